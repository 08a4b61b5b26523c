using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs.Region;

/// <summary>
/// Puts the view of the region where a picture wants it, and the light of an hour. The game's clock and weather
/// will set the light themselves; until then the pictures set it directly.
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
        Scenes.LoadSingleNow(MainScene.Name);
        seconds = clock.Elapsed.TotalSeconds;
        var node = Scenes.Active!.CreateNode("Region view");
        node.Tag = Tags.MainCamera;
        var cam = node.AddComponent(
            new Camera
            {
                Priority = 100,
                Near = 0.3f,
                Far = 900f,
                FieldOfView = 60f,
            }
        );
        player.Frames(2);
        return cam;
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

    public static void SetLight(Hour hour)
    {
        // The evening switches the street lamps on; the clock will do it itself.
        foreach (var lamp in Scenes.FindAllByTag(Furniture.StreetLightTag))
        foreach (var light in lamp.GetComponentsInChildren<Light>(true))
            light.Enabled = hour != Hour.Noon;
        switch (hour)
        {
            case Hour.Noon:
                WorldEnvironment.SkyTop = new(0.30f, 0.50f, 0.82f);
                WorldEnvironment.SkyHorizon = new(0.74f, 0.82f, 0.89f);
                WorldEnvironment.FogColor = new(0.74f, 0.82f, 0.89f);
                WorldEnvironment.Ambient = new(0.46f, 0.49f, 0.54f);
                WorldEnvironment.SunDirection = Vector3.Normalize(new(-0.35f, -0.85f, 0.4f));
                WorldEnvironment.SunColor = new(1f, 0.96f, 0.88f);
                WorldEnvironment.SunIntensity = 1.1f;
                WorldEnvironment.FogDensity = 0.0022f;
                WorldEnvironment.Night = 0;
                break;
            case Hour.Dusk:
                WorldEnvironment.SkyTop = new(0.28f, 0.32f, 0.52f);
                WorldEnvironment.SkyHorizon = new(0.95f, 0.62f, 0.42f);
                WorldEnvironment.FogColor = new(0.80f, 0.58f, 0.48f);
                WorldEnvironment.Ambient = new(0.34f, 0.30f, 0.34f);
                WorldEnvironment.SunDirection = Vector3.Normalize(new(-0.9f, -0.16f, 0.3f));
                WorldEnvironment.SunColor = new(1f, 0.62f, 0.36f);
                WorldEnvironment.SunIntensity = 0.9f;
                WorldEnvironment.FogDensity = 0.0028f;
                WorldEnvironment.Night = 0.3f;
                break;
            case Hour.Night:
                WorldEnvironment.SkyTop = new(0.02f, 0.03f, 0.08f);
                WorldEnvironment.SkyHorizon = new(0.07f, 0.09f, 0.16f);
                WorldEnvironment.FogColor = new(0.06f, 0.08f, 0.13f);
                WorldEnvironment.Ambient = new(0.10f, 0.12f, 0.18f);
                WorldEnvironment.SunDirection = Vector3.Normalize(new(0.3f, -0.7f, -0.4f));
                WorldEnvironment.SunColor = new(0.55f, 0.62f, 0.85f);
                WorldEnvironment.SunIntensity = 0.25f;
                WorldEnvironment.FogDensity = 0.003f;
                WorldEnvironment.Night = 1;
                break;
        }
    }
}
