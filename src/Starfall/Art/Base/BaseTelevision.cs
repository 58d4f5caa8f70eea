/*
 * Paints the television's casing and, as separate sprites, the pictures for its screen. Set draws
 * the casing with a dark, empty glass. Screen makes a canvas the size of that glass, picks a
 * painter by index, then lays scan lines and a sheen over whatever it painted. Three pictures go
 * through Lesson, which draws the shared layout and calls the subject's painter, handed in as a
 * delegate. Coordinates are in units from the centre with y upwards, and later strokes cover
 * earlier ones.
 */
using System.Collections.Immutable;
using Starfall.Platform.Rendering;
using D = Starfall.Art.MachineDetails;

namespace Starfall.Art;

/// <summary>
/// The wall television and the pictures it shows. The set is 1 x 0.75 units; its screen is the middle
/// <see cref="ScreenWidth"/> x <see cref="ScreenHeight"/>, so a picture drawn at the set's centre fills it exactly.
/// </summary>
public static class BaseTelevision
{
    /// <summary>
    /// The picture painters write these bounds as plain numbers, -0.4 to 0.4 across and -0.25 to
    /// 0.25 up, so a change here needs the same change in them.
    /// </summary>
    public const float ScreenWidth = 0.8f, ScreenHeight = 0.5f;
    private const float Ppu = 100f;

    /// <summary>The pictures, in list order.</summary>
    public static readonly ImmutableArray<string> Programmes = ["movie", "metallurgy", "botany", "oil", "static"];

    public static Sprite Set()
    {
        var pen = new MachinePen(1f, 0.75f, Ppu, -0.5f, -0.375f);
        // The stand goes first: its top at -0.25 lies behind the casing, which starts at -0.3, so
        // no gap shows between them.
        pen.Rect(-0.08f, -0.375f, 0.08f, -0.25f, D.Ink, 0.02f);
        pen.Rect(-0.05f, -0.375f, 0.05f, -0.26f, D.Metal);
        D.Panel(pen, -0.48f, -0.3f, 0.48f, 0.33f, D.Dark.Shade(1.5f), D.Dark, 0.05f);
        pen.Rect(-ScreenWidth / 2, -ScreenHeight / 2, ScreenWidth / 2, ScreenHeight / 2, D.Ink, 0.02f);
        pen.Rect(-ScreenWidth / 2 + 0.01f, -ScreenHeight / 2 + 0.01f, ScreenWidth / 2 - 0.01f, ScreenHeight / 2 - 0.01f,
            MachinePen.Vertical(-0.25f, new Color(0.06f, 0.08f, 0.14f), 0.25f, new Color(0.16f, 0.2f, 0.3f)), 0.015f);
        pen.Poly(new Color(1, 1, 1, 0.08f), -0.38f, 0.23f, -0.15f, 0.23f, -0.36f, -0.1f);
        D.Lamp(pen, 0.42f, -0.285f, 0.012f, new Color(1f, 0.3f, 0.3f));
        return pen.ToSprite("tv");
    }

    /// <summary>
    /// The index follows the order of Programmes. Any value outside 0 to 3, negative ones too,
    /// gives the snow, but the sprite's name still carries the index passed in.
    /// </summary>
    public static Sprite Screen(int index)
    {
        var pen = new MachinePen(ScreenWidth, ScreenHeight, Ppu, -ScreenWidth / 2, -ScreenHeight / 2);
        switch (index)
        {
            case 0:
                Movie(pen);
                break;
            case 1:
                Lesson(pen, new Color(0.25f, 0.18f, 0.12f), Ingot);
                break;
            case 2:
                Lesson(pen, new Color(0.1f, 0.25f, 0.14f), Sprout);
                break;
            case 3:
                Lesson(pen, new Color(0.12f, 0.12f, 0.2f), Derrick);
                break;
            default:
                Static(pen);
                break;
        }
        // Scan lines and a glassy sheen over every picture.
        for (float y = -0.25f; y < 0.25f; y += 0.03f) pen.Rect(-0.4f, y, 0.4f, y + 0.01f, new Color(0, 0, 0, 0.12f));
        pen.Poly(new Color(1, 1, 1, 0.1f), -0.4f, 0.25f, -0.1f, 0.25f, -0.4f, -0.05f);
        return pen.ToSprite($"tvscreens{index}");
    }

    /// <summary>A ship streaking past a ringed world, between letterbox bars.</summary>
    private static void Movie(MachinePen pen)
    {
        pen.Rect(-0.4f, -0.25f, 0.4f, 0.25f, MachinePen.Vertical(-0.25f, new Color(0.3f, 0.1f, 0.35f), 0.25f, new Color(0.05f, 0.05f, 0.2f)));
        var rng = new SpaceRandom("tvstars", 0);
        // Each star takes three numbers in turn, for x, y and radius, so one more draw in the loop
        // would move the stars after it.
        for (int i = 0; i < 24; i++) pen.Circle(rng.Range(-0.4f, 0.4f), rng.Range(-0.2f, 0.2f), 0.005f + 0.006f * rng.Float(), new Color(1, 1, 1, 0.8f));
        pen.Circle(0.17f, -0.05f, 0.13f, MachinePen.Ball(0.17f, -0.05f, 0.13f, new Color(1f, 0.7f, 0.4f), new Color(0.5f, 0.15f, 0.2f)));
        pen.Ellipse(0.17f, -0.05f, 0.22f, 0.04f, new Color(1f, 0.85f, 0.6f, 0.55f));
        pen.Line(-0.35f, 0.02f, -0.12f, 0.09f, 0.02f, new Color(0.5f, 0.85f, 1f, 0.6f));
        pen.Poly(new Color(0.9f, 0.92f, 1f), -0.14f, 0.07f, -0.02f, 0.12f, -0.12f, 0.13f);
        pen.Glow(-0.145f, 0.095f, 0.05f, new Color(0.5f, 0.85f, 1f));
        // The bars come last because stars may lie as far out as 0.2 and the bars begin at 0.19.
        pen.Rect(-0.4f, -0.25f, 0.4f, -0.19f, new Color(0, 0, 0));
        pen.Rect(-0.4f, 0.19f, 0.4f, 0.25f, new Color(0, 0, 0));
    }

    /// <summary>A lesson: the subject's picture on the left, lines of notes and a progress bar on the right.</summary>
    private static void Lesson(MachinePen pen, Color board, Action<MachinePen> subject)
    {
        pen.Rect(-0.4f, -0.25f, 0.4f, 0.25f, MachinePen.Vertical(-0.25f, board.Shade(0.7f), 0.25f, board.Shade(1.4f)));
        pen.Rect(-0.36f, -0.2f, -0.04f, 0.2f, new Color(1, 1, 1, 0.08f), 0.03f);
        // The subject gets no position: it draws at fixed coordinates around x = -0.2, the middle
        // of the panel just painted.
        subject(pen);
        for (int i = 0; i < 4; i++) pen.Rect(0.02f, 0.13f - i * 0.07f, 0.34f - (i % 2) * 0.09f, 0.15f - i * 0.07f, new Color(1, 1, 1, 0.75f), 0.01f);
        pen.Rect(0.02f, -0.19f, 0.34f, -0.15f, new Color(1, 1, 1, 0.2f), 0.02f);
        pen.Rect(0.02f, -0.19f, 0.22f, -0.15f, D.Green, 0.02f);
    }

    private static void Ingot(MachinePen pen)
    {
        pen.Poly(D.Ink, -0.34f, -0.13f, -0.06f, -0.13f, -0.1f, -0.02f, -0.3f, -0.02f);
        pen.Poly(MachinePen.Vertical(-0.13f, new Color(0.55f, 0.6f, 0.7f), -0.02f, new Color(0.9f, 0.93f, 1f)), -0.33f, -0.12f, -0.07f, -0.12f, -0.11f, -0.03f, -0.29f, -0.03f);
        pen.Circle(-0.2f, 0.09f, 0.08f, D.Orange);
        // The hole is filled with the board colour that Screen passes for this lesson, so the two
        // must change together.
        pen.Circle(-0.2f, 0.09f, 0.035f, new Color(0.25f, 0.18f, 0.12f));
        for (int i = 0; i < 8; i++)
        {
            // Teeth are upright squares 0.04 wide, not turned with the angle. For i = 2 the centre
            // is (-0.2, 0.18), so the tooth's top just meets the panel's edge at 0.2.
            float a = i * MathF.Tau / 8;
            pen.Rect(-0.2f + MathF.Cos(a) * 0.09f - 0.02f, 0.09f + MathF.Sin(a) * 0.09f - 0.02f, -0.2f + MathF.Cos(a) * 0.09f + 0.02f, 0.09f + MathF.Sin(a) * 0.09f + 0.02f, D.Orange, 0.005f);
        }
    }

    private static void Sprout(MachinePen pen)
    {
        pen.Poly(new Color(0.75f, 0.4f, 0.25f), -0.3f, -0.1f, -0.1f, -0.1f, -0.13f, -0.18f, -0.27f, -0.18f);
        pen.Line(-0.2f, -0.1f, -0.2f, 0.1f, 0.015f, new Color(0.4f, 0.8f, 0.35f));
        pen.Ellipse(-0.27f, 0.03f, 0.07f, 0.035f, new Color(0.45f, 0.9f, 0.4f));
        pen.Ellipse(-0.13f, 0.08f, 0.07f, 0.035f, new Color(0.55f, 0.95f, 0.45f));
        pen.Ellipse(-0.2f, 0.15f, 0.04f, 0.05f, new Color(0.6f, 1f, 0.5f));
    }

    private static void Derrick(MachinePen pen)
    {
        var steel = new Color(0.8f, 0.82f, 0.9f);
        pen.Line(-0.3f, -0.18f, -0.2f, 0.17f, 0.015f, steel);
        pen.Line(-0.1f, -0.18f, -0.2f, 0.17f, 0.015f, steel);
        for (int i = 0; i < 3; i++)
        {
            // The bars shorten as the legs close in. At i = 0, y is -0.1 and the legs are about
            // 0.077 from the middle, so a half width of 0.085 lets the bar stick out slightly on
            // both sides.
            float y = -0.1f + i * 0.09f, half = 0.085f - i * 0.025f;
            pen.Line(-0.2f - half, y, -0.2f + half, y, 0.01f, steel);
        }
        var oil = new Color(0.95f, 0.7f, 0.2f);
        pen.Poly(oil, -0.07f, 0.06f, -0.02f, -0.06f, -0.12f, -0.06f);
        pen.Circle(-0.07f, -0.09f, 0.052f, oil);
        pen.Circle(-0.085f, -0.08f, 0.014f, new Color(1, 1, 1, 0.7f));
    }

    /// <summary>No signal: grey snow, the same every time.</summary>
    private static void Static(MachinePen pen)
    {
        var noise = new Noise(90210);
        var c = pen.Canvas;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                // The first hash differs per pixel, the second only per row, which gives faint
                // horizontal bands. With hashes from 0 to 1, v stays between 0.25 and 0.85.
                float v = 0.25f + 0.6f * noise.Hash(x, y) * (0.7f + 0.3f * noise.Hash(y, 7));
                c.Set(x, y, new Color(v, v, v * 1.05f));
            }
    }
}
