using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>A controller on a body with four bare wheels and nothing else: the player's vehicle of a test.</summary>
static class BareCar
{
    public static DVX_CarController Fit(Node node, DVX_CarController car)
    {
        car.rigid = node.AddComponent<Rigidbody>();
        car.COM = node.AddChild("Centre of mass");
        car.wheels =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(i => node.AddChild($"Wheel {i}"))
                .Select(n => n.AddComponent(new DVX_WheelCollider { carController = car, Wheel = n.AddComponent<WheelCollider>() })),
        ];
        GAME_MANAGER.DVX_CAR = car;
        return node.AddComponent(car);
    }
}
