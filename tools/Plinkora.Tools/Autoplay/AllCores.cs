using System.Collections.Concurrent;

namespace Plinkora.Tools.Autoplay;

/// <summary>Spreads long pieces of work over the processor.</summary>
internal static class AllCores
{
    /// <summary>The results in the order of the items, each as soon as those before it are done.</summary>
    public static IEnumerable<TResult> OnAllCores<T, TResult>(this IEnumerable<T> items, Func<T, TResult> work) =>
        Partitioner
            .Create(items, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel()
            .AsOrdered()
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(work);
}
