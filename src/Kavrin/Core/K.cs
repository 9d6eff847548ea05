namespace Kavrin;

/// <summary>
/// The way to the running entry's services. Modules exist from the entry's initialisation to its teardown; code that
/// can run outside that span asks with <see cref="FindModule{T}"/>.
/// </summary>
public static partial class K
{
    private static readonly Slot<bool> LogEnable = new();

    /// <summary>Whether information is logged; test it before building a message.</summary>
    public static bool logEnable
    {
        get => LogEnable.Value;
        set => LogEnable.Value = value;
    }

    private static KEntry Entry => KEntry.instance ?? throw new InvalidOperationException("No entry is running.");

    /// <summary>The module of that kind, or null when there is no entry or it has no such module.</summary>
    public static T? FindModule<T>()
        where T : KModule
    {
        // A restart destroys every module, which is all that the cache needs to follow it.
        ref var module = ref Cache<T>.Module.Value;
        if (module is null or { isDestroyed: true })
            module = KEntry.instance?.GetModule<T>();
        return module;
    }

    public static T Module<T>()
        where T : KModule => FindModule<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is running.");

    public static KConfig GameConfig() => Entry.config;

    public static T? GameConfig<T>()
        where T : KConfig => GameConfig() as T;

    public static KCallBackModule CallBackModule() => Module<KCallBackModule>();

    /// <summary>Null unless the game has registered this optional module.</summary>
    public static KMsgHandleModule? MsgHandleModule() => FindModule<KMsgHandleModule>();

    public static T? MsgHandleModule<T>()
        where T : KMsgHandleModule => FindModule<T>();

    public static KMsgHandle? MsgHandle(Type type) => MsgHandleModule()?.GetMsgHandle(type);

    public static T? MsgHandle<T>()
        where T : KMsgHandle => MsgHandleModule()?.GetMsgHandle<T>();

    private static class Cache<T>
        where T : KModule
    {
        public static readonly Slot<T?> Module = new();
    }
}
