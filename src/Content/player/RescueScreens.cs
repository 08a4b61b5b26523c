/*
 * Builds three panels under the canvas, leaves each one hidden, and hands their roots and changing
 * parts to the FP_CameraLook hub through its fields. Control then passes to the hub: the buttons
 * and close actions call its methods, and nothing here shows a panel or writes a sum. Build
 * therefore has to run before hub code that uses those fields. The texts are Russian and English
 * pairs shared by the panels.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// The screens of being fetched: the rescuers' fee on the hunting grounds, the jail's offer to shorten the term,
/// and the camp radio that calls a ride to a camp that trusts the player.
/// </summary>
public static class RescueScreens
{
    static readonly Text Rescued = new("Вас нашли спасатели", "The rescuers found you");
    static readonly Text RescuedBody = new(
        "Вы потеряли сознание, и егеря принесли вас в лагерь. Их помощь стоит денег.",
        "You passed out, and the wardens carried you back to camp. Their help costs money."
    );
    static readonly Text Fee = new("Оплата помощи:", "Their fee:");
    static readonly Text Balance = new("Ваш баланс:", "Your balance:");
    static readonly Text Pay = new("Заплатить", "Pay");
    static readonly Text ShortenTitle = new("Сократить срок?", "Shorten the term?");
    static readonly Text ShortenBody = new("Выйти на свободу прямо сейчас?", "Walk free right now?");
    static readonly Text Yes = new("Да", "Yes");
    static readonly Text No = new("Нет", "No");
    static readonly Text RadioTitle = new("Рация", "Radio");
    static readonly Text RadioBody = new(
        "Вызовите машину в лагерь, который вам доверяет (репутация от 75%).",
        "Call a ride to a camp that trusts you (reputation 75% and more)."
    );
    /// <summary>
    /// The order is a contract with the hub: entry i fills CAMP_TOGGLES[i] and selects camp i + 1,
    /// so the swamp camp at index 1 is sent as 2. Reordering the names would make a box call a
    /// different camp.
    /// </summary>
    static readonly Text[] CampNames =
    [
        new("Центральный лагерь", "Central camp"),
        new("Болотный лагерь", "Swamp camp"),
        new("Горный лагерь", "Mountain camp"),
    ];
    static readonly Text Call = new("Вызвать", "Call");
    static readonly Text Wait = new("Рация заряжается", "The radio is charging");

    public static void Build(Node canvas, FP_CameraLook hub)
    {
        AfterDeath(canvas, hub);
        JailOffer(canvas, hub);
        Radio(canvas, hub);
    }

    static void AfterDeath(Node canvas, FP_CameraLook hub)
    {
        // Built without a close control and given no OnClose, so the Pay button is the one way out
        // wired here.
        var panel = Panel.Create(canvas, "Rescued", Rescued, 480, closable: false);
        Widgets.Text(panel.Content, RescuedBody, UiLook.BodySize, UiLook.Beige);
        hub.AF_DEA_HELP_COST_TXT = Line(panel.Content, Fee);
        hub.AF_DEA_BALANCE_TXT = Line(panel.Content, Balance);
        Dialogs.MakeMain(Widgets.Button(panel.Content, Pay, hub.CLOSE_AFTER_DEATH, Icons.Cash));
        hub.AFTER_DEATH = panel.Root;
        panel.Root.SetActive(false);
    }

    /// <summary>
    /// Returns the value's label, not the row, since the caption stays fixed while the sum starts
    /// empty and is filled in through the hub's field.
    /// </summary>
    static Label Line(Node parent, Text name)
    {
        var row = Widgets.Row(parent, name.En, 8, Align.Center);
        Widgets.Word(row, name, UiLook.BodySize, UiLook.Beige);
        return Widgets.Word(row, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
    }

    static void JailOffer(Node canvas, FP_CameraLook hub)
    {
        var panel = Panel.Create(canvas, "Shorten the term", ShortenTitle, 420);
        // Closing the panel counts as a refusal: it runs the same hub method as the No button.
        panel.OnClose = hub.CANCEL_ADS_SHOW;
        Widgets.Text(panel.Content, ShortenBody, UiLook.BodySize, UiLook.Beige);
        var row = Widgets.Row(panel.Content, "Choices", UiLook.Gap, Align.Center);
        Widgets.Button(row, No, hub.CANCEL_ADS_SHOW, Icons.Close);
        Dialogs.MakeMain(Widgets.Button(row, Yes, hub.ACCEPT_ADS_SHOW, Icons.Check));
        hub.SKIP_ADS_UI = panel.Root;
        panel.Root.SetActive(false);
    }

    static void Radio(Node canvas, FP_CameraLook hub)
    {
        var panel = Panel.Create(canvas, "Radio", RadioTitle, 460);
        panel.OnClose = hub.CLOSE_RACIA;
        Widgets.Text(panel.Content, RadioBody, UiLook.BodySize, UiLook.Beige);
        for (int i = 0; i < CampNames.Length; i++)
        {
            // A copy made afresh on each pass. The lambda would otherwise capture the loop's
            // single i and, once the loop had ended at 3, send 4 from each box.
            int camp = i + 1;
            hub.CAMP_TOGGLES[i] = Widgets.Checkbox(
                panel.Content,
                CampNames[i],
                false,
                on =>
                {
                    // Clearing a box is ignored, so a toggle going off never selects its own camp.
                    if (on)
                        hub.SEL_CAMP(camp);
                }
            );
        }
        var call = Widgets.Button(panel.Content, Call, hub.CALL_EVAC, Icons.Radio);
        Dialogs.MakeMain(call);
        hub.EVAC_CALL_BTN = call;
        // The hub gets the button and also its node, next to the node of the waiting text below.
        hub.EVAC_CALL_TXT = call.Node;
        hub.CALL_TXT_TIME = Widgets.Text(panel.Content, Wait, UiLook.BodySize, UiLook.Orange).Node;
        hub.EVAC_UI = panel.Root;
        panel.Root.SetActive(false);
    }
}
