using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// What a kit element says: a plain string, or a Russian/English pair that follows the game's language while shown.
/// </summary>
public readonly record struct UiText(string? Plain, Text? Pair)
{
    public static implicit operator UiText(string text) => new(text, null);

    public static implicit operator UiText(Text text) => new(null, text);

    public string Current => Pair?.Current ?? Plain ?? "";

    public bool IsEmpty => Current.Length == 0;

    /// <summary>Puts the text on the label, and keeps a pair in the current language.</summary>
    public void ApplyTo(Label label)
    {
        label.Text = Current;
        var follower = label.Node.GetComponent<FollowsLanguage>();
        if (Pair != null)
            (follower ?? label.Node.AddComponent<FollowsLanguage>()).Follow(Pair);
        else
            follower?.Follow(null);
    }
}

/// <summary>
/// Rewrites its label when the player switches the language, and only then: a text that code puts on the label
/// later stands until the next switch.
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
