using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>Stops the animation of its object when it appears.</summary>
public sealed class DISABLE_ANIM : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<Animator>() is { } animator)
            animator.Enabled = false;
    }
}

/// <summary>Switches <see cref="OBJ"/> off when it appears.</summary>
public sealed class DISABLE_OBJ : Component
{
    public Node? OBJ;

    protected override void OnEnable() => OBJ?.SetActive(false);
}

/// <summary>Switches its object on when road traffic drives in.</summary>
[LintException("The road's traffic, whose cars drive in on their own layer, isn't built yet.")]
public sealed class TRIGGER_ : Component
{
    public Node? OBJ;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer == WorldLayers.AiVehicles)
            OBJ?.SetActive(true);
    }
}

/// <summary>Silences the scene's detached sound: removes the first object that left its parent (<see cref="PARENT"/>).</summary>
[LintException("None of our scenes detaches a sound of its own for this to silence; the balloons that leave their streets are not sounds.")]
public sealed class DISABLE_AUDIO : Component
{
    protected override void OnStart() => Scenes.FindOfType<PARENT>()?.Node.Destroy();
}

/// <summary>Ends the night demon trial when it first runs.</summary>
public sealed class DISABLE_DEMON_GAME : Component
{
    // The way out of the trial is the walker's, with the walker's minigame windows, which aren't built yet.
    protected override void OnStart() => Unbuilt.Call(Subsystem.Player);
}

/// <summary>Brings a thunderstorm when it appears.</summary>
[LintException("For a scene that opens with a storm; none of the scenes built so far does.")]
public sealed class LETS_RAIN : Component
{
    protected override void OnEnable() => WEATHER_MANAGER.Instance?.Select_WEATHER(WeatherTypes.HeavyRain);
}

/// <summary>Turns the walker's view to the snow episode and the sky to cloud when it appears.</summary>
public sealed class NEED_SNOW_WEATHER : Component
{
    protected override void OnEnable()
    {
        StartSnowView();
        WEATHER_MANAGER.Instance?.Select_WEATHER(WeatherTypes.Cloudy);
    }

    // The snow episode's view is the walker's, with the walker's episode hooks, which aren't built yet.
    static void StartSnowView() => Unbuilt.Call(Subsystem.Player);
}

/// <summary>Puts every street lamp into its day mode and the traffic lights out when it first runs (a scene in the dark, a blackout).</summary>
public sealed class OFF_STEETLIGHT : Component
{
    protected override void OnStart()
    {
        foreach (var lamp in Scenes.FindAllOfType<Street_Light_Control>())
            lamp.DAY_MODE();
        foreach (var lamp in Scenes.FindAllOfType<Street_Light_ControlV2>())
            lamp.DAY_MODE();
        TrafficLightsOff();
    }

    // The traffic lights belong to the road's traffic, which isn't built yet.
    static void TrafficLightsOff() => Unbuilt.Call(Subsystem.Law);
}
