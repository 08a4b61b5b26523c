using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>The contents of a container's interior: each thing stays with chance 2/3 whenever it is switched on.</summary>
public sealed class CONTAINER_INSIDE : Component
{
    public Node[] INSIDE_OBJ = [];
    public int RND;

    protected override void OnEnable()
    {
        foreach (var thing in INSIDE_OBJ)
        {
            RND = Rng.Range(0, 3);
            if (RND == 1)
                thing.SetActive(false);
        }
    }
}
