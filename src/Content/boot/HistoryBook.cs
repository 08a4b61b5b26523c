using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Content.Boot;

/// <summary>
/// The history book of the region, whose eighteen pages the player finds scattered about; a page not yet found
/// shows a torn leaf that says where to look. The book is a paper spread in a leather cover.
/// </summary>
public static class HistoryBook
{
    public static readonly Text Title = new("Летопись Веза", "The chronicle of Vez");
    public static readonly Text MissingTitle = new("Страница не найдена", "Page not found");
    public static readonly Text MissingBody = new(
        "Эта страница ещё не найдена. Листы летописи разбросаны по округе: загляните в заброшенные дома, к вышкам и на старые стоянки.",
        "This page has not been found yet. The chronicle's leaves are scattered about the region: look in abandoned houses, by the towers and at old camps."
    );

    static readonly (string RuTitle, string EnTitle, string Ru, string En)[] Pages =
    [
        (
            "Река",
            "The river",
            "Задолго до дорог здесь была только река Вез. По её берегам ставили первые заимки охотники и рыбаки, а лодки были единственным путём через лес.",
            "Long before the roads there was only the river Vez. Hunters and fishermen set their first cabins on its banks, and boats were the only way through the forest."
        ),
        (
            "Жуково",
            "Zhukovo",
            "Деревню Жуково основали семь семей, пришедших с севера. Они вырубили поляну у ручья, поставили избы и первую мельницу.",
            "The village of Zhukovo was founded by seven families who came from the north. They cleared a glade by the brook and built log houses and the first mill."
        ),
        (
            "Старый тракт",
            "The old track",
            "Через болото проложили гать, и по ней пошли обозы с зерном и пушниной. Следы гати и сейчас видны у топей.",
            "A corduroy road was laid across the swamp, and carts with grain and furs began to travel it. Its logs can still be seen by the bog."
        ),
        (
            "Ярмарка",
            "The fair",
            "Каждую осень на берегу собиралась ярмарка. Торговали мёдом, лыком, рыбой и железом из города за рекой.",
            "Every autumn a fair gathered on the riverbank. People traded honey, bast, fish and iron from the town across the river."
        ),
        (
            "Пожар",
            "The fire",
            "Сухим летом лес загорелся от молнии. Жители три дня таскали воду из реки и спасли деревню, но половина бора сгорела.",
            "In a dry summer lightning set the forest alight. The villagers carried water from the river for three days and saved the village, but half the pine wood burned."
        ),
        (
            "Железная дорога",
            "The railway",
            "Через долину провели железную дорогу, и у полустанка вырос посёлок. Впервые сюда пришёл паровоз, и вся округа вышла его встречать.",
            "A railway was laid through the valley, and a settlement grew by the halt. The first steam engine arrived, and the whole region came out to meet it."
        ),
        (
            "Лесопилка",
            "The sawmill",
            "У реки построили лесопилку. Брёвна сплавляли по воде, а доски везли к станции на подводах.",
            "A sawmill was built by the river. Logs were floated down the water, and planks were carted to the station."
        ),
        (
            "Южный",
            "Yuzhny",
            "Посёлок у станции разросся в город Южный: появились школа, больница и первые каменные дома.",
            "The settlement by the station grew into the town of Yuzhny: a school, a hospital and the first brick houses appeared."
        ),
        (
            "Трудные годы",
            "Hard years",
            "В трудные годы деревни опустели: мужчины ушли, а поля пахали женщины и старики. Многие избы с тех пор так и стоят заколоченными.",
            "In the hard years the villages emptied: the men went away, and women and old men ploughed the fields. Many houses have stood boarded up ever since."
        ),
        (
            "Колхоз",
            "The farm",
            "В Жуково организовали большое хозяйство. Пришли первые трактора, и по полям провели грунтовки, по которым ездят до сих пор.",
            "A large collective farm was set up in Zhukovo. The first tractors came, and dirt roads were laid across the fields that are still driven today."
        ),
        (
            "Приморск",
            "Primorsk",
            "На берегу озера построили порт и город Приморск. Из окрестных деревень туда переезжали работать на пристань и в рыбный цех.",
            "A port and the town of Primorsk were built on the lakeshore. People from the villages moved there to work at the pier and the fish works."
        ),
        (
            "Асфальт",
            "Asphalt",
            "Между городами положили асфальт. Дорога из Южного в Приморск стала за час, а не за полдня.",
            "Asphalt was laid between the towns. The road from Yuzhny to Primorsk took an hour instead of half a day."
        ),
        (
            "Вышки",
            "The towers",
            "На холмах поставили вышки связи. С них видно всю округу до самого озера, а старожилы помнят, как на них лазили мальчишками.",
            "Radio towers were raised on the hills. From them you can see the whole region to the lake, and the old folk remember climbing them as boys."
        ),
        (
            "Гонки",
            "The races",
            "Местные водители устроили первые гонки по лесным дорогам. Так появился гоночный клуб, а его кубки и теперь разыгрывают каждое лето.",
            "Local drivers held the first races along the forest roads. That is how the race club began, and its cups are still contested every summer."
        ),
        (
            "Закрытие",
            "The closing",
            "Лесопилку и хозяйство закрыли, и молодёжь стала уезжать в города. В Жуково остались старики да дачники.",
            "The sawmill and the farm were closed, and the young began leaving for the towns. Only old folk and summer people stayed in Zhukovo."
        ),
        (
            "Возвращение",
            "The return",
            "Новые хозяева снова запустили лесопилку, открылась компания грузоперевозок, и на дорогах опять стало людно.",
            "New owners started the sawmill again, a haulage company opened, and the roads grew busy once more."
        ),
        (
            "Экспедиция",
            "The expedition",
            "Любители бездорожья проложили маршрут через горы и болота. Пройти его до конца удаётся немногим.",
            "Off-road enthusiasts laid out a route through the mountains and the swamps. Few manage to drive it to the end."
        ),
        (
            "Новая глава",
            "A new chapter",
            "Эту страницу летописи пишете вы. Каждый рейс, каждый дом и каждая история в округе становятся частью Веза.",
            "You are writing this page of the chronicle. Every run, every house and every story in the region becomes part of Vez."
        ),
    ];

    static readonly Rgba Paper = new(0.93f, 0.88f, 0.76f, 1);
    static readonly Rgba Ink = new(0.22f, 0.16f, 0.1f, 1);
    static readonly Rgba Cover = new(0.32f, 0.18f, 0.1f, 0.98f);

    /// <summary>Builds the book, hidden, and gives the manager its pages, arrows and sounds.</summary>
    public static void Build(Node canvas, MENU_MANAGER m)
    {
        var shade = Widgets.Shade(canvas, "History");
        var panel = Panel.Create(shade, "Book", Title, 820);
        panel.Node.GetComponent<Image>()!.Color = Cover;
        panel.OnClose = m.CLOSE_HISTORY;
        var paper = Widgets.Box(panel.Content, "Paper");
        // As tall as the longest leaf, the missing one with its mark and three or four lines.
        paper.GetComponent<UiRect>()!.Height = 300;
        paper.AddComponent(
            new Image
            {
                Color = Paper,
                CornerRadius = 6,
                RaycastTarget = false,
            }
        );
        var pages = new List<Node> { Leaf(paper, MissingTitle, MissingBody, missing: true) };
        for (int i = 0; i < Pages.Length; i++)
        {
            var (rt, et, ru, en) = Pages[i];
            pages.Add(Leaf(paper, new Text($"{i + 1}. {rt}", $"{i + 1}. {et}"), new Text(ru, en), missing: false));
        }
        var arrows = Widgets.Box(panel.Content, "Arrows");
        arrows.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        arrows.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        m.HISTORY_BTN_LEFT = Widgets.Button(arrows, new Text("Назад", "Back"), m.PREV_BOOK, Icons.ChevronLeft);
        var count = Widgets.Word(arrows, "1 / 18", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
        count.Align = Align.Center;
        m.HISTORY_BTN_RIGHT = Widgets.Button(arrows, new Text("Далее", "Next"), m.NEXT_BOOK, Icons.ChevronRight);
        m.CURRENT_FRAGMENT_TXT = count;
        m.HISTORY_PAGE = [.. pages];
        m.HISTORY_UI = shade;
        m.PAGE_BOOK_SND = Sounds.Page;
        m.CLOSE_BOOK_SND = Sounds.Page;
        shade.SetActive(false);
    }

    static Node Leaf(Node paper, Text title, Text body, bool missing)
    {
        var n = Widgets.Column(paper, "Leaf " + title.En, 16, new(40, 34, 40, 30));
        var r = n.GetComponent<UiRect>()!;
        r.Stretch();
        r.AutoHeight = false;
        if (missing)
            Widgets.Icon(n, Icons.HelpCircle, 48, Ink.WithAlpha(0.5f));
        Widgets.Text(n, title, 28, Ink, FontWeight.Bold);
        var text = Widgets.Text(n, body, 20, missing ? Ink.WithAlpha(0.7f) : Ink);
        text.LineSpacing = 1.3f;
        n.SetActive(false);
        return n;
    }
}
