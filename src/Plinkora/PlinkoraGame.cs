using System.Reflection;

namespace Plinkora;

/// <summary>Where every host starts the game.</summary>
public static class PlinkoraGame
{
    /// <summary>The built-in scene that holds the launcher.</summary>
    public const string FirstScene = "Plinkora/First";

    /// <summary>Under this name a startup hook may leave an action in the <see cref="AppContext"/>, to watch a real run.</summary>
    public const string ObserverKey = "Plinkora.Observer";

    /// <summary>The assemblies whose components and tables the content may name.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } =
    [typeof(KEntry).Assembly, typeof(PlinkoraGame).Assembly];

    /// <summary>Opens the first scene in the current engine; the launcher does the rest in the frames that follow.</summary>
    public static void Start()
    {
        foreach (var assembly in Assemblies)
            ContentTypes.Register(assembly);

        if (BuiltIn.Load<SceneAsset>(FirstScene) is null)
            KSceneLoadModule.GiveUp();
        else
            BuiltIn.LoadScene(FirstScene);
        (AppContext.GetData(ObserverKey) as Action)?.Invoke();
    }
}
