/*
 * Builds the skill window and its confirmation on the pause canvas, then returns an action that
 * writes their nodes and labels into the hub's fields. The hub runs the screen from there: tabs
 * call OPEN_SKILL, tiles go through Select to _SELECT_SKILL, and the learn button calls GET_SKILL,
 * with the confirmation ending in ACCEPT_GET_SKILL or CANCEL_GET_SKILL. Two small components read
 * the hub's state back: ConfirmText when the question appears and LockedHint in each late frame.
 * The returned action must therefore run before the window is shown, or they would read fields
 * that were not set from here.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// The skill screen of the pause menu: three tabs of trees, each skill a tile that shows whether it is locked,
/// available or owned; beside them the chosen skill's description, its cost and the button that learns it.
/// </summary>
public static class SkillScreen
{
    static readonly Text Title = new("Навыки", "Skills");
    static readonly Text BasicTab = new("Основные", "Basic");
    static readonly Text DrivingTab = new("Вождение", "Driving");
    static readonly Text HobbyTab = new("Хобби", "Hobby");
    static readonly Text PointsCaption = new("Очки навыка:", "Skill points:");
    static readonly Text Choose = new(
        "Выберите навык, чтобы узнать, что он даёт. Очки навыка приносит каждый новый уровень.",
        "Choose a skill to see what it gives. Every new level brings skill points."
    );
    static readonly Text CostCaption = new("Стоимость:", "Cost:");
    static readonly Text Learn = new("Изучить", "Learn");
    static readonly Text TooFew = new("Недостаточно очков навыка", "Not enough skill points");
    static readonly Text Learned = new("Навык уже изучен", "Skill already learned");
    static readonly Text Locked = new("Сначала изучите предыдущие навыки", "Learn the skills before it first");
    static readonly Text NeedMax = new("Откроется после истории Макса", "Opens after Max's story");
    static readonly Text NeedKirill = new("Откроется после истории Кирилла", "Opens after Kirill's story");
    static readonly Text NeedBoris = new("Откроется после истории Бориса", "Opens after Boris's story");
    static readonly Text ConfirmTitle = new("Изучить навык", "Learn the skill");
    static readonly Text ConfirmAsk = new("Изучить «{0}» за {1} очк.?", "Learn \"{0}\" for {1} points?");
    static readonly Text Cancel = new("Отмена", "Cancel");

    /// <summary>
    /// A tier page needs 692 of this: seven tiers of 84, six arrows of 14 and 10 of padding at each
    /// side. An eighth tier would add 98 and no longer fit.
    /// </summary>
    const float TreeWidth = 730;
    /// <summary>
    /// Of this the hobby page has 384 for its seven rows, after 10 of padding above and below and
    /// six gaps of 6, so a row may be up to 54 high.
    /// </summary>
    const float TreeHeight = 440;

    /// <summary>Builds the hidden screen on the pause canvas; the result hands its parts to the hub.</summary>
    public static Action<GAME_MANAGER> Build(Node canvas, Func<GAME_MANAGER?> gm)
    {
        var shade = Widgets.Shade(canvas, "Skills");
        var panel = Panel.Create(shade, "Skill window", Title, 1160, color: UiLook.Window);
        panel.OnClose = () => gm()?.CLOSE_SKILLS();

        var top = Widgets.Box(panel.Content, "Tabs and points");
        top.GetComponent<UiRect>()!.Height = 44;
        top.AddComponent(Stack.Row(6, align: Align.Center, fillCross: false));
        var basic = Tab(top, BasicTab, Icons.Heart, () => gm()?.OPEN_SKILL(SkillTree.Basic));
        var driving = Tab(top, DrivingTab, Icons.Steering, () => gm()?.OPEN_SKILL(SkillTree.Driving));
        var hobby = Tab(top, HobbyTab, Icons.Fish, () => gm()?.OPEN_SKILL(SkillTree.Hobby));
        Widgets.Box(top, "Gap").GetComponent<UiRect>()!.Flexible = 1;
        Widgets.Icon(top, Icons.Star, 22, UiLook.Orange);
        Widgets.Word(top, PointsCaption, UiLook.BodySize, UiLook.Beige);
        var points = Widgets.Word(top, "0", UiLook.BodySize + 2, UiLook.Orange, FontWeight.Bold);

        var body = Widgets.Box(panel.Content, "Body");
        body.GetComponent<UiRect>()!.Height = TreeHeight;
        body.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        var trees = Widgets.Box(body, "Trees");
        trees.GetComponent<UiRect>()!.Width = TreeWidth;
        trees.AddComponent(new Image { Color = new(0.04f, 0.045f, 0.05f, 1), CornerRadius = UiLook.ControlRadius });
        // The pages get this list while it is still empty. Their click handlers hold the list
        // itself and read it only when a tile is clicked, by which time the three story markers
        // below have been added.
        var markers = new List<Node>();
        // Each inner array is one column of skill numbers, and a number is a place in the tree's
        // list and not a rank: here 1 leads to 4 and 6, then 2. The layout has to name each of the
        // ten skills once, or a skill would have no tile or two.
        var basicPage = TierPage(
            trees,
            "Basic tree",
            SkillTree.Basic,
            [
                [1],
                [4, 6],
                [2],
                [5, 7],
                [3],
                [8, 9],
                [10],
            ],
            gm,
            markers
        );
        var drivingPage = TierPage(
            trees,
            "Driving tree",
            SkillTree.Driving,
            [
                [1],
                [3, 4],
                [2],
                [5, 7],
                [6],
                [8, 9],
                [10],
            ],
            gm,
            markers
        );
        // Each inner array is one row read from left to right. Neighbouring numbers needn't follow
        // each other, as in the row of 10 and 13.
        var hobbyPage = ChainPage(
            trees,
            [
                [1, 2, 3],
                [4, 5],
                [6, 7],
                [8, 9],
                [10, 13],
                [11, 12],
                [14, 15, 16],
            ],
            gm,
            markers
        );

        var side = Widgets.Box(body, "Description");
        side.GetComponent<UiRect>()!.Flexible = 1;
        side.AddComponent(new Image { Color = new(0.1f, 0.105f, 0.11f, 1), CornerRadius = UiLook.ControlRadius });
        side.AddComponent(new Stack { Spacing = 10, Padding = new(16) });
        var placeholder = Widgets.Column(side, "Nothing chosen", 10);
        Widgets.Icon(placeholder, Icons.HelpCircle, 40, UiLook.DimBeige);
        Widgets.Text(placeholder, Choose, UiLook.BodySize, UiLook.DimBeige);
        var described = Widgets.Column(side, "Chosen skill", 10);
        var title = Widgets.Text(described, "", UiLook.TitleSize - 2, UiLook.BrightBeige, FontWeight.Bold, name: "Title");
        var text = Widgets.Text(described, "", UiLook.SmallSize + 1, UiLook.Beige, name: "Description");
        var costRow = Widgets.Row(described, "Cost", 6, Align.Center);
        Widgets.Word(costRow, CostCaption, UiLook.BodySize, UiLook.DimBeige);
        var cost = Widgets.Word(costRow, "", UiLook.BodySize, UiLook.Orange, FontWeight.Bold);
        // This marker and the next are not put in the list, so Select leaves them alone and their
        // switching is left to the hub.
        var tooFew = Marker(described, TooFew, Icons.AlertCircle, UiLook.Bad);
        var owned = Marker(described, Learned, Icons.CheckBold, UiLook.Good);
        var needMax = Marker(described, NeedMax, Icons.Lock, UiLook.Orange);
        var needKirill = Marker(described, NeedKirill, Icons.Lock, UiLook.Orange);
        var needBoris = Marker(described, NeedBoris, Icons.Lock, UiLook.Orange);
        markers.AddRange([needMax, needKirill, needBoris]);
        var learn = Widgets.Button(described, Learn, () => gm()?.GET_SKILL(), Icons.Star);
        Dialogs.MakeMain(learn);
        // The hub needs the caption as well as the button. First throws if the button has no
        // label, so a button with only an icon can't be used here.
        var learnCaption = learn.Node.GetComponentsInChildren<Label>().First();
        // Made after the learn button, so the hint stands under it. The component sits on the
        // description and not on the line it hides, so hiding the line doesn't switch off the
        // check.
        described.AddComponent(new LockedHint { Owner = gm, Line = Marker(described, Locked, Icons.Lock, UiLook.DimBeige) });

        var confirm = Confirmation(canvas, gm);
        shade.SetActive(false);
        return hub =>
        {
            hub.SKILL_UI = shade;
            hub.BASIC_SKILL_UI = basicPage;
            hub.DRIVE_SKILL_UI = drivingPage;
            hub.HOBBY_SKILL_UI = hobbyPage;
            hub.SKILL_BASIC_IMG1 = basic.Icon;
            hub.SKILL_BASIC_IMG2 = basic.Line;
            hub.SKILL_BASIC_TXT = basic.Caption;
            hub.SKILL_DRIVE_IMG1 = driving.Icon;
            hub.SKILL_DRIVE_IMG2 = driving.Line;
            hub.SKILL_DRIVE_TXT = driving.Caption;
            hub.SKILL_HOBBY_IMG1 = hobby.Icon;
            hub.SKILL_HOBBY_IMG2 = hobby.Line;
            hub.SKILL_HOBBY_TXT = hobby.Caption;
            hub.DECR_UI = described;
            hub.NO_DECR_UI = placeholder;
            hub.SKILL_DESCR_TITLE_TXT = title;
            hub.SKILL_DESCR_TXT = text;
            hub.SKILL_COST_TXT = cost;
            hub.CUR_SKILLS_POINT_TXT = points;
            hub.GET_SKILL_BTN = learn;
            hub.SKILL_BTN_TXT = learnCaption;
            hub.MALO_SKILLS_OBJ = tooFew;
            hub.SKILL_USED_OBJ = owned;
            hub.NEED_MAX_UI = needMax;
            hub.NEED_KIRILL_UI = needKirill;
            hub.NEED_BORIS_UI = needBoris;
            hub.GET_SKILL_UI = confirm;
        };
    }

    /// <summary>A tab: its icon and underline are the two images the hub paints, with its caption.</summary>
    static (Image Icon, Image Line, Label Caption) Tab(Node row, Text caption, int icon, Action open)
    {
        var b = Widgets.Box(row, "Tab " + caption.En);
        var r = b.GetComponent<UiRect>()!;
        r.Height = 44;
        r.AutoWidth = true;
        // Transparent, but the button needs an image as its target to tint; the tints are white at
        // 6 and 10 percent.
        var bg = b.AddComponent(new Image { Color = Rgba.Clear, CornerRadius = 6 });
        b.AddComponent(Stack.Row(8, new(14, 0), Align.Center));
        var button = b.AddComponent(
            new Button { Target = bg, Colors = new(Rgba.Clear, new(1, 1, 1, 0.06f), new(1, 1, 1, 0.1f), Rgba.Clear) }
        );
        button.Clicked += open;
        var image = Widgets.Icon(b, icon, 22);
        var label = Widgets.Word(b, caption, UiLook.ButtonSize, weight: FontWeight.SemiBold);
        var line = Widgets.Box(b, "Underline");
        var lr = line.GetComponent<UiRect>()!;
        lr.Strip(3, bottom: true, inset: 8);
        // Without this the row would lay the underline out as a third cell beside the icon and
        // caption instead of along the bottom edge.
        lr.IgnoreLayout = true;
        var lineImage = line.AddComponent(
            new Image
            {
                Color = UiLook.Orange,
                CornerRadius = 1.5f,
                RaycastTarget = false,
            }
        );
        return (image, lineImage, label);
    }

    /// <summary>A tree drawn as tiers from left to right: a skill opens those in the next tier.</summary>
    static Node TierPage(Node trees, string name, int tree, int[][] tiers, Func<GAME_MANAGER?> gm, List<Node> markers)
    {
        var page = Page(trees, name);
        page.AddComponent(Stack.Row(0, new(10, 0), Align.Center, fillCross: true));
        for (int t = 0; t < tiers.Length; t++)
        {
            if (t > 0)
                Arrow(page);
            var column = Widgets.Box(page, "Tier " + (t + 1));
            column.GetComponent<UiRect>()!.Width = 84;
            column.AddComponent(new Stack { Spacing = 28, MainAlign = Align.Center });
            // The variable of a foreach is new in each round, so each tile's handler keeps its own
            // number. Find must know the number: the mark after it only silences the compiler, and
            // an unknown one would pass null to the tile.
            foreach (int index in tiers[t])
                SkillTile.Tall(column, SkillTree.Find(tree, index)!, () => Select(gm, markers, index));
        }
        return page;
    }

    /// <summary>The hobby tree: independent branches, one a row.</summary>
    static Node ChainPage(Node trees, int[][] chains, Func<GAME_MANAGER?> gm, List<Node> markers)
    {
        var page = Page(trees, "Hobby tree");
        page.AddComponent(
            new Stack
            {
                Spacing = 6,
                Padding = new(40, 10),
                MainAlign = Align.Center,
                CrossAlign = Align.Start,
            }
        );
        foreach (var chain in chains)
        {
            var row = Widgets.Row(page, "Branch " + chain[0], 4, Align.Center);
            for (int i = 0; i < chain.Length; i++)
            {
                if (i > 0)
                    Arrow(row);
                // Copied out because the handler runs after the loop, when the shared i has moved
                // on. For the row 4, 5 it would stand at 2, and chain[i] would be out of range.
                int index = chain[i];
                SkillTile.Wide(row, SkillTree.Find(SkillTree.Hobby, index)!, () => Select(gm, markers, index));
            }
        }
        return page;
    }

    /// <summary>
    /// The three pages fill the same area, so each starts hidden and only one should be shown at a
    /// time.
    /// </summary>
    static Node Page(Node trees, string name)
    {
        var page = Widgets.Box(trees, name);
        page.GetComponent<UiRect>()!.Stretch();
        page.SetActive(false);
        return page;
    }

    static void Arrow(Node parent)
    {
        var cell = Widgets.Box(parent, "Arrow");
        cell.GetComponent<UiRect>()!.Size = new(14, 18);
        cell.AddComponent(Stack.Row(0, align: Align.Center));
        Widgets.Icon(cell, Icons.ChevronRight, 16, UiLook.DimBeige);
    }

    /// <summary>The story markers belong to the screen: a new selection clears them before the hub decides.</summary>
    static void Select(Func<GAME_MANAGER?> gm, List<Node> markers, int index)
    {
        foreach (var m in markers)
            m.SetActive(false);
        // Only the number is passed, though 1 exists in all three trees, so the hub has to know
        // from elsewhere which tree is open. With no hub the markers are cleared and nothing is
        // selected.
        gm()?._SELECT_SKILL(index);
    }

    static Node Marker(Node parent, Text text, int icon, Rgba color)
    {
        var row = Widgets.Row(parent, "Marker " + text.En, 8, Align.Center);
        Widgets.Icon(row, icon, 20, color);
        Widgets.Word(row, text, UiLook.SmallSize + 1, color, FontWeight.SemiBold);
        row.SetActive(false);
        return row;
    }

    /// <summary>
    /// Closing the window and pressing Cancel make the same hub call, so only the Learn button or
    /// its Enter key accepts.
    /// </summary>
    static Node Confirmation(Node canvas, Func<GAME_MANAGER?> gm)
    {
        var shade = Widgets.Shade(canvas, "Learn the skill");
        var panel = Panel.Create(shade, "Window", ConfirmTitle, 460, color: UiLook.Window);
        panel.OnClose = () => gm()?.CANCEL_GET_SKILL();
        var ask = Widgets.Text(panel.Content, "", UiLook.BodySize, UiLook.BrightBeige, name: "Question");
        // Put on the shade, the node that the hub receives as GET_SKILL_UI, so that each showing
        // rewrites the question.
        shade.AddComponent(new ConfirmText { Owner = gm, Ask = ask });
        var row = Widgets.Box(panel.Content, "Choices");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(row, Cancel, () => gm()?.CANCEL_GET_SKILL()).Flex();
        var yes = Widgets.Button(row, Learn, () => gm()?.ACCEPT_GET_SKILL(), Icons.Star, Key.Enter).Flex();
        Dialogs.MakeMain(yes);
        shade.SetActive(false);
        return shade;
    }

    /// <summary>Names the chosen skill and its price as the question shows.</summary>
    sealed class ConfirmText : Component
    {
        public Func<GAME_MANAGER?> Owner = null!;
        public Label Ask = null!;

        /// <summary>
        /// The title label and SKILL_COST_ are read at this moment only, so both must be set before
        /// the window is shown. With the title Medic and a cost of 2 the English question is: Learn
        /// "Medic" for 2 points?
        /// </summary>
        protected override void OnEnable()
        {
            if (Owner() is { } gm)
                Ask.Text = ConfirmAsk.Format(gm.SKILL_DESCR_TITLE_TXT.Text, gm.SKILL_COST_);
        }
    }

    /// <summary>Says why a locked skill can't be learned yet, where no other marker does.</summary>
    sealed class LockedHint : Component
    {
        public Func<GAME_MANAGER?> Owner = null!;
        public Node Line = null!;

        /// <summary>
        /// Polls the result of the hub's choices in the late step, after the frame's ordinary
        /// updates, so the line needs no call from the hub.
        /// </summary>
        protected override void OnLateFrame()
        {
            if (Owner() is not { } gm)
                return;
            // One true entry is enough to hide the line. An owned skill has SKILL_USED_OBJ
            // showing, so the line stays hidden; a skill with the button off and no marker up is
            // taken as locked and gets the line.
            bool other =
                gm.GET_SKILL_BTN.Interactable
                || gm.MALO_SKILLS_OBJ.ActiveSelf
                || gm.SKILL_USED_OBJ.ActiveSelf
                || gm.NEED_MAX_UI.ActiveSelf
                || gm.NEED_KIRILL_UI.ActiveSelf
                || gm.NEED_BORIS_UI.ActiveSelf;
            Line.SetActive(!other);
        }
    }
}
