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
}
