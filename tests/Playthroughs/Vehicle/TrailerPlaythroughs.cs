using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>The trailer market sells what the wallet allows; a bought short trailer takes scrap and is towed and backed.</summary>
static class TrailerPlaythroughs
{
    static readonly Text Market = new("Рынок прицепов", "Trailer market");
    static readonly Text NoMoney = new("Недостаточно денег для покупки!", "Not enough money to buy it!");
    static readonly Text Owned = new("Куплен", "Owned");
    static readonly Text LoadScrap = new("Погрузить металлолом", "Load the scrap");
    static readonly Text GetIn = new("Сесть в машину", "Get in the car");

    /// <summary>How hard the driver turns the wheel after the trailer's angle when backing: full lock at 5 degrees.</summary>
    const float SteerBack = 2f;

    /// <summary>The trailer's heading against the car's, seen from above, degrees (positive: its nose to the car's right).</summary>
    static float Bend(Node car, Node trailer)
    {
        var a = car.Forward with { Y = 0 };
        var b = trailer.Forward with { Y = 0 };
        return MathF.Atan2(a.X * b.Z - a.Z * b.X, Vector3.Dot(a, b)) * MathX.Rad2Deg;
    }

    /// <summary>Stands the walker a little way from a point, facing it, and lets the step settle.</summary>
    static Player StandFacing(this Player player, Vector3 thing, Vector3 from, float distance)
    {
        var flat = Vector3.Normalize((from - thing) with { Y = 0 });
        Body.Position = thing + flat * distance + Vector3.UnitY * 1.2f;
        Body.Rotation = MathX.LookRotation(-flat);
        return player.WaitSeconds(0.6f);
    }

    static Player AtTheMarket(this Player player, int hour = 12)
    {
        player.Set(Keys.WeatherHour, hour).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var gate = Places.Sites.TrailerMarket;
        Body.Position = gate.Position + Vector3.UnitY * 1.2f;
        Body.Rotation = gate.Rotation;
        return player.WaitUntilShown(Market, 3);
    }

    [Playthrough("vehicle")]
    static void TheMarketSellsOnlyWhatTheWalletHolds(Player player)
    {
        player.Set(Keys.PlayerMoney, 45000).Set(Keys.ShortTentSkins[0], 1).AtTheMarket().Shot("market-gate").Press(Key.E).WaitSeconds(0.5f);
        var logic = Scenes.FindOfType<PRICEP_LOGIC>();
        player.Expect(logic?.MAIN_UI?.ActiveInHierarchy == true, "the market opens at noon").Shot("market");
        player.Click(TrailerKind.Long.Name).WaitSeconds(0.3f);
        player.Expect(
            player.IsShown(NoMoney) && logic!.BUY_BTN!.IsInteractable == false,
            "80 000 can't be paid from 45 000, and it says so"
        );
        player.Shot("market-too-dear");
        player.Click(TrailerKind.Short.Name).WaitSeconds(0.3f);
        player.Expect(!player.IsShown(NoMoney), "the short trailer is affordable").Click(new Text("Купить", "Buy")).WaitSeconds(0.5f);
        player
            .Expect(Keys.ShortTrailer.Get() == 1 && Keys.LongTrailer.Get() == 0, "the short trailer is owned, the long one not")
            .Expect(Keys.PlayerMoney.Get() == 0 && GAME_MANAGER.PLAYER_MONEY == 0, "the whole 45 000 went on it")
            .Shot("market-bought");
        player.Click(new Text("Хорошо", "OK")).WaitSeconds(0.3f);
        player.Expect(player.IsShown(Owned), "its card now reads as owned");
        // The tents: the basic one comes with the trailer; the next costs 6000, which the wallet no longer holds.
        player.Click(TrailerKind.Short.Name).Click(new Text("Тент", "Tent")).WaitSeconds(0.4f);
        player.Expect(logic!.TENT_INDEX == 0 && player.IsShown(TrailerKind.Short.BoughtCaption), "the basic tent is owned");
        player.Press(Key.D).WaitSeconds(0.3f).Shot("market-tents");
        player.Expect(logic.TENT_INDEX == 1 && !logic.BUY_SKIN_BTN!.IsInteractable, "the economy tent can't be bought with nothing");
        player.Press(Key.A).Press(Key.A).WaitSeconds(0.2f);
        player.Expect(logic.TENT_INDEX == 9, "stepping back from the first skin wraps round to the tenth");
        player.Press(Key.Escape).WaitSeconds(0.2f).Press(Key.Escape).WaitSeconds(0.3f);
        player.Expect(!logic.Node.ActiveInHierarchy && Input.CursorLocked, "Escape leaves the tents, then the market");
    }

    [Playthrough("vehicle")]
    static void TheMarketIsClosedAtNight(Player player)
    {
        player.AtTheMarket(hour: 22).Press(Key.E).WaitSeconds(0.5f);
        var logic = Scenes.FindOfType<PRICEP_LOGIC>()!;
        player.Expect(logic.ZAKRUT_UI!.ActiveInHierarchy && !logic.MAIN_UI!.ActiveInHierarchy, "at 22:00 only the closed notice shows");
        player.Shot("market-closed");
    }

    /// <summary>
    /// The walker loads scrap at the nearest pile, which hitches the short trailer, and takes the wheel on the west
    /// highway with the engine running.
    /// </summary>
    static (DVX_CarController Car, Rigidbody Trailer) ScrapHitchedAtTheWheel(this Player player)
    {
        player.Set(Keys.ShortTrailer, 1).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var gm = GAME_MANAGER.Instance!;
        var pile = new[] { "METALL", "METALL_1", "METALL_2" }
            .Select(Scenes.FindByName)
            .OfType<Node>()
            .OrderBy(n => Vector3.Distance(n.Position, gm.PLAYER_CAR!.Position))
            .First();
        player.StandFacing(pile.Position, pile.Position + Vector3.UnitX, 0.9f);
        for (int i = 0; i < 30 && !player.IsShown(LoadScrap); i++)
            player.MoveMouse(640, 360 + (i + 1) * 8);
        player.Shot("scrap-pile").WaitUntilShown(LoadScrap, 2).Press(Key.E).WaitSeconds(0.5f);
        player
            .Expect(GAME_MANAGER.PRICEP_MODE && gm.PRICEP_OBJ1!.ActiveInHierarchy, "loading the scrap hitches the short trailer")
            .Expect(gm.METALL!.ActiveInHierarchy || gm.METALL2!.ActiveInHierarchy || gm.METALL3!.ActiveInHierarchy, "with the load on it");
        var trailer = gm.PRICEP_OBJ1!.GetComponent<Rigidbody>()!;
        player.PlaceCar(-134f, -100f, 0f);
        var car = Car;
        player.StandFacing(car.Node.Position, car.Node.Position - car.Node.Right * 3f, 1.8f).WaitUntilShown(GetIn, 2).Press(Key.F);
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f).WaitSeconds(1f);
        player.Expect(car.engineRunning, "the engine starts by its key");
        return (car, trailer);
    }

    /// <summary>S and A held until the car has backed 18 m: how far it went, and the largest bend on the way.</summary>
    static (float Covered, float Worst) FoldAtFullLock(this Player player, DVX_CarController car, Rigidbody trailer)
    {
        float covered = 0f,
            worst = 0f;
        var last = car.Node.Position;
        Input.SetKey(Key.S, true);
        Input.SetKey(Key.A, true);
        for (int f = 0; f < 20 * Time.LogicRate && covered < 18f; f++)
        {
            player.Frames(1);
            covered += Vector3.Distance(last, car.Node.Position);
            last = car.Node.Position;
            worst = MathF.Max(worst, MathF.Abs(Bend(car.Node, trailer.Node)));
            if (!MathX.IsFinite(car.Node.Position) || !MathX.IsFinite(trailer.Position))
                throw new PlaythroughFailure($"the pair's pose went non-finite after {covered:0.0} m");
        }
        Input.SetKey(Key.A, false);
        Input.SetKey(Key.S, false);
        return (covered, worst);
    }

    /// <summary>
    /// Folded at full lock, then driven nose first into a yard fence with the wheel over, and backed at full pedal from
    /// there and held on the handbrake, as a driver jammed in a yard tries to get out: the car stays on its wheels and
    /// the trailer at its fold, on the ball.
    /// </summary>
    [Playthrough("vehicle")]
    static void FoldedAgainstAFenceAndBackedHardTheCarStaysOnItsWheels(Player player)
    {
        var (car, trailer) = player.ScrapHitchedAtTheWheel();
        player.FoldAtFullLock(car, trailer);
        player.Hold(Key.Space, 1.5f);
        var ahead = Vector3.Normalize(car.Node.Forward with { Y = 0 });
        var right = Vector3.Normalize(car.Node.Right with { Y = 0 });
        float length = Fences.Length(FenceKind.Planks) * 3;
        var at = car.Node.Position + ahead * 3f - right * (length / 2f);
        var fence = Fences.Node(FenceKind.Planks, 0);
        fence.Position = at with { Y = Ground.HeightAt(at.X, at.Z, car.Node.Position.Y - 0.5f) - 0.1f };
        fence.Rotation = MathX.LookRotation(ahead);
        Scenes.Active!.Add(fence);
        float lowest = 1f,
            worst = 0f;
        void Watch(float seconds)
        {
            for (int f = 0; f < seconds * Time.LogicRate; f++)
            {
                player.Frames(1);
                lowest = MathF.Min(lowest, MathF.Min(car.Node.Up.Y, trailer.Node.Up.Y));
                worst = MathF.Max(worst, MathF.Abs(Bend(car.Node, trailer.Node)));
            }
        }
        Input.SetKey(Key.W, true);
        Input.SetKey(Key.D, true);
        Watch(2.5f);
        Input.SetKey(Key.D, false);
        Input.SetKey(Key.W, false);
        player.Shot("fence-nose");
        Input.SetKey(Key.S, true);
        Watch(4f);
        Input.SetKey(Key.S, false);
        Input.SetKey(Key.Space, true);
        Watch(2f);
        Input.SetKey(Key.Space, false);
        player.WaitSeconds(1f).Shot("fence-backed");
        Console.WriteLine($"  [trailer] at the fence: the lowest up {lowest:0.00}, at most {worst:0.0} degrees");
        player.Expect(lowest > 0.9f, $"car and trailer stay on their wheels (the lowest up {lowest:0.00})");
        player.Expect(worst < TrailerModels.Jackknife + 4f, $"the trailer folds no further than its stop ({worst:0.0} degrees)");
        player.Expect(HitchGap(car, trailer) < 0.1f, "the trailer stays on the ball");
    }

    /// <summary>
    /// A long trailer with a coal haul, pulled at a crawl with the wheel over into the wall of the panel block by the
    /// cargo depot, as a driver turning out of the depot's grass does: nosed against the wall the rig folds, and the
    /// brake held there selects reverse and backs the car off the wall with the wheel the other way.
    /// </summary>
    [Playthrough("vehicle", TimeoutSeconds = 120)]
    static void FoldedAgainstTheDepotWallTheRigBacksOffOnTheBrake(Player player)
    {
        var depot = Places.CargoDepot.Yard;
        player.AtTheWheel().PlaceCar(depot.Position.X, depot.Position.Z, 0f).Started();
        var gm = GAME_MANAGER.Instance!;
        LIDERGRUZ_MANAGER.HitchWithBed(gm, CargoTrailer.Long, 634);
        var trailer = gm.PRICEP_OBJ2!.GetComponent<Rigidbody>()!;
        var block =
            Physics
                .OverlapSphere(new Vector3(408f, depot.Position.Y, -49f), 6f)
                .Select(c => c.Node)
                .FirstOrDefault(n => n.Name == "Panel block")
            ?? throw new PlaythroughFailure("No panel block by the depot's grass.");
        // Eight metres out from its front, turned 60 degrees off square to it, so that the wheel held over brings it round to the wall.
        var face = block.Position + block.Forward * 6f - block.Right * 6f;
        var at = face + block.Forward * 8f;
        player.PlaceCar(at.X, at.Z, MathX.Yaw(-block.Forward) + 60f);
        var car = Car;
        float worst = 0f;
        void Crawl(float seconds, Key? steer)
        {
            if (steer is { } k)
                Input.SetKey(k, true);
            for (int f = 0; f < seconds * Time.LogicRate; f++)
            {
                Input.SetKey(Key.W, car.speed < 5f);
                player.Frames(1);
                worst = MathF.Max(worst, MathF.Abs(Bend(car.Node, trailer.Node)));
            }
            Input.SetKey(Key.W, false);
            if (steer is { } s)
                Input.SetKey(s, false);
        }
        Crawl(1.5f, null);
        Crawl(8f, Key.A);
        player.WaitSeconds(0.5f).Shot("wall-fold");
        float nose = Vector3.Dot(car.Node.Position - face, block.Forward);
        float bend = Bend(car.Node, trailer.Node);
        Console.WriteLine($"  [trailer] nosed at the wall {nose:0.0} m out from it, folded {bend:0.0} degrees, at most {worst:0.0}");
        player.Expect(nose < 3.5f, $"the car comes up against the wall ({nose:0.0} m out from it)");
        var stood = car.Node.Position;
        Input.SetKey(Key.S, true);
        player.WaitUntil(() => car.direction == -1, 4, "the held brake to select reverse");
        Input.SetKey(Key.D, true);
        player.WaitSeconds(1.5f).Shot("backing-off-the-wall").WaitSeconds(1.5f);
        Input.SetKey(Key.D, false);
        Input.SetKey(Key.S, false);
        player.Hold(Key.Space, 1f).WaitSeconds(2f).Shot("backed-off-the-wall");
        float backed = Vector3.Distance(stood, car.Node.Position);
        Console.WriteLine(
            $"  [trailer] backed {backed:0.0} m, now {Vector3.Dot(car.Node.Position - face, block.Forward):0.0} m out from the wall, folded {Bend(car.Node, trailer.Node):0.0} degrees"
        );
        player.Expect(backed > 2f, $"the car backs off the wall ({backed:0.0} m)");
        player.Expect(HitchGap(car, trailer) < 0.1f && car.Node.Up.Y > 0.9f && trailer.Node.Up.Y > 0.9f, "both stand upright on the ball");
    }

    static float HitchGap(DVX_CarController car, Rigidbody trailer) =>
        Vector3.Distance(
            car.Node.TransformPoint(CarGeometry.TowBall),
            trailer.Node.TransformPoint(trailer.Node.GetComponent<Joint>()!.Anchor)
        );

    [Playthrough("vehicle")]
    static void AScrapLoadHitchesTheTrailerWhichIsTowedAndBacked(Player player)
    {
        var (car, trailer) = player.ScrapHitchedAtTheWheel();
        player.Expect(MathF.Abs(trailer.Mass - 250f) < 0.01f, $"its body weighs half of 500 ({trailer.Mass:0.0} kg)");

        // On the west highway, forward and back.
        var start = car.Node.Position;
        // A hand on the wheel all the way, as the highway bends: a car let run straight ends among the roadside posts.
        var lane = HandlingPlaythroughs.Route("South-west corner", "West road 50", "West road 305");
        Input.SetKey(Key.W, true);
        player.FollowLane(lane, 8f);
        Input.SetKey(Key.W, false);
        player.Frames(1).Shot("towing");
        float ahead = Vector3.Distance(start, car.Node.Position);
        float hitch = HitchGap(car, trailer);
        Console.WriteLine($"  [trailer] towed {ahead:0.0} m in 8 s at {car.speed:0.0} km/h, hitch gap {hitch:0.000} m");
        player.Expect(ahead > 25f, $"the car pulls the trailer away ({ahead:0.0} m in 8 s)");
        player.Expect(hitch < 0.1f, $"the trailer stays on the ball ({hitch:0.000} m)");
        Input.SetKey(Key.S, true);
        player.FollowLane(lane, 5f);
        Input.SetKey(Key.S, false);
        player.Frames(1).WaitSeconds(0.4f);
        player.Expect(
            MathF.Abs(Bend(car.Node, trailer.Node)) < 15f,
            $"braking hard, the trailer stays in line ({Bend(car.Node, trailer.Node):0.0} degrees)"
        );
        var stopped = car.Node.Position;
        // Backing a trailer wants a hand on the wheel: the driver steers after the trailer's tail to keep it straight.
        float bend = 0f,
            worst = 0f;
        Input.SetKey(Key.S, true);
        for (int f = 0; f < 6 * Time.LogicRate; f++)
        {
            bend = Bend(car.Node, trailer.Node);
            if (f > Time.LogicRate)
                worst = MathF.Max(worst, MathF.Abs(bend));
            DVX_MobileButtons.ScreenSteer = Math.Clamp(SteerBack * bend / 10f, -1f, 1f);
            player.Frames(1);
        }
        Input.SetKey(Key.S, false);
        DVX_MobileButtons.ScreenSteer = null;
        player.Frames(1).Shot("backing");
        float back = Vector3.Dot(car.Node.Position - stopped, car.Node.Forward);
        bend = worst;
        Console.WriteLine($"  [trailer] backed {back:0.0} m, at most {worst:0.0} degrees between car and trailer");
        player.Expect(back < -3f, $"reverse backs car and trailer ({back:0.0} m)");
        player.Expect(bend < 30f, $"the trailer follows straight back, not jack-knifing ({bend:0.0} degrees)");
    }

    /// <summary>
    /// Backed with the wheel held at full lock, the trailer folds until its drawbar stands at the corner of the car's
    /// rear bumper, and no further: it never swings under the car, and stopped there the pair stands still.
    /// </summary>
    [Playthrough("vehicle")]
    static void BackedAtFullLockTheTrailerFoldsAgainstTheCarAndNoFurther(Player player)
    {
        var (car, trailer) = player.ScrapHitchedAtTheWheel();
        var (covered, worst) = player.FoldAtFullLock(car, trailer);
        // Stopped, the chase view comes round behind the car again.
        player.Hold(Key.Space, 1.5f).WaitSeconds(3f).Shot("jackknife-chase");
        float bend = Bend(car.Node, trailer.Node);
        Console.WriteLine($"  [trailer] backed {covered:0.0} m at full lock: at most {worst:0.0} degrees, {bend:0.0} at rest");
        player.Expect(covered > 12f, $"the car backs on at full lock ({covered:0.0} m)");
        player.Expect(
            worst < TrailerModels.Jackknife + 4f,
            $"the trailer folds no further than its drawbar against the car's rear ({worst:0.0} degrees)"
        );
        player.Expect(HitchGap(car, trailer) < 0.1f && car.Node.Up.Y > 0.9f && trailer.Node.Up.Y > 0.9f, "both stand upright on the ball");
        // The look dragged round to the car's side, where the fold shows against the rear.
        player.Drag(new Vector2(540, 300), new Vector2(690, 300), 16).WaitSeconds(0.3f);
        var at = trailer.Position;
        player.WaitSeconds(1.5f).Shot("jackknife-side");
        float crept = Vector3.Distance(at, trailer.Position);
        player.Expect(crept < 0.02f, $"held at the fold, the trailer stands still ({crept:0.000} m)");
    }
}
