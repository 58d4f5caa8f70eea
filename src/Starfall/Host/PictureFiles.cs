using System.Globalization;

namespace Starfall;

/// <summary>
/// Where the screenshot key keeps its pictures: a Starfall folder in the user's pictures folder, one file a
/// press, named by the time and never written over.
/// </summary>
public static class PictureFiles
{
    /// <summary>
    /// $XDG_PICTURES_DIR, else the pictures folder named in user-dirs.dirs (which desktops write in the
    /// user's language), else ~/Pictures; with Starfall inside.
    /// </summary>
    public static string Folder(Func<string, string?> environment, string home)
    {
        string? pictures = Absolute(environment("XDG_PICTURES_DIR"), home);
        if (pictures is null)
        {
            string config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
            pictures = FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home);
        }
        return Path.Combine(pictures ?? Path.Combine(home, "Pictures"), "Starfall");
    }

    /// <summary>
    /// Makes the folder and a new file in it, starfall-YYYYMMDD-HHMMSS.png, or with -2, -3 ... when a picture of
    /// that second is there already.
    /// </summary>
    /// <exception cref="IOException">The folder or the file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static FileStream CreateNew(string folder, DateTime now, out string path)
    {
        Directory.CreateDirectory(folder);
        string stem = "starfall-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            path = Path.Combine(folder, n == 1 ? stem + ".png" : $"{stem}-{n}.png");
            // CreateNew, not a test for the name first: a second copy of the game may press the key at the same second.
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException) when (File.Exists(path))
            {
            }
        }
    }

    private static string? FromUserDirs(string file, string home)
    {
        try
        {
            foreach (string line in File.ReadLines(file))
            {
                string l = line.Trim();
                const string key = "XDG_PICTURES_DIR=";
                if (!l.StartsWith(key, StringComparison.Ordinal)) continue;
                return Absolute(l[key.Length..].Trim('"'), home);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No such file on this desktop: the usual folder stands.
        }
        return null;
    }

    /// <summary>The folder with $HOME put in, or null when it is empty or not absolute.</summary>
    private static string? Absolute(string? value, string home)
    {
        if (string.IsNullOrEmpty(value)) return null;
        if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal)) value = home + value[5..];
        return Path.IsPathRooted(value) ? value : null;
    }
}
