/*
 * Builds the hidden level-up window and returns the nodes its owner needs to fill and show it.
 * CoreHub puts the root and the two labels into the game manager's fields, and the Continue button
 * calls back into that manager. Nothing here sets the level or the bonus: both labels start empty.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>The level-up panel: the new level, the cash bonus, and a word on the skill points it brings.</summary>
public static class LevelUpPanel
{
    static readonly Text Title = new("Новый уровень!", "Level up!");
    static readonly Text Repaired = new(
        "Машина отремонтирована и заправлена, силы восстановлены. Новые очки навыка ждут в меню паузы.",
        "Your car is repaired and refuelled and you feel rested. New skill points await in the pause menu."
    );
    static readonly Text Continue = new("Продолжить", "Continue");

    public sealed record Parts(Node Root, Label Level, Label Bonus);

    public static Parts Build(Node hud, Func<GAME_MANAGER?> gm)
    {
        var shade = Widgets.Shade(hud, "Level up");
        // Made without a close control, so leaving goes through the Continue button and the
        // manager's own closing call.
        var panel = Panel.Create(shade, "Window", Title, 460, closable: false, color: UiLook.Window);
        var badge = Widgets.Icon(panel.Content, Icons.Medal, 64, UiLook.Orange);
        badge.Node.GetComponent<UiRect>()!.Size = new(64, 64);
        var level = Widgets.Text(panel.Content, "", UiLook.TitleSize, UiLook.BrightBeige, FontWeight.Bold, Align.Center, "Level");
        var bonus = Widgets.Text(panel.Content, "", UiLook.BodySize, UiLook.Good, FontWeight.SemiBold, Align.Center, "Bonus");
        Widgets.Text(panel.Content, Repaired, UiLook.SmallSize + 1, UiLook.Beige, align: Align.Center);
        // The manager is fetched at the press, because CoreHub builds this panel before creating
        // it.
        var ok = Widgets.Button(panel.Content, Continue, () => gm()?.CLOSE_XP_LEVEL_UI(), Icons.Check, Key.Enter);
        Dialogs.MakeMain(ok);
        // The window is a child of the shade, so switching this one node hides or shows both.
        shade.SetActive(false);
        return new(shade, level, bonus);
    }
}
