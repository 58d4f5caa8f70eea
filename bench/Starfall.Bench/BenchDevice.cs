/*
 * Answers the game's device queries with constants, so benchmarks never open a browser.
 */
using Starfall.Platform.Services;

namespace Starfall.Bench;

public sealed class BenchDevice : IDevice
{
    public string SystemLanguage => "English";
    public bool QuitRequested => false;
    public bool OpenUrl(string url) => true;
    public void Quit() { }
}
