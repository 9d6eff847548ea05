using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tests.Accounts;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Data;

/// <summary>A damaged save comes back with what the player took and chose, not only its levels and diamonds.</summary>
public sealed class FallbackTests : AccountTest
{
    private const int Starts = 5;

    /// <param name="hasWon">Whether the player has opened a level, which the preferences then remember.</param>
    [Theory]
    [InlineData(FileDamage.FlippedByte, false)]
    [InlineData(FileDamage.Truncated, false)]
    [InlineData(FileDamage.Deleted, false)]
    [InlineData(FileDamage.FlippedByte, true)]
    [InlineData(FileDamage.Deleted, true)]
    public void A_save_damaged_at_each_start_of_a_day_brings_the_days_gifts_once(FileDamage damage, bool hasWon)
    {
        int taken;
        using (var game = Launch())
        {
            if (hasWon)
                Advance(game, level: 3);
            game.Open<MDailyPanel>();
            game.Tap(game.WaitFor<MDailyPanel, MDailyPanelView>().collect_button);
            game.DismissReward();
            taken = Gifts(game);
            game.Engine.Quit();
        }

        for (var start = 0; start < Starts; start++)
        {
            damage.Spoil(Path.Combine(Folder("computer"), "save.dat"), partner: "");
            using var game = Launch();
            Assert.True(K.UIModule().IsPanelWillOpened<MDataErrorPanel>());
            game.StepSeconds(1);
            Assert.False(game.IsOpen<MDailyPanel>() || game.IsOpen<MVipDailyPanel>());
            Assert.Equal(taken, Gifts(game));
            Assert.Equal((1, 1, 1), (MM.Archive().DailyLoginTrack, MM.Archive().DailyGiftTrack, Bonuses()));
            game.Engine.Quit();
        }
    }

    [Theory]
    [InlineData(FileDamage.FlippedByte)]
    [InlineData(FileDamage.Truncated)]
    [InlineData(FileDamage.Deleted)]
    public void A_save_damaged_after_signing_in_comes_back_bound_like_its_progress(FileDamage damage)
    {
        using (var game = Launch())
            game.Engine.Quit();
        Standing signedIn;
        using (var game = Launch())
        {
            // The start has backed up the save before it had an account; the sign-in writes nothing else.
            game.SignIn(First);
            ExpectTip(game, TextKeys.SignedIn);
            signedIn = StandingOf(game);
            Assert.Equal(First.Id, signedIn.Id);
            damage.Spoil(Path.Combine(Folder("computer"), "save.dat"), partner: "");
        }

        using (var game = Launch())
        {
            Assert.True(K.UIModule().IsPanelWillOpened<MDataErrorPanel>());
            Assert.Equal(signedIn, StandingOf(game));
        }
    }

    /// <summary>The diamonds and the boosters of the daily bonus, which the day's gifts bring.</summary>
    private static int Gifts(HeadlessGame game)
    {
        game.Engine.MakeCurrent();
        return MM.Archive().GetCurrency() + MEntry.DailyBonusBoosters.Sum(MM.Archive().GetPropBtnCount);
    }

    private static int Bonuses() => MM.Archive().GetPropBtnCount(MEntry.DailyBonusBoosters[0]);
}
