using Starfall.Planet;
using Starfall.Platform.UI;
using Starfall.Tests.Planet;
using Starfall.Tests.Platform;

namespace Starfall.Tests.Scenes;

/// <summary>The planet's panels lie over the HUD with opaque faces, so none of its texts shows through them.</summary>
[Collection("Locale")]
public sealed class SolidPanelTests
{
    [Theory]
    [InlineData("ActionsPanel", true)]
    [InlineData("ShipPanel", true)]
    [InlineData("PausePanel", false)] // in the middle, clear of the HUD
    public void APanelsFaceIsOpaqueOverTheHudTextsItCovers(string panel, bool overHud)
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        Action open = panel switch
        {
            "ActionsPanel" => run.Planet.OpenActions,
            "ShipPanel" => run.Planet.OpenShip,
            _ => run.Planet.Paused,
        };
        open();
        var renderer = new RecordingRenderer();
        run.H.Game.Frame(1f / 30f, renderer);
        var face = run.H.Find(panel).Transform.Find("Window")!.GameObject.Rect().WorldRect;
        int at = renderer.Calls.FindIndex(c => c.Kind == "fill" && c.Rect == face);
        Assert.True(at >= 0, "the panel's face was not drawn");
        Assert.Equal(1f, renderer.Calls[at].Color.A);
        // The HUD's texts under the face are drawn before it.
        var covered = renderer.Calls.Take(at).Where(c => c.Kind == "text" && c.Rect.Intersect(face) is { Width: > 0, Height: > 0 }).ToList();
        Assert.Equal(overHud, covered.Count > 0);
    }
}
