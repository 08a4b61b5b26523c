/*
 * Moves playback on by one frame in a fixed order: a pending default state starts, at most one
 * transition is taken, fade weights and layer clocks advance, then either a finished state hands
 * over to the queued one or the pose is applied. The last used slot of the layers holds the newest
 * state, which alone drives transitions and raises events. Transitions go through CrossFade, which
 * can change layerCount, so later steps read it afresh.
 */
using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// Each frame's advance: the layers' time and fades, the clips' events raised on the way, and the transitions taken.
/// </summary>
public sealed partial class Animator
{
    /// <summary>Advances playback by <paramref name="seconds"/>, takes due transitions and poses the model.</summary>
    public void Advance(float seconds)
    {
        // A Play that fails leaves defaultPending set, so the default is tried again each frame
        // until its state and clip exist.
        if (layerCount == 0 && defaultPending && DefaultState != null)
            Play(DefaultState, 0f);
        if (layerCount == 0)
            return;
        TakeTransitions();
        AdvanceFade(seconds);
        for (int i = 0; i < layerCount; i++)
            AdvanceLayer(ref layers[i], seconds * Speed * layers[i].State.Speed, raiseEvents: i == layerCount - 1);
        // Only a non-looping clip sets Finished, so a state queued behind a looping one waits.
        // Play applies the pose itself, hence the return.
        if (queued != null && layers[layerCount - 1].Finished)
        {
            var next = queued;
            queued = null;
            Play(next, 0f);
            return;
        }
        Apply();
    }

    void AdvanceFade(float seconds)
    {
        if (layerCount < 2)
            return;
        fadeElapsed += seconds;
        // With 0.1 s gone of a 0.4 s fade, p is 0.25: a layer entering at 0 weighs 0.25, one that
        // held 1 weighs 0.75.
        float p = fadeSeconds > 0 ? MathX.Clamp01(fadeElapsed / fadeSeconds) : 1f;
        ref var top = ref layers[layerCount - 1];
        top.Weight = top.WeightAtFade + (1f - top.WeightAtFade) * p;
        for (int i = 0; i < layerCount - 1; i++)
            layers[i].Weight = layers[i].WeightAtFade * (1f - p);
        if (p >= 1f)
        {
            layers[0] = top;
            layers[0].Weight = 1f;
            layerCount = 1;
        }
    }

    void AdvanceLayer(ref Playing layer, float dt, bool raiseEvents)
    {
        var clip = layer.Clip;
        float before = layer.Time;
        layer.Time += dt;
        if (!clip.Loop && layer.Time >= clip.Length)
        {
            layer.Time = clip.Length;
            layer.Finished = true;
        }
        if (raiseEvents && EventRaised != null && clip.Events.Count > 0 && dt > 0)
            RaiseEvents(clip, before, layer.Time);
    }

    // Events strictly after the old time and up to the new, across as many loops as passed.
    void RaiseEvents(AnimationClip clip, float from, float to)
    {
        float len = clip.Length;
        // A looping layer's time is never wrapped, so whole loops can be counted: with length 1,
        // from 0.9 to 2.2 gives 2 loops, scanned as 0.9 to 1, a full pass, then up to 0.2.
        int loops = clip.Loop ? (int)MathF.Floor(to / len) - (int)MathF.Floor(from / len) : 0;
        float a = clip.Loop ? from - MathF.Floor(from / len) * len : from;
        float b = clip.Loop ? to - MathF.Floor(to / len) * len : to;
        // The lower bound is exclusive, so -1 lets an event at time 0 through when playback
        // starts.
        if (from <= 0f)
            a = -1f;
        for (int pass = 0; pass <= loops; pass++)
        {
            float lo = pass == 0 ? a : -1f;
            float hi = pass == loops ? b : len;
            // By index: a foreach over the read-only list would box its enumerator every frame.
            var events = clip.Events;
            for (int i = 0; i < events.Count; i++)
                if (events[i].Time > lo && events[i].Time <= hi)
                    EventRaised?.Invoke(events[i].Name);
        }
    }

    void TakeTransitions()
    {
        var current = layers[layerCount - 1].State;
        float normalized = NormalizedTime;
        // These go before the state's own, and the first match wins. Without CanRestart the
        // current state is skipped, or a condition that stays true would restart it every frame.
        foreach (var t in anyState)
            if ((t.CanRestart || t.To != current.Name) && Holds(t, normalized))
            {
                Take(t);
                return;
            }
        foreach (var t in current.Transitions)
            if (Holds(t, normalized))
            {
                Take(t);
                return;
            }
    }

    bool Holds(AnimatorTransition t, float normalized)
    {
        if (t.ExitTime is { } exit && normalized < exit)
            return false;
        // With neither an exit time nor conditions a transition is never taken; an exit time alone
        // is enough.
        if (t.ExitTime == null && t.Conditions.Count == 0)
            return false;
        foreach (var c in t.Conditions)
            if (!Holds(c))
                return false;
        return true;
    }

    void Take(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            ConsumeTrigger(c.Parameter);
        // CrossFade ignores a state that is already current, so the layers are emptied first to
        // let it restart.
        if (t.To == CurrentState)
            layerCount = 0;
        CrossFade(t.To, t.FadeSeconds);
    }
}
