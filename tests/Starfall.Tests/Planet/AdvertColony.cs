using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Platform.Services;
using Starfall.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.Planet;

/// <summary>
/// The real planet scene started headless with the advertising network a test chooses (the shipped offline one
/// when none is given), over a run's first record changed as the test asks.
/// </summary>
public sealed class AdvertColony : IDisposable
{
    public AdvertColony(IAdvertising? network = null, Action<PlanetXML>? change = null, int seed = 1)
    {
        H = new GameHarness(startScene: SceneNumbers.Planet, seed: seed,
            prepareContext: context => { if (network is not null) context.Advertising = network; },
            prepareSaves: saves =>
            {
                saves.SaveSpace(PlanetRun.Space());
                saves.SavePlanet(PlanetRun.Colony(change));
            });
    }

    public GameHarness H { get; }
    public OnPlanet Planet => H.Controller<OnPlanet>();
    public Ads Ads => Planet.ads ?? throw new InvalidOperationException("The planet scene found no advertising component.");
    public PlanetXML Saved() => H.Game.Saves.LoadPlanet();

    /// <summary>One hour struck from hour 23, so the clock passes into a new day.</summary>
    public void NewDay()
    {
        Planet.hour = 23;
        Planet.NextHour();
    }

    public (float metal, float organic, float fuel, float energy, float o2) Stores() =>
        (Planet.Stores.Metal.Value, Planet.Stores.Organic.Value, Planet.Stores.Fuel.Value, Planet.Stores.Energy.Value, Planet.Stores.O2.Value);

    public static (float, float, float, float, float) StoresOf(PlanetXML p) => (p.metal, p.organic, p.fuel, p.energy, p.o2);

    public void Dispose() => H.Dispose();
}
