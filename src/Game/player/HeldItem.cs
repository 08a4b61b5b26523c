/*
 * Pairs a set of item numbers with a table of bilingual names and descriptions, the number of an
 * item being its position in the table.
 */
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>The things the walker can hold: what each is called and what it is for.</summary>
public static class HeldItem
{
    /// <summary>
    /// These values double as indexes into All, so they run from 0 without gaps; Saw = 2 is the
    /// third entry there.
    /// </summary>
    public const int EmptyHands = 0,
        Flashlight = 1,
        Saw = 2,
        ToolKey = 3,
        Matches = 4,
        LockPick = 5;

    /// <summary>
    /// Both texts are given in Russian first and English second.
    /// </summary>
    public sealed record Info(Text Name, Text Description);

    /// <summary>
    /// The order must follow the constants: All[LockPick] is All[5], the picklock. An item inserted
    /// in the middle shifts the ones after it, so a new one goes last, with the next number as its
    /// constant.
    /// </summary>
    public static readonly Info[] All =
    [
        new(
            new("Пустые руки", "Empty hands"),
            new(
                "У вас в руках ничего нет, выберите предмет для его использования",
                "You have nothing in your hands, choose an item to use it"
            )
        ),
        new(
            new("Фонарик", "flashlight"),
            new("Освещает дорогу и позволяет лучше ориентироваться ночью", "highlight the road and allows you to better navigate at night")
        ),
        new(
            new("Пила", "Saw"),
            new(
                "Инструмент позволяет спиливать деревья и получать бревна, которые можно продать в ЛЕСПРОМХОЗ",
                "The tool allows you to cut down trees and get logs that can be sold to sawmill"
            )
        ),
        new(
            new("Ключ", "Key"),
            new(
                "Набор инструментов позволяет быстро исправить перегрев двигателя машины",
                "Set of tools allows you to quickly fix the overheating of the car engine"
            )
        ),
        new(
            new("Спички", "Matches"),
            new("Позволяют разжечь костер для приготовления еды и отдыха", "Allow you to light a fire for cooking and sleep")
        ),
        new(
            new("Отмычка", "picklock"),
            new("Набор инструментов для взлома замков контейнеров", "Set of tools for breaking the locks of containers")
        ),
    ];
}
