using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Story;

/// <summary>
/// A ramp: the car is made light for the jump, and flying off it slows the world for 5 s of game time behind a
/// camera effect. A jump that is not a success breaks the engine.
/// </summary>
[LintException("The ramp jumps of the later missions place it.")]
public sealed class TRAMPLIN_FX : Component
{
    /// <summary>The car's mass for the jump, kilograms.</summary>
    public const float JumpMass = 800;

    public const float SlowMotion = 0.4f;

    public bool ENTER;
    public Node? CAMERA_FX;
    public Node? CANVAS_UI;
    public float TIMER;

    /// <summary>The jump lands as the mission wants it (scene value).</summary>
    public bool SUCCES;

    /// <summary>The car's own mass, given back after the jump.</summary>
    float carMass;

    protected override void OnEnable()
    {
        if (GAME_MANAGER.DVX_CAR?.rigid is not { } body)
            return;
        carMass = body.Mass;
        body.Mass = JumpMass;
    }

    /// <summary>A step left before its jump gives the car its mass back too.</summary>
    protected override void OnDisable()
    {
        if (TIMER <= 0)
            RestoreMass();
    }

    void RestoreMass()
    {
        if (GAME_MANAGER.DVX_CAR?.rigid is { } body && carMass > 0)
            body.Mass = carMass;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (ENTER || other.Node.Tag != WorldTags.Car)
            return;
        Time.Scale = SlowMotion;
        CAMERA_FX?.SetActive(true);
        CANVAS_UI?.SetActive(false);
        TIMER = 10;
        ENTER = true;
    }

    protected override void OnFrame()
    {
        if (TIMER <= 0)
            return;
        TIMER -= 2 * Time.Delta;
        if (TIMER > 0)
            return;
        // A success, too, gives the world its speed, the player the HUD and the car its mass back, so that the
        // mission goes on.
        Time.Scale = TimeScales.Running;
        CAMERA_FX?.SetActive(false);
        CANVAS_UI?.SetActive(true);
        RestoreMass();
        if (!SUCCES)
            GAME_MANAGER.ENGINE_LEVEL = 0;
    }
}
