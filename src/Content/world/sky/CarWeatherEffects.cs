using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>What the weather gives the player's car: the spray its wheels throw off a wet road, and its camera's speed blur when that option is on.</summary>
public static class CarWeatherEffects
{
    public static void Build(Scene scene)
    {
        var weather = scene.AllNodes().Select(n => n.GetComponent<WEATHER_MANAGER>()).OfType<WEATHER_MANAGER>().FirstOrDefault();
        foreach (var car in scene.AllNodes().Select(n => n.GetComponent<DVX_CarController>()).OfType<DVX_CarController>())
        foreach (var wheel in CarGeometry.WheelCentres)
            weather?.WaterROAD_particle_FX.Add(Spray(car.Node, wheel));
        if (weather != null)
            WindscreenRain.Build(scene, weather);
        if (GAME_MANAGER.Instance is { } gm && PlayerCarBody(scene) is { } body)
            WindscreenLeaves.Build(body, gm);
        TintThePaintBySky(scene);
        SunRays(scene);
        // The speed blur is the graphics option's, taken as the scene is made.
        if (Game.Boot.GRAPHICS_OPTIONS.MotionBlur.Get() == 1)
            CarCamera(scene)?.Node.AddComponent<CoolMotionBlur>();
    }

    /// <summary>The eye of the car's camera rig.</summary>
    static Camera? CarCamera(Scene scene) =>
        scene
            .AllNodes()
            .Select(n => n.GetComponent<DVX_Camera>())
            .OfType<DVX_Camera>()
            .Select(r => r.Node.GetComponentInChildren<Camera>(includeInactive: true))
            .FirstOrDefault(c => c != null);

    /// <summary>The sun-ray effect on the car camera and on the walking camera, which the game manager turns by the hour.</summary>
    static void SunRays(Scene scene)
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        var carCamera = CarCamera(scene);
        var walkCamera = scene
            .AllNodes()
            .FirstOrDefault(n => n.GetComponent<FP_CameraLook>() != null)
            ?.GetComponentInChildren<Camera>(includeInactive: true);
        gm.RAYS = carCamera?.Node.AddComponent(new HLX_Rays { Enabled = false });
        gm.RAYS2 = walkCamera?.Node.AddComponent(new HLX_Rays { Enabled = false });
    }

    /// <summary>The player car's paint reflects the sky's light: bright by day, dim at night.</summary>
    static void TintThePaintBySky(Scene scene)
    {
        var sky = scene.Roots.FirstOrDefault(n => n.Name == SkyObject.NodeName)?.GetComponent<HLX_Animation>();
        if (sky != null && PlayerCarBody(scene)?.FindChild("Paint")?.GetComponent<MeshRenderer>() is { } paint)
            sky.CAR_MAT = paint.Material;
    }

    static Node? PlayerCarBody(Scene scene) =>
        scene.AllNodes().FirstOrDefault(n => n.GetComponent<DVX_CarController>() != null && n.FindChild("Body") != null)?.FindChild("Body");

    /// <summary>Fine water thrown up and back behind a tyre, growing into mist; the weather turns it on over a wet road.</summary>
    static ParticleSystem Spray(Node car, Vector3 wheel)
    {
        var at = wheel + new Vector3(0, 0.1f - CarGeometry.WheelRadius, -0.45f);
        var node = car.AddChild("Road spray", at, MathX.Euler(-25, 180, 0));
        var p = ParticlePresets.Spray(node, new Rgba(0.82f, 0.86f, 0.9f, 0.45f));
        p.Emitting = false;
        p.Rate = 45;
        p.MaxParticles = 90;
        p.SizeAtEnd = 22f;
        p.LifetimeMin = 0.4f;
        p.LifetimeMax = 0.8f;
        p.SpeedMin = 1.5f;
        p.SpeedMax = 3f;
        p.Gravity = 0.4f;
        p.InheritVelocity = 0.5f;
        return p;
    }
}
