using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using static VezRanger.Game.Boot.OptionTexts;

namespace VezRanger.Game.Boot;

/// <summary>
/// The gameplay page: camera, interface sizes, animals, bullet time, day length, driver's hands, indicators, the
/// wheel camera, the side panel, camera return, language, road events, traffic, start position, hints, the frame
/// counter and the chase camera. In the menu it also shows the save file and moves it out and in.
/// </summary>
public sealed partial class GAMEPLAY_OPTIONS : OptionsPage
{
    public static readonly IntKey CamRot = new("CAM_ROT");
    public static readonly IntKey HudScale = new("HUD_SCALE");
    public static readonly IntKey UiScale = new("UI_SCALE");
    public static readonly IntKey Animals = new("ANIMAL_BEHAVIOR");
    public static readonly IntKey BulletTime = new("BULLET_TIME");
    public static readonly IntKey TimeSpeed = new("TIME_SPEED");
    public static readonly IntKey Hands = new("HANDS_");
    public static readonly IntKey AutoIndicators = new("AUTO_INDICATORS");
    public static readonly IntKey SaloonCam = new("SALOON_CAM");
    public static readonly IntKey SidePanel = new("SIDE_PANEL");
    public static readonly IntKey CamReturn = new("CAM_RETURN");
    public static readonly IntKey RoadEvents = new("ROAD_EVENTS");
    public static readonly IntKey Traffic = new("TRAFFIC");
    public static readonly IntKey StartPos = new("START_POS");
    public static readonly IntKey Hints = new("HELP_NOTIIFCATION");
    public static readonly IntKey FpsMeter = new("FPS_METER");
    public static readonly IntKey CamView = new("CAM_VIEW");

    static readonly Text Small = new("Маленький", "Small");

    static Text Sec(int n) => new($"{n} сек", $"{n} sec");

    static readonly (int, Text)[] LowStandardHigh = [(0, new("Мало", "Low")), (1, Standard), (2, new("Много", "High"))];

    static readonly Rgba Faded = new(1, 1, 1, 0.22f);

    /// <summary>The menu's manager, on the menu's page; the main scene's page has none.</summary>
    public MENU_MANAGER? MM;

    /// <summary>The flags beside the language row: the chosen one bright, the other dimmed.</summary>
    public Image? ENG_;
    public Image? RUS_;

    public readonly OptionRow ROT_ = new(CamRot, (-1, new("Медленно", "Slowly")), (0, Standard), (1, new("Быстро", "Quickly")))
    {
        Left = v => v - 1,
        Right = v => v + 1,
    };
    public readonly OptionRow HUD_ = new(HudScale, (-1, Small), (0, Standard), (1, new("Большой", "Large")))
    {
        Left = v => v - 1,
        Right = v => v + 1,
    };
    public readonly OptionRow HUD2_ = new(UiScale, (-2, new("Минимум", "Minimum")), (-1, Small), (0, Standard))
    {
        Left = v => v - 1,
        Right = v => v + 1,
    };
    public readonly OptionRow ANIMAL_ = new(Animals, (0, new("Симуляция", "Simulation")), (1, new("Аркада", "Arcade")))
    {
        Left = _ => 0,
        Right = _ => 1,
    };
    public readonly OptionRow BULLET_ = new(BulletTime, (-1, new("Редко", "Rarely")), (0, Standard), (1, new("Часто", "Often")))
    {
        Left = v => v - 1,
        Right = v => v + 1,
    };

    /// <summary>Left makes the day longer, right shorter; the key takes only the three lengths.</summary>
    public readonly OptionRow TIME_ = new(TimeSpeed, (-30, new("Быстро", "Quick")), (0, Standard), (30, new("Медленно", "Slow")))
    {
        Left = v => v + 30,
        Right = v => v - 30,
        LeftOff = v => v == 30,
        RightOff = v => v == -30,
        Stores = v => v is -30 or 0 or 30,
    };
    public readonly OptionRow HANDS_ = new(Hands, (0, On), (1, Off))
    {
        Left = v => v == 0 ? 1 : v,
        Right = v => v == 1 ? 0 : v,
        LeftOff = v => v == 1,
        RightOff = v => v == 0,
    };
    public readonly OptionRow INDICATOR_ = new(AutoIndicators, OptionRow.OffOn);
    public readonly OptionRow SALOON_ = new(SaloonCam, OptionRow.OffOn);
    public readonly OptionRow SIDE_ = new(SidePanel, (0, Off), (1, Sec(3)), (2, Sec(5)), (3, Sec(8)));
    public readonly OptionRow RETURN_ = new(CamReturn, (0, Off), (1, Sec(1)), (2, Sec(2)), (3, Sec(3)), (4, new("отключено", "Off")));
    public readonly OptionRow LANG_ = new(Keys.Language, (0, LanguageNames.English), (1, LanguageNames.Russian));
    public readonly OptionRow EVENTS_ = new(RoadEvents, LowStandardHigh);
    public readonly OptionRow TRAFFIC_ = new(Traffic, LowStandardHigh);
    public readonly OptionRow STARTPOS_ = new(StartPos, (0, Standard), (1, new("Динамично", "Dynamic")));
    public readonly OptionRow HELP_ = new(Hints, OptionRow.OffOn);
    public readonly OptionRow FPS_ = new(FpsMeter, OptionRow.OffOn);
    public readonly OptionRow CAM_POS_ = new(CamView, (0, Standard), (1, new("Справа", "Right")), (2, new("Слева", "Left")));

    OptionRow[]? rows;

    public override IReadOnlyList<OptionRow> Rows =>
        rows ??= [
            ROT_,
            HUD_,
            HUD2_,
            ANIMAL_,
            BULLET_,
            TIME_,
            HANDS_,
            INDICATOR_,
            SALOON_,
            SIDE_,
            RETURN_,
            LANG_,
            EVENTS_,
            TRAFFIC_,
            STARTPOS_,
            HELP_,
            FPS_,
            CAM_POS_,
        ];

    protected override void Apply()
    {
        // The page in play offers the export and import as well, so its save line is written in both scenes.
        GAME_MANAGER.Instance?.GAMEPLAY_SETTINGS();
        ShowSaveFile();
        // The flag of the language not chosen stays faintly visible.
        bool russian = LANG_.Value == 1;
        if (ENG_ != null)
            ENG_.Color = russian ? Faded : Rgba.White;
        if (RUS_ != null)
            RUS_.Color = russian ? Rgba.White : Faded;
    }

    protected override void Step(OptionRow row, int value, bool right)
    {
        if (row != LANG_)
        {
            base.Step(row, value, right);
            if (row == FPS_)
            {
                if (MM != null)
                    MM.GAMEPLAY_SETTINGS();
                else
                    GAME_MANAGER.Instance?.GAMEPLAY_SETTINGS();
            }
            return;
        }
        // The language shows the whole screen again, so that every page redraws in it.
        Click();
        row.Value = value;
        row.Write();
        GAME_MANAGER.LANGUAGE = Keys.Language.Get();
        if (MM != null)
            MM.RESTART_GAMEPLAY_PANEL();
        else
            GAME_MANAGER.Instance?.RESTART_GAMEPLAY_PANEL();
    }
}

/// <summary>Each language named in its own tongue, whichever language the game speaks.</summary>
[LintException("A language's name reads the same in both languages, so that a player who can't read the other finds their own.")]
static class LanguageNames
{
    public static readonly Text English = new("ENGLISH", "ENGLISH");
    public static readonly Text Russian = new("Русский", "Русский");
}
