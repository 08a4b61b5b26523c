using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// An engine that idles rough shakes the body on its mounts: a shiver at idle and a kick at each misfire, gone as the
/// revs rise or the engine stops.
/// </summary>
public sealed class EngineShake : Component
{
    public DVX_CarController? Car;

    /// <summary>The body that rocks on the frame.</summary>
    public Node? Body;

    /// <summary>The idle loop of an engine starved of oil; the body shakes while the car plays it.</summary>
    public AudioClip? RoughIdle;

    /// <summary>Degrees of the roll a misfire gives the body, and of the steady shiver.</summary>
    public float Kick = 0.7f,
        Shiver = 0.12f;

    float kick;
    float nextMisfire;
    bool moved;
    float phase;

    /// <summary>Whether the body shakes now.</summary>
    public bool Shaking => Car is { engineRunning: true } car && RoughIdle != null && car.IdleSound?.Clip == RoughIdle;

    protected override void OnFrame()
    {
        if (Body == null || Car == null)
            return;
        if (!Shaking)
        {
            if (moved)
                Body.LocalRotation = Quaternion.Identity;
            kick = 0f;
            moved = false;
            return;
        }
        float dt = Time.Delta;
        // The shake is the idle's: it fades out by half the rev range.
        float idle = 1f - MathX.Clamp01(Car.engineRPM / (0.5f * Car.maxEngineRPM));
        nextMisfire -= dt;
        if (nextMisfire <= 0f)
        {
            kick = Kick * (Rng.Range(0, 2) == 0 ? 1f : -1f);
            nextMisfire = Rng.Range(0.25f, 0.6f);
        }
        kick = MathX.MoveTowards(kick, 0f, dt * 6f * MathF.Abs(Kick));
        phase += dt * 26f * MathF.PI * 2f;
        float roll = (kick + MathF.Sin(phase) * Shiver) * idle;
        moved = true;
        Body.LocalRotation = MathX.Euler(MathF.Sin(phase * 0.5f) * Shiver * 0.5f * idle, 0f, roll);
    }
}
