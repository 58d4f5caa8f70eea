using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Starfall.Art;
using Starfall.Platform.Services;

namespace Starfall.Desktop;

/// <summary>The desktop host: the window, the frame loop, and the screenshot and bench runs.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // Until the game's log file is open the console is the only place a crash can be written.
        var crashes = new CrashGuard(new ConsoleFaultLog(Console.Error), Console.Error);
        crashes.Install();
        try
        {
            return Play(args, crashes);
        }
        catch (Exception e)
        {
            return crashes.Report(e);
        }
    }

    private static int Play(string[] args, CrashGuard crashes)
    {
        var host = HostStart.Read(args, Console.Out, Console.Error, out int exitCode);
        if (host is null) return exitCode;
        // Held to the end of the process: a second game on this folder is turned away until then.
        using var dataLock = host.DataLock;
        if (host.ExportSoundsDir is string soundDir) return SoundFiles.Export(soundDir);
        if (host.ExportIconsDir is string iconDir) return WindowIcons.Export(iconDir, Console.Error);
        var options = host.ToGameOptions();
        // The folders are copied as the player left them, before this run's log or saves touch them.
        using var recorder = host.RecordFile is string record
            ? Starfall.Replays.ReplayRecorder.Start(record, options.DataDir, options.ConfigDir, options.Seed!.Value, options.StartScene)
            : null;
        // After the lock: only this game writes the data folder's log.
        using var log = DiagnosticFile.Open(options.DataDir, Console.Error);
        crashes.Use(log);
        // What a bug report needs first: which build, on what, and where its files are.
        Diagnostics.Note("start", $"{HostOptions.VersionLine} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}");
        Diagnostics.Note("start", $"data in {options.DataDir}, settings in {options.ConfigDir}, caches in {host.CacheDir}");
        // A check's forced crash comes once the log is open, so it can see the stack land there.
        CrashGuard.CrashIfAsked(Environment.GetEnvironmentVariable(CrashGuard.TestHookVariable));
        var device = new LocalDevice();
        // The game starts, its first scene is built and the glyphs are drawn on a worker while the window opens:
        // none of them needs the window.
        var starting = Task.Run(() =>
        {
            var game = new StarfallGame(options, device);
            SpriteCache.RemoveFormerCache(options.DataDir);
            game.Sprites.UseCache(SpriteCache.ForThisBuild(host.CacheDir));
            game.Sounds.UseCache(Starfall.Audio.SoundCache.ForThisBuild(host.CacheDir));
            var trim = new MemoryTrim(game);
            game.Start();
            // Built here, the first scene is only activated at the first frame's end, as one built there would be.
            game.Engine.Loader.BuildRequested();
            // After Start: the text table is loaded, so the atlas holds exactly the glyphs the game shows.
            var glyphs = Fonts.Gather(game.DisplayTexts(), withDisplay: game.FirstSceneShowsTitles);
            // The start's garbage goes now, while the main thread waits in the window's native start and the
            // collector need not stop it; the first scene's own collection then has little left to move.
            MemoryTrim.Collect();
            return (game, trim, glyphs);
        });

        string windowFile = Path.Combine(options.ConfigDir, "window.json");
        var window = WindowState.Load(windowFile);
        if (!window.Open("Starfall"))
        {
            Console.Error.WriteLine("starfall: cannot open a window (no display?)");
            return 1;
        }
        WindowIcons.Apply();
        Diagnostics.Note("start", $"window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, renderer {Rlgl.GetVersion()}");
        if (host.WindowSize is (int width, int height)) Raylib.SetWindowSize(width, height);
        RaylibInput.Listen(Console.Error);
        var (game, trim, glyphs) = starting.GetAwaiter().GetResult();
        // The sounds come from the cache or are made on worker threads while the menu starts; not before the
        // window is open, since busy threads make the native window start stumble more often.
        game.Sounds.Warm();
        // Escape is the game's back key; only closing the window ends the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Ctrl+C or a stop from the system ends the game the ordinary way, window size kept.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            device.Quit();
        }
        try
        {
            using var fonts = Fonts.Load(glyphs);
            using var renderer = new RaylibRenderer(fonts);
            game.Context.TextMeasure = renderer;
            using var audio = new RaylibAudio();
            if (host.BenchFrames > 0)
            {
                Bench.Run(game, renderer, audio, trim, host);
                return 0;
            }
            var replay = host.Replay is { } file ? new Starfall.Replays.ReplayPlayer(file) : null;
            int code = Run(game, device, renderer, audio, trim, window, host, recorder, replay);
            if (!host.Recorded) window.Save(windowFile);
            // The last saves' names go to disk with the folder's flush, which a save itself leaves for later.
            game.Saves.Flush();
            if (replay is not null) Console.Out.WriteLine($"starfall: the replay ran {replay.Frame} frames; its saves are in {options.DataDir}");
            return code;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Shows the canvas in the window, as large as it fits, with black bars around.</summary>
    public static void Present(Texture2D canvas, in Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // GL keeps the canvas bottom row first: a negative source height turns it upright.
        var source = new Rectangle(0, 0, canvas.Width, -canvas.Height);
        Raylib.DrawTexturePro(canvas, source, box.Destination, Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// A recorded run's taps and drags: a tap's pointer goes down at its frame and up one frame later; a drag's
    /// goes down at its first frame, moves evenly and comes up at its last.
    /// </summary>
    public static void ScriptedTaps(Starfall.Platform.Services.PointerInput input, HostOptions host, int frame)
    {
        foreach (var (x, y, at) in host.Taps)
        {
            var canvasPoint = new Vector2(x, Starfall.Platform.Services.GameContext.ScreenSize.Y - y);
            if (frame == at) input.SetPointer(canvasPoint, true);
            else if (frame == at + 1) input.SetPointer(canvasPoint, false);
        }
        float height = Starfall.Platform.Services.GameContext.ScreenSize.Y;
        foreach (var (from, to, start, end) in host.Drags)
        {
            if (frame < start || frame > end) continue;
            var at = Vector2.Lerp(from, to, (frame - start) / (float)(end - start));
            input.SetPointer(new Vector2(at.X, height - at.Y), frame < end);
        }
    }

    private static int Run(StarfallGame game, LocalDevice device, RaylibRenderer renderer, RaylibAudio audio, MemoryTrim trim, WindowState window, HostOptions host,
        Starfall.Replays.ReplayRecorder? recorder, Starfall.Replays.ReplayPlayer? replay)
    {
        int pacedAt = -1, frames = 0;
        bool filling = host.Recorded;
        var (shots, cursor) = (ScreenshotKey.ForThisUser(TimeProvider.System), new PointerCursor());
        var live = host.LiveInput && host.ScreenshotFile is string liveFile ? new LiveShot(liveFile) : null;
        // A live screenshot run keeps the fixed step but the player's pace, so outside input has time to arrive.
        if (host.Recorded) Raylib.SetTargetFPS(host.LiveInput ? 30 : 0);
        // A recorded run steps 1/30 s a frame, so it is played and watched at 30 frames a second.
        if (host.Replayed) Raylib.SetTargetFPS(30);
        while (!Raylib.WindowShouldClose() && !device.QuitRequested)
        {
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // A screenshot pictures the scene alone, wherever the mouse happens to be.
            if (replay is not null)
            {
                // The recording's input stands in for the mouse and keys; the window is still the watcher's.
                if (RaylibInput.Read(game.Context.Input, box)) window.ToggleFullscreen();
                if (!replay.Feed(game.Context.Input)) return 0;
                window.Track();
            }
            else if (!host.Recorded)
            {
                int fps = game.Context.Clock.TargetFrameRate;
                if (!host.Replayed && fps != pacedAt) Raylib.SetTargetFPS(pacedAt = fps);
                if (RaylibInput.Read(game.Context.Input, box)) window.ToggleFullscreen();
                recorder?.Capture(game.Context.Input);
                window.Track();
            }
            else if (host.LiveInput) RaylibInput.Read(game.Context.Input, box);
            else ScriptedTaps(game.Context.Input, host, frames + 1);
            // A player's window, or a screenshot of one, is drawn at its own scale.
            if (!host.Recorded || host.WindowSize is not null) renderer.Follow(box);
            game.Frame(Raylib.GetFrameTime(), renderer);
            audio.Sync(game.Context.Audio);
            if (!host.Recorded)
            {
                if (RaylibInput.WentDown(KeyboardKey.F12)) shots.Take(renderer);
                shots.DrawNotice(renderer, Raylib.GetFrameTime());
                cursor.Follow(game.Engine.Events);
            }
            Present(renderer.Canvas, box);
            trim.AfterFrame(game);
            // Once the first scene is on screen, the menu's other backdrops are painted for later starts.
            if (!filling && game.Engine.Scene is not null)
            {
                filling = true;
                game.Sprites.FillMenuCacheInBackground();
            }
            bool asked = live?.AfterFrame(game.Engine.Scene, game.Engine.Loader.Leaving) ?? false;
            if (host.ScreenshotFile is string file && (++frames >= host.Frames || asked)) return Screenshot.Save(renderer, file, game.Engine.Scene);
        }
        return 0;
    }
}
