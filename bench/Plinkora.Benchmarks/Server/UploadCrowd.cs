/*
 * Runs the save server on a temporary data folder, sends it all the uploads in parallel, and
 * gathers the outcome in a CrowdResult. The order matters: the address is read from the server's
 * output before anything is sent, the peak memory and the stored files are read while the server
 * still runs, and only then is it killed and its folder deleted. Account numbers tie the steps
 * together, as each one yields the save's content, its file name and its place in the arrays.
 */
using System.Diagnostics;
using System.Net;
using Plinkora.LocalServices.Saves;

namespace Plinkora.Benchmarks.Server;

/// <summary>What became of a crowd of uploads.</summary>
internal sealed record CrowdResult(
    int Uploads,
    int Bytes,
    int Acknowledged,
    int TurnedAway,
    int Lost,
    double PeakMegabytes
)
{
    public override string ToString() =>
        FormattableString.Invariant(
            $"{Uploads} uploads of {Bytes} bytes at once: {Acknowledged} acknowledged, {TurnedAway} times asked to come back, {Lost} lost; peak resident memory of the server {PeakMegabytes:0} MB (target below {ServerVerb.MemoryTarget} MB)."
        );
}

/// <summary>Starts the server in a process of its own, and has every upload retried as its answer asks until it is taken.</summary>
internal static class UploadCrowd
{
    private const string Game = "Crowd";
    private const string Platform = "bench";

    /// <summary>Room for the form around the save, so that the whole body stays within the limit.</summary>
    private const int FormRoom = 4 * 1024;

    /// <summary>
    /// Counts attempts for each upload, not seconds; an upload still turned away at the last one
    /// counts as lost.
    /// </summary>
    private const int GiveUpAfter = 200;

    public static async Task<CrowdResult> Run(string serverAssembly, int uploads, CancellationToken stop)
    {
        var data = Directory.CreateTempSubdirectory("plinkora-crowd-");
        using var server = Start(serverAssembly, data.FullName);
        try
        {
            var address = await AddressOf(server, stop);
            // With no cap on connections, uploads do not queue up inside the client, which would
            // spare the server the crowd.
            using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = int.MaxValue })
            {
                BaseAddress = new Uri(address),
                Timeout = TimeSpan.FromMinutes(5),
            };
            var size = SaveProtocol.LargestUpload - FormRoom;
            // Built before the first is sent, so that making them does not spread the uploads out,
            // and kept to compare with the stored files.
            var saves = Enumerable.Range(0, uploads).Select(account => SaveOf(account, size)).ToArray();
            var turnedAway = 0;

            // WhenAll keeps the order of the tasks, so the result at an index belongs to that
            // account. An exception, such as a failed connection, ends the run instead of counting
            // as a lost upload.
            var acknowledged = await Task.WhenAll(
                saves.Select(
                    (save, account) =>
                        Task.Run(async () =>
                        {
                            for (var attempt = 0; attempt < GiveUpAfter; attempt++)
                            {
                                using var response = await client.PostAsync(
                                    SaveProtocol.UploadPath,
                                    FormOf(account, save),
                                    stop
                                );
                                if (response.StatusCode == HttpStatusCode.OK)
                                    return true;
                                // Only "service unavailable" is a request to come back; any other
                                // refusal is final.
                                if (response.StatusCode != HttpStatusCode.ServiceUnavailable)
                                    return false;
                                // The uploads run on several threads at once, so a plain increment
                                // could lose counts.
                                Interlocked.Increment(ref turnedAway);
                                // Waits one second where the answer has no Retry-After header or
                                // gives a date instead of a span.
                                await Task.Delay(response.Headers.RetryAfter?.Delta ?? TimeSpan.FromSeconds(1), stop);
                            }
                            return false;
                        })
                )
            );

            // Read before the server is killed, since its /proc entry goes with the process.
            var peak = PeakMegabytes(server);
            // An acknowledgement alone is not enough: the file on disk must also match the save
            // byte for byte.
            var lost = Enumerable
                .Range(0, uploads)
                .Count(account => !acknowledged[account] || !IsStored(data.FullName, account, saves[account]));
            return new CrowdResult(uploads, size, acknowledged.Count(taken => taken), turnedAway, lost, peak);
        }
        finally
        {
            server.Kill(entireProcessTree: true);
            // Waits even when the run was cancelled, so that the server is gone before its folder
            // is deleted.
            await server.WaitForExitAsync(CancellationToken.None);
            data.Delete(recursive: true);
        }
    }

    private static Process Start(string assembly, string data)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Port 0 lets the system pick a free one, which is why the address has to be read from the
        // server's output.
        foreach (var argument in new[] { assembly, "--data", data, "--urls", "http://127.0.0.1:0" })
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
    }

    /// <summary>The server says where it listens in its first line.</summary>
    private static async Task<string> AddressOf(Process server, CancellationToken stop)
    {
        // Output that ends without a line counts as an empty one, which holds no address and so
        // leads to the exception with the error output.
        var line = await server.StandardOutput.ReadLineAsync(stop) ?? "";
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.FirstOrDefault(word => word.StartsWith("http://", StringComparison.Ordinal))?.TrimEnd('.', ',')
            ?? throw new InvalidOperationException(
                $"The server did not start: {line}{await server.StandardError.ReadToEndAsync(stop)}"
            );
    }

    private static byte[] SaveOf(int account, int size)
    {
        // Seeded by the account, so each save is the same on every run, and random bytes hardly
        // compress.
        var save = new byte[size];
        new Random(account).NextBytes(save);
        return save;
    }

    /// <summary>
    /// Pads the number to 32 hexadecimal digits: account 10 becomes 31 zeros and an A.
    /// </summary>
    private static string FileOf(int account) => $"{account:X32}.es3";

    private static MultipartFormDataContent FormOf(int account, byte[] save) =>
        new()
        {
            { new StringContent(Game), SaveProtocol.GameField },
            { new StringContent(Platform), SaveProtocol.PlatformField },
            { new ByteArrayContent(save), SaveProtocol.SaveField, FileOf(account) },
        };

    private static bool IsStored(string data, int account, byte[] save)
    {
        // Follows the form's fields: a folder for the game, one for the platform in it, then the
        // file name sent with the save.
        var path = Path.Combine(data, Game, Platform, FileOf(account));
        return File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(save);
    }

    /// <summary>The most memory that the process has held at once, as the system counts it.</summary>
    private static double PeakMegabytes(Process server)
    {
        // Linux only. The line gives kilobytes, so "VmHWM: 204800 kB" comes out as 200.
        var line = File.ReadLines($"/proc/{server.Id}/status")
            .First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
    }
}
