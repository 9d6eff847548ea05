namespace Plinkora.Benchmarks.Game;

/// <summary>Prints figures beside their targets, and remembers whether any was missed.</summary>
internal sealed class Report(TextWriter output)
{
    private const string LoadFile = "/proc/loadavg";

    public bool HasMiss { get; private set; }

    /// <summary>With the machine's load where that is known, since times mean little on a busy one.</summary>
    public void Heading(string text)
    {
        var load = File.Exists(LoadFile)
            ? $" (load {File.ReadAllText(LoadFile).Split(' ')[0]} on {Environment.ProcessorCount} cores)"
            : "";
        output.WriteLine($"{text}{load}");
    }

    public void Note(string text) => output.WriteLine($"  {text}");

    public void Figure(string what, double value, string unit = "") => output.WriteLine(Line(what, value, unit));

    public void Target(string what, double value, double most, string unit = "")
    {
        HasMiss |= value > most;
        output.WriteLine($"{Line(what, value, unit)} at most {most}: {(value > most ? "MISSED" : "met")}");
    }

    private static string Line(string what, double value, string unit) => $"  {what, -48}{value, 9:0.##} {unit, -5}";
}
