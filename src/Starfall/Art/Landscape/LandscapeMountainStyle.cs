/*
 * Describes the mountain ranges as immutable data that LandscapeMountains.Paint turns into
 * pictures. Paint picks a row by index, draws Count landforms from Forms and rolls each one's
 * height and width between the limits; the colours, Snow and Strata are then applied pixel by
 * pixel. Heights and widths are in world units, and the widths are half-widths, so a landform of
 * width 3 covers 6 units of ground.
 */
using System.Collections.Immutable;
using Starfall.Platform.Rendering;
using L = Starfall.Art.LandscapeLandform;

namespace Starfall.Art;

/// <summary>
/// One distant range: which landforms it is made of, how many, how tall and wide, how rough the ridge is,
/// its lit and shaded rock, and whether its tops carry snow or its walls show strata. Light and near grey,
/// because the scene multiplies in the planet's tint.
/// </summary>
public sealed record LandscapeMountainStyle(
    ImmutableArray<L> Forms,
    int Count,
    float MinHeight,
    float MaxHeight,
    float MinWidth,
    float MaxWidth,
    float Roughness,
    Color Lit,
    Color Shadow,
    bool Snow = false,
    float Strata = 0)
{
    /// <summary>
    /// Position matters: Paint takes row index % Count, so inserting, removing or moving a row
    /// changes which range an index shows. Repeating a landform in Forms gives it more slots in the
    /// draw, so two Spires and a Peak fill two of three slots with Spire. Heights stay at or below
    /// 5.6, under the 5.75 ceiling at which the painter would cut summits flat. Strata of 1 swings
    /// brightness by 0.06 either way, and rows that leave it out get no bands.
    /// </summary>
    public static readonly ImmutableArray<LandscapeMountainStyle> All =
    [
        new([L.Peak], 14, 2.4f, 5.2f, 1.6f, 3.6f, 0.22f, Rgb(0.92f, 0.91f, 0.93f), Rgb(0.62f, 0.63f, 0.70f)),
        new([L.Mesa], 9, 1.8f, 3.4f, 1.6f, 3.4f, 0.08f, Rgb(0.96f, 0.88f, 0.80f), Rgb(0.72f, 0.60f, 0.56f), Strata: 0.8f),
        new([L.Spire, L.Spire, L.Peak], 22, 2f, 5.4f, 0.5f, 1.2f, 0.12f, Rgb(0.90f, 0.88f, 0.92f), Rgb(0.58f, 0.56f, 0.66f)),
        new([L.Dune], 10, 1.2f, 2.6f, 2.6f, 5.5f, 0.03f, Rgb(0.98f, 0.93f, 0.82f), Rgb(0.78f, 0.68f, 0.60f)),
        new([L.Dome], 12, 1.4f, 2.8f, 1.8f, 3.8f, 0.05f, Rgb(0.88f, 0.92f, 0.86f), Rgb(0.60f, 0.68f, 0.64f)),
        new([L.Volcano, L.Peak], 6, 2.6f, 5f, 2.8f, 5f, 0.12f, Rgb(0.86f, 0.84f, 0.84f), Rgb(0.52f, 0.50f, 0.54f)),
        new([L.Peak, L.Peak, L.Spire], 16, 3f, 5.6f, 1.4f, 3f, 0.25f, Rgb(0.90f, 0.93f, 0.97f), Rgb(0.58f, 0.64f, 0.74f), Snow: true),
        new([L.Mesa, L.Dome], 8, 1.6f, 3.8f, 0.8f, 2f, 0.06f, Rgb(0.97f, 0.86f, 0.76f), Rgb(0.74f, 0.58f, 0.52f), Strata: 0.6f),
        new([L.Mesa, L.Mesa, L.Shard], 10, 2.2f, 4.4f, 2f, 4.5f, 0.1f, Rgb(0.94f, 0.86f, 0.84f), Rgb(0.66f, 0.56f, 0.60f), Strata: 1f),
        new([L.Dome, L.Dome, L.Peak], 16, 1.5f, 3.4f, 1f, 2.4f, 0.06f, Rgb(0.90f, 0.90f, 0.96f), Rgb(0.62f, 0.62f, 0.76f)),
        new([L.Shard], 18, 2f, 4.8f, 1f, 2.6f, 0.1f, Rgb(0.90f, 0.92f, 0.90f), Rgb(0.56f, 0.60f, 0.60f)),
        new([L.Spire, L.Mesa], 16, 1.8f, 5f, 0.5f, 1.6f, 0.08f, Rgb(0.95f, 0.90f, 0.84f), Rgb(0.70f, 0.62f, 0.58f), Strata: 0.5f),
        new([L.Volcano], 9, 1.6f, 3.2f, 1.4f, 3f, 0.1f, Rgb(0.88f, 0.88f, 0.86f), Rgb(0.60f, 0.60f, 0.60f)),
        new([L.Peak], 7, 3.5f, 5.6f, 4f, 7f, 0.3f, Rgb(0.90f, 0.88f, 0.86f), Rgb(0.60f, 0.58f, 0.60f), Snow: true),
        new([L.Spire, L.Spire, L.Dome], 28, 1.4f, 3.6f, 0.3f, 0.9f, 0.06f, Rgb(0.96f, 0.90f, 0.88f), Rgb(0.72f, 0.62f, 0.64f), Strata: 0.4f),
        new([L.Mesa], 6, 2.6f, 3.6f, 3.5f, 6f, 0.05f, Rgb(0.95f, 0.97f, 1f), Rgb(0.68f, 0.74f, 0.84f), Snow: true),
        new([L.Shard, L.Spire], 14, 2.4f, 5.2f, 0.8f, 2f, 0.04f, Rgb(0.92f, 0.90f, 0.98f), Rgb(0.56f, 0.54f, 0.70f)),
        new([L.Dome, L.Mesa], 12, 1.8f, 3.2f, 1.2f, 2.6f, 0.07f, Rgb(0.92f, 0.88f, 0.82f), Rgb(0.66f, 0.62f, 0.58f), Strata: 0.3f),
        new([L.Peak, L.Dune], 9, 1.4f, 3f, 3f, 6f, 0.14f, Rgb(0.90f, 0.90f, 0.88f), Rgb(0.64f, 0.64f, 0.62f)),
    ];

    private static Color Rgb(float r, float g, float b) => new(r, g, b);
}
