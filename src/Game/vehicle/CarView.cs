namespace VezRanger.Game.Vehicle;

/// <summary>
/// What changes on the car when the camera moves into the cockpit or back out: the cockpit and its mirrors are drawn only
/// from inside, the outside lamps and the driver's hat only from outside. The car's look listens.
/// </summary>
public static class CarView
{
    /// <summary>
    /// The layer of what of the car the driver's seat can't see (the wheels and the suspension under the floor and
    /// behind the wings): the car camera leaves it out of its view from the seat, while the shadows and the mirrors,
    /// which see the car from elsewhere, keep it.
    /// </summary>
    public const int OutsideOnlyLayer = 16;

    /// <summary>Raised with true when the view moves inside the cockpit, false when it goes back out.</summary>
    public static event Action<bool>? Changed;

    /// <summary>Raised with whether the driver's hat and beard are drawn.</summary>
    public static event Action<bool>? DriverHeadShown;

    public static void Inside() => Changed?.Invoke(true);

    public static void Outside() => Changed?.Invoke(false);

    public static void ShowDriverHead(bool shown) => DriverHeadShown?.Invoke(shown);
}
