using Raylib_cs;
using Starfall.Platform.Audio;

namespace Starfall.Desktop;

/// <summary>
/// Looping players play through music streams: a stream runs on through the wrap by itself, where a sound
/// restarted by the frame loop would fall silent for up to a frame, with a click on each side of the gap.
/// </summary>
internal sealed unsafe class RaylibLoops : IDisposable
{
    private readonly Dictionary<SoundPlayer, Stream> streams = new();
    private readonly List<SoundPlayer> gone = new();

    public void Sync(AudioSystem audio, SoundPlayer p, SoundClip clip, int frame)
    {
        if (!streams.TryGetValue(p, out var s)) streams[p] = s = new Stream();
        s.Frame = frame;
        if (s.ClipId != clip.Id)
        {
            Release(s);
            // The stream reads the clip's own pinned file while it plays; holding the clip keeps the bytes there.
            s.Clip = clip;
            fixed (byte* type = ".wav\0"u8, data = clip.Wav) s.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, clip.Wav.Length);
            s.Music.Looping = true;
            s.ClipId = clip.Id;
            s.PlayCount = -1;
            s.Volume = s.Pitch = -1;
        }
        switch (s.Follow(p))
        {
            case VoiceStep.Resume: Raylib.ResumeMusicStream(s.Music); break;
            case VoiceStep.Restart:
                Raylib.StopMusicStream(s.Music);
                Raylib.PlayMusicStream(s.Music);
                // The wind starts somewhere inside its recording; a changed bed carries on where the old one was.
                if (p.Time > 0) Raylib.SeekMusicStream(s.Music, p.Time);
                break;
            case VoiceStep.Pause: Raylib.PauseMusicStream(s.Music); break;
            case VoiceStep.Stop: Raylib.StopMusicStream(s.Music); break;
        }
        if (s.Playing) Raylib.UpdateMusicStream(s.Music);
        // Set only on a change: each call takes the mixer's lock, and a pitch call retunes the stream's resampler.
        float volume = Math.Clamp(audio.EffectiveVolume(p), 0f, 4f), pitch = Math.Max(0.01f, p.Pitch);
        if (volume != s.Volume) Raylib.SetMusicVolume(s.Music, s.Volume = volume);
        if (pitch != s.Pitch) Raylib.SetMusicPitch(s.Music, s.Pitch = pitch);
    }

    /// <summary>Lets go of the streams of players that are gone.</summary>
    public void Sweep(int frame)
    {
        foreach (var (player, s) in streams)
            if (s.Frame != frame) gone.Add(player);
        foreach (var player in gone)
        {
            streams.Remove(player, out var s);
            Release(s!);
        }
        gone.Clear();
    }

    public void Dispose()
    {
        foreach (var s in streams.Values) Release(s);
        streams.Clear();
    }

    private static void Release(Stream s)
    {
        if (s.ClipId == 0) return;
        Raylib.StopMusicStream(s.Music);
        Raylib.UnloadMusicStream(s.Music);
        s.Clip = null;
        s.Forget();
    }

    private sealed class Stream : VoiceState
    {
        public Music Music;
        public SoundClip? Clip;
        public float Volume, Pitch;
    }
}
