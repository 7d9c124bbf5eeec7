using System.Runtime.InteropServices;

namespace Freewheel.Desktop.App;

/// <summary>
/// Processor time used so far by the calling thread and by the whole process (every thread, the software
/// renderer's included), so frame statistics can tell work from waiting. Read through the C library
/// on Linux; elsewhere both read zero and the statistics leave them out.
/// </summary>
internal static partial class CpuClock
{
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() && Probe();

    public static double ThreadSeconds => IsAvailable ? Read(ThreadClock) : 0.0;

    public static double ProcessSeconds => IsAvailable ? Read(ProcessClock) : 0.0;

    private static bool Probe()
    {
        try
        {
            return clock_gettime(ThreadClock, out _) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static double Read(int clock) => clock_gettime(clock, out var t) == 0 ? t.Seconds + (t.Nanoseconds * 1e-9) : 0.0;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
