/*
 * Covers the sawmill's log orders and how they get along with the other delivery jobs. Creating an
 * order shows the sawmill point and adds a job task; cancelling, closing the sale panel or picking
 * up a cargo job takes both away again. The order screen counts down the day's allowance, while
 * the logs in hand, the work flag and the greenhouse flag are static and are cleared by the tests
 * that set them.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Player;

namespace VezRanger.Game.Tests.Cargo;

[Collection("game")]
public sealed class ForestryTests : GameFixture
{
    /// <summary>
    /// Both ends are shut: 7.0 and 16.0 exactly are refused, while 7.02 and 15.98 are accepted.
    /// </summary>
    [Theory]
    [InlineData(7.0f, false)]
    [InlineData(7.02f, true)]
    [InlineData(15.98f, true)]
    [InlineData(16.0f, false)]
    public void OrdersAreTakenOnlyInsideTheWorkingHours(float hour, bool open) => Assert.Equal(open, LESPROMXOZ_LOGIC.WorkingHours(hour));

    /// <summary>
    /// Russian needs three word forms here, for 0, for 1 and for 2 or 3, where English needs two.
    /// The counter starts at 3 and only falls, so the rows stop there.
    /// </summary>
    [Theory]
    [InlineData(0, "0 доставок", "0 deliveries")]
    [InlineData(1, "1 доставка", "1 delivery")]
    [InlineData(2, "2 доставки", "2 deliveries")]
    [InlineData(3, "3 доставки", "3 deliveries")]
    public void TheCounterTakesTheWordOfItsNumber(int left, string ru, string en)
    {
        GAME_MANAGER.LANGUAGE = 1;
        Assert.Equal(ru, LESPROMXOZ_LOGIC.LeftText(left));
        GAME_MANAGER.LANGUAGE = 0;
        Assert.Equal(en, LESPROMXOZ_LOGIC.LeftText(left));
    }

    (GAME_MANAGER Gm, LESPROMXOZ_LOGIC Screen) OrderScreen()
    {
        var gm = MakeHub();
        gm.LESPROMXOZ_POINT = Scene.CreateNode("Sawmill point");
        gm.LESPROMXOZ_POINT.SetActive(false);
        var node = Scene.CreateNode("Sawmill screen");
        // The node stays off while the component is added and its fields are filled. Turning it on
        // at the end then runs the screen's start-up with the hub and labels in place, which is
        // why the counter already reads 3 before any call.
        node.SetActive(false);
        var screen = node.AddComponent(
            new LESPROMXOZ_LOGIC
            {
                GM = gm,
                CREATE_ORDER_BTN = Scene.CreateNode("Order").AddComponent(new Button()),
                LIMIT_TXT = Scene.CreateNode("Left").AddComponent(new Label()),
                LIMIT_OBJ = Scene.CreateNode("Limit"),
                AVA_OBJ = Scene.CreateNode("Available"),
                ORDER_CREATED_OBJ = Scene.CreateNode("Created"),
                CANCEL_BTN = Scene.CreateNode("Cancel"),
                TIME_OBJ = Scene.CreateNode("Hours"),
            }
        );
        node.SetActive(true);
        return (gm, screen);
    }

    static int JobTasks(GAME_MANAGER gm) => gm.Tasks.Count(t => t.TYPE == TaskKind.Job);

    [Fact]
    public void ThreeOrdersADayAndACancelledOneIsNotGivenBack()
    {
        var (gm, screen) = OrderScreen();
        Assert.Equal("3 deliveries", screen.LIMIT_TXT!.Text);
        screen.CREATE_ORDER_LESPROMXOZ();
        Assert.True(gm.LESPROMXOZ_POINT!.ActiveSelf);
        Assert.Equal(1, JobTasks(gm));
        Assert.Equal("2 deliveries", screen.LIMIT_TXT.Text);
        // An order is charged to the day when it is created, not when it is finished. Cancelling
        // removes the point and the task but leaves the count at 2.
        screen.CANCEL();
        Assert.False(gm.LESPROMXOZ_POINT.ActiveSelf);
        Assert.Equal(0, JobTasks(gm));
        Assert.Equal(2, screen.LEFT_DELIVERY);
        screen.CREATE_ORDER_LESPROMXOZ();
        screen.CANCEL();
        screen.CREATE_ORDER_LESPROMXOZ();
        Assert.Equal("0 deliveries", screen.LIMIT_TXT.Text);
        screen.CANCEL();
        // The day's orders are used up: the button is dimmed and the limit notice shows.
        Assert.False(screen.CREATE_ORDER_BTN!.Interactable);
        Assert.True(screen.LIMIT_OBJ!.ActiveSelf);
        // The button is bypassed here: the method has to refuse by itself, or the count would go
        // to -1 and the point would show.
        screen.CREATE_ORDER_LESPROMXOZ();
        Assert.False(gm.LESPROMXOZ_POINT.ActiveSelf);
        Assert.Equal(0, screen.LEFT_DELIVERY);
    }

    /// <summary>
    /// Money is logs times price, and experience is money divided by the divisor with the fraction
    /// dropped: 20000 / 800 = 25, 1800 / 999 gives 1 and 2399 / 700 gives 3.
    /// </summary>
    [Theory]
    [InlineData(10, 2000, 800, 20000, 25f)]
    [InlineData(1, 1800, 999, 1800, 1f)]
    [InlineData(1, 2399, 700, 2399, 3f)]
    public void ASalePaysPerLogAndGivesAWholeShareOfExperience(int logs, int price, int divisor, int money, float xp) =>
        Assert.Equal((money, xp), LESPROMXOZ_COMPLETE.Sale(logs, price, divisor));

    [Fact]
    public void ATreeGivesLogsByTheLumberjackSkill()
    {
        // The number of logs is random, so the results of 300 tries per level are gathered in sets
        // and compared whole. An extra number fails the test as surely as an absent one.
        var seen = new[] { new HashSet<int>(), new HashSet<int>(), new HashSet<int>() };
        for (int i = 0; i < 300; i++)
        for (int level = 0; level < 3; level++)
            seen[level].Add(Log_OBJ.Logs(level));
        Assert.Equal([1], seen[0]);
        Assert.Equal([1, 2], seen[1].Order());
        Assert.Equal([2, 3], seen[2].Order());
    }

    [Fact]
    public void TheHundredthSaleEarnsTheAwardAndTheSaleEndsTheOrderWithoutACancellation()
    {
        var (gm, screen) = OrderScreen();
        screen.CREATE_ORDER_LESPROMXOZ();
        // One sale short of the award: turning the panel on makes the sale, which brings the count
        // to 100 and sets the award to 1, waiting to be collected.
        Keys.SawmillSales.Set(99);
        FP_CameraLook.ALL_COLLECT_LOGS = 2;
        var panel = Scene.CreateNode("Sale");
        panel.SetActive(false);
        var sale = panel.AddComponent(new LESPROMXOZ_COMPLETE { GM = gm });
        panel.SetActive(true);
        Assert.Equal(100, Keys.SawmillSales.Get());
        Assert.Equal(1, Keys.LumberjackAward.Get());
        // Two logs at 1800 to 2399 each give 3600 to 4798.
        Assert.InRange(sale.ALL_MONEY, 3600, 4798);
        sale.CLOSE_();
        Assert.False(gm.LESPROMXOZ_POINT!.ActiveSelf);
        Assert.Equal(0, JobTasks(gm));
        Assert.Equal(0, FP_CameraLook.ALL_COLLECT_LOGS);
        // The wallet holds exactly the sale's money, so the sale is paid once and nothing is taken
        // for ending the order.
        Assert.Equal(sale.ALL_MONEY, Keys.PlayerMoney.Get());
        // An award already collected is never set back to waiting.
        Keys.LumberjackAward.Set(2);
        FP_CameraLook.ALL_COLLECT_LOGS = 1;
        panel.SetActive(true);
        Assert.Equal(2, Keys.LumberjackAward.Get());
        FP_CameraLook.ALL_COLLECT_LOGS = 0;
    }

    [Fact]
    public void TheCompanyAppLeavesAGreenhouseDeliveryAlone()
    {
        MakeHub(() => Keys.PlayerMoney.Set(5000));
        var ld = Scene.CreateNode("Cargo").AddComponent(new LIDERGRUZ_MANAGER { GRUZ_AWARD = 9000, GRUZ_NAME_TXT = "Sand (400 kg)" });
        var app = Scene.CreateNode("App").AddComponent(new LIDER_GRUZ_APP { LD = ld, CURRENT_GRUZ_ACTIVE_OBJ = Scene.CreateNode("Job") });
        // The greenhouse job raises the same work flag as a cargo haul, so only the second flag
        // tells them apart. The award of 9000 is there so that a wrongly charged cancellation
        // would show in the wallet.
        LIDERGRUZ_MANAGER.IN_WORK_NOW = GREENHOUSE_LOGIC.GREENHOUSE_GRUZ = true;
        try
        {
            app.Refresh();
            Assert.False(app.CURRENT_GRUZ_ACTIVE_OBJ!.ActiveSelf);
            app.ACCEPT_CANCEL();
            Assert.Equal(5000, Keys.PlayerMoney.Get());
            Assert.Equal(0, Keys.CargoFailed.Get());
            Assert.True(LIDERGRUZ_MANAGER.IN_WORK_NOW);
        }
        finally
        {
            LIDERGRUZ_MANAGER.IN_WORK_NOW = GREENHOUSE_LOGIC.GREENHOUSE_GRUZ = false;
            Time.Scale = 1;
        }
    }

    [Fact]
    public void TakingACargoJobEndsAnOpenLogOrderWithItsTask()
    {
        var (gm, screen) = OrderScreen();
        screen.CREATE_ORDER_LESPROMXOZ();
        var ld = Scene.CreateNode("Cargo").AddComponent(new LIDERGRUZ_MANAGER());
        // Roll needs positions for all 11 places, and PointPositions reads them from these nodes,
        // so they must be set before the offer is rolled.
        ld.Gruz_Point_DIST_CHECK = [.. Enumerable.Range(0, 11).Select(i => new[] { Scene.CreateNode("Drop-off " + i) })];
        ld.Take(CargoOffer.Roll(CargoCatalogue.Bulk, 3.5f, ld.PointPositions()));
        try
        {
            // One job task exists both before and after the pickup, so the count alone can't show
            // the swap; the hidden sawmill point does.
            ld.PICKUP_GRUZ();
            Assert.True(LIDERGRUZ_MANAGER.IN_WORK_NOW);
            Assert.False(gm.LESPROMXOZ_POINT!.ActiveSelf);
            // Only the delivery's own task is left on the line.
            Assert.Equal(1, JobTasks(gm));
        }
        finally
        {
            LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
            Time.Scale = 1;
        }
    }
}
