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
    [InlineData(Fault.SaveIsDirectory, TextKeys.SaveUnwritable)]
    [InlineData(Fault.BackupIsDirectory, TextKeys.BackupUnwritable)]
    [InlineData(Fault.DiskFullFromTheStart, TextKeys.SaveUnwritable)]
    public void The_start_names_what_cannot_be_written_and_play_goes_on_through_a_level(Fault fault, int text)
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
        game.Tap(panel.right_button);
        game.WaitUntilClosed<MDataErrorPanel>();
        Assert.Equal(3, MM.Archive().UnlockedStageCount);

        // A save rebuilt from its mirrors alone has lost its login date, so the day's gifts come again.
        game.StepSeconds(1);
        K.UIModule().ClosePanel([typeof(MHomePanel)], except: true);

        game.WinWithStars(3, stars: 1);
        game.StepSeconds(1);
        Assert.False(K.UIModule().IsPanelWillOpened<MDataErrorPanel>());
        Assert.Null(game.Engine.ExitCode);
    }

    [Fact]
    public void A_disk_that_fails_only_after_the_start_still_stops_play_at_the_next_level_end()
    {
        var disk = new FaultyFiles();
        using var game = Launch(customize: devices => devices with { Files = disk });
        disk.ChangesLeft = 0;

        game.WinWithStars(1, stars: 1);

        var panel = game.WaitFor<MDataErrorPanel, MDataErrorPanelView>();
        Assert.Equal(
            (KTools.GetLanguageText(TextKeys.SaveUnwritable), KTools.GetLanguageText(TextKeys.SaveErrorQuit)),
            (panel.errordecs_text.Text, panel.right_text.Text)
        );
    }
}
