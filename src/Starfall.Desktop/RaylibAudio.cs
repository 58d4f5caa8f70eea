using Raylib_cs;
using Starfall.Platform.Audio;

namespace Starfall.Desktop;

/// <summary>
/// Mirrors the game's sound players to the sound device. The game keeps time and state itself, so without a
/// device the host simply plays nothing.
/// </summary>
internal sealed unsafe class RaylibAudio : IDisposable
{
    private readonly Dictionary<int, Sound> clips = new();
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
    }

    public void Dispose()
    {
        if (!enabled) return;
        loops.Dispose();
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Sync(AudioSystem audio, SoundPlayer p)
    {
        if (p.Clip is not { } clip || clip.Samples.Length == 0) return;
        if (p.Loop)
        {
            loops.Sync(audio, p, clip, frame);
            return;
        }
        if (!voices.TryGetValue(p, out var v))
        {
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
        if (clips.TryGetValue(clip.Id, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip.Id] = sound;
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
