using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.World.Life;

/// <summary>
/// Keeps a settlement's people and animals only while the camera is near: its children are switched on within
/// <see cref="Radius"/> of the centre and off beyond it (with a margin), checked twice a second.
/// </summary>
public sealed class LifeArea : Component
{
    public float Radius = 160f;

    /// <summary>Makes the area's figures, at its first waking and again when some went (a wanderer removes itself).</summary>
    public Action<Node>? Populate;

    bool awake = true;
    int made = int.MaxValue;

    protected override void OnStart() => Check(force: true);

    protected override void OnFrame()
    {
        if (Time.EveryNthFrame(30))
            Check(force: false);
    }

    void Check(bool force)
    {
        if (Camera.Main is not { } cam)
            return;
        var d = cam.Node.Position - Position;
        d.Y = 0;
        float r = awake ? Radius + 20f : Radius;
        bool near = d.LengthSquared() < r * r;
        if (near == awake && !force)
            return;
        awake = near;
        if (near && Figures() < made)
        {
            // Some of its figures went (a frightened animal runs off and is removed): the area starts afresh.
            var old = Node.Children.ToList();
            foreach (var c in old)
                c.Destroy();
            Populate?.Invoke(Node);
            made = Figures() - old.Sum(c => 1 + c.Children.Count);
            return;
        }
        foreach (var c in Node.Children)
            c.SetActive(near);
    }

    /// <summary>
    /// The area's figures and those of its groups: a herd's animals stand in a group of their own, and one that
    /// wandered off must bring the herd back at the next waking as a stroller that went does.
    /// </summary>
    int Figures()
    {
        int n = 0;
        foreach (var c in Node.Children)
            n += 1 + c.Children.Count;
        return n;
    }

    /// <summary>True while the area's figures are out.</summary>
    public bool Awake => awake;

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
