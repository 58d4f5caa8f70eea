using Starfall.Platform.Objects;

namespace Starfall.Platform.UI;

/// <summary>Tabs over pages: choosing a tab shows its page and hides the others.</summary>
public sealed class TabGroup : Component
{
    private List<(Button tab, GameObject page)> tabs = new();

    public int Selected { get; private set; } = -1;
    public Rendering.Color SelectedColor { get; set; } = new(0.35f, 0.75f, 1f, 1f);
    public Rendering.Color IdleColor { get; set; } = new(0.2f, 0.3f, 0.45f, 1f);
    public IReadOnlyList<(Button tab, GameObject page)> Tabs => tabs;

    // The shallow copy shares the template's list: the copy starts with a list of its own.
    protected internal override void OnCloned(Component original) => tabs = new();

    public void Add(Button tab, GameObject page)
    {
        int index = tabs.Count;
        tabs.Add((tab, page));
        tab.onClick.AddListener(() => Select(index));
        if (Selected < 0) Select(0); else page.SetActive(false);
    }

    public void Select(int index)
    {
        if (index < 0 || index >= tabs.Count) return;
        Selected = index;
        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].page.SetActive(i == index);
            if (tabs[i].tab.TargetGraphic is Graphic g) g.Color = i == index ? SelectedColor : IdleColor;
        }
    }
}
