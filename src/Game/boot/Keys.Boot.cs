/*
 * Binds typed fields to the names under which start-up state, the driver's profile and menu
 * choices are stored. The menu's first-launch defaults and migrations write several of these names
 * as plain strings, so a name changed only here would read a different entry from the one they
 * fill.
 */
using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    // The boot's flags: a waiting import, the first launch and the one-time migrations.
    public static readonly IntKey NeedImportLoad = new("NEED_LC_LOAD");
    /// <summary>
    /// At 0 the menu's boot writes the defaults, which end by setting 1; both migrations wait for
    /// that 1.
    /// </summary>
    public static readonly IntKey FirstLaunch = new("FIRST_LAUNCH");
    /// <summary>
    /// Set to 1 after its migration has written its entries, so they don't overwrite later progress
    /// at the next boot.
    /// </summary>
    public static readonly IntKey FirstLaunch4 = new("FIRST_LAUNCH_4");
    public static readonly IntKey FirstLaunch3 = new("FIRST_LAUNCH_3");
    public static readonly IntKey NewGame = new("NEW_GAME");
    /// <summary>
    /// Boot stores 1 once every mission in StoryFinales reads 1, which also switches the new-game
    /// caption.
    /// </summary>
    public static readonly IntKey NewGamePlus = new("NEW_GAME_PLUS");

    /// <summary>1 once the player has seen the main story through, from the targets page or its last mission.</summary>
    public static readonly IntKey StoryLine = new("STORY_LINE");
    /// <summary>
    /// Boot checks only this key before storing both width and height.
    /// </summary>
    public static readonly IntKey ScreenWidth = new("SCR_WIDTH");
    public static readonly IntKey ScreenHeight = new("SCR_HEIGHT");
    /// <summary>
    /// 3 is the controller; boot resets it to 0 when no pad is connected.
    /// </summary>
    public static readonly IntKey ControlStyle = new("CONTROL_STYLE");
    /// <summary>
    /// Boot turns 1 into 2.
    /// </summary>
    public static readonly IntKey VasiliyPictureMessage = new("VASILIY_MMS");
    public static readonly IntKey ConsentGiven = new("GDPR_");
    public static readonly IntKey ConsentChoice = new("GDPR_RESULT");

    // The driver's profile.
    public static readonly IntKey Difficulty = new("DIFF");
    public static readonly IntKey Avatar = new("AVATAR");
    public static readonly StringKey AvatarPath = new("AVATAR_PATH");
    public static readonly StringKey PlayerName = new("PLAYER_NAME");
    public static readonly StringKey Plate = new("NOMER");
    public static readonly StringKey PlateRegion = new("REGION");
    public static readonly FloatKey FuelCapacity = new("PLAYER_FUEL_CAPACITY");
    public static readonly FloatKey FuelCapacityAdd = new("PLAYER_FUEL_CAPACITY_ADD");
    public static readonly FloatKey TintAlpha = new("CAR_TONIROVKA_ALPHA");
    public static readonly FloatKey TintRed = new("CAR_TONIROVKA_COLOR_R");
    public static readonly FloatKey TintGreen = new("CAR_TONIROVKA_COLOR_G");
    public static readonly FloatKey TintBlue = new("CAR_TONIROVKA_COLOR_B");

    // The main menu.
    public static readonly IntKey RateGame = new("RATE_GAME");
    public static readonly IntKey AllComplete = new("ALL_COMPLETE");
    /// <summary>
    /// The FIRST_LAUNCH_3 migration stores -1 here, so readers must accept a negative value.
    /// </summary>
    public static readonly IntKey WeaponPrimary = new("WEAPON_PRIMARY");
    public static readonly IntKey WeaponSecondary = new("WEAPON_SECONDARY");
    /// <summary>
    /// Lies in the MIXAIL_STORY_EP0 to EP15 range that the FIRST_LAUNCH_3 migration writes.
    /// </summary>
    public static readonly IntKey ZombieArenaOpen = new("MIXAIL_STORY_EP15");

    /// <summary>The collected book pages of the history book, 1 to 18.</summary>
    public static IntKey BookPage(int n) => new($"BOOK_{n}");
}
