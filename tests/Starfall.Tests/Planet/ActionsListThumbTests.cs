using Starfall.Platform.UI;

namespace Starfall.Tests.Planet;

/// <summary>An actions list longer than its view shows a thumb for the part in view; a list that fits shows none.</summary>
[Collection("Locale")]
public sealed class ActionsListThumbTests
{
    [Fact]
    public void TheThumbIsSizedByTheShareInViewFollowsTheScrollAndHidesWhenAllFits()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
            (p.solars, p.solarpercent[0], p.solarpercent[1], p.solarpercent[2]) = (3, 30, 40, 50)));
        run.H.Click("bactions");
        var list = run.H.Find("p5list").Require<ScrollRect>();
        var thumb = run.H.Find("p5thumb").Require<RectTransform>();
        run.H.Step();
        float view = list.Rect().WorldRect.Height, height = list.Rect().SizeDelta.Y;
        float share = view / (view + list.MaxOffset);
        Assert.True(thumb.GameObject.ActiveSelf, "three sites overflow the list, so its thumb shows");
        Assert.Equal(height * share, thumb.SizeDelta.Y, 2);
        Assert.Equal(0f, thumb.AnchoredPosition.Y, 2);

        list.Offset = list.MaxOffset;
        run.H.Step();
        Assert.Equal(-(height - thumb.SizeDelta.Y), thumb.AnchoredPosition.Y, 2);

        // The status list holds no robot yet: nothing to scroll, no thumb.
        run.H.Click("btabp3");
        run.H.Step();
        Assert.False(run.H.Find("p3thumb").ActiveSelf);
    }
}
