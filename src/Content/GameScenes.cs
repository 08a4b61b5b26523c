using VezRanger.Engine;

namespace VezRanger.Content;

/// <summary>Registers every scene of the game with the engine, in build order.</summary>
public static class GameScenes
{
    public const string Menu = "MENU";

    public static void RegisterAll()
    {
        Scenes.Register(new SceneDefinition(Menu, 0, BuildMenu));
        Scenes.Register(new SceneDefinition(MainScene.Name, MainScene.BuildIndex, MainScene.Build));
    }

    /// <summary>The developers' own scenes, which no menu leads to: the interface kit's gallery and the model sheets.</summary>
    public static void RegisterDeveloperScenes()
    {
        Kit.UI.UiGallery.Register();
        Kit.Sheets.ModelSheets.Register();
        Dev.RenderShowcase.Register();
    }

    static void BuildMenu(Scene scene)
    {
        var cam = scene.CreateNode("Main Camera", new(0, 2, -6));
        cam.Tag = Tags.MainCamera;
        cam.LookAt(new(0, 0.5f, 0));
        cam.AddComponent<Camera>();
        var ground = scene.CreateNode("Ground");
        ground.AddComponent(
            new MeshRenderer { Mesh = Shapes.Box("ground", new(20, 0.1f, 20)), Material = new Material("grass", new(0.36f, 0.5f, 0.25f)) }
        );
        var box = scene.CreateNode("Box", new(0, 0.55f, 0));
        box.AddComponent(
            new MeshRenderer { Mesh = Shapes.Box("box", new(1, 1, 1)), Material = new Material("crate", new(0.7f, 0.5f, 0.3f)) }
        );
    }
}
