/*
 * Looks up a closed mission by story line and index in a fixed table and turns each entry found
 * into a phone message or an on-screen notification. Apply is the way in: it first handles the
 * tutorial's closing panel, then walks the mission's entries in array order. An entry's resolved
 * Sender picks the route, and the mission manager passed in runs the message delays as its own
 * routines. The table is only read here, and nothing here records that a mission's entries were
 * posted, so a second call for the same mission posts them again.
 */
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Story;

/// <summary>
/// What follows a completed mission: the characters' text messages, 20 s later (40 s for a second one), new
/// contacts announced at once, and the panel that sends a new player into free play.
/// </summary>
public static class MissionFollowUps
{
    /// <summary>
    /// A message from a character (or from a sender whose name reads the same in both languages, <see cref="Signed"/>),
    /// or a notification when it has neither.
    /// </summary>
    public sealed record FollowUp(Text? From, Text Body, bool Later = false, string? Signed = null)
    {
        /// <summary>
        /// Signed wins over From when both are given. With neither, the result is null, which is
        /// what Apply reads as "notification"; a message entered without a sender therefore loses
        /// its delay as well.
        /// </summary>
        public Text? Sender => Signed is { } name ? Text.Same(name) : From;
    }

    /// <summary>
    /// Static fields initialise in the order they are written, and the table copies these senders
    /// while it is being built. They must stay above it: a sender declared below would still be
    /// unset when its entries are made. The club's name is a constant, so its place doesn't matter.
    /// </summary>
    static readonly Text Vasiliy = new("Василий", "Vasiliy");
    static readonly Text Alexey = new("Алексей", "Alexey");
    static readonly Text Kirill = new("Кирилл", "Kirill");
    static readonly Text Richie = new("Ричи", "Richie");
    static readonly Text Max = new("Макс", "Max");
    static readonly Text Egor = new("Егор", "Egor");
    static readonly Text Trekker = new("Треккер", "Trekker");

    /// <summary>The racing club signs its messages with its name, the same in both languages.</summary>
    const string RacingClub = "VezRacingClub";

    /// <summary>
    /// Leaves both From and Signed empty, so Sender is null and the text goes out at once as an
    /// Info notification. Later would have no effect on such an entry.
    /// </summary>
    static FollowUp Contact(string ru, string en) => new(null, new(ru, en));

    /// <summary>Every mission's follow-ups, in the order they are posted.</summary>
    public static readonly IReadOnlyDictionary<(int Line, int Mission), FollowUp[]> Table = new Dictionary<(int, int), FollowUp[]>
    {
        [(0, 0)] =
        [
            Contact("Добавлен новый контакт в телефон - ЕГОР (СТО)", "Added a new contact to the phone - EGOR (STO)"),
            new(
                Vasiliy,
                new(
                    "Забыл сказать, тут недалеко открылась база грузоперевозок ЛИДЕРГРУЗ, загляни туда!",
                    "I forgot to say, the LEADER CARGO transportation base has opened nearby, look there!"
                )
            ),
            new(
                null,
                new(
                    "Открыта регистрация для гонщиков! Посетите гоночный центр Vez 4x4 Racing Club!",
                    "Registration for racers is open! Visit the Vez 4x4 Racing Club Racing Center!"
                ),
                Later: true,
                Signed: RacingClub
            ),
        ],
        [(0, 1)] = [new(Vasiliy, new("Спасибо за помощь друг! Я твой должник!", "Thanks for the help friend! I owe you one!"))],
        [(0, 2)] =
        [
            new(
                Vasiliy,
                new(
                    "Слушай, все таки здорово, что ты вернулся! Заходи как будет время!",
                    "Listen, it's still great that you're back! Come in as soon as you have time!"
                )
            ),
        ],
        [(0, 3)] = [new(Vasiliy, new("У меня появилась одна идея, приходи завтра ко мне!", "I have an idea, come to me tomorrow!"))],
        [(0, 4)] =
        [
            Contact("Добавлен новый контакт в телефон - АЛЕКСЕЙ (СЛЕДОВАТЕЛЬ)", "Added a new contact to the phone - ALEXEY (INVESTIGATOR)"),
            new(Vasiliy, new("Не теряй меня, помоги Алексею с нашим делом!", "Don't lose me, help Alexey with our case!")),
        ],
        [(2, 3)] =
        [
            new(
                Alexey,
                new(
                    "Я не нашел ничего подозрительного, завтра продолжим поиски!",
                    "I didn't find anything suspicious, we'll continue the search tomorrow!"
                )
            ),
        ],
        [(2, 5)] = [new(Vasiliy, new("Дружище, ты куда пропал? Жду в гости!", "Buddy, where have you gone? I'm waiting for a visit!"))],
        [(3, 1)] =
        [
            Contact("Добавлен новый контакт в телефон - КИРИЛЛ (ВЗЛОМЩИК)", "Added a new contact to the phone - KIRILL (CRACKER)"),
            new(
                Kirill,
                new(
                    "Слушай, заезжай как-нибудь ко мне! Есть о чем поговорить!",
                    "Listen, come visit me sometime! There is something to talk about!"
                )
            ),
        ],
        [(3, 3)] =
        [
            new(
                Richie,
                new(
                    "Не подвел меня! Молодец! Награда уже перечислена на твой счет!",
                    "Didn't let me down! Well done! The reward has already been transferred to your account!"
                )
            ),
        ],
        [(3, 4)] =
        [
            new(
                Richie,
                new(
                    "С победой! Это была сложная гонка, но ты справился! Проверь счет! ",
                    "Happy victory! It was a difficult race, but you did it! Check the account!"
                )
            ),
        ],
        [(3, 5)] =
        [
            new(
                Richie,
                new(
                    "Мы сорвали куш благодаря тебе! С победой! Награда на твоем счету!",
                    "We hit the jackpot thanks to you! Happy victory! The reward is on your account!"
                )
            ),
        ],
        [(3, 7)] = [new(Alexey, new("Не переживай! Ты сделал, все правильно!", "Don't worry! You did everything right!"))],
        [(5, 0)] =
        [
            new(
                Max,
                new(
                    "Хорошая работа! Как отдохнешь, приезжай есть еще работенка для тебя!",
                    "Good job! As soon as you have a rest, come there is still a job for you!"
                )
            ),
        ],
        [(5, 1)] = [new(Max, new("Ты здорово помог моим парням! Спасибо тебе!", "You really helped my guys! Thank you!"))],
        [(1, 1)] =
        [
            new(
                Egor,
                new(
                    "Спасибо, что выручил! Этот груз очень важен! Приезжай завтра, есть о чем поговорить!",
                    "Thanks for helping out! This cargo is very important! Come back tomorrow, there's something to talk about!"
                )
            ),
        ],
        [(1, 2)] =
        [
            new(
                Egor,
                new(
                    "Хотел тебе сказать еще раз спасибо за помощь. Увидимся позже!",
                    "I wanted to thank you again for your help. See you later!"
                )
            ),
        ],
        [(1, 4)] =
        [
            new(
                Egor,
                new(
                    "Слушай, незнаю как ты. Но я пожалуй схожу в бар, отмечу день рождения!",
                    "Listen, I don't know about you. But I think I'll go to the bar, celebrate my birthday!"
                )
            ),
        ],
        [(6, 0)] =
        [
            new(
                Vasiliy,
                new(
                    "Я договорился с работодателем, он не против с тобой познакомится!",
                    "I've made an agreement with my employer, he doesn't mind getting to know you!"
                )
            ),
        ],
        [(6, 1)] = [Contact("Добавлен новый контакт в телефон - ТРЕККЕР (Игорь)", "Added a new contact to the phone - TREKKER (Igor)")],
        [(6, 2)] = [new(Trekker, new("Молодцы! Отличная командная работа парни!", "Well done! Great teamwork guys!"))],
        [(8, 3)] = [new(Trekker, new("Хорошая работа! Сейчас я его заставлю говорить!", "Good job! I'm going to make him talk now!"))],
        [(8, 4)] =
        [
            new(Trekker, new("Отлично! Теперь мы знаем где живет ричи! До связи!", "Great! Now we know where Richie lives! See you soon!")),
        ],
    };

    /// <summary>Posts the follow-ups of the mission that has just been closed.</summary>
    public static void Apply(MISSION_MANAGER mm, int line, int index)
    {
        // Stands ahead of the table lookup because that lookup returns early: the panel must open
        // whether or not the tutorial has entries of its own.
        if (MISSION_MANAGER.IsTutorial(line, index))
            SendIntoFreePlay(mm);
        if (line == 3 && index == 8)
            Unbuilt.Call(Subsystem.Law);
        // A mission without entries is a normal case and posts nothing, for example (0, 5) or (4,
        // 0).
        if (!Table.TryGetValue((line, index), out var followUps))
            return;
        // The loop doesn't wait between entries. Each message starts its own routine, so two
        // messages of one mission with the same Later value would come due together; array order
        // alone doesn't space them.
        foreach (var f in followUps)
        {
            // The sender is tested before Later, so the delay only matters for an entry that has
            // one. The text is handed on in both languages rather than as a chosen string.
            if (f.Sender is not { } sender)
                GAME_MANAGER.CREATE_NOTIFICATION(f.Body, NotificationKind.Info);
            else if (f.Later)
                mm.SMS_2(sender, f.Body);
            else
                mm.SMS_(sender, f.Body);
        }
    }

    /// <summary>The panel that sends a new player into free play, over a quiet, all but stopped world, and the first rain.</summary>
    static void SendIntoFreePlay(MISSION_MANAGER mm)
    {
        Engine.AudioListener.Volume = 0.001f;
        mm.BEFORE_UI.SetActive(true);
        // Message delays run on game time, so any that the tutorial's own entries start in this
        // same call barely advance while the panel is up. CLOSE_BEFORE sets the scale back to
        // Running and hides the panel, and from then on they count at normal speed.
        Engine.Time.Scale = TimeScales.Screen;
        // The weather is chosen by a string taken from the enum member's name, so renaming that
        // member also changes the value passed here. Without a weather manager the rain is skipped
        // and the panel still stands.
        WEATHER_MANAGER.Instance?.Select_WEATHER(nameof(MISSION_WEATHER.LIGHT_RAIN));
    }
}
