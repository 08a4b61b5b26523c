using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>
/// The prompts that the points of interest show and hide while the player stands at them, the operations that hide
/// the on-foot HUD for a service screen, and the control sets that other activities switch.
/// </summary>
public sealed partial class FP_CameraLook
{
    /// <summary>Every prompt, by its id; the on-foot HUD fills it.</summary>
    public readonly OnFootPrompt?[] Prompts = new OnFootPrompt?[Enum.GetValues<PromptId>().Length];

    /// <summary>A point of interest's prompt is up: a look away hides nothing.</summary>
    public bool BUSY_HIDE;

    /// <summary>The crosshair; while it shows, no prompt or screen has taken the view.</summary>
    public Image? CROSSHAIR;

    /// <summary>The on-foot HUD: needs, held item, prompts.</summary>
    public Node? CANVAS;

    public Node? RUN_BUTTON,
        JUMP_BUTTON,
        CROACH_BUTTON,
        INVENTORY_BTN,
        PHONE,
        RETURN_TO_CAR,
        BOW_SHOT_,
        JOY,
        HEALTH,
        ENDURANCE,
        FOOD,
        GIGIENA;

    /// <summary>The property offer, fuels out of stock, and the game tables of the prompts shown last.</summary>
    public int RE_INDEX,
        BASKET_IDNEX,
        THIMBLE_INDEX;
    public bool AZS_no_95,
        AZS_no_92,
        AZS_no_DT;

    /// <summary>A screen of the game has the pointer: the on-foot HUD is hidden, or a panel that Escape closes is up.</summary>
    static bool ScreenOpen => Closable.AnyOpen || Current?.CANVAS is { ActiveSelf: false };

    public OnFootPrompt? Prompt(PromptId id) => Prompts[(int)id];

    public static bool IsShown(PromptId id) => Current?.Prompt(id)?.IsShown == true;

    /// <summary>Shows a prompt for the thing it acts on, without touching the crosshair.</summary>
    public static void Reveal(PromptId id, Node? target = null) => Current?.Prompt(id)?.Show(target);

    public static void Conceal(PromptId id) => Current?.Prompt(id)?.Hide();

    /// <summary>The general show: the prompt takes the view from the crosshair until its hide.</summary>
    static void Show(params PromptId[] ids)
    {
        if (Current is not { } hub)
            return;
        hub.BUSY_HIDE = true;
        hub.Crosshair(false);
        foreach (var id in ids)
            hub.Prompt(id)?.Show();
    }

    static void Hide(params PromptId[] ids)
    {
        if (Current is not { } hub)
            return;
        hub.BUSY_HIDE = false;
        hub.Crosshair(true);
        foreach (var id in ids)
            hub.Prompt(id)?.Hide();
    }

    void Crosshair(bool on)
    {
        if (CROSSHAIR != null)
            CROSSHAIR.Enabled = on;
    }

    /// <summary>
    /// A prompt's key, or a click in the world while the cursor is locked, works the first prompt shown for that key,
    /// once. The mouse works a prompt's button directly when the cursor is free.
    /// </summary>
    void PressPrompts()
    {
        if (ScreenOpen || UiEvents.IsTyping)
            return;
        bool click = Input.CursorLocked && Input.WasReleased(Key.MouseLeft) && clickBeganLocked;
        if (Input.WasReleased(Key.MouseLeft))
            clickBeganLocked = false;
        if (click)
        {
            // A click works the point at hand, and beside the car its door.
            (FirstPressable(Control.Use) ?? FirstPressable(Control.EnterExitCar))?.Use();
            return;
        }
        foreach (var control in PromptControls)
            if (Controls.WasReleased(control))
            {
                FirstPressable(control)?.Use();
                return;
            }
    }

    /// <summary>
    /// The car's door key works with the phone out, as a player walking up to the car with it expects: the phone is put
    /// away and the player gets in.
    /// </summary>
    void GetInPastThePhone()
    {
        if (!GAME_MANAGER.IN_PHONE || GAME_MANAGER.PAUSE || GAME_MANAGER.IN_CAR || UiEvents.IsTyping)
            return;
        if (!Controls.WasReleased(Control.EnterExitCar))
            return;
        var door = Prompts.FirstOrDefault(p => p is { IsShown: true, Press: not null, Control: Control.EnterExitCar });
        if (door == null)
            return;
        Phone.PHONE_MANAGER.PUT_AWAY();
        if (!GAME_MANAGER.IN_PHONE)
            door.Use();
    }

    /// <summary>The keys that prompts answer to: use, the second choice, the car's door, the ball's throw.</summary>
    static readonly Control[] PromptControls = [Control.Use, Control.UseOther, Control.EnterExitCar, Control.Urinate];

    OnFootPrompt? FirstPressable(Control control)
    {
        foreach (var p in Prompts)
            if (p is { CanPress: true } && p.Control == control)
                return p;
        return null;
    }

    /// <summary>Takes the player away from the prompts: clears them all but those of the house and the greenhouse.</summary>
    public static void HIDE_ALLL()
    {
        if (Current is not { } hub)
            return;
        hub.Crosshair(true);
        for (var id = PromptId.ENTER_TO_CAR; id <= PromptId.MOCHA; id++)
            hub.Prompt(id)?.Hide();
    }

    /// <summary>A service screen opens over the on-foot HUD.</summary>
    public static void HIDE_CANVAS() => Current?.CANVAS?.SetActive(false);

    public static void SHOW_CANVAS() => Current?.CANVAS?.SetActive(true);

    static void Set(bool on, params Node?[] nodes)
    {
        foreach (var n in nodes)
            n?.SetActive(on);
    }

    public static void HIDE_PHONE() => Set(false, Current?.INVENTORY_BTN, Current?.PHONE);

    public static void SHOW_PHONE() => Set(true, Current?.INVENTORY_BTN, Current?.PHONE);

    public static void HIDE_UI_()
    {
        if (Current is not { } h)
            return;
        Set(false, h.HEALTH, h.ENDURANCE, h.FOOD, h.GIGIENA, h.BOW_SHOT_, h.RETURN_TO_CAR);
        Set(false, h.CROACH_BUTTON, h.RUN_BUTTON, h.JUMP_BUTTON, h.INVENTORY_BTN, h.PHONE, h.JOY);
    }

    public static void SHOW_UI_()
    {
        if (Current is not { } h)
            return;
        Set(true, h.BOW_SHOT_, h.CROACH_BUTTON, h.RUN_BUTTON, h.JUMP_BUTTON, h.INVENTORY_BTN, h.PHONE, h.JOY);
        h.RETURN_TO_CAR?.SetActive(false);
    }

    public static void RESET_VIEW() => Set(true, Current?.RUN_BUTTON, Current?.CROACH_BUTTON, Current?.JOY, Current?.JUMP_BUTTON);

    public static void QUIT_FISHING()
    {
        if (Current is not { } h)
            return;
        h.RETURN_TO_CAR?.SetActive(false);
        Set(true, h.CROACH_BUTTON, h.RUN_BUTTON, h.JUMP_BUTTON, h.INVENTORY_BTN, h.JOY);
        h.PHONE?.SetActive(!GAME_MANAGER.IN_HUNTING);
    }
}
