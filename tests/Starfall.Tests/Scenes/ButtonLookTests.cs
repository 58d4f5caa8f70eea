/*
 * Checks how controls look in opened scenes: each has a switched-off look tied to itself, captions
 * within a panel share one font size, and a button gets its own colours back when switched on
 * again. The theories walk the controls of a whole scene, inactive ones included, while the other
 * two tests open a saved system on the star map and work on its cargo controls. Captions are found
 * through a child named "Label", which the size checks and Caption depend on.
 */
using Starfall.FrontEnd;
using Starfall.Platform.UI;
using Starfall.Scenes;
using Starfall.Tests.StarMap;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.Scenes;

/// <summary>Switched-off controls look off; the controls of one panel speak at one size.</summary>
[Collection("Locale")]
public sealed class ButtonLookTests
{
    [Theory]
    [InlineData(SceneNumbers.MainMenu)]
    [InlineData(SceneNumbers.StarMap)]
    [InlineData(SceneNumbers.Story)]
    public void EveryControlOfTheScreenHasTheSwitchedOffLook(int scene)
    {
        using var h = new GameHarness(startScene: scene);
        // The map's planets are reached by the keyboard through unseen stand-ins, which have no face to dim.
        var controls = h.Scene.FindObjectsOfType<Selectable>(includeInactive: true)
            .Where(c => c.GameObject.GetComponent<Starfall.StarMap.PlanetKey>() is null).ToList();
        // Assert.All passes on an empty list, so a scene without controls has to be caught here.
        Assert.NotEmpty(controls);
        // Having the component is not enough: a look tied to another control would follow that
        // one's state.
        Assert.All(controls, c => Assert.True(c.GameObject.GetComponent<DisabledLook>() is { } look && look.control == c, $"{c.Name} has no switched-off look"));
    }

    [Theory]
    [InlineData(SceneNumbers.MainMenu)]
    [InlineData(SceneNumbers.StarMap)]
    [InlineData(SceneNumbers.Story)]
    public void TheButtonsOfOnePanelShareOneTextSize(int scene)
    {
        using var h = new GameHarness(startScene: scene);
        // Controls without a label have no text size to compare and are left out.
        var panels = h.Scene.FindObjectsOfType<Selectable>(includeInactive: true)
            .Where(c => c.Transform.Find("Label") is not null)
            .GroupBy(c => PanelOf(c.Transform));
        foreach (var panel in panels)
        {
            var sizes = panel.Select(c => Caption(c.GameObject).FontSize).Distinct().ToList();
            Assert.True(sizes.Count == 1, $"{panel.Key.GameObject.Name} mixes text sizes {string.Join(", ", sizes)}");
        }
    }

    // The window a control sits on (a panel with an edge), or else its canvas.
    private static Starfall.Platform.Objects.Transform PanelOf(Starfall.Platform.Objects.Transform t)
    {
        // The walk starts at the parent, so a control's own outlined image is not taken for its
        // panel, and the nearest match wins over the canvas further up.
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<Image>() is { Outline: > 0 } || p.GameObject.GetComponent<Canvas>() is not null) return p;
        // With neither above it, the control forms a group of its own.
        return t;
    }

    [Fact]
    public void ASwitchedOffButtonTurnsSlateAndGreyAndComesBackInItsOwnColours()
    {
        var system = SavedSystem(currentplanet: 3);
        using var h = Open(system, Colony());
        h.Map().OpenPlanet(1);
        var button = h.Map().cargobutton;
        var face = button.GameObject.Require<Image>();
        var label = button.Transform.Find("Label")!.GameObject.Require<Text>();
        Assert.True(button.Interactable);
        // A frame runs before the colours are read, as after each switch below, so that the look
        // has been brought up to date.
        h.Step();
        var (warm, bright) = (face.Color, label.Color);

        button.Interactable = false;
        h.Step();
        Assert.Equal(Theme.ButtonOff, face.Color);
        Assert.Equal(Theme.TextOff, label.Color);

        button.Interactable = true;
        h.Step();
        // Compared with the colours read earlier, not with the theme's, because the button must
        // return to its own.
        Assert.Equal((warm, bright), (face.Color, label.Color));
    }

    [Fact]
    public void TheCargoPanelsButtonsShareOneTextSizeAndItsMinusIsARealMinus()
    {
        var system = SavedSystem(currentplanet: 3);
        system.silas[3] = 0.3f;
        using var h = Open(system, WithShip());
        h.Map().OpenPlanet(1);
        h.Click("cargobutton");
        var panel = h.Find("cargoPanel");
        var controls = new List<Selectable>();
        panel.GetComponentsInChildren(controls);
        // Guards the size check below against passing on a panel that is nearly empty.
        Assert.True(controls.Count > 10);
        var sizes = controls.Select(c => Caption(c.GameObject).FontSize).Distinct().ToList();
        Assert.Single(sizes);
        // U+2212 is the minus sign; the keyboard's hyphen, U+002D, would fail here.
        Assert.Equal("\u2212", Caption(h.Find("MetalMinus")).Value);
        Assert.Equal("\u2212", Caption(h.Find("RbbMinus")).Value);
    }

    /// <summary>
    /// Fails on a control without a "Label" child, so callers pass only controls that have one.
    /// </summary>
    private static Text Caption(Starfall.Platform.Objects.GameObject control) => control.Transform.Find("Label")!.GameObject.Require<Text>();
}
