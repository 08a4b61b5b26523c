using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Services;

/// <summary>A fuel station's stop zone, where the car waits by the pump: its border turns green and the pump opens once the car stands still in it.</summary>
public sealed class AZS_POINT : Component
{
    static readonly Rgba Idle = new(1, 1, 1),
        Ready = new(0, 1, 0);

    /// <summary>The pump's trigger, open while the car stands in the zone.</summary>
    [Required]
    public Node POINT = null!;

    public bool ENTER;
    public MeshRenderer[] BORDER_SPR = [];
    public Node? ICON;

    protected override void OnStart()
    {
        if (GAME_MANAGER.ARCADE_MODE)
            Node.Destroy();
    }

    protected override void OnTriggerStay(Collider other)
    {
        ICON?.SetActive(false);
        if (other.Node.Tag != WorldTags.Car || GAME_MANAGER.SPEED_ >= 1 || ENTER || GAME_MANAGER.POLICE_CHASE || GAME_MANAGER.MAFIA_CHASE)
            return;
        ENTER = true;
        Border(Ready);
        POINT.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        ICON?.SetActive(true);
        if (other.Node.Tag != WorldTags.Car)
            return;
        ENTER = false;
        Border(Idle);
        POINT.SetActive(false);
    }

    /// <summary>After a death: the pump shuts until the car has left the zone and stopped in it again.</summary>
    public void QUIT()
    {
        ICON?.SetActive(false);
        Border(Idle);
        POINT.SetActive(false);
    }

    /// <summary>Resets every stop zone of the scene.</summary>
    public static void QUIT_ALL()
    {
        foreach (var zone in Scenes.FindAllOfType<AZS_POINT>())
            zone.QUIT();
    }

    void Border(Rgba colour)
    {
        foreach (var r in BORDER_SPR)
            if (r.Material != null)
                r.Material.Color = colour;
    }
}
