/*
 * Switches a two-headed street lamp between night and day, and by night lights it by its distance
 * to the car, or to the walking player when IN_HUNTING is set. NIGHT_MODE turns the light nodes on
 * and starts a routine that repeats the distance check; DAY_MODE turns them off, and the routine
 * ends when it next wakes. Damage replaces that routine with a flicker, which starts it again if
 * LIGHT is still on.
 */
using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A double street lamp: its two heads shine together while the car is near at night, and flicker when hit.</summary>
public sealed class Street_Light_ControlV2 : Component, IDayNightObject
{
    /// <summary>
    /// Compared with a squared distance, so the reach is the root of 3200, about 56.6 m.
    /// </summary>
    const float DetectionRadiusSqr = 3200f;

    /// <summary>
    /// Ten steps of 0.1 s make a flicker of one second, ending on a peak.
    /// </summary>
    static readonly (float First, float Second)[] FlickerSteps =
    [
        (5, 5),
        (0, 0),
        (15, 16),
        (8, 8),
        (3, 3),
        (15, 16),
        (0, 0),
        (8, 8),
        (0, 0),
        (15, 16),
    ];

    public Engine.Light? LIGHT;
    public Engine.Light? LIGHT2;
    public Node? SPRITE;
    public Node? SPRITE2;
    public Func<Node>? SPARKS;
    public bool IN_HUNTING;

    /// <summary>The walking player, looked up on first need by a hunting lamp.</summary>
    public Node? PLAYER;

    Routine? distanceLoop,
        flicker;

    /// <summary>Both heads' brightness on the lamps' own scale.</summary>
    public (float First, float Second) Intensity { get; private set; }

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

    IEnumerator DistanceLoop()
    {
        // The test follows the wait, so a lamp switched off meanwhile ends without another check.
        // If night returns within that wait, this same routine carries on and no second one
        // starts.
        do
        {
            Check();
            yield return Wait.Seconds(Street_Light_Control.CheckDelay(2f, 5f));
        } while (LIGHT != null && LIGHT.Node.ActiveSelf);
    }

    void Check()
    {
        if (!IN_HUNTING)
        {
            SetNear(GAME_MANAGER.DVX_CAR?.Node);
            return;
        }
        // The check that looks the player up leaves the brightness as it was; the next one
        // measures the distance.
        if (PLAYER != null)
            SetNear(PLAYER);
        else
            PLAYER = Scenes.FindOfType<Player.FP_CameraLook>()?.Node;
    }

    void SetNear(Node? target)
    {
        // No target counts as far away, which leaves the lamp dark.
        bool near = target != null && Vector3.DistanceSquared(Node.Position, target.Position) < DetectionRadiusSqr;
        float v = near ? Street_Light_Control.FullIntensity : 0;
        SetIntensity(v, v);
    }

    void SetIntensity(float first, float second)
    {
        Intensity = (first, second);
        if (LIGHT != null)
            LIGHT.Intensity = first * StreetLamps.Brightness;
        if (LIGHT2 != null)
            LIGHT2.Intensity = second * StreetLamps.Brightness;
    }

    public void NIGHT_MODE()
    {
        // Zeroed before the nodes come on, so that an earlier brightness doesn't show until the
        // next check.
        SetIntensity(0, 0);
        LIGHT?.Node.SetActive(true);
        LIGHT2?.Node.SetActive(true);
        StartDistanceLoop();
    }

    public void DAY_MODE()
    {
        LIGHT?.Node.SetActive(false);
        LIGHT2?.Node.SetActive(false);
    }

    public void Damage()
    {
        if (SPARKS != null)
            foreach (var glow in new[] { SPRITE, SPRITE2 })
                if (glow != null)
                    StreetLamps.Sparks(SPARKS, glow, Node.Rotation);
        // Stopped first, or a distance check could overwrite the flicker's steps. A further hit
        // during the flicker throws sparks but doesn't restart it.
        StopRoutine(distanceLoop);
        distanceLoop = null;
        if (flicker?.IsRunning != true)
            flicker = StartRoutine(Flicker());
    }

    IEnumerator Flicker()
    {
        SetIntensity(0, 0);
        SPRITE?.SetActive(false);
        SPRITE2?.SetActive(false);
        foreach (var (first, second) in FlickerSteps)
        {
            SetIntensity(first, second);
            yield return Wait.Realtime(0.1f);
        }
        SPRITE?.SetActive(true);
        SPRITE2?.SetActive(true);
        // Day may have come during the flicker; the loop then stays off.
        if (LIGHT != null && LIGHT.Node.ActiveSelf)
            StartDistanceLoop();
    }

    protected override void OnDestroy()
    {
        StopRoutine(distanceLoop);
        StopRoutine(flicker);
    }
}
