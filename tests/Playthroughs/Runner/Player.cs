using System.Numerics;
using System.Runtime.CompilerServices;
using VezRanger.Content;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

/// <summary>
/// Plays the game as a person would: keys, pointer and waiting, and looking at what is shown. Every action runs
/// logic frames through the real frame loop; a fault in any callback fails the playthrough at once. The game starts
/// at the first action, after the arrangements (see <c>Player.Arrange.cs</c>).
/// </summary>
public sealed partial class Player
{
    readonly Session session;
    Vector2 pointer;

    internal Player(Session session)
    {
        this.session = session;
        pointer = Screen.Size / 2;
    }

    /// <summary>"ru" or "en": the language the game is played in.</summary>
    public string Language => session.Language;

    /// <summary>True when the run draws pictures in a real window.</summary>
    public bool InWindow => session.HasWindow;

    /// <summary>When set, runs each logic frame in its stead (the benchmark times and draws them).</summary>
    internal IFrameObserver? Observer { get; set; }

    /// <summary>Logic frames played since the launch.</summary>
    public int FramesPlayed { get; private set; }

    // ---- keys ----

    /// <summary>Presses a key (or mouse or controller button) and lets it go a frame later.</summary>
    public Player Press(Key key)
    {
        Input.SetKey(key, true);
        Frames(1);
        Input.SetKey(key, false);
        Frames(1);
        return this;
    }

    public Player Hold(Key key, float seconds)
    {
        Input.SetKey(key, true);
        WaitSeconds(seconds);
        Input.SetKey(key, false);
        Frames(1);
        return this;
    }

    /// <summary>Types text a character a frame, pressing the key of each as a keyboard does (Cyrillic on the Russian layout).</summary>
    public Player Type(string text)
    {
        foreach (char c in text)
        {
            var key = KeyOf(c);
            Input.SetKey(key, true);
            Input.Type(c);
            Frames(1);
            Input.SetKey(key, false);
        }
        return Frames(1);
    }

    const string Russian = "йцукенгшщзхъфывапролджэячсмитьбю";
    const string SameKeys = "qwertyuiop[]asdfghjkl;'zxcvbnm,.";

    static Key KeyOf(char c)
    {
        c = char.ToLowerInvariant(c);
        int russian = Russian.IndexOf(c, StringComparison.Ordinal);
        if (russian >= 0)
            c = SameKeys[russian];
        return c switch
        {
            >= 'a' and <= 'z' => Key.A + (c - 'a'),
            >= '0' and <= '9' => Key.Digit0 + (c - '0'),
            ' ' => Key.Space,
            '[' => Key.LeftBracket,
            ']' => Key.RightBracket,
            ';' => Key.Semicolon,
            '\'' => Key.Apostrophe,
            ',' => Key.Comma,
            '.' => Key.Period,
            '-' => Key.Minus,
            _ => Key.None,
        };
    }

    // ---- pointer ----

    /// <summary>Moves the pointer to a window point, in pixels from the top left.</summary>
    public Player MoveMouse(float x, float y)
    {
        var to = new Vector2(x, y);
        Input.SetPointer(to, to - pointer, 0);
        pointer = to;
        Frames(1);
        return this;
    }

    public Player Click(float x, float y)
    {
        MoveMouse(x, y);
        return Press(Key.MouseLeft);
    }

    /// <summary>Turns the wheel by notches, positive away from the player, where the pointer is.</summary>
    public Player Scroll(float notches)
    {
        Input.SetPointer(pointer, Vector2.Zero, notches);
        return Frames(1);
    }

    /// <summary>Holds a controller stick or trigger at a value from -1 to 1 until it is set again.</summary>
    public Player Stick(PadAxis axis, float value)
    {
        Input.PadConnected = true;
        Input.SetAxis(axis, value);
        return Frames(1);
    }

    // ---- time ----

    public Player WaitSeconds(float seconds)
    {
        Frames(FramesIn(seconds));
        return this;
    }

    /// <summary>Plays until the condition holds; fails, with a picture in a window, if it doesn't within the timeout.</summary>
    public Player WaitUntil(Func<bool> condition, float timeoutSeconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        EnsureLaunched();
        int limit = FramesIn(timeoutSeconds);
        for (int i = 0; !condition(); i++)
        {
            if (i >= limit)
                throw new PlaythroughFailure($"Waited {timeoutSeconds} s for {what}, in vain.");
            Frames(1);
        }
        return this;
    }

    /// <summary>Fails the playthrough, with a picture in a window, unless what the player sees now is so.</summary>
    public Player Expect(bool condition, string what)
    {
        if (!condition)
            throw new PlaythroughFailure($"Expected {what}.");
        return this;
    }

    /// <summary>The store as it stands on disk now, read afresh after the game flushes what it holds.</summary>
    public IKeyValueStore Saved()
    {
        EnsureLaunched();
        Prefs.Flush();
        return PreferencesStore.Open(DataFolder.Path);
    }

    // ---- pictures ----

    /// <summary>Draws the current frame and saves it as a picture when the run is in a window; does nothing otherwise.</summary>
    public Player Shot(string name)
    {
        EnsureLaunched();
        session.SavePicture(name);
        return this;
    }

    /// <summary>Runs logic frames as fast as they go, with the player's input as it stands.</summary>
    public Player Frames(int count)
    {
        EnsureLaunched();
        for (int i = 0; i < count; i++)
        {
            if (Observer != null)
                Observer.Frame(Scenes.Loop.RunFrame);
            else
                Scenes.Loop.RunFrame();
            FramesPlayed++;
            session.ThrowOnFault();
        }
        return this;
    }

    /// <summary>
    /// Plays one drawn frame of <paramref name="seconds"/> as the window plays it: the logic frames that fit in it, at
    /// most as many as the loop runs for one picture, the time beyond slipping, with the player's input as it stands.
    /// </summary>
    public Player Picture(float seconds)
    {
        EnsureLaunched();
        int before = Time.FrameCount;
        Scenes.Loop.Tick(seconds);
        FramesPlayed += Time.FrameCount - before;
        session.ThrowOnFault();
        return this;
    }

    /// <summary>
    /// Plays frames and, in a window, draws each, as the game does and a playthrough otherwise doesn't: for what only
    /// a run of drawn frames shows.
    /// </summary>
    public Player DrawnFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frames(1);
            if (InWindow)
                Desktop.DesktopHost.DrawFrame();
        }
        return this;
    }

    internal void EnsureLaunched()
    {
        if (!launched)
            Launch();
    }

    static int FramesIn(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds * Time.LogicRate));

    /// <summary>Starts the game as the desktop does, after the arrangements; the first action does it if need be.</summary>
    public Player Launch() => LaunchAt(GameScenes.Menu);

    /// <summary>Starts the game at a scene of its own, such as a developers' test ground that no menu leads to.</summary>
    public Player LaunchAt(string scene)
    {
        if (launched)
            throw new PlaythroughFailure("The game has started already: launch it before the first action.");
        launched = true;
        DesktopHost.OpenStore();
        // The menu's boot writes the options' first-launch values; a start straight in a scene gets them here, as a
        // player who launched once has them, and the arrangements may then change them.
        if (scene != GameScenes.Menu)
            Game.Boot.MENU_MANAGER.WriteOptionDefaults(Prefs.Store);
        GameLanguage.Use(Language);
        foreach (var (_, arrange) in arrangements)
            arrange();
        // Play that starts straight in the world is a test ground, without the first mission, unless it arranged that
        // mission's key itself.
        string tutorial = Game.Keys.FirstMissionDone.Name + " = ";
        Game.Story.MISSION_MANAGER.FirstMissionAtStart =
            scene != MainScene.Name || arrangements.Any(a => a.What.StartsWith(tutorial, StringComparison.Ordinal));
        DesktopHost.StartGame(scene);
        Input.SetPointer(pointer, Vector2.Zero, 0);
        session.ThrowOnFault();
        return this;
    }
}
