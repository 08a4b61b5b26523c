using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    const float BrakeSquealVolume = 0.2f;

    /// <summary>The loops of the wheels on each surface, the skid on asphalt and the brake squeal elsewhere.</summary>
    [Required]
    public AudioSource ASPHALT_AUDIO = null!;

    [Required]
    public AudioSource GRASS_AUDIO = null!;

    [Required]
    public AudioSource MUD_AUDIO = null!;

    [Required]
    public AudioSource SNOW_AUDIO = null!;

    [Required]
    public AudioSource SKID_AUDIO = null!;

    [Required]
    public AudioSource BRAKE_AUDIO = null!;

    /// <summary>The surfaces under the wheels, by the wheels' ground index; other indexes keep the loop that plays.</summary>
    enum Surface
    {
        Keep,
        Grass,
        Mud,
        Asphalt,
        Snow,
    }

    const int AsphaltIndex = 3;

    static Surface SurfaceOf(int ground, bool hunting) =>
        hunting
            ? ground switch
            {
                0 or 6 => Surface.Grass,
                1 or 2 or 4 or 5 or 7 => Surface.Mud,
                _ => Surface.Keep,
            }
            : ground switch
            {
                0 => Surface.Grass,
                1 or 4 or 5 => Surface.Mud,
                AsphaltIndex => Surface.Asphalt,
                7 or 8 or 11 => Surface.Snow,
                _ => Surface.Keep,
            };

    /// <summary>The wheels sound by the ground under them while the car moves; standing, in water or on foot all is quiet.</summary>
    void PlayGroundSounds()
    {
        var car = DVX_CAR;
        if (!IN_CAR || SPEED_ <= 3 || CAR_GROUND_FX.IN_WATER || car == null)
        {
            Sound(BRAKE_AUDIO, false);
            Sound(SKID_AUDIO, false);
            Sound(ASPHALT_AUDIO, false);
            Sound(MUD_AUDIO, false);
            Sound(GRASS_AUDIO, false);
            Sound(SNOW_AUDIO, false);
            return;
        }
        bool forward = car.direction == 1;
        bool onAsphalt = GROUND_INDEX == AsphaltIndex;
        bool squeal = car.brakeInput > 0.25f && forward && !onAsphalt && car.speed > 5;
        if (squeal && !BRAKE_AUDIO.IsPlaying)
            BRAKE_AUDIO.Volume = 0;
        Sound(BRAKE_AUDIO, squeal);
        if (squeal)
            BRAKE_AUDIO.Volume = MathF.Min(BrakeSquealVolume, BRAKE_AUDIO.Volume + Time.Delta);
        Sound(SKID_AUDIO, forward && car.brakeInput > 0.3f && onAsphalt && car.speed > 10);

        var surface = SurfaceOf(GROUND_INDEX, IN_HUNTING);
        if (surface == Surface.Keep)
            return;
        Sound(GRASS_AUDIO, surface == Surface.Grass);
        Sound(MUD_AUDIO, surface == Surface.Mud);
        Sound(ASPHALT_AUDIO, surface == Surface.Asphalt);
        Sound(SNOW_AUDIO, surface == Surface.Snow);
    }

    static void Sound(AudioSource source, bool on)
    {
        if (on && !source.IsPlaying)
            source.Play();
        else if (!on && source.IsPlaying)
            source.Stop();
    }
}
