/*
 * Checks when a component's hooks run, when destroying a node takes effect, what scene searches
 * return and how routines and delayed calls keep time. Small components nested in the class write
 * down each hook call or count steps, and the tests compare that record after changing a node.
 * Some effects come at once, inside AddComponent, SetActive or StartRoutine; others need Frames to
 * move the engine on. An assertion placed before a Frames call therefore pins down which of the
 * two it is.
 */
using System.Collections;

namespace VezRanger.Engine.Tests;

[Collection("engine")]
public class LifecycleTests : EngineFixture
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Holds the calls in the order they came, so comparing the whole list catches an extra or
        /// misplaced call as well as a missing one.
        /// </summary>
        public readonly List<string> Calls = [];

        protected internal override void OnCreate() => Calls.Add("create");

        protected internal override void OnEnable() => Calls.Add("enable");

        protected internal override void OnStart() => Calls.Add("start");

        protected internal override void OnFrame() => Calls.Add("frame");

        protected internal override void OnLateFrame() => Calls.Add("late");

        protected internal override void OnDisable() => Calls.Add("disable");

        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void CreateOnceEnableEachTimeStartBeforeFirstFrame()
    {
        var node = Scene.CreateNode("n");
        var r = node.AddComponent<Recorder>();
        Assert.Equal(["create", "enable"], r.Calls);
        Frames(1);
        Assert.Equal(["create", "enable", "start", "frame", "late"], r.Calls);
        // Emptied so that the next comparison shows the switch off and on alone: "create" and
        // "start" must not come a second time.
        r.Calls.Clear();
        node.SetActive(false);
        node.SetActive(true);
        Frames(1);
        Assert.Equal(["disable", "enable", "frame", "late"], r.Calls);
    }

    [Fact]
    public void ComponentOnInactiveNodeWaitsAndEnablingEnabledFiresNothing()
    {
        var parent = Scene.CreateNode("p");
        parent.SetActive(false);
        var child = parent.AddChild("c");
        var r = child.AddComponent<Recorder>();
        Assert.Empty(r.Calls);
        r.Enabled = true;
        Assert.Empty(r.Calls);
        parent.SetActive(true);
        Assert.Equal(["create", "enable"], r.Calls);
        // Disabled before its first frame, the component gets neither "start" nor "frame" from the
        // frame that follows.
        r.Enabled = false;
        Frames(1);
        Assert.Equal(["create", "enable", "disable"], r.Calls);
    }

    [Fact]
    public void DestroyIsDeferredAndDestroyedNodesReadAsAbsent()
    {
        var node = Scene.CreateNode("gone");
        node.Tag = "Thing";
        var r = node.AddComponent<Recorder>();
        node.Destroy();
        Assert.False(node.IsDestroyed);
        // Destroy only marks the node, so until the next frame has run a search still finds it.
        Assert.NotNull(Scenes.FindByTag("Thing"));
        Frames(1);
        Assert.True(node.IsDestroyed);
        Assert.Null(Scenes.FindByTag("Thing"));
        Assert.Null(Scenes.FindOfType<Recorder>());
        // Only the last entry is compared, which leaves open what is called before "destroy".
        Assert.Equal("destroy", r.Calls[^1]);
    }

    [Fact]
    public void SearchesSeeActiveNodesOnlyAndFollowRenames()
    {
        var node = Scene.CreateNode("first");
        node.AddComponent<Recorder>();
        node.Name = "second";
        Assert.Null(Scenes.FindByName("first"));
        Assert.Same(node, Scenes.FindByName("second"));
        node.SetActive(false);
        Assert.Null(Scenes.FindByName("second"));
        Assert.Null(Scenes.FindOfType<Recorder>());
    }

    sealed class SightRecorder : Component
    {
        public readonly List<bool> Calls = [];

        protected internal override void OnVisibilityChanged(bool visible) => Calls.Add(visible);
    }

    [Fact]
    public void ARendererTellsItsFirstViewEitherWayAndGoesOutOfSightWhenHidden()
    {
        var node = Scene.CreateNode("seen");
        var renderer = node.AddComponent<MeshRenderer>();
        var sight = node.AddComponent<SightRecorder>();
        // never drawn: the first report says so, the same report again says nothing
        renderer.ReportVisibility(false);
        renderer.ReportVisibility(false);
        Assert.Equal([false], sight.Calls);
        renderer.ReportVisibility(true);
        Assert.Equal([false, true], sight.Calls);
        // hidden while in sight, it is out of sight; shown again, its first report counts whatever it says
        node.SetActive(false);
        // The third entry comes from SetActive itself, with no report from the renderer.
        Assert.Equal([false, true, false], sight.Calls);
        node.SetActive(true);
        renderer.ReportVisibility(false);
        renderer.ReportVisibility(true);
        // The fourth entry repeats the third: switching the node on again forgets the last report,
        // so a false after a false is passed on.
        Assert.Equal([false, true, false, false, true], sight.Calls);
    }

    sealed class Counter : Component
    {
        public int Steps;

        public IEnumerator Count()
        {
            Steps++;
            yield return null;
            Steps++;
            yield return Wait.Seconds(0.5f);
            Steps++;
        }
    }

    [Fact]
    public void RoutinesRunFirstStepAtOnceOutliveDisablingAndDieWithTheNode()
    {
        var node = Scene.CreateNode("r");
        var c = node.AddComponent<Counter>();
        var routine = c.StartRoutine(c.Count());
        Assert.Equal(1, c.Steps);
        // This disables the component, not its node, and the routine goes on to its second step.
        c.Enabled = false;
        Frames(1);
        Assert.Equal(2, c.Steps);
        // At 60 frames a second, 20 frames are 0.33 s, short of the half-second wait; 15 more make
        // 0.58 s and let the third step run.
        Frames(20);
        Assert.Equal(2, c.Steps);
        Frames(15);
        Assert.Equal(3, c.Steps);
        Assert.False(routine.IsRunning);

        var again = c.StartRoutine(c.Count());
        // Switching the node off ends the routine at once, with no frame in between.
        node.SetActive(false);
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void ScaledWaitsFreezeWithTheTimeScaleAndRealWaitsGoOn()
    {
        var c = Scene.CreateNode("t").AddComponent<Counter>();
        bool real = false;
        c.StartRoutine(RealWait(() => real = true));
        c.Invoke(() => c.Steps = 99, 0.1f);
        Time.Scale = 1e-5f;
        // 30 frames are about 0.5 s of real time, past the 0.25 s wait, but only 0.000005 s of
        // scaled time, far from the 0.1 s delay.
        Frames(30);
        Assert.True(real);
        Assert.NotEqual(99, c.Steps);
        Time.Scale = 1f;
        Frames(10);
        Assert.Equal(99, c.Steps);

        static IEnumerator RealWait(Action done)
        {
            yield return Wait.Realtime(0.25f);
            done();
        }
    }
}
