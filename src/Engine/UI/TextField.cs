namespace VezRanger.Engine.UI;

/// <summary>
/// A line of typed text, Latin or Cyrillic: a click focuses it with the caret at the end, typed letters go in at the
/// caret, Left, Right, Home and End move it, Backspace and Delete take away the letter before and after it, and Enter
/// submits. Its label shows the text (with the caret while focused) or the placeholder when empty.
/// </summary>
public sealed class TextField : Selectable
{
    string text = "";

    /// <summary>Where typing goes in: the number of characters before the caret.</summary>
    int caret;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (MaxLength > 0 && value.Length > MaxLength)
                value = value[..MaxLength];
            caret = value.Length;
            Replace(value);
        }
    }

    /// <summary>Where the caret stands, in characters from the start.</summary>
    public int Caret => caret;

    void Replace(string value)
    {
        if (text == value)
        {
            Show();
            return;
        }
        text = value;
        Show();
        Changed?.Invoke(text);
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

    protected internal override void OnClick(PointerEvent e)
    {
        caret = text.Length;
        Focus();
    }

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
                Insert(c);
        }
        Input.ConsumeTyped();
        if (Input.WasPressed(Key.Backspace))
            Backspace();
        if (Input.WasPressed(Key.Delete) && caret < text.Length)
            Replace(text.Remove(caret, Step(caret, 1)));
        if (Input.WasPressed(Key.Left))
            MoveCaret(caret - Step(caret, -1));
        if (Input.WasPressed(Key.Right))
            MoveCaret(caret + Step(caret, 1));
        if (Input.WasPressed(Key.Home))
            MoveCaret(0);
        if (Input.WasPressed(Key.End))
            MoveCaret(text.Length);
        if (Input.WasPressed(Key.Enter))
            Submit();
    }

    void Insert(char c)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        var value = text.Insert(caret, c.ToString());
        caret++;
        Replace(value);
    }

    void Backspace()
    {
        if (caret == 0)
            return;
        int cut = Step(caret, -1);
        caret -= cut;
        Replace(text.Remove(caret, cut));
    }

    /// <summary>How many characters one letter takes beside the caret, going back (-1) or on (1): a pair of surrogates counts as one.</summary>
    int Step(int at, int way)
    {
        if (way < 0)
            return at == 0 ? 0
                : at >= 2 && char.IsLowSurrogate(text[at - 1]) && char.IsHighSurrogate(text[at - 2]) ? 2
                : 1;
        return at >= text.Length ? 0
            : at + 1 < text.Length && char.IsHighSurrogate(text[at]) && char.IsLowSurrogate(text[at + 1]) ? 2
            : 1;
    }

    void MoveCaret(int to)
    {
        caret = Math.Clamp(to, 0, text.Length);
        Show();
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
        // At the end the caret blinks; inside the text it stays, so that the letters after it don't shift to and fro.
        bool atEnd = caret >= text.Length;
        bool shown = focused && (!atEnd || (int)(Time.RealNow * 2) % 2 == 0);
        TextLabel.Text = shown ? text.Insert(Math.Min(caret, text.Length), "|") : text;
    }
}
