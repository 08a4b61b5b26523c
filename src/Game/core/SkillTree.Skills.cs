/*
 * Holds the fixed content of the skill trees as three private arrays, which only SkillTree itself
 * can reach directly. An entry gives its tree number, its place in that tree counted from 1, its
 * cost, its name and its description, with Russian before English in both texts; some hobby
 * entries end with a gate. The place is written by hand and equals the array position plus one, so
 * entry 4 sits at position 3, and the two must be kept in step when entries are added or moved.
 * The descriptions are only words: an effect they promise is worked out elsewhere, so rules and
 * wording have to be changed together.
 */
using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

/// <summary>
/// The three trees' skills in index order: each with its cost in points, its name and its description in both
/// languages, and for some of the hobby tree the story line that gates it.
/// </summary>
public static partial class SkillTree
{
    /// <summary>
    /// Tree 1, ten skills costing 29 points together: 3, 5 and 7 for the three health levels, then
    /// 2 for each of the other seven. None passes a gate. An entry inserted in the middle moves the
    /// later ones, so their second argument has to be renumbered too. The health texts promise
    /// slower tiring and hunger, which agrees with NeedsDecay, where the health skill is added to
    /// the divisor: walking, a skill of 0 gives food 6 and a skill of 3 gives 9, so the store
    /// empties a third more slowly. Regeneration's text names no rate; NeedsDecay.Regeneration
    /// holds the divisor for it.
    /// </summary>
    static readonly Skill[] basic =
    [
        new(
            1,
            1,
            3,
            new("Здоровье 1 ур.", "Health lv.1"),
            new(
                "Запас жизненной энергии игрока, а также уровень выносливости и сытости улучшаются! Игрок сможет дольше двигаться, прыгать, плавать и выполнять различные действия перед тем, как появится необходимость в отдыхе!",
                "The player's level of vitality noticeably increases! The player becomes stronger and more enduring, and hunger sets in much later! The player will be able to move, jump, swim, and perform various actions for a longer period of time before needing to rest!"
            )
        ),
        new(
            1,
            2,
            5,
            new("Здоровье 2 ур.", "Health lv.2"),
            new(
                "Уровень жизненной энергии игрока заметно увеличивается! Игрок становится более сильным и выносливым, а голод наступает значительно позже!",
                "The player's level of vitality noticeably increases! The player becomes stronger and more enduring, and hunger sets in much later!"
            )
        ),
        new(
            1,
            3,
            7,
            new("Здоровье 3 ур.", "Health lv.3"),
            new(
                "Максимально возможный уровень здоровья, выносливости и сытости!",
                "Maximum possible level of health, stamina, and satiety!"
            )
        ),
        new(
            1,
            4,
            2,
            new("Рывок", "Sprint"),
            new(
                "Игрок может совершать короткие рывки на небольшие расстояния чуть дольше, прежде чем наступит отдышка и скорость бега упадет до уровня ходьбы. Восстановление также будет занимать чуть меньше времени!",
                "The player will be able to perform short bursts over short distances for a slightly longer period of time before experiencing fatigue and a decrease in running speed to a walking pace. Recovery time will also be slightly shorter!"
            )
        ),
        new(
            1,
            5,
            2,
            new("Марафонец", "marathoner"),
            new(
                "Бег становится техничнее и станет меньше расходовать уровень выносливости игрока, это позволит эффективно проводить активное время!",
                "Running becomes more technical and will require less stamina from the player, allowing for more efficient use of active time!"
            )
        ),
        new(
            1,
            6,
            2,
            new("Крит. Удар", "Crit. hit"),
            new(
                "Игрок может наносить критический удар во время рукопашных схваток! Это позволит игроку легче побеждать более сильных противников!",
                "The player can deliver a critical strike during hand-to-hand combat! This will allow the player to easily defeat stronger opponents!"
            )
        ),
        new(
            1,
            7,
            2,
            new("Красноречие", "Eloquence"),
            new(
                "Игрок может с легкостью договориться с сотрудником ДПС или доктором из больницы, чтобы получить скидку!",
                "The player can easily negotiate with a police officer or a doctor from the hospital to get a discount!"
            )
        ),
        new(
            1,
            8,
            2,
            new("Медик", "Medic"),
            new(
                "Игрок может сам оказывать себе первую медицинскую помощь, когда это необходимо! Это особенно актуально в случае автомобильной аварии, низком здоровье или во время несчастного случая на охоте!",
                "The player can administer first aid to themselves when necessary! This is especially important in the event of a car accident, low health, or during a hunting accident!"
            )
        ),
        new(
            1,
            9,
            2,
            new("Стимулятор", "Stimulator"),
            new(
                "Игрок может использовать стимулятор для повышения своей выносливости, когда это крайне необходимо. (100% эффективность препарата один раз в сутки!)",
                "The player can use a stimulator to increase their stamina when it is extremely necessary (100% effectiveness of the drug once a day!)"
            )
        ),
        new(
            1,
            10,
            2,
            new("Регенерация", "Regeneration"),
            new(
                "Игрок получает уникальную возможность постепенно восстановить свой уровень здоровья до 100%!",
                "The player has the unique opportunity to gradually restore their health level up to 100%!"
            )
        ),
    ];

    /// <summary>
    /// Tree 2, ten skills costing 30 points together, the dearest being the sixth at 7; none passes
    /// a gate. The first one's text limits the gain to driving and fishing, which agrees with
    /// NeedsDecay.Endurance: secondWind counts only while seated, where it lifts the divisor from 8
    /// or 9 to 9 or 10 at a health skill of 0, and it changes nothing on foot. The tenth speaks of
    /// doubling the passive experience that the sixth introduces, yet neither entry refers to the
    /// other: the arguments here state no prerequisite, only place, cost and words.
    /// </summary>
    static readonly Skill[] driving =
    [
        new(
            2,
            1,
            3,
            new("Второе дыхание", "second breath"),
            new(
                "Игрок может дольше находиться за рулем своей машины или на рыбалке в состоянии бодрствования. Уровень выносливости в этих случаях расходуется немного медленнее!",
                "The player can stay behind the wheel of their car or go fishing for longer periods of time while remaining alert. The stamina level in these cases decreases slightly slower!"
            )
        ),
        new(
            2,
            2,
            5,
            new("Эко-вождение", "Eco driving"),
            new(
                "Игрок будет экономить уровень топлива в своей машине, за счет правильного управления педалями газа и тормоза!",
                "The player will save fuel in their car by properly managing the gas and brake pedals!"
            )
        ),
        new(
            2,
            3,
            2,
            new("Инструктор", "Instructor"),
            new(
                "Игрок будет автоматически пристегивать ремень безопасности в начале движения автомобиля! Это повысит уровень безопасности, игрок не потеряет сознание при жестком столкновении и получит меньший урон!",
                "The player will automatically fasten their seatbelt at the beginning of driving a car! This will increase safety levels, preventing the player from losing consciousness in a severe collision and reducing damage received!"
            )
        ),
        new(
            2,
            4,
            2,
            new("Партизан", "Partizan"),
            new(
                "Уровень розыска игрока после погони от полиции снижается чуть быстрее!",
                "The player's wanted level decreases slightly faster after evading the police chase!"
            )
        ),
        new(
            2,
            5,
            2,
            new("Дворник", "Cleaner"),
            new(
                "Автоматическое включение дворников в автомобиле, когда ухудшается обзор из кабины, например в дождь или во время преодоления грязевых ванн!",
                "Automatic activation of windshield wipers in a car when visibility from the cabin deteriorates, for example in rain or when crossing muddy baths!"
            )
        ),
        new(
            2,
            6,
            7,
            new("Ученик", "Student"),
            new(
                "Игрок получает способность получать пассивный опыт, совершая поездки на своем автомобиле во время движения!",
                "The player gains the ability to earn passive experience by driving their car during movement!"
            )
        ),
        new(
            2,
            7,
            2,
            new("Командный игрок", "Team player"),
            new(
                "Игрок может нанимать работника-механика в свою команду, который возьмет на себя обязанность ремонта и подготовки машины к гоночному заезду!",
                "The player can hire a mechanic to their team who will be responsible for repairing and preparing the car for the race!"
            )
        ),
        new(
            2,
            8,
            3,
            new("Член клуба", "Club member"),
            new(
                "Игрок получает возможность вступить в гоночный клуб! Остается только выбрать клуб и наклеить на свою машину соответствующую наклейку в автомастерской!",
                "The player now has the ability to join a racing club! All that's left is to choose a club and stick the corresponding sticker on their car at the Service Station!"
            )
        ),
        new(
            2,
            9,
            2,
            new("Последний шанс", "Last chance"),
            new(
                "У игрока появляется возможность сохранить поврежденный груз, но в случае дальнейшего повреждения груз будет уже не спасти!",
                "The player now has the ability to save damaged cargo, but if further damage occurs, the cargo will no longer be salvageable!"
            )
        ),
        new(
            2,
            10,
            2,
            new("Мастер вождения", "Driving master"),
            new(
                "Эффективность получения пассивного опыта во время движения с этим навыком увеличивается в 2 раза! Достижение нового уровня вождения не заставит себя ждать!",
                "The effectiveness of gaining passive experience while moving with this skill is doubled! Achieving a new level of driving won't keep you waiting!"
            )
        ),
    ];

    /// <summary>
    /// Tree 3, sixteen skills costing 49 points together, so the trees differ in length and code
    /// going through them should use each array's own length. Entries 1 to 5 leave out the last
    /// argument and have no gate; 6 and 7 take MaxStory4, 8 and 9 KirillStory5, and 10 to 16
    /// BorisStory5. The gate belongs to the single entry, not to a range, so a skill moved or added
    /// among these needs its own. Figures in the texts, such as 20 kg, 30 kg and 25%, are plain
    /// words: editing them changes what the player reads and not the rule.
    /// </summary>
    static readonly Skill[] hobby =
    [
        new(
            3,
            1,
            2,
            new("Рыболов 1 ур.", "Fisher lv.1"),
            new(
                "Игрок может использовать удочку, насаживать наживку и познаeт техники закидывания!",
                "The player is able to use their fishing rod, properly bait the hook, and learn casting techniques!"
            )
        ),
        new(
            3,
            2,
            3,
            new("Рыболов 2 ур.", "Fisher lv.2"),
            new(
                "Игрок более эффективно пользуется удочкой, правильно насаживает наживку и чаще ловит редкую рыбу! Получаемый опыт незначительно увеличивается!",
                "The player is more efficient at using their fishing rod, properly baiting the hook and catching rare fish more often! The experience gained is slightly increased!"
            )
        ),
        new(
            3,
            3,
            7,
            new("Рыболов 3 ур.", "Fisher lv.3"),
            new(
                "Игрок профессионально пользуется удочкой, и имеет все шансы поймать легендарную рыбу! Получаемый опыт заметно увеличивается!",
                "The player is a skilled angler and has a chance to catch a legendary fish! The experience gained is significantly increased!"
            )
        ),
        new(
            3,
            4,
            2,
            new("Арендатор", "Tenant"),
            new(
                "Игрок может приобретать жилую недвижимость и сдавать ее в аренду на длительный срок, получая пассивный доход!",
                "The player can purchase residential real estate and rent it out for a long-term period, receiving passive income!"
            )
        ),
        new(
            3,
            5,
            3,
            new("Бизнесмен", "Businessman"),
            new(
                "Список доступных для покупки и сдачи в аренду зданий значительно увеличивается!",
                "The list of buildings available for purchase and rent significantly increases!"
            )
        ),
        new(
            3,
            6,
            2,
            new("Лесоруб", "Lumberjack"),
            new(
                "Рубка деревьев для игрока становится немного проще и он тратит меньше выносливости!",
                "Chopping down trees becomes a little easier for the player and they spend less stamina!"
            ),
            Gates.MaxStory4
        ),
        new(
            3,
            7,
            3,
            new("Дровосек", "woodcutter"),
            new(
                "Игрок получает возможность получить больше бревен после рубки дерева!",
                "The player gains the ability to obtain more logs after chopping down trees!"
            ),
            Gates.MaxStory4
        ),
        new(
            3,
            8,
            2,
            new("Коллекционер", "Collector"),
            new(
                "У игрока появляется место для хранения отмычек в инвентаре!",
                "The player gains a slot in their inventory for storing lockpicks!"
            ),
            Gates.KirillStory5
        ),
        new(
            3,
            9,
            3,
            new("Взломщик", "burglar"),
            new(
                "Игрок может более эффективно использовать отмычку! Шанс, что отмычка сломается, снижается на 25%!",
                "The player can use lockpicks more efficiently! The chance of the lockpick breaking is reduced by 25%!"
            ),
            Gates.KirillStory5
        ),
        new(
            3,
            10,
            2,
            new("Мангальщик", "Brazier"),
            new(
                "Игрок может начать готовить простые блюда на костре, при наличии необходимых для них ингредиентов!",
                "The player can start cooking simple dishes on a campfire, provided they have the necessary ingredients!"
            ),
            Gates.BorisStory5
        ),
        new(
            3,
            11,
            2,
            new("Турист", "Tourist"),
            new(
                "Игрок научится эффективно использовать свой рюкзак. Вместимость рюкзака увеличивается до 20 кг!",
                "The player will learn to efficiently use their backpack. The backpack's capacity is increased to 20 kg!"
            ),
            Gates.BorisStory5
        ),
        new(
            3,
            12,
            3,
            new("Путешественник", "Traveler"),
            new(
                "Игрок может переносить еще больше груза в своем рюкзаке! Вместимость рюкзака увеличивается до 30 кг!",
                "The player can carry even more weight in their backpack! The backpack's capacity is increased to 30 kg!"
            ),
            Gates.BorisStory5
        ),
        new(
            3,
            13,
            3,
            new("Шеф-повар", "Master Chef"),
            new(
                "Список блюд, которые умеет готовить игрок, увеличивается!",
                "The list of dishes that the player knows how to cook is expanding!"
            ),
            Gates.BorisStory5
        ),
        new(
            3,
            14,
            2,
            new("Охотник 1 ур.", "Hunter lv.1"),
            new(
                "Базовый навык начинающего охотника! Игрок учится пользоваться ружьем и основным практикам ведения охоты!",
                "Basic skill of a novice hunter! The player learns how to use a rifle and basic hunting practices!"
            ),
            Gates.BorisStory5
        ),
        new(
            3,
            15,
            3,
            new("Охотник 2 ур.", "Hunter lv.2"),
            new(
                "Продвинутый навык охотника! Игрок получает расширенные знания о охоте, улучшает навык обращения с ружьем и получает возможность устанавливать капканы!",
                "Advanced hunting skill! The player gains advanced knowledge about hunting, improves their rifle handling skills, and gains the ability to set traps!"
            ),
            Gates.BorisStory5
        ),
        new(
            3,
            16,
            7,
            new("Охотник 3 ур.", "Hunter lv.3"),
            new(
                "Мастер охоты! Игрок получает способность задерживать дыхание для совершения идеального выстрела из ружья!",
                "Master of the hunt! The player gains the ability to hold their breath to make the perfect shot with a gun!"
            ),
            Gates.BorisStory5
        ),
    ];
}
