using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>A headlamp's light: it takes the colour tuned at the service station and shines with the low beam.</summary>
public sealed class CAR_LIGHT_SOURCE : Component
{
    /// <summary>The warm white of an untuned headlamp.</summary>
    public static readonly Rgba WarmWhite = new(0.99f, 0.9f, 0.62f);

    public bool APPLY_CONFIG;

    /// <summary>A main headlamp, which alone takes the tuned colour when the option says so.</summary>
    public bool MAIN_FARA;

    Light? light;

    protected override void OnCreate() => light = Node.GetComponent<Light>();

    protected override void OnStart()
    {
        if (APPLY_CONFIG || GAME_MANAGER.IN_CTO)
            return;
        var tuned = new Rgba(
            Keys.LightColour[0].Get(fallback: WarmWhite.R),
            Keys.LightColour[1].Get(fallback: WarmWhite.G),
            Keys.LightColour[2].Get(fallback: WarmWhite.B)
        );
        bool onlyMain = Keys.LightOnlyMain.Get() == 1;
        foreach (var source in Scenes.FindAllOfType<CAR_LIGHT_SOURCE>())
        {
            if (source.light != null)
                source.light.Color = !onlyMain || source.MAIN_FARA ? tuned : WarmWhite;
            source.APPLY_CONFIG = true;
        }
    }

    protected override void OnEnable()
    {
        if (light == null || GAME_MANAGER.IN_CTO || GAME_MANAGER.DVX_CAR is not { } car)
            return;
        light.Enabled = car.lowBeamHeadLightsOn && GAME_MANAGER.LIGHTS_LEVEL;
    }

    /// <summary>Every headlamp's light on or off; broken lights stay dark.</summary>
    public static void SetAll(bool on)
    {
        foreach (var source in Scenes.FindAllOfType<CAR_LIGHT_SOURCE>())
            if (source.light != null)
                source.light.Enabled = on && GAME_MANAGER.LIGHTS_LEVEL;
    }
}
