/*
 * Runs the wardrobe screen, where one page at a time (main, clothes, hats or beard) is on while
 * matching calls keep the mirror of the current house in step. Opening the clothes or hat page
 * clears the shared static pick, which the confirm and apply methods read later; this class only
 * ever zeroes it, so a pick has to be written from outside in between. Purchases, the worn skin
 * and hat, and the beard stage live in saved keys, and pages reload from those keys when they
 * reopen. Enabling the node frees the cursor and hides the player's canvas, and QUIT reverses
 * both, saves the game and switches the node off.
 */
using System.Collections;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;

namespace VezRanger.Game.Services;

/// <summary>
/// The wardrobe screen (<c>GARDEROB</c>, wardrobe): clothes and hats to buy and to wear before the mirror, and the
/// beard to trim. A purchase is paid through the wallet and refused, with the reason, when the money doesn't cover it.
/// </summary>
public sealed class GARDEROB_LOGIC : Component
{
    /// <summary>
    /// The Stage text spells out its own 9, so the two have to change together.
    /// </summary>
    public const int BeardStages = 9;

    /// <summary>Seconds of real time the trimming takes.</summary>
    public const float TrimSeconds = 4.5f;

    const string DressedUpAchievement = "dressed_up";

    public Node? MAIN_UI,
        CLOTHES_UI,
        HEAD_UI,
        BEARD_UI,
        BUY_SKIN_UI,
        BUY_HAT_UI,
        BEARD_CUT_UI,
        BEARD_COMPL_TXT_,
        BEARD_PROGRESS_TXT_;
    public Label? SKIN_BALANCE_TXT,
        HAT_BALANCE_TXT,
        BEARD_PROGRESS_TXT;
    public Slider? BEARD_SLIDER;
    public Button? BEARD_CUT_BTN,
        BEARD_COMPL_BTN;

    /// <summary>The cells of the two pages, rebuilt each time their page opens.</summary>
    public Node? CLOTHES_GRID,
        HATS_GRID;

    public AudioClip? CLOSE_GARDEROB_SND,
        BUY_SND,
        CLOTH_SND;

    /// <summary>
    /// The saved beard stage as read when the beard page opened; it is the slider's upper limit
    /// until the page is opened again.
    /// </summary>
    public float BEARD_;

    /// <summary>The item picked last on the open page, and its price.</summary>
    public static int _TEMP_INDEX,
        _TEMP_COST;

    static readonly Text Balance = new("Баланс: {0} руб", "Balance: {0} rub");
    static readonly Text Stage = new("{0} / 9", "{0} / 9");

    /// <summary>
    /// Looked up afresh at each use and null when there is no current house interior, hence the
    /// null-conditional calls.
    /// </summary>
    static HOUSE_INSIDE? Mirror => HOUSE_INSIDE.Current;

    Node?[] Pages => [MAIN_UI, CLOTHES_UI, HEAD_UI, BEARD_UI];

    protected override void OnEnable()
    {
        Input.CursorLocked = false;
        FP_CameraLook.HIDE_CANVAS();
        Mirror?.OPEN_GARDEROB();
        Mirror?.CLOSE_GARDEROB_BEARD();
        Only(MAIN_UI);
    }

    /// <summary>
    /// Unset pages are skipped, and passing null hides all the pages that are set.
    /// </summary>
    void Only(Node? page)
    {
        foreach (var p in Pages)
            p?.SetActive(p == page);
    }

    // ---- clothes ----

    public void OPEN_CLOTH()
    {
        // With the pick at 0, Buy refuses until an item is chosen, and an index left from the hat
        // page can't be taken for a skin.
        _TEMP_INDEX = _TEMP_COST = 0;
        ShowBalance(SKIN_BALANCE_TXT);
        Only(CLOTHES_UI);
        Refresh(CLOTHES_GRID);
    }

    /// <summary>
    /// Puts the saved skin back on both the player and the mirror, so one that was tried on but not
    /// applied is dropped.
    /// </summary>
    public void CLOSE_CLOTH()
    {
        Only(MAIN_UI);
        GAME_MANAGER.Instance?.CHANGE_SKIN(Keys.PlayerSkin.Get());
        Mirror?.CHANGE_SKIN(Keys.PlayerSkin.Get());
    }

    public void BUY_SKIN_() => BUY_SKIN_UI?.SetActive(true);

    public void CANCEL_BUY_SKIN_() => BUY_SKIN_UI?.SetActive(false);

    public void CONFIRM_BUY_SKIN()
    {
        BUY_SKIN_UI?.SetActive(false);
        if (!Buy(Keys.Wardrobe.Skin(_TEMP_INDEX)))
            return;
        // Passing through the main page switches the clothes page off before OPEN_CLOTH turns it
        // on again with a cleared pick and the new balance.
        Only(MAIN_UI);
        OPEN_CLOTH();
    }

    public void APPLY_CLOTH()
    {
        GamesServiceManager.ReportProgress(DressedUpAchievement, 100);
        Play(CLOTH_SND, 0.4f);
        // Must come before CLOSE_CLOTH, which dresses the player from this key and would otherwise
        // bring the old skin back.
        Keys.PlayerSkin.Set(_TEMP_INDEX);
        GAME_MANAGER.Instance?.CHANGE_SKIN(_TEMP_INDEX);
        Mirror?.CHANGE_SKIN(_TEMP_INDEX);
        CLOSE_CLOTH();
        OPEN_CLOTH();
    }

    // ---- hats ----

    public void OPEN_HAT()
    {
        _TEMP_INDEX = _TEMP_COST = 0;
        ShowBalance(HAT_BALANCE_TXT);
        Only(HEAD_UI);
        Refresh(HATS_GRID);
        // The hat page borrows the mirror's beard view, so CLOSE_HAT has to close that view again.
        Mirror?.OPEN_GARDEROB_BEARD();
    }

    public void CLOSE_HAT()
    {
        Only(MAIN_UI);
        Mirror?.CLOSE_GARDEROB_BEARD();
    }

    public void BUY_HAT_() => BUY_HAT_UI?.SetActive(true);

    public void CANCEL_BUY_HAT_() => BUY_HAT_UI?.SetActive(false);

    public void CONFIRM_BUY_HAT()
    {
        BUY_HAT_UI?.SetActive(false);
        if (!Buy(Keys.Wardrobe.Hat(_TEMP_INDEX)))
            return;
        _TEMP_INDEX = _TEMP_COST = 0;
        ShowBalance(HAT_BALANCE_TXT);
        Only(HEAD_UI);
        Refresh(HATS_GRID);
    }

    public void APPLY_HAT()
    {
        Play(CLOTH_SND, 0.4f);
        Keys.PlayerHat.Set(_TEMP_INDEX);
        Mirror?.UPD_HAT(0, true);
        CLOSE_HAT();
        OPEN_HAT();
    }

    /// <summary>
    /// Pays for the item picked and marks it owned. The wallet refuses a price it can't cover and says why; nothing
    /// is bought then.
    /// </summary>
    bool Buy(IntKey owned)
    {
        // The index is tested first, so without a pick the wallet isn't touched; ownership is
        // written only once the payment succeeds.
        if (_TEMP_INDEX < 1 || !GAME_MANAGER.TryPay(_TEMP_COST, null))
            return false;
        Play(BUY_SND, 1f);
        owned.Set(1);
        return true;
    }

    // ---- beard ----

    public void OPEN_BEARD()
    {
        TrimButton(false);
        BEARD_ = Keys.PlayerBeard.Get();
        Write(BEARD_PROGRESS_TXT, Stage.Format((int)BEARD_));
        BEARD_SLIDER?.SetWithoutNotify(BEARD_);
        Only(BEARD_UI);
        Mirror?.OPEN_GARDEROB_BEARD();
        Mirror?.UPD_BEARD(0, true);
    }

    /// <summary>The slider previews a shorter beard; it can't make one longer than the beard has grown.</summary>
    public void CHANGE_BEARD()
    {
        if (BEARD_SLIDER is not { } slider)
            return;
        // With a saved stage of 5, sliding to 7 snaps back to 5 and leaves trimming disabled,
        // while sliding to 3 previews 3 and enables it. At exactly 5 there is nothing to trim.
        if (slider.Value > BEARD_)
        {
            slider.SetWithoutNotify(BEARD_);
            Mirror?.UPD_BEARD(0, true);
        }
        else
            Mirror?.UPD_BEARD((int)slider.Value, false);
        TrimButton(slider.Value < BEARD_);
        Write(BEARD_PROGRESS_TXT, Stage.Format((int)slider.Value));
    }

    public void CUT_BEARD()
    {
        // The cast drops any fraction, so 3.7 trims to stage 3, the same number the preview and
        // label show.
        int stage = (int)(BEARD_SLIDER?.Value ?? BEARD_);
        // Saved before the trimming plays, so the cut stands even if the routine doesn't run to
        // its end.
        Keys.PlayerBeard.Set(stage);
        GAME_MANAGER.UPDATE_BEARD();
        Mirror?.UPD_BEARD(stage, false);
        TrimButton(false);
        // Stays disabled until START_CUT has waited out the trimming.
        Dim(BEARD_COMPL_BTN, false);
        BEARD_COMPL_TXT_?.SetActive(false);
        BEARD_PROGRESS_TXT_?.SetActive(true);
        StartRoutine(START_CUT());
    }

    public IEnumerator START_CUT()
    {
        Mirror?.BEARD_PARTICLES?.SetActive(true);
        BEARD_CUT_UI?.SetActive(true);
        yield return Wait.Realtime(TrimSeconds);
        Mirror?.BEARD_PARTICLES?.SetActive(false);
        Dim(BEARD_COMPL_BTN, true);
        BEARD_COMPL_TXT_?.SetActive(true);
        BEARD_PROGRESS_TXT_?.SetActive(false);
    }

    public void CLOSE_CUT_BEARD()
    {
        BEARD_CUT_UI?.SetActive(false);
        CLOSE_BEARD();
        // Reopening reloads the limit from the key: after a cut from 5 to 3, the slider no longer
        // accepts 4.
        OPEN_BEARD();
    }

    public void CLOSE_BEARD()
    {
        Only(MAIN_UI);
        Mirror?.CLOSE_GARDEROB_BEARD();
    }

    void TrimButton(bool on) => Dim(BEARD_CUT_BTN, on);

    static void Dim(Button? b, bool on)
    {
        if (b != null)
            b.Interactable = on;
    }

    // ---- leaving ----

    public void QUIT()
    {
        Play(CLOSE_GARDEROB_SND, 1f);
        Input.CursorLocked = true;
        Mirror?.CLOSE_GARDEROB();
        FP_CameraLook.SHOW_CANVAS();
        GAME_MANAGER.SAVE_GAME();
        FP_CameraLook.HIDE_GARDEROB();
        Node.SetActive(false);
    }

    void ShowBalance(Label? label) => Write(label, Balance.Format(Keys.PlayerMoney.Get()));

    /// <summary>The cells read their state afresh, and the choices of the last pick go.</summary>
    static void Refresh(Node? grid)
    {
        if (grid == null)
            return;
        // The grid may already be active, so it is switched off first to make the second call a
        // real activation.
        grid.SetActive(false);
        grid.SetActive(true);
    }

    void Play(AudioClip? clip, float volume)
    {
        if (clip != null)
            Audio.PlayClipAtPoint(clip, Camera.Main?.Node.Position ?? Node.Position, volume);
    }

    static void Write(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
