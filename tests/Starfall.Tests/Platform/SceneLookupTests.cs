/*
 * Checks the scene's searches by tag, name, component type and interface, and the component
 * searches up and down the hierarchy. Each test fills an empty scene with a few objects, hides or
 * disables some and compares the results by identity and order. No frames are stepped, so a search
 * must see creation and activation changes at once. The common rule is that inactive objects are
 * left out unless the caller asks for them.
 */
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class SceneLookupTests
{
    private readonly EngineHarness h = new(_ => { });
    private Scene Scene => h.Scene;

    /// <summary>
    /// Without a parent the object becomes a root of the scene.
    /// </summary>
    private GameObject Tagged(string name, string tag, GameObject? parent = null)
    {
        var go = Scene.CreateObject(name, parent);
        go.Tag = tag;
        return go;
    }

    [Fact]
    public void FindsActiveTaggedObjectsInCreationOrderIntoTheCallersList()
    {
        var first = Tagged("first", "Robot");
        Tagged("other", "Drone");
        var hidden = Tagged("hidden", "Robot");
        hidden.SetActive(false);
        var holder = Scene.CreateObject("holder");
        // Active itself but under an inactive parent, so it must be skipped until the parent is
        // shown again.
        var underHidden = Tagged("under-hidden", "Robot", hidden);
        var nested = Tagged("nested", "Robot", holder);
        var last = Tagged("last", "Robot");
        // Starts with three stale entries, so the search has to clear the list and not append to
        // it.
        var list = new List<GameObject> { first, first, first };

        Scene.FindGameObjectsWithTag("Robot", list);

        Assert.Equal(new[] { first, nested, last }, list);
        Assert.Same(first, Scene.FindWithTag("Robot"));
        Assert.Empty(Scene.FindGameObjectsWithTag("Nobody"));

        // Showing the parent brings back both objects, each at its place in creation order and not
        // at the end.
        hidden.SetActive(true);
        Scene.FindGameObjectsWithTag("Robot", list);
        Assert.Equal(new[] { first, hidden, underHidden, nested, last }, list);
    }

    [Fact]
    public void FindSeesOnlyActiveObjectsWhileFindIncludingInactiveSeesHiddenOnes()
    {
        var panel = Scene.CreateObject("Panel");
        var button = Scene.CreateObject("Ok", panel);
        panel.SetActive(false);
        // Shares its name with the hidden button made earlier: Find passes over the hidden one and
        // returns this, while the search that includes inactive objects returns the earlier one.
        var active = Scene.CreateObject("Ok");

        Assert.Same(active, Scene.Find("Ok"));
        Assert.Null(Scene.Find("Panel"));
        Assert.Same(panel, Scene.FindIncludingInactive("Panel"));
        Assert.Same(button, Scene.FindIncludingInactive("Ok"));
        Assert.Null(Scene.FindIncludingInactive("Missing"));
    }

    [Fact]
    public void FindObjectsOfTypeSkipsInactiveAndDisabledUnlessAsked()
    {
        var shown = Scene.CreateObject("shown").AddComponent<SpriteRenderer>();
        var hiddenGo = Scene.CreateObject("hidden");
        var hidden = hiddenGo.AddComponent<SpriteRenderer>();
        hiddenGo.SetActive(false);
        var disabled = Scene.CreateObject("disabled").AddComponent<SpriteRenderer>();
        // A component can drop out in two ways, by its object being inactive or by being disabled
        // itself; includeInactive brings back both.
        disabled.Enabled = false;
        Scene.CreateObject("light").AddComponent<Light>();

        Assert.Equal(new[] { shown }, Scene.FindObjectsOfType<SpriteRenderer>());
        Assert.Equal(new[] { shown, hidden, disabled }, Scene.FindObjectsOfType<SpriteRenderer>(includeInactive: true));
        Assert.Same(shown, Scene.FindObjectOfType<SpriteRenderer>());
        // A type that nothing in the scene has gives null, not an exception.
        Assert.Null(Scene.FindObjectOfType<Camera>(includeInactive: true));
    }

    [Fact]
    public void ComponentsAreFoundByInterfaceAndThroughTheHierarchy()
    {
        var root = Scene.CreateObject("root");
        var child = Scene.CreateObject("child", root);
        var probe = child.AddComponent<Probe>();
        var hiddenChild = Scene.CreateObject("hidden", root);
        var hiddenRenderer = hiddenChild.AddComponent<SpriteRenderer>();
        hiddenChild.SetActive(false);

        // The type asked for may be an interface; the probe is found because it implements this
        // one.
        Assert.Same(probe, Scene.FindObjectOfType<IWorldPressHandler>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        Assert.Null(root.GetComponentInChildren<SpriteRenderer>());
        Assert.Same(hiddenRenderer, root.GetComponentInChildren<SpriteRenderer>(includeInactive: true));
        // The sprite renderer sits on a sibling, which is not on the way up from the child.
        Assert.Null(child.GetComponentInParent<SpriteRenderer>());
        // The search upwards begins with the object itself.
        Assert.Same(probe, child.GetComponentInParent<Probe>());
        // Unlike the Get methods, Require throws when the component is missing, and names the
        // object.
        var ex = Assert.Throws<InvalidOperationException>(() => root.Require<Camera>());
        Assert.Contains("root", ex.Message);
    }
}
