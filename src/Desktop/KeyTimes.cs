using System.Diagnostics;
using VezRanger.Engine;

namespace VezRanger.Desktop;

/// <summary>
/// When within a drawn frame each key went down and up, from the X server's stream of key events: the window reads
/// the keys once a drawn frame, and on a slow machine that says only that a key changed somewhere in a long frame, so
/// that a short tap is held for the whole of the logic frames run for it, or for none of them. The stream's times let
/// the logic frames hold it for their share of the tap. A key the stream doesn't name, or whose stream disagrees with
/// the window's reads, is read as before, at the frame's start.
/// </summary>
sealed class KeyTimes
{
    /// <summary>A change still waiting for the window's read that finds it, and its time on our clock.</summary>
    readonly record struct Change(bool Down, long At);

    readonly Dictionary<int, Key> keyOf = [];
    readonly List<Change>[] waiting = new List<Change>[(int)Key.Count];
    readonly bool[] down = new bool[(int)Key.Count];
    readonly (bool Down, float Share)[] shares = new (bool, float)[32];
    long from;
    long to;

    /// <summary>Older changes than this, that no read found, are stale.</summary>
    static readonly long Stale = Stopwatch.Frequency;

    public KeyTimes(IEnumerable<Key> keys, X11Buttons? stream)
    {
        for (int i = 0; i < waiting.Length; i++)
            waiting[i] = [];
        if (stream == null)
            return;
        foreach (var key in keys)
            if (Keysym(key) is { } sym && stream.CodeOf(sym) is var code and > 0)
                keyOf.TryAdd(code, key);
    }

    /// <summary>
    /// Takes the stream's key events read with a drawn frame that began at <paramref name="frameStart"/> and was read
    /// at <paramref name="read"/>, both on the <see cref="Stopwatch"/>'s clock. The server counts milliseconds on
    /// the same monotonic clock where it runs on this machine; an event whose time doesn't fit is left out.
    /// </summary>
    public void Take(List<(int Code, bool Down, uint Time)> events, long frameStart, long read)
    {
        (from, to) = (frameStart, read);
        uint nowMs = (uint)(read / (Stopwatch.Frequency / 1000));
        foreach (var (code, isDown, time) in events)
        {
            if (!keyOf.TryGetValue(code, out var key) || down[(int)key] == isDown)
                continue;
            down[(int)key] = isDown;
            int age = (int)(nowMs - time);
            if (age is < -50 or > 5000)
                continue;
            waiting[(int)key].Add(new(isDown, read - age * Stopwatch.Frequency / 1000));
        }
    }

    /// <summary>The key's waiting changes, each with how far through the last drawn frame it came.</summary>
    public ReadOnlySpan<(bool Down, float Share)> Of(Key key)
    {
        var list = waiting[(int)key];
        int n = Math.Min(list.Count, shares.Length);
        double span = Math.Max(1, to - from);
        for (int i = 0; i < n; i++)
            shares[i] = (list[i].Down, (float)Math.Clamp((list[i].At - from) / span, 0, 1));
        return shares.AsSpan(0, n);
    }

    /// <summary>
    /// The window's read of the key took <paramref name="taken"/> of its waiting changes. One that changed without
    /// taking any disagrees with the stream, whose changes for the key are then let go, and the key is taken to be as
    /// the read found it.
    /// </summary>
    public void Took(Key key, int taken, bool changed, bool isDown)
    {
        var list = waiting[(int)key];
        if (changed && taken == 0)
        {
            list.Clear();
            down[(int)key] = isDown;
        }
        list.RemoveRange(0, Math.Min(taken, list.Count));
        list.RemoveAll(c => c.At < to - Stale);
    }

    /// <summary>The X keysym that the key types on a Latin layout, as the window names its keys.</summary>
    static uint? Keysym(Key key) =>
        key switch
        {
            >= Key.A and <= Key.Z => (uint)('a' + (key - Key.A)),
            >= Key.Digit0 and <= Key.Digit9 => (uint)('0' + (key - Key.Digit0)),
            >= Key.F1 and <= Key.F12 => 0xffbeu + (uint)(key - Key.F1),
            Key.Escape => 0xff1b,
            Key.Enter => 0xff0d,
            Key.Space => 0x20,
            Key.Tab => 0xff09,
            Key.Backspace => 0xff08,
            Key.Delete => 0xffff,
            Key.Insert => 0xff63,
            Key.Home => 0xff50,
            Key.End => 0xff57,
            Key.PageUp => 0xff55,
            Key.PageDown => 0xff56,
            Key.Left => 0xff51,
            Key.Up => 0xff52,
            Key.Right => 0xff53,
            Key.Down => 0xff54,
            Key.LeftShift => 0xffe1,
            Key.RightShift => 0xffe2,
            Key.LeftControl => 0xffe3,
            Key.RightControl => 0xffe4,
            Key.LeftAlt => 0xffe9,
            Key.RightAlt => 0xffea,
            Key.Minus => '-',
            Key.Equal => '=',
            Key.LeftBracket => '[',
            Key.RightBracket => ']',
            Key.Semicolon => ';',
            Key.Apostrophe => '\'',
            Key.Comma => ',',
            Key.Period => '.',
            Key.Slash => '/',
            Key.Backslash => '\\',
            Key.Grave => '`',
            _ => null,
        };
}
