namespace Kavrin;

/// <summary>What a state is entered with.</summary>
public class KStateArgs(Action<bool>? onComplete, params object[]? args)
{
    /// <summary>Told later, never inside the request, whether the state ended complete.</summary>
    public Action<bool>? onComplete = onComplete;

    public object[] args = args ?? [];

    internal void ReportLater(bool isComplete)
    {
        // The callback module is gone while an entry is torn down, and then nobody is left to tell.
        if (onComplete is { } report)
            K.FindModule<KCallBackModule>()?.AddCallBack(0, _ => report(isComplete));
    }
}
