using VezRanger.Game.World;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The sun-ray effects of the car camera and of the walking camera.</summary>
    public HLX_Rays? RAYS;
    public HLX_Rays? RAYS2;

    /// <summary>Between these hours the sun is high enough to cast rays.</summary>
    const float RaysFromHour = 5;
    const float RaysUntilHour = 21;

    static bool SunUp => SKY is { } sky && sky.Cycle.Hour > RaysFromHour && sky.Cycle.Hour < RaysUntilHour;

    /// <summary>Both sun-ray effects on by day outdoors when the option is on, off otherwise.</summary>
    void UpdateSunRays() => SetSunRays(SunUp && !IN_HOUSE && RAYS_ == 1);

    /// <summary>After a level-up test: by day the rays come on with the option (and stay as they are without it), at night they go.</summary>
    void SunRaysByTheHour()
    {
        if (!SunUp)
            SetSunRays(false);
        else if (RAYS_ == 1)
            SetSunRays(true);
    }

    void SetSunRays(bool on)
    {
        if (RAYS != null)
            RAYS.Enabled = on;
        if (RAYS2 != null)
            RAYS2.Enabled = on;
    }
}
