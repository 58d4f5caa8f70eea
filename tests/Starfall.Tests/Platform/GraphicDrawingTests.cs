/*
 * Checks what interface graphics send to the renderer: fills, sprites, text and clips, with their
 * rectangles and colours. The constructor puts a canvas into the harness scene, a test hangs a
 * widget on it, and Draw runs one engine frame into the recording renderer, whose calls are then
 * read back by kind. The recorder answers for the latest frame, so a test may change a widget and
 * draw again. Pointer state has to be set before the frame that should show it. xUnit builds a new
 * instance for each test case, so neither scene nor recorder carries over.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

/// <summary>What interface graphics hand to the renderer.</summary>
public sealed class GraphicDrawingTests
{
    /// <summary>
    /// A 400 by 100 rectangle whose centre is (960, 540): 760 + 200 and 490 + 50. Widgets placed at
    /// the canvas centre with Box.Size land exactly here, so expected rectangles can be written as
    /// plain numbers.
    /// </summary>
    private static readonly RectF Box = new(new Vector2(760, 490), new Vector2(400, 100));
    private readonly EngineHarness h = new(_ => { });
    private readonly RecordingRenderer renderer = new();
    private readonly GameObject canvas;

    public GraphicDrawingTests() => canvas = UIFactory.Canvas(h.Scene, "Canvas");

    private void Draw() => h.Engine.Frame(1f / 30f, renderer);

    /// <summary>
    /// Anchors the panel at the canvas centre with no offset, so its world rectangle is Box.
    /// </summary>
    private Image CentredPanel(Color color)
    {
        var image = UIFactory.Panel(canvas, "Panel", color);
        image.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Box.Size);
        return image;
    }

    /// <summary>
    /// The filled part is the size times the amount, measured from the lower left corner: 0.25 of
    /// 400 is 100 wide, and 0.5 of 100 is 50 high when vertical. An amount of 3 is held to the full
    /// 400.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 760, 490, 400, 100)]
    [InlineData(0.25f, false, 760, 490, 100, 100)]
    [InlineData(0.5f, true, 760, 490, 400, 50)]
    [InlineData(3f, false, 760, 490, 400, 100)]
    public void AnImageFillsTheLeftOrBottomPartOfItsRectangle(float fill, bool vertical, float x, float y, float w, float ht)
    {
        var image = CentredPanel(Color.Green);
        image.FillAmount = fill;
        image.FillVertical = vertical;

        Draw();

        var call = Assert.Single(renderer.OfKind("fill"));
        Assert.Equal(new RectF(new Vector2(x, y), new Vector2(w, ht)), call.Rect);
        Assert.Equal(Color.Green, call.Color);
    }

    /// <summary>
    /// Zero and below must give no call at all, not a rectangle of zero or negative width. The
    /// canvas itself draws nothing either, so the whole call list can be checked.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AnEmptyFillDrawsNothing(float fill)
    {
        CentredPanel(Color.Green).FillAmount = fill;

        Draw();

        Assert.Empty(renderer.Calls);
    }

    /// <summary>
    /// Rectangle and texture range are cut by the same share. Half of a horizontal fill is 200 of
    /// 400 wide with u ending at 0.5; cutting the rectangle alone would squeeze the whole picture
    /// into it.
    /// </summary>
    [Theory]
    [InlineData(false, 200f, 100f, 0.5f, 1f)]
    [InlineData(true, 400f, 50f, 1f, 0.5f)]
    public void ASpritedImageShowsTheFilledPartOfItsPictureNotAllOfItSqueezed(bool vertical, float w, float ht, float u, float v)
    {
        var image = CentredPanel(Color.White);
        image.Sprite = TestArt.Sprite();
        image.FillAmount = 0.5f;
        image.FillVertical = vertical;

        Draw();

        var call = Assert.Single(renderer.OfKind("sprite"));
        Assert.Equal(Quad.FromRect(new RectF(Box.Min, new Vector2(w, ht))), call.Quad);
        Assert.Equal(new UvRect(Vector2.Zero, new Vector2(u, v)), call.Uv);
    }

    [Fact]
    public void TextIsDrawnInItsRectangleUnlessEmptyOrInvisible()
    {
        var label = UIFactory.Label(canvas, "Label", "Hello", 40, TextAlign.MiddleLeft, Color.Red);
        label.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Box.Size);

        Draw();
        var call = Assert.Single(renderer.OfKind("text"));
        Assert.Equal("Hello", call.Text);
        Assert.Equal(Box, call.Rect);
        Assert.Equal(Color.Red, call.Color);
        Assert.Equal("Hello", label.ToString());

        // Empty text and a fully transparent colour are tried one at a time; "x" is set first so
        // that only the alpha can be what suppresses the second call.
        label.Value = "";
        Draw();
        Assert.Empty(renderer.OfKind("text"));

        label.Value = "x";
        label.Color = Color.Red.WithAlpha(0);
        Draw();
        Assert.Empty(renderer.OfKind("text"));
    }

    /// <summary>
    /// The bar's inside is inset by 4 on each side, which leaves 400 - 8 = 392 by 92. Half of that
    /// is 196, and an amount of 2 stops at 392.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 196f)]
    [InlineData(1f, 392f)]
    [InlineData(2f, 392f)]
    public void ALoadingBarFillsItsInsideFromTheLeft(float amount, float width)
    {
        var bar = UIFactory.Bar(canvas, "Bar", Color.Black, Color.Green);
        bar.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Box.Size);
        bar.fillAmount = amount;

        Draw();

        var fills = renderer.OfKind("fill").ToList();
        Assert.Equal(Box, fills[0].Rect);
        // At zero the background is the one fill left, so there is no second call to inspect.
        if (width == 0) { Assert.Single(fills); return; }
        Assert.Equal(2, fills.Count);
        Assert.Equal(new RectF(Box.Min + new Vector2(4, 4), new Vector2(width, 92)), fills[1].Rect);
        Assert.Equal(Color.Green, fills[1].Color);
    }

    [Fact]
    public void AControlShowsThePointerOverItPressingItAndWhenItIsOff()
    {
        var face = new Color(0.5f, 0.5f, 0.5f, 1f);
        var button = UIFactory.Button(canvas, "Go", "", face);
        button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Box.Size);
        // Lies well outside Box, which begins at x 760, so the first frame shows the face without
        // any tint.
        var away = new Vector2(10, 10);
        h.Context.Input.SetPointer(away, false);
        Draw();
        Assert.Equal(face, Face());

        h.Context.Input.SetPointer(Box.Center, false);
        Draw();
        Assert.True(Face().R > face.R, "the button under the pointer is lighter");
        h.Context.Input.SetPointer(Box.Center, true);
        Draw();
        Assert.True(Face().R < face.R, "a held button shows it is pressed");
        h.Context.Input.SetPointer(Box.Center, false);
        Draw();
        Assert.True(Face().R > face.R, "let go, it is under the pointer again");
        h.Context.Input.SetPointer(away, false);
        Draw();
        Assert.Equal(face, Face());

        // The pointer goes back over the button to show that being off wins over the hover look.
        button.Interactable = false;
        h.Context.Input.SetPointer(Box.Center, false);
        Draw();
        Assert.True(Face().A < 1f, "a switched-off button is dimmed, under the pointer too");

        // A button's face lies on its lip, the last of its fills.
        Color Face() => renderer.OfKind("fill").Last().Color;
    }

    [Fact]
    public void AButtonStandsOnADarkerLipAlongItsBottom()
    {
        var face = new Color(0.5f, 0.5f, 0.5f, 1f);
        UIFactory.Button(canvas, "Go", "", face).Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Box.Size);
        h.Context.Input.SetPointer(new Vector2(10, 10), false);

        Draw();

        // Order matters: the lip is drawn first over all of Box, then the face covers it except
        // for a strip at the bottom. The face starts higher by ButtonLip and is shorter by the
        // same amount, so both end at the same top edge.
        var fills = renderer.OfKind("fill").ToList();
        Assert.Equal(2, fills.Count);
        Assert.Equal(Box, fills[0].Rect);
        Assert.True(fills[0].Color.R < face.R && fills[0].Color.A == 1f, "the lip is a darker shade of the face");
        Assert.Equal(new RectF(Box.Min + new Vector2(0, UIFactory.ButtonLip), Box.Size - new Vector2(0, UIFactory.ButtonLip)), fills[1].Rect);
        Assert.Equal(face, fills[1].Color);
    }

    [Fact]
    public void AToggleShowsItIsPressedToo()
    {
        var toggle = UIFactory.Toggle(canvas, "Switch", "Switch");
        toggle.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Box.Size);
        var face = toggle.TargetGraphic!;
        h.Context.Input.SetPointer(Box.Center, false);
        // A step without a renderer is enough here, since the tint is read from the graphic and
        // not from a draw call.
        h.Step();
        var hover = face.Tint;
        h.Context.Input.SetPointer(Box.Center, true);
        h.Step();
        Assert.True(face.Tint.R < hover.R && hover.R > 1f, "lighter under the pointer, darker while pressed");
        h.Context.Input.SetPointer(Box.Center, false);
        h.Step();
        Assert.Equal(hover, face.Tint);
        // Press and release over the same control also count as a click, so the toggle ends up on.
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void AScrollAreaClipsWhatItDrawsAndSkipsWhatLiesOutside()
    {
        var scroll = UIFactory.Scroll(canvas, "List", Color.Black);
        scroll.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        // The content is 900 high in a view of 300. Inside is centred 50 below the content's top
        // and spans 0 to 100, so it shows; Outside is centred 600 below and spans 550 to 650,
        // beyond the view.
        scroll.Content!.SizeDelta = new Vector2(0, 900);
        var inside = UIFactory.Panel(scroll.Content.GameObject, "Inside", Color.Green);
        inside.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(300, 100), new Vector2(0.5f, 0.5f));
        var outside = UIFactory.Panel(scroll.Content.GameObject, "Outside", Color.Red);
        outside.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(300, 100), new Vector2(0.5f, 0.5f));

        Draw();

        // The background is drawn before the clip is pushed, the visible child between push and
        // pop, and the red panel gives no call at all. The clip is the view itself: 960 - 200 =
        // 760 and 540 - 150 = 390.
        Assert.Equal(new[] { "fill", "push-clip", "fill", "pop-clip" }, renderer.Calls.Select(c => c.Kind));
        Assert.Equal(new RectF(new Vector2(760, 390), new Vector2(400, 300)), renderer.Calls[1].Rect);
        Assert.Equal(Color.Green, renderer.Calls[2].Color);
    }
}
