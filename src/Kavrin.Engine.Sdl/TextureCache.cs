using System.Runtime.InteropServices;

namespace Kavrin.Engine.Sdl;

/// <summary>The graphics card's copies of the textures in use.</summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer) : IDisposable
{
    private const int FramesKeptUnused = 60 * Clock.FramesPerSecond;

    /// <summary>Rows converted at a time, which keeps the buffer small whatever the texture's size.</summary>
    private const int BandHeight = 128;

    private readonly Dictionary<Texture, Copy> _copies = [];
    private byte[] _band = [];
    private long _frame;

    /// <summary>The up-to-date copy; null when the card cannot hold it.</summary>
    public SDL_Texture* Get(Texture texture)
    {
        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(_copies, texture, out var known);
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

    /// <summary>Premultiplied, or filtering would pull the colour of transparent texels into every edge.</summary>
    private void Upload(Texture texture, SDL_Texture* handle)
    {
        var pitch = texture.Width * Texture.BytesPerPixel;
        if (_band.Length < pitch * BandHeight)
            _band = new byte[pitch * BandHeight];

        var format = SDL_PIXELFORMAT_RGBA32;
        fixed (byte* pixels = texture.Pixels)
        fixed (byte* band = _band)
        {
            for (var y = 0; y < texture.Height; y += BandHeight)
            {
                var rows = new SDL_Rect
                {
                    y = y,
                    w = texture.Width,
                    h = Math.Min(BandHeight, texture.Height - y),
                };
                var source = (nint)(pixels + y * pitch);
                SDL_PremultiplyAlpha(rows.w, rows.h, format, source, pitch, format, (nint)band, pitch, linear: false);
                SDL_UpdateTexture(handle, &rows, (nint)band, pitch);
            }
        }
    }

    private struct Copy
    {
        public SDL_Texture* Handle;
        public int Version;
        public long LastUsed;
    }
}
