using System.Globalization;
using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Machines;

/// <summary>
/// The synthesis station's exchange, a page of the actions menu: per row an amount to give and what it brings at
/// the station's rate. The amounts are whole numbers kept here, and the labels only show them. Until the station
/// is finished an overlay covers the page and every exchange is refused.
/// </summary>
public sealed class Exchange : Component
{
    public IColony onplanet = null!;
    public GameObject block = null!;
    /// <summary>The amounts, given and received, of the rows "Fuel", "Organic" and "O2".</summary>
    public Text fuel1 = null!, energy1 = null!, organic2 = null!, fuel2 = null!, o23 = null!, fuel3 = null!;
    /// <summary>What one received unit costs at the station's level.</summary>
    public Text rate = null!;
    /// <summary>Per row, the read-outs of the store it gives from and of the store it fills.</summary>
    public Text[] givestores = [], getstores = [];

    /// <summary>Per row, the whole amount to give and the whole amount it brings.</summary>
    public readonly int[] give = new int[3], get = new int[3];

    private int shownLevel = -1;
    // No float store rounds to double.MinValue, so every read-out is written on the first frame.
    private readonly double[] shownStores = [double.MinValue, double.MinValue, double.MinValue, double.MinValue, double.MinValue, double.MinValue];

    public void PlusFuel(int count) => Plus(0, count);
    public void PlusOrganic(int count) => Plus(1, count);
    public void PlusO2(int count) => Plus(2, count);
    public void MinusFuel(int count) => Minus(0, count);
    public void MinusOrganic(int count) => Minus(1, count);
    public void MinusO2(int count) => Minus(2, count);

    public void Allin(string type)
    {
        onplanet.ClickPlay(true);
        int r = ExchangeRows.IndexOf(type);
        if (r < 0 || onplanet.IsOver) return;
        give[r] = ExchangeRules.Whole(onplanet.Stores[ExchangeRows.All[r].Give].Value);
        Calculate(r);
    }

    public void Zero(string type)
    {
        int r = ExchangeRows.IndexOf(type);
        if (r >= 0) Zero(r);
    }

    public void Calculate(string type)
    {
        int r = ExchangeRows.IndexOf(type);
        if (r >= 0) Calculate(r);
    }

    /// <summary>
    /// Gives the amount entered for what it brings, if the station stands finished and the store still holds it;
    /// a refused exchange keeps the row. The four stores it touches are saved either way, and after the end of
    /// the run nothing is.
    /// </summary>
    public void MakeChange(string type)
    {
        onplanet.ClickPlay(true);
        int r = ExchangeRows.IndexOf(type);
        if (r < 0 || onplanet.IsOver) return;
        var row = ExchangeRows.All[r];
        Calculate(r);
        var s = onplanet.Stores;
        Store have = s[row.Give], into = s[row.Get];
        if (StationReady() && ExchangeRules.CanChange(give[r], get[r], have.Value))
        {
            have.Value -= give[r];
            into.Value += get[r];
            onplanet.PlayExchanged();
            Zero(r);
            onplanet.WriteCounts();
        }
        s.Keep(onplanet.Record, s.Organic, s.Energy, s.Fuel, s.O2);
        onplanet.SaveXML();
    }

    /// <summary>The actions menu opens: with the station finished the rows start empty, without it the page is covered.</summary>
    public void Open()
    {
        bool finished = Finished();
        block.SetActive(!finished);
        if (!finished) return;
        for (int r = 0; r < give.Length; r++) Zero(r);
    }

    // The overlay follows the record, so a station taken apart from the open menu covers the page at once; a new
    // level changes the rate of what is entered. Texts are written only when their numbers change.
    protected override void Update()
    {
        bool finished = Finished();
        if (block.ActiveSelf == finished) block.SetActive(!finished);
        int level = ExchangeRules.Level(onplanet.Record.sstationlvl);
        if (level != shownLevel)
        {
            shownLevel = level;
            rate.Value = Locale.GetDescription("ui_exchange_rate") + ": " + Readout.Amount(ExchangeRules.Divisor(level));
            for (int r = 0; r < give.Length; r++) Calculate(r);
        }
        for (int r = 0; r < ExchangeRows.All.Length && r < givestores.Length && r < getstores.Length; r++)
        {
            var row = ExchangeRows.All[r];
            ShowStore(2 * r, givestores[r], onplanet.Stores[row.Give]);
            ShowStore(2 * r + 1, getstores[r], onplanet.Stores[row.Get]);
        }
    }

    /// <summary>The exchange button's tooltip for row r: what it does, and why it would be refused now.</summary>
    public string Tip(int r)
    {
        var row = ExchangeRows.All[r];
        float store = onplanet.Stores[row.Give].Value;
        string? why = ExchangeRules.Refusal(give[r], get[r], store) switch
        {
            ExchangeRefusal.Nothing => Locale.GetDescription("ui_tip_exchange_nothing"),
            ExchangeRefusal.TooLittle => Tips.Format("ui_tip_exchange_little", ExchangeRules.LeastGiven(onplanet.Record.sstationlvl)),
            ExchangeRefusal.Store => Tips.Format("ui_tip_exchange_store", give[r], Readout.Amount(store)),
            _ => null,
        };
        return Tips.Lines(Locale.GetDescription("ui_tip_exchange_make"), why);
    }

    /// <summary>The record has the station finished: what the overlay follows.</summary>
    private bool Finished()
    {
        var p = onplanet.Record;
        return BuildKinds.Synthstation.Usable(p) > 0 && p.sstationcomplete;
    }

    /// <summary>What an exchange wants: the station finished and standing in the scene.</summary>
    private bool StationReady() => Finished() && onplanet.Upgradable(UpgradeKinds.Synthstation, 0) is not null;

    private void Plus(int r, int count)
    {
        onplanet.ClickPlay(true);
        if (onplanet.IsOver) return;
        give[r] = ExchangeRules.Plus(give[r], count, onplanet.Stores[ExchangeRows.All[r].Give].Value);
        Calculate(r);
    }

    private void Minus(int r, int count)
    {
        onplanet.ClickPlay(true);
        if (onplanet.IsOver) return;
        give[r] = ExchangeRules.Minus(give[r], count);
        Calculate(r);
    }

    private void Calculate(int r)
    {
        get[r] = ExchangeRules.Received(give[r], onplanet.Record.sstationlvl);
        Write(r);
    }

    private void Zero(int r)
    {
        give[r] = 0;
        get[r] = 0;
        Write(r);
    }

    private void Write(int r)
    {
        var (given, received) = r switch { 0 => (fuel1, energy1), 1 => (organic2, fuel2), _ => (o23, fuel3) };
        given.Value = give[r].ToString(CultureInfo.InvariantCulture);
        received.Value = get[r].ToString(CultureInfo.InvariantCulture);
    }

    private void ShowStore(int slot, Text label, Store store)
    {
        double rounded = Math.Round((double)store.Value, 2, MidpointRounding.ToEven);
        if (rounded.Equals(shownStores[slot])) return;
        shownStores[slot] = rounded;
        label.Value = Readout.Store(store.Row.LabelCode, store.Value, store.Row.UnitCode);
    }
}
