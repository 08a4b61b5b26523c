using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.JobsLocal;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The scene the game quits to.</summary>
    public const string MenuScene = "MENU";

    static readonly Text SavedFrom = new("от ", "from ");
    static readonly Text SavedAt = new("Игра сохранена: ", "Game saved: ");
    static readonly Text SaveFailed = new(
        "Не удалось сохранить игру: диск недоступен или заполнен. Прежнее сохранение цело.",
        "The game could not be saved: the disk is unavailable or full. The previous save is intact."
    );

    /// <summary>The pause overlay and its task page.</summary>
    [Required]
    public Node PAUSE_UI = null!;

    [Required]
    public Node TASK_CENTER = null!;

    /// <summary>The save button, usable only when nothing is under way.</summary>
    [Required]
    public Button SAVE_GAME_BUTTON = null!;

    /// <summary>
    /// Why the save button waits, under it while it does; and the quit dialog's question, which warns of what a quit
    /// then loses.
    /// </summary>
    public Node? SAVE_WAITS_OBJ;
    public Label? SAVE_WAITS_TXT,
        QUIT_GAME_TXT;

    public static readonly Text QuitAsk = new(
        "Выйти в главное меню? Всё, что не сохранено с последнего сохранения, будет потеряно.",
        "Quit to the main menu? Whatever happened since the last save will be lost."
    );
    public static readonly Text QuitLosesWhatRuns = new(
        "Выйти в главное меню? Сейчас игру не сохранить, и начатое будет потеряно: задание начнётся сначала, а всё, что было после последнего сохранения, пропадёт.",
        "Quit to the main menu? The game can't be saved right now, so what is under way will be lost: a mission starts again from its beginning, and whatever happened since the last save is gone."
    );

    /// <summary>The skill-point badges of the pause menu.</summary>
    [Required]
    public Node XP_POINT_AVAIBLE_UI = null!;

    [Required]
    public Node XP_POINT_NOAVAIBLE_UI = null!;

    [Required]
    public Label PAUSE_XP_POINTS = null!;

    /// <summary>The save dialog with the stamp of the last save, and the panel that reports the result.</summary>
    [Required]
    public Node SAVE_GAME_UI = null!;

    [Required]
    public Label SAVED_GAME_DATA_TXT = null!;

    [Required]
    public Node SAVE_GAME_COMPLETE_UI = null!;

    [Required]
    public Label SAVE_GAME_DATA_TXT = null!;

    /// <summary>The quit dialog, and the black cover while the menu loads.</summary>
    [Required]
    public Node QUIT_GAME_UI = null!;

    [Required]
    public Node PAUSE_BLACK = null!;

    /// <summary>The car HUD was hidden by the pause and comes back on resume.</summary>
    public bool return_canvas;

    /// <summary>The pause button: opens the pause menu, or closes it. Nothing happens while the game is frozen by something else.</summary>
    public void PAUSE_()
    {
        if (Time.Scale <= 0.9f && !PAUSE)
            return;
        if (PAUSE)
            RESUME_();
        else
            OpenPause();
    }

    void OpenPause()
    {
        Time.Scale = TimeScales.Frozen;
        MAIN_VOLUME = 0;
        AudioListener.Volume = 0;
        Input.CursorLocked = false;
        if (CAR_CANVAS.ActiveSelf)
        {
            return_canvas = true;
            CAR_CANVAS.SetActive(false);
        }
        var waits = IN_CLIMBING ? null : SavingWaitsFor();
        SAVE_GAME_BUTTON.Interactable = waits == null;
        SAVE_WAITS_OBJ?.SetActive(waits != null);
        if (SAVE_WAITS_TXT != null)
        {
            if (waits != null)
                SAVE_WAITS_TXT.Show(waits);
            else
                SAVE_WAITS_TXT.Show("");
        }
        if (!IN_CLIMBING)
        {
            XP_POINT_NOAVAIBLE_UI.SetActive(PLAYER_XP_POINTS < 1);
            XP_POINT_AVAIBLE_UI.SetActive(PLAYER_XP_POINTS >= 1);
            PAUSE_XP_POINTS.Text = Keys.PlayerXpPoints.Get().ToString(System.Globalization.CultureInfo.InvariantCulture);
            ShowBadges(false);
            SKILL_UI.SetActive(false);
        }
        TASK_CENTER.SetActive(!IN_CLIMBING);
        PAUSE = true;
        PAUSE_UI.SetActive(true);
    }

    /// <summary>
    /// Saving from the pause menu waits until no mission, job, chase, race, stay or lesson is under way, nor the phone
    /// or the service station open, nor a trailer hitched: what it waits for, in the player's words, or null.
    /// </summary>
    public static Text? SavingWaitsFor() => SaveWaits.FirstOrDefault(w => w.Holds()).Why;

    static readonly (Func<bool> Holds, Text Why)[] SaveWaits =
    [
        (
            () => IN_MISSION_NOW,
            new(
                "Во время задания игра не сохраняется: сохраните её, когда задание закончится.",
                "The game isn't saved during a mission: save it once the mission is over."
            )
        ),
        (
            () => LIDERGRUZ_MANAGER.IN_WORK_NOW || Law.MAFIA_MANAGER.IN_WORK,
            new(
                "Во время работы игра не сохраняется: сохраните её, когда работа закончится.",
                "The game isn't saved during a job: save it once the job is done."
            )
        ),
        (
            () => PRICEP_MODE,
            new("С прицепом игра не сохраняется: сначала отцепите его.", "The game isn't saved with a trailer hitched: unhitch it first.")
        ),
        (() => POLICE_CHASE, new("Во время погони игра не сохраняется.", "The game isn't saved during a chase.")),
        (() => IN_RACE_NOW, new("Во время гонки игра не сохраняется.", "The game isn't saved during a race.")),
        (
            () => AUTOSCHOOL_MANAGER.IN_SCHOOL,
            new("Во время урока вождения игра не сохраняется.", "The game isn't saved during a driving lesson.")
        ),
        (() => IN_HOSPITAL || IN_JAIL, new("В больнице и в тюрьме игра не сохраняется.", "The game isn't saved in hospital or in jail.")),
        (
            () => IN_PHONE || IN_CTO,
            new("Сначала закройте телефон или экран СТО.", "Close the phone or the service station's screen first.")
        ),
    ];

    /// <summary>Closes the pause menu; the sound fades back in.</summary>
    public void RESUME_()
    {
        Time.Scale = TimeScales.Running;
        MAIN_VOLUME = Keys.MainVolume.Get(fallback: 1);
        AudioListener.Volume = 0;
        Input.CursorLocked = !IN_CAR;
        if (!IN_CLIMBING)
            SKILL_UI.SetActive(false);
        PAUSE = false;
        if (return_canvas)
        {
            CAR_CANVAS.SetActive(true);
            return_canvas = false;
        }
        PAUSE_UI.SetActive(false);
    }

    /// <summary>The save dialog, with the stamp of the last save.</summary>
    public void PAUSE_SAVEGAME_()
    {
        SKILL_UI.SetActive(false);
        TASK_CENTER.SetActive(true);
        SAVE_GAME_UI.SetActive(true);
        SAVED_GAME_DATA_TXT.Text = SavedFrom + Keys.SaveStamp.Get();
    }

    public void PAUSE_CANCEL_SAVE_GAME_() => SAVE_GAME_UI.SetActive(false);

    /// <summary>Saves the game and the save file, and says so only when both reached the disk.</summary>
    public void PAUSE_ACCEPT_SAVE_GAME()
    {
        SAVE_GAME_UI.SetActive(false);
        bool saved = SAVE_GAME(IN_PAUSE: true);
        SAVE_GAME_DATA_TXT.Text = saved ? SavedAt + Keys.SaveStamp.Get() : SaveFailed;
        SAVE_GAME_COMPLETE_UI.SetActive(true);
    }

    public void PAUSE_CLOSE_SAVED_GAME() => SAVE_GAME_COMPLETE_UI.SetActive(false);

    public void PAUSE_QUIT_GAME_()
    {
        SKILL_UI.SetActive(false);
        TASK_CENTER.SetActive(true);
        if (QUIT_GAME_TXT != null)
            QUIT_GAME_TXT.Text = !IN_CLIMBING && SavingWaitsFor() != null ? QuitLosesWhatRuns : QuitAsk;
        QUIT_GAME_UI.SetActive(true);
    }

    public void PAUSE_CANCEL_QUIT_GAME_() => QUIT_GAME_UI.SetActive(false);

    /// <summary>Leaves for the main menu without saving; the menu sets its own time scale.</summary>
    public void PAUSE_ACCEPT_QUIT_GAME()
    {
        PAUSE_BLACK.SetActive(true);
        QUIT_GAME_UI.SetActive(false);
        Scenes.LoadSingle(MenuScene);
    }

    /// <summary>Escape pauses a running game; in the service station, hospital or fishing it only restores play.</summary>
    bool HandlePauseKey()
    {
        if (!Input.WasReleased(Key.Escape) || Time.Scale <= 0.9f)
            return false;
        if (!PAUSE && !IN_CTO && !IN_HOSPITAL && !IN_FISHING)
            OpenPause();
        else
            RESUME_();
        return true;
    }

    /// <summary>The listener's volume rises to the master volume by one frame time a frame.</summary>
    void FadeSoundIn()
    {
        // The expedition sets its own sound; a hunting trip waits for its region.
        if (IN_CLIMBING || IN_HUNTING && !Outdoors.HUNTING_MANAGER.LOADED)
            return;
        if (AudioListener.Volume < MAIN_VOLUME)
            AudioListener.Volume = MathF.Min(MAIN_VOLUME, AudioListener.Volume + Time.Delta);
        else if (AudioListener.Volume > MAIN_VOLUME)
            AudioListener.Volume = MAIN_VOLUME;
    }
}
