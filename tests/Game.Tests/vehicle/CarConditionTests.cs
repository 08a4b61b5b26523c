/*
 * Checks how wear and repair act on the car. The levels are statics on GAME_MANAGER, with 1 for
 * sound and lower values for worn; a test sets one, calls the matching DAMAGE_ or RESTORE_ method
 * of CAR_GROUND_FX, and reads the result on the controller, the materials or the saved keys. The
 * constructor puts both components on one node for each test.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the levels and
/// GAME_MANAGER.DVX_CAR are static.
/// </summary>
[Collection("game")]
public sealed class CarConditionTests : GameFixture
{
    readonly DVX_CarController car;
    readonly CAR_GROUND_FX condition;

    public CarConditionTests()
    {
        var gm = MakeHub();
        var node = Scene.CreateNode("Car");
        // One controller is registered both on the hub and in the static, so code that reaches the
        // car by either way finds the same object.
        gm.DVX_ = GAME_MANAGER.DVX_CAR = car = node.AddComponent(new DVX_CarController());
        condition = node.AddComponent<CAR_GROUND_FX>();
        GAME_MANAGER.PRIVOD_ = 0;
        GAME_MANAGER.ENGINE_LEVEL = 1f;
    }

    /// <summary>
    /// The lower edge belongs to the better band: 0.3 is still band 1 and 0.29 is band 2, 0.15 is
    /// still band 2 and 0.149 is band 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.49f, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.29f, 2)]
    [InlineData(0.15f, 2)]
    [InlineData(0.149f, 3)]
    public void WearFallsInItsBand(float level, int band) => Assert.Equal(band, CAR_GROUND_FX.Band(level));

    /// <summary>The engine dies, standing at a top speed of 0, and is repaired.</summary>
    void KillAndRepairTheEngine()
    {
        // 0.01 stops the engine outright, while 0.1, which is in the same band 3, still leaves a
        // top speed, as the low range test below shows.
        GAME_MANAGER.ENGINE_LEVEL = 0.01f;
        condition.DAMAGE_ENGINE();
        Assert.Equal(0f, car.maxspeed);
        GAME_MANAGER.ENGINE_LEVEL = 1f;
        // The level is raised first, as both calls work from it: the damage is worked out again
        // for a sound engine, then the repair is applied.
        condition.DAMAGE_ENGINE();
        condition.RESTORE_ENGINE();
    }

    [Fact]
    public void ARepairedDeadEngineGetsItsTopSpeedBackWhenLowRangeIsLeft()
    {
        KillAndRepairTheEngine();
        // DOWNSHIFT_ toggles, so two calls enter and leave low range. A top speed of 0 remembered
        // from the dead engine would come back here instead of 75.
        car.DOWNSHIFT_();
        car.DOWNSHIFT_();
        Assert.Equal(75f, car.maxspeed);
        Assert.Equal(1000f, car.engineTorque);
    }

    [Fact]
    public void AnEngineThatDiesAndIsRepairedInLowRangePullsAtTheRangesLimit()
    {
        // The level is still 1 here, so this call puts the sound engine's figures in place before
        // low range is entered.
        condition.DAMAGE_ENGINE();
        car.DOWNSHIFT_();
        KillAndRepairTheEngine();
        // The repair must not lift the range's limit of 36; the sound engine's 75 returns once the
        // second toggle leaves the range.
        Assert.Equal(36f, car.maxspeed);
        car.DOWNSHIFT_();
        Assert.Equal(75f, car.maxspeed);
    }

    [Fact]
    public void EngineDamageInLowRangeCountsOnceTheRangeIsLeft()
    {
        condition.DAMAGE_ENGINE();
        car.DOWNSHIFT_();
        Assert.Equal(36f, car.maxspeed);
        // In low range the damage shows in the torque, 5 times 909.0909, while the speed stays at
        // the limit of 36. Leaving the range brings out the damaged engine's own figures: 60, and
        // 909.0909, which is 1000 / 1.1.
        GAME_MANAGER.ENGINE_LEVEL = 0.1f;
        condition.DAMAGE_ENGINE();
        Assert.Equal(36f, car.maxspeed);
        Assert.Equal(5f * 909.0909f, car.engineTorque, 0.01f);
        car.DOWNSHIFT_();
        Assert.Equal(60f, car.maxspeed);
        Assert.Equal(909.0909f, car.engineTorque, 0.01f);
    }

    [Fact]
    public void ARepairedEngineSmokesAgainWhenItFailsAgain()
    {
        condition.ENGINE_SMOKE = Scene.CreateNode("Engine smoke").AddComponent<ParticleSystem>();
        GAME_MANAGER.ENGINE_LEVEL = 0.1f;
        condition.ENGINE_SMOKE_();
        Assert.True(condition.EngineSmoking);
        GAME_MANAGER.ENGINE_LEVEL = 1f;
        condition.RESTORE_ENGINE();
        Assert.False(condition.EngineSmoking);
        GAME_MANAGER.ENGINE_LEVEL = 0.1f;
        condition.ENGINE_SMOKE_();
        Assert.True(condition.EngineSmoking);
        // The flag alone would not prove visible smoke: after a repair the particle system must
        // emit again, on a node that is active.
        Assert.True(condition.ENGINE_SMOKE.Emitting && condition.ENGINE_SMOKE.Node.ActiveInHierarchy);
    }

    [Fact]
    public void ARepairedSuspensionGetsNewSprings()
    {
        car.COM = Scene.CreateNode("Centre of mass");
        car.wheels =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(_ => Scene.CreateNode("Wheel"))
                .Select(n => n.AddComponent(new DVX_WheelCollider { carController = car, Wheel = n.AddComponent<WheelCollider>() })),
        ];
        // The call at level 1 gives the reference spring. The worn spring must differ from it, and
        // after the repair all four wheels must match it again.
        GAME_MANAGER.SUSPENSION_LEVEL = 1f;
        condition.DAMAGE_SUSPENSION();
        var sound = car.wheels[0].Wheel.SuspensionSpring;
        GAME_MANAGER.SUSPENSION_LEVEL = 0.1f;
        condition.DAMAGE_SUSPENSION();
        Assert.NotEqual(sound, car.wheels[0].Wheel.SuspensionSpring);
        GAME_MANAGER.SUSPENSION_LEVEL = 1f;
        condition.RESTORE_SUSPENSION();
        Assert.All(car.wheels, w => Assert.Equal(sound, w.Wheel.SuspensionSpring));
    }

    /// <summary>
    /// Heights of 0, 0.005 and below zero are too small to divide by and give a gauge of 1. The
    /// centimetres must stay finite and at least 1 in each row, 0.5 included.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.005f, 1f)]
    [InlineData(-0.2f, 1f)]
    [InlineData(0.5f, 0.6f)]
    public void TheRaisedWaterGaugeNeverDividesByAZeroHeight(float carHeight, float level)
    {
        var (gauge, cm) = CAR_GROUND_FX.WaterGauge(carHeight, zoneSurface: 0.4f);
        Assert.Equal(level, gauge, 0.001f);
        Assert.True(float.IsFinite(cm) && cm >= 1f);
    }

    [Fact]
    public void TheExpeditionsBrokenGlassLeavesTheTownCarsKey()
    {
        Keys.GlassLevel.Set(true);
        // On the expedition the break changes the GLASS_LEVEL flag in memory but not the saved
        // key, so the two differ at the end.
        GAME_MANAGER.IN_CLIMBING = true;
        condition.CRASH_GLASS_();
        GAME_MANAGER.IN_CLIMBING = false;
        Assert.True(Keys.GlassLevel.Get());
        Assert.False(GAME_MANAGER.GLASS_LEVEL);
    }

    [Fact]
    public void SmashedHeadlightsGoDarkAndShowBrokenGlassUntilRepaired()
    {
        // The two textures have the same contents; Assert.Same tells them apart by instance.
        var whole = new Texture("whole", () => new TextureData(1, 1, new byte[4]));
        var smashed = new Texture("smashed", () => new TextureData(1, 1, new byte[4]));
        condition.GLASS_MAT = new Material("lamp glass", Rgba.White);
        condition.GLASS_NORM_TEX = whole;
        condition.GLASS_DAMAGED_TEX = smashed;
        GAME_MANAGER.LIGHTS_LEVEL = true;
        Keys.LightsLevel.Set(true);
        // Both beams start lit, so the asserts show that the damage itself switches them off,
        // along with the flag and the key.
        car.lowBeamHeadLightsOn = car.highBeamHeadLightsOn = true;

        condition.DAMAGE_LIGHTS();
        Assert.False(GAME_MANAGER.LIGHTS_LEVEL || Keys.LightsLevel.Get());
        Assert.False(car.lowBeamHeadLightsOn || car.highBeamHeadLightsOn);
        Assert.Same(smashed, condition.GLASS_MAT.Texture);

        condition.RESTORE_LIGHTS();
        Assert.Same(whole, condition.GLASS_MAT.Texture);
    }

    [Fact]
    public void TheCrackedWindscreenShowsAndARepairHidesIt()
    {
        condition.CRASH_GLASS_OBJ = Scene.CreateNode("Cracks");
        GAME_MANAGER.GLASS_LEVEL = true;
        condition.CRASH_GLASS_();
        Assert.True(condition.CRASH_GLASS_OBJ.ActiveSelf);
        condition.RESTORE_GLASS();
        Assert.False(condition.CRASH_GLASS_OBJ.ActiveSelf);
    }

    /// <summary>
    /// Without a saved capacity the size is 56, which cuts the 62 in the tank down to 56. With 56
    /// saved and 24 added the size is 80, and the 62 stays.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 56f)]
    [InlineData(true, 24f, 80f)]
    public void TheTankHoldsNoMoreThanItsSize(bool keyed, float added, float size)
    {
        if (keyed)
            Keys.FuelCapacity.Set(56f);
        Keys.FuelCapacityAdd.Set(added);
        car.fuelTank = 62f;
        car.UPDATE_FUEL_CAPACITY();
        Assert.Equal(size, car.fuelTankCapacity);
        Assert.Equal(MathF.Min(62f, size), car.fuelTank);
    }

    /// <summary>
    /// 0.49, just under the first wear edge of 0.5, is enough to disable the button.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.49f, false)]
    public void WornBrakesTakeTheHandbrakeButtonAway(float level, bool works)
    {
        condition.HB_BUTTOn = Scene.CreateNode("Handbrake").AddComponent<Engine.UI.HoldButton>();
        GAME_MANAGER.BRAKES_LEVEL = level;
        condition.DAMAGE_BRAKES();
        Assert.Equal(works, condition.HB_BUTTOn.Interactable);
    }
}
