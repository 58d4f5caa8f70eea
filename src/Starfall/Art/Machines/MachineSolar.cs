using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The solar panel: a tilted array of cells on a post over a small inverter box. 1.2 x 1.18 units, centre pivot,
/// so placed at its centre height (about −2.71) it stands on the ground line.
/// </summary>
public static class MachineSolar
{
    public const float Width = 1.2f, Height = 1.18f;
    private static readonly Color Cell = new(0.16f, 0.3f, 0.62f);
    private static readonly Color CellLit = new(0.4f, 0.75f, 1f);

    public static Sprite Paint()
    {
        var pen = new MachinePen(Width, Height, 100f, -Width / 2, 0);
        D.Panel(pen, -0.24f, 0, 0.24f, 0.17f, D.Metal, D.Dark, 0.03f);
        D.Lamp(pen, 0.15f, 0.09f, 0.018f, D.Green);
        for (float x = -0.18f; x < 0.06f; x += 0.06f) pen.Line(x, 0.04f, x, 0.13f, 0.015f, D.Ink);
        pen.Rect(-0.05f, 0.16f, 0.05f, 0.66f, D.Ink, 0.02f);
        pen.HRect(-0.035f, 0.16f, 0.035f, 0.65f, D.Hull, D.HullShade);
        Array(pen, -0.56f, 0.66f, 0.56f, -0.47f, 1.14f, 0.47f, 6, 3);
        pen.Circle(0, 0.66f, 0.06f, D.Ink);
        pen.Circle(0, 0.66f, 0.045f, D.Orange);
        return pen.ToSprite("solarpanel");
    }

    /// <summary>
    /// A panel of cells seen tilted back: the bottom edge from (<paramref name="bl"/>, <paramref name="y0"/>) to
    /// (<paramref name="br"/>, y0), the narrower top edge at <paramref name="y1"/>.
    /// </summary>
    public static void Array(MachinePen pen, float bl, float y0, float br, float tl, float y1, float tr, int columns, int rows)
    {
        pen.Poly(D.Ink, bl - 0.03f, y0 - 0.05f, br + 0.03f, y0 - 0.05f, tr + 0.03f, y1 + 0.03f, tl - 0.03f, y1 + 0.03f);
        pen.Poly(D.Hull, bl - 0.01f, y0 - 0.03f, br + 0.01f, y0 - 0.03f, tr + 0.01f, y1 + 0.01f, tl - 0.01f, y1 + 0.01f);
        float Lerp(float a, float b, float t) => a + (b - a) * t;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                float v0 = r / (float)rows + 0.02f, v1 = (r + 1) / (float)rows - 0.02f;
                float u0 = c / (float)columns + 0.012f, u1 = (c + 1) / (float)columns - 0.012f;
                float ya = Lerp(y0, y1, v0), yb = Lerp(y0, y1, v1);
                float xa0 = Lerp(Lerp(bl, tl, v0), Lerp(br, tr, v0), u0), xa1 = Lerp(Lerp(bl, tl, v0), Lerp(br, tr, v0), u1);
                float xb0 = Lerp(Lerp(bl, tl, v1), Lerp(br, tr, v1), u0), xb1 = Lerp(Lerp(bl, tl, v1), Lerp(br, tr, v1), u1);
                float shine = 0.15f + 0.6f * MathF.Max(0, 1 - MathF.Abs((c / (float)columns) - (1 - r / (float)rows) * 0.7f - 0.05f) * 2.2f);
                pen.Poly(MachinePen.Vertical(ya, Cell, yb, Cell.Mix(CellLit, shine)), xa0, ya, xa1, ya, xb1, yb, xb0, yb);
            }
        pen.Poly(new Color(1, 1, 1, 0.18f), Lerp(bl, br, 0.05f), y0, Lerp(bl, br, 0.2f), y0, Lerp(tl, tr, 0.55f), y1, Lerp(tl, tr, 0.4f), y1);
    }
}
