using System.Numerics;
using VezRanger.Content.Kit.Models;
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
        var car = InTheLane(road, x, z, forward, trailer);
        // Up to the speed, then 30 m at it on the pedal alone.
        Drive(car, kmh, 12f);
        float start = Heading(car);
        Drive(car, kmh, 30f);
        float turned = MathX.DeltaAngle(start, Heading(car));
        Assert.True(MathF.Abs(turned) < 1f, $"turned {turned:+0.0;-0.0} degrees over 30 m at {kmh} km/h");
    }

    /// <summary>
    /// East along the main road from the middle of South City past the flats, where a rig with the wheel left alone
    /// ran onto the verge: 100 m at town speed on the pedal alone, bare and with the company's long trailer, hold the
    /// heading and the line; and a 5 s stall of the game half way, as when the machine hangs, turns no wheel on the
    /// frame after it.
    /// </summary>
    [Theory]
    [InlineData(12f, -1)]
    [InlineData(20f, -1)]
    [InlineData(12f, (int)JobsCargo.CargoTrailer.Long)]
    [InlineData(20f, (int)JobsCargo.CargoTrailer.Long)]
    public void EastAlongTheMainRoadTheCarKeepsItsLine(float kmh, int trailer)
    {
        var car = InTheLane("South centre–South east gate", 470f, -95f, true, trailer);
        Drive(car, kmh, 12f);
        float start = Heading(car);
        var from = MathX.Planar(car.rigid.Position);
        var ahead = Vector2.Normalize(MathX.Planar(car.Node.Forward));
        Drive(car, kmh, 50f);
        float? firstSteer = null;
        void AfterFrame() => firstSteer ??= car.wheels[0].Wheel.SteerAngle + car.wheels[1].Wheel.SteerAngle;
        float before = car.wheels[0].Wheel.SteerAngle + car.wheels[1].Wheel.SteerAngle;
        Scenes.Loop.FrameEnded += AfterFrame;
        Scenes.Loop.Tick(5.0);
        Scenes.Loop.FrameEnded -= AfterFrame;
        Drive(car, kmh, 100f - Vector2.Distance(from, MathX.Planar(car.rigid.Position)));
        float turned = MathX.DeltaAngle(start, Heading(car));
        var run = MathX.Planar(car.rigid.Position) - from;
        // Positive to the right of the way the car set off.
        float aside = ahead.Y * run.X - ahead.X * run.Y;
        Assert.True(
            MathF.Abs(turned) < 0.5f && MathF.Abs(aside) < 0.5f,
            $"turned {turned:+0.0;-0.0} degrees and ran {aside:+0.00;-0.00} m aside over 100 m at {kmh} km/h"
        );
        Assert.True(
            MathF.Abs(firstSteer!.Value - before) < 0.1f,
            $"the frame after a stall turned the wheels from {before / 2:+0.0;-0.0} to {firstSteer / 2:+0.0;-0.0} degrees"
        );
    }

    /// <summary>
    /// The car in the right-hand lane of a road, at its point nearest (<paramref name="x"/>, <paramref name="z"/>),
    /// heading along it from its first end or towards it; the engine running in drive, settled on the handbrake and let
    /// go; with a trailer of a type hitched, unless −1.
    /// </summary>
    DVX_CarController InTheLane(string road, float x, float z, bool forward, int trailer)
    {
        var edge = OpenWorld.Roads.Network.Edges.Single(e => e.ToString() == road);
        var line = forward ? edge.Centre.ToList() : edge.Centre.Reverse().ToList();
        int i = Enumerable.Range(0, line.Count - 1).MinBy(k => MathX.PlanarDistance(line[k], new Vector3(x, 0, z)));
        var along = Vector3.Normalize((line[i + 1] - line[i]) with { Y = 0 });
        var at = line[i] + new Vector3(along.Z, 0, -along.X) * 1.75f;
        var car = CarOnTheLand();
        car.Node.Position = car.rigid.Position = at with { Y = OpenWorld.Field.SampleHeight(at.X, at.Z) + 1.2f };
        car.Node.Rotation = car.rigid.Rotation = MathX.Euler(0, MathF.Atan2(along.X, along.Z) * MathX.Rad2Deg, 0);
        if (trailer >= 0)
            GAME_MANAGER.Instance!.ATTACH_PRICEP(trailer, 1300);
        StartInDrive(car);
        return car;
    }

    /// <summary>The car as the world builds it, on the region's land, its engine off, in neutral with its holds let go.</summary>
    DVX_CarController CarOnTheLand()
    {
        MakeHub();
        var land = Scene.CreateNode("Land");
        land.AddComponent(new Terrain { Field = OpenWorld.Field });
        land.AddComponent<TerrainCollider>();
        var car = FreePlayerCar();
        car.NGear = true;
        return car;
    }
}
