using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// The state of the keys, pointer and controller for this logic frame, fed by the devices (or by a playthrough).
/// A press or release read inside a physics step is seen by exactly one step; one read in a frame callback is
/// seen for that frame. The interface consumes pointer events over its panels, so the world never sees them.
/// </summary>
public static class Input
{
    const int KeyCount = (int)Key.Count;
    static readonly bool[] held = new bool[KeyCount];
    static readonly bool[] pressedFrame = new bool[KeyCount];
    static readonly bool[] releasedFrame = new bool[KeyCount];
    static readonly bool[] pressedStep = new bool[KeyCount];
    static readonly bool[] releasedStep = new bool[KeyCount];
    static readonly int[] pressedIn = Enumerable.Repeat(int.MinValue, KeyCount).ToArray();
    static readonly float[] axes = new float[(int)PadAxis.Count];
    static readonly List<char> typed = [];

    /// <summary>Pointer position in window pixels, from the top left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement in pixels this frame (also while the cursor is locked).</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>True when the game wants the cursor hidden and held in the window (on foot).</summary>
    public static bool CursorLocked { get; set; }

    /// <summary>
    /// Set by the game in each frame in which a free cursor may hide while the mouse rests (at the wheel, with no
    /// panel wanting it); it lapses as the frame ends, so that nothing left behind keeps a menu's cursor hidden.
    /// </summary>
    public static bool CursorMayRest { get; set; }

    /// <summary>False while a free cursor rests hidden: the mouse has stood still, buttons up, for <see cref="RestSeconds"/> where the game lets it rest.</summary>
    public static bool CursorShown { get; private set; } = true;

    /// <summary>How long the mouse stands still before a cursor that may rest hides, seconds.</summary>
    public const float RestSeconds = 2f;

    static float rested;
    static Vector2 restedAt;

    public static bool PadConnected { get; set; }

    /// <summary>The connected controller's name as the system gives it, or empty.</summary>
    public static string PadName { get; set; } = "";

    /// <summary>True while the pointer is over a panel of the interface this frame.</summary>
    public static bool PointerOverInterface { get; set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public static IReadOnlyList<char> Typed => typed;

    // ---- reading ----

    public static bool IsHeld(Key k) => held[(int)k];

    public static bool WasPressed(Key k) => Time.InPhysicsStep ? pressedStep[(int)k] : pressedFrame[(int)k];

    public static bool WasReleased(Key k) => Time.InPhysicsStep ? releasedStep[(int)k] : releasedFrame[(int)k];

    /// <summary>
    /// The logic frame in which the key last went down, or <see cref="int.MinValue"/>: a release tells by it whether
    /// its press came before something happened, such as the seat that the press's own release got the player into.
    /// </summary>
    public static int PressedInFrame(Key k) => pressedIn[(int)k];

    public static float Axis(PadAxis a) => axes[(int)a];

    /// <summary>-1, 0 or 1 from a pair of keys.</summary>
    public static float KeyAxis(Key negative, Key positive) => (IsHeld(positive) ? 1f : 0f) - (IsHeld(negative) ? 1f : 0f);

    // ---- feeding ----

    public static void SetKey(Key k, bool down)
    {
        int i = (int)k;
        if (held[i] == down)
            return;
        held[i] = down;
        if (down)
        {
            pressedFrame[i] = true;
            pressedStep[i] = true;
            pressedIn[i] = Time.FrameCount;
        }
        else
        {
            releasedFrame[i] = true;
            releasedStep[i] = true;
        }
    }

    public static void SetPointer(Vector2 position, Vector2 delta, float wheel)
    {
        PointerPosition = position;
        PointerDelta += delta;
        Wheel += wheel;
    }

    public static void SetAxis(PadAxis a, float value) => axes[(int)a] = Math.Clamp(value, -1f, 1f);

    public static void Type(char c) => typed.Add(c);

    /// <summary>The interface took this pointer button's events: the world doesn't see them this frame.</summary>
    public static void ConsumePointer(Key button)
    {
        int i = (int)button;
        pressedFrame[i] = releasedFrame[i] = pressedStep[i] = releasedStep[i] = false;
    }

    /// <summary>The interface took this key's press or release (Escape closing a panel): nothing else sees it.</summary>
    public static void ConsumeKey(Key key) => ConsumePointer(key);

    /// <summary>The interface took the wheel this frame (a list scrolled under the pointer).</summary>
    public static void ConsumeWheel() => Wheel = 0;

    /// <summary>Clears the typed characters after a text field took them.</summary>
    public static void ConsumeTyped() => typed.Clear();

    internal static void EndFrame()
    {
        FollowTheRest();
        Array.Clear(pressedFrame);
        Array.Clear(releasedFrame);
        typed.Clear();
        PointerDelta = Vector2.Zero;
        Wheel = 0;
    }

    static void FollowTheRest()
    {
        bool stirred =
            PointerPosition != restedAt
            || PointerDelta != Vector2.Zero
            || Wheel != 0
            || IsHeld(Key.MouseLeft)
            || IsHeld(Key.MouseRight)
            || IsHeld(Key.MouseMiddle);
        // The rest is counted only where it may hide the cursor: a screen just closed shows it a while first.
        rested = stirred || !CursorMayRest || UI.Closable.AnyOpen ? 0 : rested + Time.UnscaledDelta;
        restedAt = PointerPosition;
        CursorShown = rested < RestSeconds;
        CursorMayRest = false;
    }

    internal static void EndStep()
    {
        Array.Clear(pressedStep);
        Array.Clear(releasedStep);
    }

    /// <summary>Releases everything, as when the window loses focus.</summary>
    public static void ReleaseAll()
    {
        for (int i = 0; i < KeyCount; i++)
            SetKey((Key)i, false);
        Array.Clear(axes);
    }

    internal static void Reset()
    {
        Array.Clear(held);
        Array.Fill(pressedIn, int.MinValue);
        EndFrame();
        EndStep();
        Array.Clear(axes);
        PointerPosition = Vector2.Zero;
        CursorLocked = false;
        CursorMayRest = false;
        CursorShown = true;
        rested = 0;
        restedAt = Vector2.Zero;
        PadConnected = false;
        PadName = "";
        PointerOverInterface = false;
    }
}

/// <summary>The window's size in pixels, set by the desktop layer (1280×720 without a window).</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    public static Vector2 Size => new(Width, Height);

    /// <summary>
    /// Interface scale: the design is laid out for 720 pixels of height, and at least 1280 of width, so that a window
    /// narrower than 16:9 shrinks the interface rather than cutting it.
    /// </summary>
    public static float InterfaceScale => MathF.Max(0.01f, MathF.Min(Height / 720f, Width / 1280f));

    public static bool HasWindow { get; set; }
}
