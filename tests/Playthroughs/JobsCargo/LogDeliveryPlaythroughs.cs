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

/// <summary>The sawmill's log delivery: ordered by phone, felled, loaded, driven and sold.</summary>
static partial class CargoPlaythroughs
{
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
