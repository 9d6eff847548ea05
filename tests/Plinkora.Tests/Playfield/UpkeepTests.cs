/*
 * Guards against slow decay: objects or pool loans that pile up, allocations in steady play, and
 * leftovers of a restart. The measurements compare a warmed-up state with a later one, so the
 * warm-up calls whose results are thrown away are needed.
 */
using Plinkora.Playfield;

namespace Plinkora.Tests.Playfield;

public sealed class UpkeepTests : PlayfieldTest
{
    private static readonly string Busy = Repeat(@"3 /2 -1- o 1 + (2) * \9", 7);

    /// <summary>The log's warnings and errors, but for the two warnings of a sound launch.</summary>
    private IEnumerable<string> Faults =>
        Game.Log.Problems.Where(line => !line.Contains("首次启动耗时") && !line.Contains("从存档读取数据成功"));

    [Fact]
    public void Nothing_piles_up_over_many_levels()
    {
        // Both runs end on the same freshly started layout, so nodes on stage and loans must match
        // exactly, while the total may grow by 15 percent.
        var warm = PlayLevels(4);
        var later = PlayLevels(12);

        // Pools grow to the busiest moment that they have seen, which differs a little from level to level.
        Assert.InRange(later.Objects, 0, warm.Objects * 1.15);
        Assert.Equal(warm.OnStage, later.OnStage);
        Assert.Equal(warm.Lent, later.Lent);
        Assert.Empty(Faults);
    }

    [Fact]
    public void Waiting_aiming_and_rebounding_allocate_nothing()
    {
        Play(Repeat("900 900 900 900 900 900 900 900 900", 2), balls: 10, headStart: 7);

        // A first turn, drawn, fills the pools and the glyph atlas.
        Game.Shoot(12);
        // The result is dropped on purpose: these 450 frames absorb the one-off allocations, and
        // only the next 60 must be free of them. The shorter calls below do the same for aiming
        // and shooting.
        BytesOver(450);
        Assert.Equal(0, BytesOver(60));

        Game.Aim(168);
        BytesOver(10);
        Assert.Equal(0, BytesOver(60));

        Game.Release();
        Game.StepSeconds(1);
        BytesOver(10);
        // Summed outside the measured frames, since LINQ allocates. The smaller sum afterwards
        // proves that balls really struck blocks during the 150 frames.
        var hitsBefore = Grid.LiveBlocks.Sum(block => block.num);
        Assert.Equal(0, BytesOver(150));
        Assert.True(Grid.LiveBlocks.Sum(block => block.num) < hitsBefore);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_shot_leaves_one_clean_field()
    {
        Play(Busy, balls: 20);
        Field.Deal2AddTempBalls(5, 1);
        Game.Shoot(80);
        Game.StepSeconds(1.2);
        // Field follows the current scene, so the old one is kept to tell when the restart has
        // replaced it.
        var old = Field;

        KLaunchManager.instance!.ReStart(saveArchive: true);
        Game.StepUntil(() => GamingScene.Current is { } scene && scene != old);
        Game.FinishLaunch();

        Assert.Single(Scene.AllNodes, node => node.Name == "DontHitMe");
        Assert.Single(Scene.AllNodes, node => node.Name == "gamecamera");
        Assert.Empty(Faults);
    }

    private (int Objects, int OnStage, int Lent) PlayLevels(int count)
    {
        for (var level = 0; level < count; level++)
        {
            Play(Busy, balls: 12);
            Field.Deal2ChangeBlocksToBoomBlock();
            Field.Deal2AddTempBalls(5, 1);
            Game.PlayTurn(70);
            Game.Shoot(100);
            Game.Step(45);
            // Even levels are abandoned with the shot in flight, for the next Play to clean up;
            // odd ones recall the balls and are won. Both ways out are thus covered.
            if (level % 2 == 0)
                continue;
            Field.Deal2CallBackProp();
            Game.WinLevel();
        }
        Play(Busy);
        // Gives the effects of the earlier levels time to end, so that their loans are not
        // counted.
        Game.StepSeconds(3);

        var nodes = Scene.AllNodes.ToList();
        var scorePath = K.UIModule().GetUIAssetShortPath(BlockScoreComp.TemplateName, EUIAsset.Component);
        // Adds up what the template, effect and component pools still have lent out.
        var lent =
            K.SheetData<BlockSheetData>().rows.Sum(row => K.Pool<KTemplatePool>().GetAssetUseCount(row.resPath))
            + K.SheetData<EffectSheetData>().rows.Sum(row => K.Pool<KEffectPool>().GetAssetUseCount(row.resPath))
            + K.Pool<KComponentPool>().GetAssetUseCount(scorePath);
        return (nodes.Sum(node => 1 + node.Components.Count), nodes.Count(node => node.IsActiveInScene), lent);
    }

    /// <summary>
    /// Counts the bytes allocated by stepping and drawing together, so neither may allocate where 0
    /// is expected.
    /// </summary>
    private long BytesOver(int frames) =>
        Allocations.Of(() =>
        {
            for (var frame = 0; frame < frames; frame++)
            {
                Game.Step();
                Game.Engine.Draw(1);
            }
        });
}
