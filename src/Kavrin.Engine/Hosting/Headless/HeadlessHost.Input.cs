namespace Kavrin.Engine.Hosting.Headless;

// Scripted input, in logical screen pixels. Each gesture steps the frames that it takes.
public partial class HeadlessHost
{
    public void MoveTo(Vector2 position)
    {
        Engine.Input.Move(position);
        Step();
    }

    public void Press(Vector2 position)
    {
        Engine.Input.Press(position);
        Step();
    }

    public void Release()
    {
        Engine.Input.Release();
        Step();
    }

    public void Tap(Vector2 position)
    {
        Press(position);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        Release();
    }

    /// <summary>Turns the wheel over a point; positive notches turn it away from the player.</summary>
    public void Wheel(Vector2 position, float notches)
    {
        Engine.Input.Move(position);
        Engine.Input.Wheel(notches);
        Step();
    }

    public void PressBack()
    {
        Engine.Input.SetBackKey(true);
        Engine.Input.SetBackKey(false);
        Step(2);
    }
}
