using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>
/// The weather on the hub beside the game manager: the current type, the countdown to the next, the random draw with
/// its rain cooldown, and for each type a temperature, the daylight and sky it aims for, its clouds and its icon.
/// </summary>
public sealed partial class WEATHER_MANAGER : Component
{
    /// <summary>The main scene's weather, or null outside it.</summary>
    public static WEATHER_MANAGER? Instance { get; private set; }

    public string Weather_TYPE = WeatherTypes.Clear;
    public float Weather_TIMER;

    /// <summary>Air temperature in °C; <see cref="TEMPER2"/> is how it feels.</summary>
    public int TEMPER;
    public int TEMPER2;

    /// <summary>Changes left before a rain may be drawn again.</summary>
    public int RAIN_RND = 2;
    public int weather_rand;
    public int weather_rand_old;

    /// <summary>The rain particle ceiling of the current rain: 1500 light, 2500 heavy.</summary>
    public float rain_max_emmision;

    /// <summary>The daylight intensity and sky contrast the weather aims for.</summary>
    public float light_intensiv = 0.95f;
    public float CONTRAST = 2f;
    public float leaves_timer;
    public float rain_timer;

    // Scene references.
    [Required]
    public HLX_Sky SKY = null!;
    public HLX_Animation? SKY_ANIM;

    [Required]
    public HLX_WeatherManager SKY_Weather = null!;

    /// <summary>The weather icon and its day (D) and night (N) pictures, as icon-font symbols.</summary>
    public Image? WEATHER_ICON;
    public int D_CLEAR = 0xF0599,
        D_CLOUDLY = 0xF0595,
        D_FEWCLOUDY = 0xF0595,
        D_HEAVY_CLOUD = 0xF0590,
        D_LIGHT_RAIN = 0xF0597,
        D_HEAVY_RAIN = 0xF0596,
        D_LEAVES = 0xF059D,
        N_CLEAR = 0xF0594,
        N_CLOUDLY = 0xF0F31,
        N_FEWCLOUDY = 0xF0F31,
        N_LIGHT_RAIN = 0xF0597,
        N_HEAVY_RAIN = 0xF0596;
    public Node? DAY_lensflare;
    public Node? NIGHT_lensflare;
    public Node? LIGHT_SNOW_FX;
    public Node? HEAVY_SNOW_FX;
    public Node? THUNDER;
    public AudioSource? RAINAUDIO_SOURCE;
    public AudioSource? MAINAUDIO_SOURCE;

    /// <summary>The ambience loops by audio zone (0 forest, 1 city, 2 swamp, 3 village, 4 seaport, 9 snow), by day and night.</summary>
    public Dictionary<int, AudioClip> DayLoops = [];
    public Dictionary<int, AudioClip> NightLoops = [];

    /// <summary>The world's day and night groups: the strollers, the residents, falling leaves, the day's and the night's smoke.</summary>
    public Node? PEOPLES,
        PEOPLE_LIVE,
        LEAVES,
        SMOKES,
        NIGHT_SMOKES;

    /// <summary>The police's posts by day and the racketeers' by night.</summary>
    public Node? POLICE_POINTS = Unbuilt.Node(Subsystem.Law),
        MAFIA_POINTS = Unbuilt.Node(Subsystem.Law);
    public Image? MAP_2D;

    GAME_MANAGER? gm;
    Node? playerCar;

    /// <summary>The cows it sends to sleep at nightfall and wakes at dawn: those of the scene at set-up, and each that comes out later.</summary>
    readonly List<Cow_Controller> cows = [];

    /// <summary>"Day" in the weather's tables: after 8:00 and before 17:00.</summary>
    bool IsDayHours => SKY.Cycle.Hour is > 8 and < 17;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Counts a cow among those switched at the phase changes.</summary>
    public void Collect(Cow_Controller cow)
    {
        cows.RemoveAll(c => c.IsDestroyed);
        if (!cows.Contains(cow))
            cows.Add(cow);
    }

    protected override void OnStart()
    {
        gm = GetComponent<GAME_MANAGER>();
        ASPHALT_PHYS_.Friction = RoadGrip.DryAsphalt;
        playerCar = GAME_MANAGER.DVX_CAR?.Node;
        foreach (var cow in Scenes.FindAllOfType<Cow_Controller>())
            Collect(cow);
        if (!GAME_MANAGER.IN_CLIMBING)
            ShowWorldGroups(night: !GAME_MANAGER.IS_DAY);
        ResetRoad();
        RIVER_AMB_VOL = 0;
        NEAR_RIVER = false;
        ResetWindscreen();
        Select_WEATHER(WeatherTypes.Change);
        if (MAINAUDIO_SOURCE != null)
            MAINAUDIO_SOURCE.Enabled = true;
        CHANGE_AMBIENT();
        CHANGE_LEAVES_QUIALITY();
    }

    /// <summary>Sets the weather: a type by name, or a random draw for "CHANGE_WEATHER".</summary>
    public void Select_WEATHER(string WEATHER_TYPE_)
    {
        ResetForSelection();
        WeatherRow? row;
        if (WEATHER_TYPE_ == WeatherTypes.Change)
            row = Draw();
        else
            row = Named(WEATHER_TYPE_);
        if (row is { } r)
            Apply(r);
        else
            Weather_TYPE = WEATHER_TYPE_;
        SetLensFlare(row);
        TEMPER2 = TEMPER + Rng.Range(-5, 2);
    }

    void ResetForSelection()
    {
        if (SKY_ANIM != null)
            SKY_ANIM.WindSpeed = 40;
        GAME_MANAGER.IS_RAIN = false;
        StopParticles();
        if (RAINAUDIO_SOURCE != null)
        {
            RAINAUDIO_SOURCE.Volume = 0;
            RAINAUDIO_SOURCE.Enabled = false;
        }
        THUNDER?.SetActive(false);
        leaves_timer = rain_timer = 0;
        // Snow stops with every new weather, in the expedition and out of it, so that it never falls from a clear
        // summer sky nor two snows at once; a snowy weather starts its own again.
        LIGHT_SNOW_FX?.SetActive(false);
        HEAVY_SNOW_FX?.SetActive(false);
    }

    /// <summary>The random draw, with a second try against a repeat and no rain while the cooldown lasts.</summary>
    WeatherRow Draw()
    {
        int r = Rng.Range(0, 10);
        if (r == weather_rand_old)
            r = Rng.Range(0, 10);
        else
            weather_rand_old = r;
        weather_rand = r;
        var row = WeatherTypes.Drawn[r];
        if (RAIN_RND < 1)
        {
            if (row.IsRain)
                RAIN_RND = 2;
            return row;
        }
        RAIN_RND--;
        if (!row.IsRain)
            return row;
        RAIN_RND = 0;
        weather_rand = 1;
        return WeatherTypes.Drawn[1];
    }

    WeatherRow? Named(string type)
    {
        foreach (var (row, drawnAs) in WeatherTypes.Named)
            if (row.Type == type)
            {
                weather_rand_old = drawnAs;
                if (row.IsSnow)
                    (row.Type == WeatherTypes.LightSnow ? LIGHT_SNOW_FX : HEAVY_SNOW_FX)?.SetActive(true);
                return row;
            }
        return null;
    }

    void Apply(WeatherRow row)
    {
        Weather_TYPE = row.Type;
        Weather_TIMER = Rng.Range(row.CountdownMin, row.CountdownMax + 1);
        TEMPER = IsDayHours ? Rng.Range(row.DayMin, row.DayMax + 1) : Rng.Range(row.OtherMin, row.OtherMax + 1);
        light_intensiv = row.Light;
        CONTRAST = row.Contrast;
        SKY_Weather.Clouds = row.Clouds;
        SKY_Weather.Atmosphere = row.Atmosphere;
        SetIcon(row.Icon);
        if (row.IsRain)
        {
            rain_max_emmision = row.Type == WeatherTypes.LightRain ? 1500 : 2500;
            if (RAINAUDIO_SOURCE != null)
            {
                RAINAUDIO_SOURCE.Volume = 0;
                RAINAUDIO_SOURCE.Enabled = true;
            }
        }
    }

    void SetIcon(WeatherIcon icon)
    {
        bool night = GAME_MANAGER.IS_NIGHT;
        ShowIcon(
            icon switch
            {
                WeatherIcon.Clear => night ? N_CLEAR : D_CLEAR,
                WeatherIcon.Cloudy => night ? N_CLOUDLY : D_CLOUDLY,
                WeatherIcon.FewClouds => night ? N_FEWCLOUDY : D_FEWCLOUDY,
                WeatherIcon.HeavyCloud => D_HEAVY_CLOUD,
                _ => D_LEAVES,
            }
        );
    }

    void ShowIcon(int symbol)
    {
        if (WEATHER_ICON != null)
            WEATHER_ICON.Icon = symbol;
    }

    /// <summary>The sun's flare shows in clear and cloudy skies, the night's one after dark; heavy cloud, rain and snow hide it.</summary>
    void SetLensFlare(WeatherRow? row)
    {
        bool flare = row is { Icon: WeatherIcon.Clear or WeatherIcon.Cloudy or WeatherIcon.FewClouds };
        DAY_lensflare?.SetActive(flare && !GAME_MANAGER.IS_NIGHT);
        NIGHT_lensflare?.SetActive(flare && GAME_MANAGER.IS_NIGHT);
    }

    /// <summary>Changes the weather at the next check.</summary>
    public void next_weather() => Weather_TIMER = 0.5f;

    /// <summary>Entering the service station: the rain ends at once and the sky stays cloudy inside.</summary>
    public void NEXT_WEATHER_FOR_CTO()
    {
        CLEAN_GLASS_AFTER_RAIN();
        Weather_TIMER = 0;
        StopParticles();
        if (SKY_ANIM != null)
            SKY_ANIM.WindSpeed = 40;
        GAME_MANAGER.IS_RAIN = false;
        Select_WEATHER(WeatherTypes.Cloudy);
    }

    static void SetEmission(ParticleSystem? p, bool on)
    {
        if (p != null)
            p.Emitting = on;
    }
}
