using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.StarMap;

public sealed partial class SpaceMap
{
    public GameObject mainPanel = null!;
    public GameObject planetinfoPanel = null!;
    public GameObject completePanel = null!;
    public GameObject cargoPanel = null!;
    public Text pname = null!;
    public Text patmo = null!;
    public Text pradius = null!;
    public Text ptostar = null!;
    public Text pperiod = null!;
    public Text psila = null!;
    public Text pfuel = null!;
    public Text ppercent = null!;
    public Image planetpic = null!;
    public Button cargobutton = null!;
    public Text gobuttontxt = null!;
    /// <summary>A halo behind the planet whose panel is open, so the player sees which one it is.</summary>
    public GameObject selection = null!;
    /// <summary>The orbit rings; the open planet's lights up in <see cref="selectedOrbit"/>.</summary>
    public List<SpriteRenderer> orbitrings = new();
    public Color selectedOrbit = new(1, 0.92156863f, 0.015686275f, 0.6f);
    public Color orbitColor = new(0.55f, 0.78f, 1f, 0.3f);

    /// <summary>Whether the pointer is on the interface; the floating "You are here" badge does not count.</summary>
    public bool IsPointerOverUIObject()
    {
        var hits = Context.PointerHits;
        return hits.Count > 0 && hits[0].Name != "youarehere";
    }

    /// <summary>Fills the planet panel with what is known of planet id and shows it.</summary>
    public void OpenPlanet(int id)
    {
        // Taps reach planets through the interface, so one that lands on a panel stops here.
        if (IsPointerOverUIObject()) return;
        ChoosePlanet(id);
    }

    /// <summary>Opens planet id's panel wherever the pointer is: the keyboard's way to a planet.</summary>
    public void ChoosePlanet(int id)
    {
        if (firstopen && id != currentplanet) return;
        click.Play();
        bool explored = percents[id] >= 100;
        string atmo = (explored, atmos[id] == 1) switch
        {
            (true, true) => "maplocale7",
            (true, false) => "maplocale6",
            (false, true) => "maplocale5",
            _ => "maplocale4",
        };
        patmo.Value = Desc("maplocale3") + ": " + Desc(atmo);
        string km = " " + Desc("maplocale12");
        if (explored)
        {
            pradius.Value = Desc("maplocale8") + ": " + radiuses[id] + km;
            ptostar.Value = Desc("maplocale9") + ": " + tostars[id] + km;
            pperiod.Value = Desc("maplocale10") + ": " + periods[id] + " " + Desc("maplocale13");
            psila.Value = Desc("maplocale11") + ": " + MapFigures.Number(silas[id]) + " g";
        }
        else
        {
            var (rLow, rHigh) = MapFigures.RadiusRange(radiuses[id]);
            var (dLow, dHigh) = MapFigures.DistanceRange(tostars[id]);
            var (pLow, pHigh) = MapFigures.PeriodRange(periods[id], id);
            var (gLow, gHigh) = MapFigures.GravityRange(silas[id]);
            pradius.Value = Desc("maplocale8") + ": " + rLow + "-" + rHigh + km;
            ptostar.Value = Desc("maplocale9") + ": " + dLow + "-" + dHigh + km;
            pperiod.Value = Desc("maplocale10") + ": " + pLow + "-" + pHigh + " " + Desc("maplocale13");
            psila.Value = Desc("maplocale11") + ": " + MapFigures.Number(gLow) + "-" + MapFigures.Number(gHigh) + " g";
        }
        // The crossing alone: the cargo hold's figure adds the lift-off with its cargo, so each says which it is.
        pfuel.Value = Desc("maplocale14") + ", " + Desc("ui_fuel_crossing") + ": " + TravelFuel(currentplanet, id) + "\u00a0" + Desc("maplocale15");
        bool here = id == currentplanet;
        shownHere = here;
        gobuttontxt.Value = Caps(here ? "maplocale16" : "maplocale17");
        ppercent.Value = Desc("maplocale18") + " " + MapFigures.Round(percents[id]) + "\u00a0%";
        pname.Value = Caps("maplocale19") + (Complete() ? " \r\n" + Locale.Caps(pnames[id] ?? "") : " #" + (id + 1));
        planetpic.Sprite = qxsprites.planets[planetsid[id]];
        planetpic.Color = new Color(pcolorsR[id], pcolorsG[id], pcolorsB[id], 1);
        cargobutton.onClick.RemoveAllListeners();
        if (here) cargobutton.onClick.AddListener(() => { click.Play(); spacexml.Flight(id); });
        else cargobutton.onClick.AddListener(() => { click.Play(); OpenCargo(id); });
        // Without the colony's record there is nothing to load: only the way back stays open.
        cargobutton.Interactable = here || planetxml is not null;
        Select(id);
        mainPanel.SetActive(false);
        planetinfoPanel.SetActive(true);
        if (firstopen) overlay.StartTutorial(0, fromLastStop: true);
    }

    /// <summary>Whether the open panel is of the planet the colony stands on: its button then leads home.</summary>
    public bool shownHere;

    public void ClosePlanet()
    {
        click.Play();
        planetinfoPanel.SetActive(false);
        mainPanel.SetActive(true);
        Unselect();
        if (firstopen) tutorial.PanelClosed();
    }

    private void Select(int id)
    {
        var ring = selection.Transform;
        var local = ring.LocalPosition;
        var turn = ring.LocalRotation;
        var scale = ring.LocalScale;
        ring.SetParent(planets[id].Transform, worldPositionStays: false);
        ring.LocalPosition = local;
        ring.LocalRotation = turn;
        ring.LocalScale = scale;
        selection.SetActive(true);
        for (int i = 0; i < orbitrings.Count; i++) orbitrings[i].Color = i == id ? selectedOrbit : orbitColor;
    }

    private void Unselect()
    {
        selection.SetActive(false);
        foreach (var ring in orbitrings) ring.Color = orbitColor;
    }

    /// <summary>Fuel to cross from one planet to another where they stand on the map now.</summary>
    public int TravelFuel(int from, int to) =>
        MapFigures.Round(Vector3.Distance(planets[from].Transform.Position, planets[to].Transform.Position) * 300f);
}
