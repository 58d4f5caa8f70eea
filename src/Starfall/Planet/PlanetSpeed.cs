using System.Collections.Immutable;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Planet;

/// <summary>
/// The planet's speed: ×1, ×2, ×4 or ×8 whole steps for each frame drawn, chosen with the buttons by the clock
/// or the keys 1 to 4 and kept in the preferences. Every rule sees the frames it sees at ×1, only more of them a
/// frame. The planet runs fast only while the colony's time may: see <see cref="OnPlanet.RunsFast"/>.
/// </summary>
public sealed class PlanetSpeed : Component, IFramePace
{
    /// <summary>
    /// The speeds in the order of their buttons, each with its key and what its tooltip says: the one place
    /// the speeds' keys are read.
    /// </summary>
    public static readonly ImmutableArray<(int Speed, Keys Key, string TipCode)> Table =
    [
        (1, Keys.D1, "ui_tip_speed1"),
        (2, Keys.D2, "ui_tip_speed2"),
        (4, Keys.D3, "ui_tip_speed4"),
        (8, Keys.D4, "ui_tip_speed8"),
    ];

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

    protected override void Update()
    {
        foreach (var (speed, key, _) in Table)
            if (Context.Input.KeyPressed(key)) Choose(speed);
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
        foreach (var row in Table)
            if (row.Speed == value) return true;
        return false;
    }

    private void Light()
    {
        for (int i = 0; i < faces.Length; i++) faces[i].Color = Table[i].Speed == Chosen ? chosenFace : otherFace;
    }
}
