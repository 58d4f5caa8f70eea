using static Starfall.Planet.HourRules;

namespace Starfall.Planet;

/// <summary>
/// The four needs' hour as pure arithmetic: each takes what the astronaut does and the values before the hour
/// and gives the values after it with what he must be told. The scene applies them one need after another, so a
/// need sees the action as the needs before it left it.
/// </summary>
public static class NeedRules
{
    public static HungerHour Hunger(bool eating, float golod, float organic, int noneat)
    {
        bool outOfFood = false, fed = false;
        if (eating)
        {
            if (golod > 0)
            {
                if (organic > MealOrganic)
                {
                    organic -= MealOrganic;
                    golod -= MealHunger;
                    noneat -= 1;
                }
                else
                {
                    if (organic == 0) noneat += 1;
                    else
                    {
                        organic = 0;
                        golod -= LastBiteHunger;
                        noneat -= 1;
                    }
                    outOfFood = true;
                }
            }
            if (golod <= 0)
            {
                golod = 0;
                noneat = 0;
                fed = true;
            }
        }
        else golod += HungerRise;

        bool warn = false, send = false;
        if (golod >= 100)
        {
            warn = true;
            // With nothing to eat he is not sent to the galley; the starvation count runs instead.
            if (organic != 0) send = true;
            else noneat += 1;
            golod = 100;
        }
        return new HungerHour(golod, organic, noneat, outOfFood, fed, warn, send, noneat > StarvationHours - 1);
    }

    public static TirednessHour Tiredness(bool sleeping, bool eating, float sleep)
    {
        bool rested = false;
        if (sleeping)
        {
            if (sleep > 0) sleep -= SleepFall;
            if (sleep < 0)
            {
                sleep = 0;
                rested = true;
            }
        }
        else sleep += TirednessRise;

        if (sleep < 100) return new TirednessHour(sleep, rested, false, false);
        return new TirednessHour(100, rested, true, !eating);
    }

    public static StrainHour Strain(bool fun, float crazy)
    {
        if (fun)
        {
            if (crazy > 0) crazy -= FunFall;
            if (crazy < 0) return new StrainHour(0, false);
        }
        else crazy += StrainRise;
        return crazy >= 100 ? new StrainHour(100, true) : new StrainHour(crazy, false);
    }

    /// <summary>
    /// The hours the suit's air lasts outside: the hours before the one in which <see cref="Air"/> finds it empty.
    /// It counts down in the rule's own steps and arithmetic, so it never differs from the rule by rounding.
    /// </summary>
    public static int AirHoursOutside(float balloon)
    {
        int hours = 0;
        while (balloon > 0 && hours < 1000)
        {
            balloon -= BalloonLoss;
            if (balloon > 0) hours++;
        }
        return hours;
    }

    /// <summary>Outside, the suit loses air; inside, the base breathes from the store, then the suit, and the store refills the suit.</summary>
    public static AirHour Air(bool inside, float balloon, float o2)
    {
        if (!inside)
        {
            balloon -= BalloonLoss;
            if (balloon > 0 && balloon <= BalloonWarning) return new AirHour(balloon, o2, true, false);
            if (balloon <= 0) return new AirHour(0, o2, false, true);
            return new AirHour(balloon, o2, false, false);
        }
        bool dies = false;
        if (o2 >= BaseAir) o2 -= BaseAir;
        else if (o2 > 0) o2 = 0;
        else if (balloon >= BalloonWarning) balloon -= BalloonLoss;
        else if (balloon > 0) balloon = 0;
        else
        {
            balloon = 0;
            dies = true;
        }
        Refill(ref balloon, ref o2);
        return new AirHour(balloon, o2, false, dies);
    }
}
