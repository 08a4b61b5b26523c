using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    /// <summary>The first garage, given in the tutorial.</summary>
    public static readonly IntKey FirstGarage = new("GARAGE_0");

    /// <summary>The side the player took: 0 none yet, 1 Richie, 2 Trekker.</summary>
    public static readonly IntKey StoryChoice = new("STORY_CHOICE");

    static readonly IntKey[] towers = [.. Enumerable.Range(0, 30).Select(i => new IntKey("TOWER_" + i))];

    /// <summary>Radio tower 0 to 29: 1 once its fuse box has been reconfigured.</summary>
    public static IntKey Tower(int index) => towers[index];
}
