namespace VezRanger.Game.Core;

/// <summary>The category of a toast, which picks its card.</summary>
public enum NotificationKind
{
    /// <summary>A story character's message, in the sender-then-text form.</summary>
    CharacterMessage = -2,

    /// <summary>An incoming text message: "From: " + sender + " \n" + text.</summary>
    Message = -1,
    Info = 0,
    Warning = 1,
    Danger = 2,

    /// <summary>An author-and-text hint of the expedition; it has its own requests.</summary>
    Hint = 5,
}
