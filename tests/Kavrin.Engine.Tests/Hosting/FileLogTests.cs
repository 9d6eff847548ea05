namespace Kavrin.Engine.Tests.Hosting;

public sealed class FileLogTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private static string LogPath => Path.Combine(App.DataPath, "game.log");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_full_file_makes_way_for_a_new_one_across_runs()
    {
        for (var run = 0; run < 3; run++)
        {
            using var file = new CappedFile(LogPath, maxBytes: 12);
            foreach (var line in "abc")
                file.AppendLine($"{run}{line}");
        }
        Assert.Equal(["1b", "1c", "2a", "2b"], File.ReadAllLines(LogPath + ".old"));
        Assert.Equal(["2c"], File.ReadAllLines(LogPath));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void A_failing_disk_loses_lines_only_while_it_fails(string obstacle)
    {
        if (obstacle == "folder")
            Directory.CreateDirectory(LogPath);
        else
            Pipes.Make(LogPath);
        using (var log = new FileLog(LogPath, _host.WallClock))
        {
            log.Write(LogLevel.Error, "lost");
            if (obstacle == "folder")
                Directory.Delete(LogPath);
            else
                File.Delete(LogPath);
            log.Write(LogLevel.Warning, "kept");
        }
        Assert.Equal(["2026-03-10 12:00:00.000 [Warning] kept"], File.ReadAllLines(LogPath));
    }

    [Fact]
    public void The_log_and_its_rotated_copy_are_kept_from_other_users_even_when_made_open_before()
    {
        if (OperatingSystem.IsWindows())
            return;
        File.WriteAllText(LogPath, "written by an older version\n");
        File.SetUnixFileMode(LogPath, (UnixFileMode)0b110_100_100);

        using (var file = new CappedFile(LogPath, maxBytes: 40))
        {
            file.AppendLine("player 1234");
            file.AppendLine("player 1234 again");
        }

        foreach (var path in new[] { LogPath, LogPath + ".old" })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
