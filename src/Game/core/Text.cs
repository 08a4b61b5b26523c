namespace VezRanger.Game.Core;

/// <summary>
/// A visible text in both languages. It reads as the one that <see cref="GAME_MANAGER.LANGUAGE"/> picks:
/// Russian when it is 1, English for any other value.
/// </summary>
public sealed record Text(string Ru, string En)
{
    public string Current => GAME_MANAGER.LANGUAGE == 1 ? Ru : En;

    public override string ToString() => Current;

    public static implicit operator string(Text text) => text.Current;

    /// <summary>The current language's text with its <c>{0}</c>, <c>{1}</c>… holes filled, invariantly.</summary>
    public string Format(params object?[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Current, args);

    /// <summary>Both languages' texts with the same holes filled: for what is kept and shown again after a language switch.</summary>
    public Text Filled(params object?[] args) =>
        new(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, Ru, args),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, En, args)
        );

    /// <summary>A text that reads the same in either language: a name, a number.</summary>
    public static Text Same(string text) => new(text, text);
}
