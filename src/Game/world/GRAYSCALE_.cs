using VezRanger.Engine;
using VezRanger.Game.Radio;

namespace VezRanger.Game.World;

/// <summary>
/// Drains the colour from the view slowly, up to 0.7 (<see cref="ENABLE"/>), or brings it back from where it stands
/// (<see cref="DISABLE"/>), and keeps the car radio silent while it works.
/// </summary>
public sealed class GRAYSCALE_ : Component
{
    /// <summary>How grey the fade to grey ends.</summary>
    public const float Greyest = 0.7f;

    /// <summary>Seconds of game time for a whole unit of grey, fading in and fading out.</summary>
    public const float SecondsIn = 100f,
        SecondsOut = 25f;

    public bool ENABLE,
        DISABLE;
    public float AMOUNT;

    protected override void OnEnable()
    {
        if (ENABLE)
            ImageEffects.Grayscale = 0;
        if (DISABLE)
            AMOUNT = ImageEffects.Grayscale;
    }

    protected override void OnFrame()
    {
        if (RADIO_MANAGER.RADIO_MANAGER_STAT?.IsPlaying == true)
            RADIO_MANAGER.POWER_OFF_RADIO();
        if (ENABLE && AMOUNT < Greyest)
        {
            ImageEffects.Grayscale = AMOUNT;
            AMOUNT += Time.Delta / SecondsIn;
        }
        if (DISABLE && AMOUNT > 0)
        {
            ImageEffects.Grayscale = AMOUNT;
            AMOUNT -= Time.Delta / SecondsOut;
            if (AMOUNT < 0.01f)
            {
                ImageEffects.Grayscale = 0;
                Enabled = false;
            }
        }
    }
}
