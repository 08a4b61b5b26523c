using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.Player;
using VezRanger.Game.Services;
using VezRanger.Game.World;
using static VezRanger.Game.Core.StoryLines;

namespace VezRanger.Game.Story;

/// <summary>
/// A story line's start point in the world: its marker stands while the line's next mission is open, and standing in
/// it offers that mission, or says what keeps it back (the level, the clothes, the winch, the hour). The start itself
/// is the prompt's press, with its key or a click, so it is only ever offered when everything allows it.
/// </summary>
public sealed class MISSION_POINT_ : Component
{
    /// <summary>The line of the last point the player stood in.</summary>
    public static int MISSION_TYPE;

    /// <summary>The story line this point starts (0 to 10).</summary>
    public int LINE;

    /// <summary>The hours in which its mission can start: from <see cref="START_TIME"/> up to, not including, <see cref="END_TIME"/>.</summary>
    public int START_TIME;
    public int END_TIME = 24;

    /// <summary>The marker on the ground, hidden while the player stands in the point.</summary>
    public Node? Marker;

    /// <summary>The readiness check of this visit is done.</summary>
    public bool CHECK;

    /// <summary>Whether the world holds a mission, by line and index (only those written so far do).</summary>
    public static Func<int, int, bool> Exists = (_, _) => true;

    /// <summary>The fuel a car needs for a mission to be advised, litres.</summary>
    public const float ReadyFuel = 30;

    protected override void OnEnable()
    {
        CHECK = false;
        if (Hidden(LINE) || !Exists(LINE, NextEpisode(LINE, GAME_MANAGER.Instance?.INDEX_ ?? 0)))
        {
            Node.SetActive(false);
            return;
        }
        Marker?.SetActive(true);
    }

    /// <summary>Whether a line's point stands down: its line is over, or what opens it is not done yet.</summary>
    public static bool Hidden(int line) =>
        line switch
        {
            0 => IsDone(0, 5) || IsDone(0, 4) && !(IsDone(1, 5) && IsDone(2, 5)),
            1 => IsDone(1, 5),
            2 => !IsDone(0, 4) || IsDone(2, 5),
            3 => !IsDone(0, 5) || IsDone(3, 8) || IsDone(3, 7) && !IsDone(4, 5),
            4 => !IsDone(3, 1) || IsDone(4, 5),
            5 => !IsDone(3, 8) || IsDone(5, 4),
            6 => !IsDone(3, 8) || IsDone(6, 4),
            7 => !IsDone(6, 1) || IsDone(7, 5),
            8 => !IsDone(6, 4) || IsDone(8, 6),
            9 => !IsDone(8, 6) || IsDone(9, 1),
            10 => IsDone(10, 15),
            _ => true,
        };

    /// <summary>Something else is going on that a point waits out, offering nothing.</summary>
    static bool Busy =>
        MAFIA_MANAGER.IN_WORK
        || GAME_MANAGER.IN_MISSION_NOW
        || GAME_MANAGER.MAFIA_CHASE
        || GAME_MANAGER.PASSENGER_INCAR
        || GAME_MANAGER.TAXI_MODE
        || GAME_MANAGER.POLICE_CHASE
        || GAME_MANAGER.POLICE_WANTED
        || GAME_MANAGER.IN_RACE_NOW
        || REAL_ESTATE_MANAGER.REKETIR_ACTIVE;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag != Tags.Player || Busy)
            return;
        Marker?.SetActive(false);
        MISSION_TYPE = LINE;
        if (Offer(LINE, GAME_MANAGER.PLAYER_LEVEL, Keys.PlayerSkin.Get(), Keys.Winch.Get() != 0) is { } shortOf)
        {
            FP_CameraLook.HIDE_START_MISSION();
            Show(shortOf);
        }
        else
            TestTheHour();
        CheckReadiness();
    }

    /// <summary>What keeps a line's mission back, by the player's level, clothes and winch, or null when nothing does.</summary>
    public static PromptId? Offer(int line, int level, int skin, bool winch) =>
        line switch
        {
            5 when !winch => PromptId.NEED_LEBEDKA,
            8 when level < 25 => PromptId.NEED_30_LEVEL_,
            8 when skin != 10 => PromptId.NEED_CLOTH_TREKKER,
            3 when level < 10 => PromptId.NEED_10_LEVEL_,
            3 when skin != 3 => PromptId.NEED_CLOTH_RICHY,
            6 when level < 15 => PromptId.NEED_20_LEVEL_,
            _ => null,
        };

    static void Show(PromptId refusal)
    {
        HideRefusals();
        switch (refusal)
        {
            case PromptId.NEED_LEBEDKA:
                FP_CameraLook.SHOW_LEBEDKA();
                break;
            case PromptId.NEED_30_LEVEL_:
                FP_CameraLook.SHOW_NEED_30_LEVEL();
                break;
            case PromptId.NEED_10_LEVEL_:
                FP_CameraLook.SHOW_NEED_10_LEVEL();
                break;
            case PromptId.NEED_20_LEVEL_:
                FP_CameraLook.SHOW_NEED_20_LEVEL();
                break;
            case PromptId.NEED_CLOTH_RICHY:
                FP_CameraLook.SHOW_RICHY_CLOTH();
                break;
            case PromptId.NEED_CLOTH_TREKKER:
                FP_CameraLook.SHOW_TREKKER_CLOTH();
                break;
        }
    }

    static void HideRefusals()
    {
        FP_CameraLook.HIDE_LEBEDKA();
        FP_CameraLook.HIDE_NEED_10_LEVEL();
        FP_CameraLook.HIDE_NEED_20_LEVEL();
        FP_CameraLook.HIDE_NEED_30_LEVEL();
        FP_CameraLook.HIDE_RICHY_CLOTH();
        FP_CameraLook.HIDE_TREKKER_CLOTH();
    }

    /// <summary>Within its hours the point offers its mission, outside them it names the hours.</summary>
    void TestTheHour()
    {
        HideRefusals();
        int hour = HLX_Sky.Instance?.Cycle.DateTime.Hour ?? 12;
        if (InHours(hour, START_TIME, END_TIME))
        {
            FP_CameraLook.HIDE_START_MISSION_UNVA();
            FP_CameraLook.SHOW_START_MISSION();
        }
        else
        {
            FP_CameraLook.HIDE_START_MISSION();
            FP_CameraLook.SHOW_START_MISSION_UNVA(START_TIME, END_TIME);
        }
    }

    /// <summary>A window never wraps past midnight.</summary>
    public static bool InHours(int hour, int start, int end) => hour >= start && hour < end;

    /// <summary>Once a visit: a word of advice when the car isn't fit for a mission; it never holds the start back.</summary>
    void CheckReadiness()
    {
        if (CHECK || MISSION_MANAGER.Instance is not { } mm)
            return;
        if (GAME_MANAGER.IN_HUNTING)
        {
            Unbuilt.Call(Subsystem.Outdoors);
            return;
        }
        if (CarReady())
            mm.HIDE_WARNING_UI();
        else
            mm.SHOW_WARNING_UI();
        CHECK = true;
    }

    static bool CarReady() =>
        GAME_MANAGER.GLASS_LEVEL
        && GAME_MANAGER.BAK_LEVEL
        && GAME_MANAGER.WIPER_LEVEL
        && GAME_MANAGER.MIRROR_LEVEL
        && GAME_MANAGER.LIGHTS_LEVEL
        && new[]
        {
            GAME_MANAGER.ENDURANCE_LEVEL,
            GAME_MANAGER.HEALTH_LEVEL,
            GAME_MANAGER.SUSPENSION_LEVEL,
            GAME_MANAGER.ENGINE_LEVEL,
            GAME_MANAGER.TIRES_LEVEL,
            GAME_MANAGER.GEARBOX_LEVEL,
            GAME_MANAGER.BRAKES_LEVEL,
            GAME_MANAGER.STEERINGWHEEL_LEVEL,
        }.All(l => l >= 0.5f)
        && (GAME_MANAGER.DVX_CAR?.fuelTank ?? 0) >= ReadyFuel;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != Tags.Player)
            return;
        CHECK = false;
        MISSION_MANAGER.Instance?.HIDE_WARNING_UI();
        MISSION_MANAGER.Instance?.HIDE_WARNING_HUNTER_UI();
        Marker?.SetActive(true);
        FP_CameraLook.HIDE_START_MISSION_UNVA();
        FP_CameraLook.HIDE_START_MISSION();
        HideRefusals();
    }
}
