/*
 * Drives the cargo panel's plus and minus buttons with pointer input in the headless game. Each
 * test opens planet 1 and then the cargo panel, since the buttons are pressed there, and reads the
 * result from the labels or from the map's own counters. A short press moves one unit, while a
 * held one waits half a second and then moves thirty a frame within the limits.
 */
using Starfall.Platform.UI;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class PlusMinusTests
{
    /// <summary>
    /// A click on plus at 1000/1000 changes nothing, because the load is already at its limit; the
    /// minus rows each end one lower.
    /// </summary>
    [Theory]
    [InlineData("MetalPlus", "metal", 1, "1000/1000")]
    [InlineData("MetalMinus", "metal", -1, "999/1000")]
    [InlineData("OrganicMinus", "organic", -1, "39/40")]
    [InlineData("O2Minus", "o2", -1, "39/40")]
    [InlineData("EnergyMinus", "energy", -1, "499/500")]
    [InlineData("FuelMinus", "fuel", -1, "4999/6000")]
    public void EachButtonsNameTellsItsResource(string button, string label, int _, string expected)
    {
        using var h = Open(SavedSystem(), WithShip());
        h.Map().OpenPlanet(1);
        h.Click("cargobutton");

        h.Click(button);

        Assert.Equal(expected, h.TextOf(label));
    }

    [Fact]
    public void HoldingRepeatsThirtyAFrameAfterHalfASecond()
    {
        var colony = WithShip();
        // A stock of 5000 leaves room for several steps of 30 without reaching zero, which would
        // cut a step short.
        colony.energy = 5000;
        using var h = Open(SavedSystem(), colony);
        h.Map().OpenPlanet(1);
        h.Click("cargobutton");
        var button = h.Find("EnergyMinus");
        var held = button.Require<Starfall.StarMap.PlusMinus>();
        var at = button.Require<RectTransform>().WorldRect.Center;
        string totals = h.TextOf("totalcargo");

        h.Context.Input.SetPointer(at, true);
        h.Step();
        float pressedAt = h.Context.Clock.Time;
        Assert.Equal(pressedAt + 0.5f, held.oneclick, 4);
        int taken = h.Map().tenergy;
        Assert.Equal(4999, taken);

        // Up to half a second nothing more happens.
        while (h.Context.Clock.Time + 1f / 30f <= pressedAt + 0.49f)
        {
            // The loop condition looks one frame ahead, so it checks 14 frames, up to 14/30 =
            // 0.467 s, and stops before the frame at 0.5 s, where float rounding could decide
            // either way.
            h.Step();
            Assert.Equal(4999, h.Map().tenergy);
        }
        // Past it, thirty in every frame.
        while (h.Context.Clock.Time <= pressedAt + 0.5f) h.Step();
        int first = h.Map().tenergy;
        Assert.True(first <= 4999 - 30, $"no repeat after half a second ({first})");
        // That same rounding leaves the number of repeats so far open, so only a whole multiple of
        // 30 is required.
        Assert.Equal(0, (4999 - first) % 30);
        h.Step();
        Assert.Equal(first - 30, h.Map().tenergy);
        h.Step();
        Assert.Equal(first - 60, h.Map().tenergy);
        // The total's text stays as it was during the hold and changes only with the release,
        // checked below.
        Assert.Equal(totals, h.TextOf("totalcargo"));

        h.Context.Input.SetPointer(at, false);
        h.Step();
        int released = h.Map().tenergy;
        Assert.False(held.status);
        Assert.NotEqual(totals, h.TextOf("totalcargo"));
        h.Step(20);
        Assert.Equal(released, h.Map().tenergy);
    }

    [Fact]
    public void HoldingStopsAtTheStockAndAtNone()
    {
        using var h = Open(SavedSystem(), WithShip());
        h.Map().OpenPlanet(1);
        h.Click("cargobutton");
        var at = h.Find("OrganicMinus").Require<RectTransform>().WorldRect.Center;

        h.Context.Input.SetPointer(at, true);
        // One second covers the half-second wait and the repeats: 40 falls to 39, then 9, then
        // stops at 0 instead of -21.
        h.Step(30);
        h.Context.Input.SetPointer(at, false);
        h.Step();
        Assert.Equal("0/40", h.TextOf("organic"));

        at = h.Find("OrganicPlus").Require<RectTransform>().WorldRect.Center;
        h.Context.Input.SetPointer(at, true);
        h.Step(30);
        h.Context.Input.SetPointer(at, false);
        h.Step();
        Assert.Equal("40/40", h.TextOf("organic"));
    }
}
