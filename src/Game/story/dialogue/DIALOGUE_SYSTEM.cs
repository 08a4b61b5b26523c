using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>
/// One conversation of a mission, in its own window: a line at a time with two answers under it. Either answer
/// moves on; after the last line the mission goes on to its next step and the window closes.
/// </summary>
public sealed class DIALOGUE_SYSTEM : Component
{
    [Required]
    public Label MAIN_TXT = null!;

    [Required]
    public Label ANSWER_1_TXT = null!;

    [Required]
    public Label ANSWER_2_TXT = null!;

    /// <summary>Who speaks the line, on the window.</summary>
    public Label? SPEAKER_TXT;

    public string[] TEXT = [],
        TEXT_ENG = [],
        ANSWER_v1 = [],
        ANSWER_v1_ENG = [],
        ANSWER_v2 = [],
        ANSWER_v2_ENG = [],
        SPEAKER = [],
        SPEAKER_ENG = [];

    public int DIALOG_INDEX;
    public int ALL_INDEX;

    /// <summary>At the end of the talk every passenger is gone.</summary>
    public bool DESTROY_PASSENGER;

    static bool Russian => GAME_MANAGER.LANGUAGE == 1;

    protected override void OnEnable()
    {
        GAME_MANAGER.LANGUAGE = Keys.Language.Get();
        DIALOG_INDEX = 0;
        ALL_INDEX = (Russian ? TEXT : TEXT_ENG).Length;
        Show();
    }

    void Show()
    {
        int i = DIALOG_INDEX;
        MAIN_TXT.Text = (Russian ? TEXT : TEXT_ENG)[i];
        ANSWER_1_TXT.Text = (Russian ? ANSWER_v1 : ANSWER_v1_ENG)[i];
        ANSWER_2_TXT.Text = (Russian ? ANSWER_v2 : ANSWER_v2_ENG)[i];
        if (SPEAKER_TXT != null && i < SPEAKER.Length)
            SPEAKER_TXT.Text = Russian ? SPEAKER[i] : SPEAKER_ENG[i];
    }

    public void NEXT() => Answer();

    public void NEXT2() => Answer();

    void Answer()
    {
        if (DIALOG_INDEX < ALL_INDEX - 1)
        {
            DIALOG_INDEX++;
            Show();
            return;
        }
        MISSION_CONTROLLER.SHOW_DIALOG_UI = false;
        MISSION_MANAGER.Instance?.CLOSE_UI(true);
        if (DESTROY_PASSENGER)
            foreach (var n in Scenes.FindAllByTag("PASSENGER"))
                n.Destroy();
        Node.SetActive(false);
    }
}
