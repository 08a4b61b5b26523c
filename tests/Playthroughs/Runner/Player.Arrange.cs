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

    /// <summary>Writes a stored key as a saved game would hold it.</summary>
    public Player Set(IntKey key, int value) => Arrange($"{key.Name} = {value}", () => key.Set(value));

    public Player Set(FloatKey key, float value) => Arrange($"{key.Name} = {value}", () => key.Set(value));

    public Player Set(BoolKey key, bool value) => Arrange($"{key.Name} = {value}", () => key.Set(value));

    public Player Set(StringKey key, string value) => Arrange($"{key.Name} = {value}", () => key.Set(value));
}
