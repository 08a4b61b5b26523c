/*
 * Holds fixed text as data: each message is a pair of `Text` values, one for the sender and one
 * for the body, and each `Text` holds Russian first and English second. Three messages stand in
 * fields of their own so that a caller can name the one it wants, while the rest sit in one list
 * to be taken by position. No timing, choice or sending happens here, so the calling code decides
 * when a message arrives. The static fields are filled once, when the class initialises, and hold
 * both languages together, so a language switch needs no rebuilding: the reader takes the string
 * it needs from the pair.
 */
namespace VezRanger.Game.Core;

/// <summary>
/// The text messages that reach the player's phone now and then by day: the racing club, the cargo company and the
/// driving school inviting the player, and forty adverts of the region's shops, banks, services and swindlers.
/// </summary>
public static class AdvertMessages
{
    /// <summary>
    /// Sender and body travel together as one small value that can't be changed after it is made.
    /// Both stay as language pairs instead of finished strings, so a message already received can
    /// still be shown in the other language. A `default` message skips the constructor and has null
    /// in both places, so code that uses `default` to mean "no message" must test for that before
    /// it reads the text.
    /// </summary>
    public readonly record struct Message(Text Sender, Text Body);

    /// <summary>
    /// Kept out of `Adverts`, so a pick from that list can't bring up a race invitation. The body
    /// sends the player to the phone's application, unlike the cargo company's, which asks for a
    /// visit. The sender's name is the same in both languages but is still given twice, because the
    /// pair takes a string for each.
    /// </summary>
    public static readonly Message RaceClub = new(
        new("VezRacingClub", "VezRacingClub"),
        new(
            "Скоро стартует новая гонка! Будешь участвовать? Для начала гонки заходи в приложение!",
            "New race starting soon! Will you participate? To start the race, open our application in phone!"
        )
    );

    /// <summary>
    /// Here the sender's name differs between the languages, so code that needs to recognise this
    /// message should compare with the field and not with a displayed name, which changes with the
    /// language. Both bodies must keep the same meaning when one is edited, since nothing checks
    /// one string against the other.
    /// </summary>
    public static readonly Message CargoCompany = new(
        new("ЛидерГруз", "CargoLeader"),
        new(
            "У нас пополнение ассортимента! Загляните к нам за новым заказом!",
            "We have new cargo in stock! Come visit us for a new order!"
        )
    );

    /// <summary>
    /// The text holds no condition on the player's progress or licences: whoever sends it has to
    /// decide whether the invitation makes sense at that moment.
    /// </summary>
    public static readonly Message DrivingSchool = new(
        new("Автошкола", "Driving school"),
        new(
            "Мы приглашаем водителей для повышения квалификации и получения лицензий!",
            "We invite drivers to improve their skills and obtain licenses!"
        )
    );

    /// <summary>The sawmill's hiring advert gives the number that the phone's dialler takes for the forestry screen.</summary>
    public const string SawmillNumber = "75550103344";

    /// <summary>
    /// Folds four strings into the two pairs, which keeps the table below short. The order matters:
    /// sender in Russian, sender in English, then body in Russian, body in English. All four are
    /// plain strings, so a swapped pair still compiles and shows up only as the wrong language or a
    /// body in the sender's place. It reads no static field, so the initialiser of `Adverts` can
    /// call it whatever the order of the fields.
    /// </summary>
    static Message Ad(string ruSender, string enSender, string ru, string en) => new(new(ruSender, enSender), new(ru, en));

    /// <summary>
    /// Positions count from 0 and follow the order written here: the sawmill's advert is at index
    /// 6, and an entry inserted above it would move it to 7. A sender doesn't identify an entry, as
    /// VezBank appears at both index 1 and index 27 with different offers. Prices and percentages
    /// are plain words in the strings, not values read from the game. The sawmill's number is the
    /// exception: both languages join the same constant, so the English body ends in "Call:
    /// 75550103344" and a changed constant reaches both texts. Callers get read access only, and
    /// should take the range from `Count` so that added adverts are included.
    /// </summary>
    public static readonly IReadOnlyList<Message> Adverts =
    [
        Ad("Магнит-Плюс", "Magnet Plus", "Скидки до 30% на крупы и консервы всю неделю!", "Up to 30% off grains and tinned food all week!"),
        Ad(
            "ВезБанк",
            "VezBank",
            "Кредит наличными за 5 минут без справок. Одобрим всем!",
            "A cash loan in 5 minutes, no papers. Everyone approved!"
        ),
        Ad(
            "Такси Ветерок",
            "Breeze Taxi",
            "Поездка по району от 99 руб. Звоните днём и ночью!",
            "Rides across the region from 99 Rub. Call day or night!"
        ),
        Ad(
            "Кафе У дороги",
            "Roadside Cafe",
            "Горячие пирожки и борщ с пылу с жару. Ждём водителей!",
            "Hot pies and fresh borscht. Drivers welcome!"
        ),
        Ad(
            "Пицца Быстро",
            "Pizza Fast",
            "Вторая пицца в подарок при заказе до полуночи!",
            "A second pizza free with any order before midnight!"
        ),
        Ad(
            "Лотерея Удача",
            "Luck Lottery",
            "Поздравляем! Ваш номер выиграл. Подтвердите приз оплатой 500 руб.",
            "Congratulations! Your number won. Confirm the prize by paying 500 Rub."
        ),
        Ad(
            "Лесопромхоз",
            "Forestry Works",
            "Нужны водители для вывоза леса! Звоните: " + SawmillNumber,
            "Drivers wanted to haul timber! Call: " + SawmillNumber
        ),
        Ad("Шиномонтаж 24", "Tires 24", "Сезонная смена шин со скидкой 20%. Без очереди!", "Seasonal tire change 20% off. No queue!"),
        Ad(
            "Служба безопасности",
            "Security service",
            "Ваша карта заблокирована. Сообщите код из СМС для разблокировки.",
            "Your card is blocked. Send us the code from the text to unblock it."
        ),
        Ad(
            "Аптека Здоровье",
            "Health Pharmacy",
            "Витамины для водителей: бодрость на весь рейс!",
            "Vitamins for drivers: stay alert for the whole trip!"
        ),
        Ad(
            "Стройдвор",
            "Builders' Yard",
            "Доски, брус и цемент с доставкой в любую деревню.",
            "Planks, beams and cement delivered to any village."
        ),
        Ad("ВезМобайл", "VezMobile", "Безлимитный интернет всего за 300 руб. в месяц!", "Unlimited internet for only 300 Rub a month!"),
        Ad(
            "Рыболов",
            "The Angler",
            "Новые спиннинги и наживка уже в продаже. Клёв гарантирован!",
            "New rods and bait in stock. Bites guaranteed!"
        ),
        Ad("Суши Мастер", "Sushi Master", "Роллы с доставкой за 40 минут или бесплатно!", "Rolls delivered in 40 minutes or they're free!"),
        Ad("Работа Сегодня", "Jobs Today", "Требуются грузчики на склад. Оплата каждый день.", "Warehouse loaders wanted. Paid daily."),
        Ad(
            "Микрозайм Мигом",
            "Instant Microloan",
            "Деньги до зарплаты под 0% для новых клиентов!",
            "Money till payday at 0% for new customers!"
        ),
        Ad(
            "Автомойка Блеск",
            "Shine Car Wash",
            "Помоем машину после бездорожья. Воск в подарок!",
            "We wash your car after the mud. Free wax!"
        ),
        Ad(
            "Дом Мебели",
            "Furniture House",
            "Диваны и шкафы в рассрочку без переплаты.",
            "Sofas and wardrobes in instalments, no interest."
        ),
        Ad(
            "Призовой фонд",
            "Prize Fund",
            "Вы выбраны для получения 100 000 руб. Перейдите по ссылке.",
            "You have been chosen to receive 100,000 Rub. Follow the link."
        ),
        Ad(
            "Хлебозавод",
            "The Bakery",
            "Свежий хлеб каждое утро во всех магазинах района.",
            "Fresh bread every morning in every shop of the region."
        ),
        Ad(
            "Ремонт Телефонов",
            "Phone Repair",
            "Заменим экран за час. Гарантия полгода.",
            "Screen replaced in an hour. Six months' warranty."
        ),
        Ad(
            "Охота и Рыбалка",
            "Hunt & Fish",
            "Лицензии на охоту на сезон уже в продаже!",
            "Hunting permits for the season are on sale now!"
        ),
        Ad("Бургерная Вез", "Vez Burgers", "Двойной бургер и картошка всего за 249 руб.", "A double burger and fries for only 249 Rub."),
        Ad("Страхование Щит", "Shield Insurance", "Оформите ОСАГО онлайн за 10 минут.", "Get your car insurance online in 10 minutes."),
        Ad(
            "Вахта Север",
            "North Shifts",
            "Работа вахтой, высокая зарплата, жильё бесплатно.",
            "Shift work up north, high pay, free housing."
        ),
        Ad(
            "Кинотеатр Луч",
            "Ray Cinema",
            "Премьера недели! Билеты со скидкой по будням.",
            "Premiere of the week! Discount tickets on weekdays."
        ),
        Ad("Газ Сервис", "Gas Service", "Проверка газового оборудования. Запишитесь заранее.", "Gas equipment checks. Book in advance."),
        Ad("ВезБанк", "VezBank", "Откройте вклад под 12% годовых и получите подарок.", "Open a deposit at 12% a year and get a gift."),
        Ad(
            "Ваш друг",
            "Your friend",
            "Привет, это я, новый номер. Кинь 1000 до завтра, верну.",
            "Hi, it's me, new number. Send 1000 till tomorrow, I'll pay back."
        ),
        Ad("Зоомагазин Лапа", "Paw Pet Shop", "Корма для собак и кошек со скидкой 15%.", "Dog and cat food 15% off."),
        Ad("Автозапчасти", "Car Parts", "Фильтры, колодки и масло по ценам склада.", "Filters, pads and oil at warehouse prices."),
        Ad(
            "Доставка Еды",
            "Food Delivery",
            "Бесплатная доставка первого заказа по промокоду ВЕЗ.",
            "Free delivery on your first order with the code VEZ."
        ),
        Ad(
            "Клиника Доктор",
            "Doctor Clinic",
            "Медосмотр для водителей без очередей за один день.",
            "Drivers' medical check in one day, no queues."
        ),
        Ad("Ярмарка", "The Fair", "В субботу ярмарка мёда и овощей на площади!", "Honey and vegetable fair on the square this Saturday!"),
        Ad("Инвест Гарант", "Invest Guarantee", "Удвоим ваши деньги за неделю. Риска нет!", "We double your money in a week. No risk!"),
        Ad("Курсы Вождения", "Driving Courses", "Научим парковаться задом за два занятия.", "Learn to reverse park in two lessons."),
        Ad("Спортзал Сила", "Power Gym", "Первое посещение бесплатно. Приходите!", "Your first visit is free. Come along!"),
        Ad("Почта Района", "Regional Post", "Посылка ожидает вас в отделении 3 дня.", "A parcel awaits you at the post office for 3 days."),
        Ad("Эвакуатор", "Tow Truck", "Вытащим из любой грязи. Круглосуточно.", "We'll pull you out of any mud. Day and night."),
        Ad("Гостиница Уют", "Cosy Hotel", "Номера для водителей со скидкой и парковкой.", "Rooms for drivers at a discount, with parking."),
    ];
}
