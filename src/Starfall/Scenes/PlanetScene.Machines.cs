/*
 * Builds the templates of all that can stand on the colony's ground: the sites, the solar panel,
 * the farm, the robot dock, the stations and the ship. Templates makes them under one inactive
 * parent and stores them in OnPlanet, from where they are copied. Site, Roboblock and Ship
 * assemble the larger ones, and Roboblock passes its rover and drone through Equip, which adds
 * what both need. References between parts are set while building, so a template must be complete
 * before it is copied.
 */
using System.Numerics;
using Starfall.Art;
using Starfall.Audio;
using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Planet;
using Starfall.Platform.Animation;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>
    /// The stations and the ship have fixed places, so their templates are built at these spots.
    /// The other templates stand at zero and get their position when they are placed.
    /// </summary>
    public static readonly Vector3 O2stationSpot = new(3.99f, 0.19f, 0.6f);
    public static readonly Vector3 SynthstationSpot = new(17.89f, -2.1f, 0.6f);
    /// <summary>
    /// The hull's position is its centre, so half its height is added to rest its foot on the
    /// ground line.
    /// </summary>
    public static readonly Vector3 ShipSpot = new(24.5f, GroundLine + ShipParts.HullHeight / 2, 0.7f);

    /// <summary>
    /// Both colours go to each maker of loot, so changing one here changes the labels of solar
    /// panel, farm, station and robots alike.
    /// </summary>
    private static readonly Color LootDay = new(1f, 0.93f, 0.35f);
    private static readonly Color LootNight = new(0.55f, 0.9f, 1f);

    /// <summary>The objects the restore and the orders copy into the scene; each is kept hidden as it was built.</summary>
    private static void Templates(Scene scene, QXSprites art, SoundBank sounds, OnPlanet planet, IResumeCall call)
    {
        var templates = scene.CreateObject("Templates");
        // One inactive parent hides the whole set, whose members need no switching off of their
        // own. It is switched off before anything is hung from it, so no template shows even for a
        // moment.
        templates.SetActive(false);

        planet.building = Site(scene, art, templates, MachineKinds.SiteTag, new Building { colony = planet }, call);
        planet.disas = Site(scene, art, templates, MachineKinds.DisassemblyTag, new Disas { colony = planet }, call);

        var loot = scene.CreateObject("SolarLoot", templates);
        loot.AddComponent(new WorldText { Size = 0.36f });
        loot.AddComponent<LootDrift>();
        // One label template serves the farm, the O2 station, the rover and the drone; only the
        // solar panel has its own, with larger text. It must be made before those that take it,
        // and a change to it reaches all four.
        var machineLoot = scene.CreateObject("MachineLoot", templates);
        machineLoot.AddComponent(new WorldText { Size = 0.3f });
        machineLoot.AddComponent<LootDrift>();
        var solar = Layer(scene, "Solar", art.solarpanel, Vector3.Zero, lit: true, parent: templates).GameObject;
        solar.Tag = BuildKinds.Solar.Tag;
        solar.AddComponent(new Solar { solarloot = loot, lootDayColor = LootDay, lootNightColor = LootNight });
        planet.solarpanel = solar;

        var farm = Layer(scene, "Ponica", art.ponicafarm, Vector3.Zero, parent: templates).GameObject;
        farm.Tag = BuildKinds.Ponica.Tag;
        // The plant has no picture at first; Ponica gets the renderer and the stages to choose
        // from. Smaller z is nearer to the viewer, so -0.01 puts it just in front of the farm.
        var plant = Layer(scene, "Plant", null, new Vector3(0, 0, -0.01f), parent: farm);
        farm.AddComponent(new Ponica { plant = plant, stages = art.ponica, colony = planet, ponicaloot = machineLoot, lootDayColor = LootDay, lootNightColor = LootNight });
        planet.ponicafarm = farm;

        planet.roboblock = Roboblock(scene, art, sounds, planet, templates, machineLoot);

        var station = Layer(scene, "O2station", art.o2station, O2stationSpot, lit: true, parent: templates).GameObject;
        station.Tag = BuildKinds.O2station.Tag;
        station.AddComponent(new O2station { colony = planet, o2stloot = machineLoot, lootDayColor = LootDay, lootNightColor = LootNight });
        planet.o2station = station;

        var synth = Layer(scene, "SStation", art.synthstation, SynthstationSpot, lit: true, parent: templates).GameObject;
        synth.Tag = BuildKinds.Synthstation.Tag;
        synth.AddComponent<SynthStation>();
        planet.synthstation = synth;

        planet.ship = Ship(scene, art, planet, templates, call);
    }

    /// <summary>A site's picture with its resume button over it; the kind's picture is given when it is placed.</summary>
    private static GameObject Site(Scene scene, QXSprites art, GameObject templates, string tag, SiteCore core, IResumeCall call)
    {
        var site = Layer(scene, tag, null, Vector3.Zero, lit: true, parent: templates).GameObject;
        site.Tag = tag;
        var button = Layer(scene, "BuildButton", art.marker, Vector3.Zero, parent: site).GameObject;
        button.AddComponent(new Collider { Radius = 0.5f });
        button.AddComponent(new SiteButton { target = core, call = call });
        // The button already points to the core, and the core is given its button and hours label
        // before it is added to the site. In this order the component is complete from the moment
        // it belongs to an object.
        core.buildButton = button;
        var hours = scene.CreateObject("HoursLabel", site);
        core.hoursLabel = hours.AddComponent(new WorldText { Size = 0.32f, Color = new Color(0.93f, 0.96f, 1f, 1f) });
        site.AddComponent(core);
        return site;
    }

    /// <summary>
    /// The dock with its rover in the bay and its drone on the pad. Each machine hangs from a parent of its own
    /// inside the block, where local x 0 is its dock; the drone lands at local height 3.38 on the pad. Each has
    /// its animator, its engine, a green and a red lamp on the dock and a button over it that sends it out.
    /// </summary>
    private static GameObject Roboblock(Scene scene, QXSprites art, SoundBank sounds, OnPlanet planet, GameObject templates, GameObject loot)
    {
        var block = Layer(scene, "Roboblock", art.robotdock, Vector3.Zero, lit: true, parent: templates).GameObject;
        block.Tag = BuildKinds.Roboblock.Tag;
        const float robotScale = 0.9f, droneScale = 0.54f;
        // Positions in the block count from its centre, so the floor lies half the dock's height
        // below it. Rover, pad and lamps are all measured from here.
        float dockFloor = -MachineRobots.DockHeight / 2;

        var bay = scene.CreateObject("RobotDock", block);
        // Parent and rover scales cancel out: 1 / 0.9 times 0.9 is 1, so the rover appears at full
        // size although its own scale is 0.9. Change the constant and both follow; change only one
        // of the two scales and the rover's size goes wrong.
        bay.Transform.LocalScale = new Vector3(1 / robotScale);
        // The height is multiplied by robotScale because the bay enlarges local positions by 1 /
        // robotScale. The two undo each other, and the rover's centre ends at dockFloor plus half
        // its height, with its wheels on the floor.
        var robotBody = Layer(scene, "Robot", art.robot, new Vector3(0, (dockFloor + MachineRobots.RoverHeight / 2) * robotScale, -0.05f), lit: true, parent: bay);
        var robot = robotBody.GameObject;
        robot.Tag = MachineKinds.RobotTag;
        robot.Transform.LocalScale = new Vector3(robotScale);
        var robotAnim = robot.AddComponent(new Animator { Target = robotBody });
        robotAnim.AddState(new AnimationClip("robotidle", 1f, frames: [art.robot]), isDefault: true);
        robotAnim.AddState(new AnimationClip("robotwalk", 0.5f, frames: art.robotwalk));
        // With null as the source a transition is tied to no state, so "work" and "home" start the
        // walk and "point" stops it whatever clip is playing.
        robotAnim.AddTransition(null, "robotwalk").When("work", ConditionMode.Trigger);
        robotAnim.AddTransition(null, "robotwalk").When("home", ConditionMode.Trigger);
        robotAnim.AddTransition(null, "robotidle").When("point", ConditionMode.Trigger);
        Equip(scene, art, sounds, block, robot.AddComponent(new RobotMoves()), robotAnim, planet, loot, "robotengine",
            new Vector3(0.61f, dockFloor + 0.96f, -0.08f), 0.62f);

        var pad = scene.CreateObject("DronePad", block);
        pad.Transform.LocalScale = new Vector3(1 / droneScale);
        // Height of the resting drone's centre, in the block's measure: the floor, the top of the
        // pad above it, and half the drone.
        float landed = dockFloor + MachineRobots.PadTop + MachineRobots.DroneHeight / 2;
        // The drone rests at local height PadHeight, which the pad's scale stretches to PadHeight
        // / droneScale. Taking that off places it exactly at landed: with 3.38 and 0.54 the pad's
        // origin lies about 6.26 below the drone.
        pad.Transform.LocalPosition = new Vector3(0, landed - DroneMoves.PadHeight / droneScale, 0);
        var droneBody = Layer(scene, "Drone", art.drone, new Vector3(0, DroneMoves.PadHeight, -0.05f), lit: true, parent: pad);
        var drone = droneBody.GameObject;
        drone.Tag = MachineKinds.DroneTag;
        drone.Transform.LocalScale = new Vector3(droneScale);
        var droneAnim = drone.AddComponent(new Animator { Target = droneBody });
        droneAnim.AddState(new AnimationClip("droneidle", 1f, frames: [art.drone]), isDefault: true);
        // Plays once and shows the same frames as dronewalk, but over 0.8 instead of 0.2, so the
        // rotors turn slowly before they reach full speed.
        droneAnim.AddState(new AnimationClip("droneup", 0.8f, loop: false, frames: art.dronewalk));
        droneAnim.AddState(new AnimationClip("dronewalk", 0.2f, frames: art.dronewalk));
        // Only the idle drone spins up. On "work" it goes from droneidle to droneup, and the exit
        // time of 1 lets that clip play to its end before dronewalk takes over; "home" skips the
        // start, as the rotors are already turning.
        droneAnim.AddTransition("droneidle", "droneup").When("work", ConditionMode.Trigger);
        droneAnim.AddTransition("droneup", "dronewalk").AfterExitTime(1f);
        droneAnim.AddTransition(null, "dronewalk").When("home", ConditionMode.Trigger);
        // Over the work point it hovers with its rotors turning; it stops them once it sits on its pad.
        droneAnim.AddTransition(null, "droneidle").When("point", ConditionMode.Trigger).When(DroneMoves.Landed, ConditionMode.If);
        // The drone is built sitting on its pad, so the flag starts true to agree with its
        // position; while it is false, "point" does not lead to droneidle.
        droneAnim.SetBool(DroneMoves.Landed, true);
        Equip(scene, art, sounds, block, drone.AddComponent(new DroneMoves()), droneAnim, planet, loot, "droneengine",
            new Vector3(0.62f, dockFloor + MachineRobots.PadTop + 0.05f, -0.08f), 0.5f);
        return block;
    }

    private static readonly Color Green = new(0.35f, 1f, 0.45f), Red = new(1f, 0.3f, 0.25f);

    /// <summary>
    /// What robot and drone alike carry: the colony, the animator, an engine, the loot label, the lamps (the green
    /// one at <paramref name="greenAt"/> in the block, the red one mirrored across) and the work button above it.
    /// </summary>
    private static void Equip(Scene scene, QXSprites art, SoundBank sounds, GameObject block, TripCore core, Animator anim, OnPlanet planet, GameObject loot, string engine, Vector3 greenAt, float buttonHeight)
    {
        // The core must already be added to its machine, as both callers do within the call
        // itself; the object it belongs to is read from it here.
        var machine = core.GameObject;
        core.colony = planet;
        core.anim = anim;
        core.engine = Sound(sounds, scene, machine, engine, 2f, loop: true);
        core.engine.Ducks = true;
        machine.AddComponent(new SoundPanner());
        core.lootTemplate = loot;
        (core.lootDayColor, core.lootNightColor) = (LootDay, LootNight);
        // The lamps hang from the block, not from the machine, so they stay on the dock while the
        // machine is away. The work button below hangs from the machine and travels with it.
        core.greenlamp = Lamp(scene, art, block, machine.Name + "Green", greenAt, Green);
        // Mirrored about the block's middle: a green lamp at 0.61 puts the red one at -0.61, with
        // height and depth unchanged.
        core.redlamp = Lamp(scene, art, block, machine.Name + "Red", greenAt with { X = -greenAt.X }, Red);
        core.workButton = WorkButton(scene, art, machine, core, buttonHeight);
    }

    private static SpriteRenderer Lamp(Scene scene, QXSprites art, GameObject block, string name, Vector3 at, Color color)
    {
        var lamp = Layer(scene, name, art.glowdot, at, parent: block);
        lamp.Color = color;
        // Additive blending adds the lamp's colour to the picture behind it, so it reads as light
        // and not as a painted dot.
        lamp.Blend = BlendMode.Additive;
        lamp.Transform.LocalScale = new Vector3(0.6f);
        return lamp;
    }

    /// <summary>The marker over a machine that sends it out. Each machine stands at scale 1 in the scene, its parent undoing its own.</summary>
    private static GameObject WorkButton(Scene scene, QXSprites art, GameObject machine, TripCore core, float height)
    {
        var button = Layer(scene, "WorkButton", art.marker, new Vector3(0, height, -0.1f), parent: machine).GameObject;
        button.Transform.LocalScale = new Vector3(0.34f);
        button.AddComponent(new Collider { Radius = 0.3f });
        button.AddComponent(new MachineButton { machine = core });
        return button;
    }

    /// <summary>The hull with a slot for every part a design can have; the ship shows the ordered ones.</summary>
    private static GameObject Ship(Scene scene, QXSprites art, OnPlanet planet, GameObject templates, IResumeCall call)
    {
        var hull = Layer(scene, "Ship", art.shipbase, ShipSpot, lit: true, parent: templates);
        hull.GameObject.Tag = MachineKinds.ShipTag;
        var engines = new SpriteRenderer[4];
        for (int i = 0; i < 4; i++)
            engines[i] = Layer(scene, "Engine" + i, art.shipengine, new Vector3(ShipParts.EngineX[i], ShipParts.EngineY, 0.02f + 0.001f * i), lit: true, parent: hull.GameObject);
        var boxes = new SpriteRenderer[5];
        // Boxes are stacked upwards by BoxStep from BoxY. Boxes at -0.01, tanks at -0.02 and the
        // hyper part at -0.03 lie in front of the hull in that order.
        for (int i = 0; i < 5; i++)
            boxes[i] = Layer(scene, "Box" + i, art.shipbox, new Vector3(0, ShipParts.BoxY + ShipParts.BoxStep * i, -0.01f), lit: true, parent: hull.GameObject);
        var tanks = new SpriteRenderer[2];
        // Tank 0 goes to the left and tank 1 to the right, at equal distance from the hull's
        // middle.
        for (int i = 0; i < 2; i++)
            tanks[i] = Layer(scene, "Tank" + i, art.shiptank, new Vector3(i == 0 ? -ShipParts.TankX : ShipParts.TankX, ShipParts.TankY, -0.02f), lit: true, parent: hull.GameObject);
        var hyper = Layer(scene, "Hyper", art.shiphyper, new Vector3(0, ShipParts.HyperY, -0.03f), lit: true, parent: hull.GameObject);
        var button = Layer(scene, "BuildButton", art.shipicon, new Vector3(0, ShipParts.HullHeight / 2 + 0.6f, -0.1f), parent: hull.GameObject).GameObject;
        button.Transform.LocalScale = new Vector3(0.6f);
        // Unlike a site's button, this one starts switched off; the core holds it as buildButton
        // and can bring it up.
        button.SetActive(false);
        var hours = scene.CreateObject("ShipHoursLabel", hull.GameObject);
        hours.Transform.LocalPosition = new Vector3(0, ShipParts.HullHeight / 2 + 1.3f, -0.1f);
        var core = new Ship
        {
            hoursLabel = hours.AddComponent(new WorldText { Size = 0.36f, Color = new Color(0.93f, 0.96f, 1f, 1f) }),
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
        button.AddComponent(new SiteButton { target = core, call = call });
        // Added last, once the slots, the label and the button have been handed over, so the
        // component does not join the hull half filled.
        hull.GameObject.AddComponent(core);
        return hull.GameObject;
    }
}
