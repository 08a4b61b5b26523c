/*
 * Holds the help book's text in Russian and English as an ordered list of categories with their
 * pages. Readers go through All, which runs Build on its first read and keeps the result, so later
 * reads get the same objects. The three pages of the Controls category get their bodies from Keys,
 * which asks K for each control's key names and sets them into numbered placeholders; all the
 * other pages are made by P from plain strings. HelpPanel.Build walks the list by index, so the
 * order written here is the order in the window. The binding table is read while Build runs, so it
 * must be usable before All is first read.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Boot;

/// <summary>
/// The help book: thirteen categories and their pages. The keys named on the control pages are read from the
/// binding table, so that the pages always tell the keys that work.
/// </summary>
public static class HelpTexts
{
    /// <summary>
    /// One page as HelpPanel.Page draws it: the icon and Title in the head, Body under them as a
    /// single text widget. That is why paragraphs are parted inside the string, by a double line
    /// break, and not by separate fields. Icon is a plain int taken from the Icons constants, so
    /// the compiler would accept any number. The space is fixed: the page area is 456 high and
    /// loses 22 at the top and at the bottom, which leaves 412. The head's 40 high icon brings that
    /// down to 372 for the gap and the body, and the longer language has to fit too.
    /// </summary>
    public sealed record Page(Text Title, Text Body, int Icon);

    /// <summary>
    /// Pages are kept in reading order, and HelpPanel turns them into a node array at the
    /// category's own index. Each category built here has at least one page. The array can be
    /// written to, and All hands the same objects to each reader, so a replaced element would be
    /// seen by everyone who reads the list afterwards; treat it as read-only. Record equality
    /// compares Pages by reference: two categories with equal pages in different arrays are not
    /// equal.
    /// </summary>
    public sealed record Category(Text Title, Page[] Pages);

    /// <summary>
    /// A control's keys as their caps show them, joined for a page; a key whose cap is a mark (a comma, a slash) is
    /// quoted, so that it doesn't read as the sentence's own punctuation.
    /// </summary>
    static string K(Control c, string open, string close) =>
        string.Join(
            " / ",
            Controls.Of(c).Keys.Select(Widgets.KeyName).Select(n => n.Length == 1 && char.IsPunctuation(n[0]) ? open + n + close : n)
        );

    /// <summary>
    /// Makes a page's body in both languages from one list of controls, where placeholder {n}
    /// stands for the control at position n, counted from zero. The numbers belong to the page and
    /// not to the control: Control.Brake is {1} on the wheel page but {2} on the page for walking.
    /// Each language may use the numbers in its own order. Add a new control at the end of the
    /// list, because one put in the middle shifts the numbers after it in both texts. The wheel
    /// page passes 30 controls, for {0} to {29}.
    /// </summary>
    static Text Keys(string ru, string en, params Control[] controls)
    {
        // One string per control, in the order of the list, so that the array index equals the
        // placeholder number. K joins several keys with a slash and quotes only a name that is a
        // single punctuation character. A control on the keys W and comma becomes W / «,» here,
        // while a longer name such as Esc stays bare. Characters that .NET classes as symbols,
        // such as = or +, are not punctuation and stay bare too, but the hyphen is quoted. A
        // control with no keys gives an empty string, and the sentence then has nothing at that
        // place.
        object[] ruNames = [.. controls.Select(c => K(c, "«", "»"))];
        // The names are worked out a second time because the quotation marks are part of each
        // string and differ by language. The escapes are the English opening and closing double
        // quotes, so the same W and comma come out as W / “,” in this array.
        object[] enNames = [.. controls.Select(c => K(c, "\u201C", "\u201D"))];
        // Russian goes first, as Text takes its two languages in that order. Format throws a
        // FormatException when a text names a number that has no control, for instance {30} with
        // 30 controls; a control that no text names is dropped without a word. So after an edit
        // compare the highest number in both strings with the length of the list. A literal brace
        // in these texts must be doubled. The arguments are already strings, so the invariant
        // culture changes nothing in them.
        return new(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, ru, ruNames),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, en, enNames)
        );
    }

    /// <summary>
    /// Shorthand for a page with no key names from the binding table. The four texts come as
    /// Russian title, English title, Russian body, English body; all are strings, so a swapped pair
    /// still compiles and shows up only as the wrong language on screen. The body isn't run through
    /// string.Format: braces are ordinary characters here, and a placeholder such as {0} would be
    /// shown as it stands. Pages that name bound keys are therefore written with the Page
    /// constructor and Keys. Figures in the bodies, such as the debt of 10 000 that locks a home,
    /// are typed by hand in both languages, so a changed game rule means editing both strings.
    /// </summary>
    static Page P(string ruTitle, string enTitle, string ru, string en, int icon) => new(new(ruTitle, enTitle), new(ru, en), icon);

    /// <summary>
    /// The way in to the book. The first read builds all the categories, including the lookups of
    /// key names, and later reads cost no more than a null check. The result is never null.
    /// HelpPanel reads it once into a local and uses the position in the list as the category's
    /// number, so the order must not change between reads; returning one kept array guarantees
    /// that.
    /// </summary>
    public static IReadOnlyList<Category> All => all ??= Build();

    /// <summary>
    /// Null until All is first read. It is assigned only when Build has returned, so a half-made
    /// book is never kept: if Build throws, for instance on a wrong placeholder number, this stays
    /// null and the next read tries again. An initializer calling Build would behave otherwise. The
    /// binding table would be read while the type is being initialized, and an exception there
    /// would make every later use of the class fail with a TypeInitializationException.
    /// </summary>
    static Category[]? all;

    /// <summary>
    /// Writes out the whole book in display order, categories from top to bottom and pages from
    /// first to last. HelpPanel makes its buttons and nodes from whatever is listed, so a new page
    /// or category needs no registration elsewhere in the panel's code. A new category does need
    /// room, though, as the titles nearly fill the fixed height of the left column. The Controls
    /// pages pass their titles as Text and their bodies through Keys, since P accepts only strings.
    /// Not each key in the book is looked up: Esc on the Screens page, for one, is written into the
    /// sentence itself.
    /// </summary>
    static Category[] Build() =>
        [
            new(
                new("Управление", "Controls"),
                [
                    new(
                        new("За рулём", "At the wheel"),
                        Keys(
                            "Газ — {0}, тормоз и задний ход — {1}, руль — {2} и {3}, ручной тормоз — {4}. Двигатель заводится, пока держите {5}; выйти из машины — {6}.\n\nС ручной коробкой передачи переключают {7} (выше) и {8} (ниже). Привод меняет {9}, пониженную передачу включает {10}, круиз-контроль — {11}, лебёдку — {12}.\n\nСигнал — {13}, фары — {14}, поворотники — {15} и {16}, аварийка — {17}, ремень — {18}, дворники — {19}, омыватель — {20}. Вид камеры — {21}, боковая панель — {22}, радио — {23}.\n\nНа странице «Ассистенты» боковой панели ({24}) включаются и выключаются ABS ({25}), ESP ({26}), TCS ({27}) и подруливание ({28}); с автоматом там же селектор D, N, R ({29}).",
                            "Accelerate with {0}, brake and reverse with {1}, steer with {2} and {3}, pull the handbrake with {4}. Hold {5} to start the engine; get out with {6}.\n\nWith a manual gearbox {7} shifts up and {8} down. {9} changes the drive, {10} the low range, {11} the cruise control and {12} the winch.\n\nHorn {13}, headlights {14}, indicators {15} and {16}, hazards {17}, seat belt {18}, wipers {19}, washer {20}. Camera view {21}, side panel {22}, radio {23}.\n\nThe side panel's Assists page ({24}) turns ABS ({25}), ESP ({26}), TCS ({27}) and the steer assist ({28}) on and off; with the automatic it holds the D, N, R lever too ({29}).",
                            Control.Gas,
                            Control.Brake,
                            Control.SteerLeft,
                            Control.SteerRight,
                            Control.Handbrake,
                            Control.EngineStart,
                            Control.EnterExitCar,
                            Control.GearUp,
                            Control.GearDown,
                            Control.DriveMode,
                            Control.LowRange,
                            Control.Cruise,
                            Control.Winch,
                            Control.Horn,
                            Control.Headlights,
                            Control.IndicatorLeft,
                            Control.IndicatorRight,
                            Control.HazardLights,
                            Control.Seatbelt,
                            Control.Wipers,
                            Control.Washer,
                            Control.CarCamera,
                            Control.SidePanel,
                            Control.Radio,
                            Control.DrivingAids,
                            Control.Abs,
                            Control.Esp,
                            Control.Tcs,
                            Control.SteeringHelper,
                            Control.GearLever
                        ),
                        Icons.Steering
                    ),
                    new(
                        new("Пешком", "On foot"),
                        Keys(
                            "Ходите на {0}, {1}, {2}, {3} и смотрите мышью. Бег — {4}, прыжок — {5}, присесть — {6}. Бег и прыжки быстро отнимают силы.\n\nНаведите взгляд на предмет: подсказка покажет, что с ним можно сделать. {7} выполняет подсказку, {8} — её второй вариант. Сесть в машину — {9}.\n\nБыстрый разворот — {10}, отойти по нужде — {11}. Если машина осталась далеко, {12} вернёт вас к ней.",
                            "Walk with {0}, {1}, {2} and {3} and look with the mouse. Run with {4}, jump with {5}, crouch with {6}. Running and jumping wear you out quickly.\n\nLook at a thing and a prompt tells what can be done with it: {7} does it, {8} takes its second choice. Get into the car with {9}.\n\nTurn round quickly with {10}, relieve yourself with {11}. When the car is left far behind, {12} takes you back to it.",
                            Control.Gas,
                            Control.SteerLeft,
                            Control.Brake,
                            Control.SteerRight,
                            Control.Run,
                            Control.Jump,
                            Control.Crouch,
                            Control.Use,
                            Control.UseOther,
                            Control.EnterExitCar,
                            Control.QuickTurn,
                            Control.Urinate,
                            Control.BackToCar
                        ),
                        Icons.AccountTie
                    ),
                    new(
                        new("Экраны", "Screens"),
                        Keys(
                            "Телефон — {0}, карта — {1}, рюкзак — {2}, фоторежим — {3}, пауза — {4}. В меню паузы игру можно сохранить, открыть задания, навыки и настройки.\n\nКаждая кнопка на экране нажимается мышью и показывает свою клавишу. Пока открыто окно, мышь свободна; окно закрывается крестиком или клавишей Esc.\n\nГеймпад тоже работает: выберите его в настройках управления.",
                            "Phone {0}, map {1}, backpack {2}, photo mode {3}, pause {4}. The pause menu saves the game and opens the tasks, the skills and the options.\n\nEvery button on the screen can be clicked and shows its key. While a window is open the mouse is free; a window closes with its cross or Esc.\n\nA controller works too: choose it on the control options.",
                            Control.Phone,
                            Control.Map,
                            Control.Backpack,
                            Control.PhotoMode,
                            Control.Pause
                        ),
                        Icons.Keyboard
                    ),
                ]
            ),
            new(
                new("Первые шаги", "First steps"),
                [
                    P(
                        "С чего начать",
                        "Getting started",
                        "Новая игра начинается с профиля водителя: имя, номер машины и регион, аватар, стартовый капитал и режим игры. В «Симуляторе» нужно есть, спать и следить за маслом; в «Аркаде» потребности и масло всегда полны.\n\nПотом начинается сюжет. Цели заданий показаны в строке задач вверху экрана и отмечены на карте. Стартовый капитал выплачивается в первой миссии.\n\nКогда освоитесь, заработайте первые деньги: «ЛидерГруз» даёт заказы на перевозку, а лесопилка покупает брёвна.",
                        "A new game starts with the driver's profile: the name, the number plate and region, a picture, the start money and the game mode. In Simulator you must eat, sleep and watch the oil; in Arcade the needs and the oil stay full.\n\nThen the story begins. The tasks' targets are in the task line at the top of the screen and marked on the map. The start money is paid in the first mission.\n\nOnce you know your way about, earn your first money: CargoLeader hands out haulage orders, and the sawmill buys logs.",
                        Icons.MapMarker
                    ),
                ]
            ),
            new(
                new("Потребности", "Needs"),
                [
                    P(
                        "Силы, еда и чистота",
                        "Endurance, food and cleanliness",
                        "Силы, сытость и чистота убывают со временем, пешком быстрее, чем за рулём. Когда запас на исходе, загорается значок и приходят предупреждения; пустые силы или пустой желудок отнимают здоровье.\n\nЕшьте в кафе или на кухне дома, а на природе готовьте на костре из того, что в рюкзаке. Спите дома бесплатно, в мотеле за почасовую плату или в палатке на крыше машины.\n\nЧистоту возвращают умывальник на заправке, купание в водоёме и сон.",
                        "Endurance, food and cleanliness run down with time, faster on foot than at the wheel. When one runs low its icon lights up and warnings come; an empty endurance or an empty stomach costs health.\n\nEat at a café or in a home's kitchen, and out of town cook on a campfire from what is in the backpack. Sleep at home for free, at the motel by the hour, or in a tent on the car's roof.\n\nThe washstand at a fuel station, a swim in open water and a night's sleep make you clean again.",
                        Icons.Food
                    ),
                    P(
                        "Здоровье и нужда",
                        "Health and the bladder",
                        "Аварии без ремня, падения и пустые потребности отнимают здоровье. Аптечка из рюкзака лечит сразу; аптечки и адреналин продаются в аптеке, не больше трёх каждого.\n\nКогда здоровье кончается, вы теряете сознание и приходите в себя в ближайшей больнице. Лечение платное.\n\nМочевой пузырь наполняется сам. Полный пузырь заметен на экране и со временем вредит здоровью: сходите в туалет или отойдите в кусты, держа клавишу.",
                        "Crashes without the seat belt, falls and empty needs cost health. A first-aid kit from the backpack heals at once; kits and adrenaline are sold at the pharmacy, three of each at most.\n\nWhen health runs out you collapse and come round in the nearer hospital. The treatment is paid.\n\nThe bladder fills by itself. A full one shows on the screen and in time harms your health: use a toilet, or step into the bushes and hold the key.",
                        Icons.Heart
                    ),
                ]
            ),
            new(
                new("Машина", "The car"),
                [
                    P(
                        "Топливо",
                        "Fuel",
                        "Следите за стрелкой топлива на приборной панели. На заправке подъедьте к колонке: выберите АИ-92, АИ-95 или дизель и сумму, и бак наполнится. Цены на стеле у заправки меняются, а одно из топлив иногда заканчивается.\n\nПолный привод, пониженная передача и тяжёлый груз увеличивают расход.\n\nЕсли топливо кончилось в пути, позвоните 112: оператор привезёт топливо за плату.",
                        "Watch the fuel needle on the dashboard. At a fuel station pull up to a pump, choose 92, 95 or diesel and the amount, and the tank fills. The prices on the board by the station change, and one of the fuels sometimes runs out.\n\nAll-wheel drive, the low range and a heavy load burn more fuel.\n\nIf the tank runs dry on the road, call 112: the operator brings fuel for a fee.",
                        Icons.GasStation
                    ),
                    P(
                        "Поломки и ремонт",
                        "Damage and repairs",
                        "Удары изнашивают двигатель, коробку, подвеску, шины, тормоза и рулевое; бьются стёкла, фары, зеркала, дворники и бак. После удара на пять секунд появляется панель состояния машины.\n\nИзношенный двигатель теряет мощность, тормоза иногда отказывают, шины скользят. В автосервисе выберите детали для ремонта, замените масло и отмойте машину от грязи и ржавчины.\n\nМашину, которая не может ехать, эвакуатор довезёт до автосервиса — вызовите его по 112.",
                        "Knocks wear the engine, the gearbox, the suspension, the tires, the brakes and the steering, and break the glass, the lamps, the mirrors, the wipers and the tank. After a knock the car's condition panel shows for five seconds.\n\nA worn engine loses power, worn brakes sometimes fail and worn tires slip. At the service station pick the parts to repair, change the oil, and wash the mud and the rust off.\n\nA car that can't go on is brought to the service station by the tow truck: call it on 112.",
                        Icons.Wrench
                    ),
                    P(
                        "Бездорожье",
                        "Off the road",
                        "Полный привод держит машину на скользком, пониженная передача тянет в гору и по грязи. Долгая езда на пониженной перегревает двигатель: остановитесь, откройте капот и охладите его ключом.\n\nЗастряли — в режиме лебёдки нажмите на точку крепления, чтобы забросить трос, и держите кнопку подтягивания. Броды мелкие, но глубокая вода заливает двигатель; датчик показывает глубину.\n\nСтрелки на экране и руль работают мышью, клавиши делают то же самое.",
                        "All-wheel drive keeps the car on slippery ground, and the low range pulls it up hills and through mud. A long run in low range overheats the engine: stop, open the bonnet and cool it with the tool key.\n\nStuck? In winch mode click a hook point to cast the rope there, and hold the pull button. Fords are shallow, but deep water drowns the engine; the gauge shows how deep it is.\n\nThe arrows and the wheel on the screen work with the mouse, and the keys do the same.",
                        Icons.Tractor
                    ),
                ]
            ),
            new(
                new("Работа", "Work"),
                [
                    P(
                        "ЛидерГруз",
                        "CargoLeader",
                        "Грузовая компания «ЛидерГруз» — главный заработок. Её контора отмечена на карте; войдите в дверь пешком, когда на прицепе ничего нет.\n\nВ конторе семь досок заказов: сыпучие грузы, стройматериалы, еда и напитки, опасные грузы, техника, электроника и живые животные. Некоторые доски открываются с категорией прав из автошколы или с уровнем вождения.\n\nДоски обновляются сами через некоторое время.",
                        "The haulage company CargoLeader is the main way to earn. Its office is marked on the map; walk in through its door while nothing is on the trailer.\n\nThe office has seven boards of orders: bulk goods, building materials, food and drinks, dangerous goods, machinery, electronics and live animals. Some boards open only with a driving-school licence or a driving level.\n\nThe boards are dealt afresh after a while.",
                        Icons.Truck
                    ),
                    P(
                        "Заказ",
                        "An order",
                        "Карточка заказа показывает груз и его вес, место доставки и расстояние, срок и оплату. Значки отмечают опасный, срочный, тяжёлый и особо хрупкий груз.\n\nЧем выше репутация в компании, тем дороже заказы. Выберите карточку и нажмите «Взять»: машину выведут со склада уже с прицепом и грузом.",
                        "An order's card shows the cargo and its weight, where it goes and how far, the time allowed and the pay. Marks show a dangerous, an urgent, a heavy and an extra-fragile load.\n\nThe better your reputation with the company, the better the orders pay. Pick a card and take it: the car is led out of the depot with the trailer and the load.",
                        Icons.Briefcase
                    ),
                    P(
                        "Прицепы",
                        "Trailers",
                        "Без своих прицепов компания даёт свой и берёт за него аренду из оплаты: четверть за длинный прицеп, пятую часть за остальные.\n\nСвои прицепы продаются на рынке прицепов в Южном. Выберите на главной странице конторы «свои прицепы», и аренды не будет; доступны те заказы, для которых у вас есть прицеп.\n\nС прицепом сдавайте назад медленно и не режьте повороты.",
                        "Without trailers of your own the company lends one and takes its rent from the pay: a quarter for a long trailer, a fifth for any other.\n\nTrailers of your own are sold at the trailer market in South City. Choose your own trailers on the office's main page and no rent is taken; the orders open are those you have a trailer for.\n\nWith a trailer back up slowly and take the corners wide.",
                        Icons.TruckTrailer
                    ),
                    P(
                        "В пути",
                        "On the road",
                        "Табло рейса показывает оставшееся время и состояние груза. Каждый удар и каждая яма портят груз, а опасный груз может взорваться.\n\nЦель отмечена на карте. Приложение «ЛидерГруз» в телефоне показывает рейс, позволяет отказаться от него и за плату отвезти машину обратно к компании с 6:00 до 23:00.",
                        "The haul display shows the time left and the load's condition. Every knock and every pothole damages the load, and a dangerous one can explode.\n\nThe destination is marked on the map. The CargoLeader app on the phone shows the haul, lets you give it up and, from 6:00 to 23:00, drives the car back to the company for a fee.",
                        Icons.TimerOutline
                    ),
                    P(
                        "Доставка",
                        "Delivery",
                        "Въедьте в зону разгрузки и остановитесь. Из оплаты вычитается штраф за повреждения, штраф за опоздание (у срочного груза — половина) и аренда прицепа.\n\nЗвёзды оценивают состояние груза: пять только за целый. Хорошая доставка вовремя может поднять репутацию, плохая — снижает её. После доставки игра сохраняется.",
                        "Drive into the unloading zone and stop. The pay is less the damage fine, the late fine (half of it for an urgent load) and the trailer's rent.\n\nStars rate the load's condition: five only for a whole one. A fine delivery on time may raise the reputation, a bad one lowers it. The game saves after a delivery.",
                        Icons.Star
                    ),
                    P(
                        "Неудача",
                        "Failure",
                        "Потерянный груз стоит трети оплаты и восьмой части за прицеп. Отказ от рейса стоит десятой части.\n\nАрест, больница или эвакуатор прерывают рейс без штрафа. Баланс, доставки и неудачи видны в конторе и в приложении.",
                        "A lost load costs a third of the award and an eighth for the trailer. Giving a haul up costs a tenth.\n\nAn arrest, a hospital stay or a tow ends the haul with no charge. The balance, deliveries and failures show in the office and in the app.",
                        Icons.Alert
                    ),
                    P(
                        "Лесопилка",
                        "The sawmill",
                        "Пилите деревья, грузите брёвна на прицеп и везите на лесопилку. Заказы лесопилки приходят через телефон: три в день, в её рабочие часы.\n\nЗаказ открывает пункт приёма до 16:00. Подъедьте с брёвнами, выйдите в пункт пешком и продайте их; чем аккуратнее дорога, тем меньше брёвен потеряно.",
                        "Saw trees down, load the logs onto the trailer and take them to the sawmill. Its orders come through the phone: three a day, in its working hours.\n\nAn order opens the delivery point until 16:00. Drive up with the logs, walk into the point and sell them; the steadier the road, the fewer logs are lost.",
                        Icons.Axe
                    ),
                ]
            ),
            new(
                new("Деньги", "Money"),
                [
                    P(
                        "Банк",
                        "The bank",
                        "Деньги лежат на карте. О каждом зачислении и списании приходит сообщение от Роскомбанка с суммой и новым балансом: зелёным отмечено пришедшее, красным — ушедшее.\n\nЕсли денег не хватает, покупка не пройдёт, а магазин скажет почему.",
                        "Your money is on your card. Every credit and debit brings a message from Roscombank with the amount and the new balance: green for what came in, red for what went out.\n\nWhen the money isn't enough the purchase is refused, and the shop says why.",
                        Icons.Bank
                    ),
                    P(
                        "Уровни и навыки",
                        "Levels and skills",
                        "Работа и миссии приносят опыт. Когда опыта хватает на уровень, за рулём открывается окно нового уровня: машина чинится и заправляется, приходит денежный бонус и очки навыка.\n\nОчки тратятся в меню паузы на навыки трёх веток: основные, вождение и хобби.",
                        "Work and missions earn experience. When there is enough for a level, the level-up window opens at the wheel: the car is mended and refuelled, a cash bonus arrives and so do skill points.\n\nSpend the points in the pause menu on skills of three trees: basic, driving and hobby.",
                        Icons.ChartLine
                    ),
                    P(
                        "Счета",
                        "Bills",
                        "Раз в неделю в почтовый ящик каждого вашего дома приходит счёт за свет, воду и вывоз мусора; городские квартиры платят ещё за отопление, фонд и канализацию.\n\nНеоплаченный счёт переходит в долг. С долгом от 10 000 дом закрывается, пока вы не заплатите.",
                        "Once a week a bill for power, water and waste arrives in the mailbox of each of your homes; the town flats also pay for heating, the fund and sewerage.\n\nAn unpaid bill becomes debt. From a debt of 10 000 on the home is locked until you pay.",
                        Icons.CashMultiple
                    ),
                ]
            ),
            new(
                new("Дома", "Homes"),
                [
                    P(
                        "Жильё",
                        "Houses",
                        "Ваш дом — деревенский дом в Жуково. Квартиры в Южном и в Приморске работают так же, когда они ваши.\n\nВ доме есть кровать, где сон бесплатный, кухня, шкаф с одеждой и шапками, где можно подровнять бороду, и счётчики воды и света.",
                        "Your home is the farmhouse in Zhukovo village. The flats in South City and Primorsk City work the same once they are yours.\n\nA home has a bed where sleep is free, a kitchen, a wardrobe with clothes and hats where the beard can be trimmed, and meters for the water and the power.",
                        Icons.Home
                    ),
                    P(
                        "Гараж",
                        "The garage",
                        "У каждого дома есть гараж. Въедьте в него медленно: машина встанет на место, а когда вы уйдёте, останется там в сохранности до следующего прихода пешком.",
                        "Every home has a garage. Creep into it and the car takes its bay; when you leave it stays there, safe, until you come back on foot.",
                        Icons.Barn
                    ),
                ]
            ),
            new(
                new("Телефон", "Phone"),
                [
                    P(
                        "Телефон",
                        "The phone",
                        "В телефоне сообщения, звонки и контакты, приложения «ЛидерГруз», профиль водителя, цели игры, музыка и настройки.\n\nПрофиль показывает деньги, уровень, репутацию, права и машину. Цели — восемнадцать больших задач игры и их выполнение.\n\nЗастряли или кончилось топливо — наберите 112: эвакуатор, топливо или ремонт двигателя за плату.",
                        "The phone holds messages, calls and contacts, the CargoLeader app, the driver's profile, the game's goals, music and the settings.\n\nThe profile shows the money, the level, the reputation, the licences and the car. The goals are the game's eighteen big tasks and how far you are.\n\nStuck or out of fuel? Dial 112 for the tow truck, fuel or an engine repair, for a fee.",
                        Icons.Cellphone
                    ),
                    P(
                        "Карта",
                        "The map",
                        "Карта показывает местность сверху: заправки, автосервисы, дома, мотель, больницы, «ЛидерГруз», лесопилку и другие места; значки объясняет легенда.\n\nКолёсиком или кнопками меняется масштаб, карту можно двигать, а кнопка «Я» возвращает её к вам. Поставьте метку нажатием на карту — она поможет держать путь.",
                        "The map shows the region from above: fuel stations, service stations, homes, the motel, the hospitals, CargoLeader, the sawmill and other places; the legend explains the icons.\n\nThe wheel or the buttons zoom it, it can be moved, and the Me button brings it back to you. Click the map to place a marker to steer by.",
                        Icons.Map
                    ),
                ]
            ),
            new(
                new("Услуги", "Services"),
                [
                    P(
                        "Заправка",
                        "The fuel station",
                        "Въедьте на заправку и остановитесь в белой разметке у колонки: она станет зелёной. Выйдите из машины, встаньте на жёлтый круг у колонки и нажмите подсказку. На экране колонки выберите топливо: АИ-92, АИ-95 или ДТ; цена за литр, бак и итог видны сразу, «Остановить» прерывает заправку.\n\nБензиновый двигатель можно перевести с 92 на 95 и обратно, слив бак. Дизель в бензиновую машину не зальют.\n\nНа заправке есть умывальник и кулер с водой, который помогает протрезветь.",
                        "Drive into a fuel station and stop inside the white lines by a pump: they turn green. Get out, stand on the yellow ring by the pump and press the prompt. On the pump's screen choose the fuel, petrol 92, petrol 95 or diesel; the price a litre, the tank and the total show at once, and Stop ends the filling.\n\nA petrol engine can be moved from 92 to 95 and back by draining the tank. Diesel won't be put into a petrol car.\n\nThe station has a washstand and a water cooler whose water helps you sober up.",
                        Icons.GasStation
                    ),
                    P(
                        "Автосервис: ремонт",
                        "Service station: repairs",
                        "Подойдите ко въезду автосервиса и нажмите подсказку. В мастерской видно состояние каждой из одиннадцати деталей и цена её ремонта.\n\nОтметьте детали и оплатите: полоса работы покажет ход ремонта, и деталь станет как новая. Здесь же меняют масло.",
                        "Walk up to a service station's entrance and press the prompt. The workshop shows the state of each of the eleven parts and what its repair costs.\n\nTick the parts and pay: the work bar shows the repair under way, and the part is as good as new. The oil is changed here too.",
                        Icons.Wrench
                    ),
                    P(
                        "Автосервис: мойка и характеристики",
                        "Service station: wash and ratings",
                        "Мойка смывает грязь с кузова, полировка убирает ржавчину и царапины. Ржавчина и царапины остаются на машине между играми.\n\nСтраница характеристик показывает пять оценок машины из 100, список готовности к бездорожью и ваш рейтинг.",
                        "The wash takes the mud off the body, and the polish the rust and the scratches. Rust and scratches stay on the car between games.\n\nThe ratings page shows the car's five ratings out of 100, the ready-for-off-road checklist and your own rating.",
                        Icons.Shower
                    ),
                    P(
                        "Помощь на дороге",
                        "Road assistance",
                        "Наберите 112 или 911 в телефоне. Оператор предложит три услуги: эвакуацию машины в автосервис, доставку топлива и ремонт двигателя.\n\nЦены называются при каждом звонке; члены клуба внедорожников платят на десятую часть меньше. Услуга выполняется, когда вы согласитесь.",
                        "Dial 112 or 911 on the phone. The operator offers three services: towing the car to a service station, bringing fuel, and an engine repair.\n\nThe prices are named at every call; members of the 4x4 club pay a tenth less. The service is carried out once you accept.",
                        Icons.TowTruck
                    ),
                    P(
                        "Еда",
                        "Food",
                        "В кафе и на кухне дома меню из четырёх разделов: блюда, фастфуд, фрукты и напитки. Каждое блюдо оплачивается и съедается сразу; цены меняются при каждом открытии меню.\n\nОдно и то же блюдо два раза подряд почти не насыщает, так что чередуйте.",
                        "Cafés and home kitchens have a menu of four sections: meals, fast food, fruit and drinks. Each dish is paid for and eaten at once; the prices change every time the menu opens.\n\nThe same dish twice in a row barely fills you, so vary them.",
                        Icons.SilverwareForkKnife
                    ),
                    P(
                        "Аптека и больница",
                        "Pharmacy and hospital",
                        "В аптеке продаются аптечки и адреналин — носите до трёх каждого в рюкзаке и используйте, когда плохо.\n\nПосле аварии или потери сознания вы приходите в себя в палате ближайшей больницы. Найдите взглядом врача: он скажет диагноз и выставит счёт, а потребности будут восполнены.",
                        "The pharmacy sells first-aid kits and adrenaline: carry up to three of each in the backpack and use them when you feel bad.\n\nAfter a crash or a collapse you come round in a ward of the nearer hospital. Look for the doctor: he tells the diagnosis and gives you the bill, and your needs are refilled.",
                        Icons.HospitalBox
                    ),
                    P(
                        "Ночлег и костёр",
                        "A night out",
                        "В мотеле в Мирном сон оплачивается за каждый час. На кровати выберите время подъёма — часы пойдут быстро, а силы и здоровье восстановятся.\n\nЗа городом разведите костёр спичками и готовьте на нём по одному из одиннадцати рецептов. С палаткой на багажнике можно спать у машины, пока не проголодаетесь.",
                        "At the motel in Mirnoe sleep is paid by the hour. At a bed choose when to wake: the clock runs fast while your endurance and health come back.\n\nOut of town light a campfire with matches and cook one of eleven recipes on it. With a tent on the roof rack you can sleep by the car until hunger wakes you.",
                        Icons.Bed
                    ),
                ]
            ),
            new(
                new("На дороге", "On the road"),
                [
                    P(
                        "Дорога",
                        "The road",
                        "На дорогах случается всякое: аварии, упавшие деревья, камни на дороге. Сбитые знаки, заборы и урны разлетаются, а за некоторые полиция выписывает штраф.\n\nШлагбаум у въезда открывается сигналом; заводу, полиции и лесхозу нужен пропуск. Пристегнитесь: без ремня сильный удар может лишить сознания. Мокрый асфальт держит хуже сухого.",
                        "All sorts happens on the roads: crashes, fallen trees, rocks on the way. Knocked signs, fences and bins fly apart, and some of them bring a police fine.\n\nA barrier at a gate opens to the horn; the factory, the police and the forestry need a pass. Buckle up: without the belt a hard knock can knock you out. Wet asphalt grips worse than dry.",
                        Icons.Road
                    ),
                ]
            ),
            new(
                new("Погода и время", "Weather and time"),
                [
                    P(
                        "День и ночь",
                        "Day and night",
                        "Сутки идут своим ходом: игровой день длится 30, 60 или 90 минут — выберите в настройках игрового процесса. Часы есть на приборной панели и в телефоне.\n\nНочью включайте фары: вдали от посёлков дороги не освещены. Многие места работают по часам, например лесопилка и быстрый возврат «ЛидерГруза».",
                        "Days pass on their own: a game day lasts 30, 60 or 90 minutes, as the gameplay options choose. The clock is on the dashboard and on the phone.\n\nAt night switch the headlights on: away from the villages the roads are dark. Many places keep hours, such as the sawmill and CargoLeader's drive back.",
                        Icons.WeatherNight
                    ),
                    P(
                        "Погода",
                        "Weather",
                        "Ясно, облачно, дождь, гроза, снег — погода меняется сама, а при въезде в посёлок приходит сводка с температурой.\n\nВ дождь асфальт скользкий, а грунтовки раскисают; включите дворники. В мороз идёт снег, а у дорог появляются снеговики.",
                        "Clear, cloudy, rain, thunder, snow: the weather changes by itself, and entering a village brings a report with the temperature.\n\nIn rain the asphalt is slippery and the dirt tracks go soft; switch the wipers on. In a frost it snows, and snowmen appear by the roads.",
                        Icons.WeatherRainy
                    ),
                ]
            ),
            new(
                new("Сохранение", "Saving"),
                [
                    P(
                        "Сохранение",
                        "Saving",
                        "Сохраните игру кнопкой «Сохранить» в меню паузы, когда не идёт ни рейс, ни миссия, ни погоня. Окно покажет время прошлого сохранения и скажет, удалось ли записать.\n\nИгра сохраняется и сама: после доставки, продажи брёвен, оплаты счёта, нового уровня и пребывания в больнице. «Продолжить» в главном меню возвращает туда, где вы сохранились.",
                        "Save with the Save button of the pause menu while no haul, mission or chase is under way. The window shows when you last saved and says whether the save was written.\n\nThe game also saves by itself: after a delivery, a sale of logs, a paid bill, a new level and a hospital stay. Continue in the main menu takes you back where you saved.",
                        Icons.ContentSave
                    ),
                    P(
                        "Перенос и облако",
                        "Moving and the cloud",
                        "На странице «Игровой процесс» настроек главного меню «Экспорт» пишет файл VEZ_RANGER_SAVE.dat куда вы укажете, а «Импорт» берёт такой файл; при следующем запуске из него получится та же игра. Повреждённый файл не принимается, и ваша игра остаётся прежней.\n\nВ «Игровом профиле» главного меню сохранение можно отправить в облако и восстановить на другом компьютере.",
                        "On the Gameplay page of the main menu's options, Export writes the file VEZ_RANGER_SAVE.dat where you choose, and Import takes such a file; at the next start it becomes the same game. A damaged file is refused, and your game stays as it was.\n\nThe main menu's game profile sends the save to the cloud and restores it on another computer.",
                        Icons.CloudUpload
                    ),
                ]
            ),
            new(
                new("Настройки", "Options"),
                [
                    P(
                        "Графика",
                        "Graphics",
                        "Разрешение, тени, дальность прорисовки и текстуры сильнее всего влияют на скорость игры. Слишком тяжёлые значения игра отмечает предупреждением.\n\nЗеркала, листва, детализация земли, капли, настоящая грязь, размытие в движении и лучи солнца — по желанию. Ограничение 30 FPS бережёт слабый компьютер. В меню графика применяется при закрытии настроек, в игре — сразу.",
                        "Resolution, shadows, draw distance and textures weigh most on speed. The game warns when a value is very demanding.\n\nMirrors, leaves, ground detail, rain drops, real mud, motion blur and sun rays are up to you. The 30 FPS lock spares a modest computer. In the menu the graphics apply when the options close, in play at once.",
                        Icons.Television
                    ),
                    P(
                        "Игровой процесс",
                        "Gameplay",
                        "Скорость поворота камеры, размер HUD и интерфейса, поведение животных, замедление времени, длина суток, руки водителя, автоповоротники, камера у руля, закрытие боковой панели, возврат камеры, трафик, дорожные события, место старта, подсказки, счётчик FPS и положение камеры за машиной.\n\nСо стартом «Динамично» машина начинает в случайном месте округи.",
                        "The camera's turning speed, the HUD and interface size, the animals' behaviour, the bullet time, the day length, the driver's hands, automatic indicators, the wheel camera, the side panel's closing, the camera return, the traffic, the road events, the start position, the hints, the FPS counter and the chase camera's position.\n\nWith the Dynamic start the car begins at a random place of the region.",
                        Icons.Cog
                    ),
                    P(
                        "Управление",
                        "Controls",
                        "Коробка передач: автомат или ручная. Стиль управления: стрелки, руль, наклон или геймпад. «Скорость педалей» — как быстро отпущенные газ, тормоз и руль возвращаются: медленно, стандартно или быстро.\n\nПолзунки задают чувствительность камеры машины, обзора пешком, прицеливания и наклона.",
                        "The gearbox: automatic or manual. The control style: arrows, a steering wheel, tilt or a gamepad. Pedal speed sets how fast a let-go gas, brake and steering return: slowly, as standard or quickly.\n\nThe sliders set the sensitivity of the car camera, the look on foot, the aim and the tilt.",
                        Icons.GamepadVariant
                    ),
                    P(
                        "Язык и звук",
                        "Language and sound",
                        "Русский и английский переключаются кнопкой языка в главном меню и на первом экране игры или строкой «Язык» в настройках игрового процесса.\n\nНа странице звука — общая громкость, радио, двигатель и музыка гонок.",
                        "Russian and English switch with the language button of the main menu and of the game's first screen, or with the Language row of the gameplay options.\n\nThe sound page holds the master volume, the radio, the engine and the race music.",
                        Icons.Translate
                    ),
                ]
            ),
        ];
}
