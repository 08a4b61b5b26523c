using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.Story;

/// <summary>
/// One conversation in its own window: a line typed out a character at a time, with the speaker's portrait and two
/// answers under it. Either answer moves on; after the last line the window runs the hooks that belong to its name,
/// hands the mission back to its steps and closes. It opens when its object is switched on.
/// </summary>
public sealed partial class DIALOGUE_SYSTEM : Component
{
    /// <summary>Answer captions and icons at full strength; while a line types they are drawn at a quarter.</summary>
    public static readonly Rgba CaptionColor = new(1, 0.68f, 0),
        IconColor = new(1, 0.7f, 0);

    const float Dimmed = 0.25f;

    /// <summary>Build indexes of the main world and the train journey.</summary>
    const int MainSceneIndex = 2,
        TrainSceneIndex = 8;

    const string PassengerTag = "PASSENGER";

    /// <summary>At the end of the talk in the main world every passenger is gone.</summary>
    public bool DESTROY_PASSENGER;

    [Required]
    public Label MAIN_TXT = null!;

    [Required]
    public Label ANSWER_1_TXT = null!;

    [Required]
    public Label ANSWER_2_TXT = null!;

    public string[] TEXT = [],
        TEXT_ENG = [],
        ANSWER_v1 = [],
        ANSWER_v1_ENG = [],
        ANSWER_v2 = [],
        ANSWER_v2_ENG = [];

    [Required]
    public Image ANSW_1_ICN = null!;

    [Required]
    public Image ANSW_2_ICN = null!;

    [Required]
    public Button BUT_1 = null!;

    [Required]
    public Button BUT_2 = null!;

    public int DIALOG_INDEX;
    public int ALL_INDEX;

    /// <summary>Played when an answer is pressed on the first, second and third line.</summary>
    public AudioClip? FIRST_SND,
        SECOND_SND,
        LAST_SND;

    /// <summary>Played on every answer.</summary>
    public AudioClip? CLICK;

    /// <summary>The drink of the welcome-home supper.</summary>
    public AudioClip? CUSTOM_SOUND;

    /// <summary>Who speaks each line: the name over the text and the portrait beside it.</summary>
    public Label? SPEAKER_TXT;

    public Image? PORTRAIT_IMG;

    public string[] SPEAKER = [],
        SPEAKER_ENG = [];

    public Texture?[] PORTRAIT = [];

    /// <summary>Lines the player speaks, whose portrait is the player's own avatar.</summary>
    public bool[] BY_PLAYER = [];

    /// <summary>Shown while a line types: how to see it whole.</summary>
    public Node? TYPING_HINT;

    UITextTypeWriter? typewriter;

    /// <summary>The answer's caption says the player can't pay, and the button is off.</summary>
    public static readonly Text InsufficientBalance = new(" (недостаточный баланс)", " (insufficient balance)");

    protected override void OnEnable()
    {
        if (Scenes.Active?.BuildIndex == TrainSceneIndex)
            GAME_MANAGER.IN_CAR = false;
        GAME_MANAGER.LANGUAGE = Keys.Language.Get();
        if (GAME_MANAGER.IN_CAR)
            EngineSounds()?.SetActive(false);
        else
        {
            if (Scenes.Active?.BuildIndex == TrainSceneIndex)
                Input.CursorLocked = false;
            FP_CameraLook.HIDE_CANVAS();
        }
        DIALOG_INDEX = 0;
        ALL_INDEX = (Russian ? TEXT : TEXT_ENG).Length;
        RST();
    }

    protected override void OnFrame()
    {
        if (Input.WasReleased(Key.Space) || Input.WasReleased(Key.Enter))
            COMPLETE_LINE();
    }

    /// <summary>Shows the line being typed at once: a click on the window, Space or Enter.</summary>
    public void COMPLETE_LINE() => typewriter?.COMPLETE();

    /// <summary>Shows line <see cref="DIALOG_INDEX"/> and types it anew, the answers dimmed until it is written.</summary>
    public void RST()
    {
        typewriter ??= MAIN_TXT.Node.GetComponent<UITextTypeWriter>();
        if (typewriter != null)
        {
            typewriter.Enabled = false;
            typewriter.SHOW_BUTTONS = SHOW_BUTTONS;
        }
        SetAnswers(false);
        int i = DIALOG_INDEX;
        MAIN_TXT.Text = Pick(TEXT, TEXT_ENG, i);
        ANSWER_1_TXT.Text = Pick(ANSWER_v1, ANSWER_v1_ENG, i);
        ANSWER_2_TXT.Text = Pick(ANSWER_v2, ANSWER_v2_ENG, i);
        if (SPEAKER_TXT != null)
            SPEAKER_TXT.Text = Pick(SPEAKER, SPEAKER_ENG, i);
        if (PORTRAIT_IMG != null)
        {
            var face =
                i < BY_PLAYER.Length && BY_PLAYER[i] ? GAME_MANAGER.AVATAR_
                : i < PORTRAIT.Length ? PORTRAIT[i]
                : null;
            PORTRAIT_IMG.Texture = face;
            PORTRAIT_IMG.Node.SetActive(face != null);
        }
        TYPING_HINT?.SetActive(true);
        if (typewriter != null)
            typewriter.Enabled = true;
        else
            SHOW_BUTTONS();
    }

    /// <summary>The line is written: the answers can be pressed.</summary>
    public void SHOW_BUTTONS()
    {
        TYPING_HINT?.SetActive(false);
        SetAnswers(true);
        if (Node.Name == PaidSpareWindow && GAME_MANAGER.PLAYER_MONEY < SparePartPrice)
        {
            // Paying is the first answer; a player who is short goes on by the other one.
            BUT_1.Interactable = false;
            SetAlpha(ANSWER_1_TXT, ANSW_1_ICN, Dimmed);
            ANSWER_1_TXT.Text = Pick(ANSWER_v1, ANSWER_v1_ENG, DIALOG_INDEX) + InsufficientBalance.Current;
        }
    }

    public void NEXT() => Answer(Handler.First);

    public void NEXT2() => Answer(Handler.Second);

    void Answer(Handler handler)
    {
        // The answers only work once the line is written.
        if (!(handler == Handler.First ? BUT_1 : BUT_2).Interactable)
            return;
        CREATE_SOUND_OBJ(CLICK);
        if (handler == Handler.Second && Node.Name == SupperWindow && DIALOG_INDEX == 0)
            Drink();
        CREATE_SOUND_OBJ(
            DIALOG_INDEX switch
            {
                0 => FIRST_SND,
                1 => SECOND_SND,
                2 => LAST_SND,
                _ => null,
            }
        );
        if (DIALOG_INDEX < ALL_INDEX - 1)
        {
            DIALOG_INDEX++;
            RST();
            return;
        }
        if (Scenes.Active?.BuildIndex == MainSceneIndex)
            HandBack(handler);
        else
            Input.CursorLocked = true;
        if (GAME_MANAGER.IN_CAR)
            EngineSounds()?.SetActive(true);
        else
            FP_CameraLook.SHOW_CANVAS();
        Node.SetActive(false);
    }

    /// <summary>The end hooks of this window, then the mission's next step.</summary>
    void HandBack(Handler handler)
    {
        RunEndHooks(handler);
        MISSION_CONTROLLER.SHOW_DIALOG_UI = false;
        MISSION_MANAGER.Instance?.CLOSE_UI(true);
        if (DESTROY_PASSENGER)
            foreach (var n in Scenes.FindAllByTag(PassengerTag))
                n.Destroy();
    }

    /// <summary>Plays <paramref name="CLIP"/> once, unplaced, from a small object at the main camera that goes a second later.</summary>
    public static void CREATE_SOUND_OBJ(AudioClip? CLIP)
    {
        if (CLIP == null)
            return;
        var at = Camera.Main?.Node.Position ?? System.Numerics.Vector3.Zero;
        var scene = Scenes.Active;
        if (scene == null)
            return;
        var n = scene.CreateNode("AUDIO_SAMPLE");
        n.Position = at;
        n.AddComponent(new AudioSource { Clip = CLIP, SpatialBlend = 0 });
        // A game-time second: while the game is frozen the object waits for play to resume.
        n.Destroy(1f);
    }

    void Drink()
    {
        GAME_MANAGER.DRUNK_LEVEL = 1;
        CREATE_SOUND_OBJ(CUSTOM_SOUND);
    }

    void SetAnswers(bool on)
    {
        BUT_1.Interactable = BUT_2.Interactable = on;
        SetAlpha(ANSWER_1_TXT, ANSW_1_ICN, on ? 1 : Dimmed);
        SetAlpha(ANSWER_2_TXT, ANSW_2_ICN, on ? 1 : Dimmed);
    }

    static void SetAlpha(Label caption, Image icon, float alpha)
    {
        caption.Color = CaptionColor with { A = alpha };
        icon.Color = IconColor with { A = alpha };
    }

    /// <summary>Each line is shown in the language in force when it begins.</summary>
    static bool Russian => GAME_MANAGER.LANGUAGE == 1;

    static string Pick(string[] ru, string[] en, int i)
    {
        var lines = Russian ? ru : en;
        return i < lines.Length ? lines[i] : "";
    }

    /// <summary>The car's engine, brake and reverse sounds, which a talk in the car silences.</summary>
    static Node? EngineSounds() => GAME_MANAGER.DVX_CAR?.Node.FindChild("All Audio Sources");
}
