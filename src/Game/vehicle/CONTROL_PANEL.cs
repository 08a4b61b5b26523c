using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>The driving screen's side panel: drive mode, money, level and reputation, the outside temperature, radio and low range.</summary>
public sealed class CONTROL_PANEL : Component
{
    static readonly Text Rub = new(" Руб", " Rub");
    static readonly Text LevelWord = new(" Уровень", " Level");
    static readonly string[] DriveNames = ["RWD", "FWD", "4WD"];
    public const int MaxLevel = 36;

    static readonly Rgba LowRangeLit = new(0.24f, 0.82f, 0, 0.95f);
    static readonly Rgba LowRangeDark = Rgba.White.WithAlpha(0.45f);

    /// <summary>The installed radio's level; 0 without a radio.</summary>
    public int RADIO_;

    public Label? PRIVOD;
    public Image? DOWNSHIFT_CUSTOM;
    public Image? AVATAR;
    public Label? Weather_TXT,
        Player_MONEY_TXT,
        Player_LEVEL_TXT;
    public Image? Player_LEVEL_IMG,
        Player_REP_IMG;
    public Node? MAX_LEVEL;
    public Selectable? RADIO_BTN;
    public Label? RADIO_TXT;

    /// <summary>A new game comes with the stock radio fitted, as the radio itself reads it.</summary>
    protected override void OnCreate() => RADIO_ = Keys.CarRadio.Get(1);

    protected override void OnEnable()
    {
        if (AVATAR != null)
            AVATAR.Texture = GAME_MANAGER.AVATAR_;
        ShowTemperature();
        UPDATE();
        SHOW_RADIO();
    }

    /// <summary>The radio can be worked only with a radio fitted and not in a race.</summary>
    public bool RadioOffered => !GAME_MANAGER.IN_RACE_NOW && RADIO_ != 0;

    /// <summary>
    /// The radio button takes or refuses the player by <see cref="RadioOffered"/>. The button stands on the driving
    /// screen with the panel shut too, so the dashboard refreshes it as well.
    /// </summary>
    public void SHOW_RADIO()
    {
        bool radio = RadioOffered;
        if (RADIO_BTN != null && RADIO_BTN.Interactable != radio)
            RADIO_BTN.Interactable = radio;
        if (RADIO_TXT != null)
            RADIO_TXT.Color = new Rgba(radio ? 0.87f : 0.5f, radio ? 0.87f : 0.5f, radio ? 0.87f : 0.5f);
    }

    void ShowTemperature()
    {
        if (Weather_TXT != null && World.WEATHER_MANAGER.Instance is { } wm)
            Weather_TXT.Text = PanelTemperature(wm.TEMPER);
    }

    /// <summary>The outside temperature on the panel: "+18°", "-4°".</summary>
    public static string PanelTemperature(int degrees) => (degrees >= 0 ? "+" : "") + degrees.ToString(CultureInfo.InvariantCulture) + "°";

    public void UPDATE()
    {
        if (PRIVOD != null && GAME_MANAGER.LANGUAGE != 1 && GAME_MANAGER.PRIVOD_ is >= 0 and <= 2)
            PRIVOD.Text = DriveNames[GAME_MANAGER.PRIVOD_];
        ShowTemperature();
        if (Player_MONEY_TXT != null)
        {
            float money = GAME_MANAGER.PLAYER_MONEY;
            Player_MONEY_TXT.Text = ((long)money).ToString(CultureInfo.InvariantCulture) + Rub;
            Player_MONEY_TXT.Color = money >= 0 ? Rgba.White : new Rgba(1, 0, 0);
        }
        if (Player_LEVEL_TXT != null)
            Player_LEVEL_TXT.Text = GAME_MANAGER.PLAYER_LEVEL.ToString(CultureInfo.InvariantCulture) + LevelWord;
        bool top = GAME_MANAGER.PLAYER_LEVEL == MaxLevel;
        MAX_LEVEL?.SetActive(top);
        if (Player_LEVEL_IMG != null)
            Player_LEVEL_IMG.FillAmount = top ? 1f : GAME_MANAGER.PLAYER_XP;
        if (Player_REP_IMG != null)
        {
            float rep = GAME_MANAGER.PLAYER_REP;
            Player_REP_IMG.FillAmount = rep < 0.1f ? 0.05f : rep;
            if (ReputationColour(rep, Player_REP_IMG.Color) is var c)
                Player_REP_IMG.Color = c;
        }
    }

    /// <summary>The reputation bar's colour, later rules winning; 0.64 to 0.65 keeps the colour it had.</summary>
    public static Rgba ReputationColour(float rep, Rgba previous)
    {
        var c = previous;
        if (rep < 0.25f)
            c = new Rgba(1, 0, 0);
        if (rep > 0.24f && rep < 0.41f)
            c = new Rgba(1, 0.66f, 0);
        if (rep > 0.4f && rep < 0.64f)
            c = new Rgba(0.5f, 1, 0);
        if (rep > 0.65f)
            c = new Rgba(0, 0.64f, 1);
        return c;
    }

    public void CHECK_DOWNSHIFT()
    {
        if (DOWNSHIFT_CUSTOM != null)
            DOWNSHIFT_CUSTOM.Color = GAME_MANAGER.DVX_CAR?.DOWNSHIFT == true ? LowRangeLit : LowRangeDark;
    }
}
