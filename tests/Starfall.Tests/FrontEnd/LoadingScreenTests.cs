/*
 * Boots the loading scene in a GameHarness and steps frames until another scene opens, checking
 * which scene that is, how the bar fills and what the tip says. The scene to open comes from
 * PrefKeys.Scene, which preparePrefs writes before the harness starts. The last test instead
 * reaches the loading screen from the menu through SceneFlow.Go.
 */
using Starfall.FrontEnd;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>
/// Locale is static state, and xUnit doesn't run classes of one collection side by side, so none
/// here changes the language under another.
/// </summary>
[Collection("Locale")]
public sealed class LoadingScreenTests
{
    /// <summary>
    /// 1 and 5 open as stored, while 42 and 3 fall back to scene 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(1, 1)]
    [InlineData(42, 0)]
    [InlineData(3, 0)]
    public void OpensTheStoredSceneOrElseTheMainMenu(int stored, int expected)
    {
        using var h = new GameHarness(startScene: SceneNumbers.Loading, preparePrefs: p => p.SetInt(PrefKeys.Scene, stored));
        h.StepUntilScene(expected, maxFrames: 200);
        Assert.Equal(expected, h.SceneNumber);
    }

    [Fact]
    public void TextInTheSceneKeyOpensTheMainMenu()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Loading, preparePrefs: p => p.SetString(PrefKeys.Scene, "planet"));
        h.StepUntilScene(SceneNumbers.MainMenu, maxFrames: 200);
    }

    [Fact]
    public void TheBarTakesFiftyOneStepsBeforeTheNextSceneMayOpen()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Loading, preparePrefs: p => p.SetInt(PrefKeys.Scene, SceneNumbers.StarMap));
        var bar = h.Find("lbar").Require<LoadingBar>();
        int frames = 0;
        float lastFill = 0;
        // The cap of 300 frames ends the loop if the next scene never opens.
        while (h.SceneNumber == SceneNumbers.Loading && frames < 300)
        {
            Assert.True(bar.fillAmount >= lastFill, "the bar never goes back");
            // Read before the step, so after the loop it holds the fill of the last frame the
            // loading scene began.
            lastFill = bar.fillAmount;
            h.Step();
            frames++;
        }
        Assert.True(lastFill >= 1f, "the next scene opened before the bar was full");
        Assert.Equal(SceneNumbers.StarMap, h.SceneNumber);
        // 51 waits of 0.05 s; at 30 frames a second each wait spans two frames, so the screen stays up
        // 3.4 s, never less than the 2.5 s the bar stands for.
        Assert.InRange(frames, 100, 106);
    }

    [Fact]
    public void TheTipNamesItsNumberAndShowsThatTip()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Loading);
        string tip = h.TextOf("sovet");
        var lines = tip.Split('\n');
        Assert.Equal(2, lines.Length);
        string head = Locale.GetDescription("tip") + " " + Locale.NumberSign;
        Assert.StartsWith(head, lines[0]);
        int n = int.Parse(lines[0][head.Length..]);
        Assert.InRange(n, 1, 45);
        Assert.Equal(Locale.GetDescription("tip" + n), lines[1]);
    }

    [Fact]
    public void ALoadingScreenOpenedWithTheClockStoppedStillReachesItsScene()
    {
        // The planet's pause pressed after Map, while the window builds the loading screen behind it.
        using var h = new GameHarness(startScene: SceneNumbers.MainMenu);
        h.Context.Clock.TimeScale = 0;

        SceneFlow.Go(h.Context, SceneNumbers.StarMap);
        h.StepUntilScene(SceneNumbers.StarMap, 300);

        // The clock was stopped at 0, so reaching 1 shows that the way through the loading screen
        // started it again.
        Assert.Equal(1, h.Context.Clock.TimeScale);
    }
}
