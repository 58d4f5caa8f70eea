using System.Collections.Immutable;
using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The ship in flight, seen from the side with its nose to the right, in parts with centre pivots unless said.
/// The hull is <see cref="HullWidth"/> x <see cref="HullHeight"/>; its landing legs reach
/// <see cref="FootDrop"/> below its centre. Offsets from the hull's centre: the four nozzle hinges hang under the
/// belly at <see cref="NozzleX"/>, <see cref="NozzleY"/>; the cargo boxes sit in a row along the back from
/// <see cref="BoxX"/>, <see cref="BoxStep"/> apart, at <see cref="BoxY"/>; the two drawn tanks lie along the
/// flanks at <see cref="TankX"/>, <see cref="TankY"/> (one behind the hull, one in front); the hyperdrive ring
/// circles the tail at <see cref="HyperX"/>.
/// </summary>
public static class ShipSide
{
    public const float HullWidth = 4.2f, HullHeight = 1.4f, FootDrop = 0.8f;
    public const float NozzleY = -0.5f, BoxX = -1.2f, BoxY = 0.62f, BoxStep = 0.5f, TankY = -0.18f, HyperX = -1.75f;
    public static readonly ImmutableArray<float> NozzleX = [-0.55f, 0.25f, -1.2f, 0.95f];
    public static readonly ImmutableArray<float> TankX = [-0.5f, 0.55f];

    /// <summary>A nozzle is as long as this below its hinge when it points straight down.</summary>
    public const float NozzleLength = 0.55f;

    public static MachinePen Hull()
    {
        var pen = new MachinePen(HullWidth + 0.2f, HullHeight + FootDrop + 0.2f, 100f, -(HullWidth + 0.2f) / 2, -FootDrop - 0.1f);
        // Landing legs first, so the body covers their tops.
        foreach (float x in new[] { -1.45f, 1.35f })
        {
            pen.Line(x, -0.2f, x - 0.25f, -FootDrop + 0.05f, 0.1f, D.Ink);
            pen.Line(x, -0.2f, x - 0.25f, -FootDrop + 0.05f, 0.06f, D.Metal);
            pen.Rect(x - 0.45f, -FootDrop, x - 0.05f, -FootDrop + 0.08f, D.Ink, 0.03f);
            pen.Rect(x - 0.43f, -FootDrop + 0.01f, x - 0.07f, -FootDrop + 0.06f, D.Orange, 0.02f);
        }
        // Body: a long capsule with a tapered nose and a square stern.
        float[] body = [-2f, -0.5f, 1.2f, -0.5f, 1.85f, -0.3f, 2.08f, 0f, 1.9f, 0.25f, 1.3f, 0.5f, -2f, 0.5f];
        pen.Fill(MachinePen.PolyField(body), -2f, -0.5f, 2.08f, 0.5f, MachinePen.Vertical(-0.5f, D.HullShade, 0.5f, D.Hull.Shade(1.05f)), 0.04f, D.Ink);
        pen.Rect(-2f, -0.12f, 1.7f, -0.04f, D.Orange);
        for (float x = -1.6f; x < 1.2f; x += 0.55f) pen.Line(x, -0.45f, x, 0.45f, 0.012f, D.HullShade.Shade(0.8f));
        // Cockpit window and the stern's plate.
        pen.Poly(D.Ink, 1.15f, 0.12f, 1.75f, 0.12f, 1.62f, 0.38f, 1.25f, 0.46f);
        pen.Poly(MachinePen.Vertical(0.12f, new Color(0.2f, 0.45f, 0.75f), 0.46f, new Color(0.7f, 0.92f, 1f)), 1.19f, 0.15f, 1.7f, 0.15f, 1.59f, 0.35f, 1.27f, 0.42f);
        pen.Rect(-2.08f, -0.42f, -1.96f, 0.42f, D.Ink, 0.03f);
        pen.VRect(-2.06f, -0.4f, -1.98f, 0.4f, D.Dark, D.Metal, 0.02f);
        // Belly sockets for the nozzle hinges.
        foreach (float x in NozzleX) pen.Ellipse(x, NozzleY + 0.02f, 0.14f, 0.06f, D.Ink);
        D.Lamp(pen, 2.02f, 0.02f, 0.03f, new Color(1f, 0.4f, 0.3f));
        return pen;
    }

    /// <summary>
    /// A swivelling nozzle, pivot at its hinge; unturned it points straight back (to the left), and a quarter
    /// turn forward points it at the ground.
    /// </summary>
    public static Sprite Nozzle()
    {
        const float L = NozzleLength;
        var pen = new MachinePen(L + 0.1f, 0.4f, 100f, -L, -0.2f);
        pen.Circle(0, 0, 0.09f, D.Ink);
        pen.Circle(0, 0, 0.07f, D.Metal);
        pen.Poly(D.Ink, -0.02f, 0.08f, -0.02f, -0.08f, -L + 0.02f, -0.18f, -L + 0.02f, 0.18f);
        pen.Poly(MachinePen.Vertical(-0.17f, D.Dark, 0.17f, D.Hull), -0.04f, 0.065f, -0.04f, -0.065f, -L + 0.04f, -0.16f, -L + 0.04f, 0.16f);
        pen.Rect(-L + 0.02f, -0.17f, -L + 0.09f, 0.17f, MachinePen.Vertical(-0.17f, D.OrangeShade, 0.17f, D.Orange));
        return pen.ToSprite("shipnozzle", new System.Numerics.Vector2(L / (L + 0.1f), 0.5f));
    }

    /// <summary>A cargo container on the ship's back, 0.46 x 0.3 units.</summary>
    public static Sprite Box()
    {
        var pen = new MachinePen(0.5f, 0.34f, 100f, -0.25f, -0.17f);
        D.Panel(pen, -0.23f, -0.15f, 0.23f, 0.15f, D.Orange, D.OrangeShade, 0.03f);
        for (float x = -0.15f; x < 0.2f; x += 0.1f) pen.Line(x, -0.12f, x, 0.12f, 0.02f, D.OrangeShade.WithAlpha(0.8f));
        return pen.ToSprite("shipsidebox");
    }

    /// <summary>A long fuel tank lying along the flank, 1 x 0.3 units.</summary>
    public static Sprite Tank()
    {
        var pen = new MachinePen(1.04f, 0.34f, 100f, -0.52f, -0.17f);
        pen.Rect(-0.5f, -0.15f, 0.5f, 0.15f, D.Ink, 0.14f);
        pen.VRect(-0.48f, -0.13f, 0.48f, 0.13f, D.HullShade, D.Hull.Shade(1.05f), 0.12f);
        foreach (float x in new[] { -0.3f, 0.3f }) pen.Rect(x - 0.03f, -0.13f, x + 0.03f, 0.13f, D.Orange);
        pen.Line(-0.35f, 0.07f, 0.35f, 0.07f, 0.025f, new Color(1, 1, 1, 0.55f));
        return pen.ToSprite("shipsidetank");
    }

    /// <summary>The hyperdrive: a violet ring round the tail, seen edge-on, 0.4 x 1.7 units.</summary>
    public static Sprite Hyper()
    {
        var pen = new MachinePen(0.44f, 1.74f, 100f, -0.22f, -0.87f);
        var glow = new Color(0.7f, 0.45f, 1f);
        pen.Glow(0, 0, 0.8f, glow.WithAlpha(0.3f));
        pen.Ellipse(0, 0, 0.18f, 0.85f, D.Ink);
        pen.Ellipse(0, 0, 0.15f, 0.82f, MachinePen.Horizontal(-0.15f, D.Metal.Shade(1.2f), 0.15f, D.Dark));
        pen.Rect(-0.04f, -0.8f, 0.04f, 0.8f, glow.WithAlpha(0.9f), 0.03f);
        for (int i = -2; i <= 2; i++) pen.Rect(-0.07f, i * 0.3f - 0.05f, 0.07f, i * 0.3f + 0.05f, new Color(0.9f, 0.85f, 1f), 0.02f);
        return pen.ToSprite("shipsidehyper");
    }
}
