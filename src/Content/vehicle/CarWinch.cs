/*
 * Builds the winch under the car's mount as a drum node holding the rope line and the winch logic,
 * with the motor sound on a child, then hands the winch to the game manager, all of it switched
 * off.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>The winch's working parts on the car: the rope's end at the drum, its steel line, and the motor's growl.</summary>
public static class CarWinch
{
    static readonly Rgba Rope = new(0.12f, 0.12f, 0.13f);

    public static void Build(Node car)
    {
        // Without a mount or a game manager it leaves before adding anything, and WINCH keeps its
        // earlier value.
        if (car.GetComponent<CAR_GROUND_FX>()?.LEBEDKA_MAIN_OBJ?.Node is not { } mount || GAME_MANAGER.Instance is not { } gm)
            return;
        var drum = mount.AddChild("Drum", new Vector3(0, -0.1f, 0.2f));
        var rope = drum.AddComponent(
            new LineRenderer
            {
                Width = 0.06f,
                WidthAtEnd = 1f,
                Colors = Gradient.Constant(Rope),
            }
        );
        rope.Enabled = false;
        var motor = drum.AddChild("Winch motor")
            .AddComponent(
                new AudioSource
                {
                    Clip = Sounds.WinchMotor,
                    Loop = true,
                    SpatialBlend = 1f,
                    MinDistance = 2f,
                    MaxDistance = 30f,
                    PlayOnEnable = true,
                }
            );
        var winch = drum.AddComponent(
            new Winch
            {
                lineRenderer = rope,
                AUDIO = motor,
                Winch_start_SND = Sounds.WinchHook,
                Winch_over_SND = Sounds.WinchRelease,
            }
        );
        // The motor has its own node, so it can be switched without the drum that carries rope and
        // winch; being PlayOnEnable, it would otherwise start growling.
        motor.Node.SetActive(false);
        winch.Enabled = false;
        // Replaces any winch held before, so the last car built owns it.
        gm.WINCH = winch;
    }
}
