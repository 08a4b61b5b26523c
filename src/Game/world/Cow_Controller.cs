using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A cow by the road: a car faster than 10 km/h (or a shot) knocks it down, and it is gone 20 s later.</summary>
public sealed class Cow_Controller : Component
{
    public AudioClip? HIT_SND;
    public string death = "Death";
    public string idle = "Idle";
    public string sleep = "Sleep";

    /// <summary>It is dead.</summary>
    public bool enter;

    BoxCollider? box;
    Animator? animator;

    protected override void OnCreate()
    {
        box = GetComponent<BoxCollider>();
        animator = Node.GetComponentInChildren<Animator>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!enter)
            WalkThroughGuard.Enter(box, other);
        if (!enter && other.Node.Tag == WorldTags.Car && GAME_MANAGER.SPEED_ > 10)
            DEATH_();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!enter)
            WalkThroughGuard.Exit(box, other);
    }

    /// <summary>The cow falls; it lies as a flat solid box and is removed after 20 s.</summary>
    public void DEATH_()
    {
        if (box != null)
        {
            box.IsTrigger = false;
            box.Size = new Vector3(1.1f, 0.1f, 1.92f);
            box.Center = new Vector3(0, 0.12f, 0.4f);
        }
        animator?.CrossFade(death, 0.2f);
        enter = true;
        StartRoutine(Dying());
    }

    IEnumerator Dying()
    {
        Node.Tag = WorldTags.DeadCow;
        if (HIT_SND != null && Node.Scene is { } scene)
        {
            var sample = scene.CreateNode("AUDIO_SAMPLE", Position);
            sample.AddComponent(new AudioSource { Clip = HIT_SND, SpatialBlend = 0f });
            sample.Destroy(1f);
        }
        yield return Wait.Seconds(20f);
        Node.Destroy();
    }

    /// <summary>A cow that comes out at night is already asleep; the weather counts it among the cows it wakes and sends to sleep.</summary>
    protected override void OnStart()
    {
        WEATHER_MANAGER.Instance?.Collect(this);
        if (GAME_MANAGER.IS_NIGHT)
            TO_NIGHT();
    }

    public void TO_DAY()
    {
        if (!enter)
            animator?.CrossFade(idle, 0.2f);
    }

    public void TO_NIGHT()
    {
        if (!enter)
            animator?.CrossFade(sleep, 0.2f);
    }
}
