using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Boot;

/// <summary>
/// The options in play: the same screen as the menu's, opened from the pause menu, over it; each step applies at
/// once. When the world is ready the stored graphics, gameplay and control options are applied, and the car goes
/// to its start.
/// </summary>
public static class PlayOptions
{
    public static void Build(Scene scene)
    {
        var canvas = Widgets.Canvas(scene, "Options canvas", sortOrder: 25);
        var gm = () => GAME_MANAGER.Instance;
        var screen = OptionsScreen.Build(
            canvas,
            new OptionsScreen.Actions(
                () => gm()?.OPEN_GRAPHICS_PANEL(),
                () => gm()?.OPEN_SOUND_PANEL(),
                () => gm()?.OPEN_GAMEPLAY_PANEL(),
                () => gm()?.OPEN_CONTROL_PANEL(),
                () => gm()?.CLOSE_OPTIONS()
            ),
            Sounds.ClickSoft
        );
        screen.Root.SetActive(false);
        canvas.AddComponent(new ApplyOptionsInPlay { Screen = screen });
    }
}

/// <summary>Hands the options screen to the hub, adds its button to the pause menu, and applies the options at the start.</summary>
public sealed class ApplyOptionsInPlay : Component
{
    public OptionsScreen Screen = null!;

    /// <summary>The pause menu's button that opens the options.</summary>
    public Button? OptionsButton;

    protected override void OnStart()
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        gm.OPTIONS_MAIN = Screen.Root;
        gm.OPTIONS_GRAPHICS_UI = Screen.Graphics.Node;
        gm.OPTIONS_SOUND_UI = Screen.Sound.Node;
        gm.OPTIONS_GAMEPLAY_UI = Screen.Gameplay.Node;
        gm.OPTIONS_CONTROL_UI = Screen.Control.Node;
        gm.GRAPHICS_TXT = Screen.GraphicsTabText;
        gm.SOUND_TXT = Screen.SoundTabText;
        gm.GAMEPLAY_TXT = Screen.GameplayTabText;
        gm.CONTROL_TXT = Screen.ControlTabText;
        gm.OPTIONS_TXT = Screen.TitleText;
        // In play the title names the page shown, so it is written by the hub, not by the language.
        if (Screen.TitleText?.Node.GetComponent<FollowsLanguage>() is { } follower)
            follower.Pair = null;
        AddToPauseMenu(gm);
        gm.GRAPHICS_SETTINGS();
        gm.GAMEPLAY_SETTINGS();
        gm.CONTROL_SETTINGS();
    }

    /// <summary>The pause menu's title bar gains the options' cog at its right.</summary>
    void AddToPauseMenu(GAME_MANAGER gm)
    {
        // The pause menu is hidden at the start, so it is looked for among all nodes.
        var pause = Node.Scene!.AllNodes().FirstOrDefault(n => n.Name == "Pause menu");
        var row = pause?.Descendants().FirstOrDefault(n => n.Name == "Header");
        if (pause == null || row == null)
            return;
        gm.PAUSE_MAIN = pause;
        OptionsButton = Widgets.IconButton(row, Icons.Cog, gm.OPEN_OPTIONS, size: 36);
    }
}
