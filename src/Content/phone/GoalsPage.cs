/*
 * Builds the phone page that lists the goals and hands the parts that change to a TARGETS_APP
 * component, without filling in any progress itself. Build lays out the totals and the rows,
 * collects each row's label, bar and icons into arrays, and gives these to the component before
 * attaching it to the page. The phone manager then receives the page, and its own methods serve as
 * the close and open actions.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Phone;

/// <summary>The goals app: the two totals, then the eighteen goals, each with its bar, mark and a help button.</summary>
public static class GoalsPage
{
    static readonly Text Title = new("Цели", "Goals");
    static readonly Text Done = new("Выполнено", "Done");
    static readonly Text Game = new("Игра пройдена", "Game completed");
    static readonly Text HelpTitle = new("Цель", "Goal");
    static readonly Text Ok = new("Понятно", "Got it");

    public static void Build(Node area, PHONE_MANAGER pm)
    {
        var (page, body) = PhoneLook.Page(area, "Goals app", Title, pm.CLOSE_TARGETS_APP);
        var totals = Widgets.Box(body, "Totals");
        totals.GetComponent<UiRect>()!.Height = 56;
        totals.AddComponent(Stack.Row(8, fillCross: true));
        // Created before the rows because their help buttons capture it; the remaining fields are
        // filled after the loop.
        var app = new TARGETS_APP
        {
            COMPLETED_TARGETS = Total(totals, Done, Icons.CheckBold),
            COMPLETED_GAME = Total(totals, Game, Icons.Trophy),
        };
        var list = Widgets.Box(body, "Goals");
        list.GetComponent<UiRect>()!.Flexible = 1;
        list.AddComponent(new Image { Color = Rgba.Clear });
        var scroll = list.AddComponent<ScrollList>();
        scroll.Stack.Spacing = 6;
        int n = Goals.Count;
        // The four arrays share one index, the goal's row, so entry 3 of each belongs to the same
        // goal.
        var texts = new Label[n];
        var lines = new Image[n];
        var done = new Node[n];
        var notDone = new Node[n];
        for (int row = 0; row < n; row++)
        {
            var entry = Widgets.Column(scroll.Content, "Goal " + Goals.Names[row].En, 4, new(10, 8, 10, 8));
            entry.AddComponent(
                new Image
                {
                    Color = PhoneLook.RowColor,
                    CornerRadius = 10,
                    RaycastTarget = false,
                }
            );
            var head = Widgets.Row(entry, "Head", 6, Align.Center);
            head.GetComponent<UiRect>()!.AutoWidth = false;
            // Both icons are built for every row; which one shows is not decided here.
            done[row] = Widgets.Icon(head, Icons.CheckBold, 18, UiLook.Good).Node;
            notDone[row] = Widgets.Icon(head, Icons.Lock, 18, UiLook.DimBeige).Node;
            Widgets.Word(head, Goals.Names[row], 15, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
            // Declared inside the loop so that each button's lambda keeps its own row's id.
            int id = Goals.HelpId(row);
            Widgets.IconButton(head, Icons.HelpCircle, () => app.OPEN_HELP(id), size: 30);
            texts[row] = Widgets.Text(entry, "", 12, UiLook.Beige, name: "Completion");
            (_, lines[row]) = Bar.Slim(entry, UiLook.Orange, 6, name: "Bar");
        }
        app.PERCENT_TXT = texts;
        app.PERCENT_LINE = lines;
        app.COMPLETED_OBJ = done;
        app.NOTCOMPLETED_OBJ = notDone;
        app.HELP_UI = PhoneLook.Notice(area, "Goal help", HelpTitle, "", Ok);
        // Found by node name, hidden nodes included; First throws if the notice has no label on a
        // node named "Body".
        app.HELP_TXT = app.HELP_UI.GetComponentsInChildren<Label>(includeInactive: true).First(l => l.Node.Name == "Body");
        page.AddComponent(app);
        pm.TARGETS_APP_UI = page;
        PhoneLook.Tile(PhoneScreen.AppTiles, Title, Icons.Target, new(0.8f, 0.35f, 0.25f), pm.OPEN_TARGETS_APP);
    }

    static Label Total(Node row, Text caption, int icon)
    {
        var value = PhoneLook.Stat(row, icon, caption, 17);
        // Relies on Stat nesting the value label two levels below its outer box; equal weights let
        // both totals share the row.
        value.Node.Parent!.Parent!.GetComponent<UiRect>()!.Flexible = 1;
        return value;
    }
}
