using VezRanger.Engine;

namespace VezRanger.Game.Phone;

/// <summary>Each time it is enabled, plays one of four themes on its object's source, each as likely as the others.</summary>
public sealed class MUSIC_CHANGER : Component
{
    [Required]
    public AudioClip THEME1 = null!;

    [Required]
    public AudioClip THEME2 = null!;

    [Required]
    public AudioClip THEME3 = null!;

    [Required]
    public AudioClip THEME4 = null!;

    protected override void OnEnable()
    {
        var source = Node.GetComponent<AudioSource>();
        if (source == null)
            return;
        source.Clip = Rng.Range(0, 4) switch
        {
            0 => THEME1,
            1 => THEME2,
            2 => THEME3,
            _ => THEME4,
        };
        source.Play();
    }
}
