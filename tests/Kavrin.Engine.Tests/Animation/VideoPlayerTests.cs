/*
 * Plays a three-frame clip at two frames a second and reads the screen to see which frame is
 * showing. The constructor makes the clip by photographing the camera's background in red, blue
 * and black, then starts a player that notes the engine frame of each ending.
 */
namespace Kavrin.Engine.Tests.Animation;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { ScreenSize = new Vector2(16) });
    private readonly VideoClip _clip = new() { FramesPerSecond = 2 };
    private readonly List<int> _endings = [];

    public VideoPlayerTests()
    {
        var camera = Node.Spawn("camera").Add<Camera>();
        foreach (var color in new[] { new Color(1, 0, 0), new Color(0, 0, 1), Color.Black })
        {
            camera.Background = color;
            _clip.AddFrame(_host.TakePicture().Texture);
        }
        Node.Spawn("video").Add(new VideoPlayer { Clip = _clip }).Ended += () => _endings.Add(Clock.Frame);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Frames_follow_in_real_time_and_the_end_is_raised_once()
    {
        // Stopped game time shows that the player runs on real time. Each picture lasts 30 steps:
        // red for steps 1 to 30, blue from 31, black from 61, and the end at 91.
        Clock.Scale = 0;
        _host.Step(30);
        Assert.Equal(1, _host.TakePicture()[1, 1].R, 0.02f);
        _host.Step();
        Assert.Equal(1, _host.TakePicture()[1, 1].B, 0.02f);
        _host.StepSeconds(3);
        Assert.Equal([91], _endings);
    }

    [Fact]
    public void A_damaged_frame_is_logged_and_ends_the_clip()
    {
        // The second picture falls due at step 31, so the clip ends there and not at 91.
        _clip.Frames[1] = [1, 2, 3];
        _host.StepSeconds(3);
        Assert.Equal([31], _endings);
        Assert.Single(_host.Log.Problems);
    }
}
