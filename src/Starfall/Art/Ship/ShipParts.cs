using System.Collections.Immutable;
using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The ship on its pad, standing upright, in parts with centre pivots. The hull (2 x 4.4 units, feet on the ground
/// when its centre is 2.2 above the ground line) carries everything else; the offsets below are from the hull's
/// centre to each part's centre:
/// engines hang under the thrust plate at <see cref="EngineY"/>, in the order of <see cref="EngineX"/>;
/// cargo boxes stack up the cargo rack from <see cref="BoxY"/>, <see cref="BoxStep"/> apart;
/// the two drawn tanks clamp to the hull's sides at ±<see cref="TankX"/>, <see cref="TankY"/>;
/// the hyperdrive ring circles the hull under the nose at <see cref="HyperY"/>.
/// </summary>
public static class ShipParts
{
    public const float HullWidth = 2f, HullHeight = 4.4f;
    public const float EngineY = -1.52f, BoxY = -0.58f, BoxStep = 0.41f, TankX = 0.8f, TankY = 0.15f, HyperY = 1.42f;
    public static readonly ImmutableArray<float> EngineX = [-0.24f, 0.24f, -0.72f, 0.72f];

    public static MachinePen Hull()
    {
        var pen = new MachinePen(HullWidth, HullHeight, 100f, -HullWidth / 2, 0);
        foreach (float side in new[] { -1f, 1f })
        {
            pen.Line(side * 0.45f, 1.7f, side * 0.9f, 0.12f, 0.1f, D.Ink);
            pen.Line(side * 0.45f, 1.7f, side * 0.9f, 0.12f, 0.06f, D.Metal);
            pen.Line(side * 0.5f, 1.15f, side * 0.78f, 0.5f, 0.05f, D.Ink);
            pen.Rect(side * 0.9f - 0.1f, 0, side * 0.9f + 0.1f, 0.09f, D.Ink, 0.03f);
            pen.Rect(side * 0.9f - 0.08f, 0.01f, side * 0.9f + 0.08f, 0.07f, D.Orange, 0.02f);
        }
        // Thrust plate with the engines' sockets.
        pen.Poly(D.Ink, -0.62f, 1.42f, 0.62f, 1.42f, 0.98f, 0.96f, -0.98f, 0.96f);
        pen.Poly(MachinePen.Vertical(0.98f, D.Dark, 1.4f, D.Metal), -0.6f, 1.4f, 0.6f, 1.4f, 0.95f, 0.98f, -0.95f, 0.98f);
        foreach (float x in EngineX) pen.Ellipse(x, 1.02f, 0.15f, 0.04f, D.Ink);
        // Main body.
        pen.Rect(-0.6f, 1.35f, 0.6f, 3.55f, D.Ink, 0.12f);
        pen.HRect(-0.57f, 1.37f, 0.57f, 3.53f, D.Hull.Shade(1.05f), D.HullShade, 0.1f);
        for (float y = 1.8f; y < 3.5f; y += 0.6f) pen.Line(-0.56f, y, 0.56f, y, 0.012f, D.HullShade.Shade(0.8f));
        // Cargo rack: rails and a bracket for each box slot.
        foreach (float x in new[] { -0.42f, 0.42f })
        {
            pen.Rect(x - 0.035f, 1.42f, x + 0.035f, 3.5f, D.Ink, 0.02f);
            pen.Rect(x - 0.02f, 1.43f, x + 0.02f, 3.49f, D.Metal);
        }
        for (int i = 0; i < 5; i++)
        {
            float y = HullHeight / 2 + BoxY + BoxStep * i;
            pen.Rect(-0.38f, y - 0.02f, 0.38f, y + 0.02f, D.Dark.WithAlpha(0.5f));
        }
        // Tank clamps on both sides.
        foreach (float side in new[] { -1f, 1f })
            foreach (float y in new[] { 1.85f, 2.85f })
                pen.Rect(side * 0.56f - 0.05f, y - 0.06f, side * 0.56f + 0.05f, y + 0.06f, D.Orange, 0.02f);
        pen.Rect(-0.6f, 3.5f, 0.6f, 3.7f, D.Ink, 0.03f);
        pen.VRect(-0.58f, 3.52f, 0.58f, 3.68f, D.Dark, D.Metal, 0.02f);
        // Nose with the cockpit window.
        pen.Poly(D.Ink, -0.6f, 3.68f, 0.6f, 3.68f, 0.5f, 3.95f, 0.3f, 4.2f, 0.08f, 4.35f, -0.08f, 4.35f, -0.3f, 4.2f, -0.5f, 3.95f);
        pen.Poly(MachinePen.Horizontal(-0.5f, D.Hull.Shade(1.05f), 0.55f, D.HullShade), -0.57f, 3.7f, 0.57f, 3.7f, 0.47f, 3.95f, 0.28f, 4.18f, 0.07f, 4.32f,
            -0.07f, 4.32f, -0.28f, 4.18f, -0.47f, 3.95f);
        pen.Poly(D.Orange, -0.16f, 4.27f, 0.16f, 4.27f, 0.07f, 4.32f, -0.07f, 4.32f);
        pen.Ellipse(0.05f, 3.92f, 0.22f, 0.13f, D.Ink);
        pen.Ellipse(0.05f, 3.92f, 0.19f, 0.1f, MachinePen.Vertical(3.82f, new Color(0.2f, 0.45f, 0.75f), 4.02f, new Color(0.7f, 0.92f, 1f)));
        pen.Ellipse(-0.02f, 3.96f, 0.07f, 0.03f, new Color(1, 1, 1, 0.7f));
        D.Lamp(pen, 0, 4.37f, 0.025f, new Color(1f, 0.4f, 0.3f));
        return pen;
    }

    public static MachinePen Engine()
    {
        var pen = new MachinePen(0.46f, 0.65f, 100f, -0.23f, 0);
        D.Panel(pen, -0.15f, 0.52f, 0.15f, 0.63f, D.Metal, D.Dark, 0.02f);
        pen.Rect(-0.09f, 0.4f, 0.09f, 0.53f, D.Ink, 0.02f);
        pen.HRect(-0.075f, 0.41f, 0.075f, 0.52f, D.Hull, D.HullShade);
        pen.Poly(D.Ink, -0.1f, 0.43f, 0.1f, 0.43f, 0.22f, 0.02f, -0.22f, 0.02f);
        pen.Poly(MachinePen.Horizontal(-0.2f, D.Hull, 0.2f, D.Dark), -0.085f, 0.42f, 0.085f, 0.42f, 0.2f, 0.035f, -0.2f, 0.035f);
        pen.Rect(-0.2f, 0.03f, 0.2f, 0.09f, MachinePen.Horizontal(-0.2f, D.Orange, 0.2f, D.OrangeShade));
        pen.Ellipse(0, 0.035f, 0.19f, 0.025f, D.Ink);
        pen.Line(-0.05f, 0.38f, -0.12f, 0.1f, 0.015f, new Color(1, 1, 1, 0.5f));
        return pen;
    }

    public static MachinePen Tank()
    {
        var pen = new MachinePen(0.46f, 1.5f, 100f, -0.23f, 0);
        pen.Rect(-0.21f, 0.02f, 0.21f, 1.48f, D.Ink, 0.2f);
        pen.HRect(-0.19f, 0.04f, 0.19f, 1.46f, D.Hull.Shade(1.05f), D.HullShade, 0.18f);
        foreach (float y in new[] { 0.35f, 1.15f }) pen.Rect(-0.19f, y - 0.04f, 0.19f, y + 0.04f, D.Orange);
        pen.Line(-0.1f, 0.15f, -0.1f, 1.35f, 0.03f, new Color(1, 1, 1, 0.55f));
        pen.Rect(0.04f, 0.6f, 0.14f, 0.9f, D.Ink, 0.03f);
        pen.Rect(0.06f, 0.62f, 0.12f, 0.82f, D.Green, 0.02f);
        pen.Rect(-0.05f, 1.44f, 0.05f, 1.5f, D.Ink, 0.01f);
        return pen;
    }

    public static MachinePen Box()
    {
        var pen = new MachinePen(1f, 0.4f, 100f, -0.5f, 0);
        D.Panel(pen, -0.47f, 0.03f, 0.47f, 0.37f, D.Orange, D.OrangeShade, 0.03f);
        for (float x = -0.36f; x < 0.4f; x += 0.12f) pen.Line(x, 0.06f, x, 0.34f, 0.02f, D.OrangeShade.WithAlpha(0.8f));
        foreach (float x in new[] { -0.44f, 0.44f })
            foreach (float y in new[] { 0.06f, 0.34f })
                pen.Rect(x - 0.04f, y - 0.035f, x + 0.04f, y + 0.035f, D.Dark, 0.01f);
        pen.Rect(-0.14f, 0.14f, 0.14f, 0.26f, D.Ink, 0.02f);
        pen.Rect(-0.12f, 0.155f, 0.12f, 0.245f, D.Hull, 0.015f);
        pen.Rect(-0.09f, 0.185f, 0.05f, 0.215f, D.Dark);
        return pen;
    }

    /// <summary>The hyperdrive: a ring of emitters round the hull, glowing violet, seen edge-on.</summary>
    public static MachinePen Hyper()
    {
        var pen = new MachinePen(2f, 0.5f, 100f, -1f, 0);
        var glow = new Color(0.7f, 0.45f, 1f);
        pen.Ellipse(0, 0.25f, 0.96f, 0.22f, D.Ink);
        pen.Ellipse(0, 0.25f, 0.93f, 0.19f, MachinePen.Vertical(0.06f, D.Dark, 0.44f, D.Metal.Shade(1.2f)));
        pen.Ellipse(0, 0.3f, 0.7f, 0.08f, D.Ink);
        pen.Ellipse(0, 0.3f, 0.67f, 0.06f, glow.Shade(0.6f));
        pen.Rect(-0.93f, 0.2f, 0.93f, 0.26f, glow.WithAlpha(0.9f), 0.03f);
        pen.Glow(0, 0.23f, 0.9f, glow.WithAlpha(0.35f));
        for (int i = -3; i <= 3; i++)
        {
            float x = i * 0.26f, h = 0.14f * MathF.Sqrt(1 - (x / 0.95f) * (x / 0.95f));
            pen.Rect(x - 0.05f, 0.23f - h, x + 0.05f, 0.23f + h, D.Ink, 0.02f);
            pen.Rect(x - 0.035f, 0.23f - h + 0.015f, x + 0.035f, 0.23f + h - 0.015f, new Color(0.9f, 0.85f, 1f), 0.015f);
        }
        return pen;
    }
}
