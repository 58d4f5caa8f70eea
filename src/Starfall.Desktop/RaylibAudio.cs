using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Starfall.Platform.Audio;
using Starfall.Platform.Services;

namespace Starfall.Desktop;

/// <summary>
/// Plays the game's mix through the sound device: one stereo stream that the device's own thread fills from
/// the <see cref="AudioRenderer"/>, which follows the sound players once a frame. The game keeps time and
/// state itself, so without a device the host simply plays nothing.
/// </summary>
internal sealed unsafe class RaylibAudio : IDisposable
{
    // The device's thread calls a static function; one window has one mix.
    private static AudioRenderer? mix;
    private readonly AudioRenderer renderer = new();
    private readonly bool enabled;
    private AudioStream stream;

    public RaylibAudio()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietStderr.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        enabled = Raylib.IsAudioDeviceReady();
        if (!enabled)
        {
            Diagnostics.Warn("sound", "no sound device; playing silently.");
            return;
        }
        Diagnostics.Note("sound", $"device ready: {AudioRenderer.Rate} Hz, stereo");
        mix = renderer;
        stream = Raylib.LoadAudioStream(AudioRenderer.Rate, 32, 2);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public void Sync(AudioSystem audio)
    {
        if (enabled) renderer.Follow(audio);
    }

    public void Dispose()
    {
        if (!enabled) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        mix = null;
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * 2);
        if (mix is { } m) m.Render(samples);
        else samples.Clear();
    }
}
