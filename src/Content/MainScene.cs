/*
 * Assembles the open world by calling a fixed list of builders on one scene, one after another.
 * GameScenes registers Build with the engine under the name and index kept here, and nothing in
 * the list runs until the engine builds the scene.
 */
using VezRanger.Content.Core;
using VezRanger.Content.World.Region;
using VezRanger.Engine;

namespace VezRanger.Content;

/// <summary>
/// The open world, scene 2: its parts are built in this order, and each feature of the game adds its line here.
/// </summary>
public static class MainScene
{
    public const string Name = "MAIN";
    public const int BuildIndex = 2;

    /// <summary>The builders of the scene's parts.</summary>
    public static readonly List<Action<Scene>> Parts =
    [
        RegionWorld.Build,
        World.Sky.WorldFixtures.Build,
        World.Sky.SkyObject.Build,
        CoreHub.Build,
        Services.SleepScreens.Build,
        Services.WardrobeScreen.Build,
        World.Sky.WeatherObject.Build,
        Kit.NightLights.Build,
        Player.OnFootPlayer.Build,
        Services.FuelStations.Build,
        Services.ServiceScreens.Build,
        Player.Ladders.Build,
        Player.FieldPlaces.Build,
        Services.SleepPlaces.Build,
        Services.HomeInteriors.Build,
        Services.HomePlaces.Build,
        Player.Letters.Build,
        Vehicle.PlayerCar.Build,
        CarSeat.Build,
        World.Sky.CarWeatherEffects.Build,
        Vehicle.DrivingHud.Build,
        Vehicle.VehicleRegistry.Build,
        Vehicle.TrailerMarket.Build,
        Vehicle.MudZones.Build,
        Vehicle.WaterZones.Build,
        Vehicle.BoatSlip.Build,
        Boot.RealMud.Build,
        Vehicle.Boats.Build,
        Phone.PhoneHub.Build,
        Tuning.ServiceStations.Build,
        Story.MissionHud.Build,
        JobsCargo.CargoCompany.Build,
        World.Life.WorldLife.Build,
        Boot.PlayOptions.Build,
    ];

    /// <summary>
    /// Each part is handed the same scene and finds there what earlier parts left, so a part that
    /// looks for another's nodes must stand below it in the list. An exception in one part stops
    /// the rest.
    /// </summary>
    public static void Build(Scene scene)
    {
        // Parts must not be changed by a builder while this runs: altering a list during its own
        // foreach throws.
        foreach (var part in Parts)
            part(scene);
    }
}
