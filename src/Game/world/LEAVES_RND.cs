using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A bush or hedge that shows a different half of its leaf sprites each time it appears.</summary>
public sealed class LEAVES_RND : Component
{
    public Sprite[] LEAVES = [];

    protected override void OnEnable()
    {
        foreach (var leaf in LEAVES)
            leaf.Enabled = Rng.Range(0, 2) == 1;
    }
}
