using VezRanger.Content.Kit.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Story;

/// <summary>Writing helpers of the mission files: lines of talk and targets that name keys.</summary>
public static class MissionTexts
{
    static readonly Text Okay = new("Понятно", "Got it");
    static readonly Text GoOn = new("Дальше", "Go on");

    /// <summary>A line of talk with the two answers the player can give (by default "Got it" and "Go on").</summary>
    public static TalkLine Say(Speaker who, string ru, string en, Text? answer = null, Text? other = null) =>
        new(who, new(ru, en), answer ?? Okay, other ?? GoOn);

    /// <summary>
    /// A text whose {0}, {1}… are the keys of <paramref name="keys"/>, as the binding table gives them. A Russian dash
    /// keeps to the word before it, so that no line of a wrapped target starts with one.
    /// </summary>
    public static Text WithKeys(string ru, string en, params Control[] keys)
    {
        ru = ru.Replace(" — ", "\u00A0— ", StringComparison.Ordinal);
        if (keys.Length == 0)
            return new(ru, en);
        object[] names = [.. keys.Select(KeyName)];
        return new(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, ru, names),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, en, names)
        );
    }

    /// <summary>A control's key as its cap shows it (the first of its keys).</summary>
    public static string KeyName(Control c) => Widgets.KeyName(Controls.ShownKey(c));
}
