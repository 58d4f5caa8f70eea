using Starfall.Platform.Objects;

namespace Starfall.Machines;

/// <summary>Marks the finished synthesis station (tag "SStation"): its presence is what opens the exchange.</summary>
public sealed class SynthStation : Component
{
}
