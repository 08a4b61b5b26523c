using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tuning;

/// <summary>
/// The service station's manager on the hub, enabled for a visit: the car in the workshop, its condition and ratings,
/// the repair, the wash and the work bars, the tow truck's delivery. Every screen of the station is a page of this
/// one component, a partial file per page.
/// </summary>
public sealed partial class CTO_MANAGER : Component
{
    /// <summary>The visit bought or did something; the next time the player gets in, the station thanks them.</summary>
    public static bool AFTER_CTO;

    /// <summary>The station of the visit: 0 the first, 1 the second.</summary>
    public static int CURRENT_POINT;

    static readonly Text Currency = new(" Руб", " Rub");

    /// <summary>An amount as the station's screens show it: whole roubles and the currency word.</summary>
    public static string Money(float amount) => GAME_MANAGER.Whole(amount) + Currency;

    /// <summary>A level or a progress as a whole percentage, halves to even, with "%".</summary>
    public static string Percent(float value) =>
        MathX.RoundToInt(value * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    // ---- the scene's parts: the car, the walker, the world hidden during a visit ----

    [Required]
    public Node PLAYER_CAR = null!;

    [Required]
    public Node PLAYER_MAN = null!;

    /// <summary>Builds the workshop interior with its camera and washing installation.</summary>
    [Required]
    public Func<Node> GARAGE_PREFAB = null!;

    /// <summary>The sky's clock, stopped for a visit.</summary>
    public HLX_Time? SKY;

    /// <summary>World objects that would show inside the workshop: the first station's building and its yard.</summary>
    public Node? CTO_OBJ_HIDE;
    public Node? CTO_OBJ_HIDE2;

    /// <summary>The world beside the workshop that a visit hides.</summary>
    public Node?[] STATIC_OBJ = [];

    /// <summary>The sky's own light and the sea, which have no place indoors.</summary>
    public Node? SKYDOME_LIGHT;
    public Node? WATER_SIMPLE;

    /// <summary>The HUD's canvases that stand aside for the station's screens.</summary>
    public Node?[] HUD_HIDE = [];

    /// <summary>The car's door point, which would offer getting in through the screens.</summary>
    public Node? IN_CAR_POINT;

    // ---- the copy of the interior made for a visit ----

    public Node? CTO_TEMP;
    public Node? CTO_WASH_OBJ;
    public Node? CAMCAM;
    public DVX_Camera? DVX_ACTIVE_CAM;

    public WEATHER_MANAGER? WM;
    public CAR_GROUND_FX? ADAT;

    /// <summary>The station camera's target height and pitch; the screens set them and the camera eases towards them.</summary>
    public float NEED_TPS_HEIGHT = RestHeight;
    public float TPS_ANGLE = RestPitch;

    public const float RestHeight = 1.1f,
        RestPitch = 14f;

    /// <summary>The camera may be turned about the car.</summary>
    public bool CAMERA_MOVE = true;

    public Image? CAMERA_MOVE_IMG;
    public Label? CAMERA_MOVE_TXT;

    // ---- the station's main screen ----

    [Required]
    public Node CTO_UI = null!;

    [Required]
    public Node MAIN_UI = null!;

    [Required]
    public Node INFO_UI = null!;

    [Required]
    public Node FIRST_UI = null!;

    [Required]
    public Node QUIT_MENU_UI = null!;

    /// <summary>The pages the main screen opens; a visit starts with all of them shut.</summary>
    public List<Node> PAGES = [];

    public Label? CUR_NOMER_TXT;
    public Label? CUR_REGION_TXT;

    /// <summary>The marker of a bounty on the player.</summary>
    public Node? WANTED_;

    public Image? OIL_IMG;
    public Node? NEED_OIL_IMG;
    public Label? OIL_TXT;
    public Image? OIL_SLIDER;

    /// <summary>The player's balance on the main screen.</summary>
    public Label? BALANCE_TXT;
}
