using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Platform.Rendering;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;
using static Starfall.Tests.Flights.PlayedRun;

namespace Starfall.Tests.Flights;

/// <summary>
/// The second half of the played run, from the saves the first half (<see cref="PlayedRunColonyTests"/>) leaves at
/// the star map: planet after planet with what the hold takes until the whole system is explored, the tasks met,
/// the final scene with its score, and Play again into a new run. The saves are checked at every hand-over.
/// </summary>
public sealed class PlayedRunVoyageTests
{
    [Fact]
    public void FromTheFuelledShipThroughEveryPlanetToTheFinalAndPlayAgain()
    {
        using var h = new GameHarness(seed: 7, prepareFolder: PlaceCheckpoint);
        var me = new ScriptedPlayer(h);
        // Back to the run where the first half left it: Play opens the colony, and its map button the star map.
        me.Press("PlayButton");
        me.ArriveIn(SceneNumbers.Planet);
        me.Press("bmap");
        me.ArriveIn(SceneNumbers.StarMap);
        var map = h.Controller<SpaceMap>();
        ColonyPlayer colony;
        string[] shown;

        // Planet after planet, the nearest one not yet explored, until the whole system is.
        for (int trip = 1; map.percents.Any(x => x < 100); trip++)
        {
            int from = map.currentplanet;
            int destination = Enumerable.Range(0, 6).Where(i => map.percents[i] < 100)
                .MinBy(i => Vector3.Distance(map.planets[i].Transform.Position, map.planets[from].Transform.Position));
            if (FlyTo(me, map, destination) is not { } taken)
            {
                // The tanks do not cover this trip yet: back down to gather the rest.
                float wanted = map.ttlfuel * 1.1f + 100;
                me.ArriveIn(SceneNumbers.Planet);
                colony = new ColonyPlayer(me);
                Settler(colony).PlayUntil(() => colony.Planet.fuel >= wanted, $"{wanted} fuel for planet {destination}", 4000);
                me.Press("bmap");
                me.ArriveIn(SceneNumbers.StarMap);
                map = h.Controller<SpaceMap>();
                continue;
            }
            colony = new ColonyPlayer(me);
            var p = colony.Record;
            Assert.Equal((destination, from), (h.Game.Saves.LoadSpace().currentplanet, h.Game.Saves.LoadSpace().lastplanet));
            Assert.Equal(taken, (p.roboblocks, p.solars, p.ponicas, p.sstation, (int)p.metal, (int)p.fuel));
            Assert.Equal(taken.robots + taken.solars + taken.farms + taken.stations, Standing(h));
            Assert.Equal(Readouts(colony.Planet), Readouts(h.Game.Saves.LoadPlanet()));
            Assert.Equal((4, 2, 1), (p.shipengine, p.shipcargo, p.shiphyper));

            bool lastOne = map.percents.Count(x => x < 100) == 1;
            var settle = Settler(colony);
            // Fuel for the next trip fills the tank; on the last planet, enough to lift the empty ship.
            float fuel = lastOne ? map.silas[destination] * p.shiptotalmetal / p.shipengine + 1 : 2400;
            settle.PlayUntil(() => colony.Planet.percent >= 100 && colony.Planet.fuel >= fuel, $"planet {destination} explored", 4000);
            RecordBounds.AssertSound(colony.Record);

            shown = Readouts(colony.Planet);
            me.Press("bmap");
            me.ArriveIn(SceneNumbers.StarMap);
            map = h.Controller<SpaceMap>();
            Assert.Equal(shown, Readouts(h.Game.Saves.LoadPlanet()));
            Assert.Equal(100f, map.percents[destination]);
            Assert.True(trip < 12, "the system is not explored in a dozen trips");
        }

        me.Press("TasksButton");
        Assert.All(new[] { map.task1, map.task2, map.task3, map.task4 }, t => Assert.Equal(new Color(0, 1, 0, 1), t.Color));
        me.Press("completebutton");
        me.ArriveIn(SceneNumbers.Final);
        me.WaitUntil(() => me.Shown("FinalWindow"), "the final score", 3000);
        var after = h.Game.Saves.LoadPlanet();
        Assert.EndsWith(" " + after.highscore, h.TextOf("ScoreText"));
        Assert.True(after.highscore > 0 && after.ach1complete && after.newrecord);
        Assert.Equal((0, 0, 1000f, 1), (after.roboblocks, after.shipengine, after.metal, after.day));
        Assert.True(h.Game.Saves.FirstOpenSpace());
        Assert.Equal(1, h.Context.Prefs.GetInt(PrefKeys.NewGame));
        RecordBounds.AssertSound(after);

        me.Press("MenuButton");
        me.ArriveIn(SceneNumbers.MainMenu);
        me.Press("PlayButton");
        me.ArriveIn(SceneNumbers.Story);
        me.Back();
        me.ArriveIn(SceneNumbers.StarMap);
        Assert.True(h.Controller<SpaceMap>().firstopen);
    }

}
