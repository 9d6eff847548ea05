namespace Kavrin.Engine.Scenes;

/// <summary>A named group of root nodes that is replaced as a whole.</summary>
public sealed class Scene : EngineObject
{
    private readonly List<Node> _roots = [];

    internal Scene(string name) => Name = name;

    public static Scene Current => GameEngine.Current.Stage.CurrentScene;

    /// <summary>Every node on stage, inactive ones and those that outlive scenes included.</summary>
    public static IEnumerable<Node> AllNodes =>
        Current._roots.Concat(GameEngine.Current.Stage.Lasting._roots).SelectMany(root => root.SelfAndDescendants());

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Destroys the current scene and makes a new one of these dormant nodes.</summary>
    public static Scene Change(string name, params IEnumerable<Node> roots)
    {
        var stage = GameEngine.Current.Stage;
        var previous = stage.CurrentScene;
        var scene = stage.CurrentScene = new Scene(name);
        previous.DestroyNow();
        foreach (var root in roots)
            root.PutOnStage();
        return scene;
    }

    /// <summary>The first active node of that name.</summary>
    public static Node? Find(string name) => AllNodes.FirstOrDefault(node => node.IsActiveInScene && node.Name == name);

    /// <summary>The components of that kind on active nodes.</summary>
    public static IEnumerable<T> FindAll<T>() =>
        AllNodes.Where(node => node.IsActiveInScene).SelectMany(node => node.Components).OfType<T>();

    /// <summary>Destroys the scene's nodes. The current scene stays in use, empty, until it is changed.</summary>
    public override void DestroyNow()
    {
        IsDestroyed = this != Current;
        foreach (var root in _roots.ToArray())
        {
            if (root.RootOf == this)
                root.DestroyNow();
        }
    }

    internal void Add(Node root) => _roots.Add(root);

    internal void Remove(Node root) => _roots.Remove(root);
}
