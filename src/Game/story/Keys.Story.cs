using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    /// <summary>The first garage, given in the tutorial.</summary>
    public static readonly IntKey FirstGarage = new("GARAGE_0");

    /// <summary>The side the player took: 0 none yet, 1 Richie, 2 Trekker.</summary>
    public static readonly IntKey StoryChoice = new("STORY_CHOICE");
}
