using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Services;
using static VezRanger.Playthroughs.World.SkyViews;

namespace VezRanger.Playthroughs.Services;

/// <summary>Sleeping at the motel and in the tent, the homes and their garages, and the wardrobe.</summary>
static class ServicesHomes
{
    static GAME_MANAGER Gm => GAME_MANAGER.Instance!;

    static bool Shown(PromptId id) => FP_CameraLook.IsShown(id);

    static readonly Text WakeAtSeven = new("Утром, в 07:00", "In the morning, at 07:00");
    static readonly Text SleepButton = new("Спать", "Sleep");
    static readonly Text ChooseFirst = new("Отметьте, когда вас разбудить, и нажмите «Спать».", "Tick when to wake you, then press Sleep.");
    static readonly Text GetUp = new("Встать", "Get up");
    static readonly Text Rested = new("Вы хорошо отдохнули!", "You had a good rest!");

    /// <summary>Stands the walker on a spot of the ground, facing along <paramref name="yaw"/>.</summary>
    static void StandAt(Player player, Vector3 spot, float yaw)
    {
        float ground = Content.World.Region.OpenWorld.Field.SampleHeight(spot.X, spot.Z);
        Gm.PLAYER!.SetPose(spot with { Y = MathF.Max(ground, spot.Y) + 0.95f }, MathX.Euler(0, yaw, 0));
        player.WaitSeconds(0.6f);
    }

    /// <summary>A night at the motel: each whole hour slept is charged at the price drawn at the desk, and the bank says so.</summary>
    [Playthrough("services")]
    static void SleepAtTheMotelUntilMorning(Player player)
    {
        player.Set(Keys.PlayerMoney, 5000).Set(Keys.Endurance, 0.2f).LaunchAt(MainScene.Name).WaitSeconds(1);
        SetHour(21.5f);
        var desk = Places.MotelDesk;
        StandAt(player, desk.Position + Vector3.Transform(new Vector3(2, 0, 11), desk.Rotation), desk.Yaw + 180);
        player.Shot("motel");
        StandAt(player, desk.Position, desk.Yaw + 180);
        player.WaitUntil(() => Shown(PromptId.SLEEP), 3, "the desk offers a room").Shot("motel-desk");
        player.Press(Key.E).WaitSeconds(0.4f);
        var sl = Gm.SL!;
        player
            .Expect(Gm.SLEEP_UI!.ActiveSelf && !sl.HOUSE_POINT, "the paid sleep screen opens")
            .Expect(sl.COST is >= SLEEP_LOGIC.CheapestHour and < SLEEP_LOGIC.DearestHourExclusive, $"an hour costs {sl.COST}")
            .Expect(player.IsShown(new Text($"1 час - {sl.COST} Руб", $"1 hour - {sl.COST} Rub")), "the price is on the screen")
            .Expect(!sl.SLEEP_BUTTON!.IsInteractable, "no sleep before a wake-up time is chosen")
            .Expect(player.IsShown(ChooseFirst), "the screen says a wake-up time comes first")
            .Shot("motel-sleep-screen");
        var morning = sl.MORNING_TOGGLE!;
        var at = Player.CentreOf(morning);
        player.MoveMouse(at.X, at.Y).Frames(3);
        player.Expect(
            morning.Target!.Color.B > 0.15f && !morning.IsOn,
            $"the row under the pointer doesn't look ticked (its box {morning.Target.Color})"
        );
        var before = Layout(sl);
        player.Click(WakeAtSeven).WaitSeconds(0.2f);
        player.Expect(!player.IsShown(ChooseFirst), "a choice takes the hint away");
        player.Expect(Layout(sl) == before, $"ticking a choice moves no row or button ({before} then {Layout(sl)})");
        player.Expect(sl.SLEEP_BUTTON!.IsInteractable, "a choice makes sleep possible").Click(SleepButton).WaitSeconds(2).Shot("asleep");
        player.Expect(sl.sleep_ && !sl.QUIT_BUTTON!.ActiveSelf, "a timed sleep can't be left before its hour");
        player.WaitUntil(() => !sl.sleep_, 40, "waking at seven").Shot("woken");
        player.Expect(Layout(sl) == before, $"waking moves no row or button ({before} then {Layout(sl)})");
        var content = sl.Node.FindChild("Content")!;
        var sheet = content.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        var outside = content
            .GetComponentsInChildren<Engine.UI.Button>()
            .Where(b =>
                b.GetComponent<Engine.UI.UiRect>()!.ScreenRect is var r
                && (r.X < sheet.X - 0.5f || r.Right > sheet.Right + 0.5f || r.Y < sheet.Y - 0.5f || r.Bottom > sheet.Bottom + 0.5f)
            )
            .Select(b => b.Node.Name + " " + b.GetComponent<Engine.UI.UiRect>()!.ScreenRect);
        player.Expect(!outside.Any(), $"every button lies within the sleep screen's margins ({sheet}: {string.Join(", ", outside)})");
        int cost = sl.COST;
        player
            .Expect(HLX_Hour() is > 6.9f and < 7.2f, $"woken at seven ({HLX_Hour():0.00})")
            .Expect(sl.Current_TIME_txt!.Text is "06:59" or "07:00", $"the screen's clock shows the waking ({sl.Current_TIME_txt.Text})")
            .Expect(sl.ALL_RASXOD == 9 * cost, $"nine whole hours on the bill ({sl.ALL_RASXOD} at {cost})")
            .Expect(GAME_MANAGER.ENDURANCE_LEVEL > 0.5f && GAME_MANAGER.CLEAN_LEVEL == 1, "rested and washed");
        player.Click(GetUp).WaitSeconds(0.5f);
        player
            .Expect(!Gm.SLEEP_UI!.ActiveSelf && Input.CursorLocked, "back to walking")
            .Expect(Keys.PlayerMoney.Get() == 5000 - 9 * cost, $"the bill is paid ({Keys.PlayerMoney.Get()})")
            .Shot("motel-paid");
    }

    /// <summary>Where the sleep screen's first wake-up row and its get-up button stand, in window pixels.</summary>
    static string Layout(SLEEP_LOGIC sl) =>
        $"{Player.CentreOf(sl.MORNING_TOGGLE!)} {sl.QUIT_BUTTON!.GetComponent<Engine.UI.UiRect>()!.ScreenRect}";

    /// <summary>Too little money for the night: the sleep stops before an hour that can't be paid, and the money never goes below nothing.</summary>
    [Playthrough("services")]
    static void TheMotelStopsWhenTheMoneyRunsOut(Player player)
    {
        player.Set(Keys.PlayerMoney, 100).Set(Keys.Endurance, 0.2f).LaunchAt(MainScene.Name).WaitSeconds(1);
        SetHour(22f);
        var desk = Places.MotelDesk;
        StandAt(player, desk.Position, desk.Yaw + 180);
        player.WaitUntil(() => Shown(PromptId.SLEEP), 3, "the desk offers a room").Press(Key.E).WaitSeconds(0.4f);
        var sl = Gm.SL!;
        player.Click(new Text("Когда высплюсь", "When fully rested")).Click(SleepButton);
        int cost = sl.COST;
        player.WaitUntil(() => !sl.sleep_, 30, "the sleep ends").Frames(2);
        player
            .Expect(sl.NO_MONEY!.ActiveSelf, "the screen says the money ran out")
            .Expect(
                sl.ALL_RASXOD > 0 && sl.ALL_RASXOD <= 100 && sl.ALL_RASXOD % cost == 0 && sl.ALL_RASXOD + cost > 100,
                $"the bill is whole hours the money covers ({sl.ALL_RASXOD})"
            )
            .Shot("motel-no-money");
        int bill = sl.ALL_RASXOD;
        player.Click(GetUp).WaitSeconds(0.5f);
        player.Expect(
            Keys.PlayerMoney.Get() == 100 - bill && Keys.PlayerMoney.Get() >= 0,
            $"what was slept is paid ({Keys.PlayerMoney.Get()})"
        );
    }

    /// <summary>The roof tent from the backpack: refused without a tent on the rack, and a slow night in it with one.</summary>
    [Playthrough("services")]
    static void SleepInTheRoofTent(Player player)
    {
        var rack = Keys.CarLook.RoofRack.Town;
        player.Set(rack, 2).Set(Keys.Endurance, 0.4f).Set(Keys.Food, 0.8f).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        SetHour(20f);
        var hub = FP_CameraLook.Current!;
        var tent = hub.SLEEP_UI!.GetComponent<SLEEP_NATURE_LOGIC>()!;
        player.Press(Key.I).WaitSeconds(0.3f).Shot("backpack-tent").Click(new Text("Палатка", "Tent")).WaitSeconds(0.3f);
        player
            .Expect(hub.SLEEP_UI!.ActiveSelf && tent.TENT_UI!.ActiveSelf, "without a tent the screen says what is missing")
            .Expect(!tent.START_SLEEP_BTN!.IsInteractable, "and sleep can't start")
            .Shot("no-tent");
        player.Click(new Text("Уйти", "Leave")).WaitSeconds(0.3f);
        player.Expect(!hub.SLEEP_UI!.ActiveSelf && Input.CursorLocked, "the screen closes");

        rack.Set(11);
        player.Press(Key.I).WaitSeconds(0.3f).Click(new Text("Палатка", "Tent")).WaitSeconds(0.3f);
        player.Expect(tent.START_SLEEP_BTN!.IsInteractable && !tent.TENT_UI!.ActiveSelf, "with the tent rack sleep is offered");
        player.Click(new Text("Поспать", "Sleep")).WaitSeconds(3).Shot("in-the-tent");
        player.Expect(tent.SLEEP && HLX_Hour() > 20.2f, $"the clock runs fast ({HLX_Hour():0.0})");
        player.WaitUntil(() => !tent.SLEEP, 40, "waking rested");
        player
            .Expect(GAME_MANAGER.ENDURANCE_LEVEL == 1 && tent.MAXIMUM_OBJ!.ActiveSelf, "fully rested")
            .Expect(GAME_MANAGER.FOOD_LEVEL < 0.8f, $"and hungrier ({GAME_MANAGER.FOOD_LEVEL:0.00})")
            .Shot("rested-in-the-tent");
        player.Press(Key.Escape).WaitSeconds(0.3f);
        player.Expect(!hub.SLEEP_UI!.ActiveSelf, "Escape leaves the tent");
    }

    /// <summary>Stands the walker in an interior, <paramref name="distance"/> metres short of a point of it, and tips the view onto it with the mouse.</summary>
    static void LookAt(Player player, Node room, Vector3 local, float distance, Vector3? from = null)
    {
        var thing = room.TransformPoint(local);
        var body = Gm.PLAYER!;
        player.MoveMouse(640, pointerY = 360);
        var flat = Vector3.Normalize(((from is { } f ? room.TransformPoint(f) : body.Position) - thing) with { Y = 0 });
        var stand = thing + flat * distance;
        stand.Y = room.Position.Y + 0.95f;
        body.SetPose(stand, MathX.LookRotation(-flat));
        player.WaitSeconds(0.3f);
        for (int i = 0; i < 80; i++)
        {
            var eyes = Camera.Main!.Node;
            var want = Vector3.Normalize(thing - eyes.Position);
            var have = Vector3.Transform(Vector3.UnitZ, eyes.Rotation);
            float error = (MathF.Asin(have.Y) - MathF.Asin(want.Y)) * 180 / MathF.PI;
            if (MathF.Abs(error) < 1f)
                break;
            player.MoveMouse(640, pointerY += Math.Clamp(error * 3, -15, 15));
        }
        player.WaitSeconds(0.3f);
    }

    static float pointerY = 360;

    /// <summary>
    /// The farmhouse: its garage opens to the walker and shows the car in its bay; the door leads in, where the
    /// meters count the visit, the radio plays, the lights switch, the bag swings, the cat comes to its bowl, the
    /// sofa seats the player and the bed sleeps him for free; the way out leads back to the porch.
    /// </summary>
    [Playthrough("services")]
    static void TheFarmhouseAndItsGarage(Player player)
    {
        player.Set(new Game.Platform.IntKey("GARAGE_0"), 1).Set(Keys.Endurance, 0.5f).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        SetHour(12f);
        var home = Places.Zhukovo.Home;
        var garage = Scenes.FindByName("GARAGE0")!.GetComponent<GARAGE_POINT>()!;
        StandAt(player, home.Garage.Position + Vector3.Transform(new Vector3(0, 0, -10f), home.Garage.Rotation), home.Garage.Yaw);
        player.Shot("garage-closed");
        player.Hold(Key.W, 1.6f).WaitSeconds(1.5f);
        player
            .Expect(garage.STATUS, "the owned garage opens to the walker")
            .Expect(
                Vector3.Distance(Gm.PLAYER_CAR!.Position, home.Garage.Position) < 1.5f,
                $"the car stands in its bay ({Gm.PLAYER_CAR!.Position} for {home.Garage.Position})"
            )
            .Shot("garage-open");
        player.KeyDown(Key.S).WaitSeconds(2.5f).KeyUp(Key.S).WaitUntil(() => !garage.STATUS, 6, "the door closing behind");
        player.Expect(!Gm.PLAYER_CAR!.ActiveSelf, "the car is put away in the garage").Shot("garage-shut");

        var bills = Keys.HouseBills[0];
        StandAt(player, home.Door.Position, home.Door.Yaw + 180);
        player.WaitUntil(() => Shown(PromptId.ENTER_TO_HOUSE), 3, "the door offers the way in").Shot("farmhouse-door");
        player.Press(Key.E).WaitSeconds(1f);
        var room = Gm.TEMP_HOUSE_OBJ!;
        player
            .Expect(GAME_MANAGER.IN_HOUSE && room.ActiveInHierarchy, "inside the farmhouse")
            .Expect(bills.WaterUsed.Get() is >= 20 and < 40 && bills.EnergyUsed.Get() is >= 20 and < 40, "the visit is on the meters")
            .Shot("farmhouse-inside");
        var inside = room.GetComponent<HOUSE_INSIDE>()!;

        LookAt(player, room, new Vector3(0.35f, 0.9f, 5.7f), 0.7f);
        player.Press(Key.MouseLeft).WaitSeconds(0.3f);
        player
            .Expect(inside.RADIO_ && inside.STATION_TXT!.Node.ActiveInHierarchy, "a click on the radio plays the local station")
            .Shot("radio");
        player.Press(Key.MouseLeft).WaitSeconds(0.3f);
        player.Expect(!inside.RADIO_ && !inside.STATION_TXT!.Node.ActiveInHierarchy, "and another stops it");

        LookAt(player, room, new Vector3(-1.3f, 1.2f, -1.5f), 0.6f);
        player.Press(Key.MouseLeft).WaitSeconds(0.3f);
        player.Expect(inside.NIGHT_MODE[0]!.ActiveSelf, "the switch by the door lights the room").Shot("lights-on");

        LookAt(player, room, new Vector3(0.92f, 0.85f, 2.4f), 0.55f, from: new Vector3(0, 0, 2.4f));
        player.Press(Key.MouseLeft).WaitSeconds(0.4f);
        player.Expect(inside.TV_, "a click switches the television on").Shot("television");
        var snow = inside.TV_MAT!.Material!.TextureOffset;
        player.WaitSeconds(0.2f).Expect(inside.TV_MAT!.Material!.TextureOffset != snow, "its static runs");
        player.Press(Key.MouseLeft).WaitSeconds(0.3f);
        player.Expect(!inside.TV_ && !inside.TV_MAT!.Node.GetComponent<Game.World.UW>()!.Enabled, "and off");

        LookAt(player, room, new Vector3(-2f, 1.7f, 0.15f), 1f);
        player.WaitUntil(() => Shown(PromptId.HIT_BAG), 2, "the bag offers a punch").Press(Key.E).WaitSeconds(0.4f);
        player.Expect(inside.BAG_TIMER > 0, "the bag swings").Shot("bag");

        LookAt(player, room, new Vector3(2.1f, 0.3f, 5.65f), 0.5f);
        player.WaitUntil(() => Shown(PromptId.KORM), 2, "the feeder offers to be filled").Press(Key.E).WaitSeconds(0.4f);
        player
            .Expect(
                inside.CAT_FOOD!.ActiveSelf && inside.CAT!.GetComponent<Game.World.CAT_AI>()!.GOTO_EAT,
                "the bowl is full and the cat comes"
            )
            .Shot("cat-fed");

        LookAt(player, room, new Vector3(-3.3f, 0.7f, 2.4f), 1.2f);
        player.WaitUntil(() => Shown(PromptId.SITE_TRAIN), 2, "the sofa offers a seat").Press(Key.E).WaitSeconds(0.6f);
        player.Expect(inside.SEAT_NOW, "seated").Shot("on-the-sofa");
        player.WaitUntil(() => Shown(PromptId.WALK_TRAIN), 2, "the way to stand up").Press(Key.E).WaitSeconds(0.4f);
        player.Expect(!inside.SEAT_NOW, "standing again");

        LookAt(player, room, new Vector3(-1.2f, 0.5f, 5f), 1.4f);
        var bed = room.FindChild("Bed side")!;
        Gm.PLAYER!.Position = bed.Position + new Vector3(0, 0.95f, 0);
        player.WaitUntil(() => Shown(PromptId.SLEEP2), 3, "the bed offers sleep").Shot("bed").Press(Key.E).WaitSeconds(0.4f);
        player.Expect(Gm.SL!.HOUSE_POINT && !Gm.SL.CAFE_TITLE!.ActiveSelf, "sleep at home is free").Shot("home-sleep");
        player.Click(new Text("Отдохнуть сразу", "Rest at once")).WaitSeconds(5f).Shot("rested-at-once");
        player.Expect(
            player.IsShown(Rested) && !player.IsShown(ChooseFirst) && GAME_MANAGER.ENDURANCE_LEVEL == 1,
            "a rest at once says what it did, and goes on saying it"
        );
        player.Click(WakeAtSeven).WaitSeconds(0.2f);
        player.Expect(!player.IsShown(Rested), "until a new choice");
        player.Click(GetUp).WaitSeconds(0.4f);

        var exit = room.FindChild("Way out")!;
        Gm.PLAYER!.Position = exit.Position + new Vector3(0, 0.95f, 0);
        player.WaitUntil(() => Shown(PromptId.EXIT_OUT_HOUSE), 3, "the way out").Shot("way-out").Press(Key.E).WaitSeconds(1f);
        player
            .Expect(!GAME_MANAGER.IN_HOUSE && Gm.TEMP_HOUSE_OBJ == null, "outside again")
            .Expect(MathX.PlanarDistance(Gm.PLAYER!.Position, Gm.HOUSES[0]!.Position) < 2.5f, "before the porch")
            .Shot("back-outside");
    }

    /// <summary>
    /// Walking across a home's rings by W offers each ring's prompt while the walker is over it: the Zhukovo and South
    /// City doors met head on and passed along their walls, and inside the bed's ring crossed along the bed's foot and
    /// the way out's; at the bed's foot sleep is offered whichever way the walker looks. The way out is the front door
    /// with the day in its glass, its own marker on the mat before it.
    /// </summary>
    [Playthrough("services")]
    static void WalkingAcrossAHomesRingsOffersTheirPrompts(Player player)
    {
        player.Set(new Game.Platform.IntKey("GARAGE_1"), 1).Set(Keys.Endurance, 0.5f).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        SetHour(12f);
        foreach (var (name, house) in new[] { ("zhukovo", 0), ("south-city", 1) })
        {
            var door = Gm.HOUSES[house]!;
            var outward = Vector3.Transform(Vector3.UnitZ, door.Rotation);
            var along = Vector3.Transform(Vector3.UnitX, door.Rotation);
            CrossRing(player, $"{name}-door-head-on", door.Position, -outward, PromptId.ENTER_TO_HOUSE, outdoors: true, AStrideOff);
            CrossRing(player, $"{name}-door-along-the-wall", door.Position, along, PromptId.ENTER_TO_HOUSE, outdoors: true, AStrideOff);
        }

        var room = EnterHome(player, Places.Zhukovo.Home);
        player.WaitSeconds(0.5f).Shot("coming-in");
        var foot = room.FindChild("Bed side")!.Position;
        var toBed = (room.FindChild("Bed")!.Position - foot) with { Y = 0 };
        CrossRing(player, "bed-along-its-foot", foot, Vector3.Transform(Vector3.UnitX, room.Rotation), PromptId.SLEEP2, outdoors: false);
        CrossRing(player, "bed-from-the-room", foot, toBed, PromptId.SLEEP2, outdoors: false, AStrideOff);
        foreach (float turn in new[] { 0f, 90f, 180f, -90f })
        {
            Gm.PLAYER!.SetPose(foot + new Vector3(0, 0.95f, 0), MathX.LookRotation(toBed) * MathX.Euler(0, turn, 0));
            player.WaitSeconds(0.4f);
            player.Expect(Shown(PromptId.SLEEP2), $"at the bed's foot turned {turn}° from the bed, sleep is offered");
        }
        player.Shot("bed-behind");

        var exit = room.FindChild("Way out")!;
        CrossRing(
            player,
            "way-out-across-the-mat",
            exit.Position,
            Vector3.Transform(Vector3.UnitX, room.Rotation),
            PromptId.EXIT_OUT_HOUSE,
            outdoors: false
        );
        Gm.PLAYER!.SetPose(room.TransformPoint(new Vector3(0.3f, 0.95f, 4.5f)), room.Rotation * MathX.Euler(0, 180, 0));
        player.WaitSeconds(0.4f).Shot("the-way-out-from-across-the-room");
        player.WalkTo(exit.Position, 0.3f, 10).WaitUntil(() => Shown(PromptId.EXIT_OUT_HOUSE), 3, "the way out's prompt");
        player.Shot("at-the-way-out").Press(Key.E).WaitSeconds(1f).Expect(!GAME_MANAGER.IN_HOUSE, "outside again");
    }

    /// <summary>Metres from a ring's middle, a stride beyond its edge, where a walker coming up to it is offered its prompt.</summary>
    const float AStrideOff = Content.Kit.Models.FloorMarker.Outer + 0.5f;

    /// <summary>
    /// Walks by W straight across the ring at <paramref name="ring"/> along <paramref name="heading"/>, from a little
    /// way before it to a little way past: each frame the walker's middle is over the ring drawn, its prompt is up, and
    /// it comes up while the walker is still <paramref name="offeredFrom"/> metres from the ring's middle.
    /// </summary>
    static void CrossRing(Player player, string what, Vector3 ring, Vector3 heading, PromptId prompt, bool outdoors, float offeredFrom = 0)
    {
        var dir = Vector3.Normalize(heading with { Y = 0 });
        const float Run = 2.2f;
        var start = ring - dir * Run;
        if (outdoors)
            StandAt(player, start, MathX.Yaw(dir));
        else
        {
            Gm.PLAYER!.SetPose(start with { Y = ring.Y + 0.95f }, MathX.LookRotation(dir));
            player.WaitSeconds(0.6f);
        }
        player.Expect(!Shown(prompt), $"{what}: nothing is offered before the ring");
        int over = 0,
            offered = 0;
        float firstOffered = 0;
        player.KeyDown(Key.W);
        for (int frame = 0; frame < 120 && Vector3.Dot((Gm.PLAYER!.Position - ring) with { Y = 0 }, dir) < Run; frame++)
        {
            player.Frames(1);
            if (firstOffered == 0 && Shown(prompt))
            {
                firstOffered = MathX.PlanarDistance(Gm.PLAYER!.Position, ring);
                player.Shot(what + "-offered");
            }
            if (MathX.PlanarDistance(Gm.PLAYER!.Position, ring) > Content.Kit.Models.FloorMarker.Outer)
                continue;
            over++;
            if (Shown(prompt))
                offered++;
            if (over == 2)
                player.Shot(what);
        }
        player.KeyUp(Key.W).WaitSeconds(0.3f);
        player.Expect(over > 0, $"{what}: the walker crossed the ring");
        // The first frame on it may come before the physics step that finds the overlap.
        player.Expect(offered >= over - 1, $"{what}: the prompt was up on {offered} of the {over} frames over the ring");
        player.Expect(firstOffered >= offeredFrom, $"{what}: the prompt came up {firstOffered:0.00} m from the ring's middle");
    }

    /// <summary>
    /// From the South City home's door spot on the grass the walker goes by W alone to the block's entrance: the way in
    /// is offered on its doorstep, walking on into the door keeps the walker on the ground, and E lets them in. Nothing
    /// but the block's own steps lies on any of its doorsteps.
    /// </summary>
    [Playthrough("services")]
    static void WalkUpToTheSouthCityEntranceByKeys(Player player)
    {
        player.Set(new Game.Platform.IntKey("GARAGE_1"), 1).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var spot = Places.SouthHome.Door.Position;
        var step = Gm.HOUSES[1]!.Position;
        player.Expect(Vector2.Distance(new(step.X, step.Z), new(spot.X, spot.Z)) < 14f, "the way in is by the door spot");
        var block = Content.World.Region.OpenWorld.Sites.Lots.First(l => l.Name == "South City home");
        foreach (float x in Content.Kit.Models.Town.PanelBlockEntrances(3))
            for (float across = -1f; across <= 1f; across += 0.25f)
            for (float outward = 0.2f; outward <= 2f; outward += 0.3f)
            {
                var p = block.At + Content.World.Region.Lot.Rotate(new(x + across, 6f + outward), block.Yaw);
                var lying = Physics
                    .RaycastAll(new(p.X, step.Y + 10, p.Y), -Vector3.UnitY, 20, null, true)
                    .Where(h => h.Collider is not TerrainCollider && h.BodyNode.Name is not ("Player" or "Doorsteps"));
                player.Expect(
                    !lying.Any(),
                    $"the doorstep at {x:0.0} m along the block is clear ({string.Join(", ", lying.Select(h => h.BodyNode.Name))})"
                );
            }
        StandAt(player, spot, MathF.Atan2(step.X - spot.X, step.Z - spot.Z) * MathX.Rad2Deg);
        player.Shot("the-door-spot");
        StandAt(player, spot, Places.SouthHome.Door.Yaw + 60);
        player.Shot("the-block-front-and-the-yard");
        StandAt(player, spot, MathF.Atan2(step.X - spot.X, step.Z - spot.Z) * MathX.Rad2Deg);
        for (int i = 0; i < 40 && !Shown(PromptId.ENTER_TO_HOUSE); i++)
            player.Hold(Key.W, 0.25f);
        player.Expect(Shown(PromptId.ENTER_TO_HOUSE), "walking up to the entrance offers the way in").Shot("on-the-doorstep");
        player.Hold(Key.W, 1f).WaitSeconds(0.3f).Shot("into-the-door");
        var feet = Gm.PLAYER!.Position;
        float ground = Content.World.Region.OpenWorld.Field.SampleHeight(feet.X, feet.Z);
        player.Expect(feet.Y - ground < 1.3f, $"pressing on into the door keeps the walker on the ground ({feet.Y - ground:0.00} m up)");
        player.Expect(Shown(PromptId.ENTER_TO_HOUSE), "the way in is still offered against the door");
        player.Press(Key.E).WaitSeconds(1f).Expect(GAME_MANAGER.IN_HOUSE, "inside");
    }

    /// <summary>
    /// Each home, its own by the keys, is walked up to by W from a few metres before its door and entered by E; the way
    /// out leads back to that door: just out of it on the ground, facing away, the way in not offered at once, the
    /// mailbox at hand. By day and by night.
    /// </summary>
    [Playthrough("services")]
    static void EveryHomeIsLeftByTheDoorItWasEnteredBy(Player player)
    {
        player
            .Set(new Game.Platform.IntKey("GARAGE_1"), 1)
            .Set(new Game.Platform.IntKey("GARAGE_2"), 1)
            .Set(Keys.PhoneTutorial, 1)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1.5f);
        for (int house = 0; house < Places.Homes.Length; house++)
        {
            string name = Places.Homes[house].Name;
            SetHour(13f);
            var door = Gm.HOUSES[house]!;
            var outward = Vector3.Transform(Vector3.UnitZ, door.Rotation);
            StandAt(player, door.Position + outward * 5f, MathX.Yaw(-outward));
            for (int i = 0; i < 40 && !Shown(PromptId.ENTER_TO_HOUSE); i++)
                player.Hold(Key.W, 0.25f);
            player.Expect(Shown(PromptId.ENTER_TO_HOUSE), $"{name}: walking up to the door offers the way in").Shot($"{house}-at-the-door");
            player.Press(Key.E).WaitSeconds(1f).Expect(GAME_MANAGER.IN_HOUSE, $"{name}: inside");
            var exit = Gm.TEMP_HOUSE_OBJ!.FindChild("Way out")!;
            player.WalkTo(exit.Position, 0.3f, 10).WaitUntil(() => Shown(PromptId.EXIT_OUT_HOUSE), 3, "the way out's prompt");
            player.Press(Key.E).WaitSeconds(1f).Expect(!GAME_MANAGER.IN_HOUSE, $"{name}: outside again");

            var body = Gm.PLAYER!.Position;
            float away = Vector2.Dot(new(body.X - door.Position.X, body.Z - door.Position.Z), new(outward.X, outward.Z));
            float aside = MathX.PlanarDistance(body, door.Position + outward * away);
            player.Expect(
                away is > 1.3f and < 2.5f && aside < 0.3f,
                $"{name}: out just ahead of the door went in by ({away:0.00} m out, {aside:0.00} m aside)"
            );
            player.Expect(
                Vector3.Dot(Vector3.Transform(Vector3.UnitZ, Gm.PLAYER.Rotation), outward) > 0.95f,
                $"{name}: facing away from the door"
            );
            player.WaitSeconds(0.6f);
            var feet = Gm.PLAYER.Position;
            float ground = MathF.Max(Content.World.Region.OpenWorld.Field.SampleHeight(feet.X, feet.Z), door.Position.Y);
            player
                .Expect(feet.Y - ground is > 0.5f and < 1.3f, $"{name}: standing on the ground ({feet.Y - ground:0.00} m over it)")
                .Expect(!Shown(PromptId.ENTER_TO_HOUSE), $"{name}: clear of the door's way in")
                .Expect(
                    MathX.PlanarDistance(Scenes.FindByName("MAIL" + (house + 1))!.Position, feet) < 4f,
                    $"{name}: the mailbox stands by the door"
                )
                .Shot($"{house}-out-by-day");
            SetHour(23f);
            player.WaitSeconds(0.5f).Hold(Key.W, 1.5f);
            Gm.PLAYER.SetPose(Gm.PLAYER.Position, MathX.Euler(0, MathX.Yaw(-outward), 0));
            player.WaitSeconds(0.5f).Shot($"{house}-the-door-at-night");
        }
    }

    /// <summary>
    /// The doors of the town homes' blocks stand on the ground: at every entrance the step's top is neither sunk under
    /// the land before it nor more than a stride over whatever a walker steps on to reach it. The farmhouse's porch
    /// steps rise out of the land from their first.
    /// </summary>
    [Playthrough("services")]
    static void EveryEntranceOfTheHomesBlocksMeetsTheGround(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1f);
        SetHour(15f);
        foreach (var (name, seed) in new[] { ("South City home", 3), ("Primorsk home", 5) })
        {
            var lot = Content.World.Region.OpenWorld.Sites.Lots.First(l => l.Name == name);
            float sill = lot.Ground + Content.Kit.Models.Town.EntranceStep;
            var lowest = Content
                .Kit.Models.Town.PanelBlockEntrances(seed)
                .Select(x => lot.At + Content.World.Region.Lot.Rotate(new(x, Content.Kit.Models.Town.PanelBlockDepth / 2 + 5f), lot.Yaw))
                .MinBy(p => Content.World.Region.OpenWorld.Field.SampleHeight(p.X, p.Y));
            StandAt(player, new(lowest.X, 0, lowest.Y), lot.Yaw + 180);
            player.Shot(name.Replace(' ', '-') + "-lowest-entrance");
            // The block's front from well out, over its lower end.
            var far = lot.At + Content.World.Region.Lot.Rotate(new(4f, 30f), lot.Yaw);
            StandAt(player, new(far.X, 0, far.Y), lot.Yaw + 180);
            player.Shot(name.Replace(' ', '-') + "-front");
            foreach (float x in Content.Kit.Models.Town.PanelBlockEntrances(seed))
            {
                var p = lot.At + Content.World.Region.Lot.Rotate(new(x, Content.Kit.Models.Town.PanelBlockDepth / 2 + 0.6f), lot.Yaw);
                float ground = Content.World.Region.OpenWorld.Field.SampleHeight(p.X, p.Y);
                player.Expect(
                    ground <= sill + 0.01f,
                    $"{name}, entrance at {x:0.0} m: the land ({ground:0.00}) doesn't bury the step ({sill:0.00})"
                );
                // What the walker treads on coming up: the land, or a flight of steps down to it.
                var tread = Physics
                    .RaycastAll(new(p.X, sill + 3, p.Y), -Vector3.UnitY, 6, null, true)
                    .Select(h => h.Point.Y)
                    .Append(ground)
                    .Max();
                player.Expect(
                    sill - tread < 0.3f,
                    $"{name}, entrance at {x:0.0} m: the step stands {sill - tread:0.00} m over what leads to it"
                );
            }
        }
        ThePorchStepsRiseFromTheLand(player);
    }

    static void ThePorchStepsRiseFromTheLand(Player player)
    {
        var farm = Content.World.Region.OpenWorld.Sites.Lots.First(l => l.Name == "Zhukovo farmhouse");
        var door = Content.Services.HomePlaces.Entrance(0);
        int steps = Content.Kit.Models.Parts.StepCount(Content.Kit.Models.Village.IzbaDoorSill);
        float reach = Content.Kit.Models.Village.IzbaPorchReach - steps * Content.Kit.Models.Parts.StepRun;
        var foot = door.Position - Vector3.Transform(Vector3.UnitZ, door.Rotation) * reach;
        float first = Content.Kit.Models.Village.IzbaDoorSill / steps;
        float ground = Content.World.Region.OpenWorld.Field.SampleHeight(foot.X, foot.Z) - farm.Ground;
        player.Expect(
            ground < first - 0.03f,
            $"the farmhouse's first porch step ({first:0.00}) shows over the land at its foot ({ground:0.00})"
        );
    }

    /// <summary>The map shows a home's symbol only for a home that is the player's: the village house in a new game, then the town flat once granted.</summary>
    [Playthrough("services")]
    static void TheMapShowsTheHomesThePlayerOwns(Player player)
    {
        player.Set(Keys.ZoomGm, 3).Set(Keys.PhoneTutorial, 1).LaunchAt(MainScene.Name).WaitSeconds(1);
        int Shown() => Map.GLOBAL_MAP_CONTENT.Descendants().Count(n => n.Name == "Symbol Home" && n.ActiveInHierarchy);
        player.Press(Key.M).WaitUntil(() => Map.GLOBAL_MAP_CONTENT.ActiveSelf, 2).WaitSeconds(0.5f).Shot("a-new-games-homes");
        player.Expect(Shown() == 1, $"a new game's map shows the village house alone ({Shown()})");
        player.Press(Key.M).WaitUntil(() => !Map.GLOBAL_MAP_CONTENT.ActiveSelf, 2);
        Keys.HouseBills[1].Owned!.Set(1);
        player.Press(Key.M).WaitUntil(() => Map.GLOBAL_MAP_CONTENT.ActiveSelf, 2).WaitSeconds(0.5f).Shot("with-the-south-city-flat");
        player.Expect(Shown() == 2, $"the South City flat, once the player's, shows beside it ({Shown()})");
        player.Press(Key.M).WaitUntil(() => !Map.GLOBAL_MAP_CONTENT.ActiveSelf, 2);

        // The walker at the village house's door, and inside it, stands on its symbol.
        var door = Gm.HOUSES[0]!;
        StandAt(player, door.Position, MathX.Yaw(Vector3.Transform(-Vector3.UnitZ, door.Rotation)));
        WalkerOnTheHome(player, "at-the-door");
        EnterHome(player, Places.Zhukovo.Home);
        WalkerOnTheHome(player, "inside");
    }

    /// <summary>Opens the map and checks the walker's mark against the village house's symbol, in window pixels.</summary>
    static void WalkerOnTheHome(Player player, string where)
    {
        player.Press(Key.M).WaitUntil(() => Map.GLOBAL_MAP_CONTENT.ActiveSelf, 2).WaitSeconds(0.5f).Shot("walker-" + where);
        var content = Map.GLOBAL_MAP_CONTENT;
        var home = content.Descendants().First(n => n.Name == "Symbol Home").GetComponent<Engine.UI.UiRect>()!.ScreenRect.Center;
        var walker = content.Descendants().First(n => n.Name == "Walker mark").GetComponent<Engine.UI.UiRect>()!.ScreenRect.Center;
        player.Expect(Vector2.Distance(home, walker) < 3, $"{where}, the walker's mark stands on the home's symbol ({walker} and {home})");
        player.Press(Key.M).WaitUntil(() => !Map.GLOBAL_MAP_CONTENT.ActiveSelf, 2);
    }

    static Game.Phone.GLOBAL_MAP Map => Game.Phone.GLOBAL_MAP.Instance!;

    /// <summary>Walks in at a home's door: the door's prompt, then its key.</summary>
    static Node EnterHome(Player player, Home home)
    {
        var door = Gm.HOUSES[Array.IndexOf(Places.Homes, home)]!;
        StandAt(player, door.Position, MathX.Yaw(Vector3.Transform(-Vector3.UnitZ, door.Rotation)));
        player.WaitUntil(() => Shown(PromptId.ENTER_TO_HOUSE), 3, "the door offers the way in").Press(Key.E).WaitSeconds(1f);
        player.Expect(GAME_MANAGER.IN_HOUSE, "inside");
        return Gm.TEMP_HOUSE_OBJ!;
    }

    /// <summary>
    /// The South City flat's wardrobe: a suit too dear for the wallet is refused with the reason, a jacket and a
    /// cap are bought, paid and worn, and the beard is trimmed from five stages to two.
    /// </summary>
    [Playthrough("services")]
    static void DressUpAtTheWardrobe(Player player)
    {
        player
            .Set(new Game.Platform.IntKey("GARAGE_1"), 1)
            .Set(Keys.PlayerMoney, 2000)
            .Set(Keys.PlayerBeard, 5)
            .Set(Keys.Wardrobe.Hat(27), 1)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1.5f);
        SetHour(19f);
        var room = EnterHome(player, Places.SouthHome);
        player.Shot("south-flat");
        var point = room.FindChild("Wardrobe point")!;
        Gm.PLAYER!.SetPose(point.Position + new Vector3(0, 0.95f, 0), Gm.PLAYER.Rotation);
        player.WaitUntil(() => Shown(PromptId.GARDEROB), 3, "the wardrobe's prompt").Press(Key.E).WaitSeconds(0.6f);
        var screen = Gm.GARDEROB_UI!.GetComponent<GARDEROB_LOGIC>()!;
        player.Expect(screen.MAIN_UI!.ActiveSelf, "the wardrobe opens at its menu").Shot("wardrobe");

        player.Click(new Text("Одежда", "Clothes")).WaitSeconds(0.3f);
        player.Click(new Text("Выходной костюм", "Evening suit")).WaitSeconds(0.3f).Shot("too-dear");
        player
            .Expect(player.IsShown(new Text("Недостаточно денег", "Not enough money")), "a price above the money says why")
            .Expect(!player.CanClick(new Text("Купить", "Buy")), "and offers no purchase");
        player.Click(new Text("Зелёная куртка", "Green jacket")).WaitSeconds(0.3f).Click(new Text("Купить", "Buy")).WaitSeconds(0.3f);
        player.Shot("confirm").Click(new Text("Купить", "Buy")).WaitSeconds(0.4f);
        player.Expect(
            Keys.PlayerMoney.Get() == 800 && Keys.Wardrobe.Skin(1).Get() == 1,
            $"the jacket is paid for ({Keys.PlayerMoney.Get()})"
        );
        player.Click(new Text("Зелёная куртка", "Green jacket")).WaitSeconds(0.3f).Click(new Text("Надеть", "Wear")).WaitSeconds(0.4f);
        player.Expect(Keys.PlayerSkin.Get() == 1, "and worn").Shot("green-jacket");
        player.Click(new Text("Назад", "Back")).WaitSeconds(0.3f);

        player.Click(new Text("Головные уборы", "Hats")).WaitSeconds(0.3f);
        player.Click(new Text("Кепка, цвет хаки", "Cap, khaki")).WaitSeconds(0.3f).Click(new Text("Купить", "Buy")).WaitSeconds(0.3f);
        player.Click(new Text("Купить", "Buy")).WaitSeconds(0.4f);
        player.Click(new Text("Кепка, цвет хаки", "Cap, khaki")).WaitSeconds(0.3f).Click(new Text("Надеть", "Wear")).WaitSeconds(0.4f);
        player.Expect(Keys.PlayerHat.Get() == 1 && Keys.PlayerMoney.Get() == 500, "the cap is bought and worn").Shot("cap");
        // The pumpkin is the grid's last cell: the wheel scrolls down to it.
        player.MoveMouse(260, 350).Scroll(-20).WaitSeconds(0.3f);
        player.Click(new Text("Тыква", "Pumpkin hat")).WaitSeconds(0.3f).Click(new Text("Надеть", "Wear")).WaitSeconds(0.4f);
        player.Expect(Keys.PlayerHat.Get() == 27, "the pumpkins' reward is worn as any hat").Shot("pumpkin-hat");
        player.Click(new Text("Назад", "Back")).WaitSeconds(0.3f);

        player.Click(new Text("Борода", "Beard")).WaitSeconds(0.4f).Shot("beard");
        var slider = screen.BEARD_SLIDER!;
        var track = slider.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        player.Click(track.X + track.Width * 2 / 9f, track.Y + track.Height / 2).WaitSeconds(0.3f);
        player.Expect((int)slider.Value == 2 && screen.BEARD_CUT_BTN!.IsInteractable, $"the slider shortens the beard ({slider.Value})");
        player.Click(new Text("Подстричь", "Trim")).WaitSeconds(0.3f).Shot("trimming");
        player
            .WaitUntilShown(new Text("Готово! Борода подстрижена.", "Done! The beard is trimmed."), 8)
            .Click(new Text("Готово", "Done"))
            .WaitSeconds(0.3f);
        player.Expect(Keys.PlayerBeard.Get() == 2, "the beard is trimmed to two").Shot("trimmed");
        player.Press(Key.Escape).WaitSeconds(0.3f).Press(Key.Escape).WaitSeconds(0.4f);
        player.Expect(!Gm.GARDEROB_UI!.ActiveSelf && Input.CursorLocked, "the wardrobe closes");
    }

    /// <summary>The Primorsk flat by night: its lamp lit, and a sleep at home until rested costs nothing.</summary>
    [Playthrough("services")]
    static void ANightAtThePrimorskFlat(Player player)
    {
        player
            .Set(new Game.Platform.IntKey("GARAGE_2"), 1)
            .Set(Keys.PlayerMoney, 300)
            .Set(Keys.Endurance, 0.3f)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1.5f);
        SetHour(22f);
        var room = EnterHome(player, Places.PrimorskHome);
        player.WaitSeconds(0.6f).Shot("primorsk-flat");
        var bed = room.FindChild("Bed side")!;
        Gm.PLAYER!.Position = bed.Position + new Vector3(0, 0.95f, 0);
        player.WaitUntil(() => Shown(PromptId.SLEEP2), 3, "the bed").Press(Key.E).WaitSeconds(0.4f);
        player.Click(new Text("Когда высплюсь", "When fully rested")).Click(SleepButton).WaitSeconds(1).Shot("asleep-at-home");
        player.WaitUntil(() => !Gm.SL!.sleep_, 40, "waking rested").Shot("woken-at-home");
        player.Expect(GAME_MANAGER.ENDURANCE_LEVEL == 1, "fully rested").Expect(Gm.SL!.ALL_RASXOD == 0, "and nothing to pay at home");
        player.Click(GetUp).WaitSeconds(0.4f);
        player.Expect(Keys.PlayerMoney.Get() == 300, "the money is untouched").Shot("morning-at-home");
    }

    /// <summary>
    /// The car creeps up to the farmhouse garage and the door opens to it; while it is open the chase camera gives way
    /// to the next view. Left inside, the car is put away once the walker goes.
    /// </summary>
    [Playthrough("services")]
    static void ParkInTheGarageByCar(Player player)
    {
        player.Set(new Game.Platform.IntKey("GARAGE_0"), 1).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        SetHour(13f);
        var bay = Places.Zhukovo.Home.Garage;
        var garage = Scenes.FindByName("GARAGE0")!.GetComponent<GARAGE_POINT>()!;
        var car = Gm.PLAYER_CAR!;
        // The car waits well before the door, its nose to it; the walker stands at its door.
        car.SetPose(bay.Position + Vector3.Transform(new Vector3(0, 0.2f, -16f), bay.Rotation), bay.Rotation);
        var left = Vector3.Transform(-Vector3.UnitX, car.Rotation);
        Gm.PLAYER!.SetPose(car.Position + left * 1.8f + new Vector3(0, -0.2f, 0), car.Rotation);
        player
            .WaitUntilShown(new Text("Сесть в машину", "Get in the car"), 3)
            .Press(Key.F)
            .WaitUntil(() => GAME_MANAGER.IN_CAR, 3)
            .WaitSeconds(1f);
        Gm.DVX_!.StartEngine(true);
        player.WaitSeconds(0.5f).KeyDown(Key.W);
        player.WaitUntil(() => Vector3.Distance(car.Position, bay.Position) < 11f, 10, "the car coming up to the door").KeyUp(Key.W);
        player.KeyDown(Key.S).WaitUntil(() => GAME_MANAGER.SPEED_ < 1.5f, 6, "the car slowing").KeyUp(Key.S);
        player.WaitUntil(() => garage.STATUS, 6, "the door opening to the slow car").WaitSeconds(0.5f);
        var cam = Gm.CAR_CAMERA!.GetComponent<Game.Vehicle.DVX_Camera>()!;
        player
            .Expect(cam.cameraMode != Game.Vehicle.DVX_Camera.CameraMode.TPS, $"the chase camera gives way ({cam.cameraMode})")
            .Shot("garage-by-car");
        player.KeyDown(Key.W).WaitUntil(() => Vector3.Distance(car.Position, bay.Position) < 2f, 10, "into the bay").KeyUp(Key.W);
        player.Hold(Key.Space, 1.5f).WaitSeconds(1f).Shot("in-the-bay");
        player.OutOfTheCar();
        StandAt(player, bay.Position + Vector3.Transform(new Vector3(-12f, 0, -10f), bay.Rotation), bay.Yaw);
        player.WaitUntil(() => !garage.STATUS, 8, "the door closing");
        player.Expect(!car.ActiveSelf, "the car is put away").Expect(Gm.DVX_ is not { engineRunning: true }, "with its engine off");
    }

    static float HLX_Hour() => Game.World.HLX_Sky.Hour ?? -1;
}
