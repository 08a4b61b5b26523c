using System.Numerics;

namespace VezRanger.Engine;

/// <summary>Sound calls that need no source of their own.</summary>
public static class Audio
{
    /// <summary>Plays a clip once at a point in the world, volume 0 to 2, heard to 500 m.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null)
            return;
        Mixer.PlayOneShot(clip, null, position, Math.Clamp(volume, 0f, 2f));
    }
}
