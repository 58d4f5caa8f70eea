using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Records;

namespace Starfall.StarMap;

/// <summary>
/// The star map's save component, on the map controller's object: copies the system between the map and the
/// space record and writes or reads the space file.
/// </summary>
public sealed class XmlScript : Component
{
    public SpaceMap spacemap = null!;
    public Helpers saves = null!;
    public SpaceXML spacexml = new();

    protected override void Awake() => spacemap = GameObject.Require<SpaceMap>();

    /// <summary>Writes the map's system to the space file. Only the flight ever writes the last planet.</summary>
    public void SaveParams()
    {
        var m = spacemap;
        var r = spacexml;
        r.planetsid = Copy(m.planetsid);
        r.atmos = Copy(m.atmos);
        r.radiuses = Copy(m.radiuses);
        r.tostars = Copy(m.tostars);
        r.periods = Copy(m.periods);
        r.ground = Copy(m.ground);
        r.mountains = Copy(m.mountains);
        r.clouds = Copy(m.clouds);
        r.sky = Copy(m.sky);
        r.nightsky = Copy(m.nightsky);
        r.pcolorsR = Copy(m.pcolorsR);
        r.pcolorsG = Copy(m.pcolorsG);
        r.pcolorsB = Copy(m.pcolorsB);
        r.planetsizes = Copy(m.planetsizes);
        r.suncolors = Copy(m.suncolors);
        r.pointsz = Copy(m.pointsz);
        r.silas = Copy(m.silas);
        r.percents = Copy(m.percents);
        r.nebulaid = m.nebulaid;
        r.bigstarsid = m.bigstarsid;
        r.starsid = m.starsid;
        r.day = m.day;
        r.currentplanet = m.currentplanet;
        r.pnames = Copy(m.pnames);
        r.sname = m.sname;
        saves.SaveSpace(r);
    }

    /// <summary>Reads the space file into the map, the last planet included, and draws it.</summary>
    /// <exception cref="SaveFileException">The file cannot be read; the map is left as it was.</exception>
    public void LoadParams()
    {
        var r = saves.LoadSpace();
        if (!Whole(r)) throw new SaveFileException(saves.SpacePath, "it does not hold a whole star system");
        spacexml = r;
        var m = spacemap;
        m.planetsid = Copy(r.planetsid);
        m.atmos = Copy(r.atmos);
        m.radiuses = Copy(r.radiuses);
        m.tostars = Copy(r.tostars);
        m.periods = Copy(r.periods);
        m.ground = Copy(r.ground);
        m.mountains = Copy(r.mountains);
        m.clouds = Copy(r.clouds);
        m.sky = Copy(r.sky);
        m.nightsky = Copy(r.nightsky);
        m.pcolorsR = Copy(r.pcolorsR);
        m.pcolorsG = Copy(r.pcolorsG);
        m.pcolorsB = Copy(r.pcolorsB);
        m.planetsizes = Copy(r.planetsizes);
        m.suncolors = Copy(r.suncolors);
        m.pointsz = Copy(r.pointsz);
        m.silas = Copy(r.silas);
        m.percents = Copy(r.percents);
        m.nebulaid = r.nebulaid;
        m.bigstarsid = r.bigstarsid;
        m.starsid = r.starsid;
        m.day = r.day;
        m.currentplanet = r.currentplanet;
        m.lastplanet = r.lastplanet;
        m.pnames = Copy(r.pnames);
        m.sname = r.sname;
        m.ApplyMap();
    }

    /// <summary>
    /// Moves the ship to the planet in the space record, saves it, and opens the loading screen for the launch,
    /// or for the planet scene when the ship stays where it stands.
    /// </summary>
    public void Flight(int planet)
    {
        spacexml.lastplanet = spacexml.currentplanet;
        spacexml.currentplanet = planet;
        saves.SaveSpace(spacexml);
        int next = spacexml.currentplanet == spacexml.lastplanet ? SceneNumbers.Planet : SceneNumbers.Launch;
        // The choice reaches the preferences file with their next write.
        SceneFlow.Go(Context, next, writePrefs: false);
    }

    /// <summary>Whether the map can draw this system.</summary>
    // A record that decodes but would draw half a system (arrays cut short, numbers that are not numbers, indices
    // past the pictures, planets of no size) is refused like a damaged file: the map restores the backup or charts a new system.
    public bool Whole(SpaceXML r)
    {
        if (!RecordLayout.IsWhole(r)) return false;
        var sprites = spacemap.qxsprites;
        foreach (int id in r.planetsid)
            if (id < 0 || id >= spacemap.planetmats.Count) return false;
        // The marker is scaled by one over its planet's size.
        foreach (float size in r.planetsizes)
            if (!(size > 0)) return false;
        return r.currentplanet is >= 0 and < 6
            && r.nebulaid >= 0 && r.nebulaid < sprites.nebulas.Count
            && r.starsid >= 0 && r.starsid < sprites.stars.Count
            && r.bigstarsid >= 0 && r.bigstarsid < sprites.bigstars.Count;
    }

    // The map and the record never share an array: a change on the map reaches the file only by a save.
    private static T[] Copy<T>(T[] source) => (T[])source.Clone();
}
