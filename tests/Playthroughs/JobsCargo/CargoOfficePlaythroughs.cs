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

/// <summary>The office: the walker coming up on to the dock and to its door, the signing on, and the boards of offers.</summary>
static partial class CargoPlaythroughs
{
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
        // Taken by the rail below the thumb and dragged down, as a player who misses the thumb does.
        var rail = bar.Node.Find("Rail")!.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        var low = new Vector2(rail.Center.X, rail.Y + rail.Height * 0.9f);
        player.Drag(low, low + new Vector2(0, 60)).WaitSeconds(0.3f);
        player.Expect(
            scroll.Offset == scroll.MaxOffset,
            $"a press on the rail's foot, dragged down, scrolls to the last row ({scroll.Offset:0}/{scroll.MaxOffset:0})"
        );
        player.Press(Key.Home).WaitSeconds(0.2f);
        player.Press(Key.PageDown).WaitSeconds(0.2f).Expect(scroll.Offset > 0, "Page Down scrolls the board");
    }

    static OfferCard[] Cards(LIDERGRUZ_MANAGER ld, int board) =>
        [.. ld.ParentPanel[board].GetComponentsInChildren<OfferCard>().Where(c => c.Offer != null)];
}
