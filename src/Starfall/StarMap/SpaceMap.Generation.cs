using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.StarMap;

public sealed partial class SpaceMap
{
    private const float DayStep = 0.984f;

    private GameObject? markerCopy;

    /// <summary>Draws a new system into the held values; the day counter and the last planet stay.</summary>
    public void GenerateMap()
    {
        var rnd = Context.Random;
        nebulaid = rnd.Range(0, qxsprites.nebulas.Count);
        bigstarsid = rnd.Range(0, qxsprites.bigstars.Count);
        starsid = rnd.Range(0, qxsprites.stars.Count);
        for (int i = 0; i < 6; i++)
        {
            planetsizes[i] = rnd.Range(0.501f, 1.199f);
            planetsid[i] = rnd.Range(0, planetmats.Count);
            pcolorsR[i] = rnd.Range(0.501f, 0.999f);
            pcolorsG[i] = rnd.Range(0.501f, 0.999f);
            pcolorsB[i] = rnd.Range(0.501f, 0.999f);
            pointsz[i] = rnd.Range(0, 360);
            atmos[i] = rnd.Range(0, 2);
            radiuses[i] = MapFigures.Round(planetsizes[i] * 58000f);
            tostars[i] = MapFigures.Round(Vector3.Distance(planets[i].Transform.Position, sun.Transform.Position) * 60000f);
            periods[i] = rnd.Range(-2, 3) + 48 / (i + 1);
            silas[i] = MathF.Round(rnd.Range(0.1f, 1.31f) * 100f, MidpointRounding.ToEven) / 100f;
            clouds[i] = rnd.Range(0, 18);
            mountains[i] = rnd.Range(0, 19);
            ground[i] = rnd.Range(0, 12);
            sky[i] = rnd.Range(0, 14);
            nightsky[i] = rnd.Range(0, 6);
            percents[i] = 0;
        }
        for (int c = 0; c < 3; c++) suncolors[c] = rnd.Range(0.501f, 0.999f);
        // Names of the previous system still in the array are avoided too, as they stand.
        for (int i = 0; i < 6; i++) pnames[i] = DrawFreshName();
        sname = DrawFreshName();
        currentplanet = rnd.Range(3, 5);
    }

    /// <summary>Draws the held system: backdrop, planets on their orbits for the day, the star's light, labels, marker.</summary>
    public void ApplyMap()
    {
        Nebula.Sprite = qxsprites.nebulas[nebulaid];
        Star.Sprite = qxsprites.stars[starsid];
        Bigstar.Sprite = qxsprites.bigstars[bigstarsid];
        Span<float> orbits = stackalloc float[6];
        for (int i = 0; i < 6; i++) orbits[i] = planets[i].Transform.LocalPosition.Length();
        var drawn = DrawnSizes.Scales(planetsizes, orbits, discRadius, PlanetGap);
        for (int i = 0; i < 6; i++)
        {
            planets[i].Transform.LocalScale = new Vector3(drawn[i]);
            var material = planetmats[planetsid[i]].Clone();
            material.Color = new Color(pcolorsR[i], pcolorsG[i], pcolorsB[i], 1);
            surfaces[i].Material = material;
            baseGlow[i] = material.GlowColor;
            TurnPivot(i, pointsz[i] + (i + 1) * DayStep * day);
        }
        var light = new Color(suncolors[0], suncolors[1], suncolors[2], 1);
        sunlight.Color = light;
        // The star itself burns paler than the light it casts, or it would read as one more planet.
        var burn = Color.Lerp(light, Color.White, 0.4f);
        foreach (var s in sunsprites) s.Color = burn with { A = s.Color.A };
        systemname.Value = Complete() ? Caps("maplocale0") + " " + Locale.Caps(sname ?? "") : Caps("maplocale1");
        ShowDay();
        HangMarker();
    }

    /// <summary>A new system in place of this one, drawn and saved; the day, the last planet and the colony stay.</summary>
    public void ReGenerateMap()
    {
        GenerateMap();
        ApplyMap();
        spacexml.SaveParams();
    }

    private string DrawFreshName()
    {
        do tempname = PlanetNames.GeneratePlanetName(Context.Random);
        while (Array.IndexOf(pnames, tempname) >= 0);
        return tempname;
    }

    private void TurnPivot(int i, float degrees)
    {
        var angles = points[i].LocalEulerAngles;
        angles.Z = degrees;
        points[i].LocalEulerAngles = angles;
    }

    private void ShowDay() => daystext.Value = Locale.DayCount("maplocale2", day);

    // Only one marker ever: a redraw removes the one the last drawing made.
    // Made at the root first, so that a component keeping it upright records an upright start,
    // then hung on the planet with the template's own place and turn.
    private void HangMarker()
    {
        Scene.Destroy(markerCopy);
        var planet = planets[currentplanet].Transform;
        var copy = Scene.Instantiate(marker);
        copy.Transform.SetParent(planet, worldPositionStays: false);
        copy.Transform.LocalPosition = marker.Transform.LocalPosition with { Z = -3 };
        copy.Transform.LocalRotation = marker.Transform.LocalRotation;
        var s = planet.LocalScale;
        copy.Transform.LocalScale = new Vector3(0.01f / s.X, 0.01f / s.Y, 1);
        markerCopy = copy;
        LayOutMarker(copy.Transform);
    }

    // The sight and its label keep clear of the star and the other planets where they stand today. The copy
    // is upright and a hundredth of a world unit to its own unit, so world offsets are its local ones times 100.
    private void LayOutMarker(Transform copy)
    {
        Span<MarkerLayout.Disc> others = stackalloc MarkerLayout.Disc[planets.Count];
        others[0] = new(Flat(sun.Transform.Position), sunRadius);
        for (int i = 0, k = 1; i < planets.Count; i++)
            if (i != currentplanet) others[k++] = Drawn(i);
        var sight = Part(copy, "MarkerSight");
        var label = Part(copy, "YouAreHere").GameObject.Require<WorldText>();
        var size = new Vector2(MarkerLayout.LabelWidth(label.Value, label.Size), label.Size);
        var here = Drawn(currentplanet);
        var place = MarkerLayout.Place(here, others, sightReach, sightRing, size, mapView);
        sight.LocalScale *= place.SightScale;
        var offset = (place.Label.Center - here.Centre) * 100f;
        label.Transform.LocalPosition = new Vector3(offset, label.Transform.LocalPosition.Z);
    }

    // Planet i's disc as drawn today.
    private MarkerLayout.Disc Drawn(int i) => new(Flat(planets[i].Transform.Position), discRadius * planets[i].Transform.LocalScale.X);

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private static Transform Part(Transform marker, string name) =>
        marker.Find(name) ?? throw new InvalidOperationException($"The map's marker has no '{name}'.");
}
