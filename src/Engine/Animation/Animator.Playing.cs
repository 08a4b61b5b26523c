using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// Playing a state: at once, cross-faded from the one before or queued after it, and stopped; each layer in its own
/// slot.
/// </summary>
public sealed partial class Animator
{
    protected internal override void OnEnable()
    {
        ResetParameters();
        layerCount = 0;
        queued = null;
        // Clips are often added after the component: the default then starts on the first frame.
        defaultPending = true;
        if (DefaultState != null && states.ContainsKey(DefaultState))
            Play(DefaultState, 0f);
    }

    protected internal override void OnFrame() => Advance(UseRealTime ? Time.UnscaledDelta : Time.Delta);

    /// <summary>
    /// Plays a state (or a clip's own state) at once, stopping the others. It restarts at
    /// <paramref name="normalizedTime"/> when given; when left out a state already playing plays on.
    /// Returns false and reports the name when there is no such state.
    /// </summary>
    public bool Play(string name, float normalizedTime = float.NaN)
    {
        if (!Resolve(name, out var state, out var clip))
            return false;
        if (float.IsNaN(normalizedTime) && CurrentState == name && layerCount == 1)
            return true;
        layers[0] = Start(state, clip, float.IsNaN(normalizedTime) ? 0f : normalizedTime, 1f);
        layerCount = 1;
        queued = null;
        defaultPending = false;
        Apply();
        return true;
    }

    /// <summary>
    /// Fades from what plays now to <paramref name="name"/> over <paramref name="seconds"/>. Fading to the state
    /// already faded in changes nothing. Returns false and reports the name when there is no such state.
    /// </summary>
    public bool CrossFade(string name, float seconds, float normalizedTime = 0f)
    {
        if (!Resolve(name, out var state, out var clip))
            return false;
        if (CurrentState == name)
            return true;
        queued = null;
        defaultPending = false;
        if (seconds <= 0f || layerCount == 0)
        {
            layers[0] = Start(state, clip, normalizedTime, 1f);
            layerCount = 1;
            return true;
        }
        // The layer faded in last keeps playing underneath if it was already fading out.
        for (int i = 0; i < layerCount; i++)
            if (layers[i].State == state)
            {
                RemoveLayer(i);
                break;
            }
        if (layerCount == MaxLayers)
            RemoveLayer(LightestLayer());
        for (int i = 0; i < layerCount; i++)
            layers[i].WeightAtFade = layers[i].Weight;
        layers[layerCount++] = Start(state, clip, normalizedTime, 0f);
        fadeSeconds = seconds;
        fadeElapsed = 0f;
        return true;
    }

    /// <summary>Plays <paramref name="name"/> when the state now playing reaches its end.</summary>
    public bool PlayQueued(string name)
    {
        if (!Resolve(name, out _, out _))
            return false;
        if (layerCount == 0)
            return Play(name, 0f);
        queued = name;
        return true;
    }

    /// <summary>Stops playback; the model keeps its pose.</summary>
    public void Stop()
    {
        layerCount = 0;
        defaultPending = false;
        queued = null;
    }

    Playing Start(AnimatorState state, AnimationClip clip, float normalizedTime, float weight) =>
        new()
        {
            State = state,
            Clip = clip,
            Time = normalizedTime * clip.Length,
            Weight = weight,
        };

    int LightestLayer()
    {
        int best = 0;
        for (int i = 1; i < layerCount - 1; i++)
            if (layers[i].Weight < layers[best].Weight)
                best = i;
        return best;
    }

    void RemoveLayer(int i)
    {
        for (int k = i; k + 1 < layerCount; k++)
            layers[k] = layers[k + 1];
        layerCount--;
    }

    bool Resolve(string name, out AnimatorState state, out AnimationClip clip)
    {
        clip = null!;
        if (states.TryGetValue(name, out state!) && clips.TryGetValue(state.Clip, out clip!))
            return true;
        ReportUnknown(state == null ? $"no state or clip \"{name}\"" : $"state \"{name}\" has no clip \"{state.Clip}\"");
        return false;
    }
}
