using Starfall.Platform.Audio;

namespace Starfall.Desktop;

/// <summary>What a device voice must do this frame to follow its player.</summary>
internal enum VoiceStep { Keep, Restart, Resume, Pause, Stop }

/// <summary>
/// The state a device voice keeps of its player: the clip it holds, the last Play it followed, whether it
/// plays or is paused. A pause keeps its place for the next Play; a stop goes back to the start.
/// </summary>
internal class VoiceState
{
    public int ClipId;
    public int PlayCount;
    public int Frame;
    public bool Playing;
    public bool Paused;

    public VoiceStep Follow(SoundPlayer p)
    {
        if (p.IsPlaying)
        {
            if (PlayCount == p.PlayCount) return VoiceStep.Keep;
            var step = Paused && p.Time > 0 ? VoiceStep.Resume : VoiceStep.Restart;
            (Playing, Paused, PlayCount) = (true, false, p.PlayCount);
            return step;
        }
        if (!Playing) return VoiceStep.Keep;
        (Playing, Paused, PlayCount) = (false, p.Time > 0, p.PlayCount);
        return Paused ? VoiceStep.Pause : VoiceStep.Stop;
    }

    /// <summary>The voice holds no clip any more.</summary>
    public void Forget()
    {
        ClipId = 0;
        Playing = Paused = false;
    }
}
