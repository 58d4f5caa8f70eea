namespace Starfall.Art;

/// <summary>Silhouettes of the landforms, as heights 0 to 1 across their width.</summary>
public static class LandscapeProfiles
{
    /// <summary>Height at t, the offset from the landform's centre in half-widths.</summary>
    public static float Shape(LandscapeLandform kind, float t)
    {
        float a = MathF.Abs(t);
        if (a >= 1) return 0;
        switch (kind)
        {
            case LandscapeLandform.Peak:
                return MathF.Pow(1 - a, 1.15f);
            case LandscapeLandform.Spire:
                return MathF.Pow(1 - a, 2.2f);
            case LandscapeLandform.Mesa:
                return a < 0.55f ? 1 : 1 - LandscapeTones.SmoothStep(0.55f, 0.8f, a) * 0.75f - (a - 0.55f) * 0.55f;
            case LandscapeLandform.Dome:
                return MathF.Sqrt(1 - a * a);
            case LandscapeLandform.Dune:
                return t < 0 ? LandscapeTones.SmoothStep(-1, 0, t) : 1 - LandscapeTones.SmoothStep(0, 0.4f, t);
            case LandscapeLandform.Volcano:
                float cone = MathF.Pow(1 - MathF.Max(a, 0.12f), 1.4f) * 1.08f, q = a / 0.12f;
                return a < 0.12f ? cone - 0.1f * (1 - q * q) : cone;
            default:
                // A leaning shard: long back to the left, steep face to the right.
                return t < 0 ? 1 + t : (t < 0.3f ? 1 - t / 0.3f : 0);
        }
    }

    /// <summary>Whether the landform is smooth (lit by a soft gradient) rather than faceted.</summary>
    public static bool Smooth(LandscapeLandform kind) => kind is LandscapeLandform.Dome or LandscapeLandform.Dune;
}
