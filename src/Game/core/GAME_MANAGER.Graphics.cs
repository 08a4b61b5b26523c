using VezRanger.Engine;
using VezRanger.Game.Boot;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    // The graphics keys as the main scene applied them.
    public int SHADOWS,
        GROUND_,
        DRAW_,
        RAYS_,
        PHYSIC_,
        RES_,
        TEX_,
        FILTER_;

    /// <summary>The world's reach that the draw distance set: far planes and fog.</summary>
    public GraphicsApply.Reach DrawReach { get; private set; }

    /// <summary>
    /// The graphics keys into the engine: mirrors, shadows, the windscreen's drops, render size, textures, filtering,
    /// physics, draw distance with its fog, ground and the frame lock. The main scene runs it when it is created and at
    /// every step of the graphics page.
    /// </summary>
    /// <param name="stepped">The graphics page in play asked for it: the physics step changes at once.</param>
    public void GRAPHICS_SETTINGS(bool stepped = false)
    {
        MIRROR_SETUP = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Mirrors);
        GROUND_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Ground);
        DRAW_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Draw);
        RAYS_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.SunRays);
        PHYSIC_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Physics);
        RES_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Resolution);
        TEX_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Textures);
        FILTER_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Filter);
        DROPS_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Drops);
        if (!IN_HUNTING)
            Vehicle.CAR_INSIDE.Current?.CHECK();
        SHADOWS = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Shadows);
        GraphicsApply.Shadows(SHADOWS);
        // The weather shows the drops again while it rains, if the option is on.
        if (DROPS_ == 1)
            World.WEATHER_MANAGER.Instance?.OFF_DROPS();
        GraphicsApply.Resolution(RES_);
        GraphicsApply.Textures(TEX_);
        GraphicsApply.Filter(FILTER_);
        if (stepped)
            GraphicsApply.Physics(IN_CLIMBING ? 2 : PHYSIC_, now: true);
        DrawReach = GraphicsApply.DrawReach(DRAW_, IN_HUNTING, IN_CLIMBING);
        GraphicsApply.Draw(DrawReach);
        ApplyFog(DrawReach.FogStart);
        foreach (var cam in Scenes.FindAllOfType<Camera>())
            if (cam.Node.Tag == Tags.MainCamera)
                cam.Far = DrawReach.CarFar;
        GraphicsApply.Ground(GROUND_);
        GraphicsApply.FrameLock(GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.FpsLock));
    }

    /// <summary>The fog begins where the draw distance sets it; the weather thickens it from there.</summary>
    static void ApplyFog(float start)
    {
        if (World.HLX_Sky.Instance is { } sky)
            sky.FogStart = start;
        if (World.WEATHER_MANAGER.Instance is { } weather)
            weather.FOG_START = start;
    }
}
