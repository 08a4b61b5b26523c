using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>
/// How fast the needs run out: each slow tick takes one frame time divided by the need's divisor. Sitting in the
/// car or fishing tires and starves more slowly than walking; the health skill slows every need.
/// </summary>
public static class NeedsDecay
{
    public static float Endurance(bool seated, int healthSkill, bool secondWind) =>
        !seated ? healthSkill + 8
        : secondWind ? Between(healthSkill + 9, healthSkill + 10)
        : Between(healthSkill + 8, healthSkill + 9);

    public static float Food(bool seated, int healthSkill) => seated ? Between(healthSkill + 7, healthSkill + 8) : healthSkill + 6;

    public static float Cleanliness(bool seated) => seated ? 18 : 14;

    /// <summary>A full bladder fills by one frame time over this.</summary>
    public const float Bladder = 20;

    /// <summary>An empty endurance or food store takes one frame time over this from health, each.</summary>
    public const float EmptyNeedHarm = 1.5f;

    /// <summary>A bursting bladder takes one frame time over this from health.</summary>
    public const float BladderHarm = 3;

    /// <summary>The regeneration skill gives one frame time over this back to health.</summary>
    public const float Regeneration = 30;

    /// <summary>A uniform whole number from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    static int Between(int low, int high) => Rng.Range(low, high + 1);
}
