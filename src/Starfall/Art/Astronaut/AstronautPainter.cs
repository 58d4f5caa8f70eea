/*
 * Paints one frame of the astronaut from a pose. Paint makes a fresh pen and a rig that turns the
 * pose's angles into points, then draws the parts from back to front: far arm and leg, backpack,
 * torso, near leg, helmet, bowl, tool and near arm. Later parts cover earlier ones, so the order
 * of the calls is what gives depth. Limbs and torso are built from Tube and Ball, which share the
 * light in Lit, and most shapes go through Part for their outline. The helmet uses the same
 * helpers and colours, so a change here shows there too.
 */
using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Paints the astronaut in one pose: a white suit with orange trim, dark boots and a glass helmet, each part
/// outlined and lit from the upper left. Every frame is the same size with the pivot at his feet.
/// </summary>
public static class AstronautPainter
{
    public const float FrameWidth = 2.4f, FrameHeight = 2.0f, Ppu = 100f;

    public static readonly Color Outline = new(0.13f, 0.14f, 0.22f);
    public static readonly Color Suit = new(0.97f, 0.97f, 0.99f);
    public static readonly Color SuitShade = new(0.62f, 0.67f, 0.80f);
    public static readonly Color Orange = new(1f, 0.58f, 0.16f);
    public static readonly Color OrangeShade = new(0.78f, 0.30f, 0.08f);
    private static readonly Color Boot = new(0.42f, 0.45f, 0.55f);
    private static readonly Color BootShade = new(0.20f, 0.22f, 0.30f);
    /// <summary>
    /// Points towards the light. Its length must be 1, so that its product with a surface direction
    /// runs from -1 to 1, as Lit expects.
    /// </summary>
    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(-0.55f, 0.83f));
    private const float Line = 0.022f;

    public static Sprite Paint(AstronautPose pose, string name)
    {
        var pen = new MachinePen(FrameWidth, FrameHeight, Ppu);
        // The rig stands at half the width, 1.2, the same place as the sprite's pivot of 0.5; move
        // one alone and his feet leave the pivot.
        var rig = new AstronautRig(pose, FrameWidth / 2);
        Arm(pen, rig.BackArm, 0.8f);
        Leg(pen, rig.BackLeg, 0.8f, false);
        Backpack(pen, rig);
        Torso(pen, rig);
        Leg(pen, rig.FrontLeg, 1f, true);
        AstronautHelmet.Paint(pen, rig);
        if (pose.Bowl) AstronautTools.Bowl(pen, rig.BackArm.End);
        // The tool comes before the near arm, so the glove closes over it.
        if (pose.Tool != AstronautTool.None) AstronautTools.Paint(pen, pose.Tool, rig.FrontArm, pose.Flicker);
        Arm(pen, rig.FrontArm, 1f);
        // Most of a frame is empty around the figure: cut it away, to halve what the frames hold.
        return SpriteTrim.ToPaint(pen.ToSprite(name, new Vector2(0.5f, 0f)));
    }

    /// <summary>Outlines a shape, then fills it: every part reads on its own against whatever is behind it.</summary>
    public static void Part(MachinePen pen, MachinePen.Field field, Vector2 min, Vector2 max, MachinePen.Paint paint)
    {
        pen.Fill(field, min.X, min.Y, max.X, max.Y, paint, Line, Outline);
    }

    /// <summary>A limb segment shaded like a lit cylinder.</summary>
    public static void Tube(MachinePen pen, Vector2 a, Vector2 b, float ra, float rb, Color lit, Color dark)
    {
        float r = MathF.Max(ra, rb);
        var e = b - a;
        // Keeps the division below from failing when both ends coincide; the tube is then shaded
        // as a ball of radius ra.
        float ee = MathF.Max(e.LengthSquared(), 1e-9f);
        Part(pen, MachinePen.CapsuleField(a.X, a.Y, b.X, b.Y, ra, rb), Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r),
            (x, y) =>
            {
                var p = new Vector2(x, y);
                float t = Math.Clamp(Vector2.Dot(p - a, e) / ee, 0f, 1f);
                // The offset from the nearest point on the axis, divided by the radius there, is 0
                // on the axis and 1 long at the edge. Halfway along an upper arm of 0.064 to 0.057
                // the radius is 0.0605.
                var n = (p - (a + e * t)) / (ra + (rb - ra) * t);
                return Lit(lit, dark, Vector2.Dot(n, Light));
            });
    }

    public static void Ball(MachinePen pen, Vector2 c, float r, Color lit, Color dark) =>
        Part(pen, MachinePen.CircleField(c.X, c.Y, r), c - new Vector2(r), c + new Vector2(r),
            (x, y) => Lit(lit, dark, Vector2.Dot((new Vector2(x, y) - c) / r, Light)));

    /// <summary>A rounded box turned so its first half-size runs along <paramref name="along"/>.</summary>
    public static MachinePen.Field TurnedBox(Vector2 centre, Vector2 along, float halfAlong, float halfAcross, float radius)
    {
        // The point is measured along the box's own axes instead of turning the box, so along must
        // have length 1, or the box changes size.
        var across = new Vector2(-along.Y, along.X);
        var box = MachinePen.BoxField(-halfAlong, -halfAcross, halfAlong, halfAcross, radius);
        return (x, y) =>
        {
            var d = new Vector2(x, y) - centre;
            return box(Vector2.Dot(d, along), Vector2.Dot(d, across));
        };
    }

    /// <summary>
    /// For a turned box, r must reach its corners at any angle: the backpack's half-sizes 0.2 and
    /// 0.09 put a corner 0.22 away, within its 0.26.
    /// </summary>
    public static (Vector2, Vector2) Around(Vector2 c, float r) => (c - new Vector2(r), c + new Vector2(r));

    private static Color Lit(Color lit, Color dark, float facing)
    {
        // Facing 1 gives full light, 0 about two thirds and -1 about an eighth, so the dark side
        // keeps some colour. Above 0.75 white is mixed in, starting from nothing so no edge shows,
        // up to 0.3.
        float k = Math.Clamp(0.55f + 0.5f * facing, 0f, 1f);
        var c = dark.Mix(lit, MathF.Pow(k, 0.7f));
        return facing > 0.75f ? c.Mix(new Color(1, 1, 1), (facing - 0.75f) * 1.2f) : c;
    }

    private static void Arm(MachinePen pen, AstronautLimb arm, float tone)
    {
        Color lit = Suit.Shade(tone), dark = SuitShade.Shade(tone);
        Tube(pen, arm.Start, arm.Middle, 0.064f, 0.057f, lit, dark);
        Tube(pen, arm.Middle, arm.End, 0.057f, 0.05f, lit, dark);
        // Tone also tells the arms apart: the far one, at 0.8, gets no shoulder cap.
        if (tone >= 1) Ball(pen, arm.Start + new Vector2(0, 0.01f), 0.075f, Orange, OrangeShade);
        Ball(pen, arm.End, 0.058f, Orange.Shade(tone), OrangeShade.Shade(tone));
    }

    private static void Leg(MachinePen pen, AstronautLimb leg, float tone, bool front)
    {
        Color lit = Suit.Shade(tone), dark = SuitShade.Shade(tone);
        Tube(pen, leg.Start, leg.Middle, 0.092f, 0.08f, lit, dark);
        Tube(pen, leg.Middle, leg.End, 0.08f, 0.07f, lit, dark);
        // For a leg OuterAngle is the shin's angle, so 90 more points out of its front, where the
        // knee pad sits.
        if (front) Ball(pen, leg.Middle + AstronautRig.Dir(leg.OuterAngle + 90) * 0.03f, 0.052f, Orange, OrangeShade);
        Tube(pen, leg.Heel, leg.Toe, AstronautRig.BootRadius, AstronautRig.BootRadius, Boot.Shade(tone), BootShade.Shade(tone));
    }

    private static void Backpack(MachinePen pen, AstronautRig rig)
    {
        var c = rig.Hip + rig.Up * 0.25f - rig.Front * 0.17f;
        var (min, max) = Around(c, 0.26f);
        Part(pen, TurnedBox(c, rig.Up, 0.2f, 0.09f, 0.05f), min, max, MachinePen.Ball(c.X, c.Y, 0.25f, new Color(0.9f, 0.91f, 0.94f), new Color(0.5f, 0.54f, 0.66f)));
        var stripe = c + rig.Up * 0.1f;
        // Slightly narrower than the pack, 0.085 against 0.09, so the stripe stays inside the
        // outline.
        pen.Fill(TurnedBox(stripe, rig.Up, 0.03f, 0.085f, 0.01f), min.X, min.Y, max.X, max.Y, (_, _) => Orange);
        var lamp = c - rig.Up * 0.08f - rig.Front * 0.03f;
        pen.Circle(lamp.X, lamp.Y, 0.022f, new Color(0.4f, 1f, 0.6f));
    }

    private static void Torso(MachinePen pen, AstronautRig rig)
    {
        var a = rig.Hip + rig.Up * 0.03f;
        var b = rig.Neck - rig.Up * 0.03f;
        Tube(pen, a, b, AstronautRig.TorsoRadius, 0.165f, Suit, SuitShade);
        var (min, max) = Around((a + b) / 2, 0.4f);
        var body = MachinePen.CapsuleField(a.X, a.Y, b.X, b.Y, AstronautRig.TorsoRadius, 0.165f);
        var belt = TurnedBox(rig.Hip + rig.Up * 0.07f, rig.Up, 0.035f, 0.2f, 0.01f);
        // The larger field keeps only what lies in both shapes, so the belt, cut as a plain box,
        // ends at the torso's rounded sides. The body field must match the tube drawn above.
        pen.Fill((x, y) => MathF.Max(body(x, y), belt(x, y)), min.X, min.Y, max.X, max.Y, MachinePen.Vertical(min.Y, OrangeShade, max.Y, Orange));
        // Chest panel with three status lights.
        var panel = rig.Hip + rig.Up * 0.26f + rig.Front * 0.07f;
        Part(pen, TurnedBox(panel, rig.Front, 0.065f, 0.05f, 0.015f), panel - new Vector2(0.1f), panel + new Vector2(0.1f), (_, _) => new Color(0.78f, 0.82f, 0.9f));
        Color[] lights = [new(1f, 0.3f, 0.3f), new(1f, 0.85f, 0.2f), new(0.3f, 0.9f, 1f)];
        for (int i = 0; i < 3; i++)
        {
            // The lights sit at -0.035, 0 and 0.035; with their radius of 0.012 the outer ones
            // reach 0.047, inside the panel's 0.065.
            var l = panel + rig.Front * (-0.035f + 0.035f * i);
            pen.Circle(l.X, l.Y, 0.012f, lights[i]);
        }
    }
}
