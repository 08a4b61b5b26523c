using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Player;

public sealed partial class FP_CameraLook
{
    /// <summary>The boat being steered; it stays set after the boat is left.</summary>
    public Node? TEMP_BOAT_;

    /// <summary>Takes the boat the look found: the walker's body rides it and the stick steers it.</summary>
    public void BOAT_CONTROL_NOW()
    {
        if (CASE_?.GetComponentInParent<BoatControllerScript>() is not { } boat)
            return;
        GAME_MANAGER.IN_BOAT = true;
        Conceal(PromptId.BOAT_CONTROL_);
        if (Node.GetComponent<CharacterController>() is { } body)
            body.Enabled = false;
        boat.Enabled = true;
        boat.START_CONTROL();
        TEMP_BOAT_ = boat.Node;
        // Aboard, the rider faces the bow, the way the boat goes.
        var bow = Vector3.Transform(-Vector3.UnitX, boat.Node.Rotation);
        Node.Rotation = MathX.Euler(0, MathF.Atan2(bow.X, bow.Z) * MathX.Rad2Deg, 0);
    }

    /// <summary>Steps out of the boat: the walker's body takes its own weight again.</summary>
    void LeaveTheBoat()
    {
        if (Node.GetComponent<CharacterController>() is { } body)
            body.Enabled = true;
        TEMP_BOAT_?.GetComponent<BoatControllerScript>()?.END_CONTROL();
    }
}
