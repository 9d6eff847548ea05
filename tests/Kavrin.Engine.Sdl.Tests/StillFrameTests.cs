/*
 * Counts how often the window host presents while a game runs for nine frames with one sprite in
 * view. A Hook notes FramesPresented at the start of each frame, makes one Change in the fifth and
 * exits in the ninth; the assertions then compare the notes from before and after the change. Make
 * either alters the sprite or gives the window something to report, through a resize or an event
 * sent by Push.
 */
namespace Kavrin.Engine.Sdl.Tests;

/// <summary>The window host on SDL's offscreen driver, with one sprite that a test may change in one frame.</summary>
[Collection(OneSdl.Name)]
public sealed unsafe class StillFrameTests : IDisposable
{
    /// <summary>Late enough that the window has heard of its own opening.</summary>
    private const int ChangeFrame = 5;
    /// <summary>
    /// The notes of frames 5 and 9 have four frames between them, which is the room that a change
    /// has to cause its presents.
    /// </summary>
    private const int LastFrame = 9;

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("kavrin-sdl-");

    public StillFrameTests() =>
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);

    public enum Change
    {
        None,
        Moved,
        Tinted,
        Repainted,
        Exposed,
        Resized,
        Focused,
    }

    public void Dispose() => _data.Delete(recursive: true);

    [Theory]
    [InlineData(Change.None, 0)]
    [InlineData(Change.Moved, 1)]
    [InlineData(Change.Tinted, 1)]
    [InlineData(Change.Repainted, 1)]
    [InlineData(Change.Exposed, 1)]
    // Drawn at once at its new size, and again on the news of it, as after any other event of the window.
    [InlineData(Change.Resized, 2)]
    [InlineData(Change.Focused, 1)]
    public void A_still_picture_is_presented_once_while_the_game_updates_in_every_frame(Change change, int presented)
    {
        using var host = new WindowHost(BareGame.Info, new(72, 128));
        using var engine = BareGame.On(host, _data);
        engine.MakeCurrent();
        Node.Spawn("camera").Add(new Camera { OrthographicSize = 0.5f });
        // Four pixels of four bytes each make the 16 bytes; all at 255, they are opaque white.
        var texture = new Texture(2, 2, [.. Enumerable.Repeat((byte)255, 16)]);
        var sprite = Node.Spawn("sprite").Add(new SpriteRenderer { Sprite = Sprite.Whole(texture) });

        // What has reached the screen when each frame begins.
        var presentedBefore = new List<long>();
        Node.Spawn("test")
            .Add(
                new Hook(() =>
                {
                    // Noted before the change is made, so the fifth note leaves out whatever the
                    // fifth frame itself presents.
                    presentedBefore.Add(host.FramesPresented);
                    if (presentedBefore.Count == ChangeFrame)
                        Make(change, sprite);
                    else if (presentedBefore.Count == LastFrame)
                        App.Exit();
                })
            );

        Assert.Equal(0, host.Run(engine));
        // Nine notes show that the game updated in frames that presented nothing, and that no
        // update followed the exit.
        Assert.Equal(LastFrame, presentedBefore.Count);
        Assert.InRange(presentedBefore[1], 1, 2);
        // The notes of frames 4 and 5 are equal: frame 4 presented nothing, so the picture was
        // already still when the change came.
        Assert.Equal(presentedBefore[ChangeFrame - 1], presentedBefore[ChangeFrame - 2]);
        // Presents from the start of frame 5 to the start of frame 9. With None the two notes are
        // equal and give 0; a resize gives 2.
        Assert.Equal(presented, presentedBefore[^1] - presentedBefore[ChangeFrame - 1]);
    }

    private static void Make(Change change, SpriteRenderer sprite)
    {
        // None has no case and leaves everything as it was, which makes it the control.
        switch (change)
        {
            case Change.Moved:
                sprite.Node.Position += new Vector2(0.1f, 0);
                break;
            case Change.Tinted:
                sprite.Color = new Color(1, 0, 0);
                break;
            case Change.Repainted:
                // The sprite keeps its place, colour and texture object here, so MarkChanged is
                // what announces the new pixel data.
                sprite.Sprite!.Texture.Pixels[0] = 0;
                sprite.Sprite.Texture.MarkChanged();
                break;
            case Change.Exposed:
                Push(SDL_EventType.SDL_EVENT_WINDOW_EXPOSED);
                break;
            case Change.Focused:
                Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case Change.Resized:
                // Only the width changes, from 72 to 90.
                using (var windows = SDL_GetWindows())
                    SDL_SetWindowSize(windows![0], 90, 128);
                break;
        }
    }

    private static void Push(SDL_EventType type)
    {
        using var windows = SDL_GetWindows();
        // The window's ID ties the event to the host's window. SDL copies a pushed event into its
        // queue, so the address of a local is enough.
        var e = new SDL_Event { window = { type = type, windowID = SDL_GetWindowID(windows![0]) } };
        SDL_PushEvent(&e);
    }
}
