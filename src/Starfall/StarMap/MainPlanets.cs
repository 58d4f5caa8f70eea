using System.Numerics;
using Starfall.Art;
using Starfall.FrontEnd.Ambience;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.StarMap;

/// <summary>
/// The main menu's backdrop: a small random system of three to six planets round a star, drawn anew at every
/// start of the menu and never stored. Its pictures may still be painting when the menu first shows.
/// </summary>
public sealed class MainPlanets : Component
{
    // Where each of the first five suns stands in the backdrop, and the colour of its light.
    private static readonly (Vector3 Position, Color Light)[] starTable =
    [
        (new(4.21f, 0.89f, -5.2f), new(0.7725491f, 0.5686275f, 0.6117647f)),
        (new(4.406f, 2.12f, -5.2f), new(0.5568628f, 0.3803922f, 0.627451f)),
        (new(3.798f, 1.497f, -5.2f), new(0.9433962f, 0.878719f, 0.3070488f)),
        (new(4.36f, 0.05f, -5.2f), new(1f, 0.8971698f, 0.4858491f)),
        (new(4.44f, 0.09f, -5.2f), new(0.6980392f, 0.2941177f, 0.7176471f)),
    ];

    public QXSprites qxsprites = null!;
    public SpriteRenderer Nebula = null!;
    public SpriteRenderer Sun = null!;
    public SpriteRenderer Star = null!;
    public SpriteRenderer Bigstar = null!;
    /// <summary>At least six planets, each with its <see cref="MainOrbit"/>.</summary>
    public List<GameObject> planets = new();
    public List<Transform> planetPoints = new();
    public List<Material> planetMaterials = new();
    /// <summary>The light; its position is the centre of the orbits.</summary>
    public Light sunLight = null!;
    /// <summary>Each planet's night-side overlay, scaled with it (optional).</summary>
    public List<Transform> planetShades = new();
    /// <summary>
    /// The pictures are painted on workers and fade in as they come, the menu already on screen; otherwise the
    /// first frame waits for them (screenshots and tests, which want the same frame every time).
    /// </summary>
    public bool ShowBeforeReady;

    protected override void Start()
    {
        var rnd = Context.Random;
        int count = rnd.Range(3, 7);
        for (int j = count; j < planets.Count; j++)
        {
            planets[j].SetActive(false);
            if (j < planetShades.Count) planetShades[j].GameObject.SetActive(false);
        }
        int s = rnd.Range(0, qxsprites.suns.Count);
        if (s < starTable.Length)
        {
            sunLight.Transform.Position = starTable[s].Position;
            sunLight.Color = starTable[s].Light;
        }
        var centre = sunLight.Transform.Position;
        for (int j = 0; j < count; j++) planetPoints[j].Position = centre;

        int nebula = rnd.Range(0, qxsprites.nebulas.Count), star = rnd.Range(0, qxsprites.stars.Count), bigstar = rnd.Range(0, qxsprites.bigstars.Count);
        Arrive(Nebula, qxsprites.nebulas, nebula);
        Arrive(Sun, qxsprites.suns, s);
        Arrive(Star, qxsprites.stars, star);
        Arrive(Bigstar, qxsprites.bigstars, bigstar);

        for (int j = 0; j < count; j++)
        {
            float scale = rnd.Range(0.201f, 0.799f);
            float r = rnd.Range(0.501f, 0.999f), g = rnd.Range(0.501f, 0.999f), b = rnd.Range(0.501f, 0.999f);
            var planet = planets[j];
            planet.Transform.LocalScale = new Vector3(scale);
            if (j < planetShades.Count) planetShades[j].LocalScale = new Vector3(scale);
            int kind = rnd.Range(0, planetMaterials.Count);
            var material = planetMaterials[kind].Clone();
            material.Color = new Color(r, g, b, 1);
            var renderer = planet.Require<SpriteRenderer>();
            renderer.Material = material;
            Arrive(renderer, qxsprites.planets, kind, material);
            int a = rnd.Range(0, 360);
            int d = rnd.Range(1, 366);
            // As on a random day of a year.
            var angles = planetPoints[j].LocalEulerAngles;
            angles.Z = (j + 1) * 0.984f * d + a;
            planetPoints[j].LocalEulerAngles = angles;
            float speed = rnd.Range(0.51f, 1.01f);
            var orbit = planet.Require<MainOrbit>();
            orbit.speed = speed;
            orbit.zrotate = speed / 3;
        }
        if (ShowBeforeReady) return;
        foreach (var arrival in arriving) arrival.Picture.Wait();
        TakeArrivals(FadeSeconds);
    }

    // A picture becomes a texture in the frame that takes it: one new one a frame keeps each of the menu's
    // first frames short when several come at once.
    protected override void Update() => TakeArrivals(Context.Clock.DeltaTime, newPictures: 1);

    private void TakeArrivals(float step, int newPictures = int.MaxValue)
    {
        for (int i = arriving.Count - 1; i >= 0; i--)
        {
            var a = arriving[i];
            if (!a.Picture.IsCompleted) continue;
            if (a.Faded == 0)
            {
                if (newPictures == 0) continue;
                newPictures--;
                // A painting fault is a fault of the game: it shows, rather than leaving a layer black.
                var sprite = a.Picture.GetAwaiter().GetResult();
                if (a.Material is { } material) material.Texture = sprite;
                else a.Renderer.Sprite = sprite;
            }
            a.Faded = Math.Min(1, a.Faded + step / FadeSeconds);
            a.Renderer.Color = a.Renderer.Color.WithAlpha(a.Faded);
            if (a.Faded >= 1) arriving.RemoveAt(i);
        }
    }

    /// <summary>Every picture the backdrop picked is on screen at its full strength.</summary>
    public bool Shown => arriving.Count == 0;

    private const float FadeSeconds = 0.5f;
    private readonly List<Arrival> arriving = new();

    private sealed class Arrival(SpriteRenderer renderer, Task<Sprite> picture, Material? material)
    {
        public SpriteRenderer Renderer { get; } = renderer;
        public Task<Sprite> Picture { get; } = picture;
        /// <summary>Into the material's texture rather than the renderer's sprite.</summary>
        public Material? Material { get; } = material;
        public float Faded { get; set; }
    }

    // On a first start the pictures are painted, not read back: side by side on workers, the wait is the
    // longest one's, and the menu is on screen meanwhile.
    private void Arrive(SpriteRenderer renderer, SpriteList list, int index, Material? material = null)
    {
        renderer.Color = renderer.Color.WithAlpha(0);
        var picture = list.IsMade(index) ? Task.FromResult(list[index]) : Task.Run(() => list[index]);
        arriving.Add(new Arrival(renderer, picture, material));
    }
}
