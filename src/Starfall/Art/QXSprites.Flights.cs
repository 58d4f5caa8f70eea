using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The flights' and the story's art: the ship seen from the side in parts (<see cref="ShipSide"/>), the engines'
/// flame, blown sand and smoke, the home planet, the story's second world and nebula, and the cockpit's cracks.
/// </summary>
public sealed partial class QXSprites
{
    private readonly Lazy<Sprite> sidehullSprite = new(() => ShipSide.Hull().ToSprite("shipside"));
    private readonly Lazy<Sprite> sidenozzleSprite = new(ShipSide.Nozzle);
    private readonly Lazy<Sprite> sideboxSprite = new(ShipSide.Box);
    private readonly Lazy<Sprite> sidetankSprite = new(ShipSide.Tank);
    private readonly Lazy<Sprite> sidehyperSprite = new(ShipSide.Hyper);
    private readonly Lazy<Sprite> flameSprite = new(FlightParticles.Flame);
    private readonly Lazy<Sprite> sandSprite = new(FlightParticles.Sand);
    private readonly Lazy<Sprite> smokeSprite = new(FlightParticles.Smoke);
    private readonly Lazy<Sprite> earthSprite = new(StoryArt.Home);
    private readonly Lazy<Sprite> planet2Sprite = new(StoryArt.Red);
    private readonly Lazy<Sprite> nebula2Sprite = new(() => SpaceNebulas.Paint(9));
    private readonly Lazy<Sprite> crack1Sprite = new(() => StoryArt.Crack(0));
    private readonly Lazy<Sprite> crack2Sprite = new(() => StoryArt.Crack(1));

    /// <summary>The planets' ground bands as the flights show them, close up: the same bands in finer detail.</summary>
    public readonly SpriteList closeground = new(nameof(closeground), LandscapeGround.Count, LandscapeGround.PaintClose);

    /// <summary>The ship's hull from the side, nose to the right, legs down; centre pivot.</summary>
    public Sprite shipside => sidehullSprite.Value;

    /// <summary>A nozzle, pivot at its hinge, pointing back when unturned.</summary>
    public Sprite shipnozzle => sidenozzleSprite.Value;

    public Sprite shipsidebox => sideboxSprite.Value;
    public Sprite shipsidetank => sidetankSprite.Value;
    public Sprite shipsidehyper => sidehyperSprite.Value;
    public Sprite flame => flameSprite.Value;
    public Sprite sand => sandSprite.Value;
    public Sprite smoke => smokeSprite.Value;
    public Sprite earth => earthSprite.Value;
    public Sprite planet2 => planet2Sprite.Value;
    public Sprite nebula2 => nebula2Sprite.Value;
    public Sprite crack1 => crack1Sprite.Value;
    public Sprite crack2 => crack2Sprite.Value;
}
