/*
 * Turns each kind of input into a lazy sequence: a step feeds the input queue, then yields how
 * many frames pass before the next. Act advances one gesture at a time, and nothing is pressed
 * until it does. A gesture that presses the pointer or the back key releases it before its last
 * wait, so the next one starts with both up.
 */
namespace Plinkora.Tools.Monkey;

internal sealed partial class Hands
{
    private IEnumerable<int> Click(Vector2 place) => Click(place, Breath());

    private IEnumerable<int> Click(Vector2 place, int thenWait)
    {
        Input.Press(place);
        // Half the time, press and release reach the queue with no frame between them.
        if (random.Toss())
            yield return random.Next(1, 6);
        Input.Release();
        yield return thenWait;
    }

    private IEnumerable<int> DoubleClick(Vector2 place)
    {
        Narrate?.Invoke("twice");
        return Click(place, thenWait: random.Next(1, 14)).Concat(Click(place));
    }

    /// <summary>A click, and another input before the first can have had its whole effect.</summary>
    private IEnumerable<int> Rush()
    {
        // Both places are chosen now, so the second click aims at the screen as it was before the
        // first.
        var (first, second) = (ButtonOrAnywhere(), ButtonOrAnywhere());
        Narrate?.Invoke("both in a rush");
        return random.Next(3) switch
        {
            0 => Click(first, thenWait: random.Next(1, 4)).Concat(Back()),
            1 => Back(thenWait: 1).Concat(Click(second)),
            _ => Click(first, thenWait: random.Next(1, 4)).Concat(Click(second)),
        };
    }

    private IEnumerable<int> Shoot()
    {
        // On a display 1000 high, the target's y lies between 250 and 850.
        var target = (Anywhere() * new Vector2(1, 0.6f)) + new Vector2(0, Display.Height * 0.25f);
        return Drag(Display.Size / 2, target);
    }

    private IEnumerable<int> Drag(Vector2 from, Vector2 to)
    {
        Narrate?.Invoke(FormattableString.Invariant($"drag from {from:0} to {to:0}"));
        Input.Press(from);
        var steps = random.Next(1, 20);
        for (var step = 1; step <= steps; step++)
        {
            yield return 1;
            // The last step has a fraction of exactly 1, so the drag ends on its target.
            Input.Move(Vector2.Lerp(from, to, step / (float)steps));
        }

        // The other hand is free.
        if (random.OneIn(25))
        {
            foreach (var frames in Back())
                yield return frames;
        }
        Input.Release();
        yield return Breath();
    }

    private IEnumerable<int> Wheel()
    {
        Narrate?.Invoke("wheel");
        Input.Move(Anywhere());
        var notches = random.Pick(-10, -3, -1, 1, 3, 10);
        for (var turns = random.Next(1, 8); turns > 0; turns--)
        {
            Input.Wheel(notches);
            yield return random.Next(1, 5);
        }
    }

    private IEnumerable<int> Back() => Back(Breath());

    private IEnumerable<int> Back(int thenWait)
    {
        Narrate?.Invoke("back key");
        Input.SetBackKey(true);
        if (random.Toss())
            yield return random.Next(1, 6);
        Input.SetBackKey(false);
        yield return thenWait;
    }

    private static IEnumerable<int> WaitWhile(Func<bool> condition, int mostFrames)
    {
        // One frame passes even when mostFrames is 0, so Act gets a wait from every such gesture.
        do yield return 1;
        while (--mostFrames > 0 && condition());
    }
}
