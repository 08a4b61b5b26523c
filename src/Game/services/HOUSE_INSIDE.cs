using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.World;

namespace VezRanger.Game.Services;

/// <summary>
/// A home's interior while the player is in it: the meters count each visit's water and power, a click works the
/// radio, the light switches, the fan, the lamp and the television, and a look at the bag, the guitar, the cat's
/// feeder or the toilet offers them.
/// </summary>
public sealed partial class HOUSE_INSIDE : Component
{
    /// <summary>Which home this interior is, 0 to 2.</summary>
    public int HOUSE;

    /// <summary>A filled feeder moves to this layer, which the rays pass through, so that it offers no more.</summary>
    public const int FedLayer = 1;

    /// <summary>What the rays hit: everything but the player's own body and a filled feeder.</summary>
    public LayerMask MASKA = LayerMask.All.Without(FP_Controller.BodyLayer).Without(FedLayer);

    /// <summary>How far a click reaches, and the look that offers the room's prompts, metres.</summary>
    public const float ClickReach = 1f,
        LookReach = 1.5f;

    /// <summary>The water and power one visit uses; the upper bound is excluded.</summary>
    public const int LeastUse = 20,
        MostUseExclusive = 40;

    public Node? TV_OBJ,
        STAND_UP1,
        STAND_UP2,
        CAT,
        CAT_FOOD,
        FEEDER,
        FPOINT,
        SPOINT,
        CLOTH_POINT,
        QUIT_POINT,
        FAN,
        SW;

    /// <summary>The punching bag's swing.</summary>
    public Animator? BAG;

    /// <summary>The light groups: the main room, the kitchen, the bathroom, the bedroom.</summary>
    public Node?[] NIGHT_MODE = new Node?[4];

    public AudioSource? RADIO_AUDIOSOURCE;
    public AudioClip[] LOCAL_MUSIC = [];

    /// <summary>The songs' titles, by the order of the music.</summary>
    public Text[] LOCAL_TITLES = [];

    /// <summary>The radio's dial, lit while it plays, and the name of what plays.</summary>
    public MeshRenderer? RADIO_MAT;
    public Material? RADIO_ON_TEX,
        RADIO_OFF_TEX;
    public Label? STATION_TXT;

    /// <summary>The television's screen and its picture when off, and its audio while on.</summary>
    public MeshRenderer? TV_MAT;
    public Material? TV_OFF_TEX,
        TV_ON_TEX;

    public AudioClip? switch_on_snd,
        switch_off_snd,
        punch_1,
        punch_2,
        punch_3;

    /// <summary>The guitar's own strums.</summary>
    public AudioClip[] GUITAR_SND = [];

    public bool RADIO_,
        TV_,
        FAN_,
        SW_;

    /// <summary>Seconds the bag or the guitar is still busy.</summary>
    public float BAG_TIMER;

    public bool SEAT_NOW;

    /// <summary>Where the player sits on the sofa, facing the way it faces.</summary>
    public Node? SEAT_POINT;

    /// <summary>The interior the player is in, if any.</summary>
    public static HOUSE_INSIDE? Current { get; private set; }

    Pose standing;

    /// <summary>The crosshair's tints: plain, and over something a click works.</summary>
    public static readonly Rgba NORM_CROSS = Rgba.White,
        SEL_CROSS = new(0.97f, 0.6f, 0.14f);

    FP_CameraLook? FP;

    Keys.HouseBillKeys Meters => Keys.HouseBills[Math.Clamp(HOUSE, 0, 2)];

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }

    protected override void OnEnable()
    {
        Current = this;
        Meters.WaterUsed.Add(Rng.Range(LeastUse, MostUseExclusive));
        Meters.EnergyUsed.Add(Rng.Range(LeastUse, MostUseExclusive));
        if (GAME_MANAGER.IS_NIGHT)
            CAT?.SetActive(false);
        if (GAME_MANAGER.IN_MISSION_NOW)
            foreach (var point in new[] { FPOINT, SPOINT, CLOTH_POINT })
                point?.SetActive(false);
        if (BAG != null)
            BAG.Enabled = false;
        BAG_TIMER = 0;
        FP = FP_CameraLook.Current;
        FP_CameraLook.CANCEL_MOCHA_NOW();
        PhoneButtons(false);
        if (RADIO_MAT != null)
            RADIO_MAT.Material = RADIO_OFF_TEX;
        NIGHT_MODE[0]?.SetActive(GAME_MANAGER.IS_NIGHT);
    }

    protected override void OnFrame()
    {
        if (FP_CameraLook.IsShown(PromptId.ENTER_TO_HOUSE))
            FP_CameraLook.HIDE_IN_HOUSE();
        if (BAG_TIMER > 0)
        {
            HideBusyPrompts();
            BAG_TIMER -= Time.Delta;
            if (BAG_TIMER <= 0)
            {
                BAG_TIMER = 0;
                if (BAG != null)
                    BAG.Enabled = false;
            }
        }
        PhoneButtons(false);
        if (Clicked() && ClickEndsTheFrame())
            return;
        if (Time.EveryNthFrame(10))
            Look();
    }

    /// <summary>A click in the room with the cursor locked: the primary button let go while nothing covers the world.</summary>
    static bool Clicked() => Input.CursorLocked && Input.WasReleased(Key.MouseLeft) && !Input.PointerOverInterface;

    /// <summary>Works what the click lands on; true when the frame's work ends with it.</summary>
    bool ClickEndsTheFrame()
    {
        if (FP_CameraLook.IsShown(PromptId.MOCHA))
        {
            FP_CameraLook.START_MOCHA();
            return true;
        }
        if (Ray(ClickReach) is not { } hit)
            return false;
        switch (hit.Tag)
        {
            case "RADIO":
                Switch_RADIO();
                return true;
            case "SWITCH":
                Switch(hit.Name, hit);
                return true;
        }
        return false;
    }

    void Switch(string name, Node hit)
    {
        int group = name switch
        {
            "MR_LS" => 0,
            "KR_LS" => 1,
            "AR_LS" => 2,
            "BR_LS" => 3,
            _ => -1,
        };
        if (group >= 0)
        {
            if (NIGHT_MODE[group] is not { } lights)
                return;
            bool on = !lights.ActiveSelf;
            lights.SetActive(on);
            Click(on);
            return;
        }
        switch (name)
        {
            case "FAN":
                FAN_ = !FAN_;
                Fan(FAN_);
                Click(FAN_);
                break;
            case "SW":
                SW_ = !SW_;
                SW?.SetActive(SW_);
                Click(SW_);
                break;
            case "TV":
                TV_OBJ ??= hit;
                Television(!TV_);
                break;
        }
    }

    void Television(bool on)
    {
        TV_ = on;
        Click(on);
        if (TV_MAT != null)
            TV_MAT.Material = on ? TV_ON_TEX : TV_OFF_TEX;
        if (TV_MAT?.Node.GetComponent<AudioSource>() is { } hiss)
            hiss.Enabled = on;
        if (TV_MAT?.Node.GetComponent<UW>() is { } scroll)
            scroll.Enabled = on;
        // The channels and the player's own videos are the television's.
        Unbuilt.Call(Subsystem.Minigames);
        if (!on)
            FP_CameraLook.HIDE_TV_CONTROL();
    }

    void Fan(bool on)
    {
        if (FAN == null)
            return;
        if (FAN.GetComponent<AudioSource>() is { } hum)
            hum.Enabled = on;
        foreach (var spin in FAN.GetComponentsInChildren<rotate1>())
            spin.Enabled = on;
    }

    /// <summary>The look at what lies ahead offers its prompt; a look at nothing takes the room's prompts down.</summary>
    void Look()
    {
        if (Ray(LookReach) is not { } hit)
        {
            FP_CameraLook.HIDE_SEAT();
            FP_CameraLook.HIDE_TV_CONTROL();
            HideBusyPrompts();
            FP_CameraLook.HIDE_MOCHA();
            Cross(NORM_CROSS);
            return;
        }
        switch (hit.Name)
        {
            case "HOME_SEAT":
                FP_CameraLook.HIDE_GUTIAR();
                if (!SEAT_NOW)
                    FP_CameraLook.SHOW_SEAT();
                break;
            case "STAND_UP":
                FP_CameraLook.HIDE_GUTIAR();
                if (SEAT_NOW)
                    FP_CameraLook.SHOW_STAND_UP();
                break;
        }
        if (BAG_TIMER == 0)
        {
            switch (hit.Name)
            {
                case "BAG":
                    FP_CameraLook.SHOW_BUG();
                    return;
                case "GUTIAR":
                    FP_CameraLook.SHOW_GUTIAR();
                    return;
                case "CAT_FEEDER":
                    FP_CameraLook.SHOW_KORM();
                    return;
            }
        }
        // The channel buttons come with the television's own channels; until then it shows only its static.
        if (hit.Name is "TV" or "TV_2" && TV_)
            FP_CameraLook.HIDE_DVD();
        if (hit.Name == "toilet" && FP_CameraLook.MOCHA_PLAYER_ML > 0 && FP is { MOCHA_ACTIVE: false })
        {
            FP_CameraLook.SHOW_MOCHA();
            return;
        }
        Cross(hit.Tag is "RADIO" or "SWITCH" ? SEL_CROSS : NORM_CROSS);
    }

    Node? Ray(float reach)
    {
        if (Camera.Main?.Node is not { } eyes)
            return null;
        var forward = Vector3.Transform(Vector3.UnitZ, eyes.Rotation);
        return Physics.Raycast(eyes.Position, forward, out var hit, reach, MASKA, ignoreTriggers: true) ? hit.Node : null;
    }

    static void HideBusyPrompts()
    {
        FP_CameraLook.HIDE_BUG();
        FP_CameraLook.HIDE_GUTIAR();
        FP_CameraLook.HIDE_KORM();
        FP_CameraLook.HIDE_DVD();
    }

    /// <summary>The radio plays one of the local station's songs on a loop and names it; clicked again, it falls silent.</summary>
    public void Switch_RADIO()
    {
        RADIO_ = !RADIO_;
        Click(RADIO_);
        if (RADIO_MAT != null)
            RADIO_MAT.Material = RADIO_ ? RADIO_ON_TEX : RADIO_OFF_TEX;
        if (RADIO_AUDIOSOURCE is not { } radio)
            return;
        if (RADIO_ && LOCAL_MUSIC.Length > 0)
        {
            int pick = Rng.Range(0, LOCAL_MUSIC.Length);
            radio.Enabled = true;
            radio.Clip = LOCAL_MUSIC[pick];
            radio.Loop = true;
            radio.Play();
            Station(pick < LOCAL_TITLES.Length ? LOCAL_TITLES[pick] : "");
        }
        else
        {
            radio.Stop();
            radio.Enabled = false;
            Station(null);
        }
    }

    void Station(string? name)
    {
        if (STATION_TXT == null)
            return;
        STATION_TXT.Text = name ?? "";
        STATION_TXT.Node.SetActive(name != null);
    }

    /// <summary>The feeder's bowl is filled; the prompt sends the cat to it.</summary>
    public void ADD_FOOD()
    {
        if (FEEDER != null)
            FEEDER.Layer = FedLayer;
        CAT_FOOD?.SetActive(true);
    }

    /// <summary>The seat prompt: the player sits down on the sofa and can only look about until standing up.</summary>
    public void SIT_DOWN()
    {
        FP_CameraLook.HIDE_SEAT();
        if (FP == null || SEAT_POINT == null || SEAT_NOW)
            return;
        PlayAtPlayer(switch_off_snd);
        standing = new Pose(FP.Node.Position, MathX.ToEuler(FP.Node.Rotation).Y);
        Walking(false);
        FP.Node.SetPose(SEAT_POINT.Position, SEAT_POINT.Rotation);
        SEAT();
    }

    public void GET_UP()
    {
        FP_CameraLook.HIDE_SEAT();
        if (FP == null || !SEAT_NOW)
            return;
        PlayAtPlayer(switch_off_snd);
        FP.Node.SetPose(standing.Position, standing.Rotation);
        Walking(true);
        STANDUP();
    }

    void Walking(bool on)
    {
        if (FP?.Node.GetComponent<FP_Controller>() is { } walk)
            walk.Enabled = on;
    }

    /// <summary>The feeder prompt: the bowl is filled and the cat goes to it.</summary>
    public void FEED_THE_CAT()
    {
        ADD_FOOD();
        if (CAT?.GetComponent<CAT_AI>() is { } cat)
            cat.GOTO_EAT = true;
        FP_CameraLook.HIDE_KORM();
    }

    public void SEAT()
    {
        SEAT_NOW = true;
        STAND_UP1?.SetActive(true);
        STAND_UP2?.SetActive(true);
    }

    public void STANDUP()
    {
        SEAT_NOW = false;
        STAND_UP1?.SetActive(false);
        STAND_UP2?.SetActive(false);
    }

    public void GUTIAR_()
    {
        PlayAtPlayer(GUITAR_SND.Length > 0 ? GUITAR_SND[Rng.Range(0, GUITAR_SND.Length)] : Punch());
        BAG_TIMER = 2f;
    }

    [LintException("The bag's swing is a state of its animator, which comes with the interior when the player enters.")]
    public void HIT_()
    {
        PlayAtPlayer(Punch());
        if (BAG != null)
        {
            BAG.Enabled = true;
            BAG.Play(BagSwing, 0);
        }
        BAG_TIMER = 2.45f;
    }

    /// <summary>The bag's swing, as its animator names it.</summary>
    public const string BagSwing = "Swing";

    AudioClip? Punch() =>
        Rng.Range(0, 3) switch
        {
            0 => punch_1,
            1 => punch_2,
            _ => punch_3,
        };

    /// <summary>Everything switched off before the interior goes: the radio, the lights, the fan, the lamp and the television.</summary>
    public void QUIT()
    {
        if (TV_)
            Television(false);
        PhoneButtons(true);
        if (RADIO_AUDIOSOURCE is { } radio)
        {
            radio.Stop();
            radio.Enabled = false;
        }
        if (RADIO_MAT != null)
            RADIO_MAT.Material = RADIO_OFF_TEX;
        Station(null);
        Cross(NORM_CROSS);
        for (int i = 0; i < 3; i++)
            NIGHT_MODE[i]?.SetActive(false);
        if (TV_MAT != null)
            TV_MAT.Material = TV_OFF_TEX;
        Fan(false);
        SW?.SetActive(false);
        FP_CameraLook.HIDE_EXIT_HOUSE();
        FP_CameraLook.HIDE_SEAT();
        if (SEAT_NOW)
            GET_UP();
    }

    void Click(bool on)
    {
        var clip = on ? switch_on_snd : switch_off_snd;
        PlayAtPlayer(clip);
    }

    void PlayAtPlayer(AudioClip? clip)
    {
        if (clip != null)
            Audio.PlayClipAtPoint(clip, FP?.Node.Position ?? Node.Position, 0.8f);
    }

    void Cross(Rgba tint)
    {
        if (FP?.CROSSHAIR is { } cross)
            cross.Color = tint;
    }

    void PhoneButtons(bool on)
    {
        if (FP == null)
            return;
        FP.PHONE?.SetActive(on);
        FP.INVENTORY_BTN?.SetActive(on);
    }
}
