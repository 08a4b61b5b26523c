using System.Collections;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Boot;

public sealed partial class MENU_MANAGER
{
    /// <summary>The consent screen, and its options page with the two answers.</summary>
    public Node? GDPR_UI,
        GDPR_OPTIONS;

    public Toggle? YES_TOGGLE,
        NO_TOGGLE;

    /// <summary>Shows the consent screen two seconds on; the first launch asks, and the screen stays until accepted.</summary>
    public IEnumerator GDPR_()
    {
        yield return Wait.Seconds(2f);
        GDPR_UI?.SetActive(true);
    }

    /// <summary>
    /// Accepted: the screen goes and the boot runs again, its first-launch steps already done. The wait spent reading
    /// the consent counts: a tap screen that already asked for a tap goes on asking, and takes the next click.
    /// </summary>
    public void _ACCEPT()
    {
        Keys.ConsentGiven.Set(1);
        GDPR_UI?.SetActive(false);
        float waited = LTIMER;
        Boot();
        if (waited >= LTIMER)
            return;
        LTIMER = waited;
        if (waited < 0.1f)
            LOADING_TXT.Text = TapToContinue;
    }

    public void _OPEN_GDPR_OPTIONS()
    {
        bool yes = Keys.ConsentChoice.Get() == 1;
        if (YES_TOGGLE != null)
            YES_TOGGLE.IsOn = yes;
        if (NO_TOGGLE != null)
            NO_TOGGLE.IsOn = !yes;
        GDPR_UI?.SetActive(false);
        GDPR_OPTIONS?.SetActive(true);
    }

    /// <summary>Stores the answer (the "no" wins when both are ticked) and goes back to the consent screen.</summary>
    public void CLOSE_GDPR_OPTIONS()
    {
        if (YES_TOGGLE?.IsOn == true)
            Keys.ConsentChoice.Set(1);
        if (NO_TOGGLE?.IsOn == true)
            Keys.ConsentChoice.Set(0);
        GDPR_UI?.SetActive(true);
        GDPR_OPTIONS?.SetActive(false);
    }

    public void OPEN_PRIVACY2() => OpenLink(Links.EnginePrivacy);
}
