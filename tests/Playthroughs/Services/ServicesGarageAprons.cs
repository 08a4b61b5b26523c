using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Services;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using VezRanger.Playthroughs.Region;

namespace VezRanger.Playthroughs.Services;

/// <summary>The homes' garages as a driver meets them: a door that opens onto open ground, and a car that drives in.</summary>
static class ServicesGarageAprons
{
    /// <summary>How far out of the door the apron must be clear: a car's length and a little, metres.</summary>
    const float Apron = 5.5f;

    /// <summary>
    /// Every home garage, owned: the ground before its door is clear of walls and roofs for a car's length across the
    /// doorway's width, and the car, set on the road nearest it, drives off the road onto the apron, lines up on the
    /// door and creeps in until it stands in the bay.
    /// </summary>
    [Playthrough("services")]
    static void EveryHomeGarageOpensOntoOpenGroundAndTheCarDrivesIn(Player player)
    {
        for (int i = 0; i < Places.Homes.Length; i++)
            player.Set(new Game.Platform.IntKey("GARAGE_" + i), 1);
        player.Set(Keys.WeatherHour, 12).AtTheWheel();
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f);
        var car = GAME_MANAGER.Instance!.PLAYER_CAR!;
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        var problems = new List<string>();
        for (int i = 0; i < Places.Homes.Length; i++)
        {
            var home = Places.Homes[i];
            var zone = Scenes.FindByName("GARAGE" + i)!;
            var point = zone.GetComponent<GARAGE_POINT>()!;
            var building = zone.Parent!;
            var box = zone.GetComponent<BoxCollider>()!;
            // The doorway's plane, and the way out of it.
            var outward = -building.Forward;
            var door = building.TransformPoint(new Vector3(0, 0, -BayDepth(building) / 2));
            foreach (float across in new[] { -1f, 0f, 1f })
            foreach (float up in new[] { 0.5f, 1.5f })
            {
                var from = door + building.Right * across + Vector3.UnitY * up + outward * 0.15f;
                if (Physics.Raycast(from, outward, out var hit, Apron, mask, true) && hit.Collider is not TerrainCollider)
                    problems.Add($"{home.Name}: {hit.Distance:0.0} m out of the door, {hit.Collider.Node.Name} stands on the apron");
            }
            // The trigger spans the doorway and no more: a car passing beside the walls doesn't open it.
            float wide = box.Size.X / 2;
            if (wide > HalfWidth(building) + 0.21f)
                problems.Add(
                    $"{home.Name}: the door's trigger reaches {wide:0.00} m to each side, the walls {HalfWidth(building) + 0.2f:0.00} m"
                );

            var lane = door + outward * 10f;
            var road = RoadNetwork.Current!.NearestRoad(lane)!.Value.Point;
            var toLane = MathX.Planar(lane - road);
            player.PlaceCar(road.X, road.Z, MathF.Atan2(toLane.X, toLane.Y) * MathX.Rad2Deg).WaitSeconds(1f);
            Console.WriteLine($"  [{home.Name}] the road {Vector2.Distance(MathX.Planar(road), MathX.Planar(door)):0.0} m from the door");
            player.DriveTo(lane, 60, cruiseKmh: 15, arrive: 2.5f, untilTimeout: true);
            player.KeyDown(Key.S).WaitUntil(() => GAME_MANAGER.SPEED_ < 1f, 6).KeyUp(Key.S);
            float reached = Vector2.Distance(MathX.Planar(car.Position), MathX.Planar(lane));
            if (reached > 4f)
            {
                problems.Add($"{home.Name}: from the road the car got no nearer than {reached:0.0} m to the apron");
                player.Shot($"short-of-the-apron-{i}");
                continue;
            }
            // Lined up on the door, as a driver turns on the apron, then in at a crawl.
            var before = door + outward * 8f;
            player.PlaceCar(before.X, before.Z, MathF.Atan2(building.Forward.X, building.Forward.Z) * MathX.Rad2Deg).WaitSeconds(0.5f);
            var cam = RegionViews.PictureCamera("Apron view " + i);
            cam.Node.Position = door + outward * 14f + Vector3.UnitY * 4f + building.Right * 3f;
            cam.Node.LookAt(door + Vector3.UnitY);
            player.Frames(2).Shot($"apron-{i}");
            cam.Node.Destroy();
            float Along() => Vector3.Dot(car.Position - building.Position, building.Forward);
            player.KeyDown(Key.W).WaitUntil(() => Along() > -1.2f || point.STATUS && Along() > 1.5f, 12, "").KeyUp(Key.W);
            player.Hold(Key.Space, 1.5f).WaitSeconds(0.5f).Shot($"in-the-bay-{i}");
            if (!point.STATUS)
                problems.Add($"{home.Name}: the door stayed shut to the car");
            if (Along() < -1.5f)
                problems.Add($"{home.Name}: the car stopped {-Along():0.0} m short of the bay");
            // Put away as the garage puts it, the car stands in its bay between the walls and settles there.
            point.PUT_TO_GARAGE();
            player.WaitSeconds(1.5f);
            var cam2 = RegionViews.PictureCamera("Bay view " + i);
            cam2.Node.Position = door + outward * 9f + Vector3.UnitY * 2.6f;
            cam2.Node.LookAt(building.Position + Vector3.UnitY);
            player.Frames(2).Shot($"put-away-{i}");
            cam2.Node.Destroy();
            float drift = Vector2.Distance(MathX.Planar(car.Position), MathX.Planar(home.Garage.Position));
            if (drift > 0.3f || MathF.Abs(Vector3.Dot(car.Position - building.Position, building.Right)) > 0.3f)
                problems.Add($"{home.Name}: the car put away in the bay moved {drift:0.00} m off its place");
        }
        player.Expect(problems.Count == 0, string.Join("; ", problems));
    }

    static float BayDepth(Node building) => building.GetComponents<BoxCollider>().First(c => !c.IsTrigger).Size.Z;

    static float HalfWidth(Node building) =>
        building.GetComponents<BoxCollider>().First(c => !c.IsTrigger).Center.X is var x ? -x - 0.1f : 0;
}
