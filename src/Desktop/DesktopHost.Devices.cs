using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public static partial class DesktopHost
{
    /// <summary>
    /// The keyboard, mouse and first controller. Read once per drawn frame and handed to <see cref="Input"/> at the
    /// next logic frame's input phase, so that no press, movement or typed character is lost or counted twice when
    /// a drawn frame runs no logic frame or several.
    /// </summary>
    internal sealed class Devices
    {
        const int Pad = 0;

        // Controller buttons by their usual numbers: A, B, X, Y, bumpers, back, start, sticks, the pad's arrows, triggers.
        static readonly GamepadButton[] padButtons =
        [
            GamepadButton.RightFaceDown,
            GamepadButton.RightFaceRight,
            GamepadButton.RightFaceLeft,
            GamepadButton.RightFaceUp,
            GamepadButton.LeftTrigger1,
            GamepadButton.RightTrigger1,
            GamepadButton.MiddleLeft,
            GamepadButton.MiddleRight,
            GamepadButton.LeftThumb,
            GamepadButton.RightThumb,
            GamepadButton.LeftFaceUp,
            GamepadButton.LeftFaceRight,
            GamepadButton.LeftFaceDown,
            GamepadButton.LeftFaceLeft,
            GamepadButton.LeftTrigger2,
            GamepadButton.RightTrigger2,
        ];

        static readonly (Key Key, KeyboardKey Device)[] keyboard = MapKeyboard();
        static readonly Dictionary<KeyboardKey, Key> keyOf = keyboard.ToDictionary(k => k.Device, k => k.Key);

        static readonly (Key Key, MouseButton Device)[] mouseButtons =
        [
            (Key.MouseLeft, MouseButton.Left),
            (Key.MouseRight, MouseButton.Right),
            (Key.MouseMiddle, MouseButton.Middle),
        ];

        readonly X11Buttons? clickStream = X11Buttons.Open();
        readonly List<(int Code, bool Down, uint Time)> keyStream = [];
        readonly KeyTimes keyTimes;
        long lastPoll = Stopwatch.GetTimestamp();

        public Devices() => keyTimes = new KeyTimes(keyboard.Select(k => k.Key), clickStream);

        readonly QuickPresses quickClicks = new(mouseButtons.Length);
        readonly bool[] down = new bool[(int)Key.Count];
        readonly int[] presses = new int[(int)Key.Count];
        readonly InputChanges changes = new();
        readonly List<char> typed = [];
        readonly float[] axes = new float[(int)PadAxis.Count];
        Vector2 pointer;
        Vector2? heldPointer;
        Vector2 lastHeldMove;
        Vector2 pointerDelta;
        float wheel;
        bool padConnected;
        string padName = "";
        bool focused = true;
        bool cursorLocked;

        /// <summary>Reads what changed on the devices since the last drawn frame.</summary>
        public void Poll()
        {
            long now = Stopwatch.GetTimestamp();
            changes.NextRead();
            // Each button read now is handed with the pointer where it is now.
            pointer = PointerNow();
            keyStream.Clear();
            clickStream?.Drain(quickClicks, Raylib.IsCursorOnScreen(), keyStream);
            keyTimes.Take(keyStream, lastPoll, now);
            lastPoll = now;
            if (cursorLocked && clickStream != null)
                HoldPointer(clickStream);
            // Taps quicker than a frame leave no trace in the key's state at the reads; the queue of presses holds them.
            for (var device = (KeyboardKey)Raylib.GetKeyPressed(); device != KeyboardKey.Null; device = (KeyboardKey)Raylib.GetKeyPressed())
                if (keyOf.TryGetValue(device, out var tapped))
                    presses[(int)tapped]++;
            foreach (var (key, device) in keyboard)
            {
                bool isDown = Raylib.IsKeyDown(device);
                bool wasDown = down[(int)key];
                int taken = changes.Read(key, wasDown, isDown, presses[(int)key], pointer, keyTimes.Of(key));
                keyTimes.Took(key, taken, isDown != wasDown || presses[(int)key] > 0, isDown);
                down[(int)key] = isDown;
                presses[(int)key] = 0;
            }
            // A held Backspace repeats as the system's typing repeats, as the text field's own key.
            if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
                typed.Add('\b');
            PollMouseButtons();
            PollPad();
            for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
                if (c is >= 32 and < 0xD800 or > 0xDFFF and <= 0xFFFF)
                    typed.Add((char)c);
            var moved = Raylib.GetMouseDelta();
            // Without the window's focus the cursor isn't held even where the game asks for it: the pointer then roams
            // free over the window on its way elsewhere, and its moves are nobody's look.
            if (!(cursorLocked && clickStream != null) && (cursorLocked || !Input.CursorLocked))
                pointerDelta += moved;
            wheel += Raylib.GetMouseWheelMove();
            PollFocus();
        }

        /// <summary>
        /// Where the pointer is. While the cursor is free that is the server's own place where there is one: the
        /// window's lags behind the moves that freeing the cursor makes, and kept the middle after a panel freed it
        /// while the pointer stood on the panel. While the cursor is held only its movement counts.
        /// </summary>
        Vector2 PointerNow() =>
            cursorLocked && clickStream != null ? WindowMiddle() - Raylib.GetWindowPosition()
            : !cursorLocked && clickStream?.PointerOnScreen() is { } onScreen ? onScreen - Raylib.GetWindowPosition()
            : Raylib.GetMousePosition();

        Vector2 WindowMiddle() => Raylib.GetWindowPosition() + new Vector2(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);

        /// <summary>
        /// Holds the pointer in the window's middle while the cursor is held, where there is a server to ask: each read
        /// takes the pointer's move from where the read before set it, and sets it back. The window's own hold can't be
        /// counted on: it grabs the pointer only while the server says the window has the focus, which without a
        /// window manager it may not, and then the pointer roams to the screen's edge, where the view stops turning.
        /// </summary>
        void HoldPointer(X11Buttons server)
        {
            if (server.PointerOnScreen() is not { } now)
                return;
            var middle = WindowMiddle();
            lastHeldMove = heldPointer is { } from ? now - from : Vector2.Zero;
            pointerDelta += lastHeldMove;
            if (now != middle)
                server.WarpPointer(middle);
            heldPointer = middle;
        }

        /// <summary>Hands what was read to <see cref="Input"/>: the frame loop's input phase.</summary>
        public void Flush()
        {
            changes.Flush(pointer, pointerDelta, wheel);
            foreach (char c in typed)
                Input.Type(c);
            typed.Clear();
            for (int a = 0; a < axes.Length; a++)
                Input.SetAxis((PadAxis)a, axes[a]);
            Input.PadConnected = padConnected;
            Input.PadName = padConnected ? padName : "";
            pointerDelta = Vector2.Zero;
            wheel = 0;
        }

        /// <summary>
        /// Hides and holds the cursor while the game asks for it (on foot), frees it otherwise; a free cursor hides
        /// while it rests where the game lets it, and shows again as soon as the mouse stirs.
        /// </summary>
        public void FollowCursorLock()
        {
            FollowLock();
            bool rest = !cursorLocked && !Input.CursorShown;
            if (rest == resting)
                return;
            resting = rest;
            if (rest)
                Raylib.HideCursor();
            else
                Raylib.ShowCursor();
        }

        bool resting;

        void FollowLock()
        {
            bool wanted = Input.CursorLocked && focused;
            if (wanted == cursorLocked)
                return;
            cursorLocked = wanted;
            resting = false;
            if (wanted)
            {
                heldPointer = null;
                lastHeldMove = Vector2.Zero;
                if (clickStream != null)
                    Raylib.HideCursor();
                else
                    Raylib.DisableCursor();
                return;
            }
            // Freeing the cursor sets it in the window's middle. A move read with the key that frees it, or made since,
            // never turned the view: it is the player's reach for what they mean to click, so the pointer takes it from
            // the middle. The moves read before were the view's, and count for nothing here.
            var moved = clickStream?.PointerOnScreen() - heldPointer + lastHeldMove;
            if (clickStream != null)
                Raylib.ShowCursor();
            else
                Raylib.EnableCursor();
            var at = new Vector2(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2) + (moved ?? Vector2.Zero);
            if (moved != null && at.X >= 0 && at.Y >= 0 && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight())
                Raylib.SetMousePosition((int)at.X, (int)at.Y);
        }

        void Note(Key key, bool isDown) => Note(key, isDown, pointer);

        void Note(Key key, bool isDown, Vector2 at)
        {
            if (down[(int)key] == isDown)
                return;
            down[(int)key] = isDown;
            changes.Add(key, isDown, at);
        }

        float Pressed(Key key) => down[(int)key] ? 1 : 0;

        // A click shorter than a frame leaves the button up at both reads; the server's stream of presses still holds it.
        void PollMouseButtons()
        {
            for (int b = 0; b < mouseButtons.Length; b++)
            {
                var (key, device) = mouseButtons[b];
                bool held = Raylib.IsMouseButtonDown(device);
                bool pressed = held && !down[(int)key];
                int quick = quickClicks.Read(b, held);
                // A press acts where the pointer was at it, which the window may not have heard of yet.
                var at =
                    (pressed || quick > 0) && !cursorLocked && clickStream?.TakePressPlace(b) is { } onScreen
                        ? onScreen - Raylib.GetWindowPosition()
                        : pointer;
                Note(key, held, pressed ? at : pointer);
                // A click in the window gives it the focus where no window manager does, so that the cursor is held again.
                if ((pressed || quick > 0) && !focused && Raylib.IsCursorOnScreen())
                    Raylib.SetWindowFocused();
                for (int n = quick; n > 0; n--)
                {
                    changes.Add(key, true, at);
                    changes.Add(key, false, at);
                }
            }
        }

        void PollPad()
        {
            padConnected = Raylib.IsGamepadAvailable(Pad);
            if (padConnected && padName.Length == 0)
                padName = Raylib.GetGamepadName_(Pad);
            for (int i = 0; i < padButtons.Length; i++)
                Note(Key.Pad0 + i, padConnected && Raylib.IsGamepadButtonDown(Pad, padButtons[i]));
            if (!padConnected)
            {
                Array.Clear(axes);
                return;
            }
            axes[(int)PadAxis.LeftX] = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
            axes[(int)PadAxis.LeftY] = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
            axes[(int)PadAxis.RightX] = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX);
            axes[(int)PadAxis.RightY] = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY);
            // Triggers rest at -1 on the device; the game reads 0 released to 1 pulled.
            axes[(int)PadAxis.LeftTrigger] = (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) + 1) / 2;
            axes[(int)PadAxis.RightTrigger] = (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) + 1) / 2;
            axes[(int)PadAxis.DpadX] = Pressed(Key.Pad11) - Pressed(Key.Pad13);
            axes[(int)PadAxis.DpadY] = Pressed(Key.Pad10) - Pressed(Key.Pad12);
        }

        // Keys held when the window loses focus would otherwise stay held.
        void PollFocus()
        {
            bool now = Raylib.IsWindowFocused();
            if (now == focused)
                return;
            focused = now;
            if (focused)
                return;
            for (int i = 0; i < down.Length; i++)
                Note((Key)i, false);
        }

        // The engine's keys carry the device's names, except the digits.
        static (Key, KeyboardKey)[] MapKeyboard()
        {
            string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
            var map = new List<(Key, KeyboardKey)>();
            foreach (var key in Enum.GetValues<Key>())
            {
                string name = key.ToString();
                if (name.StartsWith("Digit", StringComparison.Ordinal))
                    name = digits[name[^1] - '0'];
                if (Enum.TryParse<KeyboardKey>(name, out var device) && device != KeyboardKey.Null)
                    map.Add((key, device));
            }
            return [.. map];
        }
    }
}
