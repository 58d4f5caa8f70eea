/*
 * Runs frames of the planet scene through a recording renderer and checks which strings reach the
 * screen, so the empty-list hint is judged by what is drawn. A colony with three solar sites
 * overflows the p5 list, while its p3 list has no entries.
 */
using Starfall.FrontEnd;
using Starfall.Platform.UI;
using Starfall.Tests.Platform;

namespace Starfall.Tests.Planet;

/// <summary>The actions menu's lists say "nothing here" only while they are empty, whatever the scroll.</summary>
[Collection("Locale")]
public sealed class ActionsListHintTests
{
    private static List<string> Drawn(PlanetRun run)
    {
        // Runs one frame of a thirtieth of a second, so an offset or tab set just before the call
        // is already in the texts returned.
        var renderer = new RecordingRenderer();
        run.H.Game.Frame(1f / 30f, renderer);
        return renderer.OfKind("text").Select(c => c.Text!).ToList();
    }

    [Fact]
    public void TheHintIsDrawnInAnEmptyListAndNeverThroughAFullOne()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
            (p.solars, p.solarpercent[0], p.solarpercent[1], p.solarpercent[2]) = (3, 30, 40, 50)));
        string hint = Locale.GetDescription("ui_list_empty");
        run.H.Click("bactions");
        var list = run.H.Find("p5list").Require<ScrollRect>();
        Assert.True(list.MaxOffset > 0, "three sites should fill more than the list's height");

        // Top, middle and end of the scroll are tried; the second site's "40 %" must be drawn at
        // each.
        foreach (float offset in new[] { 0f, list.MaxOffset / 2, list.MaxOffset })
        {
            list.Offset = offset;
            var drawn = Drawn(run);
            Assert.Contains("40 %", drawn);
            Assert.DoesNotContain(hint, drawn);
        }

        // No robot stands yet: the status list is empty and says so.
        run.H.Click("btabp3");
        Assert.Contains(hint, Drawn(run));
        run.H.Click("btabp5");
        Assert.DoesNotContain(hint, Drawn(run));
    }
}
