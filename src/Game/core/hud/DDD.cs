using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>Carries the controller's pointer through every scene: the first copy stays for the whole run, later ones go.</summary>
public sealed class DDD : Component
{
    /// <summary>One pointer object exists already.</summary>
    public static bool CREATED;

    public Node? MOUSE;

    protected override void OnCreate()
    {
        if (CREATED)
        {
            Node.Destroy();
            return;
        }
        Scenes.KeepAcrossLoads(Node);
        CREATED = true;
        if (Keys.ControlStyle.Get() != Player.FP_Input.PadStyle)
            Node.SetActive(false);
    }
}
