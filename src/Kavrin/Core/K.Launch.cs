namespace Kavrin;

public static partial class K
{
    public static KGameMachine GameMachine() =>
        Entry.gameMachine ?? throw new InvalidOperationException("The entry has not initialised.");

    public static T? GameMachine<T>()
        where T : KGameMachine => Entry.gameMachine as T;

    /// <summary>Loads the first scene behind the first loading panel, whose bar stays full.</summary>
    public static void Launch2Scene(KSceneLoader loader, KScene scene, Action<bool>? completion = null) =>
        GameMachine().Enter<KLoadingState>(new LoadingStateArgs(loader, scene, completion, Entry.LaunchProgressEnd));

    /// <summary>Changes scene behind <see cref="KOtherLoadingPanel"/>, which the caller closes afterwards.</summary>
    public static void Loading2Scene(KSceneLoader loader, KScene scene, Action<bool>? completion = null) =>
        UIModule()
            .OpenPanel<KOtherLoadingPanel>(callback: _ =>
                GameMachine().Enter<KLoadingState>(new LoadingStateArgs(loader, scene, completion))
            );
}
