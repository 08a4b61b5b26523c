/*
 * Exercises the per-frame loop of GAME_MANAGER: needs, health and death, worn steering,
 * drunkenness, the knock effect and wheel sounds. The constructor builds a hub with four needs
 * stored as full and sets the running time scale; each test then changes static game state, runs
 * frames and reads the result back from the statics or the hub. ToNextSlowTick carries the clock
 * through one slow tick, so a test can compare a level before and after a single step of change.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class MainLoopTests : GameFixture
{
    readonly GAME_MANAGER gm;

    public MainLoopTests()
    {
        // The keys are filled in the callback so that the hub starts from these levels; the later
        // formulas of the form 1 - x rely on that start.
        gm = MakeHub(() =>
        {
            Keys.Health.Set(1);
            Keys.Endurance.Set(1);
            Keys.Food.Set(1);
            Keys.Clean.Set(1);
        });
        Time.Scale = TimeScales.Running;
    }

    /// <summary>Runs up to and through the next slow tick.</summary>
    static void ToNextSlowTick()
    {
        // The tick runs in the frame that starts on a multiple of its period.
        do Frames(1);
        while (Time.FrameCount % Ticks.Slow != 1);
    }

    [Fact]
    public void NeedsFallByOneFrameTimePerSlowTickAndFasterOnFoot()
    {
        // A slow tick charges one scaled frame time, not the whole time since the last tick, so
        // each expected fall is this value over the need's own divisor.
        float frame = Time.LogicStep * TimeScales.Running;
        ToNextSlowTick();
        Assert.Equal(1 - frame / 8, GAME_MANAGER.ENDURANCE_LEVEL, 5);
        Assert.Equal(1 - frame / 6, GAME_MANAGER.FOOD_LEVEL, 5);
        Assert.Equal(1 - frame / 14, GAME_MANAGER.CLEAN_LEVEL, 5);
        Assert.Equal(frame / 20, FP_CameraLook.MOCHA_PLAYER_ML, 5);

        GAME_MANAGER.IN_CAR = true;
        float endurance = GAME_MANAGER.ENDURANCE_LEVEL;
        ToNextSlowTick();
        // Turns the formula round: the fall is frame / divisor, so frame / fall gives the divisor
        // back. At the wheel anything from 8 to 9 is accepted, with 0.01 to spare on both sides
        // for float error.
        float divisor = frame / (endurance - GAME_MANAGER.ENDURANCE_LEVEL);
        Assert.InRange(divisor, 7.99f, 9.01f);
        // Cleanliness has fallen twice by now, by frame / 14 on foot and by frame / 18 in the car.
        Assert.Equal(1 - frame / 14 - frame / 18, GAME_MANAGER.CLEAN_LEVEL, 5);
    }

    [Fact]
    public void NeedsStandStillAtHomeAndInAMission()
    {
        GAME_MANAGER.IN_HOUSE = true;
        ToNextSlowTick();
        // The house flag is cleared before the mission flag is set, so each tick proves that one
        // flag alone is enough to stop the needs.
        GAME_MANAGER.IN_HOUSE = false;
        GAME_MANAGER.IN_MISSION_NOW = true;
        ToNextSlowTick();
        Assert.Equal((1f, 1f, 1f), (GAME_MANAGER.ENDURANCE_LEVEL, GAME_MANAGER.FOOD_LEVEL, GAME_MANAGER.CLEAN_LEVEL));
    }

    [Fact]
    public void LowNeedsShowTheirIconsAndEmptyOnesCostHealth()
    {
        // Two of these are at their worst, endurance at 0 and MOCHA_PLAYER_ML at 1, while food is
        // only low. Health therefore loses two shares in the tick, frame / 1.5 and frame / 3, and
        // DF stays hidden.
        GAME_MANAGER.ENDURANCE_LEVEL = 0;
        GAME_MANAGER.FOOD_LEVEL = 0.1f;
        FP_CameraLook.MOCHA_PLAYER_ML = 1;
        GAME_MANAGER.HEALTH_LEVEL = 0.5f;
        ToNextSlowTick();
        Assert.True(gm.SLEEP_OBJ.ActiveSelf && gm.USTAL_ICON.ActiveSelf && gm.GOLOD_ICON.ActiveSelf && gm.URINE_ICON.ActiveSelf);
        Assert.False(gm.DF.ActiveSelf);
        float frame = Time.LogicStep * TimeScales.Running;
        Assert.Equal(0.5f - frame / 1.5f - frame / 3, GAME_MANAGER.HEALTH_LEVEL, 5);
    }

    [Theory]
    [InlineData(TimeScales.Running, true)]
    [InlineData(1.0f, false)]
    public void EmptyHealthAtTheWheelIsDeathOnlyWhileTheGameRuns(float scale, bool dies)
    {
        GAME_MANAGER.IN_CAR = true;
        GAME_MANAGER.DVX_CAR = new DVX_CarController();
        GAME_MANAGER.HEALTH_LEVEL = 0.005f;
        // Replaces the running scale from the constructor. With a scale of 1 the same almost empty
        // health must neither kill nor change.
        Time.Scale = scale;
        ToNextSlowTick();
        Assert.Equal(dies, gm.Death_shock);
        Assert.Equal(dies, Game.Services.HOSPITAL_MANAGER.AFTER_DEATH);
        // Death refills health to exactly 1; without a death the 0.005 is left untouched, which is
        // why no tolerance is given.
        Assert.Equal(dies ? 1f : 0.005f, GAME_MANAGER.HEALTH_LEVEL);
        // The screen goes black.
        Assert.Equal(dies, gm.CAR_FADER.Enabled);
    }

    [Fact]
    public void ArcadeModeHoldsEveryNeedFull()
    {
        GAME_MANAGER.ARCADE_MODE = true;
        // Both values start off their ideal, food at 0.2 and MOCHA_PLAYER_ML at 0.95, and must be
        // driven to opposite ends: 1 for food, 0 for the other.
        GAME_MANAGER.FOOD_LEVEL = 0.2f;
        FP_CameraLook.MOCHA_PLAYER_ML = 0.95f;
        Frames(2);
        Assert.Equal((1f, 0f), (GAME_MANAGER.FOOD_LEVEL, FP_CameraLook.MOCHA_PLAYER_ML));
        Assert.False(gm.ENDURANCE.ActiveSelf);
    }

    [Fact]
    public void AWornSteeringPullsTheCarNowAndThen()
    {
        // A fixed seed makes the random pulls repeat from run to run, so the count below can't
        // fail by chance.
        Rng.Seed(7);
        Frames(1);
        var car = new DVX_CarController();
        GAME_MANAGER.DVX_CAR = car;
        GAME_MANAGER.IN_CAR = true;
        GAME_MANAGER.STEERINGWHEEL_LEVEL = 0.2f;
        int pulled = 0;
        for (int i = 0; i < 6000; i++)
        {
            // Cleared before each frame, so a value other than 0 afterwards was written by that
            // frame and isn't left over from an earlier pull.
            car.steerInput = 0;
            Frames(1);
            if (car.steerInput != 0)
                pulled++;
        }
        // About one new pull of one second per 250 frames: roughly a quarter of the frames.
        Assert.InRange(pulled, 300, 3000);
        Assert.All(new[] { gm.rul_power }, p => Assert.InRange(p, 0.1f, 0.3f));
    }

    [Fact]
    public void DrunkennessWearsOffFourTimesAsFastInItsLastQuarter()
    {
        float frame = Time.LogicStep * TimeScales.Running;
        ToNextSlowTick();
        // Above the last quarter one tick takes off one frame time; 0.2 further down lies below
        // 0.25 and loses four.
        GAME_MANAGER.DRUNK_LEVEL = 0.3f;
        ToNextSlowTick();
        Assert.Equal(0.3f - frame, GAME_MANAGER.DRUNK_LEVEL, 5);
        Assert.True(gm.DRUNK_EFFECT.ActiveSelf && gm.DRUNK_IMG.ActiveSelf);
        Assert.True(ImageEffects.Distortion > 0);

        GAME_MANAGER.DRUNK_LEVEL = 0.2f;
        ToNextSlowTick();
        Assert.Equal(0.2f - 4 * frame, GAME_MANAGER.DRUNK_LEVEL, 5);

        // The last step must land on exactly 0, not below it, and switch off both objects and the
        // distortion.
        GAME_MANAGER.DRUNK_LEVEL = 0.05f;
        ToNextSlowTick();
        Assert.Equal(0f, GAME_MANAGER.DRUNK_LEVEL);
        Assert.False(gm.DRUNK_EFFECT.ActiveSelf || gm.DRUNK_IMG.ActiveSelf);
        Assert.Equal(0f, ImageEffects.Distortion);
    }

    [Fact]
    public void AKnockSplitsThePictureAndSettlesOverAsManySeconds()
    {
        gm.ShowHit(0.5f);
        Assert.Equal(0.5f, ImageEffects.ChromaticAberration);
        // Dividing by the running scale turns game seconds into real ones. After 0.25 game seconds
        // about half of the 0.5 is left; the next 0.3 make 0.55 in all, past the end.
        RealSeconds(0.25f / TimeScales.Running);
        Assert.InRange(ImageEffects.ChromaticAberration, 0.2f, 0.3f);
        RealSeconds(0.3f / TimeScales.Running);
        Assert.Equal(0f, ImageEffects.ChromaticAberration);
    }

    [Fact]
    public void TheWheelsSoundByTheGroundAndFallQuietOnFoot()
    {
        Frames(1);
        var car = new DVX_CarController { speed = 40, brakeInput = 0.5f };
        GAME_MANAGER.DVX_CAR = car;
        GAME_MANAGER.IN_CAR = true;
        GAME_MANAGER.SPEED_ = 40;
        // Ground index, the one rolling loop it should play, and whether braking skids. Indices 0
        // and 2 share the grass loop, and only 3 gives a skid here.
        var steps = new (int Ground, AudioSource Loop, bool Skid)[]
        {
            (3, gm.ASPHALT_AUDIO, true),
            (0, gm.GRASS_AUDIO, false),
            (2, gm.GRASS_AUDIO, false),
            (8, gm.SNOW_AUDIO, false),
        };
        foreach (var (ground, loop, skid) in steps)
        {
            GAME_MANAGER.GROUND_INDEX = ground;
            Frames(1);
            // Comparing the whole list of playing loops also proves that the loop of the previous
            // ground has stopped.
            Assert.Equal([loop], new[] { gm.ASPHALT_AUDIO, gm.GRASS_AUDIO, gm.MUD_AUDIO, gm.SNOW_AUDIO }.Where(s => s.IsPlaying));
            Assert.Equal(skid, gm.SKID_AUDIO.IsPlaying);
            Assert.Equal(!skid, gm.BRAKE_AUDIO.IsPlaying);
        }
        Assert.InRange(gm.BRAKE_AUDIO.Volume, 0.001f, 0.2f);

        // Speed, brake input and ground stay as they were, so leaving the car is the only reason
        // for the silence.
        GAME_MANAGER.IN_CAR = false;
        Frames(1);
        Assert.DoesNotContain(
            new[] { gm.ASPHALT_AUDIO, gm.GRASS_AUDIO, gm.MUD_AUDIO, gm.SNOW_AUDIO, gm.SKID_AUDIO, gm.BRAKE_AUDIO },
            s => s.IsPlaying
        );
    }
}
