/*
 * Asserts that a planet record is sound, so that a long scripted game fails near the hour that
 * spoiled it and not much later. ColonyStrategy calls AssertSound whenever the game's clock has
 * moved to another hour. The checks run in order and the first one out of range throws, mostly
 * with the field's name and value; the record is only read.
 */
using Starfall.Records;

namespace Starfall.Tests.Support;

/// <summary>Every field of a planet record that has a range, checked against it, with the field's name when one is out.</summary>
public static class RecordBounds
{
    private static readonly string[] States = ["none", "ready", "inway", "work", "tohome", "charge"];

    public static void AssertSound(PlanetXML p)
    {
        // Limits for the per-slot machines match the array lengths walked below, so a higher count
        // would point past the last slot.
        Count("roboblocks", p.roboblocks, 3);
        Count("robots", p.robots, 3);
        Count("drones", p.drones, 3);
        Count("solars", p.solars, 5);
        Count("ponicas", p.ponicas, 3);
        Count("o2st", p.o2st, 1);
        Count("sstation", p.sstation, 1);
        for (int i = 0; i < 3; i++)
        {
            Count($"rlvl[{i}]", p.rlvl[i], 5);
            Count($"dlvl[{i}]", p.dlvl[i], 5);
            Count($"ponicalvl[{i}]", p.ponicalvl[i], 5);
            // Below 0 while it is being taken apart.
            Assert.InRange(p.rbbpercent[i], -100, 100);
            Assert.InRange(p.ponicapercent[i], -100, 100);
            // The charge limit grows with the level: a robot at level 5 may hold up to 16, a drone
            // up to 10.
            Count($"rcharge[{i}]", p.rcharge[i], p.rlvl[i] + 11);
            Count($"dcharge[{i}]", p.dcharge[i], p.dlvl[i] + 5);
            Assert.True(States.Contains(p.rstate[i]) && States.Contains(p.dstate[i]), $"states of block {i}: {p.rstate[i]}, {p.dstate[i]}");
            // Slots fill from the front. With one block, slots 1 and 2 must still read "none" at
            // level 0.
            Assert.True(i < p.roboblocks || p.rstate[i] == "none" && p.rlvl[i] == 0, $"block {i} above the count");
            Store($"addmetal[{i}]", p.addmetal[i]);
            Store($"addorganic[{i}]", p.addorganic[i]);
            Store($"addfuel[{i}]", p.addfuel[i]);
        }
        for (int i = 0; i < 5; i++)
        {
            Count($"solarlvl[{i}]", p.solarlvl[i], 5);
            Assert.InRange(p.solarpercent[i], -100, 100);
        }
        Assert.InRange(p.o2stpercent, -100, 100);
        Assert.InRange(p.sstationpercent, -100, 100);
        Count("o2stlvl", p.o2stlvl, 5);
        Count("sstationlvl", p.sstationlvl, 5);
        // Pairing each value with its name lets one loop report which store failed.
        foreach (var (name, value) in new[] { ("metal", p.metal), ("organic", p.organic), ("fuel", p.fuel), ("o2", p.o2), ("energy", p.energy), ("o2balloon", p.o2balloon) })
            Store(name, value);
        foreach (var (name, value) in new[] { ("golod", p.golod), ("sleep", p.sleep), ("crazy", p.crazy) })
            Assert.True(value is >= 0 and <= 100, $"{name} = {value}");
        // Exactly 500 is accepted besides the usual range; 101 or 499 would fail.
        Assert.True(p.percent is >= 0 and <= 100 || p.percent == 500, $"percent = {p.percent}");
        // Skills start at 1, and the bound just over 10 lets a last step overshoot slightly.
        foreach (var (name, value) in new[] { ("learn1", p.learn1), ("learn2", p.learn2), ("learn3", p.learn3) })
            Assert.True(value is >= 1 and < 10.01f, $"{name} = {value}");
        Count("shipengine", p.shipengine, 4);
        Count("shipcargo", p.shipcargo, 5);
        Count("shiptank", p.shiptank, 4);
        Count("shiphyper", p.shiphyper, 1);
        // Metal put into the ship may equal its total but not exceed it.
        Assert.True(p.shipmetal >= 0 && p.shipmetal <= p.shiptotalmetal, $"ship metal {p.shipmetal} of {p.shiptotalmetal}");
        Assert.True(p.day >= 1 && p.hour is >= 0 and <= 23, $"day {p.day}, hour {p.hour}");
        // Hours of eating take it below zero; only 48 is death.
        Assert.True(p.noneat < 48, $"noneat = {p.noneat}");
    }

    /// <summary>
    /// Both ends are allowed, so a count equal to max passes.
    /// </summary>
    private static void Count(string name, int value, int max) => Assert.True(value >= 0 && value <= max, $"{name} = {value}, not 0 to {max}");

    /// <summary>
    /// Stores have no upper limit here, so the finite check is what catches positive infinity; NaN
    /// fails as well.
    /// </summary>
    private static void Store(string name, float value) => Assert.True(float.IsFinite(value) && value >= 0, $"{name} = {value}");
}
