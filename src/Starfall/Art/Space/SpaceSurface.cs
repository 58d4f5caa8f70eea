using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// What a planet's surface is at one point: its colour, the light it gives off itself (lava), how glossy it is,
/// and a tilt of the normal for relief (crater walls, dunes, crystal facets).
/// </summary>
public readonly record struct SpaceSurface(Color Albedo, Color Glow, float Gloss, Vector3 Bump)
{
    public static SpaceSurface Matte(Color albedo) => new(albedo, Color.Clear, 0, Vector3.Zero);
}
