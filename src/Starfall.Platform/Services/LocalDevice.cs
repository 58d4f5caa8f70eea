using System.Diagnostics;
using System.Globalization;

namespace Starfall.Platform.Services;

/// <summary>The desktop device: language from the environment, links through xdg-open with the link as one argument.</summary>
public sealed class LocalDevice : IDevice
{
    private readonly string? languageOverride;

    public LocalDevice(string? languageOverride = null) => this.languageOverride = languageOverride;

    public string SystemLanguage => languageOverride ?? FromEnvironment();

    public bool QuitRequested { get; private set; }

    /// <summary>The last link handed to the system (tests and logs read it).</summary>
    public string? LastOpenedUrl { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Starts the opener; tests put a fake here so that no browser opens.</summary>
    internal Action<ProcessStartInfo> StartProcess { get; set; } = static start =>
    {
        using var _ = Process.Start(start);
    };

    public bool OpenUrl(string url)
    {
        // A link the game builds never holds spaces or control characters; text that does is no link,
        // even where the parser would escape it into one.
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
            || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            throw new ArgumentException($"Only web links are opened, not '{url}'.", nameof(url));
        LastOpenedUrl = uri.AbsoluteUri;
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) { start.FileName = "explorer.exe"; }
        else if (OperatingSystem.IsMacOS()) { start.FileName = "open"; }
        else { start.FileName = "xdg-open"; }
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            StartProcess(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // No browser on this machine: the game goes on, and the caller may say so.
            return false;
        }
    }

    private static string FromEnvironment()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            string? v = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX") return v.Split(':')[0].Split('.')[0];
        }
        string culture = CultureInfo.CurrentUICulture.Name;
        return culture.Length > 0 ? culture : "en";
    }
}
