/*
 * Launches the game against recorded services and checks what they were told, whether adverts
 * became ready and what is left on disk. Calls show up in order in Game.Events, while
 * FibronBaseApi holds the state of the adverts. A test of what outlasts a run calls RunAgain, with
 * an action that edits the files where the next run has to find them changed.
 */
using MZENLTV;
using Plinkora.LocalServices.Adverts;
using Plinkora.LocalServices.Events;
using Plinkora.Services;

namespace Plinkora.Tests.Services;

public sealed class StartUpTests : ServiceTest
{
    [Fact]
    public void The_services_start_in_order_and_no_key_or_token_is_written()
    {
        // The login comes after the launch so that its event is the last one, which Events[^1]
        // reads below.
        Game.FinishLaunch();
        MOstrel.Instance!.OstrelFBLogin("player", "very-private");

        // Only the first twelve events are compared, and by position, so a service that starts
        // earlier or later than listed fails here. Keys and tokens must already be masked.
        Assert.Equal(
            [
                "useKey (secret)",
                "allowHardwareId False",
                "allowSystemId False",
                "getOpenId",
                "useCustomerId ",
                "useApplicationId com.plinkora.game",
                "start (secret) AttributionReceiver",
                "initTrace ZENTraceSDK_Callback_Object onTargetCallback 739292 07375 False",
                "T01",
                "start (secret) (secret) https://installs.plinkora.example/track 07375 ",
                "start (secret) google play",
                "start",
            ],
            Game.Events[..12]
        );
        Assert.Equal("facebookLogin player  (secret)", Game.Events[^1]);
        // The log is a separate channel from the recorded events, so it is searched for the
        // login's second argument too.
        Assert.DoesNotContain(Game.Log.Lines, line => line.Message.Contains("very-private"));
        Assert.True(FibronBaseApi.isRewardReady());
    }

    /// <summary>
    /// Both answers must lead to ready adverts; they differ only in the status that is kept.
    /// </summary>
    [Theory]
    [InlineData(true, ZENAccessPrivacyInfoStatusEnum.ZENAccessPrivacyInfoStatusAccepted)]
    [InlineData(false, ZENAccessPrivacyInfoStatusEnum.ZENAccessPrivacyInfoStatusDefined)]
    public void A_European_player_is_asked_once_and_either_answer_starts_the_adverts(
        bool allows,
        ZENAccessPrivacyInfoStatusEnum status
    )
    {
        RunAgain(() => File.WriteAllText(Path.Combine(DataPath, Settings.FileName), """{"inEuropeanUnion":"true"}"""));
        var dialog = Game.WaitForOverlay<ConsentDialog>();
        // Back must not count as an answer: a second later the adverts are still not ready.
        Game.PressBack();
        Game.StepSeconds(1);
        Assert.False(FibronBaseApi.isRewardReady());
        Game.Tap(allows ? dialog.AllowButton : dialog.RefuseButton);
        Game.WaitUntilOverlayClosed();
        Assert.True(FibronBaseApi.isRewardReady());

        // Nothing is tapped in this run, so the status can come only from the answer kept by the
        // run before.
        RunAgain();
        Game.FinishLaunch();
        Assert.Equal((status, true), (FibronBaseApi.getAccessPrivacyInfoStatus(), FibronBaseApi.isRewardReady()));
    }

    [Fact]
    public void A_failed_question_starts_the_adverts_and_is_put_again_in_the_next_run()
    {
        (Adverts.InEuropeanUnion, Adverts.ScriptedConsent) = (true, Consent.Failed);
        Game.FinishLaunch();
        Assert.True(FibronBaseApi.isRewardReady());

        RunAgain();
        // Only the region is set for the new run, not a scripted consent, so the dialog itself
        // opens and its answer is still Unknown.
        Adverts.InEuropeanUnion = true;
        Assert.Equal(Consent.Unknown, Game.WaitForOverlay<ConsentDialog>().Answer);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a save")]
    public void The_player_id_lasts_and_a_lost_save_is_restored_before_it_is_read(string? damage)
    {
        Game.FinishLaunch();
        var (id, save) = (MM.Archive().GetOstrelID(), SaveStore.FilePath);
        Assert.Matches("^[0-9a-f]{32}$", id);
        MM.Archive().UnlockedStageCount = 3;
        MM.Archive().AddCurrency(5);
        // The backup must be made before the damage, as it is what the next run restores from.
        SaveStore.Backup();

        RunAgain(damage is null ? () => File.Delete(save) : () => File.WriteAllText(save, damage));
        Game.FinishLaunch();

        // A new save with an id of its own would fail here.
        Assert.Equal(id, MZENLTVCtrl.GetPlayerID());
        Assert.True(FibronBaseApi.isRewardReady());
    }

    [Fact]
    public void The_event_file_has_one_line_of_JSON_for_each_call()
    {
        // No launch comes first, so this call's line is the only one in the file. The amount stays
        // a JSON number and the skin id a string.
        MGAEvent.SinkSkin(800, "10005");
        Game.Services.Dispose();

        Assert.Equal(
            [
                """{"time":"2026-03-10T12:00:00Z","service":"FirstAnalytics","method":"resource","args":["sink","Diamond",800,"Skin","10005"]}""",
            ],
            File.ReadAllLines(Path.Combine(DataPath, EventFile.FileName))
        );
    }
}
