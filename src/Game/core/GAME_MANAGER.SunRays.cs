namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Both sun-ray effects on by day when the option is on, off at night.</summary>
    void UpdateSunRays() => Unbuilt.Call(Subsystem.World);
}
