/*
 * Builds the playfield's short effects, each as a template bundle of its own. Bundles puts the
 * break effects together from small emitter nodes and names each effect through In. Flash and
 * Sparks choose only motion, colour and size, then hand their emitter to Light, which gives it the
 * sprite, the additive material and the draw order. Shards does without Light, since it has its
 * own draw order and must bear the name that BreakEffect holds.
 */
using Plinkora.Content.Art;
using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>The rows of the Effect table. Each is over in about half a second and lies under the balls.</summary>
public sealed partial class FieldEffects : Recipe
{
    /// <summary>
    /// The array, and with it each node, is made when Bundles is called; only the naming waits for
    /// the enumeration. A node's name becomes its path, so "block_break" is found at
    /// assets/keffects/block_break.template, and renaming the node moves the bundle.
    /// </summary>
    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        new[]
        {
            new Node("block_break").With(Shards(), Flash("fx_glow", 1.9f, Color.White.WithAlpha(0.6f), seconds: 0.16f)),
            new Node("bomb_break").With(Shards(), Flash("fx_burst", 1.7f, Color.White), Sparks(10, Theme.Gold)),
            new Node("blast_row").With(BlastBeam(RowSpan)),
            // The bomb turns this one upright.
            new Node("blast_column").With(BlastBeam(ColumnSpan)),
            new Node("blast_cross").With(BlastBeam(RowSpan), BlastBeam(ColumnSpan).Turned(90)),
            new Node("blast_round").With(BlastCells()),
            HitAll(),
            MakeBomb(),
            Gather(),
        }.Select(effect => effect.In("keffects"));

    /// <summary>White, for the breaking block to tint.</summary>
    private static Node Shards() =>
        new Node(BreakEffect.ShardsName).Having(
            new ParticleEmitter
            {
                Sprites = [Gallery.Current["fx_shard"], Gallery.Current["fx_shard"], Gallery.Current["fx_splinter"]],
                SortOrder = DrawOrder.Shard,
                Burst = 14,
                Area = new Vector2(CellSide * 0.4f),
                Radius = (0.05f, 0.25f),
                Speed = (1.2f, 4),
                Gravity = 9,
                Drag = 3.5f,
                Lifetime = (0.35f, 0.58f),
                Size = (0.14f, 0.28f),
                Rotation = (0, 360),
                Spin = (-420, 420),
                SizeOverLife = [(0, 1), (1, 0, Ease.InQuad)],
            }
        );

    /// <summary>
    /// No gravity is set here, unlike for the shards: drag slows the sparks, and they shrink to
    /// nothing within 0.5 seconds.
    /// </summary>
    private static Node Sparks(int count, Color color) =>
        Light(
            "fx_spark",
            new ParticleEmitter
            {
                Colors = [color, Color.White],
                Burst = count,
                Radius = 0.25f,
                Speed = (2, 5),
                Drag = 6,
                Lifetime = (0.3f, 0.5f),
                Size = (0.25f, 0.45f),
                SizeOverLife = [(0, 1), (1, 0, Ease.InQuad)],
            }
        );

    /// <summary>One picture that swells and fades.</summary>
    private static Node Flash(string sprite, float size, Color color, float seconds = 0.3f) =>
        Light(
            sprite,
            new ParticleEmitter
            {
                Colors = [color],
                Burst = 1,
                Lifetime = seconds,
                Size = size,
                SizeOverLife = [(0, 0.35f), (1, 1, Ease.OutCubic)],
                ColorOverLife = [(0.2f, Color.White), (1, Color.White.WithAlpha(0))],
            }
        );

    /// <summary>
    /// Changes the emitter it is given, so each call needs a new one, and a sprite, material or
    /// order set by the caller is overwritten.
    /// </summary>
    private static Node Light(string sprite, ParticleEmitter emitter)
    {
        emitter.Sprites = [Gallery.Current[sprite]];
        (emitter.Material, emitter.SortOrder) = (Blends.Additive(), DrawOrder.Light);
        return new Node(sprite).Having(emitter);
    }
}
