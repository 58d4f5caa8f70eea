/*
 * Samples the backdrop twice with 30 steps between and requires the readings to differ, so a
 * frozen animation fails without any exact speed being fixed.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Tests.Support;

namespace Starfall.Tests.Scenes;

/// <summary>The space backdrops of the menu, the map and the plain screens move from one second to the next.</summary>
[Collection("Locale")]
public sealed class LiveBackdropTests
{
    /// <summary>
    /// Each effect is read where it shows: the nebula by position, the big star by its turn about
    /// Z, and the twinkle by the texture offset of its material, since that object's transform need
    /// not move.
    /// </summary>
    private static (Vector3 Nebula, float Bigstar, Vector2 Twinkle) Look(GameHarness h) =>
        (h.Find("Nebula").Transform.Position,
         h.Find("Bigstar").Transform.LocalEulerAngles.Z,
         h.Find("StarFlicker").Require<SpriteRenderer>().Material!.GetTextureOffset("_MainTex"));

    [Theory]
    [InlineData(SceneNumbers.MainMenu)]
    [InlineData(SceneNumbers.StarMap)]
    [InlineData(SceneNumbers.Story)]
    public void TheStarsTwinkleTheNebulaDriftsAndTheBigStarsTurn(int scene)
    {
        using var h = new GameHarness(startScene: scene);
        h.Step(30);
        var before = Look(h);
        h.Step(30);
        var after = Look(h);
        Assert.NotEqual(before.Nebula, after.Nebula);
        Assert.NotEqual(before.Bigstar, after.Bigstar);
        Assert.NotEqual(before.Twinkle, after.Twinkle);
        Assert.True(h.Find("StarFlicker").Require<SpriteRenderer>().IsActiveAndEnabled);
    }

    [Fact]
    public void TheMenuShowsItsLittleSystemWithPlanetsGoingRound()
    {
        using var h = new GameHarness();
        // Six planet objects are looked up, but only the active ones count.
        var shown = Enumerable.Range(0, 6).Select(j => h.Find("MenuPlanet" + j)).Where(p => p.ActiveInHierarchy).ToList();
        Assert.InRange(shown.Count, 3, 6);
        // ToList stores the positions now; a lazy query would read them after the step and find no
        // movement.
        var before = shown.Select(p => p.Transform.Position).ToList();
        h.Step(30);
        for (int j = 0; j < shown.Count; j++) Assert.NotEqual(before[j], shown[j].Transform.Position);
    }
}
