using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A rockfall on a cutting: the rocks come down as the car passes; it re-arms when switched off.</summary>
public sealed class ROCK_FALL : Component
{
    public bool ENTER;
    public Node? MESH;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ENTER || other.Node.Tag != WorldTags.CarProbe)
            return;
        MESH?.SetActive(true);
        ENTER = true;
    }

    protected override void OnDisable()
    {
        MESH?.SetActive(false);
        ENTER = false;
    }
}

/// <summary>One falling rock: it bursts into dust on the player's car and is gone.</summary>
public sealed class ROCK_MESH : Component
{
    public bool DESTROY;
    public Func<Node>? FX;
    public Func<Node>? FX2;

    protected override void OnCollision(Collision collision)
    {
        if (DESTROY || collision.IsStay || collision.Node.Layer != WorldLayers.PlayerCar)
            return;
        DebrisEffect.SpawnAt(FX2, Node, Position, System.Numerics.Quaternion.Identity);
        for (int i = 0; i < 3; i++)
            DebrisEffect.SpawnAt(FX, Node, Position, Rotation);
        DESTROY = true;
        Node.Destroy();
    }
}
