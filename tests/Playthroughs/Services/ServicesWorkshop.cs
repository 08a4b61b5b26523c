using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Playthroughs;

/// <summary>
/// The service stations' workshop: walked into on foot, the car's condition and ratings seen there, a repair with
/// its bar, the wash run; and the tow truck called by phone after a crash, which brings the car in.
/// </summary>
static class ServicesWorkshop
{
    internal static readonly Text Entrance = new("Автосервис", "Service station");
    internal static readonly Text GotIt = new("Понятно", "Got it");
    internal static readonly Text Repair = new("Ремонт", "Repair");
    internal static readonly Text SelectAll = new("Выбрать всё", "Select all");
    internal static readonly Text RepairNow = new("Отремонтировать", "Repair");
    internal static readonly Text BackToList = new("К списку ремонта", "Back to the repair list");
    internal static readonly Text Back = new("Назад", "Back");
    static readonly Text Wash = new("Мойка и полировка", "Wash and polish");
    static readonly Text BodyWash = new("Мойка кузова и стёкол", "Body and glass wash");
    static readonly Text Polish = new("Полировка: убирает коррозию и царапины", "Polish: takes off corrosion and scratches");
    static readonly Text Start = new("Начать", "Start");
    static readonly Text Watch = new("Смотреть на машину", "Watch the car");
    static readonly Text Ratings = new("Характеристики", "Ratings");
    internal static readonly Text Leave = new("Выйти", "Leave");

    // Each begins after the first mission, with the car the player's own.

    /// <summary>The walker a few steps before the first station's door, facing it.</summary>
    static Player BeforeTheFirstStation(this Player player)
    {
        player.OutOfTheCar();
        var door = Places.Sites.ServiceStation1;
        GAME_MANAGER.Instance!.PLAYER!.SetPose(door.Position + new Vector3(0, 1.2f, -7f), MathX.Euler(0, 0, 0));
        return player.WaitSeconds(0.6f).StepInUntilOffered();
    }

    /// <summary>Short steps forward until the entrance's prompt comes up.</summary>
    static Player StepInUntilOffered(this Player player)
    {
        for (int i = 0; i < 30 && !player.IsShown(Entrance); i++)
            player.Hold(Key.W, 0.12f).WaitSeconds(0.1f);
        return player.WaitUntilShown(Entrance, 2);
    }

    [Playthrough("services")]
    static void WalkInRepairWashAndLeave(Player player)
    {
        player
            .Set(Keys.FirstMissionDone, 1)
            .Set(Keys.PlayerMoney, 60000)
            .Set(Keys.FuelCapacity, 56f)
            .Set(Keys.Fuel, 31.5f)
            .Set(Keys.EngineLevel, 0.4f)
            .Set(Keys.TiresLevel, 0.2f)
            .Set(Keys.MirrorsLevel, false)
            .Set(Keys.CarRust, 0.6f)
            .Set(Keys.CarScratches, 0.4f)
            .Set(Keys.WeatherHour, 13)
            .Set(Keys.Plate, "К482РА")
            .Set(Keys.PlateRegion, "62")
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1)
            .BeforeTheFirstStation();
        player.Shot("entrance");
        player.Press(Key.E).WaitUntil(() => GAME_MANAGER.IN_CTO, 3).WaitSeconds(1.5f).Shot("first-visit");
        player.Click(GotIt).WaitSeconds(1).Shot("workshop");
        player.Expect(player.IsShown("40%") && player.IsShown("20%"), "the condition panel shows the worn engine and tyres");

        player.Click(Repair).WaitSeconds(0.5f).Shot("repair");
        player.Click(new Text("Покрышки", "Tires")).WaitSeconds(0.2f).Shot("repair-detail");
        player.Expect(player.IsShown("grip worse") || player.IsShown("хуже держат"), "the tyres' detail says what their wear does");
        player.Click(SelectAll).WaitSeconds(0.3f).Shot("repair-chosen");
        float before = GAME_MANAGER.PLAYER_MONEY;
        player.Click(RepairNow).WaitSeconds(1).Shot("repair-bar");
        player.Press(Key.Escape).WaitSeconds(0.2f);
        player.Expect(Station().REPAIR_ANIM!.PANEL.ActiveSelf, "Escape doesn't cut the mechanics' work short");
        player.WaitUntil(() => player.CanClick(BackToList), 8).Shot("repair-done");
        player.Expect(GAME_MANAGER.ENGINE_LEVEL == 1 && GAME_MANAGER.TIRES_LEVEL == 1 && GAME_MANAGER.MIRROR_LEVEL, "the car is repaired");
        player.Expect(GAME_MANAGER.PLAYER_MONEY < before - 12000, $"and paid for ({before - GAME_MANAGER.PLAYER_MONEY:0})");
        player.Click(BackToList).WaitSeconds(0.5f).Click(Back).WaitSeconds(0.5f);

        player.Click(Wash).WaitSeconds(0.5f).Shot("wash");
        player.Click(BodyWash).Click(Polish).WaitSeconds(0.2f).Shot("wash-chosen");
        player.Click(Start).WaitSeconds(2).Shot("wash-running");
        player.Click(Watch).WaitSeconds(3).Shot("wash-brushes");
        player.WaitUntil(() => !Station().START_WASHING, 22).WaitSeconds(0.5f).Shot("washed");
        player.Expect(Keys.CarRust.Get() == 0 && Keys.CarScratches.Get() == 0, "the polish took off rust and scratches");
        player.Click(Back).WaitSeconds(0.3f);

        player.Click(Ratings).WaitSeconds(0.5f).Shot("ratings");
        player.Click(Back).WaitSeconds(0.3f);
        player.Click(Leave).WaitSeconds(0.3f).Shot("leave");
        player.Click(Leave).WaitUntil(() => !GAME_MANAGER.IN_CTO, 2).WaitSeconds(1.5f).Shot("outside");
        var at = GAME_MANAGER.Instance!.PLAYER!.Position;
        player.Expect(Vector3.Distance(at, Places.ServiceStations.Station1.Walker.Position) < 2, $"the walker stands at the exit ({at})");
    }

    static readonly Text PhoneApp = new("Телефон", "Phone");
    static readonly Text TowService = new("Эвакуация в СТО", "Tow to the service station");
    static readonly Text Order = new("Вызвать", "Order");

    /// <summary>112 on the phone's keypad, the tow chosen and ordered; plays on until the truck has set off.</summary>
    internal static Player CallTheTow(this Player player)
    {
        player.Press(Key.Tab).WaitUntil(() => Game.Phone.PHONE_MANAGER.Instance!.IsShown, 2).Click(PhoneApp);
        player.Press(Key.Digit1).Press(Key.Digit1).Press(Key.Digit2).Press(Key.Enter);
        player.WaitUntil(() => Game.Phone.PHONE_MANAGER.Instance!.UI_112!.ActiveSelf, 12).Click(TowService).Shot("tow-ordered");
        return player.Click(Order).WaitUntil(() => Station().EVACUATOR_CAR!.ActiveSelf, 5).WaitSeconds(4);
    }

    /// <summary>From Primorsk the truck goes to the second station, driving in from the north.</summary>
    [Playthrough("services")]
    static void TheTowFromPrimorskGoesToTheSecondStation(Player player)
    {
        player.Set(Keys.FirstMissionDone, 1).Set(Keys.PlayerMoney, 30000).Set(Keys.PhoneTutorial, 1).Set(Keys.StationFirstVisit, 1);
        var gate = Places.ServiceStations.Station2.Car;
        player.AtTheWheel().PlaceCar(gate.X, gate.Z + 30f, 0f);
        player.CallTheTow().Shot("tow-truck-2").WaitSeconds(5).Shot("tow-stopped-2");
        player.Expect(Station().CURRENT_POINT_EVACUATION == 2, "the second station is the nearer");
        player.WaitUntil(() => Station().CTO_UI.ActiveSelf, 20).WaitSeconds(1);
        player.Expect(CTO_MANAGER.CURRENT_POINT == 1, "the visit belongs to the second station");
    }

    /// <summary>
    /// A part worn, or a thing broken: a hit that punctures the tank or breaks the wipers, the headlights or the mirrors
    /// wears no part, and the workshop mends them all the same.
    /// </summary>
    internal static bool CarWorn() =>
        GAME_MANAGER.Parts.Any(p => p.Level < 1)
        || !(
            GAME_MANAGER.GLASS_LEVEL
            && GAME_MANAGER.BAK_LEVEL
            && GAME_MANAGER.WIPER_LEVEL
            && GAME_MANAGER.LIGHTS_LEVEL
            && GAME_MANAGER.MIRROR_LEVEL
        );

    /// <summary>Up the west highway at full throttle, steered by the keys, then off it to the right into the trees along it.</summary>
    internal static Player CrashOffTheHighway(this Player player)
    {
        var car = GAME_MANAGER.DVX_CAR!;
        Input.SetKey(Key.W, true);
        player
            .FollowLane(HandlingPlaythroughs.Route("South-west corner", "West road 50", "West road 305"), 7f, byKeys: true)
            .Hold(Key.D, 0.6f);
        // On wet grass the car may slide onto a trunk too slowly to hurt: it backs off and drives at the trees again.
        for (int attempt = 0; attempt < 3 && !car.NEXT_DMG; attempt++)
        {
            if (attempt > 0)
            {
                Input.SetKey(Key.W, false);
                player.Hold(Key.S, 5f).WaitSeconds(0.5f);
                Input.SetKey(Key.W, true);
            }
            for (int wait = 0; wait < 40 && !car.NEXT_DMG; wait++)
                player.WaitSeconds(0.25f);
        }
        player.Expect(car.NEXT_DMG, "the car hits a tree hard");
        Input.SetKey(Key.W, false);
        return player.WaitSeconds(1.5f);
    }

    /// <summary>A car crashed off the west highway calls 112: the tow truck backs in to the first station with it aboard.</summary>
    [Playthrough("services")]
    static void CallTheTowAndRideToTheStation(Player player)
    {
        player
            .Set(Keys.FirstMissionDone, 1)
            .Set(Keys.PlayerMoney, 60000)
            .Set(Keys.PhoneTutorial, 1)
            .Set(Keys.StationFirstVisit, 1)
            .Set(Keys.WeatherHour, 15);
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started().CrashOffTheHighway().Shot("crashed-off-the-highway");
        player.Expect(CarWorn(), "the crash wore the car");

        // The player calls from beside the car, as one who has got out to look at the damage.
        player.OutOfTheCar().CallTheTow().Shot("tow-truck");
        player.Expect(Station().CURRENT_POINT_EVACUATION == 1, "the nearer first station is chosen");
        player.WaitSeconds(3).Shot("tow-backing-in");
        player.WaitUntil(() => Station().CTO_UI.ActiveSelf, 20).WaitSeconds(1.5f).Shot("towed-in");
        player.Expect(CTO_MANAGER.CURRENT_POINT == 0 && !Station().EVACUATOR_CAR!.ActiveSelf, "the visit begins at the first station");
        player.Click(Repair).WaitSeconds(0.3f).Click(SelectAll).Click(RepairNow).WaitUntil(() => player.CanClick(BackToList), 8);
        player.Click(BackToList).WaitSeconds(0.5f).Shot("towed-repaired");
        player.Expect(!CarWorn(), "what the crash wore is repaired");
        player.Click(Back).WaitSeconds(0.3f).Click(Leave).WaitSeconds(0.3f).Shot("towed-leave");
        player.Click(Leave).WaitUntil(() => !GAME_MANAGER.IN_CTO, 2).WaitSeconds(1.5f).Shot("towed-outside");
        var look = Game.Player.FP_CameraLook.Current!.Bob.MainCamera!.Forward;
        var body = GAME_MANAGER.Instance!.PLAYER!;
        player.Expect(
            MathF.Abs(look.Y) < 0.2f,
            $"the walker comes out looking level ({look}, body {MathX.ToEuler(body.Rotation)}, eye {MathX.ToEuler(Game.Player.FP_CameraLook.Current!.Bob.MainCamera!.LocalRotation)})"
        );
    }

    /// <summary>The second station in Primorsk takes the walker in and lets them out at its own gate.</summary>
    [Playthrough("services")]
    static void TheSecondStationLetsOutAtItsOwnGate(Player player)
    {
        player
            .Set(Keys.FirstMissionDone, 1)
            .Set(Keys.StationFirstVisit, 1)
            .Set(Keys.WeatherHour, 23)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1);
        player.OutOfTheCar();
        var door = Places.Sites.ServiceStation2;
        GAME_MANAGER.Instance!.PLAYER!.SetPose(door.Position + new Vector3(7f, 1.2f, 0), MathX.Euler(0, 270, 0));
        player.WaitSeconds(0.6f).Shot("before-the-second-station").StepInUntilOffered().Shot("entrance-2");
        player.Press(Key.E).WaitUntil(() => GAME_MANAGER.IN_CTO, 3).WaitSeconds(1.5f);
        player.Expect(CTO_MANAGER.CURRENT_POINT == 1, "the visit belongs to the second station");
        player.Shot("workshop-at-night");
        player
            .Press(Key.Escape)
            .WaitSeconds(0.3f)
            .Click(Leave)
            .WaitUntil(() => !GAME_MANAGER.IN_CTO, 2)
            .WaitSeconds(1.5f)
            .Shot("outside-2");
        var at = GAME_MANAGER.Instance!.PLAYER_CAR!.Position;
        player.Expect(
            Vector3.Distance(at, Places.ServiceStations.Station2.Car.Position) < 2,
            $"the car waits at the second station's gate ({at})"
        );
    }

    static CTO_MANAGER Station() => GAME_MANAGER.Instance!.GetComponent<CTO_MANAGER>()!;
}
