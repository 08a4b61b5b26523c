using VezRanger.Game.Platform;

namespace VezRanger.Game.Boot;

public sealed partial class MENU_MANAGER
{
    /// <summary>
    /// Writes the full new-game schema over the live store, and the phone's inbox starts empty, so that the new story's
    /// messages come as they did the first time; the caller flushes.
    /// </summary>
    public static void WRITE_PLAYER_DATA()
    {
        NewGameSchema.Write(NewGameSchema.Full, Prefs.Store);
        Keys.PhoneInbox.Set("");
    }

    /// <summary>Writes the new-game-plus variant: the story starts again, the rest is carried over.</summary>
    public static void WRITE_PLAYER_STORY() => NewGameSchema.Write(NewGameSchema.Plus, Prefs.Store);

    /// <summary>The stored plate on the menu's car.</summary>
    public void UPD_CAR_NOMERS()
    {
        if (CAR_NOMER != null)
            CAR_NOMER.Text = Keys.Plate.Get();
        if (CAR_REGION != null)
            CAR_REGION.Text = Keys.PlateRegion.Get();
    }

    /// <summary>A game in progress asks first (offering new game plus once it is open); otherwise the profile opens.</summary>
    public void OPEN_NEW_GAME()
    {
        if (Keys.NewGame.Get() == 1)
        {
            (Keys.NewGamePlus.Get() == 1 ? WARNING_NEW_GAME_UI2 : WARNING_NEW_GAME_UI).SetActive(true);
            return;
        }
        MAIN_UI.SetActive(false);
        NEW_GAME_UI.SetActive(true);
    }

    /// <summary>A plain new game despite the warning.</summary>
    public void IGNORE_WARINIG() => OpenProfile(plus: false);

    /// <summary>New game plus, from the second warning.</summary>
    public void IGNORE_WARINIG2() => OpenProfile(plus: true);

    void OpenProfile(bool plus)
    {
        NEW_GAME_PLUS = plus;
        MAIN_UI.SetActive(false);
        WARNING_NEW_GAME_UI.SetActive(false);
        WARNING_NEW_GAME_UI2.SetActive(false);
        NEW_GAME_UI.SetActive(true);
    }

    public void CLOSE_WARINIG()
    {
        MAIN_UI.SetActive(true);
        NEW_GAME_UI.SetActive(false);
        WARNING_NEW_GAME_UI.SetActive(false);
        WARNING_NEW_GAME_UI2.SetActive(false);
    }

    public void CLOSE_NEW_GAME()
    {
        WARNING_NEW_GAME_UI.SetActive(false);
        NEW_GAME_UI.SetActive(false);
        MAIN_UI.SetActive(true);
    }

    /// <summary>
    /// The first-launch screen's close: the main menu opens, a save in the cloud slot is offered for restoring, the
    /// first-launch achievement is earned, and the new-game button reads plainly.
    /// </summary>
    public void CLOSE_FIRST()
    {
        FIRST_UI.SetActive(false);
        MAIN_UI.SetActive(true);
        if (!STORE_EDITION.IS_ALTERNATIVE)
        {
            if (GamesServiceManager.IsAuthenticated)
                GamesServiceManager.ReadSaveData(
                    "Save",
                    (status, bytes) =>
                    {
                        if (status == GamesStatus.Success && bytes is { Length: > 0 })
                            RESTORE_UI?.SetActive(true);
                    }
                );
            GamesServiceManager.ReportProgress(FirstLaunchAchievement, 100);
        }
        NEW_GAME_TXT.Text = NewGameCaption;
    }
}
