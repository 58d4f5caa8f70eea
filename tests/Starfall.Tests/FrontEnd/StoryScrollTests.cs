using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>The story's page scrolls by the lines the window really sets, so a page that fits keeps its start in view.</summary>
public sealed class StoryScrollTests
{
    /// <summary>Every text takes the same number of lines, whatever its length.</summary>
    private sealed class FixedLines(int lines) : ITextMeasure
    {
        public int Lines(string text, float width, float size) => lines;
        public float Widest(string text, float width, float size) => width;
    }

    [Theory]
    [InlineData(8, false)]   // 8 lines of 36 fill 288 of the view's 392: the page's first line stays at the top
    [InlineData(10, false)]  // 360: still fits
    [InlineData(14, true)]   // 504: the newest line is shown at the bottom
    public void APageScrollsOnlyWhenItsLinesOverflowTheView(int lines, bool scrolls)
    {
        using var h = new GameHarness(startScene: SceneNumbers.Story);
        h.Context.TextMeasure = new FixedLines(lines);
        var story = h.Controller<StoryScript>();
        story.StopAllRoutines();
        story.storytext.Value = "";
        story.StartRoutine(story.TypeText(new string('x', 60)));
        for (int i = 0; i < 200 && !story.nextbutton.Interactable; i++) h.Step();
        Assert.True(story.nextbutton.Interactable);
        Assert.Equal(scrolls, story.scroll.Offset > 0);
        if (scrolls) Assert.Equal(lines * story.storytext.FontSize - story.viewheight, story.scroll.Offset, 1f);
    }
}
