using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A pigeon on the verge: it flies off when the car or the walker comes close, or a moment after a horn.</summary>
public sealed class PIGEON_TRIGGER : Component
{
    public string fly = "Flap";
    public string idle = "Idle";
    public Node? PIGEON;
    public FLY_AWAY? FL;
    public bool ENTER;

    /// <summary>Squared distance to the camera within which a horn scares it (about 70.7 m).</summary>
    public const float HornReachSquared = 5000f;

    protected override void OnEnable()
    {
        if (PIGEON != null)
            PIGEON.Rotation = PIGEON.Rotation * MathX.Euler(0, Rng.Range(0, 360), 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.Node.Tag;
        if (tag != WorldTags.Car && !(tag == Tags.Player && !ENTER))
            return;
        if (Voice is { } voice)
            voice.Pitch = Rng.Range(0.95f, 1f);
        FlyOff();
    }

    protected override void OnFrame()
    {
        if (
            Time.EveryNthFrame(15)
            && CarHorn.Pressed
            && !ENTER
            && Camera.Main is { } cam
            && Vector3.DistanceSquared(cam.Node.Position, Position) < HornReachSquared
        )
            UO();
    }

    /// <summary>The delayed fly-off after a horn.</summary>
    public void UO() => StartRoutine(Delayed());

    IEnumerator Delayed()
    {
        ENTER = true;
        yield return Wait.Seconds(Rng.Range(0f, 1f));
        FlyOff();
    }

    AudioSource? Voice => PIGEON?.GetComponent<AudioSource>();

    void FlyOff()
    {
        if (Voice is { } voice)
            voice.Enabled = true;
        PIGEON?.GetComponentInChildren<Animator>()?.CrossFade(fly, 0.2f);
        ENTER = true;
        if (FL != null)
            FL.Enabled = true;
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
    }
}
