/*
 * Checks what the player is told, and whether play can go on, when the save or its backup cannot
 * be written. A fault present at the start brings a panel that lets the player go on, while one
 * that begins during play brings a panel that offers only to quit. FaultyFiles plays the full disk
 * through its count of changes left, and a directory in a file's place blocks that one file.
 * MailedCode reads the error code from the support mail.
 */
using Plinkora.Data.Checks;
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tests.Accounts;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Data;

public sealed class UnwritableSaveTests : AccountTest
{
    public enum Fault
    {
        SaveIsDirectory,
        BackupIsDirectory,
        DiskFullFromTheStart,
    }

    [Theory]
    [InlineData(Fault.SaveIsDirectory, TextKeys.SaveUnwritable, MErrorDefine.ERROR_SAVE_IO)]
    [InlineData(Fault.BackupIsDirectory, TextKeys.BackupUnwritable, MErrorDefine.ERROR_BP_IO)]
    [InlineData(Fault.DiskFullFromTheStart, TextKeys.SaveUnwritable, MErrorDefine.ERROR_SAVE_IO)]
    public void The_start_names_what_cannot_be_written_and_play_goes_on_through_a_level(Fault fault, int text, int code)
    {
        var folder = Folder("computer");
        using (var first = Launch())
            Advance(first, level: 3);
        var disk = new FaultyFiles();
        if (fault == Fault.DiskFullFromTheStart)
            disk.ChangesLeft = 0;
        else
        {
            var path = Path.Combine(folder, fault == Fault.SaveIsDirectory ? "save.dat" : "save.dat.bak");
            // The file has to go first, since a directory cannot be created under the name of an
            // existing file.
            File.Delete(path);
            Directory.CreateDirectory(path);
        }

        using var game = HeadlessGame.Launch(
            new HeadlessOptions { DataPath = folder, Customize = devices => devices with { Files = disk } }
        );

        var panel = game.WaitFor<MDataErrorPanel, MDataErrorPanelView>();
        Assert.Equal(
            (KTools.GetLanguageText(text), KTools.GetLanguageText(TextKeys.SaveErrorGoOn)),
            (panel.errordecs_text.Text, panel.right_text.Text)
        );
        // Must come before the right button is tapped, because it taps the left button of the same
        // open panel.
        Assert.Equal(code, MailedCode(game, panel));
        game.Tap(panel.right_button);
        game.WaitUntilClosed<MDataErrorPanel>();
        // The level survives each of the three faults.
        Assert.Equal(3, MM.Archive().UnlockedStageCount);

        // A save rebuilt from its mirrors alone has lost its login date, so the day's gifts come again.
        game.StepSeconds(1);
        K.UIModule().ClosePanel([typeof(MHomePanel)], except: true);

        game.WinWithStars(3, stars: 1);
        game.StepSeconds(1);
        // The fault is still there, but the player has been told and chose to go on, so the
        // level's end must not bring the panel back.
        Assert.False(K.UIModule().IsPanelWillOpened<MDataErrorPanel>());
        Assert.Null(game.Engine.ExitCode);
    }

    [Fact]
    public void A_disk_that_fails_only_after_the_start_still_stops_play_at_the_next_level_end()
    {
        var disk = new FaultyFiles();
        using var game = Launch(customize: devices => devices with { Files = disk });
        // Set only after the launch, so that the start itself finds a working disk.
        disk.ChangesLeft = 0;

        game.WinWithStars(1, stars: 1);

        var panel = game.WaitFor<MDataErrorPanel, MDataErrorPanelView>();
        Assert.Equal(
            (KTools.GetLanguageText(TextKeys.SaveUnwritable), KTools.GetLanguageText(TextKeys.SaveErrorQuit)),
            (panel.errordecs_text.Text, panel.right_text.Text)
        );
        Assert.Equal(MErrorDefine.ERROR_SAVE_IO, MailedCode(game, panel));
    }

    /// <summary>The code that the mail to support names.</summary>
    private static int MailedCode(HeadlessGame game, MDataErrorPanelView panel)
    {
        game.Tap(panel.left_button);
        // The last address opened is the mail. Once unescaped, the digits between "ErrorCode: "
        // and the next space are the code. A body without that label makes the index fail, and the
        // test with it.
        var body = Uri.UnescapeDataString(game.Platform.Opened[^1].OriginalString);
        return int.Parse(body.Split("ErrorCode: ")[1].Split(' ')[0], CultureInfo.InvariantCulture);
    }
}
