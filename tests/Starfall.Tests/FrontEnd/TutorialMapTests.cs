/*
 * Walks through the star map's tutorial from the welcome to the way back to the planet, with real
 * taps on the running game. Frames 0 to 3 lie over the whole map and move on by a press, apart
 * from frame 1, which waits seven seconds. After frame 3 the overlay steps aside until the player
 * opens their own planet; frame 4 then appears on the planet panel, and closing that panel brings
 * frame 5 back over the map. Skip ends it at any of the tested points and sends the player to the
 * planet through the loading screen.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>
/// xUnit makes a new instance for each test, so the field h gives every test its own game on the
/// star map, and Dispose ends it.
/// </summary>
[Collection("Locale")]
public sealed class TutorialMapTests : IDisposable
{
    // Anywhere on the dimmed map, away from every control.
    private static readonly Vector2 somewhere = new(500, 700);

    private readonly GameHarness h = new(startScene: SceneNumbers.StarMap, seed: 31);

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Looked up again on each use, so Map and Overlay work only while the map scene is open; tests
    /// that leave it keep the overlay in a local first.
    /// </summary>
    private SpaceMap Map => h.Controller<SpaceMap>();
    private TutorialOverlay Overlay => Map.overlay;

    /// <summary>
    /// Turns the planet's place in the world into a screen point, so that the tap has to get past
    /// the overlay like a player's finger.
    /// </summary>
    private void TapPlanet(int i) => h.Tap(h.Scene.MainCamera!.WorldToScreen(Map.planets[i].Transform.Position));

    /// <summary>
    /// Goes from the welcome frame to frame 1, 2 or 3, each step building on the one before. It
    /// expects the tutorial at frame 0, so a test can call it only once.
    /// </summary>
    private void ToFrame(int frame)
    {
        if (frame >= 1) h.Tap(somewhere);
        // Frame 1 ignores presses, so its seven seconds are waited out: 7 × 30 frames, with two to
        // spare.
        if (frame >= 2) h.Step(7 * 30 + 2);
        if (frame >= 3) h.Tap(somewhere);
        Assert.Equal(frame, Overlay.CurrentFrame);
    }

    [Fact]
    public void ItOpensOnTheWelcomeOverTheDimmedMap()
    {
        Assert.Equal((0, 0), (Overlay.CurrentTutorial, Overlay.CurrentFrame));
        Assert.True(h.Find("TutorialDark").ActiveSelf);
        Assert.Equal(Locale.GetDescription("tutmap0"), h.Find("TutorialText").GetComponentInChildren<Text>()!.Value);
        // Even the player's own planet, the one that opens its panel later on, must not react
        // under the dim layer.
        TapPlanet(Map.currentplanet);
        Assert.False(h.Find("planetinfoPanel").ActiveSelf);
    }

    [Fact]
    public void TheSecondFrameIgnoresPressesAndMovesOnByItself()
    {
        // The bar is switched off on the welcome frame, so the search has to include inactive
        // objects.
        var bar = h.Find("TutorialText").GetComponentInChildren<LoadingBar>(includeInactive: true)!;
        Assert.False(bar.GameObject.ActiveSelf);
        ToFrame(1);
        h.Tap(somewhere);
        h.Tap(somewhere);
        Assert.Equal(1, Overlay.CurrentFrame);
        // It shows that it is waiting: a bar fills until it moves on.
        Assert.True(bar.GameObject.ActiveInHierarchy);
        float early = bar.fillAmount;
        h.Step(3 * 30);
        // Three of the seven seconds add about 0.43 to the bar; the range allows for some frames
        // either way but not for a bar that is full too soon.
        Assert.InRange(bar.fillAmount, early + 0.3f, 0.9f);

        // With the 90 frames before, this makes 210, the full seven seconds.
        h.Step(4 * 30);

        Assert.Equal(2, Overlay.CurrentFrame);
        Assert.False(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void PressesDoNothingWhileTheMapsCanvasIsOff()
    {
        ToFrame(2);
        // With the canvas off the press must be ignored, not saved up: the frame is still 2 here,
        // and one press after switching it on gives 3, not 4.
        Map.tutorial.uicanv.Enabled = false;
        h.Tap(somewhere);
        Assert.Equal(2, Overlay.CurrentFrame);

        Map.tutorial.uicanv.Enabled = true;
        h.Tap(somewhere);
        Assert.Equal(3, Overlay.CurrentFrame);
    }

    [Fact]
    public void ThePlanetStepHandsOverToThePlanetPanel()
    {
        ToFrame(3);
        int mine = Map.currentplanet;

        // The pointer is set by hand and released without another step, so the checks below see
        // the state after the very frame of the press.
        h.Context.Input.SetPointer(somewhere, true);
        h.Step();
        h.Context.Input.SetPointer(somewhere, false);

        Assert.False(Overlay.IsPlaying);
        Assert.False(h.Find("TutorialDark").ActiveSelf);
        Assert.False(h.Find("TutorialText").ActiveSelf);
        Assert.Equal(Color.White, Map.surfaces[mine].Material!.GlowColor);
        h.Step(70);

        // Picks a planet that is not the player's: 3, or 4 if the player is on 3. In this step
        // only the player's own planet may open its panel.
        TapPlanet(mine == 3 ? 4 : 3);
        Assert.False(h.Find("planetinfoPanel").ActiveSelf);
        TapPlanet(mine);
        Assert.True(h.Find("planetinfoPanel").ActiveSelf);
        // Opening the panel carries the tutorial on by itself, with the panel's own dim layer and
        // text box in place of the map's.
        Assert.Equal(4, Overlay.CurrentFrame);
        Assert.True(h.Find("PlanetTutorialDark").ActiveSelf);
        Assert.Equal(Locale.GetDescription("tutmap4"), h.Find("PlanetTutorialText").GetComponentInChildren<Text>()!.Value);

        h.Click("ClosePlanetButton");

        Assert.Equal(5, Overlay.CurrentFrame);
        // The last frame is over the whole map again: one dim layer without a seam, one way back.
        Assert.Equal(Locale.GetDescription("tutmap5"), h.Find("TutorialText").GetComponentInChildren<Text>()!.Value);
        Assert.False(h.Find("PlanetTutorialText").ActiveSelf);
        Assert.False(h.Find("PlanetTutorialDark").ActiveSelf);
        var dark = h.Find("TutorialDark");
        Assert.True(dark.ActiveInHierarchy);
        Assert.Equal(new Vector2(1920, 1080), dark.Rect().WorldRect.Size);
        Assert.Equal(Locale.GetDescription("ui_map_toplanet").ToUpperInvariant(), h.Find("TutorialSkip").GetComponentInChildren<Text>()!.Value);
        // Looks at the active texts in the whole scene, so a second button with the same caption
        // would be found wherever it sits.
        var waysBack = h.Scene.FindObjectsOfType<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Value == Locale.GetDescription("ui_map_toplanet").ToUpperInvariant());
        Assert.Single(waysBack);

        var overlay = Overlay;
        h.Click("TutorialSkip");

        Assert.False(overlay.IsPlaying);
        Assert.Equal(SceneNumbers.Planet, h.Context.Prefs.GetInt(PrefKeys.Scene));
        h.StepUntilScene(SceneNumbers.Loading, maxFrames: 2);
    }

    [Fact]
    public void SkippingEndsTheTutorialAndGoesToThePlanet()
    {
        Assert.Equal(Locale.GetDescription("ui_map_skip").ToUpperInvariant(), h.Find("TutorialSkip").GetComponentInChildren<Text>()!.Value);

        var overlay = Overlay;
        h.Click("TutorialSkip");

        Assert.False(overlay.IsPlaying);
        Assert.Equal(SceneNumbers.Planet, h.Context.Prefs.GetInt(PrefKeys.Scene));
        h.StepUntilScene(SceneNumbers.Loading, maxFrames: 2);
        // One more frame runs before the loading screen's target is read.
        h.Step();
        Assert.Equal(SceneNumbers.Planet, h.Controller<Loading>().Target);
    }
}
