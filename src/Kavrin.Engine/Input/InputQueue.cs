namespace Kavrin.Engine.Input;

/// <summary>
/// Takes a host's input events and deals them out to frames, at most one press or release to each, so that
/// code which polls sees even the quickest click. Positions are logical screen pixels, y upward.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<(Kind Kind, Vector2 Value)> _events = new();

    private enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
        BackDown,
        BackUp,
    }

    internal Vector2 Position { get; private set; } = Pointer.Nowhere;
    internal float WheelNotches { get; private set; }
    internal ButtonState Button { get; private set; }
    internal ButtonState Back { get; private set; }

    public void Move(Vector2 position) => _events.Enqueue((Kind.Move, position));

    public void Press(Vector2 position) => _events.Enqueue((Kind.Press, position));

    public void Release() => _events.Enqueue((Kind.Release, default));

    /// <summary>Ends a press off the screen, where it neither clicks nor fires.</summary>
    public void CancelPress() => _events.Enqueue((Kind.Cancel, default));

    public void Wheel(float notches) => _events.Enqueue((Kind.Wheel, new Vector2(0, notches)));

    public void SetBackKey(bool down) => _events.Enqueue((down ? Kind.BackDown : Kind.BackUp, default));

    internal void Advance()
    {
        var positionBefore = Position;
        WheelNotches = 0;
        Button = Button.Next(Button.IsHeld);
        Back = Back.Next(Back.IsHeld);

        while (!Button.Changed && !Back.Changed && _events.TryPeek(out var next))
        {
            if (next.Kind is Kind.Cancel && Button.IsHeld)
                Position = Pointer.Nowhere;

            // The last stretch of a drag gets a held frame of its own, or a flick would fire where it began.
            if (next.Kind is Kind.Release or Kind.Cancel && Button.IsHeld && Position != positionBefore)
                return;

            _events.Dequeue();
            Apply(next.Kind, next.Value);
        }
    }

    private void Apply(Kind kind, Vector2 value)
    {
        if (kind is Kind.Move or Kind.Press)
            Position = value;

        if (kind is Kind.Press or Kind.Release or Kind.Cancel)
            Button = Button.Next(kind is Kind.Press);
        else if (kind is Kind.BackDown or Kind.BackUp)
            Back = Back.Next(kind is Kind.BackDown);
        else if (kind is Kind.Wheel)
            WheelNotches += value.Y;
    }
}

internal readonly record struct ButtonState(bool IsHeld, bool Changed)
{
    public ButtonState Next(bool held) => new(held, held != IsHeld);
}
