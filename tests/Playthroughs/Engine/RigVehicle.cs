using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>The test vehicle: a 3.1 t box on four suspended wheels, towing a two-wheeled trailer on a ball hitch.</summary>
static class RigVehicle
{
    public const float Mass = 3100f;
    public const float TrailerMass = 1200f;

    static readonly Mesh BodyMesh = MeshBuilder.Lazy(
        "rig car body",
        b =>
        {
            b.Paint(Rgba.Hex("#5E7A4A")).BevelBox(new Vector3(0, 0.25f, 0), new Vector3(1.7f, 0.9f, 4.2f), 0.12f);
            b.Paint(Rgba.Hex("#2E3A40")).BevelBox(new Vector3(0, 1.0f, -0.3f), new Vector3(1.55f, 0.7f, 2.2f), 0.1f);
            b.Paint(Rgba.Hex("#E8D9A0")).Box(new Vector3(0.6f, 0.35f, 2.11f), new Vector3(0.3f, 0.15f, 0.04f));
            b.Paint(Rgba.Hex("#E8D9A0")).Box(new Vector3(-0.6f, 0.35f, 2.11f), new Vector3(0.3f, 0.15f, 0.04f));
        }
    );

    static readonly Mesh TrailerMesh = MeshBuilder.Lazy(
        "rig trailer",
        b =>
        {
            b.Paint(Rgba.Hex("#8C6A45")).BevelBox(new Vector3(0, 0.2f, 0), new Vector3(1.6f, 0.8f, 3f), 0.06f);
            b.Paint(Rgba.Hex("#3A3A3A")).Box(new Vector3(0, 0f, 1.75f), new Vector3(0.12f, 0.1f, 0.6f));
        }
    );

    static readonly Mesh WheelMesh = MeshBuilder.Lazy(
        "rig wheel",
        b =>
        {
            using (b.At(new Vector3(0.14f, 0, 0), MathX.Euler(0, 0, 90)))
            {
                b.Paint(Rgba.Hex("#252525")).Cylinder(Vector3.Zero, 0.37f, 0.28f, 14);
                b.Paint(Rgba.Hex("#9A9A9A")).Cylinder(new Vector3(0, -0.01f, 0), 0.2f, 0.3f, 8);
            }
        }
    );

    public static RigDriver Build(Scene scene, Vector3 at)
    {
        var car = scene.CreateNode("Test vehicle", at);
        car.AddComponent(new BoxCollider { Size = new Vector3(1.7f, 1.2f, 4.2f), Center = new Vector3(0, 0.4f, 0) });
        var body = car.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.CenterOfMass = new Vector3(0, -0.1f, 0.1f);
        body.Drag = 0.05f;
        car.AddPart("Body", BodyMesh);
        var wheels = new List<(WheelCollider, Node)>();
        foreach (var (x, z) in new[] { (-0.98f, 1.35f), (0.98f, 1.35f), (-0.98f, -1.35f), (0.98f, -1.35f) })
            wheels.Add(Wheel(car, new Vector3(x, -0.2f, z), Mass, x));

        // The trailer is the car's child, as the game keeps its trailers. Its wheels push near its centre of mass, so that
        // the bends don't roll it.
        var trailer = car.AddChild("Trailer", new Vector3(0, 0.1f, -4.9f));
        trailer.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 0.9f, 3f), Center = new Vector3(0, 0.2f, 0) });
        var tb = trailer.AddComponent<Rigidbody>();
        tb.Mass = TrailerMass;
        tb.CenterOfMass = new Vector3(0, -0.3f, 0.2f);
        trailer.AddPart("Load bed", TrailerMesh);
        var trailerWheels = new List<(WheelCollider, Node)>
        {
            Wheel(trailer, new Vector3(-0.98f, -0.3f, -0.2f), TrailerMass * 4f, -1f, forceHeight: 0.5f),
            Wheel(trailer, new Vector3(0.98f, -0.3f, -0.2f), TrailerMass * 4f, 1f, forceHeight: 0.5f),
        };
        trailer.AddComponent(
            new Joint
            {
                Kind = JointKind.Ball,
                ConnectedBody = body,
                Anchor = new Vector3(0, 0f, 1.9f),
            }
        );

        return car.AddComponent(
            new RigDriver
            {
                Body = body,
                Wheels = [.. wheels],
                Trailer = tb,
                TrailerWheels = [.. trailerWheels],
            }
        );
    }

    /// <summary>A wheel with springs sized for the mass it carries, and the model that shows it.</summary>
    static (WheelCollider, Node) Wheel(Node parent, Vector3 at, float carried, float side, float forceHeight = 0.25f)
    {
        var n = parent.AddChild(side < 0 ? "Wheel L" : "Wheel R", at);
        var wheel = n.AddComponent(
            new WheelCollider
            {
                Radius = 0.37f,
                Mass = 30f,
                SuspensionDistance = 0.3f,
                SuspensionSpring = new JointSpring(carried * 12f, carried * 1.5f, 0.5f),
                ForceAppPointDistance = forceHeight,
            }
        );
        return (wheel, parent.AddPart(n.Name + " model", WheelMesh, localPosition: at));
    }
}

/// <summary>
/// Drives the test vehicle from the keys: W forward, S brake and then reverse, A and D steer, Space the handbrake.
/// Stopped with no pedal held, it keeps its brakes on, as a parked car does.
/// </summary>
sealed class RigDriver : Component
{
    public required Rigidbody Body;
    public required (WheelCollider Wheel, Node Model)[] Wheels;
    public required Rigidbody Trailer;
    public required (WheelCollider Wheel, Node Model)[] TrailerWheels;
    float steer;

    /// <summary>Forward speed, m/s.</summary>
    public float Speed => Vector3.Dot(Body.Velocity, Body.Node.Forward);

    protected override void OnPhysicsStep()
    {
        float dt = Time.Delta;
        bool gas = Input.IsHeld(Key.W);
        bool back = Input.IsHeld(Key.S);
        bool handbrake = Input.IsHeld(Key.Space);
        float want = (Input.IsHeld(Key.D) ? 1f : 0f) - (Input.IsHeld(Key.A) ? 1f : 0f);
        steer = MathX.MoveTowards(steer, want, dt * 3f);
        float speed = Speed;
        float maxSteer = 32f / (1f + MathF.Abs(speed) / 8f);
        float torque = Body.Mass * 9.81f * 0.37f * 0.35f / 4f;
        float drive = 0f;
        bool brake = handbrake;
        if (gas)
            drive = speed < -0.5f ? 0f : torque;
        if (back)
        {
            if (speed > 0.5f)
                brake = true;
            else
                drive = -torque * 0.6f;
        }
        if (gas && speed < -0.5f)
            brake = true;
        // Parked: nothing pressed at a crawl keeps the brakes on.
        if (!gas && !back && MathF.Abs(speed) < 0.5f)
            brake = true;
        foreach (var (w, _) in Wheels)
        {
            w.MotorTorque = brake ? 0f : drive;
            w.BrakeTorque = brake ? 1e6f : 0f;
            if (w.Node.LocalPosition.Z > 0)
                w.SteerAngle = steer * maxSteer;
        }
        foreach (var (w, _) in TrailerWheels)
            w.BrakeTorque = brake ? 1e6f : 0f;
    }

    protected override void OnFrame() => ShowWheels();

    protected override void OnDisable()
    {
        // Left alone, the car stays parked.
        foreach (var (w, _) in Wheels)
        {
            w.MotorTorque = 0f;
            w.BrakeTorque = 1e6f;
        }
        foreach (var (w, _) in TrailerWheels)
            w.BrakeTorque = 1e6f;
    }

    /// <summary>Puts each wheel's model where its wheel runs: up and down its travel, steered and spinning.</summary>
    void ShowWheels()
    {
        foreach (var set in new[] { Wheels, TrailerWheels })
        foreach (var (w, model) in set)
        {
            w.GetWorldPose(out var p, out var r);
            model.Position = p;
            model.Rotation = r;
        }
    }
}
