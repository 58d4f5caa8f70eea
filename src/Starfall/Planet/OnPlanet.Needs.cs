using static Starfall.Planet.HourRules;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private void Study()
    {
        switch (player.actionname)
        {
            case "Metallurgy": Learn(ref planetxml.learn1); break;
            case "Botanic": Learn(ref planetxml.learn2); break;
            case "Oil": Learn(ref planetxml.learn3); break;
        }
    }

    private void Learn(ref float skill)
    {
        if (skill < SkillCap) skill = SkillStep(skill);
        else player.Cancel();
    }

    private void Hunger()
    {
        var organic = Stores.Organic;
        if (player.actionname == "Eat")
        {
            if (golod > 0)
            {
                if (organic.Value > MealOrganic)
                {
                    organic.Value -= MealOrganic;
                    golod -= MealHunger;
                    planetxml.noneat -= 1;
                }
                else
                {
                    if (organic.Value == 0) planetxml.noneat += 1;
                    else
                    {
                        organic.Value = 0;
                        golod -= LastBiteHunger;
                        planetxml.noneat -= 1;
                    }
                    player.Cancel();
                }
            }
            if (golod <= 0)
            {
                golod = 0;
                planetxml.noneat = 0;
                player.Cancel();
            }
        }
        else golod += HungerRise;

        if (golod >= 100 && organic.Value != 0)
        {
            ChangeColor(golodtext);
            player.GoEat();
            lootPanel?.SetActive(false);
            golod = 100;
        }
        else if (golod >= 100)
        {
            planetxml.noneat += 1;
            ChangeColor(golodtext);
            golod = 100;
        }
        if (planetxml.noneat > StarvationHours - 1) player.Death("Eat");
    }

    private void Tiredness()
    {
        if (player.actionname == "Sleep")
        {
            if (sleep > 0) sleep -= SleepFall;
            if (sleep < 0)
            {
                sleep = 0;
                player.Cancel();
            }
        }
        else sleep += TirednessRise;

        if (sleep >= 100)
        {
            if (player.actionname != "Eat") player.GoSleep();
            ChangeColor(sleeptext);
            lootPanel?.SetActive(false);
            sleep = 100;
        }
    }

    private void Strain()
    {
        if (player.actionname == "Fun")
        {
            if (crazy > 0) crazy -= FunFall;
            if (crazy < 0) crazy = 0;
            else if (crazy >= 100) StrainReaction();
        }
        else
        {
            crazy += StrainRise;
            if (crazy >= 100) StrainReaction();
        }
    }

    private void StrainReaction()
    {
        ChangeColor(crazytext);
        player.Cancel();
        lootPanel?.SetActive(false);
        crazy = 100;
    }

    private void Air()
    {
        if (!Inside(playerTransform.Position.X))
        {
            o2balloon -= BalloonLoss;
            if (o2balloon > 0 && o2balloon <= BalloonWarning)
            {
                ChangeColor(o2balloontext);
                player.GoO2();
                lootPanel?.SetActive(false);
            }
            else if (o2balloon <= 0)
            {
                o2balloon = 0;
                player.Death("O2");
            }
            return;
        }
        float o2 = Stores.O2.Value;
        if (o2 >= BaseAir) o2 -= BaseAir;
        else if (o2 > 0) o2 = 0;
        else if (o2balloon >= BalloonWarning) o2balloon -= BalloonLoss;
        else if (o2balloon > 0) o2balloon = 0;
        else
        {
            o2balloon = 0;
            player.Death("O2");
        }
        Refill(ref o2balloon, ref o2);
        Stores.O2.Value = o2;
    }
}
