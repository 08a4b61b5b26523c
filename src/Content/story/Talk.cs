using VezRanger.Game.Core;

namespace VezRanger.Content.Story;

/// <summary>A line of a talk: who says it, in both languages, and the two answers the player can give.</summary>
public sealed record TalkLine(Speaker Speaker, Text Says, Text Answer, Text OtherAnswer);

/// <summary>A talk: its window's name, which the mission's step names, and its lines.</summary>
public sealed record Talk(string Name, IReadOnlyList<TalkLine> Lines, bool DestroyPassengers = false);
