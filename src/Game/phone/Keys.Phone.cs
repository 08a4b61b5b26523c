using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    // Phone options; a key not written yet reads as the first launch writes it.
    public static readonly IntKey PhoneWallpaper = new("PHONE_WALLPAPER");
    public static readonly IntKey PhoneSound = new("PHONE_SOUND");
    public static readonly IntKey PhoneSoundMode = new("PHONE_SOUND_MODE");
    public static readonly IntKey PhoneAirplane = new("PHONE_AIRPLANE");
    public static readonly IntKey PhoneRadioMode = new("PHONE_RADIO_MODE");
    public static readonly IntKey PhoneTheme = new("PHONE_THEME");
    public static readonly IntKey PhoneTutorial = new("PHONE_TUTORIAL");

    /// <summary>The inbox: its messages as JSON, oldest first, so that the count and the rows load together.</summary>
    public static readonly StringKey PhoneInbox = new("PHONE_INBOX");

    // The second story picture message: 0 with the first mission done sends it (then 1).
    public static readonly IntKey AvalonMms = new("AVALON_MMS");

    // Phone numbers of the story.
    public static readonly IntKey MaxStoryEp4 = new("MAX_STORY_EP4");
    public static readonly IntKey AlekseyStoryEp5 = new("ALEKSEY_STORY_EP5");
    public static readonly IntKey PoliceAward = new("POLICE_AWARD");

    /// <summary>The world map's last zoom, 0 to 3.</summary>
    public static readonly IntKey ZoomGm = new("ZOOM_GM");

    // Road assistance and the car radio.
    public static readonly IntKey PlayerClub = new("PLAYER_CLUB");
    public static readonly IntKey CarRadio = new("CAR_RADIO");
    public static readonly IntKey CarAntenna = new("CAR_ANTENNA");
}
