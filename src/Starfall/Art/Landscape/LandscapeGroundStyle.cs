/*
 * Holds the fixed table of ground looks as immutable records, one row for each of twelve ground
 * features. A row ties its feature to three colours and three plain numbers, and nothing here
 * draws or checks them. The rows are built once, when the type is first used, and are then shared
 * by all readers, so a changed number alters that look wherever it is read.
 */
using System.Collections.Immutable;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// One look of the foreground ground: palette from the lit crest down to the deep rock, how rough the crest is
/// and how strongly strata show. Kept light and close to grey because the scene multiplies in the planet's tint.
/// </summary>
public sealed record LandscapeGroundStyle(
    LandscapeGroundFeature Feature,
    Color Surface,
    Color Mid,
    Color Deep,
    float CrestHeight,
    float CrestRoughness,
    float Strata)
{
    /// <summary>
    /// Each feature appears in one row only. Every colour channel falls from Surface through Mid to
    /// Deep, as in Pebbles, where red goes 0.93, 0.80, 0.60; a new row should keep that order to
    /// stay darker with depth. The last three numbers are CrestHeight, CrestRoughness and Strata,
    /// which here span 0.30 to 0.6, 0.1 to 0.45 and 0.05 to 0.9.
    /// </summary>
    public static readonly ImmutableArray<LandscapeGroundStyle> All =
    [
        new(LandscapeGroundFeature.Pebbles, Rgb(0.93f, 0.89f, 0.82f), Rgb(0.80f, 0.74f, 0.66f), Rgb(0.60f, 0.55f, 0.50f), 0.35f, 0.25f, 0.15f),
        new(LandscapeGroundFeature.Ledges, Rgb(0.96f, 0.88f, 0.76f), Rgb(0.86f, 0.72f, 0.58f), Rgb(0.64f, 0.52f, 0.44f), 0.55f, 0.35f, 0.9f),
        new(LandscapeGroundFeature.Cracks, Rgb(0.80f, 0.82f, 0.86f), Rgb(0.64f, 0.66f, 0.72f), Rgb(0.46f, 0.47f, 0.53f), 0.40f, 0.40f, 0.1f),
        new(LandscapeGroundFeature.Craters, Rgb(0.90f, 0.90f, 0.88f), Rgb(0.74f, 0.74f, 0.73f), Rgb(0.55f, 0.55f, 0.56f), 0.30f, 0.2f, 0.05f),
        new(LandscapeGroundFeature.Crystals, Rgb(0.88f, 0.86f, 0.93f), Rgb(0.72f, 0.69f, 0.80f), Rgb(0.52f, 0.50f, 0.60f), 0.35f, 0.3f, 0.3f),
        new(LandscapeGroundFeature.Ripples, Rgb(0.98f, 0.92f, 0.78f), Rgb(0.90f, 0.80f, 0.64f), Rgb(0.72f, 0.62f, 0.50f), 0.55f, 0.1f, 0.25f),
        new(LandscapeGroundFeature.Boulders, Rgb(0.84f, 0.86f, 0.80f), Rgb(0.68f, 0.70f, 0.64f), Rgb(0.50f, 0.52f, 0.48f), 0.35f, 0.3f, 0.2f),
        new(LandscapeGroundFeature.Lichen, Rgb(0.90f, 0.90f, 0.84f), Rgb(0.76f, 0.77f, 0.70f), Rgb(0.58f, 0.58f, 0.54f), 0.30f, 0.3f, 0.35f),
        new(LandscapeGroundFeature.Terraces, Rgb(0.92f, 0.86f, 0.86f), Rgb(0.78f, 0.70f, 0.70f), Rgb(0.58f, 0.52f, 0.54f), 0.6f, 0.2f, 0.7f),
        new(LandscapeGroundFeature.Ice, Rgb(0.96f, 0.98f, 1.00f), Rgb(0.80f, 0.88f, 0.94f), Rgb(0.60f, 0.68f, 0.78f), 0.35f, 0.25f, 0.2f),
        new(LandscapeGroundFeature.Pores, Rgb(0.74f, 0.72f, 0.72f), Rgb(0.60f, 0.57f, 0.58f), Rgb(0.42f, 0.40f, 0.42f), 0.40f, 0.45f, 0.15f),
        new(LandscapeGroundFeature.Hoodoos, Rgb(0.94f, 0.86f, 0.80f), Rgb(0.82f, 0.70f, 0.62f), Rgb(0.62f, 0.50f, 0.46f), 0.45f, 0.3f, 0.6f),
    ];

    private static Color Rgb(float r, float g, float b) => new(r, g, b);
}
