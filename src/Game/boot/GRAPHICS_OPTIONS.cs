using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using static VezRanger.Game.Boot.OptionTexts;

namespace VezRanger.Game.Boot;

/// <summary>
/// The graphics page: shadows, render size, textures, draw distance, ground, foliage, filtering, physics, rain
/// drops, mud, motion blur, sun rays, the frame lock and the mirrors. In the main scene every step applies at once;
/// in the menu the keys take effect when the options close.
/// </summary>
public sealed class GRAPHICS_OPTIONS : OptionsPage
{
    public static readonly IntKey Mirrors = new("MIRROR_QUALITY");
    public static readonly IntKey Shadows = new("SHADOWS");
    public static readonly IntKey Resolution = new("RESOLUTION_QUALITY");
    public static readonly IntKey Textures = new("TEXTURES_QUALITY");
    public static readonly IntKey Draw = new("DRAW_QUALITY");
    public static readonly IntKey Ground = new("GROUND_QUALITY");
    public static readonly IntKey Leaves = new("LEAVES_QUALITY");
    public static readonly IntKey Filter = new("FILTER_QUALITY");
    public static readonly IntKey Water = new("WATER_QUALITY");
    public static readonly IntKey Physics = new("PHYSIC_QUALITY");
    public static readonly IntKey Drops = new("DROPS");
    public static readonly IntKey RealMud = new("REAL_MUD");
    public static readonly IntKey MotionBlur = new("MOTION_BLUR");
    public static readonly IntKey SunRays = new("SUN_RAYS");
    public static readonly IntKey FpsLock = new("FPS_LOCK");

    static readonly Text Extreme = new("Экстрим", "Extreme");

    /// <summary>
    /// A graphics key as the apply routines read it: a store that never had its first launch (a start straight into
    /// a scene) reads the first launch's value, so that it isn't drawn at the lowest quality.
    /// </summary>
    public static int Stored(IntKey key) =>
        key.Get(
            key.Name switch
            {
                "RESOLUTION_QUALITY" or "TEXTURES_QUALITY" or "SHADOWS" => 3,
                "DRAW_QUALITY" or "GROUND_QUALITY" => 2,
                "LEAVES_QUALITY" or "FILTER_QUALITY" or "PHYSIC_QUALITY" => 1,
                _ => 0,
            }
        );

    /// <summary>The standing warning while a very demanding value is set.</summary>
    public Node? DANGER_PERFOMANCE_UI;

    public readonly OptionRow SHADOWS_ = new(Shadows, (0, Off), (1, Low), (2, Medium), (3, High), (4, Ultra));
    public readonly OptionRow RES_ = new(Resolution, (0, Low), (1, Medium), (2, High), (3, VeryHigh), (4, Ultra));
    public readonly OptionRow TEX_ = new(Textures, (0, Low), (1, Medium), (2, High), (3, VeryHigh));
    public readonly OptionRow DRAW_ = new(Draw, (0, Low), (1, Medium), (2, High), (3, VeryHigh), (4, Extreme));
    public readonly OptionRow GROUND_ = new(Ground, (0, Low), (1, Medium), (2, High), (3, VeryHigh));
    public readonly OptionRow LEAVES_ = new(Leaves, (-1, Low), (0, Standard), (1, High)) { Left = v => v - 1, Right = v => v + 1 };
    public readonly OptionRow FILTER_ = new(Filter, (0, Off), (1, High), (2, Ultra))
    {
        Left = v => v > 0 ? 0 : v,
        Right = v => v == 0 ? 1 : v,
        RightOff = v => v >= 1,
    };
    public readonly OptionRow PHYSIC_ = new(Physics, (0, Low), (1, Medium), (2, High));
    public readonly OptionRow DROPS_ = new(Drops, OptionRow.OffOn);
    public readonly OptionRow MUD_ = new(RealMud, OptionRow.OffOn);
    public readonly OptionRow MOTION_BLUR_ = new(MotionBlur, OptionRow.OffOn);
    public readonly OptionRow RAYS_ = new(SunRays, OptionRow.OffOn);
    public readonly OptionRow FPSLOCK_ = new(FpsLock, OptionRow.OffOn);
    public readonly OptionRow MIRRORS_ = new(
        Mirrors,
        (-1, new Text("выключено", "off")),
        (0, new Text("левое,правое", "left,right")),
        (1, new Text("левое,правое,заднее", "left,right,back"))
    )
    {
        Left = v => v - 1,
        Right = v => v + 1,
    };

    /// <summary>The water quality has no row; its key is still stepped by its handlers and counts as demanding at 2.</summary>
    public int WATER_;

    OptionRow[]? rows;

    /// <summary>The rows of the scene: the rain drops stay off the expedition's page.</summary>
    public override IReadOnlyList<OptionRow> Rows =>
        rows ??= [
            RES_,
            SHADOWS_,
            TEX_,
            FILTER_,
            DRAW_,
            GROUND_,
            LEAVES_,
            RAYS_,
            PHYSIC_,
            FPSLOCK_,
            MIRRORS_,
            .. GAME_MANAGER.IN_CLIMBING ? Array.Empty<OptionRow>() : [DROPS_],
            MUD_,
            MOTION_BLUR_,
        ];

    protected override void OnDisable() => DANGER_PERFOMANCE_UI?.SetActive(false);

    protected override void Apply()
    {
        WATER_ = Water.Get();
        Time.LogicRate = FPSLOCK_.Value == 1 ? 30 : 60;
        DANGER_PERFOMANCE_UI?.SetActive(SHADOWS_.Value == 4 || DRAW_.Value > 3 || RAYS_.Value == 1);
        if (GAME_MANAGER.DVX_CAR == null || GAME_MANAGER.Instance is not { } gm)
            return;
        gm.GRAPHICS_SETTINGS(stepped: true);
        World.WEATHER_MANAGER.Instance?.CHANGE_LEAVES_QUIALITY();
    }

    /// <summary>After a right step, any demanding value on the page asks for the notice.</summary>
    protected override bool Demanding(OptionRow row) =>
        SHADOWS_.Value == 1
        || RES_.Value == 4
        || DRAW_.Value > 3
        || GROUND_.Value == 3
        || FILTER_.Value == 2
        || WATER_ == 2
        || PHYSIC_.Value == 2
        || RAYS_.Value == 1;
}
