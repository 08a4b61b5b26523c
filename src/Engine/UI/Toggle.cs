namespace VezRanger.Engine.UI;

/// <summary>
/// On or off, flipped by a click or its key. Setting <see cref="IsOn"/> from code fires <see cref="Changed"/> when the
/// value changes, as the rules expect. In a <see cref="ToggleGroup"/> one toggle at most is on (tabs, choices).
/// </summary>
public sealed class Toggle : Selectable
{
    bool isOn;
    ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on: a tick, a tab's underline.</summary>
    public Node? Checkmark { get; set; }

    public event Action<bool>? Changed;

    public bool HasHandler => Changed != null;

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Members.Remove(this);
            group = value;
            group?.Members.Add(this);
            if (isOn)
                group?.TurnedOn(this);
        }
    }

    /// <summary>Sets the value without firing the handler.</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    protected override bool Highlighted => isOn;

    protected internal override void OnClick(PointerEvent e)
    {
        // A chosen tab stays chosen when clicked again, unless its group may be left empty.
        if (isOn && group is { AllowNone: false })
            return;
        IsOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Checkmark?.SetActive(isOn);
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        Checkmark?.SetActive(value);
        Refresh();
        if (value)
            group?.TurnedOn(this);
        if (notify)
            Changed?.Invoke(value);
    }
}

/// <summary>Keeps at most one of its toggles on; turning one on turns the others off, firing their handlers.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];

    /// <summary>Whether clicking the toggle that is on may turn it off.</summary>
    public bool AllowNone { get; set; }

    public Toggle? Active => Members.FirstOrDefault(t => t.IsOn);

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in Members.ToArray())
            if (t != on)
                t.IsOn = false;
    }
}
