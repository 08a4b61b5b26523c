using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Vehicle;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Region;

/// <summary>The player's car on the open world's own land: left where the game stops it, and driven along its roads.</summary>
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

    /// <summary>
    /// Where the land used to lean or step under a lane, driven the way it leaned: west along the main road past the
    /// new game's car spot, with and without a long trailer, and down the cargo depot's street.
    /// </summary>
    [Theory]
    [InlineData("South centre–South east gate", 560f, -93f, false, 12f, -1)]
    [InlineData("South centre–South east gate", 560f, -93f, false, 20f, 1)]
    [InlineData("South west gate–Cargo depot", 395f, -43f, false, 12f, -1)]
    public void ACarWithTheWheelLeftAloneHoldsItsHeading(string road, float x, float z, bool forward, float kmh, int trailer)
    {
        var edge = OpenWorld.Roads.Network.Edges.Single(e => e.ToString() == road);
        var line = forward ? edge.Centre.ToList() : edge.Centre.Reverse().ToList();
        int i = Enumerable.Range(0, line.Count - 1).MinBy(k => MathX.PlanarDistance(line[k], new Vector3(x, 0, z)));
        var along = Vector3.Normalize((line[i + 1] - line[i]) with { Y = 0 });
        // In the right-hand lane.
        var at = line[i] + new Vector3(along.Z, 0, -along.X) * 1.75f;
        var car = CarOnTheLand();
        car.Node.Position = car.rigid.Position = at with { Y = OpenWorld.Field.SampleHeight(at.X, at.Z) + 1.2f };
        car.Node.Rotation = car.rigid.Rotation = MathX.Euler(0, MathF.Atan2(along.X, along.Z) * MathX.Rad2Deg, 0);
        car.rigid.WakeUp();
        if (trailer >= 0)
            GAME_MANAGER.Instance!.ATTACH_PRICEP(trailer, 1300);
        car.NGear = false;
        car.StartEngine(true);
        car.handbrakeInput = 1f;
        RealSeconds(1.5f);
        car.handbrakeInput = 0f;
        float Heading() => MathF.Atan2(car.Node.Forward.X, car.Node.Forward.Z) * MathX.Rad2Deg;
        // Up to the speed, then 30 m at it on the pedal alone.
        void Drive(float metres)
        {
            var from = car.rigid.Position;
            for (int f = 0; f < 20 * Time.LogicRate && MathX.PlanarDistance(from, car.rigid.Position) < metres; f++)
            {
                car.gasInput = Math.Clamp((kmh - car.rigid.Velocity.Length() * 3.6f) * 0.3f, 0, 1);
                Frames(1);
            }
        }
        Drive(12f);
        float start = Heading();
        Drive(30f);
        float turned = MathF.IEEERemainder(Heading() - start, 360f);
        Assert.True(MathF.Abs(turned) < 1f, $"turned {turned:+0.0;-0.0} degrees over 30 m at {kmh} km/h");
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
