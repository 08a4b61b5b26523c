using VezRanger.Content.Kit.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Story;

/// <summary>Writing helpers of the mission files: lines of talk and targets that name keys.</summary>
public static partial class MissionTexts
{
    static readonly Text Okay = new("Понятно", "Got it");
    static readonly Text GoOn = new("Дальше", "Go on");

    /// <summary>A line of talk with the two answers the player can give (by default "Got it" and "Go on").</summary>
    public static TalkLine Say(Speaker who, string ru, string en, Text? answer = null, Text? other = null) =>
        new(who, new(ru, en), answer ?? Okay, other ?? GoOn);

    /// <summary>
    /// A text whose {0}, {1}… are the keys of <paramref name="keys"/>, as the binding table gives them. A key stays on
    /// one line with what it does: a Russian dash keeps to the words either side of it ("Shift — бежать"), and an
    /// English key or the mouse to the words of its "to" ("Shift to run"), so that a wrapped target never parts them.
    /// </summary>
    public static Text WithKeys(string ru, string en, params Control[] keys)
    {
        ru = ru.Replace(" — ", "\u00A0—\u00A0", StringComparison.Ordinal);
        en = KeyToItsAction().Replace(en, "$1\u00A0to\u00A0$2");
        if (keys.Length == 0)
            return new(ru, en);
        object[] names = [.. keys.Select(KeyName)];
        return new(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, ru, names),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, en, names)
        );
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"(\{\d+\}|mouse) to (\S+)")]
    private static partial System.Text.RegularExpressions.Regex KeyToItsAction();

    /// <summary>A control's key as its cap shows it (the first of its keys).</summary>
    public static string KeyName(Control c) => Widgets.KeyName(Controls.ShownKey(c));
}
