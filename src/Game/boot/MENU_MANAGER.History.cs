using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Boot;

public sealed partial class MENU_MANAGER
{
    public const int HistoryPages = 18;

    /// <summary>The history book: page 0 stands for a page not yet found, 1 to 18 are the book's pages.</summary>
    public Node[] HISTORY_PAGE = [];
    public Node? HISTORY_UI;
    public Button? HISTORY_BTN_LEFT;
    public Button? HISTORY_BTN_RIGHT;
    public Label? CURRENT_FRAGMENT_TXT;
    public AudioClip? PAGE_BOOK_SND;
    public AudioClip? CLOSE_BOOK_SND;

    /// <summary>The page of the book shown, 1 to 18.</summary>
    public int HISTORY_INDEX = 1;

    /// <summary>The second button page of the main menu, and the first.</summary>
    public Node? UI;
    public Node? UI_MORE;

    public void OPEN_HISTORY()
    {
        if (HISTORY_BTN_LEFT != null)
            HISTORY_BTN_LEFT.Interactable = false;
        if (HISTORY_BTN_RIGHT != null)
            HISTORY_BTN_RIGHT.Interactable = true;
        HISTORY_INDEX = 1;
        ShowHistoryPage();
        MAIN_UI.SetActive(false);
        HISTORY_UI?.SetActive(true);
    }

    public void NEXT_BOOK()
    {
        PlayAtCamera(PAGE_BOOK_SND);
        if (HISTORY_INDEX <= HistoryPages - 1)
            HISTORY_INDEX++;
        if (HISTORY_BTN_LEFT != null)
            HISTORY_BTN_LEFT.Interactable = true;
        if (HISTORY_BTN_RIGHT != null)
            HISTORY_BTN_RIGHT.Interactable = HISTORY_INDEX < HistoryPages;
        ShowHistoryPage();
    }

    public void PREV_BOOK()
    {
        PlayAtCamera(PAGE_BOOK_SND);
        if (HISTORY_INDEX > 1)
            HISTORY_INDEX--;
        if (HISTORY_BTN_RIGHT != null)
            HISTORY_BTN_RIGHT.Interactable = true;
        if (HISTORY_BTN_LEFT != null)
            HISTORY_BTN_LEFT.Interactable = HISTORY_INDEX > 1;
        ShowHistoryPage();
    }

    public void CLOSE_HISTORY()
    {
        PlayAtCamera(CLOSE_BOOK_SND);
        MAIN_UI.SetActive(true);
        HISTORY_UI?.SetActive(false);
    }

    /// <summary>The page shown when it has been found ("BOOK_n" is 1), else the page that says it is still missing.</summary>
    void ShowHistoryPage()
    {
        foreach (var page in HISTORY_PAGE)
            page.SetActive(false);
        bool found = Keys.BookPage(HISTORY_INDEX).Get() == 1;
        int shown = found ? HISTORY_INDEX : 0;
        if (shown < HISTORY_PAGE.Length)
            HISTORY_PAGE[shown].SetActive(true);
        if (CURRENT_FRAGMENT_TXT != null)
            CURRENT_FRAGMENT_TXT.Text = HISTORY_INDEX.ToString(CultureInfo.InvariantCulture) + " / " + HistoryPages;
    }

    void PlayAtCamera(AudioClip? clip)
    {
        if (clip != null)
            Engine.Audio.PlayClipAtPoint(clip, CAMERA_ANIM.Node.Position);
    }

    /// <summary>The help panel.</summary>
    public Node? HELP_UI;

    public void OPEN_HELP() => HELP_UI?.SetActive(true);

    /// <summary>The second page of buttons.</summary>
    public void MORE_MENU()
    {
        UI?.SetActive(false);
        UI_MORE?.SetActive(true);
    }

    public void BACK_TO_MAIN_MENU()
    {
        UI?.SetActive(true);
        UI_MORE?.SetActive(false);
    }
}
