using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Vehicle;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Region;

/// <summary>The player's car on the open world's own land, left where the game stops it.</summary>
[Collection("game")]
public sealed class ParkedCarTests : GameFixture
{
    /// <summary>
    /// Along both lanes of every station, a car's length apart, the car heading along the lane as a driver pulls in:
    /// beside the pumps and on to the lane's paved ends, the near one's out over the aprons.
    /// </summary>
    static IEnumerable<(string Where, Vector2 At, float Yaw)> Stands() =>
        from f in Forecourts.All
        from lane in Town.FuelLayout.Lanes
        let end = (lane == Town.FuelLayout.NearLaneZ ? Town.FuelLayout.ApronHalfWidth : Town.FuelLayout.PavedHalfWidth) - 2.5f
        from step in Enumerable.Range(0, (int)(end / 2.5f) + 1)
        from x in new[] { -Town.FuelLayout.PumpX - step * 5f, Town.FuelLayout.PumpX + step * 5f }
        where MathF.Abs(x) <= end
        select ($"{f.Lot.Name}, lane {lane} at {x}", f.World(x, lane), f.Lot.Yaw + 90);

    /// <summary>The yards where the game puts the car: the cargo depot's start and return, the service stations' and the garages.</summary>
    static IEnumerable<(string Where, Vector2 At, float Yaw)> Yards() =>
        from p in Places.All
        where
            p.Kind == PlaceKind.Car
            && (
                p.Name.StartsWith("cargo depot")
                || p.Name.StartsWith("service station")
                || p.Name.EndsWith("garage")
                || p.Name == "new game car"
            )
        select (p.Name, new Vector2(p.Pose.X, p.Pose.Z), p.Pose.Yaw);

    [Fact]
    public void ACarLeftInNeutralInEveryPumpLaneStandsStill() => StandsStill(Stands());

    [Fact]
    public void ACarLeftInNeutralWhereTheGamePutsItInAYardStandsStill() => StandsStill(Yards());

    void StandsStill(IEnumerable<(string Where, Vector2 At, float Yaw)> spots)
    {
        var car = CarOnTheLand();
        var wrong = new List<string>();
        foreach (var (where, at, yaw) in spots)
        {
            float y = OpenWorld.Field.SampleHeight(at.X, at.Y) + 1.2f;
            car.rigid.Position = new Vector3(at.X, y, at.Y);
            car.rigid.Rotation = MathX.Euler(0, yaw, 0);
            car.rigid.Velocity = car.rigid.AngularVelocity = Vector3.Zero;
            car.rigid.WakeUp();
            // Settled on its springs on the handbrake, then let go in neutral with no brake held.
            car.handbrakeInput = 1;
            RealSeconds(1.5f);
            car.handbrakeInput = 0;
            var from = car.rigid.Position;
            RealSeconds(10);
            if (MathX.PlanarDistance(from, car.rigid.Position) is var rolled && rolled > 0.05f)
                wrong.Add($"{where}: rolled {rolled:0.00} m");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>The car as the world builds it, on the region's land, its engine off, in neutral with its holds let go.</summary>
    DVX_CarController CarOnTheLand()
    {
        MakeHub();
        var land = Scene.CreateNode("Land");
        land.AddComponent(new Terrain { Field = OpenWorld.Field });
        land.AddComponent<TerrainCollider>();
        PlayerCar.Build(Scene);
        var car = GAME_MANAGER.DVX_CAR!;
        Frames(1);
        if (car.GetComponent<CAR_HADNBRAKE>() is { } parked)
            parked.Enabled = false;
        car.canControl = true;
        car.START_BRAKE_TIMER = 0;
        car.NGear = true;
        return car;
    }
}
