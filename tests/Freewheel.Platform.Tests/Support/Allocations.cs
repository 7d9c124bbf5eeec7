namespace Freewheel.Platform.Tests.Support;

/// <summary>
/// Bytes this thread allocates while work runs. The runtime itself now and then allocates on the thread it
/// recompiles a hot method on, more often when the machine is busy; so the work is measured in a few windows and
/// the fewest bytes count: garbage the game makes every frame shows in every window.
/// </summary>
internal static class Allocations
{
    public static long Fewest(Action work, int windows = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < windows && fewest > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
