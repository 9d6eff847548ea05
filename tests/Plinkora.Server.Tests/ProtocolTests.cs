/*
 * Sends uploads and downloads to the server and checks the status, the stored bytes and what is
 * left on disk. Most of the tests use the clients of the base class, and those that loop over
 * Clients hold both servers to the same answers. The tests of the upload limit and of a restart
 * start a LoopbackServer of their own, with its own data folder. Upload sends a whole form and
 * returns the status, while Form wraps a body of the caller's choice, such as HeldSave, which
 * keeps a request open.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Plinkora.LocalServices.Saves;

namespace Plinkora.Server.Tests;

/// <summary>What the server answers, and that the one inside the game answers alike.</summary>
public sealed class ProtocolTests() : BothServersTest(new HeadlessOptions().PackagePath)
{
    private const string Digits = "0123456789ABCDEF0123456789ABCDEF";
    private const string Name = Digits + ".es3";

    /// <summary>
    /// Each row spoils one thing in an upload that would otherwise be taken: a folder that climbs
    /// or is rooted, a file name in lower case, too long or with another ending, a missing field,
    /// or an empty save. In the last row the save alone is as large as a whole body may be, so the
    /// form around it takes it past the cap.
    /// </summary>
    [Theory]
    [InlineData("..", "net", Name, 9, 400)]
    [InlineData("game", "../..", Name, 9, 400)]
    [InlineData("game", @"a\..\..", Name, 9, 400)]
    [InlineData("/game", "net", Name, 9, 400)]
    [InlineData("C:", "net", Name, 9, 400)]
    [InlineData("game", "net", "../" + Name, 9, 400)]
    [InlineData("game", "net", "0123456789abcdef0123456789abcdef.es3", 9, 400)]
    [InlineData("game", "net", "0" + Name, 9, 400)]
    [InlineData("game", "net", Digits + ".php", 9, 400)]
    [InlineData(null, "net", Name, 9, 400)]
    [InlineData("game", null, Name, 9, 400)]
    [InlineData("game", "net", null, 9, 400)]
    [InlineData("game", "net", Name, 0, 400)]
    [InlineData("game", "net", Name, SaveProtocol.LargestUpload, 413)]
    public async Task A_refused_upload_changes_nothing(
        string? game,
        string? platform,
        string? file,
        int size,
        int status
    )
    {
        foreach (var client in Clients)
        {
            Assert.Equal(200, await Upload(client, "game", "net", Name, [1, 2, 3]));

            Assert.Equal(status, await Upload(client, game, platform, file, new byte[size]));

            // Searches the whole root, so a leftover draft or a file written elsewhere fails the
            // test as surely as a changed save.
            var stored = Assert.Single(Root.GetFiles("*", SearchOption.AllDirectories));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(stored.FullName));
        }
    }

    /// <summary>
    /// A chunk of 0 stands for a body sent with its length. A chunk of LargestUpload carries the
    /// largest body in one write, and one byte more in two, the second of a single byte.
    /// </summary>
    [Theory]
    [InlineData(0, SaveProtocol.LargestUpload, 200)]
    [InlineData(SaveProtocol.LargestUpload, SaveProtocol.LargestUpload, 200)]
    [InlineData(1, SaveProtocol.LargestUpload, 200)]
    [InlineData(0, SaveProtocol.LargestUpload + 1, 413)]
    [InlineData(SaveProtocol.LargestUpload, SaveProtocol.LargestUpload + 1, 413)]
    [InlineData(1, SaveProtocol.LargestUpload + 1, 413)]
    public async Task The_cap_counts_the_body_alike_with_its_length_given_or_in_chunks_of_any_size(
        int chunk,
        int bodyLength,
        int status
    )
    {
        var client = Clients[0];
        Assert.Equal(200, await Upload(client, "game", "net", Name, [1, 2, 3]));
        const string Boundary = "cap";
        // The form is written by hand because the test must know the size of the body to the byte.
        var head = Encoding.ASCII.GetBytes(
            $"--{Boundary}\r\nContent-Disposition: form-data; name=\"gameName\"\r\n\r\ngame\r\n"
                + $"--{Boundary}\r\nContent-Disposition: form-data; name=\"accountPlatform\"\r\n\r\nnet\r\n"
                + $"--{Boundary}\r\nContent-Disposition: form-data; name=\"archive\"; filename=\"{Name}\"\r\n\r\n"
        );
        var tail = Encoding.ASCII.GetBytes($"\r\n--{Boundary}--\r\n");
        // Fills what the form leaves over, so that head, save and tail come to exactly bodyLength.
        // The cap is on that sum and not on the save alone.
        var save = Enumerable.Repeat((byte)5, bodyLength - head.Length - tail.Length).ToArray();
        byte[] body = [.. head, .. save, .. tail];
        HttpContent content = chunk > 0 ? new InChunks(body, chunk) : new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse($"multipart/form-data; boundary={Boundary}");

        using var request = new HttpRequestMessage(HttpMethod.Post, SaveProtocol.UploadPath)
        {
            Content = content,
            Headers = { ExpectContinue = true },
        };
        using var response = await client.SendAsync(request);

        Assert.Equal((HttpStatusCode)status, response.StatusCode);
        // Checks the test itself: a body in chunks must have no known length, or both kinds of row
        // would test the same thing.
        Assert.Equal(chunk > 0, content.Headers.ContentLength is null);
        // After a 413 the small save stored at the start must still be there.
        Assert.Equal(status == 200 ? save : [1, 2, 3], await client.GetByteArrayAsync($"game/net/{Name}"));
    }

    [Fact]
    public async Task Downloads_during_rival_uploads_give_one_whole_save()
    {
        const int size = 200_000;
        var client = Clients[0];

        // Runs fillings 1 to 24, each a save of one repeated byte, and reads back while the others
        // write. The save read may be any rival's.
        await Parallel.ForAsync(1, 25, async (filling, token) =>
        {
            Assert.Equal(
                200,
                await Upload(client, "My game", "net", Name, [.. Enumerable.Repeat((byte)filling, size)])
            );
            var save = await client.GetByteArrayAsync($"My%20game/net/{Name}", token);
            // Counts how often the first byte occurs. A mixture of two saves, or one cut short,
            // gives fewer than 200,000.
            Assert.Equal(size, save.AsSpan().Count(save[0]));
        });
    }

    [Fact]
    public async Task An_upload_past_the_cap_is_asked_to_come_back_and_every_acknowledged_one_is_kept()
    {
        const string HeldName = "F123456789ABCDEF0123456789ABCDEF.es3";
        var data = Path.Combine(Root.FullName, "capped");
        var drafts = Path.Combine(data, ".incoming");
        // With room for one upload, the held one is enough to have the next refused.
        await using var server = await new LoopbackServer(data, mostUploads: 1).Start();
        using var client = new HttpClient { BaseAddress = new Uri(server.Address) };
        var held = new HeldSave([.. Enumerable.Repeat((byte)7, 100_000)]);
        // A watcher needs a folder that exists, so the server must have made its drafts folder by
        // the end of Start.
        using var watcher = new FileSystemWatcher(drafts);
        // Continuing asynchronously keeps the rest of the test off the watcher's own thread, and
        // TrySetResult bears a second Created event.
        var drafted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        watcher.Created += (_, _) => drafted.TrySetResult();
        // Must be on before the upload is sent, or its draft could appear unseen and the wait
        // would time out.
        watcher.EnableRaisingEvents = true;
        // Not awaited here, since it cannot finish before Release is called.
        var first = client.PostAsync(SaveProtocol.UploadPath, Form(HeldName, held));

        // The held upload is inside once it has begun to write its draft.
        await drafted.Task.WaitAsync(TimeSpan.FromSeconds(10));
        using (var refused = await client.PostAsync(SaveProtocol.UploadPath, Form(Name, new ByteArrayContent([1, 2]))))
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
            Assert.Equal(TimeSpan.FromSeconds(1), refused.Headers.RetryAfter?.Delta);
        }
        Assert.False(File.Exists(Path.Combine(data, "game", "net", Name)));
        held.Release();
        using (var taken = await first)
            Assert.Equal(HttpStatusCode.OK, taken.StatusCode);
        // The same save is taken once the held upload has been answered, so the refusal was for
        // the moment only.
        using (var again = await client.PostAsync(SaveProtocol.UploadPath, Form(Name, new ByteArrayContent([1, 2]))))
            Assert.Equal(HttpStatusCode.OK, again.StatusCode);

        Assert.Equal(held.Bytes, File.ReadAllBytes(Path.Combine(data, "game", "net", HeldName)));
        Assert.Equal([1, 2], File.ReadAllBytes(Path.Combine(data, "game", "net", Name)));
        Assert.Empty(Directory.GetFiles(drafts));
    }

    [Fact]
    public async Task A_draft_left_by_a_stoppedServer_is_gone_when_it_starts_again()
    {
        var data = Path.Combine(Root.FullName, "restarted");
        var draft = Path.Combine(Directory.CreateDirectory(Path.Combine(data, ".incoming")).FullName, "cut-short");
        // Laid down before the server first runs here, as a stop in the middle of an upload would
        // leave it.
        File.WriteAllBytes(draft, [1, 2, 3]);

        await using var server = await new LoopbackServer(data).Start();

        Assert.False(File.Exists(draft));
    }

    [Theory]
    [InlineData("/game/net/" + Name, 404)]
    [InlineData("/game/net/" + Digits, 400)]
    [InlineData("/game/../" + Name, 400)]
    [InlineData("/game/..%2F../" + Name, 400)]
    [InlineData("/android/config.ini", 200)]
    [InlineData("/android/bundle_resources/bundle_resources", 200)]
    [InlineData("/android/bundle_resources/missing", 404)]
    [InlineData("/android/../settings.json", 400)]
    [InlineData("/settings.json", 404)]
    public async Task Only_saves_and_content_can_be_fetched(string path, int status)
    {
        // Uri would otherwise resolve the dots before sending: "/android/../settings.json" would
        // go out as "/settings.json" and get 404, and the 400 for climbing would go untested.
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };

        using var response = await Clients[0].GetAsync(new Uri(Server.Address + path, asWritten));

        Assert.Equal((HttpStatusCode)status, response.StatusCode);
    }

    /// <summary>Over the network and in the game's own process alike: "not found" would free the account.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link to a device")]
    public async Task A_save_that_is_no_plain_file_is_theServer_s_own_failure_and_not_a_free_account(string kind)
    {
        var save = Path.Combine(Data, "game", "net", Name);
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        switch (kind)
        {
            case "pipe":
                // Opening a pipe to read waits for a writer, and none comes here, so a server that
                // simply opened it would hang.
                Pipes.Make(save);
                break;
            case "folder":
                Directory.CreateDirectory(save);
                break;
            default:
                // This device yields zeros without end, so a server that followed the link would
                // never reach the end of the save.
                File.CreateSymbolicLink(save, "/dev/zero");
                break;
        }

        foreach (var client in Clients)
        {
            using var response = await client.GetAsync($"game/net/{Name}");
            Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
        }
    }

    /// <summary>
    /// Takes its field names from SaveProtocol, while Upload spells them out. A changed constant
    /// therefore breaks Upload instead of passing unnoticed.
    /// </summary>
    private static MultipartFormDataContent Form(string file, HttpContent save) =>
        new()
        {
            { new StringContent("game"), SaveProtocol.GameField },
            { new StringContent("net"), SaveProtocol.PlatformField },
            { save, SaveProtocol.SaveField, file },
        };

    /// <summary>
    /// A null leaves its part out of the form altogether, and without a file name the save is not
    /// sent either. An empty save is still sent as a part of no bytes.
    /// </summary>
    internal static async Task<int> Upload(HttpClient client, string? game, string? platform, string? file, byte[] save)
    {
        var form = new MultipartFormDataContent();
        if (game is not null)
            form.Add(new StringContent(game), "gameName");
        if (platform is not null)
            form.Add(new StringContent(platform), "accountPlatform");
        if (file is not null)
            form.Add(new ByteArrayContent(save), "archive", file);

        // Or a refusal could close the connection while the body is still being sent.
        using var request = new HttpRequestMessage(HttpMethod.Post, "upload_data_file.php")
        {
            Content = form,
            Headers = { ExpectContinue = true },
        };
        using var response = await client.SendAsync(request);
        return (int)response.StatusCode;
    }

    /// <summary>A body whose length is not told, so that it goes in chunks, each of one write.</summary>
    private sealed class InChunks(byte[] body, int chunk) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
        {
            // The last write takes what is left: 5 bytes in chunks of 2 go as 2, 2 and 1.
            for (var start = 0; start < body.Length; start += chunk)
                await stream.WriteAsync(body.AsMemory(start, Math.Min(chunk, body.Length - start)));
        }

        /// <summary>
        /// Returning false leaves Content-Length unset, which makes the client send the body in
        /// chunks.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }

    /// <summary>A save that sends its first half at once and the rest only when released.</summary>
    private sealed class HeldSave(byte[] bytes) : HttpContent
    {
        private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public byte[] Bytes => bytes;

        /// <summary>
        /// To be called once, since a second SetResult throws.
        /// </summary>
        public void Release() => _released.SetResult();

        protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
        {
            await stream.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
            // Without the flush the first half could wait in the client's buffer, and the server
            // would have nothing to begin a draft with.
            await stream.FlushAsync();
            await _released.Task;
            // Starts where the first half ended, so an odd length loses nothing: 5 bytes go as 2
            // and 3.
            await stream.WriteAsync(bytes.AsMemory(bytes.Length / 2));
        }

        protected override bool TryComputeLength(out long length)
        {
            // The length is told at the start, so the server knows that more is to come while the
            // body is held.
            length = bytes.Length;
            return true;
        }
    }
}
