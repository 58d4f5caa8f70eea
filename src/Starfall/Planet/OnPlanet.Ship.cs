using Starfall.Machines;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private Shipyard? shipyard;

    /// <summary>The ship designer's panel inside <see cref="shipPanel"/>.</summary>
    public Shipproject? shipproject;

    public Shipyard Shipyard => shipyard ??= new Shipyard(this);
}
