using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Starfall.Desktop;

/// <summary>
/// Runs frames unpaced at the fixed step and reports, per frame: the game's own work (the frame call with
/// the drawing calls taken out), the drawing calls, the whole frame with presenting, and managed allocation.
/// </summary>
internal static class Bench
{
    public static void Run(StarfallGame game, RaylibRenderer renderer, RaylibAudio audio, HostOptions host)
    {
        Raylib.SetTargetFPS(0);
        int n = host.BenchFrames;
        var gameMs = new double[n];
        var drawMs = new double[n];
        var wholeMs = new double[n];
        var bytes = new double[n];
        var timed = new TimedRenderer(renderer);
        double msPerTick = 1000.0 / Stopwatch.Frequency;
        int done = 0;
        while (done < n && !Raylib.WindowShouldClose() && !game.Context.Device.QuitRequested)
        {
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            timed.Reset();
            long t0 = Stopwatch.GetTimestamp();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            game.Frame(HostOptions.RecordedStep, timed);
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            long t1 = Stopwatch.GetTimestamp();
            audio.Sync(game.Context.Audio);
            Program.Present(renderer.Canvas, box);
            long t2 = Stopwatch.GetTimestamp();
            gameMs[done] = (t1 - t0 - timed.Ticks) * msPerTick;
            drawMs[done] = timed.Ticks * msPerTick;
            wholeMs[done] = (t2 - t0) * msPerTick;
            bytes[done] = a1 - a0;
            done++;
        }
        // The first frames build the scene and fill the caches; the figures are for the steady state after them.
        int warm = Math.Min(60, done / 5);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "bench: scene {0}, {1} frames at a fixed 1/30 s step; figures over frames {2}-{1}",
            host.Scene, done, warm + 1));
        Console.WriteLine(Line("game frame, drawing excluded", gameMs[warm..done], "ms"));
        Console.WriteLine(Line("drawing calls into the canvas", drawMs[warm..done], "ms"));
        Console.WriteLine(Line("whole frame, with present", wholeMs[warm..done], "ms"));
        Console.WriteLine(Line("managed bytes allocated", bytes[warm..done], "B"));
        double warmBytes = 0;
        for (int i = 0; i < warm; i++) warmBytes += bytes[i];
        Console.WriteLine(string.Format(c, "  (the {0} warm-up frames allocated {1:0} B in all)", warm, warmBytes));
    }

    private static string Line(string what, double[] steady, string unit)
    {
        if (steady.Length == 0) return $"  {what}: no frames";
        Array.Sort(steady);
        double sum = 0;
        foreach (var v in steady) sum += v;
        string format = unit == "ms" ? "0.000" : "0";
        string F(double v) => v.ToString(format, CultureInfo.InvariantCulture);
        return $"  {what,-30} mean {F(sum / steady.Length)} {unit}, median {F(steady[steady.Length / 2])}, " +
               $"p95 {F(steady[(int)(steady.Length * 0.95)])}, max {F(steady[^1])}";
    }
}
