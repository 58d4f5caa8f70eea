/*
 * Puts sprites, texts, lights and panels into a scene with one camera, runs a frame and compares
 * the calls that reach a RecordingRenderer. Put adds a sprite object, Draw runs the frame with the
 * recorder, and Only picks the single call for a named sprite. Expected corners are in screen
 * pixels: the world's origin lands on (960, 540), and y grows upward as it does in the world.
 * Calls are recorded in drawing order, so a later one lies on top.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;
using static Starfall.Tests.Platform.TestArt;

namespace Starfall.Tests.Platform;

/// <summary>What the world's renderers hand to the backend. The camera shows 108 pixels a unit around the origin.</summary>
public sealed class FrameDrawerTests
{
    private readonly EngineHarness h = new(s => s.CreateObject("Camera").AddComponent<Camera>());
    private readonly RecordingRenderer renderer = new();

    private void Draw() => h.Engine.Frame(1f / 30f, renderer);

    /// <summary>
    /// Without a pivot the sprite sits centred on its object. It is one unit wide, so at the origin
    /// it spans 906 to 1014 across and 486 to 594 up.
    /// </summary>
    private SpriteRenderer Put(string name, float z = 0, int order = 0, Vector2? pivot = null)
    {
        var go = h.Scene.CreateObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        return go.AddComponent(new SpriteRenderer { Sprite = Sprite(name, pivot: pivot), SortingOrder = order });
    }

    /// <summary>
    /// Fails when the name was drawn twice as well as when it was not drawn.
    /// </summary>
    private DrawCall Only(string spriteName) => Assert.Single(renderer.OfKind("sprite"), c => c.Sprite!.Name == spriteName);

    [Fact]
    public void TheWorldDrawsFarToNearThenBySortingOrderThenByCreation()
    {
        // A larger z is farther away. Depth decides first, so the sprite at z -3 comes last in
        // spite of its order of -10. At z 0 the order of 5 puts front-high behind two sprites
        // created after it, and those two keep their order of creation.
        Put("mid", z: 1);
        Put("front-high", z: 0, order: 5);
        Put("front-first", z: 0);
        Put("front-second", z: 0);
        Put("back", z: 2);
        Put("in-front-of-all", z: -3, order: -10);
        // This one and the next two must leave no call: an inactive object, a disabled renderer
        // and a renderer without a sprite.
        Put("hidden").GameObject.SetActive(false);
        Put("off").Enabled = false;
        h.Scene.CreateObject("blank").AddComponent<SpriteRenderer>();

        Draw();

        Assert.Equal(new[] { "back", "mid", "front-first", "front-second", "front-high", "in-front-of-all" },
            renderer.OfKind("sprite").Select(c => c.Sprite!.Name));
    }

    [Fact]
    public void TheInterfaceIsDrawnOverTheWorld()
    {
        // Nearer than anything else here and with a high sorting order, yet neither value lifts it
        // above the canvas.
        Put("world", z: -100, order: 1000);
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        UIFactory.Panel(canvas, "Panel", Color.Red);

        Draw();

        Assert.Equal(new[] { "sprite", "fill" }, renderer.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void ASpriteCoversItsWorldSizeAroundItsPivot()
    {
        var sr = Put("box", pivot: Vector2.Zero);
        // One unit is 108 pixels, so the pivot lands on 960 + 108 = 1068 across and 540 + 108 =
        // 648 up; the opposite corner is another 108 on, at (1176, 756).
        sr.Transform.Position = new Vector3(1, 1, 0);

        Draw();

        // A 4 x 4 pixel sprite at 4 pixels a unit is one unit; its pivot is its lower-left corner.
        Assert.Equal(new Quad(new(1068, 648), new(1176, 648), new(1176, 756), new(1068, 756)), Only("box").Quad);

        // DrawSize replaces the sprite's own size, in units: 2 x 108 = 216 wide and 0.5 x 108 = 54
        // high from the same corner, which gives 1284 and 702. Only would fail here if the
        // recorder still held the first frame's call.
        sr.DrawSize = new Vector2(2, 0.5f);
        Draw();
        Assert.Equal(new Quad(new(1068, 648), new(1284, 648), new(1284, 702), new(1068, 702)), Only("box").Quad);
    }

    /// <summary>
    /// With the pivot in the middle the edges at 906 and 1014 change places. With the pivot on the
    /// left edge the sprite spans 960 to 1068, so that edge stays at 960 and the right one goes to
    /// 960 - 108 = 852.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1014f, 906f)]
    [InlineData(0f, 960f, 852f)]
    public void AFlippedSpriteIsMirroredAboutItsPivot(float pivotX, float leftEdgeGoesTo, float rightEdgeGoesTo)
    {
        var sr = Put("face", pivot: new Vector2(pivotX, 0.5f));
        sr.FlipX = true;

        Draw();

        var quad = Only("face").Quad;
        // BL and TL still stand for the picture's left side after a flip, so their x is now the
        // larger one and the image comes out mirrored.
        Assert.Equal(leftEdgeGoesTo, quad.BL.X, 3);
        Assert.Equal(leftEdgeGoesTo, quad.TL.X, 3);
        Assert.Equal(rightEdgeGoesTo, quad.BR.X, 3);
        Assert.Equal(rightEdgeGoesTo, quad.TR.X, 3);
        Assert.Equal(486f, quad.BL.Y, 3);
        Assert.Equal(594f, quad.TL.Y, 3);
    }

    [Fact]
    public void ARotatedSpriteTurnsItsCorners()
    {
        var sr = Put("turned");
        // A quarter turn is counter-clockwise: the lower-left corner, 54 left of and 54 below the
        // centre, moves to 54 right and 54 below, which is (1014, 486).
        sr.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        Draw();

        var quad = Only("turned").Quad;
        AssertNear(new Vector2(1014, 486), quad.BL);
        AssertNear(new Vector2(906, 594), quad.TR);
    }

    [Fact]
    public void AMaterialsTintOffsetTextureAndGlowReachTheRenderer()
    {
        var sr = Put("plain");
        sr.Color = new Color(1, 1, 1, 0.5f);
        var texture = Sprite("texture");
        var material = sr.OwnMaterial();
        material.Color = new Color(0.5f, 1, 1, 1);
        material.SetTextureOffset("_MainTex", new Vector2(0.25f, 0.75f));
        material.GlowColor = new Color(0.8f, 0.2f, 0, 1);
        material.Texture = texture;

        Draw();

        var calls = renderer.OfKind("sprite").ToList();
        // The glow is a second call, made after the sprite's own and over the same quad.
        Assert.Equal(2, calls.Count);
        Assert.Same(texture, calls[0].Sprite);
        // The renderer's colour and the material's are multiplied, so red is 1 x 0.5 and alpha 0.5
        // x 1.
        Assert.Equal(new Color(0.5f, 1, 1, 0.5f), calls[0].Color);
        Assert.Equal(new Vector2(0.25f, 0.75f), calls[0].Offset);
        Assert.Equal(BlendMode.Alpha, calls[0].Blend);
        // The glow keeps its own red, green and blue, untouched by the tint's red of 0.5, and
        // takes only the sprite's alpha.
        Assert.Equal(new Color(0.8f, 0.2f, 0, 0.5f), calls[1].Color);
        Assert.Equal(BlendMode.Additive, calls[1].Blend);
        Assert.Equal(calls[0].Quad, calls[1].Quad);
    }

    [Fact]
    public void OwnMaterialCopiesOnceAndThenKeepsTheSameCopy()
    {
        var shared = new Material("shared");
        var a = Put("a");
        var b = Put("b");
        a.Material = shared;
        b.Material = shared;

        var own = a.OwnMaterial();
        own.SetTextureOffset("_MainTex", new Vector2(0.5f, 0));
        // Were this call to make a fresh copy, the glow would land on a material other than the
        // one held in own.
        a.OwnMaterial().GlowColor = Color.Red;

        Assert.Same(own, a.OwnMaterial());
        Assert.Same(own, a.Material);
        Assert.Equal(Color.Red, own.GlowColor);
        Assert.Same(shared, b.Material);
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset("_MainTex"));

        // Assigning a material drops the private copy, so the next OwnMaterial has to copy again
        // and not hand out the shared one, which b still uses.
        a.Material = shared;
        Assert.NotSame(shared, a.OwnMaterial());
        Assert.Equal(Color.Black, shared.GlowColor);
    }

    [Fact]
    public void LitRenderersTakeTheFirstLivingLightsColourAndStrength()
    {
        // The disabled light comes first and is passed over, the second is used, and the green one
        // after it is ignored, not added in.
        var off = h.Scene.CreateObject("off light").AddComponent(new Light { Color = Color.Red });
        off.Enabled = false;
        h.Scene.CreateObject("light").AddComponent(new Light { Color = new Color(0.5f, 0.6f, 0.8f), Intensity = 0.5f });
        h.Scene.CreateObject("second light").AddComponent(new Light { Color = Color.Green });
        var lit = Put("lit");
        lit.Lit = true;
        lit.Color = new Color(1, 1, 1, 0.5f);
        Put("unlit");

        Draw();

        var litColor = Only("lit").Color;
        // Each channel is the light's colour times its intensity, such as 0.6 x 0.5 = 0.3 for
        // green; the alpha of 0.5 is the sprite's own and takes no light.
        Assert.Equal(0.25f, litColor.R, 4);
        Assert.Equal(0.3f, litColor.G, 4);
        Assert.Equal(0.4f, litColor.B, 4);
        Assert.Equal(0.5f, litColor.A, 4);
        Assert.Equal(Color.White, Only("unlit").Color);
    }

    [Fact]
    public void WorldTextIsDrawnAtItsPlaceAtItsSize()
    {
        var go = h.Scene.CreateObject("label");
        go.Transform.Position = new Vector3(2, 0, 0);
        go.AddComponent(new WorldText { Value = "+5", Size = 0.5f, Color = Color.Green });
        // A text with no value set makes no call, which the single call expected below depends on.
        h.Scene.CreateObject("empty").AddComponent<WorldText>();

        Draw();

        var call = Assert.Single(renderer.OfKind("text"));
        Assert.Equal("+5", call.Text);
        // Two units to the right are 216 pixels, and a size of 0.5 is a height of 54.
        Assert.Equal(new Vector2(960 + 216, 540), call.Rect.Center);
        Assert.Equal(54f, call.Rect.Height, 3);
    }

    [Theory]
    [InlineData("tint")]
    [InlineData("material")]
    public void ASpriteAtZeroOpacityIsNotDrawnNorItsGlow(string transparentThrough)
    {
        var sr = Put("ghost");
        var material = sr.OwnMaterial();
        material.GlowColor = Color.Red;
        // The two alphas are multiplied, so a zero in either one is enough, and the glow
        // disappears with it because it uses the same alpha.
        if (transparentThrough == "tint") sr.Color = new Color(1, 1, 1, 0);
        else material.Color = new Color(1, 1, 1, 0);
        Put("seen");

        Draw();

        Assert.Equal(new[] { "seen" }, renderer.OfKind("sprite").Select(c => c.Sprite!.Name));
    }

    /// <summary>A 20 x 12 unit cover in front of a far layer, with one thing changed that may let the far layer show.</summary>
    [Theory]
    [InlineData("as is", true)]
    [InlineData("scrolled texture", true)]
    [InlineData("half transparent tint", false)]
    [InlineData("a transparent pixel", false)]
    [InlineData("additive", false)]
    [InlineData("moved off a corner", false)]
    [InlineData("turned a quarter", false)]
    [InlineData("turned a little", false)]
    public void AnOpaqueLayerOverTheWholeScreenHidesWhatIsBehindIt(string change, bool hides)
    {
        Put("far", z: 5);
        var pixels = Enumerable.Repeat((byte)255, 20 * 12 * 4).ToArray();
        // A pixel has four bytes with alpha last, so index 3 is the first pixel's alpha; that one
        // clear pixel is enough for the far layer to be drawn.
        if (change == "a transparent pixel") pixels[3] = 0;
        var go = h.Scene.CreateObject("cover");
        go.Transform.Position = new Vector3(0, 0, 2);
        // At one pixel a unit the cover is 20 x 12 units against a view of about 17.8 x 10, which
        // leaves some 1.1 units to spare on each side.
        var cover = go.AddComponent(new SpriteRenderer { Sprite = new Sprite("cover", 20, 12, pixels, pixelsPerUnit: 1) });
        Put("near", z: 0);
        switch (change)
        {
            // A scroll moves the picture inside the quad, not the quad itself, so the cover still
            // hides the far layer.
            case "scrolled texture": cover.OwnMaterial().SetTextureOffset("_MainTex", new Vector2(0.3f, 0)); break;
            case "half transparent tint": cover.Color = new Color(1, 1, 1, 0.5f); break;
            case "additive": cover.Blend = BlendMode.Additive; break;
            // A shift of 1.5 units is more than the 1.1 to spare, so a strip on the left is
            // uncovered.
            case "moved off a corner": go.Transform.Position = new Vector3(1.5f, 0, 2); break;
            // On its side the cover is only 12 units wide and no longer spans the view.
            case "turned a quarter": go.Transform.LocalEulerAngles = new Vector3(0, 0, 90); break;
            case "turned a little": go.Transform.LocalEulerAngles = new Vector3(0, 0, 20); break;
        }

        Draw();

        var drawn = renderer.OfKind("sprite").Select(c => c.Sprite!.Name).ToArray();
        Assert.Equal(hides ? new[] { "cover", "near" } : new[] { "far", "cover", "near" }, drawn);
    }

    [Fact]
    public void TheNearestCoverDecidesAndTheInterfaceStillDraws()
    {
        var opaque = Enumerable.Repeat((byte)255, 20 * 12 * 4).ToArray();
        // Both covers fill the view, with "between" lying behind the near one only. If the far
        // cover decided, "between" and the near cover would both be drawn after it.
        foreach (var (name, z) in new[] { ("far cover", 4f), ("near cover", 1f) })
        {
            var go = h.Scene.CreateObject(name);
            go.Transform.Position = new Vector3(0, 0, z);
            go.AddComponent(new SpriteRenderer { Sprite = new Sprite(name, 20, 12, opaque, pixelsPerUnit: 1) });
        }
        Put("between", z: 2);
        UIFactory.Panel(UIFactory.Canvas(h.Scene, "Canvas"), "Panel", Color.Red);

        Draw();

        Assert.Equal(new[] { "sprite", "fill" }, renderer.Calls.Select(c => c.Kind));
        Assert.Equal("near cover", renderer.OfKind("sprite").Single().Sprite!.Name);
    }
}
