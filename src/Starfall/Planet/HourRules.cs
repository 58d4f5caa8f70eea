namespace Starfall.Planet;

/// <summary>The numbers of a planet hour, and the two rules that are pure arithmetic.</summary>
public static class HourRules
{
    public const int FramesPerHour = 180;
    public const float HungerRise = 8f;
    public const float MealOrganic = 0.5f;
    public const float MealHunger = 50f;
    public const float LastBiteHunger = 25f;
    public const float TirednessRise = 7f;
    public const float SleepFall = 15f;
    public const float StrainRise = 1.5f;
    public const float FunFall = 35f;
    public const float BalloonLoss = 9f;
    public const float BalloonWarning = 10f;
    public const float BaseAir = 0.18f;
    public const float FullRefillNeeds = 2f;
    public const float FullRefillCost = 1.8f;
    /// <summary>One unit of oxygen gives 50 percentage points of balloon.</summary>
    public const float OxygenPerPoint = 0.02f;
    public const int StarvationHours = 48;
    public const float SkillCap = 10f;
    /// <summary>The base is left of this x; everything right of it is outside, for air.</summary>
    public const float BaseEdge = 5.3f;

    /// <summary>One hour of study, in 32-bit arithmetic as the save files hold it: level L takes about 7 × L hours.</summary>
    public static float SkillStep(float skill) => skill + 1f / (MathF.Floor(skill) * 7f);

    /// <summary>Tops up the suit from the store: a full balloon for 1.8 when 2 are there, else whatever is left.</summary>
    public static void Refill(ref float balloon, ref float o2)
    {
        if (balloon >= 100f) return;
        if (o2 >= FullRefillNeeds)
        {
            balloon = 100f;
            o2 -= FullRefillCost;
        }
        else if (o2 > 0f)
        {
            balloon += o2 / OxygenPerPoint;
            o2 = 0f;
        }
    }

    public static bool Inside(float x) => x <= BaseEdge;
}
