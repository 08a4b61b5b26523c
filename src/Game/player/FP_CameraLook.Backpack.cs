/*
 * Refreshes the backpack page from saved keys and game state, then shows it and frees the cursor.
 * Opening runs through one method, which calls a helper per section; those helpers share small
 * static writers that skip widgets that are null. Labels hold only a snapshot, so a key changed
 * while the page is open shows up when something writes its label again. Refreshing also writes:
 * ingredient counts above the capacity are cut down in their keys. The dish menu reuses the
 * ingredient step, and the cooking code uses the same text writer and tints.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Minigames;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Player;

/// <summary>The backpack page: rebuilt from the keys at every opening.</summary>
public sealed partial class FP_CameraLook
{
    public Label? INVENTORY_TIME_TXT,
        PLAYER_MONEY_TXT,
        PLAYER_LEVEL_TXT;
    public Image? PLAYER_XP_LEVEL;

    /// <summary>Fishing gear and baits.</summary>
    public Graphic? ROD_IMG,
        LESKA_IMG;
    public Label? ROD_TXT,
        LESKA_TXT,
        BREAD_TXT,
        WORM_TXT,
        MOTUL_TXT,
        OPAR_TXT,
        FISHES_TXT,
        FISHER_LEVEL_TXT,
        HUNTER_LEVEL_TXT;
    public Image? FISHER_LEVEL_FILL,
        HUNTER_LEVEL_FILL;

    /// <summary>The two weapon slots: name and rounds.</summary>
    public Label? PRIMARY_NAME_TXT,
        PRIMARY_AMMO_TXT,
        SECONDARY_NAME_TXT,
        SECONDARY_AMMO_TXT;
    /// <summary>
    /// Magazine sizes of the two slots as of the last opening, 0 for an empty slot; they are not
    /// the rounds left in the gun.
    /// </summary>
    public int PRIM_CUR_CAPACITY,
        SEC_CUR_CAPACITY;

    /// <summary>The weapons' names, by model; the content names them.</summary>
    public Text[] WeaponNames = [];

    /// <summary>Ingredients on the backpack page and their twins on the campfire page.</summary>
    public Label? FISH_TXT,
        MEAT_TXT,
        MUSHROOM_TXT,
        FLOWER_TXT,
        FISH_TXT2,
        MEAT_TXT2,
        MUSHROOM_TXT2,
        INVENTORY_FLOWER2;

    /// <summary>The tools the player owns, and the counts of matches and picks.</summary>
    public Node? KEY_ITEM,
        SAW_ITEM,
        FIRESTARTER_ITEM,
        LOCKPICK_ITEM,
        FLASH_ITEM;
    public Label? ALL_FIRESTARTER_TXT,
        ALL_LOCKPICK_TXT;
    public Button? FIRESTARTER_BTN;

    /// <summary>The consumables, each "count / 3" with its use button.</summary>
    public Label? GEL_TXT,
        TRAP_TXT,
        APTEKA_TXT,
        ADRENALINE_TXT;
    public Button? GEL_BTN,
        TRAP_BTN,
        APTEKA_BTN,
        ADRENALINE_BTN,
        RACIA_BUTTON;

    static readonly IntKey FishingLine = new("FISHING_FL");
    /// <summary>
    /// This key differs from the line's own key only by the trailing underscore: that one tells
    /// whether there is a line, this one its condition.
    /// </summary>
    static readonly FloatKey FishingLineCondition = new("FISHING_FL_");
    static readonly IntKey Bread = new("FISHING_BREAD"),
        Worms = new("FISHING_WORM"),
        Bloodworms = new("FISHING_MOTAL"),
        Waxworms = new("FISHING_WAXWORM"),
        LiveBait = new("FISHING_FISHES"),
        FishingLevel = new("FISHING_LEVEL"),
        HuntingLevel = new("HUNTING_LEVEL");
    static readonly FloatKey FishingXp = new("FISHING_XP"),
        HunterXp = new("HUNTER_XP");

    /// <summary>
    /// The text shown for an empty slot; the number that marks such a slot is Backpack.NoWeapon.
    /// </summary>
    static readonly Text NoWeapon = new("Пусто", "Empty");

    /// <summary>How the page draws what the player has and what is missing or spent.</summary>
    public static Rgba Lit = new(1, 1, 1, 1),
        Dim = new(1, 1, 1, 0.25f);

    /// <summary>
    /// The order matters: the sections are filled before the indoor check, so even an opening
    /// refused indoors has rewritten the labels and trimmed the ingredients. Only the basketball
    /// exit leaves everything untouched.
    /// </summary>
    public void OPEN_INVENTORY()
    {
        if (BASKETBALL_LOGIC.IN_BASKETBALL_GAME)
            return;
        PHONE_NEW?.SetActive(false);
        if (INVENTORY_TIME_TXT != null)
        {
            // The sky's hour is a fraction, and noon stands in when there is none. Whole hours are
            // cut off and the rest becomes minutes, rounded down: 13.75 gives 13 and 0.75 * 60 =
            // 45, shown as 13:45.
            float hour = World.HLX_Sky.Hour ?? 12f;
            int h = (int)hour,
                m = (int)((hour - h) * 60);
            INVENTORY_TIME_TXT.Text = $"{h:00}:{m:00}";
        }
        if (RACIA_BUTTON != null)
            RACIA_BUTTON.Interactable = GAME_MANAGER.IN_HUNTING;
        Fill(PLAYER_XP_LEVEL, GAME_MANAGER.PLAYER_XP);
        Write(PLAYER_MONEY_TXT, Backpack.Roubles(GAME_MANAGER.PLAYER_MONEY));
        Write(PLAYER_LEVEL_TXT, Backpack.Level.Format(GAME_MANAGER.PLAYER_LEVEL));
        if (!GAME_MANAGER.IN_HUNTING)
            MetersShown(false);
        FishingGear();
        Weapons();
        CHECK_SKILL();
        Ingredients();
        Set(false, RETURN_TO_CAR, CROACH_BUTTON, RUN_BUTTON, JUMP_BUTTON, INVENTORY_BTN, PHONE, JOY);
        if (GAME_MANAGER.IN_HOUSE || GAME_MANAGER.IN_JAIL || GAME_MANAGER.IN_HOSPITAL)
        {
            // Indoors the page doesn't open: the controls come straight back, so that nothing is left hidden.
            QUIT_FISHING();
            return;
        }
        LOW_POWER_OBJ?.SetActive(false);
        ShowSelector();
        ShowBladder(MOCHA_IMG2, MOCHA_TXT2);
        Tools();
        Consumables();
        // CUR_ITEM indexes the table directly, so it must stay within HeldItem.All or the opening
        // throws before the page is shown.
        var info = HeldItem.All[CUR_ITEM];
        Write(CURRENT_ITEM, info.Name);
        Write(CURRENT_DESCR, info.Description);
        INVENTORY?.SetActive(true);
        OPEN_INV_SND?.Invoke();
        Input.CursorLocked = false;
    }

    static void Write(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    static void Tint(Graphic? g, bool lit)
    {
        if (g != null)
            g.Color = lit ? Lit : Dim;
    }

    /// <summary>
    /// Writes a bare count and dims it at zero or below; the invariant culture keeps the digits the
    /// same under any system locale.
    /// </summary>
    static void Count(Label? label, int count)
    {
        Write(label, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Tint(label, count > 0);
    }

    void FishingGear()
    {
        int rod = Keys.FishingRod.Get(),
            line = FishingLine.Get();
        Tint(ROD_IMG, rod > 0);
        Tint(ROD_TXT, rod > 0);
        // The stored condition counts only while a line is owned; without one the label reads 0%
        // whatever the condition key still holds.
        Write(LESKA_TXT, line > 0 ? GAME_MANAGER.Percent(FishingLineCondition.Get()) : "0%");
        Tint(LESKA_IMG, line > 0);
        Tint(LESKA_TXT, line > 0);
        Count(BREAD_TXT, Bread.Get());
        Count(WORM_TXT, Worms.Get());
        Count(MOTUL_TXT, Bloodworms.Get());
        Count(OPAR_TXT, Waxworms.Get());
        Count(FISHES_TXT, LiveBait.Get());
        Fill(FISHER_LEVEL_FILL, FishingXp.Get());
        Fill(HUNTER_LEVEL_FILL, HunterXp.Get());
        Write(FISHER_LEVEL_TXT, FishingLevel.Get().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Write(HUNTER_LEVEL_TXT, HuntingLevel.Get().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void Weapons()
    {
        // The default of -1 is needed because model 0 is a real weapon: a missing key read as 0
        // would show as that weapon.
        PRIM_CUR_CAPACITY = Slot(Backpack.PrimaryWeapon.Get(Backpack.NoWeapon), PRIMARY_NAME_TXT, PRIMARY_AMMO_TXT);
        SEC_CUR_CAPACITY = Slot(Backpack.SecondaryWeapon.Get(Backpack.NoWeapon), SECONDARY_NAME_TXT, SECONDARY_AMMO_TXT);
    }

    /// <summary>
    /// Fills one weapon slot and returns its magazine size for the capacity field. A model beyond
    /// the end of WeaponNames gets the empty-slot text but stays lit, with its rounds shown.
    /// </summary>
    int Slot(int weapon, Label? name, Label? ammo)
    {
        bool armed = weapon >= 0;
        Write(name, armed && weapon < WeaponNames.Length ? WeaponNames[weapon] : NoWeapon);
        Tint(name, armed);
        Tint(ammo, armed);
        if (!armed)
        {
            Write(ammo, Backpack.Count(0, 0));
            return 0;
        }
        int magazine = Backpack.Magazine(weapon);
        // The first number is a full magazine, not what is loaded. Model 3 with 10 standard and 4
        // premium shells reads "6 / 14".
        Write(ammo, Backpack.Count(magazine, Backpack.SpareRounds(weapon)));
        return magazine;
    }

    /// <summary>Meat, mushrooms and flowers beyond the capacity are left behind; fish is kept.</summary>
    void Ingredients()
    {
        int cap = RYKZAK_MAX_ITEMS;
        int fish = Keys.InventoryFish.Get();
        // These reads can also lower the keys, so they come before the labels are written and the
        // labels show what was kept.
        int meat = Capped(Keys.InventoryMeat, cap),
            mushrooms = Capped(Keys.InventoryMushroom, cap),
            flowers = Capped(Keys.InventoryFlower, cap);
        ShowIngredient(fish, cap, FISH_TXT, FISH_TXT2);
        ShowIngredient(meat, cap, MEAT_TXT, MEAT_TXT2);
        ShowIngredient(mushrooms, cap, MUSHROOM_TXT, MUSHROOM_TXT2);
        ShowIngredient(flowers, cap, FLOWER_TXT, INVENTORY_FLOWER2, INVENTORY_FLOWER);
    }

    /// <summary>
    /// Returns the count after storing any cut: with a cap of 10, 14 becomes 10 in the key too,
    /// while 7 is returned with no write.
    /// </summary>
    static int Capped(IntKey key, int cap)
    {
        int n = key.Get();
        if (n > cap)
            key.Set(n = cap);
        return n;
    }

    /// <summary>
    /// Writes the same count to each label given, so the twins on other pages agree. Fish may read
    /// above its capacity, such as "12 / 10", since it isn't cut.
    /// </summary>
    static void ShowIngredient(int count, int cap, params Label?[] texts)
    {
        foreach (var t in texts)
        {
            Write(t, Backpack.Count(count, cap));
            if (t != null)
                t.Color = count < 1 ? Dim : Lit;
        }
    }

    void Tools()
    {
        KEY_ITEM?.SetActive(Keys.InventoryToolKey.Get() != 0);
        SAW_ITEM?.SetActive(Keys.InventorySaw.Get() != 0);
        // Two keys are at work: this one shows the item, while the number left decides whether its
        // button works, so the item can be visible with a dead button.
        bool matches = Keys.InventoryMatches.Get() != 0;
        FIRESTARTER_ITEM?.SetActive(matches);
        int left = Keys.InventoryMatchesAll.Get();
        if (FIRESTARTER_BTN != null)
            FIRESTARTER_BTN.Interactable = left > 0;
        Write(ALL_FIRESTARTER_TXT, Backpack.Count(left, 20));
        LOCKPICK_ITEM?.SetActive(Keys.InventoryPicklock.Get() != 0);
        // The pick limit is 10 when COLLECTOR is 1 and 5 otherwise, including when there is no
        // game manager instance. It is only displayed; the stored count isn't cut to it.
        Write(ALL_LOCKPICK_TXT, Backpack.Count(Keys.InventoryPicklockAll.Get(), GAME_MANAGER.Instance?.COLLECTOR == 1 ? 10 : 5));
    }

    void Consumables()
    {
        Consumable(Keys.HunterGel, GEL_TXT, GEL_BTN);
        Consumable(Keys.HunterTrap, TRAP_TXT, TRAP_BTN);
        Consumable(Keys.FirstAid, APTEKA_TXT, APTEKA_BTN);
        Consumable(Keys.Adrenaline, ADRENALINE_TXT, ADRENALINE_BTN);
    }

    /// <summary>
    /// The 3 is only the limit shown and doesn't cap the key. The button works from one item up.
    /// </summary>
    static void Consumable(IntKey key, Label? text, Button? use)
    {
        int n = key.Get();
        Write(text, Backpack.Count(n, 3));
        if (text != null)
            text.Color = n < 1 ? Dim : Lit;
        if (use != null)
            use.Interactable = n >= 1;
    }

    /// <summary>The backpack's map button.</summary>
    public void OPEN_MAP_()
    {
        CLOSE_INVENTORY();
        Phone.GLOBAL_MAP.Open();
    }
}
