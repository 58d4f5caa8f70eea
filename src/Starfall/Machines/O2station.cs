using Starfall.Platform.Objects;

namespace Starfall.Machines;

/// <summary>The oxygen station, rebuilt with its level; it draws air from the atmosphere once its hour arrives.</summary>
public sealed class O2station : Component
{
    public int lvl;
}
