using VezRanger.Game.Platform;

namespace VezRanger.Game;

/// <summary>The keys of the player on foot: what the backpack holds, and the story states the prompts read.</summary>
public static partial class Keys
{
    public static readonly IntKey FishingRod = new("FISHING_ROD");
    public static readonly IntKey MixailStoryEp15 = new("MIXAIL_STORY_EP15");
    public static readonly IntKey BorisStoryEp2 = new("BORIS_STORY_EP2");
    public static readonly IntKey HunterKnife = new("HUNTER_KNIFE");
    public static readonly IntKey ShortTrailer = new("PRICEP_SHORT");
    public static readonly IntKey InventoryFlower = new("PLAYER_INVENTORY_FLOWER");
    public static readonly IntKey InventoryMushroom = new("PLAYER_INVENTORY_MUSHROOM");
    public static readonly IntKey InventoryMeat = new("PLAYER_INVENTORY_MEAT");
    public static readonly IntKey InventoryPicklock = new("PLAYER_INVENTORY_PICKLOCK");
    public static readonly IntKey InventoryPicklockAll = new("PLAYER_INVENTORY_PICKLOCK_ALL");
}
