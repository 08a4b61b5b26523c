using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// A suspended wheel on the body above it: a ray down from <see cref="Center"/> finds the ground, a spring and damper
/// carry the body's share of weight, and the tyre grips by its friction curves against the wheel's spin. Motor and
/// brake torque, steering and every setting are read each step; slips, spin and the contact are read back.
/// </summary>
public sealed class WheelCollider : Component, PhysicsWorld.IStepHook
{
    const float HoldSpeed = 0.25f;
    Rigidbody? body;
    PhysicsWorld? world;
    Matrix4x4 onBody = Matrix4x4.Identity;
    int preparedStep = -1;
    float omega;
    float spin;
    bool grounded;
    WheelHit hit;
    float compression;
    float extension;
    bool holding;
    Vector3 anchor;

    /// <summary>Metres.</summary>
    public float Radius { get; set; } = 0.35f;

    /// <summary>Kilograms of the wheel, for its spin.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Torque against the spin per rad/s.</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    /// <summary>
    /// The tyre's rolling resistance as a share of its load: it works as a light brake on the spin, so that a free car slows
    /// and stands on a road that is only nearly level.
    /// </summary>
    public float RollingResistance { get; set; } = 0.012f;

    /// <summary>Metres of travel.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Height above the wheel's base where its forces act (lower leans the body less).</summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>The top of the suspension, in the node's space.</summary>
    public Vector3 Center { get; set; }

    public JointSpring SuspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.Forward;

    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.Sideways;

    /// <summary>
    /// The share of the sideways curve's slip to its extremum over which the side grip rises to the peak: less is a
    /// stiffer tyre, one that takes up a side force at a smaller slip angle.
    /// </summary>
    public float CorneringRise { get; set; } = 1f;

    /// <summary>Newton-metres, signed: positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton-metres; anything from 1e6 up locks the wheel.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees, positive to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Layers the wheel stands on.</summary>
    public LayerMask GroundMask { get; set; } = LayerMask.All;

    /// <summary>Signed revolutions a minute.</summary>
    public float Rpm => omega * 60f / (2f * MathF.PI);

    public bool IsGrounded => grounded;

    /// <summary>1 when fully compressed, 0 fully out; beyond 1 when the ground comes up through the wheel.</summary>
    public float Compression => compression;

    /// <summary>Kilograms of the body resting on this wheel.</summary>
    public float SprungMass { get; private set; }

    public Rigidbody? AttachedRigidbody => body;

    public bool GetGroundHit(out WheelHit groundHit)
    {
        groundHit = hit;
        return grounded;
    }

    /// <summary>
    /// Where to draw the wheel: the centre on its travel, steered about the wheel's own up and spun about its steered
    /// axle, whichever way the vehicle faces.
    /// </summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var up = Node.Up;
        position = Node.TransformPoint(Center) - up * extension;
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathX.Deg2Rad);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin);
        rotation = Quaternion.Normalize(Node.Rotation * steer * roll);
    }

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Current;
        world.Hooks.Add(this);
        preparedStep = -1;
    }

    protected internal override void OnDisable()
    {
        world?.Hooks.Remove(this);
        body?.Wheels.Remove(this);
        body = null;
        world = null;
        grounded = false;
    }

    /// <summary>
    /// A parked vehicle is still: when every wheel of a body holds its spot, what is left of its motion is the solver's give
    /// (a hitch pulling, springs settling over bumps), and it is taken away. A body whose wheels needed all their grip to hold
    /// is still only when it hangs on a hitch from a body that holds, as a trailer behind a parked car does; otherwise it slides.
    /// </summary>
    void PhysicsWorld.IStepHook.AfterStep()
    {
        if (body?.Handle == null || body.IsKinematic || body.Wheels.Count == 0 || body.Wheels[0] != this)
            return;
        var held = Held(body);
        if (held == Hold.Saturated && body.Node.GetComponent<Joint>()?.ConnectedBody is { } towing && Held(towing) == Hold.Within)
            held = Hold.Within;
        if (held == Hold.Within && body.Velocity.Length() < ParkedSpeed && body.AngularVelocity.Length() < ParkedSpin)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    enum Hold
    {
        None,
        Saturated,
        Within,
    }

    /// <summary>Whether all of a body's wheels hold their spots, and whether within their grip.</summary>
    static Hold Held(Rigidbody rb)
    {
        if (rb.Wheels.Count == 0)
            return Hold.None;
        var result = Hold.Within;
        foreach (var w in rb.Wheels)
        {
            if (!w.touching || !w.holding)
                return Hold.None;
            if (w.holdSaturated)
                result = Hold.Saturated;
        }
        return result;
    }

    /// <summary>m/s and rad/s below which a body on held wheels counts as parked.</summary>
    const float ParkedSpeed = 0.05f,
        ParkedSpin = 0.1f;

    void PhysicsWorld.IStepHook.SubStep(float h, int pass)
    {
        if (pass > 0)
        {
            if (body?.Handle == null || body.IsKinematic || body.IsSleeping)
                return;
            if (pass <= GripPasses)
                Grip(body, h, pass == 1);
            else
                EndGrip(body, h);
            return;
        }
        Prepare();
        if (body?.Handle == null || body.IsKinematic)
        {
            grounded = false;
            return;
        }
        if (body.IsSleeping)
        {
            // A parked body sleeps until it is driven or its brake lets go.
            if (MotorTorque == 0f && !(holding && BrakeTorque <= 0f))
                return;
            holding = false;
            body.WakeUp();
        }
        Suspend(body, h);
    }

    /// <summary>Once a fixed step: finds the body, the wheel's place on it and the body's weight on each wheel.</summary>
    void Prepare()
    {
        if (preparedStep == Time.StepCount)
            return;
        preparedStep = Time.StepCount;
        var rb = Node.Parent?.GetComponentInParent<Rigidbody>() ?? Node.GetComponent<Rigidbody>();
        if (rb != null && !rb.IsActiveAndEnabled)
            rb = null;
        if (rb != body)
        {
            body?.Wheels.Remove(this);
            body = rb;
            body?.Wheels.Add(this);
        }
        if (body == null)
            return;
        var frame = Matrix4x4.CreateFromQuaternion(body.Node.Rotation) * Matrix4x4.CreateTranslation(body.Node.Position);
        Matrix4x4.Invert(frame, out var inv);
        onBody = Node.WorldMatrix * inv;
        if (body.Wheels.Count > 0 && body.Wheels[0] == this)
            ShareWeight(body);
    }

    // What the suspension pass leaves for the tyre pass of the same sub-step.
    bool touching;
    Vector3 contact,
        contactNormal,
        suspensionUp,
        tyreForward,
        tyreSide;
    float tyreRadius,
        tyreInertia,
        tyreLoad,
        pointLift;
    Collider? groundCollider;
    Rigidbody? groundBody;

    /// <summary>The ray, the spring and damper: weight first, for all wheels, so that grip works on the settled body.</summary>
    void Suspend(Rigidbody rb, float h)
    {
        var handle = rb.Handle!;
        var q = handle.Orientation.ToQ();
        var origin = handle.Position.ToV() - Vector3.Transform(rb.CenterOfMass, q);
        var wheel = onBody * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(origin);
        var top = Vector3.Transform(Center, wheel);
        var upScaled = Vector3.TransformNormal(Vector3.UnitY, wheel);
        float scale = upScaled.Length();
        var up = upScaled / scale;
        var forward0 = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, wheel));
        var forward = Vector3.Transform(forward0, Quaternion.CreateFromAxisAngle(up, SteerAngle * MathX.Deg2Rad));
        float radius = MathF.Max(0.01f, Radius * scale);
        float travel = MathF.Max(0.001f, SuspensionDistance * scale);
        tyreRadius = radius;
        tyreInertia = MathF.Max(0.05f, 0.5f * MathF.Max(Mass, 1f) * radius * radius);
        suspensionUp = up;
        pointLift = ForceAppPointDistance * scale;

        // Start the ray well above the wheel so that ground pushed up through it still counts.
        float lift = radius + 4f * travel;
        touching = Physics.Raycast(top + up * lift, -up, out var ray, lift + travel + radius, GroundMask, true, rb);
        SpinFreely(h, tyreInertia);
        if (!touching)
        {
            grounded = false;
            compression = 0f;
            extension = travel / scale;
            holding = false;
            spin += omega * h;
            return;
        }
        float distance = ray.Distance - lift;
        compression = 1f - (distance - radius) / travel;
        extension = Math.Clamp(distance - radius, 0f, travel) / scale;
        float compressed = compression * travel;

        contact = ray.Point;
        contactNormal = ray.Normal;
        groundCollider = ray.Collider;
        groundBody = ray.Collider.AttachedRigidbody;
        if (groundBody == rb || groundBody?.IsKinematic == true)
            groundBody = null;
        var velocity = ContactVelocity(rb);

        // The sprung weight at the resting point, a spring about it and a damper; a stop past full travel.
        float g = MathF.Max(0f, -Vector3.Dot(Physics.Gravity, up));
        var spring = SuspensionSpring;
        float rest = travel * (1f - Math.Clamp(spring.TargetPosition, 0f, 1f));
        float closing = -Vector3.Dot(velocity, up);
        float load = SprungMass * g + spring.Spring * (compressed - rest) + spring.Damper * closing;
        if (compressed > travel)
            load += 10f * spring.Spring * (compressed - travel) + 2f * spring.Damper * MathF.Max(0f, closing);
        tyreLoad = MathF.Max(0f, load);

        var f = forward - contactNormal * Vector3.Dot(forward, contactNormal);
        if (f.LengthSquared() < 1e-8f)
            f = Vector3.Cross(Vector3.Cross(contactNormal, forward), contactNormal);
        tyreForward = Vector3.Normalize(f);
        tyreSide = Vector3.Normalize(Vector3.Cross(contactNormal, tyreForward));
        Push(rb, up * (tyreLoad * h));
    }

    Vector3 ContactVelocity(Rigidbody rb) => rb.GetPointVelocity(contact) - (groundBody?.GetPointVelocity(contact) ?? Vector3.Zero);

    void Push(Rigidbody rb, Vector3 impulse)
    {
        rb.ApplyImpulse(impulse, contact + suspensionUp * pointLift);
        groundBody?.ApplyImpulse(-impulse, contact);
    }

    // The tyre's impulses so far in this sub-step, and its limits, kept across the solver's passes.
    float accLong,
        accLat,
        maxLong,
        maxLat,
        maxHold,
        brakeLeft;
    bool locked,
        heldByBrake,
        holdSaturated;
    Vector3 holdVelocity;

    /// <summary>m/s of the side speed each N·s of side impulse leaves in this sub-step: the tyre's give sideways.</summary>
    float sideGive;

    /// <summary>
    /// m/s rolling: below the first the side grip holds hard, so that a car standing across a slope doesn't creep;
    /// from the second it builds with the slip alone.
    /// </summary>
    const float HardSideBelow = 1f,
        SoftSideFrom = 3f;

    /// <summary>Passes of the tyres over all wheels in each sub-step; more passes let four wheels agree.</summary>
    internal const int GripPasses = 4;

    /// <summary>The tyre: brake, spin and grip against the ground, as the suspension pass left the body.</summary>
    void Grip(Rigidbody rb, float h, bool first)
    {
        if (!touching)
            return;
        var f = tyreForward;
        var side = tyreSide;
        float radius = tyreRadius;
        float inertia = tyreInertia;
        float share = MathF.Max(SprungMass, 30f);
        // The contact's velocity as this sub-step will leave it, gravity included.
        var at = contact + suspensionUp * pointLift;
        var predicted = ContactVelocity(rb) + Physics.Gravity * h;
        if (holding)
            predicted = rb.GetPointVelocity(at) - (groundBody?.GetPointVelocity(contact) ?? Vector3.Zero) + Physics.Gravity * h;
        float vLong = Vector3.Dot(predicted, f);
        float vLat = Vector3.Dot(predicted, side);
        if (first)
            BeginGrip(h, vLong, vLat, share);

        // What the body, turning included, offers to an impulse at the contact along each tyre axis.
        float mLong = rb.EffectiveMass(at, f);
        float mLat = rb.EffectiveMass(at, side);
        float dLong,
            dLat;
        if (holding)
        {
            // Held: the contact goes back to where it stopped, whichever way it was pushed.
            var total = new Vector2(
                accLong - (vLong - Vector3.Dot(holdVelocity, f)) * mLong,
                accLat - (vLat - Vector3.Dot(holdVelocity, side)) * mLat
            );
            holdSaturated = total.Length() > maxHold;
            if (holdSaturated)
                total *= maxHold / total.Length();
            dLong = total.X - accLong;
            dLat = total.Y - accLat;
        }
        else
        {
            float wantLong;
            // A wheel its brake has stopped stays stopped: the tyre takes what the brake can hold this sub-step.
            heldByBrake = !locked && omega == 0f && brakeLeft > 0f;
            if (locked)
                wantLong = -vLong * mLong;
            else if (heldByBrake)
                wantLong = Math.Clamp(-vLong * mLong, -brakeLeft / radius, brakeLeft / radius);
            else
                wantLong = -(vLong - omega * radius) / (1f / mLong + radius * radius / inertia);
            float pLong = accLong + wantLong;
            // Soft, the side row settles where the side speed and the force it has built agree, whatever the order the
            // wheels are solved in; hard (no give), it takes the side speed away outright.
            float pLat = accLat - (vLat + sideGive * accLat) / (1f / mLat + sideGive);
            pLong = Math.Clamp(pLong, -maxLong, maxLong);
            pLat = Math.Clamp(pLat, -maxLat, maxLat);
            FrictionEllipse(ref pLong, ref pLat, maxLong, maxLat);
            dLong = pLong - accLong;
            dLat = pLat - accLat;
        }
        if (!float.IsFinite(dLong) || !float.IsFinite(dLat))
            return;
        accLong += dLong;
        accLat += dLat;
        if (heldByBrake)
            brakeLeft = MathF.Max(0f, brakeLeft - MathF.Abs(dLong) * radius);
        else if (!locked)
        {
            omega -= dLong * radius / inertia;
            // The brake keeps working against the spin the road gives back, up to its torque over the sub-step.
            float stop = MathF.Min(MathF.Abs(omega), brakeLeft / inertia);
            omega -= MathF.Sign(omega) * stop;
            brakeLeft -= stop * inertia;
        }
        Push(rb, f * dLong + side * dLat);
    }

    /// <summary>The first pass of a sub-step: the grip on offer, whether the brake holds the wheel, whether to hold the spot.</summary>
    void BeginGrip(float h, float vLong, float vLat, float share)
    {
        accLong = accLat = 0f;
        float grip = Math.Clamp(groundCollider!.SurfaceMaterial.Friction / PhysicsMaterial.Rock.Friction, 0f, 2f);
        // Grip on offer follows the slip the tyre was left with last time.
        maxLong = ForwardFriction.Limit(hit.ForwardSlip) * grip * tyreLoad * h;
        maxLat = SidewaysFriction.Limit(hit.SidewaysSlip) * grip * tyreLoad * h;
        maxHold = MathF.Max(ForwardFriction.Limit(0f), SidewaysFriction.Limit(0f)) * grip * tyreLoad * h;
        // Side grip builds with the slip angle, atan(vLat / |vLong|), as a real tyre's does: steeply, to the sideways
        // curve's peak over the first quarter of its slip to the extremum, and held there up to it. Rolling, the tyre is
        // a damper on its side speed, stiff at a crawl and softer with speed. So two tyres toed against each other pull
        // equally and cancel, where rows solved hard fight to a draw that goes to whichever is solved first.
        float cornering = SidewaysFriction.Limit(0f) / MathF.Max(1e-3f, SidewaysFriction.ExtremumSlip * CorneringRise) * grip * tyreLoad;
        float rolling = MathF.Abs(vLong);
        float soft = MathX.SmoothStep(0f, 1f, MathX.InverseLerp(HardSideBelow, SoftSideFrom, rolling));
        sideGive = cornering > 1e-3f ? soft * MathF.Max(1f, rolling) / (cornering * h) : 0f;
        // A brake strong enough holds the wheel still; a weaker one only slows its spin.
        float brakeImpulse = MathF.Max(0f, BrakeTorque) * h;
        float lockImpulse = MathF.Min(MathF.Abs(vLong) * share, maxLong);
        locked = brakeImpulse > 0f && brakeImpulse >= tyreInertia * MathF.Abs(omega) + lockImpulse * tyreRadius;
        // Rolling resistance never locks the wheel: like a light brake it only slows the spin, and a stopped wheel keeps
        // still against no more than it.
        brakeImpulse += MathF.Max(0f, RollingResistance) * tyreLoad * tyreRadius * h;
        brakeLeft = 0f;
        if (locked)
            omega = 0f;
        else
        {
            float stop = MathF.Min(MathF.Abs(omega), brakeImpulse / tyreInertia);
            omega -= MathF.Sign(omega) * stop;
            brakeLeft = brakeImpulse - stop * tyreInertia;
        }

        // A held wheel at a crawl keeps to the spot where it stopped, so a parked car doesn't creep downhill.
        bool crawl = locked && new Vector2(vLong, vLat).Length() < HoldSpeed;
        if (crawl && !holding)
            anchor = contact;
        holding = crawl;
        holdSaturated = false;
        if (holding)
        {
            var drift = contact - anchor;
            drift -= contactNormal * Vector3.Dot(drift, contactNormal);
            if (drift.Length() > 0.3f)
            {
                anchor = contact;
                drift = Vector3.Zero;
            }
            holdVelocity = -drift * (0f / h);
        }
    }

    /// <summary>After the last pass: the slips as the tyre leaves them, signed, braking and sliding right positive.</summary>
    void EndGrip(Rigidbody rb, float h)
    {
        if (!touching)
            return;
        var v = ContactVelocity(rb) + Physics.Gravity * h;
        float vLong = Vector3.Dot(v, tyreForward);
        float vLat = Vector3.Dot(v, tyreSide);
        float rolled = omega * tyreRadius;
        float forwardSlip = (vLong - rolled) / MathF.Max(1f, MathF.Max(MathF.Abs(vLong), MathF.Abs(rolled)));
        float sideSlip = MathF.Atan(vLat / MathF.Max(1f, MathF.Abs(vLong)));
        grounded = true;
        spin += omega * h;
        hit = new WheelHit(contact, contactNormal, tyreForward, tyreSide, tyreLoad, forwardSlip, sideSlip, groundCollider!);
    }

    void SpinFreely(float h, float inertia)
    {
        if (!float.IsFinite(omega))
            omega = 0f;
        omega += MotorTorque * h / inertia;
        omega *= MathF.Max(0f, 1f - MathF.Max(0f, WheelDampingRate) * h / inertia);
        if (!grounded)
            omega -= MathF.Sign(omega) * MathF.Min(MathF.Abs(omega), MathF.Max(0f, BrakeTorque) * h / inertia);
        if (!float.IsFinite(omega))
            omega = 0f;
    }

    static void FrictionEllipse(ref float pLong, ref float pLat, float maxLong, float maxLat)
    {
        if (maxLong <= 1e-9f)
            pLong = 0f;
        if (maxLat <= 1e-9f)
            pLat = 0f;
        float e = (maxLong > 1e-9f ? pLong * pLong / (maxLong * maxLong) : 0f) + (maxLat > 1e-9f ? pLat * pLat / (maxLat * maxLat) : 0f);
        if (e > 1f)
        {
            float k = 1f / MathF.Sqrt(e);
            pLong *= k;
            pLat *= k;
        }
    }

    /// <summary>
    /// Shares the body's mass between its wheels so that they balance it about its centre of mass: the least-squares
    /// split over the wheels' places on the ground plan.
    /// </summary>
    static void ShareWeight(Rigidbody rb)
    {
        var wheels = rb.Wheels;
        int n = wheels.Count;
        Span<float> x = stackalloc float[n];
        Span<float> z = stackalloc float[n];
        var com = rb.CenterOfMass;
        for (int i = 0; i < n; i++)
        {
            var p = Vector3.Transform(wheels[i].Center, wheels[i].onBody) - com;
            x[i] = p.X;
            z[i] = p.Z;
        }
        Span<float> m = stackalloc float[n];
        float M = rb.Mass;
        if (!Solve(x, z, M, m) && !Solve1(z, M, m) && !Solve1(x, M, m))
            m.Fill(M / n);
        float sum = 0;
        for (int i = 0; i < n; i++)
        {
            m[i] = MathF.Max(0f, m[i]);
            sum += m[i];
        }
        for (int i = 0; i < n; i++)
            wheels[i].SprungMass = sum > 0 ? m[i] * M / sum : M / n;
    }

    /// <summary>Least-norm masses with Σm = M, Σm·x = 0, Σm·z = 0.</summary>
    static bool Solve(ReadOnlySpan<float> x, ReadOnlySpan<float> z, float M, Span<float> m)
    {
        int n = x.Length;
        double sx = 0,
            sz = 0,
            sxx = 0,
            szz = 0,
            sxz = 0;
        for (int i = 0; i < n; i++)
        {
            sx += x[i];
            sz += z[i];
            sxx += x[i] * x[i];
            szz += z[i] * z[i];
            sxz += x[i] * z[i];
        }
        // Wheels in a line (one axle) can't balance both ways: the spread of the plan, against its size, says so.
        double cxx = sxx - sx * sx / n,
            czz = szz - sz * sz / n,
            cxz = sxz - sx * sz / n;
        if (cxx * czz - cxz * cxz <= 1e-4 * (cxx + czz) * (cxx + czz) + 1e-12)
            return false;
        // A·Aᵀ for rows (1, x, z), then solve (A·Aᵀ) λ = (M, 0, 0) and m = Aᵀ λ.
        var a = new Matrix4x4(
            (float)n,
            (float)sx,
            (float)sz,
            0,
            (float)sx,
            (float)sxx,
            (float)sxz,
            0,
            (float)sz,
            (float)sxz,
            (float)szz,
            0,
            0,
            0,
            0,
            1
        );
        if (MathF.Abs(a.GetDeterminant()) < 1e-6f || !Matrix4x4.Invert(a, out var inv))
            return false;
        float l0 = inv.M11 * M,
            l1 = inv.M21 * M,
            l2 = inv.M31 * M;
        for (int i = 0; i < n; i++)
            m[i] = l0 + l1 * x[i] + l2 * z[i];
        return true;
    }

    /// <summary>The same along one axis only: Σm = M, Σm·t = 0.</summary>
    static bool Solve1(ReadOnlySpan<float> t, float M, Span<float> m)
    {
        int n = t.Length;
        double s = 0,
            ss = 0;
        for (int i = 0; i < n; i++)
        {
            s += t[i];
            ss += t[i] * t[i];
        }
        double det = n * ss - s * s;
        // Wheels side by side along the other axis, or a single wheel, give no lever along this one.
        if (det <= 1e-4 * n * ss + 1e-12)
            return false;
        double l0 = ss * M / det,
            l1 = -s * M / det;
        for (int i = 0; i < n; i++)
            m[i] = (float)(l0 + l1 * t[i]);
        return true;
    }
}
