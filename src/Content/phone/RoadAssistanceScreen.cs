/*
 * Builds the roadside-help window on the canvas and wires it to a _112_LOGIC component, which
 * carries out the choices. Build creates the logic object early, because the cards and buttons
 * bind to its methods, and fills its fields with the widgets as they appear. Service makes one
 * card at a time and returns the parts the logic needs to change later: the selection mark and two
 * price labels. The window is hidden before the logic is attached, and the PHONE_MANAGER keeps its
 * root node in UI_112.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Phone;

/// <summary>The road-assistance operator's window: the greeting, three service cards with their prices, and accept or leave.</summary>
public static class RoadAssistanceScreen
{
    static readonly Text Title = new("Служба эвакуации 112", "Road assistance 112");
    static readonly Text Tow = new("Эвакуация в СТО", "Tow to the service station");
    static readonly Text TowDetail = new("Машину доставят в ближайшее СТО", "The car is taken to the nearest service station");
    static readonly Text Fuel = new("Полбака топлива", "Half a tank of fuel");
    static readonly Text FuelDetail = new("Если в баке не больше половины", "When the tank is half full or less");
    static readonly Text Repair = new("Ремонт двигателя", "Engine repair");
    static readonly Text RepairDetail = new("Двигатель до 50 % исправности", "The engine back to 50 % condition");
    static readonly Text Accept = new("Вызвать", "Order");
    static readonly Text Leave = new("Отбой", "Hang up");

    public static void Build(Node canvas, PHONE_MANAGER pm, ScreenFader fader)
    {
        var shade = Widgets.Shade(canvas, "Road assistance");
        var panel = Widgets.Column(shade, "Window", 12, new(22, 18, 22, 20));
        var pr = panel.GetComponent<UiRect>()!;
        // The height of 0 is only a starting value: AutoHeight on the next line lets the content
        // decide it, while the width stays at 600.
        pr.Place(Anchor.Center, new(600, 0));
        pr.AutoHeight = true;
        Widgets.PanelFace(panel, UiLook.Window);
        var head = Widgets.Row(panel, "Header", 12, Align.Center);
        var badge = Widgets.Box(head, "Operator");
        badge.GetComponent<UiRect>()!.Size = new(52, 52);
        // A radius of 26 is half of the box's 52, which turns the square into a full circle;
        // change the two together.
        badge.AddComponent(
            new Image
            {
                Color = new(0.8f, 0.2f, 0.18f),
                CornerRadius = 26,
                RaycastTarget = false,
            }
        );
        Widgets.Icon(badge, Icons.TowTruck, 32, Rgba.White).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(32, 32));
        Widgets.Word(head, Title, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold);
        // The greeting label is created inside this initializer, and widgets stack in order of
        // creation, so it lands between the header and the cards. Moving this statement moves the
        // greeting too.
        var logic = new _112_LOGIC
        {
            PM = pm,
            DVX_CAMERA = fader,
            TITLE_TXT = Widgets.Text(panel, "", UiLook.BodySize, UiLook.BrightBeige, name: "Greeting"),
            EVAC_SND = Sounds.CallVoice,
            FUEL_SND = Sounds.FuelPump,
            REPAIR_SND = Sounds.Reload,
        };
        var cards = Widgets.Box(panel, "Services");
        cards.GetComponent<UiRect>()!.Height = 200;
        // The cards stand side by side and fill the fixed height of 200, so they match even when
        // their texts differ in length. Of the window's 600, side padding of 22 each and two gaps
        // of 10 leave 536 for the three.
        cards.AddComponent(Stack.Row(10, fillCross: true));
        (logic.EVAC_OBJ, logic.COST1_TXT, logic.COST1_TXT_SKIDKA) = Service(cards, Icons.TowTruck, Tow, TowDetail, logic.SELECT_EVAC);
        (logic.FUEL_OBJ, logic.COST2_TXT, logic.COST2_TXT_SKIDKA) = Service(cards, Icons.GasStation, Fuel, FuelDetail, logic.SELECT_FUEL);
        (logic.REPAIR_OBJ, logic.COST3_TXT, logic.COST3_TXT_SKIDKA) = Service(
            cards,
            Icons.Engine,
            Repair,
            RepairDetail,
            logic.SELECT_REPAIR
        );
        // Starts empty and belongs to the logic, like the greeting and the prices; no text is set
        // for it here.
        logic.USLUGA_TXT = Widgets.Text(panel, "", UiLook.BodySize, weight: FontWeight.SemiBold, align: Align.Center, name: "Chosen");
        var buttons = Widgets.Box(panel, "Buttons");
        buttons.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        buttons.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(buttons, Leave, logic.QUIT, Icons.PhoneHangup).Flex();
        var accept = Widgets.Button(buttons, Accept, logic.ACCEPT, Icons.Check).Flex();
        Dialogs.MakeMain(accept);
        logic.ACCEPT_BTN = accept;
        // Takes the first Label found under the button, so a label added ahead of the caption
        // would be picked up in its place.
        logic.ACCEPT_BTN_TXT = accept.Node.GetComponentInChildren<Label>()!;
        // The source sits on the window's root and does not play on enable, so showing the window
        // makes no sound by itself; a clip has to be started through Voice.
        logic.Voice = shade.AddComponent(
            new AudioSource
            {
                SpatialBlend = 0,
                PlayOnEnable = false,
                Volume = 0.7f,
            }
        );
        // Closing the window by way of Closable runs the same QUIT as the hang-up button, so both
        // ways out share one clean-up path.
        shade.AddComponent(new Closable { OnClose = logic.QUIT });
        // Hidden first and given its logic second, so the component joins a node that is already
        // inactive and has its widget fields filled. Swapping the two lines would attach it to a
        // window still on show.
        shade.SetActive(false);
        shade.AddComponent(logic);
        pm.UI_112 = shade;
    }

    /// <summary>A service's card: symbol, name, what it does, its price and the club's price; returns its mark and the two prices.</summary>
    static (Node Mark, Label Price, Label Discount) Service(Node row, int icon, Text name, Text detail, Action choose)
    {
        var card = Widgets.Column(row, "Service " + name.En, 6, new(12, 12, 12, 12));
        // Equal weights make the three cards share the row's width evenly.
        card.GetComponent<UiRect>()!.Flexible = 1;
        var bg = card.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = 12 });
        var b = card.AddComponent(
            new Button { Target = bg, Colors = new(UiLook.Surface, new(0.25f, 0.24f, 0.22f), UiLook.DeepOrange, UiLook.SurfaceDisabled) }
        );
        // Handlers run in the order they are added, so the click sound is started before the
        // choice is acted on.
        b.Clicked += () => Widgets.Sound(b, Sounds.ClickSoft);
        b.Clicked += choose;
        // The frame's radius of 12 repeats the card's own, so the mark follows its corners.
        var mark = Widgets.ChosenFrame(card, 2.5f, cornerRadius: 12);
        Widgets.Icon(card, icon, 36, UiLook.Orange);
        Widgets.Text(card, name, 16, UiLook.BrightBeige, FontWeight.SemiBold, name: "Name");
        Widgets.Text(card, detail, 13, UiLook.Beige, name: "Detail");
        var price = Widgets.Text(card, "", 18, Rgba.White, FontWeight.Bold, name: "Price");
        // The club's price, under the full one that greys out for members.
        var discount = Widgets.Text(card, "", 18, UiLook.Good, FontWeight.Bold, name: "Discount");
        // No service is marked at first; the caller's logic gets the mark and turns it on.
        mark.SetActive(false);
        return (mark, price, discount);
    }
}
