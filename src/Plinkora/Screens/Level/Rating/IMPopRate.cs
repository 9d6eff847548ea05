namespace Plinkora.Screens.Level;

/// <summary>Decides after which levels the player is asked to rate the game.</summary>
public interface IMPopRate
{
    /// <param name="preLevel">The number of the level that has just ended, won or lost.</param>
    void PopRatePanel(int preLevel);
}

/// <summary>Asks at most three times, at the levels that the cloud parameters name.</summary>
/// <param name="over">The screen that the question comes up over.</param>
public sealed class MPopRateStrategyA(MPanel over) : IMPopRate
{
    public void PopRatePanel(int preLevel)
    {
        var archive = MM.Archive();
        var level = MZENLTVCtrl.GetRateUsLevel(archive.MLastPopRateLevel, archive.MPopRateCount);
        if (level < 0 || preLevel != level)
            return;

        archive.MLastPopRateLevel = preLevel;
        var prompt = new MRatePanel.RatePanelArgs(MZENLTVCtrl.GetRateUsOutlook(), ++archive.MPopRateCount);
        over.OpenOver<MRatePanel>(direct: false, callback: null, prompt);
    }
}
