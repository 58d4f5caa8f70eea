/*
 * Draws hand-held props onto a pen that the caller supplies, placing each one from the hand
 * position so that it follows the pose. Paint lays its tools out along the direction of the arm's
 * outer angle and calls Flame for the torch, while Bowl takes only a hand point and keeps to the
 * picture's own axes. Nothing is kept between calls: the flame's variation comes entirely from the
 * flicker number passed in.
 */
using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>What the astronaut holds: welding torch, wrench, hammer, spoon, and the bowl for his meal.</summary>
public static class AstronautTools
{
    private static readonly Color Steel = new(0.78f, 0.81f, 0.88f);
    private static readonly Color SteelShade = new(0.36f, 0.39f, 0.48f);

    public static void Paint(MachinePen pen, AstronautTool tool, AstronautLimb arm, int flicker)
    {
        var hand = arm.End;
        var d = AstronautRig.Dir(arm.OuterAngle);
        // A quarter turn from d: with the forearm straight down, d is (0, -1) and side is (1, 0),
        // towards the front.
        var side = new Vector2(-d.Y, d.X);
        // None has no case, so an empty hand draws nothing.
        switch (tool)
        {
            case AstronautTool.Torch:
                AstronautPainter.Tube(pen, hand - d * 0.03f, hand + d * 0.13f, 0.03f, 0.028f, new Color(0.5f, 0.52f, 0.6f), new Color(0.2f, 0.2f, 0.28f));
                AstronautPainter.Tube(pen, hand + d * 0.13f, hand + d * 0.22f, 0.014f, 0.011f, Steel, SteelShade);
                // The nozzle ends at 0.22, so the flame is centred 0.03 beyond it.
                Flame(pen, hand + d * 0.25f, d, flicker);
                break;
            case AstronautTool.Wrench:
                AstronautPainter.Tube(pen, hand - d * 0.06f, hand + d * 0.2f, 0.022f, 0.022f, Steel, SteelShade);
                var head = hand + d * 0.25f;
                var jaw = MachinePen.CircleField(head.X, head.Y, 0.055f);
                var notch = AstronautPainter.TurnedBox(head + d * 0.045f, d, 0.04f, 0.022f, 0.005f);
                var (min, max) = AstronautPainter.Around(head, 0.08f);
                // Fields are negative inside, so the maximum with the negated notch cuts the notch
                // out of the disc and leaves an open jaw.
                AstronautPainter.Part(pen, (x, y) => MathF.Max(jaw(x, y), -notch(x, y)), min, max, MachinePen.Ball(head.X, head.Y, 0.055f, Steel, SteelShade));
                break;
            case AstronautTool.Hammer:
                AstronautPainter.Tube(pen, hand - d * 0.05f, hand + d * 0.26f, 0.02f, 0.02f, AstronautPainter.Orange, AstronautPainter.OrangeShade);
                var top = hand + d * 0.27f;
                var (hmin, hmax) = AstronautPainter.Around(top, 0.12f);
                // Passing side as the axis sets the head across the handle, pushed 0.02 off
                // centre.
                AstronautPainter.Part(pen, AstronautPainter.TurnedBox(top + side * 0.02f, side, 0.09f, 0.042f, 0.012f), hmin, hmax,
                    MachinePen.Ball(top.X, top.Y, 0.1f, Steel, SteelShade));
                break;
            case AstronautTool.Spoon:
                AstronautPainter.Tube(pen, hand, hand + d * 0.13f, 0.012f, 0.012f, Steel, SteelShade);
                var bowl = hand + d * 0.16f;
                AstronautPainter.Ball(pen, bowl, 0.03f, Steel, SteelShade);
                break;
        }
    }

    /// <summary>The welding flame: a white-hot core in a blue glow, with a spray of sparks that changes per flicker.</summary>
    private static void Flame(MachinePen pen, Vector2 tip, Vector2 d, int flicker)
    {
        // Seeding by flicker repeats the same sparks for the same number; adding or reordering
        // draws from rng changes every flicker's look.
        var rng = new SpaceRandom("weld", flicker);
        pen.Glow(tip.X, tip.Y, 0.16f + 0.05f * rng.Float(), new Color(0.45f, 0.75f, 1f, 0.9f), 1.6f);
        pen.Glow(tip.X, tip.Y, 0.07f, new Color(1f, 1f, 1f), 1.2f);
        for (int i = 0; i < 5; i++)
        {
            // Degrees run from straight down through the front, so 90 is level ahead and 180 is
            // straight up.
            var dir = AstronautRig.Dir(rng.Range(60, 200));
            float len = rng.Range(0.05f, 0.14f), start = rng.Range(0.03f, 0.08f);
            var a = tip + dir * start;
            var b = a + dir * len;
            pen.Line(a.X, a.Y, b.X, b.Y, 0.012f, new Color(1f, 0.9f, 0.45f));
        }
    }

    /// <summary>A steaming bowl, held level in the back hand.</summary>
    public static void Bowl(MachinePen pen, Vector2 hand)
    {
        var c = hand + new Vector2(0.04f, 0.05f);
        var round = MachinePen.CircleField(c.X, c.Y + 0.03f, 0.1f);
        // Keeps the part of the disc below c.Y + 0.01, giving a flat rim; the disc's bottom is at
        // c.Y - 0.07, where the shading starts.
        AstronautPainter.Part(pen, (x, y) => MathF.Max(round(x, y), y - c.Y - 0.01f), c - new Vector2(0.12f), c + new Vector2(0.12f),
            MachinePen.Vertical(c.Y - 0.07f, AstronautPainter.OrangeShade, c.Y, AstronautPainter.Orange));
        pen.Ellipse(c.X, c.Y + 0.005f, 0.085f, 0.018f, new Color(0.72f, 0.9f, 0.45f));
        for (int i = 0; i < 2; i++)
        {
            float x = c.X - 0.03f + 0.06f * i;
            pen.Line(x, c.Y + 0.04f, x + 0.015f, c.Y + 0.1f, 0.012f, new Color(1, 1, 1, 0.55f));
            // Starts where the first stroke ends and is fainter, so the steam bends back and thins
            // as it rises.
            pen.Line(x + 0.015f, c.Y + 0.1f, x - 0.005f, c.Y + 0.16f, 0.012f, new Color(1, 1, 1, 0.35f));
        }
    }
}
