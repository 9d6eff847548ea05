namespace Plinkora.Playfield;

/// <summary>The calls of a frame, and the way in which the playfield's owners hand them on to what they own.</summary>
internal static class Passes
{
    public static readonly Action<KLogic> Update = logic => logic.DoUpdate();
    public static readonly Action<KLogic> FixedUpdate = logic => logic.DoFixedUpdate();
    public static readonly Action<KLogic> LateUpdate = logic => logic.DoLateUpdate();
    public static readonly Action<KLogic> Gui = logic => logic.DoOnGUI();

    public static void Drive(this KLogic? logic, Action<KLogic> pass)
    {
        if (logic is { isDestroyed: false })
            pass(logic);
    }

    /// <summary>Calls the live members in order and drops the destroyed ones. The list may grow meanwhile.</summary>
    public static void Drive<T>(this List<T> logics, Action<KLogic> pass)
        where T : KLogic
    {
        for (var i = 0; i < logics.Count; i++)
        {
            if (logics[i].isDestroyed)
                logics.RemoveAt(i--);
            else
                pass(logics[i]);
        }
    }

    /// <summary>Leaves the destroyed members to the next pass, since one may be under way.</summary>
    public static void DestroyAll<T>(this List<T> logics)
        where T : KLogic
    {
        for (var i = 0; i < logics.Count; i++)
            KLogic.DestroyIfAlive(logics[i]);
    }
}
