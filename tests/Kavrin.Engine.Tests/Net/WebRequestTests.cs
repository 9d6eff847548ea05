/*
 * Checks how web requests end, both for local files and for addresses that a scripted server
 * answers. Serve builds a host with that server in place of the network. A request is started with
 * Get and takes in its result while the host steps. With the usual patience one step is enough for
 * a scripted answer, and with none the test can go on stepping while a transfer is still open.
 */
using System.IO.Pipelines;

namespace Kavrin.Engine.Tests.Net;

public class WebRequestTests
{
    private const string Address = "https://server.example/file";

    private const long Largest = 1 << 20;

    [Fact]
    public void Local_files_arrive_at_the_start_of_the_next_frame_by_path_and_by_address()
    {
        using var host = new HeadlessHost();
        // The space, the "#" and the letters outside ASCII stand as they are in the path but are
        // escaped in the address, and both must lead to the same file.
        var path = Path.Combine(App.DataPath, "http #1 配置.ini");
        // The text starts with a byte order mark, which must not turn up in the request's text.
        File.WriteAllText(path, "\uFEFFA=1");
        WebRequest[] found = [WebRequest.Get(path, Largest), WebRequest.Get(new Uri(path).AbsoluteUri, Largest)];
        WebRequest[] failed =
        [
            WebRequest.Get(path + "x", Largest),
            WebRequest.Get("", Largest),
            WebRequest.Get(WebRequest.LocalServer, Largest),
        ];
        // Even an empty address does not fail inside Get, so a caller sees every outcome at the
        // same point, in a later frame.
        Assert.DoesNotContain(found.Concat(failed), request => request.IsDone);

        host.Step();

        Assert.All(found, request => Assert.Equal(("A=1", null), (request.Text, request.Error)));
        Assert.All(failed, request => Assert.True(request is { IsNetworkError: true, Error.Length: > 0 }));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless device")]
    [InlineData("sparse")]
    public void A_local_file_that_would_hold_the_read_or_fill_memory_fails_at_once(string standIn)
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(App.DataPath, "config.ini");
        // Reading a pipe waits for a writer, the device never ends, and the last file claims 4 GiB
        // without any content being written. The limit of 1 MiB has to stop each of them.
        var lettingGo = Task.CompletedTask;
        if (standIn == "pipe")
            lettingGo = Pipes.MakeLettingGo(path);
        else if (standIn == "endless device")
            File.CreateSymbolicLink(path, "/dev/zero");
        else
            using (var file = File.Create(path))
                file.SetLength(1L << 32);
        var request = WebRequest.Get(path, Largest);

        host.Step();

        Assert.True(request is { IsNetworkError: true, Bytes.Length: 0 });
        Assert.Contains(path, request.Error);
        // The pipe's task must still be running, which shows that the request failed by itself and
        // not because the pipe was let go.
        Assert.False(standIn == "pipe" && lettingGo.IsCompleted);
    }

    [Theory]
    [InlineData(200, false, false)]
    [InlineData(404, true, false)]
    [InlineData(0, false, true)]
    public void An_error_status_is_told_apart_from_a_network_error(int status, bool errorStatus, bool networkError)
    {
        // A status of 0 stands for a server that cannot be reached, where the call throws instead
        // of answering.
        using var host = Serve(_ => status > 0 ? ScriptedServer.Reply(status) : throw new HttpRequestException("Down"));
        var request = WebRequest.Get(Address, Largest);
        host.Step();

        Assert.Equal(
            (status, errorStatus, networkError),
            (request.Status, request.IsErrorStatus, request.IsNetworkError)
        );
        Assert.Equal(errorStatus || networkError, request.Error is not null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_longer_than_the_largest_allowed_is_refused_whether_or_not_it_says_so(bool toldLength)
    {
        // The number at the end of the address is the length of the answer. When the length is not
        // told in a header, the excess shows only while the body is read.
        HttpResponseMessage Answer(int length) =>
            new()
            {
                Content = new StreamContent(new MemoryStream(new byte[length]))
                {
                    Headers = { ContentLength = toldLength ? length : null },
                },
            };
        using var host = Serve(request =>
            Answer(int.Parse(request.RequestUri!.Segments[^1], CultureInfo.InvariantCulture))
        );
        // The limit itself is still allowed: 100 bytes pass and 101 are refused, with none of them
        // kept.
        var (whole, over) = (WebRequest.Get(Address + "/100", 100), WebRequest.Get(Address + "/101", 100));
        host.Step();

        Assert.Equal((100, null), (whole.Bytes.Length, whole.Error));
        Assert.Equal((true, 0), (over.IsNetworkError, over.Bytes.Length));
        Assert.Contains("too long to be read", over.Error);
    }

    [Fact]
    public void A_silent_server_ends_in_the_time_out_or_an_abort_even_while_play_is_frozen()
    {
        // A null answer is one that never comes. Without patience, the steps do not wait for it.
        using var host = Serve(_ => null, patience: 0);
        // The time-out has to count unscaled time, since game time stands still here. 1.9 seconds
        // are too few for the limit of 2, and 0.2 more go past it.
        Clock.Scale = 0;
        var (limited, endless) = (WebRequest.Get(Address, Largest, timeout: 2), WebRequest.Get(Address, Largest));

        host.StepSeconds(1.9);
        Assert.False(limited.IsDone);
        host.StepSeconds(0.2);
        Assert.True(limited.IsNetworkError);
        Assert.False(endless.IsDone);

        // An abort shows at once, without another step.
        endless.Abort();
        Assert.True(endless.IsNetworkError);
    }

    [Fact]
    public async Task Progress_follows_the_body_and_one_that_breaks_off_is_a_network_error()
    {
        // The pipe puts the test in charge of the body: 25 of the 100 announced bytes give a
        // progress of 0.25, and the rest never comes.
        var line = new Pipe();
        var body = new StreamContent(line.Reader.AsStream()) { Headers = { ContentLength = 100 } };
        await line.Writer.WriteAsync(new byte[25]);
        using var host = Serve(_ => new HttpResponseMessage { Content = body }, patience: 0);
        var request = WebRequest.Get(Address, Largest);

        StepUntil(() => request.Progress > 0);
        Assert.Equal((0.25f, false), (request.Progress, request.IsDone));

        // Completing the writer with an exception makes the reader throw it in the middle of the
        // body. The 25 bytes that did arrive are not handed out.
        line.Writer.Complete(new IOException("Cut"));
        StepUntil(() => request.IsDone);
        Assert.Equal((true, 0), (request.IsNetworkError, request.Bytes.Length));

        // The transfer runs on another thread, so no number of frames is sure to be enough.
        void StepUntil(Func<bool> condition) =>
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        host.Step();
                        return condition();
                    },
                    TimeSpan.FromMinutes(1)
                )
            );
    }

    /// <summary>
    /// The answer function decides how a request fares: a message is delivered, null leaves the
    /// request open, and an exception becomes a network error.
    /// </summary>
    private static HeadlessHost Serve(Func<HttpRequestMessage, HttpResponseMessage?> answer, int patience = 30) =>
        new(
            new()
            {
                Customize = devices =>
                    devices with
                    {
                        Http = new ScriptedServer(answer),
                        NetworkPatience = TimeSpan.FromSeconds(patience),
                    },
            }
        );
}
