using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The player's car in the open world: its body, four suspended wheels, the controller with its engine sounds, and the
/// pedals that keys and the screen feed. It stands where it was saved, or at the new game's spot.
/// </summary>
public static class PlayerCar
{
    public const string Name = "PLAYER_CAR";

    /// <summary>
    /// How far a walker stays from the body, metres: pressed against the car, the eyes stay back far enough to see
    /// the window's frame round the glass, not a view through the glass alone as if the head were inside.
    /// </summary>
    const float WalkerClearance = 0.35f;

    /// <summary>
    /// The body's panels: a car that meets a wall, a kiosk or a trunk askew rubs its nose along it and steers off under
    /// gas, where the rough face would otherwise hold it fast; driven square into it, it still stands.
    /// </summary>
    static readonly PhysicsMaterial Panels = new("car body", 0.2f) { KeepsOwnFriction = true };

    /// <summary>Set before the scene loads to begin play at the wheel.</summary>
    public static bool StartInCar;

    public static void Build(Scene scene)
    {
        var pose = StartPose();
        var car = scene.CreateNode(Name, pose.Position, pose.Rotation);
        car.Layer = DVX_CarController.PlayerVehicleLayer;
        // The body's two boxes: the shell to the beltline, nose to tail, and the cabin over it back from the windscreen,
        // so that the bonnet lies open to the walker's look.
        float top = CarGeometry.BodyCentre.Y + 0.1f + CarGeometry.BodySize.Y / 2f;
        float bottom = top - CarGeometry.BodySize.Y;
        float front = CarGeometry.BodyCentre.Z + CarGeometry.BodySize.Z / 2f,
            rear = front - CarGeometry.BodySize.Z;
        float belt = CarBodyMeshes.Beltline - 0.03f,
            screen = CarBodyMeshes.WindscreenBaseZ;
        car.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(CarGeometry.BodySize.X, belt - bottom, front - rear),
                Center = new Vector3(0, (belt + bottom) / 2f, (front + rear) / 2f),
                WalkerClearance = WalkerClearance,
                Material = Panels,
            }
        );
        var cabin = car.AddChild("Cabin");
        cabin.Layer = DVX_CarController.PlayerVehicleLayer;
        cabin.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(CarGeometry.BodySize.X, top - belt, screen - rear),
                Center = new Vector3(0, (top + belt) / 2f, (screen + rear) / 2f),
                WalkerClearance = WalkerClearance,
                Material = Panels,
            }
        );
        var body = car.AddComponent(
            new Rigidbody
            {
                Mass = CarGeometry.Mass,
                Drag = 0.05f,
                AngularDrag = 0.1f,
            }
        );
        var com = car.AddChild("COM", new Vector3(0, -0.48f, 0));
        var parts = CarModel.Build(car);

        var settings = DVX_Settings.Instance;
        settings.gearShiftingClips = [Sounds.GearShift];
        settings.crashClips = [Sounds.CrashLight, Sounds.CrashHeavy];
        settings.reversingClip = Sounds.ReverseWhine;
        settings.brakeClip = Sounds.BrakeLoop;
        // The brake held on through a stop goes on into reverse, as the key's name says, rather than waiting for the
        // pedal to be let go at a standstill and pressed again.
        settings.autoReverse = true;
        DVX_GroundMaterials.Instance = CarGrounds.Table();

        var skids = scene.CreateNode("Skid marks", Vector3.Zero).AddComponent<DVX_Skidmarks>();
        var controller = new DVX_CarController
        {
            rigid = body,
            COM = com,
            chassis = parts.Body,
            engineClips = new EngineClips(
                Sounds.EngineHigh,
                Sounds.EngineMedium,
                Sounds.EngineLow,
                Sounds.EngineHighOff,
                Sounds.EngineMediumOff,
                Sounds.EngineLowOff,
                Sounds.EngineIdle
            ),
            useFuelConsumption = true,
            useEngineHeat = true,
            maxspeed = StockTopSpeed,
            old_MAXSPEED = StockTopSpeed,
            engineTorque = StockTorque,
            old_MAXPOWER = StockTorque,
            brakeTorque = 1000f,
            steerAngle = 38f,
            gearShiftingDelay = 0.82f,
            clutchInertia = 0.5f,
            highspeedsteerAngle = 12f,
            highspeedsteerAngleAtspeed = 25f,
            antiRollFrontHorizontal = 9000f,
            antiRollRearHorizontal = 6000f,
            downForce = 250f,
            totalGears = StockGears,
            boostInput = FinalDrive,
            maxEngineSoundPitch = TopEnginePitch,
            // The rim turns about its column, three times the front wheels' lock.
            steeringWheelRotateAround = SteeringWheelRotateAround.ZAxis,
            steeringWheelAngleMultiplier = 3f,
        };
        var fuelKey = GAME_MANAGER.IN_CLIMBING ? Keys.ClimbFuel : Keys.Fuel;
        if (fuelKey.Exists)
            controller.fuelTank = fuelKey.Get();
        controller.wheelModels = parts.Wheels;
        controller.wheelSettings = WheelSettings();
        car.AddComponent(controller);
        var wheels = controller.wheels;
        for (int i = 0; i < 4; i++)
            FitWheel(wheels[i], i, skids);
        MudTrackers(car, wheels);
        var water = car.AddChild("Wading", new Vector3(0, -0.6f, 0));
        var groundFx = car.AddComponent(
            new CAR_GROUND_FX
            {
                CRASH_GLASS_SND = Sounds.GlassBreak,
                WATER_SOUND = Loop(water, Sounds.RollWater, true),
                Water_particle_FX = [.. wheels.Select(w => WaterSpray(w.Node))],
            }
        );
        DrivenCarLook.Dress(scene, car, controller, parts);
        TrailerModels.Build(car, body, GAME_MANAGER.Instance);
        CarWinch.Build(car);
        var alerts = PlayerCarAlerts.Build(scene);
        PlayerCarAlerts.Gauges(alerts, groundFx);
        if (car.GetComponent<CAR_RAY_POINTS>() is { } rays)
            PlayerCarBonnet.Build(car, parts, controller, rays, alerts.Cooling);

        Register(car, controller, alerts);
        groundFx.Drowned += () => alerts.Drowned.Node.SetActive(true);
        groundFx.CRITICAL_DAMAGE_UI = alerts.EngineCritical;
        groundFx.ENGINE_BRAKE_UI = alerts.EngineBroken;
        GAME_MANAGER.DVX_CAR = controller;
        // The car's camera is the one the seat made; it is there once the scene's parts are built.
        if (StartInCar)
            controller.Invoke(() => SeatDriver(controller, GAME_MANAGER.Instance?.CAR_CAMERA), 0.05f);
    }

    /// <summary>A tracker for each wheel, which a mud patch switches on to take the wheel's ruts; the hub keeps them.</summary>
    static void MudTrackers(Node car, DVX_WheelCollider[] wheels)
    {
        var trackers = new Node[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            trackers[i] = car.AddChild($"Mud tracker {i}");
            trackers[i].AddComponent(new MudTracker { Wheel = wheels[i].Wheel, Index = i });
            trackers[i].SetActive(false);
        }
        if (GAME_MANAGER.Instance is { } gm)
            (gm.TRACKER1, gm.TRACKER2, gm.TRACKER3, gm.TRACKER4) = (trackers[0], trackers[1], trackers[2], trackers[3]);
    }

    /// <summary>Tells the hub which car is the player's, its tail lamps and its warnings.</summary>
    static void Register(Node car, DVX_CarController controller, PlayerCarAlerts.Set alerts)
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        gm.PLAYER_CAR = car;
        gm.DVX_ = controller;
        // The tail lamps are lit from outside while the engine runs.
        var brakeLights = car.GetComponentsInChildren<DVX_Light>(includeInactive: true)
            .Where(l => l.lightType == DVX_Light.LightType.BrakeLight)
            .Take(3)
            .ToArray();
        for (int i = 0; i < brakeLights.Length; i++)
            gm.BrakeLightST[i] = brakeLights[i].Node;
        gm.BRAKE_ALERT = alerts.BrakeAlert;
        gm.VEZ_IDLE_NORM_SND = Sounds.EngineIdle;
        gm.VEZ_IDLE_DAMAGE_SND = Sounds.EngineIdleWorn;
    }

    /// <summary>Top speed, km/h, and torque per driven wheel, N·m, of the stock car before its condition is read.</summary>
    public const float StockTopSpeed = 75f,
        StockTorque = 1000f;

    /// <summary>
    /// The engine note's pitch at the rev limit. The engine heats while its note is above 1.253, so the stock car's note
    /// stops just short of that: held flat out at its top speed it stays cool, and only a long crawl in low range with
    /// the pedal down boils it.
    /// </summary>
    public const float TopEnginePitch = 1.25f;

    /// <summary>Kilograms that set a wheel's resistance to spinning up or down.</summary>
    public const float WheelSpinMass = 120f;

    /// <summary>Five forward gears, as the gear lever shows them.</summary>
    public const int StockGears = 5;

    /// <summary>
    /// The axle's ratio on top of every gear's torque: what lets the stock car hold its top speed against the air on
    /// level asphalt, with its big tyres.
    /// </summary>
    public const float FinalDrive = 3f;

    /// <summary>Where the car stands: its saved spot, or the new game's.</summary>
    static Pose StartPose()
    {
        return Keys.CarX.Exists ? GAME_MANAGER.SavedCarPose() : Places.NewGameCar;
    }

    /// <summary>What every wheel of the car is built with.</summary>
    static WheelCollider WheelSettings() =>
        new()
        {
            Radius = CarGeometry.WheelRadius,
            // The tyre and rim, with the share of the engine and gearbox that turns with them: a spinning wheel winds
            // up as fast as an engine can rev, not in a single step.
            Mass = WheelSpinMass,
            SuspensionDistance = CarGeometry.SuspensionTravel,
            SuspensionSpring = new JointSpring(50000f, 6000f, 0.5f),
            ForceAppPointDistance = 0.35f,
            GroundMask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer).Without(WorldLayers.SettledDebris),
        };

    /// <summary>A wheel's marks, sounds and dust: the front left counts the kilometres and knocks, the rear ones skid.</summary>
    static void FitWheel(DVX_WheelCollider dvx, int index, DVX_Skidmarks skids)
    {
        var node = dvx.Node;
        bool rear = index >= 2;
        dvx.DVX_SKIDMANAGER_ASPHALT = skids;
        dvx.SOURCE = index == 0;
        dvx.SQUEAK_SND = index == 1;
        dvx.SKID_SOUND_OBJ = rear;
        if (index == 0)
        {
            dvx.knockSound = Loop(node, Sounds.Knock, false);
            dvx.SND = [Sounds.Knock];
        }
        if (index == 1)
            dvx.creakSound = Loop(node, Sounds.Creak, true);
        if (rear)
        {
            dvx.squealSound = Loop(node, Sounds.SkidAsphalt, true);
            dvx.SKID_GROUND = Loop(node, Sounds.SkidLoose, true);
        }
        var centre = CarGeometry.WheelCentres[index];
        dvx.groundParticles = CarGrounds.Dust(node, centre.Y - node.LocalPosition.Y - CarGeometry.WheelRadius);
    }

    /// <summary>Water thrown up by a wheel wading.</summary>
    static ParticleSystem WaterSpray(Node wheel)
    {
        var p = ParticlePresets.Spray(wheel.AddChild("Water spray", new Vector3(0, -0.5f, 0), MathX.Euler(-70f, 0f, 0f)));
        p.Emitting = false;
        return p;
    }

    static AudioSource Loop(Node node, AudioClip clip, bool loop) =>
        node.AddChild(clip.Name + " source")
            .AddComponent(
                new AudioSource
                {
                    Clip = clip,
                    Loop = loop,
                    Volume = 0f,
                    SpatialBlend = 1f,
                    MinDistance = 2f,
                    MaxDistance = 25f,
                    PlayOnEnable = false,
                }
            );

    /// <summary>Puts the player at the wheel, as getting in does: the walker and their HUD go, the car takes the controls.</summary>
    public static void SeatDriver(DVX_CarController car, Node? camera)
    {
        if (GAME_MANAGER.Instance is { } gm)
        {
            gm.ENTER_CAR(START: true);
            return;
        }
        camera?.SetActive(true);
        GAME_MANAGER.IN_CAR = true;
        car.canControl = true;
    }
}
