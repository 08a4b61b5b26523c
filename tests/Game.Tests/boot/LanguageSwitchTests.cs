/*
 * Shows a sign that was set up while inactive and checks that its text and its language objects
 * follow the chosen language. Languages 1 and 0 pick the Russian and English sides, and 2 leaves
 * everything as authored.
 */
using VezRanger.Engine;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Boot;

[Collection("game")]
public sealed class LanguageSwitchTests : GameFixture
{
    [Theory]
    [InlineData(1, "Жуково", true)]
    [InlineData(0, "Zhukovo", false)]
    [InlineData(2, "authored", null)]
    public void SceneTextsAndObjectsTakeTheLanguageWhenShown(int language, string text, bool? russianShown)
    {
        Keys.Language.Set(language);
        GAME_MANAGER.LANGUAGE = language;
        var sign = Scene.CreateNode("Sign");
        // The components take the language on being shown, so the sign stays inactive until all
        // are attached.
        sign.SetActive(false);
        var world = sign.AddComponent(new WorldText { Text = "authored" });
        sign.AddComponent(new LANG_CHANGE { RUS = "Жуково", ENG = "Zhukovo" });
        var ru = sign.AddChild("RU");
        var en = sign.AddChild("EN");
        sign.AddComponent(new LANG_CHANGE_OBJ { RUS = ru, ENG = en });
        sign.SetActive(true);
        Assert.Equal(text, world.Text);
        // Null stands for a language that switches neither object off.
        if (russianShown is { } r)
            Assert.Equal((r, !r), (ru.ActiveSelf, en.ActiveSelf));
        else
            Assert.True(ru.ActiveSelf && en.ActiveSelf);
    }
}
