/*
 * Paints four building icons, each on a new square canvas that is turned into a named sprite. Each
 * method builds shapes, passes the main silhouette to SpacePainter.Outlined as shape and colour
 * pairs, then lays details over it with Fill. Paint order is therefore depth order, and y grows
 * downwards. Shapes are functions of a point that can be joined, cut and reused, so a shading or
 * highlight is often the same shape clipped by a box.
 */
using Starfall.Platform.Rendering;
using static Starfall.Art.SpaceIconColors;
using static Starfall.Art.SpaceShapes;

namespace Starfall.Art;

/// <summary>Icons of the colony's buildings: solar panel, hydroponic farm, oxygen and synthesis stations.</summary>
public static class SpaceMachineIcons
{
    private static readonly Color Cell = new(0.20f, 0.42f, 0.86f), CellLight = new(0.45f, 0.70f, 1.00f);
    private static readonly Color Tank = new(0.45f, 0.74f, 1.00f), Fuel = new(1.00f, 0.66f, 0.20f);

    public static Sprite PaintSolar()
    {
        var canvas = new PixelCanvas(Size, Size);
        for (int i = 0; i < 8; i++)
        {
            // Rays run from 17 to 24 pixels out; their round ends reach back to 14.5, which leaves
            // a gap of 2.5 around the sun's disc of radius 12.
            float a = i * MathF.PI / 4;
            SpacePainter.Fill(canvas, Capsule(28 + MathF.Cos(a) * 17, 26 + MathF.Sin(a) * 17, 28 + MathF.Cos(a) * 24, 26 + MathF.Sin(a) * 24, 2.5f), Yellow);
        }
        SpacePainter.Fill(canvas, Circle(28, 26, 12), Yellow);
        // The panel leans back, seen from the front and a little above.
        (float, float)[] panel = [(30, 52), (108, 42), (120, 88), (14, 100)];
        SpacePainter.Outlined(canvas, Outline, OutlineWidth,
            (Box(58, 90, 70, 114), MetalDark),
            (Box(38, 110, 90, 120, 4), Metal),
            (Polygon(panel), MetalLight));
        // The grid below repeats these four corners as numbers, so moving one here means moving it
        // there too.
        SpacePainter.Fill(canvas, Polygon((34, 56), (104, 47), (114, 85), (20, 96)), Cell);
        // Cell grid: lines between matching points of opposite edges.
        for (int i = 1; i < 4; i++)
        {
            // For t = 0.25 the line runs from (51.5, 53.75) on the top edge to (43.5, 93.25) on
            // the bottom one, so it follows the panel's slant.
            float t = i / 4f;
            SpacePainter.Fill(canvas, Capsule(Lerp(34, 104, t), Lerp(56, 47, t), Lerp(20, 114, t), Lerp(96, 85, t), 1.2f), CellLight);
        }
        for (int i = 1; i < 3; i++)
        {
            float t = i / 3f;
            SpacePainter.Fill(canvas, Capsule(Lerp(34, 20, t), Lerp(56, 96, t), Lerp(104, 114, t), Lerp(47, 85, t), 1.2f), CellLight);
        }
        SpacePainter.Fill(canvas, Polygon((36, 58), (60, 55), (46, 80), (26, 83)), new Color(1, 1, 1, 0.25f));
        return canvas.ToSprite("solaricon");
    }

    public static Sprite PaintPonica()
    {
        var canvas = new PixelCanvas(Size, Size);
        // The box keeps only the ellipse's upper half, giving a dome from y = 20 down to a flat
        // base at 86.
        var dome = Intersect(Ellipse(64, 86, 50, 66), Box(0, 0, 128, 86));
        SpacePainter.Outlined(canvas, Outline, OutlineWidth,
            (dome, new Color(0.24f, 0.44f, 0.50f)),
            (Box(8, 84, 120, 110, 6), Metal));
        SpacePainter.Fill(canvas, Box(8, 100, 120, 110, 5), MetalDark);
        SpacePainter.Fill(canvas, Box(22, 76, 106, 86, 3), new Color(0.45f, 0.30f, 0.20f));
        // The sprouts are rooted in the soil strip and painted before the glass, whose tint, shine
        // and ribs then fall over them.
        PaintSprout(canvas, 38, 80, 1.0f);
        PaintSprout(canvas, 64, 80, 1.35f);
        PaintSprout(canvas, 90, 80, 1.0f);
        SpacePainter.Fill(canvas, Circle(72, 48, 6), Outline);
        SpacePainter.Fill(canvas, Circle(72, 48, 4.5f), new Color(1.00f, 0.35f, 0.25f));
        SpacePainter.Fill(canvas, dome, Glass.WithAlpha(0.12f));
        SpacePainter.Fill(canvas, Intersect(Ring(64, 86, 42, 4), Intersect(dome, Box(20, 0, 50, 60))), Shine);
        SpacePainter.Fill(canvas, Intersect(Ring(64, 86, 48, 2), dome), MetalLight);
        SpacePainter.Fill(canvas, Intersect(Box(62, 18, 66, 86), dome), MetalLight);
        for (int i = 0; i < 5; i++) SpacePainter.Fill(canvas, Circle(24 + i * 20, 97, 3), Green);
        return canvas.ToSprite("ponicaicon");
    }

    public static Sprite PaintO2Station()
    {
        var canvas = new PixelCanvas(Size, Size);
        SpacePainter.Outlined(canvas, Outline, OutlineWidth,
            (Capsule(86, 56, 110, 56, 5), MetalDark),
            (Box(10, 104, 106, 120, 5), Metal),
            (Box(44, 8, 64, 24, 4), MetalDark),
            (Capsule(54, 48, 54, 86, 30), Tank));
        // The shade is the tank's own capsule cut at x = 66, so a change to the tank must be made
        // here as well.
        SpacePainter.Fill(canvas, Intersect(Capsule(54, 48, 54, 86, 30), Box(66, 0, 128, 128)), CyanDark.WithAlpha(0.6f));
        SpacePainter.Fill(canvas, Capsule(31, 44, 31, 88, 3), Shine);
        // "O2" on the tank.
        SpacePainter.Fill(canvas, Ring(52, 66, 11, 4), Color.White);
        SpacePainter.Fill(canvas, Union(
            Capsule(67, 70, 70, 66, 2.3f), Capsule(70, 66, 75, 66, 2.3f), Capsule(75, 66, 78, 70, 2.3f),
            Capsule(78, 70, 67, 82, 2.3f), Capsule(67, 82, 79, 82, 2.3f)), Color.White);
        SpacePainter.Fill(canvas, Box(10, 104, 106, 110, 4), MetalLight);
        foreach (var (x, y, r) in new[] { (106f, 36f, 7f), (116f, 18f, 5f), (98f, 14f, 4f) })
        {
            SpacePainter.Fill(canvas, Circle(x, y, r + 3), Outline);
            SpacePainter.Fill(canvas, Circle(x, y, r), Cyan);
            SpacePainter.Fill(canvas, Circle(x - r * 0.35f, y - r * 0.35f, r * 0.35f), Color.White);
        }
        return canvas.ToSprite("o2stationicon");
    }

    public static Sprite PaintSynthStation()
    {
        var canvas = new PixelCanvas(Size, Size);
        var bulb = Circle(54, 80, 32);
        var neck = Box(44, 20, 64, 56, 2);
        var gear = Subtract(Union(Circle(98, 98, 15), Teeth(98, 98, 21, 8)), Circle(98, 98, 6));
        SpacePainter.Outlined(canvas, Outline, OutlineWidth,
            (gear, Metal),
            (Union(bulb, neck), Glass.WithAlpha(0.35f)),
            (Box(40, 12, 68, 24, 4), OrangeDark));
        // The bulb runs from y = 48 to 112 and the box cuts it level at 72; the yellow strip below
        // starts at the same height to mark the surface.
        var liquid = Intersect(bulb, Box(0, 72, 128, 128));
        SpacePainter.Fill(canvas, Union(bulb, neck), new Color(0.10f, 0.14f, 0.22f, 0.75f));
        SpacePainter.Fill(canvas, liquid, Fuel);
        SpacePainter.Fill(canvas, Intersect(bulb, Box(0, 72, 128, 78)), Yellow);
        foreach (var (x, y, r) in new[] { (46f, 90f, 4f), (62f, 98f, 3f), (56f, 62f, 3.5f), (52f, 42f, 2.5f) })
            SpacePainter.Fill(canvas, Ring(x, y, r, 1.2f), Color.White.WithAlpha(0.8f));
        SpacePainter.Fill(canvas, Intersect(Ring(54, 80, 25, 3), Box(20, 40, 46, 80)), Shine);
        SpacePainter.Fill(canvas, Circle(98, 98, 9), MetalDark);
        return canvas.ToSprite("synthstationicon");
    }

    /// <summary>A sprout: a stem and two broad leaves, for the farm's rows.</summary>
    private static void PaintSprout(PixelCanvas canvas, float x, float y, float k)
    {
        // The foot of the stem is at (x, y) and k scales heights and leaves, but not the outline
        // or stem thickness. At k = 1.35 and y = 80 the top leaf ends at y = 26, just inside the
        // farm's dome.
        SpacePainter.Outlined(canvas, new Color(0.06f, 0.22f, 0.10f), 1.8f,
            (Capsule(x, y, x, y - 30 * k, 2.2f), GreenDark),
            (Leaf(x, y - 12 * k, x - 18 * k, y - 24 * k, 6 * k), Green),
            (Leaf(x, y - 20 * k, x + 18 * k, y - 32 * k, 6 * k), Green),
            (Leaf(x, y - 28 * k, x - 4 * k, y - 40 * k, 4 * k), Green));
    }

    /// <summary>A pointed leaf from its stalk (x0, y0) to its tip, <paramref name="w"/> wide at the middle.</summary>
    private static Shape Leaf(float x0, float y0, float x1, float y1, float w)
    {
        float mx = (x0 + x1) / 2, my = (y0 + y1) / 2, len = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        // This vector is at right angles to the leaf and w long. It goes to both sides, so the
        // leaf is 2w across: from (0, 0) to (0, -10) with w = 3 the side corners are (3, -5) and
        // (-3, -5). The two ends must differ, since len is a divisor.
        float nx = -(y1 - y0) / len * w, ny = (x1 - x0) / len * w;
        return Polygon((x0, y0), (mx + nx, my + ny), (x1, y1), (mx - nx, my - ny));
    }

    /// <summary>
    /// Each tooth starts inside the gear's disc so that the union has no gap: with r = 21 it runs
    /// from 13 to 19 around a disc of radius 15, and its round end reaches 22.2.
    /// </summary>
    private static Shape Teeth(float cx, float cy, float r, int count)
    {
        var teeth = new Shape[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count, ux = MathF.Cos(a), uy = MathF.Sin(a);
            teeth[i] = Capsule(cx + ux * (r - 8), cy + uy * (r - 8), cx + ux * (r - 2), cy + uy * (r - 2), 3.2f);
        }
        return Union(teeth);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
