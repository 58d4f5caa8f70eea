using Starfall.Platform.Objects;

namespace Starfall.Platform.UI;

/// <summary>An on/off switch; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public UIEvent<bool> onValueChanged { get; private set; } = new();
    /// <summary>Shown while the toggle is on.</summary>
    public GameObject? Checkmark { get; set; }
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (isOn) JoinAndSwitchOthersOff();
        }
    }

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

    public void OnPointerDown(PointerEventData e)
    {
        if (Interactable) Pressed = true;
    }

    public void OnPointerUp(PointerEventData e) => Pressed = false;

    public void OnPointerClick(PointerEventData e) => OnSubmit();

    public override void OnSubmit()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        if (Group is not null && isOn && !Group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    // A toggle that is on belongs to its group at once, not only from Awake: a builder may switch toggles
    // on before anything wakes, or set the group after the value.
    private void JoinAndSwitchOthersOff()
    {
        if (group is null) return;
        group.Register(this);
        group.NotifyOn(this);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        Checkmark?.SetActive(value);
        if (value) JoinAndSwitchOthersOff();
        if (notify) onValueChanged.Invoke(value);
    }
}
