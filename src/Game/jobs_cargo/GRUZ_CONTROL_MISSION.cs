using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// The integrity of a load carried in a mission, a trial's free ride or a greenhouse delivery: knocks drain it, and
/// a load lost fails what carries it.
/// </summary>
public sealed class GRUZ_CONTROL_MISSION : Component
{
    /// <summary>The carried load, and its health, 1 whole and 0 lost.</summary>
    public Node? GRUZ_;
    public float HEALTH = 1;

    public Image? SLIDER;
    public Label? HEALTH_TXT;

    protected override void OnStart() => Show(1);

    /// <summary>A new load: whole, and shown whole at once, not with the last load's figure.</summary>
    public void Carry(Node? load)
    {
        GRUZ_ = load;
        Show(1);
    }

    void Show(float health)
    {
        HEALTH = health;
        if (SLIDER != null)
            SLIDER.FillAmount = health;
        if (HEALTH_TXT != null)
            HEALTH_TXT.Text = LIDER_GRUZ_CONTROL.Percent(health);
    }

    /// <summary>The health a knock at a speed takes: a draw of 10 to 30 times the speed, over 2000.</summary>
    public static float Loss(float speed, float draw) => draw * speed / 2000f;

    /// <summary>A knock at the car's speed; a load below 1 % is lost and fails its activity.</summary>
    public void DAMAGE()
    {
        if (HEALTH <= 0)
            return;
        float speed = MathF.Max(0, GAME_MANAGER.SPEED_);
        Show(MathF.Max(0, HEALTH - Loss(speed, Rng.Range(10f, 30f))));
        if (HEALTH >= 0.01f)
            return;
        Show(0);
        if (GAME_MANAGER.IN_CLIMBING)
            Unbuilt.Call(Subsystem.Competitions);
        else if (JobsLocal.GREENHOUSE_LOGIC.GREENHOUSE_GRUZ)
        {
            Unbuilt.Call(Subsystem.JobsLocal);
            Node.SetActive(false);
        }
        else
            MISSION_MANAGER.FALIED_MISSION();
    }

    /// <summary>The load is handed over: it goes, the trailer is unhitched and the display hides.</summary>
    public void COMPLETE_GRUZ() => Drop();

    /// <summary>The load is abandoned, as when its mission fails.</summary>
    public void FALIED() => Drop();

    void Drop()
    {
        GRUZ_?.Destroy();
        GRUZ_ = null;
        GAME_MANAGER.Instance?.DETACH_PRICEP();
        Node.SetActive(false);
    }
}
