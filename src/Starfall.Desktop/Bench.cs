using System.Diagnostics;
using Raylib_cs;

namespace Starfall.Desktop;

/// <summary>
/// Runs frames unpaced at the fixed step and reports: the time from the process start to the start scene's
/// first frame on screen, CPU time a frame of all threads and of the main thread, the mean, 99th percentile
/// and worst frame time, and the peak resident memory. With --draw-list the last frame's calls into Raylib
/// are written down for the floor program to replay.
/// </summary>
internal static class Bench
{
    public static void Run(StarfallGame game, RaylibRenderer renderer, RaylibAudio audio, MemoryTrim trim, HostOptions host)
    {
        Raylib.SetTargetFPS(0);
        int n = host.BenchFrames;
        var report = new BenchReport();
        double msPerTick = 1000.0 / Stopwatch.Frequency;
        int firstSceneFrame = -1;
        while (report.Frames < n && !Raylib.WindowShouldClose() && !game.Context.Device.QuitRequested)
        {
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bool sceneShown = game.Engine.Scene is not null;
            Program.ScriptedTaps(game.Context.Input, host, report.Frames + 1);
            long t0 = Stopwatch.GetTimestamp();
            double main0 = BenchClock.ThreadCpuMs(), all0 = BenchClock.ProcessCpuMs();
            game.Frame(HostOptions.RecordedStep, renderer);
            audio.Sync(game.Context.Audio);
            Program.Present(renderer.Canvas, box);
            trim.AfterFrame(game);
            report.Add((Stopwatch.GetTimestamp() - t0) * msPerTick, BenchClock.ThreadCpuMs() - main0, BenchClock.ProcessCpuMs() - all0);
            if (sceneShown && firstSceneFrame < 0)
            {
                firstSceneFrame = report.Frames - 1;
                report.StartupMs = BenchClock.SinceProcessStartMs();
            }
        }
        // One more frame, not timed, writes its calls down: writing them is slow.
        if (host.DrawListFile is { } file)
        {
            var list = renderer.Recording = new DrawList();
            game.Frame(HostOptions.RecordedStep, renderer);
            Program.Present(renderer.Canvas, new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            renderer.Recording = null;
            list.Save(file);
            Console.WriteLine($"  the last frame covered {list.Pixels / 1e6:0.00} M canvas pixels; its calls are in {file}");
        }
        // A first start goes on making sounds into the cache after its last frame: its peak memory takes that in,
        // and the next start finds the cache whole, as a player's next start would.
        long waitFrom = Stopwatch.GetTimestamp();
        game.Sounds.Warmed.Wait();
        Console.WriteLine($"  waited {(Stopwatch.GetTimestamp() - waitFrom) * msPerTick:0} ms after the frames for the sounds' warm-up to end");
        // The frames before the scene's first build it; the first warm-up frames fill the caches.
        int play = firstSceneFrame + 1;
        int steady = Math.Max(play, Math.Min(60, report.Frames / 5));
        report.Print($"bench: scene {host.Scene}", steady, play, Console.Out);
    }
}
