using System.Runtime.InteropServices;

namespace Starfall.Desktop;

/// <summary>
/// The clocks a bench reads: CPU time of the whole process (all threads) and of the calling thread, the time
/// since the process started, and the peak resident memory. The floor program compiles this same file.
/// </summary>
internal static class BenchClock
{
    private const int ProcessCpu = 2, ThreadCpu = 3, SinceBoot = 7, ClockTicksPerSecond = 2;

    /// <summary>CPU milliseconds used by every thread of the process so far.</summary>
    public static double ProcessCpuMs() => Read(ProcessCpu);

    /// <summary>CPU milliseconds used by the calling thread so far.</summary>
    public static double ThreadCpuMs() => Read(ThreadCpu);

    /// <summary>
    /// Milliseconds since the process was started, runtime start-up included: the system's boot clock against the
    /// start it keeps for the process (in clock ticks since boot), so a change of the wall clock cannot skew it.
    /// </summary>
    public static double SinceProcessStartMs()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        // Field 22 of /proc/self/stat; the name in field 2 may hold spaces, so count from its closing bracket.
        string stat = File.ReadAllText("/proc/self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        double startTicks = double.Parse(fields[19], System.Globalization.CultureInfo.InvariantCulture);
        return Read(SinceBoot) - startTicks * 1000.0 / sysconf(ClockTicksPerSecond);
    }

    /// <summary>The most memory the process has held resident at once, in MiB (0 where the system does not say).</summary>
    public static double PeakMiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
                return double.Parse(kb, System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        catch (IOException)
        {
        }
        return 0;
    }

    private static double Read(int clock)
    {
        if (!OperatingSystem.IsLinux()) return 0;
        clock_gettime(clock, out var t);
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [DllImport("libc")]
    private static extern long sysconf(int name);
}
