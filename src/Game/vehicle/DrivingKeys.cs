using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The driving screen's keys: each works its button's action whether or not the side panel that holds the button is
/// open, so the lights, indicators and the rest answer their keys while the view stays clear.
/// </summary>
public sealed class DrivingKeys : Component
{
    public readonly List<(Control Control, Action Action)> Bindings = [];

    public void Bind(Control control, Action action) => Bindings.Add((control, action));

    protected override void OnFrame()
    {
        if (!GAME_MANAGER.IN_CAR || GAME_MANAGER.PAUSE)
            return;
        foreach (var (control, action) in Bindings)
            if (Controls.WasPressed(control))
                action();
    }
}
