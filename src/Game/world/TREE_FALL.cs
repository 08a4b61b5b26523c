using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A dead tree by the road that falls with a crack as the car comes by.</summary>
public sealed class TREE_FALL : Component
{
    public bool ENTER;
    public Node? TREE;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ENTER || other.Node.Tag != WorldTags.CarProbe || TREE == null)
            return;
        TREE.AddComponent(new Rigidbody { Mass = 100f });
        if (GetComponent<AudioSource>() is { } crack)
            crack.Enabled = true;
        ENTER = true;
    }
}
