/*
 * Checks the wallet rules of GAME_MANAGER: TryPay refuses what exceeds the balance, Earn adds to
 * it, and both reject amounts that aren't finite and zero or more. Each test stores a balance
 * before the hub is made, since the hub takes its wallet from that key, and then compares the
 * float wallet with the whole-number key.
 */
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class MoneyTests : GameFixture
{
    static readonly Text Fuel = new("VISA 8718: Оплата топлива {0} Баланс: {1}", "VISA 8718: Fuel payment {0} Balance: {1}");

    /// <summary>
    /// The cast drops the fraction: a wallet of 962.5 must be stored as 962.
    /// </summary>
    static void AssertKeyFollowsWallet() => Assert.Equal((int)GAME_MANAGER.PLAYER_MONEY, Keys.PlayerMoney.Get());

    [Fact]
    public void WhatCantBeAffordedIsRefusedAndChangesNothing()
    {
        MakeHub(() => Keys.PlayerMoney.Set(100));

        Assert.False(GAME_MANAGER.TryPay(100.5f, Fuel));
        Assert.Equal(100f, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal(100, Keys.PlayerMoney.Get());

        // The whole balance may be spent: 100 of 100 passes and leaves 0, while 100.5 was refused
        // above.
        Assert.True(GAME_MANAGER.TryPay(100, Fuel));
        Assert.Equal(0f, GAME_MANAGER.PLAYER_MONEY);
        AssertKeyFollowsWallet();
        Assert.False(GAME_MANAGER.TryPay(1, Fuel));
        Assert.Equal(0, Keys.PlayerMoney.Get());
    }

    [Fact]
    public void TheKeyFollowsTheWalletThroughEveryChange()
    {
        MakeHub(() => Keys.PlayerMoney.Set(1000));
        // Wallet is the balance after the step, starting from 1000: 1000 - 37.5 = 962.5, then +
        // 0.75 = 963.25, and so on. The last row shows that paying 0 succeeds.
        var steps = new (bool Pay, float Amount, float Wallet)[]
        {
            (true, 37.5f, 962.5f),
            (false, 0.75f, 963.25f),
            (true, 963.25f, 0f),
            (false, 12000f, 12000f),
            (true, 0f, 12000f),
        };
        foreach (var (pay, amount, wallet) in steps)
        {
            if (pay)
                Assert.True(GAME_MANAGER.TryPay(amount, Fuel));
            else
                GAME_MANAGER.Earn(amount, Fuel);
            Assert.Equal(wallet, GAME_MANAGER.PLAYER_MONEY, 3);
            AssertKeyFollowsWallet();
        }
        // Only earnings count here: 0.75 + 12000, without the fraction. The starting 1000 and the
        // payments leave no trace.
        Assert.Equal(12000, Keys.AllMoney.Get());
    }

    [Fact]
    public void ANegativeStoredBalanceStartsAsZeroInKeyAndWallet()
    {
        MakeHub(() => Keys.PlayerMoney.Set(-250));
        Assert.Equal(0f, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal(0, Keys.PlayerMoney.Get());
    }

    /// <summary>
    /// NaN needs its own case because it compares false with any number, so a plain check for
    /// amounts below zero would let it pass.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AnAmountIsAFiniteNumberOfZeroOrMore(float amount)
    {
        MakeHub(() => Keys.PlayerMoney.Set(100));
        Assert.Throws<ArgumentOutOfRangeException>(() => GAME_MANAGER.TryPay(amount, Fuel));
        Assert.Throws<ArgumentOutOfRangeException>(() => GAME_MANAGER.Earn(amount, Fuel));
        Assert.Equal(100f, GAME_MANAGER.PLAYER_MONEY);
    }
}
