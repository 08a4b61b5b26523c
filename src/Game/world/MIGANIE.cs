using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A blinker: its lamp shows for the first half of each beat, with a tick of sound at the beat's end.</summary>
public sealed class MIGANIE : Component
{
    public float SPEED = 1f;

    /// <summary>Hides the blinker 5 s after it is shown.</summary>
    public bool HIDE_AFTER_3_SEC;
    public bool SOUND_;
    public AudioClip? SND;
    public AudioSource? SND_OBJ;

    /// <summary>The lamp that blinks, and an effect that blinks with it.</summary>
    public Node? IMAGE;
    public Node? FX_OBJ;
    public float TIMER;

    const float HideAfter = 5f;
    float hideTimer;

    protected override void OnEnable()
    {
        TIMER = 0;
        IMAGE?.SetActive(true);
        hideTimer = HIDE_AFTER_3_SEC ? HideAfter : 0;
    }

    protected override void OnPhysicsStep()
    {
        if (HIDE_AFTER_3_SEC)
        {
            hideTimer -= Time.Delta;
            if (hideTimer < 0.1f)
            {
                Node.SetActive(false);
                return;
            }
        }
        TIMER += Time.Delta * SPEED;
        bool on = TIMER < 0.5f;
        IMAGE?.SetActive(on);
        FX_OBJ?.SetActive(on);
        if (TIMER <= 1)
            return;
        if (SOUND_ && SND != null)
            SND_OBJ?.PlayOneShot(SND);
        TIMER = 0;
    }
}
