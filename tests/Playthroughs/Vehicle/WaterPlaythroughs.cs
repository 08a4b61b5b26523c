using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>The car wading the river's ford, and driven into the lake until it drowns.</summary>
static class WaterPlaythroughs
{
    static readonly Text Sunk = new("Машина утонула", "The car has sunk");
    static readonly Text ToHospital = new("В больницу", "To hospital");

    [Playthrough("vehicle")]
    static void TheCarWadesTheFordAndItsEngineCools(Player player)
    {
        var lane = OpenWorld.Roads.Network.Edges.First(e => e.From.Name == "Build base" && e.To.Name == "North road 620");
        // Some thirty metres before the water, on the lane that wades the river from the south.
        var start = lane
            .Centre.Where(p => p.Z < OpenWorld.Ford.Y)
            .OrderBy(p => MathF.Abs(Vector2.Distance(new(p.X, p.Z), OpenWorld.Ford) - 30f))
            .First();
        var heading = new Vector2(OpenWorld.Ford.X - start.X, OpenWorld.Ford.Y - start.Z);
        player.AtTheWheel().PlaceCar(start.X, start.Z, MathF.Atan2(heading.X, heading.Y) * MathX.Rad2Deg).Started();
        var car = Car;
        var fx = CAR_GROUND_FX.Current!;
        car.engineHeat = 0.8f;
        bool waded = false,
            gauge = false,
            zone = false;
        float deepest = 0f;
        Input.SetKey(Key.W, true);
        for (int i = 0; i < 14 * Time.LogicRate && !(waded && !CAR_GROUND_FX.IN_WATER); i++)
        {
            player.Frames(1);
            if (fx.WaterGaugeShown && fx.CM > 10f && !waded)
                player.Frames(20).Shot("wading");
            waded |= CAR_GROUND_FX.IN_WATER && fx.CM > 10f;
            gauge |= fx.WaterGaugeShown && fx.WATER_LEVEL_OBJ?.ActiveInHierarchy == true;
            zone |= WATER_ZONE.IN_CUSTOM_WATER && fx.CUSTOM_WATER_CURRENT_OBJ?.Node.Name == "Ford";
            deepest = MathF.Max(deepest, fx.CM);
            if (car.speed > 12f)
                Input.SetKey(Key.W, false);
            else if (car.speed < 8f)
                Input.SetKey(Key.W, true);
        }
        Input.SetKey(Key.W, false);
        Console.WriteLine(
            $"  [water] ford: {deepest:0} cm deep at most, engine heat {car.engineHeat:0.00}, drowned {CAR_GROUND_FX.IN_DEEPWATER}"
        );
        player.Expect(waded && gauge, "the car wades the ford with the water gauge showing");
        player.Expect(zone, "the ford's water zone reads the depth");
        player.Expect(!CAR_GROUND_FX.IN_DEEPWATER && car.engineRunning, "and comes out with its engine running");
        player.Expect(car.engineHeat < 0.8f, $"the water cooled the engine ({car.engineHeat:0.00})");
    }

    [Playthrough("vehicle")]
    static void DrivenIntoTheLakeTheCarDrowns(Player player)
    {
        player.DriveIntoTheLake();
        player.WaitSeconds(0.8f).Shot("sinking");
        player.ToHospitalAndOut();
    }

    /// <summary>
    /// Escape pressed as the car goes under: the pause stands over the greying screen and answers, and once play
    /// resumes the drowned car's window comes and leads on to hospital and out again.
    /// </summary>
    [Playthrough("vehicle")]
    static void PausedAsTheCarSinksThePauseAnswersAndTheWindowFollows(Player player)
    {
        player.DriveIntoTheLake();
        player.WaitSeconds(0.5f).Press(Key.Escape).WaitSeconds(0.5f).Shot("paused-sinking");
        player.Expect(GAME_MANAGER.PAUSE && player.CanClick(Content.Core.PauseMenu.Resume), "the pause answers over the greying screen");
        player.Click(Content.Core.PauseMenu.Resume);
        player.ToHospitalAndOut();
    }

    /// <summary>From the boat station's lane, facing the lake's middle, on until the car sinks.</summary>
    static void DriveIntoTheLake(this Player player)
    {
        var station = OpenWorld.Roads.Network.Nodes.First(n => n.Name == "Boat station").Position;
        var toLake = Vector2.Normalize(OpenWorld.LakeCentre - new Vector2(station.X, station.Z));
        var from = new Vector2(station.X, station.Z) - toLake * 12f;
        player.AtTheWheel().PlaceCar(from.X, from.Y, MathF.Atan2(toLake.X, toLake.Y) * MathX.Rad2Deg).Started();
        // All wheels, or the rear ones dig into the sandy bank.
        GAME_MANAGER.PRIVOD_ = 2;
        Car.PRIVOD_();
        Input.SetKey(Key.W, true);
        var fx = CAR_GROUND_FX.Current!;
        bool shore = false;
        for (int i = 0; i < 40 * Time.LogicRate && !CAR_GROUND_FX.IN_DEEPWATER; i++)
        {
            player.Frames(1);
            if (fx.WaterGaugeShown && !shore)
                player.Frames(10).Shot("lake-shore");
            shore |= fx.WaterGaugeShown && WATER_ZONE.IN_CUSTOM_WATER && fx.CUSTOM_WATER_CURRENT_OBJ?.Node.Name == "Lake shore";
        }
        player.Expect(CAR_GROUND_FX.IN_DEEPWATER, "driven on into the lake, the car sinks");
        player.Expect(shore, "past the lake shore's water zone, whose gauge shows the depth");
        Input.SetKey(Key.W, false);
        player.Expect(!Car.engineRunning && !Car.canControl, "the drowned engine stops and the car is out of the driver's hands");
    }

    /// <summary>The drowned car's window, its button to the ward, the doctor, and out of the hospital's door.</summary>
    static void ToHospitalAndOut(this Player player)
    {
        player.WaitUntilShown(Sunk, 4).Shot("drowned-window");
        player.Click(ToHospital).WaitSeconds(1f);
        player.Expect(!player.IsShown(Sunk) && !CAR_GROUND_FX.IN_DEEPWATER, "its button closes the window");
        player.WaitUntil(() => GAME_MANAGER.IN_HOSPITAL, 20f, "the player is taken to hospital");
        player.Expect(Input.CursorLocked, "the ward holds the cursor again, so the player can look round for the doctor");
        ServicesHospital.SeeTheDoctorAndLeave(player);
        player.Expect(!GAME_MANAGER.IN_HOSPITAL, "from the ward the player walks out of the hospital");
    }

    /// <summary>
    /// Crept down the boat slip into the lake, the car wades deeper until the deep-water warning shows, and drowns a
    /// little further on.
    /// </summary>
    [Playthrough("vehicle")]
    static void DownTheBoatSlipTheDeepWaterWarningShowsBeforeTheCarDrowns(Player player)
    {
        var down = Content.Vehicle.BoatSlip.Down;
        var from = Content.Vehicle.BoatSlip.Top - down * 8f;
        player.AtTheWheel().PlaceCar(from.X, from.Z, MathX.Yaw(down)).Started().Shot("the-slip");
        var fx = CAR_GROUND_FX.Current!;
        bool warned = false;
        float warnedAt = float.NaN;
        Input.SetKey(Key.W, true);
        for (int i = 0; i < 60 * Time.LogicRate && !CAR_GROUND_FX.IN_DEEPWATER; i++)
        {
            player.Frames(1);
            if (fx.WATER_LEVEL_DANGER_OBJ?.ActiveInHierarchy == true && !warned)
            {
                warned = true;
                warnedAt = Car.Node.Position.Y;
                player.Shot("deep-water-warning");
            }
            // A careful crawl, as a driver feels the way into the water.
            Input.SetKey(Key.S, Car.speed > 9f);
            if (Car.speed > 6f)
                Input.SetKey(Key.W, false);
            else if (Car.speed < 4f)
                Input.SetKey(Key.W, true);
        }
        Input.SetKey(Key.W, false);
        Input.SetKey(Key.S, false);
        player.Expect(warned, "down the slip the deep-water warning shows");
        player.Expect(CAR_GROUND_FX.IN_DEEPWATER, $"and further on the car drowns (warned at a height of {warnedAt:0.00} m)");
        player.WaitSeconds(0.8f).Shot("sunk-off-the-slip");
    }
}
