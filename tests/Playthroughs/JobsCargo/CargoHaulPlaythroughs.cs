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

/// <summary>A haul taken and delivered: from the office to the payout, from the home garage, the drop-offs and the loads.</summary>
static partial class CargoPlaythroughs
{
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
}
