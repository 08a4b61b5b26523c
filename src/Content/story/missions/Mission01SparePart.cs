/*
 * Builds the first mission as one static script: five chained steps, each with a target line in
 * two languages and a goal to walk or drive to, plus the people and props of its scene. All but
 * the drive to the yard end in a conversation. The order of the chain is the order of the story:
 * Vasiliy's request, the drive, Petrovich's offer, the dig, the race home. The poses above the
 * script feed it, and several serve two steps, so moving one changes both scenes. Heaps puts the
 * same scrap heaps into both yard scenes.
 */
using System.Numerics;
using VezRanger.Game;
using VezRanger.Game.Story;
using static VezRanger.Content.Story.MissionTexts;

namespace VezRanger.Content.Story.Missions;

/// <summary>
/// Vasiliy's tractor won't start on the morning of the haymaking; the only starter in the region lies at Petrovich's
/// scrap yard. The player pays for it, or works it off by digging it out of the heaps, and races it back before
/// the rain.
/// </summary>
public static class Mission01SparePart
{
    /// <summary>
    /// The same speaker goes to Say for his lines and to Figure for where he stands, which keeps
    /// the voice and the person on the map together.
    /// </summary>
    static readonly Speaker Vasiliy = Cast.Vasiliy;
    /// <summary>
    /// Has a single line, at the scrap heap, and is never placed with Figure, since the player's
    /// place comes from Start and the goals.
    /// </summary>
    static readonly Speaker You = Cast.Player;
    static readonly Speaker Petrovich = MissionPeople.Petrovich;

    /// <summary>Vasiliy's yard by the Zhukovo crossroads, and the car left by the road.</summary>
    static readonly Pose VasiliyAtTractor = new(1141f, 0, -52.5f, 200f);
    /// <summary>
    /// About 3.8 units from Vasiliy (1.5 in x, 3.5 in z). The first and last steps both place the
    /// tractor here, so it has not moved when the player returns with the starter.
    /// </summary>
    static readonly Pose Tractor = new(1139.5f, 0, -49f, 110f);
    static readonly Pose PlayerStart = new(1138f, 0, -57f, 40f);
    /// <summary>
    /// Some 33 units from PlayerStart, and roughly 405 in a straight line from the yard's parking
    /// pose.
    /// </summary>
    static readonly Pose CarStart = new(1106f, 0, -51f, 285f);

    /// <summary>The scrap yard south-east of South City: its gate, Petrovich by the garages, the press and the heaps.</summary>
    static readonly Pose YardParking = new(716f, 0, -160f, 120f);
    /// <summary>
    /// Serves two steps. He first stands at Yaw 290; for the dig a "with" copy sets 60 and leaves
    /// this field as it is, so he turns on the spot.
    /// </summary>
    static readonly Pose PetrovichByGarages = new(729f, 0, -164f, 290f);
    /// <summary>
    /// The texts send the player to the heap "behind the press", which holds while the press (x
    /// 731) lies between Petrovich (x 729) and the starter (x 742).
    /// </summary>
    static readonly Pose YardPress = new(731f, 0, -160.5f, 0f);
    /// <summary>
    /// Each entry becomes one prop in both yard scenes, so a fourth pose adds a fourth heap to both
    /// with no other change.
    /// </summary>
    static readonly Pose[] HeapSpots = [new(739f, 0, -156f, 20f), new(742f, 0, -163f, 75f), new(710f, 0, -170f, 150f)];
    /// <summary>
    /// Lies 2.2 units from the centre of the second heap: same x, z -160.8 against -163. The dig
    /// goal has a radius of 2.2 as well, so its circle just reaches that centre, while the next
    /// heap is about 5.7 away. The point is not computed from HeapSpots, so it has to be moved by
    /// hand together with the heap.
    /// </summary>
    static readonly Vector3 StarterHeap = new(742f, 0, -160.8f);
    /// <summary>
    /// The goal of the timed drive, about 8.7 units from Vasiliy and some 430 in a straight line
    /// from the yard.
    /// </summary>
    static readonly Pose BackAtVasiliy = new(1133f, 0, -56f, 90f);

    /// <summary>
    /// Static fields are initialised from top to bottom and Start reads its two poses at once, so
    /// they must stay declared above this field, or it would get default values. The chain has no
    /// branch: the choice to pay or dig is offered in the window named by PaidSpareWindow, and the
    /// dig is simply the next step. The other window ids count conversations, not steps: the drive
    /// has none, so the fourth step opens STORY_EP1_2. The title is written both here and in Title,
    /// and the price of 5000 in both the offer and the answer; change them together.
    /// </summary>
    public static readonly MissionScript Script = new MissionScript(0, 1, new("Запчасть", "Spare part"))
        .At(hour: 8, minute: 30, weather: MISSION_WEATHER.CLOUDLY)
        .Start(PlayerStart, CarStart)
        .Award(money: 3000, xp: 20)
        .Step(s =>
            s.Target("Поговорите с Василием у трактора", "Talk to Vasiliy by his tractor")
                .WalkTo(MissionProps.Before(VasiliyAtTractor), radius: 1.6f)
                .Prop(MissionPeople.Tractor, Tractor)
                .Figure(Vasiliy, VasiliyAtTractor, Kit.Figures.PersonClips.Talk)
                .Then(
                    "STORY_EP1_0",
                    Say(
                        Vasiliy,
                        "Беда, дружище. Сегодня косить, а мой старичок даже не чихает. Стартер сдох, я его уже и молотком уговаривал.",
                        "We're in trouble, mate. Haymaking today, and my old boy won't even cough. The starter's dead; I've already tried talking to it with a hammer.",
                        new("Молотком — это по-нашему.", "The hammer is the local cure."),
                        new("Может, аккумулятор?", "Maybe it's the battery?")
                    ),
                    Say(
                        Vasiliy,
                        "Нет, аккумулятор живой. Новый стартер к нему уже лет двадцать не делают. Но у Петровича на разборке за Южным, говорят, валяется.",
                        "No, the battery's fine. Nobody has made starters for it in twenty years. But they say Petrovich has one lying about at his scrap yard past South City.",
                        new("Съезжу.", "I'll drive over."),
                        new("Петрович ещё жив?", "Petrovich is still alive?")
                    ),
                    Say(
                        Vasiliy,
                        "Жив, что ему сделается. Только даром он и снега зимой не даст, учти. А я пока косу поточу, на всякий случай.",
                        "Alive and kicking. Just remember, he wouldn't give you snow in winter for free. I'll sharpen the scythe in the meantime, just in case.",
                        new("Жди, скоро буду.", "Wait here, I'll be quick."),
                        new("Косу не трогай, я мигом.", "Leave the scythe, I'll be back in no time.")
                    )
                )
        )
        .Step(s =>
            s.Target(
                    "Езжайте на разборку к юго-востоку от Южного. У шлагбаума посигнальте",
                    "Drive to the scrap yard south-east of South City. Sound the horn at the barrier"
                )
                .DriveTo(YardParking)
                .Title(new("Запчасть", "Spare part"), inCar: true)
        )
        .Step(s =>
            s.Target("Найдите Петровича у гаражей", "Find Petrovich by the garages")
                .WalkTo(MissionProps.Before(PetrovichByGarages), radius: 1.6f)
                .Figure(Petrovich, PetrovichByGarages, Kit.Figures.PersonClips.Idle)
                .Prop(MissionProps.Press, YardPress)
                .Heaps()
                .Then(
                    DIALOGUE_SYSTEM.PaidSpareWindow,
                    Say(
                        Petrovich,
                        "Стартер на Васькин трактор? Есть один, почти новый. Пять тысяч — и он твой. А нет денег — откопаешь сам из кучи за прессом, заодно железо мне разберёшь.",
                        "A starter for Vasya's tractor? I've got one, almost new. Five thousand and it's yours. No money? Then dig it out of the heap behind the press yourself, and sort my scrap while you're at it.",
                        new("Заплатить 5000 руб.", "Pay 5000 rub."),
                        new("Денег нет. Отработаю?", "No money. Can I work it off?")
                    )
                )
        )
        .Step(s =>
            s.Target("Откопайте стартер в куче металла за прессом", "Dig the starter out of the scrap heap behind the press")
                .WalkTo(StarterHeap, radius: 2.2f)
                .Figure(Petrovich, PetrovichByGarages with { Yaw = 60 }, Kit.Figures.PersonClips.Talk)
                .Prop(MissionProps.Press, YardPress)
                .Heaps()
                .Then(
                    "STORY_EP1_2",
                    Say(
                        You,
                        "Железо, железо, ржавое железо... Вот он! Тяжёлый, зараза.",
                        "Scrap, scrap, rusty scrap... There it is! Heavy as sin.",
                        new("Взять стартер.", "Take the starter."),
                        new("Отряхнуть и взять.", "Dust it off and take it.")
                    ),
                    Say(
                        Petrovich,
                        "Нашёл? Ну вот и ладно, считай, расплатился. А кучу за собой разгребёшь в другой раз!",
                        "Found it? Right then, call it paid. You can tidy up the heap another time!",
                        new("Спасибо, Петрович.", "Thanks, Petrovich."),
                        new("Обязательно.", "Sure thing.")
                    )
                )
        )
        .Step(s =>
            s.Target(
                    "Отвезите стартер Василию в Жуково, пока не пошёл дождь",
                    "Take the starter to Vasiliy in Zhukovo before the rain comes"
                )
                .DriveTo(BackAtVasiliy)
                .Countdown(speed: 2)
                .Figure(Vasiliy, VasiliyAtTractor, Kit.Figures.PersonClips.Wave)
                .Prop(MissionPeople.Tractor, Tractor)
                .Then(
                    "STORY_EP1_3",
                    Say(
                        Vasiliy,
                        "Привёз! Ну ты даже не представляешь... Давай сюда, сейчас поставим.",
                        "You got it! You've no idea... Hand it over, we'll fit it right now.",
                        new("Держи.", "Here you go."),
                        new("Осторожно, тяжёлый.", "Careful, it's heavy.")
                    ),
                    Say(
                        Vasiliy,
                        "(трактор кашляет, чихает и заводится) Ожил! Слышишь? Всё, сено будет. С меня причитается, и не спорь.",
                        "(the tractor coughs, sneezes and starts) It's alive! Hear that? That's the hay saved. I owe you, and don't argue.",
                        new("Да брось.", "Oh, come on."),
                        new("Запомню.", "I'll remember that.")
                    )
                )
        );

    /// <summary>
    /// An extension method, so that a yard step can call it in the middle of its own chain, between
    /// Prop and Then.
    /// </summary>
    static MissionStep Heaps(this MissionStep s)
    {
        // The result of Prop is dropped, so this relies on Prop changing s itself; if it returned
        // a changed copy, the heaps would be lost. Three poses give three props, and an empty
        // array would give none.
        foreach (var heap in HeapSpots)
            s.Prop(MissionProps.ScrapHeap, heap);
        // Returns the step it was given, which lets Then follow directly.
        return s;
    }
}
