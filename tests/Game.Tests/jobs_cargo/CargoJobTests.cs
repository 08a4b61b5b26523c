/*
 * Exercises the cargo job from board to payout: reputation and board locks, taking and picking up
 * an offer, knocks to the load, the charge for a failure, and the separate load display that
 * missions use. An offer goes through Take, then PICKUP_GRUZ, then COMPLETE or CRASH_GRUZ, and
 * most tests enter that path part way by setting fields directly. IN_WORK_NOW, TIME_OUT, IN_CAR
 * and Time.Scale are static and outlive a test's scene. A test that starts work or loses a load
 * therefore sets what it depends on first and clears the work flag afterwards.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Game.Tests.Cargo;

[Collection("game")]
public sealed class CargoJobTests : GameFixture
{
    /// <summary>
    /// One step moves the rating by 0.1 and the result is held between 0.1 and 1. From 0.5, five
    /// steps up reach 1 and the sixth changes nothing; four down reach 0.1 and the fifth stays
    /// there. The 0.03 row takes no step, which shows that the lower limit applies to a change and
    /// not to a stored value being read.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, "Good")]
    [InlineData(0.5f, 2, "Reliable")]
    [InlineData(0.5f, 5, "Ideal")]
    [InlineData(0.5f, 6, "Ideal")]
    [InlineData(0.5f, -4, "Disgusting")]
    [InlineData(0.5f, -5, "Disgusting")]
    [InlineData(0.03f, 0, "Disgusting")]
    public void TheReputationMovesByTenthsWithinItsRange(float start, int steps, string label)
    {
        Keys.CargoRating.Set(start);
        for (int i = 0; i < Math.Abs(steps); i++)
            LIDERGRUZ_MANAGER.ChangeRating(Math.Sign(steps));
        Assert.Equal(label, LIDERGRUZ_MANAGER.Reputation(Keys.CargoRating.Get()).Label.En);
        Assert.InRange(Keys.CargoRating.Get(), steps == 0 ? start : 0.1f, 1f);
    }

    /// <summary>
    /// Level and licence are checked separately and the message names only what is lacking: level 1
    /// with licence 2 asks for the level, level 5 with licence 1 for the category, and level 1 with
    /// licence 1 for both. A null refusal means the board is open, as board 0 is even with no
    /// licence at level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, "Level 2 driving is required")]
    [InlineData(1, 1, 1, "Requires level 2 driving and category A (DRIVING SCHOOL)")]
    [InlineData(1, 1, 5, "Category A (DRIVING SCHOOL) is required")]
    [InlineData(3, 2, 30, null)]
    [InlineData(0, 0, 1, null)]
    public void ALockedBoardSaysWhatItNeeds(int category, int licence, int level, string? why)
    {
        // Both licences get the row's value, so a row needn't say which of them its board reads.
        Keys.LicenceA.Set(licence);
        Keys.LicenceB.Set(licence);
        GAME_MANAGER.PLAYER_LEVEL = level;
        Assert.Equal(why, LIDERGRUZ_MANAGER.Refusal(category)?.En);
    }

    /// <summary>An offer of a board at a middling reputation, every place's drop-off at the origin.</summary>
    static CargoOffer Rolled(CargoBoard board) =>
        CargoOffer.Roll(board, 3.5f, [.. Enumerable.Range(0, 11).Select(_ => (IReadOnlyList<System.Numerics.Vector3>)[default])]);

    [Fact]
    public void NoOfferIsTakenWhileAnotherHaulIsOnTheRoad()
    {
        var ld = Scene.CreateNode("Cargo").AddComponent(new LIDERGRUZ_MANAGER { CURRENT_CAT = 0 });
        var offer = Rolled(CargoCatalogue.Bulk);
        ld.Take(offer);
        Assert.Same(offer, ld.Offer);
        // The running haul is faked by its flag alone. The 12 and the false set below are marker
        // values, compared after PICKUP_GRUZ to show that it turned back before changing either.
        LIDERGRUZ_MANAGER.IN_WORK_NOW = true;
        LIDERGRUZ_MANAGER.RASXOD_FUEL = 12;
        ld.NEED_GENERATE = false;
        ld.PICKUP_GRUZ();
        // The running haul keeps its fuel count and the boards stay as dealt.
        Assert.Equal(12, LIDERGRUZ_MANAGER.RASXOD_FUEL);
        Assert.False(ld.NEED_GENERATE);
        LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
    }

    [Fact]
    public void AHaulLeftLateByQuittingDoesNotMakeTheNextWorldsHaulLate()
    {
        LIDERGRUZ_MANAGER.TIME_OUT = true;
        // Nothing but adding a new manager stands between the true above and the false below, so
        // the static flag has to be cleared as the component is added. Otherwise the late flag
        // would go into the next settlement and cost a fine.
        Scene.CreateNode("Cargo").AddComponent(new LIDERGRUZ_MANAGER());
        Assert.False(LIDERGRUZ_MANAGER.TIME_OUT);
        Assert.Equal(0, CargoPayout.Settle(1000, 1f, LIDERGRUZ_MANAGER.TIME_OUT, false, true, false).LateFine);
    }

    [Fact]
    public void ACardOfALockedBoardIsNotTaken()
    {
        // Category 1 wants both level 2 and the licence, so this player fails on both counts.
        Keys.LicenceA.Set(0);
        GAME_MANAGER.PLAYER_LEVEL = 1;
        var ld = Scene.CreateNode("Cargo").AddComponent(new LIDERGRUZ_MANAGER { CURRENT_CAT = 1 });
        var offer = Rolled(CargoCatalogue.Building);
        ld.Take(offer);
        Assert.Null(ld.Offer);
        // Take kept nothing, so the pickup runs with a null offer and has to return without
        // setting the work flag.
        ld.PICKUP_GRUZ();
        Assert.False(LIDERGRUZ_MANAGER.IN_WORK_NOW);
    }

    [Fact]
    public void AHitAtRestOrOnFootLeavesAFiniteHealthOfZeroOrMore()
    {
        // With power and speed both zero, any ratio of the two would be 0 / 0, which in floating
        // point gives NaN and not an exception. A NaN health would then spoil the comparisons made
        // with it.
        Assert.True(float.IsFinite(LIDER_GRUZ_CONTROL.Loss(0, 40, 0, 6)));
        Assert.Equal(0f, LIDER_GRUZ_CONTROL.Loss(0, 40, 0, 6));
        // The worked knock: power 3, fragility 40, 60 km/h.
        Assert.InRange(LIDER_GRUZ_CONTROL.Loss(3, 40, 60, 12), 0.266f, 0.268f);
        // Halving the last argument from 12 to 6 doubles the loss, from about 0.267 to about
        // 0.533.
        Assert.InRange(LIDER_GRUZ_CONTROL.Loss(3, 40, 60, 6), 0.532f, 0.534f);
        // Speeds of 1 and 0.2 cost the same, so a crawl is lifted to a common floor before it
        // enters the formula.
        Assert.Equal(LIDER_GRUZ_CONTROL.Loss(3, 40, 1, 6), LIDER_GRUZ_CONTROL.Loss(3, 40, 0.2f, 6));

        // Dangerous goods emptied on foot are not lost, and don't burn; lost from the car, they do.
        int fires = 0;
        var ld = Scene.CreateNode("Cargo").AddComponent(new LIDERGRUZ_MANAGER { GRUZ_EXTREMEDANGER = true });
        // Each call builds a new display, because the first one's health is used up before the
        // second half of the test. The fire is a factory delegate, so counting its calls tells
        // whether a fire was made.
        LIDER_GRUZ_CONTROL Display() =>
            Scene
                .CreateNode("Haul")
                .AddComponent(
                    new LIDER_GRUZ_CONTROL
                    {
                        GRUZ_XRUPK = 90,
                        LDMANAGER = ld,
                        GRUZ_OBJ = Scene.CreateNode("Load"),
                        FIRE_OBJ = () =>
                        {
                            fires++;
                            return Scene.CreateNode("Fire");
                        },
                    }
                );
        var display = Display();
        LIDERGRUZ_MANAGER.IN_WORK_NOW = true;
        GAME_MANAGER.IN_CAR = false;
        GAME_MANAGER.SPEED_ = 0;
        display.DAMAGE(40);
        Assert.Equal(0f, display.GRUZ_HEALTH);
        Assert.False(display.DAMAGED);
        Assert.Equal(0, fires);
        GAME_MANAGER.IN_CAR = true;
        var lost = Display();
        lost.DAMAGE(40);
        Assert.True(lost.DAMAGED);
        Assert.Equal(1, fires);
        LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
        // The time scale belongs to the whole engine, so it is set back to normal in case losing
        // the load changed it.
        Time.Scale = 1;
    }

    [Fact]
    public void TheLastChanceHoldsOneKnockAndTheNextLosesTheCargo()
    {
        var display = Scene.CreateNode("Haul").AddComponent(new LIDER_GRUZ_CONTROL { GRUZ_XRUPK = 90 });
        LIDERGRUZ_MANAGER.IN_WORK_NOW = true;
        GAME_MANAGER.IN_CAR = true;
        // A knock of 40 would empty this load, but the skill stops the first one at 0.01. The
        // second starts from 0.01 with the chance spent, so health goes to 0 and the load counts
        // as lost.
        display.LAST_CHANCE_SKILL = 1;
        display.DAMAGE(40);
        Assert.Equal(0.01f, display.GRUZ_HEALTH);
        Assert.False(display.DAMAGED);
        display.DAMAGE(40);
        Assert.True(display.DAMAGED);
        Assert.Equal(0f, display.GRUZ_HEALTH);
        LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
        Time.Scale = 1;
    }

    [Fact]
    public void ALostCargoIsNotPaidAsDelivered()
    {
        var gm = MakeHub();
        var ld = Scene.CreateNode("Cargo").AddComponent(new LIDERGRUZ_MANAGER());
        // The hub's LD is the load display, while the local ld is the job manager. COMPLETE has to
        // learn of the loss through the hub, since nothing on the manager itself records it here.
        gm.LD = Scene.CreateNode("Haul").AddComponent(new LIDER_GRUZ_CONTROL());
        // The world greys: the cargo is lost while the car rolls into the zone.
        gm.LD.CRASH_NOW();
        LIDERGRUZ_MANAGER.IN_WORK_NOW = true;
        ld.GRUZ_AWARD = 9000;
        ld.COMPLETE();
        // COMPLETE turns back without ending the job: the work flag stays up and the delivered
        // count stays at 0, although an award of 9000 was set.
        Assert.True(LIDERGRUZ_MANAGER.IN_WORK_NOW);
        Assert.Equal(0, Keys.CargoDelivered.Get());
        LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
        Time.Scale = 1;
    }

    [Fact]
    public void FailuresChargeTheirShareAndNeverTakeTheWalletBelowZero()
    {
        MakeHub(() => Keys.PlayerMoney.Set(500));
        var ld = Scene.CreateNode("Cargo").AddComponent(new LIDERGRUZ_MANAGER { GRUZ_AWARD = 9000 });
        Keys.CargoRating.Set(0.5f);
        LIDERGRUZ_MANAGER.IN_WORK_NOW = true;
        // Giving up costs a tenth of the award, 9000 / 10 = 900. The wallet holds 500, so it stops
        // at 0 while ALL_SHTRAF still reports the full 900. The rating drops one step, from 0.5 to
        // 0.4.
        ld.CRASH_GRUZ(true);
        Assert.Equal(900, ld.ALL_SHTRAF);
        Assert.Equal(0, Keys.PlayerMoney.Get());
        Assert.Equal(1, Keys.CargoFailed.Get());
        Assert.Equal(0.4f, Keys.CargoRating.Get(), 3);
        Assert.False(LIDERGRUZ_MANAGER.IN_WORK_NOW);
        // A haul that was not given up is charged in two parts, a third and an eighth of the
        // award: 9000 / 3 = 3000 and 9000 / 8 = 1125.
        Assert.Equal(new CargoCharge(3000, 1125), CargoPayout.Charge(9000, givenUp: false));
        Time.Scale = 1;
    }

    [Fact]
    public void TheMissionDisplayShowsANewLoadWhole()
    {
        var gm = MakeHub();
        var ui = Scene.CreateNode("Load").AddComponent(new GRUZ_CONTROL_MISSION());
        ui.SLIDER = Scene.CreateNode("Bar").AddComponent(new Engine.UI.Image());
        gm.GRUZ_CONTROL_MISSION_UI = ui;
        // Health and the bar's fill are separate values, so both start stale at 0.3 and the reset
        // has to reach each of them.
        ui.HEALTH = 0.3f;
        ui.SLIDER.FillAmount = 0.3f;
        gm.ENABLE_GRUZ_CONTROL_FOR_MISSION(null);
        Assert.Equal(1f, ui.HEALTH);
        Assert.Equal(1f, ui.SLIDER.FillAmount);
    }

    [Fact]
    public void AMissionLoadRidesOnItsTrailerAndAWaterTankHasNoDisplay()
    {
        var gm = MakeHub();
        var car = Scene.CreateNode("Car");
        car.AddComponent<Rigidbody>();
        var trailers = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            trailers[i] = car.AddChild("Trailer " + i);
            trailers[i].AddComponent<Rigidbody>();
            trailers[i].AddComponent(new Game.Vehicle.DVX_TruckTrailer { LOAD_POINT = trailers[i].AddChild("Bed") });
            // The trailers start hidden, so the one found active later is the one the step chose:
            // DLINOMER shows the second, BOCHKA the third.
            trailers[i].SetActive(false);
        }
        (gm.PRICEP_OBJ1, gm.PRICEP_OBJ2, gm.PRICEP_OBJ3) = (trailers[0], trailers[1], trailers[2]);
        var ui = Scene.CreateNode("Load").AddComponent(new GRUZ_CONTROL_MISSION());
        ui.Node.SetActive(false);
        gm.GRUZ_CONTROL_MISSION_UI = ui;
        // CLEAN removes loads by this tag. The new crate carries the same tag, so the sweep must
        // take the earlier load and spare the one being attached.
        var earlier = Scene.CreateNode("Earlier load");
        earlier.Tag = "GRUZ";
        // An offset with three different non-zero parts shows that the crate keeps its local
        // position when it is moved under the trailer's bed.
        var at = new System.Numerics.Vector3(0.2f, 0.4f, -0.3f);
        Node Crate()
        {
            var n = Scene.CreateNode("Crate");
            n.Tag = "GRUZ";
            n.LocalPosition = at;
            return n;
        }

        Scene
            .CreateNode("Step")
            .AddComponent(
                new ATTACH_GRUZ
                {
                    DLINOMER = true,
                    CLEAN = true,
                    GRUZ = Crate,
                }
            );
        Assert.True(trailers[1].ActiveSelf);
        Assert.True(GAME_MANAGER.PRICEP_MODE);
        Frames(1);
        Assert.True(earlier.IsDestroyed);
        Assert.Equal(350f, trailers[1].GetComponent<Rigidbody>()!.Mass);
        var load = ui.GRUZ_!;
        Assert.Same(trailers[1].GetComponent<Game.Vehicle.DVX_TruckTrailer>()!.LOAD_POINT, load.Parent);
        Assert.Equal(at, load.LocalPosition);
        Assert.True(ui.Node.ActiveSelf && ui.HEALTH == 1);

        // Completing undoes the whole attachment: the load is destroyed, trailer mode ends and the
        // display hides, which leaves a clean start for the water tank below.
        ui.COMPLETE_GRUZ();
        Frames(1);
        Assert.True(load.IsDestroyed && !GAME_MANAGER.PRICEP_MODE && !ui.Node.ActiveSelf);
        Scene.CreateNode("Water").AddComponent(new ATTACH_GRUZ { BOCHKA = true, GRUZ = Crate });
        Assert.True(trailers[2].ActiveSelf);
        Assert.Equal(400f, trailers[2].GetComponent<Rigidbody>()!.Mass);
        Assert.False(ui.Node.ActiveSelf);
    }
}
