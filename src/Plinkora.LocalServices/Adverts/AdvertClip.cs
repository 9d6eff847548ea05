/*
 * Runs the rewarded video's screen. Each frame adds to _played, and the ring, the countdown and
 * the choice of layer all follow from it. Whoever showed the clip reads WasWatched once it closes
 * to decide on the reward.
 */
using Plinkora.LocalServices.Overlays;

namespace Plinkora.LocalServices.Adverts;

/// <summary>The rewarded video: counts its seconds down, and closes by itself once the reward is earned.</summary>
public sealed class AdvertClip : ServiceScreen
{
    public const string Template = "Services/AdvertClip";
    public const int Seconds = 5;

    /// <summary>Long enough to see that the reward is safe.</summary>
    private const float LingerSeconds = 0.6f;

    /// <summary>
    /// AdvertTemplate fills these fields while it builds the screen.
    /// </summary>
    public Button CloseButton = null!;
    public Label Countdown = null!;
    public Image Ring = null!;
    public LayoutRect WhileWatching = null!;
    public LayoutRect OnceWatched = null!;

    private float _played;
    private int _shownSeconds;

    public bool WasWatched => _played >= Seconds;

    protected override void OnStart() => CloseButton.Clicked += Dismiss;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // A closing clip counts no more time, so a reward missed at that moment stays missed.
        if (IsDismissed)
            return;
        // Unscaled time goes on even when the game's own time is stopped.
        _played += Clock.UnscaledDelta;
        ShowProgress();
        // The back key closes at any time, without the reward if it comes before 5 seconds.
        // Otherwise the clip ends at 5.6.
        if (BackKey.WentDown || _played >= Seconds + LingerSeconds)
            Dismiss();
    }

    private void ShowProgress()
    {
        Ring.FillAmount = Math.Min(_played / Seconds, 1);
        WhileWatching.Node.Active = !WasWatched;
        OnceWatched.Node.Active = WasWatched;

        // Rounded up, so 4.2 seconds played still shows 1. The text is written only when the
        // number changes; the first frame does so because _shownSeconds starts at 0.
        var left = (int)MathF.Ceiling(Seconds - _played);
        if (left == _shownSeconds)
            return;
        _shownSeconds = left;
        Countdown.Text = left.ToString(CultureInfo.InvariantCulture);
    }
}
