namespace Kavrin;

/// <summary>Sizes the sliced or tiled sprite beside it to fill the screen.</summary>
public sealed class BgAdaptScreen : Component
{
    protected override void OnWake() => Node.Require<SpriteRenderer>().Size = Display.Size / Sprite.PixelsPerUnit;
}
