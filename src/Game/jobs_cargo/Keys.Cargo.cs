using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    /// <summary>1 once the cargo company's introduction has been signed.</summary>
    public static readonly FloatKey CargoSigned = new("LD_FIRST");

    /// <summary>Deliveries completed and jobs failed or given up, for the company.</summary>
    public static readonly IntKey CargoDelivered = new("LD_COMPLETED");
    public static readonly IntKey CargoFailed = new("LD_FALIED");

    /// <summary>The hundred-deliveries award: 0 not earned, 1 waiting on the shelf, 2 collected.</summary>
    public static readonly IntKey CargoCareer = new("LIDERGRUZ_CARRER");

    /// <summary>Driving-licence levels of categories A and B; 2 or more is a licence.</summary>
    public static readonly IntKey LicenceA = new("SCHOOL_CAT_A");
    public static readonly IntKey LicenceB = new("SCHOOL_CAT_B");

    /// <summary>Sawmill sales made, and the lumberjack award (as the cargo one).</summary>
    public static readonly IntKey SawmillSales = new("LESPROMXOZ_COMPLETED");
    public static readonly IntKey LumberjackAward = new("LESORUB");
}
