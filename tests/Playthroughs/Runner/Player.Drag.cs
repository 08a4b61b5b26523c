using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

public sealed partial class Player
{
    /// <summary>Presses the left button at one window point, moves to another over a few frames and lets go there.</summary>
    public Player Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveMouse(from.X, from.Y);
        Input.SetKey(Key.MouseLeft, true);
        Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)frames);
            MoveMouse(at.X, at.Y);
        }
        Input.SetKey(Key.MouseLeft, false);
        return Frames(1);
    }

    /// <summary>Clicks the middle of a control as it stands on screen.</summary>
    public Player ClickOn(Component control) => Click(CentreOf(control).X, CentreOf(control).Y);

    /// <summary>Where a control's middle is on screen, in window pixels.</summary>
    public static Vector2 CentreOf(Component control) => control.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Center;
}
