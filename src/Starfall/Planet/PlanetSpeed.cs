using System.Collections.Immutable;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Planet;

/// <summary>
/// The planet's speed: ×1, ×2, ×4 or ×8 whole steps for each frame drawn, chosen with the buttons by the clock
/// or their keys and kept in the preferences. Every rule sees the frames it sees at ×1, only more of them a
/// frame. The planet runs fast only while the colony's time may: see <see cref="OnPlanet.RunsFast"/>.
/// </summary>
public sealed class PlanetSpeed : Component, IFramePace
{
    /// <summary>The speeds in the order of their buttons; their keys and tooltips are in the hotkeys' table.</summary>
    public static readonly ImmutableArray<int> Table = [1, 2, 4, 8];

    public OnPlanet planet = null!;
    /// <summary>The speeds' buttons' faces, in the order of the speeds: the chosen one is lit.</summary>
    public Image[] faces = [];
    public Color chosenFace, otherFace;

    /// <summary>The speed the player chose; the planet runs at it whenever it may.</summary>
    public int Chosen { get; private set; } = 1;

    public int StepsPerFrame => planet.RunsFast ? Chosen : 1;

    /// <summary>The stored speed; a missing key, or a value that is no speed, is ×1.</summary>
    public static int Stored(Prefs prefs)
    {
        int value = prefs.GetInt(PrefKeys.Speed, 1);
        return IsSpeed(value) ? value : 1;
    }

    protected override void Start()
    {
        Chosen = Stored(Context.Prefs);
        Scene.Pace = this;
        Light();
    }

    /// <summary>A speed's button or key: kept at once, so the next visit to the planet runs at it too.</summary>
    public void Choose(int speed)
    {
        if (!IsSpeed(speed)) throw new ArgumentOutOfRangeException(nameof(speed), $"The planet has no speed ×{speed}.");
        planet.ClickPlay(true);
        if (speed == Chosen) return;
        Chosen = speed;
        Context.Prefs.SetInt(PrefKeys.Speed, speed);
        Context.Prefs.Save();
        Light();
    }

    private static bool IsSpeed(int value)
    {
        return Table.Contains(value);
    }

    private void Light()
    {
        for (int i = 0; i < faces.Length; i++) faces[i].Color = Table[i] == Chosen ? chosenFace : otherFace;
    }
}
