using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The tow hitch on the car, shown while a trailer is hitched.</summary>
    public Node? FARCOP;

    /// <summary>The three trailers under the car: the short flatbed, the long one and the tank.</summary>
    public Node? PRICEP_OBJ1,
        PRICEP_OBJ2,
        PRICEP_OBJ3;

    /// <summary>The logs on the short trailer, in loading order.</summary>
    public Node[] LOGS_PRICEP = [];

    /// <summary>The three scrap-metal loads, shown for load kinds 1, 2 and 3.</summary>
    public Node? METALL,
        METALL3,
        METALL2;

    /// <summary>The scrap yard's cash desk and the lock-pick workshop, shown while scrap metal is aboard.</summary>
    public Node? METALLKASSA_POINT,
        METAL_POINT;

    /// <summary>The tank trailer's barrel, its water look, and the leak stain under it.</summary>
    public MeshRenderer? BOCHKA_OBJ;
    public Material? BOCHKA_WATER_MAT,
        PODTEK_MAT;

    /// <summary>The dashboard's gauges, whose fuel text turns orange while towing.</summary>
    public DVX_DashboardInputs? DI;

    /// <summary>The unloading thud, played at the camera.</summary>
    public Action? Detach_snd_logs;

    /// <summary>A trailer's place under the car, its chase distance and height, by type 0 to 2.</summary>
    public static readonly (Vector3 Position, float Distance, float Height)[] TrailerPlaces =
    [
        (new(0.23f, -1.04f, -5.9f), 7.25f, 2.1f),
        (new(0.22f, -1.04f, -6.14f), 8f, 2f),
        (new(0.25f, -1.04f, -5.9f), 8f, 2f),
    ];

    /// <summary>Every trailer sits turned a little about the vertical, degrees.</summary>
    public const float TrailerYaw = -3f;

    Node? TrailerModel(int type) =>
        type switch
        {
            0 => PRICEP_OBJ1,
            1 => PRICEP_OBJ2,
            2 => PRICEP_OBJ3,
            _ => null,
        };

    /// <summary>Hitches, or re-weighs, the trailer of a type with a load: its body weighs half of <paramref name="MASSA"/>.</summary>
    public void ATTACH_PRICEP(int TYPE_PRICEP, int MASSA)
    {
        if (!IN_CLIMBING)
            HideScrap();
        DI?.INCREASE_FUEL_CONS_INDICATOR_ON();
        FARCOP?.SetActive(true);
        if (TYPE_PRICEP is >= 0 and <= 2 && TrailerModel(TYPE_PRICEP) is { } model)
        {
            var (at, distance, height) = TrailerPlaces[TYPE_PRICEP];
            PlaceTrailer(model, at);
            model.SetActive(true);
            if (model.GetComponent<Rigidbody>() is { } body)
                body.Mass = MASSA * 0.5f;
            Chase(distance, height, 21f, -10f);
        }
        PRICEP_MODE = true;
    }

    /// <summary>Puts a trailer behind the car, at rest with it; one already hitched is moved with its body.</summary>
    static void PlaceTrailer(Node model, Vector3 at)
    {
        var turn = MathX.Euler(0f, TrailerYaw, 0f);
        model.LocalPosition = at;
        model.LocalRotation = turn;
        if (model.ActiveInHierarchy && model.GetComponent<Rigidbody>() is { } body && model.Parent is { } car)
        {
            body.Position = car.TransformPoint(at);
            body.Rotation = car.Rotation * turn;
            body.Velocity = car.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Unhitches whatever trailer is shown; the hand loads' counters stay as they are.</summary>
    public void DETACH_PRICEP()
    {
        DI?.INCREASE_FUEL_CONS_INDICATOR_OFF();
        FARCOP?.SetActive(false);
        PRICEP_OBJ1?.SetActive(false);
        PRICEP_OBJ2?.SetActive(false);
        PRICEP_OBJ3?.SetActive(false);
        if (!IN_CLIMBING)
            HideScrap();
        PRICEP_MODE = false;
        Chase(4.75f, 1.6f, 17f, -15f);
    }

    /// <summary>The chase camera's distance, height, pitch and lowest orbit angle.</summary>
    void Chase(float distance, float height, float pitch, float minOrbit)
    {
        if (CAR_CAMERA?.GetComponent<DVX_Camera>() is not { } cam)
            return;
        cam.TPSDistance = distance;
        cam.TPSHeight = height;
        cam.TPSPitchAngle = pitch;
        cam.minOrbitY = minOrbit;
    }

    void HideScrap()
    {
        METALL?.SetActive(false);
        METALL2?.SetActive(false);
        METALL3?.SetActive(false);
    }

    /// <summary>Shows the log loaded at <paramref name="INDEX"/>.</summary>
    public void ATTACH_LOGS(int INDEX)
    {
        if (INDEX >= 0 && INDEX < LOGS_PRICEP.Length)
            LOGS_PRICEP[INDEX].SetActive(true);
    }

    /// <summary>Shows scrap-metal load 1, 2 or 3, the scrap yard's desk and, with a lock pick, the workshop.</summary>
    public void ATTACH_METALL(int INDEX)
    {
        (
            INDEX switch
            {
                1 => METALL,
                2 => METALL3,
                3 => METALL2,
                _ => null,
            }
        )?.SetActive(true);
        if (!IN_MISSION_NOW)
            METALLKASSA_POINT?.SetActive(true);
        if (Keys.InventoryPicklock.Get() != 0)
        {
            if (INDEX == 1)
                METAL_POINT?.SetActive(true);
        }
        else
            METAL_POINT?.SetActive(false);
    }

    /// <summary>
    /// The unload button: the scrap metal, or the last log loaded, comes off; with nothing loaded by hand a cargo job
    /// asks whether to give it up.
    /// </summary>
    public void DETACH_LOGS()
    {
        Detach_snd_logs?.Invoke();
        FP_CameraLook.Current?.Prompt(PromptId.UNLOAD_)?.Hide();
        FP_CameraLook.Current?.Prompt(PromptId.UNLOAD_NEW)?.Hide();
        if (FP_CameraLook.ALL_COLLECT_METAL >= 1)
        {
            HideScrap();
            FP_CameraLook.ALL_COLLECT_METAL = 0;
            METAL_POINT?.SetActive(false);
            METALLKASSA_POINT?.SetActive(false);
            DETACH_PRICEP();
            return;
        }
        if (FP_CameraLook.ALL_COLLECT_LOGS >= 1)
        {
            FP_CameraLook.ALL_COLLECT_LOGS--;
            if (FP_CameraLook.ALL_COLLECT_LOGS < LOGS_PRICEP.Length)
                LOGS_PRICEP[FP_CameraLook.ALL_COLLECT_LOGS].SetActive(false);
            FP_CameraLook.UNLOAD();
            if (FP_CameraLook.ALL_COLLECT_LOGS > 0)
                return;
            DI?.INCREASE_FUEL_CONS_INDICATOR_OFF();
            CancelLogOrder();
            HideLogs();
            DETACH_PRICEP();
            return;
        }
        if (!LIDERGRUZ_MANAGER.IN_WORK_NOW)
            return;
        if (GreenhouseCropAboard)
            UNLOAD_GREENHOUSE_GRUZ();
        else
            FP_CameraLook.Current?.SHOW_LD_CANCEL_UI();
        Input.CursorLocked = false;
    }

    /// <summary>Everything loaded by hand comes off at once and the trailer is unhitched; scrap metal alone stays.</summary>
    public void DETACH_LOGS_NOW()
    {
        // Jail, hospital and the tow call this for a scrap load as well as for logs.
        if (FP_CameraLook.ALL_COLLECT_LOGS < 1 && FP_CameraLook.ALL_COLLECT_METAL < 1)
            return;
        FP_CameraLook.ALL_COLLECT_LOGS = 0;
        DI?.INCREASE_FUEL_CONS_INDICATOR_OFF();
        HideLogs();
        FP_CameraLook.ALL_COLLECT_METAL = 0;
        HideScrap();
        METAL_POINT?.SetActive(false);
        METALLKASSA_POINT?.SetActive(false);
        CancelLogOrder();
        DETACH_PRICEP();
        FP_CameraLook.UNLOAD();
    }

    void HideLogs()
    {
        foreach (var log in LOGS_PRICEP)
            log.SetActive(false);
    }

    /// <summary>A pending sawmill order is given up when its logs are gone.</summary>
    void CancelLogOrder()
    {
        if (LESPROMXOZ_POINT?.ActiveSelf == true)
            CANCEL_ORDER();
    }

    /// <summary>The tank trailer shows water, and a faint leak stain under it.</summary>
    public void APPLY_BOCHKA_WATER_MAT()
    {
        if (BOCHKA_OBJ != null && BOCHKA_WATER_MAT != null)
            BOCHKA_OBJ.Material = BOCHKA_WATER_MAT;
        PODTEK_MAT?.SetColor("_Color", new Rgba(0f, 0f, 0f, 0.2f));
    }

    /// <summary>Leaves the trailer market for the walk.</summary>
    public void QUIT_PRICEP() => ClosePanel(PRICEP_UI);

    /// <summary>The market's sounds go as from indoors while it serves.</summary>
    public void MuffleForMarket(bool on) => Muffle(on);
}
