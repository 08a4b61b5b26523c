using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// A patch of deep mud that takes the car's tracks: while the car is on it, its surface takes ruts and the car's four
/// wheel trackers press them in.
/// </summary>
public sealed class MUD_TRIGGER : Component
{
    public Node? TRACKER1,
        TRACKER2,
        TRACKER3,
        TRACKER4;
    public GAME_MANAGER? GM;

    /// <summary>The patch's surface, which keeps the ruts pressed into it.</summary>
    public MudTracks? MeshTrack;

    Node?[] Trackers => [TRACKER1, TRACKER2, TRACKER3, TRACKER4];

    protected override void OnEnable()
    {
        if (MeshTrack != null)
            MeshTrack.Enabled = false;
        GM ??= GAME_MANAGER.Instance;
        (TRACKER1, TRACKER2, TRACKER3, TRACKER4) = (GM?.TRACKER1, GM?.TRACKER2, GM?.TRACKER3, GM?.TRACKER4);
        if (TRACKER1 == null)
        {
            Enabled = false;
            return;
        }
        SetTrackers(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (TRACKER1 == null || other.Node.Tag != WorldTags.Car)
            return;
        if (MeshTrack != null)
            MeshTrack.Enabled = true;
        foreach (var tracker in Trackers)
            if (tracker?.GetComponent<MudTracker>() is { } t)
                t.Surface = MeshTrack;
        SetTrackers(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (TRACKER1 == null || other.Node.Tag != WorldTags.Car)
            return;
        SetTrackers(false);
        if (MeshTrack != null)
            MeshTrack.Enabled = false;
    }

    void SetTrackers(bool on)
    {
        foreach (var tracker in Trackers)
            tracker?.SetActive(on);
    }
}
