/*
 * Checks that a tab group shows one page at a time and colours the tab that belongs to it. The
 * builder adds three tabs with their pages, and the pages list keeps the same order, so an index
 * means the same in the group and in the tests. Selection is tried both by clicks and by direct
 * calls.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class TabGroupTests
{
    private readonly EngineHarness h;
    private TabGroup tabs = null!;
    private readonly List<GameObject> pages = new();

    public TabGroupTests()
    {
        h = new EngineHarness(s =>
        {
            var canvas = UIFactory.Canvas(s, "Canvas");
            tabs = canvas.AddComponent<TabGroup>();
            for (int i = 0; i < 3; i++)
            {
                var tab = UIFactory.Button(canvas, $"Tab{i}", $"Tab {i}", Color.White);
                // Tabs 180 wide stand 200 apart, so a click on one cannot land on its neighbour.
                tab.Rect().Place(new Vector2(0, 1), new Vector2(i * 200, 0), new Vector2(180, 80));
                var page = UIFactory.Group(canvas, $"Page{i}");
                page.Rect().Stretch(0, 0, 0, 100);
                pages.Add(page);
                tabs.Add(tab, page);
            }
        });
    }

    private bool[] Shown() => pages.Select(p => p.ActiveSelf).ToArray();
    /// <summary>
    /// The colour is read from the image on the button's own object; Require fails the test if
    /// there is none.
    /// </summary>
    private Color TabColor(int i) => h.Scene.FindIncludingInactive($"Tab{i}")!.Require<Image>().Color;

    [Fact]
    public void TheFirstPageShowsAtFirst()
    {
        // Nothing has been selected yet: the group shows its first page without being told to.
        Assert.Equal(0, tabs.Selected);
        Assert.Equal(new[] { true, false, false }, Shown());
        Assert.Equal(tabs.SelectedColor, TabColor(0));
    }

    [Fact]
    public void ClickingATabShowsItsPageOnlyAndMarksTheTab()
    {
        h.Click("Tab2");

        Assert.Equal(2, tabs.Selected);
        Assert.Equal(new[] { false, false, true }, Shown());
        Assert.Equal(tabs.SelectedColor, TabColor(2));
        Assert.Equal(tabs.IdleColor, TabColor(0));
        Assert.Equal(tabs.IdleColor, TabColor(1));

        h.Click("Tab1");
        Assert.Equal(new[] { false, true, false }, Shown());
    }

    /// <summary>
    /// The indices just outside the valid 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void AnUnknownTabChangesNothing(int index)
    {
        // Moves off the first page, so that ignoring the bad index differs from falling back to 0.
        tabs.Select(1);

        tabs.Select(index);

        Assert.Equal(1, tabs.Selected);
        Assert.Equal(new[] { false, true, false }, Shown());
    }
}
