using VezRanger.Engine;

namespace VezRanger.Game.Tuning;

// The ratings page: the rating panel on its own, beside the car.
public sealed partial class CTO_MANAGER
{
    /// <summary>The rating panel, carrying <see cref="CTO_CAR_PARAMETERS"/>; the tuning screens show it beside them.</summary>
    public Node? CAR_XARAKTERISTIK_INFO_UI;

    /// <summary>The page that holds the rating panel when it is opened from the main menu.</summary>
    public Node? RATINGS_UI;

    public void OPEN_RATINGS()
    {
        INFO_UI.SetActive(false);
        MAIN_UI.SetActive(false);
        RATINGS_UI?.SetActive(true);
        CAR_XARAKTERISTIK_INFO_UI?.SetActive(true);
    }

    public void CLOSE_RATINGS()
    {
        CAR_XARAKTERISTIK_INFO_UI?.SetActive(false);
        RATINGS_UI?.SetActive(false);
        INFO_UI.SetActive(true);
        MAIN_UI.SetActive(true);
    }
}
