using System.Collections;
using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>
/// A locked shipping container: one in three stands where it is placed; a picked lock drops its padlock, puts one
/// thing from its loot inside and swings the door open.
/// </summary>
public sealed class CONTAINER_LOGIC : Component
{
    /// <summary>Containers opened, ever; the hundredth earns its achievement once.</summary>
    public static readonly Platform.IntKey AllOpened = new("ALL_OPEN_CONTAINERS");
    public static readonly Platform.IntKey BestThief = new("BEST_THIEF");

    public Node? ZAMOK_OBJ,
        WEB_OBJ;

    /// <summary>What may lie inside; an empty entry leaves the container empty.</summary>
    public Func<Node>?[] INSIDE_PREFAB = [];

    /// <summary>The door, swung open by the opening.</summary>
    public Node? DOOR;

    public Action? OPEN_CONT_SND,
        HIT_LOCK_SND;

    /// <summary>Whether placement rolls for the container at all (a fixed one always stands).</summary>
    public bool Random = true;

    public int RND;

    protected override void OnCreate()
    {
        if (!Random)
            return;
        bool first = Rng.Range(0, 2) == 1,
            second = Rng.Range(0, 3) == 1;
        if (first || second)
            Node.Destroy();
    }

    public void OPEN_()
    {
        AllOpened.Add(1);
        if (AllOpened.Get() == 100)
            BestThief.Set(1);
        Platform.Prefs.Flush();
        StartRoutine(Opening());
    }

    IEnumerator Opening()
    {
        HIT_LOCK_SND?.Invoke();
        if (ZAMOK_OBJ != null)
        {
            ZAMOK_OBJ.Layer = 0;
            var body = ZAMOK_OBJ.GetComponent<Rigidbody>() ?? ZAMOK_OBJ.AddComponent(new Rigidbody { Mass = 1 });
            body.IsKinematic = false;
            body.AddForce(new Vector3(0.3f, 1.5f, -0.6f) * 3f, ForceMode.Impulse);
        }
        RND = INSIDE_PREFAB.Length == 0 ? 0 : Rng.Range(0, INSIDE_PREFAB.Length);
        if (INSIDE_PREFAB.Length > 0 && INSIDE_PREFAB[RND] is { } make)
        {
            var loot = make();
            loot.SetParent(Node, false);
            loot.LocalPosition = new Vector3(0, 0, -0.23f);
            loot.LocalRotation = Quaternion.Identity;
        }
        WEB_OBJ?.SetActive(false);
        yield return Wait.Seconds(2f);
        OPEN_CONT_SND?.Invoke();
        if (DOOR != null)
            yield return Swing(DOOR);
        yield return Wait.Seconds(10f);
        ZAMOK_OBJ?.Destroy();
    }

    /// <summary>The door turns 110 degrees on its hinge over a second and a half.</summary>
    static IEnumerator Swing(Node door)
    {
        var shut = door.LocalRotation;
        for (float t = 0; t < 1.5f; t += Time.Delta)
        {
            door.LocalRotation = shut * MathX.Euler(0, 110f * MathX.SmoothStep(0, 1, t / 1.5f), 0);
            yield return null;
        }
        door.LocalRotation = shut * MathX.Euler(0, 110f, 0);
    }
}
