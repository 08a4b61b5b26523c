using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Law;

/// <summary>
/// The radar detector on the dashboard: it types its scan when the engine starts, and shows for a while whether it
/// blocked a speed camera.
/// </summary>
public sealed class ANTIRADAR_ : Component
{
    public static readonly Text Scan = new("СКАН.", "SCAN.");
    public static readonly Text Success = new("УСПЕХ", "success");
    public static readonly Text Failure = new("ПРОВАЛ", "failure");

    /// <summary>Seconds of game time between two typed letters, and how long a camera's outcome stays lit.</summary>
    const float LetterTime = 0.2f;
    const float OutcomeTime = 5f;

    public WorldText? TXT;
    public Node? TXT_OBJ,
        LIGHT_SUCCES,
        LIGHT_FAIL;
    public AudioClip? SND_ON;

    /// <summary>The text being typed.</summary>
    public string FULL_TEXT = "";

    Routine? typing,
        outcome;

    static bool InCockpit => DVX_Camera.VIEW == 1;

    /// <summary>The engine has started: the scan is typed letter by letter with a chirp in the cockpit, or set at once.</summary>
    public void ON()
    {
        Stop();
        if (InCockpit)
        {
            TypeOut(Scan.Current);
            Audio.PlayClipAtPoint(SND_ON, Node.Position, 0.4f);
        }
        else
            SetText(Scan.Current);
        TXT_OBJ?.SetActive(true);
    }

    /// <summary>The engine has stopped: the lamps and the text go dark.</summary>
    public void OFF()
    {
        Stop();
        LIGHT_SUCCES?.SetActive(false);
        LIGHT_FAIL?.SetActive(false);
        TXT_OBJ?.SetActive(false);
    }

    /// <summary>A speed camera was blocked.</summary>
    public void DEFEND_SUCCES() => Outcome(LIGHT_SUCCES, Success);

    /// <summary>A speed camera got through.</summary>
    public void DEFEND_FAIL() => Outcome(LIGHT_FAIL, Failure);

    void Outcome(Node? lamp, Text text)
    {
        Stop();
        lamp?.SetActive(true);
        SetText(text.Current);
        if (InCockpit)
            outcome = StartRoutine(PlayText2());
    }

    void TypeOut(string text)
    {
        FULL_TEXT = text;
        SetText("");
        typing = StartRoutine(PlayText());
    }

    /// <summary>Types the next letter of <see cref="FULL_TEXT"/> each fifth of a second until all are shown.</summary>
    public IEnumerator PlayText()
    {
        while (TXT != null && TXT.Text.Length < FULL_TEXT.Length)
        {
            yield return Wait.Seconds(LetterTime);
            SetText(FULL_TEXT[..(TXT.Text.Length + 1)]);
        }
    }

    /// <summary>After a while the outcome's lamps go dark and the scan is typed again.</summary>
    public IEnumerator PlayText2()
    {
        yield return Wait.Seconds(OutcomeTime);
        LIGHT_SUCCES?.SetActive(false);
        LIGHT_FAIL?.SetActive(false);
        TypeOut(Scan.Current);
    }

    void Stop()
    {
        StopRoutine(typing);
        StopRoutine(outcome);
        typing = outcome = null;
    }

    void SetText(string text)
    {
        if (TXT != null)
            TXT.Text = text;
    }
}
