using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The planet scene's art: the landscape layers, the habitat and its furniture, the machines and their building
/// sites, the ship's parts, the astronaut and the particles. Sizes and where each picture stands are given by the
/// painter of each (for instance <see cref="BaseBuilding"/>, <see cref="ShipParts"/>, <see cref="MachineRobots"/>).
/// </summary>
public sealed partial class QXSprites
{
    /// <summary>Cloud bands, 38.4 x 4 units, tiling sideways.</summary>
    public readonly SpriteList clouds = new(nameof(clouds), LandscapeClouds.Count, LandscapeClouds.Paint);

    /// <summary>Ground bands, 38.4 x 4 units, tiling sideways; the walking line is 1.7 above the bottom edge.</summary>
    public readonly SpriteList ground = new(nameof(ground), LandscapeGround.Count, LandscapeGround.Paint);

    /// <summary>Mountain ranges, 38.4 x 6 units, tiling sideways.</summary>
    public readonly SpriteList mountains = new(nameof(mountains), LandscapeMountains.Count, LandscapeMountains.Paint);

    /// <summary>Opaque day skies, 38.4 x 10 units, tiling sideways.</summary>
    public readonly SpriteList sky = new(nameof(sky), LandscapeSky.Count, LandscapeSky.Paint);

    /// <summary>Opaque night skies, 38.4 x 10 units, tiling sideways.</summary>
    public readonly SpriteList nightsky = new(nameof(nightsky), LandscapeNightSky.Count, LandscapeNightSky.Paint);

    /// <summary>The hydroponic farm's growth stages, drawn over <see cref="ponicafarm"/>.</summary>
    public readonly SpriteList ponica = new(nameof(ponica), MachinePonica.Stages, MachinePonica.Stage);

    /// <summary>The television's pictures: movie, metallurgy, botany and oil lessons, and static.</summary>
    public readonly SpriteList tvscreens = new(nameof(tvscreens), BaseTelevision.Programmes.Length, BaseTelevision.Screen);

    private readonly Lazy<Sprite> basebuildingSprite = new(BaseBuilding.Paint);
    private readonly Lazy<Sprite> bedSprite = new(BaseFurniture.Bed);
    private readonly Lazy<Sprite> kitchenSprite = new(BaseFurniture.Kitchen);
    private readonly Lazy<Sprite> airpointSprite = new(BaseFurniture.AirPoint);
    private readonly Lazy<Sprite> tvSprite = new(BaseTelevision.Set);
    private readonly Lazy<Sprite> doorinnerSprite = new(BaseDoors.Inner);
    private readonly Lazy<Sprite> doorouterSprite = new(BaseDoors.Outer);
    private readonly Lazy<Sprite> solarpanelSprite = new(MachineSolar.Paint);
    private readonly Lazy<Sprite> ponicafarmSprite = new(MachinePonica.Frame);
    private readonly Lazy<Sprite> o2stationSprite = new(MachineOxygen.Paint);
    private readonly Lazy<Sprite> synthstationSprite = new(MachineSynthesis.Paint);
    private readonly Lazy<Sprite> robotSprite = new(MachineRobots.Rover);
    private readonly Lazy<Sprite> droneSprite = new(MachineRobots.Drone);
    private readonly Lazy<Sprite> robotdockSprite = new(MachineRobots.Dock);
    private readonly Lazy<Sprite> buildsolarSprite = new(MachineSites.Solar);
    private readonly Lazy<Sprite> buildponicaSprite = new(MachineSites.Ponica);
    private readonly Lazy<Sprite> buildrbblockSprite = new(MachineSites.Roboblock);
    private readonly Lazy<Sprite> buildo2stSprite = new(MachineSites.O2Station);
    private readonly Lazy<Sprite> buildsynthstSprite = new(MachineSites.SynthStation);
    private readonly Lazy<Sprite> shipbaseSprite = new(() => ShipParts.Hull().ToSprite("shipbase"));
    private readonly Lazy<Sprite> shipboxSprite = new(() => ShipParts.Box().ToSprite("shipbox"));
    private readonly Lazy<Sprite> shipengineSprite = new(() => ShipParts.Engine().ToSprite("shipengine"));
    private readonly Lazy<Sprite> shiphyperSprite = new(() => ShipParts.Hyper().ToSprite("shiphyper"));
    private readonly Lazy<Sprite> shiptankSprite = new(() => ShipParts.Tank().ToSprite("shiptank"));
    private readonly Lazy<Sprite> shipbaseprjSprite = new(() => Blueprint(ShipParts.Hull(), "shipbaseprj"));
    private readonly Lazy<Sprite> shipboxprjSprite = new(() => Blueprint(ShipParts.Box(), "shipboxprj"));
    private readonly Lazy<Sprite> shipengineprjSprite = new(() => Blueprint(ShipParts.Engine(), "shipengineprj"));
    private readonly Lazy<Sprite> shiphyperprjSprite = new(() => Blueprint(ShipParts.Hyper(), "shiphyperprj"));
    private readonly Lazy<Sprite> shiptankprjSprite = new(() => Blueprint(ShipParts.Tank(), "shiptankprj"));
    private readonly Lazy<Sprite> dustSprite = new(EffectParticles.Dust);
    private readonly Lazy<Sprite> sparkSprite = new(EffectParticles.Spark);
    private readonly Lazy<Sprite> puffSprite = new(EffectParticles.Puff);
    private readonly Lazy<Sprite> starSprite = new(EffectParticles.Star);

    /// <summary>The habitat in cutaway, centred on <see cref="BaseBuilding.Centre"/>.</summary>
    public Sprite basebuilding => basebuildingSprite.Value;

    /// <summary>Bed, kitchen and air point stand on the floor: their pivot is at the bottom centre.</summary>
    public Sprite bed => bedSprite.Value;

    public Sprite kitchen => kitchenSprite.Value;
    public Sprite airpoint => airpointSprite.Value;

    /// <summary>The wall television; a <see cref="tvscreens"/> picture drawn at its centre fills its screen.</summary>
    public Sprite tv => tvSprite.Value;

    public Sprite doorinner => doorinnerSprite.Value;
    public Sprite doorouter => doorouterSprite.Value;
    public Sprite solarpanel => solarpanelSprite.Value;
    public Sprite ponicafarm => ponicafarmSprite.Value;
    public Sprite o2station => o2stationSprite.Value;
    public Sprite synthstation => synthstationSprite.Value;
    public Sprite robot => robotSprite.Value;
    public Sprite drone => droneSprite.Value;
    public Sprite robotdock => robotdockSprite.Value;
    /// <summary>The rover's walk and the drone's flight, frame by frame.</summary>
    public IReadOnlyList<Sprite> robotwalk { get; } = new SpriteList("robotwalk", 4, MachineRobots.Rover);
    public IReadOnlyList<Sprite> dronewalk { get; } = new SpriteList("dronewalk", 3, MachineRobots.Drone);
    public Sprite buildsolar => buildsolarSprite.Value;
    public Sprite buildponica => buildponicaSprite.Value;
    public Sprite buildrbblock => buildrbblockSprite.Value;
    public Sprite buildo2st => buildo2stSprite.Value;
    public Sprite buildsynthst => buildsynthstSprite.Value;
    public Sprite shipbase => shipbaseSprite.Value;
    public Sprite shipbox => shipboxSprite.Value;
    public Sprite shipengine => shipengineSprite.Value;
    public Sprite shiphyper => shiphyperSprite.Value;
    public Sprite shiptank => shiptankSprite.Value;
    public Sprite shipbaseprj => shipbaseprjSprite.Value;
    public Sprite shipboxprj => shipboxprjSprite.Value;
    public Sprite shipengineprj => shipengineprjSprite.Value;
    public Sprite shiphyperprj => shiphyperprjSprite.Value;
    public Sprite shiptankprj => shiptankprjSprite.Value;
    public Sprite dust => dustSprite.Value;
    public Sprite spark => sparkSprite.Value;
    public Sprite puff => puffSprite.Value;
    public Sprite star => starSprite.Value;

    /// <summary>
    /// The astronaut's clips by animator state name; frames share one size, pivot at the feet. The first use (the
    /// planet scene's build, under the loading screen) paints every frame, so no clip stutters the first time it plays.
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlyList<Sprite>> astronautclips => astronaut.Value;

    private readonly Lazy<IReadOnlyDictionary<string, IReadOnlyList<Sprite>>> astronaut;

    private IReadOnlyDictionary<string, IReadOnlyList<Sprite>> PaintAstronaut()
    {
        var clips = AstronautClips.Build();
        foreach (var clip in clips.Values)
        {
            if (clip is not SpriteList list) continue;
            list.Cache = cache;
            list.PaintAll();
        }
        return clips;
    }

    private static Sprite Blueprint(MachinePen part, string name) => ShipBlueprint.From(part.Canvas, name, part.Ppu);
}
