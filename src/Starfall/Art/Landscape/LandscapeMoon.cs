using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The moon of the night sky: a bright, cratered disc lit from one side, its dark side faintly seen by the
/// light the planet throws back, in a soft halo. It hangs where the first view looks, high over the base.
/// </summary>
public static class LandscapeMoon
{
    public static void Paint(PixelCanvas canvas, SpaceRandom rng, float ppu)
    {
        float cx = rng.Range(8f, 13f) * ppu, cy = canvas.Height - rng.Range(6.8f, 7.6f) * ppu;
        float r = rng.Range(0.55f, 0.8f) * ppu;
        var tone = new Color(0.93f, 0.92f, 0.86f);
        canvas.Glow(cx, cy, r * 4f, new Color(0.75f, 0.8f, 0.95f, 0.22f), 2.2f);
        canvas.Glow(cx, cy, r * 1.6f, new Color(0.85f, 0.88f, 0.95f, 0.3f), 1.5f);

        // The sun stands low to one side, so the moon shows a fat, slanted gibbous.
        float side = rng.Float() < 0.5f ? -1 : 1;
        var sun = Vector3.Normalize(new Vector3(side * 0.75f, 0.35f, 0.55f));
        var craters = new (float X, float Y, float R)[7];
        for (int i = 0; i < craters.Length; i++)
            craters[i] = (rng.Range(-0.7f, 0.7f), rng.Range(-0.7f, 0.7f), rng.Range(0.1f, 0.28f));
        var maria = new Noise(rng.NextSeed());

        canvas.Ball(cx, cy, r, n =>
        {
            float lit = LandscapeTones.SmoothStep(-0.05f, 0.2f, Vector3.Dot(n, sun));
            // Dark seas and a few craters keep it from reading as a lamp.
            float shade = 1 - 0.22f * LandscapeTones.SmoothStep(0.45f, 0.7f, maria.Fbm(n.X * 1.6f + 3, n.Y * 1.6f + 3, 3));
            foreach (var c in craters)
            {
                float e = MathF.Sqrt((n.X - c.X) * (n.X - c.X) + (n.Y - c.Y) * (n.Y - c.Y)) / c.R;
                if (e < 1) shade *= 0.82f + 0.18f * e * e;
            }
            float light = 0.12f + 0.88f * lit;
            return new Color(tone.R * shade * light, tone.G * shade * light, tone.B * shade * light + 0.04f * (1 - lit));
        });
    }
}
