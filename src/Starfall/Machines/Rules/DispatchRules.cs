namespace Starfall.Machines.Rules;

/// <summary>The dispatch panel's arithmetic: the robots' extra cargo, its room, and what a find may hold.</summary>
public static class DispatchRules
{
    public enum Find { Organic, Metal, Fuel }

    /// <summary>12 a level plus 28: 40 at level 1, 88 at level 5.</summary>
    public static int Room(int level) => 12 * level + 28;

    /// <summary>The extra cargo on board, rounded to a whole number, ties to even.</summary>
    public static int Size(float addfuel, float addmetal, float addorganic) =>
        (int)Math.Round((double)addfuel + addmetal + addorganic, MidpointRounding.ToEven);

    /// <summary>
    /// The bounds a find is drawn between, for the slot (1 to 3) and the planet: metal shrinks with the planet's
    /// number, organic matter is richest on planet 3, fuel grows. Slot 1 has its own organic and fuel bounds.
    /// </summary>
    public static (float Low, float High) Range(int slot, Find find, int cp)
    {
        // A planet number below the first is damage in the file; it reads as the first.
        cp = Math.Max(cp, 0);
        float p = cp + 1, o = Math.Abs(cp - 3) + 1;
        (float a, float b) = find switch
        {
            Find.Organic => slot == 1 ? (50f / o, 10f / o) : (50f / o, 100f / o),
            Find.Metal => (50f / p, 100f / p),
            _ => slot == 1 ? (6f * p, 15f * p) : (6f * p, 5f * p),
        };
        return (Math.Min(a, b), Math.Max(a, b));
    }

    /// <summary>A find never overfills the cargo: it is cut to the room that is left, and nothing when none is.</summary>
    public static float Pick(float amount, int size, int room) => Math.Max(0f, Math.Min(amount, room - size));

    /// <summary>
    /// Extra cargo from a damaged file: numbers that are not numbers or below 0 are nothing, and a load bigger than
    /// the room is scaled down to fit it.
    /// </summary>
    public static (float Metal, float Organic, float Fuel) Fit(float metal, float organic, float fuel, int level)
    {
        metal = Sound(metal);
        organic = Sound(organic);
        fuel = Sound(fuel);
        double sum = (double)metal + organic + fuel;
        int room = Room(Math.Max(level, 1));
        if (sum <= room) return (metal, organic, fuel);
        float k = (float)(room / sum);
        return (metal * k, organic * k, fuel * k);
    }

    private static float Sound(float value) => float.IsFinite(value) && value > 0 ? value : 0f;
}
