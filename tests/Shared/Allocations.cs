using System.Runtime;

namespace Kavrin.Testing;

/// <summary>The one way in which tests count allocated bytes.</summary>
internal static class Allocations
{
    /// <summary>The bytes that the work allocates on this thread, exactly.</summary>
    public static long Of(Action work)
    {
        // A background collection, whichever test starts it, takes away every thread's unused allocation buffer and
        // leaves its up to 8 KB counted as allocated. Blocking collections keep the count right.
        Assert.True(GCSettings.LatencyMode == GCLatencyMode.Batch, "Tests must run without background collections.");

        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
