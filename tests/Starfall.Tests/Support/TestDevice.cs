using Starfall.Platform.Services;

namespace Starfall.Tests.Support;

/// <summary>A device with a chosen system language that records links and quit requests.</summary>
public sealed class TestDevice : IDevice
{
    public TestDevice(string language = "English") => SystemLanguage = language;

    public string SystemLanguage { get; set; }
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    /// <summary>Refuse every link, as a machine without a browser would.</summary>
    public bool RefuseLinks { get; set; }
    public bool OpenUrl(string url)
    {
        if (!RefuseLinks) OpenedUrls.Add(url);
        return !RefuseLinks;
    }
    public void Quit() => QuitRequested = true;
}
