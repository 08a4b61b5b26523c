/*
 * Turns the pedal, the clutch and the driven wheels' spin into engine revs, and starts and stops
 * the engine. EngineStep refreshes the gear curves before it works out the revs, which read them;
 * for a player's car without an external controller it then rolls for a brake failure and adjusts
 * the body's drag. Starting and stopping reach the revs through fuelInput: at 0 it zeroes the raw
 * revs and engineRPM sinks after them. The drag is kept on the rigid body between steps, so ground
 * effects build up and fade.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

// Engine revs, start and stop, the failure lotteries and the drag that mud and water put on the car.
public sealed partial class DVX_CarController
{
    static readonly Text EngineBrokenNoStart = new("Двигатель сломан!", "The engine is broken!");

    public void StartEngine()
    {
        DSTL = Keys.EngineSound.Get();
        bool diesel = GAME_MANAGER.FUEL_TYPE == 2;
        if (lowSound != null)
            lowSound.HighPassCutoff = diesel ? 160f : 0f;
        // Hunting is tested first, so it overrides the diesel cutoff here, though not for the low
        // sound above.
        if (idleSound != null)
            idleSound.HighPassCutoff =
                Hunting ? 300f
                : diesel ? 180f
                : 0f;
        SetSoundsOn(true);
        engineRunning = true;
        fuelInput = 1f;
        if (isPlayerVehicle)
            GAME_MANAGER.START_ENGINE();
    }

    /// <summary>The start without the starter: instantly, or with the running visuals and a second's wait.</summary>
    public void StartEngine(bool instantStart)
    {
        // Both flags are set before the branch, so the engine counts as running at once either
        // way; the sounds are left as they were.
        engineRunning = true;
        fuelInput = 1f;
        if (!instantStart)
        {
            GAME_MANAGER.START_ENGINE();
            StartRoutine(Pause(1f));
        }
    }

    static IEnumerator<Wait> Pause(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    public void KillEngine()
    {
        // Stands before the guard, so the smoke is hidden even when the engine is already off.
        if (Node.Name != QuadBikeName)
            CAR_GROUND_FX.Current?.HIDE_ENGINE_SMOKE_();
        if (!engineRunning)
            return;
        SetSoundsOn(false);
        if (isPlayerVehicle)
        {
            DVX_UIDashboardDisplay.Current?.OFF_ENGINE_NOW();
            GAME_MANAGER.STOP_ENGINE();
        }
        fuelInput = 0f;
        engineRunning = false;
    }

    public void KillOrStartEngine()
    {
        if (engineRunning)
            KillEngine();
        else
            StartEngine();
    }

    public void SetEngine(bool state)
    {
        if (state)
            StartEngine();
        else
            KillEngine();
    }

    public const string QuadBikeName = "QuadBike";

    /// <summary>Speed, wheel lock, revs from the pedal and the driven wheels' spin, and the drag of the ground.</summary>
    void EngineStep()
    {
        float step = Time.Delta;
        speed = rigid.Velocity.Length() * 3.6f;
        steerAngle = orgSteerAngle + (highspeedsteerAngle - orgSteerAngle) * MathX.Clamp01(speed / highspeedsteerAngleAtspeed);
        CreateGearCurves();

        float l,
            r;
        if (_wheelTypeChoise == WheelType.FWD)
            (l, r) = (wheels[0].wheelRPMToSpeed, wheels[1].wheelRPMToSpeed);
        else
            (l, r) = (wheels[2].wheelRPMToSpeed, wheels[3].wheelRPMToSpeed);
        // The floor of 1 keeps the division below from dividing by zero.
        float gearTop = maxSpeedForGear.Length > currentGear ? MathF.Max(1f, maxSpeedForGear[currentGear]) : 1f;
        // Multiplying by direction makes backward roll count as positive in reverse. With both
        // wheels at 30, a gear top of 60 and the clutch closed, w is 0.5, and a 7000 rpm engine
        // aims at 3850.
        float w = MathX.Clamp01((l + r) * direction * 0.5f / gearTop * (1f - clutchInput));
        float target = maxEngineRPM * 1.1f * MathX.Clamp01(_gasInput * clutchInput + idleInput + w);
        // The change is capped at engineInertia * 100 rpm per call, not scaled by the step's
        // length.
        rawEngineRPM = Math.Clamp(MathX.MoveTowards(rawEngineRPM, target, engineInertia * 100f), 0f, maxEngineRPM * 1.1f);
        rawEngineRPM *= fuelTank > 0f ? fuelInput : 0f;
        // Smoothing quickens with the revs, from a rate of 5 per second near zero to 50 at
        // maxEngineRPM.
        engineRPM += (rawEngineRPM - engineRPM) * MathX.Clamp01(5f * step + 45f * step * MathX.Clamp01(rawEngineRPM / maxEngineRPM));

        // Without autoReverse, braking while rolling forward withdraws the permission, and only
        // easing the brake below half at a standstill restores it; in between it keeps its value.
        // Gearbox reads it before selecting reverse.
        if (DVX_Settings.Instance.autoReverse)
            canGoReverseNow = true;
        else if (_brakeInput < 0.5f && Standing(1f))
            canGoReverseNow = true;
        else if (_brakeInput > 0f && ForwardVelocity > 1f)
            canGoReverseNow = false;

        if (isPlayerVehicle && !externalController)
        {
            BrakeFailureLottery();
            GroundDrag(step);
        }
    }

    void BrakeFailureLottery()
    {
        float level = GAME_MANAGER.BRAKES_LEVEL;
        if (level >= 0.5f || Hunting || speed <= 20f || brakeInput <= 0.5f)
            return;
        int range =
            level > 0.4f ? 500
            : level > 0.3f ? 400
            : level > 0.16f ? 300
            : 200;
        // Rolled on each call that passes the guard: at level 0.35 the range is 400, a chance of 1
        // in 400 each time.
        BAD_BRAKE_RANDOM = Rng.Range(0, range);
        if (BAD_BRAKE_RANDOM == 1)
        {
            BRAKE_TIMER = Rng.Range(1f, 3f);
            GAME_MANAGER.SHOW_BRAKE_ALERT();
        }
    }

    /// <summary>At high revs poor petrol now and then cuts the engine out for a moment; diesel never does.</summary>
    void MisfireLottery()
    {
        if (highSound == null || highSound.Pitch <= 1.24f || GAME_MANAGER.IN_CTO || Hunting)
            return;
        int range = GAME_MANAGER.FUEL_TYPE switch
        {
            0 => 500,
            1 => 1700,
            _ => 0,
        };
        if (range == 0)
            return;
        BAD_GAS_RANDOM = Rng.Range(0, range);
        // While this timer runs and cutGas is set, Clutch holds the clutch fully open.
        if (BAD_GAS_RANDOM == 1)
            GAS_TIMER = Rng.Range(0.6f, 1.2f);
    }

    /// <summary>Water, swamp and mud hold the car back through the body's drag; firm ground lets it go again.</summary>
    void GroundDrag(float t)
    {
        float d = rigid.Drag;
        float p = PASSABILITY;
        bool water = CAR_GROUND_FX.IN_WATER,
            swamp = CAR_GROUND_FX.IN_SWAMP,
            mud = CAR_GROUND_FX.IN_DIRT,
            heavy = CAR_GROUND_FX.IN_HEAVYDIRT,
            stuck = CAR_GROUND_FX.IN_HEAVYDIRT_STUCK;
        if (water)
        {
            if (d < 0.7f - p / 1.5f)
                d += 0.7f * t;
            d += speed > 20f ? t : -t;
        }
        if (swamp)
            d = Sink(d, p, t);
        if (mud)
            d = Sink(d, p, t);
        if (heavy)
        {
            if (d < 5f)
                d += 4f * t;
        }
        else if (d > 2f)
            d -= 3f * t;
        if (stuck)
        {
            if (d < 60f)
                d += 8f * t;
        }
        else if (d > 2f)
            d -= 3f * t;
        // ZAKIP is excluded because easing at 3 per second would outrun the 1.1 per second a
        // boiled engine adds below. On firm ground the two easings above also apply while drag
        // exceeds 2, so it falls by 9 per second there.
        if (!water && !swamp && !mud && !stuck && !ZAKIP && d > 0.05f)
            d = MathF.Max(0.05f, d - 3f * t);
        if (ZAKIP)
        {
            if (gasInput > 0f)
                gasInput = 0f;
            if (d < 5f)
                d += 1.1f * t;
        }
        rigid.Drag = MathF.Max(0.05f, d);
    }

    /// <summary>Swamp and mud: the drag builds up to a ceiling that a more capable car keeps lower.</summary>
    float Sink(float d, float p, float t)
    {
        // With p at 0.6 the threshold is 1.5. Below it drag gains 2 per second at up to 20 km/h
        // and 4 when faster; above it, it loses or gains 1.
        if (d < 2f - p / 1.2f)
            d += 3f * t;
        return d + (speed > 20f ? t : -t);
    }

    /// <summary>Worn brakes squeal while braking forward, louder the harder the front wheels brake.</summary>
    void BrakeSqueal()
    {
        if (brakeSound == null)
            return;
        float volume = 0f;
        if (direction == 1 && GAME_MANAGER.BRAKES_LEVEL < 0.5f && !CAR_GROUND_FX.IN_WATER)
        {
            float front = (wheels[0].Wheel.BrakeTorque + wheels[1].Wheel.BrakeTorque) / (2f * MathF.Max(1f, brakeTorque));
            // Reaches full volume from 50 rpm; a wheel turning backwards clamps to silence.
            volume =
                DVX_Settings.Instance.maxBrakeSoundVolume * MathX.Clamp01(MathX.Clamp01(front) * MathX.Clamp01(wheels[0].Wheel.Rpm / 50f));
        }
        brakeSound.Volume = volume;
        // At zero volume the source is left playing, so the squeal can return without a restart.
        if (volume > 0f && !brakeSound.IsPlaying)
            brakeSound.Play();
    }
}
