using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.Services;

/// <summary>
/// The food menu of the cafes and the homes' kitchens: four categories of dishes, browsed one at a time, each eaten
/// (or drunk) and paid for at once. Prices are drawn anew each time the menu opens; the same dish twice in a row
/// barely fills.
/// </summary>
public sealed class FOOD_LOGIC : Component
{
    /// <summary>Interface units: a dish's picture drops from here to its place at this speed a second.</summary>
    public const float PictureTop = 1460,
        PictureRest = 791,
        PictureFall = 900;

    /// <summary>The satiety of a dish eaten again straight after itself.</summary>
    const float Repeat = 0.01f;

    static readonly Text Unit = new(" Руб", " Rub");
    static readonly Rgba RepeatColour = new(1, 0.3f, 0),
        White = new(1, 1, 1);

    public bool HOUSE_POINT;
    public int CATEGORY = 1,
        INDEX = 1,
        INDEX_MAX = 13,
        COST;
    public float CALL;
    public int[] ITEM_COST = new int[Dishes.Slots];
    public bool RANDOM_COSTS;
    public int EAT_INDEX = 999,
        EAT_CAT;
    public bool lets_anim,
        buyed;

    /// <summary>How far above its place the picture on show still is, interface units.</summary>
    public float PictureHeight = PictureRest;

    [Required]
    public Node HOUSE_TITLE = null!,
        CAFE_TITLE = null!,
        EAT_ALL_UI = null!,
        DOUBLE_IMG = null!,
        MAX_LEVEL = null!;

    [Required]
    public Image FOOD_FILL = null!;

    [Required]
    public Label FOOD_TXT = null!,
        INDEX_TXT = null!,
        NAME_TXT = null!,
        CALL_TXT = null!,
        COST_TXT = null!,
        MONEY_TXT = null!,
        BUY_TXT = null!;

    /// <summary>The four categories' panels and their pictures, one per dish in order.</summary>
    public Node[] CATEGORIES = [];
    public Node[][] ITEMS = [];

    [Required]
    public Button BUY_BUTTON = null!;
    public Button[] CAT_BUTTONS = [];

    public Node? CUR_IMG;

    /// <summary>Moves the picture on show to its height; the screen knows how the menu's units map to its own.</summary>
    public Action<Node, float> PlacePicture = (_, _) => { };

    public AudioClip? EAT_SND,
        DRINK_SND,
        BUY_ACCEPT;

    /// <summary>The cafe's murmur, silent at home.</summary>
    public AudioSource? CAFE_SOUND;

    /// <summary>What this visit has spent, told by the bank when the menu closes.</summary>
    public static int ALL_RASXOD
    {
        get => GAME_MANAGER.Instance?.FOOD_RASXOD ?? 0;
        set
        {
            if (GAME_MANAGER.Instance is { } gm)
                gm.FOOD_RASXOD = value;
        }
    }

    public Dish Current => Dishes.Get(CATEGORY, INDEX);

    protected override void OnEnable()
    {
        DOUBLE_IMG.SetActive(false);
        EAT_INDEX = 999;
        HOUSE_POINT = GAME_MANAGER.IN_HOUSE;
        if (CAFE_SOUND != null)
            CAFE_SOUND.Enabled = !HOUSE_POINT;
        HOUSE_TITLE.SetActive(HOUSE_POINT);
        CAFE_TITLE.SetActive(!HOUSE_POINT);
        if (!RANDOM_COSTS)
        {
            ALL_RASXOD = 0;
            DrawPrices();
        }
        lets_anim = buyed = false;
        SET_CATEGORY(1);
        ShowNeeds();
    }

    /// <summary>The next opening draws new prices.</summary>
    protected override void OnDisable()
    {
        RANDOM_COSTS = false;
        if (CAFE_SOUND != null)
            CAFE_SOUND.Enabled = false;
    }

    public void DrawPrices()
    {
        Array.Clear(ITEM_COST);
        foreach (var d in Dishes.All)
            ITEM_COST[d.Slot] = d.DrawPrice();
        RANDOM_COSTS = true;
    }

    public void SET_CATEGORY(int CAT)
    {
        if (CAT is < Dishes.Meals or > Dishes.Drinks)
            return;
        buyed = false;
        DOUBLE_IMG.SetActive(false);
        for (int i = 0; i < CAT_BUTTONS.Length; i++)
            CAT_BUTTONS[i].Interactable = i + 1 != CAT;
        for (int i = 0; i < CATEGORIES.Length; i++)
            CATEGORIES[i].SetActive(i + 1 == CAT);
        INDEX_MAX = Dishes.Count(CAT);
        CATEGORY = CAT;
        INDEX = 1;
        CHECK_ITEM(CATEGORY);
    }

    public void NEXT()
    {
        buyed = false;
        INDEX = INDEX + 1 > INDEX_MAX ? 1 : INDEX + 1;
        CHECK_ITEM(CATEGORY);
    }

    public void BACK()
    {
        buyed = false;
        INDEX = INDEX - 1 < 1 ? INDEX_MAX : INDEX - 1;
        CHECK_ITEM(CATEGORY);
    }

    /// <summary>Shows the current dish: its picture drops in, with its name, price and satiety, "+1%" when it was the last eaten.</summary>
    public void CHECK_ITEM(int category)
    {
        INDEX_TXT.Text = INDEX.ToString(CultureInfo.InvariantCulture) + " / " + INDEX_MAX.ToString(CultureInfo.InvariantCulture);
        if (category >= 1 && category <= ITEMS.Length)
        {
            var pictures = ITEMS[category - 1];
            for (int i = 0; i < pictures.Length; i++)
                pictures[i].SetActive(i == INDEX - 1);
            CUR_IMG = INDEX - 1 < pictures.Length ? pictures[INDEX - 1] : null;
        }
        PictureHeight = PictureTop;
        if (CUR_IMG != null)
            PlacePicture(CUR_IMG, PictureHeight);
        lets_anim = true;
        var dish = Current;
        NAME_TXT.Text = dish.Name;
        COST = ITEM_COST[dish.Slot];
        COST_TXT.Text = COST.ToString(CultureInfo.InvariantCulture) + Unit;
        CALL_TXT.Text = dish.Shown;
        CALL = dish.Adds;
        bool again = EAT_INDEX == INDEX && EAT_CAT == CATEGORY;
        if (again)
        {
            CALL = Repeat;
            CALL_TXT.Text = "+1%";
        }
        CALL_TXT.Color = again ? RepeatColour : White;
        DOUBLE_IMG.SetActive(again);
    }

    protected override void OnFrame()
    {
        MAX_LEVEL.SetActive(Full);
        if (lets_anim && CUR_IMG != null)
        {
            PictureHeight -= PictureFall * Time.Delta;
            if (PictureHeight < PictureRest + 1)
            {
                PictureHeight = PictureRest;
                lets_anim = false;
            }
            PlacePicture(CUR_IMG, PictureHeight);
        }
        else
            lets_anim = false;
        if (Ticks.Every(5))
        {
            bool can = GAME_MANAGER.PLAYER_MONEY >= COST && !Full && !lets_anim && !buyed;
            BUY_BUTTON.Interactable = can;
            BUY_TXT.Color = White with { A = can ? 1 : 0.1f };
        }
    }

    bool Full => FOOD_TXT.Text == "100 %";

    /// <summary>The dish is eaten or drunk and paid for: the stomach and the bladder fill, and a drink may go to the head.</summary>
    public void BUY()
    {
        if (!GAME_MANAGER.TryCharge(COST))
            return;
        GAME_MANAGER.ReadMoneyBack();
        buyed = true;
        EAT_INDEX = INDEX;
        EAT_CAT = CATEGORY;
        var dish = Current;
        PlayAtCamera(BUY_ACCEPT, 0.8f);
        if (dish.IsDrink)
        {
            Fill(Rng.Range(0.15f, 0.3f));
            PlayAtCamera(DRINK_SND, 0.6f);
        }
        else
            PlayAtCamera(EAT_SND, 0.5f);
        // A drink already felt to the full goes no further; one just short of it can end above.
        if (GAME_MANAGER.DRUNK_LEVEL < 1)
            GAME_MANAGER.DRUNK_LEVEL += Dishes.Drunkenness(dish);
        GAME_MANAGER.FOOD_LEVEL += CALL;
        Fill(Rng.Range(0.1f, 0.2f));
        ALL_RASXOD += COST;
        if (GAME_MANAGER.HEALTH_LEVEL < 1 && GAME_MANAGER.FOOD_LEVEL < 1)
            GAME_MANAGER.HEALTH_LEVEL += CALL * 0.5f;
        if (GAME_MANAGER.FOOD_LEVEL > 0.99f)
        {
            GAME_MANAGER.FOOD_LEVEL = 1;
            EAT_ALL_UI.SetActive(true);
        }
        ShowNeeds();
        CHECK_ITEM(CATEGORY);
    }

    static void Fill(float bladder) => FP_CameraLook.MOCHA_PLAYER_ML = MathF.Min(1, FP_CameraLook.MOCHA_PLAYER_ML + bladder);

    void ShowNeeds()
    {
        FOOD_FILL.FillAmount = MathX.Clamp01(GAME_MANAGER.FOOD_LEVEL);
        FOOD_TXT.Text =
            ((int)MathF.Round(GAME_MANAGER.FOOD_LEVEL * 100, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + " %";
        MONEY_TXT.Color = GAME_MANAGER.PLAYER_MONEY > 0 ? new Rgba(0.98f, 0.98f, 0.98f) : new Rgba(1, 0, 0);
        MONEY_TXT.Text = ((int)GAME_MANAGER.PLAYER_MONEY).ToString(CultureInfo.InvariantCulture) + Unit;
    }

    void PlayAtCamera(AudioClip? clip, float volume)
    {
        if (clip != null)
            Audio.PlayClipAtPoint(clip, Camera.Main?.Node.Position ?? Position, volume);
    }
}

/// <summary>A food counter: in a cafe, or a home's kitchen, where the meal is ordered in.</summary>
public sealed class FOOD_POINT : Component
{
    public bool HOUSE_FOODPOINT;
}
