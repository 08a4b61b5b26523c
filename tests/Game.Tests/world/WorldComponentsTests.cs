/*
 * Checks small world components in two ways: pure functions are called with worked numbers, and
 * components are put on nodes in a test scene, run for a number of frames and then read. Both
 * classes belong to the "game" collection, so xUnit does not run them in parallel with each other,
 * which matters because they write static state such as GAME_MANAGER and Time.Scale. The sky tests
 * share a scene built in their constructor, while the others build their own.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

[Collection("game")]
public sealed class WorldComponentsTests : GameFixture
{
    /// <summary>
    /// The minute hand turns 6 degrees a minute and the hour hand 30 an hour plus half a degree a
    /// minute. At 13:45 that is 45 * 6 = 270 and 390 + 22.5 = 412.5, left above 360 on purpose.
    /// </summary>
    [Theory]
    [InlineData(13, 45, 270f, 412.5f)]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(23, 59, 354f, 719.5f)]
    public void ClockHandsTurnWithTheTimeAndTheHourHandIsNotReducedToTwelve(int hour, int minutes, float minuteHand, float hourHand) =>
        Assert.Equal((minuteHand, hourHand), Clock.HandAngles(hour, minutes));

    /// <summary>
    /// The limit itself still gives no blur: 40 yields 0, while 40.01 already yields 0.5714.
    /// Results are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f)]
    [InlineData(40.01f, 0.5714f)]
    [InlineData(70f, 1.5714f)]
    public void TheSpeedBlurJumpsInAboveFortyAndGrowsWithTheSquare(float speed, float strength) =>
        Assert.Equal(strength, CoolMotionBlur.StrengthAt(speed), 3);

    [Fact]
    public void ABlinkerShowsHalfOfEachBeatAndHidesItselfAfterFiveSeconds()
    {
        Time.Scale = 1;
        var node = Scene.CreateNode("Blinker");
        var lamp = node.AddChild("Lamp");
        node.AddComponent(new MIGANIE { IMAGE = lamp, HIDE_AFTER_3_SEC = true });
        // Counts the frames with the lamp visible over 180 frames, which is 3 seconds. The range
        // of 0.4 to 0.6 leaves room for a beat cut off at either end of the window.
        int shown = 0,
            steps = 0;
        for (int i = 0; i < 60 * 3; i++)
        {
            Frames(1);
            steps++;
            shown += lamp.ActiveSelf ? 1 : 0;
        }
        Assert.InRange(shown / (float)steps, 0.4f, 0.6f);
        // Adds 2.1 seconds to the 3 already run, so the check falls at 5.1, just past the five
        // seconds after which the whole node is hidden, not only its lamp.
        RealSeconds(2.1f);
        Assert.False(node.ActiveSelf);
    }

    [Fact]
    public void AStreetLampShinesOnlyStrictlyInsideItsReachOfTheCarAndAHitFlickersOnce()
    {
        var car = Scene.CreateNode("Car").AddComponent<Game.Vehicle.DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        var lampNode = Scene.CreateNode("Lamp", new Vector3(0, 0, 0));
        var light = lampNode.AddChild("Light").AddComponent(new Light());
        var glow = lampNode.AddChild("Glow");
        var lamp = lampNode.AddComponent(new Street_Light_Control { LIGHT = light, SPRITE = glow });
        // The reach is tested by squared distance: the square root of 3200 is about 56.57, so the
        // car stands on the limit and the lamp must stay dark. At 50 the square is 2500, which is
        // inside.
        car.Node.Position = new Vector3(MathF.Sqrt(3200f), 0, 0);
        lamp.NIGHT_MODE();
        Frames(2);
        Assert.Equal(0f, lamp.Intensity);
        car.Node.Position = new Vector3(50, 0, 0);
        // Going through day and back to night makes the lamp start its night again with the car at
        // the new distance.
        lamp.DAY_MODE();
        lamp.NIGHT_MODE();
        Assert.Equal(Street_Light_Control.FullIntensity, lamp.Intensity);

        lamp.Damage();
        // The second hit comes while the glow is already out. One recovery within 1.2 real seconds
        // must still bring back both the glow and the full intensity.
        lamp.Damage();
        Assert.False(glow.ActiveSelf);
        RealSeconds(1.2f);
        Assert.True(glow.ActiveSelf);
        Assert.Equal(Street_Light_Control.FullIntensity, lamp.Intensity);
        lamp.DAY_MODE();
        Assert.False(light.Node.ActiveSelf);
    }

    [Fact]
    public void AHuntingLampWithoutAWalkerSaysSoAndStaysDark()
    {
        // Strict mode is switched off first because this hunting lamp is deliberately left without
        // the walker it looks for.
        Guard.Strict = false;
        var node = Scene.CreateNode("Lamp");
        var light = node.AddChild("Light").AddComponent(new Light());
        var lamp = node.AddComponent(new Street_Light_Control { LIGHT = light, IN_HUNTING = true });
        lamp.NIGHT_MODE();
        Frames(2);
        Assert.Equal(0f, lamp.Intensity);
    }

    [Fact]
    public void ABuoyWithNoCycleStaysWhereItWasPut()
    {
        // A cycle of zero has no phase to compute, so the offset must be a plain 0. With a cycle
        // of 4 seconds, 1 second is a quarter turn, where a sine reaches its peak of 1.
        var buoy = new WATER_SIMULATE_OBJ { yOffsetCycleDuration = 0 };
        Assert.Equal(0f, buoy.OffsetAt(1.3));
        buoy.yOffsetCycleDuration = 4;
        Assert.Equal(1f, buoy.OffsetAt(1.0), 4);
    }
}

[Collection("game")]
public sealed class SkyAnimationTests : GameFixture
{
    readonly HLX_Animation animation;
    readonly Light light;

    /// <summary>
    /// xUnit creates a new instance for each test, so every sky test starts from this scene at one
    /// o'clock at night. The day and night flags are static and outlive an instance, hence the
    /// reset. The sky and the animation sit on the same node, which is how the tests reach the sky
    /// through the animation.
    /// </summary>
    public SkyAnimationTests()
    {
        GAME_MANAGER.IS_DAY = GAME_MANAGER.IS_NIGHT = false;
        var node = Scene.CreateNode("SKY");
        light = node.AddChild("Light").AddComponent(new Light { Kind = LightKind.Directional });
        var sky = new HLX_Sky { LightSource = light };
        sky.Cycle.DateTime = new DateTime(2025, 8, 20, 1, 0, 0);
        node.AddComponent(sky);
        animation = node.AddComponent(
            new HLX_Animation
            {
                LIGHT = light,
                GLASS_MAT = new Material("glass", Rgba.White),
                GLASS_MAT2 = new Material("glass 2", Rgba.White),
            }
        );
    }

    [Fact]
    public void AtHomeTheSkyLightIsHeldDimWhateverTheHour()
    {
        GAME_MANAGER.IN_HOUSE = true;
        Frames(20);
        Assert.Equal(0.6f, light.Intensity);
        // The flag is static, so it is cleared here for the tests that follow.
        GAME_MANAGER.IN_HOUSE = false;
    }

    [Fact]
    public void TheCarPaintReflectsADimmerSkyAtNightThanAtNoon()
    {
        var paint = animation.CAR_MAT = new Material("car paint", Rgba.White);
        var sky = animation.GetComponent<HLX_Sky>()!;
        // Moves the sky to an hour, lets it recompute and run 11 frames, and only then forces the
        // materials to update, so the paint reflects the new hour and not the previous one. The
        // black fallback gives 0 if no colour was written, and the comparison below then fails,
        // since 0 is not less than 0.
        float Reflection(float hour)
        {
            sky.Cycle.Hour = hour;
            sky.UpdateCelestials();
            Frames(11);
            animation.UPD_MATS(true);
            return paint.GetColor(MaterialKeys.ReflectColor, Rgba.Black).G;
        }
        float noon = Reflection(13);
        float night = Reflection(1);
        Assert.True(night < noon * 0.5f, $"night {night}, noon {noon}");
        // White is the fallback here because its alpha is not 0, so a missing colour can't pass
        // for a written one.
        Assert.Equal(0, paint.GetColor(MaterialKeys.ReflectColor, Rgba.White).A);
    }

    [Fact]
    public void AForcedTintAtNightDarkensTheGlassAndTheCloudsDriftWithTheWind()
    {
        Frames(11);
        // Outside the open world only the sky itself knows it is night.
        Assert.True(animation.GetComponent<HLX_Sky>()!.IsNight && !GAME_MANAGER.IS_DAY);
        animation.UPD_MATS(true);
        Assert.Equal(0.8f, animation.GLASS_MAT!.Color.A);
        Assert.Equal(0.3f, animation.GLASS_MAT2!.GetFloat("_Intensity"));
        var sky = animation.GetComponent<HLX_Sky>()!;
        var before = sky.CloudUV;
        // A strong wind makes the drift measurable within 50 frames. The offset must move and yet
        // stay between 0 and 1.
        animation.WindSpeed = 120;
        Frames(50);
        Assert.NotEqual(before, sky.CloudUV);
        Assert.InRange(sky.CloudUV.X, 0f, 1f);
    }

    [Fact]
    public void ASpriteSheetCyclesThroughItsSixteenFramesFromItsOwnStartRowByRowFromTheTop()
    {
        // The extra 0.001 seconds keeps each sample just past a frame change, where rounding could
        // otherwise give the frame before. Starting from 5, sample 11 wraps to (5 + 11) % 16 = 0,
        // and 32 samples cover the sheet twice.
        var shown = Enumerable.Range(0, 32).Select(i => TileAnimation.FrameAt(5, i / 12.0 + 0.001, 12f, 16)).ToList();
        Assert.Equal(Enumerable.Range(0, 32).Select(i => (5 + i) % 16), shown);
        // Texture offsets count from the bottom, so the top row of four starts at 0.75. Frame 5 is
        // column 1 of row 1, which gives (0.25, 0.5), and frame 15 ends at the bottom right.
        Assert.Equal(new Vector2(0, 0.75f), TileAnimation.OffsetOf(0, 4, 4));
        Assert.Equal(new Vector2(0.75f, 0.75f), TileAnimation.OffsetOf(3, 4, 4));
        Assert.Equal(new Vector2(0.25f, 0.5f), TileAnimation.OffsetOf(5, 4, 4));
        Assert.Equal(new Vector2(0.75f, 0f), TileAnimation.OffsetOf(15, 4, 4));

        // Two fires side by side each burn on a material of their own.
        var shared = new Material("Flames", Rgba.White) { Texture = new Texture("sheet", () => new TextureData(1, 1, new byte[4])) };
        var sheets = Enumerable
            .Range(0, 2)
            .Select(i =>
            {
                var n = Scene.CreateNode($"Fire {i}");
                var r = n.AddComponent(new MeshRenderer { Material = shared });
                n.AddComponent(new TileAnimation { billboard = false });
                return r;
            })
            .ToList();
        Frames(1);
        Assert.NotSame(sheets[0].Material, sheets[1].Material);
        Assert.All(sheets, r => Assert.Equal(new Vector2(0.25f, 0.25f), r.Material!.TextureScale));
        // The tile scale of a quarter must land on the renderers' own materials. Written to the
        // shared one, it would change everything else that uses it.
        Assert.Equal(Vector2.One, shared.TextureScale);
    }

    /// <summary>
    /// Both controllers must keep the same contract, so one body runs for each. Drawing may stop
    /// only when emission is off and no particle is left; switching off with the emission would
    /// make living smoke vanish. The waits of 16 frames give the controller time to notice a
    /// change.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEffectIsDrawnWhileItEmitsAndUntilItsLastParticleIsGone(bool everyStep)
    {
        Time.Scale = 1;
        var node = Scene.CreateNode("Smoke");
        var smoke = ParticlePresets.Smoke(node);
        smoke.Emitting = false;
        if (everyStep)
            node.AddComponent<PARTICLE_CONTROLLER1>();
        else
            node.AddComponent<PARTICLE_CONTROLLER>();
        Frames(1);
        Assert.False(smoke.Drawn);
        smoke.Emitting = true;
        Frames(16);
        Assert.True(smoke.Drawn);
        smoke.Emitting = false;
        Frames(16);
        Assert.True(smoke.Count > 0 && smoke.Drawn);
        Frames(60 * 4);
        Assert.Equal(0, smoke.Count);
        Assert.False(smoke.Drawn);
    }

    [Fact]
    public void ABeltRunsOnlyTheSurfaceInItsSlotAndAFlagRipplesOnceItAppears()
    {
        Time.Scale = 1;
        var node = Scene.CreateNode("Belt");
        var frame = node.AddComponent(new MeshRenderer { Material = new Material("Frame", Rgba.White) });
        // The renderer added second takes slot 1, the scroller's target. After about one second at
        // 0.5 a second its offset is 0.5, while slot 0 must not move.
        var rubber = node.AddComponent(new MeshRenderer { Material = new Material("Rubber", Rgba.White) });
        node.AddComponent(new SWA_UVScroller { targetMaterialSlot = 1, speedY = 0.5f });
        Frames(61);
        Assert.Equal(0.5f, rubber.Material!.TextureOffset.Y, 1);
        Assert.Equal(Vector2.Zero, frame.Material!.TextureOffset);

        var cloth = new Material("Cloth", Rgba.White);
        var flag = Scene.CreateNode("Flag");
        flag.SetActive(false);
        // Adding the component to an inactive node must leave the cloth alone; the wave speed is
        // written only when the node becomes active.
        flag.AddComponent(new Flag_fx { MAT = cloth });
        Assert.Equal(0f, cloth.GetFloat(MaterialKeys.FlagWaveSpeed));
        flag.SetActive(true);
        Assert.Equal(4f, cloth.GetFloat(MaterialKeys.FlagWaveSpeed));
    }

    [Fact]
    public void AFailingBulbShinesTwoSecondsAndDropsOutForOne()
    {
        Time.Scale = 1;
        var light = Scene.CreateNode("Bulb").AddComponent(new Light());
        light.Node.AddComponent<FLICK>();
        // Runs past the first cycle before counting. Any window of 180 frames then holds one full
        // cycle whatever its phase, so about 60 dark frames are expected, with two to spare on
        // each side.
        Frames(60 * 3 + 1);
        // A whole cycle from here: count the frames the bulb is dark.
        int dark = 0;
        for (int i = 0; i < 60 * 3; i++)
        {
            Frames(1);
            dark += light.Enabled ? 0 : 1;
        }
        Assert.InRange(dark, 58, 62);
    }
}
