using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Story;

/// <summary>A step's set-up: the player's car stands here when the step begins.</summary>
public sealed class SET_CAR_POISITION : Component
{
    public Pose CAR_START;

    protected override void OnEnable() => Place(CAR_START);

    /// <summary>The player's car shows at <paramref name="at"/>, level, facing its heading.</summary>
    public static void Place(Pose at)
    {
        if (GAME_MANAGER.DVX_CAR?.Node is not { } car)
            return;
        car.SetActive(true);
        DVX_CarController.StandAt(car, at.Position, at.Rotation);
    }
}

/// <summary>A step's set-up: the walker stands here when the step begins.</summary>
public sealed class SET_MAN_POSIITON : Component
{
    public Pose MAN_START;

    protected override void OnEnable() => MISSION_CONTROLLER.PlacePlayer(MAN_START);
}

/// <summary>A step's set-up: the player is seated in the car.</summary>
public sealed class SET_TO_CAR : Component
{
    protected override void OnStart() => GAME_MANAGER.Instance?.ENTER_CAR(START: false);
}

/// <summary>A step's set-up: an object of the scene shows.</summary>
[LintException("The missions after the tutorial switch their props on with it as they are written.")]
public sealed class ACTIVATE_OBJECT : Component
{
    public Node? OBJ;

    protected override void OnStart() => OBJ?.SetActive(true);
}

/// <summary>A step's set-up: the tank holds what was poured into it, and nothing else about the car changes.</summary>
public sealed class POUR_FUEL : Component
{
    public float LITRES;

    protected override void OnEnable() => StepEffects.SetFuel(LITRES);
}

/// <summary>A step's set-up: the clock jumps to an hour, and the sky follows at once.</summary>
public sealed class SET_TIME : Component
{
    public int HOUR;
    public int MINUTE;

    protected override void OnEnable()
    {
        SetClock(HOUR, MINUTE);
        if (GAME_MANAGER.IN_CAR)
            Camera_Mirror.CHECK();
    }

    /// <summary>The clock's hour as a real number: 14 and 30 give 14.5.</summary>
    public static float ClockHour(int hour, int minute) => hour + minute / 60f;

    /// <summary>Sets the sky's clock, and has its light and ambient follow the new hour for a second of real time.</summary>
    public static void SetClock(int hour, int minute)
    {
        if (HLX_Sky.Instance is not { } sky)
            return;
        sky.Cycle.Hour = ClockHour(hour, minute);
        sky.StartRoutine(Follow(sky));
    }

    static IEnumerator Follow(HLX_Sky sky)
    {
        sky.Light.UpdateInterval = sky.Ambient.UpdateInterval = 0;
        yield return Wait.Realtime(1f);
        sky.Light.UpdateInterval = 16;
        sky.Ambient.UpdateInterval = 24;
    }
}
