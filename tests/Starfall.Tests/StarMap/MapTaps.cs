using System.Numerics;
using Starfall.Tests.Support;

namespace Starfall.Tests.StarMap;

/// <summary>Taps on the map's planets through the real pointer path, at the point the camera shows them.</summary>
internal static class MapTaps
{
    public static Vector2 ScreenPointOf(this GameHarness h, int planet) =>
        h.Scene.MainCamera!.WorldToScreen(h.Map().planets[planet].Transform.Position);

    public static void TapPlanet(this GameHarness h, int planet) => h.Tap(h.ScreenPointOf(planet));
}
