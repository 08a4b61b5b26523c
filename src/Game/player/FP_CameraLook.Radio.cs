using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Player;

/// <summary>The radio of a hunting trip: a camp that trusts the player sends a ride to fetch them.</summary>
public sealed partial class FP_CameraLook
{
    /// <summary>A camp the radio can call: its reputation key and where the ride leaves the player.</summary>
    public sealed record Camp(FloatKey Reputation, Vector3 Position, float Yaw);

    public static readonly Camp[] Camps =
    [
        new(new("CENTRAL_CAMP"), new(1832.29f, 1.885f, 466.29f), -36.425f),
        new(new("SWAMP_CAMP"), new(1593.32f, 1.302f, 947.05f), 128.596f),
        new(new("MOUNTAIN_CAMP"), new(2488.49f, 18.067f, 61.23f), 10.908f),
    ];

    /// <summary>A camp answers the radio from this reputation on.</summary>
    public const float TrustedCamp = 0.75f;

    /// <summary>Seconds before the radio may call again.</summary>
    public const int RadioCooldown = 200;

    public Node? EVAC_UI;
    public Toggle?[] CAMP_TOGGLES = new Toggle?[3];
    public Button? EVAC_CALL_BTN;
    public Node? EVAC_CALL_TXT,
        CALL_TXT_TIME;

    /// <summary>The chosen camp, 1 to 3, or 0; seconds until the radio works again.</summary>
    public int SELECT_CAMP_FOR_EVAC,
        CALL_SEC;

    public void OPEN_RACIA()
    {
        if (GAME_MANAGER.IN_MISSION_NOW || GAME_MANAGER.IN_BOAT)
            return;
        for (int i = 0; i < Camps.Length; i++)
            if (CAMP_TOGGLES[i] is { } t)
            {
                t.IsOn = false;
                t.Interactable = Camps[i].Reputation.Get() >= TrustedCamp;
            }
        if (EVAC_CALL_BTN != null)
            EVAC_CALL_BTN.Interactable = false;
        SELECT_CAMP_FOR_EVAC = 0;
        EVAC_CALL_TXT?.SetActive(CALL_SEC <= 0);
        CALL_TXT_TIME?.SetActive(CALL_SEC > 0);
        EVAC_UI?.SetActive(true);
    }

    public void SEL_CAMP(int INDEX)
    {
        SELECT_CAMP_FOR_EVAC = INDEX;
        if (CALL_SEC == 0 && EVAC_CALL_BTN != null)
            EVAC_CALL_BTN.Interactable = true;
    }

    public void CALL_EVAC()
    {
        CALL_SEC = RadioCooldown;
        if (GAME_MANAGER.Instance?.WALK_FADER is { } fader)
        {
            fader.Enabled = true;
            fader.RS();
        }
        // Four hours pass on the way.
        GAME_MANAGER.ADD_TIME(4);
        MetersShown(true);
        QUIT_FISHING();
        Set(false, EVAC_UI, INVENTORY2, INVENTORY);
        Crosshair(true);
        if (SELECT_CAMP_FOR_EVAC is >= 1 and <= 3)
        {
            var camp = Camps[SELECT_CAMP_FOR_EVAC - 1];
            Node.Position = camp.Position;
            Node.Rotation = MathX.Euler(0, camp.Yaw, 0);
        }
    }

    public void CLOSE_RACIA() => EVAC_UI?.SetActive(false);
}
