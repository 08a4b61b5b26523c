using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Boot;

/// <summary>
/// One stepper of an options page: an integer key, the label of each value it may hold, and the steps of its two
/// arrows. By default left lowers by one down to the lowest labelled value and right raises up to the highest, and
/// each arrow is off at its end. A stored value without a label leaves the label and the arrows as they were.
/// </summary>
public sealed class OptionRow(IntKey key, params (int Value, Text Label)[] labels)
{
    public IntKey Key { get; } = key;

    public IReadOnlyList<(int Value, Text Label)> Labels { get; } = labels;

    public int Lowest => Labels.Min(l => l.Value);

    public int Highest => Labels.Max(l => l.Value);

    /// <summary>The left arrow's step; unbounded rows let the disabled arrow be the bound.</summary>
    public Func<int, int>? Left { get; init; }

    public Func<int, int>? Right { get; init; }

    /// <summary>Where each arrow goes off, when not just at the ends of the labels.</summary>
    public Func<int, bool>? LeftOff { get; init; }

    public Func<int, bool>? RightOff { get; init; }

    /// <summary>Values the key takes; a step to any other keeps the field but writes nothing.</summary>
    public Func<int, bool>? Stores { get; init; }

    /// <summary>The row's own state, as the page's field named after it.</summary>
    public int Value;

    public Button? LeftButton;
    public Button? RightButton;
    public Label? Text;

    public int StepLeft(int v) => Left?.Invoke(v) ?? (v > Lowest ? v - 1 : v);

    public int StepRight(int v) => Right?.Invoke(v) ?? (v < Highest ? v + 1 : v);

    public Text? LabelOf(int v)
    {
        foreach (var (value, label) in Labels)
            if (value == v)
                return label;
        return null;
    }

    public void Read() => Value = Key.Get();

    public void Write()
    {
        if (Stores == null || Stores(Value))
            Key.Set(Value);
    }

    /// <summary>Shows the value's label and which arrows may be pressed.</summary>
    public void Show()
    {
        if (LabelOf(Value) is not { } label)
            return;
        if (Text != null)
            Text.Text = label;
        if (LeftButton != null)
            LeftButton.Interactable = !(LeftOff?.Invoke(Value) ?? Value == Lowest);
        if (RightButton != null)
            RightButton.Interactable = !(RightOff?.Invoke(Value) ?? Value == Highest);
    }

    /// <summary>"Off" and "On" of a row whose key is 0 for off.</summary>
    public static readonly (int, Text)[] OffOn = [(0, OptionTexts.Off), (1, OptionTexts.On)];
}

/// <summary>The labels that many rows share.</summary>
public static class OptionTexts
{
    public static readonly Text Off = new("Выключено", "Off");
    public static readonly Text On = new("Включено", "On");
    public static readonly Text Low = new("Низко", "Low");
    public static readonly Text Medium = new("Средне", "Medium");
    public static readonly Text High = new("Высоко", "High");
    public static readonly Text VeryHigh = new("Очень высоко", "Very High");
    public static readonly Text Ultra = new("Ультра", "Ultra");
    public static readonly Text Standard = new("Стандарт", "Standard");
}
