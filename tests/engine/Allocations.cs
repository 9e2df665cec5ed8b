namespace Vornhalix.Engine.Tests;

/// <summary>Counts the bytes a piece of work allocates once it runs warm.</summary>
internal static class Allocations
{
    // Code the runtime has not yet optimised can allocate on its first calls where the optimised code
    // does not; a few runs first leave only what the work itself allocates on every run.
    private const int WARM_UP_RUNS = 5;

    /// <summary>Runs the work a few times, then returns what one more run allocated on this thread.</summary>
    public static long Of(Action work)
    {
        for (var i = 0; i < WARM_UP_RUNS; i++)
            work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
