using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    /// <summary>The headlight guard is fitted: the lamps break half as often.</summary>
    public static readonly IntKey HeadlightGuard = new("CAR_LIGHT_PROTECT");

    /// <summary>The expedition's timed stages: below 1 a hit counts half as hard as above.</summary>
    public static readonly IntKey ClimbGlTime = new("CLIMB_GL_TIME");
}
