using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// The sawmill's delivery point, there only while an order is open: on foot inside it with logs loaded the sale
/// panel is offered; the order lapses at the first slow tick at or after 16:00.
/// </summary>
public sealed class LESPROMXOZ_POINT : Component
{
    /// <summary>The sale panel.</summary>
    public Node? LESMPORXO_COMPELTE_UI;

    /// <summary>The sawmill offers the sale: logs aboard, no police on the tail, no office screen open.</summary>
    public static bool Offers => Player.FP_CameraLook.ALL_COLLECT_LOGS > 0 && !GAME_MANAGER.POLICE_CHASE && !GAME_MANAGER.IN_CTO;

    /// <summary>The prompt's press: the sale panel opens.</summary>
    public void OPEN_SALE()
    {
        if (Offers)
            LESMPORXO_COMPELTE_UI?.SetActive(true);
    }

    protected override void OnLateFrame()
    {
        if (Ticks.IsSlowTick && (HLX_Sky.Hour ?? 0) >= 16f)
            GAME_MANAGER.Instance?.CANCEL_ORDER();
    }
}
