/*
 * Paints a picture by scattering star centres at random, adding each star's glows and spikes to
 * one shared light buffer, then turning that buffer into a transparent sprite. Because light only
 * adds up, overlapping halos brighten each other and paint order hardly matters. Random draws do
 * depend on order: placement and star painting share one generator, so an extra draw shifts all
 * that follow.
 */
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The front layer of space: a sparse scatter of big bright stars with halos and cross-shaped spikes,
/// on a transparent background.
/// </summary>
public static class SpaceBigStars
{
    public const int Width = 1920, Height = 1080;

    private static readonly Color[] Tints =
    [
        new(0.75f, 0.85f, 1.00f), new(1.00f, 1.00f, 1.00f), new(1.00f, 0.90f, 0.75f),
        new(1.00f, 0.75f, 0.85f), new(0.70f, 1.00f, 0.95f), new(0.85f, 0.75f, 1.00f),
    ];

    public static Sprite Paint(int index)
    {
        var rnd = new SpaceRandom("bigstars", index);
        var light = new SpaceLight(Width, Height);
        // Spikes come from the telescope, so every star of one picture shares their angle.
        float spikeAngle = rnd.Range(-0.12f, 0.12f);
        int count = 12 + rnd.Int(12);
        var placed = new List<(float X, float Y)>();
        // The cap on tries ends the loop even when the spacing rule leaves no room, so a picture
        // may hold fewer stars than count.
        for (int tries = 0; placed.Count < count && tries < 1000; tries++)
        {
            float x = rnd.Range(40, Width - 40), y = rnd.Range(40, Height - 40);
            if (placed.Exists(p => (p.X - x) * (p.X - x) + (p.Y - y) * (p.Y - y) < 160 * 160)) continue;
            placed.Add((x, y));
            float size = rnd.Float();
            // Squaring favours small stars: a draw of 0.5 gives 0.44, not 0.63.
            size = 0.25f + 0.75f * size * size;
            var tint = Tints[rnd.Int(Tints.Length)];
            PaintStar(light, rnd, x, y, size, tint, spikeAngle);
        }
        return light.ToLayerSprite("bigstars" + index);
    }

    private static void PaintStar(SpaceLight light, SpaceRandom rnd, float x, float y, float size, Color tint, float spikeAngle)
    {
        var white = Color.Lerp(tint, Color.White, 0.6f);
        light.AddGlow(x, y, 90 + 130 * size, tint, 0.10f + 0.06f * size, 3.5f);
        light.AddGlow(x, y, 14 + 26 * size, tint, 0.45f, 2.5f);
        // Intensity above 1 saturates the core, which the buffer's shoulder rolls off softly.
        light.AddGlow(x, y, 3 + 6 * size, white, 1.6f, 1.2f);

        float length = 50 + 230 * size * rnd.Range(0.8f, 1.2f);
        float width = 0.9f + 0.9f * size;
        // Each spike runs both ways from the centre, so two calls make four arms.
        light.AddSpike(x, y, length, spikeAngle, width, white, 1.0f);
        light.AddSpike(x, y, length * rnd.Range(0.85f, 1.1f), spikeAngle + MathF.PI / 2, width, white, 1.0f);
        if (size > 0.55f)
        {
            light.AddSpike(x, y, length * 0.4f, spikeAngle + MathF.PI / 4, width * 0.8f, tint, 0.35f);
            light.AddSpike(x, y, length * 0.4f, spikeAngle - MathF.PI / 4, width * 0.8f, tint, 0.35f);
        }
    }
}
