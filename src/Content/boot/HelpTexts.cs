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
    public sealed record Page(Text Title, Text Body, int Icon);

    public sealed record Category(Text Title, Page[] Pages);

    /// <summary>A key's name as its cap shows it, and all its keys joined for a page.</summary>
    static string K(Control c) => string.Join(" / ", Controls.Of(c).Keys.Select(Widgets.KeyName));

    static Text Keys(string ru, string en, params Control[] controls)
    {
        object[] names = [.. controls.Select(K)];
        return new(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, ru, names),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, en, names)
        );
    }

    static Page P(string ruTitle, string enTitle, string ru, string en, int icon) => new(new(ruTitle, enTitle), new(ru, en), icon);

    public static IReadOnlyList<Category> All => all ??= Build();

    static Category[]? all;

    static Category[] Build() =>
        [
            new(
                new("Управление", "Controls"),
                [
                    new(
                        new("За рулём", "At the wheel"),
                        Keys(
                            "Газ — {0}, тормоз и задний ход — {1}, руль — {2} и {3}, ручной тормоз — {4}. Сигнал — {5}, фары — {6}, вид камеры — {7}. Привод — {9}, пониженная передача — {10}, лебёдка — {11}. Выйти из машины и сесть в неё — {8}.",
                            "Accelerate with {0}, brake and reverse with {1}, steer with {2} and {3}, pull the handbrake with {4}. Horn {5}, headlights {6}, camera view {7}. Switch the drive with {9}, low range with {10}, the winch with {11}. Get out of the car and back in with {8}.",
                            Control.Gas,
                            Control.Brake,
                            Control.SteerLeft,
                            Control.SteerRight,
                            Control.Handbrake,
                            Control.Horn,
                            Control.Headlights,
                            Control.CarCamera,
                            Control.EnterExitCar,
                            Control.DriveMode,
                            Control.LowRange,
                            Control.Winch
                        ),
                        Icons.Steering
                    ),
                    new(
                        new("Пешком", "On foot"),
                        Keys(
                            "Ходите на {0}, {1}, {2}, {3} и смотрите мышью. Бег — {4}, прыжок — {5}, присесть — {6}. Действие у подсвеченного предмета — {7}, второе действие — {8}, быстрый разворот — {9}, отойти по нужде — {10}.",
                            "Walk with {0}, {1}, {2} and {3} and look with the mouse. Run with {4}, jump with {5}, crouch with {6}. Use what the prompt shows with {7}, its second choice with {8}, turn round quickly with {9}, relieve yourself with {10}.",
                            Control.Gas,
                            Control.SteerLeft,
                            Control.Brake,
                            Control.SteerRight,
                            Control.Run,
                            Control.Jump,
                            Control.Crouch,
                            Control.Use,
                            Control.UseOther,
                            Control.QuickTurn,
                            Control.Urinate
                        ),
                        Icons.AccountTie
                    ),
                    new(
                        new("Экраны", "Screens"),
                        Keys(
                            "Телефон — {0}, карта — {1}, рюкзак — {2}, фоторежим — {3}, пауза и сохранение — {4}. Каждое окно закрывается крестиком или клавишей Esc, а каждая кнопка на экране нажимается мышью.",
                            "Phone {0}, map {1}, backpack {2}, photo mode {3}, pause and save {4}. Every window closes with its cross or Esc, and every button on the screen can be clicked.",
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
                        "Вы приезжаете в Вез с пустым баком и стартовыми деньгами. Заправьтесь, выполните первое поручение и осмотритесь: задания появляются в строке задач вверху экрана.",
                        "You arrive in Vez with an empty tank and your start money. Fill up, do your first errand and look around: tasks appear in the task line at the top of the screen.",
                        Icons.MapMarker
                    ),
                ]
            ),
            new(
                new("Потребности", "Needs"),
                [
                    P(
                        "Еда и сон",
                        "Food and sleep",
                        "Голод и усталость растут со временем. Ешьте в кафе и дома, спите в своём доме или в мотеле. Уставший водитель хуже видит дорогу.",
                        "Hunger and tiredness grow with time. Eat at the café or at home, sleep in your house or at the motel. A tired driver sees the road worse.",
                        Icons.Food
                    ),
                    P(
                        "Здоровье и чистота",
                        "Health and cleanliness",
                        "Аварии и падения отнимают здоровье, аптечка и больница его возвращают. Душ дома смывает дорожную пыль, а по нужде лучше сходить вовремя.",
                        "Crashes and falls cost health; a first-aid kit and the hospital bring it back. A shower at home washes off the road dust, and it is wise to relieve yourself in time.",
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
                        "Следите за стрелкой топлива. На заправке подъедьте к колонке, выберите марку и число литров. Дизель и бензин не смешивайте.",
                        "Watch the fuel gauge. At the filling station pull up to a pump, choose the grade and the litres. Don't mix diesel and petrol.",
                        Icons.GasStation
                    ),
                    P(
                        "Поломки и ремонт",
                        "Damage and repairs",
                        "Удары изнашивают двигатель, подвеску, шины и тормоза; разбиваются стёкла, фары и зеркала. СТО чинит всё за деньги, а состояние видно на панели после удара.",
                        "Knocks wear the engine, suspension, tyres and brakes, and break the glass, lamps and mirrors. The service station mends it all for money; the panel after a knock shows the state.",
                        Icons.Wrench
                    ),
                    P(
                        "Тюнинг",
                        "Tuning",
                        "В тюнинг-центре ставят колёса, багажники, бамперы, шноркель, лебёдку и наклейки, а также улучшают двигатель и подвеску.",
                        "The tuning centre fits wheels, roof racks, bumpers, a snorkel, a winch and stickers, and upgrades the engine and suspension.",
                        Icons.HammerWrench
                    ),
                ]
            ),
            new(
                new("Работа", "Work"),
                [
                    P(
                        "Грузоперевозки",
                        "Cargo",
                        "Компания «ЛидерГруз» даёт заказы на перевозку. Прицепите прицеп, довезите груз целым и вовремя — рейтинг компании растёт вместе с оплатой.",
                        "The CargoLeader company hands out haulage orders. Hitch a trailer and deliver the load whole and on time: the company's rating grows with the pay.",
                        Icons.TruckTrailer
                    ),
                    P(
                        "Лесопилка",
                        "The sawmill",
                        "Брёвна с лесосеки везите на лесопилку. Чем аккуратнее погрузка и дорога, тем меньше брёвен потеряете.",
                        "Take logs from the felling site to the sawmill. The steadier the loading and the road, the fewer logs you lose.",
                        Icons.Axe
                    ),
                    P(
                        "Ферма и теплица",
                        "Farm and greenhouse",
                        "В теплице за домом сажайте семена, поливайте и удобряйте грядки, полите сорняки. Урожай сдавайте в пункты приёма.",
                        "In the greenhouse behind the house, sow seeds, water and feed the beds and pull the weeds. Sell the crop at the drop-off points.",
                        Icons.Sprout
                    ),
                    P(
                        "Такси",
                        "Taxi",
                        "Берите пассажиров через телефон. Везите мягко и быстро: звёзды и чаевые зависят от поездки.",
                        "Take passengers through the phone. Drive smoothly and quickly: stars and tips depend on the ride.",
                        Icons.Car
                    ),
                    P(
                        "Металлолом",
                        "Scrap metal",
                        "Собирайте металл по округе, грузите в машину и сдавайте в пункт приёма за деньги по весу.",
                        "Collect scrap around the region, load it into the car and sell it at the scrap yard by weight.",
                        Icons.WeightKilogram
                    ),
                    P(
                        "Автошкола",
                        "Driving school",
                        "Получите категории от A до F: каждое занятие — упражнение на площадке или маршрут по городу.",
                        "Earn the licence categories A to F: each lesson is an exercise in the yard or a route through town.",
                        Icons.School
                    ),
                    P(
                        "Прицепы",
                        "Trailers",
                        "Прицепы продаются на рынке прицепов. Сдавайте назад медленно и следите за сцепкой на поворотах.",
                        "Trailers are sold at the trailer market. Back up slowly and mind the hitch in tight turns.",
                        Icons.Truck
                    ),
                ]
            ),
            new(
                new("Деньги", "Money"),
                [
                    P(
                        "Банк",
                        "The bank",
                        "Каждое зачисление и списание приходит сообщением от Роскомбанка с новым балансом.",
                        "Every credit and debit arrives as a message from Roscombank with the new balance.",
                        Icons.Bank
                    ),
                    P(
                        "Уровни и навыки",
                        "Levels and skills",
                        "Опыт за работу поднимает уровень, а очки уровня покупают навыки в трёх ветках: выживание, вождение и увлечения.",
                        "Experience from work raises your level, and level points buy skills in three trees: survival, driving and hobbies.",
                        Icons.ChartLine
                    ),
                    P(
                        "Счета",
                        "Bills",
                        "Раз в неделю в почтовый ящик дома приходит счёт за воду, свет и вывоз мусора. Большой долг закрывает дом.",
                        "Once a week a bill for water, power and waste arrives in the house's mailbox. A large debt locks the house.",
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
                        "У вас есть дом в Жуково. Квартиры в Южном и Приморске можно купить: в каждом доме есть кровать, душ, кухня и гараж.",
                        "You have a house in Zhukovo. Flats in Yuzhny and Primorsk can be bought: each home has a bed, a shower, a kitchen and a garage.",
                        Icons.Home
                    ),
                    P(
                        "Гараж",
                        "The garage",
                        "Машина в гараже стоит в сохранности, а ночь дома восстанавливает силы.",
                        "A car in the garage is safe, and a night at home restores your strength.",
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
                        "В телефоне сообщения, звонки, контакты, такси, радио и настройки. Звоните 112, если застряли.",
                        "The phone holds messages, calls, contacts, the taxi app, the radio and its options. Call 112 when you are stuck.",
                        Icons.Cellphone
                    ),
                    P(
                        "Карта",
                        "The map",
                        "На карте отмечены заправки, СТО, магазины, дома и цели заданий. Колёсиком карта приближается.",
                        "The map marks fuel stations, service stations, shops, homes and task targets. The wheel zooms it.",
                        Icons.Map
                    ),
                ]
            ),
            new(
                new("Досуг", "Leisure"),
                [
                    P(
                        "Охота",
                        "Hunting",
                        "Купите лицензию и оружие у егеря. На охоте двигайтесь тихо и стреляйте только в разрешённую дичь.",
                        "Buy a licence and a weapon from the huntsman. On a hunt move quietly and shoot only the game that is allowed.",
                        Icons.Target
                    ),
                    P(
                        "Рыбалка",
                        "Fishing",
                        "Удочка и наживка — в магазине охоты и рыбалки. Ищите места у реки и озера и подсекайте вовремя.",
                        "Rods and bait are at the hunting and fishing shop. Find spots on the river and the lake and strike in time.",
                        Icons.Fish
                    ),
                    P(
                        "Гонки",
                        "Races",
                        "В гоночном клубе проходят чемпионаты из нескольких заездов. Побеждайте, чтобы открыть следующий кубок.",
                        "The race club holds championships of several races. Win to open the next cup.",
                        Icons.FlagCheckered
                    ),
                    P(
                        "Экспедиция",
                        "The expedition",
                        "Экспедиция — испытание бездорожьем на отдельной машине с лебёдкой и штурманом. Запас топлива ограничен.",
                        "The expedition is an off-road trial in a car of its own with a winch and a navigator. The fuel is limited.",
                        Icons.PineTree
                    ),
                    P(
                        "Казино",
                        "The casino",
                        "В казино играют на фишки: автоматы, рулетка и карты. Знайте меру.",
                        "The casino plays for chips: slots, roulette and cards. Know when to stop.",
                        Icons.CardsPlaying
                    ),
                    P(
                        "Мини-игры",
                        "Minigames",
                        "Баскетбол во дворе, змейка в телефоне, напёрстки на рынке — рекорды сохраняются в игровом профиле.",
                        "Basketball in the yard, snake on the phone, the thimble game at the market: best scores go into the games profile.",
                        Icons.Basketball
                    ),
                    P(
                        "Радио",
                        "The radio",
                        "В машине играет радио. Станции переключаются в телефоне или на панели машины.",
                        "The car radio plays music. Change stations on the phone or on the car's dashboard.",
                        Icons.Radio
                    ),
                ]
            ),
            new(
                new("Закон", "The law"),
                [
                    P(
                        "Полиция",
                        "Police",
                        "Превышение скорости и аварии привлекают полицию. От погони можно уйти, но арест заканчивается штрафом и сутками в камере.",
                        "Speeding and crashes draw the police. A chase can be escaped, but an arrest ends in a fine and hours in a cell.",
                        Icons.PoliceBadge
                    ),
                ]
            ),
            new(
                new("Погода и время", "Weather and time"),
                [
                    P(
                        "День и ночь",
                        "Day and night",
                        "Сутки идут своим ходом; длину суток можно выбрать в настройках. Ночью включайте фары — фонари горят только в посёлках.",
                        "Days pass on their own; their length is an option. At night switch the headlights on: street lamps burn only in the villages.",
                        Icons.WeatherNight
                    ),
                    P(
                        "Дождь и снег",
                        "Rain and snow",
                        "В дождь дороги скользкие, а грунтовки раскисают. Дворники включаются кнопкой на панели.",
                        "Rain makes the roads slippery and the dirt tracks soft. The wipers have their button on the dashboard.",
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
                        "Игра сохраняется из меню паузы. «Продолжить» в главном меню возвращает туда, где вы сохранились.",
                        "The game saves from the pause menu. Continue in the main menu takes you back where you saved.",
                        Icons.ContentSave
                    ),
                    P(
                        "Перенос и облако",
                        "Moving and the cloud",
                        "Экспорт в настройках игрового процесса пишет файл VEZ_RANGER_SAVE.dat, импорт на другом компьютере делает из него ту же игру. Облачное сохранение — в игровом профиле.",
                        "Export on the gameplay options writes the file VEZ_RANGER_SAVE.dat; importing it on another computer makes it the same game there. The cloud save is in the games profile.",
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
                        "Разрешение, тени, дальность и текстуры сильнее всего влияют на скорость игры. Ограничение 30 FPS бережёт слабый компьютер.",
                        "Resolution, shadows, draw distance and textures weigh most on speed. The 30 FPS lock spares a modest computer.",
                        Icons.Television
                    ),
                    P(
                        "Игровой процесс",
                        "Gameplay",
                        "Здесь камера, размер интерфейса, длина суток, трафик, дорожные события и место старта.",
                        "Here are the camera, the interface size, the day length, the traffic, the road events and the start position.",
                        Icons.Cog
                    ),
                    P(
                        "Управление",
                        "Controls",
                        "Выберите коробку передач, стиль управления и чувствительность камеры, обзора и прицеливания.",
                        "Choose the gearbox, the control style and the sensitivity of the camera, the look and the aim.",
                        Icons.GamepadVariant
                    ),
                    P(
                        "Язык",
                        "Language",
                        "Русский и английский переключаются кнопкой в главном меню или строкой «Язык» в настройках.",
                        "Russian and English switch with the button of the main menu or the Language row of the options.",
                        Icons.Translate
                    ),
                ]
            ),
        ];
}
