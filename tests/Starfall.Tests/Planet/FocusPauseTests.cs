/*
 * Checks how the planet scene answers a change of window focus. The tests set the focus on the
 * harness's input, step frames, then read the time scale and the panels. Losing focus on the main
 * screen pauses the scene until the resume button is clicked, while an open panel keeps the clock
 * running.
 */
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Tests.Support;

namespace Starfall.Tests.Planet;

/// <summary>The planet pauses itself when its window goes out of sight, so the colony's hours do not run on unseen.</summary>
[Collection("Locale")]
public sealed class FocusPauseTests
{
    /// <summary>
    /// The flag is set on the input alone, so a frame has to run before the scene's answer can be
    /// read.
    /// </summary>
    private static void Focus(PlanetRun run, bool hasFocus)
    {
        run.H.Context.Input.SetFocus(hasFocus);
        run.H.Step();
    }

    /// <summary>
    /// The three signs must agree: a frozen clock with the main panel still on view does not count
    /// as paused.
    /// </summary>
    private static bool IsPaused(PlanetRun run) =>
        run.H.Context.Clock.TimeScale == 0 && run.Planet.pausePanel.ActiveSelf && !run.Planet.mainPanel.ActiveSelf;

    [Fact]
    public void LosingFocusOnTheMainScreenPausesUntilThePlayerResumes()
    {
        using var run = new PlanetRun();

        Focus(run, false);
        Assert.True(IsPaused(run));
        run.H.Step(5);
        Focus(run, true);
        Assert.True(IsPaused(run), "coming back does not resume by itself");

        run.H.Click("bresume");
        Assert.False(IsPaused(run));
        Assert.Equal(1f, run.H.Context.Clock.TimeScale);
        // Every later time away pauses again, once: a window that resumes while still unfocused goes on.
        Focus(run, false);
        Assert.True(IsPaused(run));
        run.H.Click("bresume");
        // These frames run with the focus still away, so they show that the pause follows the loss
        // of focus and not the unfocused state.
        run.H.Step(3);
        Assert.False(IsPaused(run));
    }

    [Theory]
    [InlineData("actions")]
    [InlineData("ship")]
    [InlineData("learn")]
    [InlineData("offer")]
    public void AnOpenPanelIsLeftAsItIs(string panel)
    {
        using var run = new PlanetRun();
        var planet = run.Planet;
        // The cast in the first arm settles the delegate type, and the other arms' method groups
        // convert to it.
        var (open, shown) = panel switch
        {
            "actions" => ((Action)planet.OpenActions, planet.actionsPanel),
            "ship" => (planet.OpenShip, planet.shipPanel),
            "learn" => (planet.OpenLearn, planet.learnPanel),
            _ => (planet.Rewards.Offer, planet.adsPanel),
        };
        open();
        run.H.Step();

        Focus(run, false);
        run.H.Step(3);

        Assert.False(planet.pausePanel.ActiveSelf);
        Assert.Equal(1f, run.H.Context.Clock.TimeScale);
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void APlanetThatOpensWhileTheWindowIsAwayOpensPaused()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Planet, prepareSaves: s => s.SaveSpace(PlanetRun.Space()),
            prepareContext: c => c.Input.SetFocus(false));
        h.Step();

        var planet = h.Controller<OnPlanet>();
        Assert.True(planet.pausePanel.ActiveSelf);
        Assert.Equal(0f, h.Context.Clock.TimeScale);
    }
}
