using Starfall.Platform.Services;

namespace Starfall.Tests.Support;

/// <summary>A device with a chosen system language that records links and quit requests.</summary>
public sealed class TestDevice : IDevice
{
    public TestDevice(string language = "English") => SystemLanguage = language;

    public string SystemLanguage { get; set; }
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
}
