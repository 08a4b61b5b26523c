using System.Collections;
using VezRanger.Engine;

namespace VezRanger.Game.Phone;

/// <summary>A sound of the scene that plays once, at once when enabled with <see cref="PLAY_NOW"/> or on a control's call.</summary>
public sealed class PLAY_SOUND : Component
{
    [Required]
    public AudioClip SOUND = null!;

    /// <summary>Plays as soon as the object is enabled.</summary>
    public bool PLAY_NOW;

    protected override void OnEnable()
    {
        if (PLAY_NOW)
            PLAY2();
    }

    /// <summary>The sound played on enabling: its object lasts 10 s.</summary>
    public void PLAY2() => OneShot.Play(Node.Scene, SOUND, 10f);

    /// <summary>The sound played on a control's or an animation's call: its object lasts 4 s.</summary>
    public void PLAY() => OneShot.Play(Node.Scene, SOUND, 4f);
}

/// <summary>A sound of the scene that plays once, some seconds of game time after a control's call.</summary>
public sealed class PLAY_SOUND1 : Component
{
    [Required]
    public AudioClip SOUND = null!;

    /// <summary>Seconds of game time between the call and the sound.</summary>
    public float DELAY;

    public void PLAY() => StartRoutine(LETS());

    IEnumerator LETS()
    {
        yield return Wait.Seconds(DELAY);
        OneShot.Play(Node.Scene, SOUND, 4f);
    }
}

/// <summary>
/// A sound on an object of its own at the scene's root, removed after a time-out: a longer sound is cut there.
/// </summary>
public static class OneShot
{
    public static Node? Play(Scene? scene, AudioClip clip, float lifetime)
    {
        if (scene == null)
            return null;
        var node = scene.CreateNode("One shot sound");
        var source = node.AddComponent(new AudioSource { Clip = clip });
        source.Play();
        node.Destroy(lifetime);
        return node;
    }
}
