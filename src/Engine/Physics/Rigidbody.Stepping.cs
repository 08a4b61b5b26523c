/*
 * Carries a body through a physics step and keeps its node and handle in agreement. BeforeStep
 * takes up any move of the node since recordedPose was stored, BeforeWorldStep and AfterWorldStep
 * apply the gathered forces and bound the spin, and WritePose copies a dynamic body's result to
 * the node. RecordPose must come after WritePose, or the body's own write would look like an
 * outside move at the next BeforeStep.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

/// <summary>
/// A body's part in the physics step: its pose taken from the node before, written back after, and kept for the frames
/// drawn between.
/// </summary>
public sealed partial class Rigidbody
{
    /// <summary>
    /// Velocities are left alone, so a teleported body keeps moving. Previous and current pose both
    /// become the new one, so drawing jumps there instead of sliding across the gap.
    /// </summary>
    void SyncFromNode()
    {
        if (Handle == null)
            return;
        Handle.Position = WorldCenterOfMass.ToJ();
        Handle.Orientation = Node.Rotation.ToJ();
        recordedPose = Node.PoseVersion;
        currentPosition = previousPosition = Node.Position;
        currentRotation = previousRotation = Node.Rotation;
    }

    internal void BeforeStep(float dt, float h)
    {
        if (Handle == null)
            return;
        previousPosition = currentPosition;
        previousRotation = currentRotation;
        if (Node.PoseVersion != recordedPose)
        {
            if (kinematic)
                MoveKinematic(dt);
            else
                SyncFromNode();
        }
        else if (kinematic && (Handle.Velocity != JVector.Zero || Handle.AngularVelocity != JVector.Zero))
        {
            // WritePose doesn't move a kinematic body's node, so a leftover velocity would carry
            // the handle away from a node that stands still.
            Handle.Velocity = JVector.Zero;
            Handle.AngularVelocity = JVector.Zero;
        }
        float stepDamping = h;
        if (stepDamping != dampingStep || lastDrag != drag || lastAngularDrag != angularDrag)
        {
            dampingStep = h;
            lastDrag = drag;
            lastAngularDrag = angularDrag;
            // The fraction stays below 1 however strong the drag: drag 60 with h 0.01 gives 1 - 1
            // / 1.6 = 0.375.
            Handle.Damping = (Math.Clamp(1f - 1f / (1f + drag * h), 0f, 1f), Math.Clamp(1f - 1f / (1f + angularDrag * h), 0f, 1f));
        }
    }

    /// <summary>
    /// The drag setters never store a negative value, so -1 makes the first comparison in
    /// BeforeStep fail and the damping get set.
    /// </summary>
    float lastDrag = -1,
        lastAngularDrag = -1;

    /// <summary>A kinematic body moved by its node travels there over the step, pushing what it meets.</summary>
    void MoveKinematic(float dt)
    {
        var target = WorldCenterOfMass;
        var from = Handle!.Position.ToV();
        // A jump of more than 5 units is taken as a teleport; as a journey it would give a huge
        // velocity to whatever stands in the way.
        if (Vector3.Distance(target, from) > 5f)
        {
            SyncFromNode();
            return;
        }
        Handle.Velocity = ((target - from) / dt).ToJ();
        var dq = Node.Rotation * Quaternion.Inverse(Handle.Orientation.ToQ());
        // q and -q are the same rotation; a non-negative W picks the shorter way round, at most
        // half a turn.
        if (dq.W < 0)
            dq = -dq;
        float angle = 2f * MathF.Acos(Math.Clamp(dq.W, -1f, 1f));
        var axis = new Vector3(dq.X, dq.Y, dq.Z);
        float s = axis.Length();
        // Example: W of 0.7071 is a quarter turn, 1.571 radians, so over a dt of 0.02 the spin is
        // about 78.5 radians a second. Without a turn the axis has no length to divide by.
        Handle.AngularVelocity = s > 1e-6f ? (axis / s * (angle / dt)).ToJ() : JVector.Zero;
        kinematicTarget = target;
        kinematicRotation = Node.Rotation;
        movingKinematic = true;
    }

    bool movingKinematic;
    Vector3 kinematicTarget;
    Quaternion kinematicRotation;

    internal void BeforeWorldStep(float h)
    {
        if (Handle == null || kinematic || (force == Vector3.Zero && torque == Vector3.Zero))
            return;
        // The sums are not cleared here, so each call until RecordPose applies them again for its
        // own h: 10 N on 2 kg with h 0.01 adds 0.05 m/s.
        Handle.Velocity += (force * (h / mass)).ToJ();
        Handle.AngularVelocity += InverseInertiaTimes(torque * h).ToJ();
    }

    internal void AfterWorldStep()
    {
        if (Handle == null || kinematic)
            return;
        var w = Handle.AngularVelocity;
        float max = MaxAngularVelocity;
        float l2 = w.LengthSquared();
        if (l2 > max * max)
            Handle.AngularVelocity = w * (max / MathF.Sqrt(l2));
        // l2 was taken before the limit above, so an infinite spin is still caught. The node has
        // not yet received the bad pose and gives the body one to return to.
        if (!float.IsFinite(l2) || !float.IsFinite(Handle.Velocity.LengthSquared()))
        {
            Log.Warning($"{Node.Path}: the body's velocity went bad and was stopped");
            Handle.Velocity = JVector.Zero;
            Handle.AngularVelocity = JVector.Zero;
            SyncFromNode();
        }
    }

    internal void WritePose()
    {
        if (Handle == null)
            return;
        if (kinematic)
        {
            if (movingKinematic)
            {
                // Land exactly where the node was put.
                Handle.Position = kinematicTarget.ToJ();
                Handle.Orientation = kinematicRotation.ToJ();
                Handle.Velocity = JVector.Zero;
                Handle.AngularVelocity = JVector.Zero;
                movingKinematic = false;
            }
            return;
        }
        var rot = Handle.Orientation.ToQ();
        Node.Rotation = rot;
        // The handle sits at the centre of mass, not at the node's origin, so the turned offset
        // comes off: centre (0, 1, 0) on an unrotated body at height 3 puts the node at 2.
        Node.Position = Handle.Position.ToV() - Vector3.Transform(centreOfMass, rot);
    }

    internal void RecordPose()
    {
        recordedPose = Node.PoseVersion;
        currentPosition = Node.Position;
        currentRotation = Node.Rotation;
        force = torque = Vector3.Zero;
    }

    Vector3 IBlendedPose.PreviousPosition => previousPosition;

    Quaternion IBlendedPose.PreviousRotation => previousRotation;
}
