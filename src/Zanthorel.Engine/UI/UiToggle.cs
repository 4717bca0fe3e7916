namespace Zanthorel.Engine.UI;

/// <summary>
/// A control that is on or off; a click flips it. In a group, turning one on turns the others off,
/// and when the group does not allow none, a click does not turn the chosen one off.
/// <see cref="Checkmark"/> shows while it is on.
/// </summary>
public sealed class UiToggle : UiSelectable, IUiClickHandler
{
    private bool isOn;
    private UiToggleGroup? group;
    private Node? checkmark;

    /// <summary>Raised with the new value when the toggle changes, by a click or by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on, hidden while off.</summary>
    public Node? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            checkmark?.SetActive(isOn);
        }
    }

    /// <summary>The single-choice group the toggle belongs to, if any.</summary>
    public UiToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Leave(this);
            group = value;
            if (IsAttached && IsActiveAndEnabled)
            {
                group?.Join(this);
            }
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>, as a screen that restores a saved answer does.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnUiClick(UiPointerEvent pointer)
    {
        if (!IsInteractable || (isOn && group is { AllowSwitchOff: false, IsActiveAndEnabled: true }))
        {
            return;
        }

        IsOn = !isOn;
    }

    protected internal override void OnEnable() => group?.Join(this);

    protected internal override void OnDisable()
    {
        group?.Leave(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        checkmark?.SetActive(value);
        if (value)
        {
            group?.TurnOffAllBut(this);
        }

        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class UiToggleGroup : Component
{
    [NoClone]
    private readonly List<UiToggle> toggles = [];

    /// <summary>Lets a click turn the chosen toggle off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The first toggle that is on, or none.</summary>
    public UiToggle? ActiveToggle => toggles.Find(static t => t.IsOn);

    public bool AnyTogglesOn() => ActiveToggle is not null;

    /// <summary>The toggles of the group that are on now.</summary>
    public List<UiToggle> ActiveToggles() => toggles.FindAll(static t => t.IsOn);

    /// <summary>Turns every toggle off, raising their changes.</summary>
    public void SetAllTogglesOff()
    {
        foreach (var toggle in toggles.ToArray())
        {
            toggle.IsOn = false;
        }
    }

    internal void Join(UiToggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Leave(UiToggle toggle) => toggles.Remove(toggle);

    internal void TurnOffAllBut(UiToggle chosen)
    {
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle != chosen)
            {
                toggle.IsOn = false;
            }
        }
    }
}
