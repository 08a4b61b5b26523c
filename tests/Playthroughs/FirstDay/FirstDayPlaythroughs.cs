using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Boot;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;
using VezRanger.Game.Services;
using VezRanger.Game.World;
using VezRanger.Playthroughs.JobsCargo;
using VezRanger.Playthroughs.Story;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.FirstDay;

/// <summary>
/// A new player's first day, from the first launch of a clean data folder to the next morning's continue, played
/// with keys, pointer and waiting alone: nothing is arranged once the game has started.
/// </summary>
static class FirstDayPlaythroughs
{
    static GAME_MANAGER Gm => GAME_MANAGER.Instance!;

    /// <summary>The cargo places that are towns and villages, South City to Karkino, before the yards and sites.</summary>
    const int Towns = 8;

    static readonly Text OfficePrompt = new("Офис грузоперевозок", "Cargo office");
    static readonly Text Sign = new("Подписать", "Sign");
    static readonly Text CompanyTrailers = new("Прицепы компании", "Company trailers");
    static readonly Text Delivered = new("Груз доставлен", "Cargo delivered");
    static readonly Text Close = new("Закрыть", "Close");

    // The boards, the traffic and the weather differ from run to run, so the day takes a different road each time; it
    // reads the screen as it goes and takes one to two minutes.
    [Playthrough("first-day", TimeoutSeconds = 600, InRussianInCi = true)]
    static void TheFirstDayFromTheFirstLaunchToTheNextMorning(Player player)
    {
        player.PlayedByHand().FirstLaunch().Profile().PlayTheFirstMission().Shot("day-free-play").LooksRoundTheCar();
        player.CargoJob().Refuel().Meal().CrashAndRepair().SleepAtHome();
        var stopped = player.SaveAndQuit();
        player.StartAgain().ContinueWhereItStopped(stopped);
    }

    /// <summary>
    /// The engine started and the seat belt fastened, as a careful driver sets off: unbelted, a hard knock hurts and a
    /// fast one high up throws the driver through the windscreen.
    /// </summary>
    static Player SetOff(this Player player)
    {
        player.StartTheEngine();
        if (!GAME_MANAGER.DVX_CAR!.SEATBELT)
            player.Press(Key.B).WaitSeconds(0.2f);
        return player.Expect(GAME_MANAGER.DVX_CAR!.SEATBELT, "the seat belt is fastened");
    }

    /// <summary>The consent, the tap screen and the welcome, where the language is picked.</summary>
    static Player FirstLaunch(this Player player)
    {
        player.Launch().WaitUntilShown(ConsentScreen.Title, 8).Shot("consent").Click(ConsentScreen.Accept);
        player.WaitUntilShown(MENU_MANAGER.TapToContinue, 15).Shot("tap-screen").Click(640, 500);
        player.WaitUntilShown(MenuScene.Start, 8).WaitSeconds(0.5f).Shot("first-launch-welcome");
        // Over to the other language and back to the one this run is played in.
        string[] captions = ["English", "Русский"];
        string other = captions.First(player.CanClick);
        player.Click(other).Frames(2).Click(captions.First(c => c != other)).Frames(2);
        player.Expect(
            Keys.Language.Get() == GAME_MANAGER.LANGUAGE && player.IsShown(MenuScene.Start),
            "the welcome speaks the chosen language"
        );
        player.Click(MenuScene.Start).WaitUntil(() => player.CanClick(MenuScene.NewGame), 5).Shot("main-menu");
        return player.LooksRoundTheMenu();
    }

    /// <summary>
    /// What a new player looks at before a first game: the options, down to the controls, and the games profile, each
    /// opened by a click and put away again.
    /// </summary>
    static Player LooksRoundTheMenu(this Player player)
    {
        player.Click(OptionsScreen.Title).WaitUntilShown(OptionsScreen.ControlTab, 2).Click(OptionsScreen.ControlTab).Frames(2);
        player.Shot("options-controls").Press(Key.Escape).WaitUntil(() => player.CanClick(MenuScene.NewGame), 2, "the options to close");
        player.Click(GamesPanels.Profile).WaitUntilShown(GamesPanels.Achievements, 2).Shot("games-profile");
        return player.Press(Key.Escape).WaitUntil(() => player.CanClick(MenuScene.NewGame), 2, "the games profile to close");
    }

    /// <summary>At the wheel in free play: the side panel opened and shut by its key, and the pause menu and back.</summary>
    static Player LooksRoundTheCar(this Player player)
    {
        var display = Scenes.FindOfType<Game.Vehicle.DVX_UIDashboardDisplay>()!;
        player.Press(Key.Digit1).WaitUntil(() => display.CT_IS_OPEN, 2, "the side panel to open").WaitSeconds(0.3f).Shot("side-panel");
        player.Press(Key.Digit1).WaitUntil(() => !display.CT_IS_OPEN, 2, "the side panel to shut");
        player.Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 3).WaitSeconds(0.3f).Shot("pause");
        return player
            .Click(Content.Core.PauseMenu.Resume)
            .WaitUntil(() => !GAME_MANAGER.PAUSE, 3, "the pause menu to let go")
            .WaitSeconds(0.5f);
    }

    /// <summary>A new game's driver profile: a name and the first start money, then the loading screen into the world.</summary>
    static Player Profile(this Player player)
    {
        player.Click(MenuScene.NewGame).WaitUntilShown(ProfilePanel.Title, 3).WaitSeconds(0.3f);
        var profile = Scenes.FindOfType<DRIVER_PROFILE>()!;
        player.ClickOn(profile.NAME_FIELD).Type(player.Language == "ru" ? "Иван" : "Ivan").Frames(2).Shot("profile");
        player.Click(ProfilePanel.Play).WaitUntil(() => Scenes.Active?.Name == LoadingScene.Name, 10);
        player.WaitUntil(() => player.CanClick(LoadingScene.Start), 30).Shot("loading").Click(LoadingScene.Start);
        return player.WaitUntil(() => Scenes.Active?.Name == MainScene.Name, 15);
    }

    /// <summary>
    /// From home to the cargo office by car, signed on, the nearest haul taken from the boards and driven to its
    /// drop-off, and paid.
    /// </summary>
    static Player CargoJob(this Player player)
    {
        var door = Places.Sites.CargoOffice;
        var back = Vector3.Transform(-Vector3.UnitZ, door.Rotation);
        player.SetOff().DriveTo(door.Position + back * 9f, 900, arrive: 4f).Shot("at-the-office");
        // Round the loading dock's far corner, up the flight at its end, and along the dock to the ring before the door.
        var way = Content.JobsCargo.CargoDepot.OfficeWay();
        player.OutOfTheCar().WalkRoundTo(way[0], 0.8f);
        foreach (var to in way[1..])
            player.WalkTo(to, 0.5f, 10);
        for (int i = 0; i < 5 && !player.IsShown(OfficePrompt); i++)
            player.Walked(door.Position, 0.6f, 3, () => player.IsShown(OfficePrompt));
        Story.StoryMoves.Face(player, door.Position + Vector3.Transform(Vector3.UnitZ, door.Rotation) * 1.6f);
        player.WaitUntilShown(OfficePrompt, 3).Shot("office-door");
        player.Expect(
            MathF.Abs(Body.Position.Y - 0.9f - Content.JobsCargo.CargoDepot.OfficeFloor) < 0.2f,
            $"the walker stands up on the loading dock before the door ({Body.Position.Y - 0.9f:0.00} m, the dock {Content.JobsCargo.CargoDepot.OfficeFloor:0.00} m)"
        );
        var board = Scenes.FindByName("Company board")!.GetComponent<LANG_CHANGE_OBJ>()!;
        player.Expect(
            board.ENG!.ActiveSelf == (GAME_MANAGER.LANGUAGE != 1) && board.RUS!.ActiveSelf == (GAME_MANAGER.LANGUAGE == 1),
            "the office's board reads the company's name in the game's language"
        );
        player.Press(Key.E);
        player.WaitUntilShown(Sign, 3).Shot("contract").Click(Sign).WaitSeconds(0.3f);
        player.Click(CompanyTrailers).WaitSeconds(0.5f).Shot("boards");
        var ld = Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
        player.Expect(CardsOfTwoRowsShowWhole(ld), "the board's first two rows of cards show whole, frames and all");
        // A new driver sees the bulk board alone; the first haul goes to the city or Kamenka, else to the nearest town
        // or village (the sites past them, the yards and the building sites, leave a car and trailer little room to
        // turn).
        var cards = ld.ParentPanel[0]
            .GetComponentsInChildren<OfferCard>()
            .Where(c => c.Offer!.Dist >= 1 && c.BUTTON!.Interactable)
            .OrderBy(c =>
                (
                    c.Offer!.Place <= 1 ? 0
                    : c.Offer.Place < Towns ? 100
                    : 1000
                ) + c.Offer.Dist
            );
        // A card that doesn't take when clicked (as the board settles, or one the office won't give) is passed over
        // for the next.
        OfferCard? card = null;
        foreach (var c in cards)
        {
            for (int i = 0; i < 3 && !player.CanClick(CargoPlaythroughs.Take); i++)
                player.ClickOn(c.BUTTON!).WaitSeconds(0.4f);
            if (player.CanClick(CargoPlaythroughs.Take))
            {
                card = c;
                break;
            }
        }
        player.Expect(card != null, "a card of the board can be taken");
        var offer = card!.Offer!;
        player.Shot("card-chosen").Click(CargoPlaythroughs.Take);
        player.WaitUntil(() => LIDERGRUZ_MANAGER.IN_WORK_NOW, 3).WaitUntil(() => ld.LD_GRUZ_CONTROL_UI!.ActiveSelf, 8).WaitSeconds(1.2f);
        player.Shot("hitched").SetOff();
        int money = Keys.PlayerMoney.Get();
        player.DriveTheJob(ld, offer).Shot("at-the-drop-off");
        // Stopped in the zone, the driver holds the car on the handbrake, as on the drop-off's slope it would roll away.
        Input.SetKey(Key.Space, true);
        player.WaitUntilShown(Delivered, 8).Shot("cargo-paid");
        Input.SetKey(Key.Space, false);
        player.Expect(Keys.PlayerMoney.Get() > money, $"the haul is paid ({money} before, {Keys.PlayerMoney.Get()} now)");
        player.Click(Close).WaitSeconds(1).Shot("after-the-haul");
        player.Expect(
            !GAME_MANAGER.PRICEP_MODE && GAME_MANAGER.DVX_CAR!.engineRunning,
            "the trailer stays at the drop-off, the engine runs"
        );
        return player.OnToTheJunctionAhead();
    }

    /// <summary>The cards of the shown board's first two rows lie inside its clipped view.</summary>
    static bool CardsOfTwoRowsShowWhole(LIDERGRUZ_MANAGER ld)
    {
        var view = ld.CATEGORY[ld.CURRENT_CAT].GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        return ld.ParentPanel[ld.CURRENT_CAT]
            .GetComponentsInChildren<OfferCard>()
            .Take(8)
            .Select(c => c.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect)
            .All(r => r.Y >= view.Y && r.Bottom <= view.Bottom);
    }

    /// <summary>
    /// Away from the trailer left on the verge by the way the car faces, to the junction ahead, where there is room to
    /// turn: a turn on the verge itself would sweep into the yards, fences and boards beside it.
    /// </summary>
    static Player OnToTheJunctionAhead(this Player player)
    {
        var car = GAME_MANAGER.DVX_CAR!.Node;
        if (RoadNetwork.Current?.NearestRoad(car.Position) is not { } road)
            return player;
        var edge = road.Edge;
        var ahead =
            Vector3.Dot(edge.To.Position - car.Position, car.Forward) > Vector3.Dot(edge.From.Position - car.Position, car.Forward)
                ? edge.To
                : edge.From;
        // A road's dead end has no more room than the verge.
        return ahead.Edges.Count > 1 ? player.DriveTo(ahead.Position, 300, arrive: 10f).Shot("junction-ahead") : player;
    }

    static readonly Text RefuelPrompt = new("Заправиться", "Refuel");
    static readonly Text Fill = new("Заправить", "Fill up");
    static readonly Text Refuelled = new("МАШИНА ЗАПРАВЛЕНА!", "THE CAR IS REFUELED!");
    static readonly Text LeavePump = new("Уйти", "Leave");
    static readonly Text Petrol95 = new("АИ-95", "Petrol 95");
    static readonly Text DrainAndSwitch = new("Слить и перейти", "Drain and switch");

    static Lot SouthStation => OpenWorld.Sites.Lots.First(l => l.Name == "Fuel station South");

    /// <summary>Into the lane between the South station's pumps, out to the pump on the car's side, and the tank filled.</summary>
    static Player Refuel(this Player player)
    {
        player.IntoTheLaneFromTheRoad(SouthStation.Name, shot: "into-the-lane-to-refuel").Shot("forecourt");
        var station = Scenes.FindByName("Fuel station South rules")!;
        player.OutOfTheCar();
        var pump = ServicesFuel.Pumps(station).MinBy(p => MathX.PlanarDistance(p, Body.Position));
        if (!player.IsShown(RefuelPrompt))
        {
            // Come in the other way, the driver's door opens away from the island: round the car's nearer end to the pump.
            var body = GAME_MANAGER.DVX_CAR!.Node;
            float end = MathF.Sign(Vector3.Dot(pump - body.Position, body.Forward));
            var beside = station.InverseTransformPoint(pump) with { Y = 0.9f, Z = Town.FuelLayout.IslandZ - 1.25f };
            player.WalkRoundTo(body.Position + body.Forward * end * 3.2f, 0.6f).WalkRoundTo(station.TransformPoint(beside), 0.5f);
        }
        player.UseAt(pump, RefuelPrompt, "pump").WaitUntilShown(Fill, 3).Shot("pump-screen");
        var car = GAME_MANAGER.DVX_CAR!;
        // A grade the station has run out of is changed for the other petrol, the tank drained for it.
        if (!player.CanClick(Fill))
            player.Click(Petrol95).WaitSeconds(0.3f).Click(DrainAndSwitch).WaitSeconds(0.3f).Shot("other-grade");
        player.Click(Fill).WaitUntilShown(Refuelled, 90).Shot("refuelled");
        player.Expect(car.fuelTank >= car.fuelTankCapacity - 0.5f, $"the tank is full ({car.fuelTank:0.0} of {car.fuelTankCapacity})");
        return player.Click(LeavePump).WaitUntil(() => Gm.AZS_UI?.ActiveSelf == false, 3).WaitSeconds(0.5f);
    }

    static readonly Text HaveAMeal = new("Поесть", "Have a meal");
    static readonly Text Order = new("Заказать", "Order");

    /// <summary>The cafe at the same station: the counter's menu, the first dish ordered and eaten.</summary>
    static Player Meal(this Player player)
    {
        var counter = Scenes.FindByName("Fuel station South rules")!.FindChild("Cafe counter")!;
        // Up onto the island's kerb and along it to the gap between the two, and across the far lane to the hatch.
        var station = counter.Parent!;
        player.WalkRoundTo(station.TransformPoint(new Vector3(0, 0.9f, Town.FuelLayout.IslandZ)), 0.5f);
        player.WalkRoundTo(counter.Position, 0.7f);
        // The look turns level onto the serving hatch: from the counter's spot the menu board over it reads whole, below
        // the notices' row, and the hatch's sill stands clear above the prompt.
        var eyes = Body.FindChild("Main Camera")!;
        var hatch = station.TransformPoint(new Vector3(Town.KioskHatch.X, 1.5f, Town.KioskHatch.Front)) with { Y = eyes.Position.Y - 0.3f };
        player.LookAt(hatch, () => Faces(hatch, 3f), "the walker faces the serving hatch level");
        var board = BoardOnScreen(station);
        var seller = Nearest("Seller", station.Position);
        var sill = Camera.Main!.WorldToScreen(seller.Position + new Vector3(0, Town.KioskHatch.Sill, 0), Screen.Size);
        player.Expect(
            board.X >= 0 && board.X + board.Width <= Screen.Size.X && board.Y >= 0.11f * Screen.Size.Y && sill.Y <= 0.75f * Screen.Size.Y,
            $"the menu board ({board}) and the hatch's sill (at {sill.Y:0}) are framed whole at the counter"
        );
        player.UseAt(counter.Position, HaveAMeal, "cafe-counter");
        player.WaitUntilShown(Order, 3).WaitSeconds(1).Shot("cafe-menu");
        // The menu hides the board whole, where a strip of it peeking out over the panel read as a view cut short.
        var menu = Gm.FOOD_UI!.Descendants().First(n => n.Name == "Menu").GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        var hidden = BoardOnScreen(station);
        player.Expect(
            menu.Intersect(hidden) is var behind
                && (behind.Width * behind.Height >= 0.99f * hidden.Width * hidden.Height || !menu.Overlaps(hidden)),
            $"the menu board ({hidden}) lies wholly behind the food menu ({menu}) or clear of it"
        );
        float food = GAME_MANAGER.FOOD_LEVEL;
        int money = Keys.PlayerMoney.Get();
        player.Click(Order).WaitSeconds(0.5f).Shot("eaten");
        player.Expect(GAME_MANAGER.FOOD_LEVEL > food && Keys.PlayerMoney.Get() < money, "the meal fills and is paid");
        // A full stomach says so; its note is closed before the menu.
        if (player.IsShown(FullUp))
            player.Click(Ok).WaitSeconds(0.3f);
        return player.Press(Key.Escape).WaitUntilGone(Order, 3).WaitSeconds(0.5f);
    }

    static readonly Text FullUp = new("Сыт!", "Full up!");

    /// <summary>The node nearest <paramref name="to"/> whose name begins with <paramref name="name"/>.</summary>
    static Node Nearest(string name, Vector3 to) =>
        Scenes.AllNodes().Where(n => n.Name.StartsWith(name, StringComparison.Ordinal)).MinBy(n => Vector3.Distance(n.Position, to))!;

    /// <summary>The box on the screen of the station's menu board, from the corners of its face.</summary>
    static Engine.UI.Rect BoardOnScreen(Node station)
    {
        var board = Nearest("Menu board", station.Position);
        var corners = new List<Vector3>();
        foreach (float x in (ReadOnlySpan<float>)[-Town.KioskHatch.Width / 2, Town.KioskHatch.Width / 2])
        // The kiosk's board is 0.55 m tall.
        foreach (float y in (ReadOnlySpan<float>)[-0.275f, 0.275f])
            corners.Add(Camera.Main!.WorldToScreen(board.TransformPoint(new Vector3(x, y, 0)), Screen.Size));
        float left = corners.Min(c => c.X),
            top = corners.Min(c => c.Y);
        return new Engine.UI.Rect(left, top, corners.Max(c => c.X) - left, corners.Max(c => c.Y) - top);
    }

    /// <summary>The walker's eyes point at a thing within <paramref name="degrees"/>, sideways and up or down.</summary>
    static bool Faces(Vector3 thing, float degrees)
    {
        var eyes = Body.FindChild("Main Camera")!;
        var to = thing + new Vector3(0, 0.3f, 0) - eyes.Position;
        float yaw = MathX.DeltaAngle(MathX.ToEuler(Body.Rotation).Y, MathX.Yaw(to));
        float pitch = MathX.DeltaAngle(
            MathX.ToEuler(eyes.Rotation).X,
            -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * MathX.Rad2Deg
        );
        return MathF.Abs(yaw) < degrees && MathF.Abs(pitch) < degrees;
    }

    /// <summary>
    /// West out of town at full throttle and off the highway into the trees; then the battered car is driven to the
    /// first service station and repaired there.
    /// </summary>
    static Player CrashAndRepair(this Player player)
    {
        // Back out of the lane, whose far end is the kiosk, to the forecourt's mouth.
        player.GetIn().SetOff().Hold(Key.S, 0.3f).WaitSeconds(0.3f).Hold(Key.S, 4f).WaitSeconds(1);
        player.DriveTo(new Vector3(-134f, 0, -100f), 900, arrive: 6f);
        player.CrashOffTheHighway();
        // A glancing blow may leave the car whole: once the last knock's condition panel has gone (a hit while it is up
        // wears nothing), back off and drive into the trees again.
        var car = GAME_MANAGER.DVX_CAR!;
        for (int i = 0; i < 6 && !ServicesWorkshop.CarWorn(); i++)
        {
            player.WaitUntil(() => !car.NEXT_DMG && !Gm.CAR_INFO_UI.ActiveSelf, 10, "the last knock's panel to go");
            player.Hold(Key.S, 0.3f).WaitSeconds(0.3f).Hold(Key.S, 2f).WaitSeconds(0.5f).Hold(Key.W, 3f).WaitSeconds(1.5f);
        }
        player.Shot("crashed").Expect(ServicesWorkshop.CarWorn(), "the crash wore the car");

        // A car wedged among the trunks, that won't back out, is towed to the first station, as a player would call
        // for it; else it is driven there, and the player walks in at the workshop's door.
        var stuckAt = car.Node.Position;
        player.Hold(Key.S, 0.3f).WaitSeconds(0.3f).Hold(Key.S, 2.5f).WaitSeconds(0.5f);
        if (MathX.PlanarDistance(car.Node.Position, stuckAt) < 1.5f)
            player
                .Shot("wedged")
                .CallTheTow()
                .WaitUntil(
                    () => player.CanClick(ServicesWorkshop.Repair) || player.CanClick(ServicesWorkshop.GotIt),
                    40,
                    "the tow to bring the car in"
                );
        else
            player.WalkIntoTheWorkshop();
        player.WaitSeconds(1.5f).Shot("workshop-first-visit");
        if (player.CanClick(ServicesWorkshop.GotIt))
            player.Click(ServicesWorkshop.GotIt).WaitSeconds(0.5f);
        player.Click(ServicesWorkshop.Repair).WaitSeconds(0.5f);
        player.Click(ServicesWorkshop.SelectAll).WaitSeconds(0.3f).Shot("repair-chosen").Click(ServicesWorkshop.RepairNow);
        player.WaitUntil(() => player.CanClick(ServicesWorkshop.BackToList), 15).Shot("repaired");
        player.Expect(!ServicesWorkshop.CarWorn(), "what the crash wore is repaired");
        player
            .Click(ServicesWorkshop.BackToList)
            .WaitSeconds(0.5f)
            .Click(ServicesWorkshop.Back)
            .WaitSeconds(0.5f)
            .Click(ServicesWorkshop.Leave)
            .WaitSeconds(0.3f);
        return player.Click(ServicesWorkshop.Leave).WaitUntil(() => !GAME_MANAGER.IN_CTO, 3).WaitSeconds(1.5f).Shot("workshop-left");
    }

    /// <summary>The crashed car driven to the first service station, and the player in at its workshop door.</summary>
    static void WalkIntoTheWorkshop(this Player player)
    {
        var door = Places.Sites.ServiceStation1;
        player.SetOff().DriveTo(door.Position + new Vector3(0, 0, -14f), 900, arrive: 4f).OutOfTheCar();
        player.WalkTo(door.Position + new Vector3(0, 0, -3f), 0.8f);
        for (int i = 0; i < 30 && !player.IsShown(ServicesWorkshop.Entrance); i++)
            player.Hold(Key.W, 0.12f).WaitSeconds(0.1f);
        player.WaitUntilShown(ServicesWorkshop.Entrance, 2).Shot("workshop-door").Press(Key.E).WaitUntil(() => GAME_MANAGER.IN_CTO, 3);
    }

    static readonly Text AtHome = new("Квартира (дом)", "House");
    static readonly Text Motel = new("Мотель «Мирное»", "Mirnoe motel");
    static readonly Text WakeInTheMorning = new("Утром, в 07:00", "In the morning, at 07:00");
    static readonly Text SleepButton = new("Спать", "Sleep");
    static readonly Text GetUp = new("Встать", "Get up");

    /// <summary>Home to Zhukovo by the roads, in at the farmhouse door and asleep in its bed until the morning.</summary>
    static Player SleepAtHome(this Player player)
    {
        var home = Places.Zhukovo.Home;
        // The car is left where it waits by the farmhouse, clear of the benches along its fence.
        // A car towed in waits with the player at the wheel.
        if (!GAME_MANAGER.IN_CAR)
            player.GetIn();
        player.SetOff().DriveTo(Places.Zhukovo.DeliveryCar.Position, 1200, arrive: 4f).OutOfTheCar().Shot("home");
        player.WalkTo(home.Door.Position, 0.8f).WaitUntil(() => FP_CameraLook.IsShown(PromptId.ENTER_TO_HOUSE), 3, "the door's prompt");
        // A player turns to the door before going in.
        player.Face(home.Door.Position - Vector3.Transform(Vector3.UnitZ, home.Door.Rotation) * 2f);
        player.Shot("farmhouse-door").Press(Key.E).WaitUntil(() => GAME_MANAGER.IN_HOUSE, 3).WaitSeconds(1);
        var bed = Gm.TEMP_HOUSE_OBJ!.FindChild("Bed side")!;
        player.WalkTo(bed.Position, 0.5f).WaitUntil(() => FP_CameraLook.IsShown(PromptId.SLEEP2), 3, "the bed's prompt");
        // Come to the bed, a player looks down at it, as low as it stands before him.
        var pointer = Input.PointerPosition;
        for (int i = 1; i <= 4; i++)
            player.MoveMouse(pointer.X, pointer.Y + i * 25);
        player.WaitSeconds(0.3f).Shot("bed").Press(Key.E).WaitSeconds(0.5f).Shot("sleep-screen");
        player.Expect(player.IsShown(AtHome) && !player.IsShown(Motel), "the sleep screen names the home, not the motel");
        player.Click(WakeInTheMorning).Click(SleepButton).WaitSeconds(2).Shot("asleep");
        player.WaitUntil(() => !Gm.SL!.sleep_, 90, "waking in the morning").Shot("woken");
        player.Expect(Gm.SL!.HOUSE_POINT && GAME_MANAGER.ENDURANCE_LEVEL > 0.5f, "a free night at home rests the player");
        return player.Click(GetUp).WaitSeconds(1).Shot("morning");
    }

    static readonly Text Save = new("Сохранить", "Save");
    static readonly Text LastSave = new("Последнее сохранение", "Last save");
    static readonly Text Saved = new("Игра сохранена", "Game saved");
    static readonly Text Ok = new("Хорошо", "OK");
    static readonly Text ToTheMenu = new("В меню", "Main menu");
    static readonly Text Quit = new("Выйти", "Quit");
    static readonly Text Yes = new("Да", "Yes");

    /// <summary>
    /// Saves from the pause menu, quits to the main menu and quits the game from there; returns the money, where the
    /// car was left and its mileage.
    /// </summary>
    static (int Money, Vector3 At, int Km) SaveAndQuit(this Player player)
    {
        player.Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 3).Click(Save).WaitUntilShown(LastSave, 3);
        player.Click(Save).WaitUntilShown(Saved, 5).Shot("saved");
        var stopped = (Keys.PlayerMoney.Get(), Gm.PLAYER_CAR!.Position, Game.Vehicle.CAR_INSIDE.ALL_KM);
        player.Click(Ok).Click(ToTheMenu).Click(Quit).WaitUntil(() => GAME_MANAGER.Instance == null, 10).WaitSeconds(1).Shot("quit");
        player.WaitUntilShown(MENU_MANAGER.TapToContinue, 15).Click(640, 500).PutsOffTheRating();
        player.Click(MenuScene.Quit).Click(Yes);
        player.Expect(Application.QuitRequested, "the main menu's quit closes the game");
        return stopped;
    }

    static readonly Text NotNow = new("Не сейчас", "Not now");

    /// <summary>
    /// A later visit to the main menu may ask for a rating, which the player puts off; the picture, if named, is of
    /// the menu as it comes.
    /// </summary>
    static Player PutsOffTheRating(this Player player, string? shot = null)
    {
        player.WaitUntil(() => player.CanClick(NotNow) || player.CanClick(MenuScene.Quit), 15, "the main menu");
        if (shot != null)
            player.Shot(shot);
        return player.CanClick(NotNow) ? player.Click(NotNow).WaitSeconds(0.5f) : player;
    }

    /// <summary>A second launch: the tap screen, Continue, and the world as the save left it.</summary>
    static void ContinueWhereItStopped(this Player player, (int Money, Vector3 At, int Km) stopped)
    {
        player.WaitUntilShown(MENU_MANAGER.TapToContinue, 15).Click(640, 500).PutsOffTheRating("second-launch");
        player.WaitUntil(() => player.CanClick(MenuScene.Continue), 5).Shot("second-menu");
        player.Click(MenuScene.Continue);
        player.WaitUntil(() => player.CanClick(LoadingScene.Start), 30).Click(LoadingScene.Start);
        player.WaitUntil(() => Scenes.Active?.Name == MainScene.Name && GAME_MANAGER.Instance?.PLAYER != null, 15).WaitSeconds(3);
        player.Shot("continued");
        player.Expect(Keys.PlayerMoney.Get() == stopped.Money, $"the money is as saved ({stopped.Money}, now {Keys.PlayerMoney.Get()})");
        player.Expect(Keys.FirstMissionDone.Get() == 1 && !GAME_MANAGER.IN_MISSION_NOW, "the first mission stays done");
        // Saved on foot, away from the cockpit, the day's kilometres stay on the odometer.
        player.Expect(
            stopped.Km > 0 && Game.Vehicle.CAR_INSIDE.ALL_KM == stopped.Km,
            $"the odometer reads the day's {stopped.Km} km (now {Game.Vehicle.CAR_INSIDE.ALL_KM})"
        );
        player.Expect(
            MathX.PlanarDistance(Gm.PLAYER_CAR!.Position, stopped.At) < 10f,
            $"the car is where the day left it ({stopped.At}, now {Gm.PLAYER_CAR!.Position})"
        );
    }
}
