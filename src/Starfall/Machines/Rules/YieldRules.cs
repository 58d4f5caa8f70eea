using Starfall.Planet;
using Starfall.Records;

namespace Starfall.Machines.Rules;

/// <summary>The solar panel's and the oxygen station's yields per hour.</summary>
public static class YieldRules
{
    /// <summary>
    /// A panel's daylight hour: 100000 / distance × (10 + 2.5 × (level − 1)). A planet with no distance from
    /// its star is damage in the file, not a source of endless energy.
    /// </summary>
    public static float Solar(int tostars, int level)
    {
        if (tostars <= 0) return 0f;
        float d = 100000f / tostars;
        return d * 10f + (level - 1) * 2.5f * d;
    }

    /// <summary>The station's hour: a draw in [0.5, 0.9] plus 0.2 per level; nothing where there is no air.</summary>
    public static float Oxygen(bool atmosphere, float draw, int level) => atmosphere ? draw + 0.2f * level : 0f;

    /// <summary>Whether the planet the colony stands on has an atmosphere; a damaged index reads as none.</summary>
    public static bool Atmosphere(SpaceXML s) => RecordGuard.At(s.atmos, s.currentplanet, 0) == 1;
}
