using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// What of the car shows from where the camera is: the instrument cluster only from the seat, and the driver's head only
/// from outside, so the cockpit camera never looks out through it.
/// </summary>
public sealed class CarViewLook : Component
{
    public Node? Cockpit;
    public Node? DriverHead;

    protected override void OnCreate()
    {
        CarView.Changed += Show;
        CarView.DriverHeadShown += ShowHead;
        Show(false);
    }

    protected override void OnDestroy()
    {
        CarView.Changed -= Show;
        CarView.DriverHeadShown -= ShowHead;
    }

    void Show(bool inside) => Cockpit?.SetActive(inside);

    void ShowHead(bool shown) => DriverHead?.SetActive(shown);
}
