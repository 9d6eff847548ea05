namespace Kavrin;

/// <summary>Shows the frames per second of game time in a corner of the screen.</summary>
public sealed class KFPSTool : Component
{
    private const int _cache_length = 20;
    private const int _frame_interval = 10;
    private const float FontSize = 40;
    private const float Width = 160;

    private readonly Queue<int> _cacheFrameRateQueue = new(_cache_length);
    private readonly GuiStyle _style = new(new Color(1, 0, 0), FontSize, new Texture(8, 8));
    private int _pre_frame_index;
    private float _lastTime;
    private string _label = "FPS: 0";

    public int currentRate { get; private set; }

    /// <summary>The last measurements, oldest first.</summary>
    public IReadOnlyCollection<int> RecentRates => _cacheFrameRateQueue;

    protected override void OnUpdate()
    {
        var frames = Clock.Frame - _pre_frame_index;
        if (frames < _frame_interval)
            return;

        // Frozen game time gives no rate; the last one stays up.
        var seconds = Clock.Time - _lastTime;
        if (seconds > 0 && (int)MathF.Round(frames / seconds) is var rate && rate != currentRate)
        {
            currentRate = rate;
            _label = string.Create(CultureInfo.InvariantCulture, $"FPS: {rate}");
        }
        if (_cacheFrameRateQueue.Count == _cache_length)
            _cacheFrameRateQueue.Dequeue();
        _cacheFrameRateQueue.Enqueue(currentRate);
        (_pre_frame_index, _lastTime) = (Clock.Frame, Clock.Time);
    }

    protected override void OnGui() =>
        Gui.Label(new Rect(0, Display.Height - FontSize, Width, FontSize), _label, _style);
}
