using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Player;

/// <summary>
/// What the walker holds and uses: one of six things in hand, each shown in the hand and on the HUD, and the
/// backpack's consumables (first aid, adrenaline, healing gel, traps).
/// </summary>
public sealed partial class FP_CameraLook
{
    /// <summary>By held item: its model in the hand, its HUD icon, its frame on the backpack page.</summary>
    public readonly Node?[] HeldModels = new Node?[HeldItem.All.Length];
    public readonly Node?[] HeldIcons = new Node?[HeldItem.All.Length];
    public readonly Node?[] SELECTOR = new Node?[HeldItem.All.Length];

    /// <summary>The phone's new-message sign.</summary>
    public Node? PHONE_NEW;

    /// <summary>The flashlight's beam.</summary>
    public Node? FLASHLIGHT;

    /// <summary>The held item's name and what it is for, on the HUD and the backpack page.</summary>
    public Label? CURRENT_ITEM,
        CURRENT_DESCR;

    public Action? PICKUP_ITEM_SND,
        FL_SWITCH,
        OPEN_INV_SND,
        CLOSE_INV_SND;

    /// <summary>The consumables' screens, each with the notice of a missing skill and its use button.</summary>
    public Node? NO_APTEKA_SKILL,
        NO_ADRENALINE_SKILL,
        GEL_USE_UI,
        TRAP_UI,
        TRAP_OPEN_UI,
        TRAP_CLOSED_UI;
    public Button? APTEKA_USE_BTN,
        ADRENALINE_USE_BTN,
        TRAP__USE_BTN;

    /// <summary>The flashes of a kit or a shot taking effect.</summary>
    public Node? HP_FX_OBJ,
        ADR_FX_OBJ;

    /// <summary>A placed trap's template.</summary>
    public Func<Node>? TRAP_OBJ;

    /// <summary>Snake poison and an animal's wound.</summary>
    public bool POISION,
        BLEEDING;
    public Node? BLOOD_EFFECT_,
        BLOOD_EFFECT2,
        POISION_EFFECT_,
        POISION_EFFECT2;

    public void SELECT_ITEM(int index)
    {
        if (index < 0 || index >= HeldItem.All.Length)
            return;
        if (index != CUR_ITEM)
        {
            PICKUP_ITEM_SND?.Invoke();
            FLASHLIGHT?.SetActive(false);
        }
        for (int i = 0; i < HeldItem.All.Length; i++)
        {
            HeldIcons[i]?.SetActive(i == index && i != HeldItem.EmptyHands);
            HeldModels[i]?.SetActive(i == index);
        }
        var info = HeldItem.All[index];
        if (CURRENT_ITEM != null)
            CURRENT_ITEM.Text = info.Name;
        if (CURRENT_DESCR != null)
            CURRENT_DESCR.Text = info.Description;
        if (index == HeldItem.Flashlight)
        {
            FLASHLIGHT?.SetActive(true);
            FL_SWITCH?.Invoke();
        }
        CUR_ITEM = index;
        ShowSelector();
    }

    void ShowSelector()
    {
        for (int i = 0; i < SELECTOR.Length; i++)
            SELECTOR[i]?.SetActive(i == CUR_ITEM);
    }

    public void CLOSE_INVENTORY()
    {
        PHONE_NEW?.SetActive(true);
        MetersShown(true);
        QUIT_FISHING();
        if (INVENTORY?.ActiveSelf == true || INVENTORY2?.ActiveSelf == true)
            CLOSE_INV_SND?.Invoke();
        Set(false, APTEKA_UI, ADRENALINE_UI, INVENTORY, INVENTORY2, GEL_USE_UI, TRAP_UI);
        Crosshair(true);
    }

    void MetersShown(bool on) => Set(on, HEALTH, ENDURANCE, FOOD, GIGIENA);

    /// <summary>Backpack capacity by the two skills; the last rule that holds wins.</summary>
    public static int Capacity(int skill11, int skill12, int current) =>
        skill12 == 2 ? 12
        : skill11 == 2 ? 8
        : skill11 == 0 ? 5
        : current;

    public static void CHECK_SKILL()
    {
        if (Current is { } hub)
            hub.RYKZAK_MAX_ITEMS = Capacity(SkillKey(3, 11).Get(), SkillKey(3, 12).Get(), hub.RYKZAK_MAX_ITEMS);
    }

    static IntKey SkillKey(int tree, int index) => new($"SKILL_{tree}_{index}");

    static bool Learned(int tree, int index) => SkillKey(tree, index).Get() == 2;

    // ---- first aid ----

    public void USE_APTEKA() => OpenKit(APTEKA_UI, NO_APTEKA_SKILL, APTEKA_USE_BTN, Learned(1, 8));

    public void CANCEL_APTEKA() => BackToBackpack(APTEKA_UI);

    public void APPLY_APTEKA()
    {
        if (NO_APTEKA_SKILL?.ActiveSelf == true || !Learned(1, 8))
            return;
        Keys.FirstAid.Add(-1);
        HP_FX_OBJ?.SetActive(true);
        APTEKA_UI?.SetActive(false);
        CLOSE_INVENTORY();
        Healed();
    }

    // ---- adrenaline ----

    public void USE_ADRENALINE() => OpenKit(ADRENALINE_UI, NO_ADRENALINE_SKILL, ADRENALINE_USE_BTN, Learned(1, 9));

    public void CANCEL_ADRENALINE() => BackToBackpack(ADRENALINE_UI);

    public void APPLY_ADRENALINE()
    {
        if (NO_ADRENALINE_SKILL?.ActiveSelf == true || !Learned(1, 9))
            return;
        Keys.Adrenaline.Add(-1);
        ADR_FX_OBJ?.SetActive(true);
        ADRENALINE_UI?.SetActive(false);
        CLOSE_INVENTORY();
        GAME_MANAGER.ENDURANCE_LEVEL = Math.Min(1, GAME_MANAGER.ENDURANCE_LEVEL + 0.5f);
        if (motor != null)
            motor.canRun = true;
        Blink(ENDURANCE_IMG, false);
    }

    // ---- healing gel ----

    public void USE_GEL()
    {
        INVENTORY?.SetActive(false);
        GEL_USE_UI?.SetActive(true);
    }

    public void CANCEL_GEL() => BackToBackpack(GEL_USE_UI);

    public void APPLY_GEL()
    {
        GEL_USE_UI?.SetActive(false);
        Keys.HunterGel.Add(-1);
        HP_FX_OBJ?.SetActive(true);
        CLOSE_INVENTORY();
        POISION = BLEEDING = false;
        Set(false, BLOOD_EFFECT_, BLOOD_EFFECT2, POISION_EFFECT_, POISION_EFFECT2);
        Healed();
    }

    // ---- traps ----

    public void USE_TRAP()
    {
        if (!GAME_MANAGER.IN_HUNTING)
            return;
        bool skill = Learned(3, 15);
        TRAP_CLOSED_UI?.SetActive(!skill);
        TRAP_OPEN_UI?.SetActive(skill);
        if (TRAP__USE_BTN != null)
            TRAP__USE_BTN.Interactable = skill;
        INVENTORY?.SetActive(false);
        TRAP_UI?.SetActive(true);
    }

    public void CANCEL_TRAP() => BackToBackpack(TRAP_UI);

    /// <summary>The trap goes one metre along the world's +Z from the eyes, whichever way the player faces.</summary>
    public void INSTALL_TRAP()
    {
        Keys.HunterTrap.Add(-1);
        if (TRAP_OBJ != null && Bob.MainCamera is { } eyes)
        {
            var trap = TRAP_OBJ();
            trap.Position = eyes.Position + System.Numerics.Vector3.UnitZ;
            trap.Rotation = eyes.Rotation;
        }
        TRAP_UI?.SetActive(false);
        CLOSE_INVENTORY();
    }

    void OpenKit(Node? screen, Node? noSkill, Button? use, bool skill)
    {
        INVENTORY?.SetActive(false);
        screen?.SetActive(true);
        noSkill?.SetActive(!skill);
        if (use != null)
            use.Interactable = skill;
    }

    void BackToBackpack(Node? screen)
    {
        screen?.SetActive(false);
        INVENTORY?.SetActive(true);
    }

    void Healed()
    {
        GAME_MANAGER.HEALTH_LEVEL = 1;
        GAME_MANAGER.Instance?.DF?.SetActive(false);
        Blink(HEALTH_IMG, false);
        GAME_MANAGER.Instance?.CHECK_HEALTH();
    }

    /// <summary>The basketball game took the ball.</summary>
    public void QUIT_BASKET()
    {
        Conceal(PromptId.AIM_BUTTON);
        BALL = null;
    }

    /// <summary>The ball carried in the hand.</summary>
    public Node? BALL;
}
