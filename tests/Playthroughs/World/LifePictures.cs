using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Region.RegionViews;
using Land = VezRanger.Content.World.Region.OpenWorld;

namespace VezRanger.Playthroughs.World;

/// <summary>Pictures of the world's life, each looked at from where a player would see it.</summary>
static class LifePictures
{
    static int calls;
    static int triangles;

    static void Look(Player player, Camera cam, Vector3 from, Vector3 at, string shot, int frames = 30, float wait = 0)
    {
        cam.Node.Position = from;
        cam.Node.LookAt(at);
        player.Frames(frames);
        if (wait > 0)
            player.WaitSeconds(wait);
        player.Shot(shot);
        calls = Math.Max(calls, SceneRenderer.Stats.MainViewDrawCalls);
        triangles = Math.Max(triangles, SceneRenderer.Stats.MainViewTriangles);
    }

    static string Slug(string name) => name.Replace(' ', '-').Replace(".", "").ToLowerInvariant();

    /// <summary>Each settlement's street from eye height with its people about, its pastures, and the draws they cost.</summary>
    [Playthrough("world", InWindowInCi = false)]
    static void StreetsWithTheirPeople(Player player)
    {
        var cam = OpenWorld(player, out _);
        SetLight(Hour.Noon);
        calls = triangles = 0;
        foreach (var s in Land.Settlements)
        {
            var walks = Strollers.Walks(s, 1);
            if (walks.Count == 0)
                continue;
            var p = walks[0][0];
            var q = walks[0][^1];
            var dir = Vector3.Normalize(LifeArea.Flat(q - p));
            Look(player, cam, p - dir * 9f + new Vector3(0, 1.7f, 0), q + new Vector3(0, 1f, 0), "street-" + Slug(s.English), 2, wait: 4f);
        }
        foreach (var s in Land.Settlements.Where(s => s.Kind == SettlementKind.Village))
        foreach (var herd in Herds.Pastures(s).Take(1))
            Look(player, cam, herd + new Vector3(14f, 3f, 10f), herd + new Vector3(0, 0.8f, 0), "pasture-" + Slug(s.English), 2, wait: 4f);
        Console.WriteLine($"world: streets drew at most {calls} calls and {triangles} triangles");
        if (calls > 400 || triangles > 300_000)
            throw new PlaythroughFailure($"A street drew {calls} calls and {triangles} triangles.");
    }

    /// <summary>The roads' furniture: props, bushes, parked cars, barriers, the farm yard's pets.</summary>
    [Playthrough("world", InWindowInCi = false)]
    static void ByTheRoads(Player player)
    {
        var cam = OpenWorld(player, out _);
        SetLight(Hour.Noon);
        var (_, at, _) = RoadsideProps.Layout().Skip(40).First();
        LookFromRoad(cam, new Vector2(at.X, at.Z) + new Vector2(10, 10), at);
        player.Frames(2);
        player.Shot("roadside-props");
        foreach (var (inside, outside, pass) in Barriers.Gates)
            if (Barriers.Spot(inside, outside) is { } g)
            {
                var back = new Vector3(g.Inward.X, 0, g.Inward.Y);
                Look(player, cam, g.At - back * 12f + new Vector3(0, 2f, 0), g.At + new Vector3(0, 0.8f, 0), "barrier-" + Slug(inside));
            }
