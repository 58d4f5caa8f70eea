namespace Starfall.Platform.Audio;

/// <summary>
/// One player's part of the mix: the track of its clip and a second track for what is leaving (a crossfade's
/// old clip, or a sound cut short, which fades out in a few milliseconds rather than stopping in one sample).
/// A pause keeps the place for the next Play; a stop goes back to the start. Places are the heard ones, and a clip
/// the game has seen play out sounds on to its own end (its tail): at a fast speed the game runs ahead of the ear.
/// </summary>
internal sealed class MixVoice
{
    private MixTrack main = new(), leaving = new();
    private int playCount = -1;
    private bool playing, paused, tail;

    public int Frame { get; private set; }

    public void Follow(AudioSystem audio, SoundPlayer p, int frame)
    {
        Frame = frame;
        var clip = p.Clip!;
        if (main.Clip != clip)
        {
            bool crossfade = main.Clip is not null && p.Outgoing == main.Clip;
            bool on = playing && p.IsPlaying;
            LetGo();
            main.Start(clip, on ? p.HeardTime : 0, rise: crossfade);
            main.Active = on;
            (paused, tail) = (false, false);
        }
        if (p.IsPlaying && playCount != p.PlayCount)
        {
            if (!(paused && p.Time > 0))
            {
                if (main.Audible) LetGo();
                main.Start(clip, p.HeardTime);
            }
            main.Active = true;
            (playing, paused, tail, playCount) = (true, false, false, p.PlayCount);
        }
        else if (!p.IsPlaying && playing) (playing, paused, tail, playCount) = (false, p.Time > 0, p.PlayedOut, p.PlayCount);
        // A stop after the clip played out in the game ends its tail too.
        tail &= p.PlayedOut && main.Active;

        var (l, r) = AudioRenderer.PanGains(p.Pan);
        bool heard = playing || tail;
        float g = heard ? audio.EffectiveVolume(p) : 0f;
        main.Aim(g * l, g * r, p.Pitch, p.Loop, held: heard);
        bool outgoing = playing && p.Outgoing is not null && p.Outgoing == leaving.Clip;
        if (outgoing)
        {
            float o = audio.OutgoingVolume(p);
            leaving.Aim(o * l, o * r, p.Pitch, p.Loop, held: true);
        }
        else leaving.Fade();
    }

    /// <summary>The player is gone: both tracks fade out.</summary>
    public void Release()
    {
        playing = false;
        main.Fade();
        leaving.Fade();
    }

    /// <returns>Whether the voice still sounds.</returns>
    public bool Render(Span<float> stereo)
    {
        bool a = main.Render(stereo), b = leaving.Render(stereo);
        return a || b;
    }

    /// <summary>The main track becomes the leaving one, so it plays on from exactly where it is, and fades.</summary>
    private void LetGo()
    {
        (main, leaving) = (leaving, main);
        leaving.Fade();
        main.Clear();
    }
}
