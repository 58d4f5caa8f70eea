/*
 * Plays the story scene frame by frame and checks the typed text, the Next button, the backdrops
 * and the way out. A page types itself while Next is disabled; a press on the picture completes
 * the text and enables Next, which leads to the following page, usually through a black fade. The
 * last page, Skip and the back key all store the star map as the destination and open the loading
 * screen. The tests read the script's own fields, so they depend on its counter n running two
 * ahead of the page index.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>The story intro: typing, presses, the page steps with their fades, Next and Skip.</summary>
[Collection("Locale")]
public sealed class StoryTests
{
    // A spot over the picture, clear of every control.
    private static readonly Vector2 Picture = new(960, 700);

    /// <summary>
    /// Pages count from 0, while story.n is two higher: it is 7 while Page(5) is being typed.
    /// </summary>
    private static string Page(int i) => Locale.GetDescription("story" + i);

    private static StoryScript Story(GameHarness h) => h.Controller<StoryScript>();

    /// <summary>Shows the current page whole, presses Next and waits until the following page starts typing.</summary>
    private static void NextPage(GameHarness h)
    {
        var story = Story(h);
        // Next can't be pressed while the page is typing, so the picture is tapped first to
        // complete it.
        h.Tap(Picture);
        Assert.True(story.nextbutton.Interactable);
        // Remembered before the click, as the rise of n is the sign that the fade is over and the
        // next page has begun.
        int n = story.n;
        h.Click("NextButton");
        for (int i = 0; i < 300 && story.n == n; i++) h.Step();
        Assert.Equal(n + 1, story.n);
    }

    [Fact]
    public void APressShowsTheWholePageAndEnablesNext()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Story);
        var story = Story(h);
        // At two frames a character, 20 frames show about ten characters, enough to have begun and
        // too few to finish the page.
        h.Step(20);
        Assert.False(story.nextbutton.Interactable);
        Assert.InRange(story.storytext.Value.Length, 1, Page(0).Length - 1);
        // The typed text is the expected beginning and the page is the text searched, so a partly
        // typed page has to match from its first character.
        Assert.StartsWith(story.storytext.Value, Page(0));
        h.Tap(Picture);
        Assert.Equal(Page(0), story.storytext.Value);
        Assert.True(story.nextbutton.Interactable);
    }

    [Fact]
    public void AFortyCharacterPageScrollsAfterTheFifteenthAndTheThirtieth()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Story);
        var story = Story(h);
        // The scene is already typing its first page. That routine has to stop and its marks be
        // cleared, or two routines would write into the same text.
        story.StopAllRoutines();
        story.storytext.Value = "";
        story.scrolledat = 0;
        story.StartRoutine(story.TypeText(new string('x', 40)));
        var points = new List<int>();
        int frames = 0;
        for (; frames < 200 && !story.nextbutton.Interactable; frames++)
        {
            h.Step();
            // Notes a scroll position only when it changes, as scrolledat keeps its value over
            // many frames; 0 means no scroll yet.
            if (story.scrolledat != 0 && (points.Count == 0 || points[^1] != story.scrolledat)) points.Add(story.scrolledat);
        }
        // The scrolls come 15 characters apart; the next would be at 45, beyond the 40 characters
        // of this page.
        Assert.Equal([15, 30], points);
        Assert.Equal(40, story.storytext.Value.Length);
        // A frame and 0.01 s a character: at 30 frames a second, two frames each.
        Assert.Equal(80, frames);
    }

    [Fact]
    public void APressDuringAFadeDoesNotShortenTheNextPage()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Story);
        var story = Story(h);
        h.Tap(Picture);
        h.Click("NextButton");
        h.Step(10);
        Assert.True(story.blackScreen.GameObject.ActiveSelf);
        // Pressed while the screen is dark. If this press were kept for later, the next page would
        // appear whole at once.
        h.Tap(Picture);
        for (int i = 0; i < 300 && story.n == 2; i++) h.Step();
        // Six frames type about three characters, so a page shown whole would fail the range
        // below.
        h.Step(6);
        Assert.InRange(story.storytext.Value.Length, 1, Page(1).Length - 1);
        Assert.False(story.nextbutton.Interactable);
    }

    /// <summary>
    /// One pass through the whole story, since each backdrop builds on the state left by the page
    /// before; the blocks can't be reordered.
    /// </summary>
    [Fact]
    public void ThePagesStepThroughTheirBackdropsToTheStarMap()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Story);
        var story = Story(h);
        NextPage(h);
        Assert.False(story.planet.ActiveSelf);
        Assert.False(story.sun.ActiveSelf);
        Assert.True(story.hyper.IsPlaying);
        // A press during the jump ends it and opens the tunnel at once.
        h.Tap(Picture);
        Assert.False(story.hyper.IsPlaying);
        Assert.True(story.hspace.IsPlaying);
        Assert.False(story.engine1.IsPlaying);

        NextPage(h);
        Assert.True(story.planet.ActiveSelf);
        Assert.Same(story.planet2, story.planetsrc.Sprite);
        Assert.Same(story.nebula2, story.nebulasrc.Sprite);
        Assert.False(story.hspace.IsPlaying);
        Assert.True(story.spacesmoke.IsPlaying);
        // 330 frames are 11 seconds at 30 frames a second, by which time the ship has come to
        // about 0.81.
        h.Step(330);
        Assert.InRange(story.ship.LocalPosition.X, 0.8f, 0.82f);

        NextPage(h);
        Assert.False(story.ship.GameObject.ActiveSelf);
        Assert.False(story.nebula.ActiveSelf);
        // One second is enough for the first crack to fill completely.
        h.Step(30);
        Assert.True(story.crack1.FillAmount >= 1);

        NextPage(h);
        Assert.False(story.crack1.GameObject.ActiveSelf);
        Assert.False(story.storypic.ActiveSelf);
        Assert.True(story.smoke.IsPlaying);

        // The fifth page follows the fourth without going black.
        h.Tap(Picture);
        h.Click("NextButton");
        // Read straight after the click with no frame between, so even a fade that had only just
        // begun would be caught.
        Assert.False(story.blackScreen.GameObject.ActiveSelf);
        h.Step(4);
        Assert.Equal(7, story.n);
        Assert.StartsWith(story.storytext.Value, Page(5));

        h.Tap(Picture);
        Assert.Equal(Page(5), story.storytext.Value);
        // There is no page after this one, so Next leaves the scene within the click and stores
        // the destination as Skip does.
        h.Click("NextButton");
        Assert.Equal(SceneNumbers.StarMap, h.Context.Prefs.GetInt(PrefKeys.Scene));
        Assert.Equal(SceneNumbers.Loading, h.SceneNumber);
        h.StepUntilScene(SceneNumbers.StarMap);
    }

    [Fact]
    public void SkipLeadsThroughTheLoadingScreenToTheStarMapAndIsWritten()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Story);
        h.Click("SkipButton");
        Assert.Equal(SceneNumbers.Loading, h.SceneNumber);
        // Opened from the file and not taken from the running game, to show that the destination
        // was really written.
        var stored = new Starfall.Platform.Services.Prefs(Path.Combine(h.Folder, "prefs.json"));
        Assert.Equal(SceneNumbers.StarMap, stored.GetInt(PrefKeys.Scene));
        h.StepUntilScene(SceneNumbers.StarMap);
    }

    [Fact]
    public void TheBackKeyIsSkip()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Story);
        // The key is held for two frames and then released, like a short press on a device.
        h.Context.Input.SetBack(true);
        h.Step(2);
        h.Context.Input.SetBack(false);
        Assert.Equal(SceneNumbers.StarMap, h.Context.Prefs.GetInt(PrefKeys.Scene));
        Assert.Equal(SceneNumbers.Loading, h.SceneNumber);
    }
}
