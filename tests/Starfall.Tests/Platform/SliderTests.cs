/*
 * Tests a slider from 0 to 10 on a track 400 wide, both by moving the pointer and by setting
 * Value. The constructor builds it and records the values its change event sends in a list, so the
 * tests can check how often it fires as well as the result. The drawing tests run a frame with a
 * recording renderer and measure the shapes it was given.
 */
using System.Numerics;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class SliderTests
{
    // The track spans x 760..1160.
    private static Vector2 At(float x) => new(x, 540);

    private readonly EngineHarness h;
    private Slider slider = null!;
    private readonly List<float> heard = new();

    public SliderTests()
    {
        h = new EngineHarness(s =>
        {
            var canvas = UIFactory.Canvas(s, "Canvas");
            slider = UIFactory.Slider(canvas, "Volume", Color.Black, Color.Green);
            slider.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40));
            slider.Min = 0;
            slider.Max = 10;
        });
        // Attached after the scene is built, so setting Min and Max isn't recorded.
        slider.onValueChanged.AddListener(heard.Add);
    }

    /// <summary>
    /// Leaves the pointer down. Calling it again without Release is therefore a drag and not a new
    /// press.
    /// </summary>
    private void Press(Vector2 p) { h.Context.Input.SetPointer(p, true); h.Step(); }
    private void Release(Vector2 p) { h.Context.Input.SetPointer(p, false); h.Step(); }

    [Fact]
    public void TheValueFollowsThePointerAndIsClampedToTheTrack()
    {
        // The value is the pointer's share of the track: (860 - 760) / 400 * 10 = 2.5, and at 1060
        // it is 300 / 400 * 10 = 7.5.
        Press(At(860));
        Assert.Equal(2.5f, slider.Value, 4);

        Press(At(1060));
        Assert.Equal(7.5f, slider.Value, 4);
        // The drag goes on with the pointer far off the slider, and the value stops at the end of
        // the range.
        Press(At(5000));
        Assert.Equal(10f, slider.Value);
        Press(At(-300));
        Assert.Equal(0f, slider.Value);
        Release(At(-300));

        Assert.Equal(new[] { 2.5f, 7.5f, 10f, 0f }, heard);
        Assert.Equal(0f, slider.NormalizedValue);
    }

    [Fact]
    public void WholeNumbersRound()
    {
        slider.WholeNumbers = true;

        // 864 gives 104 / 400 * 10 = 2.6, which rounds to 3.
        Press(At(864));
        Assert.Equal(3f, slider.Value);
        slider.Value = 6.4f;
        Assert.Equal(6f, slider.Value);
        // 6.2 rounds to the 6 already set, so no event follows.
        slider.Value = 6.2f;
        Assert.Equal(new[] { 3f, 6f }, heard);
    }

    [Fact]
    public void SetValuesAreClampedAndANonInteractableSliderIgnoresThePointer()
    {
        slider.Value = 42;
        Assert.Equal(10f, slider.Value);
        slider.Value = -1;
        Assert.Equal(0f, slider.Value);

        slider.Interactable = false;
        // On an active slider this press would give 6.
        Press(At(1000));
        Release(At(1000));
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void TheFillAndHandleShowTheValue()
    {
        slider.Value = 2.5f;
        var renderer = new RecordingRenderer();

        h.Engine.Frame(1f / 30f, renderer);

        var fills = renderer.OfKind("fill").ToList();
        Assert.Equal(400f, fills[0].Rect.Width);
        // The first fill is the whole track and the second the filled part: 2.5 of 10 is a quarter
        // of 400. The handle's centre lies at its end, 760 + 100 = 860.
        Assert.Equal(100f, fills[1].Rect.Width, 3);
        var handle = Assert.Single(renderer.OfKind("circle"));
        Assert.Equal(860f, handle.Rect.Center.X, 3);
    }

    [Fact]
    public void UnderThePointerTheHandleGrowsAndTheFillLightensUnlessItIsOff()
    {
        slider.Value = 5f;
        (float radius, float fillGreen) Drawn(Vector2 pointer)
        {
            h.Context.Input.SetPointer(pointer, false);
            var renderer = new RecordingRenderer();
            h.Engine.Frame(1f / 30f, renderer);
            return (renderer.OfKind("circle").Single().Rect.Width / 2, renderer.OfKind("fill").ToList()[1].Color.G);
        }
        var away = Drawn(new Vector2(100, 100));
        var over = Drawn(At(900));
        Assert.True(over.radius > away.radius);
        Assert.True(over.fillGreen > away.fillGreen);
        slider.Interactable = false;
        // Switched off, the handle keeps its resting size even with the pointer on it.
        Assert.Equal(away.radius, Drawn(At(900)).radius);
        slider.Interactable = true;
        // Compares radius and colour together, so hovering must leave no trace once the pointer
        // has gone.
        Assert.Equal(away, Drawn(new Vector2(100, 100)));
    }
}
