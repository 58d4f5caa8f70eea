namespace Starfall.Art;

/// <summary>The landforms a mountain range is built from.</summary>
public enum LandscapeLandform
{
    Peak,
    Spire,
    Mesa,
    Dome,
    Dune,
    Volcano,
    Shard,
}
