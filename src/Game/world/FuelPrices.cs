using VezRanger.Engine;
using VezRanger.Game.Services;

namespace VezRanger.Game.World;

/// <summary>The fuel stations' prices change with the days: petrol 95 at 54 to 78, 92 cheaper, diesel dearer.</summary>
public static class FuelPrices
{
    public static void Draw()
    {
        AZS_LOGIC.AZS_95_COST = Rng.Range(54f, 78f);
        AZS_LOGIC.AZS_92_COST = AZS_LOGIC.AZS_95_COST - Rng.Range(4f, 8f);
        AZS_LOGIC.AZS_DT_COST = AZS_LOGIC.AZS_95_COST + Rng.Range(8f, 12f);
    }
}
