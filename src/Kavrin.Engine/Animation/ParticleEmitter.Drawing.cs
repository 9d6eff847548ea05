/*
 * Draws the live particles as quads, working out each one's size, colour and placement from its
 * age and the values it was born with, so nothing here changes the simulation. Draw passes the
 * node's own transform and white to the ICanvasGuest version, which does the work for both routes.
 * That version fills a scratch mesh centred on the origin, then PlacementOf turns and moves it.
 */
using System.Runtime.InteropServices;

namespace Kavrin.Engine.Animation;

public sealed partial class ParticleEmitter : ICanvasGuest
{
    protected internal override Texture? MainTexture =>
        Material?.Texture ?? (Sprites is [var first, ..] ? first.Texture : null);

    protected internal override void Draw(DrawList list) =>
        ((ICanvasGuest)this).Draw(list, Node.LocalToWorld, Color.White);

    /// <summary>
    /// False under a canvas, even with particles alive.
    /// </summary>
    protected internal override bool IsSeenBy(Camera camera) =>
        ParticleCount > 0 && base.IsSeenBy(camera) && Node.GetAbove<Canvas>() is null;

    void ICanvasGuest.Draw(DrawList list, Matrix3x2 localToWorld, Color tint)
    {
        var whole = Material?.Texture;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // Emit and Advance keep only particles younger than their lifetime, so this stays
            // below 1.
            var life = particle.Age / particle.Lifetime;
            var picture = whole?.Size ?? particle.Sprite?.Size ?? Vector2.One;
            // A 64 by 32 picture at Size 2 gives 2 by 1 before the curve.
            var size = picture / picture.X * particle.Size * Keyframe.Sample(SizeOverLife, life).AsVector2();
            // At Flutter 1 and FirstTurn 0, height is zero at age 0.25 and full again at 0.5.
            size.Y *= Math.Abs(float.CosPi(2 * (particle.FirstTurn + particle.Flutter * particle.Age)));
            var color = particle.Color * Keyframe.ToColor(Keyframe.Sample(ColorOverLife, life));

            var mesh = list.Scratch;
            if (whole is null)
                mesh.AddSprite(particle.Sprite, new Rect(-size / 2, size), color);
            else
                mesh.AddQuad(new Rect(-size / 2, size), Vector2.UnitY, Vector2.UnitX, color);

            // Sprites that shrink each at its own pace would switch textures, and so draw calls, from one to the next.
            var placement = PlacementOf(particle) * localToWorld;
            list.Add(
                mesh,
                placement,
                whole ?? particle.Sprite?.Texture,
                Tint * tint,
                Blend,
                mayReduce: whole is not null
            );
        }
    }

    private Matrix3x2 PlacementOf(in Particle particle)
    {
        var angle = float.DegreesToRadians(particle.Rotation + particle.Spin * particle.Age);
        return Matrix3x2.CreateRotation(angle) with { Translation = PositionOf(particle) };
    }
}
