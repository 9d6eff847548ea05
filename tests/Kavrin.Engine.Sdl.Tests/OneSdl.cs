namespace Kavrin.Engine.Sdl.Tests;

/// <summary>SDL is one per process, and not to be used from two threads at once: its tests take turns.</summary>
[CollectionDefinition(Name)]
public sealed class OneSdl
{
    public const string Name = "SDL";
}
