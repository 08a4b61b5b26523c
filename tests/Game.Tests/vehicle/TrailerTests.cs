/*
 * Tests the hub's hitching of trailers and their loads, the weights a hitched trailer takes from
 * the cargo company, and the market that sells trailers and tents. Hitchable builds a hub with
 * three hidden trailers, a hitch, logs and scrap, and comes first in the tests that need a hub;
 * Market calls it and adds the shop's screen on top. Money and purchases are kept in Keys, while
 * the hitched mode and load counts are static, so the tests read them from there.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

[Collection("game")]
public sealed class TrailerTests : GameFixture
{
    GAME_MANAGER gm = null!;
    Node[] trailers = [];

    void Hitchable(int money = 0)
    {
        gm = MakeHub(() => Keys.PlayerMoney.Set(money));
        var car = Scene.CreateNode("Car");
        car.AddComponent<Rigidbody>();
        trailers = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            trailers[i] = car.AddChild("Trailer " + i);
            trailers[i].AddComponent<Rigidbody>();
            trailers[i].SetActive(false);
        }
        (gm.PRICEP_OBJ1, gm.PRICEP_OBJ2, gm.PRICEP_OBJ3) = (trailers[0], trailers[1], trailers[2]);
        gm.FARCOP = car.AddChild("Hitch");
        gm.LOGS_PRICEP = [.. Enumerable.Range(0, 10).Select(i => car.AddChild("Log " + i))];
        foreach (var log in gm.LOGS_PRICEP)
            log.SetActive(false);
        (gm.METALL, gm.METALL2, gm.METALL3) = (car.AddChild("Scrap 1"), car.AddChild("Scrap 3"), car.AddChild("Scrap 2"));
        // The load counts are static and would otherwise carry over from one test to the next.
        FP_CameraLook.ALL_COLLECT_LOGS = FP_CameraLook.ALL_COLLECT_METAL = 0;
    }

    [Fact]
    public void HitchingWeighsTheTrailerAndUnhitchingPutsEverythingAway()
    {
        Hitchable();
        // The body's mass comes out as half the weight passed in: 575 gives 287.5 here, and 2000
        // gives 1000 for the long trailer below.
        gm.ATTACH_PRICEP(0, 500 + 3 * 25);
        Assert.True(GAME_MANAGER.PRICEP_MODE && trailers[0].ActiveSelf && gm.FARCOP!.ActiveSelf);
        Assert.Equal(287.5f, trailers[0].GetComponent<Rigidbody>()!.Mass);
        // A cargo job's load of 3000 kg hitches the long trailer with half its weight and 500 on top.
        gm.ATTACH_PRICEP(1, 3000 / 2 + 500);
        Assert.Equal(1000f, trailers[1].GetComponent<Rigidbody>()!.Mass);
        gm.DETACH_PRICEP();
        Assert.False(GAME_MANAGER.PRICEP_MODE || trailers.Any(t => t.ActiveSelf) || gm.FARCOP.ActiveSelf);
        // A type that has no trailer only marks the mode.
        gm.ATTACH_PRICEP(5, 700);
        Assert.True(GAME_MANAGER.PRICEP_MODE);
        Assert.DoesNotContain(trailers, t => t.ActiveSelf);
    }

    [Fact]
    public void LogsComeOffLastFirstAndTheLastOneUnhitches()
    {
        Hitchable();
        // Loads as the player would: the count goes up, the trailer is hitched again at its new
        // weight, then the log at index count - 1 is shown.
        for (int i = 1; i <= 3; i++)
        {
            FP_CameraLook.ALL_COLLECT_LOGS = i;
            gm.ATTACH_PRICEP(0, 500 + i * 25);
            gm.ATTACH_LOGS(i - 1);
        }
        // After each call the count equals the index of the log just taken off, so log 2 goes
        // first and log 1 next, with the one below still showing.
        foreach (int left in new[] { 2, 1 })
        {
            gm.DETACH_LOGS();
            Assert.Equal(left, FP_CameraLook.ALL_COLLECT_LOGS);
            Assert.False(gm.LOGS_PRICEP[left].ActiveSelf);
            Assert.True(gm.LOGS_PRICEP[left - 1].ActiveSelf && GAME_MANAGER.PRICEP_MODE);
        }
        gm.DETACH_LOGS();
        Assert.Equal(0, FP_CameraLook.ALL_COLLECT_LOGS);
        Assert.False(GAME_MANAGER.PRICEP_MODE || trailers[0].ActiveSelf);
    }

    [Fact]
    public void UnloadingAllAtOnceClearsAScrapLoadWithNoLogAboard()
    {
        Hitchable();
        // Unloading with nothing aboard has to pass without hitching anything.
        gm.DETACH_LOGS_NOW();
        Assert.False(GAME_MANAGER.PRICEP_MODE);
        // The log count stays at zero, so the scrap count alone has to be enough for the unloading
        // to go ahead.
        FP_CameraLook.ALL_COLLECT_METAL = 1;
        gm.ATTACH_PRICEP(0, 500);
        gm.ATTACH_METALL(2);
        gm.DETACH_LOGS_NOW();
        Assert.False(GAME_MANAGER.PRICEP_MODE || gm.METALL3!.ActiveSelf);
        Assert.Equal(0, FP_CameraLook.ALL_COLLECT_METAL);
    }

    [Fact]
    public void ATrailerWithNoCargoWeightTakesSevenHundred()
    {
        Hitchable();
        var ld = Scene.CreateNode("Cargo").AddComponent<LIDERGRUZ_MANAGER>();
        var wheel = trailers[0].AddChild("Wheel").AddComponent<WheelCollider>();
        trailers[0]
            .AddComponent(
                new DVX_TruckTrailer
                {
                    wheelColliders = [wheel],
                    LD = ld,
                    IS_BOCHKA = true,
                }
            );
        // Hitching switches the trailer on with GRUZ_WEIGHT still unset, and the default is
        // written back to the company. The wheel's 538.46 is 700 / 1.3.
        gm.ATTACH_PRICEP(0, 500);
        Assert.Equal(DVX_TruckTrailer.DefaultCargoWeight, ld.GRUZ_WEIGHT);
        Assert.Equal(538.46f, wheel.Mass, 0.01f);
        Assert.Equal(0.3f, trailers[0].GetComponent<Rigidbody>()!.Drag, 0.001f);
    }

    [Fact]
    public void ATrailerBuiltBeforeTheCargoCompanyStillWeighsItsWheelsByTheHaul()
    {
        Hitchable();
        // The car and its trailers are built, switched on once, before the company's office is.
        trailers[1].SetActive(true);
        var wheel = trailers[1].AddChild("Wheel").AddComponent<WheelCollider>();
        trailers[1].AddComponent(new DVX_TruckTrailer { wheelColliders = [wheel] });
        trailers[1].SetActive(false);
        // The trailer is given no LD and was switched on before this company existed, so the haul
        // has to be picked up at hitching. The wheel's 1000 is 1300 / 1.3.
        Scene.CreateNode("Cargo").AddComponent(new LIDERGRUZ_MANAGER { GRUZ_WEIGHT = 1300, GRUZ_EXTREMEWEIGHT = true });
        gm.ATTACH_PRICEP(1, 1300 / 2 + 500);
        Assert.Equal(1000f, wheel.Mass, 0.01f);
        Assert.Equal(0.5f, trailers[1].GetComponent<Rigidbody>()!.Drag, 0.001f);
    }

    /// <summary>
    /// Opening is inclusive and closing exclusive: 8 is open, 21 is shut.
    /// </summary>
    [Theory]
    [InlineData(7.99f, false)]
    [InlineData(8f, true)]
    [InlineData(20.99f, true)]
    [InlineData(21f, false)]
    public void TheMarketServesFromEightToNine(float hour, bool open) => Assert.Equal(open, PRICEP_LOGIC.IsOpen(hour));

    PRICEP_LOGIC Market(int money)
    {
        Hitchable(money);
        var node = Scene.CreateNode("Market");
        // Held inactive while the buttons and labels are assigned, so that PRICEP_LOGIC finds them
        // in place when the node is switched on.
        node.SetActive(false);
        Button B(string name) => node.AddChild(name).AddComponent<Button>();
        var logic = node.AddComponent(
            new PRICEP_LOGIC
            {
                GM = gm,
                BUY_BTN = B("Buy"),
                TENT_BTN = B("Tent"),
                BUY_SKIN_BTN = B("Buy skin"),
                APPLY_SKIN_BTN = B("Apply skin"),
                NOMONEY_OBJ = node.AddChild("No money"),
                NO_MONEY_TENT = node.AddChild("No money for the tent"),
                MONEY_TXT = node.AddChild("Money").AddComponent<Label>(),
                TENT_COST_TXT = node.AddChild("Cost").AddComponent<Label>(),
            }
        );
        node.SetActive(true);
        return logic;
    }

    [Fact]
    public void ATrailerIsSoldOnlyForTheWholePriceAndOnlyOnce()
    {
        // One rouble short of the price that the second half pays in full.
        var logic = Market(44999);
        logic.SELECT_PRICEP(1);
        Assert.False(logic.BUY_BTN!.Interactable);
        Assert.True(logic.NOMONEY_OBJ!.ActiveSelf);
        // Called straight past the disabled button: the method itself has to refuse the sale.
        logic.BUY_PRICEP();
        Assert.Equal(0, Keys.ShortTrailer.Get());
        Assert.Equal(44999, Keys.PlayerMoney.Get());
        Assert.False(GamesServiceManager.Achievements.ContainsKey(PRICEP_LOGIC.TrailerAchievement));

        // A second market on a fresh hub, with exactly the price in hand, so the sale leaves zero
        // both in Keys and in the hub's static money.
        logic = Market(45000);
        logic.SELECT_PRICEP(1);
        Assert.True(logic.BUY_BTN!.Interactable);
        logic.BUY_PRICEP();
        Assert.Equal(1, Keys.ShortTrailer.Get());
        Assert.Equal(0, Keys.PlayerMoney.Get());
        Assert.Equal(0f, GAME_MANAGER.PLAYER_MONEY);
        Assert.True(GamesServiceManager.Achievements.ContainsKey(PRICEP_LOGIC.TrailerAchievement));
        // Owned, it can't be bought again, but takes a tent.
        logic.SELECT_PRICEP(1);
        Assert.False(logic.BUY_BTN.Interactable);
        Assert.True(logic.TENT_BTN!.Interactable);
    }

    [Fact]
    public void ABoughtTentIsOnlyFittedWhenApplied()
    {
        var logic = Market(10000);
        // The trailer and tent 0 are marked as owned before the selection, so the skins open on
        // tent 0.
        Keys.ShortTrailer.Set(1);
        Keys.ShortTentSkins[0].Set(1);
        logic.SELECT_PRICEP(1);
        logic.OPEN_SKINS();
        Assert.Equal(0, logic.TENT_INDEX);
        // Stepping back from 0 wraps round to 9, the last of ten tents; the two steps forward then
        // go 9, 0, 1.
        logic.PREV_SKIN();
        Assert.Equal(9, logic.TENT_INDEX);
        Assert.False(logic.BUY_SKIN_BTN!.Interactable);
        logic.NEXT_SKIN();
        logic.NEXT_SKIN();
        Assert.Equal(1, logic.TENT_INDEX);
        Assert.Equal("6000 Rub", logic.TENT_COST_TXT!.Text);
        // 10000 less 6000 leaves 4000. Buying marks tent 1 as owned but leaves the fitted tent at
        // 0 until APPLY_SKIN writes it, after which the apply button goes dead.
        logic.BUY_SKIN();
        Assert.Equal(1, Keys.ShortTentSkins[1].Get());
        Assert.Equal(4000, Keys.PlayerMoney.Get());
        Assert.Equal(0, Keys.CarLook.ShortTent.Get());
        Assert.Equal("Buyed", logic.TENT_COST_TXT.Text);
        Assert.True(logic.APPLY_SKIN_BTN!.Interactable);
        logic.APPLY_SKIN();
        Assert.Equal(1, Keys.CarLook.ShortTent.Get());
        Assert.False(logic.APPLY_SKIN_BTN.Interactable);
    }
}
