using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

/// <summary>Scene-data shortcuts for labels bound to description codes and the game's standard controls.</summary>
public static class SceneKit
{
    /// <summary>A label filled from the table in the current language, refilled when the language changes.</summary>
    public static Text CodedLabel(GameObject parent, string name, string code, float size = Theme.Body, TextAlign align = TextAlign.MiddleCenter, bool upper = false, Color? color = null)
    {
        var text = UIFactory.Label(parent, name, code, size, align, color ?? Theme.Text);
        text.GameObject.AddComponent(new DescriptionLoader { currentText = text, descriptionCode = code, upper = upper });
        return text;
    }

    /// <summary>A button whose caption comes from the table.</summary>
    public static Button CodedButton(GameObject parent, string name, string code, Action onClick, Color? fill = null, float size = Theme.Body)
    {
        var button = UIFactory.Button(parent, name, code, fill ?? Theme.Button, size);
        var label = button.Transform.Find("Label")!.GameObject;
        label.AddComponent(new DescriptionLoader { descriptionCode = code, upper = true });
        button.onClick.AddListener(onClick);
        DimWhenOff(button);
        return button;
    }

    /// <summary>Gives a control the game's switched-off look: a dim slate face and a grey caption (its "Label").</summary>
    public static void DimWhenOff(Selectable control)
    {
        control.GameObject.AddComponent(new DisabledLook
        {
            control = control,
            face = control.GameObject.Require<Image>(),
            label = control.Transform.Find("Label")?.GameObject.GetComponent<Text>(),
            faceOff = Theme.ButtonOff,
            textOff = Theme.TextOff,
        });
    }

    /// <summary>A dark rounded panel with a bright edge.</summary>
    public static Image Window(GameObject parent, string name)
    {
        var panel = UIFactory.Panel(parent, name, Theme.Panel, 24);
        panel.Outline = 3;
        panel.OutlineColor = Theme.PanelEdge;
        return panel;
    }

    /// <summary>
    /// A notice or panel over the whole screen: a dim layer that takes every tap, so nothing behind it answers
    /// while it is open, and the window on it. Starts hidden.
    /// </summary>
    public static (GameObject Root, GameObject Window) Modal(GameObject canvas, string name, Vector2 size, string? windowName = null)
    {
        var root = UIFactory.Panel(canvas, name, new Color(0, 0, 0, 0.55f));
        var window = Window(root.GameObject, windowName ?? name + "Window");
        window.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        root.GameObject.SetActive(false);
        return (root.GameObject, window.GameObject);
    }

    /// <summary>The three space layers (stars, nebula, big stars) as full-screen pictures behind an interface.</summary>
    public static (Image stars, Image nebula, Image bigstars) SpaceBackdrop(GameObject canvas)
    {
        var stars = UIFactory.Picture(canvas, "Star", null);
        var nebula = UIFactory.Picture(canvas, "Nebula", null);
        var bigstars = UIFactory.Picture(canvas, "Bigstar", null);
        return (stars, nebula, bigstars);
    }
}
