using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Removes its object once it has lived <see cref="destroyTime"/> seconds of game time.</summary>
public sealed class destroyAfter : Component
{
    public float destroyTime = 5f;
    public float timer;

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (timer >= destroyTime)
            Node.Destroy();
    }
}
