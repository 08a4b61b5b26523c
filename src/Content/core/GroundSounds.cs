using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Content.Core;

/// <summary>The hub's loops for the wheels on each ground, the skid and the brake squeal; they play when the game manager says.</summary>
public static class GroundSounds
{
    public sealed record Parts(
        AudioSource Asphalt,
        AudioSource Grass,
        AudioSource Mud,
        AudioSource Snow,
        AudioSource Skid,
        AudioSource Brake
    );

    public static Parts Build(Node hub)
    {
        var n = hub.AddChild("Ground sounds");
        AudioSource Loop(AudioClip clip, float volume) =>
            n.AddComponent(
                new AudioSource
                {
                    Clip = clip,
                    Loop = true,
                    PlayOnEnable = false,
                    Volume = volume,
                    SpatialBlend = 0,
                }
            );
        // Snow crunches like loose gravel under the tyres.
        return new(
            Loop(Sounds.RollAsphalt, 0.5f),
            Loop(Sounds.RollGrass, 0.5f),
            Loop(Sounds.RollMud, 0.6f),
            Loop(Sounds.RollGravel, 0.45f),
            Loop(Sounds.SkidAsphalt, 0.6f),
            Loop(Sounds.BrakeLoop, 0)
        );
    }
}
