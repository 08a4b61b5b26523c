using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.Services;

/// <summary>
/// The ward of a hospital stay: the player comes round slowly, sight and hearing clearing over some seven seconds,
/// and then finds the doctor by looking at him.
/// </summary>
public sealed class HOSPITAL_UI : Component
{
    /// <summary>Hz: the world is muffled to nothing at first and clear at the end of waking.</summary>
    const float Clear = 5000,
        SoundAt = 4000,
        ClearingRate = 700;

    /// <summary>The doctor's collider is known by this name.</summary>
    public const string Doctor = "DOC";

    /// <summary>The weather's anchor inside the ward.</summary>
    public Node? WEATHER_PREFAB;

    /// <summary>The ward's lamps, on at night.</summary>
    public Node? NIGHT_MODE;

    public AudioClip? WAkeUP_SND;

    /// <summary>How clear the eyes are on waking, 0 to 1; the veil over the view thins as it rises.</summary>
    public float Strength;
    public Image? effect;

    public bool WAKEUP,
        PLAYSND;

    /// <summary>A ward's player is still coming round: the body lies still, only the eyes move.</summary>
    public static bool ComingRound { get; private set; }

    /// <summary>The muffling of the world while waking.</summary>
    public float Cutoff;

    HOSPITAL_MANAGER? HM;

    protected override void OnEnable()
    {
        HM = GAME_MANAGER.Instance?.GetComponent<HOSPITAL_MANAGER>();
        FP_CameraLook.CANCEL_MOCHA_NOW();
        WAKEUP = ComingRound = true;
        PLAYSND = false;
        Cutoff = 0;
        Strength = 0;
        Veil();
        NIGHT_MODE?.SetActive(GAME_MANAGER.IS_NIGHT);
        Hear();
    }

    protected override void OnDisable()
    {
        ComingRound = false;
        if (effect != null)
            effect.Node.SetActive(false);
        if (AudioListener.Current is { } ears)
            ears.LowPassCutoff = Mixer.OpenLowPass;
    }

    protected override void OnFrame()
    {
        HM?.HIDE_UI();
        // The stay's hours have passed when the ward is built, but the sky tells day from night a little later: the
        // night lighting follows it, lest the ward wake at dawn with its night lamp lit or at night without it.
        NIGHT_MODE?.SetActive(GAME_MANAGER.IS_NIGHT);
        if (WAKEUP)
            Wake(Time.Delta);
        else
            LookForTheDoctor();
    }

    void Wake(float dt)
    {
        Strength = MathF.Min(1, Strength + (Strength < 0.6f ? dt * 0.125f : dt / 3f));
        Veil();
        if (Cutoff < Clear)
        {
            Cutoff += dt * ClearingRate;
            if (Cutoff > SoundAt && !PLAYSND)
            {
                PLAYSND = true;
                if (WAkeUP_SND != null)
                    Audio.PlayClipAtPoint(WAkeUP_SND, Camera.Main?.Node.Position ?? Position, 1);
            }
        }
        Hear();
        if (Cutoff > Clear - 1)
        {
            WAKEUP = ComingRound = false;
            effect?.Node.SetActive(false);
            Stand();
        }
    }

    /// <summary>
    /// Awake, the player walks the ward on its floor. The stay took the walker's gravity away while it laid the player
    /// in bed; without it a step off the spot or a jump would leave them hanging in the air for good.
    /// </summary>
    static void Stand()
    {
        if (GAME_MANAGER.Instance?.PLAYER?.GetComponent<FP_Controller>() is { } motor)
            motor.gravity = GAME_MANAGER.WalkingGravity;
    }

    void Veil()
    {
        if (effect == null)
            return;
        effect.Node.SetActive(true);
        effect.Color = effect.Color with { A = 1 - Strength };
    }

    void Hear()
    {
        if (AudioListener.Current is { } ears)
            ears.LowPassCutoff = MathF.Max(Cutoff, 10);
    }

    void LookForTheDoctor()
    {
        if (HM?.MAIN_UI?.ActiveSelf == true || Camera.Main is not { } eyes)
            return;
        var forward = Vector3.Transform(Vector3.UnitZ, eyes.Node.Rotation);
        if (
            !Physics.Raycast(
                eyes.Node.Position,
                forward,
                out var hit,
                float.MaxValue,
                LayerMask.All.Without(FP_Controller.BodyLayer),
                ignoreTriggers: true
            )
        )
            return;
        if (hit.Node.Name == Doctor)
            FP_CameraLook.Reveal(PromptId.DOCTOR, hit.Node);
        else
            FP_CameraLook.Conceal(PromptId.DOCTOR);
    }
}
