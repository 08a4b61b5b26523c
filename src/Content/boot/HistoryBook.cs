/*
 * Builds a hidden book window in two languages and hands its parts to the menu manager, which
 * turns its pages and closes it. Build makes the cover, the paper and the arrow row, and calls
 * Leaf once for the shared "not found" leaf and once for each entry of Pages. The leaves lie on
 * top of one another, all inactive, in a list where index 0 is the "not found" leaf and page N is
 * at index N. The class keeps no changing state: once Build returns, the manager's fields are the
 * way to reach the book. Build therefore has to run before the manager shows the book or turns a
 * page.
 */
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
    /// <summary>
    /// Each Text takes the Russian wording first and the English second, and swapping them compiles
    /// without complaint. This one heads the panel that holds the book.
    /// </summary>
    public static readonly Text Title = new("Летопись Веза", "The chronicle of Vez");
    /// <summary>
    /// Carries no number, unlike the titles of the real pages, because one leaf stands in for every
    /// page still to be found.
    /// </summary>
    public static readonly Text MissingTitle = new("Страница не найдена", "Page not found");
    /// <summary>
    /// Has to make sense for any page, since the same leaf is shared, so it names neither a number
    /// nor a subject.
    /// </summary>
    public static readonly Text MissingBody = new(
        "Эта страница ещё не найдена. Листы летописи разбросаны по округе; каждый найденный лист встаёт в книгу на своё место.",
        "This page has not been found yet. The chronicle's leaves are scattered about the region; every leaf you find takes its own place in the book."
    );

    /// <summary>
    /// The order here is the order of the book: a page's number and its index in the manager's list
    /// both come from its position, so an entry put in the middle renumbers all that follow. Each
    /// body is two paragraphs parted by a blank line (\n\n), and the paper's fixed height is chosen
    /// for that length. The last entry speaks of every leaf being gathered, so it belongs at the
    /// end. A nineteenth entry would get its leaf from the loop, but the "1 / 18" caption in Build
    /// is written by hand.
    /// </summary>
    static readonly (string RuTitle, string EnTitle, string Ru, string En)[] Pages =
    [
        (
            "Река",
            "The river",
            "Задолго до дорог здесь была только река Вез. По её берегам ставили первые заимки охотники и рыбаки, а лодки были единственным путём через лес.\n\nЛетом по реке сплавлялись к морю, зимой ездили по льду на санях. Старые названия перекатов и омутов помнят до сих пор, а у моста и теперь ловится щука.",
            "Long before the roads there was only the river Vez. Hunters and fishermen set their first cabins on its banks, and boats were the only way through the forest.\n\nIn summer people floated down to the sea, in winter they drove sledges on the ice. The old names of the rapids and pools are still remembered, and pike are still caught by the bridge."
        ),
        (
            "Жуково",
            "Zhukovo",
            "Деревню Жуково основали семь семей, пришедших с севера. Они вырубили поляну у ручья, поставили избы и первую мельницу.\n\nЗемля оказалась доброй: рожь, лён и огороды кормили деревню круглый год. Улица Солнечная, где теперь стоит ваш дом, была первой улицей Жуково.",
            "The village of Zhukovo was founded by seven families who came from the north. They cleared a glade by the brook and built log houses and the first mill.\n\nThe soil was kind: rye, flax and kitchen gardens fed the village all year. Solnechnaya street, where your house stands now, was Zhukovo's first street."
        ),
        (
            "Старый тракт",
            "The old track",
            "Через болото проложили гать, и по ней пошли обозы с зерном и пушниной. Следы гати и сейчас видны у топей.\n\nВозчики ночевали у костров и рассказывали, что в тумане над болотом видны огни. Кто ехал ночью, тот держался середины гати и не сворачивал — это правило пригодится и вашей машине.",
            "A corduroy road was laid across the swamp, and carts with grain and furs began to travel it. Its logs can still be seen by the bog.\n\nThe carters slept by campfires and told of lights over the swamp in the fog. Whoever drove at night kept to the middle of the track and never turned off it, a rule your car will do well to keep too."
        ),
        (
            "Ярмарка",
            "The fair",
            "Каждую осень на берегу собиралась ярмарка. Торговали мёдом, лыком, рыбой и железом из города за рекой.\n\nНа ярмарке меняли лошадей, играли свадьбы и заключали сделки на целый год. Говорят, самые удачливые купцы возвращались домой с пустыми телегами и полными кошельками.",
            "Every autumn a fair gathered on the riverbank. People traded honey, bast, fish and iron from the town across the river.\n\nAt the fair horses changed hands, weddings were held and deals were struck for the whole year. They say the luckiest merchants went home with empty carts and full purses."
        ),
        (
            "Пожар",
            "The fire",
            "Сухим летом лес загорелся от молнии. Жители три дня таскали воду из реки и спасли деревню, но половина бора сгорела.\n\nНа гари потом выросли берёзы и осины, а старые сосны остались только на холмах. С тех пор в Жуково не оставляют костёр без присмотра и тушат его до последней искры.",
            "In a dry summer lightning set the forest alight. The villagers carried water from the river for three days and saved the village, but half the pine wood burned.\n\nBirch and aspen grew on the burnt ground later, and the old pines were left only on the hills. Ever since, nobody in Zhukovo leaves a campfire unwatched, and every fire is put out to the last spark."
        ),
        (
            "Железная дорога",
            "The railway",
            "Через долину провели железную дорогу, и у полустанка вырос посёлок. Впервые сюда пришёл паровоз, и вся округа вышла его встречать.\n\nПо рельсам повезли лес, зерно и почту, а из города приехали первые учителя и врачи. Поезда ходят по той же насыпи и сегодня, и их гудок слышен далеко за лесом.",
            "A railway was laid through the valley, and a settlement grew by the halt. The first steam engine arrived, and the whole region came out to meet it.\n\nThe rails carried timber, grain and the mail, and the first teachers and doctors came from the city. Trains still run along the same embankment today, and their horn carries far beyond the forest."
        ),
        (
            "Лесопилка",
            "The sawmill",
            "У реки построили лесопилку. Брёвна сплавляли по воде, а доски везли к станции на подводах.\n\nЛесопилка дала работу половине округи: одни валили лес, другие возили, третьи пилили. Доски из Веза шли на дома далеко отсюда, а опилки жители брали бесплатно для своих дворов.",
            "A sawmill was built by the river. Logs were floated down the water, and planks were carted to the station.\n\nThe sawmill gave work to half the region: some felled the trees, some hauled them and some sawed them. Planks from Vez went into houses far from here, and the villagers took the sawdust for their yards for free."
        ),
        (
            "Южный",
            "South City",
            "Посёлок у станции разросся в город Южный: появились школа, больница и первые каменные дома.\n\nНа площади открыли рынок и почту, а на окраине — мастерские, где чинили телеги, а потом и машины. Южный и теперь главный город округи: здесь рынок прицепов и самые оживлённые улицы.",
            "The settlement by the station grew into South City: a school, a hospital and the first brick houses appeared.\n\nA market and a post office opened on the square, and workshops on the edge of town mended carts and later cars. South City is still the region's main town, with the trailer market and the busiest streets."
        ),
        (
            "Трудные годы",
            "Hard years",
            "В трудные годы деревни опустели: мужчины ушли, а поля пахали женщины и старики. Многие избы с тех пор так и стоят заколоченными.\n\nЛюди делились последним: хлеб пекли на всю улицу, а письма читали вслух у колодца. Память о тех годах хранят в каждой семье, и в Жуково до сих пор не выбрасывают старых вещей.",
            "In the hard years the villages emptied: the men went away, and women and old men ploughed the fields. Many houses have stood boarded up ever since.\n\nPeople shared their last crust: bread was baked for the whole street, and letters were read aloud by the well. Every family keeps the memory of those years, and in Zhukovo nobody throws old things away even now."
        ),
        (
            "Колхоз",
            "The farm",
            "В Жуково организовали большое хозяйство. Пришли первые трактора, и по полям провели грунтовки, по которым ездят до сих пор.\n\nОсенью на уборку выходила вся деревня, а зерно возили на станцию машинами. В дождь грунтовки раскисали так, что трактор вытаскивал грузовики, — с тех пор здесь ценят полный привод.",
            "A large collective farm was set up in Zhukovo. The first tractors came, and dirt roads were laid across the fields that are still driven today.\n\nIn autumn the whole village turned out for the harvest, and the grain went to the station by lorry. In rain the tracks went so soft that a tractor had to pull the lorries out, which is why all-wheel drive is prized here."
        ),
        (
            "Приморск",
            "Primorsk",
            "На берегу моря построили порт и город Приморск. Из окрестных деревень туда переезжали работать на пристань и в рыбный цех.\n\nВ порт приходили корабли с грузами со всего света, а отсюда уходили лес и зерно. Приморск и теперь живёт морем: в порт везут грузы со всей округи, а вечером набережная полна гуляющих.",
            "A port and the town of Primorsk were built on the seashore. People from the villages moved there to work at the pier and the fish works.\n\nShips brought cargo from all over the world, and timber and grain left from here. Primorsk still lives by the sea: loads from the whole region go to its port, and in the evening the seafront is full of walkers."
        ),
        (
            "Асфальт",
            "Asphalt",
            "Между городами положили асфальт. Дорога из Южного в Приморск стала занимать час, а не полдня.\n\nВдоль трассы выросли заправки, кафе и мотель в Мирном. Грунтовки к деревням так и остались грунтовками, и по ним по-прежнему проезжает не каждая машина.",
            "Asphalt was laid between the towns. The road from South City to Primorsk took an hour instead of half a day.\n\nFuel stations, cafés and the motel in Mirnoe grew up along the highway. The tracks to the villages stayed tracks, and not every car gets along them even now."
        ),
        (
            "Вышки",
            "The towers",
            "На холмах поставили вышки связи. С них видно всю округу до самого моря, а старожилы помнят, как на них лазили мальчишками.\n\nВ телефоне появилась связь даже в лесу, и застрявший водитель мог позвать помощь. Говорят, один отшельник до сих пор следит за вышками и ждёт, кто поможет ему их поправить.",
            "Radio towers were raised on the hills. From them you can see the whole region to the sea, and the old folk remember climbing them as boys.\n\nPhones worked even in the forest, and a stuck driver could call for help. They say a hermit still watches over the towers and waits for someone to help him set them right."
        ),
        (
            "Гонки",
            "The races",
            "Местные водители устроили первые гонки по лесным дорогам. Так появился гоночный клуб, а его кубки и теперь разыгрывают каждое лето.\n\nПобеждал не тот, у кого мотор мощнее, а тот, кто знал каждую яму. Старые гонщики советуют: перед стартом заправься, почини машину и не гони там, где не видишь дороги.",
            "Local drivers held the first races along the forest roads. That is how the race club began, and its cups are still contested every summer.\n\nThe winner was not the one with the strongest engine but the one who knew every pothole. Old racers advise: fill up and mend the car before the start, and don't push where you can't see the road."
        ),
        (
            "Закрытие",
            "The closing",
            "Лесопилку и хозяйство закрыли, и молодёжь стала уезжать в города. В Жуково остались старики да дачники.\n\nПоля заросли, дороги разбили, а на станции перестали останавливаться поезда. Но каждое лето в деревню возвращались внуки, и дом на Солнечной ждал своего хозяина.",
            "The sawmill and the farm were closed, and the young began leaving for the towns. Only old folk and summer people stayed in Zhukovo.\n\nThe fields grew wild, the roads broke up, and the trains stopped calling at the halt. But every summer the grandchildren came back to the village, and the house on Solnechnaya waited for its owner."
        ),
        (
            "Возвращение",
            "The return",
            "Новые хозяева снова запустили лесопилку, открылась компания грузоперевозок «ЛидерГруз», и на дорогах опять стало людно.\n\nВ деревни вернулся свет, на заправках — очереди, а в автосервисах — работа. Округе нужны водители, которые не боятся грязи и дальней дороги.",
            "New owners started the sawmill again, the haulage company CargoLeader opened, and the roads grew busy once more.\n\nThe power came back to the villages, queues to the fuel stations and work to the service stations. The region needs drivers who aren't afraid of mud or a long road."
        ),
        (
            "Экспедиция",
            "The expedition",
            "Любители бездорожья проложили маршрут через горы и болота. Пройти его до конца удаётся немногим.\n\nНа маршрут едут на подготовленной машине с лебёдкой, запасом топлива и штурманом. Кто дошёл до конца, оставляет своё имя на камне у последнего перевала.",
            "Off-road enthusiasts laid out a route through the mountains and the swamps. Few manage to drive it to the end.\n\nThey set out in a prepared car with a winch, spare fuel and a navigator. Whoever reaches the end leaves their name on the stone by the last pass."
        ),
        (
            "Новая глава",
            "A new chapter",
            "Эту страницу летописи пишете вы. Каждый рейс, каждый дом и каждая история в округе становятся частью Веза.\n\nСобрав все листы, вы прочли всю летопись — от первых заимок на реке до сегодняшнего дня. Что будет дальше, решит тот, кто сейчас сидит за рулём.",
            "You are writing this page of the chronicle. Every run, every house and every story in the region becomes part of Vez.\n\nWith every leaf gathered you have read the whole chronicle, from the first cabins on the river to this day. What comes next is up to whoever is at the wheel now."
        ),
    ];

    /// <summary>
    /// Channels run from 0 to 1, so this is about 237, 224, 194 on a scale of 255. It is fully
    /// opaque, which keeps the dark cover from dulling the sheet under the text.
    /// </summary>
    static readonly Rgba Paper = new(0.93f, 0.88f, 0.76f, 1);
    /// <summary>
    /// Dark brown for everything written on a leaf. The "not found" leaf uses the same colour at a
    /// lower alpha, so changing it here keeps both kinds of leaf in step.
    /// </summary>
    static readonly Rgba Ink = new(0.22f, 0.16f, 0.1f, 1);
    /// <summary>
    /// Replaces the colour of the panel's own background in Build; the alpha of 0.98 leaves it very
    /// slightly see-through.
    /// </summary>
    static readonly Rgba Cover = new(0.32f, 0.18f, 0.1f, 0.98f);

    /// <summary>Builds the book, hidden, and gives the manager its pages, arrows and sounds.</summary>
    public static void Build(Node canvas, MENU_MANAGER m)
    {
        // The root of the whole book: panel, paper, leaves and arrows all hang under it, so
        // switching this one node on or off shows or hides everything. A second call with the same
        // manager would make another book and overwrite the manager's references, leaving the
        // first one hidden on the canvas.
        var shade = Widgets.Shade(canvas, "History");
        var panel = Panel.Create(shade, "Book", Title, 820);
        // Relies on Panel.Create having put an Image on the panel's node; without one, this line
        // throws a null reference when the menu is built.
        panel.Node.GetComponent<Image>()!.Color = Cover;
        // Closing the panel goes through the manager instead of just hiding the shade here, so the
        // manager gets to run its own closing steps.
        panel.OnClose = m.CLOSE_HISTORY;
        var paper = Widgets.Box(panel.Content, "Paper");
        // As tall as the longest leaf: a title and two paragraphs.
        paper.GetComponent<UiRect>()!.Height = 350;
        // The sheet is an image on the parent of the leaves, so it is drawn once behind whichever
        // leaf is active, and the leaves need no background of their own. It takes no raycasts,
        // being there only to be looked at.
        paper.AddComponent(
            new Image
            {
                Color = Paper,
                CornerRadius = 6,
                RaycastTarget = false,
            }
        );
        // The "not found" leaf must go in first. It takes index 0, which shifts the real pages up
        // by one and makes a page's number equal to its index.
        var pages = new List<Node> { Leaf(paper, MissingTitle, MissingBody, missing: true) };
        // Adds the leaves in table order. For i = 0 the title becomes "1. The river" and the leaf
        // lands at index 1; for i = 17 it becomes "18. A new chapter" at index 18, giving 19 nodes
        // in all.
        for (int i = 0; i < Pages.Length; i++)
        {
            // Unpacked by position, not by name: both titles come first, then both bodies, each
            // pair Russian before English. Reordering the tuple's fields would mix up titles and
            // bodies without an error, as all four are strings.
            var (rt, et, ru, en) = Pages[i];
            pages.Add(Leaf(paper, new Text($"{i + 1}. {rt}", $"{i + 1}. {et}"), new Text(ru, en), missing: false));
        }
        var arrows = Widgets.Box(panel.Content, "Arrows");
        arrows.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        // Children stand in the order they are added, so the back button, the counter and the next
        // button must be created in that sequence. fillCross stretches them to the row's height,
        // set just above.
        arrows.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        m.HISTORY_BTN_LEFT = Widgets.Button(arrows, new Text("Назад", "Back"), m.PREV_BOOK, Icons.ChevronLeft);
        // The starting caption is a literal, and its 18 has to match the number of entries in
        // Pages. The label is kept in a variable because the manager receives it below as the text
        // for the current page.
        var count = Widgets.Word(arrows, "1 / 18", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
        count.Align = Align.Center;
        // The step that follows moves child 0 of this button to the last place, so it depends on
        // Widgets.Button adding the icon before the caption. The back button keeps the default
        // order, with its arrow on the left.
        m.HISTORY_BTN_RIGHT = Widgets.Button(arrows, new Text("Далее", "Next"), m.NEXT_BOOK, Icons.ChevronRight);
        // The forward arrow points away from its caption.
        m.HISTORY_BTN_RIGHT.Node.Children[0].SetSiblingIndex(m.HISTORY_BTN_RIGHT.Node.Children.Count - 1);
        m.CURRENT_FRAGMENT_TXT = count;
        // Copies the list in its built order, and that order is what links a page's number to its
        // node. Sorting it or leaving out the first entry would show the wrong leaf for a number.
        m.HISTORY_PAGE = [.. pages];
        m.HISTORY_UI = shade;
        m.PAGE_BOOK_SND = Sounds.Page;
        // Closing the book plays the same sound as turning a page; the manager has a separate
        // field for each, so either can be changed alone.
        m.CLOSE_BOOK_SND = Sounds.Page;
        // Done last, once everything is in place, so the book starts closed and appears when its
        // root node is activated.
        shade.SetActive(false);
    }

    /// <summary>
    /// Makes one leaf and returns its node, inactive, for the caller to put in the list. The
    /// missing flag affects looks alone: it adds the question mark icon and fades the body, while
    /// layout and title style stay the same.
    /// </summary>
    static Node Leaf(Node paper, Text title, Text body, bool missing)
    {
        // The node is named after the English title, number included, such as "Leaf 1. The river",
        // which tells the leaves apart in the node tree whatever language the player uses.
        var n = Widgets.Column(paper, "Leaf " + title.En, 16, new(40, 34, 40, 30));
        var r = n.GetComponent<UiRect>()!;
        // Every leaf fills the same sheet, so they all overlap and a page turn is just one node
        // switched off and another switched on.
        r.Stretch();
        // Keeps the height given by the stretch instead of letting the column size itself to its
        // contents. A short leaf thus still covers the sheet, but a longer text does not make the
        // paper grow.
        r.AutoHeight = false;
        // Added before the title, so the icon stands above it in the column.
        if (missing)
            Widgets.Icon(n, Icons.HelpCircle, 48, Ink.WithAlpha(0.5f));
        Widgets.Text(n, title, 28, Ink, FontWeight.Bold);
        // The faded ink of the "not found" body, at 0.7, sets it apart from a real page; its icon
        // is fainter still, at 0.5.
        var text = Widgets.Text(n, body, 20, missing ? Ink.WithAlpha(0.7f) : Ink);
        text.LineSpacing = 1.3f;
        // Leaves start hidden because they share one rectangle, and two active at once would print
        // over each other. Nothing in this class activates one, so opening the book takes both the
        // root and a leaf being switched on.
        n.SetActive(false);
        return n;
    }
}
