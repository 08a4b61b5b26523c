using System.Collections;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Core;

/// <summary>
/// Types a dialogue line out a character a frame, also while the game is frozen; a click or tap shows the whole
/// line at once. The dialogue window switches it on for every line.
/// </summary>
[LintException("The dialogue window of the story types its lines with it.")]
public sealed class UITextTypeWriter : Component
{
    public Label txt = null!;
    public string story = "";

    /// <summary>The typing sound; while it plays, a click completes the line.</summary>
    public AudioSource? TypingSound;

    /// <summary>What the line's end brings: the window's answers.</summary>
    public Action? SHOW_BUTTONS;

    Routine? typing;
    bool typingOn;

    protected override void OnEnable()
    {
        story = txt.Text;
        txt.Text = "";
        SetTyping(true);
        typing = StartRoutine(Type());
    }

    protected override void OnDisable() => Enabled = false;

    /// <summary>The line is still being typed.</summary>
    public bool Typing => typingOn;

    protected override void OnFrame()
    {
        if (Input.WasReleased(Key.MouseLeft))
            COMPLETE();
    }

    /// <summary>Shows the whole line at once, as a click does, if it is still being typed.</summary>
    public void COMPLETE()
    {
        if (!typingOn)
            return;
        typing?.Stop();
        txt.Text = story;
        Finish();
    }

    IEnumerator Type()
    {
        foreach (char c in story)
        {
            txt.Text += c;
            yield return Wait.Realtime(0.001f);
        }
        Finish();
    }

    void Finish()
    {
        SetTyping(false);
        SHOW_BUTTONS?.Invoke();
    }

    void SetTyping(bool on)
    {
        typingOn = on;
        if (TypingSound != null)
            TypingSound.Enabled = on;
    }
}
