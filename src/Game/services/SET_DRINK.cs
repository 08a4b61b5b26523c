using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Services;

/// <summary>A drink: switching its object on gulps it down, setting how drunk the player is (water sets it to nothing).</summary>
public sealed class SET_DRINK : Component
{
    /// <summary>Only the first second of a drink's sound is heard.</summary>
    const float Heard = 1;

    public AudioClip? DRINK_SND;

    /// <summary>The drunkenness the drink leaves, not adds.</summary>
    public float DRUNK_LEVEL;

    protected override void OnEnable()
    {
        if (DRINK_SND != null && Camera.Main is { } eyes)
            CREATE_SOUND_OBJ(DRINK_SND, eyes.Node);
        GAME_MANAGER.DRUNK_LEVEL = DRUNK_LEVEL;
        GAME_MANAGER.Instance?.CHECK_DRUNK();
    }

    /// <summary>A voice of its own, heard the same in both ears, that goes a second later.</summary>
    public void CREATE_SOUND_OBJ(AudioClip CLIP, Node POSITION)
    {
        if (Node.Scene is not { } scene)
            return;
        var sample = scene.CreateNode("AUDIO_SAMPLE");
        sample.Position = POSITION.Position;
        sample.AddComponent(new AudioSource { Clip = CLIP, SpatialBlend = 0 });
        sample.Destroy(Heard);
    }
}

/// <summary>A washing place while it runs: cleanliness rises a quarter a second.</summary>
public sealed class RESET_CLEAN : Component
{
    const float PerSecond = 0.25f;

    protected override void OnFrame()
    {
        if (GAME_MANAGER.CLEAN_LEVEL < 1)
            GAME_MANAGER.CLEAN_LEVEL += Time.Delta * PerSecond;
    }
}

/// <summary>The sound of relieving oneself: into a bowl in a house or the jail's cell, on the ground everywhere else.</summary>
public sealed class MOCHA_SND : Component
{
    public AudioClip? SND_INSIDE,
        SND_OUTSIDE;

    /// <summary>The relieving voice among the walker's own; its object's first voice when unset.</summary>
    public AudioSource? SOURCE;

    protected override void OnCreate() => SOURCE ??= GetComponent<AudioSource>();

    protected override void OnFrame()
    {
        if (SOURCE is not { } source)
            return;
        var clip = GAME_MANAGER.IN_HOUSE || GAME_MANAGER.IN_JAIL ? SND_INSIDE : SND_OUTSIDE;
        if (clip == null || source.Clip == clip)
            return;
        bool playing = source.IsPlaying;
        source.Clip = clip;
        if (playing)
            source.Play();
    }
}
