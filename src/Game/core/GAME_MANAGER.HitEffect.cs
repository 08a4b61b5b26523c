using VezRanger.Engine;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Remaining strength of the colour split that a hard knock leaves on the picture.</summary>
    public float CHROME_TIMER;

    /// <summary>A knock: the picture splits its colours by <paramref name="strength"/>, and settles in as many seconds.</summary>
    public void ShowHit(float strength)
    {
        CHROME_TIMER = Math.Max(CHROME_TIMER, strength);
        ImageEffects.ChromaticAberration = CHROME_TIMER;
    }

    void FadeHitEffect()
    {
        if (ImageEffects.ChromaticAberration <= 0)
            return;
        CHROME_TIMER -= Time.Delta;
        if (CHROME_TIMER < 0.01f)
            CHROME_TIMER = 0;
        ImageEffects.ChromaticAberration = CHROME_TIMER;
    }
}
