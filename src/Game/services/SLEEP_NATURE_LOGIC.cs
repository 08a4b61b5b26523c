/*
 * Runs the tent's sleep screen: OnEnable calls Open, which resets the layout and decides whether
 * sleep may start. Start_Sleep sets SLEEP, and from then on OnFrame hands each frame to Sleeping,
 * which moves the clock and the food and endurance held in GAME_MANAGER. Sleep ends through
 * End_Sleep or once endurance passes 0.99; both ways go back through Open, the only method here
 * that clears SLEEP. The sky's pace and the text formats are shared with SLEEP_LOGIC.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Platform;
using VezRanger.Game.World;

namespace VezRanger.Game.Services;

/// <summary>
/// Sleeping outdoors in the roof tent: endurance comes back slowly while the clock runs on and the stomach
/// empties; hunger wakes the sleeper. Only a roof rack with a tent makes it possible.
/// </summary>
public sealed class SLEEP_NATURE_LOGIC : Component
{
    /// <summary>The roof racks that carry a tent.</summary>
    public static readonly int[] TentRacks = [11, 13, 16, 17];

    /// <summary>Game seconds per frame of sleep while endurance is below full.</summary>
    public const float SecondsPerFrame = 5f;

    const string SleptOutdoorsAchievement = "sleep_outdoors";

    public bool SLEEP;

    public Node? SLP_COMPLETE_UI,
        SLP_ABORT_UI,
        FOOD_UI,
        TENT_UI,
        NO_NEED_SLEEP,
        MAXIMUM_OBJ,
        PASSENGER_,
        QUIT_BTN,
        CANCEL_BTN;
    public Button? START_SLEEP_BTN,
        END_SLEEP_BTN;
    public Image? ENDURANCE_FILL,
        FOOD_FILL;
    public Label? ENDURANCE_TXT,
        FOOD_TXT,
        Current_TIME_txt;
    public AudioClip? After_sleep;
    public AudioSource? AMBIENCE;

    public static bool HasTent => TentRacks.Contains(Keys.CarLook.RoofRack.Town.Get());

    static HLX_Sky? Sky => HLX_Sky.Instance;

    protected override void OnEnable() => Open();

    void Open()
    {
        PASSENGER_?.SetActive(GAME_MANAGER.PASSENGER_INCAR);
        MAXIMUM_OBJ?.SetActive(false);
        SLEEP = false;
        if (GAME_MANAGER.ENDURANCE_LEVEL > 0.99f)
        {
            NO_NEED_SLEEP?.SetActive(true);
            QUIT_BTN?.SetActive(true);
            CANCEL_BTN?.SetActive(false);
            Buttons(start: false);
        }
        else
        {
            NO_NEED_SLEEP?.SetActive(false);
            CANCEL_BTN?.SetActive(false);
            Buttons(start: true);
            TENT_UI?.SetActive(false);
            // Below 0.01 a sleep would last under two seconds: food drops by 1/200 a second and
            // hunger wakes at 0.001, so (0.01 - 0.001) * 200 = 1.8 s.
            if (GAME_MANAGER.FOOD_LEVEL < 0.01f)
            {
                FOOD_UI?.SetActive(true);
                Interactable(START_SLEEP_BTN, false);
            }
            if (GAME_MANAGER.FOOD_LEVEL > 0.01f)
                FOOD_UI?.SetActive(false);
            // Checked last, so a missing tent hides the hunger notice and shows its own instead.
            if (!HasTent)
            {
                FOOD_UI?.SetActive(false);
                TENT_UI?.SetActive(true);
                Interactable(START_SLEEP_BTN, false);
            }
        }
        ShowClock();
        ShowNeeds();
    }

    public void Start_Sleep()
    {
        if (GAME_MANAGER.IN_HUNTING)
            foreach (var tag in new[] { "ANIMAL", "SQUIRREL" })
            foreach (var n in Scenes.FindAllByTag(tag))
                n.Destroy();
        if (GAME_MANAGER.PASSENGER_INCAR)
        {
            PASSENGER_MANAGER.PASSENGER_CANCEL();
            PASSENGER_?.SetActive(false);
        }
        // Reported on falling asleep, so a sleep cut short counts as well.
        GamesServiceManager.ReportProgress(SleptOutdoorsAchievement, 100);
        QUIT_BTN?.SetActive(false);
        CANCEL_BTN?.SetActive(true);
        Interactable(START_SLEEP_BTN, false);
        Interactable(END_SLEEP_BTN, true);
        SLEEP = true;
        SetAmbience(true);
    }

    /// <summary>Woken early, by the player or by hunger.</summary>
    public void End_Sleep()
    {
        SLP_ABORT_UI?.SetActive(true);
        // Updated once by hand, since at the normal pace the next ambient refresh may be up to 24
        // s away.
        Sky?.UpdateAmbient();
        SLEEP_LOGIC.SkyPace(fast: false);
        Open();
        SetAmbience(false);
        // Start_Sleep hid the quit button and Open shows it only to a rested player, so a tired
        // one gets it back here.
        QUIT_BTN?.SetActive(true);
        CANCEL_BTN?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (SLEEP)
            Sleeping(Time.Delta);
        if (Time.EveryNthFrame(30))
            ShowClock();
    }

    void Sleeping(float dt)
    {
        SLEEP_LOGIC.SkyPace(fast: true);
        if (GAME_MANAGER.DRUNK_LEVEL > 0)
            GAME_MANAGER.DRUNK_LEVEL -= dt / 3f;
        // The step is per frame while the needs follow real seconds, so the frame rate sets how
        // much game time a rest takes. At 60 frames a second, endurance from 0 to 0.99 takes 49.5
        // s, which is 49.5 * 60 * 5 = 14850 game seconds, a little over four hours.
        if (GAME_MANAGER.ENDURANCE_LEVEL < 1)
            Sky?.GetComponent<HLX_Time>()?.AddSeconds(SecondsPerFrame, true);
        if (GAME_MANAGER.FOOD_LEVEL > 0)
        {
            GAME_MANAGER.FOOD_LEVEL -= dt / 200f;
            // End_Sleep clears SLEEP, but this frame runs on, so endurance still gains its last
            // share below.
            if (GAME_MANAGER.FOOD_LEVEL < 0.001f)
            {
                FOOD_UI?.SetActive(true);
                End_Sleep();
            }
        }
        ShowNeeds();
        if (GAME_MANAGER.ENDURANCE_LEVEL >= 1)
            return;
        GAME_MANAGER.ENDURANCE_LEVEL += dt / 50f;
        if (GAME_MANAGER.ENDURANCE_LEVEL <= 0.99f)
            return;
        // Rounds up the last hundredth, so that Open shows 100 %.
        GAME_MANAGER.ENDURANCE_LEVEL = 1;
        SLP_COMPLETE_UI?.SetActive(true);
        if (After_sleep != null)
            Audio.PlayClipAtPoint(After_sleep, Camera.Main?.Node.Position ?? Node.Position, 0.4f);
        Open();
        // Open has just shown NO_NEED_SLEEP and hidden MAXIMUM_OBJ, as for a player who arrives
        // rested, so the two are swapped after it, not before.
        MAXIMUM_OBJ?.SetActive(true);
        NO_NEED_SLEEP?.SetActive(false);
        SetAmbience(false);
        SLEEP_LOGIC.SkyPace(fast: false);
    }

    void Buttons(bool start)
    {
        Interactable(START_SLEEP_BTN, start);
        Interactable(END_SLEEP_BTN, !start);
    }

    static void Interactable(Button? b, bool on)
    {
        if (b != null)
            b.Interactable = on;
    }

    void SetAmbience(bool on)
    {
        if (AMBIENCE != null)
            AMBIENCE.Enabled = on;
    }

    void ShowNeeds()
    {
        Fill(ENDURANCE_FILL, ENDURANCE_TXT, GAME_MANAGER.ENDURANCE_LEVEL);
        Fill(FOOD_FILL, FOOD_TXT, GAME_MANAGER.FOOD_LEVEL);
    }

    /// <summary>
    /// Only the bar is clamped; the text shows the need as it is.
    /// </summary>
    static void Fill(Image? fill, Label? text, float need)
    {
        if (fill != null)
            fill.FillAmount = Math.Clamp(need, 0, 1);
        if (text != null)
            text.Text = SLEEP_LOGIC.Percent(need);
    }

    void ShowClock()
    {
        if (Current_TIME_txt != null && Sky is { } sky)
            Current_TIME_txt.Text = SLEEP_LOGIC.Clock(sky.Cycle.Hour);
    }
}
