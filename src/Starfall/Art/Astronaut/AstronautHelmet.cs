/*
 * Draws the astronaut's head over a body already painted, working from back to front: collar,
 * glass ball, face, a thin tint and reflections over the face, then rim and lamp. The order
 * matters, as each step covers what lies under it. The face and lamp are placed along the head's
 * own up and front directions, so they turn with the pose, while the reflections use the frame's
 * axes and stay on the upper left. Shapes are fields that are negative inside, so the larger of
 * two fields is their overlap.
 */
using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>The glass helmet with the astronaut's face inside it, and the "z"s of a sleeper.</summary>
public static class AstronautHelmet
{
    private static readonly Color Skin = new(0.99f, 0.80f, 0.66f);
    private static readonly Color SkinShade = new(0.86f, 0.58f, 0.48f);
    private static readonly Color Hair = new(0.42f, 0.25f, 0.15f);
    private static readonly Color Ink = new(0.12f, 0.11f, 0.2f);

    public static void Paint(MachinePen pen, AstronautRig rig)
    {
        var c = rig.Head;
        float r = AstronautRig.HelmetRadius;
        // Lean and head tilt add up. Upright, the angle is 180 and up is (0, 1), front (1, 0); a
        // sleeper's lean of -90 gives 270, so the head points left.
        var up = AstronautRig.Dir(180 - rig.Pose.Lean - rig.Pose.HeadTilt);
        var front = new Vector2(up.Y, -up.X);
        // The collar ring the helmet locks onto.
        var collar = rig.Neck + rig.Up * 0.01f;
        var (cmin, cmax) = AstronautPainter.Around(collar, 0.2f);
        AstronautPainter.Part(pen, AstronautPainter.TurnedBox(collar, rig.Front, 0.14f, 0.045f, 0.04f), cmin, cmax,
            MachinePen.Vertical(cmin.Y, AstronautPainter.OrangeShade, cmax.Y, AstronautPainter.Orange));

        var (min, max) = AstronautPainter.Around(c, r);
        AstronautPainter.Part(pen, MachinePen.CircleField(c.X, c.Y, r), min, max,
            MachinePen.Ball(c.X, c.Y, r, new Color(0.78f, 0.93f, 1f, 0.8f), new Color(0.32f, 0.48f, 0.66f, 0.9f)));
        Face(pen, c + front * 0.035f - up * 0.015f, up, front, rig.Pose.Eyes);
        // A faint tint over the finished face puts it behind the glass.
        pen.Circle(c.X, c.Y, r, new Color(0.7f, 0.9f, 1f, 0.16f));
        // Reflections: a crescent on the upper left and a bright glint.
        var shine = MachinePen.CircleField(c.X, c.Y, r * 0.84f);
        // Negating this circle cuts it out of the first. Towards the upper left the first reaches
        // 0.84 r and this one about 0.53 r, which leaves a crescent about 0.31 r thick.
        var cut = MachinePen.CircleField(c.X + r * 0.22f, c.Y - r * 0.24f, r * 0.86f);
        pen.Fill((x, y) => MathF.Max(shine(x, y), -cut(x, y)), min.X, min.Y, max.X, max.Y, (_, _) => new Color(1, 1, 1, 0.5f));
        pen.Circle(c.X - r * 0.45f, c.Y + r * 0.5f, r * 0.1f, new Color(1, 1, 1, 0.95f));
        pen.Ring(c.X, c.Y, r - 0.012f, 0.03f, new Color(0.93f, 0.95f, 0.98f));
        var lamp = c + up * (r + 0.005f) - front * 0.09f;
        AstronautPainter.Ball(pen, lamp, 0.028f, new Color(1f, 0.8f, 0.4f), AstronautPainter.OrangeShade);
        if (rig.Pose.Snoring) Snores(pen, c + new Vector2(0.05f, r + 0.12f), rig.Pose.Flicker);
    }

    private static void Face(MachinePen pen, Vector2 h, Vector2 up, Vector2 front, AstronautEyes eyes)
    {
        const float hr = 0.15f;
        var (min, max) = AstronautPainter.Around(h, hr + 0.03f);
        pen.Circle(h.X, h.Y, hr, MachinePen.Ball(h.X, h.Y, hr, Skin, SkinShade));
        var nose = h + front * 0.145f;
        pen.Circle(nose.X, nose.Y, 0.022f, Skin.Shade(0.96f));
        // Hair over the top and back of the head; the boundary runs from the brow down behind the ear.
        var toFace = Vector2.Normalize(front * 0.9f - up * 0.45f);
        var head = MachinePen.CircleField(h.X, h.Y, hr + 0.006f);
        // The second term is negative only more than 0.015 behind the line through the head's
        // centre, so hair fills that side and the face stays bare. It is laid over the skin and is
        // 0.006 larger, which hides the skin's edge.
        pen.Fill((x, y) => MathF.Max(head(x, y), Vector2.Dot(new Vector2(x, y) - h, toFace) + 0.015f), min.X, min.Y, max.X, max.Y,
            MachinePen.Ball(h.X, h.Y, hr, Hair.Shade(1.35f), Hair.Shade(0.7f)));
        var ear = h - front * 0.02f - up * 0.02f;
        pen.Circle(ear.X, ear.Y, 0.03f, SkinShade);
        var cheek = h + front * 0.07f - up * 0.05f;
        pen.Circle(cheek.X, cheek.Y, 0.026f, new Color(1f, 0.45f, 0.45f, 0.4f));
        var eye = h + front * 0.09f + up * 0.025f;
        switch (eyes)
        {
            case AstronautEyes.Open:
                pen.Ellipse(eye.X, eye.Y, 0.02f, 0.03f, Ink);
                pen.Circle(eye.X + 0.006f, eye.Y + 0.01f, 0.008f, new Color(1, 1, 1));
                break;
            case AstronautEyes.Closed:
                // The middle point lies below the ends, so the closed lid sags.
                Stroke(pen, eye - front * 0.022f, eye - up * 0.01f, eye + front * 0.022f, 0.011f);
                break;
            default:
                // Here the middle is above the ends, giving an arched, smiling eye; any value
                // other than Open or Closed lands here.
                Stroke(pen, eye - front * 0.022f - up * 0.01f, eye + up * 0.012f, eye + front * 0.022f - up * 0.01f, 0.011f);
                break;
        }
        var mouth = h + front * 0.105f - up * 0.065f;
        Stroke(pen, mouth - front * 0.02f, mouth - up * 0.012f + front * 0.005f, mouth + front * 0.026f + up * 0.006f, 0.01f);
    }

    /// <summary>A two-segment ink stroke through three points.</summary>
    private static void Stroke(MachinePen pen, Vector2 a, Vector2 b, Vector2 c, float width)
    {
        pen.Line(a.X, a.Y, b.X, b.Y, width, Ink);
        pen.Line(b.X, b.Y, c.X, c.Y, width, Ink);
    }

    /// <summary>Rising "z"s, one more with each flicker.</summary>
    private static void Snores(MachinePen pen, Vector2 at, int flicker)
    {
        // An even flicker draws two letters and an odd one three, each larger, further right and
        // higher than the last.
        for (int i = 0; i <= flicker % 2 + 1; i++)
        {
            float s = 0.05f + 0.025f * i;
            var o = at + new Vector2(0.12f * i, 0.13f * i);
            float[] z = [o.X - s, o.Y + s, o.X + s, o.Y + s, o.X - s, o.Y - s, o.X + s, o.Y - s];
            // The whole dark letter goes down before the white one, so no dark stroke covers a
            // white one at the corners.
            for (int k = 0; k < 6; k += 2) pen.Line(z[k], z[k + 1], z[k + 2], z[k + 3], 0.036f, AstronautPainter.Outline);
            for (int k = 0; k < 6; k += 2) pen.Line(z[k], z[k + 1], z[k + 2], z[k + 3], 0.018f, new Color(1, 1, 1));
        }
    }
}
