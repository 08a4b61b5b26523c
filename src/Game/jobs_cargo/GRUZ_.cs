using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.World;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// An unloading zone: the vehicle that stops in it, in a forward gear, for three quarters of a second hands its load
/// over a second later: a greenhouse delivery, the mafia's case, a hunting haul or the cargo company's job.
/// </summary>
public sealed class GRUZ_ : Component
{
    static readonly Rgba Entered = new(0, 1, 0, 1);

    /// <summary>The zone completes a haul; without it the zone only marks a stop.</summary>
    public bool IS_FINISH = true;

    /// <summary>The zone is the mafia case's destination.</summary>
    public bool IS_CASE;

    /// <summary>A vehicle is inside and the zone counts.</summary>
    public bool ENTER;

    /// <summary>The zone's border paints, green while a vehicle is inside.</summary>
    public Material[] BORDER_SPR = [];

    /// <summary>The zone's floating marker.</summary>
    public Node? ICON;

    /// <summary>Still-stand left, counted down at twice the game time.</summary>
    public float TIMER;

    /// <summary>Still-stand units that a stop takes.</summary>
    public const float StopUnits = 1.5f;

    bool fired;

    static bool IsVehicle(Collider c) => c.Node.Tag is WorldTags.Car or WorldTags.QuadBike;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsVehicle(other) || ENTER)
            return;
        ICON?.SetActive(false);
        ENTER = true;
        fired = false;
        Border(true);
        TIMER = StopUnits;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsVehicle(other))
            return;
        ICON?.SetActive(true);
        ENTER = false;
        Border(false);
    }

    void Border(bool entered)
    {
        foreach (var m in BORDER_SPR.Take(3))
            m.Color = entered ? Entered : Rgba.White;
    }

    /// <summary>Whether the vehicle stands still in a forward gear.</summary>
    public static bool Stopped(float speed, float carSpeed, int direction) => speed < 0.1f && carSpeed < 0.1f && direction == 1;

    protected override void OnFrame()
    {
        if (!ENTER || fired)
            return;
        var car = GAME_MANAGER.DVX_CAR;
        if (!Stopped(GAME_MANAGER.SPEED_, car?.speed ?? 0, car?.direction ?? 1))
            return;
        if (TIMER > 0)
        {
            TIMER -= Time.Delta * 2;
            return;
        }
        fired = true;
        StartRoutine(COMPELTE_());
    }

    IEnumerator COMPELTE_()
    {
        yield return Wait.Realtime(1f);
        if (!IS_FINISH)
            yield break;
        if (GREENHOUSE_LOGIC.GREENHOUSE_GRUZ)
        {
            Unbuilt.Call(Subsystem.JobsLocal);
            ENTER = false;
        }
        else if (IS_CASE)
        {
            if (!GAME_MANAGER.POLICE_CHASE)
                Unbuilt.Call(Subsystem.Law);
        }
        else if (GAME_MANAGER.IN_HUNTING)
            Unbuilt.Call(Subsystem.Outdoors);
        else
            Scenes.FindOfType<LIDERGRUZ_MANAGER>()?.COMPLETE();
    }
}
