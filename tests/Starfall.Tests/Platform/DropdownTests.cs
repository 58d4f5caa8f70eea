/*
 * Checks a Dropdown by tapping real canvas positions and reading its value, its events and the
 * drawing order. The constructor puts a three option list in the middle of the canvas and a button
 * under the place where the list opens. Tests tap the caption to open it, then an option, the
 * caption again or empty space. The lists picked and belowClicks record who received each click.
 */
using System.Numerics;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class DropdownTests
{
    // The caption spans y 510..570; option i spans 60 units below the one before it.
    private static readonly Vector2 Caption = new(960, 540);
    /// <summary>
    /// Gives the centre of option i: y is 480, 420 and 360 for the three options.
    /// </summary>
    private static Vector2 Option(int i) => new(960, 480 - 60 * i);

    private readonly EngineHarness h;
    private Dropdown dropdown = null!;
    private Button below = null!;
    private readonly List<int> picked = new();
    private int belowClicks;

    public DropdownTests()
    {
        h = new EngineHarness(s =>
        {
            var canvas = UIFactory.Canvas(s, "Canvas");
            dropdown = UIFactory.Dropdown(canvas, "Language", new[] { "English", "Deutsch", "Français" });
            dropdown.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 60));
            // A later sibling, so it would take the pointer first were the list not open.
            below = UIFactory.Button(canvas, "Below", "", Color.White);
            // Covers y 360 to 480, so Option(1) at y 420 is the button's own centre and a tap
            // there reaches one or the other.
            below.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(300, 120));
        });
        dropdown.onValueChanged.AddListener(picked.Add);
        below.onClick.AddListener(() => belowClicks++);
    }

    [Fact]
    public void ItOpensPicksAnOptionAndCloses()
    {
        h.Tap(Caption);
        Assert.True(dropdown.IsOpen);

        h.Tap(Option(2));

        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal(new[] { 2 }, picked);
        Assert.Equal(0, belowClicks);
    }

    [Fact]
    public void TheOpenListTakesThePointerOverWhatLiesBelow()
    {
        // With the list shut the same point belongs to the button, which proves the overlap that
        // the rest of the test relies on.
        h.Tap(Option(1));
        Assert.Equal(1, belowClicks);
        Assert.Equal("Below", h.Engine.Events.Hits[0].Name);

        h.Tap(Caption);
        // Hovers without pressing, so the hit list can be read while the list is still open; a tap
        // would pick the option and close it.
        h.Context.Input.SetPointer(Option(1), false);
        h.Step();
        Assert.Equal("Language", h.Engine.Events.Hits[0].Name);
        h.Tap(Option(1));

        Assert.Equal(1, belowClicks);
        Assert.Equal(1, dropdown.Value);
    }

    [Fact]
    public void ClickingTheCaptionOrElsewhereClosesWithoutAChange()
    {
        h.Tap(Caption);
        h.Tap(Caption);
        Assert.False(dropdown.IsOpen);

        h.Tap(Caption);
        h.Tap(new Vector2(100, 1000));
        Assert.False(dropdown.IsOpen);

        Assert.Equal(0, dropdown.Value);
        Assert.Empty(picked);
    }

    [Fact]
    public void PickingTheCurrentOptionChangesNothingAndValuesAreClamped()
    {
        h.Tap(Caption);
        h.Tap(Option(0));
        Assert.Empty(picked);

        // 9 is clamped to the last index, 2, and listeners get the clamped value.
        // SetValueWithoutNotify clamps -3 to 0 but tells nobody, so picked holds only the 2.
        dropdown.Value = 9;
        Assert.Equal(2, dropdown.Value);
        dropdown.SetValueWithoutNotify(-3);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(new[] { 2 }, picked);
    }

    [Fact]
    public void AnOpenListIsDrawnLastOverEverythingAndShowsTheCaption()
    {
        // A value other than the first makes the caption's text differ from the first option's, so
        // texts[0] can be told apart from the list.
        dropdown.Value = 1;
        var renderer = new RecordingRenderer();
        h.Tap(Caption);

        h.Engine.Frame(1f / 30f, renderer);

        var texts = renderer.OfKind("text").Select(c => c.Text).ToList();
        Assert.Equal("Deutsch", texts[0]);
        Assert.Equal(new[] { "English", "Deutsch", "Français" }, texts.TakeLast(3));
        Assert.Equal("Français", renderer.Calls[^1].Text);
        var lastFill = renderer.OfKind("fill").Last();
        // The last fill belongs to the last option: centred on (960, 360) and 300 by 60, its lower
        // left corner is (810, 330).
        Assert.Equal(new RectF(new Vector2(810, 330), new Vector2(300, 60)), lastFill.Rect);
    }

    [Fact]
    public void ANonInteractableDropdownStaysShut()
    {
        // The same tap on the caption opens the list in the other tests, so only this flag can
        // keep it shut.
        dropdown.Interactable = false;

        h.Tap(Caption);

        Assert.False(dropdown.IsOpen);
    }
}
