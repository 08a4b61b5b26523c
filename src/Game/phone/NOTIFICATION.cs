using System.Collections;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Phone;

/// <summary>
/// A toast card. It lives one second of game time, then nine of real time, so that it stays readable during a
/// pause. When its area is hidden its timer stops; a toast already read goes at once when the area comes back,
/// and one still in its first second starts its life again.
/// </summary>
public sealed class NOTIFICATION : Component
{
    public const float GameSeconds = 1f;
    public const float RealSeconds = 9f;

    /// <summary>The game manager that posted the toast.</summary>
    public GAME_MANAGER? GM;

    /// <summary>The main text, and the author line of a hint card.</summary>
    [Required]
    public Label TXT_MAIN = null!;
    public Label? AUTHOR_TXT;

    /// <summary>Set once the toast's first second is over.</summary>
    public bool view;

    /// <summary>Message layout: a sender and a text.</summary>
    public bool sms;

    public NotificationKind Kind;

    /// <summary>Order of showing; the newest toast sits on top.</summary>
    public int Sequence;

    public void TEXT(string txt) => TXT_MAIN.Text = txt ?? "";

    public void CLIMB_TEXT(string? author, string? txt)
    {
        AUTHOR_TXT?.Text = author ?? "";
        TXT_MAIN.Text = txt ?? "";
    }

    protected override void OnEnable()
    {
        if (view)
            Leave();
        else
            StartRoutine(Life());
    }

    IEnumerator Life()
    {
        yield return Wait.Seconds(GameSeconds);
        view = true;
        yield return Wait.Realtime(RealSeconds);
        Leave();
    }

    protected override void OnDestroy() => GM?.ToastGone(this);

    void Leave()
    {
        GM?.ToastGone(this);
        GM = null;
        Node.Destroy();
    }
}
