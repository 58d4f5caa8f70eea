/*
 * Builds interface objects in code, one call per control. Canvas makes a root object, and every
 * other builder starts from Group, which creates a child filling its parent, then adds the
 * components that give it its look and behaviour. Since a new object fills its parent, a caller
 * who wants it elsewhere sets its rectangle afterwards. Button and Toggle use Label, and Toggle
 * also Panel, for their inner parts. The class keeps no state: what it builds lives in the scene
 * of the parent or canvas.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Platform.UI;

/// <summary>Builds interface objects the way scene data lays them out; every call returns the new object's parts.</summary>
public static class UIFactory
{
    public static RectTransform Rect(this GameObject go) => go.Require<RectTransform>();
    public static RectTransform Rect(this Component c) => c.GameObject.Require<RectTransform>();

    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0, float matchWidthOrHeight = 0.5f)
    {
        var go = scene.CreateObject(name);
        go.AddComponent(new Canvas { SortOrder = sortOrder, MatchWidthOrHeight = matchWidthOrHeight });
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>An empty rectangle filling its parent, for grouping.</summary>
    public static GameObject Group(GameObject parent, string name)
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static Image Panel(GameObject parent, string name, Color color, float cornerRadius = 0)
    {
        var go = Group(parent, name);
        return go.AddComponent(new Image { Color = color, CornerRadius = cornerRadius });
    }

    public static Image Picture(GameObject parent, string name, Sprite? sprite, Color? color = null)
    {
        var go = Group(parent, name);
        // A picture takes no pointer hits, so it does not block a control lying behind it.
        return go.AddComponent(new Image { Sprite = sprite, Color = color ?? Color.White, RaycastTarget = false });
    }

    public static Text Label(GameObject parent, string name, string text, float size = 36, TextAlign align = TextAlign.MiddleCenter, Color? color = null)
    {
        var go = Group(parent, name);
        return go.AddComponent(new Text { Value = text, FontSize = size, Alignment = align, Color = color ?? Color.White });
    }

    /// <summary>How tall a plain button's darker lower lip is, in canvas units.</summary>
    public const float ButtonLip = 6;

    /// <summary>A button with a background and a caption child named "Label".</summary>
    public static Button Button(GameObject parent, string name, string caption, Color fill, float fontSize = 36, Sprite? background = null, float slice = 0)
    {
        var go = Group(parent, name);
        // Without a sprite the shape is drawn with corners of 14 and the lip; with one, both are 0
        // and the sprite supplies the outline.
        go.AddComponent(new Image { Color = fill, Sprite = background, SliceBorder = slice, CornerRadius = background is null ? 14 : 0, Lip = background is null ? ButtonLip : 0 });
        var button = go.AddComponent<Button>();
        // A caption keeps clear of its button's edges: a long word is set smaller rather than touch them.
        Label(go, "Label", caption, fontSize).Rect.Stretch(20, 4 + ButtonLip, 20, 4);
        return button;
    }

    public static LoadingBar Bar(GameObject parent, string name, Color back, Color fill)
    {
        var go = Group(parent, name);
        return go.AddComponent(new LoadingBar { Color = back, FillColor = fill });
    }

    public static Slider Slider(GameObject parent, string name, Color track, Color fill)
    {
        var go = Group(parent, name);
        return go.AddComponent(new Slider { Color = track, FillColor = fill });
    }

    public static Toggle Toggle(GameObject parent, string name, string caption, float fontSize = 34, ToggleGroup? group = null)
    {
        var go = Group(parent, name);
        go.AddComponent(new Image { Color = new Color(0.12f, 0.16f, 0.28f, 0.9f), CornerRadius = 10 });
        var box = Panel(go, "Box", new Color(0.05f, 0.07f, 0.12f, 1f), 6);
        // Box and checkmark leave pointer hits to the row behind them, which carries the toggle.
        box.RaycastTarget = false;
        // The box is 44 wide and starts 14 from the left edge, so it ends at 58, and the caption,
        // inset by 72, begins 14 after it.
        box.Rect.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(44, 44), new Vector2(0, 0.5f));
        var check = Panel(box.GameObject, "Checkmark", new Color(0.35f, 0.9f, 1f, 1f), 4);
        check.RaycastTarget = false;
        check.Rect.Stretch(8, 8, 8, 8);
        Label(go, "Label", caption, fontSize, TextAlign.MiddleLeft).Rect.Stretch(72, 0, 10, 0);
        // Added last because it needs the finished checkmark. The toggle is still off, so setting
        // Group here registers nothing; that happens when it wakes or is switched on. Waking also
        // hides the checkmark.
        return go.AddComponent(new Toggle { Checkmark = check.GameObject, Group = group });
    }

    public static Dropdown Dropdown(GameObject parent, string name, IEnumerable<string> options)
    {
        var go = Group(parent, name);
        var d = go.AddComponent(new Dropdown { Color = new Color(0.12f, 0.16f, 0.28f, 0.95f) });
        // The options are copied now, so later changes to the caller's sequence do not reach the
        // dropdown.
        d.Options.AddRange(options);
        return d;
    }

    /// <summary>A clipped viewport with a "Content" child anchored to its top, sized by the caller.</summary>
    public static ScrollRect Scroll(GameObject parent, string name, Color background)
    {
        var go = Group(parent, name);
        go.AddComponent(new Image { Color = background, CornerRadius = 8 });
        // Not made through Group, as it must not fill the viewport: anchored along the top edge it
        // takes the viewport's width and no height, and a height set later grows downwards.
        var content = parent.Scene.CreateObject("Content", go).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        return go.AddComponent(new ScrollRect { Content = content });
    }
}
