/*
 * Supplies the stateless colour conversion, shading, mixing and easing that the sky, moon and
 * mountain painters build on.
 */
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>Colour arithmetic shared by the planet painters.</summary>
public static class LandscapeTones
{
    /// <summary>Hue in turns (0 to 1), saturation and value 0 to 1.</summary>
    public static Color Hsv(float h, float s, float v, float a = 1f)
    {
        // Wraps any hue into one turn, negatives included, then scales to six sectors: -0.25
        // becomes 0.75, then 4.5, so sector 4, halfway through.
        h = (h % 1 + 1) % 1 * 6;
        int i = (int)h;
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }

    /// <summary>Scales brightness, keeping alpha.</summary>
    public static Color Shade(this Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static Color Mix(this Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// Eases from 0 at e0 to 1 at e1, which must differ; a quarter of the way gives about 0.16.
    /// </summary>
    public static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
