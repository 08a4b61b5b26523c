/*
 * Makes each kind of payment through the game's own code and checks the exact message the phone
 * then holds from the bank. The constructor builds a hub with 1000 in the wallet and the phone on
 * top of it, Make performs one payment, and the test runs it once per language.
 */
using System.Numerics;
using VezRanger.Content.Phone;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.Handset;

/// <summary>What the bank writes when money moves: the sum and the balance each in its colour, the currency inside.</summary>
[Collection("game")]
public sealed class BankMessageTests : GameFixture
{
    readonly GAME_MANAGER gm;

    public BankMessageTests()
    {
        gm = MakeHub(() => Keys.PlayerMoney.Set(1000));
        // The message count is static, so it is cleared before the phone is built; otherwise an
        // earlier test's messages would still be counted.
        PHONE_MANAGER.ALL_SMS = 0;
        var hub = gm.Node;
        PhoneScreen.Build(Scene, hub, gm.CAR_CANVAS, hub.AddChild("Foot HUD"), gm.CAR_FADER);
        Frames(1);
    }

    public enum Payment
    {
        Motel,
        MealAtHome,
        Cafe,
        Gift,
    }

    void Make(Payment payment)
    {
        switch (payment)
        {
            // The motel's price comes off the wallet in this call, so the message shows 1000 - 300
            // = 700.
            case Payment.Motel:
                gm.SLEEP_RASXOD = 300;
                gm.QUIT_SLEEP();
                break;
            // Only FOOD_AT_HOME tells the two meals apart, and it picks the place named in the
            // message. The expected balance stays at 1000, so QUIT_FOOD reports the sum without
            // taking it.
            case Payment.MealAtHome or Payment.Cafe:
                gm.FOOD_RASXOD = 250;
                gm.FOOD_AT_HOME = payment == Payment.MealAtHome;
                gm.QUIT_FOOD();
                break;
            case Payment.Gift:
                // The walker steps into a gift box.
                var box = Scene.CreateNode("Gift", new Vector3(0, 0, 0));
                box.AddComponent(
                    new BoxCollider
                    {
                        Size = Vector3.One,
                        Center = new Vector3(0, 0.5f, 0),
                        IsTrigger = true,
                    }
                );
                box.AddComponent(new GIFT_ { ID_ = 3 });
                // The walker starts 100 units away and a frame passes before it is moved onto the
                // box, so that the trigger sees it enter. It needs the player's tag, a collider
                // and a body for that, and the frames after the move let the contact be noticed.
                var walker = Scene.CreateNode("Walker", new Vector3(0, 0, -100));
                walker.Tag = Tags.Player;
                walker.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.6f) });
                walker.AddComponent(new Rigidbody { IsKinematic = true });
                Frames(1);
                walker.Position = box.Position;
                Frames(3);
                break;
        }
    }

    /// <summary>
    /// The strings are matched to the character, including the space before 5000 inside the
    /// credit's colour tag, which debits don't have.
    /// </summary>
    public static TheoryData<Payment, string, string> Messages =>
        new()
        {
            {
                Payment.Motel,
                "VISA 8718: Funds have been debited <color=#FF0000>300 Rub</color> Motel\nBalance: <color=#7FFF00>700 Rub</color>",
                "VISA 8718: Выполнено списание денежных средств <color=#FF0000>300 Руб</color> Отель\nБаланс: <color=#7FFF00>700 Руб</color>"
            },
            {
                Payment.MealAtHome,
                "VISA 8718: Funds have been debited <color=#FF0000>250 Rub</color> Food Delivery\nBalance: <color=#7FFF00>1000 Rub</color>",
                "VISA 8718: Выполнено списание денежных средств <color=#FF0000>250 Руб</color> Доставка ЕДЫ\nБаланс: <color=#7FFF00>1000 Руб</color>"
            },
            {
                Payment.Cafe,
                "VISA 8718: Funds have been debited <color=#FF0000>250 Rub</color> Cafe Delivery\nBalance: <color=#7FFF00>1000 Rub</color>",
                "VISA 8718: Выполнено списание денежных средств <color=#FF0000>250 Руб</color> Кафе\nБаланс: <color=#7FFF00>1000 Руб</color>"
            },
            {
                Payment.Gift,
                "VISA 8718: Funds have been credited <color=#7FFF00> 5000 Rub</color> from Santa Claus\nBalance: <color=#7FFF00>6000 Rub</color>",
                "VISA 8718: Выполнено зачисление денежных средств <color=#7FFF00> 5000 Руб</color> От Деда Мороза\nБаланс: <color=#7FFF00>6000 Руб</color>"
            },
        };

    [Theory]
    [MemberData(nameof(Messages))]
    public void TheBankWritesEachPaymentAsItsPlaceDoes(Payment payment, string english, string russian)
    {
        foreach (var (language, expected) in new[] { (0, english), (1, russian) })
        {
            GAME_MANAGER.LANGUAGE = language;
            // Both languages run in one test, so the first payment has to be undone: the wallet is
            // reset in the static field and in the saved key, and gift 3 is marked as not taken,
            // or the box would give nothing the second time.
            GAME_MANAGER.PLAYER_MONEY = 1000;
            Keys.PlayerMoney.Set(1000);
            Keys.Gift(3).Set(0);
            Make(payment);
            Assert.True(PHONE_MANAGER.Holds(GAME_MANAGER.Bank, expected), $"{payment} in language {language}");
        }
    }
}
