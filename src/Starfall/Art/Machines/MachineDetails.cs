using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>The colony's shared colours and the small hardware every machine wears: stripes, bolts, lamps, vents.</summary>
public static class MachineDetails
{
    public static readonly Color Hull = new(0.90f, 0.92f, 0.95f);
    public static readonly Color HullShade = new(0.60f, 0.64f, 0.74f);
    public static readonly Color Metal = new(0.55f, 0.59f, 0.68f);
    public static readonly Color Dark = new(0.22f, 0.24f, 0.32f);
    public static readonly Color Ink = new(0.13f, 0.14f, 0.22f);
    public static readonly Color Orange = new(1f, 0.58f, 0.16f);
    public static readonly Color OrangeShade = new(0.78f, 0.32f, 0.08f);
    public static readonly Color Hazard = new(1f, 0.80f, 0.12f);
    public static readonly Color Cyan = new(0.35f, 0.90f, 1f);
    public static readonly Color Green = new(0.40f, 1f, 0.55f);

    /// <summary>Yellow and dark warning stripes across a rectangle.</summary>
    public static void Stripes(MachinePen pen, float x0, float y0, float x1, float y1, float band = 0.12f) =>
        pen.Rect(x0, y0, x1, y1, (x, y) => ((int)MathF.Floor((x + y) / band) & 1) == 0 ? Hazard : Dark);

    public static void Bolt(MachinePen pen, float x, float y, float r = 0.025f)
    {
        pen.Circle(x, y, r, Dark);
        pen.Circle(x - r * 0.25f, y + r * 0.25f, r * 0.55f, Hull);
    }

    /// <summary>A small lamp with a soft halo.</summary>
    public static void Lamp(MachinePen pen, float x, float y, float r, Color light)
    {
        pen.Glow(x, y, r * 4, light.WithAlpha(0.5f), 2f);
        pen.Circle(x, y, r + 0.012f, Ink);
        pen.Circle(x, y, r, light);
        pen.Circle(x - r * 0.3f, y + r * 0.3f, r * 0.35f, new Color(1, 1, 1, 0.8f));
    }

    /// <summary>A framed grille of horizontal slats.</summary>
    public static void Vent(MachinePen pen, float x0, float y0, float x1, float y1)
    {
        pen.Rect(x0 - 0.02f, y0 - 0.02f, x1 + 0.02f, y1 + 0.02f, Ink, 0.03f);
        pen.Rect(x0, y0, x1, y1, Dark, 0.02f);
        for (float y = y0 + 0.04f; y < y1 - 0.02f; y += 0.06f) pen.Line(x0 + 0.03f, y, x1 - 0.03f, y, 0.022f, Metal);
    }

    /// <summary>A rounded panel with an ink outline, shaded top to bottom.</summary>
    public static void Panel(MachinePen pen, float x0, float y0, float x1, float y1, Color top, Color bottom, float radius = 0.04f, float line = 0.02f)
    {
        pen.Rect(x0 - line, y0 - line, x1 + line, y1 + line, Ink, radius + line);
        pen.VRect(x0, y0, x1, y1, bottom, top, radius);
    }
}
