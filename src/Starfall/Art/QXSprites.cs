using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The sprite catalogue shared by every scene. Everything is painted in code on first use; this part holds the
/// space backdrops, the star map's bodies, the interface skins and the machine icons.
/// </summary>
public sealed partial class QXSprites
{
    public readonly SpriteList nebulas;
    public readonly SpriteList stars;
    public readonly SpriteList bigstars;
    public readonly SpriteList suns;

    /// <summary>One picture per planet material, in <see cref="SpacePlanets.Materials"/> order.</summary>
    public readonly SpriteList planets;

    private readonly Lazy<Sprite> planetShadow = new(SpacePlanets.PaintShadow);
    private readonly Lazy<Sprite> markerSprite = new(SpaceMapMarks.PaintMarker);
    private readonly Lazy<Sprite> orbitRing = new(SpaceMapMarks.PaintOrbitRing);
    private readonly Lazy<Sprite> glowDot = new(SpaceMapMarks.PaintGlowDot);
    private readonly Lazy<Sprite> uiPanel = new(SpaceInterface.PaintPanel);
    private readonly Lazy<Sprite> uiButton = new(SpaceInterface.PaintButton);
    private readonly Lazy<Sprite> uiBar = new(SpaceInterface.PaintBar);
    private readonly Lazy<Sprite> droneIcon = new(SpaceRobotIcons.PaintDrone);
    private readonly Lazy<Sprite> robotIcon = new(SpaceRobotIcons.PaintRobot);
    private readonly Lazy<Sprite> roboblockIcon = new(SpaceRobotIcons.PaintRoboblock);
    private readonly Lazy<Sprite> shipIcon = new(SpaceRobotIcons.PaintShip);
    private readonly Lazy<Sprite> ponicaIcon = new(SpaceMachineIcons.PaintPonica);
    private readonly Lazy<Sprite> solarIcon = new(SpaceMachineIcons.PaintSolar);
    private readonly Lazy<Sprite> o2stationIcon = new(SpaceMachineIcons.PaintO2Station);
    private readonly Lazy<Sprite> synthstationIcon = new(SpaceMachineIcons.PaintSynthStation);

    public QXSprites()
    {
        nebulas = new SpriteList(nameof(nebulas), 6, SpaceNebulas.Paint);
        stars = new SpriteList(nameof(stars), 5, SpaceStarFields.Paint);
        bigstars = new SpriteList(nameof(bigstars), 5, SpaceBigStars.Paint);
        suns = new SpriteList(nameof(suns), 6, SpaceSuns.Paint);
        planets = new SpriteList(nameof(planets), SpacePlanets.Materials.Length, SpacePlanets.Paint);
        astronaut = new(PaintAstronaut);
    }

    /// <summary>Keeps the catalogue's painted lists on disk between starts (the host does; tests paint afresh).</summary>
    public void UseCache(SpriteCache cache)
    {
        this.cache = cache;
        foreach (var list in KeptLists) list.Cache = cache;
    }

    private SpriteList[] KeptLists => [nebulas, stars, bigstars, suns, planets, clouds, ground, closeground, mountains, sky, nightsky, ponica, tvscreens];

    /// <summary>
    /// Lets go the pixels of every picture read from or kept in the cache (the host does when a scene is built):
    /// a scene then holds only the pictures it draws, each read back when first drawn.
    /// </summary>
    public void LetKeptPixelsGo()
    {
        foreach (var list in KeptLists) list.LetKeptPixelsGo();
        if (!astronaut.IsValueCreated) return;
        foreach (var clip in astronaut.Value.Values)
            if (clip is SpriteList list) list.LetKeptPixelsGo();
    }

    private SpriteCache? cache;

    /// <summary>
    /// Paints the main menu's backdrops into the cache on a low-priority thread, so that whichever ones a later
    /// start picks at random are read back rather than painted. Does nothing without a cache.
    /// </summary>
    public void FillMenuCacheInBackground()
    {
        if (cache is null) return;
        var lists = new[] { nebulas, stars, bigstars, suns, planets };
        var thread = new Thread(() =>
        {
            foreach (var list in lists) list.FillCache();
        })
        { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "menu pictures" };
        thread.Start();
    }

    /// <summary>Darkens the far side of a tinted planet disc of the same size as <see cref="planets"/>.</summary>
    public Sprite planetshadow => planetShadow.Value;

    /// <summary>The current-planet marker of the star map.</summary>
    public Sprite marker => markerSprite.Value;

    public Sprite orbitring => orbitRing.Value;
    public Sprite glowdot => glowDot.Value;

    /// <summary>Panel skin, nine-sliced with 32-pixel borders.</summary>
    public Sprite uipanel => uiPanel.Value;

    /// <summary>Button skin, nine-sliced with 32-pixel borders.</summary>
    public Sprite uibutton => uiButton.Value;

    public Sprite uibar => uiBar.Value;
    public Sprite droneicon => droneIcon.Value;
    public Sprite roboticon => robotIcon.Value;
    public Sprite roboblockicon => roboblockIcon.Value;
    public Sprite shipicon => shipIcon.Value;
    public Sprite ponicaicon => ponicaIcon.Value;
    public Sprite solaricon => solarIcon.Value;
    public Sprite o2stationicon => o2stationIcon.Value;
    public Sprite synthstationicon => synthstationIcon.Value;
}
