namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Seconds left of a pull to the right and to the left, and its strength.</summary>
    public float rul_timer;
    public float rul_timer2;
    public float rul_power;
    public int rul_rand;

    bool Sleepy => SLEEP_OBJ.ActiveSelf;

    /// <summary>A worn steering, a drunk or a sleepy driver now and then pulls the car to one side.</summary>
    void PullSteering()
    {
        var car = DVX_CAR;
        float frame = Engine.Time.Delta;
        if (rul_timer > 0)
        {
            rul_timer -= frame;
            if (car != null)
                car.steerInput += rul_power;
            if (rul_timer < 0.1f)
                rul_timer = 0;
        }
        if (rul_timer2 > 0)
        {
            rul_timer2 -= frame;
            if (car != null)
                car.steerInput -= rul_power;
            if (rul_timer2 < 0.1f)
                rul_timer2 = 0;
        }
        bool drunkOrSleepy = DRUNK_LEVEL > 0 || Sleepy;
        if ((STEERINGWHEEL_LEVEL < 0.5f || drunkOrSleepy) && rul_timer == 0 && rul_timer2 == 0)
        {
            rul_rand = Engine.Rng.Range(0, SteeringPull.OddsPerFrame);
            if (rul_rand > 1 || SteeringPull.Roll(STEERINGWHEEL_LEVEL, drunkOrSleepy) is not { } pull)
                return;
            var (seconds, power) = pull;
            rul_power = power;
            if (rul_rand == 0)
                rul_timer = seconds;
            else
                rul_timer2 = seconds;
        }
    }
}
