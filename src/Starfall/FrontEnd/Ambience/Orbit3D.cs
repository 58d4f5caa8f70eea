namespace Starfall.FrontEnd.Ambience;

/// <summary>The same orbit for bodies of the other scenes (moons, passing craft).</summary>
public sealed class Orbit3D : OrbitMotion
{
}
