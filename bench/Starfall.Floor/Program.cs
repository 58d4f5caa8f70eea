using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Starfall.Desktop;

namespace Starfall.Floor;

/// <summary>
/// The floor the game is measured against: a bare Raylib-cs program with the game's window (1280 x 720,
/// resizable), its 1920 x 1080 canvas and its letterboxed present, replaying one frame's recorded calls into
/// Raylib (from starfall --bench N --draw-list FILE) every frame. It prints the same figures as the game's bench.
/// Usage: floor DRAWLIST FRAMES
/// </summary>
internal static class Program
{
    private const int CanvasWidth = 1920, CanvasHeight = 1080;

    private static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], out int frames) || frames < 1)
        {
            Console.Error.WriteLine("usage: floor DRAWLIST FRAMES");
            return 2;
        }
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(1280, 720, "Starfall floor");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(0);
        var canvas = Raylib.LoadRenderTexture(CanvasWidth, CanvasHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        var replay = Replay.Load(args[0]);
        var report = new BenchReport();
        double msPerTick = 1000.0 / Stopwatch.Frequency;
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            double main0 = BenchClock.ThreadCpuMs(), all0 = BenchClock.ProcessCpuMs();
            Raylib.BeginTextureMode(canvas);
            Raylib.ClearBackground(Color.Black);
            Rlgl.DisableBackfaceCulling();
            replay.Draw();
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableBackfaceCulling();
            Raylib.EndTextureMode();
            Present(canvas.Texture);
            report.Add((Stopwatch.GetTimestamp() - t0) * msPerTick, BenchClock.ThreadCpuMs() - main0, BenchClock.ProcessCpuMs() - all0);
            if (i == 0) report.StartupMs = BenchClock.SinceProcessStartMs();
        }
        report.Print($"floor: {Path.GetFileName(args[0])}", Math.Min(60, report.Frames / 5), 1, Console.Out);
        replay.Dispose();
        Raylib.UnloadRenderTexture(canvas);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The game's present: the canvas as large as it fits in the window, upright, black bars around.</summary>
    private static void Present(Texture2D canvas)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float scale = Math.Max(1e-3f, Math.Min(w / (float)CanvasWidth, h / (float)CanvasHeight));
        var dest = new Rectangle((w - CanvasWidth * scale) / 2, (h - CanvasHeight * scale) / 2, CanvasWidth * scale, CanvasHeight * scale);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(canvas, new Rectangle(0, 0, canvas.Width, -canvas.Height), dest, Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }
}
