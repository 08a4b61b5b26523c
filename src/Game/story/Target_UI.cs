using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>
/// The on-foot pointer at a mission's target: a marker over the target's place on the screen, kept inside its edges,
/// with the distance under it, or a turn arrow while the target is behind.
/// </summary>
public sealed class Target_UI : Component
{
    /// <summary>Squared metres within which the pointer hides, and beyond which the label says "far".</summary>
    public const float Near = 30,
        Far = 10000;

    static readonly Text FarLabel = new("далеко", "far");

    [Required]
    public Image TARGET_IMG = null!;

    public int NORM_SPR,
        TARGET_SPR;

    [Required]
    public Node DIST_OBJ = null!;

    [Required]
    public Node BACK_OBJ = null!;

    [Required]
    public Node TURN_OBJ = null!;

    /// <summary>The phone and the backpack: the pointer is transparent while either shows.</summary>
    public Node? PHONE,
        INVENTARY;

    [Required]
    public Label Distance_txt = null!;

    [Required]
    public UiRect marker = null!;

    [Required]
    public CanvasGroup ALPHA = null!;

    public Node? target;
    public Vector2 newPos;
    public float distance;
    public int SCALE_HUD;

    protected override void OnEnable() => ApplyScale();

    /// <summary>The HUD scale option: small, normal or large; other values leave the size.</summary>
    public void ApplyScale()
    {
        TURN_OBJ.SetActive(false);
        SCALE_HUD = Boot.GAMEPLAY_OPTIONS.HudScale.Get();
        float? s = SCALE_HUD switch
        {
            -1 => 0.7f,
            0 => 1f,
            1 => 1.25f,
            _ => null,
        };
        if (s is not { } scale)
            return;
        DIST_OBJ.LocalScale = TURN_OBJ.LocalScale = new(scale, scale, 1);
    }

    /// <summary>The label under the marker: the distance in whole metres, or "far" beyond a hundred.</summary>
    public static string Label(float squared) =>
        squared > Far ? FarLabel.Current : ((int)MathF.Sqrt(squared)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " m";

    /// <summary>
    /// How far above the target's place on the screen the marker's middle stands, in interface units: its own half and
    /// the distance under it, so that the pointer stands over a person or a thing and covers neither.
    /// </summary>
    float Lift => (marker.Height / 2 + LabelDepth) * DIST_OBJ.LocalScale.Y;

    /// <summary>The depth of the distance label under the marker, interface units.</summary>
    const float LabelDepth = 42;

    public static bool Behind(Camera camera, Vector3 point) => Vector3.Dot(camera.Node.Forward, point - camera.Node.Position) < 0;

    /// <summary>
    /// The pointer belongs to the walker's HUD: at the wheel, or behind a talk that has put that HUD away, it keeps
    /// its target but draws nothing.
    /// </summary>
    static bool OffFoot => GAME_MANAGER.IN_CAR || MISSION_MANAGER.TalkOpen;

    protected override void OnLateFrame()
    {
        TARGET_IMG.Icon = GAME_MANAGER.IN_HOUSE ? NORM_SPR : TARGET_SPR;
        ALPHA.Alpha = PHONE is { ActiveInHierarchy: true } || INVENTARY is { ActiveInHierarchy: true } || OffFoot ? 0 : 1;
        if (target == null || target.IsDestroyed || Camera.Main is not { } camera)
        {
            BACK_OBJ.SetActive(false);
            DIST_OBJ.SetActive(false);
            return;
        }
        if (Time.EveryNthFrame(80))
            distance = Vector3.DistanceSquared(target.Position, camera.Node.Position);
        // Close by the pointer draws nothing, the turn arrow with the marker: kept as it was, the arrow went on saying
        // "behind" however the walker turned, as beside a pump after getting out; left to follow the look, it sent
        // the walker round to a car a few steps off with no marker over it to be found.
        if (distance < Near)
        {
            BACK_OBJ.SetActive(false);
            DIST_OBJ.SetActive(false);
            TURN_OBJ.SetActive(false);
            return;
        }
        Distance_txt.Text = Label(distance);
        if (Behind(camera, target.Position))
        {
            if (distance < Far)
                TURN_OBJ.SetActive(true);
            DIST_OBJ.SetActive(false);
            BACK_OBJ.SetActive(false);
            return;
        }
        DIST_OBJ.SetActive(true);
        BACK_OBJ.SetActive(true);
        TURN_OBJ.SetActive(false);
        var screen = camera.WorldToScreen(target.Position, Screen.Size) / Screen.InterfaceScale;
        var size = new Vector2(Screen.Width, Screen.Height) / Screen.InterfaceScale;
        newPos = Clamp(new(screen.X, screen.Y - Lift), marker.Width, size);
        marker.Offset = newPos;
    }

    /// <summary>Keeps a marker of width <paramref name="w"/> inside the screen; the lower limit wins on a narrow screen.</summary>
    public static Vector2 Clamp(Vector2 p, float w, Vector2 screen) =>
        new(Math.Max(w, Math.Min(p.X, screen.X - w)), Math.Max(w, Math.Min(p.Y, screen.Y - w)));
}

/// <summary>A mission's target: switched on, it has the on-foot pointer show where it is.</summary>
public sealed class Target_ : Component
{
    public Target_UI? TGU;

    protected override void OnEnable()
    {
        TGU = null;
        Claim();
    }

    protected override void OnFrame()
    {
        if (TGU == null && Time.EveryNthFrame(35))
            Claim();
    }

    void Claim()
    {
        if (GAME_MANAGER.IN_CAR || MISSION_MANAGER.Instance is not { } mm)
            return;
        mm.ACTIVATE_HUD_FPS();
        TGU = Scenes.FindOfType<Target_UI>();
        if (TGU != null)
            TGU.target = Node;
    }
}
