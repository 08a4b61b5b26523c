using System.Globalization;
using VezRanger.Engine;
using VezRanger.Game.Boot;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The car's root, whose pose is saved; the walking rig, whose pose is saved on a hunting trip.</summary>
    public Node? PLAYER_CAR;
    public Node? WEATHER_ON_PLAYER;

    /// <summary>The HUD's "saved" mark, shown after a save made outside the pause menu.</summary>
    public Node? SAVE_GAME_OBJ;

    /// <summary>
    /// Writes the values that change every frame (fuel, oil, needs, the car's pose, the stamp) and flushes the live
    /// store; from the pause menu also the save file. True when everything reached the disk.
    /// </summary>
    public static bool SAVE_GAME(bool IN_PAUSE = false)
    {
        var gm = Instance;
        if (IN_CLIMBING)
            WriteExpeditionKeys(gm);
        else
            WriteTownKeys(gm);
        Keys.SaveStamp.Set(SaveStamp(DateTime.UtcNow.ToLocalTime()));
        bool saved = Prefs.Flush();
        if (IN_PAUSE && saved)
            saved = SaveTransfer.Save(Prefs.Store, SaveFile.Current);
        else if (saved && gm?.SAVE_GAME_OBJ is { } mark)
        {
            // Shown afresh, so that its fade runs again.
            mark.SetActive(false);
            mark.SetActive(true);
        }
        return saved;
    }

    /// <summary>"day/month/year hour:minute", the minute in two digits.</summary>
    public static string SaveStamp(DateTime local) => local.ToString("d/M/yyyy H:mm", CultureInfo.InvariantCulture);

    static void WriteTownKeys(GAME_MANAGER? gm)
    {
        // The clock is saved in whole hours.
        if (World.HLX_Sky.Hour is float hour)
            Keys.WeatherHour.SetTruncated(hour);
        // A world scene reads the odometer as it starts and counts on from there, whether the cockpit is up or the
        // player is on foot; without one the stored odometer stands.
        if (gm != null)
            Keys.Odometer.Set(Vehicle.CAR_INSIDE.ALL_KM);
        if (gm?.DVX_ != null)
            Keys.Fuel.Set(gm.DVX_.fuelTank);
        Keys.CarOil.Set(OIL_LEVEL);
        Keys.Urine.Set(FP_CameraLook.MOCHA_PLAYER_ML);
        Keys.Health.Set(HEALTH_LEVEL);
        Keys.Endurance.Set(ENDURANCE_LEVEL);
        Keys.Food.Set(FOOD_LEVEL);
        Keys.Clean.Set(CLEAN_LEVEL);
        if (gm?.PLAYER_CAR is { } car && (DVX_CAR?.Node.ActiveInHierarchy == true || IN_HOUSE))
            WritePose(car, Keys.CarX, Keys.CarY, Keys.CarZ, Keys.CarYaw);
        if (IN_HUNTING && gm?.WEATHER_ON_PLAYER is { } walker)
            WritePose(walker, Keys.HuntingX, Keys.HuntingY, Keys.HuntingZ, Keys.HuntingYaw);
    }

    /// <summary>The expedition keeps keys of its own: the town's fuel, needs and pose wait for its return.</summary>
    static void WriteExpeditionKeys(GAME_MANAGER? gm)
    {
        if (gm?.DVX_ != null)
            Keys.ClimbFuel.Set(gm.DVX_.fuelTank);
        Keys.ClimbEndurance.Set(ENDURANCE_LEVEL);
    }

    /// <summary>
    /// The car's saved pose, stood on the land where the land now lies higher under it: a save from before the ground
    /// there was reshaped would put the wheels into the ground, which throws the car out at speed.
    /// </summary>
    public static Pose SavedCarPose()
    {
        var saved = new Pose(Keys.CarX.Get(), Keys.CarY.Get(), Keys.CarZ.Get(), Keys.CarYaw.Get());
        if (Terrain.At(saved.X, saved.Z) is not { } land)
            return saved;
        float stands = land.Field.SampleHeight(saved.X, saved.Z) + PlaceKind.Car.Clearance();
        return saved.Y < stands ? saved with { Position = saved.Position with { Y = stands } } : saved;
    }

    static void WritePose(Node node, FloatKey x, FloatKey y, FloatKey z, FloatKey yaw)
    {
        x.Set(node.Position.X);
        y.Set(node.Position.Y);
        z.Set(node.Position.Z);
        yaw.Set(MathX.ToEuler(node.Rotation).Y);
    }
}
