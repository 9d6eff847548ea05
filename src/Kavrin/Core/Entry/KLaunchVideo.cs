namespace Kavrin;

/// <summary>Plays the optional video that comes before everything else, and then removes itself.</summary>
public sealed class KLaunchVideo : Component
{
    private const float PixelsPerScaleUnit = 1000;

    public Camera? _camera;
    public VideoPlayer? _videoPlayer;

    private bool _isVedioComplete;

    /// <summary>Whether the video has ended or cannot play.</summary>
    public bool isVedioComplete => _isVedioComplete;

    protected override void OnStart()
    {
        if (_videoPlayer?.Clip is not { } clip)
        {
            Log.Error("缺少 VideoClip……");
            Finish();
            return;
        }

        // As tall as the screen, and larger where that would leave the sides bare.
        var size = new Vector2(clip.Width, clip.Height);
        var scale = size / PixelsPerScaleUnit;
        var fit = Display.Size / size;
        _videoPlayer.Node.LocalScale = scale * Math.Max(1, fit.X / fit.Y);
        _videoPlayer.Ended += () =>
        {
            Finish();
            Log.Info("启动视频播放完成……");
        };
        _camera?.OrthographicSize = scale.Y * VideoPlayer.SurfaceSize / 2;
        _camera?.Enabled = true;
    }

    private void Finish()
    {
        _isVedioComplete = true;
        Node.Destroy();
    }
}
