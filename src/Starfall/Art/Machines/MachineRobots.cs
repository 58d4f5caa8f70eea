using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The robot block: its dock (a charging bay with a landing pad on top), the ground rover that parks in the bay
/// and the drone that lands on the pad. All face right and have centre pivots.
/// </summary>
public static class MachineRobots
{
    public const float DockWidth = 1.4f, DockHeight = 2.24f, PadTop = 2.1f;
    public const float RoverWidth = 0.95f, RoverHeight = 0.6f;
    public const float DroneWidth = 0.8f, DroneHeight = 0.4f;

    /// <summary>
    /// The dock, 1.4 x 2.24 units; placed at the block's centre (y −2.18) it stands on the ground line, the rover's
    /// bay at the bottom and the pad top <see cref="PadTop"/> above the ground.
    /// </summary>
    public static Sprite Dock()
    {
        var pen = new MachinePen(DockWidth, DockHeight, 100f, -DockWidth / 2, 0);
        D.Panel(pen, -0.68f, 0, 0.68f, 0.1f, D.Metal, D.Dark, 0.03f);
        D.Panel(pen, -0.66f, 0.1f, 0.66f, 0.9f, D.Hull, D.HullShade, 0.08f);
        pen.Rect(-0.58f, 0.1f, 0.58f, 0.8f, D.Ink, 0.06f);
        pen.Rect(-0.56f, 0.1f, 0.56f, 0.78f, MachinePen.Vertical(0.1f, D.Dark.Shade(0.7f), 0.78f, D.Dark.Shade(1.3f)), 0.05f);
        D.Stripes(pen, -0.66f, 0.1f, 0.66f, 0.16f, 0.1f);
        pen.Rect(-0.5f, 0.7f, 0.5f, 0.74f, D.Cyan.WithAlpha(0.6f), 0.02f);
        pen.Glow(0, 0.72f, 0.5f, D.Cyan.WithAlpha(0.25f));
        // Charging column with battery bars.
        D.Panel(pen, -0.2f, 0.9f, 0.2f, PadTop - 0.08f, D.Hull, D.HullShade, 0.05f);
        for (int i = 0; i < 5; i++)
        {
            float y = 1.05f + i * 0.17f;
            pen.Rect(-0.1f, y, 0.1f, y + 0.11f, D.Ink, 0.02f);
            pen.Rect(-0.085f, y + 0.015f, 0.085f, y + 0.095f, i < 4 ? D.Green : D.Dark, 0.015f);
        }
        pen.Line(-0.2f, 1.0f, -0.55f, PadTop - 0.08f, 0.05f, D.Ink);
        pen.Line(0.2f, 1.0f, 0.55f, PadTop - 0.08f, 0.05f, D.Ink);
        pen.Line(-0.2f, 1.0f, -0.55f, PadTop - 0.08f, 0.025f, D.Metal);
        pen.Line(0.2f, 1.0f, 0.55f, PadTop - 0.08f, 0.025f, D.Metal);
        // Landing pad.
        D.Panel(pen, -0.66f, PadTop - 0.1f, 0.66f, PadTop, D.Metal, D.Dark, 0.03f);
        D.Stripes(pen, -0.66f, PadTop - 0.1f, -0.4f, PadTop - 0.02f, 0.08f);
        D.Stripes(pen, 0.4f, PadTop - 0.1f, 0.66f, PadTop - 0.02f, 0.08f);
        D.Lamp(pen, -0.62f, PadTop + 0.05f, 0.025f, new Color(1f, 0.4f, 0.3f));
        D.Lamp(pen, 0.62f, PadTop + 0.05f, 0.025f, D.Green);
        return pen.ToSprite("robotdock");
    }

    /// <summary>The ground rover: six wheels, a cargo hopper, a sensor head with one bright eye.</summary>
    public static Sprite Rover() => Rover(0);

    /// <summary>Frame <paramref name="frame"/> of the rover's walk: the wheels' marks turn a quarter a frame.</summary>
    public static Sprite Rover(int frame)
    {
        var pen = new MachinePen(RoverWidth, RoverHeight, 100f, -RoverWidth / 2, 0);
        D.Panel(pen, -0.4f, 0.12f, 0.36f, 0.34f, D.Hull, D.HullShade, 0.07f);
        pen.Rect(-0.4f, 0.2f, 0.36f, 0.24f, D.Orange);
        // Hopper at the back, sensor mast at the front.
        pen.Poly(D.Ink, -0.38f, 0.32f, -0.04f, 0.32f, 0.0f, 0.47f, -0.42f, 0.47f);
        pen.Poly(MachinePen.Vertical(0.33f, D.Metal, 0.46f, D.Hull), -0.36f, 0.335f, -0.06f, 0.335f, -0.025f, 0.455f, -0.39f, 0.455f);
        pen.Rect(0.12f, 0.32f, 0.17f, 0.45f, D.Ink, 0.02f);
        D.Panel(pen, 0.05f, 0.43f, 0.33f, 0.56f, D.Hull, D.HullShade, 0.05f);
        pen.Circle(0.26f, 0.495f, 0.045f, D.Ink);
        pen.Circle(0.26f, 0.495f, 0.033f, D.Cyan);
        pen.Glow(0.27f, 0.5f, 0.09f, D.Cyan.WithAlpha(0.6f));
        pen.Line(-0.3f, 0.46f, -0.33f, 0.58f, 0.015f, D.Ink);
        pen.Circle(-0.33f, 0.58f, 0.015f, new Color(1f, 0.4f, 0.3f));
        foreach (float x in new[] { -0.3f, 0.0f, 0.28f })
        {
            pen.Circle(x, 0.1f, 0.1f, D.Ink);
            pen.Circle(x, 0.1f, 0.085f, MachinePen.Ball(x, 0.1f, 0.085f, D.Metal, D.Dark));
            pen.Circle(x, 0.1f, 0.035f, D.Orange);
            float turn = -frame * MathF.PI / 2;
            pen.Circle(x + 0.058f * MathF.Cos(turn), 0.1f + 0.058f * MathF.Sin(turn), 0.016f, D.Ink);
        }
        return pen.ToSprite(frame == 0 ? "robot" : "robotwalk" + frame);
    }

    /// <summary>The scout drone: a pod between two rotor booms, a camera underneath and landing skids.</summary>
    public static Sprite Drone() => Drone(0);

    /// <summary>Frame <paramref name="frame"/> of the drone's flight: the rotor discs narrow as the blades turn edge on.</summary>
    public static Sprite Drone(int frame)
    {
        var pen = new MachinePen(DroneWidth, DroneHeight, 100f, -DroneWidth / 2, 0);
        float blade = 0.13f * (frame % 3) switch { 0 => 1f, 1 => 0.6f, _ => 0.25f };
        foreach (float x in new[] { -0.28f, 0.28f })
        {
            pen.Line(x * 0.4f, 0.22f, x, 0.27f, 0.04f, D.Ink);
            pen.Line(x * 0.4f, 0.22f, x, 0.27f, 0.02f, D.Metal);
            pen.Rect(x - 0.025f, 0.25f, x + 0.025f, 0.32f, D.Ink, 0.01f);
            pen.Ellipse(x, 0.33f, 0.13f, 0.025f, new Color(0.85f, 0.9f, 1f, 0.45f));
            pen.Line(x - blade * 0.92f, 0.33f, x + blade * 0.92f, 0.33f, 0.012f, D.Ink.WithAlpha(0.6f));
        }
        pen.Line(-0.12f, 0.02f, -0.08f, 0.12f, 0.02f, D.Ink);
        pen.Line(0.12f, 0.02f, 0.08f, 0.12f, 0.02f, D.Ink);
        pen.Line(-0.17f, 0.02f, 0.17f, 0.02f, 0.025f, D.Ink);
        pen.Ellipse(0, 0.19f, 0.19f, 0.09f, D.Ink);
        pen.Ellipse(0, 0.19f, 0.17f, 0.075f, MachinePen.Ball(0, 0.19f, 0.17f, D.Hull, D.HullShade));
        pen.Rect(-0.17f, 0.17f, 0.17f, 0.2f, D.Orange);
        pen.Circle(0.06f, 0.11f, 0.04f, D.Ink);
        pen.Circle(0.06f, 0.11f, 0.028f, D.Cyan);
        pen.Glow(0.07f, 0.1f, 0.08f, D.Cyan.WithAlpha(0.6f));
        D.Lamp(pen, -0.15f, 0.24f, 0.015f, new Color(1f, 0.4f, 0.3f));
        return pen.ToSprite(frame == 0 ? "drone" : "dronewalk" + frame);
    }
}
