namespace Kavrin.Engine.Animation;

/// <summary>Small animations that code starts on the spot, with no clip or component.</summary>
public static class Tweens
{
    /// <summary>
    /// Takes a node from the scale that it has after the delay to another. Each loop lasts <paramref name="seconds"/>
    /// and every second one runs backward, so an even number ends where it began.
    /// </summary>
    public static Tween Scale(
        Node node,
        Vector2 to,
        float seconds,
        int loops = 1,
        float delay = 0,
        bool unscaledTime = false
    ) => new ScaleTween(node, to, seconds, loops, delay, unscaledTime);

    /// <summary>Calls an action once, after a delay.</summary>
    public static Tween After(float delay, Action action, bool unscaledTime = false) =>
        new DelayedCall(action, delay, unscaledTime);

    private sealed class DelayedCall(Action action, float delay, bool unscaledTime) : Tween(delay, unscaledTime)
    {
        private protected override void Show(float time)
        {
            Kill();
            action();
        }
    }

    private sealed class ScaleTween(Node node, Vector2 to, float seconds, int loops, float delay, bool unscaledTime)
        : Tween(delay, unscaledTime)
    {
        private readonly Node _node = node;
        private Vector2? _from;

        private protected override void Show(float time)
        {
            var ended = time >= seconds * loops - Motion.TimeTolerance;
            if (ended || _node.IsDestroyed)
                Kill();
            _from ??= TakeOver();
            var progress = (ended ? loops : time / seconds) % 2;
            _node.LocalScale = Vector2.Lerp(_from.Value, to, Ease.OutQuad.At(1 - Math.Abs(1 - progress)));
        }

        /// <summary>A pulse that began in the middle of another would otherwise leave the node swollen for good.</summary>
        private Vector2 TakeOver()
        {
            foreach (var moving in Motion.UnderWay)
            {
                if (moving is ScaleTween { _from: { } restingScale } other && other._node == _node)
                {
                    other.Kill();
                    return restingScale;
                }
            }
            return _node.LocalScale;
        }
    }
}

/// <summary>One of the <see cref="Tweens"/>, from its start until it ends or is killed.</summary>
public abstract class Tween : IMoving
{
    private double _time;

    private protected Tween(float delay, bool unscaledTime)
    {
        (_time, UsesUnscaledTime) = (-delay, unscaledTime);
        Motion.UnderWay.Add(this);
    }

    public bool UsesUnscaledTime { get; }

    public bool IsActive { get; private set; } = true;

    /// <summary>Ends the tween where it stands.</summary>
    public void Kill()
    {
        IsActive = false;
        Motion.UnderWay.Remove(this);
    }

    void IMoving.Advance(float seconds)
    {
        _time += seconds;
        if (_time >= -Motion.TimeTolerance)
            Show((float)Math.Max(_time, 0));
    }

    /// <param name="time">Seconds since the delay ran out.</param>
    private protected abstract void Show(float time);
}
