using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    // The car camera's options.
    public static readonly IntKey SaloonCam = new("SALOON_CAM");
    public static readonly FloatKey CamSensCar = new("CAM_SENS_CAR");
    public static readonly IntKey CamReturn = new("CAM_RETURN");
    public static readonly IntKey CamView = new("CAM_VIEW");

    // The driving controls' options: gearbox (0 automatic, 1 up and down, 2 selector) and the tilt's sensitivity.
    public static readonly IntKey Gear = new("GEAR");
    public static readonly FloatKey AcsSens = new("ACS_SENS");

    // Lights: the outline lights fitted and switched on with the engine, the indicators' own cancel, the tuned headlight colour.
    public static readonly IntKey OutlineLights = new("CAR_LIGHT_OBVOD");
    public static readonly IntKey OutlineLightsAuto = new("CAR_LIGHT_OBVOD_AUTO");
    public static readonly IntKey AutoIndicators = new("AUTO_INDICATORS");
    public static readonly IntKey LightOnlyMain = new("CAR_LIGHT_ONLY_MAIN");
    public static readonly FloatKey[] LightColour = [new("CAR_LIGHT_COLOR_R"), new("CAR_LIGHT_COLOR_G"), new("CAR_LIGHT_COLOR_B")];
    public static readonly IntKey SidePanel = new("SIDE_PANEL");
}
