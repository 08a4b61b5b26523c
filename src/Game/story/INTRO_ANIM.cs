/*
 * Plays the intro as a chain of timed shots driven by OnFrame, one timer at a time: TIMER_FIRST,
 * TIMER3, TIMER2, then TIMER. The shot under way is read from TIMER_FIRST and from which of
 * CAMERA2 and CAMERA is active, so both cameras must be off when the component is enabled.
 * ShipShot, ForestShot and VillageShot swap cameras, props and ambience; End, reached by time or
 * by SKIP, clears the scene and hands over to MISSION_CONTROLLER. Unskipped, it lasts 15 + 20 +
 * 13.75 + 35 = 83.75 s.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>
/// The opening of a new game, four shots: a caption on the dark, the ship at the port, the car on the forest road,
/// and the village, whose sign gains one inhabitant as the car arrives. Any shot can be skipped; at the end the
/// walker stands at the tutorial's start and its first talk opens.
/// </summary>
public sealed class INTRO_ANIM : Component
{
    /// <summary>Seconds of the first shot; the later shots run their timers at a fifth of game time.</summary>
    public const float FirstShotSeconds = 15;

    const float SkyYawDuring = 121.4f,
        SkyYawAfter = 62.2f;

    public AudioClip? FOREST_AMB,
        VILLAGE_AMB,
        PORT_AMB;

    /// <summary>The source the ambience plays through.</summary>
    [Required]
    public AudioSource AMBIENCE = null!;

    [Required]
    public Node PLAYER = null!;

    [Required]
    public Node AUTO = null!;

    [Required]
    public Node AUTO2 = null!;

    [Required]
    public Node SHIP = null!;

    [Required]
    public Node seagull = null!;

    [Required]
    public Node CAMERA_FIRST = null!;

    [Required]
    public Node CAMERA0 = null!;

    [Required]
    public Node CAMERA2 = null!;

    [Required]
    public Node CAMERA = null!;

    /// <summary>The caption, the population sign, the starring line and the two titles.</summary>
    [Required]
    public Label TXT1 = null!;

    [Required]
    public Label TXT2 = null!;

    [Required]
    public Label TXT3 = null!;

    [Required]
    public Label TXT4 = null!;

    [Required]
    public Label TXT5 = null!;

    /// <summary>
    /// TIMER_FIRST counts down in seconds; the others count up in units of 5 s, so TIMER3 passing 4
    /// means 20 s.
    /// </summary>
    public float TIMER_FIRST,
        TIMER3,
        TIMER2,
        TIMER;

    public float txt1_alpha,
        txt2_alpha,
        txt3_alpha,
        txt4_alpha;

    public float VOLUME_;

    static readonly Text Starring = new("В главной роли ", "Starring ");
    static readonly Text Population382 = new("Население 382 человека", "Population is 382 people");
    static readonly Text Population383 = new("Население 383 человека", "Population is 383 people");

    /// <summary>The sky's turn during the intro and after it.</summary>
    public Action<float>? TurnSky;

    Label Title => GAME_MANAGER.LANGUAGE == 1 ? TXT4 : TXT5;

    protected override void OnCreate() => VOLUME_ = Keys.MainVolume.Get(fallback: 1);

    protected override void OnEnable()
    {
        CAMERA_FIRST.SetActive(true);
        CAMERA0.SetActive(false);
        SHIP.SetActive(false);
        TIMER_FIRST = FirstShotSeconds;
        TIMER3 = TIMER2 = TIMER = 0;
        txt1_alpha = txt2_alpha = txt3_alpha = txt4_alpha = 0;
        Title.Node.SetActive(true);
        TXT3.Text = Starring.Current + Keys.PlayerName.Get();
        foreach (var label in new[] { TXT1, TXT2, TXT3, TXT4, TXT5 })
            SetAlpha(label, 0);
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        TurnSky?.Invoke(SkyYawDuring);
        // The sound rises by 0.5 a second, so silence to a volume of 1 takes 2 s; the minimum
        // keeps it from passing the saved level.
        if (CAMERA0.ActiveSelf)
            AudioListener.Volume = Math.Min(VOLUME_, AudioListener.Volume + dt * 0.5f);
        if (GAME_MANAGER.PAUSE)
            GAME_MANAGER.Instance?.RESUME_();
        if (TIMER_FIRST > 0)
        {
            TIMER_FIRST -= dt;
            if (TIMER_FIRST <= 0)
                ShipShot();
            return;
        }
        if (!CAMERA2.ActiveSelf && !CAMERA.ActiveSelf)
        {
            TIMER3 += dt / 5;
            if (TIMER3 > 4)
                ForestShot();
            return;
        }
        if (CAMERA2.ActiveSelf)
        {
            TIMER2 += dt / 5;
            // The later threshold is tested first, or the fade-out would never be reached. The
            // title starts at 3.5 s of this shot, is opaque at 5 s, fades from 6 s and is gone at
            // 7 s.
            txt4_alpha = Fade(
                txt4_alpha,
                TIMER2 > 1.2f ? -dt
                    : TIMER2 > 0.7f ? dt / 1.5f
                    : 0
            );
            SetAlpha(Title, txt4_alpha);
            if (TIMER2 > 2.75f)
                VillageShot();
            return;
        }
        TIMER += dt / 5;
        txt1_alpha = Fade(
            txt1_alpha,
            TIMER > 3 ? -dt
                : TIMER > 1 ? dt / 1.5f
                : 0
        );
        SetAlpha(TXT1, txt1_alpha);
        if (TIMER > 1.5f)
        {
            // The sign starts to appear at 7.5 s of this shot and is opaque by 9 s, so the count
            // changes in full view at 13.75 s; it fades from 17.5 s.
            TXT2.Text = TIMER > 2.75f ? Population383 : Population382;
            txt2_alpha = Fade(txt2_alpha, TIMER > 3.5f ? -dt : dt / 1.5f);
        }
        SetAlpha(TXT2, txt2_alpha);
        // Comes in from 22.5 s and goes from 28.75 s at twice the usual rate, in half a second,
        // before the shot ends at 35 s.
        txt3_alpha = Fade(
            txt3_alpha,
            TIMER > 5.75f ? -2 * dt
                : TIMER > 4.5f ? dt / 1.5f
                : 0
        );
        SetAlpha(TXT3, txt3_alpha);
        if (TIMER > 1.8f)
            AUTO.SetActive(true);
        if (TIMER > 5)
            PLAYER.SetActive(true);
        if (TIMER > 7)
            End();
    }

    /// <summary>
    /// The clamp lets callers apply the same step every frame: a label already at 0 or 1 stays
    /// there.
    /// </summary>
    static float Fade(float alpha, float by) => Math.Clamp(alpha + by, 0, 1);

    static void SetAlpha(Label label, float alpha) => label.Color = label.Color with { A = alpha };

    void ShipShot()
    {
        CAMERA_FIRST.SetActive(false);
        CAMERA0.SetActive(true);
        GAME_MANAGER.MAIN_VOLUME = Keys.MainVolume.Get(fallback: 1);
        SHIP.SetActive(true);
        seagull.SetActive(true);
        Play(PORT_AMB);
    }

    void ForestShot()
    {
        SHIP.SetActive(false);
        AUTO2.SetActive(true);
        CAMERA2.SetActive(true);
        CAMERA0.SetActive(false);
        seagull.SetActive(false);
        Play(FOREST_AMB);
    }

    void VillageShot()
    {
        AUTO2.SetActive(false);
        // OnFrame depends on both switches: with CAMERA2 left on, the forest branch would run on;
        // with CAMERA off, the ship branch would return and, TIMER3 being past 4, start the forest
        // shot again.
        CAMERA2.SetActive(false);
        CAMERA.SetActive(true);
        SetAlpha(Title, 0);
        Play(VILLAGE_AMB);
    }

    void Play(AudioClip? clip)
    {
        // Without a clip, the ambience already playing goes on.
        if (clip == null)
            return;
        AMBIENCE.Clip = clip;
        AMBIENCE.Loop = true;
        AMBIENCE.Play();
    }

    /// <summary>The skip button: straight to the end of the intro, in the village.</summary>
    public void SKIP()
    {
        // End clears Enabled, so a second press does nothing.
        if (!Enabled)
            return;
        // Set here too, since a skip during the first shot comes before ShipShot has done it.
        GAME_MANAGER.MAIN_VOLUME = Keys.MainVolume.Get(fallback: 1);
        // End doesn't stop the source, so the village ambience plays on past the intro, just as it
        // does after a full run.
        Play(VILLAGE_AMB);
        End();
        GAME_MANAGER.Instance?.RESUME_();
    }

    void End()
    {
        TurnSky?.Invoke(SkyYawAfter);
        foreach (var n in new[] { CAMERA_FIRST, CAMERA0, CAMERA2, CAMERA, AUTO, AUTO2, PLAYER, SHIP, seagull })
            n.SetActive(false);
        foreach (var label in new[] { TXT1, TXT2, TXT3, TXT4, TXT5 })
            label.Node.SetActive(false);
        Enabled = false;
        Node.GetComponentInParent<MISSION_CONTROLLER>()?.SHOW_PLAYER_AFTER_INTRO();
    }
}
