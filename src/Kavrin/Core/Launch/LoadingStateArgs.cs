namespace Kavrin;

/// <summary>The loader that a <see cref="KLoadingState"/> runs, and the scene that it then enters, if any.</summary>
public sealed class LoadingStateArgs(
    KMultBatchLoader? loader,
    KScene? scene,
    Action<bool>? onComplete = null,
    float progressStart = 0,
    float progressEnd = 1
) : KGameStateArgs(onComplete, progressStart, progressEnd)
{
    public LoadingStateArgs(KMultBatchLoader? loader, Action<bool>? onComplete, float progressStart, float progressEnd)
        : this(loader, null, onComplete, progressStart, progressEnd) { }

    public KMultBatchLoader? loader { get; } = loader;

    public KScene? scene { get; } = scene;
}
