using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Playthroughs;

static class PhonePlaythroughs
{
    static readonly Text Messages = new("Сообщения", "Messages");
    static readonly Text Settings = new("Настройки", "Settings");

    static PHONE_MANAGER Phone => PHONE_MANAGER.Instance!;

    /// <summary>Tab takes the phone out with its first-use hints; a payment's bank message comes in and reads in the inbox; Tab puts it away.</summary>
    [Playthrough("phone")]
    static void PhoneAndItsInbox(Player player)
    {
        player.Set(Keys.PlayerMoney, 20000).LaunchAt(MainScene.Name).WaitSeconds(1);
        player.Press(Key.Tab).WaitUntil(() => GAME_MANAGER.IN_PHONE && Phone.IsShown, 2).WaitSeconds(0.5f).Shot("home-first-hint");
        player.WaitUntil(() => Phone.TUTORIAL_2.ActiveSelf, 8).Shot("home-tip");
        player.Click(new Text("Закрыть", "Close")).WaitUntil(() => !Phone.TUTORIAL_2.ActiveSelf, 2).WaitSeconds(0.3f).Shot("home");

        // What a fuel station does when the player pays.
        GAME_MANAGER.TryPay(640, new Text("Оплата топлива {0}", "Fuel payment {0}"));
        player.WaitUntil(() => PHONE_MANAGER.ALL_SMS == 1, 2);
        player.Click(Messages).WaitUntilShown("ROSCOMBANK".Length > 0 ? GAME_MANAGER.Bank.Current : "", 3).Shot("inbox");
        player.Expect(Phone.ALL_SMS_TXT.Text == new Text("Сообщения (", "Messages (").Current + "1)", "the header counts one message");
        player.Expect(Keys.PlayerMoney.Get() == 19360, "the payment is taken");

        player.Press(Key.Tab).WaitUntil(() => !GAME_MANAGER.IN_PHONE && !Phone.IsShown, 2);
    }
}
