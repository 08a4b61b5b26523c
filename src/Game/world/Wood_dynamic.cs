/*
 * Picks by the car's speed, when the car enters the trigger, between giving the prop a solid body
 * to be shoved and swapping it for debris; walkers are left to WalkThroughGuard.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A wooden prop (a bench, a pallet): pushed aside at a crawl, splintered from 15 km/h.</summary>
public sealed class Wood_dynamic : Component
{
    public Func<Node>? WOOD_PARTICLE;

    BoxCollider? box;

    protected override void OnCreate() => box = GetComponent<BoxCollider>();

    protected override void OnTriggerEnter(Collider other)
    {
        WalkThroughGuard.Enter(box, other);
        // The Rigidbody added below marks a prop already pushed, so a later touch neither pushes
        // nor splinters it.
        if (other.Node.Tag != WorldTags.Car || GetComponent<Rigidbody>() != null)
            return;
        float speed = GAME_MANAGER.SPEED_;
        if (speed < 15)
        {
            var solid = Node.AddComponent(new BoxCollider { Size = box?.Size ?? new(0.5f), Center = box?.Center ?? default });
            _ = solid;
            var body = Node.AddComponent(new Rigidbody { Mass = 100f });
            body.AddForce(other.BodyNode.Forward * speed * 250f);
            // The lift shrinks with speed, 50 at 5 km/h and 25 at 10; zero is skipped, as it would
            // divide by zero.
            if (speed > 0)
                body.AddForce(Node.Up * (250f / speed), ForceMode.Impulse);
            Node.AddComponent<DDS>();
            return;
        }
        DebrisEffect.Spawn(WOOD_PARTICLE, Node, 1f, other.BodyNode);
        Node.Destroy();
    }

    protected override void OnTriggerExit(Collider other) => WalkThroughGuard.Exit(box, other);
}
