using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Boot;

/// <summary>
/// The real mud of the graphics options, added as the world is made (not on a hunt): the player car's tyres cut
/// lasting ruts wherever they roll through mud, swamp or a ploughed field, and throw clods of it behind them.
/// </summary>
public static class RealMud
{
    public static void Build(Scene scene)
    {
        if (GRAPHICS_OPTIONS.RealMud.Get() != 1 || GAME_MANAGER.IN_HUNTING)
            return;
        if (GAME_MANAGER.DVX_CAR is not { } car)
            return;
        var node = scene.CreateNode("Real mud", Vector3.Zero);
        // The tracks go on the mud holes' own rut surface, where the holes press theirs.
        var ruts = Scenes.FindOfType<MudTracks>()?.Marks ?? node.AddComponent<SkidMarks>();
        var gm = GAME_MANAGER.Instance;
        node.AddComponent(
            new MudRuts
            {
                Car = car,
                Ruts = ruts,
                Clods = [.. car.wheels.Select(w => Clods(w.Node))],
                HoleTrackers = [gm?.TRACKER1, gm?.TRACKER2, gm?.TRACKER3, gm?.TRACKER4],
            }
        );
    }

    /// <summary>Heavy wet lumps flung up and back off the tread, falling fast.</summary>
    static ParticleSystem Clods(Node wheel)
    {
        // Set behind the tyre's contact each frame; it throws backwards and up.
        var holder = wheel.AddChild("Mud clods", Vector3.Zero, MathX.Euler(-130f, 0f, 0f));
        var p = ParticlePresets.Spray(holder, MudRuts.Clod);
        p.Emitting = false;
        p.MaxParticles = 80;
        p.SizeMin = 0.09f;
        p.SizeMax = 0.18f;
        p.SizeAtEnd = 1.2f;
        p.LifetimeMin = 0.5f;
        p.LifetimeMax = 0.9f;
        p.SpeedMin = 2.5f;
        p.SpeedMax = 5f;
        p.Gravity = 2.2f;
        p.ConeAngle = 35;
        p.InheritVelocity = 0.4f;
        p.ColorOverLife = Gradient.Fade(MudRuts.Clod, MudRuts.Clod.WithAlpha(0.6f));
        return p;
    }
}

/// <summary>
/// Each frame: a grounded wheel rolling on soft ground lays its rut, unless a mud hole is pressing it already, and,
/// the faster or the more it spins, throws clods.
/// </summary>
public sealed class MudRuts : Component
{
    /// <summary>Wet dark earth pressed down by a tyre, and the lumps it throws.</summary>
    public static readonly Rgba Rut = new(0.12f, 0.085f, 0.05f, 0.8f),
        Clod = new(0.22f, 0.16f, 0.09f, 1f);

    /// <summary>A rut is a little wider than the tyre, which pushes the mud aside.</summary>
    public const float RutWidth = 0.34f;

    /// <summary>The mud holes' trackers lay strips numbered from 0 on the same surface; these come after them.</summary>
    const int FirstStrip = 64;

    public DVX_CarController Car = null!;
    public SkidMarks Ruts = null!;
    public ParticleSystem[] Clods = [];

    /// <summary>Each wheel's mud hole tracker: while it is on, the hole presses that wheel's rut and this lays none.</summary>
    public Node?[] HoleTrackers = [];

    /// <summary>Where each wheel last touched: a car moved by a tow or a respawn starts a new rut instead of drawing one across the map.</summary>
    Vector3[] last = [];

    protected override void OnFrame()
    {
        if (last.Length != Car.wheels.Length)
            last = new Vector3[Car.wheels.Length];
        float speed = MathF.Abs(Car.speed);
        for (int i = 0; i < Car.wheels.Length; i++)
        {
            var w = Car.wheels[i];
            bool soft = w.Wheel.GetGroundHit(out var hit) && Places.Ground.IsMud(w.Surface);
            bool inHole = i < HoleTrackers.Length && HoleTrackers[i]?.ActiveSelf == true;
            int strip = FirstStrip + i;
            if (Vector3.DistanceSquared(last[i], hit.Point) > 9f)
                Ruts.End(strip);
            last[i] = hit.Point;
            if (soft && !inHole && speed > 1f)
                Ruts.Add(strip, hit.Point, hit.Normal, hit.ForwardDir, RutWidth, Rut);
            else
                Ruts.End(strip);
            if (i >= Clods.Length)
                continue;
            float churn = speed + w.totalSlip * 40f;
            Clods[i].Emitting = soft && churn > 6f;
            if (soft)
                Clods[i].Node.Position = hit.Point + hit.Normal * 0.15f - Car.Node.Forward * 0.4f;
            Clods[i].Rate = MathF.Min(70f, churn * 1.6f);
        }
    }
}
