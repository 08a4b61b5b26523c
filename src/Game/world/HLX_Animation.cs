using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.World;

/// <summary>
/// Beside the sky: drifts the clouds with the wind, dims the sun-and-moon light indoors, and tints the shared
/// materials (car paint reflections, glass, water and fog effects) from the sky's light on a slow frame timer.
/// </summary>
public sealed class HLX_Animation : Component
{
    [Required]
    public Engine.Light LIGHT = null!;

    /// <summary>Frames between tints.</summary>
    public int FRAME_UPD = 1500;
    public Material? CAR_MAT;
    public Material? GLASS_MAT;
    public Material? GLASS_MAT2;
    public Material? FOGFX_MAT;
    public Material? WATERFX_MAT;
    public Material? WATERFX_MAT2;

    /// <summary>The player car's mirror cameras.</summary>
    public List<Camera_Mirror> CAM = [];
    public float CameraMovement = 1f;
    public float WindDegrees;
    public float WindSpeed = 1f;

    HLX_Sky sky = null!;

    /// <summary>The clouds' parallax offset for the sky renderer: the object's position turned by minus its yaw.</summary>
    public Vector2 OffsetUV
    {
        get
        {
            var p = Node.Position * CameraMovement * 0.0001f;
            var turned = Vector3.Transform(p, MathX.Euler(0, -Node.Euler.Y, 0));
            return new Vector2(turned.X, turned.Z);
        }
    }

    /// <summary>Scenes this component tints at start, by name.</summary>
    const string MainSceneName = "MAIN";

    protected override void OnCreate()
    {
        FRAME_UPD = 1500;
        sky = GetComponent<HLX_Sky>()!;
        sky.CloudUV = new Vector3(Rng.Value, Rng.Value, Rng.Value);
        if (Node.Scene?.Name == MainSceneName)
            StartRoutine(StartTint());
    }

    protected override void OnEnable() => WindDegrees = Rng.Range(0, 360);

    /// <summary>Starts the tint a second after the sky is set (the menu's camera sequence calls it).</summary>
    public void UPD() => StartRoutine(StartTint());

    IEnumerator StartTint()
    {
        yield return Wait.Seconds(1f);
        UPD_MATS(true);
    }

    /// <summary>The second glass shines fully by day and dimly at night.</summary>
    public void UPD_GLS() => GLASS_MAT2?.SetFloat(MaterialKeys.Intensity, GAME_MANAGER.IS_DAY ? 1 : 0.3f);

    /// <summary>Tints the shared materials from the sky's ambient and light colours; <paramref name="NOW"/> forces it off its timer.</summary>
    public void UPD_MATS(bool NOW)
    {
        if (!NOW && !Time.EveryNthFrame(FRAME_UPD))
            return;
        var a = WorldEnvironment.Ambient;
        bool outside = DVX_Camera.VIEW == 0;
        if (NOW && outside)
            RefreshMirrors();
        FOGFX_MAT?.SetColor(MaterialKeys.EmissionTint, new Rgba(2 * a.R, 2 * a.G, 2 * a.B, 0));
        var water = new Rgba(2.4f * a.R, 2.4f * a.G, 2.4f * a.B, 0);
        WATERFX_MAT?.SetColor(MaterialKeys.EmissionTint, water);
        WATERFX_MAT2?.SetColor(MaterialKeys.EmissionTint, water);
        if (!NOW && outside)
            RefreshMirrors();
        CAR_MAT?.SetColor(MaterialKeys.ReflectColor, new Rgba(3.3f * a.R, 3.3f * a.G, 3.3f * a.B, 0));
        if (GAME_MANAGER.IS_DAY || GAME_MANAGER.IN_CTO)
        {
            SetGlassColour(sky.lightColor.WithAlpha(0.3f));
            GLASS_MAT2?.SetFloat(MaterialKeys.Intensity, 1);
        }
        else
        {
            SetGlassColour(sky.MoonLightColor.WithAlpha(0.8f));
            GLASS_MAT2?.SetFloat(MaterialKeys.Intensity, 0.3f);
        }
    }

    /// <summary>The glass's main colour: the light it passes, and how much of it.</summary>
    void SetGlassColour(Rgba colour)
    {
        if (GLASS_MAT != null)
            GLASS_MAT.Color = colour;
    }

    void RefreshMirrors()
    {
        foreach (var m in CAM)
            m.UPD_1SEC();
    }

    protected override void OnLateFrame()
    {
        if (GAME_MANAGER.IN_HOUSE)
            LIGHT.Intensity = 0.6f;
        else
            UPD_MATS(false);
        if (!Time.EveryNthFrame(5))
            return;
        float d = Time.Delta * 0.001f;
        float w = WindSpeed * d;
        float rad = WindDegrees * MathF.PI / 180f;
        var uv = sky.CloudUV;
        sky.CloudUV = new Vector3(Frac(uv.X - MathF.Sin(rad) * w), Frac(uv.Y + d * 0.1f), Frac(uv.Z - MathF.Cos(rad) * w));
    }

    static float Frac(float v) => v - MathF.Floor(v);
}
