using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Core;

/// <summary>
/// Rewrites its label when the player switches the language (a hidden label as it shows again), and only then: a
/// text that code puts on the label later stands until the next switch.
/// </summary>
public sealed class FollowsLanguage : Component
{
    int shownIn = -1;

    public Text? Pair { get; set; }

    /// <summary>Follows <paramref name="pair"/>, already on the label in the current language; null follows nothing.</summary>
    public void Follow(Text? pair)
    {
        Pair = pair;
        shownIn = GAME_MANAGER.LANGUAGE;
    }

    // A label hidden during a switch catches up as it shows again.
    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        if (Pair == null || shownIn == GAME_MANAGER.LANGUAGE)
            return;
        shownIn = GAME_MANAGER.LANGUAGE;
        var label = Node.GetComponent<Label>();
        if (label != null)
            label.Text = Pair.Current;
    }
}

/// <summary>Writing a label from code: a pair keeps to the language the player switches to, a plain text stands.</summary>
public static class LanguageLabels
{
    /// <summary>The pair on the label in the current language, rewritten at each language switch from now on.</summary>
    public static void Show(this Label label, Text pair)
    {
        label.Text = pair.Current;
        (label.Node.GetComponent<FollowsLanguage>() ?? label.Node.AddComponent<FollowsLanguage>()).Follow(pair);
    }

    /// <summary>A text of one language only (a name, a number, a filled-in pair): it stands through a language switch.</summary>
    public static void Show(this Label label, string plain)
    {
        label.Text = plain;
        label.Node.GetComponent<FollowsLanguage>()?.Follow(null);
    }
}
