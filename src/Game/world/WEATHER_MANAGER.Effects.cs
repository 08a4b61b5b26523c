using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.World;

public sealed partial class WEATHER_MANAGER
{
    /// <summary>How wet the road is, 0 dry.</summary>
    public float road_cube;
    public float audiosource_volume;
    public float RIVER_AMB_VOL;
    public float FOG_START = 60f;

    /// <summary>The player is at a river: written here and by the walking motor, read by the river sound.</summary>
    public static bool NEAR_RIVER;

    public Engine.Light? LIGHT_MAIN;

    /// <summary>The paved roads' surface, whose friction the rain lowers.</summary>
    public PhysicsMaterial ASPHALT_PHYS_ = RoadGrip.Asphalt;

    /// <summary>The road materials: their wetness, and the first one's puddles as "_ScratchesAmount".</summary>
    public List<Material> ROAD_MAT = [];
    public List<ParticleSystem> WaterROAD_particle_FX = [];
    public Node? WATER_JETS;
    public ParticleSystem? RAIN_FX;
    public ParticleSystem? LEAVES_FX;
    public ParticleSystem? LEAVES_FX2;
    public ParticleSystem? SMOKE_FX;

    /// <summary>The rain's splashes on the ground.</summary>
    public List<ParticleSystem> RainSubEmitters = [];

    /// <summary>Where the rain falls around the player; the rain shows only while it is active.</summary>
    public Node? RAIN_OBJ;
    public AudioClip? Rain_AMBIENT_INSIDE;
    public AudioClip? Rain_AMBIENT_OUTSIDE;
    public AudioSource? RIVER_AMBIENT;
    public List<Material> LEAVES_MAT = [];

    /// <summary>Particles a unit of the rain's ceiling and rate stand for on screen.</summary>
    public float ParticleScale = 1f;

    /// <summary>The update's frame gate; its slower parts also wait for 15 and 60, so run on every 300th frame.</summary>
    const int Period = 100;

    /// <summary>The particle ceilings of the rain, the mist and the two leaf systems, and the rain's rate a second.</summary>
    public float rainCeiling,
        rainRate,
        smokeCeiling,
        leavesCeiling,
        leavesCeiling2;

    /// <summary>The countdown's share that the leaves phase of a rain takes.</summary>
    const float LeavesDone = 0.25f;

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(Period))
            return;
        float dt = Time.Delta;
        UpdateNearRiver();
        if ((gm?.DVORNIK_SKILL == 1 && !GAME_MANAGER.IN_CTO) || GAME_MANAGER.IN_CLIMBING)
            SkillWeather(dt);
        if (Weather_TIMER <= 0)
            return;
        if (GAME_MANAGER.IN_MISSION_NOW || GAME_MANAGER.IN_CTO || GAME_MANAGER.IN_CLIMBING)
            Weather_TIMER = MathF.Max(Weather_TIMER, 50);
        Weather_TIMER -= dt * (GAME_MANAGER.IN_HUNTING ? 0.4f : 0.8f);
        if (Weather_TIMER < 0.1f && !GAME_MANAGER.IN_RACE_NOW && !GAME_MANAGER.IN_CLIMBING)
        {
            CLEAN_GLASS_AFTER_RAIN();
            Select_WEATHER(WeatherTypes.Change);
            return;
        }
        if (Time.EveryNthFrame(15))
            RoadAndRiver(dt);
        if (Weather_TYPE is WeatherTypes.LightRain or WeatherTypes.HeavyRain)
            Rain(dt);
        else
            DryWeather(dt);
    }

    void UpdateNearRiver()
    {
        bool carLow =
            playerCar != null
            && !playerCar.IsDestroyed
            && playerCar.Position.Y < 1
            && GAME_MANAGER.IN_CAR
            && !(GAME_MANAGER.IN_RACE_NOW || GAME_MANAGER.IN_CTO || GAME_MANAGER.IN_HOSPITAL || GAME_MANAGER.IN_FISHING);
        NEAR_RIVER = carLow || GAME_MANAGER.IN_FISHING;
    }

    /// <summary>With the automatic-wiper skill the weather works the wipers, and its fog and contrast reach the sky.</summary>
    void SkillWeather(float dt)
    {
        if (GAME_MANAGER.WIPER_LEVEL)
        {
            bool engine = GAME_MANAGER.DVX_CAR?.engineRunning == true;
            if (!GAME_MANAGER.WIPERS_ && engine && (dirt_main_alpha > 0.45f || rainCeiling >= 501))
            {
                GAME_MANAGER.WIPERS_ = true;
                gm?.WIPERS_ON();
            }
            else if (gm?.WIPER_HAND != 1 && dirt_main_alpha < 0.45f && rainCeiling <= 299)
            {
                GAME_MANAGER.WIPERS_ = false;
                gm?.WIPERS_OFF();
            }
        }
        if (dirt_wipes_alpha < 0.4f && GAME_MANAGER.SPEED_ > 30)
            SetDirt(ref dirt_wipes_alpha, dirt_wipes_alpha + dt * 0.5f, DIRT_GLASS_WIPES);
        var w = SKY.Weather;
        SKY.FogStart = w.AtmosphereFogginess > 0 ? FOG_START - 50 * w.AtmosphereFogginess : FOG_START;
        if (GAME_MANAGER.IS_NIGHT && w.AtmosphereContrast < 2)
            w.AtmosphereContrast += dt * 3;
        if (w.AtmosphereContrast < CONTRAST)
            w.AtmosphereContrast = MathF.Min(CONTRAST, w.AtmosphereContrast + dt * 3);
        else if (GAME_MANAGER.IS_DAY && w.AtmosphereContrast > CONTRAST)
            w.AtmosphereContrast = MathF.Max(CONTRAST, w.AtmosphereContrast - dt * 3);
    }

    /// <summary>Every 300th frame: the river's sound, the spray off a wet road, mud and water on the windscreen.</summary>
    void RoadAndRiver(float dt)
    {
        if (NEAR_RIVER)
        {
            if (RIVER_AMB_VOL < 0.5f)
                RIVER_AMB_VOL += dt * 3;
            if (RIVER_AMBIENT != null)
            {
                RIVER_AMBIENT.Enabled = true;
                RIVER_AMBIENT.Volume = RIVER_AMB_VOL;
            }
        }
        else
        {
            RIVER_AMB_VOL -= dt * 5;
            if (RIVER_AMB_VOL < 0.01f && RIVER_AMBIENT != null)
            {
                RIVER_AMBIENT.Volume = 0;
                RIVER_AMBIENT.Enabled = false;
            }
        }
        bool spray =
            road_cube > 0.4f
            && GAME_MANAGER.SPEED_ > 5
            && GAME_MANAGER.GROUND_INDEX == Places.Ground.Asphalt
            && !GAME_MANAGER.BUSY_EXIT
            && !GAME_MANAGER.BUSY_EXIT2;
        foreach (var p in WaterROAD_particle_FX)
        {
            p.Emitting = spray;
            if (spray)
                p.SizeMin = p.SizeMax = GAME_MANAGER.SPEED_ / 3000 + 0.015f;
        }
        if (CarInMud() && GAME_MANAGER.SPEED_ > 1)
            RaiseAllDirt(dt * 2);
        if (GAME_MANAGER.WIPERS_)
        {
            if (dirt_main_alpha > 0)
                SetDirt(ref dirt_main_alpha, dirt_main_alpha - dt * 5, DIRT_GLASS_MAIN);
            if (mask_alpha < 1)
                SetCutoff(ref mask_alpha, mask_alpha + dt * 3, RAIN_MASK);
        }
        if (CAR_GROUND_FX.IN_WATER && GAME_MANAGER.SPEED_ > 3)
            LowerAllDirt(dt * 5);
    }

    /// <summary>The car drives through mud, which spatters the windscreen.</summary>
    static bool CarInMud() => CAR_GROUND_FX.IN_DIRT;

    /// <summary>A rain's course: leaves blowing, then the rain builds up with thunder, a wet road and drops, and fades at the end.</summary>
    void Rain(float dt)
    {
        if (!CarInMud())
            LowerAllDirt(dt * 0.5f);
        if (MAINAUDIO_SOURCE != null && MAINAUDIO_SOURCE.Volume > 0)
            MAINAUDIO_SOURCE.Volume = MathF.Max(0, MAINAUDIO_SOURCE.Volume - dt * 0.02f);
        RainSoundAndScroll(dt);
        RainOnTheWindscreen(dt);
        if (!Time.EveryNthFrame(60))
            return;
        if (LIGHT_MAIN != null)
        {
            SKY.Weather.ShadowStrength = MathF.Max(0, SKY.Weather.ShadowStrength - dt);
            if (SKY.Weather.ShadowStrength < 0.05f)
                LIGHT_MAIN.CastShadows = false;
        }
        if (THUNDER?.ActiveSelf == true)
            CAR_GROUND_FX.Current?.CLEAN_CAR();
        if (Weather_TIMER > 25)
            BuildUp(dt);
        else
            FadeOut(dt);
    }

    void BuildUp(float dt)
    {
        if (leaves_timer < LeavesDone)
            LeavesPhase(dt);
        else
        {
            rain_timer += dt * 0.5f;
            WetTheRoad(dt);
        }
        if (rain_timer > 0.03f && THUNDER?.ActiveSelf == false)
        {
            SetEmission(LEAVES_FX, false);
            SetEmission(LEAVES_FX2, false);
            THUNDER.SetActive(true);
        }
        if (rain_timer > 0.1f)
            ShowDrops();
        if (leaves_timer >= LeavesDone)
            RainParticles();
        if (audiosource_volume < 1 && leaves_timer > 0.24f)
        {
            if (SKY_ANIM != null && SKY_ANIM.WindSpeed < 120)
                SKY_ANIM.WindSpeed += dt * 400;
            audiosource_volume += dt * 4;
            SetRainVolume();
        }
    }

    void LeavesPhase(float dt)
    {
        leaves_timer += dt * 0.3f * (GAME_MANAGER.IN_RACE_NOW || GAME_MANAGER.IN_CLIMBING ? 2 : 1);
        SetEmission(LEAVES_FX, true);
        SetEmission(LEAVES_FX2, true);
        if (leavesCeiling <= 39)
            leavesCeiling += 2;
        if (leavesCeiling2 <= 24)
            leavesCeiling2 += 1;
        ApplyCeilings();
        if (leaves_timer <= 0.2f)
            return;
        GAME_MANAGER.IS_RAIN = true;
        STRENGHT = 0;
        RAIN_HAZE?.SetFloat("_Strength", 0);
        bool light = Weather_TYPE == WeatherTypes.LightRain;
        ShowIcon(GAME_MANAGER.IS_NIGHT ? (light ? N_LIGHT_RAIN : N_HEAVY_RAIN) : (light ? D_LIGHT_RAIN : D_HEAVY_RAIN));
        leaves_timer = LeavesDone;
    }

    /// <summary>The road darkens and glistens and grips less; the night's rain soaks it less but makes it slipperier.</summary>
    void WetTheRoad(float dt)
    {
        bool day = GAME_MANAGER.IS_DAY;
        float ceiling = day ? 0.8f : 0.4f,
            jets = day ? 0.25f : 0.15f;
        if (road_cube >= ceiling)
            return;
        ASPHALT_PHYS_.Friction = RoadGrip.WetFriction(road_cube, night: !day);
        road_cube += dt * 1.5f;
        if (road_cube > jets && !GAME_MANAGER.IN_CLIMBING && (day ? WATER_JETS?.ActiveSelf == false : true))
        {
            WATER_JETS?.SetActive(true);
            if (ROAD_MAT.Count > 0)
                ROAD_MAT[0].SetFloat("_ScratchesAmount", road_cube / 1.5f);
        }
        foreach (var m in ROAD_MAT)
            m.SetFloat(MaterialKeys.Wetness, road_cube);
        if (day ? STRENGHT < 0.02f : STRENGHT < 0.005f)
        {
            STRENGHT += dt / (day ? 25 : 100);
            RAIN_HAZE?.SetFloat("_Strength", STRENGHT);
        }
    }

    void RainParticles()
    {
        SetEmission(SMOKE_FX, true);
        SetEmission(RAIN_FX, true);
        foreach (var p in RainSubEmitters)
            p.Emitting = true;
        if (smokeCeiling <= 29 && rainCeiling > 200)
            smokeCeiling++;
        if (rainCeiling < rain_max_emmision)
        {
            if (rainCeiling < 1000)
            {
                rainCeiling += 100;
                rainRate = MathF.Floor(rainCeiling / 2);
            }
            else
            {
                rainRate = rainCeiling;
                rainCeiling += 250;
            }
        }
        ApplyCeilings();
    }

    void FadeOut(float dt)
    {
        if (audiosource_volume > 0)
        {
            if (SKY_ANIM != null && SKY_ANIM.WindSpeed > 40)
                SKY_ANIM.WindSpeed -= dt * 500;
            if (STRENGHT > 0)
                STRENGHT -= dt / 100;
            if (rain_timer < 0.1f)
                HideDropsAndHaze();
            THUNDER?.SetActive(false);
            audiosource_volume -= dt * 2;
            SetRainVolume();
        }
        if (rainCeiling < 1)
        {
            RAINAUDIO_SOURCE?.Stop();
            SetEmission(LEAVES_FX, false);
            SetEmission(LEAVES_FX2, false);
            SetEmission(RAIN_FX, false);
            SetEmission(SMOKE_FX, false);
        }
        else
        {
            if (smokeCeiling > 0)
                smokeCeiling--;
            if (rainCeiling > 1000)
                rainCeiling -= 150;
            else
            {
                rainRate = rainCeiling / 2;
                rainCeiling -= 60;
            }
            ApplyCeilings();
        }
        if (Weather_TIMER < 5)
            EndRain();
    }

    void EndRain()
    {
        StopRain();
        if (RAINAUDIO_SOURCE != null)
            RAINAUDIO_SOURCE.Enabled = false;
        StopParticles();
    }

    /// <summary>The rain's glass, thunder and wind end and it no longer counts as raining.</summary>
    void StopRain()
    {
        STRENGHT = 0;
        HideDropsAndHaze();
        leaves_timer = rain_timer = 0;
        THUNDER?.SetActive(false);
        if (SKY_ANIM != null)
            SKY_ANIM.WindSpeed = 40;
        GAME_MANAGER.IS_RAIN = false;
    }

    /// <summary>The leaves, rain and mist stop falling, their ceilings at nothing.</summary>
    void StopParticles()
    {
        SetEmission(LEAVES_FX, false);
        SetEmission(LEAVES_FX2, false);
        SetEmission(RAIN_FX, false);
        SetEmission(SMOKE_FX, false);
        rainCeiling = smokeCeiling = 0;
        ApplyCeilings();
    }

    void SetRainVolume()
    {
        if (RAINAUDIO_SOURCE != null)
            RAINAUDIO_SOURCE.Volume = MathF.Max(0, audiosource_volume - 0.3f);
    }

    /// <summary>The particle systems take the ceilings: the rain at its rate, leaves and mist as many as their ceilings.</summary>
    public void ApplyCeilings()
    {
        if (RAIN_FX != null)
        {
            RAIN_FX.MaxParticles = Math.Max(1, (int)(rainCeiling * ParticleScale));
            RAIN_FX.Rate = rainRate * ParticleScale;
        }
        if (SMOKE_FX != null)
        {
            SMOKE_FX.MaxParticles = Math.Max(1, (int)smokeCeiling);
            SMOKE_FX.Rate = smokeCeiling / 3;
        }
        if (LEAVES_FX != null)
        {
            LEAVES_FX.MaxParticles = Math.Max(1, (int)leavesCeiling);
            LEAVES_FX.Rate = leavesCeiling / 4;
        }
        if (LEAVES_FX2 != null)
        {
            LEAVES_FX2.MaxParticles = Math.Max(1, (int)leavesCeiling2);
            LEAVES_FX2.Rate = leavesCeiling2 / 4;
        }
        if (rainCeiling <= 0)
            leavesCeiling = leavesCeiling2 = 0;
    }

    /// <summary>Dry weather: shadows come back, the road dries, the daylight follows the weather and the ambience returns.</summary>
    void DryWeather(float dt)
    {
        if (SKY.Weather.ShadowStrength < 1)
            SKY.Weather.ShadowStrength = MathF.Min(1, SKY.Weather.ShadowStrength + dt);
        if (LIGHT_MAIN != null && Boot.GRAPHICS_OPTIONS.Shadows.Get(fallback: 1) > 0 && !LIGHT_MAIN.CastShadows && SKY.IsDay)
            LIGHT_MAIN.CastShadows = true;
        if (rain_screen_alpha < 1)
            SetCutoff(ref rain_screen_alpha, rain_screen_alpha + dt * 2, RAIN_DPOPS, RAIN_DPOPS2);
        if (mask_alpha < 1)
            SetCutoff(ref mask_alpha, mask_alpha + dt * 2, RAIN_MASK);
        DryTheRoad(dt);
        if (!GAME_MANAGER.IN_HOUSE && !GAME_MANAGER.IN_HOSPITAL && !GAME_MANAGER.IN_JAIL)
            SKY.Day.LightIntensity = MathX.MoveTowards(SKY.Day.LightIntensity, light_intensiv, dt * 3);
        RestoreAmbience(dt);
    }

    void DryTheRoad(float dt)
    {
        if (road_cube <= 0)
            return;
        road_cube -= dt * 1.5f;
        SetRoadWetness(road_cube);
        if (road_cube >= 0.25f)
            return;
        if (!GAME_MANAGER.IN_CLIMBING)
            WATER_JETS?.SetActive(false);
        ResetRoad();
    }

    void ResetRoad()
    {
        ASPHALT_PHYS_.Friction = RoadGrip.DryAsphalt;
        road_cube = 0;
        SetRoadWetness(0);
    }

    void SetRoadWetness(float wet)
    {
        if (ROAD_MAT.Count > 0)
            ROAD_MAT[0].SetFloat("_ScratchesAmount", wet / 1.5f);
        foreach (var m in ROAD_MAT)
            m.SetFloat(MaterialKeys.Wetness, wet);
    }

    void RestoreAmbience(float dt)
    {
        if (MAINAUDIO_SOURCE == null)
            return;
        float v = MAINAUDIO_SOURCE.Volume;
        if (GAME_MANAGER.IN_CLIMBING && GAME_MANAGER.CURRENT_AUDIO_ZONE == SnowZone)
        {
            if (v < 1)
                MAINAUDIO_SOURCE.Volume = v + dt * 0.2f;
            return;
        }
        if (GAME_MANAGER.IN_CLIMBING && v > 0.4f)
            v -= dt * 0.2f;
        if (v < 0.4f)
            v += dt * 0.05f;
        MAINAUDIO_SOURCE.Volume = v;
    }

    /// <summary>The foliage's wind shaders, or plain ones on the lowest quality.</summary>
    public void CHANGE_LEAVES_QUIALITY()
    {
        FOG_START = SKY.FogStart;
        ShakeFoliage(LEAVES_MAT, still: Boot.GRAPHICS_OPTIONS.Leaves.Get(fallback: 1) < 0);
    }

    /// <summary>Gives the foliage materials their wind by <see cref="FoliageShake"/>, or stills them all.</summary>
    public static void ShakeFoliage(IReadOnlyList<Material> materials, bool still)
    {
        for (int i = 0; i < materials.Count && i < FoliageShake.Length; i++)
        {
            var (time, wind, bending) = still ? (0f, 0f, 0f) : FoliageShake[i];
            var m = materials[i];
            m.SetFloat(MaterialKeys.SwayTime, time);
            m.SetFloat(MaterialKeys.SwaySpeed, wind);
            m.SetFloat(MaterialKeys.SwayBending, bending);
            m.Queue = 3002;
        }
    }

    /// <summary>The nine foliage materials' sway: time, wind speed and bending.</summary>
    public static readonly (float Time, float Wind, float Bending)[] FoliageShake =
    [
        (0.5f, 0.5f, 0.5f),
        (0.5f, 0.7f, 0.5f),
        (0.3f, 0.2f, 1f),
        (0.15f, 0.25f, 0.25f),
        (0.1f, 0f, 0.2f),
        (0.1f, 0.2f, 0f),
        (0.5f, 0f, 0.6f),
        (0.5f, 0.5f, 0.7f),
        (0.4f, 0.4f, 0.5f),
    ];
}
