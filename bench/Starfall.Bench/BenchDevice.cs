using Starfall.Platform.Services;

namespace Starfall.Bench;

public sealed class BenchDevice : IDevice
{
    public string SystemLanguage => "English";
    public bool QuitRequested => false;
    public void OpenUrl(string url) { }
    public void Quit() { }
}
