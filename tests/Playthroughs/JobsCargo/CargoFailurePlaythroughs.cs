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

/// <summary>A haul gone wrong: late and knocked, given up, lost, burning and leaking.</summary>
static partial class CargoPlaythroughs
{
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
    /// A haul that sets off after its deadline and knocks its load against a wall on the way: the damage and the
    /// lateness both come off the pay, in red, and the reputation doesn't rise.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ADamagedAndLateHaul(Player player)
    {
        player
            .Set(Keys.CargoRating, 0.5f)
            .Set(Keys.WeatherHour, 10)
            .Set(Keys.LicenceA, 2)
            .Set(Keys.PlayerLevel, 6)
            .Set(Keys.PhoneTutorial, 1);
        var ld = player.AtTheBoards();
        var offer = player.TakeTheNearest(ld, downTheStreet: true);
        player.WaitUntil(() => LIDERGRUZ_MANAGER.TIME_OUT, 900).Shot("too-late");
        player.KnockIntoTheFlats(holdBack: true).Shot("knocked");
        float health = Display(ld).GRUZ_HEALTH;
        player.Expect(health is > 0 and < 1, $"the knock costs cargo health ({health:0.00})");
        // Left crooked on the grass among the flats, the driver has the company bring the rig back to its lane.
        player.IntoTheCargoApp().Click(BackToTheCompany).WaitSeconds(0.3f).Click(Yes).WaitSeconds(1.5f);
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
}
