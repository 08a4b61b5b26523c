using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Vehicle;

/// <summary>Shows the chosen drive mode by its symbol and, where there is a caption, by its name.</summary>
public sealed class DriveModeShown : Component
{
    /// <summary>Rear, front and all wheels, as a switch names them.</summary>
    public static readonly Text[] Names = [new("Задний", "Rear drive"), new("Передний", "Front drive"), new("Полный", "All wheels")];

    public Image? Symbol;
    public Label? Caption;

    /// <summary>What the caption reads for rear, front and all wheels.</summary>
    public Text[] Words = Names;

    int shown = -1;

    protected override void OnEnable() => Show();

    protected override void OnFrame() => Show();

    void Show()
    {
        int mode = GAME_MANAGER.PRIVOD_ is >= 0 and <= 2 ? GAME_MANAGER.PRIVOD_ : 0;
        if (mode == shown)
            return;
        shown = mode;
        if (Symbol != null)
        {
            Symbol.Icon = 0;
            Symbol.Texture = DriveSymbols.Of(mode);
        }
        if (Caption != null)
            ((UiText)Words[mode]).ApplyTo(Caption);
    }
}
