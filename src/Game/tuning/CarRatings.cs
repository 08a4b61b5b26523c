namespace VezRanger.Game.Tuning;

/// <summary>A rating as the panel shows it: the whole points out of 100 and the bar's fill.</summary>
public readonly record struct Rating(float Shown, float Bar);

/// <summary>
/// The car's five ratings from its installed upgrades (levels 0 to 4, in the order of <see cref="UpgradeKeys.All"/>),
/// its tyre entry and its winch. Per group the upgrades add level times weight; the shown value truncates each
/// group's sum, the bar does not (the control bar does).
/// </summary>
public static class CarRatings
{
    /// <summary>What a fitted winch adds to passability before its factor of 3.4.</summary>
    public const float WinchTerm = 5;

    /// <summary>The tyre value of the four road ratings: snow chains count as the same tyre.</summary>
    public static int RoadTyre(int tyreIndex) => tyreIndex <= 6 ? tyreIndex : tyreIndex - 7;

    /// <summary>The group sums of one rating.</summary>
    public static float[] GroupSums(IReadOnlyList<int> levels, Func<Upgrade, float> weight)
    {
        var sums = new float[5];
        for (int i = 0; i < UpgradeKeys.All.Length; i++)
            sums[(int)UpgradeKeys.All[i].Group] += levels[i] * weight(UpgradeKeys.All[i]);
        return sums;
    }

    static Rating Of(float tyre, float[] sums, bool truncatedBar = false, float winch = 0)
    {
        float shown = 2 * tyre;
        float bar = 2 * tyre / 100;
        foreach (float s in sums)
        {
            shown += MathF.Truncate(s);
            bar += (truncatedBar ? MathF.Truncate(s) : s) / 100;
        }
        shown += MathF.Truncate(winch) * 3.4f;
        bar += winch / 30;
        return new(shown, bar);
    }

    public static Rating Overall(IReadOnlyList<int> levels, int tyreIndex) => Of(RoadTyre(tyreIndex), GroupSums(levels, u => u.Overall));

    public static Rating MaxSpeed(IReadOnlyList<int> levels, int tyreIndex) => Of(RoadTyre(tyreIndex), GroupSums(levels, u => u.MaxSpeed));

    public static Rating Acceleration(IReadOnlyList<int> levels, int tyreIndex) =>
        Of(RoadTyre(tyreIndex), GroupSums(levels, u => u.Acceleration));

    public static Rating Control(IReadOnlyList<int> levels, int tyreIndex) =>
        Of(RoadTyre(tyreIndex), GroupSums(levels, u => u.Control), truncatedBar: true);

    /// <summary>Off the road, chains are worth their own entries, and a winch 17 points.</summary>
    public static Rating Passability(IReadOnlyList<int> levels, int tyreIndex, int winch) =>
        Of(tyreIndex, GroupSums(levels, u => u.Passability), winch: winch >= 1 ? WinchTerm : 0);

    /// <summary>Every upgrade at level 1 at least: the overall groups pass 22.124.</summary>
    public static bool UpgradesReady(IReadOnlyList<int> levels) => GroupSums(levels, u => u.Overall).Sum() > 22.124f;

    /// <summary>The player's rating drawn over its zero-padded background: "    7" over "007", "  12" over "012".</summary>
    public static (string Front, string Back) PlayerRating(int rating) =>
        rating < 10 ? ("    " + rating, "00" + rating) : ("  " + rating, "0" + rating);
}
