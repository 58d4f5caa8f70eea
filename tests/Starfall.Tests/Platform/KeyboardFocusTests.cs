/*
 * Checks keyboard control of the interface: moving the focus with Tab and arrows, pressing
 * controls with Enter, Space or hotkeys, and drawing the focus ring. Tests place controls around
 * the canvas centre, send keys through Press, which runs one engine step, and then read Focused or
 * the log of clicked names. A key the interface uses is hidden from the scene, while one it does
 * not use stays readable there, and several tests check which of the two happened.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class KeyboardFocusTests
{
    private readonly EngineHarness h = new(_ => { });
    private readonly GameObject canvas;
    private readonly List<string> log = new();

    public KeyboardFocusTests() => canvas = UIFactory.Canvas(h.Scene, "Canvas");

    /// <summary>
    /// The offset is from the canvas centre with y growing upwards. A click adds the button's name
    /// to the log, so the log gives both which buttons were pressed and in what order.
    /// </summary>
    private Button Button(string name, Vector2 at, GameObject? parent = null)
    {
        var b = UIFactory.Button(parent ?? canvas, name, name, Color.White);
        b.Rect().Place(new Vector2(0.5f, 0.5f), at, new Vector2(200, 100));
        b.onClick.AddListener(() => log.Add(name));
        return b;
    }

    /// <summary>
    /// Shift is set before the step so that it is seen together with the key. After the call
    /// KeyPressed can still be asked for the key: true means it was left to the scene, false that
    /// the interface took it.
    /// </summary>
    private void Press(Keys key, bool shift = false)
    {
        h.Context.Input.SetKey(Keys.Shift, shift);
        h.Context.Input.AddKeyPress(key);
        h.Step();
        h.Context.Input.SetKey(Keys.Shift, false);
    }

    private string? Focused => h.Engine.Events.Focus.Current?.Name;

    /// <summary>A two-by-two grid and a wide button under it.</summary>
    private void Grid()
    {
        // Made out of reading order on purpose: creation order would start at TopRight. TopLeft
        // sits 10 higher, and the two bottom buttons share a height, so there left comes before
        // right.
        Button("TopRight", new Vector2(300, 200));
        Button("TopLeft", new Vector2(-300, 210));
        Button("BottomLeft", new Vector2(-300, 0));
        Button("BottomRight", new Vector2(300, 0));
        Button("Last", new Vector2(0, -200));
    }

    [Fact]
    public void TabGoesThroughTheControlsInReadingOrderAndShiftTabGoesBack()
    {
        Grid();
        var order = new List<string?>();
        // Six presses over five controls: the sixth wraps round to the first. Shift and Tab from
        // there wrap the other way, to Last.
        for (int i = 0; i < 6; i++)
        {
            Press(Keys.Tab);
            order.Add(Focused);
        }
        Assert.Equal(new[] { "TopLeft", "TopRight", "BottomLeft", "BottomRight", "Last", "TopLeft" }, order);
        Press(Keys.Tab, shift: true);
        Assert.Equal("Last", Focused);
        Press(Keys.Tab, shift: true);
        Assert.Equal("BottomRight", Focused);
        Assert.Empty(log);
    }

    [Fact]
    public void EnterAndSpacePressTheFocusedControlAndTheSceneDoesNotSeeThem()
    {
        Grid();
        var input = h.Context.Input;
        bool sceneSawEnter = false;
        // Reads the keys during the scene's update, as game code would, and overwrites the flag at
        // each step. With two keys joined, KeyPressed is true for either one, as Enter alone shows
        // below.
        h.Scene.CreateObject("Listener").AddComponent(new KeyListener(() => sceneSawEnter = input.KeyPressed(Keys.Confirm | Keys.Space)));

        // Without a focus, Enter is the scene's (a dialog's default button).
        Press(Keys.Confirm);
        Assert.True(sceneSawEnter);
        Assert.Empty(log);

        Press(Keys.Tab);
        Press(Keys.Confirm);
        Assert.False(sceneSawEnter);
        Press(Keys.Tab);
        Press(Keys.Space);
        Assert.False(sceneSawEnter);
        Assert.Equal(new[] { "TopLeft", "TopRight" }, log);
    }

    /// <summary>
    /// Nearest need not mean straight ahead: from BottomRight, Down reaches Last, which lies 300 to
    /// the left. From Last, both bottom buttons are equally far, and BottomLeft gets the focus.
    /// </summary>
    [Theory]
    [InlineData("TopLeft", Keys.Right, "TopRight")]
    [InlineData("TopLeft", Keys.Down, "BottomLeft")]
    [InlineData("BottomRight", Keys.Up, "TopRight")]
    [InlineData("BottomRight", Keys.Down, "Last")]
    [InlineData("Last", Keys.Up, "BottomLeft")]
    [InlineData("TopLeft", Keys.Left, "TopLeft")] // nothing that way: the focus stays
    public void TheArrowsMoveTheFocusToTheNearestControlThatWay(string from, Keys arrow, string to)
    {
        Grid();
        h.Engine.Events.Focus.Focus(h.Scene.Find(from)!.Require<Button>());
        Press(arrow);
        Assert.Equal(to, Focused);
    }

    [Fact]
    public void ArrowsWithoutAFocusAreTheScenes()
    {
        Grid();
        // Nothing is focused, so the arrow neither picks a first control nor is taken from the
        // scene.
        Press(Keys.Down);
        Assert.Null(Focused);
        Assert.True(h.Context.Input.KeyPressed(Keys.Down));
    }

    [Fact]
    public void ControlsUnderAPanelAreSkippedAndAPanelClosingTakesItsFocus()
    {
        Button("Under", new Vector2(-400, 0));
        Button("Off", new Vector2(400, 0)).Interactable = false;
        // Created after the two buttons and stretched over the whole canvas, so it covers them;
        // OnPanel, being its child, stays reachable. With one control left, Tab comes back to it.
        var modal = UIFactory.Panel(canvas, "Modal", new Color(0, 0, 0, 0.5f));
        modal.Rect.Stretch(0, 0, 0, 0);
        Button("OnPanel", new Vector2(0, 0), modal.GameObject);

        Press(Keys.Tab);
        Assert.Equal("OnPanel", Focused);
        Press(Keys.Tab);
        Assert.Equal("OnPanel", Focused);

        modal.GameObject.SetActive(false);
        // The focus is dropped during a step, not at the moment the panel is switched off. The
        // next Tab then starts again from the first control.
        h.Step();
        Assert.Null(Focused);
        Press(Keys.Tab);
        Assert.Equal("Under", Focused);
    }

    [Fact]
    public void ADimmedControlTakesTheFocusButNeitherEnterNorItsHotkeyPressesIt()
    {
        var off = Button("Off", new Vector2(-300, 0));
        off.Interactable = false;
        off.Hotkey = Keys.O;
        Button("On", new Vector2(300, 0));

        // A dimmed button can still be reached, so the arrows can also lead on from it, but no key
        // presses it.
        Press(Keys.Tab);
        Assert.Equal("Off", Focused);
        Press(Keys.Confirm);
        Press(Keys.Space);
        Press(Keys.O);
        Assert.Empty(log);
        Assert.True(h.Context.Input.KeyPressed(Keys.O), "a dimmed control's hotkey stays the scene's");

        Press(Keys.Right);
        Assert.Equal("On", Focused);
        Press(Keys.Confirm);
        Assert.Equal(new[] { "On" }, log);

        // Switched on again while focused, it presses as any other.
        off.Interactable = true;
        Press(Keys.Left);
        Press(Keys.Confirm);
        Assert.Equal(new[] { "On", "Off" }, log);
    }

    [Fact]
    public void ASliderTakesTheFocusAndMovesWithLeftAndRightWhileUpAndDownLeaveIt()
    {
        var slider = UIFactory.Slider(canvas, "Level", Color.Black, Color.White);
        slider.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(400, 60));
        (slider.Min, slider.Max, slider.WholeNumbers, slider.Value) = (0, 100, true, 50);
        var bar = UIFactory.Slider(canvas, "Bar", Color.Black, Color.White);
        bar.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(400, 60));
        // Unlike a dimmed button, a slider that is not interactable cannot take the focus.
        bar.Interactable = false;
        Button("Below", new Vector2(0, -100));
        var moves = new List<float>();
        slider.onValueChanged.AddListener(moves.Add);

        Press(Keys.Tab);
        Assert.Equal("Level", Focused);
        Press(Keys.Right);
        Press(Keys.Right);
        Press(Keys.Left);
        // On this range of 0 to 100 a press moves the value by 5: 50 to 55, to 60 and back to 55.
        // Left and Right are used up by the slider, so the focus stays on it.
        Assert.Equal(new[] { 55f, 60f, 55f }, moves);
        Assert.Equal("Level", Focused);

        slider.Value = 100;
        // Already at Max, so the value is held at 100.
        Press(Keys.Right);
        Assert.Equal(100, slider.Value);

        // The bar that only shows a value is passed over.
        Press(Keys.Down);
        Assert.Equal("Below", Focused);
        Press(Keys.Tab);
        Assert.Equal("Level", Focused);
    }

    [Fact]
    public void AHotkeyPressesItsButtonOnlyWhileNothingCoversItAndNotWhileAListIsOpen()
    {
        var sleep = Button("Sleep", new Vector2(-400, 0));
        sleep.Hotkey = Keys.S;
        // No focus is needed for a hotkey, and the key is then hidden from the scene.
        Press(Keys.S);
        Assert.Equal(new[] { "Sleep" }, log);
        Assert.False(h.Context.Input.KeyPressed(Keys.S));

        var drop = UIFactory.Dropdown(canvas, "Lang", ["a", "b"]);
        drop.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 300), new Vector2(300, 80));
        // The dropdown lies far from Sleep, so it is the open list and not an overlap that holds
        // the hotkey back. It is closed again before the panel is tried, so that each cause is
        // tested alone.
        drop.IsOpen = true;
        Press(Keys.S);
        drop.IsOpen = false;
        Assert.Single(log);

        var modal = UIFactory.Panel(canvas, "Modal", new Color(0, 0, 0, 0.5f));
        modal.Rect.Stretch(0, 0, 0, 0);
        Press(Keys.S);
        Assert.Single(log);
    }

    [Fact]
    public void APressOfThePointerTakesTheRingAway()
    {
        Grid();
        Press(Keys.Tab);
        Assert.NotNull(Focused);
        // The point is clear of the grid, whose leftmost edge is at 960 - 300 - 100 = 560, so a
        // press on empty space is enough to drop the focus.
        h.Context.Input.SetPointer(new Vector2(10, 10), true);
        h.Step();
        Assert.Null(Focused);
    }

    [Fact]
    public void TabReachesRowsScrolledOutOfTheListAndBringsThemIntoView()
    {
        var list = UIFactory.Scroll(canvas, "List", Color.Black);
        list.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        list.Content!.SizeDelta = new Vector2(0, 1000);
        for (int i = 0; i < 5; i++)
        {
            var row = UIFactory.Button(list.Content.GameObject, "Row" + i, "", Color.White);
            // Anchor and pivot are both at the top, so the offset gives the row's upper edge: Row4
            // spans 810 to 990 below the content's top, far outside the 300 high view.
            row.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -10 - 200 * i), new Vector2(300, 180), new Vector2(0.5f, 1));
        }
        for (int i = 0; i < 5; i++) Press(Keys.Tab);
        Assert.Equal("Row4", Focused);
        var view = list.Rect().WorldRect;
        var row4 = h.Scene.Find("Row4")!.Rect().WorldRect;
        // Rectangles are read after the scroll has moved the rows; the 0.01 allows for float
        // rounding.
        Assert.True(row4.Min.Y >= view.Min.Y - 0.01f && row4.Max.Y <= view.Max.Y + 0.01f, "the focused row is in view");
        // Wrapping to the first row has to scroll all the way back up.
        Press(Keys.Tab);
        Assert.Equal("Row0", Focused);
        var row0 = h.Scene.Find("Row0")!.Rect().WorldRect;
        Assert.True(row0.Max.Y <= list.Rect().WorldRect.Max.Y + 0.01f, "back at the top, the first row is in view");
    }

    [Fact]
    public void TheRingIsDrawnAroundTheFocusedControl()
    {
        Grid();
        Press(Keys.Tab);
        var renderer = new RecordingRenderer();
        h.Engine.Frame(1f / 30f, renderer);
        var box = h.Scene.Find("TopLeft")!.Rect().WorldRect;
        // The ring is told apart from other line drawing by its colour, and exactly one may match.
        var ring = Assert.Single(renderer.OfKind("lines"), c => c.Color == h.Engine.Events.Focus.RingColor);
        // Holding two opposite corners means the ring encloses the whole control.
        Assert.True(ring.Rect.Contains(box.Min) && ring.Rect.Contains(box.Max));
    }

    private sealed class KeyListener(Action read) : Component
    {
        /// <summary>
        /// Runs within the step that Press makes, so what it read is known when Press returns.
        /// </summary>
        protected internal override void Update() => read();
    }
}
