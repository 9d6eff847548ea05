/*
 * Keeps one SDL texture per engine texture, made and filled when Get first meets it and filled
 * again when its version changes. The renderer calls Get for each textured batch and EndFrame
 * after presenting, which drops copies that have gone unused. The copies belong to the SDL
 * renderer given here, so the cache must be disposed before it.
 */
using System.Runtime.InteropServices;

namespace Kavrin.Engine.Sdl;

/// <summary>The graphics card's copies of the textures in use.</summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer) : IDisposable
{
    /// <summary>
    /// Counts presented frames, not time: a still picture is not presented again and ages nothing.
    /// </summary>
    private const int FramesKeptUnused = 60 * Clock.FramesPerSecond;

    private readonly Dictionary<Texture, Copy> _copies = [];
    private long _frame;

    /// <summary>The up-to-date copy; null when the card cannot hold it.</summary>
    public SDL_Texture* Get(Texture texture)
    {
        // The ref points into the dictionary's own storage, so nothing may be added or removed
        // while it is in use.
        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(_copies, texture, out var known);
        // A failed creation stays stored as null, so it is not tried and logged again in every
        // frame.
        if (!known)
            copy.Handle = Create(texture);
        if (copy.Handle is not null && (!known || copy.Version != texture.Version))
            Upload(texture, copy.Handle);
        copy.Version = texture.Version;
        copy.LastUsed = _frame;
        return copy.Handle;
    }

    public void EndFrame()
    {
        foreach (var (texture, copy) in _copies)
        {
            // A destroyed texture last used in frame 10 survives the end of that frame and goes at
            // the end of frame 11.
            if (_frame - copy.LastUsed > (texture.IsDestroyed ? 0 : FramesKeptUnused))
                Release(texture, copy);
        }
        _frame++;
    }

    public void Dispose()
    {
        foreach (var (texture, copy) in _copies)
            Release(texture, copy);
    }

    private void Release(Texture texture, Copy copy)
    {
        SDL_DestroyTexture(copy.Handle);
        // Both callers are enumerating the dictionary, which permits removal meanwhile but not
        // adding.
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
        public long LastUsed;
    }
}
