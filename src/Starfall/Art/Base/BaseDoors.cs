using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The airlock's two door panels, seen edge-on in the cut wall: each fills its doorway from the floor to
/// <see cref="BaseBuilding.DoorTop"/>, centred on the doorway (the game slides the panel to open it).
/// </summary>
public static class BaseDoors
{
    public const float Width = 0.3f, Height = BaseBuilding.DoorTop - BaseBuilding.Floor;

    /// <summary>The inner door: a light panel with a slot window and a grip.</summary>
    public static Sprite Inner()
    {
        var pen = Panel(D.Hull, D.HullShade);
        pen.Rect(-0.06f, 1.2f, 0.06f, 1.75f, D.Ink, 0.05f);
        pen.Rect(-0.04f, 1.22f, 0.04f, 1.73f, MachinePen.Vertical(1.2f, new Color(0.4f, 0.7f, 0.95f), 1.75f, new Color(0.75f, 0.92f, 1f)), 0.035f);
        pen.Rect(-0.05f, 0.8f, 0.05f, 1.0f, D.Orange, 0.03f);
        D.Stripes(pen, -0.12f, 0.06f, 0.12f, 0.2f, 0.08f);
        return pen.ToSprite("doorinner");
    }

    /// <summary>The outer door: heavier, darker, with a round viewport and warning stripes top and bottom.</summary>
    public static Sprite Outer()
    {
        var pen = Panel(D.Metal, D.Dark);
        pen.Circle(0, 1.5f, 0.09f, D.Ink);
        pen.Circle(0, 1.5f, 0.07f, MachinePen.Vertical(1.43f, new Color(0.4f, 0.7f, 0.95f), 1.57f, new Color(0.8f, 0.95f, 1f)));
        D.Stripes(pen, -0.12f, 0.06f, 0.12f, 0.35f, 0.08f);
        D.Stripes(pen, -0.12f, Height - 0.3f, 0.12f, Height - 0.08f, 0.08f);
        for (float y = 0.5f; y < 1.3f; y += 0.2f) D.Bolt(pen, 0, y, 0.02f);
        D.Lamp(pen, 0, 1.75f, 0.025f, new Color(1f, 0.4f, 0.3f));
        return pen.ToSprite("doorouter");
    }

    private static MachinePen Panel(Color lit, Color shade)
    {
        var pen = new MachinePen(Width, Height, 100f, -Width / 2, 0);
        pen.Rect(-0.14f, 0, 0.14f, Height, D.Ink, 0.03f);
        pen.HRect(-0.12f, 0.02f, 0.12f, Height - 0.02f, lit, shade, 0.02f);
        pen.Line(-0.1f, 0.05f, -0.1f, Height - 0.05f, 0.012f, new Color(1, 1, 1, 0.4f));
        return pen;
    }
}
