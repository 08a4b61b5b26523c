using VezRanger.Engine;

namespace VezRanger.Game.JobsCargo;

/// <summary>What a delivery pays: the award less the damage fine, the late fine and the company trailer's rental.</summary>
public readonly record struct CargoSettlement(int DamageFine, int LateFine, int Rental, int Paid, int Stars);

/// <summary>What a failed job costs: the cargo's share of the award and the trailer's.</summary>
public readonly record struct CargoCharge(int Cargo, int Trailer)
{
    public int Total => Cargo + Trailer;
}

/// <summary>The arithmetic of a job's endings.</summary>
public static class CargoPayout
{
    /// <summary>
    /// The delivery of an offer worth <paramref name="award"/> at <paramref name="health"/>: the damage fine is the
    /// health lost times a draw from half the award (exclusive) to the award; a late fine is half of what is left for
    /// an urgent offer, else a draw from a quarter (exclusive) to a half of it; then the rental, a quarter for a long
    /// trailer and a fifth for any other, unless the trailer is the player's own.
    /// </summary>
    public static CargoSettlement Settle(int award, float health, bool late, bool urgent, bool ownTrailer, bool longTrailer)
    {
        health = Math.Clamp(health, 0, 1);
        float lost = 1 - health;
        int damageFine = 0;
        if (lost > 0)
            damageFine = (int)(lost * Rng.Range(award / 2 + 1, award + 1));
        award -= damageFine;
        int lateFine = 0;
        if (late)
            lateFine = urgent ? award / 2 : Rng.Range(award / 4 + 1, award / 2 + 1);
        award -= lateFine;
        int rental =
            ownTrailer ? 0
            : longTrailer ? award / 4
            : award / 5;
        return new(damageFine, lateFine, rental, award - rental, Stars(health));
    }

    /// <summary>Stars for the cargo's condition: five only whole, then one for every fifth of health from 0.2.</summary>
    public static int Stars(float health) =>
        health >= 1 ? 5
        : health >= 0.8f ? 4
        : health >= 0.6f ? 3
        : health >= 0.4f ? 2
        : health >= 0.2f ? 1
        : 0;

    /// <summary>A lost cargo costs a third of the award and an eighth for the trailer; one given up a tenth.</summary>
    public static CargoCharge Charge(int award, bool givenUp) => givenUp ? new(award / 10, 0) : new(award / 3, award / 8);
}
