using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The fixed fittings painted into the habitat's back wall: the lounge seat in front of the television, the rack the
/// hydroponic farms stand on, and the airlock's vents, lamp and control panel.
/// </summary>
public static class BaseInterior
{
    /// <summary>Top of the seat cushion: the seated astronaut's frames rest on it.</summary>
    public const float SeatTop = BaseBuilding.Floor + 0.3f;

    /// <summary>Tops of the rack's two shelves, under farm 0 and farm 2.</summary>
    public const float LowShelf = -3.19f, HighShelf = -2.42f;

    public static void Paint(MachinePen pen)
    {
        Seat(pen, -0.65f);
        Rack(pen, -2.64f, -1.3f);
        Airlock(pen);
        Shelf(pen, -6.8f, -5.0f, -1.5f);
    }

    /// <summary>A low lounge seat, back to the left, for watching the television on the right.</summary>
    private static void Seat(MachinePen pen, float x)
    {
        float floor = BaseBuilding.Floor;
        pen.Poly(D.Ink, x - 0.08f, floor, x + 0.08f, floor, x + 0.05f, SeatTop - 0.1f, x - 0.05f, SeatTop - 0.1f);
        pen.Rect(x - 0.25f, floor, x + 0.25f, floor + 0.04f, D.Ink, 0.02f);
        D.Panel(pen, x - 0.34f, SeatTop - 0.12f, x + 0.3f, SeatTop, D.Orange, D.OrangeShade, 0.05f);
        D.Panel(pen, x - 0.42f, SeatTop - 0.1f, x - 0.27f, SeatTop + 0.62f, D.Orange, D.OrangeShade, 0.07f);
        pen.Line(x - 0.3f, SeatTop - 0.02f, x + 0.22f, SeatTop - 0.02f, 0.02f, new Color(1, 1, 1, 0.35f));
    }

    /// <summary>Two shelves on posts; the lower farm stands on the first, the upper farm on the second.</summary>
    private static void Rack(MachinePen pen, float x0, float x1)
    {
        float floor = BaseBuilding.Floor, top = HighShelf + 0.85f;
        foreach (float x in new[] { x0 + 0.05f, x1 - 0.05f })
        {
            pen.Rect(x - 0.05f, floor, x + 0.05f, top, D.Ink, 0.02f);
            pen.HRect(x - 0.035f, floor, x + 0.035f, top - 0.015f, D.Hull, D.HullShade);
        }
        foreach (float y in new[] { LowShelf, HighShelf })
        {
            pen.Rect(x0 - 0.03f, y - 0.07f, x1 + 0.03f, y + 0.01f, D.Ink, 0.02f);
            pen.VRect(x0, y - 0.055f, x1, y, D.Metal, D.Hull);
        }
    }

    private static void Airlock(MachinePen pen)
    {
        float floor = BaseBuilding.Floor;
        D.Vent(pen, 2.1f, floor + 0.25f, 2.6f, floor + 0.55f);
        D.Vent(pen, 4.5f, floor + 0.25f, 5.0f, floor + 0.55f);
        D.Lamp(pen, 3.05f, BaseBuilding.AirlockRoof - 0.45f, 0.05f, new Color(1f, 0.45f, 0.2f));
        // Control panel with a pressure gauge and a row of buttons.
        D.Panel(pen, 3.9f, -2.2f, 4.5f, -1.55f, D.Dark.Shade(1.4f), D.Dark);
        pen.Circle(4.05f, -1.75f, 0.1f, D.Ink);
        pen.Circle(4.05f, -1.75f, 0.085f, new Color(0.9f, 0.95f, 0.9f));
        pen.Line(4.05f, -1.75f, 4.11f, -1.69f, 0.015f, new Color(0.9f, 0.2f, 0.2f));
        Color[] buttons = [D.Green, D.Hazard, new(1f, 0.3f, 0.3f)];
        for (int i = 0; i < 3; i++) pen.Circle(4.24f + i * 0.08f, -2.05f, 0.028f, buttons[i]);
        pen.Rect(4.2f, -1.85f, 4.42f, -1.65f, D.Cyan.WithAlpha(0.7f), 0.02f);
        D.Stripes(pen, 1.8f, -2.55f, 2.0f, -1.3f, 0.1f);
        D.Stripes(pen, 5.2f, -2.55f, 5.4f, -1.3f, 0.1f);
    }

    /// <summary>A wall shelf above the bed with a few boxes and a potted keepsake.</summary>
    private static void Shelf(MachinePen pen, float x0, float x1, float y)
    {
        pen.Rect(x0 - 0.02f, y - 0.06f, x1 + 0.02f, y + 0.01f, D.Ink, 0.02f);
        pen.VRect(x0, y - 0.045f, x1, y, D.Metal, D.Hull);
        D.Panel(pen, x0 + 0.15f, y + 0.01f, x0 + 0.5f, y + 0.3f, new Color(0.45f, 0.7f, 0.95f), new Color(0.25f, 0.42f, 0.7f));
        D.Panel(pen, x0 + 0.55f, y + 0.01f, x0 + 0.8f, y + 0.2f, D.Orange, D.OrangeShade);
        D.Panel(pen, x1 - 0.5f, y + 0.01f, x1 - 0.28f, y + 0.18f, new Color(0.85f, 0.5f, 0.35f), new Color(0.6f, 0.3f, 0.2f));
        pen.Ellipse(x1 - 0.39f, y + 0.28f, 0.13f, 0.1f, new Color(0.35f, 0.75f, 0.4f));
        pen.Ellipse(x1 - 0.45f, y + 0.33f, 0.07f, 0.06f, new Color(0.5f, 0.88f, 0.5f));
    }
}
