using VezRanger.Engine;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Songbirds that sing and flit around the walker.</summary>
    public Node? BIRD_CONTAINER;

    /// <summary>Whether the rain is loud enough to hush the birds.</summary>
    static bool RainHeard => World.WEATHER_MANAGER.Instance?.RAINAUDIO_SOURCE?.Enabled == true;

    /// <summary>Back in the open air: the birds sing around the player by day, unless it rains.</summary>
    void ShowBirdsByDay() => ShowBirds(IS_DAY && !RainHeard);

    /// <summary>Out of the car: as out of doors, except on a hunting trip, whose woods have birds of their own.</summary>
    void ShowBirdsOnGettingOut() => ShowBirds(IS_DAY && !RainHeard && !IN_HUNTING);

    void ShowBirds(bool on)
    {
        if (BIRD_CONTAINER == null)
            return;
        if (on && (WEATHER_ON_PLAYER ?? PLAYER) is { } walker)
            BIRD_CONTAINER.Position = walker.Position;
        BIRD_CONTAINER.SetActive(on);
    }
}
