using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

namespace VezRanger.Game.Player;

/// <summary>
/// The player's body on foot: walks, runs, crouches and jumps with its character controller, falls under its own
/// gravity and remembers the surface last touched.
/// </summary>
public sealed class FP_Controller : Component
{
    /// <summary>Diagonal input is scaled by this, so that it is no faster than straight ahead.</summary>
    public const float Diagonal = 0.7071f;

    /// <summary>A fall from further than this above the last contact sounds a landing.</summary>
    public const float LandFall = 1f;

    /// <summary>The posture moves this fraction of the way a second, clamped to one a frame.</summary>
    public const float PostureRate = 15f;

    /// <summary>The body's own layer, which its head-room test looks past.</summary>
    public const int BodyLayer = 8;

    /// <summary>Step offset on land.</summary>
    public const float LandStep = 0.1f;

    /// <summary>Step offset in deep water, so that a swimmer climbs out onto the bank.</summary>
    public const float WaterStep = 1f;

    /// <summary>The body below this height wades: the steps splash.</summary>
    public const float WadeBelow = -0.16f;

    /// <summary>The body below this height swims: it floats, can't jump or crouch, and the water washes it.</summary>
    public const float DeepBelow = -0.6f;

    /// <summary>Below this height the water is near: the river's sound carries.</summary>
    public const float NearWaterBelow = 0.6f;

    /// <summary>The player walks in a swamp or mud zone.</summary>
    public static bool IN_SWAMP_DIRT;

    /// <summary>The splash around a swimmer; on while swimming fast enough.</summary>
    public Node? WATEREFFECT;

    public bool InDeepWater => Node.Position.Y < DeepBelow;

    /// <summary>False stops reading input; the body goes on with the last inputs.</summary>
    public bool canControl = true;

    public float gravity = 20f,
        walkSpeed = 6f,
        runSpeed = 11f,
        jumpForce = 8f,
        crouchSpeed = 2f,
        crouchHeight = 1f;

    public bool airControl = true,
        canCrouch = true,
        canJump = true,
        canRun = true;

    /// <summary>Frames the jump input must be released before the next jump.</summary>
    public int antiBunnyHopFactor = 1;

    /// <summary>Constant downward speed while grounded, to keep the body on slopes.</summary>
    public float antiBumpFactor = 0.75f;

    /// <summary>The backpack screen; while it is shown the player cannot walk.</summary>
    public Node? INVENTORY;

    CharacterController? controller;
    FP_FootSteps? footSteps;
    AudioSource? JumpLandSource;
    public Vector3 moveDirection;
    Vector3 contactPoint;
    bool playerControl;
    public bool isCrouching;
    bool grounded;
    bool crouch,
        jump,
        run;
    int jumpTimer;
    int landTimer;
    int jumpState;
    float inputX,
        inputZ;
    float defaultHeight,
        minCrouchHeight;
    public float speed;
    string surfaceTag = "Untagged";

    public bool IsGrounded => grounded;

    public bool IsCrouching => crouch;

    public bool IsRunning => run;

    public string SurfaceTag => surfaceTag;

    /// <summary>Nothing above the head within half the body's height plus half a metre: there is room to stand.</summary>
    public bool CanStand
    {
        get
        {
            if (controller == null)
                return true;
            var centre = Node.Position + controller.Center;
            return !Physics.SphereCast(
                centre,
                controller.Radius,
                Vector3.UnitY,
                out _,
                controller.Height / 2 + 0.5f,
                LayerMask.All.Without(Node.Layer),
                ignoreTriggers: true
            );
        }
    }

    protected override void OnCreate()
    {
        IN_SWAMP_DIRT = false;
        controller = Node.GetComponent<CharacterController>();
        footSteps = Node.GetComponent<FP_FootSteps>();
        if (controller != null)
            controller.Hit += OnControllerHit;
    }

    protected override void OnStart()
    {
        if (controller != null)
        {
            defaultHeight = controller.Height;
            minCrouchHeight = Math.Max(crouchHeight, 2 * controller.Radius);
        }
        speed = walkSpeed;
        jumpTimer = antiBunnyHopFactor;
        JumpLandSource = Node.AddComponent(new AudioSource { PlayOnEnable = false, SpatialBlend = 0 });
    }

    public static void PlaySound(AudioClip? clip, AudioSource? source)
    {
        if (clip == null || source == null)
            return;
        source.Clip = clip;
        source.Play();
    }

    protected override void OnFrame()
    {
        if (!canControl || GAME_MANAGER.IN_BOAT)
            return;
        var move = FP_Input.MoveInput;
        (inputX, inputZ) = (move.X, move.Z);
        run = FP_Input.Run;
        jump = FP_Input.Jump;
        crouch = FP_Input.Crouch;
        if (run)
            isCrouching = crouch = false;
        if (jumpState == 0 && jump && jumpTimer >= antiBunnyHopFactor && canJump && CanStand)
        {
            PlaySound(footSteps?.jumpSound, JumpLandSource);
            jumpState++;
        }
        if (Vector3.Distance(Node.Position, contactPoint) > LandFall)
            landTimer = 1;
        isCrouching = crouch && canCrouch;
        Posture();
    }

    void Posture()
    {
        if (controller == null || !(grounded || GAME_MANAGER.IN_FISHING))
            return;
        float t = Math.Clamp(PostureRate * Time.Delta, 0f, 1f);
        bool crouched = GAME_MANAGER.IN_FISHING || (isCrouching && !GAME_MANAGER.IN_HOUSE && !GAME_MANAGER.IN_JAIL);
        if (crouched)
        {
            var c = controller.Center;
            controller.Center = Vector3.Lerp(c, new Vector3(c.X, -(defaultHeight - minCrouchHeight) / 2, c.Z), t);
            controller.Height = float.Lerp(controller.Height, minCrouchHeight, t);
        }
        else if (CanStand)
        {
            controller.Center = Vector3.Lerp(controller.Center, Vector3.Zero, t);
            controller.Height = float.Lerp(controller.Height, defaultHeight, t);
        }
    }

    protected override void OnLateFrame()
    {
        // Coming round in a hospital ward the body lies still; awake, the player walks the ward to the doctor.
        if (controller == null || HOSPITAL_UI.ComingRound || GAME_MANAGER.IN_FISHING)
            return;
        float f = inputX != 0 && inputZ != 0 ? Diagonal : 1f;
        if (grounded)
        {
            bool crouched = isCrouching;
            speed =
                run && !crouched ? runSpeed
                : crouched ? crouchSpeed
                : CanStand ? walkSpeed
                : crouchSpeed;
            // The backpack, and a service's screen that has switched the look off, take the keys: its arrows browse it.
            if (INVENTORY?.ActiveInHierarchy == true || FP_CameraLook.Current is { Enabled: false })
                inputX = inputZ = 0;
            moveDirection = Vector3.Transform(new Vector3(inputX * f, -antiBumpFactor, inputZ * f), Node.Rotation) * speed;
            playerControl = true;
            if (!jump)
                jumpTimer++;
            else if (canJump && jumpTimer >= antiBunnyHopFactor)
            {
                if (GAME_MANAGER.ENDURANCE_LEVEL > 0 && !GAME_MANAGER.IN_HOUSE && !GAME_MANAGER.IN_JAIL && !GAME_MANAGER.IN_MISSION_NOW)
                    GAME_MANAGER.ENDURANCE_LEVEL -= Time.Delta / 30f;
                jumpTimer = 0;
                moveDirection.Y = jumpForce;
            }
        }
        else if (airControl && playerControl)
        {
            var h = Vector3.Transform(new Vector3(inputX * speed * f, 0, inputZ * speed * f), Node.Rotation);
            moveDirection = new Vector3(h.X, moveDirection.Y, h.Z);
        }
        grounded = (controller.Move(moveDirection * Time.Delta) & CollisionFlags.Below) != 0 || controller.IsGrounded;
        var p = Node.Position;
        if (p.Y < Places.Water.WalkerFloor)
            Node.Position = p with { Y = Places.Water.WalkerFloor };
        if (InDeepWater)
            Swim();
        else
        {
            WATEREFFECT?.SetActive(false);
            controller.StepOffset = LandStep;
            moveDirection.Y -= gravity * Time.Delta;
            canCrouch = true;
            if (GAME_MANAGER.ENDURANCE_LEVEL > 0)
                canJump = true;
        }
    }

    /// <summary>Moves the body by a step in its own frame, as a ladder climbs it.</summary>
    public void Climb(Vector3 localStep)
    {
        controller?.Move(Vector3.Transform(localStep, Node.Rotation));
        moveDirection.Y = 0;
    }

    /// <summary>Deep water carries the body: no gravity, no jumping or crouching, and the water washes it clean.</summary>
    void Swim()
    {
        canCrouch = canJump = false;
        controller!.StepOffset = WaterStep;
        float pace = moveDirection.Length();
        WATEREFFECT?.SetActive(pace > 1.3f && !GAME_MANAGER.IN_BOAT);
        if (GAME_MANAGER.CLEAN_LEVEL < 1 && pace > 1.2f && !GAME_MANAGER.IN_MISSION_NOW)
            GAME_MANAGER.CLEAN_LEVEL += Time.Delta / 50f;
    }

    void OnControllerHit(ControllerHit hit)
    {
        if (!grounded && landTimer == 1)
            PlaySound(Node.Position.Y > DeepBelow ? footSteps?.landSound : footSteps?.WaterLanding(), JumpLandSource);
        landTimer = 0;
        jumpState = 0;
        contactPoint = hit.Point;
        if (IN_SWAMP_DIRT)
        {
            if (!GAME_MANAGER.IN_MISSION_NOW)
                GAME_MANAGER.CLEAN_LEVEL -= Time.Delta / (moveDirection.Length() > 2.3f && GAME_MANAGER.CLEAN_LEVEL > 0 ? 20f : 80f);
            surfaceTag = "DIRT";
        }
        else
            surfaceTag = SurfaceOf(hit);
    }

    /// <summary>The ground's layer name where the body stands on terrain, else the touched collider's tag.</summary>
    static string SurfaceOf(ControllerHit hit)
    {
        if (hit.Collider is TerrainCollider && Terrain.At(hit.Point.X, hit.Point.Z) is { } t)
        {
            int layer = t.Field.DominantLayer(hit.Point.X, hit.Point.Z);
            if (layer < t.LayerNames.Length)
                return t.LayerNames[layer];
        }
        return hit.Tag;
    }
}
