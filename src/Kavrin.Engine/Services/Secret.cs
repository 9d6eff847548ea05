namespace Kavrin.Engine.Services;

/// <summary>A token or key among a call's arguments. A service may use it, but it never turns into text by accident.</summary>
public sealed class Secret(string value)
{
    public string Reveal() => value;

    public override string ToString() => "(secret)";
}
