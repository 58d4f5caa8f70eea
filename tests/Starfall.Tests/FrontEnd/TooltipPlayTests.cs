/*
 * Plays the real planet and map scenes through the test harness and checks the tooltip text,
 * keyboard focus and dimmed controls. A test builds a run or a map, sets the pointer or sends key
 * presses, then steps the game so that the event system can react before its Focus and Tooltips
 * are read. Input and time move only through the harness, so an assertion made before a step would
 * see the old state. Tap and Middle serve the tests as shorthand for a key press with its step and
 * for a control's centre.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Planet;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Scenes;
using Starfall.StarMap;
using Starfall.Tests.Planet;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.FrontEnd;

/// <summary>The tooltips and the keyboard in the real scenes: what a dimmed control says, read-outs, the map's planets.</summary>
[Collection("Locale")]
public sealed class TooltipPlayTests
{
    private static void Tap(GameHarness h, Keys key)
    {
        // The press is queued before the step, so the step that follows is the one that handles
        // it.
        h.Context.Input.AddKeyPress(key);
        h.Step();
    }

    private static Vector2 Middle(GameHarness h, string name) => h.Find(name).Require<RectTransform>().WorldRect.Center;

    [Fact]
    public void ADimmedOrderCardSaysUnderThePointerWhatItNeedsAndWhatThereIs()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.metal = 150));
        var h = run.H;
        run.Planet.OpenActions();
        h.Step();
        var order = h.Find(ActionsMenu.OrderButton(BuildKinds.Roboblock)).Require<Button>();
        Assert.False(order.Interactable);

        // The pointer goes to the left of the card's middle rather than to the order button
        // itself, so the reason must show for the card too.
        h.Context.Input.SetPointer(Middle(h, "card" + BuildKinds.Roboblock.Kind) - new Vector2(200, 0), false);
        // A tooltip does not have to be there at once; twenty steps leave it time to appear.
        h.Step(20);
        var tips = h.Game.Engine.Events.Tooltips;
        Assert.NotNull(tips.Shown);
        // The number and its unit are joined by a no-break space, so an ordinary space here would
        // fail the comparison.
        Assert.EndsWith("Needs 200\u00a0kg of metal; you have 150.", tips.Shown!.Text);

        // More metal: the card lights up and the tooltip, read again while it shows, drops the reason.
        run.Planet.Stores.Metal.Value = 400;
        // The store is set directly, so the menu's counts are written again by hand before the
        // card is expected to light up.
        run.Planet.Menu.WriteCounts();
        h.Step(10);
        Assert.True(order.Interactable);
        Assert.DoesNotContain("Needs", tips.Shown!.Text);
        Assert.True(tips.Box.Min.X >= 0 && tips.Box.Max.X <= 1920 && tips.Box.Min.Y >= 0 && tips.Box.Max.Y <= 1080);
    }

    [Fact]
    public void TheKeyboardReachesADimmedOrderButtonAndItsTooltipWithoutPressingIt()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.metal = 150));
        var h = run.H;
        run.Planet.OpenActions();
        h.Step();
        // Parks the pointer in a corner, so that the tooltip checked below comes from the keyboard
        // focus and not from hovering.
        h.Context.Input.SetPointer(new Vector2(5, 5), false);
        var name = ActionsMenu.OrderButton(BuildKinds.Roboblock);
        // The limit of 40 presses ends the loop even if focus never reaches the button; the
        // assertion after it then reports the failure.
        for (int i = 0; i < 40 && h.Game.Engine.Events.Focus.Current?.Name != name; i++) Tap(h, Keys.Tab);
        Assert.Equal(name, h.Game.Engine.Events.Focus.Current?.Name);
        Tap(h, Keys.Confirm);
        h.Step(20);
        // Confirm was pressed on the focused but dimmed button, so the count of robot blocks must
        // still be 0.
        Assert.Equal(0, run.Planet.planetxml.roboblocks);
        Assert.EndsWith("you have 150.", h.Game.Engine.Events.Tooltips.Shown?.Text);
    }

    [Fact]
    public void AHotkeyButtonDimmedWhileTheAstronautIsBusySaysSoAndKeepsItsKey()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        var h = run.H;
        run.Player.GoEat();
        h.Step();
        var sleep = h.Find("bsleep").Require<Button>();
        Assert.False(sleep.Interactable);
        h.Context.Input.SetPointer(Middle(h, "bsleep"), false);
        h.Step(20);
        // Two lines are expected: what the button does with its key in brackets, then the reason
        // it is dimmed.
        Assert.Equal(Locale.GetDescription("ui_tip_sleep") + " (S)\n" + Locale.GetDescription("ui_tip_busy"), h.Game.Engine.Events.Tooltips.Shown?.Text);
        // Its key does not press it while it is dimmed.
        Tap(h, Keys.S);
        h.Step(30);
        Assert.NotEqual("Sleep", run.Player.actionname);
    }

    [Theory]
    [InlineData("metaltext", "ui_tip_metal")]
    [InlineData("timetext", "ui_tip_clock")]
    [InlineData("golodtext", null)]
    public void TheMainScreensReadOutsExplainThemselves(string readout, string? code)
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        var h = run.H;
        h.Context.Input.SetPointer(Middle(h, readout), false);
        h.Step(20);
        string? shown = h.Game.Engine.Events.Tooltips.Shown?.Text;
        // A null code marks the hunger read-out, whose text is built by a method instead of looked
        // up under a code.
        Assert.Equal(code is null ? ReadoutTips.Hunger() : Locale.GetDescription(code), shown);
        // Comparing with Hunger() alone would accept whatever it returns, so the percentage is
        // pinned separately.
        Assert.Contains("8\u00a0%", ReadoutTips.Hunger());
    }

    [Fact]
    public void TheArrowsAndTabReachTheMapsPlanetsAndEnterOpensOne()
    {
        var system = SavedSystem(currentplanet: 3);
        system.percents[1] = 40;
        using var h = Open(system, Colony());
        var focus = h.Game.Engine.Events.Focus;
        var seen = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            Tap(h, Keys.Tab);
            // Focus may rest on nothing or on a control outside the map, so names are gathered in
            // a set and checked afterwards without regard to order.
            if (focus.Current?.Name is { } n) seen.Add(n);
        }
        for (int i = 0; i < 6; i++) Assert.Contains("PlanetKey" + i, seen);

        h.Context.Input.SetPointer(new Vector2(5, 5), false);
        for (int i = 0; i < 12 && focus.Current?.Name != "PlanetKey1"; i++) Tap(h, Keys.Tab);
        h.Step(16);
        // Planets are indexed from 0 but numbered from 1 for the player: index 1 with its 40
        // percent reads as planet 2.
        Assert.Equal(Tips.Format("ui_tip_map_planet", 2, 40), h.Game.Engine.Events.Tooltips.Shown?.Text);
        // The ring lies round the planet as it stands now.
        var planet = h.Map().planets[1].Transform.Position;
        // The planet's world position is projected to the screen and must fall within one unit of
        // the focused control's centre, which fails if the control stays where the planet used to
        // be.
        var at = h.Scene.MainCamera!.WorldToScreen(planet);
        Assert.True(Vector2.Distance(at, focus.Current!.GameObject.Require<RectTransform>().WorldRect.Center) < 1f);

        Tap(h, Keys.Confirm);
        Assert.True(h.Find("planetinfoPanel").ActiveSelf);
        Assert.Equal(D("maplocale18") + " 40\u00a0%", h.TextOf("ppercent"));
        // As with the mouse, another planet may be chosen while a panel is open, and the panel's buttons are in reach.
        var names = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            Tap(h, Keys.Tab);
            if (focus.Current?.Name is { } n) names.Add(n);
        }
        Assert.Contains("ClosePlanetButton", names);
        Assert.Contains("cargobutton", names);
    }
}
