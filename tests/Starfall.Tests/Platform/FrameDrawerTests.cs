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

    private SpriteRenderer Put(string name, float z = 0, int order = 0, Vector2? pivot = null)
    {
        var go = h.Scene.CreateObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        return go.AddComponent(new SpriteRenderer { Sprite = Sprite(name, pivot: pivot), SortingOrder = order });
    }

    private DrawCall Only(string spriteName) => Assert.Single(renderer.OfKind("sprite"), c => c.Sprite!.Name == spriteName);

    [Fact]
    public void TheWorldDrawsFarToNearThenBySortingOrderThenByCreation()
    {
        Put("mid", z: 1);
        Put("front-high", z: 0, order: 5);
        Put("front-first", z: 0);
        Put("front-second", z: 0);
        Put("back", z: 2);
        Put("in-front-of-all", z: -3, order: -10);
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
        sr.Transform.Position = new Vector3(1, 1, 0);

        Draw();

        // A 4 x 4 pixel sprite at 4 pixels a unit is one unit; its pivot is its lower-left corner.
        Assert.Equal(new Quad(new(1068, 648), new(1176, 648), new(1176, 756), new(1068, 756)), Only("box").Quad);

        sr.DrawSize = new Vector2(2, 0.5f);
        Draw();
        Assert.Equal(new Quad(new(1068, 648), new(1284, 648), new(1284, 702), new(1068, 702)), Only("box").Quad);
    }

    [Theory]
    [InlineData(0.5f, 1014f, 906f)]
    [InlineData(0f, 960f, 852f)]
    public void AFlippedSpriteIsMirroredAboutItsPivot(float pivotX, float leftEdgeGoesTo, float rightEdgeGoesTo)
    {
        var sr = Put("face", pivot: new Vector2(pivotX, 0.5f));
        sr.FlipX = true;

        Draw();

        var quad = Only("face").Quad;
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
        Assert.Equal(2, calls.Count);
        Assert.Same(texture, calls[0].Sprite);
        Assert.Equal(new Color(0.5f, 1, 1, 0.5f), calls[0].Color);
        Assert.Equal(new Vector2(0.25f, 0.75f), calls[0].Offset);
        Assert.Equal(BlendMode.Alpha, calls[0].Blend);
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
        a.OwnMaterial().GlowColor = Color.Red;

        Assert.Same(own, a.OwnMaterial());
        Assert.Same(own, a.Material);
        Assert.Equal(Color.Red, own.GlowColor);
        Assert.Same(shared, b.Material);
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset("_MainTex"));

        a.Material = shared;
        Assert.NotSame(shared, a.OwnMaterial());
        Assert.Equal(Color.Black, shared.GlowColor);
    }

    [Fact]
    public void LitRenderersTakeTheFirstLivingLightsColourAndStrength()
    {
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
        h.Scene.CreateObject("empty").AddComponent<WorldText>();

        Draw();

        var call = Assert.Single(renderer.OfKind("text"));
        Assert.Equal("+5", call.Text);
        Assert.Equal(new Vector2(960 + 216, 540), call.Rect.Center);
        Assert.Equal(54f, call.Rect.Height, 3);
    }
}
