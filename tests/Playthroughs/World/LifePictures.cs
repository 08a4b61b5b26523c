using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using static VezRanger.Playthroughs.Region.RegionViews;

namespace VezRanger.Playthroughs.World;

static class LifePictures
{
    /// <summary>Each settlement's street from eye height, its people about; and the props along a country road.</summary>
    [Playthrough("world", InWindowInCi = false)]
    static void StreetsWithTheirPeople(Player player)
    {
        var cam = OpenWorld(player, out _);
        SetLight(Hour.Noon);
        int calls = 0;
        int triangles = 0;
        foreach (var s in VezRanger.Content.World.Region.OpenWorld.Settlements)
        {
            var walks = Strollers.Walks(s, 1);
            if (walks.Count == 0)
                continue;
            var p = walks[0][0];
            var q = walks[0][^1];
            var dir = Vector3.Normalize(LifeArea.Flat(q - p));
            cam.Node.Position = p - dir * 9f + new Vector3(0, 1.7f, 0);
            cam.Node.LookAt(q + new Vector3(0, 1f, 0));
            player.Frames(40);
            player.Shot("street-" + s.English.Replace(' ', '-').Replace(".", ""));
            calls = Math.Max(calls, SceneRenderer.Stats.MainViewDrawCalls);
            triangles = Math.Max(triangles, SceneRenderer.Stats.MainViewTriangles);
        }
        foreach (var s in VezRanger.Content.World.Region.OpenWorld.Settlements)
        foreach (var herd in Herds.Pastures(s).Take(1))
        {
            cam.Node.Position = herd + new Vector3(14f, 3f, 10f);
            cam.Node.LookAt(herd + new Vector3(0, 0.8f, 0));
            player.Frames(2).WaitSeconds(3.5f);
            player.Shot("pasture-" + s.English.Replace(' ', '-').Replace(".", ""));
        }
        Console.WriteLine($"world: streets drew at most {calls} calls and {triangles} triangles");
        var (_, at, _) = RoadsideProps.Layout().Skip(40).First();
        LookFromRoad(cam, new Vector2(at.X, at.Z) + new Vector2(10, 10), at);
        player.Frames(2);
        player.Shot("roadside-props");
    }
}
