using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A parked car or another heavy prop: a hit sets it rolling as a 2.5 t body for 20 s, its alarm sounding.</summary>
public sealed class CAR_Trigger : Component
{
    public AudioClip? crash_snd;
    public bool ENTER;

    /// <summary>The prop's own sound (an alarm), switched on while it moves.</summary>
    public AudioSource? SOURCE;

    public const float SettleSeconds = 20f;

    protected override void OnCreate() => SOURCE ??= Node.GetComponentInChildren<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != WorldTags.Car || GAME_MANAGER.SPEED_ <= 5 || GetComponent<Rigidbody>() != null)
            return;
        Node.AddComponent(new Rigidbody { Mass = 2500f });
        if (crash_snd != null)
        {
            Audio.PlayClipAtPoint(crash_snd, DebrisEffect.Vehicle?.Position ?? Position, 2f);
            if (!GAME_MANAGER.IN_RACE_NOW && SOURCE != null && !SOURCE.Enabled)
                SOURCE.Enabled = true;
        }
        STOT_PHYSIC();
        Enabled = false;
        ENTER = true;
    }

    /// <summary>Starts the settle timer: after 20 s the prop rests where it came to.</summary>
    public void STOT_PHYSIC() => StartRoutine(Settle());

    IEnumerator Settle()
    {
        yield return Wait.Seconds(SettleSeconds);
        if (!GAME_MANAGER.IN_RACE_NOW && SOURCE != null)
            SOURCE.Enabled = false;
        GetComponent<Rigidbody>()?.DestroySelf();
    }
}
