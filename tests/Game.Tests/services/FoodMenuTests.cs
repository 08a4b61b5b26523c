using VezRanger.Content.Services;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.TownServices;

[Collection("game")]
public sealed class FoodMenuTests : GameFixture
{
    [Fact]
    public void ADishLeavesAWholeNumberOfRoublesInTheWallet()
    {
        var gm = MakeHub(() => Keys.PlayerMoney.Set(5000));
        var menu = FoodScreen.Build(Scene, gm);
        gm.FOOD_UI!.SetActive(true);
        Frames(1);
        // Litres at the pump leave kopecks in the wallet; the till here keeps none.
        GAME_MANAGER.PLAYER_MONEY = 5000.75f;
        menu.BUY();
        Assert.Equal(5000 - menu.COST, Keys.PlayerMoney.Get());
        Assert.Equal(Keys.PlayerMoney.Get(), GAME_MANAGER.PLAYER_MONEY);
    }
}
