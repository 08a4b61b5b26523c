/*
 * Builds the second mission as one static script of five chained steps, three in the evening
 * around Vasiliy's table and two the next morning at the ramp. Each step sets a target line, a
 * goal, the props or ramp of its scene and a closing conversation. The evening steps share the
 * table, the well and Vasiliy's place; the morning steps share the ramp and hand the car from one
 * pose to the next. The change from night to morning is made by the fourth step, which sets the
 * clock and seats the player in the car.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Story;
using static VezRanger.Content.Story.MissionTexts;

namespace VezRanger.Content.Story.Missions;

/// <summary>
/// Vasiliy lays a table for his friend's return. The toast can be turned down, or drunk and walked off at the well;
/// over supper Vasiliy remembers the ramp they never dared to jump as boys, and the next morning the player jumps it.
/// </summary>
public static class Mission02Supper
{
    /// <summary>
    /// Stands in all five steps: at the table for the three evening ones, even while the player is
    /// at the well, and by the ramp for the two morning ones.
    /// </summary>
    static readonly Speaker Vasiliy = Cast.Vasiliy;
    static readonly Speaker You = Cast.Player;

    /// <summary>
    /// About 12 units from TableSide, well outside that goal's radius of 2.4, so the first step
    /// needs a real walk.
    /// </summary>
    static readonly Pose PlayerStart = new(1137.5f, 0, -58f, 30f);
    /// <summary>
    /// Read from Places instead of being typed here, so it follows the home garage if that moves.
    /// It matters for the evening only, as both ramp steps seat the player in the car at poses of
    /// their own.
    /// </summary>
    static readonly Pose CarStart = Places.Zhukovo.Home.Garage;

    /// <summary>Vasiliy's yard, his table and his well.</summary>
    static readonly Pose Table = new(1143f, 0, -49f, 20f);
    /// <summary>
    /// About 1.4 units from the table's centre, on the side away from the player's goal: z runs
    /// from -50.3 (Vasiliy) through -49 (table) to -47.2 (TableSide). Keep the table between them
    /// when moving any of the three.
    /// </summary>
    static readonly Pose VasiliyAtTable = new(1143.4f, 0, -50.3f, 200f);
    /// <summary>
    /// The goal of both the first and the third step, with a radius of 2.4. Its centre is about 1.8
    /// units from the table's, so the circle covers the middle of the table but stops short of
    /// Vasiliy, who is 3.2 away.
    /// </summary>
    static readonly Vector3 TableSide = new(1142.6f, 0, -47.2f);
    /// <summary>
    /// The washing goal is derived from this pose by adding 1.6 to x, giving (1137.6, 0, -44) with
    /// a radius of 2, so it follows the well when the well moves. That point is about 5.9 units
    /// from TableSide, more than the two radii together (2 + 2.4 = 4.4). Keep such a gap: if the
    /// circles overlapped, a player at the well could already be inside the goal of the step that
    /// sends him back to the table.
    /// </summary>
    static readonly Pose Well = new(1136f, 0, -44f, 0f);

    /// <summary>The meadow east of the village: the car lined up, the ramp, and the frame to stop in beyond it.</summary>
    static readonly Pose MorningCar = new(1194f, 0, -60f, 90f);
    /// <summary>
    /// Links the two morning steps: it is the goal of the drive from MorningCar, 10 units back, and
    /// then the pose where the car is set for the jump. The run-up is therefore the same length
    /// however the player parked.
    /// </summary>
    static readonly Pose RunUp = new(1204f, 0, -60f, 90f);
    /// <summary>
    /// MorningCar, RunUp, the ramp and Landing share z -60 and yaw 90, which makes the jump a
    /// straight line. The ramp sits halfway, 24 units after RunUp (1204 to 1228) and 24 before
    /// Landing (1228 to 1252). Moving it alone trades run-up for landing room, and a change of z or
    /// yaw has to be made in all four.
    /// </summary>
    static readonly Pose RampAt = new(1228f, 0, -60f, 90f);
    /// <summary>
    /// Stands 5.5 units to the side of the line the car takes (z -65.5 against -60) and 4 before
    /// the ramp, so he is out of its path.
    /// </summary>
    static readonly Pose VasiliyByRamp = new(1224f, 0, -65.5f, 20f);
    /// <summary>
    /// The goal of the last step. It lies beyond the ramp on the same line, and the target text and
    /// Vasiliy's lines both describe it as the frame past the ramp, so it cannot move to another
    /// side without changing them.
    /// </summary>
    static readonly Pose Landing = new(1252f, 0, -60f, 90f);

    /// <summary>
    /// The poses must stay declared above this field, because static initialisers run in textual
    /// order and Start reads two of them at once. The well is passed as a lambda, so its model is
    /// built when that lambda is called; the three evening steps use the same argument, 3, and
    /// should change together to keep one well. SetTime(7, 20) is what ends the evening begun at
    /// 20:10. RampJump is repeated in both morning steps, for the approach and for the jump. In the
    /// last target, {0} stands for Control.Gas and has to stay in both languages.
    /// </summary>
    public static readonly MissionScript Script = new MissionScript(0, 2, new("Праздничный ужин", "Welcome-home supper"))
        .At(hour: 20, minute: 10)
        .Start(PlayerStart, CarStart)
        .Award(money: 2000, xp: 20)
        .Step(s =>
            s.Target(
                    "Василий накрыл стол в честь вашего возвращения. Идите к нему во двор",
                    "Vasiliy has laid a table for your return. Walk over to his yard"
                )
                .WalkTo(TableSide, radius: 2.4f)
                .Title(new("Праздничный ужин", "Welcome-home supper"))
                .Prop(MissionProps.SupperTable, Table)
                .Prop(() => Kit.Models.Village.Well(3), Well)
                .Figure(Vasiliy, VasiliyAtTable, Kit.Figures.PersonClips.Wave)
                .Then(
                    DIALOGUE_SYSTEM.SupperWindow,
                    Say(
                        Vasiliy,
                        "Садись, садись! Сначала по одной — за возвращение. Без этого никак, традиция!",
                        "Sit down, sit down! First, one glass for your return. Can't do without it, it's tradition!",
                        new("Я за рулём. Мне чаю.", "I'm driving. Tea for me."),
                        new("Наливай! За возвращение!", "Pour it! To coming home!")
                    )
                )
        )
        .Step(s =>
            s.Target("Голова пошла кругом. Умойтесь у колодца", "Your head is spinning. Splash your face at the well")
                .WalkTo(Well.Position + new Vector3(1.6f, 0, 0), radius: 2f)
                .Prop(MissionProps.SupperTable, Table)
                .Prop(() => Kit.Models.Village.Well(3), Well)
                .Figure(Vasiliy, VasiliyAtTable, Kit.Figures.PersonClips.Talk)
                .Then(
                    "STORY_EP2_1",
                    Say(
                        You,
                        "Бр-р-р! Ледяная. Вот, уже лучше.",
                        "Brrr! Ice cold. That's better.",
                        new("Вернуться к столу.", "Back to the table."),
                        new("Ещё разок умыться.", "One more splash.")
                    ),
                    Say(
                        Vasiliy,
                        "Эх ты, слабак! Два года в армии, а пить так и не научили! Иди, у меня огурцы свои.",
                        "Lightweight! Two years in the army and they never taught you to drink! Come on, I've pickles of my own.",
                        new("Иду.", "Coming."),
                        new("Огурцы — это дело.", "Pickles, now you're talking.")
                    )
                )
        )
        .Step(s =>
            s.Target("Вернитесь к столу", "Go back to the table")
                .WalkTo(TableSide, radius: 2.4f)
                .Prop(MissionProps.SupperTable, Table)
                .Prop(() => Kit.Models.Village.Well(3), Well)
                .Figure(Vasiliy, VasiliyAtTable, Kit.Figures.PersonClips.Talk)
                .FadeIn()
                .Then(
                    "STORY_EP2_2",
                    Say(
                        Vasiliy,
                        "А помнишь трамплин за околицей? Мы в десятом классе всё собирались прыгнуть на отцовском «Москвиче».",
                        "Remember the ramp past the edge of the village? In tenth grade we kept meaning to jump it in my dad's old car.",
                        new("Помню. Струсили.", "I remember. We chickened out."),
                        new("Это ты струсил.", "You chickened out.")
                    ),
                    Say(
                        Vasiliy,
                        "Ну, струсили оба, чего уж. А доски там до сих пор лежат — я вчера их подправил. Спорим, не прыгнешь?",
                        "Well, we both did, let's be honest. The planks are still there; I fixed them up yesterday. Bet you won't jump it!",
                        new("Спорим, прыгну.", "Bet I will."),
                        new("На что спорим?", "What's the bet?")
                    ),
                    Say(
                        Vasiliy,
                        "На ящик огурцов! Только не сейчас, на ночь глядя. Завтра с утра, как проспишься. Я там буду.",
                        "A crate of pickles! But not now, in the dark. Tomorrow morning, once you've slept it off. I'll be there.",
                        new("До утра.", "Till the morning."),
                        new("Готовь огурцы.", "Get the pickles ready.")
                    )
                )
        )
        .Step(s =>
            s.Target(
                    "Утро. Езжайте к трамплину на лугу за деревней, там ждёт Василий",
                    "Morning. Drive to the ramp on the meadow past the village, where Vasiliy is waiting"
                )
                .DriveTo(RunUp)
                .SetTime(7, 20)
                .SeatedInCarAt(MorningCar)
                .RampJump(RampAt)
                .Figure(Vasiliy, VasiliyByRamp, Kit.Figures.PersonClips.Wave)
                .Then(
                    "STORY_EP2_3",
                    Say(
                        Vasiliy,
                        "Проснулся! Вот он, красавец. Разгоняйся прямо отсюда, ровно по доскам, и в воздухе не тормози.",
                        "You're up! There she is, a beauty. Take your run-up from right here, straight onto the planks, and don't brake in the air.",
                        new("Понял.", "Got it."),
                        new("А если не долечу?", "What if I don't make it?")
                    ),
                    Say(
                        Vasiliy,
                        "Долетишь! За трамплином рамка — встань в неё. Я отсюда посмотрю... с безопасного расстояния.",
                        "You'll make it! There's a frame past the ramp: stop in it. I'll watch from here... from a safe distance.",
                        new("Поехали!", "Here goes!"),
                        new("Трус.", "Coward.")
                    )
                )
        )
        .Step(s =>
            s.Target(
                    "Разгонитесь ({0}), прыгните с трамплина и остановитесь в рамке за ним",
                    "Speed up ({0}), jump from the ramp and stop in the frame beyond it",
                    Control.Gas
                )
                .DriveTo(Landing)
                .SeatedInCarAt(RunUp)
                .RampJump(RampAt)
                .Figure(Vasiliy, VasiliyByRamp, Kit.Figures.PersonClips.Wave)
                .Then(
                    "STORY_EP2_4",
                    Say(
                        Vasiliy,
                        "Ура-а-а! Видал?! Ты летел! Как в кино, честное слово! Двадцать лет я этого ждал!",
                        "Wa-hey! Did you see that?! You flew! Like in the films, honest! I've waited twenty years for this!",
                        new("Было здорово.", "That was great."),
                        new("Где мои огурцы?", "Where are my pickles?")
                    ),
                    Say(
                        Vasiliy,
                        "Огурцы твои, заслужил. Слушай... хорошо, что ты вернулся. Без тебя тут совсем тоскливо было.",
                        "The pickles are yours, you've earned them. Listen... it's good you're back. It's been dull as ditchwater here without you.",
                        new("Я тоже рад.", "I'm glad too."),
                        new("Теперь не заскучаешь.", "You won't be bored now.")
                    )
                )
        );
}
