using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>
/// A street lamp: dark by day; at night it shines while the player's car (on a hunting lamp, the walking player) is
/// within about 57 m, checked every 2 s at speed and every 5 s otherwise, and flickers out and back when hit.
/// </summary>
public sealed class Street_Light_Control : Component, IDayNightObject
{
    /// <summary>The lamp's full brightness and its flicker, in the lamp's own scale of 0 to 16.</summary>
    public const float FullIntensity = 16f;

    static readonly float[] FlickerSteps = [5, 0, 16, 8, 3, 16, 0, 8, 0, 16];

    public Engine.Light? LIGHT;

    /// <summary>The lamp's glow.</summary>
    public Node? SPRITE;

    /// <summary>Makes the sparks of a hit.</summary>
    public Func<Node>? SPARKS;

    /// <summary>The lamp stands in the hunting region and follows the player on foot.</summary>
    public bool IN_HUNTING;
    public float detectionRadiusSqr = 3200f;
    public float fastCheckDelay = 2f;
    public float slowCheckDelay = 5f;

    Node? playerTransform,
        carTransform;
    Routine? distanceLoop,
        flicker;
    bool noPlayer;

    /// <summary>Seconds between distance checks at the current speed.</summary>
    internal static float CheckDelay(float fast, float slow) => GAME_MANAGER.SPEED_ > 10 ? fast : slow;

    protected override void OnCreate()
    {
        if (IN_HUNTING)
        {
            var walker = Scenes.FindOfType<Player.FP_CameraLook>();
            if (walker == null)
            {
                Log.Warning("Street_Light_Control: FP_CameraLook не найден на сцене!");
                noPlayer = true;
                return;
            }
            playerTransform = walker.Node;
        }
        else
            carTransform = GAME_MANAGER.DVX_CAR?.Node;
    }

    protected override void OnStart()
    {
        if (LIGHT != null && LIGHT.Node.ActiveSelf)
            StartDistanceLoop();
    }

    void StartDistanceLoop()
    {
        if (distanceLoop?.IsRunning != true)
            distanceLoop = StartRoutine(DistanceLoop());
    }

    void StopDistanceLoop()
    {
        StopRoutine(distanceLoop);
        distanceLoop = null;
    }

    IEnumerator DistanceLoop()
    {
        while (IsActiveAndEnabled && Node.ActiveInHierarchy)
        {
            UpdateIntensity();
            yield return Wait.Seconds(CheckDelay(fastCheckDelay, slowCheckDelay));
        }
    }

    void UpdateIntensity()
    {
        Node? target = IN_HUNTING ? playerTransform : carTransform ?? GAME_MANAGER.DVX_CAR?.Node;
        if (target == null || target.IsDestroyed || (IN_HUNTING && noPlayer))
        {
            SetIntensity(0);
            return;
        }
        SetIntensity(Vector3.DistanceSquared(Node.Position, target.Position) < detectionRadiusSqr ? FullIntensity : 0);
    }

    /// <summary>The lamp's brightness on its own scale; the light shines at <see cref="StreetLamps.Brightness"/> of it.</summary>
    public float Intensity { get; private set; }

    void SetIntensity(float value)
    {
        Intensity = value;
        if (LIGHT != null)
            LIGHT.Intensity = value * StreetLamps.Brightness;
    }

    public void NIGHT_MODE()
    {
        SetIntensity(0);
        LIGHT?.Node.SetActive(true);
        StartDistanceLoop();
    }

    public void DAY_MODE()
    {
        LIGHT?.Node.SetActive(false);
        StopDistanceLoop();
    }

    /// <summary>The car hit the lamp at night: sparks, and a second's flicker before it follows the car again.</summary>
    public void Damage()
    {
        if (SPARKS != null && SPRITE != null)
            StreetLamps.Sparks(SPARKS, SPRITE, Node.Rotation);
        StopDistanceLoop();
        if (flicker?.IsRunning != true)
            flicker = StartRoutine(Flicker());
    }

    IEnumerator Flicker()
    {
        SetIntensity(0);
        SPRITE?.SetActive(false);
        foreach (float step in FlickerSteps)
        {
            SetIntensity(step);
            yield return Wait.Realtime(0.1f);
        }
        SPRITE?.SetActive(true);
        StartDistanceLoop();
    }

    protected override void OnDestroy()
    {
        StopRoutine(distanceLoop);
        StopRoutine(flicker);
    }
}
