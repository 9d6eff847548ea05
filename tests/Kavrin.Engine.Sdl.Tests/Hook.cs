namespace Kavrin.Engine.Sdl.Tests;

/// <summary>Runs a test's step in every frame of the game.</summary>
internal sealed class Hook(Action update) : Component
{
    protected override void OnUpdate() => update();
}
