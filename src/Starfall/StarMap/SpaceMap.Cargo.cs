using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.StarMap;

public sealed partial class SpaceMap
{
    private static readonly Color Failing = new(1, 0, 0, 1);
    private static readonly Color Passing = new(1, 0.92156863f, 0.015686275f, 1);

    // What the ship takes, from opening the cargo panel to the flight.
    public int trbb;
    public int tponica;
    public int tsolar;
    public int to2st;
    public int tsynth;
    public int tmetal;
    public int torganic;
    public int to2;
    public int tenergy;
    public int tfuel;
    /// <summary>
    /// Both totals are results of CargoCalculate; after a resource step they keep their old values
    /// until it runs again.
    /// </summary>
    public int ttlcargo;
    public int ttlfuel;
    public int destination;

    // Cargo panel: each row shows taken/available.
    public Text rbb = null!;
    public Text ponica = null!;
    public Text solar = null!;
    public Text o2st = null!;
    public Text synth = null!;
    public Text metal = null!;
    public Text organic = null!;
    public Text o2 = null!;
    public Text fuel = null!;
    public Text energy = null!;
    public Text totalcargo = null!;
    public Text totaltank = null!;
    public Text totalfuel = null!;
    /// <summary>Says why the flight cannot go while the ship is not built.</summary>
    public GameObject shipstate = null!;
    public Button flightbutton = null!;

    /// <summary>Opens the cargo panel for a trip to planet id, with everything the colony owns taken at first.</summary>
    public void OpenCargo(int id)
    {
        if (planetxml is not { } p) return;
        // The button is shared by every destination, so the previous handler must go first, or one
        // press would also start the flight to a planet chosen earlier.
        flightbutton.onClick.RemoveAllListeners();
        flightbutton.onClick.AddListener(() => { click.Play(); Flight(id); });
        trbb = p.roboblocks;
        tponica = p.ponicas;
        tsolar = p.solars;
        to2st = p.o2st;
        tsynth = p.sstation;
        ShowMachines(p);
        tmetal = MapFigures.Round(p.metal);
        torganic = MapFigures.Round(p.organic);
        tenergy = MapFigures.Round(p.energy);
        to2 = MapFigures.Round(p.o2);
        int stock = MapFigures.Round(p.fuel);
        // Fuel alone starts limited by the tanks as well as the stock: with one tank and 4000 in
        // stock, 2500 is taken.
        tfuel = Math.Min(TankCapacity(p), stock);
        ShowResources(p);
        // Must be set before the totals, which read it for the travel fuel.
        destination = id;
        CargoCalculate();
        planetinfoPanel.SetActive(false);
        cargoPanel.SetActive(true);
    }

    public void BuildsPlus(string cargotype) => ChangeMachines(cargotype, +1);

    public void BuildsMinus(string cargotype) => ChangeMachines(cargotype, -1);

    /// <summary>More of a resource, up to the stock; fuel is not held to the tanks here, the totals flag an overfull tank.</summary>
    public void CargoPlus(string cargotype, int count) => ChangeResource(cargotype, count);

    public void CargoMinus(string cargotype, int count) => ChangeResource(cargotype, -count);

    /// <summary>Totals, their colours and the flight button, from what is taken now.</summary>
    public void CargoCalculate()
    {
        if (planetxml is not { } p) return;
        ttlcargo = MapFigures.CargoMass(trbb, to2st, tsolar, tponica, tsynth, tmetal, torganic, to2, tfuel, tenergy);
        int liftOff = MapFigures.LiftOffFuel(silas[currentplanet], ttlcargo + p.shiptotalmetal, p.shipengine);
        ttlfuel = liftOff + TravelFuel(currentplanet, destination);
        int cargoCapacity = p.shipcargo * 2000;
        int tanks = TankCapacity(p);
        bool cargoFits = ttlcargo <= cargoCapacity;
        bool fuelEnough = tfuel >= ttlfuel;
        bool tanksHold = tfuel <= tanks;
        bool built = ShipBuilt(p);
        totalcargo.Color = cargoFits ? Passing : Failing;
        totalfuel.Color = fuelEnough ? Passing : Failing;
        totaltank.Color = tanksHold ? Passing : Failing;
        flightbutton.Interactable = MapFigures.Flight(built, ttlcargo, cargoCapacity, ttlfuel, tfuel, tanks) == FlightRefusal.None;
        shipstate.SetActive(!built);
        string litres = " " + Desc("maplocale28");
        totalcargo.Value = Desc("maplocale24") + ": " + ttlcargo + "/" + cargoCapacity + " " + Desc("maplocale27");
        totalfuel.Value = Desc("maplocale25") + ", " + Desc("ui_fuel_withcargo") + ": " + ttlfuel + litres + " (" + Desc("maplocale29") + ": " + MapFigures.Round(p.fuel) + litres + ")";
        totaltank.Value = Desc("maplocale26") + ": " + tfuel + "/" + tanks + litres;
    }

    /// <summary>The flight button's tooltip: what it does, and why it is dimmed, with the figures of the loading.</summary>
    public string FlightTip()
    {
        string? why = null;
        if (planetxml is { } p)
        {
            int holds = p.shipcargo * 2000, tanks = TankCapacity(p);
            why = MapFigures.Flight(ShipBuilt(p), ttlcargo, holds, ttlfuel, tfuel, tanks) switch
            {
                FlightRefusal.NotBuilt => Desc("ui_tip_map_notbuilt"),
                FlightRefusal.Cargo => Tips.Format("ui_tip_map_cargo", ttlcargo, holds),
                FlightRefusal.Tanks => Tips.Format("ui_tip_map_tanks", tfuel, tanks),
                FlightRefusal.Fuel => Tips.Format("ui_tip_map_fuel", ttlfuel, tfuel),
                _ => null,
            };
        }
        return Tips.Lines(Desc("ui_tip_map_flight"), why);
    }

    public void CloseCargo()
    {
        click.Play();
        mainPanel.SetActive(true);
        cargoPanel.SetActive(false);
        Unselect();
    }

    private static int TankCapacity(Records.PlanetXML p) => p.shiptank * 2500;

    /// <summary>A ship that can fly: one the record really holds (a damaged one naming engines but no metal is none), finished and paid.</summary>
    internal static bool ShipBuilt(Records.PlanetXML p) => Machines.Rules.ShipRules.Exists(p) && p.shipcomplete && p.shipmetal >= p.shiptotalmetal;

    /// <summary>
    /// An unknown name changes no amount; the rows and totals are simply worked out again.
    /// </summary>
    private void ChangeMachines(string cargotype, int step)
    {
        if (planetxml is not { } p) return;
        switch (cargotype)
        {
            case "rbb": trbb = Limit(trbb + step, p.roboblocks); break;
            case "ponica": tponica = Limit(tponica + step, p.ponicas); break;
            case "solar": tsolar = Limit(tsolar + step, p.solars); break;
            case "o2st": to2st = Limit(to2st + step, p.o2st); break;
            case "synth": tsynth = Limit(tsynth + step, p.sstation); break;
        }
        ShowMachines(p);
        CargoCalculate();
    }

    /// <summary>
    /// A held button calls this every frame, so the totals are left to CargoCalculate. The amounts
    /// are whole numbers, while the record's stocks are reals.
    /// </summary>
    private void ChangeResource(string cargotype, int step)
    {
        if (planetxml is not { } p) return;
        switch (cargotype)
        {
            case "metal": tmetal = Take(tmetal, step, p.metal); break;
            case "organic": torganic = Take(torganic, step, p.organic); break;
            case "o2": to2 = Take(to2, step, p.o2); break;
            case "energy": tenergy = Take(tenergy, step, p.energy); break;
            case "fuel": tfuel = Take(tfuel, step, p.fuel); break;
            default: return;
        }
        ShowResources(p);
    }

    /// <summary>
    /// The limit is the rounded stock, the same figure the row shows. A step of 30 stops at the
    /// edge: 95 taken of 100.4 becomes 100, and 20 less 30 becomes 0.
    /// </summary>
    private static int Take(int taken, int step, float stock) => Limit(taken + step, MapFigures.Round(stock));

    // Between none and all; a count below zero in a damaged record allows none rather than failing.
    private static int Limit(int value, int owned) => Math.Clamp(value, 0, Math.Max(0, owned));

    private void ShowMachines(Records.PlanetXML p)
    {
        rbb.Value = trbb + "/" + p.roboblocks + Unfinished(BuildKinds.Roboblock, p);
        ponica.Value = tponica + "/" + p.ponicas + Unfinished(BuildKinds.Ponica, p);
        solar.Value = tsolar + "/" + p.solars + Unfinished(BuildKinds.Solar, p);
        o2st.Value = to2st + "/" + p.o2st + Unfinished(BuildKinds.O2station, p);
        synth.Value = tsynth + "/" + p.sstation + Unfinished(BuildKinds.Synthstation, p);
    }

    /// <summary>", 50 %" for each of the kind's machines still a site, so a count never passes one off as working.</summary>
    private static string Unfinished(MachineKind kind, Records.PlanetXML p)
    {
        string said = "";
        int count = Math.Min(kind.Count(p), kind.Limit);
        for (int i = 0; i < count; i++)
        {
            if (kind.Complete(p, i)) continue;
            int value = kind.Progress(p, i);
            said += ", " + SiteRules.Percent(value, value < 0) + "\u00a0%";
        }
        return said;
    }

    private void ShowResources(Records.PlanetXML p)
    {
        metal.Value = tmetal + "/" + MapFigures.Round(p.metal);
        organic.Value = torganic + "/" + MapFigures.Round(p.organic);
        o2.Value = to2 + "/" + MapFigures.Round(p.o2);
        energy.Value = tenergy + "/" + MapFigures.Round(p.energy);
        fuel.Value = tfuel + "/" + MapFigures.Round(p.fuel);
    }
}
