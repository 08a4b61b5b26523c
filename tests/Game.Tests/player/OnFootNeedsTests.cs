/*
 * Checks the walker's body: speed, breath, endurance, health, noise and the room in the backpack.
 * The speed and capacity rules are plain functions tested by table, and the rest runs the
 * fixture's player with keys held or levels set and lets frames pass. Levels and control style are
 * static, so each test sets those it needs before time runs.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.Tests.OnFoot;

[Collection("game")]
public sealed class OnFootNeedsTests : OnFootFixture
{
    /// <summary>
    /// Boggy ground decides first, so an exhausted walker there runs at 2 whatever the breath term
    /// says. On firm ground exhaustion gives 3 - breath / 1.2, about 2.08 for a breath of 1.1. A
    /// hunt raises the rested run from 6 to 7.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.5f, false, 2f, 1.5f)]
    [InlineData(true, false, 1.1f, false, 3f - 1.1f / 1.2f, 3f)]
    [InlineData(false, true, 0f, false, 3f, 1.5f)]
    [InlineData(false, false, 0f, true, 7f, 3f)]
    [InlineData(false, false, 0f, false, 6f, 3f)]
    public void SpeedsFollowBreathGroundAndTheHunt(bool exhausted, bool boggy, float breath, bool hunting, float run, float walk) =>
        Assert.Equal((run, walk), FP_CameraLook.Speeds(exhausted, boggy, breath, hunting));

    /// <summary>
    /// A skill12 of 2 gives 12 whatever skill11 is; otherwise a skill11 of 2 gives 8. With neither
    /// learnt the room drops back to 5, even from 8, and a skill11 of 1 keeps what was there.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8, 5)]
    [InlineData(2, 0, 5, 8)]
    [InlineData(2, 2, 5, 12)]
    [InlineData(0, 2, 5, 12)]
    [InlineData(1, 0, 8, 8)]
    public void TheBackpacksRoomFollowsTheSkills(int skill11, int skill12, int before, int after) =>
        Assert.Equal(after, FP_CameraLook.Capacity(skill11, skill12, before));

    /// <summary>A hunter pushing into a bush is heard by the animals and hears one of its rustles; a stroller is not.</summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void ABushRustlesAndRaisesTheHuntersNoise(bool hunting, float noise)
    {
        GAME_MANAGER.IN_HUNTING = hunting;
        var heard = new List<int>();
        Hub.KUST_SND1 = _ => heard.Add(1);
        Hub.KUST_SND2 = _ => heard.Add(2);
        Hub.KUST_SND3 = _ => heard.Add(3);
        var bush = Scene.CreateNode("Bush", Body.Position + new Vector3(0, 0, 3));
        bush.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 3f, 1.6f), IsTrigger = true });
        bush.AddComponent<Game.World.KUST_TRIGGER>();
        // The walker is put inside the trigger, and the frames after it let the overlap be
        // noticed.
        Body.Position = bush.Position;
        Frames(3);
        Assert.Equal(noise, Hub.NOISE);
        Assert.Equal(hunting ? 1 : 0, heard.Count);
        // The rustle is picked by chance, so 60 more calls make it all but sure that each of the
        // three is heard. Outside a hunt the loop doesn't run and the list stays empty.
        for (int i = 0; i < 60 && hunting; i++)
            Hub.KUST_NOISE();
        Assert.Equal(hunting ? [1, 2, 3] : [], heard.Distinct().Order());
    }

    /// <summary>A stick left tilted sideways when its controller went away must not keep walking the player.</summary>
    [Theory]
    [InlineData(false, 1f, 0f)]
    [InlineData(true, 0f, 1f)]
    public void TheControllerStyleWalksByStickOnlyWhileOneIsConnected(bool connected, float forward, float sideways)
    {
        int style = GAME_MANAGER.CONTROL_STYLE;
        try
        {
            GAME_MANAGER.CONTROL_STYLE = FP_Input.PadStyle;
            Input.PadConnected = connected;
            // The stick is held fully right while W is pressed, so the direction walked tells
            // which of the two was obeyed.
            Input.SetAxis(PadAxis.LeftX, 1f);
            Input.SetAxis(PadAxis.LeftY, 0f);
            var start = Body.Position;
            Input.SetKey(Key.W, true);
            Frames(40);
            Input.SetKey(Key.W, false);
            var moved = Body.Position - start;
            var ahead = Vector3.Transform(Vector3.UnitZ, Body.Rotation);
            var right = Vector3.Transform(Vector3.UnitX, Body.Rotation);
            // Rounding and clamping reduce the distance to yes or no: 3.2 metres reads as 1, while
            // a drift of 0.3 or a step backwards reads as 0.
            Assert.Equal(forward, Math.Clamp(MathF.Round(Vector3.Dot(moved, ahead)), 0, 1));
            Assert.Equal(sideways, Math.Clamp(MathF.Round(Vector3.Dot(moved, right)), 0, 1));
        }
        finally
        {
            // The style is static and the stick would stay tilted, so both are put back even when
            // an assertion fails.
            GAME_MANAGER.CONTROL_STYLE = style;
            Input.PadConnected = false;
            Input.SetAxis(PadAxis.LeftX, 0f);
        }
    }

    [Fact]
    public void SprintingCostsBreathUntilTheWalkerIsExhausted()
    {
        GAME_MANAGER.ENDURANCE_LEVEL = 1;
        Input.SetKey(Key.W, true);
        Input.SetKey(Key.LeftShift, true);
        RealSeconds(30);
        Input.SetKey(Key.LeftShift, false);
        Input.SetKey(Key.W, false);
        Assert.True(Hub.LOW_POWER_OBJ!.ActiveSelf, $"exhausted after half a minute's sprint (breath {Hub.ontduska:0.00})");
        Assert.True(GAME_MANAGER.ENDURANCE_LEVEL < 1);
        var motor = Body.GetComponent<FP_Controller>()!;
        Assert.True(motor.runSpeed < 3f);
        // Twelve seconds with the keys released must bring back enough breath to end the
        // exhaustion.
        RealSeconds(12);
        Assert.False(Hub.LOW_POWER_OBJ.ActiveSelf);
    }

    [Fact]
    public void HealthRunningOutCollapsesOnlyWhileNoPromptHoldsTheView()
    {
        var gm = MakeHubForDeath();
        // So little health is left that it runs out within the frames below.
        GAME_MANAGER.HEALTH_LEVEL = 0.005f;
        FP_CameraLook.SHOW_SHOP();
        // Both waits last 110 frames. The second proves that this is long enough to collapse, so
        // the first shows the hold at work and not a wait cut short.
        Frames(110);
        Assert.False(gm.Death_shock);
        FP_CameraLook.HIDE_SHOP();
        Frames(110);
        Assert.True(gm.Death_shock);
    }

    GAME_MANAGER MakeHubForDeath() => MakeHub();

    [Fact]
    public void AdrenalineFillsHalfTheEnduranceAtMost()
    {
        // Half added to 0.7 would make 1.2, so the level has to stop at 1. Only one of the two
        // doses is spent.
        GAME_MANAGER.ENDURANCE_LEVEL = 0.7f;
        Keys.Adrenaline.Set(2);
        new VezRanger.Game.Platform.IntKey("SKILL_1_9").Set(2);
        Hub.USE_ADRENALINE();
        Hub.APPLY_ADRENALINE();
        Assert.Equal(1f, GAME_MANAGER.ENDURANCE_LEVEL);
        Assert.Equal(1, Keys.Adrenaline.Get());
    }

    [Fact]
    public void FirstAidWithoutItsSkillIsRefused()
    {
        // No skill is set here, so the refusal must leave both the health and the kit as they
        // were, even when APPLY_APTEKA is called after it.
        GAME_MANAGER.HEALTH_LEVEL = 0.3f;
        Keys.FirstAid.Set(1);
        Hub.USE_APTEKA();
        Hub.APPLY_APTEKA();
        Assert.Equal(0.3f, GAME_MANAGER.HEALTH_LEVEL);
        Assert.Equal(1, Keys.FirstAid.Get());
    }
}
