/*
 * Checks hub actions outside driving: the casino trip, the motel bill, the hat, the avatar and the
 * odometer. MakeHub builds the manager, and keys set in its callback are there when the hub reads
 * them. The tests then call a hub method and compare the static GAME_MANAGER fields with the
 * stored keys. Those statics outlive a test, so the shared collection keeps these tests from
 * running in parallel.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class ActivityAndLookTests : GameFixture
{
    [Fact]
    public void TheCasinoKeepsTheClockFuelAndNeedsAndLeavingTheHuntEndsIt()
    {
        Scenes.Register(new SceneDefinition(GAME_MANAGER.CasinoScene, 14, _ => { }));
        Scenes.Register(new SceneDefinition(GAME_MANAGER.LoadingScene, 1, _ => { }));
        var gm = MakeHub();
        GAME_MANAGER.FOOD_LEVEL = 0.4f;
        gm.ENTER_TO_CASINO();
        Assert.Equal(0.4f, Keys.Food.Get());
        Assert.NotEqual("", Keys.SaveStamp.Get());

        GAME_MANAGER.IN_HUNTING = true;
        gm.QUIT_OUT_HUNTING();
        Assert.False(GAME_MANAGER.IN_HUNTING);
    }

    [Fact]
    public void AMotelBillLargerThanTheMoneyLeavesNothing()
    {
        var gm = MakeHub(() => Keys.PlayerMoney.Set(300));
        // The bill exceeds the money by 200, yet both the live amount and the key must stop at 0,
        // not -200.
        gm.SLEEP_RASXOD = 500;
        gm.QUIT_SLEEP();
        Assert.Equal(0f, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal(0, Keys.PlayerMoney.Get());
        Assert.Equal(0, gm.SLEEP_RASXOD);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(3, 2)]
    public void OneHatOrNoneIsWorn(int stored, int shown)
    {
        // The key counts from one: 3 shows index 2, while 0 gives -1, which matches no index, so
        // all four hats stay hidden.
        var gm = MakeHub(() => Keys.PlayerHat.Set(stored));
        gm.HAT = [.. Enumerable.Range(0, 4).Select(i => new Node($"Hat {i}"))];
        gm.UPDATE_HAT();
        for (int i = 0; i < gm.HAT.Length; i++)
            Assert.Equal(i == shown, gm.HAT[i].ActiveSelf);
    }

    [Fact]
    public void AnOwnAvatarThatIsGoneFallsBackToTheFirstPicture()
    {
        var gm = MakeHub();
        // Avatar 0 with a path stands for the player's own picture; as no such file exists, the
        // call shows AVATARS[0], stores 1 and clears the path. The next call then moves on to
        // AVATARS[1].
        Keys.Avatar.Set(0);
        Keys.AvatarPath.Set(Path.Combine(Game.Platform.DataFolder.Path, "missing.png"));
        var first = new Texture("first", () => null!);
        gm.AVATARS = [first, new Texture("second", () => null!)];
        gm.UPD_AVATAR();
        Assert.Same(first, GAME_MANAGER.AVATAR_);
        Assert.Equal(1, Keys.Avatar.Get());
        Assert.Equal("", Keys.AvatarPath.Get());
        gm.UPD_AVATAR();
        Assert.Same(gm.AVATARS[1], GAME_MANAGER.AVATAR_);
    }

    [Fact]
    public void TheOdometerComesFromItsKeyAndAThousandKilometresEarnTheAward()
    {
        MakeHub(() => Keys.Odometer.Set(1500));
        Assert.Equal(1500, Game.Vehicle.CAR_INSIDE.ALL_KM);
        Assert.Equal(1, new Game.Platform.IntKey("EXPEDITOR").Get());
    }
}
