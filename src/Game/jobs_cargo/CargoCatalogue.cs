/*
 * Holds the fixed cargo data: which boards exist, what each demands of the player, and which kinds
 * a draw on it can give. Small builder methods turn short rows into CargoKind records, the boards
 * gather them in Rolls, and Boards gathers the boards by category. A slot in Rolls is one chance
 * in a draw, so a kind may fill two slots, while Kinds reduces them to one entry per Id. Ids are
 * unique only within a board. Static fields initialise from top to bottom, so the refusal texts
 * must stay above the boards, and the boards above the Boards array.
 */
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.JobsCargo;

/// <summary>The trailer a cargo travels on, by the number the hitch takes.</summary>
public enum CargoTrailer
{
    /// <summary>
    /// The values are written out because they leave the enum as plain integers: ATTACH_GRUZ casts
    /// Tank to int for ATTACH_PRICEP. Renumbering would send the hitch a different trailer.
    /// </summary>
    Standard = 0,
    Long = 1,
    Tank = 2,
}

/// <summary>
/// One row of a board's catalogue: the name before the weight (it carries the opening bracket), the inclusive weight
/// and fragility ranges, the trailer, the picture, the kind number that picks the model at the depot, and the tent.
/// A heavy kind's stored weight is twice the shown one; every long kind is heavy.
/// </summary>
public sealed record CargoKind(
    Text Name,
    int WeightMin,
    int WeightMax,
    int FragilityMin,
    int FragilityMax,
    CargoTrailer Trailer,
    int Icon,
    int Id,
    int Tent,
    bool HeavyTank = false,
    bool Litres = false,
    bool Uncut = false
)
{
    /// <summary>
    /// The long trailer implies heavy, so those rows need no flag. HeavyTank exists for a tank load
    /// that must count as heavy too, as Fuel does; the other tank kinds stay light.
    /// </summary>
    public bool Heavy => Trailer == CargoTrailer.Long || HeavyTank;
}

/// <summary>What a board needs of the player: a licence at 2 or more and a driving level, with its three refusals.</summary>
public sealed record CargoGate(IntKey Licence, int Level, Text Both, Text NoLicence, Text NoLevel);

/// <summary>A board of the office: its category, title, award base, fragility price factor range and kinds by roll.</summary>
public sealed record CargoBoard(
    int Category,
    Text Title,
    int AwardBase,
    int FactorMin,
    int FactorMax,
    bool Dangerous,
    CargoGate? Gate,
    CargoKind[] Rolls
)
{
    /// <summary>The distinct kinds by their number, for the models and pictures.</summary>
    public IEnumerable<CargoKind> Kinds => Rolls.GroupBy(k => k.Id).Select(g => g.First()).OrderBy(k => k.Id);
}

/// <summary>The seven boards of the cargo company with every kind they offer.</summary>
public static class CargoCatalogue
{
    const CargoTrailer S = CargoTrailer.Standard,
        L = CargoTrailer.Long,
        T = CargoTrailer.Tank;

    /// <summary>
    /// Six integers in a row follow the two names, then icon, id and tent after the trailer, so
    /// swapped numbers still compile. The three optional flags stay false here; a row that needs
    /// one sets it on a copy through "with".
    /// </summary>
    static CargoKind K(string ru, string en, int w0, int w1, int f0, int f1, CargoTrailer tr, int icon, int id, int tent) =>
        new(new(ru, en), w0, w1, f0, f1, tr, icon, id, tent);

    /// <summary>
    /// Must stay above the boards that pass it to Gate: a board initialised earlier would capture
    /// the field's default value instead of this text.
    /// </summary>
    static readonly Text NoA = new("Необходима категория А (АВТОШКОЛА)", "Category A (DRIVING SCHOOL) is required");
    static readonly Text NoB = new("Необходима категория B (АВТОШКОЛА)", "Category B (DRIVING SCHOOL) is required");

    /// <summary>
    /// Builds the refusals from the same level the gate stores, so text and rule cannot drift
    /// apart: level 2 with letter A reads "Requires level 2 driving and category A (DRIVING
    /// SCHOOL)". The licence key, the letters and noLicence are separate arguments, and the caller
    /// has to keep them on the same category.
    /// </summary>
    static CargoGate Gate(IntKey licence, int level, string letterRu, string letterEn, Text noLicence) =>
        new(
            licence,
            level,
            new(
                $"Необходим {level} уровень вождения  и категория {letterRu} (АВТОШКОЛА)",
                $"Requires level {level} driving and category {letterEn} (DRIVING SCHOOL)"
            ),
            noLicence,
            new($"Необходим {level} уровень вождения", $"Level {level} driving is required")
        );

    static CargoKind[] BulkRolls()
    {
        (string Ru, string En)[] names =
        [
            ("Строительный песок (", "Construction sand ("),
            ("Глина (", "Clay ("),
            ("Щебень (", "Crushed stone ("),
            ("Уголь (", "Coal ("),
            ("Навоз (", "Manure ("),
            ("Керамзит (", "haydite ("),
        ];
        var rolls = new CargoKind[12];
        // One pass fills both halves of the array, so the 12 slots depend on there being exactly
        // six names. Here the slot equals the id.
        for (int i = 0; i < 6; i++)
        {
            // Light and heavy loads of a material share a picture but not an id. Coal, i = 3,
            // becomes id 3 at 300 to 499 on the standard trailer and id 9 at 500 to 800 on the
            // long one.
            rolls[i] = K(names[i].Ru, names[i].En, 300, 499, 5, 8, S, i, i, 0);
            rolls[i + 6] = K(names[i].Ru, names[i].En, 500, 800, 5, 8, L, i, i + 6, 0);
        }
        return rolls;
    }

    /// <summary>
    /// The one board with a null gate, so code that reads Gate has to accept null as no
    /// requirement. Its award base is 0.
    /// </summary>
    public static readonly CargoBoard Bulk = new(0, new("Сыпучие грузы", "Bulk goods"), 0, 50, 99, false, null, BulkRolls());

    /// <summary>
    /// Has 26 slots for 23 kinds, as ids 20 to 22 are doubled. Icons go by material and ids by row:
    /// the first logs share icon 1 under ids 2 and 3. Some materials have a single row, so an id
    /// cannot be worked out from its icon.
    /// </summary>
    public static readonly CargoBoard Building = new(
        1,
        new("Стройматериалы", "Building materials"),
        2000,
        50,
        99,
        false,
        Gate(Keys.LicenceA, 2, "А", "A", NoA),
        [
            K("Брус (", "Balk (", 300, 499, 10, 20, S, 0, 0, 0),
            K("Брус(", "Balk(", 500, 800, 10, 20, L, 0, 1, 0),
            K("Бревна (", "Logs (", 300, 499, 10, 20, S, 1, 2, 1),
            K("Бревна (", "Logs (", 500, 800, 10, 20, L, 1, 3, 1),
            K("Доски (", "Wood boards (", 300, 499, 10, 20, S, 2, 4, 1),
            K("Доски (", "Wood boards (", 500, 800, 10, 20, L, 2, 5, 1),
            K("Бревна круглые (", "Round Logs(", 300, 499, 10, 20, S, 3, 6, 1),
            K("Бревна круглые (", "Round Logs(", 500, 800, 10, 20, L, 3, 7, 1),
            K("Кирпич (", "Brick (", 300, 499, 10, 15, S, 4, 8, 1),
            K("Кирпич (", "Brick (", 500, 800, 10, 15, L, 4, 9, 1),
            K("Кабель (", "Cable (", 300, 499, 5, 15, S, 5, 10, 1),
            K("Кабель (", "Cable (", 500, 800, 5, 15, L, 5, 11, 1),
            K("Цемент мешки (", "Cement Bags (", 300, 499, 11, 21, S, 6, 12, 0),
            K("Плиты (", "Plates (", 500, 800, 15, 25, L, 7, 13, 1),
            K("Профнастил (", "Profiled flooring (", 300, 499, 20, 35, S, 8, 14, 0),
            K("Профнастил (", "Profiled flooring (", 500, 800, 20, 35, L, 8, 15, 0),
            K("Штукатурка (", "Plaster (", 300, 499, 5, 15, S, 9, 16, 0),
            K("Бетон трубы (", "Concrete Pipes (", 600, 800, 20, 30, L, 10, 17, 1),
            K("Металл трубы (", "Pipe Metal (", 600, 800, 20, 30, L, 11, 18, 1),
            K("Утеплитель (", "Building insulation (", 300, 500, 5, 15, S, 12, 19, 1),
            .. Twice(K("Битум (", "Bitumen (", 300, 500, 15, 24, T, 13, 20, 0) with { Uncut = true }),
            .. Twice(K("Цемент (", "Cement (", 400, 500, 15, 24, T, 14, 21, 0) with { Uncut = true }),
            .. Twice(K("Удобрения (", "Fertilizers (", 300, 500, 15, 24, T, 15, 22, 0) with { Uncut = true }),
        ]
    );

    /// <summary>
    /// Puts the same record in two slots, which doubles its chance in a draw that is even over
    /// Rolls. Both carry one Id, so Kinds still lists it once.
    /// </summary>
    static CargoKind[] Twice(CargoKind k) => [k, k];

    /// <summary>
    /// The icon number serves as the id as well, so each food needs a number of its own; a repeated
    /// one would make Kinds drop the later row.
    /// </summary>
    static CargoKind Food(string ru, string en, int f0, int f1, int icon) => K(ru, en, 300, 499, f0, f1, S, icon, icon, 0);

    /// <summary>
    /// Shares the food numbering, with icon and id the same, so these rows continue at 15 after the
    /// last Food row's 14. Litres is on by default; fish turns it off.
    /// </summary>
    static CargoKind Draught(string ru, string en, int f0, int f1, int icon, bool litres = true) =>
        K(ru, en, 300, 499, f0, f1, T, icon, icon, 0) with
        {
            Litres = litres,
        };

    /// <summary>
    /// Fifteen foods and five doubled tank loads make 25 slots for 20 kinds, ids 0 to 19.
    /// </summary>
    public static readonly CargoBoard FoodAndDrinks = new(
        2,
        new("Еда и напитки", "Food and drinks"),
        3000,
        50,
        99,
        false,
        Gate(Keys.LicenceA, 6, "А", "A", NoA),
        [
            Food("Апельсины (", "Oranges (", 30, 45, 0),
            Food("Яблоки (", "Apples (", 30, 45, 1),
            Food("Арбузы (", "Watermelons (", 30, 45, 2),
            Food("Бананы (", "Bananas (", 30, 45, 3),
            Food("Пиво бутылочное (", "Bottled beer (", 50, 75, 4),
            Food("Сыр (", "Cheese (", 30, 45, 5),
            Food("Сок (", "Juice (", 30, 45, 6),
            Food("Капуста (", "Cabbage (", 20, 30, 7),
            Food("Лук (", "Onion (", 20, 30, 8),
            Food("Молоко бутылочное (", "Bottled milk (", 50, 75, 9),
            Food("Картошка (", "Potato (", 20, 30, 10),
            Food("Минеральная вода (", "Mineral water (", 15, 25, 11),
            Food("Виски бутылочное (", "Bottled whiskey (", 50, 75, 12),
            Food("Вино бутылочное (", "Bottled wine (", 50, 75, 13),
            Food("Хлеб (", "Bread (", 15, 25, 14),
            .. Twice(Draught("Рыба (", "Fish (", 15, 27, 15, litres: false)),
            .. Twice(Draught("Квас разливной(", "Draft kvass(", 15, 27, 16)),
            .. Twice(Draught("Молоко разливное (", "Draft milk (", 15, 27, 17)),
            .. Twice(Draught("Вино разливное (", "Draught wine (", 18, 27, 18)),
            .. Twice(Draught("Вода разливная (", "Water (", 15, 24, 19)),
        ]
    );

    /// <summary>
    /// Takes two ids, roll for the light band and roll + 1 for the heavy one, so the next row must
    /// start at roll + 2: explosives given 0 use 0 and 1, and oil follows with 2.
    /// </summary>
    static CargoKind[] Banded(string ru, string en, int f0, int f1, int icon, int roll, int tent = 0) =>
        [K(ru, en, 300, 499, f0, f1, S, icon, roll, tent), K(ru, en, 500, 800, f0, f1, L, icon, roll + 1, tent)];

    /// <summary>
    /// The only board with the dangerous flag set. It has 20 slots for 19 kinds, since fuel is
    /// doubled; fuel also needs HeavyTank, because its tank trailer alone would not make it heavy.
    /// </summary>
    public static readonly CargoBoard Dangerous = new(
        3,
        new("Опасные грузы", "Dangerous goods"),
        10000,
        50,
        99,
        true,
        Gate(Keys.LicenceB, 30, "B", "B", NoB),
        [
            .. Banded("Взрыв. вещества (", "Explosion boxes (", 55, 80, 0, 0),
            K("Масло (", "Oil (", 300, 499, 40, 60, S, 1, 2, 0),
            .. Banded("Химия (", "Chemistry (", 30, 50, 2, 3),
            K("Керосин (", "Kerosene (", 300, 499, 30, 50, S, 3, 5, 0),
            K("Канистры (", "Canisters (", 300, 499, 40, 60, S, 4, 6, 0),
            .. Banded("Хим. отходы (", "Chem. wastes (", 50, 70, 5, 7, tent: 1),
            K("Огнетушители (", "Fire extinguishers (", 300, 499, 30, 50, S, 6, 9, 0),
            K("Пропан (", "Propane (", 300, 499, 60, 80, S, 7, 10, 0),
            .. Banded("Хим. приборы (", "Chemical devices(", 70, 90, 8, 11),
            K("Хим. цистерна (", "Chemical tank (", 300, 499, 50, 70, S, 9, 13, 1),
            .. Banded("Пиротехника (", "Pyrotechnics (", 50, 75, 10, 14),
            .. Banded("Химикаты (", "Chemicals (", 40, 55, 11, 16),
            .. Twice(K("Топливо (", "Fuel (", 300, 499, 35, 49, T, 12, 18, 0) with { HeavyTank = true }),
        ]
    );

    static CargoKind[] Machinery()
    {
        // Differs from K only in defaulting the tent to 1; the boat, trolleys and tractor pass
        // their own value.
        CargoKind M(string ru, string en, int w0, int w1, int f0, int f1, CargoTrailer tr, int icon, int id, int tent = 1) =>
            K(ru, en, w0, w1, f0, f1, tr, icon, id, tent);
        // Icon and id follow different orders, so neither can replace the other: the boat is icon
        // 3 with id 2, and the generators are icon 2 with ids 3 and 4.
        return
        [
            M("Компрессоры (", "Compressors (", 500, 800, 30, 50, L, 0, 0),
            M("Мотоциклы (", "Motorcycles (", 500, 800, 30, 50, L, 1, 1),
            M("Лодка (", "Boat (", 500, 800, 30, 50, L, 3, 2, 0),
            M("Генераторы (", "Generators (", 300, 499, 35, 50, S, 2, 3),
            M("Генераторы (", "Generators (", 500, 800, 35, 50, L, 2, 4),
            M("Миксеры (", "Mixers (", 300, 499, 15, 25, S, 9, 5),
            M("Миксеры (", "Mixers (", 500, 800, 15, 25, L, 9, 6),
            M("Погрузчик (", "Loader (", 500, 800, 35, 45, L, 4, 7),
            M("Квадроцикл (", "ATV (", 300, 499, 40, 50, S, 5, 8),
            M("Квадроцикл (", "ATV (", 500, 800, 40, 50, L, 5, 9),
            M("Тележки (", "Trolleys (", 300, 499, 10, 20, S, 6, 10, 0),
            M("Тележки (", "Trolleys (", 500, 800, 10, 20, L, 6, 11, 0),
            M("Колеса (", "Wheels (", 500, 800, 20, 35, L, 7, 12),
            M("Трактор (", "Tractor (", 500, 800, 30, 45, L, 8, 13, -1),
            M("Дизельная станция (", "Diesel station (", 300, 499, 35, 55, S, 10, 14),
        ];
    }

    public static readonly CargoBoard MachineryBoard = new(
        4,
        new("Техника", "Machinery"),
        5000,
        50,
        99,
        false,
        Gate(Keys.LicenceB, 18, "B", "B", NoB),
        Machinery()
    );

    /// <summary>
    /// Every row rides the standard trailer, so nothing here is heavy. The price factor runs from
    /// 40 to 79, against 50 to 99 on the other boards. Ids follow the rows but icons do not: game
    /// consoles are id 1 with icon 7.
    /// </summary>
    public static readonly CargoBoard Electronics = new(
        5,
        new("Электроника", "Electronics"),
        6000,
        40,
        79,
        false,
        Gate(Keys.LicenceB, 24, "B", "B", NoB),
        [
            K("Цифровые камеры (", "Digital cameras(", 200, 499, 50, 85, S, 0, 0, 1),
            K("Игровые консоли (", "Game consoles (", 200, 500, 50, 65, S, 7, 1, 1),
            K("Майнинг фермы (", "Mining farms(", 200, 499, 50, 65, S, 4, 2, 1),
            K("Мониторы (", "Monitors (", 200, 499, 60, 85, S, 5, 3, 1),
            K("Компьютеры (", "Computers (", 200, 499, 50, 75, S, 1, 4, 1),
            K("Периферия (", "Periphery (", 200, 499, 50, 55, S, 2, 5, 1),
            K("Планшеты (", "Tablets (", 200, 499, 60, 75, S, 3, 6, 1),
            K("Телевизоры (", "Televisions (", 200, 499, 60, 85, S, 6, 7, 1),
        ]
    );

    static CargoKind[] Animals()
    {
        (string Ru, string En)[] names =
        [
            ("Медведи (", "Bears ("),
            ("Курочки (", "Chickens ("),
            ("Коровы (", "Cows ("),
            ("Козы (", "Goats ("),
            ("Кролики (", "Rabbits ("),
            ("Овцы (", "Sheeps ("),
            ("Олени (", "Deers ("),
            ("Волки (", "Wolves ("),
        ];
        // Icon and ids come from the position in names: goats, i = 3, get icon 3 and ids 6 and 7.
        // Add new animals at the end, since one inserted earlier would shift the ids, and with
        // them the models, of those after it.
        return names.SelectMany((n, i) => Banded(n.Ru, n.En, 20, 45, i, 2 * i, tent: -1)).ToArray();
    }

    public static readonly CargoBoard LiveAnimals = new(
        6,
        new("Живые животные", "Live animals"),
        4000,
        50,
        99,
        false,
        Gate(Keys.LicenceA, 12, "A", "A", NoA),
        Animals()
    );

    /// <summary>The boards by category, 0 to 6.</summary>
    public static readonly CargoBoard[] Boards = [Bulk, Building, FoodAndDrinks, Dangerous, MachineryBoard, Electronics, LiveAnimals];

    /// <summary>The eleven destinations by place number, as the cards name them; each carries its opening bracket.</summary>
    public static readonly Text[] Places =
    [
        new("г. Южный (", "South city ("),
        new("д. Каменка (", "v. Kamenka ("),
        new("с. Мирное (", "v. Mirnoe ("),
        new("п. Яшкино (", "v. Yashkino ("),
        new("г. Приморск (", "Primorsk city ("),
        new("Морской Порт (", "Sea port ("),
        new("д. Жуково (", "v. Zhukovo ("),
        new("д. Каркино (", "v. Karkino ("),
        new("Строй. База (", "Build Base ("),
        new("Строй. Центр (", "Build Centre ("),
        new("Хоз. Склад (", "Warehouse ("),
    ];
}
