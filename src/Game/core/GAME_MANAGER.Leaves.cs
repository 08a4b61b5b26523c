using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

/// <summary>Leaves that fall on the windscreen under low branches and lie there until the wipers sweep them off.</summary>
public sealed partial class GAME_MANAGER
{
    /// <summary>The animator flags of <see cref="LEAVES_OBJ"/>: lying on the glass, and being swept off it.</summary>
    public const string LeavesLie = "IDLE",
        LeavesSwept = "ACTION";

    /// <summary>The leaves on the windscreen, hidden while there are none.</summary>
    public Node? LEAVES_OBJ;

    /// <summary>Runs down from 1 after a sweep, by three frame times every 25th frame; the leaves go when it ends.</summary>
    public float LEAVES_TIMER;

    /// <summary>Every 25th frame: a swept heap goes once its time is up, and a fallen leaf lands if the driver can see it.</summary>
    void WindscreenLeaves()
    {
        if (LEAVES_TIMER > 0)
        {
            LEAVES_TIMER -= 3 * Time.Delta;
            if (LEAVES_TIMER < 0.01f)
            {
                LEAVES_TIMER = 0;
                LEAVES_OBJ?.SetActive(false);
            }
        }
        if (DVX_Camera.VIEW != 1 || WIPERS_ || !CREATE_LEAVES_ON_CAM || LEAVES_TIMER != 0 || LEAVES_OBJ == null)
            return;
        LEAVES_OBJ.SetActive(true);
        SetLeaves(lie: true);
        CREATE_LEAVES_ON_CAM = false;
    }

    /// <summary>Blades that start sweeping carry the leaves off the glass.</summary>
    void SweepLeaves()
    {
        if (LEAVES_OBJ is not { ActiveSelf: true } || LEAVES_TIMER != 0)
            return;
        SetLeaves(lie: false);
        LEAVES_TIMER = 1;
    }

    void SetLeaves(bool lie)
    {
        if (LEAVES_OBJ?.GetComponent<Animator>() is not { } animator)
            return;
        animator.SetBool(LeavesLie, lie);
        animator.SetBool(LeavesSwept, !lie);
    }
}
