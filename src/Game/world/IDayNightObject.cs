namespace VezRanger.Game.World;

/// <summary>
/// A world object with a day mode and a night mode (lamps, lit boards, the fuel station's lights, the towers' warning
/// lights). At each change of phase the sky switches every active one; an inactive one keeps its mode.
/// </summary>
public interface IDayNightObject
{
    void NIGHT_MODE();

    void DAY_MODE();
}
