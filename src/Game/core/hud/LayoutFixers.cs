using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Core;

/// <summary>Places a panel by a pair of anchors and a position, in that order.</summary>
static class Placement
{
    public static void Set(UiRect rt, Vector2 min, Vector2 max, Vector2 position)
    {
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Offset = position;
    }
}

/// <summary>
/// The cargo panel and the passenger panel share a corner: each moves aside while the other is up, shown or collapsed.
/// </summary>
[LintException("The cargo and passenger panels carry it as they are built.")]
public sealed class FIX_GRUZ_POSIITON : Component
{
    public Vector2 POSITION_DEFAULT,
        POSITION_RACE,
        POSITION_HIDE,
        POSITION_HIDE_RACE;
    public Node HIDE_BUTTON = null!,
        SHOW_BUTTON = null!;
    public bool FOR_PASSENGER;
    UiRect RT = null!;

    const int ReplaceFrames = 80;

    protected override void OnCreate() => RT = Node.GetComponent<UiRect>()!;

    bool OtherPanelUp => FOR_PASSENGER ? JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW : GAME_MANAGER.PASSENGER_INCAR;

    protected override void OnEnable() => SHOW();

    public void SHOW()
    {
        HIDE_BUTTON.SetActive(true);
        SHOW_BUTTON.SetActive(false);
        RT.Offset = OtherPanelUp ? POSITION_RACE : POSITION_DEFAULT;
    }

    public void HIDE()
    {
        HIDE_BUTTON.SetActive(false);
        SHOW_BUTTON.SetActive(true);
        RT.Offset = OtherPanelUp ? POSITION_HIDE_RACE : POSITION_HIDE;
    }

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(ReplaceFrames))
            return;
        if (HIDE_BUTTON.ActiveSelf)
            SHOW();
        else
            HIDE();
    }
}

/// <summary>A panel that sits elsewhere during a race.</summary>
[LintException("The race HUD's panels carry it as they are built.")]
public sealed class FIX_RECT_POSITION : Component
{
    public Vector2 POSITION_DEFAULT,
        POSITION_RACE,
        AHCHORS_DEFAULT_MIN,
        AHCHORS_DEFAULT_MAX,
        AHCHORS_RACE_MIN,
        AHCHORS_RACE_MAX;

    protected override void OnEnable()
    {
        var rt = Node.GetComponent<UiRect>()!;
        if (GAME_MANAGER.IN_RACE_NOW)
            Placement.Set(rt, AHCHORS_RACE_MIN, AHCHORS_RACE_MAX, POSITION_RACE);
        else
            Placement.Set(rt, AHCHORS_DEFAULT_MIN, AHCHORS_DEFAULT_MAX, POSITION_DEFAULT);
    }
}

/// <summary>A panel that sits one way over the driving HUD and another over the walking HUD.</summary>
[LintException("The job panels shared by the driving and walking HUD carry it as they are built.")]
public sealed class FIX_RECT_POSITION2 : Component
{
    public Vector2 POSITION_CAR,
        POSITION_MAN,
        AHCHORS_CAR_MIN,
        AHCHORS_CAR_MAX,
        AHCHORS_MAN_MIN,
        AHCHORS_MAN_MAX;

    /// <summary>Where the panel stands on a hunting trip, on the walking anchors.</summary>
    static readonly Vector2 HuntingPosition = new(218.6f, 144.1f);

    protected override void OnEnable()
    {
        var rt = Node.GetComponent<UiRect>()!;
        if (GAME_MANAGER.IN_CAR)
            Placement.Set(rt, AHCHORS_CAR_MIN, AHCHORS_CAR_MAX, POSITION_CAR);
        else
            Placement.Set(rt, AHCHORS_MAN_MIN, AHCHORS_MAN_MAX, POSITION_MAN);
        if (GAME_MANAGER.IN_HUNTING)
            Placement.Set(rt, AHCHORS_MAN_MIN, AHCHORS_MAN_MAX, HuntingPosition);
    }
}

/// <summary>A panel that moves over while the washing button takes its place.</summary>
[LintException("The car-wash button's neighbours carry it as the wash is built.")]
public sealed class FIX_WATER_POSITION : Component
{
    public Vector2 POSITION_NORM,
        POSITION_FIX,
        AHCHORS_NORM_MIN,
        AHCHORS_NORM_MAX,
        AHCHORS_FIX_MIN,
        AHCHORS_FIX_MAX;
    public Node WASH_BUTTN = null!;
    UiRect RT = null!;

    protected override void OnCreate() => RT = Node.GetComponent<UiRect>()!;

    protected override void OnFrame()
    {
        if (WASH_BUTTN.ActiveSelf)
            Placement.Set(RT, AHCHORS_FIX_MIN, AHCHORS_FIX_MAX, POSITION_FIX);
        else
            Placement.Set(RT, AHCHORS_NORM_MIN, AHCHORS_NORM_MAX, POSITION_NORM);
    }
}

/// <summary>Puts a sticker on the car once: its spot and its turn about the vertical.</summary>
[LintException("The service station's stickers carry it as they are built.")]
public sealed class FIX_STICKER_POSITION : Component
{
    public Vector3 POS;
    public float ROT;

    protected override void OnStart()
    {
        var e = MathX.ToEuler(Node.LocalRotation);
        Node.LocalPosition = POS;
        Node.LocalRotation = MathX.Euler(e.X, ROT, e.Z);
    }
}

/// <summary>Puts a sticker on the car once: its spot, turn and size.</summary>
[LintException("The service station's stickers carry it as they are built.")]
public sealed class FIX_STICKER_POSITION2 : Component
{
    public Vector3 POS;
    public float ROT_X,
        ROT_Y,
        ROT_Z,
        SCALE_X = 1,
        SCALE_Y = 1,
        SCALE_Z = 1;

    protected override void OnStart()
    {
        Node.LocalPosition = POS;
        Node.LocalRotation = MathX.Euler(ROT_X, ROT_Y, ROT_Z);
        Node.LocalScale = new Vector3(SCALE_X, SCALE_Y, SCALE_Z);
    }
}
