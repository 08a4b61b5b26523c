using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Playthroughs;

static class ServicesFood
{
    static readonly Text HaveAMeal = new("Поесть", "Have a meal");
    static readonly Text Order = new("Заказать", "Order");
    static readonly Text Drinks = new("Напитки", "Drinks");
    static readonly Text Meals = new("Блюда", "Meals");
    static readonly Text FullUp = new("Вы сыты", "You are full");
    static readonly Text HomeTitle = new("Доставка еды на дом", "Food delivered home");

    static FOOD_LOGIC Menu => GAME_MANAGER.Instance!.FOOD_UI!.GetComponent<FOOD_LOGIC>()!;

    /// <summary>
    /// At the South fuel station's cafe: the menu opens with fresh prices, a barbecue is eaten and paid at once, the
    /// same dish straight after barely fills, a rum goes to the head, and leaving brings the bank's one message for the
    /// visit.
    /// </summary>
    [Playthrough("services")]
    static void EatAtTheRoadsideCafe(Player player)
    {
        player
            .Arrange(
                "a hungry player with 5000 roubles at noon",
                () =>
                {
                    Keys.PlayerMoney.Set(5000);
                    Keys.Food.Set(0.2f);
                    Keys.WeatherHour.Set(12);
                }
            )
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        WalkUpToTheKiosk(player, "South", "cafe");
        var atCounter = gm.PLAYER!.Position;
        player.Press(Key.E).WaitUntilShown(Order, 3).WaitSeconds(1).Shot("menu");
        var menu = Menu;
        var barbecue = Dishes.All[0];
        int price = menu.ITEM_COST[barbecue.Slot];
        player.Expect(price % 10 == 0 && price is >= 290 and <= 670, $"the barbecue's price is drawn by its rule ({price})");
        float food = GAME_MANAGER.FOOD_LEVEL;
        player.Click(Order).WaitSeconds(0.3f).Shot("eaten");
        player
            .Expect(Keys.PlayerMoney.Get() == 5000 - price, $"the barbecue is paid at once ({Keys.PlayerMoney.Get()})")
            .Expect(MathF.Abs(GAME_MANAGER.FOOD_LEVEL - food - 0.42f) < 0.001f, "it fills 42 %")
            .Expect(FP_CameraLook.MOCHA_PLAYER_ML is >= 0.1f and <= 0.2f, "and the bladder a little");
        // Away and back: the same dish again is worth only a bite.
        player.Press(Key.Right).Press(Key.Left).WaitSeconds(1).Shot("again");
        player.Expect(menu.CALL == 0.01f && menu.CALL_TXT.Text == "+1%", "the dish just eaten offers +1%");

        player.Click(Drinks).WaitSeconds(0.2f).Press(Key.Left).WaitSeconds(1).Shot("rum");
        player.Expect(menu.Current.Name.En == "Rum 46%", "back from the first drink is the rum");
        player.Click(Order).WaitSeconds(0.3f);
        player.Expect(MathF.Abs(GAME_MANAGER.DRUNK_LEVEL - 0.4f) < 0.05f, $"the rum goes to the head ({GAME_MANAGER.DRUNK_LEVEL:0.00})");
        if (Screen.HasWindow)
            EveryDish(player);
        player.Press(Key.Escape).WaitUntilGone(Order, 2).WaitSeconds(0.5f).Shot("after");
        player.Expect(gm.FOOD_RASXOD == 0 && Input.CursorLocked, "the visit is settled and the player walks again");

        float moved = Vector3.Distance(gm.PLAYER.Position with { Y = 0 }, atCounter with { Y = 0 });
        player.Expect(moved < 0.1f, $"browsing with the arrows doesn't walk the player ({moved:0.00} m)");
        // Full up, the counter still opens its menu and says why nothing can be ordered.
        GAME_MANAGER.FOOD_LEVEL = 1;
        player.WaitUntilShown(HaveAMeal, 3).Press(Key.E).WaitUntilShown(FullUp, 3).WaitSeconds(0.5f).Shot("full");
        player.Expect(!Menu.BUY_BUTTON.IsInteractable, "a full player can't order");
        player.Press(Key.Escape).WaitUntilGone(FullUp, 2);
    }

    /// <summary>
    /// From the lane by the kiosk of a fuel station, facing its serving hatch: the ring is on the ground before it,
    /// nothing is offered out in the lane, and walking straight up to the counter offers the meal.
    /// </summary>
    static void WalkUpToTheKiosk(Player player, string station, string shot)
    {
        var rules = Scenes.FindByName($"Fuel station {station} rules")!;
        var walker = GAME_MANAGER.Instance!.PLAYER!;
        var start = rules.TransformPoint(new Vector3(Town.KioskHatch.X, 0, Town.KioskHatch.Front - 6f));
        var hatch = rules.TransformPoint(new Vector3(Town.KioskHatch.X, 0, Town.KioskHatch.Front)) - start;
        float ground = Content.World.Region.OpenWorld.Field.SampleHeight(start.X, start.Z);
        walker.SetPose(start with { Y = ground + 0.95f }, MathX.Euler(0, MathX.Yaw(hatch), 0));
        player.WaitSeconds(0.5f).Shot($"{shot}-approach");
        player.Expect(!FP_CameraLook.IsShown(PromptId.FOOD_), $"nothing is offered out in the lane at {station}");
        player.Hold(Key.W, 3f).WaitSeconds(0.3f);
        float gap = Vector3.Distance(walker.Position with { Y = 0 }, (start + hatch) with { Y = 0 });
        player.Expect(gap < 1.2f, $"the walker is at {station}'s counter ({gap:0.00} m from the hatch)");
        player.WaitUntilShown(HaveAMeal, 3).Shot($"{shot}-counter");
    }

    /// <summary>The other two stations' kiosks serve at their counters as the South one does.</summary>
    [Playthrough("services")]
    static void EveryKioskServesAtItsCounter(Player player)
    {
        player.Set(Keys.WeatherHour, 12).LaunchAt(MainScene.Name).WaitSeconds(1);
        foreach (var station in new[] { "Primorsk", "Mirnoe" })
        {
            WalkUpToTheKiosk(player, station, station.ToLowerInvariant());
            player.Press(Key.E).WaitUntilShown(Order, 3).Press(Key.Escape).WaitUntilGone(Order, 2);
        }
    }

    /// <summary>
    /// From the pump lane by the road at the South station the kiosk's band names the cafe, in the game's language, turned
    /// to the forecourt and in sight, so a player knows where the counter is.
    /// </summary>
    [Playthrough("services")]
    static void TheKioskSaysItIsACafe(Player player)
    {
        player.Set(Keys.WeatherHour, 12).LaunchAt(MainScene.Name).WaitSeconds(1);
        var rules = Scenes.FindByName("Fuel station South rules")!;
        var walker = GAME_MANAGER.Instance!.PLAYER!;
        var lane = rules.TransformPoint(Content.Services.FuelStations.LaneMiddle);
        walker.SetPose(lane with { Y = Content.World.Region.OpenWorld.Field.SampleHeight(lane.X, lane.Z) + 1f }, rules.Rotation);
        player.WaitSeconds(0.5f).Shot("kiosk");
        var board = Scenes.FindByName("Fuel station South")?.FindChild("Board CAFE");
        player.Expect(board != null, "the kiosk carries the cafe's board");
        var faces = board!.GetComponent<LANG_CHANGE_OBJ>()!;
        player.Expect(
            faces.ENG!.ActiveSelf == (GAME_MANAGER.LANGUAGE != 1) && faces.RUS!.ActiveSelf == (GAME_MANAGER.LANGUAGE == 1),
            "the cafe's board reads in the game's language"
        );
        var eyes = Camera.Main!;
        var seen = eyes.WorldToScreen(board.Position, Screen.Size);
        player.Expect(
            System.Numerics.Vector3.Dot(board.Forward, eyes.Node.Position - board.Position) > 0
                && seen.Z > 0
                && seen.X > 0
                && seen.X < Screen.Width
                && seen.Y > 0
                && seen.Y < Screen.Height,
            $"the cafe's board faces the lanes and is in sight from them (on screen at {seen})"
        );
    }

    /// <summary>
    /// At Yashkino's cafe the door is its counter: walking up to it from the street finds the ring on the step and the
    /// meal offered, and a dish bought there is paid and fills.
    /// </summary>
    [Playthrough("services")]
    static void EatAtTheTownCafe(Player player)
    {
        player.Set(Keys.WeatherHour, 12).Set(Keys.PlayerMoney, 2000).Set(Keys.Food, 0.3f).LaunchAt(MainScene.Name).WaitSeconds(1);
        var cafe = Scenes.FindByName("Cafe (12)")!;
        var gm = GAME_MANAGER.Instance!;
        var start = cafe.TransformPoint(new Vector3(0, 0, 4.5f + 7f));
        var door = cafe.TransformPoint(new Vector3(0, 0, 4.5f)) - start;
        float ground = Content.World.Region.OpenWorld.Field.SampleHeight(start.X, start.Z);
        gm.PLAYER!.SetPose(start with { Y = ground + 0.95f }, MathX.Euler(0, MathX.Yaw(door), 0));
        player.WaitSeconds(0.5f).Shot("approach");
        player.Expect(!FP_CameraLook.IsShown(PromptId.FOOD_), "nothing is offered out in the street");
        player.Hold(Key.W, 5f).WaitSeconds(0.3f);
        float gap = cafe.InverseTransformPoint(gm.PLAYER.Position).Z - 4.5f;
        player.Expect(gap < 1f, $"the walker is at the door ({gap:0.00} m)");
        player.WaitUntilShown(HaveAMeal, 3).Shot("door");
        player.Press(Key.E).WaitUntilShown(Order, 3).WaitSeconds(1);
        int price = Menu.ITEM_COST[Dishes.All[0].Slot];
        float food = GAME_MANAGER.FOOD_LEVEL;
        player.Click(Order).WaitSeconds(1).Shot("eaten");
        player
            .Expect(Keys.PlayerMoney.Get() == 2000 - price, $"the barbecue is paid ({price})")
            .Expect(MathF.Abs(GAME_MANAGER.FOOD_LEVEL - food - 0.42f) < 0.01f, "and fills");
        player.Press(Key.Escape).WaitUntilGone(Order, 2).WaitSeconds(0.5f).Shot("after");
    }

    /// <summary>In the Primorsk flat's kitchen the same menu is delivered home: its own title, and the bank names the delivery.</summary>
    [Playthrough("services")]
    static void OrderFoodHome(Player player)
    {
        player
            .Set(new Game.Platform.IntKey("GARAGE_2"), 1)
            .Set(Keys.PlayerMoney, 3000)
            .Set(Keys.Food, 0.3f)
            .Set(Keys.WeatherHour, 19)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1.5f);
        var gm = GAME_MANAGER.Instance!;
        var door = gm.HOUSES[2]!.Position;
        gm.PLAYER!.SetPose(door with { Y = door.Y + 0.95f }, gm.HOUSES[2]!.Rotation * MathX.Euler(0, 180, 0));
        player.WaitUntil(() => FP_CameraLook.IsShown(PromptId.ENTER_TO_HOUSE), 3, "the door").Press(Key.E).WaitSeconds(1);
        var kitchen = gm.TEMP_HOUSE_OBJ!.FindChild("Kitchen point")!;
        var look = kitchen.Position - gm.PLAYER.Position;
        gm.PLAYER.SetPose(gm.PLAYER.Position, MathX.Euler(0, MathX.Yaw(look), 0));
        player.WaitSeconds(0.5f).Shot("room");
        gm.PLAYER.Position = kitchen.Position + new System.Numerics.Vector3(0, 0.95f, 0);
        player.WaitUntilShown(HaveAMeal, 3).Press(Key.E).WaitUntilShown(HomeTitle, 3).WaitSeconds(1).Shot("home-menu");
        int price = Menu.ITEM_COST[Dishes.All[0].Slot];
        player.Click(Order).WaitSeconds(0.3f).Press(Key.Escape).WaitUntilGone(HomeTitle, 2);
        player
            .Expect(gm.FOOD_AT_HOME, "the kitchen orders in")
            .Expect(Keys.PlayerMoney.Get() == 3000 - price, $"the meal is paid ({price})");
    }

    /// <summary>A picture of each of the 33 dishes, category by category.</summary>
    static void EveryDish(Player player)
    {
        var names = new[] { Meals, new("Фастфуд", "Fast food"), new("Фрукты", "Fruit"), Drinks };
        for (int c = 1; c <= 4; c++)
        {
            player.Click(names[c - 1]).WaitSeconds(0.9f);
            for (int i = 1; i <= Dishes.Count(c); i++)
            {
                player.Shot($"dish-{c}-{i:00}");
                player.Press(Key.Right).WaitSeconds(0.9f);
            }
        }
    }
}
