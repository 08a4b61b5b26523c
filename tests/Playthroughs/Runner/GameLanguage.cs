using VezRanger.Game;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs;

/// <summary>Chooses the language the game is played in, "ru" or "en", before it starts.</summary>
static class GameLanguage
{
    public static readonly string[] Both = ["en", "ru"];

    // The key is what the game reads at its start; the field is what the texts read before that.
    public static void Use(string language)
    {
        int value = language == "ru" ? 1 : 0;
        Keys.Language.Set(value);
        GAME_MANAGER.LANGUAGE = value;
        // The device's own language, which the first launch reads.
        Game.Platform.SystemLanguage.Override = value == 1;
    }
}
