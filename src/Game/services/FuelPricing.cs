using VezRanger.Engine;

namespace VezRanger.Game.Services;

/// <summary>The fuels that a station sells, as the engine's fuel code numbers them.</summary>
public enum Fuel
{
    Petrol92 = 0,
    Petrol95 = 1,
    Diesel = 2,
}

/// <summary>The arithmetic of the pump: prices a litre, the tank's percentage, what the money buys and the gauge's colour.</summary>
public static class FuelPricing
{
    /// <summary>The 4x4 club's members pay a tenth less.</summary>
    public const int ClubMember = 2;

    /// <summary>The listed price of a fuel, roubles a litre.</summary>
    public static float Listed(Fuel fuel) =>
        fuel switch
        {
            Fuel.Petrol95 => AZS_LOGIC.AZS_95_COST,
            Fuel.Petrol92 => AZS_LOGIC.AZS_92_COST,
            _ => AZS_LOGIC.AZS_DT_COST,
        };

    /// <summary>The club's price: the listed price less a tenth.</summary>
    public static float Club(float price) => price + price / -100f * 10f;

    /// <summary>What a litre costs this player: the price as the board and the pump show it, to the kopeck.</summary>
    public static float PerLitre(Fuel fuel, int club) => Kopecks(club == ClubMember ? Club(Listed(fuel)) : Listed(fuel));

    /// <summary>An amount of roubles to the kopeck, as two decimals print it.</summary>
    public static float Kopecks(double roubles) => (float)Math.Round(roubles, 2, MidpointRounding.AwayFromZero);

    /// <summary>
    /// What the pump takes for the next litre of a filling begun with <paramref name="start"/> in the wallet, of which
    /// <paramref name="poured"/> litres have been paid and <paramref name="money"/> is left: as much as leaves the
    /// wallet at the start less every litre at the price shown, to the kopeck. Taken a price at a time, the float
    /// wallet would drift from that by a fraction of a kopeck each litre. Nothing when the wallet is already lower.
    /// </summary>
    public static float NextLitre(float start, float money, int poured, float perLitre) =>
        MathF.Max(0, money - Kopecks(start - (poured + 1) * (double)perLitre));

    /// <summary>The tank's fill in whole percent, halves to the even neighbour.</summary>
    public static int Percent(float tank, float capacity) => (int)MathF.Round(tank / capacity * 100f, MidpointRounding.ToEven);

    /// <summary>
    /// The litres of one filling: one more than the free volume, or as many whole litres as the money pays for at
    /// the real price, so the charge never exceeds the money.
    /// </summary>
    public static float PlannedLitres(float tank, float capacity, float money, float perLitre)
    {
        float wanted = capacity - tank + 1f;
        if (wanted * perLitre <= money)
            return wanted;
        return MathF.Floor(MathF.Max(0f, money) / perLitre);
    }

    /// <summary>The gauge: green when well filled, through yellow and orange to red near empty.</summary>
    public static Rgba Gauge(float v) =>
        v switch
        {
            < 0.2f => new(0.83f, 0.07f, 0.14f),
            < 0.3f => new(0.83f, 0.32f, 0.07f),
            < 0.4f => new(0.83f, 0.59f, 0.07f),
            < 0.6f => new(0.83f, 0.8f, 0.07f),
            _ => new(0.58f, 0.83f, 0.07f),
        };
}
