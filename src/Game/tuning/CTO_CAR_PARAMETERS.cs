using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Tuning;

/// <summary>
/// The rating panel beside the tuning screens: five ratings out of 100 from the installed upgrades, the tyres and
/// the winch, the "ready for off-road" checklist, and the player's rating.
/// </summary>
public sealed class CTO_CAR_PARAMETERS : Component
{
    [Required]
    public Image OUTLINE = null!;

    /// <summary>The checklist's marks: tyres, upgrades, winch.</summary>
    [Required]
    public Image IMG1 = null!,
        IMG2 = null!,
        IMG3 = null!;

    [Required]
    public Image LINE = null!;

    /// <summary>The mark pictures, as icon-font glyphs.</summary>
    public int YES,
        NO;

    [Required]
    public Label READY_TXT = null!;

    [Required]
    public Label TXT1 = null!,
        TXT2 = null!,
        TXT3 = null!;

    [Required]
    public Label RATING_TXT = null!,
        MAX_SPEED_TXT = null!,
        ACCELERATEE_TXT = null!,
        CONTRO_TXT = null!,
        PASSABILITY_TXT = null!;

    [Required]
    public Label PLAYER_RATING_LVL_TXT = null!,
        PLAYER_RATING_LVL_TXT_BKG = null!;

    [Required]
    public Image RATING_LINE = null!,
        MAX_SPEED_LINE = null!,
        ACCELERATE_LINE = null!,
        CONTROL_LINE = null!,
        PASSABILITY_LINE = null!;

    public int PR;

    static readonly Rgba YesMark = new(1, 0.53f, 0, 1);
    static readonly Rgba NoMark = new(0.44f, 0.44f, 0.44f, 1);
    static readonly Rgba NoText = new(0.51f, 0.51f, 0.51f, 1);

    static int[] Levels() => UpgradeKeys.All.Select(u => u.Key.Get()).ToArray();

    protected override void OnEnable()
    {
        PR = Keys.PlayerRating.Get();
        (PLAYER_RATING_LVL_TXT.Text, PLAYER_RATING_LVL_TXT_BKG.Text) = CarRatings.PlayerRating(PR);
        UPDATE_ALL();
    }

    /// <summary>Every rating afresh from the keys; the catalogue's apply calls it after each change.</summary>
    public void UPDATE_ALL()
    {
        CALCULATE_RANG();
        CALCULATE_MAX_SPEED();
        CALCULATE_ACCELERATE();
        CALCULATE_CONTROL();
        CALCULATE_PASSABILITY();
    }

    public void CALCULATE_RANG() => Show(RATING_TXT, RATING_LINE, CarRatings.Overall(Levels(), Keys.TyreIndex.Get()));

    public void CALCULATE_MAX_SPEED() => Show(MAX_SPEED_TXT, MAX_SPEED_LINE, CarRatings.MaxSpeed(Levels(), Keys.TyreIndex.Get()));

    public void CALCULATE_ACCELERATE() => Show(ACCELERATEE_TXT, ACCELERATE_LINE, CarRatings.Acceleration(Levels(), Keys.TyreIndex.Get()));

    public void CALCULATE_CONTROL() => Show(CONTRO_TXT, CONTROL_LINE, CarRatings.Control(Levels(), Keys.TyreIndex.Get()));

    /// <summary>Passability, then the checklist, which reports a car ready for off-road every time it comes out so.</summary>
    public void CALCULATE_PASSABILITY()
    {
        var levels = Levels();
        int tyre = Keys.TyreIndex.Get();
        int winch = Keys.Winch.Get();
        Show(PASSABILITY_TXT, PASSABILITY_LINE, CarRatings.Passability(levels, tyre, winch));
        bool tyres = Mark(IMG1, TXT1, tyre >= 1);
        bool upgrades = Mark(IMG2, TXT2, CarRatings.UpgradesReady(levels));
        bool hasWinch = Mark(IMG3, TXT3, winch >= 1);
        bool ready = tyres && upgrades && hasWinch;
        if (ready)
            GamesServiceManager.ReportProgress(StationAchievements.ReadyForOffRoad, 100);
        READY_TXT.Color = ready ? new Rgba(1, 0.56f, 0, 1) : new Rgba(0.5f, 0.5f, 0.5f, 1);
        OUTLINE.Color = ready ? new Rgba(1, 0.55f, 0, 1) : new Rgba(0.51f, 0.51f, 0.51f, 1);
        LINE.Color = ready ? new Rgba(1, 0.6f, 0, 1) : Rgba.White;
    }

    static void Show(Label text, Image bar, Rating r)
    {
        text.Text = r.Shown.ToString(CultureInfo.InvariantCulture) + " / 100";
        bar.FillAmount = r.Bar;
    }

    bool Mark(Image mark, Label text, bool yes)
    {
        mark.Icon = yes ? YES : NO;
        mark.Color = yes ? YesMark : NoMark;
        text.Color = yes ? Rgba.White : NoText;
        return yes;
    }
}
