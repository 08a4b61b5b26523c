using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Story;

/// <summary>
/// A finish zone: the car that comes to rest inside it for half a second ends the step, unless a chase is on (the
/// border then turns red, and the car must leave and come back). Its place shows on the world map meanwhile.
/// </summary>
public sealed class MISSION_ : Component
{
    /// <summary>Seconds of game time the car must stand inside.</summary>
    public const float StandSeconds = 0.5f;

    /// <summary>The map icon's height, above the landscape's highest ground.</summary>
    public const float MapIconHeight = 47;

    public static readonly Rgba Waiting = Rgba.White,
        Counting = new(0, 1, 0, 1),
        Refused = new(1, 0, 0, 1);

    public bool DESTROY_PASSENGERS,
        DESTROY_GRUZ,
        DETACH_PRICEP,
        IS_FINISH = true,
        DONT_STOP_TIMER,
        FINISH_MISSION_RIGHT_NOW,
        PLAY_SOUND;

    /// <summary>The car is inside.</summary>
    public bool ENTER;

    /// <summary>The zone's border and its marker.</summary>
    public MeshRenderer[] BORDER_SPR = [];
    public Node? ICON;

    public float TIMER;

    /// <summary>The vehicle that entered, so that only its leaving resets the zone.</summary>
    string enteredTag = "";

    protected override void OnEnable()
    {
        ENTER = false;
        var p = Node.Position;
        MISSION_MANAGER.Instance?.ACTIVATE_MAP_ICON(new(p.X, MapIconHeight, p.Z));
        if (Node.GetComponent<NEXT_EPISODE_SWITHCER>() is { } switcher)
            switcher.IGNORE = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.Node.Tag;
        if (ENTER || tag is not (WorldTags.Car or WorldTags.QuadBike))
            return;
        ICON?.SetActive(false);
        bool chased = GAME_MANAGER.MAFIA_CHASE || GAME_MANAGER.POLICE_CHASE;
        Paint(chased ? Refused : Counting);
        if (!chased)
            TIMER = StandSeconds;
        enteredTag = tag;
        ENTER = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The quad bike's leaving resets the zone as the car's does, so that a zone driven through stays open.
        if (!ENTER || other.Node.Tag != enteredTag)
            return;
        ICON?.SetActive(true);
        ENTER = false;
        Paint(Waiting);
    }

    protected override void OnFrame()
    {
        if (!ENTER || !AtRest() || BORDER_SPR.Length == 0 || !SameColour(BORDER_SPR[0].Material?.Color ?? Waiting, Counting))
            return;
        if (TIMER > 0)
        {
            TIMER -= Time.Delta;
            return;
        }
        // The routine outlives the zone's switching off, for the zone's own node stays on.
        MISSION_MANAGER.Instance?.StartRoutine(COMPELTE_());
        Enabled = false;
    }

    static bool AtRest() => GAME_MANAGER.SPEED_ < 0.1f && Math.Abs(GAME_MANAGER.DVX_CAR?.speed ?? 0) < 0.1f;

    static bool SameColour(Rgba a, Rgba b)
    {
        float dr = a.R - b.R,
            dg = a.G - b.G,
            db = a.B - b.B,
            da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    void Paint(Rgba colour)
    {
        foreach (var border in BORDER_SPR)
            if (border.Material is { } m)
                m.Color = colour;
    }

    IEnumerator COMPELTE_()
    {
        yield return Wait.Realtime(0.5f);
        if (DESTROY_PASSENGERS)
            DestroyTagged("PASSENGER");
        if (DESTROY_GRUZ)
            DestroyTagged("GRUZ");
        if (DETACH_PRICEP)
        {
            if (GAME_MANAGER.IN_HUNTING)
                Unbuilt.Call(Subsystem.Outdoors);
            else
                GAME_MANAGER.Instance?.DETACH_PRICEP();
        }
        if (PLAY_SOUND && Node.GetComponent<AudioSource>() is { } sound)
            sound.Enabled = true;
        if (!IS_FINISH)
            yield break;
        var mm = MISSION_MANAGER.Instance;
        if (!DONT_STOP_TIMER && mm != null)
        {
            mm.TIMER_CONTROL_UI.SetActive(false);
            mm.TIMER2_CONTROL_UI?.SetActive(false);
            mm.TIMER3_CONTROL_UI?.SetActive(false);
        }
        mm?.DISABLE_MAP_ICON();
        if (FINISH_MISSION_RIGHT_NOW)
            MISSION_MANAGER.JUMP = MISSION_MANAGER.FinishNow;
        Node.GetComponent<NEXT_EPISODE_SWITHCER>()?.NEXT_EPISODE_NOW();
    }

    static void DestroyTagged(string tag)
    {
        foreach (var n in Scenes.FindAllByTag(tag))
            n.Destroy();
    }
}
