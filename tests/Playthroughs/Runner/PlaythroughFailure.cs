namespace VezRanger.Playthroughs;

/// <summary>What a player would call a failure: a wait that timed out, a button not to be found, a fault in the game.</summary>
public sealed class PlaythroughFailure(string message, Exception? inner = null) : Exception(message, inner);
