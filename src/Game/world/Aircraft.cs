using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Minigames;

namespace VezRanger.Game.World;

/// <summary>What the sky traffic shares: placing an aircraft near the player and its lights by day or night.</summary>
public static class SkyTraffic
{
    /// <summary>The terrain's height under a point, relative to the terrain's base.</summary>
    public static float TerrainSample(Vector3 at)
    {
        var t = Terrain.At(at.X, at.Z);
        return t == null ? 0 : t.Field.SampleHeight(at.X, at.Z) - t.Field.Origin.Y;
    }

    /// <summary>
    /// Puts the aircraft at the player's position shifted by the offsets, at the terrain's height under it divided by
    /// <paramref name="divisor"/> (the scene raises its sky objects so that this lies above the ground), facing away
    /// from the player on the ground plane: flying backwards, it comes towards the player.
    /// </summary>
    public static void Place(Node plane, Node player, float dx, float dz, float divisor, float lift)
    {
        var at = new Vector3(player.Position.X + dx, 0, player.Position.Z + dz);
        at.Y = TerrainSample(plane.Position) / divisor + lift;
        plane.Position = at;
        var away = (at - player.Position) with { Y = 0 };
        if (away.LengthSquared() > 1e-3f)
            plane.Rotation = MathX.LookRotation(away);
    }

    /// <summary>The re-placement lock runs down by 20 × the frame time and is free below 0.01.</summary>
    public static float Decay(float timer)
    {
        timer -= 20f * Time.Delta;
        return timer < 0.01f ? 0 : timer;
    }
}

/// <summary>An airliner or a light aircraft that keeps passing over the player, re-placed near the player when it has flown too far.</summary>
public sealed class AIRPLANE : Component
{
    public bool IS_FOR_HUNTING;
    public Node? PLAYER;
    public float TURN_TIMER;
    public float YY;
    public int H;
    public float DIST_DES;
    public Vector3 posCam;
    public Vector3 lastPos;
    public Node? NM;
    public Node? NM2;
    public ParticleSystem? TR1;
    public ParticleSystem? TR2;

    /// <summary>Metres the scene lifts the sky objects above the terrain's base.</summary>
    public float LIFT = 120f;

    protected override void OnEnable()
    {
        YY = 2;
        TURN_TIMER = 1;
        Invoke(FirstPlacement, 2f);
    }

    void FirstPlacement()
    {
        float reach;
        if (IS_FOR_HUNTING)
        {
            if (ZOMBIE_ARENA_MANAGER.ZOMBI_GAME_NOW)
            {
                Node.SetActive(false);
                return;
            }
            DIST_DES = 50000;
            PLAYER = Player.FP_CameraLook.Current?.Node ?? PLAYER;
            reach = 400;
        }
        else
        {
            if (GAME_MANAGER.IN_HUNTING)
            {
                Node.SetActive(false);
                return;
            }
            DIST_DES = 38000;
            reach = 300;
        }
        if (PLAYER == null)
            return;
        SkyTraffic.Place(Node, PLAYER, SkyRandom.Range(-reach, reach), SkyRandom.Range(-reach, reach), 1.2f, LIFT);
        Lights();
    }

    void Lights()
    {
        NM?.SetActive(!GAME_MANAGER.IS_DAY);
        NM2?.SetActive(GAME_MANAGER.IS_DAY);
    }

    protected override void OnFrame()
    {
        if (Time.EveryNthFrame(1000) && PLAYER != null)
        {
            if (TURN_TIMER == 0 && Vector3.DistanceSquared(Position, PLAYER.Position) > DIST_DES)
                Replace();
            else if (TURN_TIMER > 0)
                TURN_TIMER = SkyTraffic.Decay(TURN_TIMER);
        }
        if (IS_FOR_HUNTING && Time.EveryNthFrame(2))
        {
            Node.Position -= Node.Forward * 30f * Time.Delta;
            Node.Rotation = Node.Rotation * MathX.Euler(0, YY * Time.Delta, 0);
        }
        else if (!IS_FOR_HUNTING && Time.EveryNthFrame(3))
            Node.Position -= Node.Forward * 15f * Time.Delta;
    }

    void Replace()
    {
        StartRoutine(Trails());
        H = SkyRandom.Range(0, 2);
        float dx,
            dz;
        if (IS_FOR_HUNTING)
        {
            YY = H == 0 ? 3 : -3;
            (dx, dz) = H == 0 ? (SkyRandom.Range(0, 500), SkyRandom.Range(-500, 0)) : (SkyRandom.Range(-500, 0), SkyRandom.Range(0, 500));
        }
        else
            (dx, dz) =
                H == 0
                    ? (SkyRandom.Range(100, 200), SkyRandom.Range(-200, -100))
                    : (SkyRandom.Range(-200, -100), SkyRandom.Range(100, 200));
        posCam = (PLAYER!.Position - Position) with { Y = 0 };
        SkyTraffic.Place(Node, PLAYER, dx, dz, 1.2f, LIFT);
        lastPos = Node.Euler;
        TURN_TIMER = SkyTraffic.Decay(2);
    }

    /// <summary>The trails stop while it jumps and start again 5 s later.</summary>
    IEnumerator Trails()
    {
        SetTrails(false);
        NM2?.SetActive(false);
        yield return Wait.Seconds(5f);
        SetTrails(true);
        Lights();
    }

    void SetTrails(bool on)
    {
        if (TR1 != null)
            TR1.Emitting = on;
        if (TR2 != null)
            TR2.Emitting = on;
    }
}

/// <summary>A second aircraft or the helicopter: wider circles, and none on a hunting trip.</summary>
public sealed class AIRPLANE_2 : Component
{
    public bool IS_HELI;
    public Node? PLAYER;
    public float TURN_TIMER;
    public float YY;
    public int H;
    public float DIST_DES;
    public Vector3 posCam;
    public Vector3 lastPos;
    public Node? NM;
    public float LIFT = 90f;

    protected override void OnEnable()
    {
        if (ZOMBIE_ARENA_MANAGER.ZOMBI_GAME_NOW || GAME_MANAGER.IN_HUNTING)
        {
            Node.SetActive(false);
            return;
        }
        Invoke(FirstPlacement, 10f);
    }

    void FirstPlacement()
    {
        YY = 2;
        TURN_TIMER = 1;
        // Whole metres; the helicopter's bounds are reversed, -200 included and -300 not.
        int Offset() => IS_HELI ? SkyRandom.Range(-200, -300) : SkyRandom.Range(200, 300);
        float d = Offset();
        float e = Offset();
        DIST_DES = IS_HELI ? 80000 : 70000;
        if (PLAYER != null)
            SkyTraffic.Place(Node, PLAYER, d, e, 1.6f, LIFT);
        NM?.SetActive(GAME_MANAGER.IS_NIGHT);
    }

    protected override void OnFrame()
    {
        if (Time.EveryNthFrame(1000))
        {
            NM?.SetActive(GAME_MANAGER.IS_NIGHT);
            if (PLAYER != null && TURN_TIMER == 0 && Vector3.DistanceSquared(Position, PLAYER.Position) > DIST_DES)
                Replace();
            else if (TURN_TIMER > 0)
                TURN_TIMER = SkyTraffic.Decay(TURN_TIMER);
        }
        if (Time.EveryNthFrame(3))
        {
            Node.Position -= Node.Forward * 20f * Time.Delta;
            Node.Rotation = Node.Rotation * MathX.Euler(0, YY * Time.Delta, 0);
        }
    }

    void Replace()
    {
        H = SkyRandom.Range(0, 2);
        YY = H == 1 ? 3 : -3;
        var (lo, hi) = IS_HELI ? (300, 400) : (100, 300);
        int Offset() => H == 1 ? SkyRandom.Range(lo, hi) : SkyRandom.Range(-lo, -hi);
        posCam = (PLAYER!.Position - Position) with { Y = 0 };
        SkyTraffic.Place(Node, PLAYER, Offset(), Offset(), 1.6f, LIFT);
        lastPos = Node.Euler;
        TURN_TIMER = SkyTraffic.Decay(2);
    }
}

/// <summary>An aircraft that circles for ever.</summary>
public sealed class AIRPLANE_NEW : Component
{
    public int yy;

    protected override void OnFrame()
    {
        Node.Rotation = Node.Rotation * MathX.Euler(0, yy * Time.Delta, 0);
        Node.Position += Node.Forward * 25f * Time.Delta;
    }
}
