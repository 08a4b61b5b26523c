using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>
/// Urinating: at a toilet it runs by itself until the bladder is empty; outdoors it runs while the key is held, and
/// its panel's stop button ends it (in a boat the same button leaves the boat).
/// </summary>
public sealed partial class FP_CameraLook
{
    /// <summary>Urinating is in progress.</summary>
    public bool MOCHA_ACTIVE;

    /// <summary>The urinating panel with the bladder bar, its hold and stop buttons.</summary>
    public Node? MOCHA_UI,
        MOCHA_BUTTON,
        MOCHA_CANCEL_BUTTON;
    public Image? MOCHA_IMG,
        MOCHA_IMG2;
    public Label? MOCHA_TXT,
        MOCHA_TXT2;

    /// <summary>The stream, its sound, and the zip of the fly.</summary>
    public Node? MOCHA_PARTICLE;
    public AudioSource? MOCHA_AUDIO;
    public Action? CLOSE_SHIRINKA_SND,
        MOCHA_SND,
        OPEN_SHIRINKA_SND;

    /// <summary>A toilet: the walker stands still while the bladder empties by itself.</summary>
    public static void START_MOCHA()
    {
        if (Current is not { } hub)
            return;
        if (hub.motor != null)
            hub.motor.canControl = false;
        hub.MOCHA_UI?.SetActive(true);
        hub.Stream(true);
        hub.MOCHA_ACTIVE = true;
        HIDE_MOCHA();
    }

    /// <summary>The stop button: stops urinating, or in a boat leaves the boat.</summary>
    public static void CANCEL_MOCHA()
    {
        if (Current is not { } hub)
            return;
        if (GAME_MANAGER.IN_BOAT)
        {
            Set(true, hub.RUN_BUTTON, hub.CROACH_BUTTON, hub.JUMP_BUTTON, hub.INVENTORY_BTN, hub.PHONE);
            hub.MOCHA_CANCEL_BUTTON?.SetActive(false);
            hub.LeaveTheBoat();
            GAME_MANAGER.IN_BOAT = false;
            return;
        }
        hub.CLOSE_SHIRINKA_SND?.Invoke();
        hub.EndStream();
    }

    /// <summary>Stops at once, as when the player is taken elsewhere.</summary>
    public static void CANCEL_MOCHA_NOW() => Current?.EndStream();

    void EndStream()
    {
        Stream(false);
        MOCHA_ACTIVE = false;
        Set(false, MOCHA_UI, MOCHA_BUTTON, MOCHA_CANCEL_BUTTON);
        JOY?.SetActive(true);
        if (!GAME_MANAGER.IN_JAIL && !GAME_MANAGER.IN_HOUSE)
            Set(true, RUN_BUTTON, JUMP_BUTTON, CROACH_BUTTON, INVENTORY_BTN, PHONE);
        if (motor != null)
            motor.canControl = true;
    }

    void Stream(bool on)
    {
        MOCHA_PARTICLE?.SetActive(on);
        if (MOCHA_AUDIO == null)
            return;
        if (on && !MOCHA_AUDIO.IsPlaying)
            MOCHA_AUDIO.Play();
        else if (!on)
            MOCHA_AUDIO.Stop();
    }

    /// <summary>The backpack's button: starts urinating outdoors, by holding the key.</summary>
    public void USE_URINE()
    {
        if (MOCHA_PLAYER_ML <= 0.01f)
            return;
        if (!GAME_MANAGER.ARCADE_MODE)
            MetersShown(true);
        SELECT_ITEM(0);
        JOY?.SetActive(false);
        OPEN_SHIRINKA_SND?.Invoke();
        ShowBladder(MOCHA_IMG, MOCHA_TXT);
        Set(false, INVENTORY_BTN, PHONE, APTEKA_UI, ADRENALINE_UI, INVENTORY, INVENTORY2);
        MOCHA_UI?.SetActive(true);
        Crosshair(true);
        Set(true, MOCHA_BUTTON, MOCHA_CANCEL_BUTTON);
        Set(false, JUMP_BUTTON, RUN_BUTTON);
    }

    static void ShowBladder(Image? fill, Label? text)
    {
        Fill(fill, MOCHA_PLAYER_ML);
        if (text != null)
            text.Text = GAME_MANAGER.Percent(MOCHA_PLAYER_ML);
    }

    /// <summary>Each frame while the urinating panel is up: the toilet's steady drain, and the drain while the key is held.</summary>
    void Urinate()
    {
        if (MOCHA_UI?.ActiveSelf != true)
            return;
        bool indoors = GAME_MANAGER.IN_JAIL || GAME_MANAGER.IN_HOUSE;
        float dt = Time.Delta;
        if (indoors && MOCHA_PLAYER_ML > 0)
        {
            Stream(true);
            MOCHA_ACTIVE = true;
            ShowBladder(MOCHA_IMG, MOCHA_TXT);
            MOCHA_PLAYER_ML -= dt / 30f;
            if (MOCHA_PLAYER_ML < 0.001f)
            {
                Emptied();
                return;
            }
        }
        if (FP_Input.MOCHA_ && MOCHA_PLAYER_ML > 0)
        {
            Stream(true);
            MOCHA_ACTIVE = true;
            MOCHA_PLAYER_ML -= dt / 15f;
            ShowBladder(MOCHA_IMG, MOCHA_TXT);
            if (MOCHA_PLAYER_ML < 0.001f)
                Emptied();
        }
        else if (!indoors)
            Stream(false);
    }

    void Emptied()
    {
        MOCHA_SND?.Invoke();
        MOCHA_PLAYER_ML = 0;
        EndStream();
        CLOSE_SHIRINKA_SND?.Invoke();
    }
}
