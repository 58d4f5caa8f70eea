using Starfall.Platform.Objects;

namespace Starfall.Machines;

/// <summary>A disassembly site: the kind and index of the machine being taken apart for its refund.</summary>
public sealed class Disas : Component
{
    public string buildname = "";
    public int buildid;
}
