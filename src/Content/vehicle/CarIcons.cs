/*
 * Names code points that drawing code turns into glyphs of the icon font. They all lie above
 * U+FFFF, so one char cannot hold them: char.ConvertFromUtf32 makes the two-char string to draw,
 * as the instrument dials do, where 0 stands for no icon.
 */
namespace VezRanger.Content.Vehicle;

/// <summary>Code points of the icon font's car symbols: dashboard lamps and the driving buttons.</summary>
public static class CarIcons
{
    public const int Seatbelt = 0xF0CC5;
    public const int Engine = 0xF01FB;
    public const int Coolant = 0xF03C8;
    public const int Oil = 0xF03C7;
    public const int Abs = 0xF0C47;
    public const int BrakeAlert = 0xF0C48;
    public const int TyreAlert = 0xF0C4D;
    public const int Steering = 0xF04D4;
    public const int LowBeam = 0xF0C4A;
    public const int HighBeam = 0xF0C4C;
    public const int GasStation = 0xF0298;
    public const int Wiper = 0xF0AE9;
    public const int Washer = 0xF0DA6;
    public const int Handbrake = 0xF0D5F;
    public const int Esp = 0xF0C49;
    public const int Traction = 0xF0D64;
    public const int ShiftPattern = 0xF0F40;
    public const int Cruise = 0xF0D60;
    public const int ArrowLeft = 0xF0731;
    public const int ArrowRight = 0xF0734;
    public const int Hazard = 0xF0C89;
    public const int Battery = 0xF010C;
    public const int CameraSwitch = 0xF0108;
    public const int LockOpen = 0xF0FC6;
    public const int Lock = 0xF033E;
    public const int Horn = 0xF0DB4;
    public const int Power = 0xF0425;
    public const int ExitCar = 0xF05FC;
    /// <summary>
    /// Same code point as ShiftPattern, so the two draw the same glyph and cannot both be case
    /// labels in one switch; changing one leaves the other as it is.
    /// </summary>
    public const int Gearbox = 0xF0F40;
    public const int LowRange = 0xF152D;
    public const int Wrench = 0xF1814;
    public const int Speedometer = 0xF04C5;
    public const int Winch = 0xF083C;
    public const int DriveMode = 0xF0D49;
    public const int Phone = 0xF03F2;
    public const int Panel = 0xF13CD;
    public const int GasPedal = 0xF0737;
    public const int BrakePedal = 0xF072E;
}
