using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// A lamp of the car: its light and the glow of its lens follow the controller's beams, brake and direction, the
/// headlamps dip when only the low beam is on, and the lamp's glare is brightest seen head-on and fades out as the
/// camera moves round to its side.
/// </summary>
public sealed class DVX_Light : Component
{
    public enum LightType
    {
        HeadLight,
        BrakeLight,
        ReverseLight,
        Indicator,
        ParkLight,
        HighBeamHeadLight,
        External,
    }

    public LightType lightType;

    /// <summary>How fast the intensity follows its target.</summary>
    public float inertia = 1f;

    public DVX_CarController? carController;
    public bool parkLightFound;
    public bool highBeamLightFound;
    public IndicatorsOn indicatorsOn;

    /// <summary>The lens that glows with the lamp, and how bright it glows at full intensity.</summary>
    public Material? Lens;
    public Rgba LensGlow = Rgba.White;

    /// <summary>The lamp's glare, its brightness at full light seen head-on, and its picture.</summary>
    public LensFlare? lensFlare;
    public float flareBrightness = 1.5f;
    public float finalFlareBrightness;
    public Texture? flare;
    public Camera? mainCamera;

    /// <summary>Intensity of the light at full lamp, so that the rules' 0 to 1 (or 18 and 23 for headlamps) scale to this scene's light.</summary>
    public float FullIntensity = 1f;

    Light? _light;
    float intensity;

    protected override void OnCreate()
    {
        carController ??= Node.GetComponentInParent<DVX_CarController>();
        _light = Node.GetComponent<Light>();
        if (carController != null)
            foreach (var lamp in carController.Node.GetComponentsInChildren<DVX_Light>(includeInactive: true))
            {
                parkLightFound |= lamp.lightType == LightType.ParkLight;
                highBeamLightFound |= lamp.lightType == LightType.HighBeamHeadLight;
            }
        lensFlare =
            Node.GetComponent<LensFlare>()
            ?? Node.AddComponent(
                new LensFlare
                {
                    Brightness = 0,
                    Color = Rgba.White,
                    FadeSpeed = 20f,
                }
            );
        lensFlare.Flare ??= flare;
    }

    protected override void OnEnable()
    {
        _light ??= Node.GetComponent<Light>();
        intensity = 0;
        Apply();
    }

    /// <summary>A lamp switched off with its object leaves its lens dark.</summary>
    protected override void OnDisable()
    {
        intensity = 0;
        Apply();
    }

    /// <summary>A lamp's step toward its target intensity this frame.</summary>
    public static float Follow(float intensity, float target, float dt, float inertia)
    {
        float k = MathF.Min(1f, dt * inertia * 20f);
        return k < 0 ? intensity : intensity + (target - intensity) * k;
    }

    protected override void OnFrame()
    {
        var car = carController;
        if (car == null)
            return;
        if (lensFlare != null)
            Glare(lensFlare);
        float dt = Time.Delta;
        switch (lightType)
        {
            case LightType.HeadLight:
                if (car.lowBeamHeadLightsOn)
                {
                    Node.LocalRotation = MathX.Euler(DippedPitch, 0, 0);
                    intensity = 18f;
                }
                if (car.highBeamHeadLightsOn)
                {
                    Node.LocalRotation = Quaternion.Identity;
                    intensity = 23f;
                }
                if (!car.lowBeamHeadLightsOn && !car.highBeamHeadLightsOn || Smashed(car))
                    intensity = 0;
                if (_light != null && GAME_MANAGER.IS_NIGHT)
                    _light.CastShadows = false;
                break;
            case LightType.BrakeLight:
                float brake = car._brakeInput >= 0.1f ? 1f : 0f;
                float tail = !parkLightFound && car.lowBeamHeadLightsOn ? 0.25f : 0f;
                intensity = Follow(intensity, car._brakeInput >= 0.1f ? brake : tail, dt, inertia);
                break;
            case LightType.ReverseLight:
                intensity = Follow(intensity, car.direction == -1 ? 1f : 0f, dt, inertia);
                break;
            case LightType.Indicator:
                indicatorsOn = car.indicatorsOn;
                return;
            case LightType.ParkLight:
                intensity = Follow(intensity, car.lowBeamHeadLightsOn ? 0.5f : 0f, dt, inertia);
                break;
            case LightType.HighBeamHeadLight:
                intensity = Follow(intensity, car.highBeamHeadLightsOn && !Smashed(car) ? 1f : 0f, dt, inertia);
                if (_light != null)
                {
                    _light.Range = HighBeamReach;
                    _light.SpotAngle = HighBeamAngle;
                }
                break;
            case LightType.External:
                return;
        }
        Apply();
    }

    /// <summary>
    /// The glare's brightness for a camera <paramref name="angle"/> degrees off the lamp's axis: a third of the lamp's
    /// flare brightness head-on, nothing from 100 degrees round.
    /// </summary>
    public static float FlareAt(float flareBrightness, float angle) => flareBrightness * (300f - 3f * angle) / 300f / 3f;

    void Glare(LensFlare glare)
    {
        // Taken again once the view moves to another camera (the player gets out and walks).
        if (mainCamera is not { IsActiveAndEnabled: true })
            mainCamera = Camera.Main;
        float angle = 1f;
        if (lightType != LightType.External)
        {
            var toCamera = (mainCamera?.Node.Position ?? Node.Position) - Node.Position;
            var forward = Node.Forward;
            angle =
                toCamera.LengthSquared() > 1e-8f && forward.LengthSquared() > 1e-8f
                    ? MathX.Rad2Deg * MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(toCamera)), -1f, 1f))
                    : 0f;
        }
        if (angle != 0)
            finalFlareBrightness = FlareAt(flareBrightness, angle);
        // A lamp whose light is switched off has nothing to glare with.
        glare.Brightness = finalFlareBrightness * (_light is { Enabled: true } ? _light.Intensity : 0f);
        if (_light != null)
            glare.Color = _light.Color;
    }

    /// <summary>The player's headlamps give no light once their glass is smashed.</summary>
    static bool Smashed(DVX_CarController car) => !GAME_MANAGER.LIGHTS_LEVEL && !GAME_MANAGER.IN_HUNTING && car == GAME_MANAGER.DVX_CAR;

    /// <summary>The headlamps' dip of the rules (for a higher-set lamp), brought to this car's lamp height.</summary>
    const float DipScale = 0.28f;

    /// <summary>The high beam's reach of the rules, scaled to this scene's lights.</summary>
    const float RangeScale = 0.5f;

    /// <summary>How far a dipped headlamp points down, degrees, and how bright it is against the high beam.</summary>
    public const float DippedPitch = 25f * DipScale,
        DippedLevel = 18f / 23f;

    /// <summary>The separate high-beam lamp's reach and cone.</summary>
    public const float HighBeamReach = 200f * RangeScale,
        HighBeamAngle = 45f;

    float Level => lightType == LightType.HeadLight ? intensity / 23f : intensity;

    /// <summary>
    /// From the player's cockpit the headlamps' lights rest: the cabin's own beams light the road in their place, so
    /// that the road is lit once.
    /// </summary>
    bool RestsInCockpit =>
        lightType is LightType.HeadLight or LightType.HighBeamHeadLight && DVX_Camera.VIEW == 1 && carController == GAME_MANAGER.DVX_CAR;

    void Apply()
    {
        if (_light != null)
            _light.Intensity = RestsInCockpit ? 0f : Level * FullIntensity;
        if (Lens != null)
            Lens.Emission = LensGlow.Scaled(MathX.Clamp01(Level));
    }
}
