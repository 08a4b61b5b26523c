using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

// The automatic gearbox: shift points from the car's speed and the wheels' spin, the clutch, reverse by holding the brake.
public sealed partial class DVX_CarController
{
    float usedMaxSpeed = float.NaN;
    float usedThreshold = float.NaN;

    /// <summary>Shift speeds and each gear's torque over speed, rebuilt when the top speed or the shift point changes.</summary>
    void CreateGearCurves()
    {
        int n = totalGears;
        if (maxSpeedForGear.Length != Math.Max(1, n))
            maxSpeedForGear = new float[Math.Max(1, n)];
        if (targetSpeedForGear.Length != Math.Max(0, n - 1))
            targetSpeedForGear = new float[Math.Max(0, n - 1)];
        for (int i = 0; i < n; i++)
            maxSpeedForGear[i] = MathX.Clamp01((i + 1f) / n) * maxspeed * 1.1f;
        if (autoGenerateTargetSpeedsForChangingGear)
            for (int i = 0; i < n - 1; i++)
                targetSpeedForGear[i] = MathX.Clamp01((i + 1f) / n) * maxspeed * MathX.Clamp01(gearShiftingThreshold);
        if (!autoGenerateGearCurves || (maxspeed == usedMaxSpeed && gearShiftingThreshold == usedThreshold))
            return;
        if (totalGears <= 0)
        {
            Log.Error("You are trying to set your vehicle gear to 0 or below! Why you trying to do this???");
            totalGears = 1;
            return;
        }
        // New curves keep the gear engaged: a knock that wears the engine, or low range, at speed leaves the gearbox to
        // shift from where it is, instead of dropping it to first at the rev limit and climbing back a gear at a time.
        currentGear = Math.Clamp(currentGear, 0, n - 1);
        usedMaxSpeed = maxspeed;
        usedThreshold = gearShiftingThreshold;
        engineTorqueCurve = new TorqueCurve[n];
        for (int i = 0; i < n; i++)
        {
            float share = MathX.Clamp01((i + 1f) / n);
            engineTorqueCurve[i] =
                i == 0
                    ? new TorqueCurve((0f, 2f), (maxSpeedForGear[0] / 5f, 2.5f), (maxSpeedForGear[0], 0f))
                    : new TorqueCurve(
                        (0f, 1f - 0.95f * share),
                        (0.5f * maxspeed * MathX.Clamp01((float)i / n), 1f - 0.5f * MathX.Clamp01((float)i / n)),
                        (maxspeed * share, 0.15f),
                        (2f * maxspeed * share, -3f)
                    );
        }
    }

    /// <summary>The torque factor of the gear now engaged at a wheel speed, km/h.</summary>
    public float TorqueFactor(float wheelSpeed) =>
        engineTorqueCurve.Length > currentGear ? engineTorqueCurve[currentGear].Evaluate(wheelSpeed) : 0f;

    /// <summary>
    /// Whether the car stands, for the gearbox: its speed under <paramref name="kmh"/>, or its wheels not rolling and the
    /// car not travelling along its length. A car shoved at its stop by a trailer folded past its hitch's limit, or
    /// rocking against a wall, reads a speed that is no rolling, and the brake held at such a stop still selects reverse.
    /// </summary>
    bool Standing(float kmh)
    {
        if (speed < kmh)
            return true;
        if (speed >= ShovedKmh || MathF.Abs(ForwardVelocity) * 3.6f >= StillKmh || wheels.Length == 0)
            return false;
        // The wheels' mean: turned on the spot, one side's wheels roll on and the other's back.
        float rolling = 0f;
        foreach (var w in wheels)
            rolling += w.wheelRPMToSpeed;
        return MathF.Abs(rolling / wheels.Length) < StillKmh;
    }

    /// <summary>Below this the wheels' roll and the car's travel along its length count as still, km/h, as the held brake's count of a standing car allows.</summary>
    const float StillKmh = 1f;

    /// <summary>Faster than this a car on still wheels is sliding, not shoved at a stop, km/h.</summary>
    const float ShovedKmh = 5f;

    void Gearbox()
    {
        var settings = DVX_Settings.Instance;
        bool automatic = settings.useAutomaticGear && !settings.semiAutomaticGear;
        float step = Time.Delta;
        if (brakeInput > 0.9f && Standing(1f) && currentGear == 0 && direction != -1)
            reverseHoldTimer += step;
        else
            reverseHoldTimer = 0f;
        if (
            Standing(0.05f)
            && brakeInput >= 1f
            && reverseHoldTimer > 0.5f
            && ForwardVelocity < 1f
            && canGoReverseNow
            && automatic
            && !changingGear
            && direction != -1
        )
            StartRoutine(ChangeGear(-1));
        if (brakeInput < 0.1f && direction == -1 && ForwardVelocity > -1f && !changingGear && automatic)
            StartRoutine(ChangeGear(0));

        // A manual gearbox is shifted by the player alone: only the automatic one (the selector's drive, too) shifts by itself.
        bool shiftsItself = settings.useAutomaticGear || settings.semiAutomaticGear;
        if (
            shiftsItself
            && currentGear < totalGears - 1
            && !changingGear
            && currentGear < targetSpeedForGear.Length
            && speed >= 0.95f * targetSpeedForGear[currentGear]
            && wheels[0].Wheel.Rpm > 100f
            && !(settings.semiAutomaticGear && direction == -1)
        )
            StartRoutine(ChangeGear(currentGear + 1));

        if (shiftsItself && currentGear >= 1 && !changingGear && direction != -1)
        {
            int g = currentGear;
            while (g > 0 && speed < 0.7f * targetSpeedForGear[g - 1])
                g--;
            if (g < currentGear)
                StartRoutine(ChangeGearFF(g));
        }

        if (reverseSound != null)
        {
            if (direction == -1)
            {
                reverseSound.Volume =
                    MathX.Clamp01(speed / MathF.Max(1f, targetSpeedForGear.Length > 0 ? targetSpeedForGear[0] : 1f)) * 0.3f;
                reverseSound.Pitch = 1f;
                if (!reverseSound.IsPlaying)
                    reverseSound.Play();
            }
            else if (reverseSound.IsPlaying)
            {
                reverseSound.Stop();
                reverseSound.Volume = 0f;
            }
        }
    }

    /// <summary>The clutch: it slips at a launch, takes up with the gas, opens for a shift.</summary>
    void Clutch()
    {
        float step = Time.Delta;
        idleInput = engineRunning ? 1f - MathX.Clamp01(engineRPM / minEngineRPM) : 0f;
        float rate = MathX.Clamp01(5f * step);
        if (currentGear == 0)
        {
            float target;
            if (useClutchMarginAtFirstGear && launched < 0.25f)
                target = 1f / MathF.Max(speed, 1f);
            else
            {
                float rear = (wheels[2].wheelRPMToSpeed + wheels[3].wheelRPMToSpeed) * 0.5f;
                float first = targetSpeedForGear.Length > 0 ? MathF.Max(1f, targetSpeedForGear[0]) : MathF.Max(1f, maxspeed);
                float c = clutchInertia * (1f - MathX.Clamp01(MathF.Abs(rear) / first));
                target = 1f + MathF.Abs(_gasInput) * (c - 1f);
            }
            clutchInput = MathX.Lerp(clutchInput, target, rate);
        }
        else
            clutchInput = MathX.Lerp(clutchInput, changingGear ? 1f : 0f, rate);
        // A misfire opens the clutch; the rev limiter only cuts the gas, so that a low range that reaches its limit as it
        // takes up keeps pulling through it.
        if ((cutGas && GAS_TIMER > 0f) || handbrakeInput >= 0.1f || NGear)
            clutchInput = 1f;
        clutchInput = MathX.Clamp01(clutchInput);
    }

    public void GearShiftUp()
    {
        if (Hunting || currentGear >= totalGears - 1 || changingGear)
            return;
        StartRoutine(ChangeGear(direction == -1 ? 0 : currentGear + 1));
    }

    public void GearShiftDown()
    {
        if (Hunting || currentGear < 0)
            return;
        StartRoutine(ChangeGear(currentGear - 1));
    }

    /// <summary>The touch gear selector: GEAR counts from 1, and 0 asks for reverse.</summary>
    public void CHANGE_GEAR(int GEAR)
    {
        if (!Hunting)
            StartRoutine(ChangeGearFF(GEAR - 1));
    }

    public IEnumerator<Wait> ChangeGear(int gear)
    {
        changingGear = true;
        PlayGearShift();
        yield return Wait.Seconds(gearShiftingDelay);
        EngageGear(gear);
    }

    public IEnumerator<Wait> ChangeGearFF(int gear)
    {
        changingGear = true;
        SetSoundsOn(true);
        yield return Wait.Seconds(gearShiftingDelay / 2f);
        EngageGear(gear);
        if (!engineRunning)
            SetSoundsOn(false);
    }

    void EngageGear(int gear)
    {
        if (gear == -1)
        {
            currentGear = 0;
            direction = NGear ? 0 : -1;
            if (GAME_MANAGER.IN_RACE_NOW)
                RaceReverseEngaged?.Invoke();
        }
        else
        {
            currentGear = Math.Clamp(gear, 0, Math.Max(0, totalGears - 1));
            direction = NGear ? 0 : 1;
        }
        changingGear = false;
    }

    /// <summary>Reverse was engaged during a race; the race counts it.</summary>
    public static event Action? RaceReverseEngaged;
}
