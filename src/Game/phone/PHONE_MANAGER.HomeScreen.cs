using System.Globalization;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Phone;

public sealed partial class PHONE_MANAGER
{
    void UpdateClock()
    {
        var (hour, minute) = GameClock();
        PHONE_TIME_MINUTE.Text = TwoDigits(hour);
        PHONE_TIME_HOUR.Text = TwoDigits(minute);
        PHONE_TIME_SMALL.Text = PHONE_TIME_MINUTE.Text + ":" + PHONE_TIME_HOUR.Text;
    }

    /// <summary>The hour and minute of the game clock, as the dashboard reads them; noon while there is no sky.</summary>
    public static (int Hour, int Minute) GameClock() => HLX_Sky.Clock;

    public static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The game time as a message's stamp, "09:05".</summary>
    public static string ClockText()
    {
        var (h, m) = GameClock();
        return TwoDigits(h) + ":" + TwoDigits(m);
    }

    /// <summary>Refreshes the weather widget; an unknown kind leaves its picture and label as they were.</summary>
    public void WEATHER()
    {
        var now = WeatherNow();
        foreach (var (k, label) in WeatherLabels)
            if (k == now.Kind)
            {
                WEATHER_ICON.Icon = WeatherIcon(now.Kind, GAME_MANAGER.IS_DAY || now.Kind == "HEAVY_CLOUDLY");
                WEATHER_TXT.Text = Degrees(label, now.Temperature);
            }
        WEATHER_TXT2.Text = Degrees("RealFeel +", now.Felt);
    }

    /// <summary>
    /// A label ending in "+" followed by a temperature as a whole number and "⁰С"; below zero the label's plus is dropped
    /// before the minus, so that a snowy day reads "-17⁰С" and not "+-17⁰С".
    /// </summary>
    public static string Degrees(string label, float t)
    {
        int whole = (int)MathF.Round(t);
        return (whole < 0 ? label.TrimEnd('+') : label) + whole.ToString(CultureInfo.InvariantCulture) + "⁰С";
    }

    /// <summary>New signal bars: four strengths, drawn at random.</summary>
    public void SIGNAL() => SIGNAL_STRENGHT.FillAmount = SignalFill(Rng.Range(1, 5));

    public static float SignalFill(int bars) => 0.2f + 0.2f * bars;

    protected override void OnFrame()
    {
        if (!IsShown)
            return;
        if (GAME_MANAGER.DVX_CAR is { } car)
        {
            car.handbrakeInput = 100000;
            if (car.speed > 0 && car.GetComponent<Rigidbody>() is { } body)
                body.Drag = 3;
        }
        if (Time.EveryNthFrame(300))
        {
            UpdateClock();
            WEATHER();
            SIGNAL();
        }
        RunCallTimer();
    }

    void Play(AudioClip? clip, float volume = 1f)
    {
        if (clip != null)
            PHONE_SOUND_SOURCE.PlayOneShot(clip, volume);
    }
}
