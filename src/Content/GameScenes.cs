using VezRanger.Engine;

namespace VezRanger.Content;

/// <summary>Registers every scene of the game with the engine, in build order.</summary>
public static class GameScenes
{
    public const string Menu = "MENU";

    public static void RegisterAll()
    {
        Scenes.Register(new SceneDefinition(Menu, 0, Boot.MenuScene.Build));
        Scenes.Register(new SceneDefinition(Boot.LoadingScene.Name, 1, Boot.LoadingScene.Build));
        Scenes.Register(new SceneDefinition(MainScene.Name, MainScene.BuildIndex, MainScene.Build));
        Story.MissionScene.Register();
        World.Region.OpenWorld.Prepare();
    }

    /// <summary>The developers' own scenes, which no menu leads to: the interface kit's gallery and the model sheets.</summary>
    public static void RegisterDeveloperScenes()
    {
        Kit.UI.UiGallery.Register();
        Kit.Sheets.ModelSheets.Register();
        Dev.RenderShowcase.Register();
    }
}
