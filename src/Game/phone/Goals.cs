/*
 * Turns the saved progress counters into a completion percentage for each row of a fixed goal
 * list, and holds the names and help texts that go with the rows. A caller passes a zero-based row
 * to Percent and treats the goal as done when the result is strictly greater than DoneAbove for
 * the same row. Most rows read integers from the preference store at the moment of the call, while
 * the distance row reads CAR_INSIDE.ALL_KM; nothing is cached or written here. Help texts have
 * their own numbering from 1, so a row must go through HelpId before it reaches Help. The row
 * order is shared by Percent, DoneAbove, Names and HelpId, so moving a goal means changing them
 * together.
 */
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Phone;

/// <summary>The eighteen goals of the goals app: how each one's completion is counted from the keys, its name and its help.</summary>
public static class Goals
{
    /// <summary>
    /// Rows run from 0 to Count - 1 and help ids from 1 to Count. Help checks an id against this
    /// number and not against the length of its table, so the table needs at least this many
    /// entries. The other 18s in the class count lessons, books and buildings and don't follow this
    /// constant.
    /// </summary>
    public const int Count = 18;
    /// <summary>
    /// Zero-based, and it must match the story's arm in Percent and DoneAbove, which use the
    /// literal 4.
    /// </summary>
    public const int StoryRow = 4;
    /// <summary>
    /// Zero-based, matching the literal 13 in Percent. That arm divides integers, so the percentage
    /// moves in whole steps: 999,999 gives 99, which is not above the 99.9 limit, and 1,000,000
    /// gives 100.
    /// </summary>
    public const int MillionaireRow = 13;

    /// <summary>
    /// A key that was never saved reads as 0. The conditions passed to Each all reject 0, so
    /// progress not yet made adds nothing.
    /// </summary>
    static int Key(string name) => Prefs.Store.GetInt(name, 0);

    /// <summary>
    /// Yields 4 × 3 × 7 = 84 keys, from RACECLUB_CUP1_CHAMP1_RACE1 to RACECLUB_CUP4_CHAMP3_RACE7.
    /// At 1.1905 apiece they total about 100.002, while 83 give about 98.8, short of the 99.9
    /// limit.
    /// </summary>
    static IEnumerable<string> Races() =>
        from c in Enumerable.Range(1, 4)
        from h in Enumerable.Range(1, 3)
        from r in Enumerable.Range(1, 7)
        select $"RACECLUB_CUP{c}_CHAMP{h}_RACE{r}";

    /// <summary>
    /// Yields 6 × 18 = 108 keys. Percent counts a lesson only when its value is above 1, so a
    /// stored 1 still adds nothing. All 108 at 0.926 give about 100.008, and 107 give about 99.08,
    /// which is not enough.
    /// </summary>
    static IEnumerable<string> Lessons() => from x in "ABCDEF" from n in Enumerable.Range(1, 18) select $"SCHOOL_CAT_{x}_L{n}";

    /// <summary>The story's keys: 61, of ten lines.</summary>
    public static readonly string[] StoryKeys =
    [
        .. Line("STORY_EP", 8),
        .. Line("EGOR_STORY_EP", 5),
        .. Line("ALEKSEY_STORY_EP", 5),
        .. Line("RICHY_STORY_EP", 8),
        .. Line("KIRILL_STORY_EP", 5),
        .. Line("MAX_STORY_EP", 4),
        .. Line("VASILIY_STORY_EP", 4),
        .. Line("BORIS_STORY_EP", 5),
        .. Line("TREKKER_STORY_EP", 6),
        .. Line("VASILIY2_STORY_EP", 1),
    ];

    /// <summary>
    /// The last number is included and numbering starts at 0, so a line has one key more than the
    /// number passed: Line("STORY_EP", 8) gives nine keys, STORY_EP0 to STORY_EP8.
    /// </summary>
    static IEnumerable<string> Line(string prefix, int last) => Enumerable.Range(0, last + 1).Select(n => prefix + n);

    /// <summary>The car's 24 upgrade keys, each at level 4 when fully upgraded.</summary>
    public static readonly string[] UpgradeKeys =
    [
        "CAR_UPGRADE_ENGINE",
        "CAR_UPGRADE_TURBINE",
        "CAR_UPGRADE_CHIP",
        "CAR_UPGRADE_CAMSHAFT",
        "CAR_UPGRADE_RADIATOR",
        "CAR_UPGRADE_FILTER",
        "CAR_UPGRADE_KPP",
        "CAR_UPGRADE_KARDAN",
        "CAR_UPGRADE_CLUTCH",
        "CAR_UPGRADE_MAXOVIK",
        "CAR_UPGRADE_RESSORS",
        "CAR_UPGRADE_ARMOTIZATOR",
        "CAR_UPGRADE_SPRINGS",
        "CAR_UPGRADE_BEARINGS",
        "CAR_UPGRADE_STABILIZATOR",
        "CAR_UPGRADE_PADS",
        "CAR_UPGRADE_DISK",
        "CAR_UPGRADE_CYLINDER",
        "CAR_UPGRADE_VACUUM",
        "CAR_UPGRADE_SLANGS",
        "CAR_UPGRADE_GYDRO",
        "CAR_UPGRADE_ROD",
        "CAR_UPGRADE_VAL",
        "CAR_UPGRADE_GYDRO_PUMP",
    ];

    /// <summary>
    /// Multiplies the number of keys whose value passes the test by the share one key is worth. The
    /// step is rounded by hand to about 100 divided by the number of keys, so a full set may land
    /// slightly off 100: 24 upgrades × 4.165 = 99.96, still above the 99.9 limit. Adding or
    /// removing keys therefore needs a new step, checked so that the full set passes the limit and
    /// one key fewer doesn't. A key listed twice would count twice.
    /// </summary>
    static float Each(IEnumerable<string> keys, Func<int, bool> counts, float step) => keys.Count(k => counts(Key(k))) * step;

    /// <summary>Row <paramref name="row"/>'s completion in per cent, not capped at 100.</summary>
    public static float Percent(int row) =>
        row switch
        {
            0 => Each(Races(), v => v > 0, 1.1905f),
            1 => Each(Lessons(), v => v > 1, 0.926f),
            2 => Key("LD_COMPLETED"),
            3 => Each(Enumerable.Range(1, 18).Select(n => "BOOK_" + n), v => v == 1, 5.56f),
            4 => StoryPercent(),
            5 => Key("PLAYER_LEVEL") * 2.78f,
            6 => Key("PLAYER_RATING") * 4.17f,
            7 => CAR_INSIDE.ALL_KM / 10f,
            8 => Each(UpgradeKeys, v => v == 4, 4.165f),
            9 => Key("FISHING_ALL"),
            10 => Key("HUNTER_ALL"),
            11 => Each(Enumerable.Range(1, 18).Select(n => "RE_" + n), v => v == 1, 5.56f),
            12 => Key("LESPROMXOZ_COMPLETED"),
            13 => Key("ALL_MONEY") / 10000,
            14 => Key("TAXI_ALL_ORDERS"),
            15 => Key("ALL_OPEN_CONTAINERS"),
            16 => Key("COOK_COMPLETED"),
            17 => Each(Enumerable.Range(0, 30).Select(n => "TOWER_" + n), v => v > 0, 3.335f),
            _ => 0,
        };

    /// <summary>
    /// Gives either exactly 100 or at most 97.5, so the story's limit of 98.9 in DoneAbove
    /// separates finished from unfinished without depending on rounding.
    /// </summary>
    static float StoryPercent()
    {
        // All 61 keys give 61 × 1.625 = 99.125, and 60 give 97.5. Only a value of exactly 1 counts
        // as a completed episode.
        float p = Each(StoryKeys, v => v == 1, 1.625f);
        // The full set stops short of 100, so anything above 98.9 is raised to 100 for display and
        // comparison. VASILIY2_STORY_EP1 at 1 completes the goal by itself, even when earlier
        // episodes are not marked.
        return p > 98.9f || Key("VASILIY2_STORY_EP1") == 1 ? 100 : p;
    }

    /// <summary>A goal is done above this completion: the counted goals at 99, the others at 99.9, the story at 98.9.</summary>
    public static float DoneAbove(int row) =>
        row switch
        {
            2 or 9 or 10 or 12 or 14 or 15 or 16 => 99f,
            4 => 98.9f,
            _ => 99.9f,
        };

    /// <summary>The goals' names, in row order.</summary>
    public static readonly Text[] Names =
    [
        new("Гоночная карьера", "Racing career"),
        new("Автошкола", "Driving school"),
        new("ЛидерГруз", "CargoLeader"),
        new("Энциклопедия", "Encyclopedia"),
        new("Сюжет", "Story"),
        new("Эксперт вождения", "Driving expert"),
        new("Король дорог", "King of the road"),
        new("Путешественник", "Traveller"),
        new("Мастер тюнинга", "Tuning master"),
        new("Лучший рыбак", "Best fisherman"),
        new("Лучший охотник", "Best hunter"),
        new("Бизнесмен", "Businessman"),
        new("Лесоруб", "Lumberjack"),
        new("Миллионер", "Millionaire"),
        new("Таксист", "Taxi driver"),
        new("Вор", "Thief"),
        new("Шеф-повар", "Chef"),
        new("Специалист", "Specialist"),
    ];

    /// <summary>The help id each row's button passes: the help texts list the taxi goal after the cook's.</summary>
    public static int HelpId(int row) =>
        row switch
        {
            14 => 17,
            15 => 15,
            16 => 16,
            17 => 18,
            _ => row + 1,
        };

    /// <summary>
    /// Ordered by help id, with id 1 at index 0, and not by row. The two orders agree up to row 13
    /// and again at row 17; between them row 14, the taxi goal, has id 17 and so reads index 16,
    /// while row 15 reads index 14. Inserting a text shifts the ids after it, so HelpId has to
    /// change with it.
    /// </summary>
    static readonly Text[] HelpTexts =
    [
        new(
            "Завершите гоночную карьеру, выиграв 4 кубка за победу в гоночных соревнованиях! И станьте легендой бездорожья!",
            "Complete your racing career by winning 4 cups for victory in racing competitions! And become a legend of off-road racing!"
        ),
        new(
            "Сдайте все экзамены в автошколе и получите все лицензии в различных направлениях!",
            "Pass all the exams at driving school and obtain all licenses in various disciplines!"
        ),
        new(
            "Отвезите 100 грузов, работая в компании ЛидерГруз, и станьте лучшим водителем!",
            "Deliver 100 cargos while working for LeaderCargo and become the best driver!"
        ),
        new(
            "Найдите 18 фрагментов и соберите энциклопедию, чтобы узнать всю историю Vez Ranger! ",
            "Find 18 fragments and collect an encyclopedia to learn the whole history of Vez Ranger!"
        ),
        new(
            "Завершите 62 сюжетных заданий, и узнайте всю историю главного героя из первых уст! ",
            "Complete 62 storyline missions and learn the entire history of the main character firsthand!"
        ),
        new(
            "Повысьте уровень вождения водителя до 36 уровня! Став настоящим профессионалом вождения!  ",
            "Upgrade your driver's driving level to level 36! Become a true driving professional!"
        ),
        new(
            "Повысьте уровень рейтинга водителя до 24 уровня! И станьте самым известным гонщиком! ",
            "Upgrade your driver's rating level to level 24! And become the most famous racer!"
        ),
        new(
            "Преодолейте расстояние в 1000 км на машине, чтобы доказать всем кто тут настоящий путешественник! ",
            "Cover a distance of 1000 km by car to prove to everyone that you are a true traveler! "
        ),
        new(
            "Улучшите свой автомобиль до максимума, установив все внутренние компоненты последнего уровня! ",
            "Upgrade your car to the maximum by installing all the latest internal components!"
        ),
        new(
            "Выловите 100 рыб из водоемов, чтобы стать заядлым рыбаком!",
            "Catch 100 fish from the reservoirs to become an avid fisherman!"
        ),
        new("Получите трофей со 100 животных, чтобы стать опытным охотником!", "Kill 100 animals to become an experienced hunter!"),
        new(
            "Купите и сдайте в аренду 18 зданий недвижимости, став крутым бизнесменом!",
            "Buy and rent out 18 real estate buildings to become a successful businessman!"
        ),
        new(
            "Доставьте в леспромхоз 100 заказов, став лучшим лесорубом года!",
            "Deliver 100 orders to the sawmill and become the best lumberjack of the month!"
        ),
        new("Получите доход в общей сложности, превысив планку в 1.000.000 рублей!", "Earn a total income exceeding 1,000,000 rubles!"),
        new(
            "Взломайте 100 контейнеров, став самым успешным вором на районе!",
            "Hack 100 containers and become the most successful thief in the region!"
        ),
        new(
            "Приготовьте в общей сложности 100 блюд, чтобы стать народным шеф-поваром!",
            "Cook a total of 100 dishes to become a popular chef!"
        ),
        new(
            "Отвезите 100 пассажиров до пункта назначения и возглавьте рейтинг лучших водителей такси! ",
            "Transport 100 passengers to their destination and top the list of the best taxi drivers! "
        ),
        new("Перенастройте 30 вышек для получении награды от отшельника!", "Reconfigure 30 towers to receive a reward from the hermit!"),
    ];

    /// <summary>The help text of id 1 to 18, or null for any other id.</summary>
    public static Text? Help(int id) => id is >= 1 and <= Count ? HelpTexts[id - 1] : null;
}
