using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Phone;

/// <summary>
/// A region of the map: entering it sets the ambience zone and the taxi region and changes the ambience loop, and
/// arriving by car shows the region's greeting with the weather; leaving it gives the open country back.
/// </summary>
public sealed class AUDIO_TRIGGER : Component
{
    /// <summary>The ambience: 0 open country, 1 city, 2 swamp, 3 village, 4 seaport, 9 snow.</summary>
    public int ZONE;

    /// <summary>The region's number for taxi orders.</summary>
    public int ZONE_FOR_PASSENGER;

    /// <summary>The greeting panel, and its text.</summary>
    public Node? WELCOME_OBJ_CAR;
    public Label? WELCOME_LABEL;

    public string WELCOME_TXT = "";
    public string WELCOME_TXT_ENG = "";

    public Label? TEMPER_TXT;
    public Image? WEATHER_ICON;

    /// <summary>The weather's symbol by kind and day, which the panel copies.</summary>
    public Func<string, bool, int>? WI;

    /// <summary>The player is inside.</summary>
    public bool ENTER;

    public const string PlayerTag = "Player";
    public const string CarTag = "TR_CHECK";

    static WEATHER_MANAGER? WM => WEATHER_MANAGER.Instance;

    /// <summary>A collider came in: the player's vehicle always counts, the walker only once until it leaves.</summary>
    public void Entered(string tag)
    {
        if (tag != CarTag && !(tag == PlayerTag && !ENTER))
            return;
        if (!GAME_MANAGER.IN_HUNTING && !GAME_MANAGER.IN_CLIMBING)
            Welcome();
        GAME_MANAGER.CURRENT_ZONE = ZONE_FOR_PASSENGER;
        GAME_MANAGER.CURRENT_AUDIO_ZONE = ZONE;
        WM?.CHANGE_AMBIENT();
        ENTER = true;
    }

    void Welcome()
    {
        if (
            WELCOME_OBJ_CAR == null
            || GAME_MANAGER.SPEED_ <= 10
            || !GAME_MANAGER.IN_CAR
            || GAME_MANAGER.POLICE_CHASE
            || GAME_MANAGER.IN_RACE_NOW
        )
            return;
        var now = WeatherReading.Current;
        if (WEATHER_ICON != null && WI != null)
            WEATHER_ICON.Icon = WI(now.Kind, GAME_MANAGER.IS_DAY);
        TEMPER_TXT?.Text = TemperatureText(now.Temperature);
        WELCOME_LABEL?.Text = GAME_MANAGER.LANGUAGE == 1 ? WELCOME_TXT : WELCOME_TXT_ENG;
        WELCOME_OBJ_CAR.SetActive(false);
        WELCOME_OBJ_CAR.SetActive(true);
    }

    /// <summary>"+12 °С", and "-5 °С" below zero.</summary>
    public static string TemperatureText(float t)
    {
        int whole = (int)MathF.Round(t);
        return (whole >= 0 ? "+" : "") + whole.ToString(CultureInfo.InvariantCulture) + " °С";
    }

    /// <summary>A collider went out: the ambience falls back to the open country, or the hunting forest on a trip.</summary>
    public void Left(string tag)
    {
        if (tag != CarTag && tag != PlayerTag)
            return;
        ENTER = false;
        GAME_MANAGER.CURRENT_AUDIO_ZONE = GAME_MANAGER.IN_HUNTING ? 5 : 0;
        WM?.CHANGE_AMBIENT();
    }
}
