using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A random number plate: a letter, three digits and two letters, and a two-digit region.</summary>
public sealed class Custom_Znak : Component
{
    public WorldText? NOMER,
        REGION;

    /// <summary>The letters a plate may carry: those that read alike in both alphabets.</summary>
    public string[] LETTER = ["А", "В", "Е", "К", "М", "Н", "О", "Р", "С", "Т", "У", "Х"];

    protected override void OnEnable()
    {
        if (NOMER != null)
            NOMER.Text = Plate();
        if (REGION != null)
            REGION.Text = $"{Rng.Range(0, 10)}{Rng.Range(0, 10)}";
    }

    public string Plate() => $"{Letter()}{Rng.Range(0, 10)}{Rng.Range(0, 10)}{Rng.Range(0, 10)}{Letter()}{Letter()}";

    string Letter() => LETTER.Length == 0 ? "" : LETTER[Rng.Range(0, LETTER.Length)];
}
