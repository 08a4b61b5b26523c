using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Boot;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs;

/// <summary>
/// A restless player's hands: the game's own keys pressed and held, the shown controls clicked, the pointer moved,
/// dragged and scrolled, text typed where a field takes it, and now and then a wait.
/// </summary>
sealed class MonkeyHands(Player player)
{
    /// <summary>Every key the binding table knows, with those the screens take: confirm, back and the arrows.</summary>
    static readonly Key[] GameKeys =
    [
        .. Enum.GetValues<Control>().SelectMany(c => Controls.Of(c).Keys).Distinct(),
        Key.Enter,
        Key.Escape,
        Key.Backspace,
        Key.MouseRight,
        Key.Digit0,
        Key.Digit5,
    ];

    /// <summary>The keys that move a walker or a car, held for a stretch.</summary>
    static readonly Key[] Moves = [Key.W, Key.W, Key.W, Key.A, Key.D, Key.S, Key.LeftShift, Key.Space];

    const string Letters = "abcdefghijklmnopqrstuvwxyz0123456789 ";

    /// <summary>What a player in the menu mostly wants: into the game.</summary>
    static readonly Text[] IntoPlay =
    [
        MenuScene.Continue,
        MenuScene.Start,
        ConsentScreen.Accept,
        ProfilePanel.NamePlaceholder,
        ProfilePanel.Play,
        ProfilePanel.GotIt,
    ];

    /// <summary>
    /// From the menu or the loading screen the way a player takes back into the world: past the tap screen, Continue
    /// where there is a game to continue (now and then a new game instead, through the profile), and Start once the world is loaded.
    /// </summary>
    public void IntoTheWorld()
    {
        bool fresh = Rng.Range(0, 5) == 0;
        string taken = "the way already taken";
        double began = Time.Now,
            giveUp = Time.Now + 90;
        while (MonkeyWatch.InMenu && !Application.QuitRequested && Time.Now < giveUp)
        {
            if (UiEvents.IsTyping)
            {
                player.Type("Ranger").Press(Key.Enter).WaitSeconds(0.5f);
                continue;
            }
            var ways = fresh ? FreshWay : ContinuedWay;
            if (ways.FirstOrDefault(player.CanClick) is { } way)
            {
                player.Click(way);
                if (way == MenuScene.Continue || way == MenuScene.NewGame)
                    taken = way.Current;
            }
            else if (Rng.Range(0, 3) == 0)
                player.Press(Key.Escape);
            else
                // The tap screen, or a notice that a tap closes.
                player.Click(Screen.Width / 2, Screen.Height * 0.75f);
            player.WaitSeconds(0.5f);
        }
        if (!MonkeyWatch.InMenu)
        {
            Console.Error.WriteLine($"monkey: back into play by {taken} in {Time.Now - began:0} s");
            return;
        }
        string shown = string.Join(" | ", Player.ShownLabels().Select(l => l.PlainText).Where(t => t.Length > 0).Take(12));
        Console.Error.WriteLine($"monkey: still out of play after {Time.Now - began:0} s, on a screen that shows: {shown}");
        if (player.InWindow)
            player.Shot("out-of-play");
    }

    static readonly Text[] ContinuedWay =
    [
        LoadingScene.Start,
        MenuScene.Continue,
        MenuScene.Start,
        ConsentScreen.Accept,
        ProfilePanel.Play,
        ProfilePanel.GotIt,
        MenuScene.NewGame,
        MenuScene.StartOver,
        ProfilePanel.NamePlaceholder,
        MenuScene.Back,
    ];

    static readonly Text[] FreshWay =
    [
        LoadingScene.Start,
        MenuScene.Start,
        ConsentScreen.Accept,
        ProfilePanel.Play,
        ProfilePanel.GotIt,
        MenuScene.StartOver,
        MenuScene.NewGame,
        ProfilePanel.NamePlaceholder,
        MenuScene.Back,
    ];

    public void Act()
    {
        if (UiEvents.IsTyping && Rng.Range(0, 3) > 0)
        {
            player.Type(new string(Enumerable.Range(0, Rng.Range(1, 9)).Select(_ => Letters[Rng.Range(0, Letters.Length)]).ToArray()));
            if (Rng.Range(0, 2) == 0)
                player.Press(Rng.Range(0, 4) == 0 ? Key.Escape : Key.Enter);
            return;
        }
        if (Scenes.Active?.Name == GameScenes.Menu && Rng.Range(0, 4) == 0 && IntoPlay.FirstOrDefault(player.CanClick) is { } way)
        {
            player.Click(way);
            return;
        }
        // At the wheel of a stopped engine a player mostly turns the key (held, as the button asks) before anything else.
        if (GAME_MANAGER.IN_CAR && GAME_MANAGER.DVX_CAR is { engineRunning: false } && Rng.Range(0, 3) == 0)
        {
            player.Hold(Key.N, Rng.Range(4, 17) * 0.25f);
            return;
        }
        int roll = Rng.Range(0, 100);
        switch (roll)
        {
            case < 30:
                player.Press(GameKeys[Rng.Range(0, GameKeys.Length)]);
                break;
            case < 50:
                HoldMoves();
                break;
            case < 72:
                ClickAControl();
                break;
            case < 78:
                var spot = RandomPoint();
                player.Click(spot.X, spot.Y);
                break;
            case < 86:
                LookAround();
                break;
            case < 89:
                player.Scroll(Rng.Range(-3, 4));
                break;
            case < 92:
                var from = RandomPoint();
                player.Drag(from, RandomPoint(), Rng.Range(3, 20));
                break;
            case < 95:
                BackToTheCar();
                break;
            default:
                player.WaitSeconds(Rng.Range(1, 20) * 0.5f);
                break;
        }
    }

    /// <summary>One to three of the moving keys down together for up to eight seconds, as a player drives or walks.</summary>
    void HoldMoves()
    {
        var down = Enumerable.Range(0, Rng.Range(1, 4)).Select(_ => Moves[Rng.Range(0, Moves.Length)]).Distinct().ToArray();
        foreach (var k in down)
            Input.SetKey(k, true);
        player.WaitSeconds(Rng.Range(1, 33) * 0.25f);
        foreach (var k in down)
            Input.SetKey(k, false);
        player.Frames(1);
    }

    /// <summary>How far from the car a walker still heads back to it.</summary>
    const float CarInReach = 80f;

    /// <summary>
    /// A walker near the car goes back to its door, gets in and turns the key, so that the car is driven and not
    /// left where the first exit put it.
    /// </summary>
    void BackToTheCar()
    {
        if (GAME_MANAGER.IN_CAR || GAME_MANAGER.Instance is not { PLAYER: { ActiveInHierarchy: true } walker, PLAYER_CAR: { } car })
            return;
        if (Vector3.Distance(walker.Position, car.Position) > CarInReach || !Input.CursorLocked)
            return;
        var door = car.Position - Vector3.Transform(Vector3.UnitX, car.Rotation) * 1.6f;
        if (!player.Walked(door, 1.3f, 30))
            return;
        player.Press(Key.F).WaitSeconds(1.5f);
        if (!GAME_MANAGER.IN_CAR)
            return;
        Console.Error.WriteLine($"monkey: back in the car at {car.Position}");
        player.Hold(Key.N, 2.5f);
    }

    void ClickAControl()
    {
        var shown = Clickable();
        // With nothing to click, a tap anywhere (a screen that asks for one).
        var at = shown.Count == 0 ? RandomPoint() : shown[Rng.Range(0, shown.Count)].Center;
        player.Click(at.X, at.Y);
    }

    void LookAround()
    {
        var at = RandomPoint();
        int steps = Rng.Range(2, 30);
        var step = new Vector2(Rng.Range(-40, 41), Rng.Range(-25, 26));
        for (int i = 0; i < steps; i++)
        {
            at = Vector2.Clamp(at + step, Vector2.Zero, Screen.Size);
            player.MoveMouse(at.X, at.Y);
        }
    }

    Vector2 RandomPoint() => new(Rng.Range(0, (int)Screen.Width), Rng.Range(0, (int)Screen.Height));

    /// <summary>The boxes of the controls a player can click now: shown, enabled, uncovered and on the screen.</summary>
    public static List<Rect> Clickable()
    {
        var found = new List<Rect>();
        foreach (var canvas in Ui.Canvases.ToArray())
        foreach (var s in canvas.Node.GetComponentsInChildren<Selectable>())
        {
            if (!s.IsActiveAndEnabled || !s.IsInteractable || !UiEvents.IsUncovered(s.Node))
                continue;
            if (s.Node.GetComponent<UiRect>()?.ScreenRect is not { Width: > 0, Height: > 0 } box)
                continue;
            var c = box.Center;
            if (c.X >= 0 && c.Y >= 0 && c.X <= Screen.Width && c.Y <= Screen.Height)
                found.Add(box);
        }
        return found;
    }
}
