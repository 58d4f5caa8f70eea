/*
 * Checks how the star map's day advances: NextDay moves the counter, its label and the planets
 * without touching the save, while presses on the main panel's buttons leave day and angles as
 * they were. Both tests open a system saved at day 10.
 */
using Starfall.Platform.UI;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class NextDayTests
{
    [Fact]
    public void EachPlanetMovesOnByItsDailyStepAndNothingIsSaved()
    {
        var system = SavedSystem(day: 10);
        system.pointsz = [0, 10, 20, 30, 40, 50];
        using var h = Open(system, Colony());
        var map = h.Map();

        map.NextDay();

        Assert.Equal(11, map.day);
        Assert.Equal(D("maplocale2") + ": 11", h.TextOf("daystext"));
        for (int i = 0; i < 6; i++)
        {
            // The daily step is multiplied by the new day and added to the saved angle: planet 2
            // stands at 20 + 3 * 0.984 * 11 = 52.47 degrees.
            float expected = (system.pointsz[i] + (i + 1) * 0.984f * 11) % 360;
            Assert.Equal(expected, map.points[i].LocalEulerAngles.Z, 2);
        }
        Assert.Equal(10, h.Game.Saves.LoadSpace().day);
        Assert.Equal(system.pointsz, h.Game.Saves.LoadSpace().pointsz);
    }

    /// <summary>
    /// Days pass on the planet alone: no control of the map's own moves its day away from the colony's, nor
    /// the planets that a trip's fuel is measured between.
    /// </summary>
    [Fact]
    public void NoControlOnTheMapChangesItsDay()
    {
        var colony = Colony();
        colony.day = 10;
        using var h = Open(SavedSystem(day: 10), colony);
        var map = h.Map();
        // ToArray fixes the angles before the presses; a lazy query would later compare the
        // planets with themselves.
        var angles = map.points.Select(p => p.LocalEulerAngles.Z).ToArray();
        var buttons = new List<Button>();
        map.mainPanel.GetComponentsInChildren(buttons);
        Assert.NotEmpty(buttons);

        foreach (var button in buttons.Where(b => b != map.closebutton))
        {
            button.onClick.Invoke();
            h.Step(60);
            map.CloseComplete();
            Assert.True(map.day == 10, $"{button.GameObject.Name} changed the map's day to {map.day}");
        }

        Assert.Equal(D("maplocale2") + ": 10", h.TextOf("daystext"));
        Assert.Equal(angles, map.points.Select(p => p.LocalEulerAngles.Z).ToArray());
    }
}
