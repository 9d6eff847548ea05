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

    [Fact]
    public void A_failing_disk_loses_lines_only_while_it_fails()
    {
        Directory.CreateDirectory(LogPath);
        using (var log = new FileLog(LogPath, _host.WallClock))
        {
            log.Write(LogLevel.Error, "lost");
            Directory.Delete(LogPath);
            log.Write(LogLevel.Warning, "kept");
        }
        Assert.Equal(["2026-03-10 12:00:00.000 [Warning] kept"], File.ReadAllLines(LogPath));
    }

    /// <summary>The log and its rotated copy take the player's own words, so nothing may lead them elsewhere.</summary>
    public static TheoryData<Impostor, bool> Places()
    {
        var places = new TheoryData<Impostor, bool>();
        foreach (var impostor in Enum.GetValues<Impostor>())
        {
            places.Add(impostor, false);
            places.Add(impostor, true);
        }
        return places;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public async Task Whatever_stands_in_the_place_of_the_file_or_its_old_copy_gives_way_to_a_plain_file(
        Impostor impostor,
        bool atTheOldCopy
    )
    {
        var elsewhere = Path.Combine(App.DataPath, "someone-elses");
        File.WriteAllText(elsewhere, "theirs\n");
        var path = LogPath;
        using (impostor.Plant(atTheOldCopy ? path + ".old" : path, elsewhere))
        {
            // A write that waits on a pipe fails here with a time-out.
            await Task.Run(() =>
                {
                    using var file = new CappedFile(path, maxBytes: 14);
                    foreach (var line in new[] { "first", "second", "third" })
                        file.AppendLine(line);
                })
                .WaitAsync(TimeSpan.FromSeconds(10));
        }

        Assert.Equal("theirs\n", File.ReadAllText(elsewhere));
        Assert.True(Impostors.IsPlainFile(path));
        Assert.True(Impostors.IsPlainFile(path + ".old"));
        Assert.Equal(["first", "second"], File.ReadAllLines(path + ".old"));
        Assert.Equal(["third"], File.ReadAllLines(path));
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
