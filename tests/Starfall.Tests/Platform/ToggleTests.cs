/*
 * Checks toggles alone and in groups: clicking, the checkmark, what the listeners hear and the
 * rule that a group has at most one toggle on. Each test builds its own canvas inside the
 * harness's builder, since the groups differ, and then clicks by object name or sets IsOn from
 * code. The state is usually compared with the checkmark's visibility too, because the two have to
 * change together.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class ToggleTests
{
    /// <summary>
    /// Rows are 100 apart and toggles 80 high, so none overlaps another and a click reaches the one
    /// named. A null group leaves the toggle on its own.
    /// </summary>
    private static Toggle PlacedToggle(GameObject canvas, string name, int row, ToggleGroup? group)
    {
        var toggle = UIFactory.Toggle(canvas, name, name, group: group);
        toggle.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, row * 100), new Vector2(300, 80));
        return toggle;
    }

    [Fact]
    public void AClickFlipsAToggleAndItsCheckmarkAndTellsTheListeners()
    {
        Toggle toggle = null!;
        // The builder runs inside the harness constructor, so the variable is set by the time the
        // constructor returns.
        var h = new EngineHarness(s => toggle = PlacedToggle(UIFactory.Canvas(s, "Canvas"), "Sound", 0, null));
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);
        Assert.False(toggle.Checkmark!.ActiveSelf);

        h.Click("Sound");
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.ActiveSelf);
        h.Click("Sound");
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark.ActiveSelf);

        // Changes the state and the checkmark but calls no listener, which is why the list at the
        // end holds just the two clicks.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.Checkmark.ActiveSelf);
        toggle.Interactable = false;
        // Ignored while the toggle is not interactable, so it stays on.
        h.Click("Sound");
        Assert.True(toggle.IsOn);
        Assert.Equal(new[] { true, false }, heard);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndTheOnOneCannotBeClickedOff()
    {
        Toggle[] toggles = null!;
        var h = new EngineHarness(s =>
        {
            var canvas = UIFactory.Canvas(s, "Canvas");
            var group = canvas.AddComponent<ToggleGroup>();
            // ToArray makes the toggles here and once; a lazy query would create new ones each
            // time it was read.
            toggles = Enumerable.Range(0, 3).Select(i => PlacedToggle(canvas, $"T{i}", i, group)).ToArray();
        });
        var heard = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its rounds, so without this copy each listener
            // would report 3.
            int n = i;
            toggles[i].onValueChanged.AddListener(on => heard.Add($"{n}:{on}"));
        }

        h.Click("T0");
        h.Click("T2");
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // The toggle that gives way reports first, then the one clicked.
        Assert.Equal(new[] { "0:True", "0:False", "2:True" }, heard);

        // A click on the toggle that is on would leave the group with none, so it changes nothing.
        h.Click("T2");
        Assert.True(toggles[2].IsOn);
        // Setting the state from code obeys the group in the same way as a click.
        toggles[1].IsOn = true;
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.Checkmark!.ActiveSelf));
    }

    [Fact]
    public void AGroupAllowingSwitchOffLetsTheLastToggleGoOff()
    {
        Toggle toggle = null!;
        var h = new EngineHarness(s =>
        {
            var canvas = UIFactory.Canvas(s, "Canvas");
            var group = canvas.AddComponent(new ToggleGroup { AllowSwitchOff = true });
            toggle = PlacedToggle(canvas, "Only", 0, group);
        });

        // The first click switches it on, the second off, which the group permits here.
        h.Click("Only");
        h.Click("Only");

        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void TogglesSwitchedOnByTheBuilderBeforeTheyWakeStillLeaveOneOn()
    {
        Toggle[] toggles = null!;
        var h = new EngineHarness(s =>
        {
            var canvas = UIFactory.Canvas(s, "Canvas");
            var group = canvas.AddComponent<ToggleGroup>();
            toggles = Enumerable.Range(0, 3).Select(i => PlacedToggle(canvas, $"T{i}", i, group)).ToArray();
            // Both are set while the scene is still being built; the later one must win, with the
            // checkmarks agreeing.
            toggles[0].IsOn = true;
            toggles[2].IsOn = true;
        });

        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.Checkmark!.ActiveSelf));
        h.Click("T1");
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void ATogglePutInAGroupLateObeysIt()
    {
        Toggle a = null!, b = null!;
        ToggleGroup group = null!;
        var h = new EngineHarness(s =>
        {
            var canvas = UIFactory.Canvas(s, "Canvas");
            group = canvas.AddComponent<ToggleGroup>();
            a = PlacedToggle(canvas, "A", 0, group);
            b = PlacedToggle(canvas, "B", 1, null);
            a.IsOn = true;
        });
        // Switched on outside the group, so for now both toggles are on.
        b.IsOn = true;

        b.Group = group;

        // Exactly one is left on; which one is not laid down.
        Assert.NotEqual(a.IsOn, b.IsOn);
        // Whichever that was, this click has to end with A on and B off.
        h.Click("A");
        Assert.True(a.IsOn);
        Assert.False(b.IsOn);
    }
}
