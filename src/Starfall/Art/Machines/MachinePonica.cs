/*
 * Builds the farm's pictures in code, with shapes stamped on a pen in painter's order, so each
 * later call covers the earlier ones. Frame paints the fixed structure, and Stage paints one
 * transparent layer holding five plants. Both take their canvas from Pen and finish with
 * TrayFront, which is why the layers line up when stacked. Plant does most of the work for a stage
 * and hands blossoms and ripe fruit to Flower and Fruit.
 */
using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The hydroponic farm: a grow tray under a lamp bar, 1.3 x 0.78 units with a centre pivot. The frame is one
/// sprite; each growth stage is a sprite of the same size drawn over it, plants rising from the tray's soil.
/// </summary>
public static class MachinePonica
{
    public const float Width = 1.3f, Height = 0.78f;
    public const int Stages = 5;
    /// <summary>
    /// Plants root at Soil; Lip, the top of the tray's front, is 0.02 lower, so a thin strip of
    /// earth stays visible above it.
    /// </summary>
    private const float Soil = -0.15f, Lip = -0.17f;
    private static readonly Color Leaf = new(0.38f, 0.8f, 0.36f);
    private static readonly Color LeafShade = new(0.16f, 0.48f, 0.24f);

    public static Sprite Frame()
    {
        var pen = Pen();
        foreach (float x in new[] { -0.56f, 0.56f }) pen.Rect(x - 0.04f, -0.39f, x + 0.04f, -0.3f, D.Ink, 0.02f);
        pen.Rect(-0.58f, -0.3f, 0.58f, 0.3f, new Color(0.8f, 0.95f, 1f, 0.12f));
        foreach (float x in new[] { -0.61f, 0.61f })
        {
            pen.Rect(x - 0.035f, -0.34f, x + 0.035f, 0.34f, D.Ink, 0.02f);
            pen.HRect(x - 0.022f, -0.33f, x + 0.022f, 0.33f, D.Hull, D.HullShade);
        }
        // The light is additive over what is already painted, so it comes before the lamp bar and
        // tray, which then cover it with their own colours.
        pen.Glow(0, 0.1f, 0.75f, new Color(1f, 0.45f, 0.9f, 0.22f), 1.5f);
        D.Panel(pen, -0.64f, 0.26f, 0.64f, 0.36f, D.Hull, D.HullShade, 0.03f);
        pen.Rect(-0.55f, 0.245f, 0.55f, 0.27f, new Color(1f, 0.6f, 0.95f), 0.01f);
        pen.Rect(-0.6f, -0.33f, 0.6f, Soil + 0.02f, D.Ink, 0.03f);
        pen.Rect(-0.58f, Soil - 0.03f, 0.58f, Soil + 0.005f, MachinePen.Vertical(Soil - 0.03f, new Color(0.3f, 0.2f, 0.14f), Soil, new Color(0.5f, 0.35f, 0.24f)));
        TrayFront(pen);
        D.Panel(pen, 0.44f, 0.07f, 0.58f, 0.2f, D.Dark.Shade(1.4f), D.Dark, 0.02f);
        pen.Rect(0.465f, 0.12f, 0.555f, 0.17f, D.Green.WithAlpha(0.85f), 0.01f);
        return pen.ToSprite("ponicafarm");
    }

    /// <summary>
    /// Growth stage <paramref name="stage"/>: 0 seedlings in their plugs, 1 sprouts, 2 young plants, 3 grown and
    /// flowering, 4 ripe. Even the first is green and leafy enough to read as a farm across the room.
    /// </summary>
    public static Sprite Stage(int stage)
    {
        var pen = Pen();
        // All five plants draw from this one generator in turn, so adding, removing or reordering
        // a Range call changes everything drawn after it.
        var rng = new SpaceRandom("ponica", stage);
        for (int i = 0; i < 5; i++)
        {
            float x = -0.44f + i * 0.22f + rng.Range(-0.02f, 0.02f);
            if (stage == 0) pen.Rect(x - 0.035f, Soil - 0.01f, x + 0.035f, Soil + 0.02f, new Color(0.62f, 0.45f, 0.3f), 0.01f);
            Plant(pen, rng, x, stage);
        }
        TrayFront(pen);
        return pen.ToSprite($"ponica{stage}");
    }

    /// <summary>
    /// Puts the origin at the middle of a 130 x 78 pixel canvas: x runs from -0.65 to 0.65 and y
    /// from -0.39 to 0.39, where the frame's feet end.
    /// </summary>
    private static MachinePen Pen() => new(Width, Height, 100f, -Width / 2, -Height / 2);

    /// <summary>The front lip of the tray: drawn in every layer so stems disappear into the soil.</summary>
    private static void TrayFront(MachinePen pen)
    {
        pen.Rect(-0.6f, -0.33f, 0.6f, Lip, D.Ink, 0.03f);
        pen.VRect(-0.58f, -0.315f, 0.58f, Lip - 0.015f, D.OrangeShade, D.Orange, 0.02f);
        pen.Line(-0.55f, Lip - 0.035f, 0.55f, Lip - 0.035f, 0.012f, new Color(1, 1, 1, 0.4f));
    }

    private static void Plant(MachinePen pen, SpaceRandom rng, float x, int stage)
    {
        // The last arm serves stage 4: its tip is at -0.15 + 0.26 = 0.11, and even the highest
        // leaf stays below the lamp strip at 0.245.
        float height = stage switch { 0 => 0.07f, 1 => 0.11f, 2 => 0.16f, 3 => 0.23f, _ => 0.26f };
        float top = Soil + height, sway = rng.Range(-0.03f, 0.03f);
        pen.Line(x, Soil - 0.02f, x + sway, top, 0.022f, D.Ink);
        pen.Line(x, Soil - 0.02f, x + sway, top, 0.012f, LeafShade);
        int leaves = stage switch { 0 => 4, 1 => 4, 2 => 5, 3 => 7, _ => 8 };
        for (int k = 0; k < leaves; k++)
        {
            // Spreads leaves up the stem, the last one at the tip: four leaves sit at 0.475, 0.65,
            // 0.825 and 1 of the height.
            float t = 0.3f + 0.7f * (k + 1) / leaves;
            float bx = x + sway * t, by = Soil + height * t;
            // Even leaves point left, odd ones right; base length grows from 0.06 at stage 0 to
            // 0.12 at stage 4.
            float side = k % 2 == 0 ? -1 : 1, len = (0.06f + 0.015f * stage) * rng.Range(0.85f, 1.1f);
            float tx = bx + side * len, ty = by + len * rng.Range(0.2f, 0.5f);
            // The dark capsule is slightly fatter than the green one painted over it, which leaves
            // a rim as outline.
            pen.Capsule(bx, by, tx, ty, 0.006f, len * 0.32f + 0.008f, D.Ink);
            pen.Capsule(bx, by, tx, ty, 0.004f, len * 0.32f, MachinePen.Vertical(by - 0.03f, LeafShade, ty + 0.02f, Leaf));
            pen.Line(bx, by, bx + (tx - bx) * 0.8f, by + (ty - by) * 0.8f, 0.006f, LeafShade.WithAlpha(0.7f));
        }
        pen.Circle(x + sway, top, stage <= 1 ? 0.025f : 0.03f, Leaf.Shade(1.1f));
        if (stage == 3)
            for (int k = 0; k < 2; k++)
                Flower(pen, x + sway + rng.Range(-0.07f, 0.07f), top - rng.Range(0, 0.12f));
        if (stage >= 4)
            for (int k = 0; k < 3; k++)
                Fruit(pen, x + sway + (k - 1) * 0.06f + rng.Range(-0.02f, 0.02f), top - 0.05f - rng.Range(0, 0.12f), rng.Range(0.03f, 0.04f));
    }

    private static void Flower(MachinePen pen, float x, float y)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            pen.Circle(x + MathF.Cos(a) * 0.014f, y + MathF.Sin(a) * 0.014f, 0.012f, new Color(1f, 1f, 0.92f));
        }
        pen.Circle(x, y, 0.009f, new Color(1f, 0.8f, 0.2f));
    }

    private static void Fruit(MachinePen pen, float x, float y, float r)
    {
        pen.Circle(x, y, r + 0.01f, D.Ink);
        pen.Circle(x, y, r, MachinePen.Ball(x, y, r, new Color(1f, 0.5f, 0.35f), new Color(0.7f, 0.1f, 0.12f)));
        // The glint sits up and to the left to agree with the highlight that Ball places there.
        pen.Circle(x - r * 0.35f, y + r * 0.35f, r * 0.25f, new Color(1, 1, 1, 0.7f));
        pen.Line(x, y + r, x + 0.01f, y + r + 0.015f, 0.01f, LeafShade);
    }
}
