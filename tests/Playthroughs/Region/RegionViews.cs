using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs.Region;

/// <summary>
/// Puts the view of the region where a picture wants it, and the game clock at an hour whose light it wants.
/// </summary>
static class RegionViews
{
    public enum Hour
    {
        Noon,
        Dusk,
        Night,
    }

    /// <summary>Loads the main scene with a camera of its own for the pictures; returns the seconds the world took.</summary>
    public static Camera OpenWorld(Player player, out double seconds)
    {
        // The land is built while the menu shows, as it is for a player.
        player.Launch();
        _ = VezRanger.Content.World.Region.OpenWorld.Field;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A view of the world, not a new game: no first mission.
        Game.Story.MISSION_MANAGER.FirstMissionAtStart = false;
        Scenes.LoadSingleNow(MainScene.Name);
        seconds = clock.Elapsed.TotalSeconds;
        var cam = PictureCamera("Region view");
        player.Frames(2);
        return cam;
    }

    /// <summary>A camera of the playthrough's own, over whichever the game shows through.</summary>
    public static Camera PictureCamera(string name)
    {
        var node = Scenes.Active!.CreateNode(name);
        node.Tag = Tags.MainCamera;
        return node.AddComponent(
            new Camera
            {
                Priority = 100,
                Near = 0.3f,
                Far = 900f,
                FieldOfView = 60f,
            }
        );
    }

    /// <summary>Puts the camera where a driver's eyes would be on the road nearest a point, looking at another.</summary>
    public static void LookFromRoad(Camera cam, Vector2 from, Vector3 at, float eye = 1.9f)
    {
        var road = RoadNetwork.Current!.NearestRoad(new Vector3(from.X, 0, from.Y))!.Value;
        var p = road.Point;
        var terrain = Terrain.At(p.X, p.Z)!;
        cam.Node.Position = new Vector3(p.X, Math.Max(p.Y, terrain.Field.SampleHeight(p.X, p.Z)) + eye, p.Z);
        cam.Node.LookAt(at);
    }

    /// <summary>Puts the camera at a driver's eye over the ground itself, looking at a point.</summary>
    public static void LookFromGround(Camera cam, Vector2 from, Vector3 at, float eye = 1.9f)
    {
        var terrain = Terrain.At(from.X, from.Y)!;
        cam.Node.Position = new Vector3(from.X, terrain.Field.SampleHeight(from.X, from.Y) + eye, from.Y);
        cam.Node.LookAt(at);
    }

    /// <summary>Sets the game clock to an hour that shows the light: noon, the sun just down, and deep night.</summary>
    public static void SetLight(Hour hour)
    {
        var sky = HLX_Sky.Instance!;
        sky.Cycle.Hour = hour switch
        {
            Hour.Noon => 12.5f,
            Hour.Dusk => sky.SunsetTime + 0.1f,
            _ => 23.5f,
        };
        sky.UpdateCelestials();
    }
}
