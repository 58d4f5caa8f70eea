/*
 * Paints the synthesis station's sprite by laying shapes on one MachinePen that every helper
 * shares. Paint draws the base first, then the column, pipes, reactor and cabin, so later parts
 * cover the ends and edges of earlier ones. Coordinates are in units, with x = 0 at the middle and
 * y = 0 at the bottom. QXSprites wraps Paint in a Lazy, so the picture is made on first use and
 * then reused.
 */
using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The synthesis station that cooks fuel: a distillation column, a round reactor with glowing brew, a control
/// cabin and a stack. 2.6 x 2.4 units, centre pivot; placed at (17.89, −2.1) it stands on the ground line.
/// </summary>
public static class MachineSynthesis
{
    /// <summary>
    /// The parts below are placed by literal numbers, so a new size here would not rescale them.
    /// </summary>
    public const float Width = 2.6f, Height = 2.4f;
    private static readonly Color Brew = new(1f, 0.62f, 0.18f);

    public static Sprite Paint()
    {
        var pen = new MachinePen(Width, Height, 100f, -Width / 2, 0);
        D.Panel(pen, -1.25f, 0, 1.25f, 0.14f, D.Metal, D.Dark, 0.03f);
        D.Stripes(pen, -1.2f, 0.02f, 1.2f, 0.06f, 0.1f);
        Column(pen, -0.95f);
        Pipes(pen);
        Reactor(pen, 0.05f, 0.95f);
        Cabin(pen, 0.82f);
        return pen.ToSprite("synthstation");
    }

    private static void Column(MachinePen pen, float x)
    {
        pen.Rect(x - 0.2f, 0.14f, x + 0.2f, 2.1f, D.Ink, 0.2f);
        pen.HRect(x - 0.18f, 0.15f, x + 0.18f, 2.08f, D.Hull, D.HullShade, 0.18f);
        // Bands start at 0.45, 0.81, 1.17, 1.53 and 1.89; the lamps use the same 0.36 step from
        // 0.6, so each sits between two bands.
        for (float y = 0.45f; y < 2.0f; y += 0.36f) pen.Rect(x - 0.18f, y, x + 0.18f, y + 0.05f, D.Orange);
        for (float y = 0.6f; y < 1.9f; y += 0.36f) D.Lamp(pen, x + 0.07f, y, 0.02f, D.Cyan);
        // Ladder up the side.
        pen.Line(x - 0.28f, 0.14f, x - 0.28f, 1.95f, 0.02f, D.Ink);
        for (float y = 0.25f; y < 1.9f; y += 0.12f) pen.Line(x - 0.28f, y, x - 0.2f, y, 0.015f, D.Ink);
        pen.Rect(x - 0.05f, 2.06f, x + 0.05f, 2.3f, D.Ink, 0.02f);
        D.Lamp(pen, x, 2.32f, 0.03f, new Color(1f, 0.35f, 0.3f));
    }

    /// <summary>
    /// These positions are absolute and do not follow the x and y given to Column and Reactor. The
    /// column's right edge is -0.95 + 0.2 = -0.75, where two pipes start; moving either part means
    /// editing these too.
    /// </summary>
    private static void Pipes(MachinePen pen)
    {
        void Pipe(float x0, float y0, float x1, float y1)
        {
            pen.Line(x0, y0, x1, y1, 0.09f, D.Ink);
            pen.Line(x0, y0, x1, y1, 0.055f, D.Metal.Shade(1.2f));
        }
        Pipe(-0.75f, 1.7f, -0.3f, 1.7f);
        Pipe(-0.3f, 1.7f, -0.3f, 1.35f);
        Pipe(-0.75f, 0.45f, 0.05f, 0.45f);
        Pipe(0.5f, 1.2f, 0.85f, 1.2f);
        Pipe(0.85f, 1.2f, 0.85f, 1.55f);
    }

    /// <summary>A round pressure vessel on legs with a porthole onto the glowing brew.</summary>
    private static void Reactor(MachinePen pen, float x, float y)
    {
        foreach (float lx in new[] { x - 0.38f, x + 0.38f })
        {
            // The leg's top leans a tenth of the way towards x, from 0.38 out to 0.342, and ends
            // inside the disc, which is painted over it.
            pen.Line(lx, 0.14f, lx * 0.9f + x * 0.1f, y - 0.2f, 0.08f, D.Ink);
            pen.Line(lx, 0.14f, lx * 0.9f + x * 0.1f, y - 0.2f, 0.045f, D.Metal);
        }
        pen.Circle(x, y, 0.55f, D.Ink);
        pen.Circle(x, y, 0.53f, MachinePen.Ball(x, y, 0.53f, D.Hull, D.HullShade));
        pen.Rect(x - 0.53f, y - 0.04f, x + 0.53f, y + 0.04f, D.Orange);
        pen.Glow(x, y + 0.1f, 0.45f, Brew.WithAlpha(0.45f));
        pen.Circle(x, y + 0.1f, 0.26f, D.Ink);
        // The gradient spans exactly the glass: centre y + 0.1, plus and minus 0.23.
        pen.Circle(x, y + 0.1f, 0.23f, MachinePen.Vertical(y - 0.13f, Brew, y + 0.33f, new Color(1f, 0.9f, 0.55f)));
        pen.Rect(x - 0.23f, y + 0.12f, x + 0.23f, y + 0.35f, new Color(0.25f, 0.15f, 0.2f, 0.5f));
        // The bubbles alternate between two heights, both below the dark tint that starts at y +
        // 0.12.
        for (int i = 0; i < 4; i++) pen.Circle(x - 0.1f + 0.07f * i, y + 0.02f + 0.035f * (i % 2), 0.022f, new Color(1, 1, 1, 0.6f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            // Radius 0.25 puts the bolts on the ink rim between 0.23 and 0.26.
            D.Bolt(pen, x + MathF.Cos(a) * 0.25f, y + 0.1f + MathF.Sin(a) * 0.25f, 0.014f);
        }
        pen.Rect(x - 0.07f, y + 0.52f, x + 0.07f, y + 0.75f, D.Ink, 0.03f);
        pen.Rect(x - 0.05f, y + 0.52f, x + 0.05f, y + 0.73f, D.Metal, 0.02f);
        pen.Glow(x + 0.02f, y + 0.95f, 0.22f, new Color(1, 1, 1, 0.25f));
        pen.Circle(x + 0.02f, y + 0.9f, 0.07f, new Color(1, 1, 1, 0.25f));
        pen.Circle(x + 0.1f, y + 1.02f, 0.09f, new Color(1, 1, 1, 0.18f));
    }

    private static void Cabin(MachinePen pen, float x)
    {
        D.Panel(pen, x - 0.38f, 0.14f, x + 0.4f, 0.95f, D.Hull, D.HullShade, 0.06f);
        pen.Rect(x - 0.28f, 0.5f, x + 0.3f, 0.82f, D.Ink, 0.04f);
        pen.Rect(x - 0.26f, 0.52f, x + 0.28f, 0.8f, MachinePen.Vertical(0.52f, new Color(0.1f, 0.35f, 0.4f), 0.8f, new Color(0.2f, 0.6f, 0.7f)), 0.03f);
        // (i * 7) % 4 gives 0, 3, 2, 1, so the bars top out at 0.6, 0.72, 0.68 and 0.64, inside
        // the screen's 0.8.
        for (int i = 0; i < 4; i++) pen.Rect(x - 0.2f + i * 0.12f, 0.56f, x - 0.13f + i * 0.12f, 0.6f + 0.04f * ((i * 7) % 4), D.Cyan, 0.005f);
        pen.Rect(x - 0.2f, 0.14f, x + 0.05f, 0.42f, D.Ink, 0.03f);
        pen.Rect(x - 0.18f, 0.16f, x + 0.03f, 0.4f, D.Metal, 0.02f);
        D.Lamp(pen, x + 0.25f, 0.3f, 0.022f, D.Green);
        D.Vent(pen, x + 0.12f, 0.18f, x + 0.34f, 0.24f);
    }
}
