namespace VezRanger.Engine.UI;

/// <summary>Acts once on a click (a press and release on it) or on its key's release.</summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    /// <summary>Whether anything listens: the lint reports a button that does nothing.</summary>
    public bool HasHandler => Clicked != null;

    /// <summary>Clicks the button from code, as a player would, if it can be worked.</summary>
    public void Click()
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }

    protected internal override void OnClick(PointerEvent e) => Clicked?.Invoke();
}

/// <summary>
/// A button that counts while held, by pointer or key: <see cref="Value"/> rises to 1 and falls back to 0 at set
/// rates (a pedal), and <see cref="HeldFor"/> reaching <see cref="HoldTime"/> fires <see cref="Completed"/> once a
/// hold (hold to start the engine).
/// </summary>
public sealed class HoldButton : Selectable
{
    bool keyHeld;
    bool completedThisHold;

    /// <summary>Units a second that the value rises while held.</summary>
    public float Rise { get; set; } = 3;

    /// <summary>Units a second that it falls once let go.</summary>
    public float Fall { get; set; } = 3;

    /// <summary>Seconds of holding that complete the hold; 0 for none.</summary>
    public float HoldTime { get; set; }

    public bool IsHeld => IsPressed || keyHeld;

    /// <summary>
    /// Held by a key that the button's own shortcut doesn't name (the control's second key, a controller): set by
    /// whoever reads it, so that the button shows the hold as a press. It counts nothing.
    /// </summary>
    public bool HeldElsewhere
    {
        get => heldElsewhere;
        set
        {
            if (heldElsewhere == value)
                return;
            heldElsewhere = value;
            Refresh();
        }
    }

    bool heldElsewhere;

    protected override bool ShownPressed => IsHeld || heldElsewhere;

    /// <summary>0 to 1; reaches both ends exactly.</summary>
    public float Value { get; private set; }

    /// <summary>Unscaled seconds of the current hold.</summary>
    public float HeldFor { get; private set; }

    /// <summary>The hold's progress toward <see cref="HoldTime"/>, 0 to 1.</summary>
    public float Progress => HoldTime > 0 ? MathX.Clamp01(HeldFor / HoldTime) : 0;

    /// <summary>Shows the hold's progress (a ring or a bar).</summary>
    public Image? ProgressFill { get; set; }

    public event Action? Completed;

    public event Action<bool>? HeldChanged;

    public bool HasHandler => Completed != null || HeldChanged != null;

    /// <summary>
    /// While this says so, the button takes its key already held as it comes up: a press made while it was hidden or
    /// covered (under a talk, before it was offered) starts the hold then, rather than being lost until the key is
    /// pressed again. Null takes only presses made on the button.
    /// </summary>
    public Func<bool>? TakesHeldKey { get; set; }

    protected internal override void OnPointerDown(PointerEvent e) => HeldChanged?.Invoke(true);

    protected internal override void OnPointerUp(PointerEvent e)
    {
        if (!keyHeld)
            HeldChanged?.Invoke(false);
    }

    protected internal override void OnShortcut(bool down)
    {
        if (keyHeld == down)
            return;
        keyHeld = down;
        Refresh();
        if (!IsPressed)
            HeldChanged?.Invoke(down);
    }

    protected internal override void OnFrame()
    {
        // The key is let go when it is released anywhere; a button that takes its held key lets it go as well when
        // it is covered, as a hold that can't be seen is over, and takes it up again as the button comes clear.
        if (keyHeld && (!Input.IsHeld(Shortcut) || TakesHeldKey != null && !IsUsableByKey))
            OnShortcut(false);
        else if (!keyHeld && TakesHeldKey != null && Shortcut != Key.None && Input.IsHeld(Shortcut) && TakesHeldKey() && IsUsableByKey)
            OnShortcut(true);
        float dt = Time.UnscaledDelta;
        bool held = IsHeld && IsInteractable;
        Value = held ? MathF.Min(1, Value + Rise * dt) : MathF.Max(0, Value - Fall * dt);
        if (held)
        {
            HeldFor += dt;
            if (HoldTime > 0 && HeldFor >= HoldTime && !completedThisHold)
            {
                completedThisHold = true;
                Completed?.Invoke();
            }
        }
        else
        {
            HeldFor = 0;
            completedThisHold = false;
        }
        if (ProgressFill != null)
            ProgressFill.FillAmount = Progress;
    }

    // As the shortcuts take a key: nothing is typed into a text field, and the button is shown where the pointer would reach it.
    bool IsUsableByKey => IsInteractable && !UiEvents.IsTyping && UiEvents.IsUncovered(Node);

    protected internal override void OnDisable()
    {
        keyHeld = false;
        heldElsewhere = false;
        base.OnDisable();
        Value = 0;
        HeldFor = 0;
        completedThisHold = false;
    }
}
