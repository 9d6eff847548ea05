namespace Kavrin;

/// <summary>A handler of messages, kept by a <see cref="KMsgHandleModule"/>.</summary>
public class KMsgHandle : KLogic;

/// <summary>An optional module that drives every message handler registered with it.</summary>
public class KMsgHandleModule : KModule
{
    public override bool AddLogic(KLogic? logic, bool replaceParent = false)
    {
        if (logic is null || !base.AddLogic(logic, replaceParent))
            return false;
        AddToDirveList(logic);
        return true;
    }

    public KMsgHandle? GetMsgHandle(Type type) => GetLogic(type) as KMsgHandle;

    public T? GetMsgHandle<T>()
        where T : KMsgHandle => GetLogic<T>();
}
