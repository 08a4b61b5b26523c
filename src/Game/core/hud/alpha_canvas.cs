using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Core;

/// <summary>
/// Fades a shown element in and out: fully visible from 0.5 s to 4.5 s of game time, gone after 5 s, while the
/// element itself stays shown.
/// </summary>
public sealed class alpha_canvas : Component
{
    public CanvasGroup GR = null!;
    public float ALPHA;

    /// <summary>True once the fade has turned from rising to falling.</summary>
    public bool SIDE;

    /// <summary>The top of the rise; the fade turns a little below it.</summary>
    public float Top = 5;

    protected override void OnEnable()
    {
        GR.Alpha = 0;
        ALPHA = 0;
        SIDE = false;
    }

    protected override void OnFrame()
    {
        if (!SIDE)
        {
            if (ALPHA < Top)
            {
                ALPHA += 2 * Time.Delta;
                GR.Alpha = ALPHA;
            }
            if (ALPHA > Top - 0.02f)
                SIDE = true;
        }
        else if (ALPHA > 0)
        {
            ALPHA -= 2 * Time.Delta;
            GR.Alpha = ALPHA;
        }
    }
}
