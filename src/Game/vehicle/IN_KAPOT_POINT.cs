using VezRanger.Engine;
using VezRanger.Game.Player;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The point in front of the car's bonnet: standing in it and looking at the bonnet offers to open or shut it; with the
/// bonnet up, looking at a boiled engine with the tool key in hand offers to cool it. The prompts' presses (their key,
/// their button, a click) do the work.
/// </summary>
public sealed class IN_KAPOT_POINT : Component
{
    /// <summary>The bonnet is open.</summary>
    public static bool KAPOT_STATUS;

    /// <summary>Progress of cooling a boiled engine, 0 … 1.</summary>
    public static float REPAIR_ENGINE_;

    /// <summary>Tags of the bonnet's lid and of the engine under it.</summary>
    public const string BonnetTag = "KAPOT",
        EngineTag = "ENGINE";

    /// <summary>How far the walker's look reaches the bonnet, metres.</summary>
    public const float Reach = 2f;

    /// <summary>The tool key among the held items.</summary>
    public const int ToolKey = 3;

    /// <summary>What the look ray finds: the car's own parts.</summary>
    public LayerMask MASKA = LayerMask.All;

    [Required]
    public DVX_CarController CAR = null!;

    [Required]
    public CAR_RAY_POINTS CAR_RAY_POINT = null!;

    protected override void OnCreate()
    {
        KAPOT_STATUS = false;
        REPAIR_ENGINE_ = 0f;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag != Tags.Player || Camera.Main is not { } eye)
            return;
        if (!Physics.Raycast(eye.Node.Position, eye.Node.Forward, out var hit, Reach, MASKA, ignoreTriggers: true))
            return;
        string tag = hit.Collider.Node.Tag;
        if (KAPOT_STATUS && tag == EngineTag)
        {
            if (CAR.ZAKIP && FP_CameraLook.Current?.CUR_ITEM == ToolKey)
            {
                FP_CameraLook.SHOW_ENGINE();
                FP_CameraLook.Reveal(PromptId.ENGINE, Node);
            }
            else
            {
                // Nothing to do at a cool engine; the bonnet's own prompt goes too, as the look has left the lid.
                FP_CameraLook.HIDE_ENGINE();
                FP_CameraLook.HIDE_KAPOT();
                return;
            }
        }
        else
            FP_CameraLook.HIDE_ENGINE();
        if (tag == BonnetTag)
        {
            if (KAPOT_STATUS)
                FP_CameraLook.KAPOT_CLOSE_();
            else
                FP_CameraLook.KAPOT_OPEN_();
            FP_CameraLook.Reveal(KAPOT_STATUS ? PromptId.KAPOT_CLOSE : PromptId.KAPOT_OPEN, Node);
        }
        else
            FP_CameraLook.HIDE_KAPOT();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != Tags.Player)
            return;
        FP_CameraLook.HIDE_KAPOT();
        FP_CameraLook.HIDE_ENGINE();
    }

    /// <summary>The bonnet prompt's press: it opens a shut bonnet and shuts an open one.</summary>
    public void TOGGLE()
    {
        if (KAPOT_STATUS)
            CAR_RAY_POINT.CLOSE_KAPOT();
        else
            CAR_RAY_POINT.OPEN_KAPOT();
    }

    /// <summary>The engine prompt's press: one cooling step.</summary>
    public void COOL() => CAR_RAY_POINT.REPAIR_ENGINE();
}
