using System.Globalization;

namespace VezRanger.Game.Core;

/// <summary>The colour tags that the game's texts use for amounts: green for what the player gains, red for what is taken.</summary>
public static class RichText
{
    public const string CreditColour = "#7FFF00";
    public const string DebitColour = "#FF0000";

    public static string Colour(string colour, string inner) => $"<color={colour}>{inner}</color>";

    public static string Credit(string inner) => Colour(CreditColour, inner);

    public static string Debit(string inner) => Colour(DebitColour, inner);

    public static string Credit(int amount) => Credit(amount.ToString(CultureInfo.InvariantCulture));

    public static string Debit(int amount) => Debit(amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>The text without its colour tags, as a reader of the plain words sees it.</summary>
    public static string Strip(string text) => System.Text.RegularExpressions.Regex.Replace(text, "</?color[^>]*>", "");
}
