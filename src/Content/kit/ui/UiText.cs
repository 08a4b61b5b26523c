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
        if (Pair != null)
            label.Show(Pair);
        else
            label.Show(Plain ?? "");
    }
}
