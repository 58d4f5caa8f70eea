using Starfall.Platform.Services;

namespace Starfall.Audio;

/// <summary>
/// The player's volume levels, one under each on/off switch: a switch that is off is silence whatever its
/// level, and a level never stored is full, as the game sounded before it had levels.
/// </summary>
public static class VolumeLevels
{
    public const int Full = 100;
    public const float Silence = -80f;

    public static int Read(Prefs prefs, string key) => Math.Clamp(prefs.GetInt(key, Full), 0, Full);

    /// <summary>
    /// The mixer volume of a switch and its level. The scale is square-law in amplitude, so the slider's
    /// middle sounds like half as loud rather than nearly full.
    /// </summary>
    public static float Decibels(bool on, int percent) =>
        !on || percent <= 0 ? Silence : 40f * MathF.Log10(Math.Min(percent, Full) / (float)Full);

    /// <summary>The mixer volume stored for a switch and its level.</summary>
    public static float Stored(Prefs prefs, string switchKey, string levelKey) =>
        Decibels(prefs.GetInt(switchKey) == 1, Read(prefs, levelKey));
}
