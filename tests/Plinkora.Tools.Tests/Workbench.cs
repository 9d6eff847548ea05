using Plinkora.Content.Levels;

namespace Plinkora.Tools.Tests;

/// <summary>A folder of level files for one test, and the tool run on it.</summary>
internal sealed class Workbench : IDisposable
{
    /// <summary>A wall that reaches the fail line long before any number of balls wears it down.</summary>
    public const string Hopeless = "999 999 999 999 999 999 999 999 999";

    private int _levels;

    public string Folder { get; } = Directory.CreateTempSubdirectory().FullName;

    public void Add(string layout, int balls, int bestScore) =>
        LevelFile
            .Parse($"{++_levels}.level", $"name: Test\nballCount: {balls}\nbestScore: {bestScore}\n{layout}")
            .Write(Folder);

    public (int Code, string[] Lines) Run(string verb, params string[] args)
    {
        var text = new StringWriter();
        var code = Toolbox.Run([verb, "--folder", Folder, .. args], text, text);
        return (code, text.ToString().TrimEnd().Split(Environment.NewLine));
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
