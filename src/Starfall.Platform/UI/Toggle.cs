using Starfall.Platform.Objects;

namespace Starfall.Platform.UI;

/// <summary>An on/off switch; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public UIEvent<bool> onValueChanged { get; private set; } = new();
    /// <summary>Shown while the toggle is on.</summary>
    public GameObject? Checkmark { get; set; }
    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void OnCloned(Component original) => onValueChanged = ((Toggle)original).onValueChanged.Copy();

    protected internal override void Awake()
    {
        base.Awake();
        Checkmark?.SetActive(isOn);
        Group?.Register(this);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable) return;
        if (Group is not null && isOn && !Group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        Checkmark?.SetActive(value);
        if (value) Group?.NotifyOn(this);
        if (notify) onValueChanged.Invoke(value);
    }
}
