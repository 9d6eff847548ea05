using Plinkora;
using Plinkora.Tools.Kills;

/// <summary>
/// The runtime calls this, by its name and outside any namespace, before the main function of a program that was
/// started with this assembly as its startup hook.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => AppContext.SetData(PlinkoraGame.ObserverKey, (Action)Witness.Enter);
}
