/*
 * Applies one game hour of study and needs to the astronaut. After the machines have run, Tick
 * calls Study, Hunger, Tiredness, Strain and Air in that order. Each need passes its value to
 * NeedRules, stores the result, then cancels, redirects or kills through the player, so reordering
 * the calls changes which action later needs see.
 */
using Starfall.ColonyModel;
using static Starfall.Planet.HourRules;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private void Study()
    {
        switch (player.actionname)
        {
            case AstronautActions.Metallurgy: Learn(ref planetxml.learn1); break;
            case AstronautActions.Botanic: Learn(ref planetxml.learn2); break;
            case AstronautActions.Oil: Learn(ref planetxml.learn3); break;
        }
    }

    private void Learn(ref float skill)
    {
        // The ref writes straight into the record; an hour that starts at the cap ends the study
        // instead.
        if (skill < SkillCap) skill = SkillStep(skill);
        else player.Cancel();
    }

    // Each need is worked out by its rule and then applied, in the order the rule gives its consequences.
    private void Hunger()
    {
        var organic = Stores.Organic;
        var h = NeedRules.Hunger(player.actionname == AstronautActions.Eat, golod, organic.Value, planetxml.noneat);
        golod = h.Golod;
        organic.Value = h.Organic;
        planetxml.noneat = h.Noneat;
        if (h.OutOfFood) player.Cancel();
        // Both flags are set when the last bite also brings hunger to zero.
        if (h.Fed) player.Cancel();
        if (h.Warn) ChangeColor(golodtext);
        if (h.SendToEat)
        {
            player.GoEat();
            lootPanel.SetActive(false);
        }
        if (h.Starved) player.Death("Eat");
    }

    private void Tiredness()
    {
        var t = NeedRules.Tiredness(player.actionname == AstronautActions.Sleep, player.actionname == AstronautActions.Eat, sleep);
        sleep = t.Sleep;
        if (t.Rested) player.Cancel();
        if (!t.Warn) return;
        // A meal is not interrupted for bed: at 100 while eating, he is only warned.
        if (t.SendToBed) player.GoSleep();
        ChangeColor(sleeptext);
        lootPanel.SetActive(false);
    }

    private void Strain()
    {
        var s = NeedRules.Strain(player.actionname == AstronautActions.Fun, crazy);
        crazy = s.Crazy;
        if (!s.Snaps) return;
        ChangeColor(crazytext);
        player.Cancel();
        lootPanel.SetActive(false);
    }

    private void Air()
    {
        var a = NeedRules.Air(Inside(playerTransform.Position.X), o2balloon, Stores.O2.Value);
        o2balloon = a.Balloon;
        Stores.O2.Value = a.O2;
        if (a.Warn)
        {
            ChangeColor(o2balloontext);
            player.GoO2();
            lootPanel.SetActive(false);
        }
        // Inside, death needs an hour that starts with store and suit both empty; outside,
        // emptying the suit is enough.
        if (a.Dies) player.Death("O2");
    }
}
