/*
 * Checks which panel receives the back key, using two stacked listeners that count their presses
 * above an open loading panel.
 */
using Plinkora.Screens.Common;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Screens.Common;

public sealed class BackKeyTests
{
    [Fact]
    public void The_back_key_goes_to_the_top_game_panel_once_that_has_opened()
    {
        using var game = HeadlessGame.Launch();
        game.Step(120);
        var (below, above) = (new Listener("below", 900), new Listener("above", 901));
        K.UIModule().OpenPanel<KOtherLoadingPanel>(direct: true);
        K.UIModule().OpenPanel(below, direct: true);
        K.UIModule().OpenPanel(above);
        game.StepUntil(() => above.isOpening);

        // Of the four presses, this one comes while the upper panel is still opening and counts
        // for neither. The next two reach the upper one, and the last, right after its close call,
        // reaches the lower.
        game.PressBack();
        game.StepUntil(() => above.isOpened);
        game.PressBack();
        game.PressBack();
        K.UIModule().ClosePanel(above);
        game.PressBack();

        Assert.Equal((1, 2), (below.Presses, above.Presses));
    }

    private sealed class Listener(string name, int depth) : MPanel(name, depth)
    {
        public int Presses { get; private set; }

        public override void OnPressBack() => Presses++;
    }
}
