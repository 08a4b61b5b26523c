using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using static VezRanger.Game.Boot.OptionTexts;

namespace VezRanger.Game.Boot;

/// <summary>
/// The control page: gearbox, driving-control style, the extra button, alternative fire, pedal speed, and the
/// sensitivities of the car camera, the walker's look, the aim and the tilt.
/// </summary>
public sealed class CONTROL_OPTIONS : OptionsPage
{
    public static readonly IntKey Gear = new("GEAR");
    public static readonly IntKey DownButton = new("DOWN_BUTTON");
    public static readonly IntKey AltFire = new("ALT_FIRE");
    public static readonly IntKey DeepControl = new("DEEP_CONTROL");
    public static readonly FloatKey CamSensPlayer = new("CAM_SENS_PLAYER");
    public static readonly FloatKey CamSensAim = new("CAM_SENS_AIM");
    public static readonly FloatKey TiltSens = new("ACS_SENS");

    public const int PadStyle = 3;
    static readonly Text PadNotFound = new("Геймпад (не найден)", "Gamepad (not found)");

    /// <summary>The notice that a manual gearbox was chosen.</summary>
    public Node? MGEAR_UI;

    /// <summary>The gamepad pointer's object, on while the controller style is chosen.</summary>
    public Node? DDDD_;

    public Slider? SENS_CAM_CAR;
    public Slider? SENS_CAM_PLAYER;
    public Slider? SENS_ACS;
    public Slider? SENS_CAM_AIM;
    public Label? CAMSENSE_CAR_PERCENT;
    public Label? CAMSENSE_PLAYER_PERCENT;
    public Label? CAMSENSE_ACS_PERCENT;
    public Label? CAMSENSE_AIM_PERCENT;

    public float SENS_CAM_CAR_,
        SENS_CAM_PLAYER_,
        SENS_ACS_,
        SENS_AIM_;

    public readonly OptionRow GEAR_ = new(
        Gear,
        (0, new("Автомат", "Automatic")),
        (1, new("Ручная (простая)", "Manual (simple)")),
        (2, new("Ручная (продв.)", "Manual (advanced)"))
    )
    {
        Left = v => v - 1,
        Right = v => v + 1,
    };

    /// <summary>The controller's row reads the controller's own name when one is connected.</summary>
    public readonly OptionRow CONTROL_STYLE_ = new(
        Keys.ControlStyle,
        (0, new("Стрелки", "Arrows")),
        (1, new("Руль", "Stering wheel")),
        (2, new("Наклон", "Accelerometer")),
        (3, PadNotFound)
    );
    public readonly OptionRow DOWN_ = new(DownButton, OptionRow.OffOn);
    public readonly OptionRow ALTFIRE_ = new(AltFire, (0, On), (1, Off));
    public readonly OptionRow DEEP_ = new(DeepControl, (0, new("Медленно", "Slow")), (1, Standard), (2, new("Быстро", "Quick")));

    OptionRow[]? rows;

    public override IReadOnlyList<OptionRow> Rows => rows ??= [GEAR_, CONTROL_STYLE_, DOWN_, ALTFIRE_, DEEP_];

    protected override void Step(OptionRow row, int value, bool right)
    {
        if (row == GEAR_ && right && GEAR_.Value == 0)
            MGEAR_UI?.SetActive(true);
        base.Step(row, value, right);
    }

    protected override void Apply()
    {
        GAME_MANAGER.CONTROL_STYLE = CONTROL_STYLE_.Value;
        SENS_CAM_CAR_ = Keys.CamSensCar.Get();
        // A game whose settings were never written looks round at the first launch's rate rather than not at all.
        SENS_CAM_PLAYER_ = CamSensPlayer.Get(0.5f);
        SENS_AIM_ = CamSensAim.Get();
        SENS_ACS_ = TiltSens.Get();
        Put(SENS_CAM_AIM, CAMSENSE_AIM_PERCENT, SENS_AIM_);
        Put(SENS_CAM_CAR, CAMSENSE_CAR_PERCENT, SENS_CAM_CAR_);
        Put(SENS_CAM_PLAYER, CAMSENSE_PLAYER_PERCENT, SENS_CAM_PLAYER_);
        Put(SENS_ACS, CAMSENSE_ACS_PERCENT, SENS_ACS_);
        DDDD_?.SetActive(GAME_MANAGER.CONTROL_STYLE == PadStyle);
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        SetPedalRelease(PageRelease);
        gm.CHECK_DB();
        Vehicle.DVX_SceneManager.Instance?.activePlayerCamera?.ApplyOptions();
        Vehicle.DVX_MobileButtons.SetUpAgain();
        if (!GAME_MANAGER.IN_CLIMBING && Player.FP_CameraLook.Current is { } walker)
            walker.LookSensitivity = WalkerLook(SENS_CAM_PLAYER_);
    }

    /// <summary>
    /// How fast a let-go pedal or steering key falls back, per second, for "DEEP_CONTROL" Slow, Standard and Quick:
    /// once as the world starts, and a little quicker once the control page has been shown in play.
    /// </summary>
    public static readonly float[] StartRelease = [0.5f, 2f, 4f];
    public static readonly float[] PageRelease = [1.8f, 2.8f, 3.8f];

    /// <summary>Puts the stored pedal speed into the driving controls; a value outside the three leaves them.</summary>
    public static void SetPedalRelease(float[] table)
    {
        int v = DeepControl.Get();
        if (v is >= 0 and <= 2)
            Vehicle.DVX_Settings.Instance.UIButtonGravity = table[v];
    }

    /// <summary>
    /// The walker's turn per unit of look input for a stored sensitivity; the walker takes it when it is made and the
    /// page when it applies, so that the look keeps one speed.
    /// </summary>
    public static float WalkerLook(float stored) => stored * 4 * 0.125f;

    public override void Refresh()
    {
        base.Refresh();
        // The controller's own name, in smaller type, stands for the controller style when one is connected.
        if (CONTROL_STYLE_.Value == PadStyle && CONTROL_STYLE_.Text != null)
        {
            bool named = Input.PadConnected && Input.PadName.Length > 0;
            CONTROL_STYLE_.Text.Text = named ? Input.PadName : PadNotFound;
            CONTROL_STYLE_.Text.FontSize = named ? 13 : 17;
        }
        else if (CONTROL_STYLE_.Text != null)
            CONTROL_STYLE_.Text.FontSize = 17;
    }

    static void Put(Slider? slider, Label? label, float value)
    {
        if (slider != null)
            slider.SetWithoutNotify(value);
        if (label != null)
            label.Text = Percent(value);
    }

    /// <summary>0.5 reads "50 %"; a half per cent goes to the even neighbour.</summary>
    public static string Percent(float value) =>
        MathF.Round(value * 10000 / 100, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";

    public void CHANGE_CAM_SENSE_CAR(float v) => Slide(Keys.CamSensCar, CAMSENSE_CAR_PERCENT, ref SENS_CAM_CAR_, v);

    public void CHANGE_CAM_SENSE_PLAYER(float v) => Slide(CamSensPlayer, CAMSENSE_PLAYER_PERCENT, ref SENS_CAM_PLAYER_, v);

    public void CHANGE_CAM_SENSE_ACS(float v) => Slide(TiltSens, CAMSENSE_ACS_PERCENT, ref SENS_ACS_, v);

    public void CHANGE_AIM_SENSE_PLAYER(float v) => Slide(CamSensAim, CAMSENSE_AIM_PERCENT, ref SENS_AIM_, v);

    static void Slide(FloatKey key, Label? label, ref float field, float value)
    {
        field = value;
        key.Set(value);
        if (label != null)
            label.Text = Percent(value);
    }

    public void CLOSE_NOTIFIATION() => MGEAR_UI?.SetActive(false);
}
