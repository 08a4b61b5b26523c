using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// One playing sound as the rules see it: its clip, where in it, whether it plays. A source's own clip is one voice;
/// each one-shot is another, owned by the source or standing at a point.
/// </summary>
internal sealed class Voice
{
    static int serial;

    public int Id;
    public AudioClip? Clip;
    public double Position;
    public bool Playing;
    public bool Paused;
    public bool Loop;
    public float VolumeScale = 1f;
    public AudioSource? Owner;
    public bool OneShot;
    public Vector3 Point;
    public int Seeks;
    public bool Listed;

    /// <summary>Ended for the rules, still heard for a moment so the device plays the tail it is behind by.</summary>
    public bool Ending;

    public void Start(AudioClip clip, double position)
    {
        Id = Interlocked.Increment(ref serial);
        Clip = clip;
        Position = position;
        Playing = true;
        Paused = false;
        Ending = false;
        Seeks = 0;
    }
}
