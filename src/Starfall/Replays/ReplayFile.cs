using System.Globalization;
using System.Numerics;
using Starfall.Platform.Services;

namespace Starfall.Replays;

/// <summary>
/// A recorded run: the version that made it, the seed, the start scene, and the input of every frame. The text
/// holds a line only for a frame whose input differs from what the frame before left lasting; the folder the
/// run started from lies beside it (<see cref="StartFolder"/>).
/// </summary>
public sealed class ReplayFile
{
    public const string Magic = "starfall replay 1";

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public required string Version { get; init; }
    public required int Seed { get; init; }
    public required int Scene { get; init; }
    /// <summary>The frames recorded, or null when the recording never ended (the game stopped short): play on from there.</summary>
    public int? End { get; init; }
    /// <summary>The frames with input lines, by frame number from 0, in order.</summary>
    public required IReadOnlyList<(int Frame, InputFrame Input)> Lines { get; init; }

    /// <summary>The copy of the data folder the run started from, kept beside the file.</summary>
    public static string StartFolder(string file) => Path.GetFullPath(file) + ".start";

    /// <summary>The data folder's copy within <see cref="StartFolder"/>; the settings folder's lies beside it when it was another one.</summary>
    public const string DataPart = "data", ConfigPart = "config";

    public static string Header(string version, int seed, int scene) =>
        $"{Magic}\nversion {version}\nseed {seed.ToString(Inv)}\nscene {scene.ToString(Inv)}\n";

    public static string Line(int frame, in InputFrame f)
    {
        string flags = (f.Held ? "H" : "") + (f.Press ? "P" : "") + (f.Back ? "B" : "") + (f.BackPress ? "b" : "") + (f.Focus ? "F" : "");
        return string.Join(' ', frame.ToString(Inv), f.Position.X.ToString("R", Inv), f.Position.Y.ToString("R", Inv), flags.Length == 0 ? "-" : flags,
            f.Wheel.ToString("R", Inv), ((ulong)f.Keys).ToString("x", Inv), ((ulong)f.KeyPresses).ToString("x", Inv));
    }

    public static string EndLine(int frames) => $"end {frames.ToString(Inv)}";

    /// <summary>Reads a recording; a file that is not one fails with one sentence naming the line.</summary>
    public static ReplayFile Read(string path)
    {
        string[] lines = File.ReadAllLines(path);
        if (lines.Length < 4 || lines[0] != Magic) throw new InvalidDataException($"{path} is not a Starfall recording.");
        string Field(int at, string name) =>
            lines[at].StartsWith(name + " ", StringComparison.Ordinal) ? lines[at][(name.Length + 1)..] : throw Bad(path, at);
        int Int(int at, string name) => int.TryParse(Field(at, name), NumberStyles.AllowLeadingSign, Inv, out int n) ? n : throw Bad(path, at);
        string version = Field(1, "version");
        int seed = Int(2, "seed"), scene = Int(3, "scene");
        var frames = new List<(int, InputFrame)>();
        int? end = null;
        for (int i = 4; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            if (end is not null) throw Bad(path, i);
            if (lines[i].StartsWith("end ", StringComparison.Ordinal))
            {
                end = Int(i, "end");
                if (end < (frames.Count > 0 ? frames[^1].Item1 + 1 : 0)) throw Bad(path, i);
                continue;
            }
            var line = ParseLine(lines[i]) ?? throw Bad(path, i);
            if (frames.Count > 0 && line.Frame <= frames[^1].Item1) throw Bad(path, i);
            frames.Add(line);
        }
        return new ReplayFile { Version = version, Seed = seed, Scene = scene, End = end, Lines = frames };
    }

    private static (int Frame, InputFrame Input)? ParseLine(string line)
    {
        var p = line.Split(' ');
        if (p.Length != 7 || !int.TryParse(p[0], NumberStyles.None, Inv, out int frame)) return null;
        if (!float.TryParse(p[1], NumberStyles.Float, Inv, out float x) || !float.TryParse(p[2], NumberStyles.Float, Inv, out float y)
            || !float.TryParse(p[4], NumberStyles.Float, Inv, out float wheel)) return null;
        if (!ulong.TryParse(p[5], NumberStyles.AllowHexSpecifier, Inv, out ulong keys) || !ulong.TryParse(p[6], NumberStyles.AllowHexSpecifier, Inv, out ulong presses))
            return null;
        string flags = p[3] == "-" ? "" : p[3];
        if (flags.Length == 0 && p[3] != "-" || flags.Any(c => !"HPBbF".Contains(c))) return null;
        return (frame, new InputFrame(new Vector2(x, y), flags.Contains('H'), flags.Contains('P'), wheel, flags.Contains('B'), flags.Contains('b'),
            (Keys)keys, (Keys)presses, flags.Contains('F')));
    }

    private static InvalidDataException Bad(string path, int line) => new($"{path} is not a Starfall recording: line {line + 1} cannot be read.");

    /// <summary>Copies every file and folder under one folder into another, but the lock a running game holds.</summary>
    public static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
        {
            if (Path.GetFileName(file) == DataLock.FileName) continue;
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }
        foreach (var dir in Directory.EnumerateDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
