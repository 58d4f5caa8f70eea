/*
 * Plays one trip from the planet scene to the star map with background saving on, to show that the
 * map loads what the planet scene saved on leaving. A complete system is written to the temporary
 * folder first, because the planet scene needs one when the game starts. Step then drives the game
 * frame by frame, and Controller fetches the running scene's controller by type.
 */
using Starfall.Art;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.Records;

/// <summary>The game as the window runs it, saves on the background writer: hours, leaving for the map, the map's start.</summary>
[Collection("Locale")]
public sealed class BackgroundSavingGameTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void TheMapFindsTheHoursSavedOnTheWayOut()
    {
        var system = new SpaceXML { currentplanet = 1, day = 1, sname = "Writer" };
        for (int i = 0; i < 6; i++)
        {
            system.periods[i] = 24;
            system.tostars[i] = 50000;
            system.radiuses[i] = 30000;
            system.pcolorsR[i] = system.pcolorsG[i] = system.pcolorsB[i] = 0.8f;
            system.planetsizes[i] = 0.9f;
            system.silas[i] = 1f;
            system.pnames[i] = "Planet " + i;
        }
        system.suncolors = [0.9f, 0.9f, 0.9f];
        new Helpers(temp.Path, new GameSettings()).SaveSpace(system);
        var options = new GameOptions
        {
            DataDir = temp.Path, ConfigDir = temp.Path, StartScene = SceneNumbers.Planet, Seed = 3, FixedStep = 1f / 30f, BackgroundSaving = true,
        };
        var game = new StarfallGame(options, new TestDevice(), new QXSprites());
        game.Start();
        Step(game, 3);
        var planet = Controller<OnPlanet>(game);
        Assert.True(planet.Ready);

        // Thirty hours outrun the 24-hour period set above, so the day can turn as well as the
        // hour. The expected day and hour are read from the controller before leaving instead of
        // being worked out here.
        for (int hour = 0; hour < 30; hour++) planet.NextHour();
        (int day, int hourNow) = (planet.day, planet.hour);
        planet.ToMap();
        // The scene change takes an unknown number of frames, so frames run until the map is
        // current, up to 600. If it never arrives, Controller throws below.
        for (int frame = 0; frame < 600 && game.Engine.Scene?.Number != SceneNumbers.StarMap; frame++) Step(game, 1);
        Step(game, 2);

        var map = Controller<SpaceMap>(game);
        Assert.Equal("Writer", map.sname);
        Assert.Equal(day, map.day);
        // The null-conditional reads turn a missing planet record into a failed comparison instead
        // of a null reference exception.
        Assert.Equal((day, hourNow, 500f), (map.planetxml?.day, map.planetxml?.hour, map.planetxml?.percent));
    }

    private static void Step(StarfallGame game, int frames)
    {
        // The frame time equals the FixedStep given in the options.
        for (int i = 0; i < frames; i++) game.Frame(1f / 30f);
    }

    /// <summary>
    /// Inactive objects are searched too; a missing controller throws with its type name, so a
    /// wrong scene is easy to recognise.
    /// </summary>
    private static T Controller<T>(StarfallGame game) where T : class =>
        game.Engine.Scene?.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name}.");
}
