namespace VezRanger.Engine;

/// <summary>The clocks of the frame loop. Logic runs at a fixed rate; the physics steps in scaled time.</summary>
public static class Time
{
    /// <summary>Logic frames a second: 60, or 30 with the frame lock.</summary>
    public static int LogicRate { get; set; } = 60;

    /// <summary>Seconds of a logic frame, unscaled.</summary>
    public static float LogicStep => 1f / LogicRate;

    /// <summary>Time scale; 1.1 is normal play, values near zero freeze the world but not the interface.</summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>Seconds of scaled time per physics step (0.02 to 0.04).</summary>
    public static float FixedDelta { get; set; } = 0.03f;

    /// <summary>Scaled seconds of this logic frame, or <see cref="FixedDelta"/> inside a physics step.</summary>
    public static float Delta => InPhysicsStep ? FixedDelta : LogicStep * Scale;

    /// <summary>Unscaled seconds of this logic frame.</summary>
    public static float UnscaledDelta => LogicStep;

    /// <summary>Scaled seconds since the loop started.</summary>
    public static double Now { get; internal set; }

    /// <summary>Unscaled seconds since the loop started, counted in logic frames.</summary>
    public static double RealNow { get; internal set; }

    /// <summary>Logic frames since start; runs while frozen too.</summary>
    public static int FrameCount { get; internal set; }

    /// <summary>Frames drawn since start: one for each tick of the loop.</summary>
    public static int DrawnFrames { get; internal set; }

    /// <summary>Wall-clock seconds handed to the loop since start, slipped time included.</summary>
    public static double WallNow { get; internal set; }

    /// <summary>Physics steps since start.</summary>
    public static int StepCount { get; internal set; }

    /// <summary>True while a logic frame runs.</summary>
    public static bool InFrame { get; internal set; }

    /// <summary>True while physics-step callbacks run.</summary>
    public static bool InPhysicsStep { get; internal set; }

    /// <summary>Fraction of the way from the last physics step to the next, for drawing poses in between.</summary>
    public static float StepBlend { get; internal set; }

    /// <summary>True when <see cref="FrameCount"/> is a multiple of <paramref name="n"/>: an every-Nth-frame gate.</summary>
    public static bool EveryNthFrame(int n) => n > 0 && FrameCount % n == 0;

    internal static void Reset()
    {
        Scale = 1f;
        FixedDelta = 0.03f;
        LogicRate = 60;
        Now = 0;
        RealNow = 0;
        FrameCount = 0;
        DrawnFrames = 0;
        WallNow = 0;
        StepCount = 0;
        InPhysicsStep = false;
        StepBlend = 0;
    }
}
