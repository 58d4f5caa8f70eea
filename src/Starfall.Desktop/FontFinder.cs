using System.ComponentModel;
using System.Diagnostics;

namespace Starfall.Desktop;

/// <summary>
/// The font files to take glyphs from, best first: what fontconfig picks for Russian (Latin and Cyrillic),
/// then for Korean (Hangul), then the usual install paths of common distributions.
/// </summary>
internal static class FontFinder
{
    private static readonly string[] Patterns = { "sans:lang=ru", "sans:lang=ko" };

    /// <summary>The titles' face: a squared, technical sans with Cyrillic (Debian's fonts-play).</summary>
    private const string DisplayFamily = "Play";

    private static readonly string[] KnownFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
        "/usr/share/fonts/TTF/NanumGothic.ttf",
        "/usr/share/fonts/nanum/NanumGothic.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/unfonts-core/UnDotum.ttf",
        // The faces every Windows and macOS system has, which have no fontconfig to ask.
        WindowsFont("segoeui.ttf"),
        WindowsFont("malgun.ttf"),
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/System/Library/Fonts/AppleSDGothicNeo.ttc",
    };

    /// <summary>A face in the Windows fonts folder; elsewhere an empty name, which no file has.</summary>
    private static string WindowsFont(string name) =>
        Environment.GetFolderPath(Environment.SpecialFolder.Fonts) is { Length: > 0 } fonts ? Path.Combine(fonts, name) : "";

    public static List<string> Chain()
    {
        var chain = new List<string>();
        foreach (var pattern in Patterns)
            if (Match(pattern) is string file) AddOnce(chain, file);
        foreach (var file in KnownFiles)
            if (File.Exists(file)) AddOnce(chain, file);
        return chain;
    }

    /// <summary>The display face's bold file, or null when fontconfig does not have that very family.</summary>
    public static string? Display()
    {
        // fontconfig always answers with its best match; only the family asked for will do.
        if (Query(DisplayFamily + ":style=Bold", "%{family[0]}|%{file}") is not string found) return null;
        var parts = found.Split('|', 2);
        return parts.Length == 2 && parts[0] == DisplayFamily && File.Exists(parts[1]) ? parts[1] : null;
    }

    /// <summary>
    /// A bold Hangul face for the headings of Korean text, so they stand out as the display face's do: the
    /// squared NanumSquare beside the squared display face when installed, else whatever bold face fontconfig
    /// has for Korean; null when it has none that is bold.
    /// </summary>
    public static string? HangulBold()
    {
        if (Query(HangulDisplayFamily + ":style=Bold", "%{family[0]}|%{file}") is string squared
            && squared.Split('|', 2) is [HangulDisplayFamily, var file] && File.Exists(file)) return file;
        if (Query("sans:lang=ko:style=Bold", "%{style}|%{file}") is not string found) return null;
        var parts = found.Split('|', 2);
        return parts.Length == 2 && parts[0].Contains("Bold", StringComparison.OrdinalIgnoreCase) && File.Exists(parts[1]) ? parts[1] : null;
    }

    private const string HangulDisplayFamily = "NanumSquare";

    private static void AddOnce(List<string> chain, string file)
    {
        string full = Path.GetFullPath(file);
        if (!chain.Contains(full)) chain.Add(full);
    }

    /// <summary>The file fontconfig chooses for a pattern; null when fontconfig is missing or finds nothing.</summary>
    private static string? Match(string pattern) => Query(pattern, "%{file}") is string file && File.Exists(file) ? file : null;

    /// <summary>What fc-match prints for a pattern in a format; null when fontconfig is missing or finds nothing.</summary>
    private static string? Query(string pattern, string format)
    {
        var start = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add(format);
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
