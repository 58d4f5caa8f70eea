using Raylib_cs;
using Starfall.Platform.Audio;

namespace Starfall.Desktop;

/// <summary>
/// Mirrors the game's sound players to the sound device. The game keeps time and state itself, so without a
/// device the host simply plays nothing.
/// </summary>
internal sealed unsafe class RaylibAudio : IDisposable
{
    // A device sound for each clip a player has played, dropped once the game has let the clip go.
    private readonly Dictionary<int, (Sound Sound, WeakReference<SoundClip> Clip)> clips = new();
    private readonly Dictionary<SoundPlayer, Voice> voices = new();
    private readonly List<SoundPlayer> gone = new();
    private readonly RaylibLoops loops = new();
    private readonly bool enabled;
    private int frame;

    public RaylibAudio()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietStderr.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        enabled = Raylib.IsAudioDeviceReady();
        if (!enabled) Console.Error.WriteLine("starfall: no sound device; playing silently.");
        // Streams are refilled once a frame; a buffer of 0.37 s outlasts the slow frames of a software-drawn window.
        else Raylib.SetAudioStreamBufferSizeDefault(16384);
    }

    public void Sync(AudioSystem audio)
    {
        if (!enabled) return;
        frame++;
        var players = audio.Players;
        for (int i = 0; i < players.Count; i++) Sync(audio, players[i]);
        foreach (var (player, voice) in voices)
            if (voice.Frame != frame) gone.Add(player);
        foreach (var player in gone)
        {
            voices.Remove(player, out var voice);
            Release(voice!);
        }
        gone.Clear();
        loops.Sweep(frame);
        if (frame % SweepFrames == 0) SweepClips();
    }

    private const int SweepFrames = 300;

    private void SweepClips()
    {
        List<int>? dead = null;
        foreach (var (id, entry) in clips)
            if (!entry.Clip.TryGetTarget(out _)) (dead ??= new()).Add(id);
        if (dead is null) return;
        foreach (int id in dead)
        {
            clips.Remove(id, out var entry);
            Raylib.UnloadSound(entry.Sound);
        }
    }

    public void Dispose()
    {
        if (!enabled) return;
        loops.Dispose();
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
        foreach (var entry in clips.Values) Raylib.UnloadSound(entry.Sound);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Sync(AudioSystem audio, SoundPlayer p)
    {
        if (p.Clip is not { } clip || clip.SampleCount == 0) return;
        if (p.Loop)
        {
            loops.Sync(audio, p, clip, frame);
            return;
        }
        if (!voices.TryGetValue(p, out var v))
        {
            // A player that never played needs no device sound yet.
            if (p.PlayCount == 0 && !p.IsPlaying) return;
            v = new Voice();
            voices[p] = v;
        }
        v.Frame = frame;
        if (v.ClipId != clip.Id)
        {
            Release(v);
            // Each player gets its own alias of the clip's sound, so two players of one clip sound together.
            v.Sound = Raylib.LoadSoundAlias(SoundOf(clip));
            v.ClipId = clip.Id;
            v.PlayCount = -1;
        }
        switch (v.Follow(p))
        {
            case VoiceStep.Resume: Raylib.ResumeSound(v.Sound); break;
            case VoiceStep.Restart:
                Raylib.StopSound(v.Sound);
                Raylib.PlaySound(v.Sound);
                break;
            case VoiceStep.Pause: Raylib.PauseSound(v.Sound); break;
            case VoiceStep.Stop: Raylib.StopSound(v.Sound); break;
        }
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(audio.EffectiveVolume(p), 0f, 4f));
        Raylib.SetSoundPitch(v.Sound, Math.Max(0.01f, p.Pitch));
    }

    private Sound SoundOf(SoundClip clip)
    {
        if (clips.TryGetValue(clip.Id, out var known)) return known.Sound;
        Sound sound;
        fixed (short* samples = clip.Pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip.Id] = (sound, new WeakReference<SoundClip>(clip));
        return sound;
    }

    private static void Release(Voice v)
    {
        if (v.ClipId == 0) return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
        v.Forget();
    }

    private sealed class Voice : VoiceState
    {
        public Sound Sound;
    }
}
