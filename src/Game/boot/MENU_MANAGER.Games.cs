using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Boot;

public sealed partial class MENU_MANAGER
{
    /// <summary>The achievement that the first launch earns.</summary>
    public const string FirstLaunchAchievement = "first_launch";

    const string SlotName = "Save";

    /// <summary>Signed in to the games service, as the menu last saw it; the pause menu's save reads it.</summary>
    public static bool GAMES_ENTER_;

    /// <summary>The text downloaded for a restore.</summary>
    public string LOAD_DATA_STRING = "";

    public Node? GAMES_SERVICES_UI;
    public Node? CLOUD_UI;
    public Node? SAVE_CLOUD_ACTIVE;
    public Node? SAVE_CLOUD_NOACTIVE;
    public Node? SAVE_PROCESS_UI;
    public Node? SAVECLOUD_SUCCES_UI;
    public Node? SAVECLOUD_FALIED_UI;
    public Node? RESTORE_UI;
    public Node? RESTORE_PROCESS_UI;
    public Node? RESTORE_SUCCES_UI;
    public Node? RESTORE_FALIED_UI;

    /// <summary>Why the last upload or restore failed, for its panel.</summary>
    public Label? CLOUD_PROBLEM_TXT;
    public Label? RESTORE_PROBLEM_TXT;

    /// <summary>The service's two screens: achievements and best scores.</summary>
    public Node? ACHIEVEMENTS_UI;
    public Node? RECORDS_UI;

    /// <summary>The signed-in and signed-out games-service buttons, and the achievements button with its caption.</summary>
    public Node? GAMES_ENABLE;
    public Node? GAMES_DISABLE;
    public Button? ACHIV_BUTTON;
    public Label? ACHIV_TXT;

    static readonly Text NotSignedIn = new("Вход в игровой профиль не выполнен.", "You are not signed in to the game profile.");
    static readonly Text NoCloudFolder = new(
        "Папка облачного сохранения не задана: укажите её как «cloudFolder» в settings.json папки данных.",
        "No cloud folder is set: name it as \"cloudFolder\" in settings.json of the data folder."
    );
    static readonly Text CloudUnreachable = new(
        "Облачную папку не удалось открыть или записать.",
        "The cloud folder could not be opened or written."
    );
    static readonly Text CloudEmpty = new("В облаке пока нет сохранения.", "The cloud holds no save yet.");
    static readonly Text CloudBroken = new(
        "Облачное сохранение повреждено или не от этой игры; ваша игра осталась как была.",
        "The cloud save is damaged or not of this game; your game is as it was."
    );
    static readonly Text RestoreNotWritten = new(
        "Облачное сохранение не удалось записать на диск; ваша игра осталась как была.",
        "The cloud save could not be written to the disk; your game is as it was."
    );

    static Text Why(GamesStatus status) =>
        status switch
        {
            GamesStatus.AuthenticationError => NotSignedIn,
            GamesStatus.NotConfigured => NoCloudFolder,
            _ => CloudUnreachable,
        };

    public void GAMES_ENTER() => GamesServiceManager.Initialize(debug: false);

    public void SHOW_GAMES()
    {
        if (GamesServiceManager.IsAuthenticated)
            GAMES_SERVICES_UI?.SetActive(true);
    }

    public void CLOSE_GAMES() => GAMES_SERVICES_UI?.SetActive(false);

    public void SHOW_ACHIV()
    {
        GAMES_SERVICES_UI?.SetActive(false);
        ACHIEVEMENTS_UI?.SetActive(true);
    }

    public void SHOW_RECORDS()
    {
        MAIN_UI.SetActive(true);
        GAMES_SERVICES_UI?.SetActive(false);
        RECORDS_UI?.SetActive(true);
    }

    /// <summary>The cloud page shows the empty mark until the slot proves to hold a save.</summary>
    public void OPEN_CLOUD_UI()
    {
        SAVE_CLOUD_NOACTIVE?.SetActive(true);
        SAVE_CLOUD_ACTIVE?.SetActive(false);
        GamesServiceManager.ReadSaveData(
            SlotName,
            (status, bytes) =>
            {
                if (status == GamesStatus.Success && bytes is { Length: > 0 })
                {
                    SAVE_CLOUD_ACTIVE?.SetActive(true);
                    SAVE_CLOUD_NOACTIVE?.SetActive(false);
                }
            }
        );
        GAMES_SERVICES_UI?.SetActive(false);
        CLOUD_UI?.SetActive(true);
    }

    public void CLOSE_CLOUD()
    {
        CLOUD_UI?.SetActive(false);
        GAMES_SERVICES_UI?.SetActive(true);
    }

    public void SAVE_TO_CLOUD()
    {
        CLOUD_UI?.SetActive(false);
        StartRoutine(SAVE_TO_CLOUD_());
    }

    /// <summary>The current game into the save file and up to the slot; success only once the write is done and the slot reads back.</summary>
    System.Collections.IEnumerator SAVE_TO_CLOUD_()
    {
        SAVE_PROCESS_UI?.SetActive(true);
        yield return Wait.Realtime(0.3f);
        bool saved = SaveTransfer.Save(Prefs.Store, SaveFile.Current);
        yield return Wait.Realtime(0.3f);
        GamesStatus? written = null;
        if (saved)
            GamesServiceManager.WriteSaveData(GamesServiceManager.StringToBytes(SaveFile.Current.ToJson()), s => written = s);
        else
            written = GamesStatus.InternalError;
        yield return Wait.Until(() => written != null);
        yield return Wait.Realtime(0.3f);
        SAVE_PROCESS_UI?.SetActive(false);
        if (written != GamesStatus.Success)
        {
            CloudFailed(Why(written!.Value));
            yield break;
        }
        GamesServiceManager.ReadSaveData(
            SlotName,
            (status, bytes) =>
            {
                if (status == GamesStatus.Success && bytes is { Length: > 0 } && GamesServiceManager.IsAuthenticated)
                    SAVECLOUD_SUCCES_UI?.SetActive(true);
                else
                    CloudFailed(Why(status));
            }
        );
    }

    void CloudFailed(Text why)
    {
        if (CLOUD_PROBLEM_TXT != null)
            CLOUD_PROBLEM_TXT.Text = why;
        SAVECLOUD_FALIED_UI?.SetActive(true);
    }

    public void CLOSE_SAVE_TO_CLOUD()
    {
        SAVECLOUD_FALIED_UI?.SetActive(false);
        SAVECLOUD_SUCCES_UI?.SetActive(false);
        GAMES_SERVICES_UI?.SetActive(false);
        CLOUD_UI?.SetActive(false);
    }

    public void LOAD_FROM_CLOUD()
    {
        CLOUD_UI?.SetActive(false);
        GAMES_SERVICES_UI?.SetActive(false);
        MAIN_UI.SetActive(true);
        RESTORE_UI?.SetActive(true);
    }

    /// <summary>The slot's save replaces the game; a slot that can't be read, is empty or holds no save changes nothing and says why.</summary>
    public void ACCEPT_RESTORE()
    {
        RESTORE_UI?.SetActive(false);
        MAIN_UI.SetActive(false);
        RESTORE_PROCESS_UI?.SetActive(true);
        GamesServiceManager.ReadSaveData(
            SlotName,
            (status, bytes) =>
            {
                if (status == GamesStatus.Success && bytes is { Length: > 0 })
                {
                    LOAD_DATA_STRING = GamesServiceManager.BytesToString(bytes);
                    StartRoutine(SAVE_TO_LIVE_STORE());
                }
                else
                    RestoreFailed(status == GamesStatus.Success ? CloudEmpty : Why(status));
            }
        );
    }

    /// <summary>The slot's text becomes the save file and the live state together, or neither changes.</summary>
    System.Collections.IEnumerator SAVE_TO_LIVE_STORE()
    {
        if (!SaveTransfer.Restore(LOAD_DATA_STRING, SaveFile.Current, Prefs.Store, out _))
        {
            RestoreFailed(SaveFileStore.IsSave(LOAD_DATA_STRING, out _) ? RestoreNotWritten : CloudBroken);
            yield break;
        }
        yield return Wait.Realtime(0.6f);
        RESTORE_PROCESS_UI?.SetActive(false);
        RESTORE_SUCCES_UI?.SetActive(true);
    }

    void RestoreFailed(Text why)
    {
        if (RESTORE_PROBLEM_TXT != null)
            RESTORE_PROBLEM_TXT.Text = why;
        RESTORE_PROCESS_UI?.SetActive(false);
        RESTORE_FALIED_UI?.SetActive(true);
    }

    public void CANCEL_RESTORE()
    {
        RESTORE_UI?.SetActive(false);
        MAIN_UI.SetActive(true);
        RESTORE_FALIED_UI?.SetActive(false);
    }

    /// <summary>The menu starts again on the restored game.</summary>
    public void RESTORE_FINISH()
    {
        RESTORE_SUCCES_UI?.SetActive(false);
        Scenes.LoadSingle(MenuScene);
    }

    /// <summary>Every 100th frame the menu mirrors the sign-in on its buttons and in <see cref="GAMES_ENTER_"/>.</summary>
    void FollowSignIn()
    {
        if (STORE_EDITION.IS_ALTERNATIVE || !Time.EveryNthFrame(100))
            return;
        bool on = GamesServiceManager.IsAuthenticated;
        GAMES_ENABLE?.SetActive(on);
        GAMES_DISABLE?.SetActive(!on);
        GAMES_ENTER_ = on;
        if (ACHIV_BUTTON != null)
            ACHIV_BUTTON.Interactable = on;
        if (ACHIV_TXT != null)
            ACHIV_TXT.Color = on ? Available : Unavailable;
    }
}
