namespace Kavrin.Engine.Widgets;

/// <summary>Hides whatever its node's descendants have outside its rectangle, from the eye and from the pointer.</summary>
public sealed class ClipArea : Widget
{
    internal override void Influence(ref Inherited inherited) =>
        inherited.Clip = inherited.Clip.Intersect(Layout.WorldRect);
}
