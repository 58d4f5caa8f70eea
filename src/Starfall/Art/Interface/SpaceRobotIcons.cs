/*
 * Paints four icons on fresh canvases of the shared size. An outlined silhouette goes down, then
 * shading, lenses and highlights are filled over it, so the order of calls decides what covers
 * what; y grows downwards. PaintRobotBody is shared: the robot icon calls it at full size, and the
 * dock calls it last, smaller and shifted, to put the robot in its doorway.
 */
using Starfall.Platform.Rendering;
using static Starfall.Art.SpaceIconColors;
using static Starfall.Art.SpaceShapes;

namespace Starfall.Art;

/// <summary>Icons of the colony's movers: drone, ground robot, robot dock and the ship.</summary>
public static class SpaceRobotIcons
{
    public static Sprite PaintDrone()
    {
        var canvas = new PixelCanvas(Size, Size);
        SpacePainter.Outlined(canvas, Outline, OutlineWidth,
            (Capsule(30, 40, 98, 40, 5), MetalDark),
            (Capsule(46, 84, 38, 102, 4), MetalDark),
            (Capsule(82, 84, 90, 102, 4), MetalDark),
            (Capsule(30, 104, 44, 104, 3.5f), MetalDark),
            (Capsule(84, 104, 98, 104, 3.5f), MetalDark),
            (Capsule(30, 40, 30, 50, 5), Metal),
            (Capsule(98, 40, 98, 50, 5), Metal),
            (Ellipse(30, 34, 24, 6), MetalLight),
            (Ellipse(98, 34, 24, 6), MetalLight),
            (Box(36, 50, 92, 88, 14), Orange));
        SpacePainter.Fill(canvas, Circle(30, 34, 4), MetalDark);
        SpacePainter.Fill(canvas, Circle(98, 34, 4), MetalDark);
        // This shade shares the body's sides and bottom edge, so resize both together.
        SpacePainter.Fill(canvas, Box(36, 74, 92, 88, 12), OrangeDark);
        SpacePainter.Fill(canvas, Box(44, 54, 84, 60, 3), Shine);
        SpacePainter.Fill(canvas, Circle(64, 72, 11), Outline);
        SpacePainter.Fill(canvas, Circle(64, 72, 8), Cyan);
        SpacePainter.Fill(canvas, Circle(61, 69, 3), Color.White);
        return canvas.ToSprite("droneicon");
    }

    public static Sprite PaintRobot()
    {
        var canvas = new PixelCanvas(Size, Size);
        PaintRobotBody(canvas, 0, 0, 1);
        return canvas.ToSprite("roboticon");
    }

    public static Sprite PaintRoboblock()
    {
        var canvas = new PixelCanvas(Size, Size);
        SpacePainter.Outlined(canvas, Outline, OutlineWidth,
            (Box(10, 38, 118, 118, 6), Metal),
            (Polygon((6, 42), (64, 10), (122, 42)), OrangeDark));
        SpacePainter.Fill(canvas, Polygon((20, 38), (64, 16), (108, 38)), Orange);
        SpacePainter.Fill(canvas, Box(22, 50, 106, 118, 4), new Color(0.12f, 0.14f, 0.22f));
        SpacePainter.Fill(canvas, Box(10, 38, 118, 44), MetalLight);
        SpacePainter.Fill(canvas, Circle(64, 30, 5), Green);
        // Hazard stripes on the door frame.
        for (int i = 0; i < 4; i++)
        {
            // The stripes start at 58, 73, 88 and 103; each is 8 high, leaving 7 of bare frame
            // between. The right-hand ones mirror the left.
            float y = 58 + i * 15;
            SpacePainter.Fill(canvas, Polygon((10, y), (22, y - 6), (22, y + 2), (10, y + 8)), Yellow);
            SpacePainter.Fill(canvas, Polygon((106, y - 6), (118, y), (118, y + 8), (106, y + 2)), Yellow);
        }
        // At this offset and scale the tracks span x from 30.9 to 96.2, inside the doorway's 22 to
        // 106, and end at y = 121.5, just below the wall's 118, so the robot seems to stand a
        // little in front.
        PaintRobotBody(canvas, 20, 44, 0.68f);
        return canvas.ToSprite("roboblockicon");
    }

    public static Sprite PaintShip()
    {
        var canvas = new PixelCanvas(Size, Size);
        // The half ellipse is flat at y = 50 and as wide as the hull, x 42 to 86. The hull starts
        // at 46, so the union has no seam.
        var nose = Intersect(Ellipse(64, 50, 22, 44), Box(40, 0, 88, 50));
        // The flames go first so that the nozzle, which ends at y = 106, hides their flat tops at
        // 104.
        SpacePainter.Fill(canvas, Polygon((52, 104), (64, 127), (76, 104)), Orange);
        SpacePainter.Fill(canvas, Polygon((57, 104), (64, 118), (71, 104)), Yellow);
        SpacePainter.Outlined(canvas, Outline, OutlineWidth,
            (Polygon((44, 68), (22, 104), (22, 112), (44, 98)), OrangeDark),
            (Polygon((84, 68), (106, 104), (106, 112), (84, 98)), OrangeDark),
            (Box(50, 94, 78, 106, 3), MetalDark),
            (Union(nose, Box(42, 46, 86, 100, 10)), MetalLight));
        SpacePainter.Fill(canvas, Intersect(Union(nose, Box(42, 46, 86, 100, 10)), Box(72, 0, 90, 128)), new Color(0.66f, 0.72f, 0.80f));
        SpacePainter.Fill(canvas, Intersect(nose, Box(0, 0, 128, 24)), Orange);
        SpacePainter.Fill(canvas, Box(42, 84, 86, 90), Orange);
        SpacePainter.Fill(canvas, Circle(64, 54, 12), Outline);
        SpacePainter.Fill(canvas, Circle(64, 54, 8.5f), Cyan);
        SpacePainter.Fill(canvas, Circle(61, 51, 3), Color.White);
        return canvas.ToSprite("shipicon");
    }

    /// <summary>The tracked ground robot, placed at (ox, oy) and scaled, so the dock icon can park one inside.</summary>
    private static void PaintRobotBody(PixelCanvas canvas, float ox, float oy, float k)
    {
        // X and Y map the 128 grid to the canvas, while radii take only the factor k. OutlineWidth
        // is not scaled, so the small robot keeps the full line width. With ox = 20 and k = 0.68,
        // X(64) is 63.52.
        float X(float x) => ox + x * k;
        float Y(float y) => oy + y * k;
        SpacePainter.Outlined(canvas, Outline, OutlineWidth,
            (Capsule(X(64), Y(20), X(64), Y(10), 2.5f * k), MetalDark),
            (Circle(X(64), Y(9), 5 * k), Orange),
            (Capsule(X(96), Y(64), X(114), Y(48), 5 * k), Metal),
            (Capsule(X(114), Y(48), X(118), Y(38), 3.5f * k), MetalDark),
            (Box(X(16), Y(86), X(112), Y(114), 14 * k), MetalDark),
            (Box(X(28), Y(50), X(100), Y(90), 8 * k), Orange),
            (Box(X(42), Y(20), X(86), Y(52), 9 * k), MetalLight));
        SpacePainter.Fill(canvas, Box(X(28), Y(78), X(100), Y(90), 6 * k), OrangeDark);
        SpacePainter.Fill(canvas, Box(X(36), Y(56), X(92), Y(61), 2.5f * k), Shine);
        SpacePainter.Fill(canvas, Box(X(48), Y(28), X(80), Y(43), 6 * k), Outline);
        SpacePainter.Fill(canvas, Box(X(51), Y(31), X(77), Y(40), 4 * k), Cyan);
        SpacePainter.Fill(canvas, Box(X(54), Y(32), X(62), Y(35), 1.5f * k), Color.White);
        for (int i = 0; i < 4; i++)
        {
            // cx is already mapped, so it goes to Circle as it is. The wheels sit at 31, 53, 75
            // and 97 before scaling, within the track's 16 to 112.
            float cx = X(31 + i * 22);
            SpacePainter.Fill(canvas, Circle(cx, Y(100), 8.5f * k), Metal);
            SpacePainter.Fill(canvas, Circle(cx, Y(100), 3.5f * k), MetalDark);
        }
    }
}
