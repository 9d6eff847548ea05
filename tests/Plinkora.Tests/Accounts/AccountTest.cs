using Plinkora.LocalServices.SignIn;
using Plinkora.Screens.Common;
using Plinkora.Services;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Accounts;

/// <summary>Games whose data folders outlive them, and ways to tell one save from another.</summary>
public abstract class AccountTest : IDisposable
{
    protected static readonly Profile First = Profile.All[0];
    protected static readonly Profile Second = Profile.All[1];

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("plinkora-accounts-");

    public void Dispose()
    {
        _root.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static string ServerPathOf(Profile profile) =>
        $"Plinkora/{MFBModule.MFBTAG}/{KTools.CalculateMD5Hash(MFBModule.MFBTAG + profile.Id)}.es3";

    /// <summary>Gives the save a progress of its own: more of everything for a higher level.</summary>
    protected static Standing Advance(HeadlessGame game, int level)
    {
        game.OpenPlayerPanel();
        var archive = MM.Archive();
        archive.UnlockedStageCount = level;
        archive.AddCurrency(100 * level);
        for (var won = 1u; won < level; won++)
            archive.SetStageStarsByIndexToJson(won, 2);
        foreach (var skin in K.SheetData<BallSheetData>().rows.Take(level / 3 + 1))
            archive.Try2UnlockBall(skin.key);
        game.Step();
        return StandingOf(game);
    }

    protected static Standing StandingOf(HeadlessGame game)
    {
        game.Engine.MakeCurrent();
        var archive = MM.Archive();
        return new Standing(
            archive.UnlockedStageCount,
            Enumerable.Range(0, 100).Sum(archive.GetStageStarsByIndexFormJson),
            archive.UnlockedBalls.Length,
            archive.GetCurrency(),
            archive.bind_platform_id,
            archive.GetFBName()
        );
    }

    /// <summary>Waits for the tip with that text, with no waiting panel left over it, and closes it.</summary>
    protected static void ExpectTip(HeadlessGame game, int textKey)
    {
        var tip = game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>();
        Assert.Equal(KTools.GetLanguageText(textKey), tip.content_text.Text);
        game.StepSeconds(0.5);
        game.Tap(tip.close_button);
        game.WaitUntilClosed<MCommonTipsPanel>();
    }

    /// <summary>Binds a save of that level to a profile that has none on the server yet.</summary>
    protected static Standing Bind(HeadlessGame game, int level, Profile profile)
    {
        var standing = Advance(game, level);
        game.SignIn(profile);
        ExpectTip(game, TextKeys.SignedIn);
        return standing.OwnedBy(profile);
    }

    /// <summary>Switches accounts, and gives the standing once the day's gifts have come.</summary>
    protected static Standing Switch(HeadlessGame game, Profile profile)
    {
        game.SignIn(profile);
        game.FinishRestart();
        Assert.False(K.UIModule().IsPanelWillOpened<MDataErrorPanel>());
        game.OpenPlayerPanel();
        return StandingOf(game);
    }

    protected string Folder(string name) => _root.CreateSubdirectory(name).FullName;

    protected HeadlessGame Launch(string computer = "computer", Func<Devices, Devices>? customize = null) =>
        HeadlessGame.Launch(new HeadlessOptions { DataPath = Folder(computer), Customize = customize });

    protected sealed record Standing(int Level, int Stars, int Skins, int Diamonds, string Id, string Name)
    {
        /// <summary>A new save after the gifts of its first start.</summary>
        public static readonly Standing Fresh = new(1, 0, 1, 200 + MEntry.DailyBonusDiamonds, "", "");

        public Standing OwnedBy(Profile profile) => this with { Id = profile.Id, Name = profile.Name };
    }
}
