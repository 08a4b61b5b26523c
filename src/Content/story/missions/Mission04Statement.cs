/*
 * Builds the script of one story mission as static data: a start, an award and five steps that
 * alternate between walking and driving. The poses above the script feed it, so a figure, the goal
 * before it and the props of a place share one source and move together. Three of the steps close
 * with a conversation, which carries the story to the next place. Field initialisers run in the
 * order they are written, so each pose must stay above whatever reads it, and the script stays
 * last.
 */
using System.Numerics;
using VezRanger.Game;
using VezRanger.Game.Story;
using static VezRanger.Content.Story.MissionTexts;

namespace VezRanger.Content.Story.Missions;

/// <summary>
/// Vasiliy's idea: take a poster to the police. Investigator Alexey knows the firm, for the same thing happened in
/// Mirnoe before the fires, and sends the player to the firm's office at the warehouse, which is cleared out by
/// the time he gets there.
/// </summary>
public static class Mission04Statement
{
    static readonly Speaker Vasiliy = Cast.Vasiliy;
    /// <summary>
    /// Speaks just once, to describe the empty office; elsewhere the player's words are the paired
    /// replies under another speaker's line.
    /// </summary>
    static readonly Speaker You = Cast.Player;
    /// <summary>
    /// Stands as a figure in the third step, but in the last one he is only a voice on the phone,
    /// so that step gives him no figure.
    /// </summary>
    static readonly Speaker Alexey = MissionPeople.Alexey;

    /// <summary>
    /// Heading 180 looks down -Z, towards Vasiliy about 10 m away. The first goal lies 1.8 m before
    /// him, so the player starts at least 8 m from it, well outside its 1.6 m radius.
    /// </summary>
    static readonly Pose PlayerStart = new(1146f, 0, -44f, 180f);
    /// <summary>
    /// Heading 0 points the car along +Z, the way of the first drive: the police door is near z
    /// 836, the car near z -30.
    /// </summary>
    static readonly Pose CarStart = new(1151.5f, 0, -30f, 0f);
    /// <summary>
    /// The heading matters to the goal too, since MissionProps.Before measures 1.8 m along it.
    /// Turning him moves the spot where the player must stand.
    /// </summary>
    static readonly Pose VasiliyAtGate = new(1141.5f, 0, -53f, 20f);

    /// <summary>The Primorsk police yard by the jail: where to park and where Alexey smokes by the door.</summary>
    static readonly Pose PoliceYard = Places.Jail.Car with { Position = Places.Jail.Car.Position with { Y = 0 } };
    /// <summary>
    /// Serves both the figure and the walking goal. With the goal 1.8 m before him and a radius of
    /// 1.6 m, the circle ends 0.2 m short of where he stands.
    /// </summary>
    static readonly Pose AlexeyByTheDoor = new(1221f, 0, 836.5f, 120f);

    /// <summary>The warehouse on the east road, where the firm rented an office.</summary>
    static readonly Pose WarehouseYard = new(1230f, 0, 318f, 180f);
    /// <summary>
    /// Anchor for the door point and the bucket, which are reckoned from it. The cabin is a solid
    /// box 5 m long, set up only by the last step, when the car has already been driven to the yard
    /// some 16 m away; keep that gap if either is moved.
    /// </summary>
    static readonly Pose Office = new(1219f, 0, 306f, 90f);
    /// <summary>
    /// Gives 1.2 + 1.9 = 3.1 m out from the cabin's middle and 1.3 m along it, level with the door.
    /// The 1.2 is half the cabin's depth of 2.4 m, so the second argument counts from the wall.
    /// </summary>
    public static readonly Vector3 OfficeDoor = OnCabinFront(MissionProps.CabinDoorX, 1.9f);
    /// <summary>
    /// Lies 1.7 m along the front from the door point, clear of the doorway, which spans 0.85 to
    /// 1.75 m. That is still within the 1.8 m radius of the last goal. Its own heading stays 0
    /// however the cabin is turned.
    /// </summary>
    static readonly Pose Bucket = new(OnCabinFront(-0.4f, 1.6f), 0);

    /// <summary>A point before the office cabin: <paramref name="along"/> its front from the middle, <paramref name="out_"/> from it.</summary>
    static Vector3 OnCabinFront(float along, float out_) =>
        Office.Position + Vector3.Transform(new Vector3(along, 0, 1.2f + out_), Office.Rotation);

    /// <summary>
    /// Steps play in the order written, and the conversation keys count conversations, not steps:
    /// the first, third and fifth steps hold STORY_EP4_0 to STORY_EP4_2. In each text pair the
    /// Russian comes first and the English second.
    /// </summary>
    public static readonly MissionScript Script = new MissionScript(0, 4, new("Заявление", "The statement"))
        .At(hour: 9, minute: 30)
        .Start(PlayerStart, CarStart)
        .Award(money: 4000, xp: 30)
        .Step(s =>
            s.Target("Василий что-то придумал. Подойдите к нему", "Vasiliy has come up with something. Go over to him")
                .WalkTo(MissionProps.Before(VasiliyAtGate), radius: 1.6f)
                .Figure(Vasiliy, VasiliyAtGate, Kit.Figures.PersonClips.Wave)
                .Then(
                    "STORY_EP4_0",
                    Say(
                        Vasiliy,
                        "Всю ночь не спал, думал. Мы с тобой не бандиты, чтобы с ними воевать. Вот объявление — вези его в полицию, в Приморск.",
                        "I lay awake all night thinking. You and I are no gangsters; we can't go to war with them. Here's one of the posters: take it to the police in Primorsk.",
                        new("В полицию?", "The police?"),
                        new("Толку-то.", "Much good that'll do.")
                    ),
                    Say(
                        Vasiliy,
                        "Там есть следователь, Алексей. Говорят, честный, — когда в Мирном горели дома, он один копал. Спроси его.",
                        "There's an investigator there, Alexey. They say he's honest: when the houses burned in Mirnoe, he was the only one who dug into it. Ask for him.",
                        new("Съезжу.", "I'll go."),
                        new("Ладно, попробую.", "All right, I'll try.")
                    )
                )
        )
        .Step(s =>
            s.Target("Отвезите объявление в полицию Приморска", "Take the poster to the police in Primorsk")
                .DriveTo(PoliceYard)
                .Title(new("Заявление", "The statement"), inCar: true)
        )
        .Step(s =>
            s.Target("Найдите следователя Алексея у входа", "Find investigator Alexey by the entrance")
                .WalkTo(MissionProps.Before(AlexeyByTheDoor), radius: 1.6f)
                .Figure(Alexey, AlexeyByTheDoor, Kit.Figures.PersonClips.Idle)
                .Then(
                    "STORY_EP4_1",
                    Say(
                        Alexey,
                        "Алексей, следователь. Слушаю. (читает объявление) ...«Кто не продаст — пожалеет». Знакомый почерк.",
                        "Alexey, investigator. I'm listening. (reads the poster) ...\"Those who don't sell will regret it.\" I've seen that style before.",
                        new("Знакомый?", "Where from?"),
                        new("Это угроза.", "That's a threat.")
                    ),
                    Say(
                        Alexey,
                        "В Мирном было то же самое: объявления, потом человек за подписями, а кто отказал — у того сгорел сарай. Потом дом.",
                        "Mirnoe had the very same: posters, then a man after signatures, and whoever refused lost his barn to a fire. Then his house.",
                        new("И никого не нашли?", "And nobody was caught?"),
                        new("Жуково не Мирное.", "Zhukovo is not Mirnoe.")
                    ),
                    Say(
                        Alexey,
                        "Никого. У фирмы контора на складе, по восточной дороге. Съезди, пока они не снялись, посмотри — только без геройства.",
                        "Nobody. The firm has an office at the warehouse, on the east road. Drive over before they pack up and have a look; just no heroics.",
                        new("Еду.", "On my way."),
                        new("Без геройства.", "No heroics.")
                    )
                )
        )
        .Step(s =>
            s.Target(
                    "Успейте на склад у восточной дороги, пока контора не съехала",
                    "Get to the warehouse on the east road before the office moves out"
                )
                .DriveTo(WarehouseYard)
                .Countdown()
        )
        .Step(s =>
            s.Target("Загляните в контору фирмы", "Look into the firm's office")
                .WalkTo(OfficeDoor, radius: 1.8f)
                .Faces(OnCabinFront(MissionProps.CabinDoorX, 0))
                .Prop(MissionProps.OfficeCabin, Office)
                .Prop(MissionProps.BurningBucket, Bucket)
                .Then(
                    "STORY_EP4_2",
                    Say(
                        You,
                        "Дверь нараспашку. Пусто: ни столов, ни людей. В ведре догорают какие-то бумаги.",
                        "The door's wide open. Empty: no desks, no people. Some papers are smouldering in a bucket.",
                        new("Позвонить Алексею.", "Call Alexey."),
                        new("Вытащить уцелевший листок.", "Pull out a sheet that survived.")
                    ),
                    Say(
                        Alexey,
                        "(по телефону) Съехали? Я так и думал. Ничего, в бумагах что-нибудь да найдётся. Ты молодец, что пришёл. Запиши мой номер.",
                        "(on the phone) Moved out? I thought as much. Never mind, there'll be something in the papers. You did right to come. Take down my number.",
                        new("Записал.", "Got it."),
                        new("Звоните, если что.", "Call if anything comes up.")
                    )
                )
        );
}
