using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Tests.Support;

/// <summary>
/// A player at the screen: presses only what is shown, switched on and on top at its middle, taps the world where
/// a thing is drawn, uses the keys and waits. It reads the game freely to choose its next move but never changes it.
/// A move the screen does not allow fails with the scene and the control's name.
/// </summary>
public sealed class ScriptedPlayer(GameHarness h)
{
    private readonly List<GameObject> hits = new();

    public GameHarness H => h;
    public int Scene => h.SceneNumber;

    /// <summary>The first shown control of this name, pressed as a finger would.</summary>
    public void Press(string name) => Press(Control(name) ?? throw Refused(name, "is not shown"));

    public void Press(GameObject go)
    {
        if (go.GetComponent<Selectable>() is not Selectable button) throw Refused(go.Name, "is not a control");
        if (!button.IsActiveAndEnabled) throw Refused(go.Name, "is not shown");
        if (!button.Interactable) throw Refused(go.Name, "is switched off");
        var centre = go.Rect().WorldRect.Center;
        if (!OnTop(go, centre)) throw Refused(go.Name, $"is covered by '{hits.FirstOrDefault()?.Name ?? "nothing"}'");
        h.Tap(centre);
    }

    /// <summary>Holds a press-and-hold control down until the condition holds, then lets go; no press when it already does.</summary>
    public void Hold(string name, Func<bool> until, int maxFrames = 2000)
    {
        if (until()) return;
        var go = Control(name) ?? throw Refused(name, "is not shown");
        if (!CanPress(go)) throw Refused(name, "does not take a press");
        var centre = go.Rect().WorldRect.Center;
        h.Context.Input.SetPointer(centre, true);
        for (int i = 0; i < maxFrames && !until(); i++) h.Step();
        h.Context.Input.SetPointer(centre, false);
        h.Step();
        if (!until()) throw new InvalidOperationException($"Scene {Scene}: holding '{name}' for {maxFrames} frames did not get there.");
    }

    /// <summary>Whether a control of this name is shown and would answer a press.</summary>
    public bool CanPress(string name) => Control(name) is GameObject go && CanPress(go);

    public bool CanPress(GameObject go) =>
        go.GetComponent<Selectable>() is Selectable b && b.IsActiveAndEnabled && b.Interactable && OnTop(go, go.Rect().WorldRect.Center);

    public bool Shown(string name) => h.Scene.Find(name) is not null;

    /// <summary>Every shown button of this name, in creation order (the rows of a list share their buttons' names).</summary>
    public List<GameObject> Buttons(string name) =>
        h.Scene.Objects.Where(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<Selectable>() is not null).ToList();

    /// <summary>A tap on an empty spot of the screen, which moves a tutorial on.</summary>
    public void TapScreen(Vector2 canvasPoint) => h.Tap(canvasPoint);

    /// <summary>A tap on a thing drawn in the world, where the camera shows it.</summary>
    public void TapWorld(GameObject thing) => h.Tap(h.Scene.MainCamera!.WorldToScreen(thing.Transform.Position));

    /// <summary>The back key (Escape on the desktop).</summary>
    public void Back()
    {
        h.Context.Input.SetBack(true);
        h.Step();
        h.Context.Input.SetBack(false);
        h.Step();
    }

    public void Wait(int frames) => h.Step(frames);

    public void WaitSeconds(float seconds) => h.Step((int)MathF.Ceiling(seconds * 30));

    /// <summary>Waits until the condition holds, failing with what was awaited.</summary>
    public void WaitUntil(Func<bool> done, string what, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames && !done(); i++) h.Step();
        if (!done()) throw new InvalidOperationException($"Scene {Scene}: {what} did not happen within {maxFrames} frames.");
    }

    /// <summary>Waits through the loading screen into the scene, then lets it start.</summary>
    public void ArriveIn(int scene, int maxFrames = 2400)
    {
        h.StepUntilScene(scene, maxFrames);
        h.Step(2);
    }

    private GameObject? Control(string name) =>
        h.Scene.Objects.FirstOrDefault(o => o.Name == name && o.GetComponent<Selectable>() is Selectable b && b.IsActiveAndEnabled);

    private bool OnTop(GameObject go, Vector2 point)
    {
        h.Game.Engine.Events.Refresh(h.Scene);
        h.Game.Engine.Events.RaycastAll(point, hits);
        if (hits.Count == 0) return false;
        for (var t = hits[0].Transform; t is not null; t = t.Parent)
            if (t.GameObject == go) return true;
        return false;
    }

    private InvalidOperationException Refused(string name, string why) => new($"Scene {Scene}: the control '{name}' {why}.");
}
