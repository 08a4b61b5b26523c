/*
 * Declares a ten-step story mission as static data: poses and texts come first, and Script, the
 * last field, chains them into steps. StoryMissions.All reads Script, which makes the runtime run
 * these field initialisers, in textual order. Each lambda configures one MissionStep, whose calls
 * only record parts and talks; Build later runs the parts, in call order, on a step node that it
 * has first switched off. Components on that node then decide when the step ends, and its closing
 * talk, if it has one, comes before the next step. Steps lean on earlier ones: counting from 0,
 * step 4 pours the fuel that step 5 drives on.
 */
using System.Numerics;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Story;
using static VezRanger.Content.Story.MissionTexts;

namespace VezRanger.Content.Story.Missions;

/// <summary>
/// The first mission of a new game: home from the army to Zhukovo. Vasiliy meets the player, hands over the old
/// car and the phone; the player learns to walk, read the phone and the map, start and drive the car, and refuel it
/// at the fuel station before it shuts for lunch.
/// </summary>
public static class Mission00Tutorial
{
    /// <summary>
    /// The same Speaker has to be used for his figure and for his lines, because
    /// MissionStep.StandOf finds a stand by comparing speakers. In step 1, counting from 0, the
    /// player walks up and the talk opens with his line, so FacesOnArrival finds VasiliyGate and
    /// the walker turns to him; with a different speaker it would find no stand, and no turn would
    /// be added. The same lookup on the step before tells MissionFigures.Place where he last stood:
    /// VasiliyGate when step 2 puts him at ByTheCar, but null in step 9, since step 8 places
    /// nobody.
    /// </summary>
    static readonly Speaker Vasiliy = Cast.Vasiliy;
    /// <summary>
    /// It has to equal Cast.Player, because the dialogue code tests for that speaker: Portraits.Of
    /// returns null for him instead of drawing a bust, and DialogueWindow sets his BY_PLAYER
    /// entries. He speaks in the talks that close steps 0 and 7, counting from 0, and no step
    /// places him as a figure. StandOf therefore finds no stand for him, which does no harm there
    /// because neither step uses WalkTo. A walked step whose talk opens with his line needs its own
    /// Faces call, or the walker gets no turn on arrival.
    /// </summary>
    static readonly Speaker You = Cast.Player;

    /// <summary>Vasiliy's gate, where he waits, and his yard's side of the road where he has rolled the car out.</summary>
    static readonly Pose VasiliyGate = MissionPoints.VasiliyGate;

    /// <summary>Beside the car's driver's side, back from its bonnet: clear of the probe that the car keeps ahead of it.</summary>
    static readonly Pose ByTheCar = new(1128.8f, 0, -63.3f, 350f);

    /// <summary>
    /// Past the village's sign on the straight out of it, short of the left bend beyond: seen down the road from the
    /// start, and stopped at on the asphalt before the bend comes.
    /// </summary>
    static readonly Pose VillageEdge = MissionPlaces.OnTheRoad(new Vector3(1088f, 0, -46.5f), eastward: false);
    /// <summary>
    /// PumpNozzleTaken looks this name up with Scenes.FindByName, so it must match the station's
    /// node in the scene. If nothing is found, no pump nozzle is hidden; the step that holds the
    /// nozzle can still put one in the hand, but its hose gets no points because there is no pump
    /// to run from. Sharing the constant keeps the stop, the nozzles to take and the hidden ones at
    /// one station. With two islands and two faces, up to four nozzles go away in step 7, counting
    /// from 0, and just the one nearest the walker in step 8.
    /// </summary>
    const string StationName = "Fuel station South";
    /// <summary>
    /// One call yields both halves, so the place where the car must stop and the pumps offered
    /// afterwards belong together. Stop is the target of the countdown step, which passes
    /// BesideTheIslands as its zone because DriveTo would otherwise fall back to the size of a
    /// parking frame. Pumps goes to the next step, where the nozzle of any of these faces can be
    /// taken. Keep this field above Script: static initialisers run in textual order, so a step
    /// configured during Script's own initialiser would otherwise read a default tuple, with null
    /// for Pumps.
    /// </summary>
    static readonly (Pose Stop, MissionPlaces.PumpFace[] Pumps) Station = MissionPlaces.FuelStation(
        StationName,
        Places.Sites.FuelStationSouth
    );

    /// <summary>Rolled out to the road facing the way out of the village, so that the first drive sets off along the road.</summary>
    static readonly Pose CarByTheYard = new(1127.5f, 0, -59f, 283f);
    /// <summary>
    /// Serves twice in the last step: as the parking zone, of the default ParkingSize since no zone
    /// is passed, and as the base for Vasiliy's stand. Adding (7, 0, -2.5) puts him at (1140, 0,
    /// -58.5), about 7.4 m from the zone's centre, and his yaw of 270 is the reverse of the car's
    /// 90. The offset is in world axes and does not turn with the pose, so it is ahead of the car
    /// only while the yaw stays 90; change the yaw and both the offset and his own yaw must be
    /// worked out again.
    /// </summary>
    static readonly Pose BackAtVasiliy = new(1133f, 0, -56f, 90f);

    /// <summary>The first drive's target, the longest of the mission's.</summary>
    public static readonly Text DriveOut = WithKeys(
        "Заведите двигатель (удерживайте {0}), выезжайте по дороге из деревни и остановитесь у оранжевого маяка: {1} — газ, {2} — тормоз, {3}/{4} — руль. Путь — на карте ({5})",
        "Start the engine (hold {0}), drive along the road out of the village and stop at the orange beacon: {1} to accelerate, {2} to brake, {3}/{4} to steer. The map ({5}) shows the way",
        Control.EngineStart,
        Control.Gas,
        Control.Brake,
        Control.SteerLeft,
        Control.SteerRight,
        Control.Map
    );

    /// <summary>
    /// Call order matters where one part builds on another: in the last step MarkTheCar follows
    /// DriveTo, so that the map keeps the way home. Then and Faces may stand anywhere in a chain,
    /// as Build reads them only when it runs. Steps 6 and 8, counting from 0, have no Then, so
    /// their switcher shows no dialogue. Step 4 holds the car until GetIntoCar ends it, and step 5
    /// drives because it does not repeat KeepAtTheWheel. In step 2 the Lerp looks 35% of the way
    /// from Vasiliy to the car, at about (1128.35, 0, -61.8).
    /// </summary>
    public static readonly MissionScript Script = new MissionScript(0, 0, new("Возвращение", "Coming home"))
        .At(hour: 10)
        .Start(player: IntroSet.PlayerStart, car: CarByTheYard)
        .Award(money: 0, xp: 35)
        .Step(s =>
            s.Intro()
                .Then(
                    MISSION_CONTROLLER.FirstTalk,
                    Say(
                        You,
                        "Жуково. Вот я и дома.",
                        "Zhukovo. Home at last.",
                        new("Наконец-то.", "At last."),
                        new("Ничего не изменилось.", "Nothing has changed.")
                    ),
                    Say(
                        You,
                        "А вон и Вася у своей калитки, машет. Надо подойти.",
                        "And there's Vasya at his gate, waving. I should go over.",
                        new("Пойду.", "Off I go."),
                        new("Иду, иду.", "Coming.")
                    )
                )
        )
        .Step(s =>
            s.Target(
                    "Подойдите к Василию: {0}/{1}/{2}/{3} — идти, мышь — смотреть, {4} — бежать",
                    "Walk over to Vasiliy: {0}/{1}/{2}/{3} to walk, the mouse to look, {4} to run",
                    Control.Gas,
                    Control.SteerLeft,
                    Control.Brake,
                    Control.SteerRight,
                    Control.Run
                )
                .Figure(Vasiliy, VasiliyGate, Kit.Figures.PersonClips.Wave)
                .WalkTo(VasiliyGate.Position, radius: 3f)
                .Then(
                    "TUTORIAL_EP0_2",
                    Say(
                        Vasiliy,
                        "Ну надо же! Живой, здоровый, при погонах! С возвращением, дружище!",
                        "Well, look at you! Alive, in one piece, and in uniform! Welcome back, mate!",
                        new("Здорово, Вась!", "Hi, Vasya!"),
                        new("Привет, сосед.", "Hello, neighbour.")
                    ),
                    Say(
                        Vasiliy,
                        "Два года тебя не было. Деревня та же, только дорогу так и не починили.",
                        "Two years you've been gone. The village is the same; they still haven't fixed the road.",
                        new("Узнаю Жуково.", "That's Zhukovo."),
                        new("Ничего не меняется.", "Nothing changes.")
                    ),
                    Say(
                        Vasiliy,
                        "Твой дом я стерёг, и машину тоже. Я её выкатил к дороге, пойдём, покажу, в каком она виде.",
                        "I kept an eye on your house, and on the car. I've rolled her out to the road for you: come and see what shape she's in.",
                        new("Пойдём.", "Let's go."),
                        new("Веди.", "Lead the way.")
                    )
                )
        )
        .Step(s =>
            s.Target("Идите к своей машине — следуйте за меткой на экране", "Go to your car: follow the marker on the screen")
                .Figure(Vasiliy, ByTheCar, Kit.Figures.PersonClips.Idle)
                .WalkTo(ByTheCar.Position, radius: 3f)
                // He shows the car as they talk: the walker, come from his gate, turns between him and it so that both
                // are in view, nearer him, who stands nearer.
                .Faces(Vector3.Lerp(ByTheCar.Position, CarByTheYard.Position, 0.35f))
                .Then(
                    "TUTORIAL_EP0_3",
                    Say(
                        Vasiliy,
                        "Вот она, твоя ласточка. Заводил её раз в месяц, чтоб не закисла.",
                        "There she is, your old girl. I started her once a month so she wouldn't seize up.",
                        new("Спасибо, Вась.", "Thanks, Vasya."),
                        new("Выглядит так себе.", "She's seen better days.")
                    ),
                    Say(
                        Vasiliy,
                        "Ржавчины прибавилось, не без этого. Зато на ходу. Я залил ей канистру, больше у меня не было.",
                        "A bit more rust, can't deny it. But she runs. I poured in a can of petrol, it was all I had.",
                        new("Уже хорошо.", "That's a start."),
                        new("Доеду до заправки.", "Enough to get to the pumps.")
                    ),
                    Say(
                        Vasiliy,
                        "Да, и подойди-ка: у меня для тебя кое-что есть.",
                        "Oh, and come here: I've got something for you.",
                        new("Что там?", "What is it?"),
                        new("Иду.", "Coming.")
                    )
                )
        )
        .Step(s =>
            s.Target("Поговорите с Василием: подойдите и нажмите {0}", "Talk to Vasiliy: walk up to him and press {0}", Control.Use)
                .TalkTo(Vasiliy, ByTheCar, Kit.Figures.PersonClips.Talk)
                .Then(
                    "TUTORIAL_EP0_31",
                    Say(
                        Vasiliy,
                        "Держи свой телефон, ты его у меня оставил. Я его заряжал, как ты просил.",
                        "Here's your phone, you left it with me. I kept it charged, like you asked.",
                        new("Спасибо!", "Thanks!"),
                        new("Совсем про него забыл.", "I'd forgotten all about it.")
                    ),
                    Say(
                        Vasiliy,
                        "Гляди, уже пищит. Сообщение пришло, не иначе.",
                        "Look, it's beeping already. A message, I'd say.",
                        new("Посмотрю.", "I'll have a look."),
                        new("Интересно.", "Let's see.")
                    )
                )
        )
        .Step(s =>
            s.Target(
                    "Пришло сообщение: откройте телефон ({0}) и прочтите его. Потом садитесь за руль: дверь водителя слева ({1})",
                    "A message has come: open the phone ({0}) and read it. Then get in behind the wheel: the driver's door is on the left ({1})",
                    Control.Phone,
                    Control.EnterExitCar
                )
                .TargetOnceRead(
                    "Садитесь за руль: дверь водителя слева ({0})",
                    "Get in behind the wheel: the driver's door is on the left ({0})",
                    Control.EnterExitCar
                )
                .Figure(Vasiliy, ByTheCar, Kit.Figures.PersonClips.Idle)
                .PourFuel(StepEffects.TutorialCan)
                .MarkTheCar()
                .GetIntoCar()
                .KeepAtTheWheel()
                .Then(
                    "TUTORIAL_EP0_4",
                    Say(
                        Vasiliy,
                        "Ну что, армия не забыла? Деньги на месте, значит, с бензином не пропадёшь.",
                        "So, the army didn't forget you? The money's there, so you won't go without petrol.",
                        new("Пришла выплата.", "The pay's in."),
                        new("Жить можно.", "I'll get by.")
                    ),
                    Say(
                        Vasiliy,
                        "Заправка на выезде к Южному. Открой карту, там всё видно. Только не гони, ей уж не двадцать лет.",
                        "The fuel station is on the way out to South City. Open the map, it's all there. Just take it easy, she's not twenty any more.",
                        new("Понял.", "Got it."),
                        new("Не буду.", "I won't.")
                    ),
                    // Unbelted, the first hard knock ends the day in hospital: the belt is named before the first drive.
                    Say(
                        Vasiliy,
                        $"И пристегнись, ремень — {KeyName(Control.Seatbelt)}. Без ремня первая же берёза отправит тебя в больницу.",
                        $"And buckle up: the belt is {KeyName(Control.Seatbelt)}. Without it the first birch you hit sends you to hospital.",
                        new("Пристегнусь.", "Will do."),
                        new("Ладно.", "All right.")
                    )
                )
        )
        .Step(s =>
            s.Target(DriveOut)
                .Title(new("Возвращение", "Coming home"), inCar: true)
                .DriveTo(VillageEdge, zone: MissionBuild.AcrossTheRoad)
                .Then(
                    "TUTORIAL_EP0_5",
                    Say(
                        Vasiliy,
                        "(по телефону) Слушай, забыл сказать: заправка скоро закрывается на обед. Поторопись!",
                        "(on the phone) Listen, I forgot to say: the fuel station shuts for lunch soon. Hurry up!",
                        new("Успею.", "I'll make it."),
                        new("Уже еду.", "On my way.")
                    )
                )
        )
        .Step(s =>
            s.Target(
                    "Доберитесь до заправки у Южного, пока она не закрылась на обед",
                    "Get to the fuel station by South City before it shuts for lunch"
                )
                .Countdown()
                .DriveTo(Station.Stop, zone: MissionPlaces.BesideTheIslands)
        )
        .Step(s =>
            s.Target(
                    "Выйдите из машины ({0}), подойдите к колонке и возьмите пистолет ({1})",
                    "Get out of the car ({0}), go up to the pump and take its nozzle ({1})",
                    Control.EnterExitCar,
                    Control.Use
                )
                .TakePumpNozzle(Station.Pumps, Props.Nozzle, Props.NozzleReach)
                .PumpNozzle(StationName, inHand: false)
                .Then(
                    "TUTORIAL_EP0_6",
                    Say(
                        You,
                        "Стрелка почти на нуле. Васиной канистры надолго бы не хватило.",
                        "The needle's nearly on empty. Vasya's can wouldn't have lasted long.",
                        new("Заправлюсь.", "Time to fill up."),
                        new("Хорошо, что доехал.", "Good thing I made it.")
                    )
                )
        )
        .Step(s =>
            s.Target("Заправьте машину: подождите, пока бак не наполнится", "Fill the car up: wait until the tank is full")
                .EmptyTank()
                .FillUp()
                .PumpNozzle(StationName, inHand: true)
        )
        .Step(s =>
            s.Target("Возвращайтесь к Василию в Жуково", "Drive back to Vasiliy in Zhukovo")
                // He waits a few steps ahead of where the car pulls up and off its line, so that the driver sees him
                // over the bonnet as they talk.
                .Figure(
                    Vasiliy,
                    BackAtVasiliy with
                    {
                        Position = BackAtVasiliy.Position + new Vector3(7, 0, -2.5f),
                        Yaw = 270,
                    },
                    Kit.Figures.PersonClips.Wave
                )
                .DriveTo(BackAtVasiliy)
                // Filled up, the walker stands at the pump with the car beside or behind him: the pointer shows it, and
                // the map the way home.
                .MarkTheCar(onTheMap: false)
                .Then(
                    "TUTORIAL_EP0_7",
                    Say(
                        Vasiliy,
                        "Гляди-ка, доехал и не заглох! Значит, руки помнят.",
                        "Look at that, you made it back without stalling! Your hands remember.",
                        new("Помнят.", "They do."),
                        new("Почти не заглох.", "Almost without.")
                    ),
                    Say(
                        Vasiliy,
                        "Ну всё, дальше сам. Работы в округе хватает, а я, если что, позвоню. Заходи!",
                        "Right, you're on your own now. There's plenty of work around, and I'll call if anything comes up. Drop by!",
                        new("Спасибо за всё.", "Thanks for everything."),
                        new("Увидимся, Вась.", "See you, Vasya.")
                    )
                )
        );
}
