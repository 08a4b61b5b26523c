/*
 * Builds a walker, a flight of steps and a trigger zone on the landing, and runs them.
 * RigWalker.Build places them from the terrain's height and returns the RigWalkerControl, which
 * RigControls switches on and off with Tab. While on, that control turns the arrow keys into one
 * CharacterController move a frame. Walking into the zone's trigger box makes RigZone count the
 * visit and recolour the material it shares with the zone's marker.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>The walker, the flight of steps in front of it and the zone at the top that lights up while it stands in it.</summary>
static class RigWalker
{
    public const int StepCount = 6;
    /// <summary>
    /// Must stay below the controller's StepOffset of 0.3, or the walker stops at the first step.
    /// </summary>
    public const float Rise = 0.2f;
    public const float Tread = 0.45f;

    /// <summary>
    /// The feet are at y = 0, the node's own place, and the head ends at 1.77 m, just within the
    /// controller's 1.8 m. The dark bar on the +Z side shows which way it faces.
    /// </summary>
    static readonly Mesh FigureMesh = MeshBuilder.Lazy(
        "rig walker",
        b =>
        {
            b.Paint(Rgba.Hex("#3F5A7A")).BevelBox(new Vector3(0, 0.45f, 0), new Vector3(0.42f, 0.9f, 0.28f), 0.06f);
            b.Paint(Rgba.Hex("#C9B08A")).BevelBox(new Vector3(0, 1.15f, 0), new Vector3(0.5f, 0.55f, 0.3f), 0.08f);
            b.Paint(Rgba.Hex("#E0C2A0")).Sphere(new Vector3(0, 1.6f, 0), 0.17f, 10, 6);
            b.Paint(Rgba.Hex("#2A2A2A")).Box(new Vector3(0, 1.62f, 0.16f), new Vector3(0.2f, 0.05f, 0.03f));
        }
    );

    /// <summary>
    /// A unit cube, which Block scales to the size of the step or landing.
    /// </summary>
    static readonly Mesh StepMesh = MeshBuilder.Lazy("rig step", b => b.Paint(Rgba.Hex("#A9A296")).Box(Vector3.Zero, Vector3.One));

    static readonly Mesh ZoneMesh = MeshBuilder.Lazy("rig zone", b => b.Paint(Rgba.White).Box(Vector3.Zero, Vector3.One));

    /// <summary>
    /// Only X and Z of the given place count; the height comes from the field.
    /// </summary>
    public static RigWalkerControl Build(Scene scene, HeightField field, Vector3 at)
    {
        float ground = field.SampleHeight(at.X, at.Z);
        var walker = scene.CreateNode("Walker", new Vector3(at.X, ground + 0.05f, at.Z));
        walker.Tag = Tags.Player;
        var cc = walker.AddComponent(
            new CharacterController
            {
                Radius = 0.3f,
                Height = 1.8f,
                StepOffset = 0.3f,
                SlopeLimit = 45f,
            }
        );
        walker.AddPart("Figure", FigureMesh);

        // Steps up from the walker's spot to a landing, all sunk into the ground so that no gap shows beneath.
        float baseY = field.SampleHeight(at.X, at.Z + 3f);
        var stairs = scene.CreateNode("Steps");
        for (int i = 0; i < StepCount; i++)
        {
            // A block reaches from 1 m below baseY to its top: the first is 1.2 m high, shows 0.2
            // m and covers 3 to 3.45 m ahead of the walker.
            float top = baseY + (i + 1) * Rise;
            Block(
                stairs,
                $"Step {i + 1}",
                new Vector3(at.X, (top + baseY - 1f) / 2f, at.Z + 3f + i * Tread + Tread / 2f),
                new Vector3(2.4f, top - baseY + 1f, Tread)
            );
        }
        float landingTop = baseY + StepCount * Rise;
        // The steps end 5.7 m ahead; half the landing's 4 m depth more puts its centre at 7.7 m,
        // with its front edge flush against the last step.
        float landingZ = at.Z + 3f + StepCount * Tread + 2f;
        Block(
            stairs,
            "Landing",
            new Vector3(at.X, (landingTop + baseY - 1f) / 2f, landingZ),
            new Vector3(3.2f, landingTop - baseY + 1f, 4f)
        );

        // One metre up is half the zone's height, so its floor lies on the landing.
        var zone = scene.CreateNode("Zone", new Vector3(at.X, landingTop + 1f, landingZ));
        zone.AddComponent(new BoxCollider { Size = new Vector3(2.4f, 2f, 2.4f), IsTrigger = true });
        // The marker and RigZone share this one material, which is how a change to Look.Color
        // shows. Its first colour repeats RigZone.Idle, so change both together.
        var look = new Material("rig zone", new Rgba(0.4f, 0.8f, 1f, 0.25f), Shading.Transparent);
        var marker = zone.AddPart("Zone marker", ZoneMesh, look);
        marker.LocalScale = new Vector3(2.4f, 2f, 2.4f);
        zone.AddComponent(new RigZone { Look = look });
        // A lamp over the landing, which shows once the sun is down.
        var lamp = zone.AddChild("Zone lamp", new Vector3(0, 1.6f, 0));
        lamp.AddComponent(
            new Light
            {
                Kind = LightKind.Point,
                Color = new Rgba(1f, 0.85f, 0.6f),
                Intensity = 1.6f,
                Range = 9f,
            }
        );
        return walker.AddComponent(new RigWalkerControl { Controller = cc });
    }

    static void Block(Node parent, string name, Vector3 centre, Vector3 size)
    {
        var n = parent.AddChild(name, centre);
        n.AddComponent(new BoxCollider { Size = size });
        n.AddPart(name + " model", StepMesh).LocalScale = size;
    }
}

/// <summary>Walks the walker from the arrow keys: up and down to walk, left and right to turn.</summary>
sealed class RigWalkerControl : Component
{
    public required CharacterController Controller;
    /// <summary>
    /// Vertical speed in m/s, negative downwards, kept from frame to frame while in the air.
    /// </summary>
    float fall;

    /// <summary>
    /// The playthroughs' key times are reckoned from this speed.
    /// </summary>
    public const float WalkSpeed = 1.6f;

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        float turn = (Input.IsHeld(Key.Right) ? 1f : 0f) - (Input.IsHeld(Key.Left) ? 1f : 0f);
        if (turn != 0)
            Node.Rotation = Quaternion.Normalize(MathX.Euler(0, turn * 90f * dt, 0) * Node.Rotation);
        // Backwards goes at 0.6 of the pace, 0.96 m/s; both keys together leave 0.4 forward.
        float walk = (Input.IsHeld(Key.Up) ? 1f : 0f) - (Input.IsHeld(Key.Down) ? 0.6f : 0f);
        // On the ground a steady 1 m/s downwards keeps the controller pressed to it; in the air
        // the speed builds up from there.
        fall = Controller.IsGrounded ? -1f : fall - 9.81f * dt;
        var forward = Node.Forward;
        // Flattened and brought back to length 1, so that a tilt wouldn't slow the walk. This
        // needs a forward that isn't vertical, which holds as the keys turn the node about Y only.
        forward.Y = 0;
        forward = Vector3.Normalize(forward);
        Controller.Move((forward * walk * WalkSpeed + Vector3.UnitY * fall) * dt);
    }
}

/// <summary>A zone that glows orange while something stands in it, and counts the visits.</summary>
sealed class RigZone : Component
{
    public required Material Look;
    static readonly Rgba Idle = new(0.4f, 0.8f, 1f, 0.25f);
    static readonly Rgba Lit = new(0.97f, 0.6f, 0.14f, 0.45f);

    public int Entered { get; private set; }

    public int Exited { get; private set; }

    /// <summary>
    /// Compares counts, so with two inside and one gone the zone stays lit.
    /// </summary>
    public bool Occupied => Entered > Exited;

    protected override void OnTriggerEnter(Collider other)
    {
        Entered++;
        Look.Color = Lit;
    }

    protected override void OnTriggerExit(Collider other)
    {
        Exited++;
        // Read after the count goes up, so the last one out restores the idle colour.
        if (!Occupied)
            Look.Color = Idle;
    }
}
