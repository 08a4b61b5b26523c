using VezRanger.Engine;

namespace VezRanger.Game.Boot;

/// <summary>
/// The graphics keys turned into the engine's settings, as both scenes apply them: the render size, texture
/// detail, filtering, physics step, shadows, draw distance, ground detail and the frame lock.
/// </summary>
public static class GraphicsApply
{
    /// <summary>Per cent of the window that the world is drawn at, by "RESOLUTION_QUALITY" 0 to 4.</summary>
    static readonly int[] RenderPercent = [20, 30, 60, 70, 80];

    /// <summary>Physics step in seconds by "PHYSIC_QUALITY" 0 to 2.</summary>
    static readonly float[] PhysicsStep = [0.04f, 0.03f, 0.02f];

    /// <summary>What "DRAW_QUALITY" sets: the car camera's and the walker's far planes, the fog's start and end, the detail bias.</summary>
    public readonly record struct Reach(float CarFar, float WalkFar, float FogStart, float FogEnd, float LodBias);

    static readonly Reach[] Reaches =
    [
        new(100, 110, 40, 155, 0.4f),
        new(120, 130, 50, 165, 0.45f),
        new(130, 140, 60, 175, 0.5f),
        new(150, 150, 80, 185, 0.6f),
        new(180, 180, 100, 230, 0.55f),
    ];

    static readonly Reach[] ExpeditionReaches =
    [
        new(100, 110, 40, 155, 0.45f),
        new(120, 130, 50, 165, 0.5f),
        new(130, 140, 60, 175, 0.55f),
        new(150, 150, 80, 185, 0.6f),
        new(180, 180, 100, 230, 0.6f),
    ];

    /// <summary>Tree distance in metres by "GROUND_QUALITY" 0 to 3.</summary>
    static readonly float[] TreeDistance = [37, 42, 47, 53];

    /// <summary>0 off, 1 to 3 hard shadows at a small, medium or large map, 4 as 3; any other value leaves them.</summary>
    public static void Shadows(int level)
    {
        if (level is < 0 or > 4)
            return;
        RenderSettings.Shadows = level > 0;
        if (level > 0)
            RenderSettings.ShadowQuality = Math.Min(level, 3) - 1;
    }

    public static void Resolution(int level)
    {
        if (level is >= 0 and <= 4)
            RenderSettings.RenderScale = RenderPercent[level] / 100f;
    }

    /// <summary>"Very High" (3) draws the full pictures, "Low" (0) the coarsest level.</summary>
    public static void Textures(int level)
    {
        if (level is >= 0 and <= 3)
            RenderSettings.TextureDetail = 3 - level;
    }

    /// <summary>0 no anisotropic filtering, 1 on, 2 forced to the most.</summary>
    public static void Filter(int level) =>
        RenderSettings.Anisotropy = level switch
        {
            <= 0 => 1,
            1 => 8,
            _ => 16,
        };

    /// <summary>
    /// The physics step, set when the graphics page in play asks for it (<paramref name="now"/>): the vehicle
    /// package's step and the running world's. Otherwise the car keeps the step it is tuned for as it is set up.
    /// </summary>
    public static void Physics(int level, bool now)
    {
        if (!now || level is < 0 or > 2)
            return;
        Vehicle.DVX_Settings.Instance.fixedTimeStep = PhysicsStep[level];
        if (Vehicle.DVX_Settings.Instance.overrideFixedTimeStep)
            Time.FixedDelta = PhysicsStep[level];
    }

    public static void FrameLock(int on) => Time.LogicRate = on == 1 ? 30 : 60;

    /// <summary>The reach of "DRAW_QUALITY" (5 reads as 4): the expedition's own table, or the town's with a finer bias on a hunt.</summary>
    public static Reach DrawReach(int level, bool hunting, bool expedition)
    {
        var r = (expedition ? ExpeditionReaches : Reaches)[Math.Clamp(level, 0, 4)];
        return level >= 4 && hunting && !expedition ? r with { LodBias = 0.65f } : r;
    }

    /// <summary>Draws the world out to the car camera's far plane.</summary>
    public static void Draw(Reach reach) => RenderSettings.DrawDistance = reach.CarFar;

    public static void Ground(int level)
    {
        if (level is >= 0 and <= 3)
            RenderSettings.SceneryDistance = TreeDistance[level] * 3;
    }
}
