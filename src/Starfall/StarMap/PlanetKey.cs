using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.StarMap;

/// <summary>
/// A planet as the keyboard reaches it: an unseen control over the planet that follows it round its orbit, so
/// Tab and the arrows bring the focus ring to it and Enter opens its panel. It takes no pointer; the mouse
/// presses the planet itself.
/// </summary>
public sealed class PlanetKey : Component
{
    public SpaceMap spacemap = null!;
    public int planetid;

    protected override void Start()
    {
        var button = GameObject.Require<Button>();
        button.onClick.AddListener(() => spacemap.ChoosePlanet(planetid));
        Tips.Give(button, () => Tips.Format("ui_tip_map_planet", planetid + 1, MapFigures.Round(spacemap.percents[planetid])));
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Scene.MainCamera is not { } camera || planetid >= spacemap.planets.Count) return;
        var planet = spacemap.planets[planetid];
        float radius = planet.Require<Collider>().Radius * MathF.Abs(planet.Transform.LossyScale.X);
        var rect = GameObject.Require<RectTransform>();
        rect.Place(Vector2.Zero, camera.WorldToScreen(planet.Transform.Position), new Vector2(2 * radius * camera.PixelsPerUnit), new Vector2(0.5f, 0.5f));
    }
}
