/*
 * Gives character controllers a body in the physics world and finds what their capsules overlap.
 * AddController builds a kinematic body and maps its shape to the controller, RemoveController
 * undoes that, and SyncControllers picks up nodes that were moved from outside. CapsuleContacts
 * gathers candidates from the tree, tests each shape exactly and hands terrain to TerrainContacts;
 * both add to one shared result list.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>One overlap of a controller's capsule: the normal points from the obstacle out to the capsule.</summary>
    internal readonly record struct CapsuleContact(Collider Collider, Vector3 Point, Vector3 Normal, float Depth);

    /// <summary>
    /// CapsuleContacts returns this very list, so its contents last only until the next call; copy
    /// them to keep them longer.
    /// </summary>
    readonly List<CapsuleContact> capsuleContacts = [];
    readonly List<IDynamicTreeProxy> capsuleCandidates = [];

    public void AddController(CharacterController cc)
    {
        if (cc.World != null)
            return;
        cc.World = this;
        var body = J.CreateRigidBody();
        body.MotionType = MotionType.Kinematic;
        body.Tag = cc;
        body.Position = cc.Node.Position.ToJ();
        var shape = new TransformedShape(cc.CreateShape(), cc.Center.ToJ(), JMatrix.Identity);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        cc.Shape = shape;
        cc.Body = body;
        // Marks the node's present pose as known, so that SyncControllers doesn't take this
        // placement for a move.
        cc.RecordedPose = cc.Node.PoseVersion;
        Map(shape, cc);
        Controllers.Add(cc);
    }

    public void RemoveController(CharacterController cc)
    {
        if (cc.World != this)
            return;
        // Exit reports go out first, while the controller still has its body, shape and world. The
        // fields are cleared only after the shape is unmapped and the body removed, as both steps
        // need them.
        ForgetTriggers(cc);
        if (cc.Shape != null)
            Unmap(cc.Shape);
        if (cc.Body != null)
            J.Remove(cc.Body);
        cc.Body = null;
        cc.Shape = null;
        cc.World = null;
        Controllers.Remove(cc);
    }

    /// <summary>Controllers put somewhere by their node follow at the next step.</summary>
    void SyncControllers()
    {
        foreach (var c in Controllers)
            if (c is CharacterController cc && cc.Node.PoseVersion != cc.RecordedPose)
                cc.Sync();
    }

    /// <summary>Every solid overlap of an upright capsule at <paramref name="centre"/>, terrain included.</summary>
    internal List<CapsuleContact> CapsuleContacts(CharacterController self, Vector3 centre, float radius, float halfSegment)
    {
        capsuleContacts.Clear();
        capsuleCandidates.Clear();
        var capsule = SupportPrimitives.CreateCapsule(radius, halfSegment);
        // The half height is the half segment plus one round cap: radius 0.3 and half segment 0.6
        // give (0.32, 0.92, 0.32) with the margin.
        var extent = new JVector(radius + 0.02f, halfSegment + radius + 0.02f, radius + 0.02f);
        var c = centre.ToJ();
        var box = new JBoundingBox(c - extent, c + extent);
        var reach = new JVector(Collider.MaxWalkerClearance);
        // Widened by the largest clearance, so that a shape that keeps walkers at a distance is
        // found before the capsule reaches it.
        var around = new JBoundingBox(box.Min - reach, box.Max + reach);
        var sink = new ProxySink(capsuleCandidates);
        J.DynamicTree.Query(ref sink, in around);
        foreach (var p in capsuleCandidates)
        {
            // The controller's own shape is in the tree as well and must be skipped.
            if (!byProxy.TryGetValue(p, out var other) || other == self || other.IsTrigger)
                continue;
            if (
                !LayersCollide(self.Node.Layer, other.Node.Layer) || (IgnoredPairs.Count > 0 && IgnoredPairs.Contains(PairKey(self, other)))
            )
                continue;
            if (p is TerrainProxy tp)
            {
                TerrainContacts(tp, other, capsule, centre, box);
                continue;
            }
            if (p is not RigidBodyShape shape || shape.RigidBody is not { } b)
                continue;
            // The search reached out for the shapes that keep walkers back; the others count only where they did before.
            if (!Overlap(shape.WorldBoundingBox, box, other.WalkerClearance))
                continue;
            var q = b.Orientation;
            var rel = b.Position - c;
            // The clearance is added to the capsule's radius, not to the obstacle: 0.3 with a
            // clearance of 0.2 is tested as 0.5, so overlap starts 0.2 before the real surface.
            var kept = other.WalkerClearance > 0 ? SupportPrimitives.CreateCapsule(radius + other.WalkerClearance, halfSegment) : capsule;
            // The capsule sits at the origin, so the point found is relative and the centre is
            // added back. The library's normal points from the capsule to the obstacle, hence the
            // minus.
            if (NarrowPhase.MprEpa(kept, shape, q, rel, out _, out var pb, out var n, out float depth, 0.02f) && depth > 0)
                capsuleContacts.Add(new CapsuleContact(other, pb.ToV() + centre, -n.ToV(), depth));
        }
        return capsuleContacts;
    }

    static bool Overlap(in JBoundingBox a, in JBoundingBox b, float margin) =>
        a.Min.X <= b.Max.X + margin
        && a.Max.X >= b.Min.X - margin
        && a.Min.Y <= b.Max.Y + margin
        && a.Max.Y >= b.Min.Y - margin
        && a.Min.Z <= b.Max.Z + margin
        && a.Max.Z >= b.Min.Z - margin;

    void TerrainContacts(TerrainProxy tp, Collider terrain, in SupportPrimitives.Capsule capsule, Vector3 centre, in JBoundingBox box)
    {
        var f = tp.Field;
        // Only the cells under the box are visited, two triangles each, so one terrain can give
        // several contacts.
        var (x0, z0, x1, z1) = tp.Cells(box);
        var c = centre.ToJ();
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        for (int half = 0; half < 2; half++)
        {
            var (a, b, d) = tp.Triangle(x, z, half);
            // Skips a triangle whose highest corner is below the box, before the costly exact
            // test.
            if (MathF.Max(a.Y, MathF.Max(b.Y, d.Y)) < box.Min.Y)
                continue;
            // Corners are taken relative to the capsule's centre, which keeps the numbers small
            // far from the world's origin and lets both shapes use an identity pose.
            var tri = new TerrainCollider.TriangleSupport(a - c, b - c, d - c);
            var identity = JQuaternion.Identity;
            var zero = JVector.Zero;
            if (NarrowPhase.MprEpa(capsule, tri, identity, zero, out _, out var pb, out var n, out float depth, 0.02f) && depth > 0)
                capsuleContacts.Add(new CapsuleContact(terrain, pb.ToV() + centre, -n.ToV(), depth));
        }
    }
}
