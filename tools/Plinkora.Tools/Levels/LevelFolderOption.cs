using System.CommandLine;

namespace Plinkora.Tools.Levels;

/// <summary>The option that tells a verb where the level files are.</summary>
public sealed class LevelFolderOption : Option<string>
{
    public LevelFolderOption()
        : base("--folder")
    {
        Description = "Where the level files are.";
        DefaultValueFactory = _ => Path.Combine("content", "levels");
    }
}
