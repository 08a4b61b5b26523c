/*
 * Builds the third mission as one static script of three chained steps: a talk at Vasiliy's gate,
 * a timed round of the village to tear down posters, and a second talk at the same gate with the
 * firm's man. The middle step takes its places from PosterPlaces and its changing target line from
 * TornDown. The countdown started there runs until the last step stops it, so those two calls
 * belong together. The number of posters is also written out in the texts, which have to agree
 * with the array.
 */
using System.Numerics;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Story;
using static VezRanger.Content.Story.MissionTexts;

namespace VezRanger.Content.Story.Missions;

/// <summary>
/// Overnight Zhukovo is plastered with the posters of a firm that "buys land at a fair price". Aunt Valya is up in
/// arms; the player walks the village and tears all five down before the firm's man comes at noon for the
/// signatures, and he leaves empty-handed, promising that the village will regret it.
/// </summary>
public static class Mission03Posters
{
    /// <summary>
    /// Present at the gate in both talks, from the same pose; only the clip changes, from Talk to
    /// Idle.
    /// </summary>
    static readonly Speaker Vasiliy = Cast.Vasiliy;
    static readonly Speaker You = Cast.Player;
    /// <summary>
    /// Waves the player over in the first step and stands idle in the last, from one pose, so she
    /// seems to have waited there during the round.
    /// </summary>
    static readonly Speaker Valya = MissionPeople.AuntValya;
    /// <summary>
    /// Is placed only in the last step. The first talk speaks of him as still to come, so adding
    /// his figure earlier would contradict it.
    /// </summary>
    static readonly Speaker Agent = MissionPeople.FirmMan;

    /// <summary>
    /// About 6.5 units from Gate, outside its radius of 2.4, so the first talk starts only after a
    /// short walk.
    /// </summary>
    static readonly Pose PlayerStart = new(1137f, 0, -62f, 20f);
    /// <summary>
    /// No step here has a DriveTo goal, so the car is only given a place to stand: the home garage,
    /// read from Places so that it follows that location.
    /// </summary>
    static readonly Pose CarStart = Places.Zhukovo.Home.Garage;

    /// <summary>Vasiliy's gate, where the village gathers.</summary>
    static readonly Pose VasiliyAtGate = new(1141.5f, 0, -53f, 200f);
    /// <summary>
    /// The nearest of the three figures to the goal, about 2.7 units from its centre, so there is
    /// little room to move her closer.
    /// </summary>
    static readonly Pose ValyaAtGate = new(1139.5f, 0, -54f, 150f);
    /// <summary>
    /// The goal of the first and last steps, with a radius of 2.4. Valya (2.7 units away), the
    /// agent (3.1) and Vasiliy (3.6) all stand just outside that circle; a figure moved inside it
    /// would stand where the player may arrive. The posters lie between about 12.5 and 59 units
    /// from here in a straight line, which sets the length of the round.
    /// </summary>
    static readonly Vector3 Gate = new(1140.5f, 0, -56.5f);
    /// <summary>
    /// On the other side of the goal from Valya and Vasiliy: z -57.6, against -56.5 for the goal
    /// and -54 and -53 for them. The player therefore arrives between the two parties.
    /// </summary>
    static readonly Pose AgentAtGate = new(1143.4f, 0, -57.6f, 290f);

    /// <summary>Where the five posters stand, by the village's lanes.</summary>
    public static readonly Pose[] PosterPlaces =
    [
        new(1148.2f, 0, -36f, 90f),
        new(1165f, 0, -76.5f, 40f),
        new(1183.5f, 0, -97f, 300f),
        new(1131f, 0, -84.5f, 130f),
        new(1137f, 0, -44.5f, 20f),
    ];

    /// <summary>
    /// Stays below the poses and PosterPlaces, since static initialisers run in textual order. The
    /// second step has no conversation, so the ids go straight from STORY_EP3_0 to STORY_EP3_1. Its
    /// target starts as TornDown(0), split into Ru and En because Target takes two strings, while
    /// TearDown receives the method itself to word later counts: TornDown(3) gives "3 of 5 torn
    /// down". That 5 is a literal, as is the "five" in Vasiliy's lines, so a sixth place alone
    /// would end in "6 of 5". Noon is likewise only named in the texts, two hours after the 10:00
    /// start.
    /// </summary>
    public static readonly MissionScript Script = new MissionScript(0, 3, new("Объявления", "Posters"))
        .At(hour: 10, minute: 0, weather: MISSION_WEATHER.FEW_CLOUDLY)
        .Start(PlayerStart, CarStart)
        .Award(money: 2500, xp: 25)
        .Step(s =>
            s.Target("Тётя Валя зовёт вас к калитке Василия", "Aunt Valya is calling you over to Vasiliy's gate")
                .WalkTo(Gate, radius: 2.4f)
                .Title(new("Объявления", "Posters"))
                .Figure(Valya, ValyaAtGate, Kit.Figures.PersonClips.Wave)
                .Figure(Vasiliy, VasiliyAtGate, Kit.Figures.PersonClips.Talk)
                .Then(
                    "STORY_EP3_0",
                    Say(
                        Valya,
                        "Видал, что за ночь понаклеили? По всей деревне! «Купим землю по честной цене». По честной! А подписано — фирма, и ни одной фамилии.",
                        "Have you seen what they stuck up overnight? All over the village! \"We buy land at a fair price.\" Fair! And it's signed by a firm, not a single name.",
                        new("Покажите.", "Let me see."),
                        new("Доброе утро, тёть Валь.", "Morning, Aunt Valya.")
                    ),
                    Say(
                        Vasiliy,
                        "А внизу мелко: «Кто не продаст — пожалеет». В полдень их человек приедет за подписями, Петька из магазина сказал.",
                        "And at the bottom, in small print: \"Those who don't sell will regret it.\" Their man is coming at noon for signatures, Petya from the shop says.",
                        new("Пожалеет, значит.", "Regret it, will we."),
                        new("Серьёзные ребята.", "Serious people.")
                    ),
                    Say(
                        Vasiliy,
                        "Давай сорвём их все, пока он не приехал, — пусть видит, что деревня думает. Их пять штук, по всей деревне.",
                        "Let's tear them all down before he comes; let him see what the village thinks. There are five of them, all over the village.",
                        new("Сорву.", "I'll tear them down."),
                        new("Все пять успею.", "I'll get all five in time.")
                    )
                )
        )
        .Step(s => s.Target(TornDown(0).Ru, TornDown(0).En).Countdown().TearDown(PosterPlaces, TornDown))
        .Step(s =>
            s.Target("Вернитесь к калитке Василия: приехал человек от фирмы", "Go back to Vasiliy's gate: the firm's man has come")
                .WalkTo(Gate, radius: 2.4f)
                .StopCountdown()
                .Figure(Valya, ValyaAtGate, Kit.Figures.PersonClips.Idle)
                .Figure(Vasiliy, VasiliyAtGate, Kit.Figures.PersonClips.Idle)
                .Figure(Agent, AgentAtGate, Kit.Figures.PersonClips.Talk)
                .Then(
                    "STORY_EP3_1",
                    Say(
                        Agent,
                        "Это кто тут наши объявления посрывал? Ты, что ли, солдатик? Фирма бумагу печатала, деньги тратила.",
                        "Who's been tearing down our notices? You, is it, soldier boy? The firm paid good money to print them.",
                        new("Я сорвал.", "I did."),
                        new("Забирай свою бумагу.", "Take your paper back.")
                    ),
                    Say(
                        Valya,
                        "А ну, пошёл отсюда! Не продаётся Жуково, так и передай своей фирме!",
                        "Go on, clear off! Zhukovo is not for sale, you tell your firm that!",
                        new("Слышал?", "You heard her."),
                        new("Всё, разговор окончен.", "That's the end of it.")
                    ),
                    Say(
                        Agent,
                        "Ну-ну. Фирма долго не уговаривает. Ещё пожалеете, все до одного.",
                        "Sure, sure. The firm doesn't ask nicely for long. You'll regret it, every one of you.",
                        new("Посмотрим.", "We'll see."),
                        new("Проваливай.", "Get lost.")
                    ),
                    Say(
                        Vasiliy,
                        "Уехал... Такие просто так не отстанут. Дай подумать, что с ними делать. Я тебе позвоню.",
                        "He's gone... His kind won't just leave it. Let me think about what to do with them. I'll call you.",
                        new("Звони.", "Call me."),
                        new("Думай, Вась.", "Think it over, Vasya.")
                    )
                )
        );

    /// <summary>The target while the posters come down, with how many are.</summary>
    public static Text TornDown(int n) =>
        new($"Сорвите объявления до полудня: сорвано {n} из 5", $"Tear the posters down before noon: {n} of 5 torn down");
}
