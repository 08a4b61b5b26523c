using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>One kind of fitted part: the tag its placed copies carry, its catalogue of templates and where they are mounted.</summary>
public sealed record FittedPart(string Tag, Func<Node>[] Templates, Node? Mount);

public sealed partial class CAR_GROUND_FX
{
    /// <summary>
    /// Places part <paramref name="index"/> of a kind (0 is the stock part or nothing). At start a stock part leaves the car
    /// as built. A copy replaces the kind's earlier copy on this car, so running the set-up again never doubles a part;
    /// an index beyond the catalogue is taken as the stock part.
    /// </summary>
    void Fit(FittedPart? part, int index, bool start)
    {
        if (part == null)
            return;
        if (index > part.Templates.Length)
            index = 0;
        if (start && index == 0)
            return;
        RemoveTagged(part);
        if (index < 1 || part.Mount == null)
            return;
        var copy = part.Templates[index - 1]();
        copy.Tag = part.Tag;
        copy.SetParent(part.Mount, keepWorldPose: false);
    }

    static void RemoveTagged(FittedPart part)
    {
        if (part.Mount == null)
            return;
        foreach (var child in part.Mount.Children.ToList())
            if (child.Tag == part.Tag)
                child.Destroy();
    }

    public void TUN_UPD_GLASS_PROTECT(int INDEX, bool START) => Fit(T_GP_OBJ, T_CLIMB_CAR_GLASS_PROTECT = INDEX, START);

    public void TUN_UPD_LIGHT_PROTECT(int INDEX, bool START) => Fit(T_LP_OBJ, T_CLIMB_CAR_LIGHT_PROTECT = INDEX, START);

    public void TUN_UPD_ARKA(int INDEX, bool START) => Fit(T_ARKA_OBJ, T_CLIMB_CAR_ARKA = INDEX, START);

    public void TUN_UPD_POROG(int INDEX, bool START) => Fit(T_POROG_OBJ, T_CLIMB_CAR_POROG = INDEX, START);

    public void TUN_UPD_SNORKEL(int INDEX, bool START) => Fit(T_SNORKEL_OBJ, T_CLIMB_CAR_SNORKEL = INDEX, START);

    public void TUN_UPD_BAGAZNIK(int INDEX, bool START) => Fit(T_BAGAZNIK_OBJ, T_CLIMB_CAR_BAGAZNIK = INDEX, START);

    public void TUN_UPD_ACS(int INDEX, bool START) => Fit(T_ACS_OBJ, INDEX, START);

    public void TUN_UPD_DEC(int INDEX, bool START) => Fit(T_DEC_OBJ, INDEX, START);

    /// <summary>Seats are always some model: the catalogue's first is the stock pair, placed at start too.</summary>
    public void TUN_UPD_KRESLA(int INDEX, bool START)
    {
        T_CLIMB_CAR_KRESLO = INDEX;
        var part = T_KRESLO_OBJ;
        if (part?.Mount == null || part.Templates.Length == 0)
            return;
        if (INDEX < 0 || INDEX >= part.Templates.Length)
            INDEX = 0;
        RemoveTagged(part);
        var copy = part.Templates[INDEX]();
        copy.Tag = part.Tag;
        copy.SetParent(part.Mount, keepWorldPose: false);
    }

    public void TUN_UPD_REAR_BUMPER(int INDEX, bool START)
    {
        T_CLIMB_CAR_RR_BUMPER = INDEX;
        Fit(T_RR_BUMPER, INDEX, START);
        if (START && INDEX == 0)
            return;
        if (INDEX is >= 0 and <= 2 || INDEX is 3 or 4)
        {
            bool stock = INDEX <= 2;
            REAR_BUMPER?.SetActive(stock);
            REVERSE_LIGHT?.SetActive(stock);
        }
    }

    public void TUN_UPD_FRONT_BUMPER(int INDEX, bool START)
    {
        T_CLIMB_CAR_FR_BUMPER = INDEX;
        Fit(T_FR_BUMPER, INDEX, START);
        if (START && INDEX == 0)
            return;
        FR_BUMPER = INDEX;
        PlaceWinch(Climbing ? 5 : Keys.CarLook.Winch.Town.Get());
        if (INDEX > 9)
            return;
        FRONT_BUMPER?.SetActive(INDEX <= 3);
        if (NOMER_FRONT_OBJ != null)
        {
            NOMER_FRONT_OBJ.SetActive(true);
            NOMER_FRONT_OBJ.LocalPosition = PlateHolderFor(INDEX);
        }
    }

    /// <summary>Where the front plate sits on each bumper: on the stock bumper, or on the fitted one's face.</summary>
    public Func<int, Vector3> PlateHolderFor = _ => Vector3.Zero;

    /// <summary>Where each winch sits on each front bumper.</summary>
    public Func<int, int, Vector3> WinchPlaceFor = (_, _) => Vector3.Zero;

    static readonly Rgba WinchLabelOn = new(0.87f, 0.87f, 0.87f, 1f);
    static readonly Rgba WinchLabelOff = new(0.87f, 0.87f, 0.87f, 0.5f);

    public void TUN_UPD_LEBEDKA(int INDEX, bool START)
    {
        T_CLIMB_CAR_LEBEDKA = INDEX;
        if (INDEX > Lebedka_mesh.Length)
            INDEX = 0;
        LEBEDKA = INDEX;
        if (INDEX <= 0)
        {
            if (LEBEDKA_IMG != null)
                LEBEDKA_IMG.Interactable = false;
            if (LEBEDKA_TXT != null)
                LEBEDKA_TXT.Color = WinchLabelOff;
            LEBEDKA_MAIN_OBJ?.Node.SetActive(false);
            return;
        }
        if (LEBEDKA_IMG != null)
            LEBEDKA_IMG.Interactable = true;
        if (LEBEDKA_TXT != null)
            LEBEDKA_TXT.Color = WinchLabelOn;
        if (LEBEDKA_MAIN_OBJ != null)
        {
            LEBEDKA_MAIN_OBJ.Node.SetActive(true);
            LEBEDKA_MAIN_OBJ.Mesh = Lebedka_mesh[INDEX - 1];
            if (INDEX - 1 < Lebedka_mat.Length)
                LEBEDKA_MAIN_OBJ.Material = Lebedka_mat[INDEX - 1];
        }
        FR_BUMPER = (Climbing ? Keys.CarLook.FrontBumper.Climb : Keys.CarLook.FrontBumper.Town).Get();
        PlaceWinch(INDEX);
    }

    void PlaceWinch(int winch)
    {
        if (LEBEDKA_MAIN_OBJ == null || winch is < 1 or > 5)
            return;
        LEBEDKA_MAIN_OBJ.Node.LocalPosition = WinchPlaceFor(FR_BUMPER, winch);
    }

    public void UPDATE_ZNAK_POSITIONS() => FR_BUMPER = Keys.CarLook.FrontBumper.Town.Get();
}
