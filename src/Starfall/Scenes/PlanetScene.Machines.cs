using System.Numerics;
using Starfall.Art;
using Starfall.Machines;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    public static readonly Vector3 O2stationSpot = new(3.99f, 0.19f, 0.6f);
    public static readonly Vector3 SynthstationSpot = new(17.89f, -2.1f, 0.6f);
    public static readonly Vector3 ShipSpot = new(24.5f, GroundLine + ShipParts.HullHeight / 2, 0.7f);

    private static readonly Color LootDay = new(1f, 0.93f, 0.35f);
    private static readonly Color LootNight = new(0.55f, 0.9f, 1f);

    /// <summary>The objects the restore and the orders copy into the scene; each is kept hidden as it was built.</summary>
    private static void Templates(Scene scene, QXSprites art, OnPlanet planet)
    {
        var templates = scene.CreateObject("Templates");
        templates.SetActive(false);

        planet.building = Site(scene, art, templates, "Building", new Building { colony = planet });
        planet.disas = Site(scene, art, templates, "Disas", new Disas { colony = planet });

        var loot = scene.CreateObject("SolarLoot", templates);
        loot.AddComponent(new WorldText { Size = 0.36f });
        loot.AddComponent<LootDrift>();
        var machineLoot = scene.CreateObject("MachineLoot", templates);
        machineLoot.AddComponent(new WorldText { Size = 0.3f });
        machineLoot.AddComponent<LootDrift>();
        var solar = Layer(scene, "Solar", art.solarpanel, Vector3.Zero, lit: true, parent: templates).GameObject;
        solar.Tag = "Solar";
        solar.AddComponent(new Solar { solarloot = loot, lootDayColor = LootDay, lootNightColor = LootNight });
        planet.solarpanel = solar;

        var farm = Layer(scene, "Ponica", art.ponicafarm, Vector3.Zero, parent: templates).GameObject;
        farm.Tag = "Ponica";
        var plant = Layer(scene, "Plant", null, new Vector3(0, 0, -0.01f), parent: farm);
        farm.AddComponent(new Ponica { plant = plant, stages = art.ponica, colony = planet, ponicaloot = machineLoot, lootDayColor = LootDay, lootNightColor = LootNight });
        planet.ponicafarm = farm;

        planet.roboblock = Roboblock(scene, art, planet, templates);

        var station = Layer(scene, "O2station", art.o2station, O2stationSpot, lit: true, parent: templates).GameObject;
        station.Tag = "O2station";
        station.AddComponent(new O2station { colony = planet, o2stloot = machineLoot, lootDayColor = LootDay, lootNightColor = LootNight });
        planet.o2station = station;

        var synth = Layer(scene, "SStation", art.synthstation, SynthstationSpot, lit: true, parent: templates).GameObject;
        synth.Tag = "SStation";
        synth.AddComponent<SynthStation>();
        planet.synthstation = synth;

        planet.ship = Ship(scene, art, planet, templates);
    }

    /// <summary>A site's picture with its resume button over it; the kind's picture is given when it is placed.</summary>
    private static GameObject Site(Scene scene, QXSprites art, GameObject templates, string tag, SiteCore core)
    {
        var site = Layer(scene, tag, null, Vector3.Zero, lit: true, parent: templates).GameObject;
        site.Tag = tag;
        var button = Layer(scene, "BuildButton", art.marker, Vector3.Zero, parent: site).GameObject;
        button.AddComponent(new Collider { Radius = 0.5f });
        button.AddComponent(new SiteButton { target = core });
        core.buildButton = button;
        site.AddComponent(core);
        return site;
    }

    /// <summary>
    /// The dock with its rover in the bay and its drone on the pad. Each machine hangs from a parent of its own
    /// inside the block, where local x 0 is its dock; the drone lands at local height 3.38 on the pad.
    /// </summary>
    private static GameObject Roboblock(Scene scene, QXSprites art, OnPlanet planet, GameObject templates)
    {
        var block = Layer(scene, "Roboblock", art.robotdock, Vector3.Zero, lit: true, parent: templates).GameObject;
        block.Tag = "Roboblock";
        const float robotScale = 0.9f, droneScale = 0.54f, droneDock = 3.38f;
        float dockFloor = -MachineRobots.DockHeight / 2;

        var bay = scene.CreateObject("RobotDock", block);
        bay.Transform.LocalScale = new Vector3(1 / robotScale);
        var robot = Layer(scene, "Robot", art.robot, new Vector3(0, (dockFloor + MachineRobots.RoverHeight / 2) * robotScale, -0.05f), lit: true, parent: bay).GameObject;
        robot.Tag = "Robot";
        robot.Transform.LocalScale = new Vector3(robotScale);
        robot.AddComponent(new RobotMoves { colony = planet });

        var pad = scene.CreateObject("DronePad", block);
        pad.Transform.LocalScale = new Vector3(1 / droneScale);
        float landed = dockFloor + MachineRobots.PadTop + MachineRobots.DroneHeight / 2;
        pad.Transform.LocalPosition = new Vector3(0, landed - droneDock / droneScale, 0);
        var drone = Layer(scene, "Drone", art.drone, new Vector3(0, droneDock, -0.05f), lit: true, parent: pad).GameObject;
        drone.Tag = "Drone";
        drone.Transform.LocalScale = new Vector3(droneScale);
        drone.AddComponent(new DroneMoves { colony = planet });
        return block;
    }

    /// <summary>The hull with a slot for every part a design can have; the ship shows the ordered ones.</summary>
    private static GameObject Ship(Scene scene, QXSprites art, OnPlanet planet, GameObject templates)
    {
        var hull = Layer(scene, "Ship", art.shipbase, ShipSpot, lit: true, parent: templates);
        hull.GameObject.Tag = "Ship";
        var engines = new SpriteRenderer[4];
        for (int i = 0; i < 4; i++)
            engines[i] = Layer(scene, "Engine" + i, art.shipengine, new Vector3(ShipParts.EngineX[i], ShipParts.EngineY, 0.02f + 0.001f * i), lit: true, parent: hull.GameObject);
        var boxes = new SpriteRenderer[5];
        for (int i = 0; i < 5; i++)
            boxes[i] = Layer(scene, "Box" + i, art.shipbox, new Vector3(0, ShipParts.BoxY + ShipParts.BoxStep * i, -0.01f), lit: true, parent: hull.GameObject);
        var tanks = new SpriteRenderer[2];
        for (int i = 0; i < 2; i++)
            tanks[i] = Layer(scene, "Tank" + i, art.shiptank, new Vector3(i == 0 ? -ShipParts.TankX : ShipParts.TankX, ShipParts.TankY, -0.02f), lit: true, parent: hull.GameObject);
        var hyper = Layer(scene, "Hyper", art.shiphyper, new Vector3(0, ShipParts.HyperY, -0.03f), lit: true, parent: hull.GameObject);
        var button = Layer(scene, "BuildButton", art.shipicon, new Vector3(0, ShipParts.HullHeight / 2 + 0.6f, -0.1f), parent: hull.GameObject).GameObject;
        button.Transform.LocalScale = new Vector3(0.6f);
        button.SetActive(false);
        var core = new Ship
        {
            ship = hull,
            hyper = hyper,
            engines = engines,
            boxes = boxes,
            tanks = tanks,
            buildButton = button,
            colony = planet,
            qxsprites = art,
        };
        button.AddComponent(new Collider { Radius = 0.6f });
        button.AddComponent(new SiteButton { target = core });
        hull.GameObject.AddComponent(core);
        return hull.GameObject;
    }
}
