/*
 * Plays the launch and landing scenes frame by frame from save files and checks what they show and
 * where they lead. OpenAt starts a scene directly on a colony made by Ship, while one test goes
 * the whole way from the star map. The scenes' controllers share the base FlightScript, so tests
 * that fit several scenes look that type up and take the scene number as data. A flight ends by
 * setting "Scene" in the preferences and passing through the loading scene, and the last tests
 * cover saves that are missing or damaged.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.StarMap;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.Flights;

/// <summary>The launch and the landing, played headless from prepared save files, and a flight from the map.</summary>
[Collection("Locale")]
public sealed class FlightSceneTests
{
    /// <summary>
    /// The saves are written before the scene starts, since it reads them on opening. By default
    /// the ship's destination is planet 3.
    /// </summary>
    private static GameHarness OpenAt(int scene, PlanetXML colony, SpaceXML? system = null) =>
        new(startScene: scene, prepareSaves: saves =>
        {
            saves.SaveSpace(system ?? SavedSystem(currentplanet: 3));
            saves.SavePlanet(colony);
        });

    private static PlanetXML Ship(int engines, int tanks = 2, int boxes = 2, int hyper = 0)
    {
        var p = WithShip();
        p.shipengine = engines;
        p.shiptank = tanks;
        p.shipcargo = boxes;
        p.shiphyper = hyper;
        return p;
    }

    /// <summary>
    /// Gives the visibility in slot order, so comparing it with a list checks which slots are lit
    /// and how many slots there are, not just a count.
    /// </summary>
    private static bool[] Shown(IEnumerable<SpriteRenderer> parts) => parts.Select(x => x.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void TheLaunchClimbsToNineShowingTheLeftPlanetThenOpensTheLanding()
    {
        // Planet 1 gets a ground and a red of its own, so the picture shows whether the launch
        // used lastplanet or, wrongly, the destination 3.
        var system = SavedSystem(currentplanet: 3);
        system.lastplanet = 1;
        system.ground[1] = 2;
        system.pcolorsR[1] = 0.55f;
        using var h = OpenAt(SceneNumbers.Launch, Ship(engines: 2, tanks: 3, boxes: 4, hyper: 1), system);
        var launch = h.Controller<ShipStart>();
        Assert.True(launch.Ready);
        Assert.Same(h.Game.Sprites.closeground[2], launch.ground.Sprite);
        Assert.Equal(0.55f, launch.ground.Color.R);
        Assert.Equal([true, true, false, false], Shown(launch.engines));
        // The ship has three tanks but the picture has two slots: a number above the slots fills
        // them and goes no further.
        Assert.Equal([true, true], Shown(launch.tanks));
        Assert.Equal([true, true, true, true, false], Shown(launch.boxes));
        Assert.True(launch.hyper.GameObject.ActiveSelf);

        // The height is noted before each step, so the move that ends the scene is missing from
        // it; hence the allowance of 0.5 below 9. The position read after the loop must reach the
        // full 9.
        float top = float.MinValue;
        for (int i = 0; i < 900 && h.SceneNumber == SceneNumbers.Launch; i++)
        {
            top = Math.Max(top, launch.ship.LocalPosition.Y);
            h.Step();
        }
        Assert.True(top >= 9 - 0.5f);
        Assert.True(launch.ship.LocalPosition.Y >= 9);
        Assert.Equal(SceneNumbers.Landing, h.Context.Prefs.GetInt(PrefKeys.Scene));
        Assert.Equal(SceneNumbers.Loading, h.SceneNumber);
        Assert.Equal(-1, StoredScene(h));
    }

    // The flights leave "Scene" for the next write of the preferences.
    private static int StoredScene(GameHarness h) =>
        new Starfall.Platform.Services.Prefs(h.Context.Prefs.Path).GetInt(PrefKeys.Scene, -1);

    /// <summary>
    /// Both scenes follow the same table: as many exhausts burn as there are engines, filled from
    /// the first, and the left sand joins in from three engines on.
    /// </summary>
    public static TheoryData<int, int, bool[], bool> EngineCases()
    {
        var cases = new TheoryData<int, int, bool[], bool>();
        foreach (int scene in new[] { SceneNumbers.Launch, SceneNumbers.Landing })
        {
            cases.Add(scene, 1, [true, false, false, false], false);
            cases.Add(scene, 2, [true, true, false, false], false);
            cases.Add(scene, 3, [true, true, true, false], true);
            cases.Add(scene, 4, [true, true, true, true], true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EngineCases))]
    public void ExhaustsAndSandFollowTheEngines(int scene, int engines, bool[] fires, bool leftSand)
    {
        using var h = OpenAt(scene, Ship(engines));
        var flight = (FlightScript)h.Scene.FindObjectOfType<FlightScript>()!;
        // The right sand blows whatever the number of engines, so it serves as the signal that the
        // exhausts are lit and can be compared.
        for (int i = 0; i < 400 && !flight.sand2.IsPlaying; i++) h.Step();
        Assert.Equal(fires, new[] { flight.e1fire, flight.e2fire, flight.e3fire, flight.e4fire }.Select(f => f.IsPlaying).ToArray());
        Assert.Equal(leftSand, flight.sand1.IsPlaying);
        Assert.True(flight.sand2.IsPlaying);
        Assert.Equal(fires, Shown(flight.engines));
    }

    // The launch pictures the planet left (1, a 24-hour day), the landing the destination (3, a 12-hour day), each
    // at the colony's clock: by night the night sky, and the land and the ship in the night's light.
    [Theory]
    [InlineData(SceneNumbers.Launch, 1, 10, false)]
    [InlineData(SceneNumbers.Launch, 1, 20, true)]
    [InlineData(SceneNumbers.Landing, 1, 3, false)]
    [InlineData(SceneNumbers.Landing, 1, 9, true)]
    public void TheFlightsShowThePlanetsTimeOfDay(int scene, int day, int hour, bool night)
    {
        // Both planets get day sky 2 and night sky 1, so the sprite tells day from night while the
        // hour decides between them. Hour 9 is night on planet 3 with its 12-hour day, although
        // hour 10 is still day on planet 1.
        var system = SavedSystem(currentplanet: 3);
        system.lastplanet = 1;
        system.sky[1] = system.sky[3] = 2;
        system.nightsky[1] = system.nightsky[3] = 1;
        var colony = Ship(engines: 3);
        (colony.day, colony.hour) = (day, hour);
        using var h = OpenAt(scene, colony, system);
        var flight = (FlightScript)h.Scene.FindObjectOfType<FlightScript>()!;
        Assert.Equal(night, flight.Night);
        Assert.Same(night ? h.Game.Sprites.nightsky[1] : h.Game.Sprites.sky[2], flight.sky.Sprite);
        var light = night ? FlightScript.NightLight : Color.White;
        // The light multiplies the colour a part already has: the ground's own red is 0.6, while
        // clouds and engines are white and take the light as it is.
        Assert.Equal(0.6f * light.R, flight.ground.Color.R, 4);
        Assert.Equal(light.B, flight.clouds.Color.B, 4);
        Assert.All(flight.engines, e => Assert.Equal(light.G, e.Color.G, 4));
    }

    [Fact]
    public void TheLaunchSwingsTheMiddleNozzlesByEightyAndTheOuterByLittleLess()
    {
        using var h = OpenAt(SceneNumbers.Launch, Ship(4));
        var launch = h.Controller<ShipStart>();
        // The first exhaust lights once the nozzles have swung out, so their angles are final when
        // the loop ends.
        for (int i = 0; i < 400 && !launch.e1fire.IsPlaying; i++) h.Step();
        Assert.Equal(80, launch.engine2.LocalEulerAngles.Z, 2);
        Assert.Equal(80, launch.engine3.LocalEulerAngles.Z, 2);
        Assert.InRange(launch.engine1.LocalEulerAngles.Z, 70 - 0.01f, 80 + 0.01f);
        Assert.InRange(launch.engine4.LocalEulerAngles.Z, 70 - 0.01f, 80 + 0.01f);
        // Swung out to 80 degrees, the middle engines stand at their full length and lean 2.5 degrees back;
        // their exhausts blow along them.
        h.Step();
        // The bell's length follows the sine of the swing: sin 80 degrees is about 0.985. The
        // exhaust's 267.5 is straight down, 270, less the lean of 2.5.
        Assert.Equal(MathF.Sin(80 * MathF.PI / 180), launch.bells[1].LocalScale.Y, 3);
        Assert.Equal(267.5f, Angle(launch.e2fire.Angle), 1);
    }

    /// <summary>
    /// Brings an angle into 0 to 360; -92.5 becomes 267.5.
    /// </summary>
    private static float Angle(float degrees) => ((degrees % 360) + 360) % 360;

    [Fact]
    public void TheLandingTouchesDownAfterTheSandAndWaitsForItsSoundBeforeThePlanet()
    {
        using var h = OpenAt(SceneNumbers.Landing, Ship(engines: 3));
        var landing = h.Controller<ShipLanding>();
        Assert.InRange(landing.engine1.LocalEulerAngles.Z, 80 - 0.01f, 100);
        bool sandAboveGround = false;
        int sandStarts = 0;
        bool wasPlaying = false;
        // Steps until the touch-down sound starts. Comparing the sand with the frame before counts
        // its starts rather than the frames it plays, and the ship's height is looked at just when
        // it starts: it must already be below 0.
        while (!landing.alanding.IsPlaying && h.SceneNumber == SceneNumbers.Landing)
        {
            h.Step();
            if (landing.sand2.IsPlaying && !wasPlaying)
            {
                sandStarts++;
                sandAboveGround |= landing.ship.LocalPosition.Y >= 0;
            }
            wasPlaying = landing.sand2.IsPlaying;
        }
        Assert.Equal(1, sandStarts);
        Assert.False(sandAboveGround);
        Assert.True(landing.ship.LocalPosition.Y <= ShipLanding.Touchdown);
        // By the time the sound plays, engines and sand must have stopped.
        Assert.False(landing.e1fire.IsPlaying);
        Assert.False(landing.sand2.IsPlaying);
        // Still here while the touch-down sound plays; the planet follows it.
        h.Step(30);
        Assert.Equal(SceneNumbers.Landing, h.SceneNumber);
        for (int i = 0; i < 200 && landing.alanding.IsPlaying; i++) h.Step();
        // The scene is changed after the sound has ended, so a few frames more are needed before
        // the preferences and the loading scene show it.
        h.Step(2);
        Assert.Equal(SceneNumbers.Planet, h.Context.Prefs.GetInt(PrefKeys.Scene));
        Assert.Equal(SceneNumbers.Loading, h.SceneNumber);
        Assert.Equal(-1, StoredScene(h));
    }

    [Fact]
    public void AFlightChosenOnTheMapPlaysTheLaunchAndTheLandingThenOpensTheDestination()
    {
        var system = SavedSystem(currentplanet: 3);
        system.silas[3] = 0.3f;
        using var h = Open(system, WithShip(fuel: 4000));
        // Planet, cargo, flight: the order a player follows on the map, as the flight button
        // belongs to the cargo panel.
        h.Map().OpenPlanet(1);
        h.Click("cargobutton");
        h.Click("flightbutton");
        h.StepUntilScene(SceneNumbers.Launch, 200);
        // One frame lets the new scene's controller start before it is asked for its state.
        h.Step();
        Assert.True(h.Controller<ShipStart>().Ready);
        // The map has to save the flight before the launch opens: the planet left becomes
        // lastplanet and the chosen one currentplanet, which the landing then reads.
        Assert.Equal(3, h.Controller<ShipStart>().spacexml.lastplanet);
        h.StepUntilScene(SceneNumbers.Landing, 1200);
        h.Step();
        Assert.Equal(1, h.Controller<ShipLanding>().spacexml.currentplanet);
        h.StepUntilScene(SceneNumbers.Planet, 1200);
        Assert.Equal(1, h.Game.Saves.LoadSpace().currentplanet);
    }

    /// <summary>
    /// The final scene is here too, because its controller is also a FlightScript and answers bad
    /// saves in the same way.
    /// </summary>
    public static TheoryData<int> FlightScenes => new() { SceneNumbers.Launch, SceneNumbers.Landing, SceneNumbers.Final };

    [Theory]
    [MemberData(nameof(FlightScenes))]
    public void AnEmptyDataFolderTellsThePlayerAndLeadsToTheStarMap(int scene)
    {
        using var h = new GameHarness(startScene: scene);
        // Inactive objects are searched as well, so the controller is found even if the scene has
        // switched it off for want of saves.
        var flight = (FlightScript)h.Scene.FindObjectOfType<FlightScript>(includeInactive: true)!;
        Assert.False(flight.Ready);
        Assert.False(flight.ship.GameObject.ActiveSelf);
        Assert.True(h.Find("NoticePanel").ActiveSelf);
        Assert.Equal(Locale.GetDescription("ui_flight_tomap"), h.TextOf("NoticeText"));
        h.Click("NoticeButton");
        Assert.Equal(SceneNumbers.StarMap, h.Context.Prefs.GetInt(PrefKeys.Scene));
        h.StepUntilScene(SceneNumbers.StarMap);
    }

    [Theory]
    [MemberData(nameof(FlightScenes))]
    public void ADamagedColonyFileTellsThePlayerAndLeadsToTheMainMenu(int scene)
    {
        using var h = new GameHarness(startScene: scene, prepareSaves: saves =>
        {
            saves.SaveSpace(SavedSystem());
            // The space file is good and these few bytes are no readable colony, so the colony
            // alone is at fault. That leads to the main menu, whereas an empty folder leads to the
            // star map.
            File.WriteAllBytes(saves.PlanetPath, [1, 2, 3, 4, 5, 6, 7, 9]);
        });
        Assert.True(h.Find("NoticePanel").ActiveSelf);
        Assert.Equal(Locale.GetDescription("ui_flight_tomenu"), h.TextOf("NoticeText"));
        h.Click("NoticeButton");
        Assert.Equal(SceneNumbers.MainMenu, h.Context.Prefs.GetInt(PrefKeys.Scene));
    }
}
