using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Tuning;

/// <summary>
/// A progress bar that animates finished work at the station (a repair, an oil change, an upgrade) until its panel may
/// be closed: it fills at its rate per second of game time while its panel is shown, and completes once above 0.98.
/// </summary>
public sealed class WorkBar
{
    public required Node PANEL;

    /// <summary>The bar's fill, 0 to 1; its node is hidden once the work is done.</summary>
    public required Image SLIDER;

    /// <summary>The whole bar with its track, hidden with the fill; the fill's own node when there is no track.</summary>
    public Node? SLIDER_OBJ;

    Node Bar => SLIDER_OBJ ?? SLIDER.Node;

    public required Label TXT;

    /// <summary>The animated icons, running only while the bar fills.</summary>
    public Component[] ICONS = [];

    public required Node COMPLETE;
    public required Button CLOSE_BUTTON;
    public required Label CLOSE_TXT;

    /// <summary>Fill per second.</summary>
    public required float Rate;

    /// <summary>The close button's own node shows only once the work is done.</summary>
    public bool ShowsCloseButton;

    public float Value => SLIDER.FillAmount;

    /// <summary>Shows the panel with the bar empty and its close button dimmed.</summary>
    public void Start()
    {
        CLOSE_BUTTON.Interactable = false;
        CLOSE_TXT.Color = CLOSE_TXT.Color with { A = 0.3f };
        Bar.SetActive(true);
        SLIDER.FillAmount = 0;
        TXT.Text = CTO_MANAGER.Percent(0);
        PANEL.SetActive(true);
    }

    /// <summary>One frame's work; a hidden panel holds the bar where it is.</summary>
    public void Advance(float dt)
    {
        if (!PANEL.ActiveInHierarchy || SLIDER.FillAmount >= 1)
            return;
        foreach (var icon in ICONS)
            icon.Enabled = true;
        COMPLETE.SetActive(false);
        SLIDER.FillAmount += dt * Rate;
        TXT.Text = CTO_MANAGER.Percent(SLIDER.FillAmount);
        if (SLIDER.FillAmount <= 0.98f)
            return;
        Bar.SetActive(false);
        foreach (var icon in ICONS)
            icon.Enabled = false;
        COMPLETE.SetActive(true);
        SLIDER.FillAmount = 1;
        TXT.Text = CTO_MANAGER.Percent(1);
        CLOSE_BUTTON.Interactable = true;
        CLOSE_TXT.Color = Rgba.White;
        if (ShowsCloseButton)
            CLOSE_BUTTON.Node.SetActive(true);
    }
}
