using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>The wiper blades: while the wipers run they sweep the windscreen and back, and park at its foot when stopped.</summary>
public sealed class CarWipers : Component
{
    /// <summary>The blades, each turning about its spindle's Y, and their rest poses.</summary>
    public Node[] Blades = [];

    /// <summary>Degrees of a sweep, and seconds of one sweep up and back.</summary>
    public float Sweep = 100f;
    public float Period = 1.3f;

    System.Numerics.Quaternion[] rests = [];
    float phase;

    protected override void OnCreate() => rests = [.. Blades.Select(b => b.LocalRotation)];

    protected override void OnFrame()
    {
        bool running = GAME_MANAGER.WIPERS_ && GAME_MANAGER.WIPER_LEVEL && GAME_MANAGER.DVX_CAR?.engineRunning == true;
        // A stopped wiper finishes its sweep and parks.
        if (running || phase > 0)
        {
            phase += Time.Delta / Period;
            if (phase >= 1f)
                phase = running ? phase - 1f : 0f;
        }
        float angle = Sweep * (0.5f - 0.5f * MathF.Cos(phase * MathF.Tau));
        for (int i = 0; i < Blades.Length; i++)
            Blades[i].LocalRotation = rests[i] * MathX.Euler(0, angle, 0);
    }
}
