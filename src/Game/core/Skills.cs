using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

/// <summary>A skill's stored state.</summary>
public enum SkillState
{
    Locked = 0,
    Available = 1,
    Owned = 2,
}

/// <summary>
/// One of the 36 skills: its tree (1 basic, 2 driving, 3 hobby), its index in the tree, cost in skill points, texts,
/// and the story line that must be finished before it can be bought (null for none).
/// </summary>
public sealed record Skill(int Tree, int Index, int Cost, Text Title, Text Description, IntKey? StoryGate = null)
{
    /// <summary>"SKILL_tree_index": 0 locked, 1 available, 2 owned.</summary>
    public IntKey Key { get; } = new($"SKILL_{Tree}_{Index}");

    public SkillState State => (SkillState)Key.Get();

    public bool Owned => State == SkillState.Owned;

    /// <summary>Arcade mode ignores the story gates.</summary>
    public bool GateOpen => StoryGate == null || StoryGate.Get() == 1 || Keys.GameMode.Get() == 1;
}

/// <summary>A purchase rule: once every skill of <see cref="Needs"/> is owned, the locked ones of <see cref="Opens"/> become available.</summary>
public sealed record SkillUnlock(int[] Needs, int[] Opens);
