using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>
/// On the thunder object: while it is active, lightning strikes now and then over the horizon ahead of the player's
/// view, a flash at night, and after it a roll of thunder.
/// </summary>
public sealed class Lightning : Component
{
    /// <summary>Seconds between strikes, at least and at most.</summary>
    public float offMin = 5f;
    public float offMax = 30f;

    /// <summary>The flash, shown for a moment.</summary>
    public Node? lightning;
    public List<AudioClip> Thunder = [];

    /// <summary>The pivot that turns the strike with the view.</summary>
    public Node? PARENT;
    public Node? CAMERA_CAR;
    public Node? CAMERA_PLAYER;
    public AudioSource? Voice;

    Routine? strikes;

    protected override void OnEnable()
    {
        if (strikes?.IsRunning != true)
            strikes = StartRoutine(Strikes());
    }

    protected override void OnDisable()
    {
        StopRoutine(strikes);
        lightning?.SetActive(false);
    }

    IEnumerator Strikes()
    {
        yield return Wait.Seconds(Rng.Range(offMin, offMax));
        while (true)
        {
            Aim();
            bool flash = !GAME_MANAGER.IN_CTO && !GAME_MANAGER.IS_DAY;
            if (flash)
                lightning?.SetActive(true);
            yield return Wait.Seconds(0.3f);
            if (Thunder.Count > 0)
                Voice?.PlayOneShot(Thunder[Rng.Range(0, Thunder.Count)]);
            yield return Wait.Seconds(0.3f);
            lightning?.SetActive(false);
            yield return Wait.Seconds(Rng.Range(offMin, offMax));
        }
    }

    /// <summary>The strike stands off to one side of the way the player looks; at home, further round.</summary>
    void Aim()
    {
        bool home = GAME_MANAGER.IN_HOUSE;
        float yaw = home ? Rng.Range(-120f, -140f) : Rng.Range(-80f, -110f);
        Node.LocalRotation = MathX.Euler(0, yaw, 0);
        var view = home || !GAME_MANAGER.IN_CAR ? CAMERA_PLAYER : CAMERA_CAR;
        if (PARENT != null && view != null)
            PARENT.Rotation = MathX.Euler(0, view.Euler.Y, 0);
    }
}
