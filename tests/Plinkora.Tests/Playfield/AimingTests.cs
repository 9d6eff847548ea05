/*
 * Moves the pointer over a field with a single block and checks how the shot angle follows it,
 * when the idle hint shows and what a shot without balls does. Each test sets the field up with
 * Play and then drives Game as a player would, by aiming, moving and releasing.
 */
using Plinkora.Playfield;
using Plinkora.Screens.Common;

namespace Plinkora.Tests.Playfield;

public sealed class AimingTests : PlayfieldTest
{
    private const string Open = "999 . . . . . . . .";

    private bool IsHintShown => Game.Hud.guidehelp_recttransform.Node.Active;

    /// <summary>
    /// The aim rests at 60° first. A move of 0.4° is ignored if held for 4 frames but followed if
    /// held for 6, while a move of 0.6° counts within a single frame.
    /// </summary>
    [Theory]
    [InlineData(60.4f, 4, 60)]
    [InlineData(60.4f, 6, 60.4f)]
    [InlineData(60.6f, 1, 60.6f)]
    public void A_tremor_is_followed_late_and_a_real_move_at_once(float movedTo, int framesHeld, float shot)
    {
        Play(Open);
        var launchPoint = Field.gamingCamera.camera.WorldToScreen(Launcher.ballCountUIPosition);
        Game.Aim(60);
        Game.Step(10);

        Game.MoveTo(launchPoint + Angles.Direction(movedTo) * 400);
        Game.Step(framesHeld - 1);
        Game.Release();
        Game.Step();

        Assert.Equal(shot, Launcher.shootAngle, 0.01f);
    }

    [Fact]
    public void The_hint_comes_after_ten_idle_seconds_and_goes_with_the_next_drag()
    {
        Play(Open);
        Game.PassTurn();

        // Checking after nine seconds and again after one more pins the hint to the tenth second.
        Game.StepSeconds(9);
        Assert.False(IsHintShown);
        Game.StepSeconds(1);
        Assert.True(IsHintShown);
        Game.Aim(60);
        Assert.False(IsHintShown);
    }

    [Fact]
    public void A_shot_without_a_ball_starts_the_level_again_and_says_so()
    {
        Play(Open, balls: 3);
        // Empties the launcher directly, so the 3 expected at the end can only come from the level
        // being started again.
        Launcher.RestartGame(ballsCount: 0);

        Game.Aim(60);
        Game.Release();

        Game.WaitFor<MErrorTipPanel>();
        Assert.Equal((3, true), (Launcher.ballsCount, Field.isReady));
    }
}
