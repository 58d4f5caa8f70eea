namespace Starfall.Art;

/// <summary>What sits on and in a ground band besides its rock face.</summary>
public enum LandscapeGroundFeature
{
    Pebbles,
    Ledges,
    Cracks,
    Craters,
    Crystals,
    Ripples,
    Boulders,
    Lichen,
    Terraces,
    Ice,
    Pores,
    Hoodoos,
}
