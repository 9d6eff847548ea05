/*
 * Checks what the field draws: shard colours, ball skins, where the ball rests, and how many
 * batches a full field costs. The tests look up running emitters and nodes in Scene after stepping
 * some frames, because effects exist only for a while.
 */
using Plinkora.Playfield;

namespace Plinkora.Tests.Playfield;

public sealed class LookTests : PlayfieldTest
{
    [Fact]
    public void Shards_have_the_colour_that_their_block_last_had()
    {
        Play("40 . . . 22 . . . 1");
        var blocks = Grid.LiveBlocks.ToList();
        // Collected before the crash, while the blocks are still live; the three numbers must give
        // three different colours for the comparison to mean anything.
        var colors = blocks.Select(block => block.spriteRenderer!.Color).ToHashSet();
        Assert.Equal(3, colors.Count);

        Field.CrashBlocksByRow(blocks[0].row);
        Game.Step(4);

        var shards = Scene
            .FindAll<ParticleEmitter>()
            .Where(emitter => emitter is { IsRunning: true, Name: BreakEffect.ShardsName });
        Assert.Equal(colors, shards.Select(emitter => emitter.Tint).ToHashSet());
    }

    [Fact]
    public void Balls_that_gather_again_before_the_first_have_done_keep_their_skin()
    {
        Play("1 . . . . . . . .");
        Field.Deal2AddTempBalls(10, 1);
        Game.Step(50);

        // Undoing the step after 50 frames starts a second gathering while the first still runs.
        // Single then also demands that just one "balls" emitter is running.
        Field.Back2LastStep();
        Game.Step(30);

        var balls = Scene.FindAll<ParticleEmitter>().Single(emitter => emitter is { IsRunning: true, Name: "balls" });
        Assert.NotNull(balls.Material!.Texture);
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(1600)]
    public void The_ball_rests_on_the_fail_line(int screenHeight)
    {
        Options = new HeadlessOptions { ScreenSize = new Vector2(720, screenHeight) };
        Play("1 . . . . . . . .");

        // ballCountUIPosition is the ball's centre, so half its size below is the edge that must
        // touch the line.
        var ballBottom = Launcher.ballCountUIPosition.Y - Launcher.ballSize / 2;
        Assert.Equal(ballBottom, Scene.Find(GamingScene.FailLinePicture)!.Position.Y, 0.001f);
    }

    [Fact]
    public void A_crowded_field_takes_few_draw_calls_in_a_window_of_any_size()
    {
        const string top = "999 +30+ 999 999 . 999 (20) 999 999\n999 - 5 . * . 9 | 999\n999 -9- . . + . . |15| 999";
        Play($"{top}\n{Repeat("999 999 /999 999 . 999 999 999 999", 6)}", headStart: 0);
        Game.Shoot(89);
        // Spreads 200 extra balls from x -1 to 0.99, with angles that run through several full
        // turns.
        for (var i = 0; i < 200; i++)
            Launcher.CopyOneBall(new Vector2(i * 0.01f - 1, 2.3f), angle: i * 7);

        var most = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            Game.Step();
            // Each of the 60 frames is drawn at eight densities, and the worst of the 480 draws
            // counts.
            foreach (var density in (ReadOnlySpan<float>)[0.46f, 0.6f, 0.7f, 0.8f, 0.92f, 1, 1.5f, 2])
                most = Math.Max(most, Game.Engine.Draw(density).Batches.Length);
        }

        // A score proves that blocks broke meanwhile, so break effects were part of the load; the
        // lower bound of 1 rules out empty drawings.
        Assert.True(Grid.presentScore > 0);
        Assert.InRange(most, 1, 30);
    }
}
