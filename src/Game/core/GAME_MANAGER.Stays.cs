using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    static readonly Text ReputationNeutral = new("Новый статус репутации: Нейтральный", "New reputation status: Neutral");
    static readonly Text CargoLeader = new("ЛидерГруз", "CargoLeader");
    static readonly Text CargoEvacuated = new(
        "В результате происшествия, груз был эвакуирован. Ваша репутация в нашей компании ухудшилась!",
        "As a result of the incident, the cargo was evacuated. Your reputation in our company has deteriorated!"
    );

    /// <summary>The objects that leave the world with a stay: chasers, passengers and quest cars.</summary>
    static readonly string[] ClearedByAStay = ["POLICE", "POLICE+", "MAFIA", "QUEST_CAR", "PASSENGER"];

    /// <summary>
    /// The hospital after a death, a crash or a failed job: everything under way ends, 5 to 9 hours pass, the needs
    /// are full again, and the player is taken out of the car and into the nearer hospital.
    /// </summary>
    public void ENTER_TO_HOSPITAL()
    {
        CleanGlass();
        if (PHOTO_MODE_)
            CLOSE_PHOTO_MODE();
        Muffle(true);
        DELETE_TASK(TaskKind.All);
        ADD_TIME(Rng.Range(5, 10));
        ChangeWeatherAndSilenceRadio();
        DF.SetActive(false);
        Death_shock = false;
        CAR_FADER.fadeState = ScreenFader.FadeState.Out;
        WALK_FADER.fadeState = ScreenFader.FadeState.Out;
        EndChases();
        CancelPassengerAndOrder();
        ClearTheWorldForAStay();
        HEALTH_LEVEL = ENDURANCE_LEVEL = FOOD_LEVEL = CLEAN_LEVEL = 1;
        DRUNK_LEVEL = 0;
        HEALTH_ICON.SetActive(false);
        GOLOD_ICON.SetActive(false);
        FP_CameraLook.MOCHA_PLAYER_ML = 0;
        HideNeedEffects();
        Rested();
        IN_HOSPITAL = true;
        LeaveCarAtOnce();
        DropTheJobs();
        PLAYER_CAR?.SetActive(false);
        HoldTheWalker(gravity: 0);
        GetComponent<HOSPITAL_MANAGER>()?.CREATE_HOSPITAL(PLAYER_CAR?.Position ?? PLAYER?.Position ?? Vector3.Zero);
        PLAYER?.SetActive(true);
    }

    /// <summary>Back into the world from the hospital's door, once the doctor is done: saved, and the clock's sky follows.</summary>
    public void EXIT_OUT_HOSPITAL()
    {
        Muffle(false);
        ShowBirdsByDay();
        WALK_FADER.Enabled = true;
        WALK_FADER.RS();
        PLAYER_CAR?.SetActive(true);
        CAR_FADER.Enabled = true;
        HoldTheWalker(gravity: WalkingGravity);
        RESET_EDNURANCE();
        GetComponent<HOSPITAL_MANAGER>()?.SHOW_UI();
        IN_HOSPITAL = false;
        RefreshSkyMaterials();
        SAVE_GAME();
        // Advertising shows nothing here: an interstitial ends at once.
    }

    /// <summary>
    /// An arrest: the jobs and chases end, the clock jumps 6 hours, reputation is neutral again, and the player sits
    /// in the cell for the sentence while the car waits outside.
    /// </summary>
    public void ENTER_TO_JAIL(int HOURS, int MINUTES)
    {
        Platform.GamesServiceManager.ReportProgress("ARREST", 100);
        CleanGlass();
        Muffle(true);
        ADD_TIME(6);
        ChangeWeatherAndSilenceRadio();
        DropTheJobs();
        CAR_FADER.fadeState = ScreenFader.FadeState.Out;
        WALK_FADER.fadeState = ScreenFader.FadeState.Out;
        if (!IN_CAR)
            FP_CameraLook.HIDE_ALLL();
        if (LESPROMXOZ_POINT?.ActiveSelf == true)
            CANCEL_ORDER();
        DELETE_TASK(TaskKind.All);
        CancelPassengerAndOrder();
        EndChases();
        ClearTheWorldForAStay();
        PLAYER_REP = 0.5f;
        Keys.PlayerReputation.Set(0.5f);
        HEALTH_LEVEL = ENDURANCE_LEVEL = FOOD_LEVEL = CLEAN_LEVEL = 1;
        FP_CameraLook.MOCHA_PLAYER_ML = Rng.Range(0.3f, 0.8f);
        HideNeedEffects();
        Rested();
        DRUNK_LEVEL = 0;
        IN_JAIL = true;
        LeaveCarAtOnce();
        PLAYER_CAR?.SetActive(false);
        HoldTheWalker(gravity: 0);
        PLAYER?.SetPose(Places.Jail.Cell.Position, Places.Jail.Cell.Rotation);
        Vehicle.DVX_CarController.StandAt(PLAYER_CAR, Places.Jail.Car.Position, Places.Jail.Car.Rotation);
        PLAYER?.SetActive(true);
        SpawnCell(HOURS, MINUTES);
    }

    /// <summary>Out of the jail gate once the sentence has run: saved, with reputation neutral.</summary>
    public void EXIT_OUT_JAIL()
    {
        Muffle(false);
        CREATE_NOTIFICATION(ReputationNeutral, NotificationKind.Info);
        DELETE_TASK(TaskKind.Passenger);
        ShowBirdsByDay();
        WALK_FADER.Enabled = true;
        WALK_FADER.RS();
        PLAYER_CAR?.SetActive(true);
        RemoveCell();
        HoldTheWalker(gravity: WalkingGravity);
        PLAYER?.SetPose(Places.Jail.Gate.Position, Places.Jail.Gate.Rotation);
        if (DVX_ != null)
            DVX_.canControl = true;
        RESET_EDNURANCE();
        IN_HOSPITAL = IN_JAIL = false;
        FP_CameraLook.CANCEL_MOCHA_NOW();
        SAVE_GAME();
    }

    void EndChases()
    {
        POLICE_CHASE = MAFIA_CHASE = false;
        HideChaseHud();
    }

    void CancelPassengerAndOrder()
    {
        if (PASSENGER_INCAR || TAXI_MODE)
        {
            PASSENGER_MANAGER.PASSENGER_CANCEL();
            PASSENGER_INCAR = TAXI_MODE = false;
        }
        if (LESPROMXOZ_POINT?.ActiveSelf == true)
            CANCEL_ORDER();
    }

    void ClearTheWorldForAStay()
    {
        ClearToasts();
        foreach (var tag in ClearedByAStay)
        foreach (var n in Scenes.FindAllByTag(tag))
            n.Destroy();
    }

    /// <summary>
    /// Rested by the hours of the stay, the player sees no sleepy dark and no tiredness icon: the needs stand still
    /// while the stay lasts, so nothing else would lift them before the release.
    /// </summary>
    void Rested()
    {
        RESET_EDNURANCE();
        USTAL_ICON.SetActive(false);
    }

    void HideNeedEffects()
    {
        URINE_EFFECT.SetActive(false);
        DRUNK_EFFECT.SetActive(false);
        DRUNK_EFFECT2.SetActive(false);
        DRUNK_IMG.SetActive(false);
    }

    /// <summary>The walker stands still inside (the interiors hold their own floor) and falls normally outside.</summary>
    void HoldTheWalker(float gravity)
    {
        if (WEATHER_ON_PLAYER != null && WEATHER_ON_PLAYER != PLAYER)
        {
            WEATHER_ON_PLAYER.LocalPosition = Vector3.Zero;
            WEATHER_ON_PLAYER.LocalRotation = Quaternion.Identity;
        }
        if (PLAYER?.GetComponent<FP_Controller>() is { } motor)
        {
            motor.gravity = gravity;
            motor.airControl = gravity > 0;
        }
    }

    /// <summary>Logs or scrap on the trailer are dropped, and the mafia and cargo jobs end; the cargo company minds.</summary>
    void DropTheJobs()
    {
        DropTheLoad();
        CancelMafiaJob();
        if (!LIDERGRUZ_MANAGER.IN_WORK_NOW)
            return;
        if (GreenhouseCropAboard)
        {
            UNLOAD_GREENHOUSE_GRUZ();
            return;
        }
        if (Keys.CargoRating.Get() > 0.1f)
        {
            PHONE_MANAGER.CREATE_SMS(CargoLeader, CargoEvacuated);
            Keys.CargoRating.Set(Keys.CargoRating.Get() - 0.1f);
        }
        CancelCargoJob();
    }

    /// <summary>
    /// A tow ends what was under way on the road as a stay does: a greenhouse delivery is lost, logs or scrap are
    /// dropped and a sawmill order is called off; the cargo company lets its own job go without a fine.
    /// </summary>
    public void END_JOBS_FOR_TOW()
    {
        DropTheLoad();
        if (LIDERGRUZ_MANAGER.IN_WORK_NOW)
        {
            if (GreenhouseCropAboard)
                UNLOAD_GREENHOUSE_GRUZ();
            else
                CancelCargoJob();
        }
        if (PRICEP_MODE)
            DETACH_PRICEP();
        if (LESPROMXOZ_POINT?.ActiveSelf == true)
            CANCEL_ORDER();
    }

    /// <summary>
    /// Logs go with their sawmill order. Scrap alone is given up with its yard's points, as an unload at the yard would;
    /// dropping everything at once leaves a scrap load aboard.
    /// </summary>
    void DropTheLoad() => DETACH_LOGS_NOW();

    /// <summary>The car is left where it stands, its engine and lights off, and the player is on foot.</summary>
    void LeaveCarAtOnce()
    {
        CAR_CANVAS.SetActive(true);
        Input.CursorLocked = true;
        StopTheCar();
        ENTER_TO_CAR = IN_CAR = false;
        QUIT_CAR(false);
        CAR_CANVAS.SetActive(false);
        WALK_FADER.Enabled = true;
    }

    /// <summary>The sawmill point of the pending log order.</summary>
    public Node? LESPROMXOZ_POINT;
}
