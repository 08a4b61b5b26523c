using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>Quits the game while Escape is held; for scenes with no pause menu of their own.</summary>
[LintException("Kept out of the play scenes, whose Escape opens the pause menu; a scene without a menu of its own may carry it.")]
public sealed class Exit : Component
{
    protected override void OnFrame()
    {
        if (Input.IsHeld(Key.Escape))
            Application.Quit();
    }
}

/// <summary>Removes its object from a game in arcade mode.</summary>
[LintException("The objects that arcade mode leaves out (repair points, fuel cans) carry it as they are built.")]
public sealed class ARCADE_DISABLER : Component
{
    protected override void OnStart()
    {
        if (GAME_MANAGER.ARCADE_MODE)
            Node.Destroy();
    }
}
