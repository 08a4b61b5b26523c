using VezRanger.Engine;

namespace VezRanger.Game.Player;

/// <summary>
/// The step sounds of one surface, on land, wading and swimming; each array holds at least two clips, the one played
/// last in slot 0.
/// </summary>
public sealed record Footsteps(string SurfaceTag, AudioClip[] stepSounds, AudioClip[] waterSounds, AudioClip[] waterSounds2);

/// <summary>Picks the footstep for the surface the body last touched, never the same clip twice in a row.</summary>
public sealed class FP_FootSteps : Component
{
    public AudioClip? jumpSound,
        landSound,
        watersound,
        watersound2;

    public List<Footsteps> footsteps = [];

    FP_Controller? playerController;
    int randomStep;

    protected override void OnStart() => playerController = Node.GetComponent<FP_Controller>();

    public void PlayFootstepSounds(AudioSource source)
    {
        float y = Node.Position.Y;
        foreach (var entry in Matching())
        {
            var clips =
                y > FP_Controller.WadeBelow ? entry.stepSounds
                : y >= FP_Controller.DeepBelow ? entry.waterSounds
                : entry.waterSounds2;
            if (clips.Length < 2)
                continue;
            randomStep = Rng.Range(1, clips.Length);
            var clip = clips[randomStep];
            FP_Controller.PlaySound(clip, source);
            clips[randomStep] = clips[0];
            clips[0] = clip;
        }
    }

    public void ResetFootstepSounds(AudioSource source)
    {
        foreach (var entry in Matching())
            if (entry.stepSounds.Length > 0)
                FP_Controller.PlaySound(entry.stepSounds[0], source);
    }

    /// <summary>One of the two splashes of landing in deep water.</summary>
    public AudioClip? WaterLanding() => Rng.Range(0, 2) == 0 ? watersound : watersound2;

    IEnumerable<Footsteps> Matching() => footsteps.Where(f => f.SurfaceTag == (playerController?.SurfaceTag ?? "Untagged"));
}
