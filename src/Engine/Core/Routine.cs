/*
 * Runs timed sequences written as iterators. A routine keeps its nested iterators on a stack and
 * steps the top one until it yields something to wait for. Tick is then called again and again,
 * and goes on to Advance only when the wait is over. Each deadline is stored on the routine, not
 * in the Wait, so one Wait object, such as the shared EndOfFrame, can serve many routines at once.
 */
using System.Collections;

namespace VezRanger.Engine;

/// <summary>What a routine waits for between its steps.</summary>
public abstract class Wait
{
    internal abstract bool Ready(Routine r);

    /// <summary>
    /// Called once, as the wait is yielded and before Ready is first asked, so a delay counts from
    /// the yield.
    /// </summary>
    internal virtual void Begin(Routine r) { }

    /// <summary>Scaled seconds.</summary>
    public static Wait Seconds(float s) => new ScaledWait(s);

    /// <summary>Real seconds, which go on when the time scale is all but zero.</summary>
    public static Wait Realtime(float s) => new RealWait(s);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    /// <summary>After the late callbacks of this frame.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>The next physics step.</summary>
    public static readonly Wait PhysicsStep = new PhysicsStepWait();

    sealed class ScaledWait(float seconds) : Wait
    {
        internal override void Begin(Routine r) => r.WakeAt = Time.Now + seconds;

        /// <summary>
        /// The small tolerance keeps a clock that lands a rounding error short of the deadline from
        /// costing another tick.
        /// </summary>
        internal override bool Ready(Routine r) => Time.Now >= r.WakeAt - 1e-7;
    }

    sealed class RealWait(float seconds) : Wait
    {
        internal override void Begin(Routine r) => r.WakeAt = Time.RealNow + seconds;

        internal override bool Ready(Routine r) => Time.RealNow >= r.WakeAt - 1e-7;
    }

    sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool Ready(Routine r) => condition();
    }

    sealed class EndOfFrameWait : Wait
    {
        /// <summary>
        /// Ready at once, because Tick already holds this wait back until its end-of-frame call.
        /// </summary>
        internal override bool Ready(Routine r) => true;
    }

    sealed class PhysicsStepWait : Wait
    {
        /// <summary>
        /// Yielded at step count 41, this waits for 42.
        /// </summary>
        internal override void Begin(Routine r) => r.WakeStep = Time.StepCount + 1;

        internal override bool Ready(Routine r) => Time.StepCount >= r.WakeStep;
    }
}

/// <summary>A running timed sequence owned by a component.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    Wait? waiting;
    /// <summary>
    /// Read only while waiting is null, which means a plain wait for a frame.
    /// </summary>
    int resumeFrame;
    internal double WakeAt;
    internal int WakeStep;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal bool AtEndOfFrame => waiting is Wait && ReferenceEquals(waiting, Wait.EndOfFrame);

    public void Stop()
    {
        if (!IsRunning)
            return;
        // Cleared before the owner is told, so a repeated or re-entrant Stop returns early and
        // RoutineEnded runs once.
        IsRunning = false;
        Owner.RoutineEnded(this);
    }

    /// <summary>Runs the routine's next step if its wait is over.</summary>
    internal void Tick(bool endOfFrame)
    {
        if (!IsRunning || AtEndOfFrame != endOfFrame)
            return;
        if (waiting == null ? Time.FrameCount < resumeFrame : !waiting.Ready(this))
            return;
        Advance();
    }

    internal void Advance()
    {
        waiting = null;
        // IsRunning is checked again on each pass because a step may stop its own routine.
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested iterator ends the whole routine; the outer iterators
                // don't get to catch it.
                Guard.Report(Owner, "routine", e);
                Stop();
                return;
            }
            if (!more)
            {
                stack.Pop();
                // The parent carries on in this same call, so finishing a nested iterator costs no
                // frame.
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    waiting = Wait.Until(() => !other.IsRunning);
                    return;
                case Wait w:
                    waiting = w;
                    w.Begin(this);
                    return;
                // Null or any other value waits one frame, even a number: yielding 5 during frame
                // 10 resumes at frame 11.
                default:
                    // Between frames, "next frame" is the coming one.
                    resumeFrame = Time.InFrame ? Time.FrameCount + 1 : Time.FrameCount;
                    return;
            }
        }
        if (stack.Count == 0)
            Stop();
    }
}
