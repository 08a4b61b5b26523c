using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;
using VezRanger.Game.World;
using VezRanger.Playthroughs.Story;

namespace VezRanger.Playthroughs.JobsCargo;

/// <summary>Where the depot puts the car: the rig at the start of a haul, and the car brought back to the company.</summary>
static partial class CargoPlaythroughs
{
    /// <summary>
    /// A haul down the street to South City puts the rig on the street's southbound lane: the car and its whole trailer
    /// on the carriageway and along it, with the straight road open ahead, no parked car on it for the first lengths.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ASouthboundRigStartsOnTheStreetsLaneWithTheRoadOpenAhead(Player player) =>
        player.RigStartsOnTheLane(Places.CargoDepot.Car, place: 0, ahead: 30f);

    /// <summary>
    /// A haul to Kamenka, by the track to the west, puts the rig on the street's northbound lane, with the road open
    /// up to the junction a few lengths ahead.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ANorthboundRigStartsOnTheStreetsLaneWithTheRoadOpenAhead(Player player) =>
        player.RigStartsOnTheLane(Places.CargoDepot.CarNorthbound, place: 1, ahead: 14f);

    /// <summary>
    /// Takes the board's first card, sent to a place's first drop-off, and checks where the door leaves the rig: every
    /// corner of the car's and the trailer's bodies on the carriageway, the car pointing along the road, and a car's
    /// width of it clear of anything solid for <paramref name="ahead"/> metres beyond the bumper. A player holding the
    /// gas with no key drives off along the lane.
    /// </summary>
    static void RigStartsOnTheLane(this Player player, Pose start, int place, float ahead)
    {
        player.Set(Keys.WeatherHour, 10).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        player.HaulTo(place, 0);
        player.Shot("put-at-the-depot");
        player.StandsOnTheLane(
            start,
            ahead,
            Player.HitchedTrailer() ?? throw new PlaythroughFailure("No trailer behind the car at the depot.")
        );
    }

    /// <summary>
    /// A car brought back to the company by the phone's quick travel stands on the street's southbound lane, along it
    /// and clear of the cars parked at the kerb ahead, and drives off down it with the gas alone; a save there and a
    /// Continue put it back on the same spot.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ACarBroughtBackToTheCompanyStandsOnTheStreetsLane(Player player)
    {
        player.PastTheFirstMission().Set(Keys.WeatherHour, 10).Set(Keys.CargoSigned, 1f).Set(Keys.PhoneTutorial, 1);
        player.Launch().ToTheMainMenu().IntoTheWorld();
        player
            .IntoTheCargoApp()
            .Click(BackToTheCompany)
            .WaitSeconds(0.3f)
            .Shot("back-to-the-company")
            .Click(Yes)
            .WaitSeconds(1.5f)
            .Shot("at-the-company");
        var back = Places.CargoDepot.Return;
        player.StandsOnTheLane(back, 30f, null);
        // Saved back on its spot, the game continued puts it there again.
        Game.Vehicle.DVX_CarController.StandAt(GAME_MANAGER.DVX_CAR!.Node, back.Position, back.Rotation);
        player.WaitSeconds(1f).Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 2);
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Последнее сохранение", "Last save"));
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Игра сохранена", "Game saved"), 3);
        player.Click(new Text("Хорошо", "OK")).Click(new Text("В меню", "Main menu")).Click(new Text("Выйти", "Quit"));
        player.WaitUntil(() => Scenes.Active?.Name == GameScenes.Menu, 10).ToTheMainMenu().IntoTheWorld().Shot("continued");
        player.StandsOnTheLane(back, 30f, null, "driven-off-again");
    }

    /// <summary>
    /// Checks where a car, with or without its trailer, has been put: at <paramref name="start"/>, every corner of its
    /// bodies on the carriageway, pointing along the road, and a car's width of it clear of anything solid for
    /// <paramref name="ahead"/> metres beyond the bumper. A player holding the gas with no key drives off along the lane.
    /// </summary>
    static void StandsOnTheLane(this Player player, Pose start, float ahead, Node? trailer, string shot = "driven-off")
    {
        var car = GAME_MANAGER.DVX_CAR!.Node;
        player.Expect(
            Vector2.Distance(MathX.Planar(car.Position), MathX.Planar(start.Position)) < 1f,
            $"the car is put at its start ({car.Position})"
        );
        var roads = RoadNetwork.Current!;
        var off = new List<string>();
        foreach (var body in new[] { car, trailer }.OfType<Node>())
        foreach (var box in body.GetComponentsInChildren<BoxCollider>().Where(b => !b.IsTrigger))
        foreach (var corner in Corners(box))
            if (roads.NearestRoad(corner) is not { } r || r.Distance > r.Edge.Width / 2)
                off.Add($"{box.Node.Name} corner {corner} off the road");
        var road = roads.NearestRoad(car.Position)!.Value;
        var (along, _, _) = road.Edge.Nearest(car.Position);
        int i = Enumerable.Range(1, road.Edge.Centre.Count - 1).MinBy(k => Vector3.Distance(road.Edge.Centre[k], along));
        float roadYaw = MathX.Yaw(road.Edge.Centre[i] - road.Edge.Centre[i - 1]);
        float skew = MathF.Abs(MathX.DeltaAngle(MathX.Yaw(car.Forward), roadYaw));
        skew = MathF.Min(skew, 180 - skew);
        player.Expect(skew < 5f, $"the car points along the road ({skew:0.0} degrees off it)");
        var blocked = new List<string>();
        var forward = Vector3.Normalize(car.Forward with { Y = 0 });
        for (float d = CarFront; d <= CarFront + ahead; d += 1f)
        {
            var p = car.Position + forward * d;
            if (roads.NearestRoad(p) is not { } r || r.Distance > r.Edge.Width / 2 - CarHalfWidth)
                off.Add($"the way ahead at {d:0} m ({p}) leaves the carriageway");
            var at = p with { Y = (roads.SurfaceAt(p) ?? p.Y) + 1f };
            foreach (var c in Physics.OverlapSphere(at, CarHalfWidth + 0.3f, null, true))
                if (
                    c is not TerrainCollider
                    && !Under(c.Node, car)
                    && (trailer == null || !Under(c.Node, trailer))
                    && c.Node.Name != "_TERRAIN"
                )
                    blocked.Add($"{c.Node.Name} ({c.Node.Parent?.Name}) {d:0} m ahead");
        }
        player.Expect(off.Count == 0, "the car and its trailer stand on the road:\n" + string.Join("\n", off));
        player.Expect(blocked.Count == 0, "the lane ahead is clear:\n" + string.Join("\n", blocked.Distinct()));
        // The gas alone, with no key for the wheel, takes the rig off along the lane for those metres.
        player.Hold(Key.N, 2f).WaitSeconds(1f);
        var from = car.Position;
        double until = Time.Now + 10;
        while (Vector3.Distance(car.Position, from) < ahead && Time.Now < until)
        {
            Input.SetKey(Key.W, true);
            player.Frames(1);
        }
        Input.SetKey(Key.W, false);
        var gone = car.Position - from;
        float drift = MathF.Abs(MathX.DeltaAngle(MathX.Yaw(gone), start.Yaw));
        player.Hold(Key.Space, 2f).Shot(shot);
        player.Expect(
            gone.Length() >= ahead && drift < 6f && roads.NearestRoad(car.Position) is { } now && now.Distance < now.Edge.Width / 2,
            $"the gas alone drives the car on along the lane ({gone.Length():0.0} m, {drift:0.0} degrees off the start's heading)"
        );
    }

    /// <summary>How far the car's bumper lies ahead of its middle, and half its width, metres.</summary>
    const float CarFront = 2.4f,
        CarHalfWidth = 0.9f;

    static bool Under(Node node, Node root)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == root)
                return true;
        return false;
    }

    /// <summary>The eight corners of a box collider in the world.</summary>
    static IEnumerable<Vector3> Corners(BoxCollider box)
    {
        for (int k = 0; k < 8; k++)
        {
            var sign = new Vector3(k % 2 == 0 ? -1 : 1, k / 2 % 2 == 0 ? -1 : 1, k / 4 == 0 ? -1 : 1);
            yield return box.Node.TransformPoint(box.Center + sign * box.Size / 2);
        }
    }
}
