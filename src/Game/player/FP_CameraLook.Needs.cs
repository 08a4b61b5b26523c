using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>
/// The needs on foot: the four meters, the sprint that costs breath, cleanliness and endurance, exhaustion that
/// slows the walker, the prompt back to a distant car, and the collapse when health runs out.
/// </summary>
public sealed partial class FP_CameraLook
{
    /// <summary>Breathlessness: about 0 rested, above 1 exhausted.</summary>
    public float ontduska;

    /// <summary>The fills of the four meters: health, endurance, food, cleanliness.</summary>
    public Image? HEALTH_FILL,
        ENDURANCE_FILL,
        FOOD_FILL,
        GIGIENA_FILL;

    /// <summary>The meters' blinkers; a blinking icon warns that its need runs low.</summary>
    public World.MIGANIE? HEALTH_IMG,
        ENDURANCE_IMG,
        FOOD_IMG,
        GIGIENA_IMG;

    /// <summary>Starts or stops an icon's blinking; a stopped one stays shown.</summary>
    static void Blink(World.MIGANIE? blinker, bool on)
    {
        if (blinker == null)
            return;
        blinker.Enabled = on;
        if (!on)
            blinker.IMAGE?.SetActive(true);
    }

    /// <summary>Exhaustion veil, the breath bar, the breathing sound, the flies round a dirty player.</summary>
    public Node? LOW_POWER_OBJ,
        MUXI_OBJ,
        HEALTH_OBJ;
    public Image? RYVOK_FILL;
    public AudioSource? Ontduska_OBJ;

    /// <summary>The sound of a collapse.</summary>
    public Action? DEATH_SND;

    /// <summary>Squared distance to the car beyond which the prompt back to it shows (about 36 m).</summary>
    public const float FarFromCar = 1300f;

    /// <summary>The player's own dizzy-and-dark screen effect after a collapse.</summary>
    public Node? DEFFECT;

    static FP_Controller? Motor => Current?.motor;

    /// <summary>After washing: cleanliness full, its icon steady.</summary>
    public static void RESET_CLEAN()
    {
        GAME_MANAGER.CLEAN_LEVEL = 1;
        if (Current is not { } hub)
            return;
        Fill(hub.GIGIENA_FILL, 1);
        Blink(hub.GIGIENA_IMG, false);
    }

    /// <summary>Clears the low-health state after a collapse or a revival.</summary>
    public static void OFF_DEATH()
    {
        if (Current is not { } hub)
            return;
        hub.DEFFECT?.SetActive(false);
        hub.HEALTH_OBJ?.SetActive(false);
        Blink(hub.HEALTH_IMG, false);
    }

    /// <summary>The tiredness warning goes once the player is rested.</summary>
    public static void RESET_ENDURANCE() => GAME_MANAGER.Instance?.SLEEP_OBJ?.SetActive(false);

    static void Fill(Image? fill, float level)
    {
        if (fill != null)
            fill.FillAmount = Math.Clamp(level, 0, 1);
    }

    void ShowMeters()
    {
        Fill(HEALTH_FILL, GAME_MANAGER.HEALTH_LEVEL);
        Fill(ENDURANCE_FILL, GAME_MANAGER.ENDURANCE_LEVEL);
        Fill(FOOD_FILL, GAME_MANAGER.FOOD_LEVEL);
        Fill(GIGIENA_FILL, GAME_MANAGER.CLEAN_LEVEL);
    }

    bool Exhausted => LOW_POWER_OBJ?.ActiveSelf == true;

    /// <summary>The sprint's costs, the breath and its recovery, and the speeds they leave the walker.</summary>
    void Stamina()
    {
        if (motor == null)
            return;
        bool indoors = GAME_MANAGER.IN_HOUSE || GAME_MANAGER.IN_JAIL;
        bool sprinting =
            GAME_MANAGER.ENDURANCE_LEVEL > 0 && motor.canRun && motor.IsRunning && motor.IsGrounded && !motor.IsCrouching && !indoors;
        float dt = Time.Delta;
        if (sprinting)
            Sprint(dt);

        if (ontduska > 0.51f)
        {
            if (Ontduska_OBJ != null)
            {
                if (!Ontduska_OBJ.IsPlaying)
                    Ontduska_OBJ.Play();
                Ontduska_OBJ.Volume = ontduska * 0.25f;
            }
        }
        else
        {
            LOW_POWER_OBJ?.SetActive(false);
            FadeBreath(dt);
        }
        if (!motor.IsRunning && ontduska > 0)
        {
            float r = RYBOK_SKILL == 1 ? (ontduska > 0.51f ? 12 : 6) : (ontduska > 0.51f ? 14 : 8);
            ontduska -= dt / r;
            Fill(RYVOK_FILL, ontduska);
        }
        if (ontduska > 1 && !GAME_MANAGER.IN_HOSPITAL && !indoors && !Exhausted)
        {
            ontduska = 1.1f;
            LOW_POWER_OBJ?.SetActive(true);
        }
        (motor.runSpeed, motor.walkSpeed) = Speeds(Exhausted, Boggy, ontduska, GAME_MANAGER.IN_HUNTING);
    }

    void Sprint(float dt)
    {
        bool hunting = GAME_MANAGER.IN_HUNTING,
            mission = GAME_MANAGER.IN_MISSION_NOW;
        if (GAME_MANAGER.CLEAN_LEVEL > 0 && !mission)
            GAME_MANAGER.CLEAN_LEVEL -= dt / (hunting ? 1200f : 800f);
        if (hunting && GAME_MANAGER.ENDURANCE_LEVEL > 0)
            GAME_MANAGER.ENDURANCE_LEVEL -= dt / 1600f;
        else if (!hunting && GAME_MANAGER.ENDURANCE_LEVEL > 0 && !mission)
            GAME_MANAGER.ENDURANCE_LEVEL -= dt / (MARAFON_SKILL == 1 ? 1000f : 600f);
        if (!Exhausted)
        {
            float d = hunting ? (RYBOK_SKILL == 1 ? 50 : 30) : (RYBOK_SKILL == 1 ? 45 : 25);
            ontduska += dt / d;
            Fill(RYVOK_FILL, ontduska);
        }
    }

    void FadeBreath(float dt)
    {
        if (Ontduska_OBJ is not { } breath || breath.Volume <= 0)
            return;
        breath.Volume = Math.Max(0, breath.Volume - 0.5f * dt);
        if (breath.Volume < 0.01f)
        {
            breath.Volume = 0;
            breath.Stop();
        }
    }

    /// <summary>Swamp, mud or water underfoot.</summary>
    bool Boggy => FP_Controller.IN_SWAMP_DIRT || Node.Position.Y < FP_Controller.DeepBelow;

    /// <summary>Run and walk speeds, metres a second, by breath, ground and the hunt.</summary>
    public static (float Run, float Walk) Speeds(bool exhausted, bool boggy, float breath, bool hunting) =>
        (exhausted, boggy) switch
        {
            (true, true) => (2f, 1.5f),
            (true, false) => (3f - breath / 1.2f, 3f),
            (false, true) => (3f, 1.5f),
            _ => (hunting ? 7f : 6f, 3f),
        };

    /// <summary>Every 100th frame: the meters, their warnings, the way back to the car, and the collapse.</summary>
    bool MetersBlock()
    {
        var gm = GAME_MANAGER.Instance;
        if (PlainOnFoot)
        {
            bool far = GAME_MANAGER.DVX_CAR is { } car && (car.Node.Position - Node.Position).LengthSquared() > FarFromCar;
            RETURN_TO_CAR?.SetActive(far);
            if (GAME_MANAGER.HEALTH_LEVEL < 0.01f && CROSSHAIR?.Enabled != false && gm != null)
            {
                DEATH_SND?.Invoke();
                gm.DEATH_();
                return true;
            }
        }
        else
            RETURN_TO_CAR?.SetActive(false);
        ShowMeters();
        HEALTH_OBJ?.SetActive(GAME_MANAGER.HEALTH_LEVEL < 0.15f);
        if (motor != null)
        {
            bool spent = GAME_MANAGER.ENDURANCE_LEVEL < 0.01f;
            motor.canJump = motor.canRun = !spent;
            if (spent)
                LOW_POWER_OBJ?.SetActive(false);
        }
        MUXI_OBJ?.SetActive(GAME_MANAGER.CLEAN_LEVEL < 0.15f);
        Blink(GIGIENA_IMG, GAME_MANAGER.CLEAN_LEVEL < 0.15f);
        Blink(ENDURANCE_IMG, GAME_MANAGER.ENDURANCE_LEVEL < 0.15f);
        Blink(FOOD_IMG, GAME_MANAGER.FOOD_LEVEL < 0.15f);
        Blink(HEALTH_IMG, GAME_MANAGER.ENDURANCE_LEVEL < 0.01f || GAME_MANAGER.FOOD_LEVEL < 0.01f || MOCHA_PLAYER_ML > 0.99f);
        return false;
    }

    /// <summary>On foot in the open world, with no activity that decides the player's fate itself.</summary>
    static bool PlainOnFoot =>
        !GAME_MANAGER.IN_BOAT
        && !GAME_MANAGER.IN_HOUSE
        && !GAME_MANAGER.IN_MISSION_NOW
        && !GAME_MANAGER.IN_HOSPITAL
        && !GAME_MANAGER.IN_JAIL
        && !GAME_MANAGER.IN_CTO
        && !GAME_MANAGER.IN_PHONE
        && !GAME_MANAGER.IN_FISHING
        && !GAME_MANAGER.IN_HUNTING;
}
