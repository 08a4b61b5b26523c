using VezRanger.Game;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

/// <summary>
/// What a playthrough may set up before the game starts, and only then: stored keys, the hour, where the player
/// stands. Typed helpers for these sit beside the systems they arrange and go through <see cref="Arrange"/>.
/// </summary>
public sealed partial class Player
{
    readonly List<(string What, Action Do)> arrangements = [];
    bool launched;

    /// <summary>Queues a change of the game's state to make just before it starts.</summary>
    public Player Arrange(string what, Action arrange)
    {
        if (launched)
            throw new PlaythroughFailure($"'{what}' arranges the game, so it must come before the first action.");
        arrangements.Add((what, arrange));
        return this;
    }

    /// <summary>
    /// Whether the play is a player's, by the keys, the pointer and waiting alone: once the game runs, a helper that
    /// moves or steers it by its own fields fails.
    /// </summary>
    public bool ByHand { get; private set; }

    public Player PlayedByHand()
    {
        ByHand = true;
        return this;
    }

    /// <summary>Fails a play by hand, once the game runs, at a helper that would do <paramref name="what"/>.</summary>
    public void Arranging(string what)
    {
        if (ByHand && launched)
            throw new PlaythroughFailure($"{what} arranges the running game, which a play by hand never does.");
    }

    /// <summary>Writes a stored key as a saved game would hold it.</summary>
    public Player Set(IntKey key, int value) => Arrange($"{key.Name} = {value}", () => key.Set(value));

    public Player Set(FloatKey key, float value) => Arrange($"{key.Name} = {value}", () => key.Set(value));

    public Player Set(BoolKey key, bool value) => Arrange($"{key.Name} = {value}", () => key.Set(value));

    public Player Set(StringKey key, string value) => Arrange($"{key.Name} = {value}", () => key.Set(value));

    /// <summary>Where the saved car stands, on its four keys: a continued game puts it there.</summary>
    public Player CarSavedAt(Pose at) => Set(Keys.CarX, at.X).Set(Keys.CarY, at.Y).Set(Keys.CarZ, at.Z).Set(Keys.CarYaw, at.Yaw);
}
