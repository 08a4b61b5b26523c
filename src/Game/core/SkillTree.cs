using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

/// <summary>
/// The three skill trees and the rules that open a skill once those before it are owned. Features that a skill
/// changes read its key through the named skills here.
/// </summary>
public static partial class SkillTree
{
    public const int Basic = 1;
    public const int Driving = 2;
    public const int Hobby = 3;

    /// <summary>The story lines that gate parts of the hobby tree.</summary>
    public static class Gates
    {
        public static readonly IntKey MaxStory4 = new("MAX_STORY_EP4");
        public static readonly IntKey KirillStory5 = new("KIRILL_STORY_EP5");
        public static readonly IntKey BorisStory5 = new("BORIS_STORY_EP5");
    }

    /// <summary>What a purchase opens, tested in this order after every purchase in the tree.</summary>
    static readonly SkillUnlock[] basicUnlocks =
    [
        new([1], [4, 6]),
        new([4, 6], [2]),
        new([2], [5, 7]),
        new([5, 7], [3]),
        new([3], [9, 8]),
        new([8, 9], [10]),
    ];

    static readonly SkillUnlock[] drivingUnlocks =
    [
        new([1], [3, 4]),
        new([3, 4], [2]),
        new([2], [5, 7]),
        new([5, 7], [6]),
        new([6], [8, 9]),
        new([8, 9], [10]),
    ];

    static readonly SkillUnlock[] hobbyUnlocks =
    [
        new([1], [2]),
        new([2], [3]),
        new([14], [15]),
        new([15], [16]),
        new([4], [5]),
        new([6], [7]),
        new([8], [9]),
        new([10], [13]),
        new([11], [12]),
    ];

    /// <summary>The skills of a tree in index order, or none for another number.</summary>
    public static IReadOnlyList<Skill> Of(int tree) =>
        tree switch
        {
            Basic => basic,
            Driving => driving,
            Hobby => hobby,
            _ => [],
        };

    public static IEnumerable<Skill> All => basic.Concat(driving).Concat(hobby);

    /// <summary>The skill of a tree by its index (from 1), or null.</summary>
    public static Skill? Find(int tree, int index) => Of(tree) is var list && index >= 1 && index <= list.Count ? list[index - 1] : null;

    static IReadOnlyList<SkillUnlock> UnlocksOf(int tree) =>
        tree switch
        {
            Basic => basicUnlocks,
            Driving => drivingUnlocks,
            Hobby => hobbyUnlocks,
            _ => [],
        };

    /// <summary>Makes available every locked skill whose predecessors are now owned; nothing else changes.</summary>
    public static void OpenSuccessors(int tree)
    {
        foreach (var rule in UnlocksOf(tree))
        {
            if (!rule.Needs.All(i => Find(tree, i)!.Owned))
                continue;
            foreach (var i in rule.Opens)
                if (Find(tree, i)!.Key is var key && key.Get() == (int)SkillState.Locked)
                    key.Set((int)SkillState.Available);
        }
    }

    /// <summary>Arcade mode: every skill owned.</summary>
    public static void OwnAll()
    {
        foreach (var s in All)
            s.Key.Set((int)SkillState.Owned);
    }

    /// <summary>A later hobby skill owned implies the one before it, as older saves may lack it.</summary>
    public static void MendHobbyTree()
    {
        (int Owned, int[] Gives)[] implied = [(13, [10]), (12, [11]), (15, [14]), (9, [8]), (7, [6]), (16, [15, 14])];
        foreach (var (owned, gives) in implied)
            if (Find(Hobby, owned)!.Owned)
                foreach (var i in gives)
                    Find(Hobby, i)!.Key.Set((int)SkillState.Owned);
    }

    // The skills whose features read them directly.
    public static Skill CritHit => basic[5];
    public static Skill Eloquence => basic[6];
    public static Skill Medic => basic[7];
    public static Skill Stimulator => basic[8];
    public static Skill LastChance => driving[8];
    public static Skill Tenant => hobby[3];
    public static Skill Businessman => hobby[4];
    public static Skill Brazier => hobby[9];
    public static Skill Tourist => hobby[10];
    public static Skill Traveler => hobby[11];
    public static Skill MasterChef => hobby[12];
    public static Skill Hunter1 => hobby[13];
    public static Skill Fisher1 => hobby[0];
}
