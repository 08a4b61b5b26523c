/*
 * Moves the sky birds and shows the roadside ones, through four components that don't call each
 * other. bird and BIRD_CONTROLLER2 take a random heading when enabled, then circle by turning a
 * little and stepping forward in OnFrame; the second also ties its height to a player node.
 * BIRD_CONTROLLER shows and hides a node as the car enters and leaves its trigger. BIRD_SELECTOR
 * reads the audio zone when enabled, so a zone change shows at its next enabling.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>One bird circling in the sky.</summary>
#pragma warning disable CS8981 // The game's established name.
public sealed class bird : Component
#pragma warning restore CS8981
{
    public bool custom_pos;
    public float rot_multiple = 1f;
    public int rot_side;
    public float rot_;

    protected override void OnEnable()
    {
        if (!custom_pos)
            Node.LocalPosition = Vector3.Zero;
        Node.Rotation = MathX.Euler(0, SkyRandom.Range(-360, 360), 0);
        rot_side = SkyRandom.Range(0, 2);
        // Degrees per second, the sign giving the side. With rot_multiple 1 a circle takes 360 / 4
        // = 90 s, which at 5 m/s means a radius of about 72 m.
        rot_ = rot_multiple * (rot_side == 1 ? 4f : -4f);
    }

    protected override void OnFrame()
    {
        Node.Rotation = Node.Rotation * MathX.Euler(0, rot_ * Time.Delta, 0);
        Node.Position += Node.Forward * 5f * Time.Delta;
    }
}

/// <summary>A bird of a flock that keeps 25 to 40 m above the player, wheeling and now and then changing course.</summary>
public sealed class BIRD_CONTROLLER2 : Component
{
    public Node? PLAYER;
    public bool MENU;
    public float offset;
    public float rnd_turn;
    public Node? myTransform;
    public Node? playerTransform;
    public Vector3 tempPos;

    protected override void OnCreate()
    {
        myTransform = Node;
        if (PLAYER != null)
            playerTransform = PLAYER;
    }

    float PlayerHeight => playerTransform?.Position.Y ?? 0;

    protected override void OnEnable()
    {
        if (!MENU)
        {
            // Kept in a field because OnFrame adds it to the player's height again; a new draw
            // there would make the bird change altitude at each check.
            offset = SkyRandom.Range(25f, 40f);
            var p = Node.Position + new Vector3(SkyRandom.Range(-90f, 90f), 0, SkyRandom.Range(-90f, 90f));
            p.Y = PlayerHeight + offset;
            Node.Position = p;
        }
        Node.Rotation = MathX.Euler(0, SkyRandom.Range(0f, 360f), 0);
    }

    protected override void OnFrame()
    {
        if (Time.EveryNthFrame(2))
        {
            // Turn and step run in the same frames, so their ratio sets the circle: 10 m/s at 10
            // degrees/s gives a radius near 57 m, the menu's 20 degrees/s half that.
            Node.Rotation = Node.Rotation * MathX.Euler(0, (MENU ? 20f : 10f) * Time.Delta, 0);
            Node.Position += Node.Forward * 10f * Time.Delta;
        }
        if (!Time.EveryNthFrame(500))
            return;
        if (MENU)
        {
            tempPos = Node.Position;
            Node.Position = tempPos;
            return;
        }
        // Draws 0, 1 or 2, so about one check in three gives a new heading.
        rnd_turn = SkyRandom.Range(0, 3);
        if (rnd_turn == 1)
            Node.Rotation = MathX.Euler(0, SkyRandom.Range(0f, 360f), 0);
        tempPos = Node.Position;
        // Steps keep the bird level, so a climbing or descending player is followed here, in one
        // jump.
        tempPos.Y = PlayerHeight + offset;
        Node.Position = tempPos;
    }
}

/// <summary>Roadside birds that flush from the verge as the car passes by day, sometimes with a cry.</summary>
public sealed class BIRD_CONTROLLER : Component
{
    public Node? OBJ;
    public bool ENTER;
    public int RND_SND;

    protected override void OnTriggerEnter(Collider other)
    {
        // ENTER holds from the first car collider until an exit, so further colliders don't draw
        // the cry again.
        if (other.Node.Tag != WorldTags.Car || ENTER || !GAME_MANAGER.IS_DAY)
            return;
        OBJ?.SetActive(true);
        if (GetComponent<AudioSource>() != null)
        {
            RND_SND = SkyRandom.Range(0, 3);
            // The component's own AudioSource only permits the draw; the cry comes from the first
            // child that has one.
            if (RND_SND == 1 && Node.Children.Select(c => c.GetComponent<AudioSource>()).FirstOrDefault(a => a != null) is { } cry)
            {
                cry.Enabled = true;
                Invoke(() => cry.Enabled = false, 3f);
            }
        }
        ENTER = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != WorldTags.Car || !ENTER)
            return;
        OBJ?.SetActive(false);
        ENTER = false;
    }
}

/// <summary>Picks the flocks of the sky by the audio zone: none over the sea port, town birds over the city.</summary>
public sealed class BIRD_SELECTOR : Component
{
    public Node[] BIRD = [];

    /// <summary>The audio zones: 1 city, 4 sea port.</summary>
    public const int CityZone = 1;
    public const int PortZone = 4;

    static readonly int[] CityFlocks = [3, 4, 5, 6, 7, 8];
    static readonly int[] CountryFlocks = [2, 6, 7, 8, 9, 10];

    protected override void OnEnable()
    {
        foreach (var b in BIRD)
            b.SetActive(false);
        if (GAME_MANAGER.CURRENT_AUDIO_ZONE == PortZone)
            return;
        // Indices past the array's end are skipped: with 9 nodes the country set stops at 8.
        foreach (int i in Shown(GAME_MANAGER.CURRENT_AUDIO_ZONE))
            if (i < BIRD.Length)
                BIRD[i].SetActive(true);
    }

    /// <summary>The flocks shown in an audio zone.</summary>
    public static IEnumerable<int> Shown(int zone) =>
        zone == PortZone ? [] : new[] { 0, 1 }.Concat(zone == CityZone ? CityFlocks : CountryFlocks);
}
