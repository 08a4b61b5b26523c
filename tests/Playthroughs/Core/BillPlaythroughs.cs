using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs;

static class BillPlaythroughs
{
    static HouseBill South => HouseBill.Houses[1];

    /// <summary>A bill waits in the South City mailbox: its flag is up, the bill lists the services and the debt, and paying it takes the money.</summary>
    [Playthrough("core")]
    static void PayABill(Player player)
    {
        player
            .Arrange(
                "an unpaid bill and a debt at the South City flat, 20000 roubles",
                () =>
                {
                    var k = South.Keys;
                    k.Owned!.Set(1);
                    k.Payed.Set(-1);
                    k.Water.Set(320);
                    k.Energy.Set(610);
                    k.Heating.Set(95);
                    k.RepairFund.Set(500);
                    k.Waste.Set(200);
                    k.Sewerage.Set(150);
                    k.Debt.Set(6400);
                    Keys.PlayerName.Set("Иван Петров");
                    Keys.PlayerMoney.Set(20000);
                }
            )
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        player.Expect(gm.HOUSE_BILL_OBJS[1]!.ActiveInHierarchy, "the mailbox's flag is up");

        // The walker, out of the door, turns to the mailbox beside it.
        var box = Scenes.FindByName("MAIL2")!;
        var body = gm.PLAYER!;
        var exit = gm.HOUSE_EXITS[1]!.Value;
        body.SetPose(exit.Position, exit.Rotation);
        player.WaitSeconds(0.5f);
        var to = box.Position - body.Position;
        body.Rotation = MathX.Euler(0, MathX.Yaw(to), 0);
        player.Frames(2).Shot("mailbox");
        player.Hold(Key.W, 0.25f).WaitUntilShown(new Text("Проверить почту", "Check the mail"), 3).Shot("mail-prompt");
        player.Press(Key.E).WaitUntilShown(new Text("Квитанция за ЖКУ", "Utility bill"), 2).Shot("bill");
        player.Expect(gm.BILL_ITOG_TXT.Text == "8275", $"the total is the bill and the debt ({gm.BILL_ITOG_TXT.Text})");
        player.Click(new Text("Оплатить", "Pay")).WaitUntilGone(new Text("Квитанция за ЖКУ", "Utility bill"), 2);
        player
            .Expect(Keys.PlayerMoney.Get() == 20000 - 8275, $"the bill is paid ({Keys.PlayerMoney.Get()})")
            .Expect(!South.Issued && South.Total == 0, "nothing is owed")
            .Expect(!gm.HOUSE_BILL_OBJS[1]!.ActiveInHierarchy, "the flag is down")
            .Expect(Time.Scale == TimeScales.Running, "the game runs again")
            .Shot("paid");
    }
}
