using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;
using VezRanger.Game.World;
using VezRanger.Playthroughs.Story;

namespace VezRanger.Playthroughs.JobsCargo;

/// <summary>The cargo company: its office and boards, a haul from the depot to the payout, the failures and the logs.</summary>
static class CargoPlaythroughs
{
    static readonly Text Office = new("Офис грузоперевозок", "Cargo office");
    static readonly Text Sign = new("Подписать", "Sign");
    static readonly Text CompanyTrailers = new("Прицепы компании", "Company trailers");
    internal static readonly Text Take = new("Взять груз", "Take the cargo");

    /// <summary>The walker stands on the loading dock at its edge, a step short of the office door's ring, facing it.</summary>
    internal static Player BeforeTheOffice(this Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var door = Places.Sites.CargoOffice;
        var back = Vector3.Transform(-Vector3.UnitZ, door.Rotation);
        var gm = GAME_MANAGER.Instance!;
        gm.PLAYER!.SetPose(door.Position + back * 1.3f + new Vector3(0, 0.9f, 0), door.Rotation);
        return player.WaitSeconds(0.5f);
    }

    /// <summary>Walks into the door's ring and opens the office with the use key.</summary>
    internal static Player IntoTheOffice(this Player player) =>
        player.Hold(Key.W, 1.3f).WaitUntilShown(Office, 3).Shot("office-door").Press(Key.E).WaitSeconds(0.5f);

    static readonly Text LeaveTheOffice = new("Покинуть офис?", "Leave the office?");
    static readonly Text ChosenStays = new("Выбранный груз останется в офисе.", "The chosen cargo stays at the office.");
    static readonly Text No = new("Нет", "No");
    static readonly Text ChooseACard = new("Выберите груз: нажмите на его карточку", "Choose a cargo: click its card");
    static readonly Text BoardClosed = new("Этот раздел для вас пока закрыт", "This board isn't open to you yet");

    [Playthrough("jobs_cargo")]
    static void TheOfficeSignsThePlayerOnAndDealsTheBoards(Player player)
    {
        // A new game's standing with the company.
        player.Set(Keys.CargoRating, 0.5f).BeforeTheOffice().IntoTheOffice();
        player.WaitUntilShown(Sign, 2).Shot("contract").Click(Sign).WaitSeconds(0.5f);
        player.Expect(Keys.CargoSigned.Get() == 1, "the contract is signed").Shot("office-main");
        player.Expect(
            !Scenes.FindByName("Phone button")!.Descendants().Any(n => n.Name.StartsWith("Button") && n.ActiveInHierarchy),
            "the HUD's phone button goes while the office's screen is open"
        );
        player.Click(CompanyTrailers).WaitSeconds(0.5f).Shot("board-bulk");
        var ld = Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
        int cards = ld.ParentPanel[0].GetComponentsInChildren<OfferCard>().Count();
        player.Expect(cards is >= 1 and <= 10, $"the bulk board holds 1 to 10 cards ({cards})");
        player.Expect(player.IsShown(ChooseACard) && !player.CanClick(Take), "the take button is off until a card is chosen, and says so");
        player.Press(Key.Escape).WaitSeconds(0.3f).Shot("leave-with-nothing-chosen");
        player.Expect(
            player.IsShown(LeaveTheOffice) && !player.IsShown(ChosenStays),
            "leaving with no card chosen speaks of no chosen cargo"
        );
        player.Click(No).WaitSeconds(0.3f);
        player.Press(Key.Digit2).WaitSeconds(0.3f).Shot("board-building-locked");
        player.Expect(player.IsShown(BoardClosed), "a locked board's take button says the board is closed");
        // The close button and Escape ask to leave on a locked board as on an open one.
        player.Press(Key.Escape).WaitSeconds(0.3f).Shot("leave-from-a-locked-board");
        player.Expect(player.IsShown(LeaveTheOffice), "Escape on a locked board asks to leave");
        player.Click(No).WaitSeconds(0.3f);
        var close = Scenes
            .FindByName("Office")!
            .Descendants()
            .First(n => n.Name.StartsWith("Icon button"))
            .GetComponent<Engine.UI.Button>()!;
        player.ClickOn(close).WaitSeconds(0.3f);
        player.Expect(player.IsShown(LeaveTheOffice), "the close button on a locked board asks to leave");
        player.Click(No).WaitSeconds(0.3f);
        player.Press(Key.Digit3).WaitSeconds(0.3f).Shot("board-food-locked");
        player.Press(Key.Digit1).WaitSeconds(0.3f);
        var card = ld.ParentPanel[0].GetComponentsInChildren<OfferCard>().First();
        player.ClickOn(card.BUTTON!).WaitSeconds(0.3f).Shot("card-chosen");
        player.Expect(!player.IsShown(ChooseACard), "a chosen card clears the hint");
        player.Press(Key.Escape).WaitSeconds(0.3f).Shot("leave-with-a-card-chosen");
        player.Expect(player.IsShown(ChosenStays), "leaving with a card chosen says that it stays at the office");
        player.Click(No).WaitSeconds(0.3f).Click(Take);
        player.WaitUntil(() => LIDERGRUZ_MANAGER.IN_WORK_NOW, 2).WaitSeconds(1.5f).Shot("depot-door");
        player.WaitSeconds(3f).Shot("haul-begins");
        player.Expect(GAME_MANAGER.PRICEP_MODE && GAME_MANAGER.IN_CAR, "the car stands at the depot with the trailer hitched");
        var gm = GAME_MANAGER.Instance!;
        float bend = Hitched(gm.PLAYER_CAR!, Player.HitchedTrailer()!);
        player.Expect(bend < 8f, $"the trailer stands in line behind the car, not bent {bend:0}° at the hitch");
        player.Expect(
            FP_CameraLook.Current?.CANVAS?.ActiveSelf != true && gm.CAR_DOOR_POINT?.ActiveSelf != true,
            "the walker's needs meters and the car's door point go while the player sits at the wheel"
        );
        player.Expect(!Input.CursorLocked, "the pointer is free for the driving screen's buttons");
    }

    /// <summary>Degrees between the car's heading and its trailer's, about the vertical, less the trailer's set turn.</summary>
    static float Hitched(Node car, Node trailer) =>
        MathF.Abs(MathX.DeltaAngle(MathX.Yaw(car.Forward) + GAME_MANAGER.TrailerYaw, MathX.Yaw(trailer.Forward)));

    static readonly Text OwnTrailers = new("Свои прицепы", "Own trailers");

    /// <summary>
    /// With one's own trailers and only the standard one owned, the building board's long and tank loads name their
    /// trailer in red and can't be tapped, while the standard loads name theirs on a light ground and take.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void OwnTrailersLeaveOnlyTheOwnedTrailersLoads(Player player)
    {
        player.Set(Keys.CargoSigned, 1).Set(Keys.ShortTrailer, 1).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        player.BeforeTheOffice().IntoTheOffice().Click(OwnTrailers).WaitSeconds(0.3f).Press(Key.Digit2).WaitSeconds(0.4f);
        var ld = Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
        var cards = ld.ParentPanel[1].GetComponentsInChildren<OfferCard>().ToList();
        player.Shot("own-trailers-building");
        foreach (var card in cards)
        {
            bool owned = card.Offer!.Kind.Trailer == CargoTrailer.Standard;
            var badge = card.Offer.Kind.Trailer switch
            {
                CargoTrailer.Tank => card.B_PRICEP!,
                CargoTrailer.Long => card.L_PRICEP!,
                _ => card.S_PRICEP!,
            };
            player.Expect(
                card.BUTTON!.Interactable == owned && badge.IsActiveAndEnabled && (badge.Color.G < 0.5f) != owned,
                $"{card.Offer.NameText} needs the {card.Offer.Kind.Trailer} trailer and is {(owned ? "" : "not ")}offered"
            );
        }
        var standard = cards.FirstOrDefault(c => c.Offer!.Kind.Trailer == CargoTrailer.Standard && Player.CentreOf(c.BUTTON!).Y < 620);
        if (standard != null)
            player
                .ClickOn(standard.BUTTON!)
                .WaitSeconds(0.3f)
                .Expect(player.CanClick(Take), "a standard load is taken with one's own trailer");
    }

    /// <summary>The depot from the street: the office door with its board, the loading shed and the spot where a haul begins.</summary>
    [Playthrough("jobs_cargo")]
    static void TheDepotFromTheStreet(Player player)
    {
        var cam = Region.RegionViews.OpenWorld(player, out _);
        Region.RegionViews.SetLight(Region.RegionViews.Hour.Noon);
        cam.Node.Position = new Vector3(412, 16, -20);
        cam.Node.LookAt(new Vector3(389, 5, -44));
        player.Frames(3).Shot("depot");
        cam.Node.Position = new Vector3(400, 7, -52);
        cam.Node.LookAt(new Vector3(386, 5, -47));
        player.Frames(3).Shot("office-door");
        // From past the dock's far end, where the steps climb it, along the dock to the door; then the same at night.
        cam.Node.Position = new Vector3(394, 5.5f, -66);
        cam.Node.LookAt(new Vector3(386, 4.8f, -52));
        player.Frames(3).Shot("office-steps");
        Region.RegionViews.SetLight(Region.RegionViews.Hour.Night);
        player.Frames(3).Shot("office-steps-night");
        // From the yard where the company puts a car back, the flight at the dock's near end.
        Region.RegionViews.SetLight(Region.RegionViews.Hour.Noon);
        cam.Node.Position = new Vector3(396, 6.5f, -26);
        cam.Node.LookAt(new Vector3(386, 4.8f, -40));
        player.Frames(3).Shot("near-steps");
    }

    /// <summary>
    /// On the ground before the loading dock, the dock's top at his chest under the door's ring, the walker who walks up
    /// to its face is offered the office.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void TheOfficeIsOfferedAtTheDocksFaceUnderTheDoor(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var ring = Places.Sites.CargoOffice;
        var outward = Vector3.Transform(-Vector3.UnitZ, ring.Rotation);
        var walker = GAME_MANAGER.Instance!.PLAYER!;
        var start = ring.Position + outward * 4f;
        float ground = Content.World.Region.OpenWorld.Field.SampleHeight(start.X, start.Z);
        walker.SetPose(start with { Y = ground + 0.95f }, MathX.LookRotation(-outward));
        player.WaitSeconds(0.5f);
        player.Walked(ring.Position, 0.3f, 4, () => player.IsShown(Office));
        player
            .Expect(
                player.IsShown(Office) && walker.Position.Y - 0.9f < Content.JobsCargo.CargoDepot.OfficeFloor - 0.5f,
                $"the office is offered to the walker on the ground at the dock's face (he stands at {walker.Position})"
            )
            .Shot("at-the-docks-face");
    }

    /// <summary>
    /// Where the company puts a car back, the walker finds the office close by: up the flight at the dock's near end
    /// and along the dock to the door's ring.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void TheOfficeIsUpTheNearStepsFromTheYard(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var yard = Places.CargoDepot.Return;
        var walker = GAME_MANAGER.Instance!.PLAYER!;
        walker.SetPose(yard.Position + new Vector3(-2.5f, 0.9f, 0), yard.Rotation);
        player.WaitSeconds(0.5f);
        foreach (var to in Content.JobsCargo.CargoDepot.OfficeWay(-1))
            player.WalkTo(to, 0.5f, 15);
        var door = Places.Sites.CargoOffice.Position;
        for (int i = 0; i < 5 && !player.IsShown(Office); i++)
            player.Walked(door, 0.6f, 3, () => player.IsShown(Office));
        player.WaitUntilShown(Office, 3).Shot("at-the-ring");
        player.Expect(
            MathF.Abs(walker.Position.Y - 0.9f - Content.JobsCargo.CargoDepot.OfficeFloor) < 0.2f,
            $"the walker stands up on the loading dock before the door ({walker.Position.Y - 0.9f:0.00} m)"
        );
    }

    /// <summary>
    /// Up either flight on to the dock, the walker who keeps to the wall and holds the forward key comes straight to
    /// the door's ring and is offered the office, as does the one who walks down the dock's middle.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void AlongTheDockTheWalkerComesStraightToTheDoor(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var walker = GAME_MANAGER.Instance!.PLAYER!;
        foreach (int end in (int[])[-1, 1])
        foreach (float fromWall in (float[])[-0.3f, 0.45f, 1.5f])
        {
            var top = Content.JobsCargo.CargoDepot.OfficeWay(end)[^1];
            var door = Content.JobsCargo.CargoDepot.BeforeTheDoor(fromWall);
            var outward = Content.JobsCargo.CargoDepot.BeforeTheDoor(1) - Content.JobsCargo.CargoDepot.BeforeTheDoor(0);
            // Aimed into the wall, the walker is pressed along it, as a player who keeps it at his shoulder walks.
            var start = top + outward * Vector3.Dot(Content.JobsCargo.CargoDepot.BeforeTheDoor(MathF.Max(fromWall, 0.45f)) - top, outward);
            walker.SetPose(start + new Vector3(0, 0.95f, 0), MathX.LookRotation(door - start));
            string name = $"dock-{(end < 0 ? "near" : "far")}-{(fromWall < 0 ? "at-the-wall" : fromWall < 1 ? "by-the-wall" : "middle")}";
            player.WaitSeconds(0.5f).Shot(name + "-from-the-steps");
            player.Walked(door, 0.3f, 2 + MathX.PlanarDistance(start, door) / 2.5f, () => player.IsShown(Office));
            player.Expect(
                player.IsShown(Office),
                $"from the top of the {(end < 0 ? "near" : "far")} flight, {fromWall} m from the wall, the walker comes to the door and is offered the office (he stands at {walker.Position}, the door at {door})"
            );
            player.Shot(name + "-at-the-ring");
        }
    }

    /// <summary>
    /// Round a corner of the warehouse on the grass and on along its front, at the wall's side of the dock, the walker
    /// who holds the forward key, walking or running, a little turned into the wall or straight along it, comes up on
    /// to the dock at its end and along it to the door's ring, where the office is offered. At the far end the land
    /// lies high, so that the dock stands there only knee-high over it.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void RoundTheCornerTheWalkerComesUpOnToTheDockAndToTheDoor(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var walker = GAME_MANAGER.Instance!.PLAYER!;
        var outward = Content.JobsCargo.CargoDepot.BeforeTheDoor(1) - Content.JobsCargo.CargoDepot.BeforeTheDoor(0);
        var failures = new List<string>();
        foreach (int end in (int[])[1, -1])
        foreach (float fromWall in (float[])[0.4f, 1f])
        foreach (float into in (float[])[0, 15])
        foreach (bool run in (bool[])[false, true])
        {
            // On the grass round the corner, between the dock's end and the warehouse's, facing along the wall to the door.
            float beyond = Content.JobsCargo.CargoDepot.DockEnd(end) + end * 0.9f;
            var start = Content.JobsCargo.CargoDepot.BeforeTheDoor(fromWall, beyond);
            start.Y = Content.World.Region.OpenWorld.Field.SampleHeight(start.X, start.Z) + 0.95f;
            var along = Vector3.Normalize(
                Content.JobsCargo.CargoDepot.BeforeTheDoor(fromWall) - Content.JobsCargo.CargoDepot.BeforeTheDoor(fromWall, beyond)
            );
            var heading = along * MathF.Cos(into * MathX.Deg2Rad) - outward * MathF.Sin(into * MathX.Deg2Rad);
            walker.SetPose(start, MathX.LookRotation(heading));
            string name = $"{(end > 0 ? "far" : "near")}-end-{fromWall:0.0}-m-{into}-degrees-{(run ? "running" : "walking")}";
            bool pictured = fromWall < 0.5f && into > 0 && !run;
            player.WaitSeconds(0.3f);
            if (pictured)
                player.Shot(name + "-round-the-corner");
            if (run)
                Input.SetKey(Key.LeftShift, true);
            Input.SetKey(Key.W, true);
            for (int f = 0; f < 12 * Time.LogicRate && !player.IsShown(Office); f += 3)
            {
                player.Frames(3);
                if (pictured && f == Time.LogicRate * 2)
                    player.Shot(name + "-along-the-wall");
            }
            bool offered = player.IsShown(Office);
            if (pictured && offered)
                player.Shot(name + "-at-the-ring");
            Input.SetKey(Key.W, false);
            Input.SetKey(Key.LeftShift, false);
            player.Frames(3);
            if (!offered)
                failures.Add(
                    $"{(end > 0 ? "far" : "near")} end, {fromWall} m from the wall, {into} degrees into it, {(run ? "running" : "walking")}: stopped at {walker.Position}"
                );
        }
        player.Expect(failures.Count == 0, "every walker comes to the door: " + string.Join("; ", failures));
    }

    /// <summary>
    /// Towards the far end, where the dock stands only knee-high over the land, a rail along its edge shows the walker
    /// in the street that it is no way up and keeps the one on it from stepping off; before the door the edge stays
    /// open, and the walker steps down off it there.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ARailRunsAlongTheDocksKneeHighEdge(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var walker = GAME_MANAGER.Instance!.PLAYER!;
        var outward = Content.JobsCargo.CargoDepot.BeforeTheDoor(1) - Content.JobsCargo.CargoDepot.BeforeTheDoor(0);
        float far = Content.JobsCargo.CargoDepot.DockEnd(1);
        var street = Content.JobsCargo.CargoDepot.BeforeTheDoor(9f, far - 2);
        street.Y = Content.World.Region.OpenWorld.Field.SampleHeight(street.X, street.Z) + 0.95f;
        walker.SetPose(street, MathX.LookRotation(-outward));
        player.WaitSeconds(0.5f).Shot("rail-from-the-street");
        foreach (float along in (float[])[far - 2, far / 2, 0])
        {
            var on = Content.JobsCargo.CargoDepot.BeforeTheDoor(1.5f, along);
            walker.SetPose(on + new Vector3(0, 0.95f, 0), MathX.LookRotation(outward));
            player.WaitSeconds(0.3f).Hold(Key.W, 1.5f);
            bool held = walker.Position.Y - 0.9f > Content.JobsCargo.CargoDepot.OfficeFloor - 0.1f;
            player.Expect(
                held == (along != 0),
                $"{along:0.0} m along the dock from the door the walker walking out over its edge {(held ? "is held on it" : "steps off it")} ({walker.Position})"
            );
        }
    }

    static readonly Text StartEngine = new("Завести двигатель", "START ENGINE");
    static readonly Text Delivered = new("Груз доставлен", "Cargo delivered");
    static readonly Text Close = new("Закрыть", "Close");

    /// <summary>Prints a figure, and keeps it in the file that VEZ_FIGURES names, when it is set.</summary>
    internal static void Print(string what)
    {
        Console.WriteLine("  [cargo] " + what);
        if (Environment.GetEnvironmentVariable("VEZ_FIGURES") is { Length: > 0 } file)
            File.AppendAllText(file, what + "\n");
    }

    /// <summary>Signs on at the office and opens the company trailers' bulk board.</summary>
    /// <param name="deal">The game's draws seeded before the office deals its cards, for a deal of a known shape.</param>
    internal static LIDERGRUZ_MANAGER AtTheBoards(this Player player, int board = 0, int? deal = null)
    {
        player.BeforeTheOffice();
        if (deal is { } seed)
            Rng.Seed(seed);
        player.IntoTheOffice().WaitUntilShown(Sign, 2).Click(Sign).WaitSeconds(0.3f);
        player.Click(CompanyTrailers).WaitSeconds(0.3f).Press(Key.Digit1 + board).WaitSeconds(0.3f);
        return Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
    }

    /// <summary>
    /// From the boards, takes the first card's load sent to a place's drop-off, and waits until the haul's display
    /// is up with the rig at the depot.
    /// </summary>
    internal static LIDERGRUZ_MANAGER HaulTo(this Player player, int place, int point)
    {
        var ld = player.AtTheBoards();
        var card = ld.ParentPanel[0].GetComponentsInChildren<OfferCard>().First();
        player.ClickOn(card.BUTTON!).WaitSeconds(0.3f);
        ld.Take(card.Offer! with { Place = place, Point = point });
        player.Click(Take).WaitUntil(() => LIDERGRUZ_MANAGER.IN_WORK_NOW, 2);
        player.WaitUntil(() => ld.LD_GRUZ_CONTROL_UI!.ActiveSelf, 6).WaitSeconds(1.2f);
        return ld;
    }

    /// <summary>
    /// Taps the card that a careful player reads as the nearest destination of the board, and takes it. A load taken
    /// to be knocked against the flats <paramref name="downTheStreet"/> goes down the street, towards them: the
    /// nearest of any board that does, or else the lightest, sent there.
    /// </summary>
    internal static CargoOffer TakeTheNearest(
        this Player player,
        LIDERGRUZ_MANAGER ld,
        int board = 0,
        Vector3? via = null,
        bool mostFragile = false,
        bool downTheStreet = false
    )
    {
        // The car is put at the depot facing the way to the drop-off; a driver with a trailer picks a place that lies
        // on a way that goes on from there. The boards open to the player, this one first.
        int[] boards =
        [
            board,
            .. Enumerable.Range(0, ld.ParentPanel.Length).Where(b => b != board && LIDERGRUZ_MANAGER.Refusal(b) == null),
        ];
        if (mostFragile)
            boards = [.. Enumerable.Range(0, ld.ParentPanel.Length).Where(b => LIDERGRUZ_MANAGER.Refusal(b) == null)];
        var card =
            boards
                // The two rows that a board shows without scrolling.
                .SelectMany(b => ld.ParentPanel[b].GetComponentsInChildren<OfferCard>(includeInactive: true).Take(8))
                .Select(c =>
                {
                    var drop = ld.Gruz_Point_DIST_CHECK[c.Offer!.Place][c.Offer.Point].Position;
                    var spot = LIDERGRUZ_MANAGER.DepotSpot(drop);
                    var lane = CargoDriving.LaneTo(spot.Position, Vector3.Transform(Vector3.UnitZ, spot.Rotation), drop);
                    return (Card: c, Lane: lane, South: spot == Places.CargoDepot.Car);
                })
                // A load meant to be lost needn't lie on a way out, but burning goods would end the day in hospital.
                .Where(x => x.Card.Offer!.Dist >= 1 && (mostFragile ? !x.Card.Offer.Dangerous : CargoDriving.DrivableWithATrailer(x.Lane)))
                .Where(x => via is not { } v || x.Lane.Any(p => Vector3.Distance(p, v) < 15f))
                .OrderBy(x =>
                    (x.Card.Board.Category == board || mostFragile ? 0 : 1000)
                    + (downTheStreet && !mostFragile && !x.South ? 2000 + x.Card.Offer!.Weight / 10f : 0)
                    + (mostFragile ? -x.Card.Offer!.Fragility : x.Card.Offer!.Dist)
                )
                .Select(x => x.Card)
                .FirstOrDefault()
            ?? throw new PlaythroughFailure("No card of the open boards lies on the way out of the depot.");
        if (card.Board.Category != ld.CURRENT_CAT)
            player.Press(Key.Digit1 + card.Board.Category).WaitSeconds(0.4f);
        player.ClickOn(card.BUTTON!).WaitSeconds(0.3f).Shot("card-chosen");
        if (downTheStreet)
            DownTheStreet(ld, card);
        player.Click(Take);
        player.WaitUntil(() => LIDERGRUZ_MANAGER.IN_WORK_NOW, 2).WaitSeconds(1.2f).Shot("depot-door");
        player.Expect(!GAME_MANAGER.DVX_CAR!.canControl, "the car waits on its handbrake while the depot's door rolls up");
        player.WaitUntil(() => ld.LD_GRUZ_CONTROL_UI!.ActiveSelf, 6).WaitSeconds(1.2f);
        player.Expect(GAME_MANAGER.DVX_CAR!.canControl, "the driver has the car once the door has done");
        player.Hold(Key.N, 2f).WaitSeconds(1f);
        return card.Offer!;
    }

    /// <summary>
    /// Sends a tapped card's load to South City, when its own way sets off north: the car is then put facing down the
    /// street, towards the flats.
    /// </summary>
    static void DownTheStreet(LIDERGRUZ_MANAGER ld, OfferCard card)
    {
        var o = card.Offer!;
        if (LIDERGRUZ_MANAGER.DepotSpot(ld.Gruz_Point_DIST_CHECK[o.Place][o.Point].Position) != Places.CargoDepot.Car)
            ld.Take(o with { Place = 0, Point = 0 });
    }

    /// <summary>Drives from the depot to the job's drop-off; prints the game minutes against the deadline.</summary>
    internal static Player DriveTheJob(this Player player, LIDERGRUZ_MANAGER ld, CargoOffer offer)
    {
        int before = LIDER_GRUZ_CONTROL.START_HOUR * 60 + LIDER_GRUZ_CONTROL.START_MINUTE;
        float start = (float)Time.Now;
        player.DriveTo(ld.GRUZ_POINT_PARENT!.Position, 900, arrive: 2.5f);
        float seconds = (float)Time.Now - start;
        int after = LIDER_GRUZ_CONTROL.START_HOUR * 60 + LIDER_GRUZ_CONTROL.START_MINUTE;
        Print(
            $"{offer.DestinationText}: {seconds:0} s of game time, {before - after} of the deadline's {before} minutes, "
                + $"{(offer.Urgent ? "urgent" : "not urgent")}, {CargoOffer.Clock(offer.Hour, offer.Minute)} on the card"
        );
        return player;
    }

    static readonly Text[] SideButtons = [new("Панель", "Panel"), new("Радио", "Radio")];

    /// <summary>
    /// A board dealt more than two rows of cards shows a scroll bar: End brings the last row into view, where its card
    /// takes a click, and dragging the thumb to the top brings the first row back.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ABoardOfThreeRowsScrollsByItsBarAndKeys(Player player)
    {
        // Each board is dealt 1 to 10 cards; these draws deal one of the open boards nine or ten.
        var ld = player.Set(Keys.PlayerLevel, 30).AtTheBoards(deal: 6);
        int board = Enumerable
            .Range(0, ld.ParentPanel.Length)
            .FirstOrDefault(b => LIDERGRUZ_MANAGER.Refusal(b) == null && Cards(ld, b).Length > 8, -1);
        player.Expect(board >= 0, "some open board is dealt a third row");
        player.Press(Key.Digit1 + board).WaitSeconds(0.4f).Shot("board-top");
        var scroll = ld.ParentPanel[board].GetComponentInParent<Engine.UI.ScrollList>()!;
        var bar = scroll.Node.GetComponentInChildren<Content.Kit.UI.ScrollBar>()!;
        player.Expect(bar.Node.Find("Rail")!.ActiveSelf, "the board shows its scroll bar");
        var last = Cards(ld, board)[^1];
        player.Press(Key.End).WaitSeconds(0.3f).Shot("board-end").ClickOn(last.BUTTON!).WaitSeconds(0.3f);
        player.Expect(ld.Offer == last.Offer, "the last card, scrolled to by End, takes the click");
        var thumb = bar.Node.Find("Rail/Thumb")!.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Center;
        player.Drag(thumb, thumb - new Vector2(0, 400)).WaitSeconds(0.3f).Shot("board-dragged-up");
        player.Expect(scroll.Offset == 0, "dragging the thumb up scrolls back to the first row");
        player.Press(Key.PageDown).WaitSeconds(0.2f).Expect(scroll.Offset > 0, "Page Down scrolls the board");
    }

    static OfferCard[] Cards(LIDERGRUZ_MANAGER ld, int board) =>
        [.. ld.ParentPanel[board].GetComponentsInChildren<OfferCard>().Where(c => c.Offer != null)];

    /// <summary>The whole haul by keys: the office, the depot, the road to the drop-off, the stop in the zone and the pay.</summary>
    [Playthrough("jobs_cargo")]
    static void AWholeHaulFromTheOfficeToThePayout(Player player)
    {
        player.Set(Keys.CargoRating, 0.5f).Set(Keys.WeatherHour, 10).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        var ld = player.AtTheBoards();
        var offer = player.TakeTheNearest(ld);
        player.Expect(player.IsShown(offer.NameText), "the haul display names the cargo").Shot("haul-display");
        // Fresh, and tired and hungry with the needs' warnings over the corner's meter.
        foreach (var (need, shot) in (ReadOnlySpan<(float, string)>)[(1f, "fresh"), (0.05f, "tired")])
        {
            GAME_MANAGER.ENDURANCE_LEVEL = GAME_MANAGER.FOOD_LEVEL = need;
            player.WaitUntil(() => GAME_MANAGER.Instance!.USTAL_ICON.ActiveSelf == need < GAME_MANAGER.LowNeed, 8, "the tired mark");
            player.WaitSeconds(0.5f).Shot("haul-display-" + shot);
            var display = ld.LD_GRUZ_CONTROL_UI!.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
            var needs = Scenes.FindByName("Needs")!.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
            var under = SideButtons.Select(b => Engine.UI.UiEvents.FindClickable(b.Current)).ToList();
            var task = Scenes.FindOfType<Content.Core.TaskLine.NewestTask>()!.Line.GetComponent<Engine.UI.UiRect>()!;
            player.Expect(
                under.All(b => b is { } found && !found.ScreenRect.Overlaps(display) && !found.ScreenRect.Overlaps(task.ScreenRect))
                    && !needs.Overlaps(display),
                $"{shot}, the haul display and the task covers neither the needs' corner (ending at {needs.Bottom:0} px) nor the car's side buttons (the display runs {display.Y:0}-{display.Bottom:0} px, the task {task.ScreenRect})"
            );
        }
        GAME_MANAGER.ENDURANCE_LEVEL = GAME_MANAGER.FOOD_LEVEL = 1;
        player.DriveTheJob(ld, offer).Shot("in-the-zone");
        player.WaitUntilShown(Delivered, 6).Shot("payout");
        player.Expect(!LIDERGRUZ_MANAGER.IN_WORK_NOW && Keys.CargoDelivered.Get() == 1, "the job is over and counted");
        string fuel = ld.Gruz_info_rasxod_TXT!.Text;
        player.Expect(LIDERGRUZ_MANAGER.RASXOD_FUEL >= 1 && !fuel.EndsWith(" 0 l"), $"the fuel of the haul is counted ({fuel})");
        int money = Keys.PlayerMoney.Get();
        player.Expect(money > 0, $"the pay is in the wallet ({money})");
        player.Click(Close).WaitSeconds(1f).Shot("after-payout");
        player.Expect(!GAME_MANAGER.PRICEP_MODE, "the trailer stays at the drop-off");
    }

    /// <summary>
    /// The car left in the farmhouse garage is put away there when the walker leaves it; a haul taken at the depot
    /// brings it back into the world with the loaded trailer hitched, and the world is drawn from its camera.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void AHaulFetchesTheCarPutAwayInTheHomeGarage(Player player)
    {
        player
            .Set(new Game.Platform.IntKey("GARAGE_0"), 1)
            .Set(Keys.CargoRating, 0.5f)
            .Set(Keys.WeatherHour, 10)
            .Set(Keys.LicenceA, 2)
            .Set(Keys.PlayerLevel, 6)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1.5f);
        var gm = GAME_MANAGER.Instance!;
        var garage = Scenes.FindByName("GARAGE0")!.GetComponent<Game.Services.GARAGE_POINT>()!;
        var bay = Places.Zhukovo.Home.Garage;
        var before = bay.Position + Vector3.Transform(new Vector3(0, 0, -10f), bay.Rotation);
        float ground = Content.World.Region.OpenWorld.Field.SampleHeight(before.X, before.Z);
        gm.PLAYER!.SetPose(before with { Y = ground + 0.95f }, bay.Rotation);
        player.WaitSeconds(0.6f).Hold(Key.W, 1.6f).WaitSeconds(1.5f).Expect(garage.STATUS, "the garage opens to the walker");
        player.KeyDown(Key.S).WaitSeconds(2.5f).KeyUp(Key.S).WaitUntil(() => !garage.STATUS, 6, "the door closing behind");
        player.Expect(!gm.PLAYER_CAR!.ActiveSelf, "the car is put away in the garage");

        var door = Places.Sites.CargoOffice;
        gm.PLAYER!.SetPose(
            door.Position + Vector3.Transform(-Vector3.UnitZ, door.Rotation) * 1.3f + new Vector3(0, 0.9f, 0),
            door.Rotation
        );
        player.WaitSeconds(0.5f).IntoTheOffice().WaitUntilShown(Sign, 2).Click(Sign).WaitSeconds(0.3f);
        player.Click(CompanyTrailers).WaitSeconds(0.3f).Press(Key.Digit1).WaitSeconds(0.3f);
        player.TakeTheNearest(Scenes.FindOfType<LIDERGRUZ_MANAGER>()!);
        player.Shot("fetched-from-the-garage");
        var eye = Camera.Main;
        player
            .Expect(gm.PLAYER_CAR!.ActiveInHierarchy && GAME_MANAGER.IN_CAR, "the car is back in the world, the player at its wheel")
            .Expect(
                eye != null && eye.Node.ActiveInHierarchy && (eye.Node == gm.CAR_CAMERA || gm.CAR_CAMERA!.Descendants().Contains(eye.Node)),
                $"the world is drawn from the car's camera ({eye?.Node.Name})"
            )
            .Expect(GAME_MANAGER.PRICEP_MODE, "the loaded trailer is hitched behind it");
    }

    /// <summary>
    /// Every drop-off's zone lies clear: nothing solid stands where the car and its trailer pull in, from one end of the
    /// painted frame to the other.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void EveryDropOffIsClear(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1);
        var ld = Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
        var blocked = new List<string>();
        var size = Content.JobsCargo.UnloadingZone.Size;
        float half = size.X / 2;
        foreach (var point in ld.Gruz_Point_DIST_CHECK.SelectMany(l => l))
            for (float along = -(size.Y / 2 - half); along <= size.Y / 2 - half + 0.01f; along += half)
                foreach (var c in Physics.OverlapSphere(point.TransformPoint(new Vector3(0, 1.2f, along)), half + 0.2f, null, true))
                    if (c.Node.Name is not "_TERRAIN" and not "PLAYER_CAR" && c is not TerrainCollider)
                        blocked.Add($"{point.Name} at {point.Position}: {c.Node.Name} ({c.Node.Parent?.Name})");
        player.Expect(blocked.Count == 0, "the drop-offs are clear:\n" + string.Join("\n", blocked.Distinct()));
    }

    /// <summary>Every cargo kind's load as it rides on the trailer, and the tanks in their looks, on the model sheets.</summary>
    [Playthrough("jobs_cargo")]
    static void EveryCargoModelOnASheet(Player player)
    {
        string[] pages = ["cargo-bulk-building", "cargo-food-danger", "cargo-machines-animals"];
        player
            .Arrange(
                "the cargo sheets",
                () =>
                {
                    Content.Kit.Sheets.ModelSheets.Register();
                    Content.Kit.Sheets.ModelSheets.Current = pages[0];
                }
            )
            .LaunchAt(Content.Kit.Sheets.ModelSheets.SceneName)
            .WaitSeconds(0.5f);
        foreach (var page in pages)
        {
            player.WaitUntil(() => Content.Kit.Sheets.ModelSheets.Current == page).WaitSeconds(0.8f).Shot(page);
            player.Press(Key.Right).Frames(2);
        }
    }

    static readonly Text GiveUp = new("Отказаться", "Give up");
    static readonly Text Yes = new("Да", "Yes");
    static readonly Text Ok = new("Понятно", "OK");

    /// <summary>
    /// Drives at the flats south of the depot and knocks the load against their face. The first run starts from the
    /// depot's grass, the rig brought there as a trip back to the depot by the phone brings it; the driver holds the
    /// car on the line square to the face as it gathers speed, so that it meets the wall head-on and bounces straight
    /// back: a car that meets it at a slant glances off, swings round and folds its trailer. It keeps below 35 km/h, short of the speed at
    /// which a crash throws the driver out. Driven in <paramref name="again"/> from where it backed off to, the car
    /// gathers what speed it can in a few seconds; it backs off <paramref name="backOff"/> metres between knocks.
    /// </summary>
    static Player KnockIntoTheFlats(
        this Player player,
        bool again = false,
        float backOff = 3f,
        LIDER_GRUZ_CONTROL? display = null,
        bool holdBack = false
    )
    {
        var car = GAME_MANAGER.DVX_CAR!.Node;
        if (!again)
        {
            LIDERGRUZ_MANAGER.PutCar(GAME_MANAGER.Instance!.PLAYER_CAR, Places.CargoDepot.Yard);
            Scenes.FindOfType<LIDERGRUZ_MANAGER>()!.Rehitch();
            player.WaitSeconds(1f);
        }
        var square = Vector3.Transform(Vector3.UnitZ, Places.CargoDepot.Yard.Rotation);
        bool gathered = false;
        double giveUp = Time.Now + (again ? 5 : 15),
            late = Time.Now + 30;
        // A knock that loses the load halts the world at once, the car still at speed.
        while (LIDERGRUZ_MANAGER.IN_WORK_NOW && display?.DAMAGED != true)
        {
            float speed = GAME_MANAGER.SPEED_;
            gathered |= speed > 12;
            if (gathered && speed < 3)
                break;
            if (!gathered && Time.Now > giveUp)
            {
                if (!again)
                    throw new PlaythroughFailure("The car didn't gather speed towards the flats.");
                break;
            }
            if (Time.Now > late)
                throw new PlaythroughFailure("The car didn't hit the flats.");
            // Aimed at a point on the line some way ahead of the car, so that it comes onto the line and then along it.
            var onLine = Places.CargoDepot.Yard.Position + square * Vector3.Dot(car.Position - Places.CargoDepot.Yard.Position, square);
            float error = MathX.DeltaAngle(MathX.Yaw(car.Forward), MathX.Yaw(onLine + square * LineLookAhead - car.Position));
            Input.SetKey(Key.W, speed < 33);
            player.SteerByTaps(error, 1.5f);
        }
        foreach (var k in new[] { Key.W, Key.A, Key.D })
            Input.SetKey(k, false);
        // A lost load is left to be seen while the world greys.
        if (!LIDERGRUZ_MANAGER.IN_WORK_NOW || display?.DAMAGED == true)
            return player;
        player.BackOff(backOff, holdBack);
        // Backed off straight, the trailer folds against the car: brought back in line, the car backs off again for its
        // run-up.
        if (Player.HitchedTrailer() is { } trailer && MathF.Abs(MathX.DeltaAngle(MathX.Yaw(car.Forward), MathX.Yaw(trailer.Forward))) > 45f)
        {
            player.Unfold(GAME_MANAGER.DVX_CAR!);
            player.BackOff(backOff, holdBack);
        }
        return player.WaitSeconds(0.5f);
    }

    /// <summary>How far ahead on the line to the flats the driver looks, metres.</summary>
    const float LineLookAhead = 12f;

    /// <summary>
    /// At a standstill the brake, let go and pressed again, backs the car off straight, slowly, until it has come
    /// <paramref name="metres"/> or the time is up.
    /// </summary>
    static void BackOff(this Player player, float metres, bool holdBack)
    {
        var car = GAME_MANAGER.DVX_CAR!.Node;
        var stop = car.Position;
        player.Press(Key.S).WaitSeconds(0.3f);
        double until = Time.Now + 15;
        while (Vector3.Distance(car.Position, stop) < metres && Time.Now < until && LIDERGRUZ_MANAGER.IN_WORK_NOW)
        {
            Input.SetKey(Key.S, GAME_MANAGER.SPEED_ < 8);
            player.Frames(1);
        }
        Input.SetKey(Key.S, false);
        // Let go on the slope before the flats, the car would roll on backwards, and gas given while it still rolls in
        // reverse drives it away from them: the handbrake stops it before the next run.
        double stopBy = Time.Now + 10;
        while (holdBack && GAME_MANAGER.SPEED_ >= 1 && Time.Now < stopBy)
        {
            Input.SetKey(Key.Space, true);
            player.Frames(1);
        }
        Input.SetKey(Key.Space, false);
    }

    /// <summary>
    /// A haul down the street to South City puts the rig on the street's southbound lane: the car and its whole trailer
    /// on the carriageway and along it, with the straight road open ahead, no parked car on it for the first lengths.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ASouthboundRigStartsOnTheStreetsLaneWithTheRoadOpenAhead(Player player) =>
        player.RigStartsOnTheLane(Places.CargoDepot.Car, place: 0, ahead: 30f);

    /// <summary>
    /// A haul to Kamenka, by the track to the west, puts the rig on the street's northbound lane, with the road open
    /// up to the junction a few lengths ahead.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ANorthboundRigStartsOnTheStreetsLaneWithTheRoadOpenAhead(Player player) =>
        player.RigStartsOnTheLane(Places.CargoDepot.CarNorthbound, place: 1, ahead: 14f);

    /// <summary>
    /// Takes the board's first card, sent to a place's first drop-off, and checks where the door leaves the rig: every
    /// corner of the car's and the trailer's bodies on the carriageway, the car pointing along the road, and a car's
    /// width of it clear of anything solid for <paramref name="ahead"/> metres beyond the bumper. A player holding the
    /// gas with no key drives off along the lane.
    /// </summary>
    static void RigStartsOnTheLane(this Player player, Pose start, int place, float ahead)
    {
        player.Set(Keys.WeatherHour, 10).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        player.HaulTo(place, 0);
        player.Shot("put-at-the-depot");
        player.StandsOnTheLane(
            start,
            ahead,
            Player.HitchedTrailer() ?? throw new PlaythroughFailure("No trailer behind the car at the depot.")
        );
    }

    /// <summary>
    /// A car brought back to the company by the phone's quick travel stands on the street's southbound lane, along it
    /// and clear of the cars parked at the kerb ahead, and drives off down it with the gas alone; a save there and a
    /// Continue put it back on the same spot.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ACarBroughtBackToTheCompanyStandsOnTheStreetsLane(Player player)
    {
        player.PastTheFirstMission().Set(Keys.WeatherHour, 10).Set(Keys.CargoSigned, 1f).Set(Keys.PhoneTutorial, 1);
        player.Launch().ToTheMainMenu().IntoTheWorld();
        player
            .IntoTheCargoApp()
            .Click(new Text("Вернуться в компанию", "Back to the company"))
            .WaitSeconds(0.3f)
            .Shot("back-to-the-company")
            .Click(Yes)
            .WaitSeconds(1.5f)
            .Shot("at-the-company");
        var back = Places.CargoDepot.Return;
        player.StandsOnTheLane(back, 30f, null);
        // Saved back on its spot, the game continued puts it there again.
        Game.Vehicle.DVX_CarController.StandAt(GAME_MANAGER.DVX_CAR!.Node, back.Position, back.Rotation);
        player.WaitSeconds(1f).Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 2);
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Последнее сохранение", "Last save"));
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Игра сохранена", "Game saved"), 3);
        player.Click(new Text("Хорошо", "OK")).Click(new Text("В меню", "Main menu")).Click(new Text("Выйти", "Quit"));
        player.WaitUntil(() => Scenes.Active?.Name == GameScenes.Menu, 10).ToTheMainMenu().IntoTheWorld().Shot("continued");
        player.StandsOnTheLane(back, 30f, null, "driven-off-again");
    }

    /// <summary>
    /// Checks where a car, with or without its trailer, has been put: at <paramref name="start"/>, every corner of its
    /// bodies on the carriageway, pointing along the road, and a car's width of it clear of anything solid for
    /// <paramref name="ahead"/> metres beyond the bumper. A player holding the gas with no key drives off along the lane.
    /// </summary>
    static void StandsOnTheLane(this Player player, Pose start, float ahead, Node? trailer, string shot = "driven-off")
    {
        var car = GAME_MANAGER.DVX_CAR!.Node;
        player.Expect(
            Vector2.Distance(MathX.Planar(car.Position), MathX.Planar(start.Position)) < 1f,
            $"the car is put at its start ({car.Position})"
        );
        var roads = RoadNetwork.Current!;
        var off = new List<string>();
        foreach (var body in new[] { car, trailer }.OfType<Node>())
        foreach (var box in body.GetComponentsInChildren<BoxCollider>().Where(b => !b.IsTrigger))
        foreach (var corner in Corners(box))
            if (roads.NearestRoad(corner) is not { } r || r.Distance > r.Edge.Width / 2)
                off.Add($"{box.Node.Name} corner {corner} off the road");
        var road = roads.NearestRoad(car.Position)!.Value;
        var (along, _, _) = road.Edge.Nearest(car.Position);
        int i = Enumerable.Range(1, road.Edge.Centre.Count - 1).MinBy(k => Vector3.Distance(road.Edge.Centre[k], along));
        float roadYaw = MathX.Yaw(road.Edge.Centre[i] - road.Edge.Centre[i - 1]);
        float skew = MathF.Abs(MathX.DeltaAngle(MathX.Yaw(car.Forward), roadYaw));
        skew = MathF.Min(skew, 180 - skew);
        player.Expect(skew < 5f, $"the car points along the road ({skew:0.0} degrees off it)");
        var blocked = new List<string>();
        var forward = Vector3.Normalize(car.Forward with { Y = 0 });
        for (float d = CarFront; d <= CarFront + ahead; d += 1f)
        {
            var p = car.Position + forward * d;
            if (roads.NearestRoad(p) is not { } r || r.Distance > r.Edge.Width / 2 - CarHalfWidth)
                off.Add($"the way ahead at {d:0} m ({p}) leaves the carriageway");
            var at = p with { Y = (roads.SurfaceAt(p) ?? p.Y) + 1f };
            foreach (var c in Physics.OverlapSphere(at, CarHalfWidth + 0.3f, null, true))
                if (
                    c is not TerrainCollider
                    && !Under(c.Node, car)
                    && (trailer == null || !Under(c.Node, trailer))
                    && c.Node.Name != "_TERRAIN"
                )
                    blocked.Add($"{c.Node.Name} ({c.Node.Parent?.Name}) {d:0} m ahead");
        }
        player.Expect(off.Count == 0, "the car and its trailer stand on the road:\n" + string.Join("\n", off));
        player.Expect(blocked.Count == 0, "the lane ahead is clear:\n" + string.Join("\n", blocked.Distinct()));
        // The gas alone, with no key for the wheel, takes the rig off along the lane for those metres.
        player.Hold(Key.N, 2f).WaitSeconds(1f);
        var from = car.Position;
        double until = Time.Now + 10;
        while (Vector3.Distance(car.Position, from) < ahead && Time.Now < until)
        {
            Input.SetKey(Key.W, true);
            player.Frames(1);
        }
        Input.SetKey(Key.W, false);
        var gone = car.Position - from;
        float drift = MathF.Abs(MathX.DeltaAngle(MathX.Yaw(gone), start.Yaw));
        player.Hold(Key.Space, 2f).Shot(shot);
        player.Expect(
            gone.Length() >= ahead && drift < 6f && roads.NearestRoad(car.Position) is { } now && now.Distance < now.Edge.Width / 2,
            $"the gas alone drives the car on along the lane ({gone.Length():0.0} m, {drift:0.0} degrees off the start's heading)"
        );
    }

    /// <summary>How far the car's bumper lies ahead of its middle, and half its width, metres.</summary>
    const float CarFront = 2.4f,
        CarHalfWidth = 0.9f;

    static bool Under(Node node, Node root)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == root)
                return true;
        return false;
    }

    /// <summary>The eight corners of a box collider in the world.</summary>
    static IEnumerable<Vector3> Corners(BoxCollider box)
    {
        for (int k = 0; k < 8; k++)
        {
            var sign = new Vector3(k % 2 == 0 ? -1 : 1, k / 2 % 2 == 0 ? -1 : 1, k / 4 == 0 ? -1 : 1);
            yield return box.Node.TransformPoint(box.Center + sign * box.Size / 2);
        }
    }

    /// <summary>A direction's heading on the ground, in degrees clockwise from +z.</summary>
    static LIDER_GRUZ_CONTROL Display(LIDERGRUZ_MANAGER ld) => ld.LD_GRUZ_CONTROL_UI!.GetComponent<LIDER_GRUZ_CONTROL>()!;

    /// <summary>
    /// A haul that sets off after its deadline and knocks its load against a wall on the way: the damage and the
    /// lateness both come off the pay, in red, and the reputation doesn't rise.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ADamagedAndLateHaul(Player player)
    {
        player.Set(Keys.CargoRating, 0.5f).Set(Keys.WeatherHour, 10).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        var ld = player.AtTheBoards();
        var offer = player.TakeTheNearest(ld, downTheStreet: true);
        player.WaitUntil(() => LIDERGRUZ_MANAGER.TIME_OUT, 900).Shot("too-late");
        player.KnockIntoTheFlats(holdBack: true).Shot("knocked");
        float health = Display(ld).GRUZ_HEALTH;
        player.Expect(health is > 0 and < 1, $"the knock costs cargo health ({health:0.00})");
        player.DriveTheJob(ld, offer);
        player.WaitUntilShown(Delivered, 6).Shot("payout-damaged-late");
        player.Expect(ld.SHTRAFF2 > 0, $"fined for lateness ({ld.SHTRAFF2})");
        string fine = ld.Gruz_info_shtraf_TXT!.Text;
        player.Expect(ld.GRUZ_SHTRAF > 0 && fine.StartsWith("- "), $"fined for the damage ({fine})");
        player.Click(Close).WaitSeconds(4f);
        player.Expect(Keys.CargoRating.Get() < 0.55f, "a late delivery raises no reputation");
    }

    /// <summary>A job given up from the company's app: a tenth of the award is charged and the reputation drops.</summary>
    [Playthrough("jobs_cargo")]
    static void AHaulGivenUpFromThePhone(Player player)
    {
        player
            .Set(Keys.CargoRating, 0.5f)
            .Set(Keys.WeatherHour, 10)
            .Set(Keys.PlayerMoney, 5000)
            .Set(Keys.PhoneTutorial, 1)
            .Set(Keys.LicenceA, 2)
            .Set(Keys.PlayerLevel, 6);
        var ld = player.AtTheBoards();
        var offer = player.TakeTheNearest(ld);
        player.IntoTheCargoApp().Shot("cargo-app");
        player.Click(GiveUp).WaitSeconds(0.3f).Shot("give-up");
        player.Expect(
            CoversItsPage(Scenes.FindOfType<LIDER_GRUZ_APP>()!.CANCEL_GRUZ_UI!),
            "the question shades the whole app, over its page"
        );
        player.Click(Yes).WaitSeconds(0.5f).Shot("given-up");
        player.Expect(Keys.PlayerMoney.Get() == 5000 - offer.Award / 10, $"a tenth of the award is charged ({Keys.PlayerMoney.Get()})");
        player.Expect(Keys.CargoRating.Get() < 0.45f, "the reputation drops");
        player.Click(Ok).WaitSeconds(0.5f);
    }

    /// <summary>Opens the phone, its apps and the company's app.</summary>
    static Player IntoTheCargoApp(this Player player) =>
        player.Press(Key.Tab).WaitSeconds(0.5f).Click(new Text("Приложения", "Apps")).Click(CompanyName).WaitSeconds(0.3f);

    /// <summary>A notice lies over the page it belongs to, edge to edge, rather than in a slot of the page's column.</summary>
    static bool CoversItsPage(Node notice)
    {
        var shade = notice.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        var page = notice.Parent!.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        return MathF.Abs(shade.X - page.X) < 0.5f
            && MathF.Abs(shade.Y - page.Y) < 0.5f
            && MathF.Abs(shade.Width - page.Width) < 0.5f
            && MathF.Abs(shade.Height - page.Height) < 0.5f;
    }

    static readonly Text Lost = new("Груз потерян", "Cargo lost");

    /// <summary>A driver of the top level with both licences and money to pay for a loss, on a clear morning.</summary>
    static Player WithEveryBoardOpen(this Player player) =>
        player
            .Set(Keys.CargoRating, 0.5f)
            .Set(Keys.WeatherHour, 10)
            .Set(Keys.PlayerMoney, 50000)
            .Set(Keys.LicenceA, 2)
            .Set(Keys.LicenceB, 2)
            .Set(Keys.PlayerLevel, 30);

    /// <summary>
    /// The most fragile load of the open boards, driven straight into the flats across the road: the cargo is lost,
    /// the world greys and halts, and the failure screen charges for the load and the trailer.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ALostHaul(Player player)
    {
        player.WithEveryBoardOpen();
        // A deal whose most fragile load the knocks below lose: some loads come through the first knock, and the car,
        // turned by it, then misses the flats.
        var ld = player.AtTheBoards(deal: 1);
        var offer = player.TakeTheNearest(ld, mostFragile: true, downTheStreet: true);
        var display = Display(ld);
        // A knock that the car's own parts take (a lamp, a mirror), or a parked car in the way, spares the load: the car
        // is driven in again.
        for (int knock = 0; knock < 10 && !display.DAMAGED && LIDERGRUZ_MANAGER.IN_WORK_NOW; knock++)
        {
            player.KnockIntoTheFlats(again: knock > 0, backOff: 25f, holdBack: true).Shot($"knock-{knock + 1}");
            player.WaitSeconds(8f);
        }
        player.WaitUntilShown(Lost, 12).Shot("cargo-lost");
        player.Expect(!LIDERGRUZ_MANAGER.IN_WORK_NOW && Keys.CargoFailed.Get() == 1, "the job is over and counted as failed");
        player.Expect(Keys.PlayerMoney.Get() < 50000, $"the lost load is charged ({Keys.PlayerMoney.Get()} of 50000, award {offer.Award})");
        player.Click(Ok).WaitSeconds(4f).Shot("after-the-loss");
        player.Expect(Time.Scale > 1 && Keys.CargoRating.Get() < 0.45f, "the game runs again and the reputation has dropped");
    }

    /// <summary>
    /// Dangerous goods driven into the flats across the road until they are lost: the load catches fire on the trailer
    /// while the world greys, before the failure screen.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ALostDangerousLoadBurns(Player player)
    {
        player.WithEveryBoardOpen();
        var ld = player.AtTheBoards(board: 3);
        // The most fragile of the two rows that the board shows without scrolling, so that few knocks lose it.
        var card = ld.ParentPanel[3]
            .GetComponentsInChildren<OfferCard>(includeInactive: true)
            .Take(8)
            .OrderByDescending(c => c.Offer!.Fragility)
            .First();
        player.ClickOn(card.BUTTON!).WaitSeconds(0.3f).Shot("card-chosen");
        DownTheStreet(ld, card);
        player.Click(Take);
        player.WaitUntil(() => ld.LD_GRUZ_CONTROL_UI!.ActiveSelf, 8).WaitSeconds(1.2f).Hold(Key.N, 2f).WaitSeconds(1f);
        var display = Display(ld);
        for (int knock = 0; knock < 10 && !display.DAMAGED && LIDERGRUZ_MANAGER.IN_WORK_NOW; knock++)
        {
            player.KnockIntoTheFlats(again: knock > 0, backOff: 25f, display, holdBack: true).Shot($"knock-{knock + 1}");
            if (!display.DAMAGED)
                player.WaitSeconds(8f);
        }
        player.Expect(display.DAMAGED, $"the {card.Offer!.NameText} is lost against the flats");
        player.WaitSeconds(0.3f).Shot("burning");
        player.Expect(
            Scenes.FindAllByTag("GRUZ").Any(n => n.Name == "Cargo fire" && n.ActiveInHierarchy),
            $"the lost {card.Offer!.NameText} burns"
        );
        player.WaitUntilShown(Lost, 12).Shot("cargo-lost");
    }

    /// <summary>A tank load knocked against the flats across the road: the stain of what it holds spreads under it.</summary>
    [Playthrough("jobs_cargo")]
    static void AKnockedTankLeaks(Player player)
    {
        player.WithEveryBoardOpen();
        var ld = player.AtTheBoards();
        var card =
            Enumerable
                .Range(0, ld.ParentPanel.Length)
                .SelectMany(b => ld.ParentPanel[b].GetComponentsInChildren<OfferCard>(includeInactive: true).Take(8))
                .FirstOrDefault(c => c.Offer!.Kind.Trailer == CargoTrailer.Tank)
            ?? throw new PlaythroughFailure("No board offers a tank load.");
        player.Press(Key.Digit1 + card.Board.Category).WaitSeconds(0.4f);
        player.ClickOn(card.BUTTON!).WaitSeconds(0.3f).Shot("card-chosen");
        DownTheStreet(ld, card);
        player.Click(Take);
        player.WaitUntil(() => ld.LD_GRUZ_CONTROL_UI!.ActiveSelf, 8).WaitSeconds(1.2f).Shot("the-tank").Hold(Key.N, 2f).WaitSeconds(1f);
        var display = Display(ld);
        player.KnockIntoTheFlats(backOff: 15f, display: display).Hold(Key.Space, 2f).WaitSeconds(3f).Shot("leaking");
        player.Expect(
            display.GRUZ_HEALTH < 1 && ld.PODTEK!.Color.A > 0,
            $"the knocked {card.Offer!.NameText} leaks ({ld.PODTEK!.Color.A:0.00})"
        );
    }

    static readonly Text CompanyName = new("ЛидерГруз", "CargoLeader");

    static readonly Text OrderDelivery = new("Заказать приёмку", "Order a delivery");
    static readonly Text OrderTaken = new("Заявка принята. Привезите брёвна до 16:00.", "The order is taken. Bring the logs before 16:00.");
    static readonly Text CancelOrder = new("Отменить", "Cancel it");
    static readonly Text CloseSawmill = new("Закрыть", "Close");

    /// <summary>
    /// The sawmill's number is dialled on the phone: its screen takes an order, which opens the delivery point with its
    /// task and message; cancelled, the order goes and is not given back.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ALogDeliveryIsOrderedByPhone(Player player)
    {
        player.Set(Keys.MaxStoryEp4, 1).Set(Keys.PhoneTutorial, 1).Set(Keys.WeatherHour, 10).LaunchAt(MainScene.Name).WaitSeconds(1);
        player.DialTheSawmill();
        var gm = GAME_MANAGER.Instance!;
        player.Click(OrderDelivery).WaitSeconds(0.5f).Shot("order-taken");
        player.Expect(gm.LESPROMXOZ_POINT!.ActiveSelf && player.IsShown(OrderTaken), "the order opens the sawmill's delivery point");
        player.Click(CancelOrder).WaitSeconds(0.5f).Shot("order-cancelled");
        player.Expect(!gm.LESPROMXOZ_POINT.ActiveSelf, "the cancelled order closes the point");
        player.Expect(player.IsShown(LESPROMXOZ_LOGIC.LeftText(2)), "two orders are left today");
        player.Click(CloseSawmill).WaitSeconds(0.5f);
    }

    static readonly Text SellLogs = new("Продать брёвна", "Sell the logs");
    static readonly Text TakeThePay = new("Получить оплату", "Take the pay");
    static readonly Text GetIn = new("Сесть в машину", "Get in the car");

    /// <summary>Dials the sawmill's number on the phone, which answers with its order screen.</summary>
    static Player DialTheSawmill(this Player player)
    {
        player.Press(Key.Tab).WaitUntil(() => Game.Phone.PHONE_MANAGER.Instance!.IsShown, 2).Click(new Text("Телефон", "Phone"));
        player.Type(Game.Phone.PHONE_MANAGER.ForestryNumber).Press(Key.Enter);
        return player.WaitUntilShown(OrderDelivery, 12).WaitSeconds(0.3f).Shot("sawmill-order");
    }

    /// <summary>Walks up to the nearest standing tree of the felling ring, saws it down and loads what it gives.</summary>
    static Player FellAndLoad(this Player player, int tree)
    {
        var walker = GAME_MANAGER.Instance!.PLAYER!;
        var trunk = Scenes
            .FindAllOfType<BoxCollider>()
            .Where(c => c.Node.Name == "Trunk" && c.Node.GetComponent<Rigidbody>() == null)
            .OrderBy(c => Vector3.Distance(c.Node.Position, walker.Position))
            .First()
            .Node;
        player.WalkTo(trunk.Position, 1.3f).Face(trunk.Position);
        player.WaitUntil(() => FP_CameraLook.IsShown(PromptId.SAW_TREE_BUTTON), 3, "the tree offers to be sawn").Shot($"at-tree-{tree}");
        for (int i = 0; i < 10; i++)
            player.Press(Key.E).WaitSeconds(0.5f);
        player.Shot($"falling-{tree}").WaitUntil(() => Scenes.FindAllByTag("LOG").Count > 0, 12, "the trunk to come to rest as logs");
        while (Scenes.FindAllByTag("LOG").OrderBy(n => Vector3.Distance(n.Position, walker.Position)).FirstOrDefault() is { } log)
        {
            int before = FP_CameraLook.ALL_COLLECT_LOGS;
            player.WalkTo(log.Position, 2f).Face(log.Position);
            // Looks down at the log until the crosshair rests on it, stepping closer when it lies beyond reach.
            float down = 0;
            for (int step = 0; step < 4 && !FP_CameraLook.IsShown(PromptId.COLLECT_LOG); step++)
            {
                for (; down > 0; down -= 20)
                    player.MoveMouse(Input.PointerPosition.X, 360 + down - 20);
                if (step > 0)
                    player.Face(log.Position).Hold(Key.W, 0.3f);
                while (!FP_CameraLook.IsShown(PromptId.COLLECT_LOG) && down < 360)
                    player.MoveMouse(Input.PointerPosition.X, 360 + (down += 20)).WaitSeconds(0.1f);
            }
            player
                .WaitUntil(() => FP_CameraLook.IsShown(PromptId.COLLECT_LOG), 1, "the log offers to be loaded")
                .Shot($"load-log-{before + 1}");
            player.Press(Key.E).WaitSeconds(0.4f);
            player.Expect(FP_CameraLook.ALL_COLLECT_LOGS == before + 1, "the log goes onto the trailer");
            for (; down > 0; down -= 20)
                player.MoveMouse(Input.PointerPosition.X, 360 + down - 20);
        }
        return player;
    }

    /// <summary>
    /// The whole log delivery: the sawmill ordered by phone, two trees felled in the copse across the track, their logs
    /// loaded, the car with its trailer driven to the road before the dock, and the logs sold on foot at the point.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void AWholeLogDelivery(Player player)
    {
        player
            .Set(Keys.MaxStoryEp4, 1)
            .Set(Keys.PhoneTutorial, 1)
            .Set(Keys.WeatherHour, 10)
            .Set(Keys.InventorySaw, 1)
            .Set(Keys.ShortTrailer, 1)
            .Set(Keys.Endurance, 1f)
            .AtTheWheel()
            // On the track in from the west forest, facing the yard: the gate from the highway is for the forestry's own.
            .PlaceCar(-95f, 789f, 118f)
            .OutOfTheCar();
        var gm = GAME_MANAGER.Instance!;
        player.DialTheSawmill().Click(OrderDelivery).WaitSeconds(0.5f).Shot("order-taken").Click(CloseSawmill).WaitSeconds(0.5f);
        player.Expect(gm.LESPROMXOZ_POINT!.ActiveSelf, "the order opens the sawmill's delivery point");
        player.TakeIntoHand(HeldItem.Saw);
        player.FellAndLoad(1).FellAndLoad(2).Shot("logs-loaded");
        int logs = FP_CameraLook.ALL_COLLECT_LOGS;
        player.Expect(logs >= 2 && GAME_MANAGER.PRICEP_MODE, $"the logs ride on the trailer behind the car ({logs})");
        var car = gm.PLAYER_CAR!;
        // Round the bonnet to the driver's door: the trailer stands behind.
        Vector3 By(float x, float z) => car.Position + Vector3.Transform(new Vector3(x, 0, z), car.Rotation);
        player.WalkTo(By(3f, 4.5f), 1f).WalkTo(By(-3f, 4.5f), 1f).WalkTo(By(-1.8f, 0), 0.5f).Face(By(-1.8f, 5f));
        player.WaitUntilShown(GetIn, 3).Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 3);
        player.WaitSeconds(1f).Started();
        var sale = Places.Sites.Sawmill.Position;
        var stop = Game.World.RoadNetwork.Current!.NearestRoad(sale)!.Value.Point;
        player.DriveTo(stop, 240, cruiseKmh: 30, arrive: 3).Shot("at-the-sawmill");
        player
            .OutOfTheCar()
            .Face(sale)
            .Shot("the-point-from-the-road")
            .WalkTo(sale, 0.6f)
            .Face(sale + Vector3.Transform(Vector3.UnitZ, Places.Sites.Sawmill.Rotation) * 4f);
        player.WaitUntilShown(SellLogs, 3).Shot("sell-prompt").Press(Key.E);
        player.WaitUntilShown(TakeThePay, 3).WaitSeconds(0.3f).Shot("sale");
        player.Click(TakeThePay).WaitSeconds(0.8f).Shot("sold");
        player.Expect(Keys.PlayerMoney.Get() >= 1800 * logs, $"the logs are paid for ({Keys.PlayerMoney.Get()})");
        player.Expect(
            FP_CameraLook.ALL_COLLECT_LOGS == 0 && !GAME_MANAGER.PRICEP_MODE && !gm.LESPROMXOZ_POINT.ActiveSelf,
            "the trailer is unloaded and the order closed"
        );
        player.Expect(Keys.SawmillSales.Get() == 1, "the delivery is counted");
    }
}
