using Plinkora.Data;
using Plinkora.Screens.Level;

namespace Plinkora.Tools.Driving;

// Short ways to the screens that interrupt and end a level.
public sealed partial class HeadlessGame
{
    /// <summary>Unlocks the level and starts it, with the heads-up display as the only screen.</summary>
    public MGamePanelView EnterLevel(int number)
    {
        Engine.MakeCurrent();
        var archive = MM.Archive();
        archive.UnlockedStageCount = Math.Max(archive.UnlockedStageCount, number);

        // Or the booster help would open by itself after the tenth level.
        archive.IsShowPropTips = 1;
        K.UIModule().ClosePanel([], except: true);
        Step(2);
        StartLevel(number);
        return Open<MGamePanel>().GetView<MGamePanelView>()!;
    }

    /// <summary>Wins a one-shot layout in that level's place, and runs until the result screen has just opened.</summary>
    public MOverPanelView WinWithStars(int number, int stars)
    {
        // The four blocks score 100.
        int[] bestScoreByStars = [1000, 120, 100];
        ReplaceLevel(number, Lines(". . . . 1 . . . .", 4, headStart: 4), balls: 4, bestScoreByStars[stars - 1]);
        EnterLevel(number);
        PlayTurn(90);
        return WaitFor<MOverPanel, MOverPanelView>();
    }

    /// <summary>Lets a layout in that level's place sink to the fail line, and runs until the revive is on offer.</summary>
    public MRevivePanelView ReachFailLine(int number)
    {
        ReplaceLevel(number, Lines("9 9 9 . . . 9 9 9", 5, headStart: 1), balls: 4);
        EnterLevel(number);
        LoseLevel();
        return WaitFor<MRevivePanel, MRevivePanelView>();
    }

    /// <summary>Loses the level by declining its revive.</summary>
    public MOverPanelView GiveUpLevel(int number)
    {
        Tap(ReachFailLine(number).cancel_button);
        var result = WaitFor<MOverPanel, MOverPanelView>();

        // A lost level's buttons wait a moment, so that a tap meant for the revive spends nothing.
        StepUntil(() => Panel<MOverPanel>().canvasGroup?.Interactable == true);
        return result;
    }

    private static string Lines(string line, int count, int headStart) =>
        string.Join('\n', [.. Enumerable.Repeat(line, count), .. Enumerable.Repeat(". . . . . . . . .", headStart)]);
}
