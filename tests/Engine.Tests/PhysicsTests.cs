using System.Numerics;

namespace VezRanger.Engine.Tests;

[Collection("engine")]
public class PhysicsTests : EngineFixture
{
    Node Ground(float y = 0)
    {
        var g = Scene.CreateNode("ground");
        g.Position = new Vector3(0, y - 0.5f, 0);
        g.AddComponent(new BoxCollider { Size = new Vector3(50, 1, 50) });
        return g;
    }

    Rigidbody Box(string name, Vector3 at, float mass = 10f)
    {
        var n = Scene.CreateNode(name);
        n.Position = at;
        n.AddComponent(new BoxCollider { Size = Vector3.One });
        var rb = n.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>
    /// Boxes of a smooth surface pushed alike along rough ground: the one that keeps its own friction at the contact
    /// slides on, as a car's body rubs along a wall; the others are held back by the rougher surface's, one because its
    /// surface doesn't keep its own, one because it is towed on a rope, and one because it stands on a heavy loose slab,
    /// not on what is fixed.
    /// </summary>
    [Fact]
    public void ABoxKeepingItsOwnFrictionSlidesWhereTheRougherGroundHoldsAnotherATowedOneOrOneOnALooseSlab()
    {
        Ground();
        var boxes = new (bool Keeps, bool Towed, bool OnSlab)[]
        {
            (false, false, false),
            (true, false, false),
            (true, true, false),
            (true, false, true),
        }
            .Select(
                (kind, i) =>
                {
                    float z = (i - 1.5f) * 3f,
                        y = 0.5f;
                    if (kind.OnSlab)
                    {
                        var slab = Box("slab", new Vector3(0, 0.25f, z), 2000f);
                        slab.Node.GetComponent<BoxCollider>()!.Size = new Vector3(2.5f, 0.5f, 2.5f);
                        y += 0.5f;
                    }
                    var box = Box("box", new Vector3(0, y, z));
                    box.Node.GetComponent<BoxCollider>()!.Material = new PhysicsMaterial("smooth", 0.1f) { KeepsOwnFriction = kind.Keeps };
                    box.Towed = kind.Towed;
                    return box;
                }
            )
            .ToArray();
        Frames(30);
        var start = boxes.Select(b => b.Position.X).ToArray();
        for (int f = 0; f < 60; f++)
        {
            foreach (var box in boxes)
                box.AddForce(new Vector3(0.4f * 9.81f * box.Mass, 0, 0));
            Frames(1);
        }
        var moved = boxes.Select((b, i) => b.Position.X - start[i]).ToArray();
        float slid = moved[1];
        Assert.True(
            slid > 1f && moved.Where((_, i) => i != 1).All(m => slid > 2f * m),
            $"the box keeping its own friction slid {slid} m, the other {moved[0]} m, the towed one {moved[2]} m, the one on the slab {moved[3]} m"
        );
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.03f)]
    [InlineData(0.04f)]
    public void StackedBoxesSettleWhereTheyWerePut(float step)
    {
        Time.FixedDelta = step;
        Ground();
        var boxes = Enumerable.Range(0, 4).Select(i => Box("b" + i, new Vector3(0, 0.5f + i * 1.01f, 0))).ToArray();
        Frames(60 * 5);
        for (int i = 0; i < boxes.Length; i++)
        {
            var p = boxes[i].Position;
            Assert.InRange(p.Y, 0.45f + i, 0.56f + i);
            Assert.InRange(MathF.Abs(p.X) + MathF.Abs(p.Z), 0, 0.05f);
            Assert.True(boxes[i].Velocity.Length() < 0.05f, $"box {i} still moves at {boxes[i].Velocity}");
        }
    }

    [Fact]
    public void BodyFallsOntoTerrainAndRestsOnItsSurface()
    {
        var field = new HeightField(33, 33, 2f, new Vector3(-32, 0, -32), 2);
        for (int z = 0; z < 33; z++)
        for (int x = 0; x < 33; x++)
            field[x, z] = 0.2f * x + MathF.Sin(z * 0.7f) * 0.3f;
        var t = Scene.CreateNode("terrain");
        t.AddComponent(new Terrain { Field = field });
        t.AddComponent<TerrainCollider>();
        var ball = Scene.CreateNode("ball");
        ball.Position = new Vector3(3, 10, 4);
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        var rb = ball.AddComponent<Rigidbody>();
        rb.AngularDrag = 5f;
        rb.Drag = 1f;
        Frames(60 * 4);
        float ground = field.SampleHeight(ball.Position.X, ball.Position.Z);
        Assert.InRange(ball.Position.Y - ground, 0.3f, 0.8f);
        Assert.True(Physics.Raycast(new Vector3(-10, 50, 5), -Vector3.UnitY, out var hit, 100f));
        Assert.IsType<TerrainCollider>(hit.Collider);
        Assert.Equal(field.SampleHeight(-10, 5), hit.Point.Y, 2);
        Assert.True(hit.Normal.Y > 0.9f);
    }

    /// <summary>
    /// A thin post, tipped by a tilt and started with its middle under the ground, or landing end-first at speed: the
    /// ground pushes it back out on top. Pushed out by the nearer side of the triangle it pierced, it sank on through
    /// the ground or stood pinned in it like a stake.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.1f, 0f)]
    [InlineData(0f, -0.4f, 0f)]
    [InlineData(5f, -0.3f, 0f)]
    [InlineData(45f, -0.25f, 0f)]
    [InlineData(20f, -0.35f, 0f)]
    [InlineData(30f, 5f, -11f)]
    [InlineData(60f, 5f, -11f)]
    public void AThinPostDrivenIntoTheGroundComesBackOutOnTop(float tilt, float above, float falling)
    {
        var field = new HeightField(33, 33, 2f, new Vector3(-32, 0, -32), 2);
        for (int z = 0; z < 33; z++)
        for (int x = 0; x < 33; x++)
            field[x, z] = 0.1f * x + MathF.Sin(z * 0.7f) * 0.2f;
        var t = Scene.CreateNode("terrain");
        t.AddComponent(new Terrain { Field = field });
        t.AddComponent<TerrainCollider>();
        var post = Scene.CreateNode("post");
        post.Position = new Vector3(1.3f, field.SampleHeight(1.3f, 2.6f) + above, 2.6f);
        post.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathX.Deg2Rad);
        post.AddComponent(new BoxCollider { Size = new Vector3(0.12f, 1.2f, 0.1f) });
        var rb = post.AddComponent<Rigidbody>();
        rb.Mass = 20f;
        rb.Velocity = new Vector3(0, falling, 0);
        Frames(60 * 4);
        float over = post.Position.Y - field.SampleHeight(post.Position.X, post.Position.Z);
        Assert.True(over is > 0f and < 0.7f, $"the post's middle ended {over:+0.00;-0.00} m off the ground");
        Assert.True(rb.Velocity.Length() < 0.1f, $"the post still moves at {rb.Velocity.Length():0.00} m/s");
    }

    sealed class TriggerLog : Component
    {
        public int Enter,
            Stay,
            Exit;

        protected internal override void OnTriggerEnter(Collider other) => Enter++;

        protected internal override void OnTriggerStay(Collider other) => Stay++;

        protected internal override void OnTriggerExit(Collider other) => Exit++;
    }

    [Fact]
    public void TriggerReportsEnterStayEveryStepAndExitToBothSidesEvenDisabled()
    {
        Time.FixedDelta = 0.02f;
        Physics.Gravity = Vector3.Zero;
        var zone = Scene.CreateNode("zone");
        zone.Position = new Vector3(0, 0, 5);
        zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        var zoneLog = zone.AddComponent<TriggerLog>();
        zoneLog.Enabled = false;
        var mover = Box("mover", Vector3.Zero);
        var child = mover.Node.AddChild("sensor");
        child.AddComponent(new SphereCollider { Radius = 0.3f });
        var moverLog = mover.Node.AddComponent<TriggerLog>();
        mover.Velocity = new Vector3(0, 0, 5);
        Frames(50); // about 4.2 m on: the box and the child sphere are both inside, each a pair of its own
        Assert.Equal(2, zoneLog.Enter);
        Assert.Equal(2, moverLog.Enter);
        mover.Velocity = Vector3.Zero;
        int stayBefore = zoneLog.Stay;
        Frames(60); // parked inside for a second: a stay in each of its 50 steps
        Assert.InRange(zoneLog.Stay - stayBefore, 98, 102);
        mover.Position = new Vector3(0, 0, 20);
        Frames(2);
        Assert.Equal(2, zoneLog.Exit);
        Assert.Equal(2, moverLog.Exit);
        Assert.Equal(2, zoneLog.Enter);
    }

    /// <summary>Switches another node off when something leaves this trigger, as a zone that closes its neighbour.</summary>
    sealed class SwitchOffOnExit : Component
    {
        public Node Other = null!;
        public int Exit;

        protected internal override void OnTriggerExit(Collider other)
        {
            Exit++;
            Other.SetActive(false);
        }
    }

    [Fact]
    public void AnExitThatSwitchesOffTheOtherTriggerAroundTheSameBodyEndsEachOverlapOnce()
    {
        Time.FixedDelta = 0.02f;
        Physics.Gravity = Vector3.Zero;
        var zones = new SwitchOffOnExit[2];
        for (int i = 0; i < 2; i++)
        {
            var zone = Scene.CreateNode("zone " + i);
            zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
            zones[i] = zone.AddComponent<SwitchOffOnExit>();
        }
        // Each closes the other, so whichever overlap ends first, the other is ended inside its handler.
        zones[0].Other = zones[1].Node;
        zones[1].Other = zones[0].Node;
        var body = Box("body", Vector3.Zero);
        Frames(3);
        body.Node.SetActive(false);
        Assert.Equal([1, 1], zones.Select(z => z.Exit));
    }

    [Fact]
    public void RaysKeepToTheirMaskAndCanIgnoreTriggers()
    {
        var wall = Scene.CreateNode("wall");
        wall.Layer = 3;
        wall.Position = new Vector3(0, 0, 10);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1) });
        var zone = Scene.CreateNode("zone");
        zone.Position = new Vector3(0, 0, 5);
        zone.AddComponent(new SphereCollider { Radius = 1, IsTrigger = true });

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("zone", hit.Node.Name);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, ignoreTriggers: true));
        Assert.Equal("wall", hit.Node.Name);
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, LayerMask.All.Without(3), ignoreTriggers: true));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 9f, ignoreTriggers: true));
        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f);
        Assert.Equal(["zone", "wall"], all.Select(h => h.Node.Name));
        Assert.True(Physics.SphereCast(new Vector3(1.5f, 0, 0), 0.6f, Vector3.UnitZ, out hit, 100f, ignoreTriggers: true));
        Assert.Equal(8.9f, hit.Distance, 1);
        Assert.Equal(["zone"], Physics.OverlapSphere(new Vector3(0, 0, 4.5f), 0.6f).Select(c => c.Node.Name));
    }

    [Fact]
    public void AStandingColliderFollowsItsNodeAndItsParentsWhenTheyMove()
    {
        var gate = Scene.CreateNode("gate");
        var leaf = gate.AddChild("leaf", new Vector3(0, 0, 10));
        leaf.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1) });
        static float Hit(Vector3 from) => Physics.Raycast(from, Vector3.UnitZ, out var hit, 100f) ? hit.Distance : -1;
        Frames(3);
        Assert.Equal(9.5f, Hit(Vector3.Zero), 3);

        gate.Position = new Vector3(20, 0, 0);
        Frames(3);
        Assert.Equal(-1f, Hit(Vector3.Zero));
        Assert.Equal(9.5f, Hit(new Vector3(20, 0, 0)), 3);

        leaf.LocalPosition = new Vector3(0, 0, 5);
        Frames(3);
        Assert.Equal(4.5f, Hit(new Vector3(20, 0, 0)), 3);

        // switched off while its parent moves, it is put in the new place when it comes back
        leaf.SetActive(false);
        gate.Position = new Vector3(40, 0, 0);
        Frames(3);
        leaf.SetActive(true);
        gate.Position = new Vector3(40, 0, 2);
        Frames(3);
        Assert.Equal(-1f, Hit(new Vector3(20, 0, 0)));
        Assert.Equal(6.5f, Hit(new Vector3(40, 0, 0)), 3);
    }

    [Fact]
    public void LayerMatrixAndImpulsesAndTeleportsWhileOff()
    {
        Physics.IgnoreLayerCollision(0, 5);
        Ground();
        var ghost = Box("ghost", new Vector3(0, 2, 0));
        ghost.Node.Layer = 5;
        Frames(60);
        Assert.True(ghost.Position.Y < -1f, "a layer that ignores the ground falls through it");
        var puck = Box("puck", new Vector3(5, 0.5f, 0), mass: 2f);
        puck.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        Assert.Equal(2f, puck.Velocity.X, 3);
        puck.Node.SetActive(false);
        puck.Position = new Vector3(-5, 3, 0);
        puck.Node.SetActive(true);
        Frames(1);
        Assert.True(puck.Position.X < -4.5f && puck.Position.Y < 3.01f);
    }

    sealed class Bump : Component
    {
        public readonly List<Collision> Seen = [];

        protected internal override void OnCollision(Collision c) => Seen.Add(c);
    }

    [Fact]
    public void ACollisionReportsTheImpactSpeedBeforeItWasResolvedToBothSides()
    {
        var ground = Ground();
        var groundLog = ground.AddComponent<Bump>();
        var box = Box("box", new Vector3(0, 5.5f, 0));
        var log = box.Node.AddComponent<Bump>();
        box.ReportContactsEachStep = true;
        Frames(120);
        var first = Assert.Single(log.Seen, c => !c.IsStay);
        Assert.Equal("ground", first.Collider.Node.Name);
        Assert.InRange(first.ImpactSpeed, 8.5f, 10.5f); // about √(2·9.81·5)
        Assert.True(
            first.Contacts.Count > 0 && first.Contacts[0].Normal.Y > 0.9f,
            $"{first.Contacts.Count} {string.Join(",", first.Contacts)}"
        );
        Assert.Equal("box", Assert.Single(groundLog.Seen, c => !c.IsStay).Collider.Node.Name);
        Assert.Contains(log.Seen, c => c.IsStay && c.Speed < 0.1f);
    }

    [Theory]
    [InlineData(500f, true)]
    [InlineData(3000f, false)]
    public void AJointBreaksOnlyUnderMoreForceThanItTakes(float breakForce, bool breaks)
    {
        var weight = Box("weight", new Vector3(0, 5, 0), mass: 100f);
        var joint = weight.Node.AddComponent(new Joint { Anchor = new Vector3(0, 0.5f, 0), BreakForce = breakForce });
        int broken = 0;
        joint.Broken += _ => broken++;
        Frames(60);
        Assert.Equal(breaks, joint.IsBroken);
        Assert.Equal(breaks ? 1 : 0, broken);
        Assert.Equal(breaks, weight.Position.Y < 4f);
    }

    /// <summary>
    /// A body on a ball with limits, spun about its up, its right or its forward, is stopped at its yaw limit or its
    /// tilt limit and turns no other way; swung round first, it still rolls over no further than the tilt limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 40f, 0f)]
    [InlineData(0f, 1f, 0f, 25f)]
    [InlineData(0f, 2f, 0f, 25f)]
    [InlineData(35f, 2f, 35f, 25f)]
    public void ABallsLimitsStopItsTurnEachWay(float swungTo, float spinAxis, float yawStop, float tiltStop)
    {
        var bar = BarOnABall(40f, 25f);
        bar.Rotation = MathX.Euler(0, swungTo, 0);
        var node = bar.Node;
        bar.AngularVelocity =
            4f
            * (
                spinAxis switch
                {
                    0f => node.Up,
                    1f => node.Right,
                    _ => node.Forward,
                }
            );
        float yaw = 0f,
            tilt = 0f;
        for (int f = 0; f < 120; f++)
        {
            Frames(1);
            yaw = MathF.Max(yaw, MathF.Abs(MathX.Yaw(node.Forward)));
            tilt = MathF.Max(tilt, Tilt(node));
        }
        Assert.InRange(yaw, yawStop - 2f, yawStop + 2f);
        Assert.InRange(tilt, tiltStop - 2f, tiltStop + 2f);
        Assert.True(bar.Position.IsFinite() && Vector3.Distance(bar.Position, new Vector3(0, 5, 0)) < 0.01f, "it stays on its ball");
    }

    /// <summary>
    /// Swung near its yaw stop, a body on a ball still leans over to a side within its tilt limit and stays there: the
    /// yaw stop holds no other way, as a trailer folded to the car's rear still rides over a rut on its own wheels.
    /// </summary>
    [Fact]
    public void NearItsYawStopABallStillLeansWithinItsTiltLimit()
    {
        var bar = BarOnABall(70f, 35f);
        var leaning = MathX.Euler(0, 65f, 20f);
        bar.Rotation = leaning;
        Frames(60);
        float moved = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(leaning, bar.Rotation)), 0f, 1f)) * MathX.Rad2Deg;
        Assert.True(moved < 1f, $"it was turned {moved:0.0} degrees out of a pose within its limits");
    }

    /// <summary>
    /// Forced past its yaw or its tilt limit and let go, a body on a ball comes back within the limit in a moment at a
    /// steady pace, not flung back through its range.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 40f, 0f)]
    [InlineData(0f, 45f, 0f, 25f)]
    public void ABallForcedPastItsLimitsComesBackGently(float yawTo, float tiltTo, float yawStop, float tiltStop)
    {
        var bar = BarOnABall(40f, 25f);
        bar.Rotation = MathX.Euler(tiltTo, yawTo, 0);
        var node = bar.Node;
        float spin = 0f;
        for (int f = 0; f < 40; f++)
        {
            Frames(1);
            spin = MathF.Max(spin, bar.AngularVelocity.Length());
        }
        float yaw = MathX.Yaw(node.Forward);
        float tilt = Tilt(node);
        Assert.True(spin < 1.5f, $"it was flung back at {spin:0.0} rad/s");
        Assert.InRange(yaw, yawStop == 0f ? -2f : yawStop - 12f, yawStop + 2f);
        Assert.InRange(tilt, tiltStop == 0f ? 0f : tiltStop - 12f, tiltStop + 2f);
    }

    /// <summary>A 100 kg bar hung on a ball at (0, 5, 0) with the given yaw and tilt limits, settled for two frames.</summary>
    Rigidbody BarOnABall(float yawLimit, float tiltLimit)
    {
        var bar = Box("bar", new Vector3(0, 5, 0), mass: 100f);
        bar.Node.AddComponent(new Joint { YawLimit = yawLimit, TiltLimit = tiltLimit });
        Frames(2);
        return bar;
    }

    /// <summary>How far the node's up leans from the world's, degrees.</summary>
    static float Tilt(Node node) => MathF.Acos(Math.Clamp(node.Up.Y, -1f, 1f)) * MathX.Rad2Deg;

    sealed class Shove : Component
    {
        public Vector3 Force;

        protected internal override void OnPhysicsStep() => GetComponent<Rigidbody>()!.AddForce(Force);
    }

    /// <summary>
    /// A car's body on free wheels (here on ice, kept from slewing round), driven in between two trunks a little narrower
    /// apart than it is wide and pressed against both, is pushed back out between them by as much as its tyres give.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.02f, 0f, 0f)]
    [InlineData(0.03f, 0.06f, 0f, 0f)]
    [InlineData(0.04f, 0.10f, 0f, 0f)]
    [InlineData(0.02f, 0.02f, 2.35f, 0.5f)]
    [InlineData(0.03f, 0.02f, 2.35f, 0.5f)]
    [InlineData(0.04f, 0.02f, 2.35f, 0.5f)]
    [InlineData(0.03f, 0.06f, 4f, 1.9f)]
    public void ABodyWedgedBetweenTwoTrunksBacksOutAlongThem(float step, float tooNarrow, float yaw, float ahead)
    {
        Time.FixedDelta = step;
        var ground = Ground();
        var ice = new PhysicsMaterial("ice", 0f);
        ground.GetComponent<BoxCollider>()!.Material = ice;
        const float width = 1.86f,
            radius = 0.24f;
        float half = (width - tooNarrow) / 2f + radius;
        foreach (float x in new[] { -half, half })
        {
            var trunk = Scene.CreateNode("trunk");
            trunk.Position = new Vector3(x, 0, x > 0 ? ahead : 0);
            trunk.AddComponent(
                new CapsuleCollider
                {
                    Radius = radius,
                    Height = 4f,
                    Center = new Vector3(0, 2f, 0),
                }
            );
        }
        var body = Scene.CreateNode("body");
        body.Position = new Vector3(0, 0.4f, 0);
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        body.AddComponent(new BoxCollider { Size = new Vector3(width, 0.8f, 4.15f), Material = ice });
        // The tyres keep a car from slewing round: the body only slides.
        body.AddComponent(new Rigidbody { Mass = 1650f, FreezeRotation = true });
        body.AddComponent(new Shove { Force = new Vector3(0, 0, -3000f) });
        Frames(120);
        Assert.True(body.Position.Z < -2f, $"the wedged body backed only to {body.Position.Z:0.00} m");
    }
}

/// <summary>Capsules and hulls land on a fixed triangle mesh and rest on it, and rays find the mesh.</summary>
[Collection("engine")]
public class ShapeTests : EngineFixture
{
    public static TheoryData<string, float> Shapes() =>
        new()
        {
            { "capsule", 0.9f },
            { "hull", 0.5f },
            { "sphere", 0.4f },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AShapeFallsOntoAMeshFloorAndRestsOnIt(string shape, float restHeight)
    {
        var floor = Scene.CreateNode("floor");
        floor.AddComponent(
            new MeshCollider
            {
                Mesh = new MeshData
                {
                    Positions = [new(-10, 0, -10), new(-10, 0, 10), new(10, 0, 10), new(10, 0, -10)],
                    Indices = [0, 1, 2, 0, 2, 3],
                },
            }
        );
        var body = Scene.CreateNode(shape, new Vector3(1, 3, 2));
        Collider collider = shape switch
        {
            "capsule" => new CapsuleCollider { Radius = 0.3f, Height = 1.8f },
            "hull" => new ConvexHullCollider
            {
                Points =
                [
                    .. from x in new[] { -0.5f, 0.5f }
                    from y in new[] { -0.5f, 0.5f }
                    from z in new[] { -0.5f, 0.5f }
                    select new Vector3(x, y, z),
                ],
            },
            _ => new SphereCollider { Radius = 0.4f },
        };
        body.AddComponent(collider);
        var rb = body.AddComponent<Rigidbody>();
        rb.Mass = 20f;
        rb.FreezeRotation = shape == "capsule";
        Frames(60 * 3);
        Assert.Equal(restHeight, body.Position.Y, 0.05f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"the {shape} still moves at {rb.Velocity}");

        Assert.True(Physics.Raycast(new Vector3(-6, 5, 3), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(floor.GetComponent<MeshCollider>(), hit.Collider);
        Assert.Equal(0f, hit.Point.Y, 0.01f);
    }
}
