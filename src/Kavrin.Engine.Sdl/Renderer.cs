namespace Kavrin.Engine.Sdl;

/// <summary>Paints draw lists into the window.</summary>
internal sealed unsafe class Renderer : IDisposable
{
    private SDL_Renderer* _handle;
    private readonly TextureCache _textures;

    public Renderer(GameWindow window)
    {
        _handle = SDL_CreateRenderer(window.Handle, (byte*)null);
        if (_handle is null)
            throw HostException.FromSdl("Nothing on this computer can draw the game");
        _textures = new TextureCache(_handle);
    }

    public string? Name => SDL_GetRendererName(_handle);

    /// <summary>
    /// Shows the list, which spans the whole window. The bars around the screen take the colour that the stage is
    /// cleared to, and what reaches the screen's edge on purpose, so that a wide or maximised window reads as the
    /// game's own.
    /// </summary>
    public void Present(DrawList list)
    {
        SDL_SetRenderViewport(_handle, null);
        SDL_SetRenderClipRect(_handle, null);
        SDL_SetRenderDrawColorFloat(_handle, list.Background.R, list.Background.G, list.Background.B, 1);
        SDL_RenderClear(_handle);

        foreach (ref readonly var batch in list.Batches)
            Draw(list, batch);

        SDL_RenderPresent(_handle);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _textures.Dispose();
        SDL_DestroyRenderer(_handle);
        _handle = null;
    }

    private void Draw(DrawList list, in DrawBatch batch)
    {
        var texture = batch.Texture is null ? null : _textures.Get(batch.Texture);
        if (batch.Texture is null)
            SDL_SetRenderDrawBlendMode(_handle, ToSdl(batch.Blend));
        else if (!SDL_SetTextureBlendMode(texture, ToSdl(batch.Blend)))
            return;

        var clip = ToSdl(batch.Clip);
        SDL_SetRenderClipRect(_handle, &clip);

        var vertices = list.Vertices[batch.Vertices];
        var indices = list.Indices[batch.Indices];
        fixed (Vertex* firstVertex = vertices)
        fixed (int* firstIndex = indices)
            SDL_RenderGeometry(_handle, texture, (SDL_Vertex*)firstVertex, vertices.Length, firstIndex, indices.Length);
    }

    private static SDL_BlendMode ToSdl(BlendMode blend) =>
        blend switch
        {
            BlendMode.Additive => SDL_BlendMode.SDL_BLENDMODE_ADD,
            BlendMode.Opaque => SDL_BlendMode.SDL_BLENDMODE_NONE,
            _ => SDL_BlendMode.SDL_BLENDMODE_BLEND,
        };

    private static SDL_Rect ToSdl(Rect area)
    {
        var pixels = area.ToWholePixels();
        return new SDL_Rect
        {
            x = (int)pixels.X,
            y = (int)pixels.Y,
            w = (int)pixels.Width,
            h = (int)pixels.Height,
        };
    }
}
