using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Minigames;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    static readonly Text ServiceThanks = new(
        "Спасибо за визит в СТО, будем рады видеть вас снова!",
        "Thank you for visiting the service station, we will be glad to see you again!"
    );

    /// <summary>The car's camera rig, and the HUD over the whole game that the car shows again.</summary>
    public Node? CAR_CAMERA;
    public Node? HUD_CANVAS;

    /// <summary>The driver seen sitting in the car from outside, and the door's sound.</summary>
    public Node? PLAYER_IN_CAR_OBJ;
    public Action<Vector3>? enter_door_SND;

    /// <summary>Where the walker steps out: beside the driver's door, on the ground.</summary>
    public Func<Vector3>? QUIT_POSITION;

    /// <summary>The car's door point, off while the player sits in it.</summary>
    public Node? CAR_DOOR_POINT;

    /// <summary>Seconds of game time before the seated driver's figure goes after getting out.</summary>
    const float DriverFigureLingers = 0.5f;

    /// <summary>
    /// Seats the player in the car: the walker goes, the car answers the controls and its camera and HUD show.
    /// <paramref name="START"/> is true when play or an activity puts the player straight at the wheel, with no
    /// door sound and no extras.
    /// </summary>
    public void ENTER_CAR(bool START)
    {
        if (BASKETBALL_LOGIC.IN_BASKETBALL_GAME)
            return;
        // A car that a home's garage put away is out of the world: whatever seats the player in it brings it back.
        PLAYER_CAR?.SetActive(true);
        PLAYER_IN_CAR_OBJ?.SetActive(true);
        if (!IN_CLIMBING)
            HUD_CANVAS?.SetActive(true);
        Input.CursorLocked = false;
        if (!START)
        {
            StartRoutine(UPD_SKY_AMBIENT());
            enter_door_SND?.Invoke(PLAYER_CAR?.Position ?? Vector3.Zero);
            if (Tuning.CTO_MANAGER.AFTER_CTO)
            {
                Tuning.CTO_MANAGER.AFTER_CTO = false;
                SHOW_CARDAMAGES();
                CREATE_NOTIFICATION(ServiceThanks, NotificationKind.Info);
            }
        }
        FP_CameraLook.HIDE_IN_CAR();
        if (!IN_HUNTING)
        {
            PLAYER?.SetActive(false);
            // The walker's meters and hands belong to walking.
            FP_CameraLook.Current?.CANVAS?.SetActive(false);
        }
        if (DVX_ != null)
            DVX_.canControl = true;
        CAR_DOOR_POINT?.SetActive(false);
        CAR_CAMERA?.SetActive(true);
        CAR_CANVAS.SetActive(true);
        // The gauge reads the tank as the player sits down, whatever filled or drained it meanwhile.
        DI?.UPD_FUEL_NOW();
        // Put straight at the wheel of a parked car, the player is offered the engine and the door at once.
        if (START)
            DVX_UIDashboardDisplay.Current?.Parked();
        IN_CAR = true;
        seatedAt = Time.FrameCount;
    }

    /// <summary>The frame the player sat down in; the key that got them in must not take them straight out again.</summary>
    int seatedAt = int.MinValue;

    /// <summary>
    /// Takes the player out of the car to stand beside its door. <paramref name="first"/> is true for the start of
    /// play and cut-scenes: no door sound, no extras. Refused while a crashed cargo is being dealt with.
    /// </summary>
    public void QUIT_CAR(bool first)
    {
        if (!IN_HUNTING)
            StartRoutine(QQ_());
        FP_CameraLook.LD_POINT_HIDE();
        if (LIDERGRUZ_MANAGER.IN_WORK_NOW && CargoCrashUnderWay)
            return;
        ClearToasts();
        NOTIFICATION_BASE_OBJ.SetActive(false);
        Input.CursorLocked = true;
        if (DVX_ != null)
            DVX_.canControl = false;
        CAR_DOOR_POINT?.SetActive(true);
        if (!AFTER_CASINO && !first)
        {
            enter_door_SND?.Invoke(PLAYER_CAR?.Position ?? Vector3.Zero);
            StartRoutine(UPD_SKY_AMBIENT());
            // The driver unbuckles on the way out.
            if (DVX_CAR?.SEATBELT == true)
                CAR_RAY_POINTS.Current?.CHANGE_SEATBELT();
        }
        CAR_CAMERA?.SetActive(false);
        CAR_CANVAS.SetActive(false);
        if (DVX_?.engineRunning == true)
            START_ENGINE();
        if (!IN_HOSPITAL && !IN_HUNTING && PLAYER != null)
        {
            var at = QUIT_POSITION?.Invoke() ?? PLAYER.Position;
            float yaw = PLAYER_CAR != null ? MathX.ToEuler(PLAYER_CAR.Rotation).Y : MathX.ToEuler(PLAYER.Rotation).Y;
            PLAYER.SetPose(at, MathX.Euler(0, yaw, 0));
            PLAYER.SetActive(true);
        }
        // Taken from the wheel into a stay, the walker still needs its screen: without it the ward or the cell gives
        // neither the look nor the prompts, and the player could never reach the doctor or the gate.
        if (!IN_HUNTING)
            FP_CameraLook.Current?.CANVAS?.SetActive(true);
        ENTER_TO_CAR = false;
        IN_CAR = false;
        ShowBirdsOnGettingOut();
    }

    /// <summary>The exit button: out of the car, unless a door or the handbrake zone holds the player in.</summary>
    public void EXIT_CAR_BUTTON()
    {
        if (!IN_CAR || BUSY_EXIT || BUSY_EXIT2 || !TimeScales.IsRunning || DoorKeyFromBeforeTheSeat)
            return;
        QUIT_CAR(false);
    }

    /// <summary>
    /// The door key let go is one pressed before the player sat down: the press that got them in. Any press made since
    /// counts, however soon after the seat, and however slow the frames that followed it.
    /// </summary>
    bool DoorKeyFromBeforeTheSeat =>
        Controls.WasReleased(Control.EnterExitCar) && Controls.PressedInFrame(Control.EnterExitCar) <= seatedAt;

    /// <summary>
    /// The car-view fader comes up as the player steps out, and the seated figure goes half a second later, unless the
    /// player has sat down again meanwhile (a mission's step that seats the player as it starts).
    /// </summary>
    public IEnumerator QQ_()
    {
        CAR_FADER.Enabled = true;
        yield return Wait.Seconds(DriverFigureLingers);
        Scenes.FindOfType<DVX_MobileButtons>()?.RESET_DRV3();
        if (!IN_CAR)
            PLAYER_IN_CAR_OBJ?.SetActive(false);
    }

    /// <summary>The sky's light follows a jump of the player at once (the expedition's tasks, the demon trial).</summary>
    public void UPD_AMB() => StartRoutine(UPD_SKY_AMBIENT());

    /// <summary>As <see cref="UPD_AMB"/>, and the clock stands still (the expedition's scenes keep their hour).</summary>
    public void UPD_AMB2()
    {
        StartRoutine(UPD_SKY_AMBIENT());
        if (SKY?.GetComponent<World.HLX_Time>() is { } clock)
            clock.ProgressTime = false;
    }

    /// <summary>The sky recomputes its light every frame for a second after a jump; back from the casino the player stands at its door.</summary>
    public IEnumerator UPD_SKY_AMBIENT()
    {
        if (SKY is { } sky)
            sky.Light.UpdateInterval = sky.Ambient.UpdateInterval = 0;
        yield return Wait.Seconds(1);
        if (SKY is { } later)
        {
            later.Light.UpdateInterval = 16;
            later.Ambient.UpdateInterval = 24;
        }
        if (!AFTER_CASINO)
            yield break;
        QUIT_CAR(false);
        PLAYER?.SetPose(Places.Casino.ReturnPlayer.Position, Places.Casino.ReturnPlayer.Rotation);
        AFTER_CASINO = false;
    }

    /// <summary>The cargo-crash sequence holds the driver in the car until it is dealt with.</summary>
    static bool CargoCrashUnderWay => Scenes.FindOfType<LIDER_GRUZ_CONTROL>()?.DAMAGED == true;
}
