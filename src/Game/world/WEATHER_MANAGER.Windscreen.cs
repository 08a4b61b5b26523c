using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.World;

public sealed partial class WEATHER_MANAGER
{
    /// <summary>The rain haze on the windscreen, and the scroll of its texture.</summary>
    public float STRENGHT;
    public float GF;

    /// <summary>Cut-offs of the windscreen's rain mask and drops: 1 shows none, lower values more.</summary>
    public float mask_alpha = 1;
    public float rain_screen_alpha = 1;

    /// <summary>Opacity of the windscreen's three dirt layers: the wipers' arcs, the main film and a second film.</summary>
    public float dirt_wipes_alpha = 0.2f;
    public float dirt_main_alpha;
    public float dirt_main_alpha2;

    /// <summary>The windscreen's dirt colour.</summary>
    static readonly Rgba Dirt = new(0.47f, 0.39f, 0.3f);

    // The car's windscreen, which the cockpit fills in.
    public ParticleSystem? PC1;
    public ParticleSystem? PC2;
    public ParticleSystem? PC3;

    /// <summary>Drops seen from outside the car (two) and from the cockpit.</summary>
    public Node? RAIN_FX_1;
    public Node? RAIN_FX_2;
    public Node? RAIN_FX_3;
    public Node? HAZE_GLASS_OBJ;
    public Node? HAZE_GLASS_OBJ2;
    public Material? RAIN_HAZE;
    public Material? RAIN_DPOPS;
    public Material? RAIN_DPOPS2;
    public Material? RAIN_MASK;
    public Material? DIRT_GLASS_WIPES;
    public Material? DIRT_GLASS_MAIN;
    public Material? DIRT_GLASS_MAIN2;

    /// <summary>The car's camera, whose mode tells the wheel camera.</summary>
    public DVX_Camera? DVX_Camera_;

    /// <summary>How much rain the windscreen shows now, 0 none to 1 streaming: what the cockpit draws.</summary>
    public float WindscreenRain => MathX.Clamp01((1 - MathF.Min(rain_screen_alpha, mask_alpha)) / 0.7f);

    bool DropsOption => gm?.DROPS_ == 1;

    bool InCockpitView => GAME_MANAGER.IN_CAR && DVX_Camera.VIEW == 1 && !GAME_MANAGER.IN_HOUSE && !GAME_MANAGER.IN_HOSPITAL;

    void ResetWindscreen()
    {
        mask_alpha = rain_screen_alpha = 1;
        SetCutoffs();
        SetDirt(ref dirt_wipes_alpha, dirt_wipes_alpha, DIRT_GLASS_WIPES);
        SetDirt(ref dirt_main_alpha, dirt_main_alpha, DIRT_GLASS_MAIN);
        SetDirt(ref dirt_main_alpha2, dirt_main_alpha2, DIRT_GLASS_MAIN2);
    }

    /// <summary>Ends a rain at once: the windscreen clears, the thunder stops, the wind drops.</summary>
    public void CLEAN_GLASS_AFTER_RAIN()
    {
        StopRain();
        if (RAINAUDIO_SOURCE != null)
        {
            RAINAUDIO_SOURCE.Enabled = false;
            RAINAUDIO_SOURCE.Clip = null;
        }
        mask_alpha = rain_screen_alpha = 1;
        SetCutoffs();
    }

    /// <summary>The service station's wash, each frame while it runs.</summary>
    public void WASH() => LowerAllDirt(Time.Delta * 15);

    /// <summary>The washer, each frame while it is held: the drops and the dirt run off.</summary>
    public void WASH_FLASH()
    {
        float dt = Time.Delta;
        if (DropsOption)
            RAIN_FX_3?.SetActive(true);
        if (rain_screen_alpha > 0.3f)
            SetCutoff(ref rain_screen_alpha, rain_screen_alpha - dt * 0.5f, RAIN_DPOPS, RAIN_DPOPS2);
        if (mask_alpha > 0.3f)
            SetCutoff(ref mask_alpha, mask_alpha - dt * 0.5f, RAIN_MASK);
        LowerAllDirt(dt * 0.08f);
    }

    /// <summary>The washer let go: the drops stop for five seconds.</summary>
    public void WASH_FLASH_STOP() => StartRoutine(DropsPause());

    IEnumerator DropsPause()
    {
        SetDropEmission(false);
        yield return Wait.Seconds(5);
        SetDropEmission(true);
        RAIN_FX_3?.SetActive(false);
    }

    void SetDropEmission(bool on)
    {
        SetEmission(PC1, on);
        SetEmission(PC2, on);
        SetEmission(PC3, on);
    }

    /// <summary>The windscreen is clean again: its dirt layers are cleared (the dirt amounts stay as they were).</summary>
    public static void WASH_END()
    {
        if (Instance is not { } w)
            return;
        foreach (var m in new[] { w.DIRT_GLASS_WIPES, w.DIRT_GLASS_MAIN, w.DIRT_GLASS_MAIN2 })
            m?.SetColor("_Color", Dirt.WithAlpha(0));
    }

    /// <summary>The rain drops option was switched off.</summary>
    public void OFF_DROPS()
    {
        RAIN_FX_1?.SetActive(false);
        RAIN_FX_2?.SetActive(false);
        RAIN_FX_3?.SetActive(false);
    }

    /// <summary>Inside the cockpit the rain drums on the roof and runs down the glass; outside it falls around.</summary>
    void RainSoundAndScroll(float dt)
    {
        bool inside = InCockpitView && RAIN_OBJ?.ActiveSelf == true;
        SwapRainClip(inside ? Rain_AMBIENT_INSIDE : Rain_AMBIENT_OUTSIDE);
        if (!inside)
            return;
        if (HAZE_GLASS_OBJ?.ActiveSelf == true)
        {
            GF += dt / 10;
            RAIN_HAZE?.SetFloat("_NormalOffsetY", GF);
        }
        foreach (var m in new[] { RAIN_DPOPS, RAIN_DPOPS2, RAIN_MASK })
            m?.SetFloat("_MainOffsetY", m.GetFloat("_MainOffsetY") - dt / 10);
    }

    void SwapRainClip(AudioClip? clip)
    {
        if (RAINAUDIO_SOURCE == null || RAINAUDIO_SOURCE.Clip == clip)
            return;
        bool on = RAINAUDIO_SOURCE.Enabled;
        RAINAUDIO_SOURCE.Enabled = false;
        RAINAUDIO_SOURCE.Clip = clip;
        RAINAUDIO_SOURCE.Enabled = on;
    }

    /// <summary>Drops gather while the rain is on and the countdown is long; the wipers sweep them; they dry at its end.</summary>
    void RainOnTheWindscreen(float dt)
    {
        if (Weather_TIMER > 15 && leaves_timer > 0.2f)
        {
            if (rain_screen_alpha > 0.3f)
                SetCutoff(ref rain_screen_alpha, rain_screen_alpha - dt * 0.25f, RAIN_DPOPS, RAIN_DPOPS2);
            if (GAME_MANAGER.WIPERS_)
            {
                if (mask_alpha < 1)
                    SetCutoff(ref mask_alpha, mask_alpha + dt * 3, RAIN_MASK);
            }
            else if (RAIN_OBJ?.ActiveSelf == true && mask_alpha > 0.3f)
                SetCutoff(ref mask_alpha, mask_alpha - dt * 0.25f * (rain_screen_alpha <= 0.3f ? 0.8f : 1f), RAIN_MASK);
        }
        else if (Weather_TIMER <= 15)
        {
            if (rain_screen_alpha < 1)
                SetCutoff(ref rain_screen_alpha, rain_screen_alpha + dt * 0.25f, RAIN_DPOPS, RAIN_DPOPS2);
            if (mask_alpha < 1)
                SetCutoff(ref mask_alpha, mask_alpha + dt * 0.25f, RAIN_MASK);
        }
    }

    /// <summary>The haze and the drops that the current view shows.</summary>
    void ShowDrops()
    {
        HAZE_GLASS_OBJ?.SetActive(true);
        HAZE_GLASS_OBJ2?.SetActive(true);
        if (RAIN_OBJ?.ActiveSelf != true)
        {
            SetDrops(false, false);
            return;
        }
        if (GAME_MANAGER.IN_CAR)
        {
            if (DVX_Camera.VIEW == 0 && DropsOption)
                SetDrops(outside: true, cockpit: false);
            else if (DropsOption && DVX_Camera_?.cameraMode != DVX_Camera.CameraMode.WHEEL)
                SetDrops(outside: false, cockpit: true);
        }
        else if (GAME_MANAGER.IN_CTO || GAME_MANAGER.IN_HOUSE || GAME_MANAGER.IN_JAIL || GAME_MANAGER.IN_HOSPITAL)
            SetDrops(false, false);
        else if (DropsOption)
            SetDrops(outside: true, cockpit: false);
    }

    void SetDrops(bool outside, bool cockpit)
    {
        RAIN_FX_1?.SetActive(outside);
        RAIN_FX_2?.SetActive(outside);
        RAIN_FX_3?.SetActive(cockpit);
    }

    void HideDropsAndHaze()
    {
        SetDrops(false, false);
        HAZE_GLASS_OBJ?.SetActive(false);
        HAZE_GLASS_OBJ2?.SetActive(false);
    }

    void SetCutoffs()
    {
        foreach (var m in new[] { RAIN_DPOPS, RAIN_DPOPS2 })
            SetCutoff(m, rain_screen_alpha);
        SetCutoff(RAIN_MASK, mask_alpha);
    }

    static void SetCutoff(ref float value, float to, params Material?[] materials)
    {
        value = MathX.Clamp01(to);
        foreach (var m in materials)
            SetCutoff(m, value);
    }

    /// <summary>The drops' alpha test: each drop shows once the cut-off falls below its own alpha.</summary>
    static void SetCutoff(Material? m, float value)
    {
        if (m != null)
            m.Cutoff = value;
    }

    static void SetDirt(ref float value, float to, Material? material)
    {
        value = MathX.Clamp01(to);
        material?.SetColor("_Color", Dirt.WithAlpha(value));
    }

    void RaiseAllDirt(float by)
    {
        if (dirt_wipes_alpha < 1)
            SetDirt(ref dirt_wipes_alpha, dirt_wipes_alpha + by, DIRT_GLASS_WIPES);
        if (dirt_main_alpha < 1)
            SetDirt(ref dirt_main_alpha, dirt_main_alpha + by, DIRT_GLASS_MAIN);
        if (dirt_main_alpha2 < 1)
            SetDirt(ref dirt_main_alpha2, dirt_main_alpha2 + by, DIRT_GLASS_MAIN2);
    }

    void LowerAllDirt(float by)
    {
        if (dirt_wipes_alpha > 0)
            SetDirt(ref dirt_wipes_alpha, dirt_wipes_alpha - by, DIRT_GLASS_WIPES);
        if (dirt_main_alpha > 0)
            SetDirt(ref dirt_main_alpha, dirt_main_alpha - by, DIRT_GLASS_MAIN);
        if (dirt_main_alpha2 > 0)
            SetDirt(ref dirt_main_alpha2, dirt_main_alpha2 - by, DIRT_GLASS_MAIN2);
    }
}
