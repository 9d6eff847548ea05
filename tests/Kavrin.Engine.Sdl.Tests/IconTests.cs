namespace Kavrin.Engine.Sdl.Tests;

/// <summary>The window's icon is read as every file of the game is: whatever stands in its place, the window opens.</summary>
[Collection(OneSdl.Name)]
public sealed class IconTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kavrin-icon-");

    /// <summary>
    /// SDL picks its video driver when video starts, so the hint has to be set before a test makes
    /// a host.
    /// </summary>
    public IconTests() =>
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless device")]
    [InlineData("folder")]
    [InlineData("too large")]
    [InlineData("no picture")]
    [InlineData("missing")]
    public void The_window_opens_without_waiting_whatever_stands_in_the_icons_place(string standIn)
    {
        var path = Path.Combine(_folder.FullName, "icon.png");
        var lettingGo = Task.CompletedTask;
        // "missing" has no case here, so the path stays empty.
        switch (standIn)
        {
            case "pipe":
                lettingGo = Pipes.MakeLettingGo(path);
                break;
            case "endless device":
                // Reading this device never reaches an end, so a reader that waits for one would
                // hang.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "too large":
                // Sets a length of 4 GiB (4,294,967,296 bytes) without writing any content, one
                // byte more than a 32-bit unsigned length can hold.
                using (var file = File.Create(path))
                    file.SetLength(1L << 32);
                break;
            case "no picture":
                File.WriteAllText(path, "not a picture");
                break;
        }

        using (new WindowHost(BareGame.Info, new(72, 128), path)) { }

        // With a pipe, the host must have opened and closed before the task completes. The other
        // cases keep the already completed task, so the name is tested first to let them pass.
        Assert.False(standIn == "pipe" && lettingGo.IsCompleted);
    }
}
