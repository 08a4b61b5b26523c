using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// The tyre's passes: brake, spin and grip against the ground within the friction ellipse, held hard across a slope
/// when nearly still.
/// </summary>
public sealed partial class WheelCollider
{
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
}
