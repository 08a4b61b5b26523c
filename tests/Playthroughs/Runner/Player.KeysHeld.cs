using VezRanger.Engine;

namespace VezRanger.Playthroughs;

public sealed partial class Player
{
    /// <summary>Puts a key down and keeps it there while the playthrough goes on (driving while looking about).</summary>
    public Player KeyDown(Key key)
    {
        Input.SetKey(key, true);
        Frames(1);
        return this;
    }

    /// <summary>
    /// Steers by the keys as a player taps them, the wheels turning outright while a key is held: for the next
    /// <paramref name="frames"/> frames the key towards <paramref name="error"/> (degrees to turn, right positive) is held
    /// for a share of them that grows with it, all of them from <paramref name="full"/> degrees on; within
    /// <paramref name="deadband"/> neither is.
    /// </summary>
    public Player SteerByTaps(float error, float deadband, int frames = 3, float full = 12f)
    {
        float turn = MathF.Abs(error) <= deadband ? 0 : MathF.Sign(error) * Math.Clamp(MathF.Abs(error) / full, 0f, 1f);
        // What a share's rounding leaves over is held the next time, so that the taps come out as long as wanted.
        if (MathF.Sign(turn) != MathF.Sign(tapsOwed))
            tapsOwed = 0;
        tapsOwed += frames * turn;
        int held = Math.Min(frames, (int)MathF.Abs(tapsOwed));
        tapsOwed -= MathF.Sign(turn) * held;
        var key = turn > 0 ? Key.D : Key.A;
        Input.SetKey(turn > 0 ? Key.A : Key.D, false);
        Input.SetKey(key, held > 0);
        Frames(held);
        Input.SetKey(key, false);
        return Frames(frames - held);
    }

    float tapsOwed;

    /// <summary>Lets a key go that <see cref="KeyDown"/> put down.</summary>
    public Player KeyUp(Key key)
    {
        Input.SetKey(key, false);
        Frames(1);
        return this;
    }
}
