using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// What the devices read between logic frames, handed to <see cref="Input"/> a frame's share at a time, in the order
/// it came. A key pressed again waits for the next frame, so that each press counts; and a pointer button keeps the
/// pointer's place from the read that found it, so that a click handed a frame or more late still lands where it was
/// made, not where the pointer has gone since. A change known to have come part of the way through a drawn frame
/// waits for the logic frame that stands that far through the frames run for it, so that a key held for a part of a
/// slow frame is held for as large a part of its logic frames.
/// </summary>
public sealed class InputChanges
{
    readonly List<(Key Key, bool Down, Vector2 At, float Share)> changes = [];
    readonly HashSet<Key> pressedNow = [];

    /// <summary>Changes read and not yet handed.</summary>
    public int Count => changes.Count;

    /// <summary>
    /// A key or button went down or up, read with the pointer at <paramref name="pointerAt"/>, <paramref name="share"/>
    /// of the way through the drawn frame (0 for a change of unknown time, handed at once).
    /// </summary>
    public void Add(Key key, bool down, Vector2 pointerAt, float share = 0f)
    {
        share = Math.Clamp(share, 0f, 1f);
        int at = changes.Count;
        while (at > 0 && changes[at - 1].Share > share)
            at--;
        changes.Insert(at, (key, down, pointerAt, share));
    }

    /// <summary>A new drawn frame's reads follow: what still waits from the last one is due at once.</summary>
    public void NextRead()
    {
        for (int i = 0; i < changes.Count; i++)
            changes[i] = changes[i] with { Share = 0f };
    }

    /// <summary>
    /// A key read once a drawn frame: held at the last read or not (<paramref name="wasDown"/>), held now or not, and
    /// pressed <paramref name="presses"/> times in between by the window's queue of presses. Each press in the queue is
    /// a press of its own, even where both reads saw the key held or let go, so taps quicker than the frames all count.
    /// <paramref name="timed"/> are the key's goings down and up since the last read that a stream with times saw, each
    /// with how far through the drawn frame it came: where they begin with the changes the read found, those changes
    /// take their times. Returns how many of them it took.
    /// </summary>
    public int Read(
        Key key,
        bool wasDown,
        bool isDown,
        int presses,
        Vector2 pointerAt,
        ReadOnlySpan<(bool Down, float Share)> timed = default
    )
    {
        Span<bool> found = stackalloc bool[2 * Math.Min(presses, MostPressesARead) + 1];
        int n = 0;
        bool held = wasDown;
        for (int p = 0; p < presses && n + 2 < found.Length; p++)
        {
            if (held)
                found[n++] = false;
            found[n++] = true;
            held = true;
        }
        if (held != isDown)
            found[n++] = isDown;
        bool matched = timed.Length >= n;
        for (int i = 0; i < n && matched; i++)
            matched = timed[i].Down == found[i];
        for (int i = 0; i < n; i++)
            Add(key, found[i], pointerAt, matched ? timed[i].Share : 0f);
        return matched ? n : 0;
    }

    /// <summary>Presses of one key in one read beyond this many are taken as this many.</summary>
    const int MostPressesARead = 16;

    /// <summary>
    /// Hands this frame's share with the pointer's movement and wheel. The pointer stands where the buttons handed (or
    /// the first one still waiting) were read, else at <paramref name="pointer"/>, the latest read.
    /// </summary>
    public void Flush(Vector2 pointer, Vector2 delta, float wheel)
    {
        int handed = 0;
        Vector2? at = null;
        pressedNow.Clear();
        float due = Scenes.Loop.TickShare;
        for (; handed < changes.Count; handed++)
        {
            var (key, down, place, share) = changes[handed];
            if (share > due || down && !pressedNow.Add(key))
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
        foreach (var (key, _, place, _) in changes)
            if (IsPointerButton(key))
                return place;
        return null;
    }

    static bool IsPointerButton(Key key) => key is Key.MouseLeft or Key.MouseRight or Key.MouseMiddle;
}
