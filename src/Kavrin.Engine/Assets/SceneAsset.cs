using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>The dormant nodes that a scene starts with. They may refer to each other.</summary>
public sealed class SceneAsset : Asset
{
    [Stored]
    public List<Node> Roots { get; set; } = [];

    internal override bool IsWellFormed =>
        Roots?.All(root => root is { Parent: null }) == true && Roots.Distinct().Count() == Roots.Count;

    /// <summary>Replaces the current scene with a copy of this one.</summary>
    public Scene Open(string sceneName) => Scene.Change(sceneName, Cloner.Clone([.. Roots]));
}
