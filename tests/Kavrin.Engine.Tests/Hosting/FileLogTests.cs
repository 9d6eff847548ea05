/*
 * Exercises CappedFile, which appends lines and moves a full file to ".old", and FileLog, which
 * writes entries stamped with time and level. The host supplies the data folder and the wall clock
 * whose time the expected entries carry. The tests cover what happens when the file is full, when
 * something else stands in its place, when others could read it, and when a message holds control
 * characters. The last one follows a server's words into the error of a web request, which must be
 * escaped in the same way.
 */
using System.Net.Sockets;
using System.Text;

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
            // Each line takes three bytes with its line break, so four fill the file exactly. 0a
            // to 1a go first, 1b pushes them into the old copy, and 2c pushes out 1b to 2b,
            // replacing that copy. This works only if a new CappedFile counts what an earlier run
            // left.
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
        // A folder at the log's path makes writing fail. Deleting it lets the same FileLog write
        // again, so one failure must not shut the log for good.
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
        // The path is worked out here, before the writing moves to another thread.
        var path = LogPath;
        using (impostor.Plant(atTheOldCopy ? path + ".old" : path, elsewhere))
        {
            // A write that waits on a pipe fails here with a time-out.
            await Task.Run(() =>
                {
                    // "first" and "second" take 13 bytes with their line breaks, so "third" no
                    // longer fits and forces a move to the old copy. Both places are therefore
                    // written to, wherever the impostor stands.
                    using var file = new CappedFile(path, maxBytes: 14);
                    foreach (var line in new[] { "first", "second", "third" })
                        file.AppendLine(line);
                })
                .WaitAsync(TimeSpan.FromSeconds(10));
        }

        // Had a write gone through a link, it would show up in this file.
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
        // These 28 bytes and the 12 of the first new line fill the 40 exactly, so the second line
        // starts a new file. That leaves both an old file that was once open to others and a fresh
        // one to check.
        File.WriteAllText(LogPath, "written by an older version\n");
        // The owner may read and write, and everyone else may read.
        File.SetUnixFileMode(LogPath, (UnixFileMode)0b110_100_100);

        using (var file = new CappedFile(LogPath, maxBytes: 40))
        {
            file.AppendLine("player 1234");
            file.AppendLine("player 1234 again");
        }

        foreach (var path in new[] { LogPath, LogPath + ".old" })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    /// <summary>
    /// Printed raw, this wipes the terminal's current line, moves up one and returns to its start,
    /// so that the rest looks like an entry of its own.
    /// </summary>
    private const string Forged = "\u001b[2K\u001b[1A\r2026-03-10 12:00:00.000 [Error] forged";

    /// <summary>Every line of the file is an entry of its own or an indented part of one, and holds no control character.</summary>
    private static void AssertPrintable(string path, int entries)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.DoesNotContain(bytes, b => b < 0x20 && b != '\n');
        // The strict decoder throws on bytes that are not valid UTF-8. The last piece is dropped
        // because the text after the final line break is empty.
        var lines = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).Split('\n')[..^1];
        // Entries are counted by the stamp at the start of a line, so a forged one that got a line
        // to itself would make the count too high.
        Assert.Equal(
            entries,
            lines.Count(line => line.StartsWith("2026-03-10 12:00:00.000 [", StringComparison.Ordinal))
        );
        Assert.All(lines, line =>
            Assert.True(
                line.StartsWith("2026-", StringComparison.Ordinal) || line.StartsWith("    ", StringComparison.Ordinal),
                line
            )
        );
    }

    [Fact]
    public void Whatever_a_message_carries_it_cannot_forge_an_entry_or_move_a_terminal_s_cursor()
    {
        string[] messages =
        [
            Forged,
            "body " + Encoding.UTF8.GetString([0, 1, 2, 0x1b, 0x7f, 0xc3, 0x28, 0xff, 0x0d, 0x0a, 0x9b]),
            "a stack\n   at One()\r\n   at Two()\u2028\u202e",
        ];
        using (var log = new FileLog(LogPath, _host.WallClock))
        {
            foreach (var message in messages)
                log.Write(LogLevel.Error, message);
        }

        AssertPrintable(LogPath, entries: messages.Length);
        // The forged stamp is still there, but behind the escaped carriage return in the middle of
        // a line.
        Assert.Contains("\\u001b[2K\\u001b[1A\\u000d2026", File.ReadAllText(LogPath));
        // A line break in a message stays one and is followed by four more spaces, so three spaces
        // become seven. The carriage return before it is escaped.
        Assert.Contains("\n       at One()\\u000d\n       at Two()", File.ReadAllText(LogPath));
    }

    /// <summary>The runtime's own words for a broken answer quote the server, which reaches the log only escaped.</summary>
    [Fact]
    public async Task A_server_s_forged_status_line_reaches_the_reason_of_a_request_escaped_and_cut()
    {
        // Port 0 lets the system choose a free one, which the request's address then reads back.
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var serving = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            _ = await stream.ReadAsync(new byte[4096]);
            // This is no valid HTTP status line, so the request fails with an error that quotes
            // it.
            await stream.WriteAsync(Encoding.UTF8.GetBytes(Forged + new string('x', 500) + "\r\n\r\n"));
        });
        var request = WebRequest.Get(
            $"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}/config.ini",
            largest: 1 << 16
        );
        // This single step has to see the request through, since no other follows before the
        // checks.
        _host.Step();
        await serving;

        Assert.True(request.IsNetworkError);
        Assert.Contains("\\u001b[2K\\u001b[1A\\u000d2026", request.Error);
        Assert.DoesNotContain(request.Error!, char.IsControl);
        // The 500 letters push the text past the limit, so the cut falls among them and leaves an
        // x before the ellipsis.
        Assert.EndsWith("x…", request.Error);
        Assert.InRange(request.Error!.Length, LogText.LongestOutsideText, 2 * LogText.LongestOutsideText);
    }
}
