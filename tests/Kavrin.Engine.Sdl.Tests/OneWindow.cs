namespace Kavrin.Engine.Sdl.Tests;

/// <summary>SDL keeps its windows for the whole process, so the tests that open one take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneWindow
{
    public const string Name = "one window at a time";
}
