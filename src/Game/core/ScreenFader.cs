using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Outdoors;
using VezRanger.Game.Story;

namespace VezRanger.Game.Core;

/// <summary>
/// A black overlay for every fade to black and every reveal. The balance runs from clear (0 and below) to black (1
/// and above); the delays hold the screen clear or black a while before it visibly changes. A reveal started during
/// the pause runs on real time, so that it finishes behind the pause menu.
/// </summary>
public sealed class ScreenFader : Component
{
    public enum FadeState
    {
        In,
        Out,
        Stop,
        InEnd,
        OutEnd,
    }

    const int MainSceneIndex = 2;

    // A reveal runs this much faster than its preset's speed, and faster again in a race.
    const float RevealBoost = 1.8f;

    /// <summary>The full-screen black image the fader draws with.</summary>
    [Required]
    public Image Overlay = null!;

    public float fadeBalance;
    public FadeState fadeState = FadeState.Out;

    /// <summary>Balance per second.</summary>
    public float fadeSpeed = 1;

    /// <summary>The black hold above 1 and the clear hold below 0, in balance.</summary>
    public float fromInDelay;
    public float fromOutDelay;

    /// <summary>Enabling starts a fade towards black instead of a reveal.</summary>
    public bool IN_;

    /// <summary>The first reveal of the scene holds black a while longer.</summary>
    public bool FIRST;

    float BlackEnd => fromInDelay + 1;

    protected override void OnCreate()
    {
        if (FIRST)
        {
            fromInDelay = 2;
            FIRST = false;
        }
    }

    protected override void OnEnable()
    {
        if (GAME_MANAGER.IN_RACE_NOW)
            fadeSpeed *= RevealBoost;
        fadeSpeed *= RevealBoost;
        fadeBalance = BlackEnd;
        if (IN_)
        {
            fadeState = FadeState.In;
            fadeSpeed = 0.3f;
            fadeBalance = fromInDelay;
        }
        Draw();
    }

    protected override void OnDisable()
    {
        fadeSpeed = 1;
        fadeBalance = 0.5f;
        fadeState = FadeState.Out;
        Overlay.Color = Overlay.Color with { A = 0 };
    }

    // The presets.

    /// <summary>A reveal from black.</summary>
    public void RS() => Reveal(1.25f);

    /// <summary>A slow reveal, after a fight or a mission restart.</summary>
    public void RS2() => Reveal(0.1f);

    /// <summary>The reveal of a mission start.</summary>
    public void RS33() => Reveal(0.2f);

    public void RST() => Preset(0.3f, 0.5f, FadeState.In, enable: true);

    /// <summary>A quick fade to black from clear: death, the service station's screens.</summary>
    public void RST2() => Preset(1, 0, FadeState.In, enable: false);

    /// <summary>A slow fade to black from clear: loading, boarding the train.</summary>
    public void RST3() => Preset(0.2f, 0, FadeState.In, enable: false);

    public void reset() => fadeBalance = 0.5f;

    void Reveal(float speed) => Preset(speed, 1, FadeState.Out, enable: true);

    void Preset(float speed, float balance, FadeState state, bool enable)
    {
        fadeSpeed = speed;
        fadeBalance = balance;
        fadeState = state;
        if (!enable)
            return;
        if (IsActiveAndEnabled)
            OnEnable();
        else
            Enabled = true;
    }

    protected override void OnLateFrame()
    {
        bool mainScene = Node.Scene?.BuildIndex == MainSceneIndex;
        if (
            mainScene
            && (GAME_MANAGER.IN_HUNTING && !HUNTING_MANAGER.LOADED || GAME_MANAGER.IN_MISSION_NOW && !MISSION_MANAGER.SCENE_LOADED)
        )
            return;
        // A disabled fader draws nothing, so its held-clear end needs no more steps.
        if (fadeState == FadeState.OutEnd)
        {
            Enabled = false;
            return;
        }
        Draw();
        if (fadeBalance > BlackEnd)
        {
            fadeBalance = BlackEnd;
            fadeState = FadeState.InEnd;
        }
        if (fadeBalance < -fromOutDelay)
        {
            fadeBalance = -fromOutDelay;
            if (mainScene)
            {
                fadeState = FadeState.OutEnd;
                return;
            }
        }
        Step();
    }

    void Step()
    {
        switch (fadeState)
        {
            case FadeState.In:
                fadeBalance += Time.Delta * fadeSpeed;
                break;
            case FadeState.Out when Time.Scale < 1:
                fadeBalance -= Time.UnscaledDelta * fadeSpeed;
                break;
            case FadeState.Out:
                fadeBalance -= Time.Delta * (GAME_MANAGER.IN_HOSPITAL ? 0.7f : fadeSpeed);
                break;
            case FadeState.InEnd:
                fadeBalance = BlackEnd;
                break;
            case FadeState.OutEnd:
                fadeBalance = -fromOutDelay;
                break;
        }
    }

    void Draw() => Overlay.Color = Rgba.Black with { A = Math.Clamp(fadeBalance, 0, 1) };
}
