/*
 * Gathers the integer keys of the walker's belongings, cooking and story progress as shared static
 * fields, so that other code refers to a field instead of repeating its string.
 */
using VezRanger.Game.Platform;

namespace VezRanger.Game;

/// <summary>The keys of the player on foot: what the backpack holds, and the story states the prompts read.</summary>
public static partial class Keys
{
    /// <summary>
    /// The string is the key's own name and can differ from the field's: ShortTrailer is
    /// "PRICEP_SHORT". Renaming a field is harmless to the key, while editing the string makes it
    /// name something else.
    /// </summary>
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

public static partial class Keys
{
    /// <summary>
    /// Both partial declarations form one class, so a field name may appear only once across them.
    /// InventoryFish here and InventoryMeat and InventoryMushroom above are the three that
    /// Recipe.StockOf chooses between for a campfire dish.
    /// </summary>
    public static readonly IntKey FirstAid = new("PLAYER_FIRSTHEALTH");
    public static readonly IntKey Adrenaline = new("PLAYER_ADRENALINE");
    public static readonly IntKey HunterGel = new("HUNTER_GEL");
    public static readonly IntKey HunterTrap = new("HUNTER_TRAP");
    public static readonly IntKey InventoryFish = new("PLAYER_INVENTORY_FISH");
    public static readonly IntKey InventoryToolKey = new("PLAYER_INVENTORY_TOOLKEY");
    public static readonly IntKey InventorySaw = new("PLAYER_INVENTORY_SAW");
    public static readonly IntKey InventoryMatches = new("PLAYER_INVENTORY_FIRESTARTER");
    public static readonly IntKey InventoryMatchesAll = new("PLAYER_INVENTORY_FIRESTARTER_ALL");
    public static readonly IntKey CookCompleted = new("COOK_COMPLETED");
    public static readonly IntKey MasterChef = new("SHEFPOVAR");
    public static readonly IntKey MixailStoryEp1 = new("MIXAIL_STORY_EP1");
    public static readonly IntKey OpenedContainers = new("ALL_OPEN_CONTAINERS");
}
