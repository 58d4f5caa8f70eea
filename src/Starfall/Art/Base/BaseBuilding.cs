using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The habitat in cutaway, drawn in the scene's own coordinates: the tall main hall on the left (floor at the
/// ground line, roof near y = 1), the low airlock on the right (roof at <see cref="AirlockRoof"/>, where the oxygen
/// station stands), the shell cut open so the back wall, lamps, portholes, the seat and the farm rack show.
/// The two door panels, the furniture and the machines are separate sprites placed over it.
/// </summary>
public static class BaseBuilding
{
    public const float Left = -7.4f, Bottom = -3.8f, Width = 13.4f, Height = 5.4f;
    public const float Floor = -3.3f, AirlockRoof = -0.45f;
    public const float InnerDoorX = 1.6f, OuterDoorX = 5.6f, DoorTop = -1.25f;

    /// <summary>Where the sprite's centre stands in the scene.</summary>
    public static (float X, float Y) Centre => (Left + Width / 2, Bottom + Height / 2);

    private static readonly Color Wall = new(0.52f, 0.58f, 0.70f);
    private static readonly Color WallShade = new(0.30f, 0.34f, 0.46f);

    public static Sprite Paint()
    {
        var pen = new MachinePen(Width, Height, 100f, Left, Bottom);
        Footings(pen);
        var hall = MachinePen.Union(MachinePen.BoxField(-7.15f, -3.5f, 1.75f, -1f, 0.1f), MachinePen.BoxField(-7.15f, -3.5f, 1.75f, 1f, 1.3f));
        var airlock = MachinePen.Union(MachinePen.BoxField(1.6f, -3.5f, 4.5f, AirlockRoof, 0.05f), MachinePen.BoxField(1.6f, -3.5f, 5.85f, AirlockRoof, 0.6f));
        var shell = MachinePen.Union(hall, airlock);
        pen.Fill(shell, -7.15f, -3.5f, 5.85f, 1f, MachinePen.Vertical(-3.5f, D.HullShade, 1f, D.Hull), 0.025f, D.Ink);

        var hallRoom = MachinePen.Union(MachinePen.BoxField(-6.95f, -3.3f, 1.5f, -1f, 0.05f), MachinePen.BoxField(-6.95f, -3.3f, 1.5f, 0.78f, 1.1f));
        var lockRoom = MachinePen.BoxField(1.75f, -3.3f, 5.45f, AirlockRoof - 0.23f, 0.4f);
        var rooms = MachinePen.Union(hallRoom, lockRoom);
        pen.Fill(rooms, -6.95f, -3.3f, 5.45f, 0.78f, MachinePen.Vertical(-3.3f, WallShade, 0.8f, Wall));
        BackWall(pen, rooms);
        Doorway(pen, InnerDoorX);
        Doorway(pen, OuterDoorX);
        pen.Stroke(rooms, Left, Bottom, Left + Width, Bottom + Height, 0.04f, D.Ink);
        Deck(pen);
        BaseInterior.Paint(pen);
        Roof(pen);
        return pen.ToSprite("basebuilding");
    }

    /// <summary>Feet and a skirt that sink the habitat into the ground below the floor.</summary>
    private static void Footings(MachinePen pen)
    {
        for (float x = -6.6f; x < 5.6f; x += 1.6f)
        {
            pen.Poly(D.Ink, x - 0.22f, -3.8f, x + 0.22f, -3.8f, x + 0.12f, -3.4f, x - 0.12f, -3.4f);
            pen.Poly(D.Metal, x - 0.18f, -3.78f, x + 0.18f, -3.78f, x + 0.09f, -3.42f, x - 0.09f, -3.42f);
        }
        pen.VRect(-7.1f, -3.62f, 5.8f, -3.45f, D.Dark, D.Metal, 0.04f);
    }

    private static void BackWall(MachinePen pen, MachinePen.Field rooms)
    {
        var seam = new Color(0.2f, 0.24f, 0.36f, 0.55f);
        // Ribs of the pressure hull every so often, and panel seams between them.
        for (float x = -6.3f; x < 5.4f; x += 1.3f)
        {
            if (MathF.Abs(x - InnerDoorX) < 0.5f || MathF.Abs(x - OuterDoorX) < 0.5f) continue;
            pen.Fill((px, py) => MathF.Max(rooms(px, py), MathF.Abs(px - x) - 0.09f), x - 0.1f, -3.3f, x + 0.1f, 0.8f,
                MachinePen.Horizontal(x - 0.09f, Wall.Shade(1.1f), x + 0.09f, WallShade.Shade(0.9f)));
        }
        for (float y = -2.5f; y < 0.8f; y += 0.85f)
            pen.Fill((px, py) => MathF.Max(rooms(px, py), MathF.Abs(py - y) - 0.008f), Left, y - 0.02f, Left + Width, y + 0.02f, (_, _) => seam);
        // A pipe run under the ceiling and one along the floor.
        Pipe(pen, -6.4f, 0.15f, 0.3f, 0.06f);
        Pipe(pen, 2.0f, -1.05f, 5.2f, 0.05f);
        Pipe(pen, -6.9f, -3.12f, 1.45f, 0.05f);
        foreach (var (x, y) in new[] { (-5.6f, -0.7f), (-3.75f, -0.55f), (-1.95f, -0.75f), (0.1f, -0.45f) }) Porthole(pen, x, y, 0.36f);
        foreach (float x in new[] { -5.6f, -3.4f, -1.3f }) CeilingLamp(pen, x, 0.62f);
        CeilingLamp(pen, 3.6f, AirlockRoof - 0.25f);
    }

    private static void Pipe(MachinePen pen, float x0, float y, float x1, float r)
    {
        pen.Rect(x0, y - r - 0.015f, x1, y + r + 0.015f, D.Ink, r);
        pen.VRect(x0, y - r, x1, y + r, D.Metal.Shade(0.8f), D.Hull, r);
        for (float x = x0 + 0.4f; x < x1 - 0.2f; x += 0.9f) pen.Rect(x - 0.04f, y - r - 0.03f, x + 0.04f, y + r + 0.03f, D.Orange, 0.015f);
    }

    // The sprite does not change with the hour, so the glass must not show a sky: from a lit room a window reads as
    // dark glass that mirrors the room a little, which is right by day and by night.
    private static readonly Color GlassDeep = new(0.10f, 0.13f, 0.20f);
    private static readonly Color GlassLow = new(0.20f, 0.26f, 0.36f);

    /// <summary>A round window of dark, faintly reflective glass.</summary>
    private static void Porthole(MachinePen pen, float x, float y, float r)
    {
        pen.Circle(x, y, r + 0.07f, D.Ink);
        pen.Circle(x, y, r + 0.05f, MachinePen.Ball(x, y, r, D.Hull, D.HullShade));
        pen.Circle(x, y, r - 0.02f, D.Ink);
        pen.Circle(x, y, r - 0.035f, Glass(x, y, r - 0.035f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            D.Bolt(pen, x + MathF.Cos(a) * (r + 0.025f), y + MathF.Sin(a) * (r + 0.025f), 0.014f);
        }
    }

    /// <summary>
    /// Deep blue-grey glass, a little lighter low down where it mirrors the lit floor, with a soft diagonal sheen
    /// from the ceiling lamps and the frame's shadow along its upper rim.
    /// </summary>
    private static MachinePen.Paint Glass(float cx, float cy, float r) => (px, py) =>
    {
        float u = (px - cx) / r, v = (py - cy) / r;
        var c = Color.Lerp(GlassLow, GlassDeep, Math.Clamp(0.5f + v * 0.55f - u * 0.15f, 0f, 1f));
        // Two streaks across the upper left, parallel to the lower-left to upper-right diagonal.
        float across = (v - u) * 0.7071f;
        float sheen = Band(across, 0.42f, 0.2f) * 0.30f + Band(across, 0.02f, 0.07f) * 0.12f;
        // The sheen fades out toward the rim, so it stays a reflection on the pane and not a stripe on the frame.
        float rho = MathF.Sqrt(u * u + v * v);
        sheen *= Math.Clamp((1f - rho) * 4f, 0f, 1f);
        c = Color.Lerp(c, new Color(0.78f, 0.86f, 0.95f), sheen);
        float rim = Math.Clamp((rho - 0.72f) / 0.28f, 0f, 1f);
        return Color.Lerp(c, D.Ink, rim * rim * (0.35f + 0.3f * Math.Clamp(v + 0.3f, 0f, 1f)));
    };

    /// <summary>1 at <paramref name="at"/>, falling smoothly to 0 at <paramref name="half"/> either side.</summary>
    private static float Band(float t, float at, float half)
    {
        float k = Math.Clamp(1f - MathF.Abs(t - at) / half, 0f, 1f);
        return k * k * (3f - 2f * k);
    }

    private static void CeilingLamp(MachinePen pen, float x, float y)
    {
        pen.Glow(x, y - 0.4f, 1.4f, new Color(1f, 0.92f, 0.75f, 0.22f), 1.6f);
        pen.Rect(x - 0.32f, y - 0.08f, x + 0.32f, y + 0.06f, D.Ink, 0.05f);
        pen.Rect(x - 0.29f, y - 0.06f, x + 0.29f, y + 0.04f, new Color(1f, 0.97f, 0.85f), 0.03f);
    }

    /// <summary>The gap in a wall where a door panel slides, with its guide rails.</summary>
    private static void Doorway(MachinePen pen, float x)
    {
        pen.Rect(x - 0.19f, Floor, x + 0.19f, DoorTop + 0.05f, D.Ink, 0.02f);
        pen.Rect(x - 0.16f, Floor, x + 0.16f, DoorTop + 0.02f, MachinePen.Horizontal(x - 0.16f, WallShade.Shade(0.7f), x + 0.16f, WallShade.Shade(0.45f)));
        D.Stripes(pen, x - 0.19f, DoorTop + 0.05f, x + 0.19f, DoorTop + 0.16f, 0.08f);
    }

    /// <summary>The cut edge of the floor deck, with grating and warning stripes in the airlock.</summary>
    private static void Deck(MachinePen pen)
    {
        pen.Rect(-7.0f, -3.5f, 5.75f, Floor, D.Ink);
        pen.VRect(-6.97f, -3.47f, 5.72f, Floor - 0.02f, D.Dark, D.Metal);
        for (float x = -6.9f; x < 5.7f; x += 0.16f) pen.Line(x, -3.44f, x, Floor - 0.05f, 0.025f, D.Dark.WithAlpha(0.6f));
        D.Stripes(pen, 1.8f, Floor - 0.06f, 5.4f, Floor, 0.1f);
    }

    /// <summary>The roof's fittings: a mast with its beacon, a dish, and lights along the airlock.</summary>
    private static void Roof(MachinePen pen)
    {
        pen.Line(-4.6f, 0.9f, -4.6f, 1.45f, 0.05f, D.Ink);
        pen.Line(-4.6f, 0.9f, -4.6f, 1.45f, 0.025f, D.Metal);
        D.Lamp(pen, -4.6f, 1.47f, 0.04f, new Color(1f, 0.35f, 0.3f));
        // A dish turned up to the sky: the cap of a disc on a short post, with its feed horn.
        pen.Rect(-2.3f, 0.95f, -2.2f, 1.22f, D.Ink, 0.02f);
        var disc = MachinePen.CircleField(-2.1f, 1.45f, 0.4f);
        MachinePen.Field dish = (x, y) => MathF.Max(disc(x, y), (x + 2.1f) * 0.6f + (y - 1.45f) * 0.8f + 0.18f);
        pen.Fill(dish, -2.5f, 1.05f, -1.7f, 1.6f, MachinePen.Ball(-2.25f, 1.3f, 0.3f, D.Hull, D.HullShade), 0.025f, D.Ink);
        pen.Line(-2.28f, 1.24f, -2.06f, 1.5f, 0.025f, D.Ink);
        pen.Circle(-2.06f, 1.5f, 0.035f, D.Orange);
        for (float x = 2.2f; x < 5.4f; x += 1.1f) D.Lamp(pen, x, -3.6f, 0.025f, D.Cyan);
        D.Lamp(pen, 5.7f, -1.0f, 0.035f, D.Orange);
        for (float x = -6.4f; x < 1.2f; x += 1.3f) pen.Line(x, -3.42f, x + 0.9f, -3.42f, 0.02f, D.Dark.WithAlpha(0.5f));
    }
}
