namespace Starfall.FrontEnd.Ambience;

/// <summary>A planet of the menu backdrop going round its star.</summary>
public sealed class MainOrbit : OrbitMotion
{
}
