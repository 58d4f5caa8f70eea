using System.Collections.Immutable;
using System.Numerics;
using Starfall.Platform.Services;

namespace Starfall.Machines.Kinds;

/// <summary>Where finished machines and their sites stand in the scene.</summary>
public static class MachineSpots
{
    public static readonly ImmutableArray<Vector3> Farms = [new(-1.97f, -2.8f, 0.6f), new(-4.23f, -2.02f, 0.6f), new(-1.97f, -2.02f, 0.6f)];
    public static readonly ImmutableArray<Vector3> FarmSites = [new(-1.97f, -2.8f, 0.6f), new(-4.239f, -2f, 0.6f), new(-1.967f, -2f, 0.6f)];
    public static readonly Vector3 O2stationSite = new(3.99f, 0.19f, 0.6f);
    public static readonly Vector3 SynthstationSite = new(17.89f, -2.86f, 0.6f);

    public static Vector3 Roboblock(int i) => new(10.5f + 1.48f * i, -2.18f, 0.6f + 0.01f * i);

    /// <summary>
    /// A finished panel's place. The same narrow band of height serves a new panel and a restored one, so a panel
    /// never jumps when the game is loaded again; the draws go x, y, z.
    /// </summary>
    public static Vector3 Solar(RandomSource rnd)
    {
        float x = rnd.Range(7.01f, 8.91f), y = rnd.Range(-2.72f, -2.70f), z = rnd.Range(0.51f, 0.71f);
        return new Vector3(x, y, z);
    }

    public static Vector3 SolarSite(RandomSource rnd)
    {
        float x = rnd.Range(7.01f, 8.91f), z = rnd.Range(0.51f, 0.71f);
        return new Vector3(x, -2.28f, z);
    }
}
