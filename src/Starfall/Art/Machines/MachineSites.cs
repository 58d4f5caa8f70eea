using System.Numerics;
using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// Construction sites: scaffolding around the half-built frame of the machine, a striped barrier and a crate of
/// parts. Each is drawn at the size it shows in the scene and then given the pixels-per-unit that undoes the
/// scale its site object carries, so at its position and scale it stands on its floor.
/// </summary>
public static class MachineSites
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Solar site: 1.6 x 2.04 at scale 1, centred at y −2.28.</summary>
    public static Sprite Solar() => Site("buildsolar", 1.6f, 2.04f, 1f, Centre, pen =>
    {
        Beam(pen, 0, 0.1f, 0, 0.7f);
        pen.PolyStroke(0.04f, D.Ink, -0.56f, 0.72f, 0.56f, 0.72f, 0.47f, 1.18f, -0.47f, 1.18f);
        pen.PolyStroke(0.02f, D.Metal, -0.56f, 0.72f, 0.56f, 0.72f, 0.47f, 1.18f, -0.47f, 1.18f);
        MachineSolar.Array(pen, -0.54f, 0.74f, -0.2f, -0.5f, 0.92f, -0.18f, 2, 1);
    });

    /// <summary>Farm site: 1.3 x 1.0 in the scene, carried at scale 0.46.</summary>
    public static Sprite Ponica() => Site("buildponica", 1.3f, 1.0f, 0.46f, Centre, pen =>
    {
        pen.Rect(-0.55f, 0.1f, 0.55f, 0.26f, D.Ink, 0.03f);
        pen.VRect(-0.53f, 0.12f, 0.1f, 0.24f, D.OrangeShade, D.Orange, 0.02f);
        Beam(pen, -0.5f, 0.1f, -0.5f, 0.8f);
        Beam(pen, 0.5f, 0.1f, 0.5f, 0.5f);
        Beam(pen, -0.5f, 0.8f, 0.1f, 0.8f);
    });

    /// <summary>Robot block site: 1.45 x 2.24 in the scene, carried at scale 0.62.</summary>
    public static Sprite Roboblock() => Site("buildrbblock", 1.45f, 2.24f, 0.62f, Centre, pen =>
    {
        D.Panel(pen, -0.6f, 0.1f, 0.6f, 0.5f, D.Hull, D.HullShade, 0.05f);
        pen.Rect(-0.5f, 0.1f, 0.5f, 0.42f, D.Dark, 0.04f);
        Girder(pen, -0.6f, 0.5f, 0.6f, 0.9f);
        Girder(pen, -0.2f, 0.9f, 0.2f, 1.6f);
        Beam(pen, -0.6f, 0.12f, 0.35f, 0.14f);
    });

    /// <summary>Oxygen station site on the airlock roof: 1.45 x 1.28 in the scene, carried at scale 0.6.</summary>
    public static Sprite O2Station() => Site("buildo2st", 1.45f, 1.28f, 0.6f, Centre, pen =>
    {
        pen.Rect(0.26f, 0.08f, 0.54f, 0.55f, D.Ink, 0.12f);
        pen.HRect(0.28f, 0.1f, 0.52f, 0.53f, new Color(0.92f, 0.97f, 1f), new Color(0.5f, 0.68f, 0.82f), 0.1f);
        pen.Rect(0.28f, 0.3f, 0.52f, 0.35f, D.Orange);
        pen.Ring(-0.2f, 0.4f, 0.22f, 0.04f, D.Ink);
        pen.Ring(-0.2f, 0.4f, 0.22f, 0.02f, D.Metal);
        Beam(pen, -0.56f, 0.08f, -0.56f, 0.95f);
    });

    /// <summary>
    /// Synthesis station site: 2.6 x 2.0 at scale 1; its pivot sits 0.44 above its bottom, so at y −2.86 it stands
    /// on the ground line.
    /// </summary>
    public static Sprite SynthStation() => Site("buildsynthst", 2.6f, 2.0f, 1f, new Vector2(0.5f, 0.22f), pen =>
    {
        pen.Rect(-1.15f, 0.1f, -0.75f, 1.0f, D.Ink, 0.2f);
        pen.HRect(-1.13f, 0.12f, -0.77f, 0.98f, D.Hull, D.HullShade, 0.18f);
        pen.Rect(-1.13f, 0.45f, -0.77f, 0.5f, D.Orange);
        Girder(pen, -1.15f, 1.0f, -0.75f, 1.7f);
        pen.Ring(0.1f, 0.85f, 0.5f, 0.05f, D.Ink);
        pen.Ring(0.1f, 0.85f, 0.5f, 0.025f, D.Metal);
        pen.Fill((x, y) => MathF.Max(MachinePen.CircleField(0.1f, 0.85f, 0.5f)(x, y), y - 0.7f), -0.4f, 0.35f, 0.6f, 0.7f,
            MachinePen.Vertical(0.35f, D.HullShade, 0.7f, D.Hull));
        Beam(pen, -0.3f, 0.1f, -0.3f, 0.55f);
        Beam(pen, 0.5f, 0.1f, 0.5f, 0.55f);
    });

    private static Sprite Site(string name, float w, float h, float scale, Vector2 pivot, Action<MachinePen> frame)
    {
        var pen = new MachinePen(w, h, 100f, -w / 2, 0);
        float left = -w / 2 + 0.08f, right = w / 2 - 0.08f, top = h - 0.12f;
        // Scaffold behind: two towers of poles with planks and braces.
        foreach (float x in new[] { left, right }) Beam(pen, x, 0.05f, x, top);
        for (float y = 0.55f; y < top; y += 0.6f)
        {
            Plank(pen, left, right, y);
            Beam(pen, left, y - 0.55f, right, y, 0.03f);
        }
        Plank(pen, left, right, top);
        frame(pen);
        // Hook hanging from the top plank.
        pen.Line(right - 0.3f, top, right - 0.3f, top - 0.45f, 0.015f, D.Ink);
        pen.Ring(right - 0.3f, top - 0.5f, 0.05f, 0.025f, D.Ink);
        // Barrier, a cone and a crate in front.
        pen.Rect(left, 0.04f, right, 0.2f, D.Ink, 0.03f);
        D.Stripes(pen, left + 0.02f, 0.06f, right - 0.02f, 0.18f, 0.1f);
        Cone(pen, left + 0.12f, 0);
        D.Panel(pen, right - 0.32f, 0, right - 0.05f, 0.24f, new Color(0.85f, 0.62f, 0.36f), new Color(0.55f, 0.36f, 0.2f), 0.02f);
        pen.Line(right - 0.3f, 0.02f, right - 0.07f, 0.22f, 0.02f, new Color(0.45f, 0.28f, 0.15f));
        D.Lamp(pen, left, top + 0.05f, 0.03f, D.Hazard);
        return pen.Canvas.ToSprite(name, 100f * scale, pivot);
    }

    /// <summary>A scaffold pole or girder between two points.</summary>
    private static void Beam(MachinePen pen, float x0, float y0, float x1, float y1, float width = 0.05f)
    {
        pen.Line(x0, y0, x1, y1, width + 0.03f, D.Ink);
        pen.Line(x0, y0, x1, y1, width, D.Metal.Shade(1.15f));
    }

    private static void Plank(MachinePen pen, float x0, float x1, float y)
    {
        pen.Rect(x0 - 0.04f, y - 0.04f, x1 + 0.04f, y + 0.04f, D.Ink, 0.02f);
        pen.VRect(x0 - 0.03f, y - 0.025f, x1 + 0.03f, y + 0.025f, D.Orange.Shade(0.85f), D.Orange);
        for (float x = x0 + 0.1f; x < x1; x += 0.3f) D.Bolt(pen, x, y, 0.012f);
    }

    /// <summary>An open girder box with a cross brace, the skeleton of a part still to be built.</summary>
    private static void Girder(MachinePen pen, float x0, float y0, float x1, float y1)
    {
        Beam(pen, x0, y0, x0, y1, 0.035f);
        Beam(pen, x1, y0, x1, y1, 0.035f);
        Beam(pen, x0, y1, x1, y1, 0.035f);
        Beam(pen, x0, y0, x1, y1, 0.02f);
        Beam(pen, x1, y0, x0, y1, 0.02f);
    }

    private static void Cone(MachinePen pen, float x, float y)
    {
        pen.Poly(D.Ink, x - 0.1f, y, x + 0.1f, y, x + 0.03f, y + 0.27f, x - 0.03f, y + 0.27f);
        pen.Poly(MachinePen.Horizontal(x - 0.08f, D.Orange, x + 0.08f, D.OrangeShade), x - 0.08f, y + 0.015f, x + 0.08f, y + 0.015f, x + 0.02f, y + 0.25f, x - 0.02f, y + 0.25f);
        pen.Rect(x - 0.055f, y + 0.1f, x + 0.055f, y + 0.14f, new Color(1, 1, 1));
    }
}
