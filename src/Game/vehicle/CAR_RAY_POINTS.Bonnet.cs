using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Vehicle;

// The bonnet: opened and shut from outside, swung on its hinge, and the boiled engine under it cooled with the tool key;
// and the driver's door, which takes the walker only while nobody sits at the wheel.
public sealed partial class CAR_RAY_POINTS
{
    /// <summary>Swings the bonnet to an angle about its hinge, degrees: 0 shut, 60 wide open.</summary>
    public Action<float>? KAPOT;

    public float kapot_angle;

    /// <summary>Seconds before the next cooling step may follow.</summary>
    public float timer_repair;

    /// <summary>The cooling's progress, filled to <see cref="IN_KAPOT_POINT.REPAIR_ENGINE_"/>, and the bar that holds it.</summary>
    public Image? REPAIR_ENGINE_LVL;
    public Node? REPAIR_ENGINE_BAR;
    public AudioClip? REPAIR_SND,
        OPEN_KAPOT_SND,
        CLOSE_KAPOT_SND;

    /// <summary>The door's collider the walker looks at to get in, and the marker shown at it.</summary>
    public Collider? DOOR_COLLIDER;
    public Node? ENTER_OBJ;

    /// <summary>
    /// What the walker's look finds at the front: the shut bonnet's lid, the lid raised, and the engine, bared only while
    /// the bonnet is up.
    /// </summary>
    public Collider? KAPOT_SHUT,
        KAPOT_RAISED,
        ENGINE_BAY;

    /// <summary>Degrees a second the bonnet swings.</summary>
    public const float BonnetSpeed = 65f;

    public const float BonnetOpenAngle = 60f;

    public void OPEN_KAPOT()
    {
        Audio.PlayClipAtPoint(OPEN_KAPOT_SND, Node.Position);
        IN_KAPOT_POINT.KAPOT_STATUS = true;
        BonnetColliders(true);
    }

    /// <summary>Shuts the bonnet; the cooling's progress is kept only while the engine still boils.</summary>
    public void CLOSE_KAPOT()
    {
        if (CAR?.ZAKIP != true)
        {
            IN_KAPOT_POINT.REPAIR_ENGINE_ = 0f;
            ShowCooling();
        }
        IN_KAPOT_POINT.KAPOT_STATUS = false;
        BonnetColliders(false);
    }

    /// <summary>One splash of water on the boiled engine: ten, at least 0.6 s apart, cure it.</summary>
    public void REPAIR_ENGINE()
    {
        if (IN_KAPOT_POINT.REPAIR_ENGINE_ >= 1f || timer_repair != 0f)
            return;
        timer_repair = 0.6f;
        IN_KAPOT_POINT.REPAIR_ENGINE_ += 0.1f;
        if (CAR != null)
            CAR.engineHeat -= 0.08f;
        Audio.PlayClipAtPoint(REPAIR_SND, Node.Position);
        ShowCooling();
        if (IN_KAPOT_POINT.REPAIR_ENGINE_ > 0.99f && CAR != null)
        {
            CAR.ZAKIP = false;
            CAR.engineHeat = 0f;
        }
    }

    /// <summary>The driver sits in: the door no longer offers itself.</summary>
    public void HIDE()
    {
        if (DOOR_COLLIDER != null)
            DOOR_COLLIDER.Enabled = false;
        ENTER_OBJ?.SetActive(false);
    }

    /// <summary>The driver is out (or was taken away): the door offers itself again.</summary>
    public void SHOW()
    {
        if (DOOR_COLLIDER != null)
            DOOR_COLLIDER.Enabled = true;
        ENTER_OBJ?.SetActive(true);
    }

    void ShowCooling()
    {
        float progress = IN_KAPOT_POINT.REPAIR_ENGINE_;
        if (REPAIR_ENGINE_LVL != null)
            REPAIR_ENGINE_LVL.FillAmount = progress;
        REPAIR_ENGINE_BAR?.SetActive(progress > 0f && IN_KAPOT_POINT.KAPOT_STATUS);
    }

    void BonnetColliders(bool open)
    {
        if (KAPOT_SHUT != null)
            KAPOT_SHUT.Enabled = !open;
        if (KAPOT_RAISED != null)
            KAPOT_RAISED.Enabled = open;
        if (ENGINE_BAY != null)
            ENGINE_BAY.Enabled = open;
        ShowCooling();
    }

    /// <summary>The bonnet swings toward its state, and the pause between cooling steps runs out while it is up.</summary>
    void SwingBonnet(float dt)
    {
        if (IN_KAPOT_POINT.KAPOT_STATUS)
        {
            timer_repair = timer_repair < 0.1f ? 0f : timer_repair - dt;
            if (kapot_angle < BonnetOpenAngle)
            {
                KAPOT?.Invoke(kapot_angle);
                kapot_angle += BonnetSpeed * dt;
                if (kapot_angle > BonnetOpenAngle - 1f)
                {
                    kapot_angle = BonnetOpenAngle;
                    KAPOT?.Invoke(kapot_angle);
                }
            }
        }
        else if (kapot_angle > 0f)
        {
            KAPOT?.Invoke(kapot_angle);
            kapot_angle -= BonnetSpeed * dt;
            if (kapot_angle < 1f)
            {
                KAPOT?.Invoke(0f);
                Audio.PlayClipAtPoint(CLOSE_KAPOT_SND, Node.Position);
                kapot_angle = 0f;
            }
        }
    }
}
