using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// The pine wood north of South City's fuel station, where a car run off the road had butted a trunk hidden under its
/// bonnet at every heading: its floor is firm ground, and a car pulls away over it as on the road, between the trunks.
/// </summary>
static class ForestFloorPlaythroughs
{
    static void Print(string what) => Console.WriteLine("  [forest] " + what);

    /// <summary>The gas held down for 3 s from a standstill: the speed then, the metres covered and whether a trunk stood in the way.</summary>
    static (float Kmh, float Metres, bool Blocked) Launch(Player player, float x, float z, float yaw)
    {
        var car = Car;
        player.PlaceCar(x, z, yaw);
        var from = car.Node.Position;
        // A trunk within 12 m ahead of the bonnet, across the car's width.
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer).Without(Places.GroundLayer);
        bool blocked = Physics.SphereCast(
            from + new Vector3(0, 0.6f, 0),
            CarGeometry.BodySize.X / 2f + 0.1f,
            car.Node.Forward,
            out _,
            14f,
            mask,
            true
        );
        player.Hold(Key.W, 3f);
        float kmh = car.speed,
            metres = MathX.PlanarDistance(from, car.Node.Position);

        player.Expect(
            !CAR_GROUND_FX.IN_DIRT && !CAR_GROUND_FX.IN_HEAVYDIRT && !CAR_GROUND_FX.IN_SWAMP,
            $"the wood's floor at ({x}, {z}) is no mud or swamp (ground {car.wheels[2].Surface})"
        );
        player.Hold(Key.S, 1.5f);
        return (kmh, metres, blocked);
    }

    [Playthrough("vehicle")]
    static void ACarOffTheRoadIntoThePinesByTheFuelStationDrivesOn(Player player)
    {
        player.AtTheWheel().Started();
        var road = Launch(player, -134f, -100f, 0f);
        Print($"the road: {road.Kmh:0.0} km/h after 3 s, {road.Metres:0.0} m");
        // Where the hand's car stood, 40-70 m north of the pumps, and round it: the open stretches of the floor.
        (float X, float Z, float Yaw) open = default;
        foreach (var near in new Vector2[] { new(680f, -60f), new(665f, -75f), new(700f, -70f) })
        {
            var (x, z, yaw) = HandlingPlaythroughs.FindLevel(near, Places.Ground.Grass, 25f, behind: 6, ahead: 14, tolerance: 2f);
            var (kmh, metres, blocked) = Launch(player, x, z, yaw);
            Print($"({x:0}, {z:0}) heading {yaw:0}: {kmh:0.0} km/h after 3 s, {metres:0.0} m{(blocked ? ", a trunk ahead" : "")}");
            if (!blocked)
                open = (x, z, yaw);
            if (!blocked)
                player.Expect(
                    kmh > road.Kmh * 0.75f,
                    $"on the open floor at ({x:0}, {z:0}) heading {yaw:0} W for 3 s gives {kmh:0.0} km/h against {road.Kmh:0.0} on the road"
                );
        }
        player.Expect(open != default, "some stretch of the wood's floor lies open ahead of the car");
        player.PlaceCar(open.X, open.Z, open.Yaw);
        Input.SetKey(Key.W, true);
        player.WaitSeconds(2f).Shot("in-the-pines-north-of-the-fuel-station");
        Input.SetKey(Key.W, false);
    }
}
