using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A scene the world can set down: what makes it, and where it stands.</summary>
public sealed record Template(Func<Node> Make, Vector3 Position, Quaternion Rotation)
{
    /// <summary>A switched-on copy at the template's own pose, or at another.</summary>
    public Node Spawn(Scene scene, Vector3? at = null, Quaternion? rotation = null)
    {
        var copy = Make();
        scene.Add(copy);
        copy.SetPose(at ?? Position, rotation ?? Rotation);
        copy.SetActive(true);
        return copy;
    }
}

/// <summary>How often the roads' random events come, from the player's setting (1 low, 2 standard, 3 high).</summary>
public static class RoadEventOdds
{
    /// <summary>The n of a road event's one chance in n.</summary>
    public static int Event(int setting) =>
        setting switch
        {
            1 => 42,
            3 => 18,
            _ => 30,
        };

    /// <summary>The n of a rabbit's one chance in n.</summary>
    public static int Rabbit(int setting) =>
        setting switch
        {
            1 => 36,
            3 => 25,
            _ => 30,
        };

    /// <summary>No event while a story mission, a police chase or a race runs, or while the police want the player.</summary>
    public static bool Quiet =>
        GAME_MANAGER.IN_MISSION_NOW || GAME_MANAGER.POLICE_CHASE || GAME_MANAGER.POLICE_WANTED || GAME_MANAGER.IN_RACE_NOW;
}

/// <summary>A trigger on the road that now and then sets a prepared scene in front of the car.</summary>
public sealed class ROAD_EVENT : Component
{
    public Template[] OBJ_PREFAB = [];
    public int RND;
    public bool ENTER;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != WorldTags.CarProbe || GAME_MANAGER.SPEED_ <= 5 || RoadEventOdds.Quiet || ENTER)
            return;
        RND = Rng.Range(0, RoadEventOdds.Event(GAME_MANAGER.EVENTS_));
        ENTER = true;
        if (RND != 0 || OBJ_PREFAB.Length == 0 || Node.Scene is not { } scene)
            return;
        // A scene of an earlier pass that the car left behind goes before a new one comes.
        foreach (var old in Scenes.FindAllByTag(WorldTags.RoadEvent))
            old.Destroy();
        var made = OBJ_PREFAB[Rng.Range(0, OBJ_PREFAB.Length)].Spawn(scene);
        made.Tag = WorldTags.RoadEvent;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag == WorldTags.CarProbe)
            ENTER = false;
    }
}

/// <summary>A spot by the road where a rabbit may dash out by day.</summary>
public sealed class RABBIT_POINT : Component
{
    public Node? OBJ;
    public Func<Node>? PREFAB;
    public int RND;

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            other.Node.Tag != WorldTags.CarProbe
            || !GAME_MANAGER.IS_DAY
            || GAME_MANAGER.IN_MISSION_NOW
            || GAME_MANAGER.IN_RACE_NOW
            || GAME_MANAGER.SPEED_ <= 2
        )
            return;
        RND = GAME_MANAGER.IN_CLIMBING ? Rng.Range(0, 2) : Rng.Range(0, RoadEventOdds.Rabbit(GAME_MANAGER.EVENTS_));
        if (RND != 1 || PREFAB == null || Node.Scene is not { } scene)
            return;
        var pose = OBJ ?? Node;
        new Template(PREFAB, pose.Position, pose.Rotation).Spawn(scene);
        if (GAME_MANAGER.IN_CLIMBING)
            Enabled = false;
    }
}

/// <summary>A spot by the road where, by day, one of three roadside scenes may be waiting.</summary>
public sealed class PG_TRIGGER : Component
{
    public Func<Node>? OBJ_;
    public Func<Node>? OBJ_2;
    public Func<Node>? OBJ_3;
    public Vector3 POSITION;
    public bool ENTER;
    public int RND;
    public int RND2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != WorldTags.Car || GAME_MANAGER.SPEED_ <= 15 || !GAME_MANAGER.IS_DAY || GAME_MANAGER.IN_RACE_NOW || ENTER)
            return;
        RND = Rng.Range(0, 12);
        if (RND != 1 || Node.Scene is not { } scene)
            return;
        foreach (var old in Scenes.FindAllByTag(WorldTags.DaytimeScene))
            old.Destroy();
        RND2 = Rng.Range(0, 3);
        var make = RND2 switch
        {
            0 => OBJ_,
            1 => OBJ_2,
            _ => OBJ_3,
        };
        if (make == null)
            return;
        var made = new Template(make, POSITION, Quaternion.Identity).Spawn(scene, POSITION, MathX.Euler(0, Rng.Range(0, 360), 0));
        made.Tag = WorldTags.DaytimeScene;
    }
}
