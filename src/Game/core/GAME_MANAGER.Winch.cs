using VezRanger.Engine;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    static readonly Text NoWinchWithTrailer = new(
        "Невозможно использовать лебедку с прицепом!",
        "Impossible to use a winch with a trailer!"
    );

    /// <summary>The car's winch, switched on in winch mode.</summary>
    public Winch? WINCH;

    /// <summary>The driving buttons that winch mode puts away, and the button that leaves it.</summary>
    public Node[] WINCH_HIDES = [];
    public Node? QUIT_LEBEDKA_BTN;

    /// <summary>Winch mode is on.</summary>
    public bool IN_LEBEDKA_MODE => WINCH?.Enabled == true;

    /// <summary>The winch button: winch mode, unless a haul or a load is on the trailer.</summary>
    public void LEBEDKA_MODE()
    {
        if (LIDERGRUZ_MANAGER.IN_WORK_NOW || FP_CameraLook.ALL_COLLECT_LOGS > 0 || FP_CameraLook.ALL_COLLECT_METAL > 0)
        {
            CREATE_NOTIFICATION(NoWinchWithTrailer, NotificationKind.Warning);
            return;
        }
        foreach (var b in WINCH_HIDES)
            b.SetActive(false);
        QUIT_LEBEDKA_BTN?.SetActive(true);
        if (WINCH != null)
            WINCH.Enabled = true;
    }

    /// <summary>The quit-winch button: the rope comes in and the driving buttons come back.</summary>
    public void QUIT_LEBEDKA_MODE()
    {
        QUIT_LEBEDKA_BTN?.SetActive(false);
        foreach (var b in WINCH_HIDES)
            b.SetActive(true);
        WINCH?.END_WINCH2();
        if (WINCH != null)
            WINCH.Enabled = false;
    }
}
