using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Playthroughs.JobsCargo;

/// <summary>The cargo company: its office and boards, a haul from the depot to the payout, the failures and the logs.</summary>
static class CargoPlaythroughs
{
    static readonly Text Office = new("Офис грузоперевозок", "Cargo office");
    static readonly Text Sign = new("Подписать", "Sign");
    static readonly Text CompanyTrailers = new("Прицепы компании", "Company trailers");
    static readonly Text Take = new("Взять груз", "Take the cargo");

    /// <summary>The walker stands a few steps before the office door, facing it.</summary>
    internal static Player BeforeTheOffice(this Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var door = Places.Sites.CargoOffice;
        var back = Vector3.Transform(-Vector3.UnitZ, door.Rotation);
        var gm = GAME_MANAGER.Instance!;
        gm.PLAYER!.SetPose(door.Position + back * 4f + new Vector3(0, 0.9f, 0), door.Rotation);
        return player.WaitSeconds(0.5f);
    }

    /// <summary>Walks into the door's ring and opens the office with the use key.</summary>
    internal static Player IntoTheOffice(this Player player) =>
        player.Hold(Key.W, 1.3f).WaitUntilShown(Office, 3).Shot("office-door").Press(Key.E).WaitSeconds(0.5f);

    [Playthrough("jobs_cargo")]
    static void TheOfficeSignsThePlayerOnAndDealsTheBoards(Player player)
    {
        player.BeforeTheOffice().IntoTheOffice();
        player.WaitUntilShown(Sign, 2).Shot("contract").Click(Sign).WaitSeconds(0.5f);
        player.Expect(Keys.CargoSigned.Get() == 1, "the contract is signed").Shot("office-main");
        player.Click(CompanyTrailers).WaitSeconds(0.5f).Shot("board-bulk");
        var ld = Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
        int cards = ld.ParentPanel[0].GetComponentsInChildren<OfferCard>().Count();
        player.Expect(cards is >= 1 and <= 10, $"the bulk board holds 1 to 10 cards ({cards})");
        player.Press(Key.Digit2).WaitSeconds(0.3f).Shot("board-building-locked");
        player.Press(Key.Digit3).WaitSeconds(0.3f).Shot("board-food-locked");
        player.Press(Key.Digit1).WaitSeconds(0.3f);
        var card = ld.ParentPanel[0].GetComponentsInChildren<OfferCard>().First();
        player.ClickOn(card.BUTTON!).WaitSeconds(0.3f).Shot("card-chosen").Click(Take);
        player.WaitUntil(() => LIDERGRUZ_MANAGER.IN_WORK_NOW, 2).WaitSeconds(1.5f).Shot("depot-door");
        player.WaitSeconds(3f).Shot("haul-begins");
        player.Expect(GAME_MANAGER.PRICEP_MODE && GAME_MANAGER.IN_CAR, "the car stands at the depot with the trailer hitched");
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
    }

    static readonly Text StartEngine = new("Завести двигатель", "START ENGINE");
    static readonly Text Delivered = new("Груз доставлен", "Cargo delivered");
    static readonly Text Close = new("Закрыть", "Close");

    /// <summary>Prints a figure, and keeps it in the file that VEZ_FIGURES names, when it is set.</summary>
    static void Print(string what)
    {
        Console.WriteLine("  [cargo] " + what);
        if (Environment.GetEnvironmentVariable("VEZ_FIGURES") is { Length: > 0 } file)
            File.AppendAllText(file, what + "\n");
    }

    /// <summary>Signs on at the office and opens the company trailers' bulk board.</summary>
    internal static LIDERGRUZ_MANAGER AtTheBoards(this Player player, int board = 0)
    {
        player.BeforeTheOffice().IntoTheOffice().WaitUntilShown(Sign, 2).Click(Sign).WaitSeconds(0.3f);
        player.Click(CompanyTrailers).WaitSeconds(0.3f).Press(Key.Digit1 + board).WaitSeconds(0.3f);
        return Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
    }

    /// <summary>Taps the card that a careful player reads as the nearest destination of the board, and takes it.</summary>
    internal static CargoOffer TakeTheNearest(this Player player, LIDERGRUZ_MANAGER ld, int board = 0, float atLeast = 1f)
    {
        var card =
            ld.ParentPanel[board].GetComponentsInChildren<OfferCard>().Where(c => c.Offer!.Dist >= atLeast).MinBy(c => c.Offer!.Dist)
            ?? ld.ParentPanel[board].GetComponentsInChildren<OfferCard>().MaxBy(c => c.Offer!.Dist)!;
        player.ClickOn(card.BUTTON!).WaitSeconds(0.3f).Shot("card-chosen").Click(Take);
        player.WaitUntil(() => LIDERGRUZ_MANAGER.IN_WORK_NOW, 2).WaitSeconds(1.2f).Shot("depot-door");
        player.WaitUntil(() => ld.LD_GRUZ_CONTROL_UI!.ActiveSelf, 6).WaitSeconds(1.2f);
        player.Hold(Key.N, 2f).WaitSeconds(1f);
        return card.Offer!;
    }

    /// <summary>Drives from the depot to the job's drop-off; prints the game minutes against the deadline.</summary>
    internal static Player DriveTheJob(this Player player, LIDERGRUZ_MANAGER ld, CargoOffer offer)
    {
        var car = GAME_MANAGER.DVX_CAR!;
        var lane = CargoDriving.LaneTo(car.Node.Position, car.Node.Forward, ld.GRUZ_POINT_PARENT!.Position);
        int before = LIDER_GRUZ_CONTROL.START_HOUR * 60 + LIDER_GRUZ_CONTROL.START_MINUTE;
        float seconds = player.Drive(lane);
        int after = LIDER_GRUZ_CONTROL.START_HOUR * 60 + LIDER_GRUZ_CONTROL.START_MINUTE;
        Print(
            $"{offer.DestinationText}: {seconds:0} s of game time, {before - after} of the deadline's {before} minutes, "
                + $"{(offer.Urgent ? "urgent" : "not urgent")}, {CargoOffer.Clock(offer.Hour, offer.Minute)} on the card"
        );
        return player;
    }

    /// <summary>The whole haul by keys: the office, the depot, the road to the drop-off, the stop in the zone and the pay.</summary>
    [Playthrough("jobs_cargo")]
    static void AWholeHaulFromTheOfficeToThePayout(Player player)
    {
        player.Set(Keys.CargoRating, 0.5f).Set(Keys.WeatherHour, 10);
        var ld = player.AtTheBoards();
        var offer = player.TakeTheNearest(ld);
        player.Expect(player.IsShown(offer.NameText), "the haul display names the cargo").Shot("haul-display");
        player.DriveTheJob(ld, offer).Shot("in-the-zone");
        player.WaitUntilShown(Delivered, 6).Shot("payout");
        player.Expect(!LIDERGRUZ_MANAGER.IN_WORK_NOW && Keys.CargoDelivered.Get() == 1, "the job is over and counted");
        int money = Keys.PlayerMoney.Get();
        player.Expect(money > 0, $"the pay is in the wallet ({money})");
        player.Click(Close).WaitSeconds(1f).Shot("after-payout");
        player.Expect(!GAME_MANAGER.PRICEP_MODE, "the trailer stays at the drop-off");
    }

    /// <summary>Every drop-off's zone lies clear: nothing solid stands where the car and its trailer pull in.</summary>
    [Playthrough("jobs_cargo")]
    static void EveryDropOffIsClear(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1);
        var ld = Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
        var blocked = new List<string>();
        foreach (var point in ld.Gruz_Point_DIST_CHECK.SelectMany(l => l))
        foreach (var c in Physics.OverlapSphere(point.Position + new Vector3(0, 1.2f, 0), 4.5f, null, true))
            if (c.Node.Name is not "_TERRAIN" and not "PLAYER_CAR" && c is not TerrainCollider)
                blocked.Add($"{point.Name} at {point.Position}: {c.Node.Name} ({c.Node.Parent?.Name})");
        player.Expect(blocked.Count == 0, "the drop-offs are clear:\n" + string.Join("\n", blocked));
    }
}
