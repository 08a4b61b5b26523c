using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>The player on foot: look, the needs meters and the prompts of the points of interest.</summary>
public sealed partial class FP_CameraLook : Component
{
    /// <summary>Degrees the view turns per unit of look input.</summary>
    public float LookSensitivity = 0.25f;

    /// <summary>How far the view tips up or down, degrees.</summary>
    public float PitchLimit = 85f;

    /// <summary>How far before the face the selfie's camera is held, metres.</summary>
    public const float SelfieReach = 0.95f;

    /// <summary>The eyes sit this far below the top of the body.</summary>
    public float EyeBelowTop = 0.2f;

    public HeadBob Bob = new();

    /// <summary>The footsteps play from here.</summary>
    public AudioSource? StepSource;

    FP_Controller? motor;
    CharacterController? body;
    FP_FootSteps? footSteps;
    float pitch;
    float bobPhase;
    float landDip;
    bool wasGrounded = true;
    int stepsTaken;
    bool wantedLock;

    /// <summary>The cursor was held at the end of the last frame, so that this frame's mouse moves are the look's.</summary>
    bool lookHeld;

    /// <summary>The hub of the player who walks now; the points of interest talk to it.</summary>
    public static FP_CameraLook? Current { get; private set; }

    protected override void OnCreate()
    {
        LookSensitivity = Boot.CONTROL_OPTIONS.WalkerLook(Boot.CONTROL_OPTIONS.CamSensPlayer.Get(0.5f));
        CUR_ITEM = 0;
        CHECK_SKILL();
    }

    protected override void OnEnable()
    {
        Current = this;
        if (PHOTO_MODE)
            CLOSE_PHOTOMODE();
        pitch = 0;
        lookHeld = false;
        ShowMeters();
        if (!GAME_MANAGER.IN_HOSPITAL)
        {
            Crosshair(true);
            CANVAS?.SetActive(true);
        }
        if (ALL_COLLECT_LOGS == 0)
            LOGS_UI?.SetActive(false);
        CANCEL_MOCHA_NOW();
        RETURN_TO_CAR?.SetActive(false);
        Conceal(PromptId.SCHOOL_POINT);
    }

    /// <summary>The walker leaves for the car or a full-screen activity: nothing of the walk stays on screen.</summary>
    protected override void OnDisable()
    {
        HIDE_ALLL();
        JOY?.SetActive(true);
        ontduska = 0;
        Fill(RYVOK_FILL, 0);
        Set(false, LOW_POWER_OBJ, RETURN_TO_CAR);
        BUSY_HIDE = false;
        Ontduska_OBJ?.Stop();
        SELECT_ITEM(HeldItem.EmptyHands);
        PRICEP_PROBLEM = false;
        Set(true, INVENTORY_BTN, PHONE, CROACH_BUTTON, RUN_BUTTON, JUMP_BUTTON);
        EndStream();
        Set(false, INVENTORY, INVENTORY2, INVENTORY_FOOD);
        foreach (var id in LookPrompts)
            Conceal(id);
        Crosshair(true);
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    protected override void OnStart()
    {
        motor = Node.GetComponent<FP_Controller>();
        body = Node.GetComponent<CharacterController>();
        footSteps = Node.GetComponent<FP_FootSteps>();
        ALL_COLLECT_LOGS = ALL_COLLECT_METAL = 0;
        ShowMeters();
    }

    protected override void OnFrame()
    {
        bool held = lookHeld;
        bool onFoot = CursorFollowsTheWalk();
        lookHeld = Input.CursorLocked;
        if (Time.Scale < 0.1f)
            return;
        if (onFoot)
            PressPrompts();
        else
            GetInPastThePhone();
        if (onFoot && (Input.CursorLocked || FP_Input.Pad))
        {
            // The mouse's moves of a frame that began with the cursor free were the reach for a button (the one that
            // left a screen, say), not a look: they would tip the view at the ground.
            var look = held || FP_Input.Pad ? FP_Input.LookInput * LookSensitivity : Vector2.Zero;
            Node.Rotation = MathX.Euler(0, MathX.ToEuler(Node.Rotation).Y + look.X, 0);
            pitch = Math.Clamp(pitch - look.Y, -PitchLimit, PitchLimit);
        }
        Arcade();
        if (motor?.canControl == false && !MOCHA_ACTIVE)
            return;
        Layouts();
        Urinate();
        if (Time.EveryNthFrame(25) && Time.Scale >= 1f && Look())
            return;
        Stamina();
        if (Time.EveryNthFrame(100) && MetersBlock())
            return;
        if (!GAME_MANAGER.IN_HOUSE)
            Conceal(PromptId.EXIT_OUT_HOUSE);
    }

    /// <summary>
    /// The cursor locks as the player comes to walk and frees for a screen; a click in the world takes it back.
    /// Returns whether the walk has the controls.
    /// </summary>
    bool CursorFollowsTheWalk()
    {
        bool onFoot = !GAME_MANAGER.PAUSE && !GAME_MANAGER.IN_CAR && GAME_MANAGER.Instance?.LEVEL_UP_UI?.ActiveSelf != true && !ScreenOpen;
        if (onFoot != wantedLock)
            Input.CursorLocked = wantedLock = onFoot;
        else if (onFoot && !Input.CursorLocked && !Input.PointerOverInterface && Input.WasPressed(Key.MouseLeft))
            Input.CursorLocked = true;
        else if (Input.CursorLocked && Input.WasPressed(Key.MouseLeft))
            clickBeganLocked = true;
        return onFoot;
    }

    /// <summary>The button went down with the cursor locked: its release is a click in the world, not the one that took the cursor back.</summary>
    bool clickBeganLocked;

    protected override void OnLateFrame()
    {
        if (Bob.MainCamera is not { } cam || motor == null)
            return;
        float dt = Time.Delta;
        var flat = new Vector3(motor.moveDirection.X, 0, motor.moveDirection.Z);
        // A swimmer can't jump: the strokes keep the cadence that the feet keep on the ground.
        float pace = motor.IsGrounded || !motor.canJump ? flat.Length() : 0f;
        if (motor.IsGrounded && !wasGrounded)
            landDip = Bob.jumpLandMove;
        wasGrounded = motor.IsGrounded;
        landDip = MathX.MoveTowards(landDip, 0, dt * 4f);

        // One stride per cycle; faster paces lengthen the stride, so the cadence grows slower than the speed.
        float stride = 1f + pace * Bob.strideSpeedLengthen;
        if (pace > 0.1f)
        {
            bobPhase += dt * pace / stride * Bob.BobFrequency;
            int steps = (int)MathF.Floor(bobPhase * 2f);
            if (steps != stepsTaken && StepSource != null)
                footSteps?.PlayFootstepSounds(StepSource);
            stepsTaken = steps;
        }
        else
            bobPhase = MathX.MoveTowards(bobPhase, MathF.Round(bobPhase * 2f) / 2f, dt);

        float amount =
            Math.Min(1f, pace / motor.walkSpeed) * (1f + Math.Max(0, pace - motor.walkSpeed) * Bob.heightSpeedMultiplier / motor.walkSpeed);
        float wave = MathF.Sin(bobPhase * MathF.Tau);
        float lift = MathF.Abs(wave) * Bob.BobHeight * 0.25f * amount;
        float side = wave * Bob.BobSideMovement * amount;
        float roll = wave * Bob.BobSwayAngle * amount;
        var eye = body == null ? Vector3.Zero : body.Center + new Vector3(0, body.Height / 2 - EyeBelowTop, 0);
        cam.LocalPosition = eye + new Vector3(side, lift - landDip * 0.1f, 0);
        cam.LocalRotation = MathX.Euler(pitch + landDip * Bob.jumpLandTilt * 0.2f, 0, roll);
        // The selfie: the camera held out at arm's length, turned back at the face.
        if (PHOTO_MODE_ == 1)
        {
            cam.LocalPosition = eye + new Vector3(0.08f, 0.18f, SelfieReach);
            cam.LocalRotation = MathX.Euler(6, 185, 0);
        }
    }

    /// <summary>Bladder level, 0 empty .. 1 full.</summary>
    public static float MOCHA_PLAYER_ML;

    /// <summary>Logs and scrap loaded on the trailer on foot.</summary>
    public static int ALL_COLLECT_LOGS,
        ALL_COLLECT_METAL;

    /// <summary>The counters of a mission step: mushrooms picked, boxes stacked.</summary>
    public static int MUSHROOMS,
        BOX_COUNT_FOR_MISSION;

    /// <summary>Skills of the walking player: longer sprints, cheaper running (0 or 1).</summary>
    public static int RYBOK_SKILL;
    public static int MARAFON_SKILL;
}
