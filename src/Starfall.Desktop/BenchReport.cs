using System.Globalization;

namespace Starfall.Desktop;

/// <summary>
/// Per-frame figures of a bench run and the lines it prints; the last line ("figures: name=value ...") is
/// what bench/ratios.sh reads. The floor program compiles this same file, so both report alike.
/// </summary>
internal sealed class BenchReport
{
    private readonly List<double> wall = new(), main = new(), all = new();

    public double StartupMs { get; set; }

    public int Frames => wall.Count;

    public void Add(double wallMs, double mainCpuMs, double allCpuMs)
    {
        wall.Add(wallMs);
        main.Add(mainCpuMs);
        all.Add(allCpuMs);
    }

    /// <summary>
    /// Prints the figures: CPU means over the steady frames (from <paramref name="steady"/> on, caches filled),
    /// the worst frame and the 99th percentile over every frame of play (from <paramref name="play"/> on: the
    /// frames before it open the scene).
    /// </summary>
    public void Print(string title, int steady, int play, TextWriter output)
    {
        int from = Math.Clamp(steady, 0, Frames);
        play = Math.Clamp(play, 0, Frames);
        var c = CultureInfo.InvariantCulture;
        var w = Sorted(wall, play);
        var m = Sorted(main, play);
        double peak = BenchClock.PeakMiB();
        output.WriteLine(string.Format(c, "{0}: {1} frames; CPU over frames {2}-{1}, frame times over frames {3}-{1}",
            title, Frames, from + 1, play + 1));
        output.WriteLine(string.Format(c, "  start to the first frame        {0:0.0} ms", StartupMs));
        output.WriteLine(string.Format(c, "  CPU a frame, all threads        {0:0.000} ms", Mean(all, from)));
        output.WriteLine(string.Format(c, "  CPU a frame, main thread        {0:0.000} ms", Mean(main, from)));
        output.WriteLine(string.Format(c, "  wall a frame: mean {0:0.000} ms, p99 {1:0.000} ms, worst {2:0.000} ms (frame {3})",
            Mean(wall, play), Percentile(w, 0.99), w.Length > 0 ? w[^1] : 0, WorstFrame(wall, play) + 1));
        output.WriteLine(string.Format(c, "  main-thread CPU a frame: p99 {0:0.000} ms, worst {1:0.000} ms (frame {2})",
            Percentile(m, 0.99), m.Length > 0 ? m[^1] : 0, WorstFrame(main, play) + 1));
        output.WriteLine(string.Format(c, "  frames over 16 ms: {0}, over 33 ms: {1}", w.Count(v => v > 16), w.Count(v => v > 33)));
        output.WriteLine(string.Format(c, "  peak resident memory            {0:0.0} MiB", peak));
        output.WriteLine(string.Format(c,
            "figures: startup_ms={0:0.0} cpu_all_ms={1:0.000} cpu_main_ms={2:0.000} p99_ms={3:0.000} worst_ms={4:0.000} " +
            "main_p99_ms={5:0.000} main_worst_ms={6:0.000} peak_mib={7:0.0}",
            StartupMs, Mean(all, from), Mean(main, from), Percentile(w, 0.99), w.Length > 0 ? w[^1] : 0,
            Percentile(m, 0.99), m.Length > 0 ? m[^1] : 0, peak));
    }

    private static int WorstFrame(List<double> values, int from)
    {
        int worst = from;
        for (int i = from; i < values.Count; i++) if (values[i] > values[worst]) worst = i;
        return worst;
    }

    private static double[] Sorted(List<double> values, int from)
    {
        var a = values.Skip(from).ToArray();
        Array.Sort(a);
        return a;
    }

    private static double Mean(List<double> values, int from) => values.Count > from ? values.Skip(from).Average() : 0;

    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
