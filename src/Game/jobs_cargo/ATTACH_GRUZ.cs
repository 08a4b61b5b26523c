using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// A mission step that hitches a trailer with the mission's load on its bed and watches the load's integrity; a
/// water task fills the tank trailer instead, which no knock can spill.
/// </summary>
public sealed class ATTACH_GRUZ : Component
{
    /// <summary>The load rides on the long trailer.</summary>
    public bool DLINOMER;

    /// <summary>The task carries water in the tank trailer.</summary>
    public bool BOCHKA;

    /// <summary>Earlier loads go first.</summary>
    public bool CLEAN;

    /// <summary>Makes a copy of the load at the template's own local pose.</summary>
    public Func<Node>? GRUZ;

    /// <summary>The tank's mass, and a load's, for the trailer.</summary>
    public const int TankMass = 800,
        LoadMass = 700;

    protected override void OnEnable()
    {
        if (CLEAN)
            foreach (var load in Scenes.FindAllByTag("GRUZ"))
                load.Destroy();
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        if (BOCHKA)
        {
            gm.ATTACH_PRICEP((int)CargoTrailer.Tank, TankMass);
            gm.APPLY_BOCHKA_WATER_MAT();
            return;
        }
        var bed = LIDERGRUZ_MANAGER.HitchWithBed(gm, DLINOMER ? CargoTrailer.Long : CargoTrailer.Standard, LoadMass);
        var copy = GRUZ?.Invoke();
        if (copy != null && bed != null)
            copy.SetParent(bed, false);
        gm.ENABLE_GRUZ_CONTROL_FOR_MISSION(copy);
    }
}
