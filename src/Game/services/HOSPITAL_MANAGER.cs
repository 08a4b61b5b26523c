using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Services;

/// <summary>The hospital on the hub: the stay after a death or a crash, in the nearer of the two hospitals.</summary>
public sealed class HOSPITAL_MANAGER : Component
{
    /// <summary>The coming stay follows a death.</summary>
    public static bool AFTER_DEATH;

    /// <summary>The coming stay follows a road accident.</summary>
    public static bool AFTER_AVARIA;

    /// <summary>The hospital of the stay under way.</summary>
    public Hospital Chosen { get; private set; } = Places.SouthHospital;

    /// <summary>Seconds of game time before the doctor sees the player.</summary>
    const float DoctorComes = 2.5f;

    /// <summary>The South hospital takes the player when the car is near enough to it; otherwise Primorsk's.</summary>
    public static Hospital Nearer(Vector3 car) =>
        Vector3.Distance(car, Places.SouthHospital.Car.Position) <= Places.SouthHospitalReach
            ? Places.SouthHospital
            : Places.PrimorskHospital;

    /// <summary>Takes the player into the nearer hospital, the car parked in front of it.</summary>
    public void CREATE_HOSPITAL(Vector3 car)
    {
        Chosen = Nearer(car);
        var gm = GAME_MANAGER.Instance;
        gm?.PLAYER_CAR?.SetPose(Chosen.Car.Position, Chosen.Car.Rotation);
        // The ward is still to be furnished: the player comes round at the door.
        gm?.PLAYER?.SetPose(Chosen.Exit.Position, Chosen.Exit.Rotation);
        StartRoutine(SeeTheDoctor());
    }

    IEnumerator SeeTheDoctor()
    {
        yield return Wait.Seconds(DoctorComes);
        TreatAndBill();
        QUIT();
    }

    /// <summary>The doctor's treatment and its bill.</summary>
    static void TreatAndBill() => Unbuilt.Call(Subsystem.Services);

    /// <summary>The stay is over.</summary>
    public void QUIT()
    {
        AFTER_DEATH = AFTER_AVARIA = false;
        GAME_MANAGER.Instance?.EXIT_OUT_HOSPITAL();
    }

    /// <summary>The player leaves by the hospital's door.</summary>
    public void SHOW_UI() => GAME_MANAGER.Instance?.PLAYER?.SetPose(Chosen.Exit.Position, Chosen.Exit.Rotation);
}
