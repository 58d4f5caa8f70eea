using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The oxygen station on the airlock's roof: an intake with a fan drawing in the atmosphere, a compressor and two
/// storage tanks. 1.6 x 1.28 units, centre pivot; placed at (3.99, 0.19) its feet rest on the roof.
/// </summary>
public static class MachineOxygen
{
    public const float Width = 1.6f, Height = 1.28f;

    public static Sprite Paint()
    {
        var pen = new MachinePen(Width, Height, 100f, -Width / 2, 0);
        pen.Rect(-0.78f, 0, 0.78f, 0.08f, D.Ink, 0.02f);
        pen.VRect(-0.76f, 0.01f, 0.76f, 0.07f, D.Dark, D.Metal, 0.015f);
        // Intake mast with a mushroom cap.
        pen.Rect(-0.62f, 0.08f, -0.5f, 1.05f, D.Ink, 0.03f);
        pen.HRect(-0.6f, 0.08f, -0.52f, 1.04f, D.Hull, D.HullShade);
        pen.Ellipse(-0.56f, 1.1f, 0.17f, 0.08f, D.Ink);
        pen.Ellipse(-0.56f, 1.11f, 0.15f, 0.06f, MachinePen.Vertical(1.05f, D.HullShade, 1.17f, D.Hull));
        D.Stripes(pen, -0.62f, 0.7f, -0.5f, 0.78f, 0.06f);
        // Compressor with its fan.
        D.Panel(pen, -0.46f, 0.08f, 0.12f, 0.7f, D.Hull, D.HullShade, 0.06f);
        pen.Circle(-0.17f, 0.4f, 0.23f, D.Ink);
        pen.Circle(-0.17f, 0.4f, 0.21f, D.Dark);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            pen.Capsule(-0.17f, 0.4f, -0.17f + MathF.Cos(a) * 0.17f, 0.4f + MathF.Sin(a) * 0.17f, 0.02f, 0.055f, MachinePen.Ball(-0.17f, 0.4f, 0.2f, D.Hull, D.Metal));
        }
        pen.Circle(-0.17f, 0.4f, 0.05f, D.Orange);
        pen.Ring(-0.17f, 0.4f, 0.21f, 0.025f, D.Metal);
        // Two tanks with orange bands and a gauge.
        foreach (float x in new[] { 0.3f, 0.6f })
        {
            pen.Rect(x - 0.14f, 0.08f, x + 0.14f, 1.0f, D.Ink, 0.14f);
            pen.HRect(x - 0.12f, 0.1f, x + 0.12f, 0.98f, new Color(0.92f, 0.97f, 1f), new Color(0.5f, 0.68f, 0.82f), 0.12f);
            pen.Rect(x - 0.12f, 0.3f, x + 0.12f, 0.36f, D.Orange);
            pen.Rect(x - 0.12f, 0.72f, x + 0.12f, 0.78f, D.Orange);
            pen.Line(x - 0.06f, 0.2f, x - 0.06f, 0.9f, 0.025f, new Color(1, 1, 1, 0.55f));
        }
        pen.Line(0.12f, 0.55f, 0.18f, 0.55f, 0.05f, D.Ink);
        pen.Line(0.42f, 0.88f, 0.48f, 0.88f, 0.05f, D.Ink);
        pen.Circle(0.45f, 1.1f, 0.07f, D.Ink);
        pen.Circle(0.45f, 1.1f, 0.055f, new Color(0.95f, 0.98f, 0.95f));
        pen.Line(0.45f, 1.1f, 0.48f, 1.14f, 0.012f, new Color(0.85f, 0.2f, 0.2f));
        pen.Line(0.45f, 1.0f, 0.45f, 1.03f, 0.03f, D.Ink);
        D.Lamp(pen, 0.05f, 0.62f, 0.022f, D.Cyan);
        return pen.ToSprite("o2station");
    }
}
