/*
 * Builds the advert's film as one tree of nodes whose clips all run on the same clock, with no
 * code at run time. Build stacks the glow, the shot, the heart of blocks and the finale. The
 * shot's path is four fixed points, and Flight turns the distance between two of them into
 * seconds. HitAt adds these up, and every block takes its burst time from it, so moving a point or
 * changing the ball's speed shifts the bursts as well, but not the finale.
 */
using Plinkora.Content.Art;

namespace Plinkora.Content.Templates.Services;

/// <summary>What the advert shows: one bank shot breaks a heart of blocks, and the logo rises from the pieces.</summary>
public static class AdvertFilm
{
    private const int SloganText = 130102;
    private const float Cell = 88;
    private const float TopRow = 400;
    private const float BallSpeed = 1300;
    private const float BurstSpeed = 520;
    private const float AimAt = 0.45f;
    private const float FireAt = 0.95f;
    /// <summary>
    /// The last block has shrunk away at about 2.65 seconds, so a later shot or a slower burst
    /// needs a later finale too.
    /// </summary>
    private const float FinaleAt = 2.7f;

    private static readonly string[] Heart = [".##.##.", "#######", "#######", ".#####.", "..###..", "...#..."];
    private static readonly string[] Skins = ["melon", "panda", "galaxy", "kitten", "donut"];

    // The shot: from the floor, off the right wall, into the heart's tip and away.
    private static readonly Vector2 Launch = new(-150, -420);
    private static readonly Vector2 Wall = new(346, -232);
    /// <summary>
    /// The lowest block has its centre at y = -40 and its lower edge at -84; half of the ball's 28
    /// below that gives -98.
    /// </summary>
    private static readonly Vector2 Tip = new(0, -98);
    private static readonly Vector2 Away = new(-380, -244);

    /// <summary>
    /// When the first ball reaches the tip: 0.95 + 0.41 + 0.29, about 1.64 seconds.
    /// </summary>
    private static float HitAt => FireAt + Flight(Launch, Wall) + Flight(Wall, Tip);

    public static Node Build() => Group(Glow(1100, Theme.Purple, 0.2f).At(0, 120), Shot(), Group(Blocks()), Finale());

    /// <summary>
    /// The closing fade covers the whole group, from 2.4 to 2.7 seconds. It also hides the end of
    /// the last ball's flight, which starts at 1.73 and runs until 2.74.
    /// </summary>
    private static Node Shot() =>
        Group(
                Solid(Theme.Red.WithAlpha(0.6f)).Size(Display.StandardSize.X, 3).At(0, Launch.Y - 16),
                Group([.. AimDots(Launch, Wall, AimAt), .. AimDots(Wall, Tip, AimAt + 0.2f)]),
                Group(Enumerable.Range(0, 14).Select(index => Ball(FireAt + index * 0.06f)))
            )
            .Grouped()
            .Playing(new AnimationClip().Alpha("", (FinaleAt - 0.3f, 1), (FinaleAt, 0)));

    private static IEnumerable<Node> AimDots(Vector2 from, Vector2 to, float start)
    {
        // The first leg is 530 units long and gets 18 dots, the second 371 and gets 13. Counting
        // from 1 leaves out the starting point, so the wall is not dotted twice, and a leg shorter
        // than 28 units gets no dots.
        var count = (int)(Vector2.Distance(from, to) / 28);
        for (var i = 1; i <= count; i++)
        {
            // The dots appear one after another within 0.2 seconds. The last of the second leg is
            // full at 0.9, before FireAt, which keeps the clip's keys in order of time.
            var (place, time) = (Vector2.Lerp(from, to, i / (float)count), start + 0.2f * i / count);
            yield return Disc(9, Theme.Gold)
                .At(place.X, place.Y)
                .Playing(new AnimationClip().Alpha("", (time, 0), (time + 0.05f, 1), (FireAt, 1), (FireAt + 0.2f, 0)));
        }
    }

    private static Node Ball(float start)
    {
        var atWall = start + Flight(Launch, Wall);
        var atTip = atWall + Flight(Wall, Tip);
        var gone = atTip + Flight(Tip, Away);
        return Disc(28, Theme.Text)
            .Playing(new AnimationClip().Position("", (start, Launch), (atWall, Wall), (atTip, Tip), (gone, Away)));
    }

    /// <summary>
    /// The whole-number division puts the middle column, 3 of 0 to 6, at x = 0. Rows go down from
    /// TopRow, so the tip in row 5 lies at 400 - 5 * 88 = -40.
    /// </summary>
    private static IEnumerable<Node> Blocks() =>
        from row in Enumerable.Range(0, Heart.Length)
        from column in Enumerable.Range(0, Heart[row].Length)
        where Heart[row][column] == '#'
        select Block(new Vector2((column - Heart[row].Length / 2) * Cell, TopRow - row * Cell));

    private static Node Block(Vector2 place)
    {
        // The distance from the tip sets the colour, the entry, the burst and the number. The
        // tip's block is 58 away: it takes the first colour, shows 4 and bursts 0.03 seconds after
        // the hit. The farthest are 528 away, show 44 and burst after 0.93 seconds. Far blocks
        // share the last colour once the palette runs out.
        var distance = Vector2.Distance(place, Tip);
        var color = Theme.Festive[Math.Min((int)(distance / 72), Theme.Festive.Length - 1)];
        var (appears, bursts) = (distance / 2500, HitAt + (distance - Cell / 2) / BurstSpeed);
        var life = new AnimationClip().Scale(
            "",
            (appears, 0),
            (appears + 0.25f, 1, Ease.OutBack),
            (bursts - 0.08f, 1),
            (bursts, 1.15f),
            (bursts + 0.08f, 0)
        );
        var number = Heading(Cell).Says(((int)(distance / 12)).ToString(CultureInfo.InvariantCulture));
        var block = Icon("block_square", Cell)
            .Tint(color)
            .With(Icon("sheen_square", Cell), number.Tint(Theme.DarkText));
        // The shards stand beside the block and not inside it, or its scale would shrink them to
        // nothing as they fly.
        return Group(block.Playing(life), Shards(color, bursts)).At(place.X, place.Y);
    }

    private static Node Shards(Color color, float delay) =>
        Group()
            .Having(
                new ParticleEmitter
                {
                    Sprites = [Gallery.Current["fx_shard"]],
                    Colors = [color],
                    Delay = delay,
                    Burst = 9,
                    Area = new Vector2(Cell / 2),
                    Direction = (0, 360),
                    Speed = (120, 420),
                    Gravity = 900,
                    Lifetime = (0.4f, 0.7f),
                    Size = (14, 26),
                    Spin = (-400, 400),
                    SizeOverLife = [(0.5f, 1), (1, 0)],
                }
            );

    private static Node Finale() =>
        Group(
            Group(Rays(860), Glow(700, Theme.Gold, 0.16f)).At(0, 170).Playing(Motions.PopIn(FinaleAt - 0.15f)),
            Confetti(FinaleAt).At(0, 170),
            Picture("logo").Size(560, 91).At(0, 170).Playing(Motions.PopIn(FinaleAt)),
            Title(660).Carries(SloganText).At(0, 40).Playing(Motions.PopIn(FinaleAt + 0.25f)),
            Row(24, [.. Skins.Select(BouncingSkin)]).At(0, -280)
        );

    /// <summary>
    /// The icon bounces inside a group of fixed size, so the row's layout stays still, and the
    /// group has the pop-in to itself. Each skin starts 0.08 seconds after the one before. The
    /// fifth lands at 0.88, just inside the loop of 0.9; a sixth would land at 0.96.
    /// </summary>
    private static Node BouncingSkin(string skin, int index)
    {
        var rest = index * 0.08f;
        var bounce = new AnimationClip()
            .Y("", (rest, 0), (rest + 0.28f, 110, Ease.OutQuad), (rest + 0.56f, 0, Ease.InQuad))
            .Looping(every: 0.9f);
        return Group(Icon(skin, 96).Playing(bounce)).Size(96).Playing(Motions.PopIn(FinaleAt + 0.4f + rest));
    }

    private static float Flight(Vector2 from, Vector2 to) => Vector2.Distance(from, to) / BallSpeed;
}
