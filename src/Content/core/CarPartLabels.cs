using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>A part's name and symbol on the screens, with the one shorter name that every narrow cell uses.</summary>
public sealed record CarPartLabel(Text Name, int Icon, Text? ShortName = null)
{
    public Text Short => ShortName ?? Name;
}

/// <summary>
/// The car's wearing parts and breakable items as the HUD's condition card, the station's condition list and the
/// repair list name and draw them, so that a player reads one name for one part: the full name where a row has room,
/// the short one where a cell is narrow.
/// </summary>
public static class CarPartLabels
{
    public static readonly CarPartLabel Engine = new(new("Двигатель", "Engine"), Icons.Engine);
    public static readonly CarPartLabel Tires = new(new("Покрышки", "Tires"), Icons.Tire);
    public static readonly CarPartLabel Gearbox = new(new("Коробка передач", "Gearbox"), Icons.CarShiftPattern, new("КПП", "Gearbox"));
    public static readonly CarPartLabel Brakes = new(new("Тормоза", "Brakes"), 0xF0C48);
    public static readonly CarPartLabel Steering = new(new("Рулевое управление", "Steering"), Icons.Steering, new("Рулевое", "Steering"));
    public static readonly CarPartLabel Suspension = new(new("Подвеска", "Suspension"), 0xF152D);
    public static readonly CarPartLabel Mirrors = new(new("Зеркала", "Mirrors"), 0xF11FD);
    public static readonly CarPartLabel Wipers = new(new("Дворники", "Wipers"), 0xF0AE9);
    public static readonly CarPartLabel Headlights = new(new("Фары", "Headlights"), Icons.CarLightHigh, new("Фары", "Lights"));
    public static readonly CarPartLabel Windscreen = new(new("Лобовое стекло", "Windscreen"), Icons.CarWindshield, new("Стекло", "Glass"));
    public static readonly CarPartLabel Tank = new(new("Бензобак", "Fuel tank"), Icons.Fuel, new("Бак", "Tank"));
}
