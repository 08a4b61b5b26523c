using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.Tuning;

/// <summary>
/// A service station's entrance: while the walker stands in it (and no chase, passenger or taxi holds them) its prompt
/// is up and its marker hidden; pressing the prompt starts the visit at this station.
/// </summary>
public sealed class CTO_POINT : Component
{
    [Required]
    public FP_CameraLook PLAYER = null!;

    public bool CTO_1;
    public bool CTO_2;

    /// <summary>The mesh that marks the entrance on the ground.</summary>
    public Node? Marker;

    [Required]
    public CTO_MANAGER Station = null!;

    public static bool Allowed =>
        !GAME_MANAGER.POLICE_CHASE && !GAME_MANAGER.MAFIA_CHASE && !GAME_MANAGER.PASSENGER_INCAR && !GAME_MANAGER.TAXI_MODE;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag != Tags.Player || !Allowed)
            return;
        if (CTO_1)
            CTO_MANAGER.CURRENT_POINT = 0;
        if (CTO_2)
            CTO_MANAGER.CURRENT_POINT = 1;
        if (other.Node.GetComponent<FP_Controller>() is { } motor)
            motor.canCrouch = false;
        Marker?.SetActive(false);
        FP_CameraLook.SHOW_CTO();
        // The press acts for this entrance.
        if (PLAYER.Prompt(PromptId.CTO_POINT) is { IsShown: true } p)
            p.Show(Node);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != Tags.Player)
            return;
        if (other.Node.GetComponent<FP_Controller>() is { } motor)
            motor.canCrouch = true;
        Marker?.SetActive(true);
        FP_CameraLook.HIDE_CTO();
    }

    protected override void OnDisable()
    {
        if (PLAYER.IsActiveAndEnabled)
            FP_CameraLook.HIDE_CTO();
    }

    /// <summary>The prompt's press: the visit begins at the station this entrance belongs to.</summary>
    public void Enter()
    {
        Marker?.SetActive(true);
        FP_CameraLook.HIDE_CTO();
        Station.Enabled = true;
        Station.ENTER_TO_CTO();
    }
}
