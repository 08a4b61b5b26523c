using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs;

/// <summary>The walker pressing against the parked car from every side: the eyes stay back from its skin.</summary>
static class WalkerAtTheCarPlaythroughs
{
    /// <summary>Where the walker walks at the car from and towards, in the car's axes, and the picture's name.</summary>
    static readonly (string Name, Vector3 From, Vector3 At)[] Approaches =
    [
        ("tail", new(0f, 0f, -5f), new(0f, 0f, -1f)),
        ("rear-left-window", new(-4f, 0f, -1.3f), new(0f, 0f, -1.3f)),
        ("rear-right-window", new(4f, 0f, -1.3f), new(0f, 0f, -1.3f)),
        ("rear-left-corner", new(-3.5f, 0f, -4.5f), new(0f, 0f, -1f)),
        ("driver-door", new(-4f, 0f, 0.2f), new(0f, 0f, 0.2f)),
        ("nose", new(0f, 0f, 5f), new(0f, 0f, 1f)),
    ];

    /// <summary>
    /// Metres the eyes stay outside the shell: far enough that a window is seen in its frame, as from outside, and
    /// not as a view through the glass alone.
    /// </summary>
    const float EyesBack = 0.7f;

    static readonly Text GetIn = new("Сесть в машину", "Get in the car");

    [Playthrough("vehicle")]
    static void WalkingIntoTheCarTheEyesStayOutsideIt(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        var body = gm.PLAYER!;
        var eyes = body.FindChild("Main Camera")!;
        foreach (var (name, from, at) in Approaches)
        {
            var start = car.TransformPoint(from);
            var flat = Vector3.Normalize((car.TransformPoint(at) - start) with { Y = 0 });
            body.SetPose(start with { Y = car.Position.Y }, MathX.LookRotation(flat));
            player.WaitSeconds(0.5f).Hold(Key.W, 2.5f).Shot(name);
            float back = -Inside(car.InverseTransformPoint(eyes.Position));
            player.Expect(back >= EyesBack, $"walking into the car at its {name}, the eyes stay {back:0.00} m outside it");
            if (name == "driver-door")
                player.Expect(player.IsShown(GetIn), "pressed against the driver's door, the walker is offered to get in");
        }
    }

    /// <summary>How far a point in the car's axes lies inside the body's shell, metres; negative outside.</summary>
    static float Inside(Vector3 p)
    {
        float dx = CarBodyMeshes.ShellHalfWidth - MathF.Abs(p.X);
        float dy = MathF.Min(CarBodyMeshes.RoofTop - p.Y, p.Y - CarBodyMeshes.SillY);
        float dz = MathF.Min(CarBodyMeshes.FrontZ - p.Z, p.Z - CarBodyMeshes.RearZ);
        return MathF.Min(dx, MathF.Min(dy, dz));
    }
}
