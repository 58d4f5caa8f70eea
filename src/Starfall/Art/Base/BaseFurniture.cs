using System.Numerics;
using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The habitat's furniture, each drawn with its bottom on the floor line (y = 0 of the picture) and a bottom-centre
/// pivot, so the scene stands it at its spot on the floor: the bed, the kitchen, and the wall air point.
/// </summary>
public static class BaseFurniture
{
    private static readonly Vector2 Feet = new(0.5f, 0f);

    /// <summary>A bunk 2 units long; the mattress top is the sleeping astronaut's floor, the pillow on the left.</summary>
    public static Sprite Bed()
    {
        const float w = 2.0f, mattress = AstronautClips.Mattress;
        var pen = new MachinePen(w, 0.85f, 100f, -w / 2, 0);
        foreach (float x in new[] { -0.85f, 0.85f }) pen.Rect(x - 0.05f, 0, x + 0.05f, 0.2f, D.Ink, 0.02f);
        D.Panel(pen, -0.95f, 0.16f, 0.95f, 0.34f, D.Metal, D.Dark, 0.04f);
        D.Panel(pen, -0.96f, 0.16f, -0.86f, 0.82f, D.Hull, D.HullShade, 0.04f);
        D.Panel(pen, 0.86f, 0.16f, 0.96f, 0.58f, D.Hull, D.HullShade, 0.04f);
        D.Panel(pen, -0.84f, 0.34f, 0.84f, mattress - 0.02f, new Color(0.85f, 0.9f, 1f), new Color(0.6f, 0.66f, 0.82f), 0.05f);
        // Blanket over the foot end, folded back at the top.
        D.Panel(pen, -0.2f, 0.3f, 0.86f, mattress, D.Orange, D.OrangeShade, 0.06f);
        pen.Rect(-0.2f, mattress - 0.07f, 0.86f, mattress, new Color(1f, 0.85f, 0.6f), 0.03f);
        for (float x = 0f; x < 0.8f; x += 0.2f) pen.Line(x, 0.33f, x + 0.05f, mattress - 0.09f, 0.012f, D.OrangeShade.WithAlpha(0.5f));
        D.Panel(pen, -0.8f, mattress - 0.04f, -0.42f, mattress + 0.1f, new Color(1f, 1f, 1f), new Color(0.75f, 0.8f, 0.92f), 0.06f);
        D.Lamp(pen, -0.91f, 0.72f, 0.025f, D.Cyan);
        return pen.ToSprite("bed", Feet);
    }

    /// <summary>
    /// The galley: a counter 0.88 high (the left half is where a farm stands), a microwave with a lit window, a
    /// kettle and a wall cabinet above.
    /// </summary>
    public static Sprite Kitchen()
    {
        const float w = 2.4f, top = 0.88f;
        var pen = new MachinePen(w, 1.85f, 100f, -w / 2, 0);
        D.Panel(pen, -1.15f, 0, 1.15f, top - 0.06f, D.Hull, D.HullShade, 0.03f);
        pen.Rect(-1.15f, 0, 1.15f, 0.07f, D.Dark, 0.02f);
        for (int i = 0; i < 4; i++)
        {
            float x0 = -1.1f + i * 0.565f;
            D.Panel(pen, x0, 0.12f, x0 + 0.51f, top - 0.12f, D.Hull.Shade(1.02f), D.HullShade.Shade(1.05f), 0.03f, 0.012f);
            pen.Rect(x0 + 0.18f, top - 0.2f, x0 + 0.33f, top - 0.17f, D.Dark, 0.015f);
        }
        D.Panel(pen, -1.2f, top - 0.07f, 1.2f, top, D.Orange, D.OrangeShade, 0.02f);
        // Microwave near the right end, where the astronaut stands to eat.
        D.Panel(pen, 0.25f, top, 0.85f, top + 0.36f, D.Metal.Shade(1.1f), D.Dark, 0.04f);
        pen.Rect(0.3f, top + 0.05f, 0.66f, top + 0.31f, D.Ink, 0.03f);
        pen.Rect(0.32f, top + 0.07f, 0.64f, top + 0.29f, MachinePen.Vertical(top, new Color(1f, 0.75f, 0.35f), top + 0.3f, new Color(1f, 0.92f, 0.6f)), 0.02f);
        pen.Glow(0.48f, top + 0.18f, 0.3f, new Color(1f, 0.8f, 0.4f, 0.35f));
        for (int i = 0; i < 3; i++) pen.Circle(0.76f, top + 0.26f - i * 0.08f, 0.022f, i == 0 ? D.Green : D.Hull);
        // Kettle.
        pen.Ellipse(1.0f, top + 0.13f, 0.11f, 0.13f, D.Ink);
        pen.Ellipse(1.0f, top + 0.13f, 0.09f, 0.11f, MachinePen.Ball(1.0f, top + 0.13f, 0.1f, new Color(0.6f, 0.85f, 1f), new Color(0.2f, 0.45f, 0.7f)));
        pen.Line(1.08f, top + 0.17f, 1.16f, top + 0.22f, 0.03f, D.Ink);
        // Wall cabinet.
        D.Panel(pen, 0.2f, 1.45f, 1.1f, 1.82f, D.Hull, D.HullShade, 0.04f);
        pen.Line(0.65f, 1.48f, 0.65f, 1.79f, 0.015f, D.HullShade);
        pen.Rect(0.52f, 1.58f, 0.59f, 1.61f, D.Dark, 0.01f);
        pen.Rect(0.71f, 1.58f, 0.78f, 1.61f, D.Dark, 0.01f);
        return pen.ToSprite("kitchen", Feet);
    }

    /// <summary>
    /// The wall air point: a tank with a gauge, a green ready light and a coiled hose; its bottom stands 0.55
    /// above the floor, so the picture starts at the floor line like the rest of the furniture.
    /// </summary>
    public static Sprite AirPoint()
    {
        const float w = 0.55f;
        var pen = new MachinePen(w, 1.5f, 100f, -w / 2, 0);
        D.Panel(pen, -0.2f, 0.55f, 0.2f, 1.45f, D.Hull, D.HullShade, 0.06f);
        pen.HRect(-0.12f, 0.75f, 0.12f, 1.3f, new Color(0.55f, 0.85f, 1f), new Color(0.2f, 0.45f, 0.75f), 0.1f);
        pen.Line(-0.06f, 0.85f, -0.06f, 1.2f, 0.03f, new Color(1, 1, 1, 0.5f));
        for (int i = 0; i < 3; i++) pen.Circle(0.02f + 0.03f * i, 0.9f + 0.12f * i, 0.02f + 0.008f * i, new Color(1, 1, 1, 0.7f));
        pen.Circle(0, 1.36f, 0.06f, D.Ink);
        pen.Circle(0, 1.36f, 0.048f, new Color(0.95f, 0.98f, 0.95f));
        pen.Line(0, 1.36f, 0.03f, 1.39f, 0.012f, new Color(0.85f, 0.2f, 0.2f));
        D.Lamp(pen, 0.13f, 0.64f, 0.022f, D.Green);
        // Hose looping down to a nozzle in its holder.
        pen.Capsule(0.16f, 0.7f, 0.24f, 0.45f, 0.025f, 0.025f, D.Ink);
        pen.Capsule(0.24f, 0.45f, 0.1f, 0.3f, 0.025f, 0.025f, D.Ink);
        pen.Capsule(0.16f, 0.7f, 0.24f, 0.45f, 0.014f, 0.014f, D.Orange);
        pen.Capsule(0.24f, 0.45f, 0.1f, 0.3f, 0.014f, 0.014f, D.Orange);
        D.Panel(pen, 0.03f, 0.24f, 0.12f, 0.36f, D.Metal, D.Dark, 0.02f);
        return pen.ToSprite("airpoint", Feet);
    }
}
