/*
 * Checks that an overlay freezes the game beneath it, takes over its input and silences its sound,
 * and that closing it undoes this. One witness sits in the running game and another on a screen
 * kept off stage until Show; each notes the pointer, pause and quit events it gets. Show and Close
 * both wait for the host to finish the change, so the lines after them see a settled state.
 */
namespace Kavrin.Engine.Tests.Services;

public sealed class OverlayTests : IDisposable
{
    private readonly Mixer _mixer = new();
    private readonly HeadlessHost _host;
    private readonly Witness _game;
    private readonly Witness _screen = new Node("screen").Add<Witness>();

    public OverlayTests()
    {
        // The host is made here because a field initialiser cannot refer to the mixer's field.
        _host = new(new HeadlessOptions { Customize = devices => devices with { Sound = _mixer } });
        _game = Node.Spawn("game").Add<Witness>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_game_stands_still_and_hears_no_input_while_real_time_goes_on()
    {
        Show();
        var (updates, frame, time, realTime) = (_game.Updates, Clock.Frame, Clock.Time, Clock.UnscaledTime);

        _host.Tap(Vector2.One);
        // The tap's own frames and these 58 together make up the one second of real time checked
        // below.
        _host.Step(58);

        Assert.Equal((updates, frame, time), (_game.Updates, Clock.Frame, Clock.Time));
        Assert.Equal(realTime + 1, Clock.UnscaledTime, 1e-4);
        Assert.Equal(["down", "up"], _screen.Heard);
        Close();
        Assert.Equal(["pause", "resume", "closed"], _game.Heard);
        Assert.True(_game.Updates > updates);
    }

    [Fact]
    public void Minimising_or_quitting_under_an_overlay_adds_no_pause_and_no_resume()
    {
        Show();
        _host.Engine.SetPaused(true);
        _host.Engine.SetPaused(false);
        Assert.False(_host.Engine.IsPaused);
        _host.Step();
        _host.Engine.Quit();

        // The overlay has already paused the game, so quitting adds no second pause.
        Assert.Equal(["pause", "quit"], _game.Heard);
    }

    [Fact]
    public void Each_side_sees_the_end_of_its_own_press_and_nothing_of_the_other()
    {
        _host.Press(Vector2.One);
        Show();
        _host.Release();
        _host.Press(Vector2.One);
        Close();
        _host.Release();

        // The game gets its "up" before the pause, though the pointer is released only later,
        // under the overlay. The screen likewise gets its "up" on closing, and the last release
        // reaches neither.
        Assert.Equal(["down", "up", "pause", "resume", "closed"], _game.Heard);
        Assert.Equal(["down", "up"], _screen.Heard);
    }

    [Fact]
    public void Sound_falls_silent_under_an_overlay_and_comes_back()
    {
        // A constant level of 8000, about 0.24 of full scale, keeps the sound from crossing zero,
        // so a single sample can tell whether it plays.
        var clip = new SoundClip { Samples = [.. Enumerable.Repeat<short>(8000, 1000)], SampleRate = 1000 };
        _game.Node.Add<SoundListener>();
        _game.Node.Add(new SoundSource { Clip = clip, Loop = true }).Play();
        _host.Step();
        Assert.True(IsAudible());

        Show();
        Assert.False(IsAudible());
        Close();
        Assert.True(IsAudible());
    }

    private bool IsAudible()
    {
        var samples = new float[_mixer.SampleRate / 4];
        _mixer.Mix(samples);
        // Judging by the last sample leaves room for the level to change earlier in the buffer.
        return samples[^1] > 0.01f;
    }

    private void Show()
    {
        Overlay.Show(_screen.Node, () => _game.Heard.Add("closed"));
        _host.WaitForOverlay<Witness>();
    }

    private void Close()
    {
        // The screen closes itself in its next update. The flag is not reset, so showing the same
        // screen again would close it at once.
        _screen.Closes = true;
        _host.WaitUntilOverlayClosed();
    }

    private sealed class Witness : Component
    {
        public List<string> Heard { get; } = [];
        public int Updates { get; private set; }
        public bool Closes { get; set; }

        protected internal override void OnUpdate()
        {
            Updates++;
            // A press and a release within one frame would be noted as "down" alone.
            if (Pointer.WentDown || Pointer.WentUp)
                Heard.Add(Pointer.WentDown ? "down" : "up");
            if (Closes)
                Overlay.Close();
        }

        protected internal override void OnPause(bool paused) => Heard.Add(paused ? "pause" : "resume");

        protected internal override void OnQuit() => Heard.Add("quit");
    }
}
