using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Boot;

/// <summary>
/// The help panel: thirteen category titles and, per category, a few pages leafed through with next and previous.
/// Showing the panel starts again at the first page of the first category.
/// </summary>
public sealed class HELP_CONTROLLER : Component
{
    /// <summary>Pages of each category, 0 to 12.</summary>
    public static readonly int[] PageCounts = [3, 1, 2, 3, 7, 3, 2, 2, 7, 1, 2, 2, 4];

    static readonly Rgba TitleOff = new(1, 1, 1, 0.29f);
    static readonly Rgba TitleOn = new(1, 0.64f, 0, 1);

    public int CURRENT_CAT;
    public int CURRENT_INDEX;

    /// <summary>The pages of each category (the first array holds category 0).</summary>
    public Node[][] DESCR = [];

    public Label[] TITLE_ = [];

    [Required]
    public Button NEXT_BTN = null!;

    [Required]
    public Button PREV_BTN = null!;

    /// <summary>Which page of how many the category shows.</summary>
    public Label? PAGE_TXT;

    protected override void OnEnable()
    {
        CURRENT_CAT = 0;
        CURRENT_INDEX = 0;
        SELECT_CAT_(0);
    }

    public void SELECT_CAT_(int INDEX)
    {
        CURRENT_CAT = INDEX;
        CURRENT_INDEX = 0;
        NEXT_BTN.Interactable = PageCounts[INDEX] > 1;
        PREV_BTN.Interactable = false;
        for (int i = 0; i < TITLE_.Length; i++)
            TITLE_[i].Color = i == INDEX ? TitleOn : TitleOff;
        ShowPage();
    }

    public void NEXT()
    {
        PREV_BTN.Interactable = true;
        int last = PageCounts[CURRENT_CAT] - 1;
        CURRENT_INDEX++;
        if (CURRENT_INDEX >= last)
        {
            CURRENT_INDEX = last;
            NEXT_BTN.Interactable = false;
        }
        else
            NEXT_BTN.Interactable = true;
        ShowPage();
    }

    public void PREV()
    {
        NEXT_BTN.Interactable = true;
        CURRENT_INDEX--;
        if (CURRENT_INDEX <= 0)
        {
            CURRENT_INDEX = 0;
            PREV_BTN.Interactable = false;
        }
        else
            PREV_BTN.Interactable = true;
        ShowPage();
    }

    /// <summary>Every page hidden but the current one.</summary>
    void ShowPage()
    {
        foreach (var category in DESCR)
        foreach (var page in category)
            page.SetActive(false);
        if (CURRENT_CAT < DESCR.Length && CURRENT_INDEX < DESCR[CURRENT_CAT].Length)
            DESCR[CURRENT_CAT][CURRENT_INDEX].SetActive(true);
        if (PAGE_TXT != null)
            PAGE_TXT.Text = $"{CURRENT_INDEX + 1} / {PageCounts[CURRENT_CAT]}";
    }
}
