/*
 * Walks through the planet scene's tutorial as a player would, by taps, clicks, the back key and
 * the passing of time, and checks which frame, dim layer, text and buttons are live. The
 * constructor opens a run marked as new, and Dispose closes whichever run the test holds at the
 * end. Frames 0 to 2 move on by a press, frame 3 by a robot block order, frames 4 and 5 by time,
 * and frame 6 waits for its finish button. ToFrame replays that path, so tests of later frames
 * depend on the earlier ones working.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Planet;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.FrontEnd;

[Collection("Locale")]
public sealed class TutorialPlanetTests : IDisposable
{
    // Open ground on the main screen and a blank stretch of the menu's lists, away from every control.
    private static readonly Vector2 somewhere = new(900, 540);
    private static readonly Vector2 inTheMenu = new(1300, 600);

    /// <summary>
    /// Not readonly, because some tests dispose of the run from the constructor and put another in
    /// its place.
    /// </summary>
    private PlanetRun run;

    public TutorialPlanetTests() => run = NewRun();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The preference is handed over with the run's construction, since the tutorial's choice to
    /// play is already made when a test first looks at it. The default 1000 of metal covers a robot
    /// block, which costs 200.
    /// </summary>
    private static PlanetRun NewRun(int newGame = 1, float metal = 1000) =>
        new(PlanetRun.Colony(p => p.metal = metal), prefs: p => p.SetInt(PrefKeys.NewGame, newGame));

    /// <summary>
    /// Looked up afresh at each use: after the scene is left and loaded again, a stored controller
    /// would belong to the old scene.
    /// </summary>
    private Tutorial2 T => run.H.Controller<Tutorial2>();
    private int Frame => T.overlay.CurrentFrame;
    private string Shown(string box) => run.H.Find(box).GetComponentInChildren<Text>()!.Value;
    private bool Visible(string name) => run.H.Find(name).ActiveInHierarchy;

    /// <summary>
    /// The actions button must stay first, because a test leaves it out with Skip(1).
    /// </summary>
    private Selectable[] Locked => [.. T.bactions, T.bcraft, T.brobots, T.bship, T.bpause, T.bmap, T.blearn];

    /// <summary>
    /// Works only from frame 0, as it replays the steps from the start. For frame 5 it makes three
    /// taps, opens the menu, orders a robot block and waits once. From frame 4 on the actions menu
    /// is therefore open, one block has been ordered and its metal spent.
    /// </summary>
    private void ToFrame(int frame)
    {
        for (int f = 0; f < Math.Min(frame, 3); f++) run.H.Tap(somewhere);
        if (frame >= 4)
        {
            run.H.Click("bactions");
            run.H.Click("bcreateRoboblock");
        }
        // 302 steps are enough to run out one timed frame but not two, so each wait moves on by
        // exactly one.
        if (frame >= 5) run.H.Step(10 * 30 + 2);
        if (frame >= 6) run.H.Step(10 * 30 + 2);
        Assert.Equal(frame, Frame);
    }

    /// <summary>
    /// The key is held for one step and released for another, so that a later call counts as a new
    /// press.
    /// </summary>
    private void Back()
    {
        run.H.Context.Input.SetBack(true);
        run.H.Step();
        run.H.Context.Input.SetBack(false);
        run.H.Step();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ItStartsOnlyWhileTheRunIsNew(int newGame, bool plays)
    {
        // The constructor has already opened a run with the default preference; it is closed
        // before its replacement is made.
        run.Dispose();
        run = NewRun(newGame);
        Assert.Equal(plays, T.Enabled);
        Assert.Equal(plays, T.overlay.IsPlaying);
        Assert.Equal(plays, Visible("TutorialDark"));
        if (plays) Assert.Equal(Locale.GetDescription("tutplanet0"), Shown("TutorialText"));
        Assert.All(Locked, c => Assert.True(c.Interactable));
    }

    [Fact]
    public void TheFirstFramesMoveOnByPressesAndLeaveOnlyTheActionsButton()
    {
        run.H.Tap(somewhere);
        Assert.Equal(1, Frame);
        // The controls are still live on frame 1 and are switched off with frame 2.
        Assert.All(Locked, c => Assert.True(c.Interactable));

        run.H.Tap(somewhere);
        Assert.Equal(2, Frame);
        Assert.All(Locked, c => Assert.False(c.Interactable));
        Assert.Equal(Locale.GetDescription("tutplanet2"), Shown("TutorialText"));

        run.H.Tap(somewhere);
        Assert.Equal(3, Frame);
        Assert.False(Visible("TutorialDark"));
        Assert.False(Visible("TutorialText"));
        Assert.True(Visible("TutorialRightDark"));
        Assert.Equal(Locale.GetDescription("tutplanet3"), Shown("TutorialRightText"));
        Assert.True(T.bcraft.Interactable);
        // The first entry, the actions button, is skipped and not checked here; apart from it,
        // bcraft is the one control left on.
        Assert.All(Locked.Skip(1).Where(c => c != T.bcraft), c => Assert.False(c.Interactable));
    }

    [Fact]
    public void TheMenuStepWaitsForTheRobotBlockOrder()
    {
        ToFrame(3);
        // A press on open ground moved the frames before this one, but here it must neither move
        // the tutorial nor open the menu.
        run.H.Tap(somewhere);
        Assert.Equal(3, Frame);
        Assert.False(run.Planet.actionsPanel.ActiveSelf);
        Assert.True(Visible("TutorialRightText"));

        run.H.Click("bactions");
        Assert.True(run.Planet.actionsPanel.ActiveSelf);
        Assert.Equal(3, Frame);
        Assert.True(Visible("TutorialRbbDark"));
        Assert.Equal(Locale.GetDescription("tutplanet3"), Shown("TutorialRbbText"));
        // With the tabs and the close button off, the player cannot leave the page that holds the
        // robot block's order.
        Assert.All(T.tabs, tab => Assert.False(tab.Interactable));
        Assert.False(T.bclose.Interactable);
        // Only the robot block's order answers: the other cards lie under the dim.
        run.H.Click("bcreateSolar");
        run.H.Tap(inTheMenu);
        Assert.Equal(3, Frame);
        Assert.Equal(0, run.Planet.planetxml.solars);
    }

    [Theory]
    [InlineData(1000f, 800f, 1)]
    [InlineData(100f, 100f, 0)]
    public void OrderingARobotBlockMovesOnWhetherOrNotItGoesThrough(float metal, float left, int blocks)
    {
        run.Dispose();
        run = NewRun(metal: metal);
        ToFrame(3);
        run.H.Click("bactions");
        // A refused order still answers in this step: a dimmed button here would leave the player stuck.
        Assert.True(T.brbb.Interactable);

        run.H.Click("bcreateRoboblock");

        Assert.Equal(4, Frame);
        Assert.Equal((left, blocks), (run.Planet.Stores.Metal.Value, run.Planet.planetxml.roboblocks));
        Assert.False(Visible("TutorialRbbDark"));
        Assert.False(Visible("TutorialRbbText"));
        Assert.True(Visible("TutorialCraftDark"));
        Assert.Equal(Locale.GetDescription("tutplanet4"), Shown("TutorialCraftText"));
        Assert.True(T.bclose.Interactable);
        run.H.Click("bactionsclose");
        Assert.False(run.Planet.actionsPanel.ActiveSelf);
    }

    [Fact]
    public void TheLastFramesBringTheFinishButton()
    {
        ToFrame(4);
        // A tap does not hurry frame 4; it ends by time.
        run.H.Tap(inTheMenu);
        Assert.Equal(4, Frame);
        run.H.Step(10 * 30 + 2);
        Assert.Equal(5, Frame);
        Assert.Equal(Locale.GetDescription("tutplanet5"), Shown("TutorialCraftText"));
        Assert.False(Visible("bcomplete"));

        // On frame 5 a tap brings out the finish button early, while the frame itself still runs
        // its full time.
        run.H.Tap(inTheMenu);

        Assert.Equal(5, Frame);
        Assert.True(Visible("bcomplete"));
        Assert.False(run.H.Find("TutorialRightDark").ActiveSelf);
        Assert.False(run.H.Find("TutorialRightText").ActiveSelf);
        run.H.Step(10 * 30 + 2);
        Assert.Equal(6, Frame);
        Assert.True(Visible("TutorialDark"));
        Assert.Equal(Locale.GetDescription("tutplanet6"), Shown("TutorialText"));
        // No frame follows 6, so a press leaves both the frame and the button as they are.
        run.H.Tap(somewhere);
        Assert.Equal(6, Frame);
        Assert.True(Visible("bcomplete"));
    }

    [Fact]
    public void FinishingSwitchesEverythingBackOnAndEndsTheNewRun()
    {
        ToFrame(6);
        // Reached without a press on the frame before: the last frame names the button, so it shows with it.
        Assert.True(Visible("bcomplete"));
        // Both are kept from before the finish, so the end of the test can tell whether the later
        // order touched them.
        var overlay = T.overlay;
        var textBox = overlay.textBox;

        run.H.Click("bcomplete");

        Assert.False(overlay.IsPlaying);
        Assert.False(T.Enabled);
        Assert.False(run.H.Find("bcomplete").ActiveSelf);
        foreach (var layer in new[] { "TutorialDark", "TutorialText", "TutorialRightDark", "TutorialRightText", "TutorialRbbDark", "TutorialRbbText", "TutorialCraftDark", "TutorialCraftText" })
            Assert.False(run.H.Find(layer).ActiveSelf, layer);
        Assert.All([.. Locked, T.bclose, .. T.tabs], c => Assert.True(c.Interactable));
        Assert.Equal(0, run.H.Context.Prefs.GetInt(PrefKeys.NewGame));
        // A second Prefs opened on the same path shows that the value reached the file. The
        // default of -1 tells a missing entry from a stored 0.
        Assert.Equal(0, new Prefs(run.H.Context.Prefs.Path).GetInt(PrefKeys.NewGame, -1));

        // The finished tutorial no longer hears of robot-block orders.
        run.H.Click("bactions");
        run.H.Click("bcreateRoboblock");
        // One block was ordered inside ToFrame and one just now.
        Assert.Equal(2, run.Planet.planetxml.roboblocks);
        Assert.Same(textBox, overlay.textBox);
        Assert.False(overlay.IsPlaying);
    }

    [Fact]
    public void TheBackKeysPauseLiesOverTheTutorialAndItsPressesDoNotMoveIt()
    {
        Back();
        Assert.True(run.Planet.pausePanel.ActiveSelf);
        Assert.Equal(0, Frame);

        // This click is a press as well, and on frame 0 a press would normally move the tutorial
        // on; it must not count while the pause lies on top.
        run.H.Click("bresume");

        Assert.False(run.Planet.pausePanel.ActiveSelf);
        Assert.Equal(0, Frame);
        Assert.True(Visible("TutorialDark"));
        run.H.Tap(somewhere);
        Assert.Equal(1, Frame);
    }

    [Fact]
    public void LeavingBeforeTheEndAndComingBackStartsAgainFromTheFirstFrame()
    {
        ToFrame(4);
        // ToFrame(4) leaves the actions menu open, so it is closed before the back key is used to
        // reach the pause panel.
        run.H.Click("bactionsclose");
        Back();
        run.H.Click("bmainmenu");
        run.H.StepUntilScene(SceneNumbers.MainMenu);
        // Leaving does not clear the mark of a new run, which is why the tutorial plays again on
        // return.
        Assert.Equal(1, run.H.Context.Prefs.GetInt(PrefKeys.NewGame));

        SceneFlow.Go(run.H.Context, SceneNumbers.Planet);
        run.H.StepUntilScene(SceneNumbers.Planet);
        run.H.Step(2);

        Assert.True(T.overlay.IsPlaying);
        Assert.Equal(0, Frame);
        Assert.True(Visible("TutorialDark"));
        Assert.Equal(Locale.GetDescription("tutplanet0"), Shown("TutorialText"));
        Assert.True(T.bcraft.Interactable);
    }
}
