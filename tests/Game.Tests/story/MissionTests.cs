/*
 * Plays a four-step mission through the real manager, controller and scene loading. The
 * constructor puts MISSION_MANAGER on the hub and registers a scene whose builder refills the
 * steps list; Start loads it, and EndStep asks for the current step to end. Such a request only
 * takes effect on a later frame with the game running, so Frames follows it before anything is
 * checked. Progress sits in statics such as CURRENT_EPISODE and JUMP, and the later tests use the
 * same hub for ramps, titles, finish zones and posters.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Story;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.Missions;

/// <summary>A mission's steps as a player meets them: requests wait for a running game, skips, the end, and the blocks that end steps.</summary>
[Collection("game")]
public sealed class MissionTests : GameFixture
{
    readonly MISSION_MANAGER mm;
    readonly List<Node> steps = [];

    public MissionTests()
    {
        var gm = MakeHub(() => Keys.FirstMissionDone.Set(1));
        Node Part(string name) => gm.Node.AddChild(name);
        mm = gm.Node.AddComponent(
            new MISSION_MANAGER
            {
                MISSION_COMPLETE_UI = Part("Complete"),
                MC_AWARD_MONEY_TXT = Part("Money").AddComponent<Label>(),
                MC_AWARD_XP_TXT = Part("Xp").AddComponent<Label>(),
                MISSION_FALIED_UI = Part("Failed"),
                MISSION_UI_MAIN = Part("Talks"),
                TIMER_CONTROL_UI = Part("Timer"),
                HUD_FPS = Part("Pointer"),
                MISSION_TARGET_UI = Part("Banner"),
                TARGET_UI_TXT = Part("Banner text").AddComponent<Label>(),
                MISSION_NAME_TXT = Part("Title").AddComponent<Label>(),
                MISSION_ICON_GM = Part("Map icon"),
                BEFORE_UI = Part("Before"),
                WARNING_UI = Part("Warning"),
                WARNING_UI2 = Part("Warning 2"),
            }
        );
        // These windows start closed, so finding one open later means that the mission opened it.
        foreach (var n in new[] { mm.MISSION_COMPLETE_UI, mm.MISSION_FALIED_UI, mm.TIMER_CONTROL_UI, mm.BEFORE_UI })
            n.SetActive(false);
        // The talk is looked up by this name, which must equal the DIALOG_ID of the step that asks
        // for it.
        mm.MISSION_UI_MAIN.AddChild("TALK").SetActive(false);
        Scenes.Register(new SceneDefinition(MISSION_MANAGER.MissionsScene, 3, BuildMissionScene));
    }

    /// <summary>Line 2's first mission: four steps, the second asking for the talk "TALK".</summary>
    void BuildMissionScene(Scene scene)
    {
        var root = scene.CreateNode("Mission");
        root.SetActive(false);
        // The builder runs again on a restart. Without clearing, steps[0] would still be the node
        // of the unloaded scene.
        steps.Clear();
        for (int i = 0; i < 4; i++)
        {
            var step = root.AddChild($"Step {i}");
            step.SetActive(false);
            step.AddComponent(new NEXT_EPISODE_SWITHCER { SHOW_DIALOG_UI = i == 1, DIALOG_ID = "TALK" });
            steps.Add(step);
        }
        root.AddComponent(
            new MISSION_CONTROLLER
            {
                CONTENT = [.. steps],
                MONEY_AWARD = 100,
                XP_AWARD = 25,
            }
        );
        var selector = new MISSION_SELECTOR();
        // The outer index is the story line and the inner one the mission, which is why Start asks
        // for (2, 0).
        selector.MISSIONS[2] = [root];
        scene.CreateNode("Selector").AddComponent(selector);
    }

    void Start()
    {
        // The scene loads over the next frames; after three of them the first step stands.
        MISSION_MANAGER.START_MISSION(2, 0);
        Frames(3);
    }

    /// <summary>A mission's load on the trailer, under its integrity display.</summary>
    (JobsCargo.GRUZ_CONTROL_MISSION Watch, Node Load) WatchedLoad()
    {
        var watch = GAME_MANAGER.Instance!.Node.AddChild("Load display").AddComponent<JobsCargo.GRUZ_CONTROL_MISSION>();
        GAME_MANAGER.Instance.GRUZ_CONTROL_MISSION_UI = watch;
        var load = Scene.CreateNode("Load");
        watch.Carry(load);
        return (watch, load);
    }

    static void EndStep(Node step) => step.GetComponent<NEXT_EPISODE_SWITHCER>()!.NEXT_EPISODE_NOW();

    [Fact]
    public void StepsTurnOneAtATimeAndATalkOpensOverAFrozenGame()
    {
        Start();
        Assert.True(GAME_MANAGER.IN_MISSION_NOW);
        Assert.True(steps[0].ActiveSelf);
        EndStep(steps[0]);
        // Two requests before one frame still count as one, so the mission goes to step 1 and does
        // not skip to 2.
        EndStep(steps[0]);
        Frames(1);
        Assert.Equal(1, MISSION_CONTROLLER.CURRENT_EPISODE);
        Assert.True(steps[1].ActiveSelf && !steps[0].ActiveSelf);

        EndStep(steps[1]);
        Frames(1);
        // The step that asks for a talk stays active under it while the world is frozen, although
        // CURRENT_EPISODE already reads 2.
        Assert.Equal(TimeScales.Frozen, Time.Scale);
        Assert.True(mm.MISSION_UI_MAIN.FindChild("TALK")!.ActiveSelf);
        Assert.True(steps[1].ActiveSelf);
        // What ends a step while the talk is open waits for the game to run again.
        EndStep(steps[2]);
        Frames(2);
        Assert.Equal(2, MISSION_CONTROLLER.CURRENT_EPISODE);

        // Closing the talk swaps the steps at once, without a frame. The request held back during
        // the talk is then taken on the next frame, which moves the count from 2 to 3.
        mm.CLOSE_UI(true);
        Assert.Equal(TimeScales.Running, Time.Scale);
        Assert.False(steps[1].ActiveSelf);
        Assert.True(steps[2].ActiveSelf);
        Frames(1);
        Assert.Equal(3, MISSION_CONTROLLER.CURRENT_EPISODE);
    }

    /// <summary>
    /// The jump adds to the normal move: from step 0, a JUMP of 1 lands on step 2. It is used up in
    /// doing so and reads 0 afterwards. A next of -1 stands for no step at all, only the complete
    /// window.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(MISSION_MANAGER.FinishNow, -1)]
    public void AJumpSkipsStepsOrEndsTheMission(int jump, int next)
    {
        Start();
        MISSION_MANAGER.JUMP = jump;
        EndStep(steps[0]);
        Frames(1);
        Assert.Equal(0, MISSION_MANAGER.JUMP);
        if (next >= 0)
            Assert.True(steps[next].ActiveSelf);
        else
            Assert.True(mm.MISSION_COMPLETE_UI.ActiveSelf);
    }

    [Fact]
    public void ClosingTheCompleteWindowRecordsThePaysAndEndsTheMission()
    {
        Start();
        MISSION_MANAGER.JUMP = MISSION_MANAGER.FinishNow;
        EndStep(steps[0]);
        Frames(1);
        // The window shows 5100 although the scene's MONEY_AWARD is 100, so the reward is not that
        // field alone; the same 5100 is saved when the window closes.
        Assert.Equal("Reward for the mission: +5100 rub", mm.MC_AWARD_MONEY_TXT.Text);
        // A load still watched on the trailer is left behind, not carried into free play.
        var (watch, load) = WatchedLoad();
        // A failure behind the complete window changes nothing.
        MISSION_MANAGER.FALIED_MISSION();
        Assert.False(mm.MISSION_FALIED_UI.ActiveSelf);
        mm.CLOSE_COMPLETE();
        Assert.True(StoryLines.IsDone(2, 0));
        Assert.Equal(5100, Keys.PlayerMoney.Get());
        // Experience is kept in hundredths of the award: 25 becomes 0.25.
        Assert.Equal(0.25f, GAME_MANAGER.PLAYER_XP, 3);
        Assert.False(GAME_MANAGER.IN_MISSION_NOW);
        // The load's removal is checked a frame later, not straight after the window closes.
        Frames(1);
        Assert.True(load.IsDestroyed && !watch.Node.ActiveSelf);
    }

    [Fact]
    public void AFailureUnloadsTheSceneAndARestartBeginsAtTheFirstStep()
    {
        Start();
        EndStep(steps[0]);
        Frames(1);
        var (watch, load) = WatchedLoad();
        MISSION_MANAGER.FALIED_MISSION();
        Frames(1);
        Assert.True(mm.MISSION_FALIED_UI.ActiveSelf);
        Assert.True(load.IsDestroyed && !watch.Node.ActiveSelf);
        Assert.Null(Scenes.Get(MISSION_MANAGER.MissionsScene));
        // A failed mission still counts as running while its window is up, although its scene is
        // gone, and RESTART_MISSION goes on from that state.
        Assert.True(GAME_MANAGER.IN_MISSION_NOW);
        mm.RESTART_MISSION();
        Frames(3);
        Assert.False(mm.MISSION_FALIED_UI.ActiveSelf);
        Assert.Equal(0, MISSION_CONTROLLER.CURRENT_EPISODE);
        Assert.True(steps[0].ActiveSelf);
    }

    [Fact]
    public void TheTutorialBegunAgainAfterACrashHasTheNewGamesCarWhole()
    {
        // The damage is written to the running flags and to the saved keys, because starting the
        // tutorial must mend both; mending one alone would bring the damage back with the other.
        GAME_MANAGER.BAK_LEVEL = GAME_MANAGER.GLASS_LEVEL = GAME_MANAGER.WIPER_LEVEL = false;
        Keys.TankIntact.Set(false);
        Keys.GlassLevel.Set(false);
        Keys.WipersLevel.Set(false);
        GAME_MANAGER.Parts[3].Set(0.4f);
        MISSION_MANAGER.START_MISSION(0, 0);
        Assert.True(GAME_MANAGER.BAK_LEVEL && GAME_MANAGER.GLASS_LEVEL && GAME_MANAGER.WIPER_LEVEL);
        Assert.True(Keys.TankIntact.Get() && Keys.GlassLevel.Get() && Keys.WipersLevel.Get());
        Assert.All(GAME_MANAGER.Parts, p => Assert.Equal(1, p.Key.Get()));
        Assert.Equal(1, Keys.CarRust.Get());
    }

    [Theory]
    [InlineData(0, MISSION_MANAGER.MissionsScene)]
    [InlineData(4, MISSION_MANAGER.MissionsScene)]
    [InlineData(5, MISSION_MANAGER.LaterMissionsScene)]
    [InlineData(9, MISSION_MANAGER.LaterMissionsScene)]
    public void TheMissionSceneFollowsTheMissionsOwnLine(int line, string scene) => Assert.Equal(scene, MISSION_MANAGER.SceneFor(line));

    [Fact]
    public void ARampJumpGivesTheWorldItsSpeedAndTheCarItsMassBackWhetherOrNotItSucceeds()
    {
        foreach (bool success in new[] { true, false })
        {
            var car = Scene.CreateNode("Car").AddComponent<DVX_CarController>();
            car.rigid = car.Node.AddComponent(new Rigidbody { Mass = 1500 });
            GAME_MANAGER.DVX_CAR = car;
            GAME_MANAGER.ENGINE_LEVEL = 1;
            var ramp = Scene.CreateNode("Ramp").AddComponent(new TRAMPLIN_FX { SUCCES = success, CANVAS_UI = Scene.CreateNode("Canvas") });
            // Adding the ramp has already swapped the car's mass, so the original 1500 must be
            // remembered for the way back.
            Assert.Equal(TRAMPLIN_FX.JumpMass, car.rigid.Mass);
            // Almost no time is left on the timer, so the single frame below ends the jump.
            ramp.TIMER = 0.01f;
            Time.Scale = TRAMPLIN_FX.SlowMotion;
            Frames(1);
            Assert.Equal(TimeScales.Running, Time.Scale);
            Assert.Equal(1500, car.rigid.Mass);
            Assert.True(ramp.CANVAS_UI!.ActiveSelf);
            // Only a failed jump costs the engine, taking its level from 1 to 0.
            Assert.Equal(success ? 1 : 0, GAME_MANAGER.ENGINE_LEVEL);
        }
    }

    [Fact]
    public void TheTitlePlaysInTheLanguageOfItsMomentAndFollowsASwitch()
    {
        Time.Scale = TimeScales.Running;
        var step = Scene.CreateNode("Step");
        step.AddComponent(new MISSION_NAME { NAME_TXT = "Возвращение", NAME_TXT_ENG = "Coming home" });
        // Stops one second before the title is due. The language changes in that gap and the next
        // 1.5 seconds pass the moment, so the Russian title shows that the language is read when
        // the title appears, not when the step begins.
        RealSeconds(MISSION_NAME.Delay - 1);
        GAME_MANAGER.LANGUAGE = 1;
        RealSeconds(1.5f);
        Assert.Equal("Возвращение", mm.MISSION_NAME_TXT.Text);
        GAME_MANAGER.LANGUAGE = 0;
        Frames(1);
        Assert.Equal("Coming home", mm.MISSION_NAME_TXT.Text);
    }

    [Fact]
    public void TheTutorialsFourthStepGivesTheGarageTheStartMoneyAndThePhone()
    {
        Keys.Difficulty.Set(1);
        StepEffects.Apply(0, 0, StepEffects.TutorialMoneyStep);
        Assert.Equal(1, Keys.FirstGarage.Get());
        Assert.Equal(25000, Keys.PlayerMoney.Get());
        // Difficulties 0 to 2 have a starting sum; 3 has none and gives null, not 0.
        Assert.Equal(
            [5000, 25000, 50000, null],
            new int?[] { StepEffects.StartMoney(0), StepEffects.StartMoney(1), StepEffects.StartMoney(2), StepEffects.StartMoney(3) }
        );
    }

    Node Vehicle(string tag)
    {
        // Starts 100 m away, well outside the zone at the step, so that moving it there counts as
        // a real entry. Being kinematic, it stays where the test puts it.
        var n = Scene.CreateNode(tag, new Vector3(0, 0, -100));
        n.Tag = tag;
        n.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.5f, 4f) });
        n.AddComponent(new Rigidbody { IsKinematic = true });
        Frames(1);
        return n;
    }

    [Theory]
    [InlineData(WorldTags.Car)]
    [InlineData(WorldTags.QuadBike)]
    public void AFinishZoneDrivenThroughOpensAgainAndOneStoodInEndsTheStep(string tag)
    {
        Start();
        var car = Scene.CreateNode("Player car").AddComponent<DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        var border = steps[0].AddChild("Border").AddComponent(new MeshRenderer { Material = new Material("border", Rgba.White) });
        steps[0].AddComponent(new BoxCollider { Size = new Vector3(4.6f, 3, 7), IsTrigger = true });
        var zone = steps[0].AddComponent(new MISSION_ { BORDER_SPR = [border] });
        var vehicle = Vehicle(tag);

        // At speed 40 the vehicle enters the zone but does not end the step. Leaving must clear
        // ENTER and give the border its waiting colour back, or the second visit would not start
        // afresh.
        GAME_MANAGER.SPEED_ = 40;
        vehicle.Position = steps[0].Position;
        Frames(3);
        Assert.True(zone.ENTER);
        vehicle.Position = new Vector3(0, 0, 60);
        Frames(3);
        Assert.False(zone.ENTER);
        Assert.Equal(MISSION_.Waiting, border.Material!.Color);

        vehicle.Position = steps[0].Position;
        Frames(3);
        // Standing still inside is what ends the step, and only after a while, hence the 1.6
        // seconds.
        GAME_MANAGER.SPEED_ = 0;
        RealSeconds(1.6f);
        Assert.Equal(1, MISSION_CONTROLLER.CURRENT_EPISODE);
        Assert.True(steps[1].ActiveSelf);
    }

    [Fact]
    public void TheFifthPosterDownEndsTheStepAndLaterOnesOnlyCount()
    {
        Start();
        var posters = Enumerable
            .Range(0, 6)
            .Select(i =>
            {
                var n = steps[0].AddChild($"Poster {i}");
                // A poster carries its own switcher, so the fifth one can end the step from
                // wherever it hangs.
                n.AddComponent<NEXT_EPISODE_SWITHCER>();
                return n.AddComponent(new PLAKATS { HUD = n.AddChild("Poster"), PLAKAT = [n.AddChild("Torn")] });
            })
            .ToArray();
        for (int i = 0; i < 4; i++)
            posters[i].HIDE();
        Frames(1);
        Assert.Equal(0, MISSION_CONTROLLER.CURRENT_EPISODE);
        Assert.False(posters[0].HUD!.ActiveSelf);
        posters[4].HIDE();
        Frames(1);
        Assert.Equal(1, MISSION_CONTROLLER.CURRENT_EPISODE);
        // The sixth poster raises the count to 6 but must not ask for another step, so the episode
        // stays at 1.
        posters[5].HIDE();
        Frames(1);
        Assert.Equal((1, 6), (MISSION_CONTROLLER.CURRENT_EPISODE, MISSION_MANAGER.PLAKAT_));
    }
}
