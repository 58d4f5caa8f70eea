/*
 * Builds the inside of the base and gives PlayerMoves what it needs to act there: marks to walk
 * to, the television's and doors' animators, and the airlock's puffs. Base places the sprites by
 * depth and then calls Television, Door and Puff, which return the component the player code
 * keeps. The animators are driven from outside by parameter names such as "Cancel" or "dooropen",
 * so those strings must match their callers.
 */
using System.Numerics;
using Starfall.Art;
using Starfall.Machines;
using Starfall.Planet;
using Starfall.Platform.Animation;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    // Spots inside the base, left to right: the bed, the kitchen's microwave, the seat before the television and
    // the air point, all left of the inner door's first mark (0.73) so the airlock is shut behind him.
    public const float BedX = -5.9f, KitchenX = -3.63f, EatX = -3.1f, SeatX = -0.65f, AirX = 0.45f;
    /// <summary>
    /// The set has a height of its own, while the bed, kitchen and air point are placed at
    /// GroundLine. The seat's mark lies 0.75 to its left.
    /// </summary>
    public const float TvX = 0.1f, TvY = -1.45f;
    public const float WorkPointX = 32f;

    /// <summary>
    /// A larger depth is farther back: doors cover furniture, and furniture covers the building.
    /// </summary>
    private const float BaseDepth = 8, FurnitureDepth = 7, DoorDepth = 3;

    private static void Base(Scene scene, QXSprites art, OnPlanet planet, PlayerMoves player)
    {
        var (cx, cy) = BaseBuilding.Centre;
        Layer(scene, "Base", art.basebuilding, new Vector3(cx, cy, BaseDepth));
        Layer(scene, "Bed", art.bed, new Vector3(BedX, GroundLine, FurnitureDepth));
        Layer(scene, "Kitchen", art.kitchen, new Vector3(KitchenX, GroundLine, FurnitureDepth));
        Layer(scene, "AirPoint", art.airpoint, new Vector3(AirX, GroundLine, FurnitureDepth));
        var tv = Layer(scene, "Tv", art.tv, new Vector3(TvX, TvY, FurnitureDepth));

        // These marks share their x with the furniture they serve, except two: he eats 0.53 right
        // of the kitchen's centre and sits left of the television.
        player.point1 = Point(scene, "Point1", BedX);
        player.eatpoint = Point(scene, "EatPoint", EatX);
        player.tvpoint = Point(scene, "TvPoint", SeatX);
        player.o2point = Point(scene, "O2Point", AirX);
        // This mark is not kept on the player; it is known by the name TripCore defines, so the
        // name must come from there.
        Point(scene, TripCore.WorkPointName, WorkPointX, GroundLine + 0.3f);

        player.tvcontent = Television(scene, art, tv.GameObject);
        player.doorin = Door(scene, "DoorInner", art.doorinner, BaseBuilding.InnerDoorX);
        player.doorout = Door(scene, "DoorOuter", art.doorouter, BaseBuilding.OuterDoorX);
        player.o2out = Puff(scene, art, "O2Out", 3.7f);
        player.o2in = Puff(scene, art, "O2In", 3.2f);
    }

    /// <summary>The picture on the set: each programme opens with a flicker of static.</summary>
    private static Animator Television(Scene scene, QXSprites art, GameObject set)
    {
        // A child of the set, at its centre and a hair nearer, so the picture is not at the same
        // depth as the set itself.
        var screen = Layer(scene, "TvContent", null, new Vector3(0, 0, -0.01f), parent: set);
        screen.Enabled = false;
        var tv = screen.GameObject.AddComponent(new Animator { Target = screen });
        tv.AddState(new AnimationClip("off", 1f), isDefault: true);
        // State and trigger names differ, and not just in case: the "botany" state starts on
        // "Botanic". The number is the picture's index in art.tvscreens.
        var programmes = new (string state, string trigger, int picture)[]
        {
            ("movie", "Movie", 0), ("metallurgy", "Metallurgy", 1), ("botany", "Botanic", 2), ("oil", "Oil", 3),
        };
        // Static comes after the four programme pictures, so tvscreens must hold at least five
        // sprites.
        var noise = art.tvscreens[4];
        foreach (var (state, _, picture) in programmes)
        {
            var show = art.tvscreens[picture];
            // One frame of static and five of the picture: spread evenly over 0.6 seconds, the
            // flicker lasts 0.1. The picture is repeated to keep the static that short.
            tv.AddState(new AnimationClip(state, 0.6f, loop: false, frames: [noise, show, show, show, show, show]));
        }
        // No source state is named, so a programme can be cancelled or changed for another without
        // passing through a fixed state first.
        tv.AddTransition(null, "off").When("Cancel", ConditionMode.Trigger);
        foreach (var (state, trigger, _) in programmes) tv.AddTransition(null, state).When(trigger, ConditionMode.Trigger);
        return tv;
    }

    /// <summary>A door panel in its doorway, with "dooropen" and "doorclose" driving its travel.</summary>
    private static Animator Door(Scene scene, string name, Sprite sprite, float x)
    {
        float height = BaseDoors.Height;
        // The panel is placed by its centre, so half its height is added to stand its foot on the
        // ground line.
        var panel = Layer(scene, name, sprite, new Vector3(x, GroundLine + height / 2, DoorDepth));
        var door = panel.GameObject.AddComponent(new Animator());
        // These clips have no frames and serve as timed states; DoorPanel is given the animator
        // and turns its state into the panel's position.
        door.AddState(new AnimationClip("closed", 1f), isDefault: true);
        door.AddState(new AnimationClip("opening", 0.35f, loop: false));
        door.AddState(new AnimationClip("open", 1f));
        door.AddState(new AnimationClip("closing", 0.35f, loop: false));
        // The conditions are lasting flags, not triggers. Whoever sets one must clear the other:
        // with both on, the door would keep turning between "opening" and "closing".
        door.AddTransition("closed", "opening").When("dooropen", ConditionMode.If);
        // A door can turn back halfway, without first reaching "open"; "closing" has the matching
        // way back.
        door.AddTransition("opening", "closing").When("doorclose", ConditionMode.If);
        door.AddTransition("opening", "open").AfterExitTime(1f);
        door.AddTransition("open", "closing").When("doorclose", ConditionMode.If);
        door.AddTransition("closing", "opening").When("dooropen", ConditionMode.If);
        door.AddTransition("closing", "closed").AfterExitTime(1f);
        panel.GameObject.AddComponent(new DoorPanel { door = door, height = height, top = BaseBuilding.DoorTop });
        return door;
    }

    /// <summary>The airlock's breath: a burst of air when a door shuts behind the astronaut.</summary>
    private static ParticleEffect Puff(Scene scene, QXSprites art, string name, float x)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(x, GroundLine + 1.1f, -0.5f);
        // A single short breath: 26 particles at once and about 30 x 0.35 = 10 more, some 36 in
        // all, below the cap of 60. The end colour differs from the start in alpha alone, so the
        // puff thins out without changing tint.
        return go.AddComponent(new ParticleEffect
        {
            Sprite = art.puff,
            MaxParticles = 60,
            Burst = 26,
            EmissionRate = 30,
            Looping = false,
            Duration = 0.35f,
            LifetimeRange = new Vector2(0.7f, 1.4f),
            SpeedRange = new Vector2(0.3f, 1.2f),
            Spread = 180,
            ShapeSize = new Vector2(2.6f, 1.6f),
            SizeRange = new Vector2(0.25f, 0.55f),
            EndSizeFactor = 2.4f,
            StartColor = new Color(0.92f, 0.97f, 1f, 0.55f),
            EndColor = new Color(0.92f, 0.97f, 1f, 0f),
        });
    }
}
