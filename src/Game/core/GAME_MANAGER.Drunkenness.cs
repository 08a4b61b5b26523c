using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The drunk look of the outside and the cockpit view, and the meter of what is left to sleep off.</summary>
    [Required]
    public Node DRUNK_EFFECT = null!;

    [Required]
    public Node DRUNK_EFFECT2 = null!;

    [Required]
    public Node DRUNK_IMG = null!;

    /// <summary>Shows the drunk look and meter for the drunkenness as it now is; the slow tick wears it off.</summary>
    public void CHECK_DRUNK()
    {
        bool cockpit = DVX_Camera.VIEW != 0;
        bool drunk = DRUNK_LEVEL > 0;
        DRUNK_EFFECT.SetActive(drunk && !cockpit);
        DRUNK_EFFECT2.SetActive(drunk && cockpit);
        DRUNK_IMG.SetActive(drunk);
        ImageEffects.Distortion = drunk ? DrunkWave(DRUNK_LEVEL) : 0;
    }

    /// <summary>Drunkenness wears off by one frame time each slow tick, four times as fast in its last quarter.</summary>
    void SoberUp()
    {
        if (DRUNK_LEVEL <= 0 && ImageEffects.Distortion <= 0)
            return;
        bool cockpit = DVX_Camera.VIEW != 0;
        DRUNK_EFFECT.SetActive(!cockpit);
        DRUNK_EFFECT2.SetActive(cockpit);
        DRUNK_IMG.SetActive(true);
        ImageEffects.Distortion = DrunkWave(DRUNK_LEVEL);
        float frame = Time.Delta;
        DRUNK_LEVEL -= frame;
        if (DRUNK_LEVEL < 0.25f)
            DRUNK_LEVEL -= 3 * frame;
        if (DRUNK_LEVEL >= 0.01f)
            return;
        DRUNK_LEVEL = 0;
        DRUNK_EFFECT.SetActive(false);
        DRUNK_EFFECT2.SetActive(false);
        DRUNK_IMG.SetActive(false);
        ImageEffects.Distortion = 0;
    }

    /// <summary>The picture swims harder the more is drunk; a little is already felt.</summary>
    static float DrunkWave(float drunk) => Math.Clamp(0.25f + drunk * 0.75f, 0.25f, 1f);
}
