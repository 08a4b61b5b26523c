/*
 * Checks the animator's blending, looping, events, state transitions, driven properties and error
 * reports on a small jointed figure. Rig builds a fresh figure with four clips for a test, which
 * then moves time on either with Frames, through the engine's loop, or with Animator.Advance,
 * directly and in seconds. The list of unknown names is static, so tests that read it clear it
 * first, and the shared collection keeps xUnit from running these tests in parallel with others in
 * it.
 */
using System.Numerics;

namespace VezRanger.Engine.Tests;

[Collection("engine")]
public class AnimatorTests : EngineFixture
{
    // A two-joint arm: the root swings its "Arm", which slides its "Hand".
    (Node Root, Node Arm, Node Hand, Animator Animator) Rig()
    {
        var root = Scene.CreateNode("Figure");
        var arm = root.AddChild("Arm");
        var hand = arm.AddChild("Hand", new Vector3(0, -0.5f, 0));
        var animator = root.AddComponent<Animator>();
        // Rest is added first and no default is named, yet it is the state the first test finds
        // playing after one frame.
        animator.AddClip(new AnimationClip("Rest", 1f, loop: true).Move("Arm", (0f, 0f, 0f, 0f)));
        animator.AddClip(new AnimationClip("Reach", 1f, loop: true).Move("Arm", (0f, 1f, 0f, 0f)).Rotate("Arm", (0f, 0f, 90f, 0f)));
        animator.AddClip(new AnimationClip("Slide", 1f, loop: true, Interpolation.Linear).Move("Arm", (0f, 0f, 0f, 0f), (1f, 1f, 0f, 0f)));
        // The path "Arm/Hand" is relative to the animator's node, and the keys replace the hand's
        // own height of -0.5 rather than add to it.
        animator.AddClip(
            new AnimationClip("Wave", 1f, loop: false, Interpolation.Linear).Move("Arm/Hand", (0f, 0f, 0f, 0f), (1f, 0f, 2f, 0f))
        );
        return (root, arm, hand, animator);
    }

    /// <summary>
    /// Turns seconds into a number of logic frames for Frames; callers cut the result to a whole
    /// number.
    /// </summary>
    static float Seconds(float s) => s * Time.LogicRate;

    [Fact]
    public void CrossFadeBlendsPositionAndRotationThenSettles()
    {
        var (_, arm, _, animator) = Rig();
        Frames(1);
        Assert.Equal("Rest", animator.CurrentState);
        animator.CrossFade("Reach", 1f);
        // Halfway through the one-second fade both poses weigh the same: X between 0 and 1 gives
        // 0.5, the turn between 0 and 90 degrees gives 45.
        Frames((int)Seconds(0.5f));
        Assert.True(animator.IsFading);
        Assert.InRange(arm.LocalPosition.X, 0.45f, 0.55f);
        Assert.InRange(MathX.ToEuler(arm.LocalRotation).Y, 40f, 50f);
        // 0.5 s and 0.6 s together pass the end of the fade, so only Reach's pose may be left.
        Frames((int)Seconds(0.6f));
        Assert.False(animator.IsFading);
        Assert.Equal(1f, arm.LocalPosition.X, 3);
        Assert.Equal(90f, MathX.ToEuler(arm.LocalRotation).Y, 1);
    }

    [Fact]
    public void LoopsWrapAndOnceClipsHoldTheirLastKey()
    {
        var (_, arm, hand, animator) = Rig();
        var steps = new List<string>();
        animator.Play("Slide");
        // 1.25 s into a one-second loop is 0.25 s into its second pass, and linear keys from 0 to
        // 1 put X at 0.25.
        Frames((int)Seconds(1.25f));
        Assert.InRange(arm.LocalPosition.X, 0.22f, 0.28f);
        animator.Play("Wave");
        // Twice the clip's length: a clip that doesn't loop stops counting as playing, but its
        // last key, Y = 2, stays on the joint.
        Frames((int)Seconds(2f));
        Assert.Equal(2f, hand.LocalPosition.Y, 3);
        Assert.False(animator.IsPlaying("Wave"));
        // A clip's events fire once per pass, loops included.
        var clip = new AnimationClip("Steps", 0.5f, loop: true).Move("Arm", (0f, 0f, 0f, 0f)).AddEvent(0.25f, "step");
        animator.AddClip(clip);
        animator.EventRaised += steps.Add;
        animator.Play("Steps");
        // With a pass of 0.5 s the event falls at 0.25 s and 0.75 s; the next would come at 1.25
        // s, so 1.2 s must give exactly two.
        Frames((int)Seconds(1.2f));
        Assert.Equal(["step", "step"], steps);
    }

    [Fact]
    public void StatesFollowBoolsAndTriggersAndEnablingReplaysTheDefault()
    {
        var (_, arm, _, animator) = Rig();
        animator.AddBool("REACH").AddTrigger("WAVE");
        animator.DefaultState = "Rest";
        // Adding a clip also made a state of the same name, which is why Single finds one here.
        animator.States.Single(s => s.Name == "Rest").To("Reach", 0.1f).When("REACH");
        animator.States.Single(s => s.Name == "Reach").To("Rest", 0.1f).When("REACH", false);
        animator.FromAnyState("Wave", 0f).When("WAVE");
        // Wave has no condition to leave by, only time: it goes back to Rest after one second.
        animator.States.Single(s => s.Name == "Wave").To("Rest", 0f).After(1f);
        Frames(5);
        Assert.Equal("Rest", animator.CurrentState);
        animator.SetBool("REACH", true);
        Frames(20);
        Assert.Equal("Reach", animator.CurrentState);
        Assert.True(animator.GetBool("REACH"));
        animator.SetBool("REACH", false);
        Frames(20);
        Assert.Equal("Rest", animator.CurrentState);
        animator.SetTrigger("WAVE");
        // The trigger's transition has no fade, so two frames are enough to be in Wave; the 1.1 s
        // that follow outlast its one second.
        Frames(2);
        Assert.Equal("Wave", animator.CurrentState);
        Frames((int)Seconds(1.1f));
        Assert.Equal("Rest", animator.CurrentState);

        // Disabled, it leaves the pose to the hand; enabled again, it plays its default from the start.
        animator.SetBool("REACH", true);
        Frames(20);
        animator.Enabled = false;
        arm.LocalPosition = new Vector3(5, 0, 0);
        Frames(10);
        Assert.Equal(5f, arm.LocalPosition.X);
        // No frame runs between enabling and the checks, so the default state, the cleared bool
        // and the pose at X = 0 must be there at once.
        animator.Enabled = true;
        Assert.Equal("Rest", animator.CurrentState);
        Assert.False(animator.GetBool("REACH"));
        Assert.Equal(0f, arm.LocalPosition.X);
    }

    [Fact]
    public void PlayingCrossFadingAndRaisingEventsAllocateNothing()
    {
        var (_, _, _, animator) = Rig();
        animator.AddClip(
            new AnimationClip("Steps", 0.5f, loop: true).Move("Arm", (0f, 0f, 0f, 0f), (0.5f, 1f, 0f, 0f)).AddEvent(0.25f, "step")
        );
        // The handler only counts, because one that added to a list could allocate and spoil the
        // measurement.
        int steps = 0;
        animator.EventRaised += _ => steps++;
        animator.AddBool("GO");
        animator.States.Single(s => s.Name == "Steps").To("Reach", 0.3f).When("GO");
        animator.Play("Steps");
        // Warm up: the first play of each clip binds its joints.
        foreach (var clip in new[] { "Reach", "Slide", "Steps" })
        {
            animator.Play(clip);
            animator.Advance(0.1f);
        }
        // The counter covers this thread alone, so the loop calls Advance here itself.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // The first 100 steps of 1/60 s give Steps about 1.67 s, enough for three events; then
            // GO starts the 0.3 s fade to Reach, which ends well before step 150.
            if (i == 100)
                animator.SetBool("GO", true);
            if (i == 150)
                animator.CrossFade("Slide", 0.25f);
            animator.Advance(1f / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(steps >= 3);
        Assert.Equal("Slide", animator.CurrentState);
    }

    /// <summary>
    /// A plain value for clips to drive; its 3 is the resting value that the blend returns to.
    /// </summary>
    sealed class Dial : Component
    {
        public float Value = 3f;
    }

    /// <summary>
    /// Finds the property on a joint's node and gives the animator a getter and a setter for it as
    /// a vector's X; null means the node has no such property.
    /// </summary>
    static PropertyBinding? DialValue(Node n) =>
        n.GetComponent<Dial>() is { } d ? new PropertyBinding(() => new Vector3(d.Value, 0, 0), v => d.Value = v.X) : null;

    [Fact]
    public void PropertiesBlendInCrossFadesAndReturnToRest()
    {
        var (root, arm, _, animator) = Rig();
        var dial = arm.AddComponent<Dial>();
        animator.AddClip(new AnimationClip("Low", 1f, loop: true).Drive("Arm", "value", DialValue, new Key<Vector3>(0f, Vector3.Zero)));
        animator.AddClip(
            new AnimationClip("High", 1f, loop: true).Drive("Arm", "value", DialValue, new Key<Vector3>(0f, new Vector3(10, 0, 0)))
        );
        animator.Play("Low");
        // Play applies the clip's first pose at once, with no Advance in between.
        Assert.Equal(0f, dial.Value);
        animator.CrossFade("High", 1f);
        animator.Advance(0.5f);
        Assert.Equal(5f, dial.Value, 3);
        // A clip that doesn't drive the value lets it drift back to where it rested.
        animator.Advance(1f);
        animator.CrossFade("Rest", 1f);
        // High has settled at 10 by now, and Rest doesn't drive the dial, so halfway through the
        // fade it lies between 10 and its resting 3, at 6.5.
        animator.Advance(0.5f);
        Assert.Equal(6.5f, dial.Value, 3);
        // A property nothing on the node can take is reported.
        Animator.ClearUnknown();
        // The hand has no Dial, so DialValue returns null for it, and the report must name both
        // the figure and the property.
        animator.AddClip(new AnimationClip("Odd", 1f).Drive("Arm/Hand", "value", DialValue, new Key<Vector3>(0f, Vector3.One)));
        animator.Play("Odd");
        Assert.Contains(Animator.Unknown, u => u.Contains(root.Name) && u.Contains("\"value\""));
    }

    [Fact]
    public void UnknownNamesAreReportedAndListed()
    {
        var (_, _, _, animator) = Rig();
        Animator.ClearUnknown();
        Assert.False(animator.Play("Dance"));
        Assert.False(animator.CrossFade("Dance", 0.2f));
        animator.SetBool("NOPE", true);
        Assert.Contains(Animator.Unknown, u => u.Contains("Figure") && u.Contains("\"Dance\""));
        Assert.Contains(Animator.Unknown, u => u.Contains("\"NOPE\""));
        // Names that failed to play leave no trace in the clip list, which keeps the order of
        // adding.
        Assert.Equal(["Rest", "Reach", "Slide", "Wave"], animator.ClipNames);
        // One state with two faults, a clip that was never added and a transition to a state that
        // doesn't exist; Validate must report both.
        animator.AddState("Jump", "JumpClip").To("Land");
        var problems = animator.Validate();
        Assert.Contains(problems, p => p.Contains("JumpClip"));
        Assert.Contains(problems, p => p.Contains("Land"));
    }
}
