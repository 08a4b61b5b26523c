namespace VezRanger.Engine.UI;

/// <summary>
/// A line of typed text, Latin or Cyrillic: a click focuses it, typed letters are added, Backspace takes the last one
/// away and Enter submits. Its label shows the text (with a caret while focused) or the placeholder when empty.
/// </summary>
public sealed class TextField : Selectable
{
    string text = "";

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (MaxLength > 0 && value.Length > MaxLength)
                value = value[..MaxLength];
            if (text == value)
                return;
            text = value;
            Show();
            Changed?.Invoke(text);
        }
    }

    public int MaxLength { get; set; }

    /// <summary>The label that shows the text.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty and the field isn't focused.</summary>
    public Node? Placeholder { get; set; }

    public bool IsFocused => UiEvents.Focused == this;

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public bool HasHandler => Changed != null || Submitted != null;

    public void Focus() => UiEvents.Focus(this);

    protected internal override void OnClick(PointerEvent e) => Focus();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnFrame()
    {
        // The caret blinks twice a second.
        if (IsFocused && TextLabel != null)
            Show();
    }

    internal void FocusChanged(bool focused) => Show();

    internal void TakeTyping()
    {
        foreach (char c in Input.Typed)
        {
            if (c == '\b')
                Backspace();
            else if (c == '\r' || c == '\n')
                Submit();
            else if (!char.IsControl(c) && (MaxLength <= 0 || text.Length < MaxLength))
                Text = text + c;
        }
        Input.ConsumeTyped();
        if (Input.WasPressed(Key.Backspace))
            Backspace();
        if (Input.WasPressed(Key.Enter))
            Submit();
    }

    void Backspace()
    {
        if (text.Length == 0)
            return;
        int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
        Text = text[..^cut];
    }

    void Submit()
    {
        UiEvents.Unfocus();
        Submitted?.Invoke(text);
    }

    void Show()
    {
        bool focused = IsFocused;
        Placeholder?.SetActive(text.Length == 0 && !focused);
        if (TextLabel == null)
            return;
        bool caret = focused && (int)(Time.RealNow * 2) % 2 == 0;
        TextLabel.Text = caret ? text + "|" : text;
    }
}
