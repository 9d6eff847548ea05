/*
 * Pointer callbacks and a step per frame move the content together. OnDrag moves it at once and
 * adds the way to _draggedThisFrame, from which Move measures Velocity while the drag lasts.
 * OnWheel only stores a distance in _wheelAhead; without a drag, Coast plays that out, lets
 * Velocity glide and draws the content back from beyond an end.
 */
namespace Kavrin.Engine.Widgets;

// Rates are per second: what they act on shrinks by a factor of e in 1 / rate seconds.
public sealed partial class ScrollView
{
    private const float GlideRate = 2.2f;
    private const float BrakeRate = 30;
    private const float ReturnRate = 12;
    private const float WheelRate = 18;

    /// <summary>How quickly the measured speed of a drag forgets its past.</summary>
    private const float TrackingRate = 25;

    private const float UnitsPerNotch = 120;
    private const float SlowestGlide = 4;
    private const float SnapDistance = 0.25f;

    /// <summary>The furthest that a drag pulls the content past an end.</summary>
    private const float LongestStretch = 240;

    private bool _isDragging;
    private Vector2 _draggedThisFrame;

    /// <summary>The way that the wheel has asked for and the content has yet to go.</summary>
    private Vector2 _wheelAhead;

    protected internal override void OnDragPossible(PointerEvent pointer) => StopMovement();

    protected internal override void OnBeginDrag(PointerEvent pointer) => _isDragging = true;

    protected internal override void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (Content?.Node.Parent is not { } space)
            return;
        // Converting both points and subtracting leaves only the movement, in the units of the
        // content's parent.
        var step = ScreenToLocal(pointer.Position, space) - ScreenToLocal(pointer.Position - pointer.Delta, space);
        var from = Content.AnchoredPosition;
        // The present stretch is turned back into the pull behind it before the step is added, so
        // resistance follows the whole pull, not the number of frames.
        var pulled = Confine(from) + PullFor(from - Confine(from)) + step;
        MoveTo(Confine(pulled) + StretchFor(pulled - Confine(pulled)));
        _draggedThisFrame += Content.AnchoredPosition - from;
    }

    protected internal override void OnWheel(PointerEvent pointer)
    {
        if (Content is null || _isDragging)
            return;
        var position = Content.AnchoredPosition;
        var turn = (Vertical ? -Vector2.UnitY : Vector2.UnitX) * pointer.Wheel * UnitsPerNotch;
        // The target is confined, not the turn: at 50 with a minimum of 0, a turn of -120 leaves
        // -50 to go.
        _wheelAhead = (Confine(position + _wheelAhead + turn) - Confine(position)) * Axes;
        Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Small pulls count about half and larger ones ever less, nearing 240: a pull of 240 gives 240
    /// / (2 + 1) = 80.
    /// </summary>
    private static Vector2 StretchFor(Vector2 pull) => pull / (new Vector2(2) + Vector2.Abs(pull) / LongestStretch);

    /// <summary>The inverse of <see cref="StretchFor"/>.</summary>
    private static Vector2 PullFor(Vector2 stretch) =>
        2 * stretch / Vector2.Max(Vector2.One - Vector2.Abs(stretch) / LongestStretch, new Vector2(0.01f));

    private static float Remaining(float rate, float seconds) => MathF.Exp(-rate * seconds);

    private Vector2 Confine(Vector2 position)
    {
        var range = Range;
        return Vector2.Clamp(position, range.Min, range.Max);
    }

    private void Move(float seconds)
    {
        // Velocity divides by the time. Returning here also keeps the dragged way for the next
        // frame that has some.
        if (seconds <= 0)
            return;
        // After 0.02 seconds e^-0.5, about 0.61, of the old speed remains. Holding still adds no
        // way, so the speed fades before release.
        if (_isDragging)
            Velocity = Vector2.Lerp(_draggedThisFrame / seconds, Velocity, Remaining(TrackingRate, seconds));
        else
            Coast(seconds);
        _draggedThisFrame = Vector2.Zero;
    }

    private void Coast(float seconds)
    {
        var position = Content.AnchoredPosition;
        if (_wheelAhead != Vector2.Zero)
        {
            // A rest shorter than SnapDistance is covered in one go, as decay alone would not
            // reach zero.
            var left = _wheelAhead.Length() < SnapDistance ? Vector2.Zero : _wheelAhead * Remaining(WheelRate, seconds);
            position += _wheelAhead - left;
            _wheelAhead = left;
        }

        var range = Range;
        var velocity = Velocity * Axes;
        for (var axis = 0; axis < 2; axis++)
            (position[axis], velocity[axis]) = Glide(
                position[axis],
                velocity[axis],
                range.Min[axis],
                range.Max[axis],
                seconds
            );
        Velocity = velocity;
        MoveTo(position);
    }

    private static (float Position, float Speed) Glide(float position, float speed, float min, float max, float seconds)
    {
        var rate = position < min || position > max ? BrakeRate : GlideRate;
        var slower = speed * Remaining(rate, seconds);
        // The exact way covered while the speed decays, whatever the frame length: 220 units per
        // second at rate 2.2 glides 100 in all.
        position += (speed - slower) / rate;
        speed = Math.Abs(slower) < SlowestGlide ? 0 : slower;

        var end = Math.Clamp(position, min, max);
        if (end == position)
            return (position, speed);
        // Only the part beyond the end shrinks: 10 units become about 3 after 0.1 seconds. Once
        // the speed is 0 and at most SnapDistance is left, the content lands on the end exactly.
        var beyond = (position - end) * Remaining(ReturnRate, seconds);
        return speed != 0 || Math.Abs(beyond) > SnapDistance ? (end + beyond, speed) : (end, 0);
    }
}
