namespace Starfall;

/// <summary>
/// The base folders of the desktop's conventions: an XDG variable when it holds an absolute path (a relative one
/// is ignored, as the convention says), else the usual folder under the home folder.
/// </summary>
public static class UserFolders
{
    public static string Data => Base(Environment.GetEnvironmentVariable, Home, "XDG_DATA_HOME", ".local", "share");
    public static string Config => Base(Environment.GetEnvironmentVariable, Home, "XDG_CONFIG_HOME", ".config");
    public static string Cache => Base(Environment.GetEnvironmentVariable, Home, "XDG_CACHE_HOME", ".cache");

    private static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    internal static string Base(Func<string, string?> variables, string home, string variable, params string[] underHome)
    {
        if (variables(variable) is { Length: > 0 } set && Path.IsPathFullyQualified(set)) return set;
        // Without a home folder the current one stands in, named in full so the saves never move with it.
        return Path.GetFullPath(Path.Combine([home.Length > 0 ? home : ".", .. underHome]));
    }
}
