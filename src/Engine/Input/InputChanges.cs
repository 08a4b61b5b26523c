using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// What the devices read between logic frames, handed to <see cref="Input"/> a frame's share at a time, in the order
/// it came. A key pressed again waits for the next frame, so that each press counts; and a pointer button keeps the
/// pointer's place from the read that found it, so that a click handed a frame or more late still lands where it was
/// made, not where the pointer has gone since.
/// </summary>
public sealed class InputChanges
{
    readonly List<(Key Key, bool Down, Vector2 At)> changes = [];
    readonly HashSet<Key> pressedNow = [];

    /// <summary>Changes read and not yet handed.</summary>
    public int Count => changes.Count;

    /// <summary>A key or button went down or up, read with the pointer at <paramref name="pointerAt"/>.</summary>
    public void Add(Key key, bool down, Vector2 pointerAt) => changes.Add((key, down, pointerAt));

    /// <summary>
    /// A key read once a drawn frame: held at the last read or not (<paramref name="wasDown"/>), held now or not, and
    /// pressed <paramref name="presses"/> times in between by the window's queue of presses. Each press in the queue is
    /// a press of its own, even where both reads saw the key held or let go, so taps quicker than the frames all count.
    /// </summary>
    public void Read(Key key, bool wasDown, bool isDown, int presses, Vector2 pointerAt)
    {
        bool held = wasDown;
        for (int p = 0; p < presses; p++)
        {
            if (held)
                Add(key, false, pointerAt);
            Add(key, true, pointerAt);
            held = true;
        }
        if (held != isDown)
            Add(key, isDown, pointerAt);
    }

    /// <summary>
    /// Hands this frame's share with the pointer's movement and wheel. The pointer stands where the buttons handed (or
    /// the first one still waiting) were read, else at <paramref name="pointer"/>, the latest read.
    /// </summary>
    public void Flush(Vector2 pointer, Vector2 delta, float wheel)
    {
        int handed = 0;
        Vector2? at = null;
        pressedNow.Clear();
        for (; handed < changes.Count; handed++)
        {
            var (key, down, place) = changes[handed];
            if (down && !pressedNow.Add(key))
                break;
            if (IsPointerButton(key))
            {
                // A button read with the pointer elsewhere is the next frame's: one frame, one place.
                if (at is { } here && here != place)
                    break;
                at = place;
            }
            Input.SetKey(key, down);
        }
        changes.RemoveRange(0, handed);
        at ??= FirstWaitingPlace();
        Input.SetPointer(at ?? pointer, delta, wheel);
    }

    Vector2? FirstWaitingPlace()
    {
        foreach (var (key, _, place) in changes)
            if (IsPointerButton(key))
                return place;
        return null;
    }

    static bool IsPointerButton(Key key) => key is Key.MouseLeft or Key.MouseRight or Key.MouseMiddle;
}
