using System.Numerics;
using Starfall.Art;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.StarMap;

/// <summary>
/// The "you are here" label keeps clear of the star, of every planet and of the controls' column, and the sight
/// of the star, on many generated systems, with the ship on every planet and on days across a run; the sight's
/// ring frames its planet and clears the others (only its turning arrow tips may pass over a planet lined up
/// beside it). The discs are measured from the pictures as the scene draws them.
/// </summary>
[Collection("Locale")]
public sealed class MarkerClearanceTests
{
    [Theory]
    [InlineData(3, "English")]
    [InlineData(17, "English")]
    [InlineData(29, "French")]
    [InlineData(41, "Korean")]
    [InlineData(53, "Russian")]
    public void TheLabelAndTheSightClearTheStarAndThePlanets(int seed, string language)
    {
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, seed: seed, language: language);
        var map = h.Map();
        var days = new Random(seed);
        var faults = new List<string>();
        for (int system = 0; system < 40; system++)
        {
            map.GenerateMap();
            for (int planet = 0; planet < 6; planet++)
            {
                map.currentplanet = planet;
                map.day = days.Next(1, 400);
                map.ApplyMap();
                // The last drawing's marker goes at the end of the frame.
                h.Step();
                faults.AddRange(Faults(h, map).Select(f => $"seed {seed}, system {system}, planet {planet}, day {map.day}: {f}"));
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)) + $"\n({faults.Count} in all)");
    }

    private static IEnumerable<string> Faults(GameHarness h, SpaceMap map)
    {
        var label = (h.Scene.Find("YouAreHere") ?? throw new InvalidOperationException("No label is shown.")).Require<WorldText>();
        var centre = Flat(label.Transform.Position);
        var size = new Vector2(MarkerLayout.LabelWidth(label.Value, label.Size), label.Size);
        var box = new RectF(centre - size / 2, size);

        var sunDisc = h.Find("SunDisc").Require<SpriteRenderer>();
        var sun = Disc(sunDisc, SpaceSuns.Radius / (SpaceSuns.Size / 2f));
        if (MarkerLayout.Distance(box, sun.Centre) <= sun.Radius) yield return "the label crosses the star";
        for (int i = 0; i < 6; i++)
        {
            var disc = Disc(map.surfaces[i], SpacePlanets.Radius / (SpacePlanets.Size / 2f));
            if (MarkerLayout.Distance(box, disc.Centre) <= disc.Radius) yield return $"the label crosses planet {i}";
        }
        var view = new RectF(new Vector2(-8.88f, -5f), new Vector2(8.88f + 2.5f, 10f));
        if (box.Min.X < view.Min.X || box.Min.Y < view.Min.Y || box.Max.X > view.Max.X || box.Max.Y > view.Max.Y)
            yield return $"the label leaves the map's view at {box.Min} to {box.Max}";

        // Of its picture's 64 pixels from the centre, the sight's arrow tips reach 56 and its ring lies between 32 and 36.
        var sightRenderer = h.Scene.Find("MarkerSight")!.Require<SpriteRenderer>();
        var sight = Disc(sightRenderer, 56f / 64f);
        var ring = Disc(sightRenderer, 36f / 64f);
        var inside = Disc(sightRenderer, 32f / 64f);
        if (Vector2.Distance(sight.Centre, sun.Centre) < sight.Radius + sun.Radius) yield return "the sight reaches the star";
        for (int i = 0; i < 6; i++)
        {
            var disc = Disc(map.surfaces[i], SpacePlanets.Radius / (SpacePlanets.Size / 2f));
            float apart = Vector2.Distance(ring.Centre, disc.Centre);
            if (i == map.currentplanet && apart + disc.Radius > inside.Radius) yield return "the sight's ring touches its own planet";
            if (i != map.currentplanet && apart < ring.Radius + disc.Radius) yield return $"the sight's ring reaches planet {i}";
        }
    }

    /// <summary>A picture's disc as drawn: its centre and the given share of half its drawn width.</summary>
    private static MarkerLayout.Disc Disc(SpriteRenderer renderer, float share)
    {
        var sprite = renderer.DrawnSprite ?? throw new InvalidOperationException($"{renderer.Name} has no picture.");
        float half = sprite.WorldSize.X / 2 * renderer.Transform.LossyScale.X;
        return new MarkerLayout.Disc(Flat(renderer.Transform.Position), half * share);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
