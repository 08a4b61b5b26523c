using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// The tip of the day as a small card: a bulb, the tip, its number, and arrows (and the Left and Right keys) for
/// the previous and the next.
/// </summary>
public static class TipsPanel
{
    /// <summary>Room for three lines of the longest tips, so the card keeps its height as they change.</summary>
    const float TextHeight = 66;

    /// <summary>Builds the card in <paramref name="parent"/>, as wide as the parent gives it.</summary>
    public static SOVET Build(Node parent)
    {
        var card = Widgets.Box(parent, "Tips");
        card.GetComponent<UiRect>()!.AutoHeight = true;
        card.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = UiLook.ControlRadius });
        card.AddComponent(Stack.Row(UiLook.Gap, new(14, 10), Align.Center));

        var back = Widgets.IconButton(card, Icons.ChevronLeft, () => { }, size: 36);
        back.Shortcut = Key.Left;

        var middle = Widgets.Column(card, "Tip", 4);
        middle.GetComponent<UiRect>()!.Flexible = 1;
        var head = Widgets.Row(middle, "Head", 6, Align.Center);
        Widgets.Icon(head, Icons.Lightbulb, 18, UiLook.Orange);
        var counter = Widgets.Word(head, "", UiLook.SmallSize, UiLook.DimBeige, FontWeight.SemiBold);
        var text = Widgets.Text(middle, "", UiLook.SmallSize + 1, UiLook.BrightBeige, align: Align.Center, name: "Tip text");
        var box = text.Node.GetComponent<UiRect>()!;
        box.AutoHeight = false;
        box.Height = TextHeight;

        var next = Widgets.IconButton(card, Icons.ChevronRight, () => { }, size: 36);
        next.Shortcut = Key.Right;

        // The component goes on last, so that the texts exist when it draws its first tip.
        card.SetActive(false);
        var sovet = card.AddComponent(new SOVET { SOVET_TXT = text, CUR_TXT = counter });
        back.Clicked += sovet.PREV;
        next.Clicked += sovet.NEXT;
        card.SetActive(true);
        return sovet;
    }
}
