using Starfall.Audio;
using Starfall.Planet;
using Starfall.Platform.Services;
using Starfall.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.Planet;

/// <summary>The planet scene started headless from the records a test chooses, with a plain star system by default.</summary>
public sealed class PlanetRun : IDisposable
{
    public PlanetRun(PlanetXML? planet = null, SpaceXML? space = null, Action<Prefs>? prefs = null, int seed = 1, SoundBank? sounds = null)
    {
        H = new GameHarness(startScene: 2, seed: seed, preparePrefs: prefs, prepareSaves: saves =>
        {
            saves.SaveSpace(space ?? Space());
            if (planet is not null) saves.SavePlanet(planet);
        }, sounds: sounds);
    }

    public GameHarness H { get; }
    public OnPlanet Planet => H.Controller<OnPlanet>();
    public PlayerMoves Player => H.Controller<PlayerMoves>();

    /// <summary>A system of six alike planets with the ship on planet 3: a 24-hour day and the star at 50000.</summary>
    public static SpaceXML Space(int period = 24, int tostars = 50000)
    {
        var s = new SpaceXML { currentplanet = 3, day = 1, sname = "Test" };
        for (int i = 0; i < 6; i++)
        {
            s.periods[i] = period;
            s.tostars[i] = tostars;
            s.radiuses[i] = 30000;
            s.atmos[i] = 1;
            s.pcolorsR[i] = s.pcolorsG[i] = s.pcolorsB[i] = 0.8f;
            s.silas[i] = 1f;
            s.pnames[i] = "Planet " + i;
        }
        return s;
    }

    /// <summary>A run's first record, as the planet's first start writes it.</summary>
    public static PlanetXML Colony(Action<PlanetXML>? change = null)
    {
        var p = new PlanetXML();
        RunReset.Apply(p);
        change?.Invoke(p);
        return p;
    }

    public void Hours(int count)
    {
        for (int i = 0; i < count; i++) Planet.NextHour();
    }

    public void StepUntil(Func<bool> done, int maxFrames = 900)
    {
        for (int i = 0; i < maxFrames && !done(); i++) H.Step();
        Assert.True(done(), $"not reached within {maxFrames} frames");
    }

    public PlanetXML Saved() => H.Game.Saves.LoadPlanet();

    public void Dispose() => H.Dispose();
}
