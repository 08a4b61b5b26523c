/*
 * Builds a small scene around a DVX_SceneManager and checks which car and cameras it holds as
 * nodes are created, switched off and on, or destroyed. The constructor makes the hub, the main
 * camera, the registry that takes it as its default, and then one camera rig, so a test starts
 * with a rig but no car. Tests add cars through Car and run frames before they read the registry,
 * since a car is taken up while frames run.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>The scene's vehicle registry: which car is the player's, the camera that follows it, the engine at a spawn.</summary>
[Collection("game")]
public sealed class VehicleRegistryTests : GameFixture
{
    readonly DVX_SceneManager registry;
    readonly DVX_Camera camera;
    readonly Camera mainCamera;

    public VehicleRegistryTests()
    {
        MakeHub();
        Time.Scale = TimeScales.Running;
        mainCamera = Scene.CreateNode("Car camera").AddComponent<Camera>();
        registry = Scene.CreateNode("Registry").AddComponent(new DVX_SceneManager { defaultCAMERA = mainCamera });
        camera = Scene.CreateNode("Rig").AddComponent<DVX_Camera>();
    }

    /// <summary>
    /// The external flag also decides isPlayerVehicle, so a car from here is either the player's or
    /// a computer's, never both. Either kind starts with its controls on.
    /// </summary>
    DVX_CarController Car(string name, bool external = false) =>
        Scene
            .CreateNode(name)
            .AddComponent(
                new DVX_CarController
                {
                    externalController = external,
                    isPlayerVehicle = !external,
                    canControl = true,
                }
            );

    [Fact]
    public void APlayerVehicleSwitchedOnAgainIsThePlayersWithItsEngineOffAndTheCameraOnIt()
    {
        var car = Car("Player car");
        Frames(2);
        car.StartEngine();
        car.Node.SetActive(false);
        car.Node.SetActive(true);
        // The engine outlives the node being switched off and on. That makes the False below the
        // work of the two frames that follow, not of the toggle.
        Assert.True(car.engineRunning);
        Frames(2);
        Assert.Same(car, DVX_SceneManager.Instance!.activePlayerVehicle);
        Assert.False(car.engineRunning);
        Assert.Same(car.Node, camera.playerCar);
        Assert.Same(mainCamera, registry.activeMainCamera);
        Assert.Equal([car], registry.allVehicles);
        Assert.Same(camera, registry.activePlayerCamera);
    }

    [Fact]
    public void ComputerCarsJoinTheListButNeverBecomeThePlayers()
    {
        var player = Car("Player car");
        var traffic = Car("Traffic car", external: true);
        Frames(2);
        registry.AddComputerVehicle(traffic);
        // The same car is added twice on purpose: the list must still hold it once, after the
        // player's.
        registry.AddComputerVehicle(traffic);
        Assert.Same(player, registry.activePlayerVehicle);
        Assert.Equal([player, traffic], registry.allVehicles);
        Assert.True(traffic.engineRunning);
    }

    [Fact]
    public void ACameraThatGoesWithItsPlaceIsNoLongerThePlayersAndTheNextOneSwitchedOnIs()
    {
        var workshop = Scene.CreateNode("Workshop rig").AddComponent<DVX_Camera>();
        Assert.Same(workshop, registry.activePlayerCamera);
        workshop.Node.Destroy();
        Frames(1);
        // The constructor's rig is still active here, yet the registry does not fall back to it.
        // It becomes the player's only once it is switched off and on.
        Assert.Null(registry.activePlayerCamera);
        camera.Node.SetActive(false);
        camera.Node.SetActive(true);
        Assert.Same(camera, registry.activePlayerCamera);
    }

    [Fact]
    public void DeregisteringLetsGoOfTheVehicleAndTheCamerasTarget()
    {
        var car = Car("Player car");
        Frames(2);
        registry.DeRegisterPlayerVehicle();
        Assert.Null(registry.activePlayerVehicle);
        Assert.Null(camera.playerCar);
        // Registering by hand takes the car and its controls, and leaves its engine as it is.
        car.StartEngine();
        registry.RegisterPlayerVehicle(car, isControllable: false);
        Assert.Same(car.Node, camera.playerCar);
        Assert.False(car.canControl);
        Assert.True(car.engineRunning);
    }

    [Fact]
    public void AtTheStartTheScenesFirstPlayerVehicleIsTakenBeforeItAnnouncesItself()
    {
        var traffic = Car("Traffic car", external: true);
        var player = Car("Player car");
        DVX_CarController? seen = null;
        // The ??= keeps the first vehicle the probe sees. With a single frame run below, a car
        // taken up any later would leave seen null and fail the test.
        Scene.CreateNode("Probe").AddComponent(new FrameProbe { Frame = () => seen ??= registry.activePlayerVehicle });
        Scenes.Loop.RunFrame();
        Assert.Same(player, seen);
        Assert.DoesNotContain(traffic, registry.allVehicles);
    }

    /// <summary>
    /// Lets a test read the registry in the middle of a frame, where an assertion after the frame
    /// would come too late.
    /// </summary>
    sealed class FrameProbe : Component
    {
        public Action? Frame;

        protected override void OnFrame() => Frame?.Invoke();
    }
}
