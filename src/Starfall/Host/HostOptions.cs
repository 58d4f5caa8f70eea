using System.Globalization;
using System.Numerics;
using System.Reflection;
using Starfall.FrontEnd;

namespace Starfall;

/// <summary>
/// What the desktop host is asked to do on its command line. Parsing is plain text work, kept here so it
/// is tested without a window.
/// </summary>
public sealed class HostOptions
{
    /// <summary>Screenshot and bench runs step exactly this long per frame, so they picture the same moment every time.</summary>
    public const float RecordedStep = 1f / 30f;

    public const int DefaultScreenshotFrames = 30;

    public const string Usage = """
        Usage: starfall [options]

          --data-dir DIR       keep saves and settings in DIR (default: the XDG data and config folders)
          --cache-dir DIR      keep the painted pictures and made sounds in DIR (default: $XDG_CACHE_HOME/starfall)
          --scene N            open scene N first (0 main menu ... 7 final scene)
          --seed N             fix the random seed
          --screenshot FILE    run --frames frames at a fixed 1/30 s step on the start scene, save the canvas
                               as a PNG to FILE and the texts of the last frame to FILE.txt, then quit
          --frames N           frames to run before the screenshot (default 30)
          --window-size WxH    with --screenshot: open the window at W x H and draw at its scale, as a player of
                               that window sees it; the picture is then the window's size
          --tap X,Y@F          in a screenshot or bench run, tap the canvas pixel X,Y (from the top left of the
                               1920x1080 picture) at frame F; may be given more than once
          --drag X,Y,X2,Y2@F-F2
                               in a screenshot or bench run, press at canvas pixel X,Y at frame F, move to X2,Y2
                               evenly and let go at frame F2; may be given more than once
          --live-input         in a screenshot run, read the real mouse and keys and run 30 frames a second,
                               so input sent to the window from outside reaches the game before the picture;
                               the scenes change as they lead; FILE.scene names the scene up (or "loading"),
                               and F12 takes the picture a second later (--frames is then the time limit)
          --record FILE        play at a fixed 1/30 s step and write the seed, the start scene, the version and
                               every frame's mouse and keys to FILE, with a copy of the data folder as it was
                               at the start in FILE.start
          --replay FILE        play FILE back in a fresh copy of the data folder it started from (--data-dir,
                               which must be empty, or a new folder under the temporary folder), then quit
          --bench N            run N frames as fast as possible at a fixed step and print frame timings
          --draw-list FILE     with --bench: write one more frame's drawing calls to FILE (for the floor program)
          --version            print the version and quit
          --export-sounds DIR  write every sound and tune the game makes to DIR as WAV files, then quit
          --export-icons DIR   write the game's icon as PNG files at 64, 128, 256 and 512 pixels to DIR, then quit
          --help               show this message
        """;

    public string? DataDir { get; private set; }
    public string? CacheDirOverride { get; private set; }
    public int Scene { get; private set; }
    public int? Seed { get; private set; }
    public string? ScreenshotFile { get; private set; }
    public int Frames { get; private set; } = DefaultScreenshotFrames;
    public int BenchFrames { get; private set; }
    public string? DrawListFile { get; private set; }

    /// <summary>A screenshot run's window, drawn at its own scale; null keeps the full 1920 x 1080 canvas.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }
    /// <summary>A screenshot run that reads the real mouse and keys at the player's pace instead of taps.</summary>
    public bool LiveInput { get; private set; }

    /// <summary>The line --version prints.</summary>
    public static string VersionLine => "starfall " + Version;

    /// <summary>The version the build stamped on the assembly, with the commit it was built from when known.</summary>
    public static string Version
    {
        get
        {
            var assembly = typeof(HostOptions).Assembly;
            string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                             ?? assembly.GetName().Version?.ToString() ?? "unknown";
            // The build appends the whole commit id after a '+'; its first seven characters name it well enough.
            int plus = version.IndexOf('+');
            if (plus >= 0 && version.Length > plus + 8) version = version[..(plus + 8)];
            return version;
        }
    }
    public string? ExportSoundsDir { get; private set; }
    /// <summary>The file a played run is recorded into.</summary>
    public string? RecordFile { get; private set; }
    /// <summary>The recording to play back, in place of the mouse and keys.</summary>
    public string? ReplayFile { get; private set; }
    /// <summary>A played run that is recorded or replayed: fixed step, scenes built in the frame, so its frames repeat.</summary>
    public bool Replayed => RecordFile is not null || ReplayFile is not null;
    public string? ExportIconsDir { get; private set; }

    /// <summary>The hold on the data folder that <see cref="HostStart"/> took for this run; the host keeps it to the end.</summary>
    public DataLock? DataLock { get; internal set; }

    /// <summary>Taps of a screenshot run: canvas pixel (top-left origin) and the frame it happens at.</summary>
    public IReadOnlyList<(float x, float y, int frame)> Taps => taps;
    private readonly List<(float x, float y, int frame)> taps = new();

    /// <summary>Drags of a screenshot run: from one canvas pixel to another (top-left origin), between two frames.</summary>
    public IReadOnlyList<(Vector2 from, Vector2 to, int start, int end)> Drags => drags;
    private readonly List<(Vector2 from, Vector2 to, int start, int end)> drags = new();

    /// <summary>
    /// Where painted pictures and made sounds are kept between starts: --cache-dir, else
    /// $XDG_CACHE_HOME/starfall (default ~/.cache/starfall), whatever --data-dir says, so that every data
    /// folder of the user shares one copy.
    /// </summary>
    public string CacheDir => CacheDirOverride is string dir ? Path.GetFullPath(dir) : Path.Combine(UserFolders.Cache, "starfall");

    /// <summary>Screenshot and bench runs: fixed step, start scene held, no pacing.</summary>
    public bool Recorded => ScreenshotFile is not null || BenchFrames > 0;

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is "--help" or "-h")
            {
                o.ShowHelp = true;
                continue;
            }
            if (name == "--version")
            {
                o.ShowVersion = true;
                continue;
            }
            if (name == "--live-input")
            {
                o.LiveInput = true;
                continue;
            }
            if (name == "--tap")
            {
                if (i + 1 >= args.Count || !TryTap(args[++i], out var tap))
                {
                    error = "--tap needs X,Y@FRAME, for example --tap 960,540@40.";
                    return null;
                }
                o.taps.Add(tap);
                continue;
            }
            if (name == "--drag")
            {
                if (i + 1 >= args.Count || !TryDrag(args[++i], out var drag))
                {
                    error = "--drag needs X,Y,X2,Y2@FRAME-FRAME2, for example --drag 1500,600,300,600@20-50.";
                    return null;
                }
                o.drags.Add(drag);
                continue;
            }
            if (!seen.Add(name))
            {
                error = $"{name} is given twice.";
                return null;
            }
            if (name is not ("--data-dir" or "--cache-dir" or "--scene" or "--seed" or "--screenshot" or "--frames" or "--bench" or "--draw-list"
                or "--export-sounds" or "--export-icons" or "--window-size" or "--record" or "--replay"))
            {
                error = $"Unknown argument '{name}'.";
                return null;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value.";
                return null;
            }
            string value = args[++i];
            error = name switch
            {
                "--data-dir" => Text(value, "a folder", v => o.DataDir = v),
                "--cache-dir" => Text(value, "a folder", v => o.CacheDirOverride = v),
                "--screenshot" => Text(value, "a file name", v => o.ScreenshotFile = v),
                "--draw-list" => Text(value, "a file name", v => o.DrawListFile = v),
                "--export-sounds" => Text(value, "a folder", v => o.ExportSoundsDir = v),
                "--export-icons" => Text(value, "a folder", v => o.ExportIconsDir = v),
                "--record" => Text(value, "a file name", v => o.RecordFile = v),
                "--replay" => Text(value, "a file name", v => o.ReplayFile = v),
                "--scene" => Number(value, SceneNumbers.MainMenu, SceneNumbers.Final, "a scene number", n => o.Scene = n),
                "--window-size" => Size(value, v => o.WindowSize = v),
                "--seed" => Number(value, int.MinValue, int.MaxValue, "a whole number", n => o.Seed = n),
                "--frames" => Number(value, 1, 1_000_000, "a frame count", n => { o.Frames = n; framesGiven = true; }),
                _ => Number(value, 1, 1_000_000, "a frame count", n => o.BenchFrames = n),
            };
            if (error is not null) return null;
        }
        if (framesGiven && o.ScreenshotFile is null) error = "--frames goes with --screenshot.";
        else if (o.ScreenshotFile is not null && o.BenchFrames > 0) error = "--screenshot and --bench cannot be combined.";
        else if (o.taps.Count > 0 && !o.Recorded) error = "--tap goes with --screenshot or --bench.";
        else if (o.drags.Count > 0 && !o.Recorded) error = "--drag goes with --screenshot or --bench.";
        else if (o.DrawListFile is not null && o.BenchFrames == 0) error = "--draw-list goes with --bench.";
        else if (o.WindowSize is not null && o.ScreenshotFile is null) error = "--window-size goes with --screenshot.";
        else if (o.LiveInput && o.ScreenshotFile is null) error = "--live-input goes with --screenshot.";
        else if (o.LiveInput && o.taps.Count > 0) error = "--live-input and --tap cannot be combined.";
        else if (o.Replayed && (o.Recorded || o.LiveInput || o.taps.Count > 0 || o.drags.Count > 0))
            error = "--record and --replay go with no screenshot, bench, taps or live input.";
        else if (o.RecordFile is not null && o.ReplayFile is not null) error = "--record and --replay cannot be combined.";
        else if (o.ReplayFile is not null && (seen.Contains("--scene") || seen.Contains("--seed"))) error = "--replay takes its scene and seed from the recording.";
        // A recording must name its seed, so the replay draws the same chances.
        else if (o.RecordFile is not null && o.Seed is null) o.Seed = Random.Shared.Next();
        return error is null ? o : null;
    }

    /// <summary>A replay starts as its recording did, in the folder made for it.</summary>
    internal void UseReplay(Replays.ReplayFile file, string folder)
    {
        (Seed, Scene, DataDir, Replay) = (file.Seed, file.Scene, folder, file);
    }

    /// <summary>The recording read for --replay, once <see cref="HostStart"/> has made its folder.</summary>
    public Replays.ReplayFile? Replay { get; private set; }

    /// <summary>The game's start-up settings for this run.</summary>
    public GameOptions ToGameOptions()
    {
        var (data, config) = GameOptions.DefaultFolders(DataDir);
        return new GameOptions
        {
            DataDir = data,
            ConfigDir = config,
            StartScene = Scene,
            Seed = Seed,
            FixedStep = Recorded || Replayed ? RecordedStep : 0f,
            // A live run goes wherever the player's keys and clicks lead, as a player's game does.
            HoldScene = Recorded && !LiveInput,
            // A recorded run's scenes are built in the frame they are asked for and its saves written in the frame
            // that saves, so the replay sees them land on the same frames whatever the threads do.
            BackgroundLoading = (!Recorded || LiveInput) && !Replayed,
            BackgroundSaving = !Replayed,
            // A screenshot wants the same frame every time; the bench measures what a player waits for.
            ShowBeforeReady = ScreenshotFile is null && !Replayed,
        };
    }

    private static bool TryTap(string value, out (float x, float y, int frame) tap)
    {
        tap = default;
        var at = value.Split('@');
        if (at.Length != 2) return false;
        var xy = at[0].Split(',');
        if (xy.Length != 2) return false;
        var inv = CultureInfo.InvariantCulture;
        if (!float.TryParse(xy[0], NumberStyles.Float, inv, out float x) || !float.TryParse(xy[1], NumberStyles.Float, inv, out float y)) return false;
        if (!int.TryParse(at[1], NumberStyles.None, inv, out int frame) || frame < 1) return false;
        if (x < 0 || y < 0 || x > 1920 || y > 1080) return false;
        tap = (x, y, frame);
        return true;
    }

    private static bool TryDrag(string value, out (Vector2 from, Vector2 to, int start, int end) drag)
    {
        drag = default;
        var at = value.Split('@');
        if (at.Length != 2) return false;
        var xy = at[0].Split(',');
        var frames = at[1].Split('-');
        if (xy.Length != 4 || frames.Length != 2) return false;
        var inv = CultureInfo.InvariantCulture;
        var p = new float[4];
        for (int k = 0; k < 4; k++)
            if (!float.TryParse(xy[k], NumberStyles.Float, inv, out p[k]) || p[k] < 0 || p[k] > (k % 2 == 0 ? 1920 : 1080)) return false;
        if (!int.TryParse(frames[0], NumberStyles.None, inv, out int start) || !int.TryParse(frames[1], NumberStyles.None, inv, out int end)
            || start < 1 || end <= start) return false;
        drag = (new Vector2(p[0], p[1]), new Vector2(p[2], p[3]), start, end);
        return true;
    }

    private static string? Text(string value, string what, Action<string> set)
    {
        if (value.Length == 0 || value.StartsWith("--", StringComparison.Ordinal)) return $"Expected {what}, got '{value}'.";
        set(value);
        return null;
    }

    private static string? Size(string value, Action<(int, int)> set)
    {
        var parts = value.Split('x');
        var inv = CultureInfo.InvariantCulture;
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, inv, out int w) || !int.TryParse(parts[1], NumberStyles.None, inv, out int h)
            || w < WindowFile.MinWidth || h < WindowFile.MinHeight || w > 16384 || h > 16384)
            return $"Expected a window size WxH from {WindowFile.MinWidth}x{WindowFile.MinHeight}, got '{value}'.";
        set((w, h));
        return null;
    }

    private static string? Number(string value, int min, int max, string what, Action<int> set)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
        {
            string range = min == int.MinValue ? "" : $" from {min} to {max}";
            return $"Expected {what}{range}, got '{value}'.";
        }
        set(n);
        return null;
    }
}
