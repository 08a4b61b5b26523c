using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Game.World;

/// <summary>
/// A boom barrier at the entrance of a fenced area: it opens to the horn, but the factory, the police area and the
/// forestry area ask for a pass; it closes 3 s after the car has gone through.
/// </summary>
public sealed class BARRIER_AI : Component
{
    public bool FOR_CLIMBING;
    public bool IS_FOR_LESPROM;
    public bool IS_FOR_POLICE;
    public bool IS_FOR_FABRIC;

    /// <summary>The horn hint was shown during this stay.</summary>
    public bool ENTER;

    /// <summary>The barrier is open.</summary>
    public bool STATUS;
    public Node? barrier;
    public Rigidbody? barrier_rigid;
    public string CLOSE = "Close";
    public string OPEN = "Open";
    public AudioClip? SND_OPEN;
    public AudioClip? SND_CLOSE;
    public int CH;

    /// <summary>Refusal cooldown: 1 after a refusal, running down while the car stays.</summary>
    public float TIMER;

    /// <summary>The outfit that passes the factory during a mission.</summary>
    public const int FactoryOutfit = 4;

    static readonly Text HornHint = new("Для открытия шлагбаумов используйте звуковой сигнал!", "Use a sound signal to open the barrier!");
    static readonly Text NoPass = new("У вас нет пропуска для входа на территорию!", "You don't have a pass to enter the territory!");

    Animator? Animator => (barrier ?? Node).GetComponentInParent<Animator>() ?? Node.GetComponentInChildren<Animator>();

    protected override void OnEnable()
    {
        if (FOR_CLIMBING)
        {
            Animator?.Play(OPEN);
            STATUS = true;
            Enabled = false;
            return;
        }
        barrier_rigid = barrier?.GetComponent<Rigidbody>();
        ENTER = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (barrier == null || barrier_rigid != null)
        {
            Enabled = false;
            return;
        }
        if (!Enabled || other.Node.Tag != WorldTags.Car)
            return;
        if (TIMER > 0)
        {
            TIMER -= Time.FixedDelta / 10f;
            if (TIMER < 0.01f)
                TIMER = 0;
        }
        float speed = GAME_MANAGER.DVX_CAR?.speed ?? GAME_MANAGER.SPEED_;
        if (speed < 1 && !ENTER && !FOR_CLIMBING)
        {
            GAME_MANAGER.CREATE_NOTIFICATION(HornHint, NotificationKind.Warning);
            ENTER = true;
        }
        if (STATUS || !CarHorn.Pressed || TIMER != 0)
            return;
        // A car already inside (put there by a mission or the police) is always let out: the pass is asked only on
        // the way in, along the barrier's forward.
        if (MayPass() || Vector3.Dot(other.Node.Position - Position, Node.Forward) > 0)
        {
            Animator?.CrossFade(OPEN, 0.1f);
            if (SND_OPEN != null)
                Audio.PlayClipAtPoint(SND_OPEN, Camera.Main?.Node.Position ?? Position, 1f);
            STATUS = true;
        }
        else
        {
            GAME_MANAGER.CREATE_NOTIFICATION(NoPass, NotificationKind.Danger);
            TIMER = 1;
        }
    }

    /// <summary>The pass rules, tried in the order factory, police, forestry; an area of none lets anybody in.</summary>
    bool MayPass()
    {
        if (IS_FOR_FABRIC)
        {
            if (GAME_MANAGER.IN_MISSION_NOW)
            {
                CH = LIDERGRUZ_MANAGER.IN_WORK_NOW ? FactoryOutfit : GAME_MANAGER.Instance?.CUR_SKIN ?? 0;
                if (CH != FactoryOutfit)
                    return false;
            }
            else if (!LIDERGRUZ_MANAGER.IN_WORK_NOW)
                return false;
        }
        if (IS_FOR_POLICE && !GAME_MANAGER.IN_MISSION_NOW && Keys.StoryEp4.Get() == 0)
            return false;
        if (IS_FOR_LESPROM && !GAME_MANAGER.IN_MISSION_NOW && Keys.RichyStoryEp8.Get() == 0)
            return false;
        return true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The stay ends when the car itself leaves; its other colliders and passers-by coming and going do not
        // bring the hint back while it waits.
        if (other.Node.Tag != WorldTags.Car)
            return;
        ENTER = false;
        if (STATUS && !GAME_MANAGER.IN_CLIMBING)
            StartRoutine(CLOSE_BARIIER());
    }

    /// <summary>Waits 3 s of game time and lowers the bar.</summary>
    public IEnumerator CLOSE_BARIIER()
    {
        yield return Wait.Seconds(3f);
        STATUS = false;
        if (SND_CLOSE != null)
            Audio.PlayClipAtPoint(SND_CLOSE, Camera.Main?.Node.Position ?? Position, 1f);
        Animator?.CrossFade(CLOSE, 0.1f);
    }
}
