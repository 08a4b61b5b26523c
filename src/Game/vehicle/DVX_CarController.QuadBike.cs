using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>The quad bike of the hunting trips: it is switched on with its engine off, sinks, and is got off.</summary>
public sealed partial class DVX_CarController
{
    /// <summary>How deep the quad bike may go, metres: below it the bike is lost in the water.</summary>
    public const float QuadBikeSinkDepth = -1.5f;

    /// <summary>The loads a quad bike carries on a trip, which go down with it.</summary>
    public const string LoadTag = "GRUZ";

    bool IsQuadBike => Node.Name == QuadBikeName;

    /// <summary>A quad bike switched on stands still and quiet, light on its wheels, until the rider starts it.</summary>
    void QuadBikeSwitchedOn()
    {
        if (rigid is { } body)
        {
            body.AngularDrag = 0.05f;
            body.Drag = 0.1f;
        }
        SetSoundsOn(false);
        DVX_UIDashboardDisplay.Current?.OFF_ENGINE_NOW();
        GAME_MANAGER.STOP_ENGINE();
        fuelInput = 0f;
        engineRunning = false;
    }

    /// <summary>On a trip the quad bike that goes under the water takes its loads with it, and the rider is put off.</summary>
    void SinkQuadBike()
    {
        if (!Hunting || Node.Position.Y >= QuadBikeSinkDepth)
            return;
        foreach (var load in Scenes.FindAllByTag(LoadTag))
            load.Destroy();
        KillEngine();
        GAME_MANAGER.Instance?.QUIT_CAR(first: false);
        LeaveTheBike();
    }

    /// <summary>The rider is thrown off (hurt while riding): the engine stops and the bike waits at its mount point.</summary>
    public void QUIT_FROM_BIKE_NOW()
    {
        KillEngine();
        GAME_MANAGER.Instance?.QUIT_CAR(first: false);
        QuadBikeCompanion();
        GAME_MANAGER.IN_CAR = false;
    }

    /// <summary>The rider gets off: the bike stops, stands heavy where it is, and its controller switches off.</summary>
    public void QUIT_FROM_BIKE()
    {
        KillEngine();
        GAME_MANAGER.Instance?.QUIT_CAR(first: false);
        GAME_MANAGER.IN_CAR = false;
        LeaveTheBike();
    }

    void LeaveTheBike()
    {
        canControl = engineRunning = false;
        QuadBikeCompanion();
        if (rigid is { } body)
            body.AngularDrag = body.Drag = 2f;
        if (GAME_MANAGER.IN_MISSION_NOW)
            Story.MISSION_MANAGER.FALIED_MISSION();
        Enabled = false;
    }

    /// <summary>The bike's companion hides its rider's controls and shows its mount point again.</summary>
    static void QuadBikeCompanion() => Unbuilt.Call(Subsystem.Vehicle);
}
