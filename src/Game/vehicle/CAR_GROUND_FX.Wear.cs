using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The car's wear look: a body tint that darkens in mud and swamp and washes off, clumps of mud on the body, and the
/// rust and scratches of the paint, which are kept between games.
/// </summary>
public sealed partial class CAR_GROUND_FX
{
    /// <summary>The blob shadow's alpha; a wheel change hides it and the car's frame fades it back in.</summary>
    public float SHADOW_ALPHA = 1f;

    public float r_normal = 0.85f,
        g_normal = 0.85f,
        b_normal = 0.85f;
    public bool need_upd_mat;
    public const float r_swamp = 0.8679f,
        g_swamp = 0.8679f,
        b_swamp = 0.0368f;
    public const float r_dirt = 0.6792f,
        g_dirt = 0.3697f,
        b_dirt = 0.1057f;

    /// <summary>The mud clumps on the body, their full sizes as built and their present sizes.</summary>
    public Node[] DM = [];
    public Vector3[] DM_full = [];
    public Vector3[] DM_current = [];

    public Material? Wheel_dirt_mat;

    /// <summary>Emitters of the drips after water and of the dust after mud, stopped by a wash.</summary>
    public ParticleSystem? DripEmitter;
    public ParticleSystem? DustEmitter;

    static readonly Rgba SwampWheelDirt = new(0.35f, 0.51f, 0.17f);
    static readonly Rgba MudWheelDirt = new(0.3f, 0.28f, 0.27f);
    const float ClumpScale = 1.2f;

    /// <summary>Measures the clumps as built and starts them clean and hidden, with the body's tint fresh.</summary>
    public void ResetWearLook()
    {
        DM_full = [.. DM.Select(c => c.LocalScale)];
        DM_current = new Vector3[DM.Length];
        foreach (var c in DM)
            c.SetActive(false);
        r_normal = g_normal = b_normal = 0.85f;
        if (Main_car_mat != null)
            Main_car_mat.Color = new Rgba(0.85f, 0.85f, 0.85f);
    }

    /// <summary>The frame's part of the dirt: every 18th frame in mud or swamp, and the clumps shedding outside them.</summary>
    public void DirtStep()
    {
        if (!Time.EveryNthFrame(18))
            return;
        float dt = Time.Delta;
        float speed = GAME_MANAGER.SPEED_;
        if (IN_SWAMP)
        {
            if (Time.EveryNthFrame(90))
                GrowClumps(SwampWheelDirt);
            Darken(dt * speed / 10f, dt * speed / 10f, dt * speed / 5f, r_swamp, g_swamp, b_swamp);
        }
        else if (IN_DIRT)
        {
            IN_DIRT_TIMER = 2f;
            IN_WATER_TIMER = 0f;
            if (Time.EveryNthFrame(90) && !GAME_MANAGER.IN_CTO)
                GrowClumps(MudWheelDirt);
            Darken(dt * speed / 10f, dt * speed / 7f, dt * speed / 5f, r_dirt, g_dirt, b_dirt);
        }
        else if (Time.EveryNthFrame(450))
            ShedClumps(dt * speed / (IN_WATER ? 20f : 40f));
        if (need_upd_mat && Main_car_mat != null)
        {
            Main_car_mat.Color = new Rgba(r_normal, g_normal, b_normal);
            need_upd_mat = false;
        }
    }

    void GrowClumps(Rgba wheelDirt)
    {
        if (DM.Length == 0 || DM_current[0].X >= DM_full[0].X)
            return;
        if (Wheel_dirt_mat != null)
            Wheel_dirt_mat.Color = wheelDirt;
        float grow = 2f * Time.Delta;
        for (int i = 0; i < DM.Length; i++)
        {
            var c = DM_current[i];
            var f = DM_full[i];
            DM_current[i] = new Vector3(c.X < f.X ? c.X + grow : c.X, c.Y < f.Y ? c.Y + grow : c.Y, c.Z < f.Z ? c.Z + grow : c.Z);
            ShowClump(i);
        }
    }

    void ShowClump(int i)
    {
        DM[i].SetActive(true);
        DM[i].LocalScale = DM_current[i] * ClumpScale;
    }

    void ShedClumps(float step)
    {
        if (DM.Length == 0 || !DM[0].ActiveSelf)
            return;
        for (int i = 0; i < DM.Length; i++)
        {
            var c = DM_current[i];
            DM_current[i] = new Vector3(c.X > 0 ? c.X - step : c.X, c.Y > 0 ? c.Y - step : c.Y, c.Z > 0 ? c.Z - step : c.Z);
            DM[i].LocalScale = DM_current[i] * ClumpScale;
        }
        var first = DM_current[0];
        if (first.X < 0.12f && first.Y < 0.1f && first.Z < 0.1f)
            HideClumps();
    }

    void HideClumps()
    {
        for (int i = 0; i < DM.Length; i++)
        {
            DM_current[i] = Vector3.Zero;
            DM[i].SetActive(false);
        }
    }

    void Darken(float dr, float dg, float db, float r, float g, float b)
    {
        if (r_normal > r)
            r_normal -= dr;
        if (g_normal > g)
            g_normal -= dg;
        if (b_normal > b)
            b_normal -= db;
        need_upd_mat = true;
    }

    /// <summary>Driving through water rinses the body a little every 5th frame.</summary>
    public void RinseStep()
    {
        if (IN_WATER && !IN_DEEPWATER && Time.EveryNthFrame(5))
            CLEAN_CAR();
    }

    /// <summary>One rinsing step of the tint: water and storms bring the paint's colour back.</summary>
    public void CLEAN_CAR()
    {
        float dt = Time.Delta;
        if (r_normal < 1f)
            r_normal += dt;
        if (g_normal < 1f)
            g_normal += dt;
        if (b_normal < 1f)
            b_normal += dt;
        need_upd_mat = true;
    }

    /// <summary>One frame of the service station's wash: the clumps shrink and the drips and dust stop.</summary>
    public void WASH_()
    {
        IN_DIRT_TIMER = IN_WATER_TIMER = 0;
        StopWearEmitters();
        float step = Time.Delta / 20f;
        for (int i = 0; i < DM.Length; i++)
        {
            var c = DM_current[i];
            DM_current[i] = new Vector3(
                MathF.Max(0, c.X > 0 ? c.X - step : c.X),
                MathF.Max(0, c.Y > 0 ? c.Y - step : c.Y),
                MathF.Max(0, c.Z > 0 ? c.Z - step : c.Z)
            );
            if (DM_current[i].X < 0.1f)
                DM[i].SetActive(false);
            DM[i].LocalScale = DM_current[i] * ClumpScale;
        }
    }

    /// <summary>The car is clean at once.</summary>
    public void WASH_END()
    {
        IN_DIRT_TIMER = IN_WATER_TIMER = 0;
        if (GAME_MANAGER.DVX_CAR != null)
            StopWearEmitters();
        HideClumps();
    }

    void StopWearEmitters()
    {
        if (DripEmitter != null)
            DripEmitter.Emitting = false;
        if (DustEmitter != null)
            DustEmitter.Emitting = false;
    }

    /// <summary>Rust: loaded from its key at START, or grown by a little (saved, up to 1).</summary>
    public void UPDATE_RUST(bool START)
    {
        if (Main_car_mat == null)
            return;
        if (START)
        {
            SetRust(Keys.CarRust.Get());
            return;
        }
        float rust = Main_car_mat.GetFloat(RustAmount) + Rng.Range(0.05f, 0.1f);
        if (rust > 1f)
            rust = 1f;
        Keys.CarRust.Set(rust);
        SetRust(rust);
    }

    /// <summary>Scratches: loaded at START, or added by a hit (saved and capped, except on the expedition).</summary>
    public void UPDATE_SCRATCHES(bool START)
    {
        if (Main_car_mat == null)
            return;
        if (START)
        {
            if (SCRATH_TEX != null)
                Main_car_mat.SetFloat(ScratchesFromSnow, 0f);
            SetScratches(Keys.CarScratches.Get());
            return;
        }
        float amount = Main_car_mat.GetFloat(ScratchesAmount) + Rng.Range(0.05f, 0.1f);
        if (!Climbing)
        {
            if (amount > 1f)
                amount = 1f;
            Keys.CarScratches.Set(amount);
        }
        SetScratches(amount);
    }

    /// <summary>A frame of polishing.</summary>
    public void UPDATE_RUST_REALTIME()
    {
        if (Main_car_mat != null && Main_car_mat.GetFloat(RustAmount) > 0)
            SetRust(Main_car_mat.GetFloat(RustAmount) - Time.Delta / 15f);
    }

    public void UPDATE_SCRATCHES_REALTIME()
    {
        if (Main_car_mat != null && Main_car_mat.GetFloat(ScratchesAmount) > 0)
            SetScratches(Main_car_mat.GetFloat(ScratchesAmount) - Time.Delta / 15f);
    }

    /// <summary>Rust and scratches shown as none, without touching their keys.</summary>
    public void UPDATE_SC()
    {
        SetRust(0);
        SetScratches(0);
    }

    public const string RustAmount = "_RustAmount";
    public const string ScratchesAmount = "_ScratchesAmount";

    /// <summary>1 while the scratch input of the paint shows the expedition's snow instead of scratches.</summary>
    public const string ScratchesFromSnow = "_ScratchesSnow";

    /// <summary>Repaints the wear on the body when rust or scratches change.</summary>
    public Action<float, float, bool>? ShowWear;

    void SetRust(float amount)
    {
        Main_car_mat?.SetFloat(RustAmount, amount);
        RedrawWear();
    }

    void SetScratches(float amount)
    {
        Main_car_mat?.SetFloat(ScratchesAmount, amount);
        RedrawWear();
    }

    void RedrawWear()
    {
        if (Main_car_mat != null)
            ShowWear?.Invoke(
                Main_car_mat.GetFloat(RustAmount),
                Main_car_mat.GetFloat(ScratchesAmount),
                Main_car_mat.GetFloat(ScratchesFromSnow) > 0
            );
    }
}
