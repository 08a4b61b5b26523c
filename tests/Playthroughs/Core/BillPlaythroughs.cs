using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs;

static class BillPlaythroughs
{
    static HouseBill South => HouseBill.Houses[1];

    static readonly Text CheckTheMail = new("Проверить почту", "Check the mail");

    /// <summary>The walker, out of the South City flat's door, turns to the mailbox beside it.</summary>
    static Player ToTheMailbox(this Player player, Node box)
    {
        var gm = GAME_MANAGER.Instance!;
        var body = gm.PLAYER!;
        var exit = gm.HOUSE_EXITS[1]!.Value;
        body.SetPose(exit.Position, exit.Rotation);
        player.WaitSeconds(0.5f);
        var to = box.Position - body.Position;
        body.Rotation = MathX.Euler(0, MathX.Yaw(to), 0);
        return player.Frames(2);
    }

    /// <summary>
    /// The mailbox by the door of a flat that isn't the player's offers no mail; once the flat is given to them, it
    /// does.
    /// </summary>
    [Playthrough("core")]
    static void AStrangersMailboxOffersNoMail(Player player)
    {
        player.Arrange("the South City flat not the player's", () => South.Keys.Owned!.Set(0)).LaunchAt(MainScene.Name).WaitSeconds(1);
        player.Expect(Scenes.FindByName("MAIL2") == null, "no mailbox of the look ray's stands at a stranger's door");
        player.ToTheMailbox(Scenes.FindByName("Mailbox 2")!).Hold(Key.W, 0.25f).WaitSeconds(1.5f).Shot("strangers-mailbox");
        player.Expect(!player.IsShown(CheckTheMail), "a stranger's mailbox offers no mail");
        South.Keys.Owned!.Set(1);
        player.WaitUntilShown(CheckTheMail, 3).Shot("own-mailbox");
    }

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

        player.ToTheMailbox(Scenes.FindByName("MAIL2")!).Shot("mailbox");
        player.Hold(Key.W, 0.25f).WaitUntilShown(CheckTheMail, 3).Shot("mail-prompt");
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
