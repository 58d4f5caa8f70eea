namespace Starfall.Machines.Rules;

/// <summary>
/// The synthesis station's exchange: whole amounts only, received = ⌊given / (2.5 − level / 5)⌋, the level held
/// to 1..5. The divisor is (25 − 2 × level) / 10, so the quotient is taken in whole numbers and 23 fuel at
/// level 1 gives exactly 10, with no rounding of 2.3 in between.
/// </summary>
public static class ExchangeRules
{
    public static int Level(int sstationlvl) => Math.Clamp(sstationlvl, 1, MachineKinds.MaxLevel);

    /// <summary>2.3 at level 1 down to 1.5 at level 5: what one received unit costs.</summary>
    public static float Divisor(int sstationlvl) => (25 - 2 * Level(sstationlvl)) / 10f;

    public static int Received(int given, int sstationlvl) =>
        given <= 0 ? 0 : (int)(10L * given / (25 - 2 * Level(sstationlvl)));

    /// <summary>The whole part of a store; nothing for an empty, negative or unreadable one.</summary>
    public static int Whole(float store) =>
        !(store > 0) ? 0 : store >= int.MaxValue ? int.MaxValue : (int)MathF.Floor(store);

    /// <summary>One step more, or all the store holds when that is less.</summary>
    public static int Plus(int given, int step, float store)
    {
        long wanted = (long)given + step;
        return store >= wanted ? (int)Math.Min(wanted, int.MaxValue) : Whole(store);
    }

    public static int Minus(int given, int step) => (int)Math.Clamp((long)given - step, 0, int.MaxValue);

    /// <summary>Something to give, something to receive, and the store still holds what was entered.</summary>
    public static bool CanChange(int given, int received, float store) => Refusal(given, received, store) == ExchangeRefusal.None;

    /// <summary>Why an exchange would be refused: nothing entered, too little for one unit, or more than the store holds.</summary>
    public static ExchangeRefusal Refusal(int given, int received, float store) =>
        given <= 0 ? ExchangeRefusal.Nothing
        : received <= 0 ? ExchangeRefusal.TooLittle
        : !(store >= given) ? ExchangeRefusal.Store
        : ExchangeRefusal.None;

    /// <summary>The least amount that brings one unit at the station's level: 3 at level 1, 2 at level 5.</summary>
    public static int LeastGiven(int sstationlvl) => (25 - 2 * Level(sstationlvl) + 9) / 10;
}
