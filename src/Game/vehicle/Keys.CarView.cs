using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    // The car camera's options.
    public static readonly IntKey SaloonCam = new("SALOON_CAM");
    public static readonly FloatKey CamSensCar = new("CAM_SENS_CAR");
    public static readonly IntKey CamReturn = new("CAM_RETURN");
    public static readonly IntKey CamView = new("CAM_VIEW");
}
