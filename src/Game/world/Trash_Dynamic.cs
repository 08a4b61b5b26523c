using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsLocal;

namespace VezRanger.Game.World;

/// <summary>
/// A breakable roadside prop (a fence, a sign, a bin, a snowman): the player's car or quad bike knocks it into loose
/// 20 kg pieces or shatters it, with a police fine for the props that carry one.
/// </summary>
public sealed class Trash_Dynamic : Component
{
    /// <summary>A snowman: it only bursts into snow.</summary>
    public bool SNEGOVIK;

    /// <summary>Smashing it is an offence: a passenger is upset and a police car near fines it.</summary>
    public bool NEED_STRAF;

    /// <summary>Hitting it doesn't spoil a race without damage.</summary>
    public bool NO_DAMAGE;

    /// <summary>It has fired.</summary>
    public bool ENTER;

    /// <summary>The pieces are thrown, not merely let go.</summary>
    public bool FORCE = true;

    /// <summary>The pieces collide by their own hull rather than a box.</summary>
    public bool NEED_MESH;

    /// <summary>A fast hit shatters it into splinters.</summary>
    public bool NEED_PARTICLE;

    /// <summary>The pieces keep pushing the car after they settle.</summary>
    public bool PHYSIC_NEED;

    /// <summary>The pieces that come loose; none means the prop itself comes loose.</summary>
    public Node[] PHYS_OBJ = [];
    public AudioClip? crash_snd;
    public Func<Node>? WOOD_PARTICLE;
    public Func<Node>? TRASH_PARTICLE;

    /// <summary>The prop's own box; trigger while the prop stands.</summary>
    BoxCollider? box;

    protected override void OnCreate() => box = GetComponent<BoxCollider>();

    protected override void OnTriggerEnter(Collider other)
    {
        WalkThroughGuard.Enter(box, other);
        if (ENTER || (other.Node.Tag != WorldTags.Car && other.Node.Tag != WorldTags.QuadBike))
            return;
        Break(other.BodyNode);
    }

    protected override void OnTriggerExit(Collider other) => WalkThroughGuard.Exit(box, other);

    void Break(Node vehicle)
    {
        if (box != null)
            box.Enabled = false;
        if (SNEGOVIK)
        {
            DebrisEffect.Spawn(TRASH_PARTICLE, Node, 1.5f, vehicle);
            Node.Destroy();
            return;
        }
        if (GAME_MANAGER.IN_RACE_NOW && !NO_DAMAGE && GAME_MANAGER.DVX_CAR is { } car)
            car.damage_in_race = true;
        if (NEED_STRAF)
        {
            if (GAME_MANAGER.PASSENGER_INCAR)
                PASSENGER_MANAGER.DAMAGE_2();
            if (RoadsideFine.Witnessed(motorcycleCounts: true) && RoadsideFine.Allowed)
                RoadsideFine.Charge(1000);
        }
        if (crash_snd != null)
            Audio.PlayClipAtPoint(crash_snd, Camera.Main?.Node.Position ?? Position, 2f);
        DebrisEffect.Spawn(TRASH_PARTICLE, Node, 0.5f, vehicle);
        if (NEED_PARTICLE && GAME_MANAGER.SPEED_ > 15)
        {
            DebrisEffect.Spawn(WOOD_PARTICLE, Node, 0.5f, vehicle);
            Node.Destroy();
            return;
        }
        LetGo(vehicle);
        ENTER = true;
        StartRoutine(DESTROY());
        Enabled = false;
    }

    void LetGo(Node vehicle)
    {
        float speed = GAME_MANAGER.SPEED_;
        var forward = vehicle.Forward;
        if (PHYS_OBJ.Length > 0)
        {
            foreach (var piece in PHYS_OBJ)
            {
                if (NEED_MESH && piece.GetComponent<MeshRenderer>()?.Mesh is { } mesh)
                    piece.AddComponent<ConvexHullCollider>().SetPoints(mesh.Data);
                else
                    piece.AddComponent(BoxAround(piece));
                piece.Tag = WorldTags.NoDamage;
                if (piece.GetComponent<Rigidbody>() != null)
                    continue;
                var body = Loose(piece);
                if (FORCE)
                {
                    body.AddForce(forward * speed * 360f);
                    body.AddForce(Node.Up * Rng.Range(3000, 4500));
                    body.AddTorque(Node.Forward * Rng.Range(-1500, 1500));
                }
            }
        }
        else if (GetComponent<Rigidbody>() == null)
        {
            Node.AddComponent(BoxAround(Node));
            Node.Tag = WorldTags.NoDamage;
            var body = Loose(Node);
            if (FORCE)
            {
                body.AddForce(forward * speed * 560f);
                body.AddForce(Node.Up * Rng.Range(5000, 8500));
            }
        }
    }

    static Rigidbody Loose(Node piece)
    {
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = 20f;
        piece.Layer = WorldLayers.FreshDebris;
        return body;
    }

    /// <summary>A solid box round what the piece draws.</summary>
    static BoxCollider BoxAround(Node piece)
    {
        if (piece.GetComponent<MeshRenderer>()?.Mesh is { } mesh)
        {
            var (min, max) = mesh.Data.Bounds();
            return new BoxCollider { Size = Vector3.Max(max - min, new Vector3(0.05f)), Center = (min + max) / 2 };
        }
        return new BoxCollider { Size = new Vector3(0.3f) };
    }

    /// <summary>
    /// The pieces settle out of the car's way, then go. A prop that came loose whole settles the same way and stays
    /// where it fell: left pushing the car, a post or crate that ended under the body held it up off its wheels.
    /// </summary>
    public IEnumerator DESTROY()
    {
        yield return Wait.Seconds(0.5f);
        if (!PHYSIC_NEED)
        {
            foreach (var piece in PHYS_OBJ)
                if (!piece.IsDestroyed)
                    WorldLayers.Settle(piece);
            if (PHYS_OBJ.Length == 0 && !Node.IsDestroyed)
                WorldLayers.Settle(Node);
        }
        yield return Wait.Seconds(25f);
        foreach (var piece in PHYS_OBJ)
            if (!piece.IsDestroyed)
                piece.SetActive(false);
    }
}
