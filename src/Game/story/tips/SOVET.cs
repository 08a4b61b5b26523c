using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>
/// The tips panel (<i>sovet</i>, a piece of advice): one numbered tip of the day with buttons for the next and the
/// previous. On a hunting trip it shows the hunting tips instead of the general ones; each time it is switched on it
/// starts at a random tip.
/// </summary>
public sealed class SOVET : Component
{
    [Required]
    public Label SOVET_TXT = null!;

    [Required]
    public Label CUR_TXT = null!;

    /// <summary>Number of the tip shown, from 1.</summary>
    public int CUR;

    /// <summary>The random start drawn when the panel was switched on.</summary>
    public int RND;

    static int SetSize => GAME_MANAGER.IN_HUNTING ? TipTables.Hunting.Length : TipTables.General.Length;

    protected override void OnEnable()
    {
        RND = CUR = Rng.Range(1, SetSize + 1);
        ShowCurrentSet();
    }

    public void NEXT()
    {
        CUR = CUR + 1 > SetSize ? 1 : CUR + 1;
        ShowCurrentSet();
    }

    public void PREV()
    {
        CUR = CUR - 1 < 1 ? SetSize : CUR - 1;
        ShowCurrentSet();
    }

    public void SHOW() => Show(TipTables.General);

    public void SHOW_HUNT() => Show(TipTables.Hunting);

    void ShowCurrentSet()
    {
        if (GAME_MANAGER.IN_HUNTING)
            SHOW_HUNT();
        else
            SHOW();
    }

    void Show(Text[] table)
    {
        CUR_TXT.Text = CUR.ToString(CultureInfo.InvariantCulture) + " / " + table.Length.ToString(CultureInfo.InvariantCulture);
        // A number without a row leaves the tip as it was.
        if (CUR >= 1 && CUR <= table.Length)
            SOVET_TXT.Text = TipTables.Prefix.Current + table[CUR - 1].Current;
    }
}
