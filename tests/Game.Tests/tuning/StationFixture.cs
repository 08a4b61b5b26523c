/*
 * Builds a `CTO_MANAGER` on the hub out of plain nodes, labels, images and buttons, so that
 * station tests run without the real screens. The constructor makes the hub, fills the manager's
 * fields, wires the toggles to the manager's methods and attaches it last. Derived tests then
 * drive `Station` directly and use `Row` and `Reported` to look up results.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Game.Tests.Tuning;

/// <summary>The hub with a station manager of bare parts: the repair rows, the condition panel, the wash and the repair bar.</summary>
public abstract class StationFixture : GameFixture
{
    protected readonly GAME_MANAGER Gm;
    protected readonly CTO_MANAGER Station;

    protected StationFixture(Action? arrange = null)
    {
        // `arrange` is passed on to `MakeHub`, for a test class that has to prepare state as the
        // hub is made.
        Gm = MakeHub(arrange);
        var hub = Gm.Node;
        Node Part(string name) => hub.AddChild(name);
        Label Txt(string name) => Part(name).AddComponent<Label>();
        Image Img(string name) => Part(name).AddComponent<Image>();
        // A button is two nodes: the button itself and a separate image that serves as its target.
        Button Btn(string name) => Part(name).AddComponent(new Button { Target = Img(name + " look") });
        Gm.PLAYER_CAR = Part("Car");
        Gm.PLAYER = Part("Walker");
        // The manager is created with `Enabled` off, so a test that relies on its updates over
        // time, such as a wash, must switch it on first. The order of `INFO_PARTS` and
        // `INFO_FLAGS` matters because tests address them by position: part 0 is the engine, part
        // 5 the suspension, and flag 4 the tank.
        Station = new CTO_MANAGER
        {
            PLAYER_CAR = Gm.PLAYER_CAR,
            PLAYER_MAN = Gm.PLAYER,
            GARAGE_PREFAB = () => Scene.CreateNode("Workshop"),
            CTO_UI = Part("Station"),
            MAIN_UI = Part("Menu"),
            INFO_UI = Part("Condition"),
            FIRST_UI = Part("First visit"),
            QUIT_MENU_UI = Part("Quit"),
            REPAIR_UI = Part("Repair"),
            ITOG_COST = Txt("Total"),
            REPAIT_COST_TXT_SKIDKA = Txt("Club total"),
            BALANCE_COST = Txt("Balance"),
            BALANCE_TXT = Txt("Wallet"),
            SELECT_ALL_BUTTON = Btn("Select all"),
            REPAIR_CAR_BUTTON = Btn("Repair button"),
            REPAIR_NO_MONEY = Part("No money"),
            INFO_PARTS = [.. Enumerable.Range(0, 6).Select(i => new ConditionRow(Img($"Fill {i}"), Img($"Icon {i}"), Txt($"Level {i}")))],
            INFO_FLAGS = [.. Enumerable.Range(0, 5).Select(i => new FlagRow(Img($"Item {i}"), Txt($"Item text {i}")))],
            INFO_PROBEG_TXT = Txt("Mileage"),
            INFO_FUEL_TXT = Txt("Fuel"),
            NEED_REPAIR_IMG = Part("Repair due"),
            WASH_STANDART_TOGGLE = Part("Standard wash").AddComponent<Toggle>(),
            WASH_POLIROVKA_TOGGLE = Part("Polish").AddComponent<Toggle>(),
            WASH_START_BUTTON = Btn("Start wash"),
            Enabled = false,
        };
        // The rows come after the manager because their handlers call it. They follow the order of
        // `RepairParts.All`, and `Row` finds them by `part.Index`, so the two orders must agree.
        Station.REPAIR_ROWS =
        [
            .. RepairParts.All.Select(p =>
            {
                var row = new RepairRow
                {
                    TOGGLE = Part(p.Prefix + " toggle").AddComponent<Toggle>(),
                    FILL = Img(p.Prefix + " fill"),
                    TXT = Txt(p.Prefix + " level"),
                    COST = Txt(p.Prefix + " cost"),
                    INFO = Part(p.Prefix + " detail"),
                    SELECT = Part(p.Prefix + " frame"),
                };
                // Setting `IsOn` in a test therefore goes through `SELECT_TOGGLE`, as a press on
                // the screen would, and updates the total.
                row.TOGGLE.Changed += _ => Station.SELECT_TOGGLE(p.Index);
                return row;
            }),
        ];
        Station.WASH_STANDART_TOGGLE!.Changed += Station.TOGGLE_STANDART_WASH;
        Station.WASH_POLIROVKA_TOGGLE!.Changed += Station.TOGGLE_POLIROVKA_WASH;
        var bar = Part("Repair bar");
        Station.REPAIR_ANIM = new WorkBar
        {
            PANEL = bar,
            SLIDER = Img("Repair fill"),
            TXT = Txt("Repair percent"),
            COMPLETE = Part("Repair done"),
            CLOSE_BUTTON = Btn("Repair close"),
            CLOSE_TXT = Txt("Repair close caption"),
            Rate = 0.2f,
        };
        bar.SetActive(false);
        Station.WorkBars.Add(Station.REPAIR_ANIM);
        // Attached only now, when the rows, toggles and bar are all in place.
        hub.AddComponent(Station);
    }

    protected RepairRow Row(RepairPart part) => Station.REPAIR_ROWS[part.Index];

    /// <summary>
    /// Looks only for the achievement's key in a static collection and ignores the value stored
    /// with it.
    /// </summary>
    protected static bool Reported(string achievement) => Game.Platform.GamesServiceManager.Achievements.ContainsKey(achievement);
}
