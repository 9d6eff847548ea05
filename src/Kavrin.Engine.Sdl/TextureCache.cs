using System.Runtime.InteropServices;

namespace Kavrin.Engine.Sdl;

/// <summary>The graphics card's copies of the textures in use.</summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer) : IDisposable
{
    /// <summary>
    /// A minute of the game's frames, not of the frames presented: a still picture presents none, and a game that
    /// another host runs may be shown only now and then.
    /// </summary>
    private const int FramesKeptUnused = 60 * Clock.FramesPerSecond;

    private readonly Dictionary<Texture, Copy> _copies = [];

    public int Count => _copies.Count;

    /// <summary>The up-to-date copy; null when the card cannot hold it.</summary>
    public SDL_Texture* Get(Texture texture)
    {
        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(_copies, texture, out var known);
        if (!known)
            copy.Handle = Create(texture);
        if (copy.Handle is not null && (!known || copy.Version != texture.Version))
            Upload(texture, copy.Handle);
        copy.Version = texture.Version;
        copy.LastUsed = Clock.Frame;
        return copy.Handle;
    }

    public void EndFrame()
    {
        foreach (var (texture, copy) in _copies)
        {
            // Less than none when the window has gone on to another game, whose frames count afresh.
            var unused = Clock.Frame - copy.LastUsed;
            if (unused < 0 || unused > (texture.IsDestroyed ? 0 : FramesKeptUnused))
                Release(texture, copy);
        }
    }

    public void Dispose()
    {
        foreach (var (texture, copy) in _copies)
            Release(texture, copy);
    }

    private void Release(Texture texture, Copy copy)
    {
        SDL_DestroyTexture(copy.Handle);
        _copies.Remove(texture);
    }

    private SDL_Texture* Create(Texture texture)
    {
        var handle = SDL_CreateTexture(
            renderer,
            SDL_PIXELFORMAT_RGBA32,
            SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
            texture.Width,
            texture.Height
        );
        if (handle is null)
            Log.Error($"{texture} cannot be drawn: {SDL_GetError()}");
        else
            SDL_SetTextureScaleMode(handle, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        return handle;
    }

    private static void Upload(Texture texture, SDL_Texture* handle)
    {
        fixed (byte* pixels = texture.Pixels)
            SDL_UpdateTexture(handle, null, (nint)pixels, texture.Width * Texture.BytesPerPixel);
    }

    private struct Copy
    {
        public SDL_Texture* Handle;
        public int Version;
        public int LastUsed;
    }
}
