using Starfall.Platform.Objects;

namespace Starfall.Machines;

/// <summary>A construction site: the kind and index of the machine it will become. Its sprite is the kind's site picture.</summary>
public sealed class Building : Component
{
    public string buildname = "";
    public int buildid;
}
