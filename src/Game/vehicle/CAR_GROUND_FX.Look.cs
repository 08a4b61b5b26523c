using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>The car's look from the persisted tuning: tyres, rims, wheel width, paint or own skin, fitted parts, plate and horn.</summary>
public sealed partial class CAR_GROUND_FX
{
    public const int MenuSceneIndex = 0;
    public const int ClimbSceneIndex = 11;

    public FittedPart? T_GP_OBJ;
    public FittedPart? T_LP_OBJ;
    public FittedPart? T_ARKA_OBJ;
    public FittedPart? T_POROG_OBJ;
    public FittedPart? T_SNORKEL_OBJ;
    public FittedPart? T_BAGAZNIK_OBJ;
    public FittedPart? T_ACS_OBJ;
    public FittedPart? T_DEC_OBJ;
    public FittedPart? T_FR_BUMPER;
    public FittedPart? T_RR_BUMPER;
    public FittedPart? T_KRESLO_OBJ;

    /// <summary>The stock parts that some fitted bumpers replace, and the front plate's holder.</summary>
    public Node? FRONT_BUMPER;
    public Node? REAR_BUMPER;
    public Node? REVERSE_LIGHT;
    public Node? NOMER_FRONT_OBJ;

    /// <summary>The winch on the front bumper, its models, and its button on the dashboard.</summary>
    public MeshRenderer? LEBEDKA_MAIN_OBJ;
    public Mesh[] Lebedka_mesh = [];
    public Material[] Lebedka_mat = [];
    public Selectable? LEBEDKA_IMG;
    public Label? LEBEDKA_TXT;

    /// <summary>Tyres and rims of the four wheels, with their models; the chains; the node scaled for wheel width.</summary>
    public MeshRenderer[] Tyres = [];
    public MeshRenderer[] WHEEL_DISK = [];
    public Mesh[] Type_mesh = [];
    public Material[] Type_mat = [];
    public Mesh[] Disk_mesh = [];
    public Material[] Disk_mat = [];
    public Node[] CHAIN = [];
    public Node[] WHEELS_BASE_OBJ = [];

    /// <summary>The wheel nodes that are scaled with the tyre's diameter, and the colliders whose radius follows it.</summary>
    public Node[] WheelObjects = [];
    public WheelCollider[] WheelColliders = [];

    public Material? Main_car_mat;
    public Texture[] STYLE_TEX = [];
    public Texture? NORMAL_CUBEMAP;
    public Texture? METALL_CUBEMAP;
    public Texture? SCRATH_TEX;
    public Texture? SNOW_TEX;
    public Texture? SNOW_TYRE;
    public Material? CAR_GLASS;

    /// <summary>Paints the plate: number and region.</summary>
    public Action<string, string>? UpdatePlate;

    public AudioSource? GUDOK_POINT;
    public AudioSource? GUDOK_OBJ;
    public AudioClip[] GUDOK = [];

    public MeshRenderer? SHORT_PRICEP1;
    public MeshRenderer? SHORT_PRICEP2;
    public MeshRenderer? LONG_PRICEP1;
    public MeshRenderer? LONG_PRICEP2;
    public Material[] SHORT_PRICEP_MATS = [];
    public Material[] LONG_PRICEP_MATS = [];

    /// <summary>What the car shows now, for the menu's styling of the expedition car.</summary>
    public int T_CLIMB_TYRE_INDEX,
        T_CLIMB_TYRE_DIAM,
        T_CLIMB_DISK_INDEX,
        T_CLIMB_STYLE_INDEX,
        T_CLIMB_STYLE_TYPE,
        T_CLIMB_CAR_LEBEDKA,
        T_CLIMB_CAR_KRESLO,
        T_CLIMB_CAR_GLASS_PROTECT,
        T_CLIMB_CAR_LIGHT_PROTECT,
        T_CLIMB_CAR_ARKA,
        T_CLIMB_CAR_POROG,
        T_CLIMB_CAR_SNORKEL,
        T_CLIMB_CAR_BAGAZNIK,
        T_CLIMB_CAR_FR_BUMPER,
        T_CLIMB_CAR_RR_BUMPER;
    public float T_DISK_COLOR_R,
        T_DISK_COLOR_G,
        T_DISK_COLOR_B;

    public int WH;
    public int FR_BUMPER;
    public int LEBEDKA;
    public float WHEEL_SIZE = 1f;
    public float width_ = 1f;
    public float WW = 1f;
    public float WHEELS_RADIUS_START;
    public float WHEELS_RADIUS_NEED;
    public bool NEED_UPD_CLIMBING;

    /// <summary>Wheel radius and centre by tyre diameter, scaled to this car's wheels (17 inches is the stock size).</summary>
    public static (float Radius, float CentreY, float Size)? WheelOfDiameter(int inches) =>
        inches switch
        {
            16 => (CarGeometry.WheelRadius * 0.957f, 0f, 0.99f),
            17 => (CarGeometry.WheelRadius, -0.015f, 1.015f),
            18 => (CarGeometry.WheelRadius * 1.072f, -0.03f, 1.025f),
            _ => null,
        };

    /// <summary>The chains' scale on tyres 7 to 13 (tyre model 0 to 6 with chains).</summary>
    static readonly Vector3[] ChainScales =
    [
        new(0.816f, 1.025f, 1.01f),
        new(0.816f, 1.025f, 1.07f),
        new(0.84f, 1.07f, 1.13f),
        new(0.85f, 1.025f, 1.08f),
        new(0.85f, 1.025f, 1.08f),
        new(0.855f, 1.09f, 1.13f),
        new(0.83f, 1.05f, 1.07f),
    ];

    static bool Climbing => GAME_MANAGER.IN_CLIMBING;

    bool InMenu => Node.Scene?.BuildIndex == MenuSceneIndex;

    /// <summary>
    /// Builds the car's whole look from the keys: runs at the car's start, and again when a mission or the menu rebuilds
    /// the car. The condition's share of the start (upgrades, wear) is the condition's own.
    /// </summary>
    public void SET_UP_LOOK()
    {
        SHADOW_ALPHA = 1f;
        IN_WATER = IN_DEEPWATER = false;
        ResetWearLook();
        if (!Climbing)
        {
            UPDATE_DISK_COLOR(
                Keys.CarLook.RimColour[0].Get(fallback: 1f),
                Keys.CarLook.RimColour[1].Get(fallback: 1f),
                Keys.CarLook.RimColour[2].Get(fallback: 1f)
            );
            WW = width_ = Keys.CarLook.WheelsWidth.Get() / 100f + 1f;
            UPDATE_WIDTH(width_);
            UPDATE_NOMER(Keys.Plate.Get(), Keys.PlateRegion.Get());
            UPDATE_GUDOK();
            UPDATE_TENT(1, Keys.CarLook.ShortTent.Get());
            UPDATE_TENT(2, Keys.CarLook.LongTent.Get());
            FitAll(climbing: false);
        }
        else if (!NEED_UPD_CLIMBING)
        {
            NEED_UPD_CLIMBING = true;
            UPDATE_DISK_COLOR(
                Keys.CarLook.ClimbRimColour[0].Get(fallback: 1f),
                Keys.CarLook.ClimbRimColour[1].Get(fallback: 1f),
                Keys.CarLook.ClimbRimColour[2].Get(fallback: 1f)
            );
            WW = width_ = 1f;
            UPDATE_WIDTH(width_);
            UPDATE_NOMER(Keys.Plate.Get(), Keys.PlateRegion.Get());
            UPDATE_GUDOK();
            FitAll(climbing: true);
        }
        UPDATE_WHEELS(Keys.CarLook.TyreIndex.For(Climbing).Get(), Keys.CarLook.TyreDiameter.For(Climbing).Get());
        UPDATE_DISK(Keys.CarLook.RimIndex.For(Climbing).Get());
        UPDATE_STYLE(Keys.CarLook.StyleIndex.For(Climbing).Get(), Keys.CarLook.StyleType.For(Climbing).Get());
        UPDATE_SCRATCHES(START: true);
        if (Climbing)
            SetRust(0);
        else
            UPDATE_RUST(START: true);
        StickersAtStart();
    }

    void FitAll(bool climbing)
    {
        var k = Keys.CarLook.Winch;
        TUN_UPD_LEBEDKA(k.For(climbing).Get(), false);
        TUN_UPD_KRESLA(Keys.CarLook.Seats.For(climbing).Get(), true);
        TUN_UPD_GLASS_PROTECT(Keys.CarLook.WindowGuard.For(climbing).Get(), true);
        TUN_UPD_LIGHT_PROTECT(Keys.CarLook.LightGuard.For(climbing).Get(), true);
        TUN_UPD_ARKA(Keys.CarLook.Arches.For(climbing).Get(), true);
        TUN_UPD_POROG(Keys.CarLook.Sills.For(climbing).Get(), true);
        TUN_UPD_SNORKEL(Keys.CarLook.Snorkel.For(climbing).Get(), true);
        TUN_UPD_BAGAZNIK(Keys.CarLook.RoofRack.For(climbing).Get(), true);
        TUN_UPD_FRONT_BUMPER(Keys.CarLook.FrontBumper.For(climbing).Get(), true);
        TUN_UPD_REAR_BUMPER(Keys.CarLook.RearBumper.For(climbing).Get(), true);
        if (climbing || !InMenu)
        {
            TUN_UPD_ACS(Keys.CarLook.Accessory.Get(), true);
            TUN_UPD_DEC(Keys.CarLook.Decoration.Get(), true);
        }
    }

    // ---- the expedition's snow look ----

    /// <summary>Lights of the summer and the snow, which the snow look switches.</summary>
    public Node? SUMMER_LIGHT;
    public Node? SNOW_LIGHT;
    public Node? CAR_POINT_OBJ;

    public void SWITCH_TO_CLIMB_MODE()
    {
        SET_UP_LOOK();
        CAR_POINT_OBJ?.SetActive(false);
        SnowLook(true);
    }

    public void SWITCH_TO_CLIMB_MODE_FAST() => SnowLook(true);

    public void SWITCH_TO_NORM_MODE()
    {
        SnowLook(false);
        UPDATE_WHEELS(Keys.CarLook.TyreIndex.Climb.Get(), Keys.CarLook.TyreDiameter.Climb.Get());
    }

    void SnowLook(bool snow)
    {
        SUMMER_LIGHT?.SetActive(!snow);
        SNOW_LIGHT?.SetActive(snow);
        foreach (var m in Type_mat)
            m.SetFloat(ScratchesFromSnow, snow ? 0.7f : 0f);
        if (Main_car_mat != null)
        {
            Main_car_mat.SetFloat(ScratchesFromSnow, snow ? 1f : 0f);
            if (snow)
                Main_car_mat.SetFloat(ScratchesAmount, 0.45f);
            RedrawWear();
        }
        IN_SNOW = snow;
    }

    // ---- plate, horn and tents ----

    public void UPDATE_NOMER(string NOMER, string REGION) => UpdatePlate?.Invoke(NOMER, REGION);

    public void UPDATE_GUDOK()
    {
        int i = Keys.CarLook.Horn.Get();
        if (GUDOK_POINT != null && i >= 0 && i < GUDOK.Length)
            GUDOK_POINT.Clip = GUDOK[i];
    }

    public void PLAY_GUDOK(int INDEX)
    {
        if (GUDOK_OBJ == null || INDEX < 0 || INDEX >= GUDOK.Length)
            return;
        GUDOK_OBJ.Node.SetActive(true);
        GUDOK_OBJ.Clip = GUDOK[INDEX];
        GUDOK_OBJ.Play();
    }

    public void DELETE_GUDOK() => GUDOK_OBJ?.Node.SetActive(false);

    public void UPDATE_TENT(int PRICEP, int INDEX)
    {
        if (SHORT_PRICEP1 == null)
            return;
        var (list, a, b) = PRICEP switch
        {
            1 => (SHORT_PRICEP_MATS, SHORT_PRICEP1, SHORT_PRICEP2),
            2 => (LONG_PRICEP_MATS, LONG_PRICEP1, LONG_PRICEP2),
            _ => ([], null, null),
        };
        if (INDEX < 0 || INDEX >= list.Length)
            return;
        if (a != null)
            a.Material = list[INDEX];
        if (b != null)
            b.Material = list[INDEX];
    }
}
