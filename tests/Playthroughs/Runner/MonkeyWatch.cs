using System.Globalization;
using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Boot;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

/// <summary>
/// What must never happen however the game is played, checked after every logic frame: a pose that is not a
/// number, a fall through the ground or off the edge of the land, a wallet that differs from its stored key; and after every action, a game
/// that has stood still for a long stretch although the keys a player tries first and every shown control were tried. An exception fails
/// the run by itself. It also keeps the count of the minutes spent in the world, in its missions and out of it.
/// </summary>
sealed class MonkeyWatch : IFrameObserver
{
    /// <summary>How far below the ground a car or a walker may be before it has fallen through.</summary>
    const float FallMargin = 6f;

    /// <summary>Game seconds of an unchanging game, with every way out tried, that count as frozen.</summary>
    const double FrozenSeconds = 120;

    /// <summary>Game seconds of an unchanging game after which the ways out are tried, one by one.</summary>
    const double TryOutAfter = 60;

    /// <summary>How far the car or the walker moves before the game has changed; a pose that only sways is no change.</summary>
    const float MovedFar = 1f;

    /// <summary>The keys a player presses first on a screen that seems stuck: back, confirm, the action keys.</summary>
    static readonly Key[] WayOutKeys = [Key.Escape, Key.Enter, Key.Space, Key.E, Key.F, Key.Tab, Key.Backspace];

    readonly double began = Time.Now;
    int lastLook;
    Vector3? lastPose;
    double lookSince = Time.Now;
    bool waysTried;
    double counted = Time.Now;

    public double Minutes => (Time.Now - began) / 60;

    /// <summary>Game seconds in the world, the part of them in a mission or a race, and those in the menu and the loading screen.</summary>
    public double InWorld { get; private set; }
    public double InMissions { get; private set; }
    public double OutOfPlay { get; private set; }

    /// <summary>Game seconds since the run last left the world for the menu or the loading screen; 0 while in the world.</summary>
    public double OutOfPlayFor { get; private set; }

    public static bool InMenu => Scenes.Active?.Name is GameScenes.Menu or LoadingScene.Name;

    public void Frame(Action runLogic)
    {
        runLogic();
        Count(Time.Now - counted);
        counted = Time.Now;
        if (GAME_MANAGER.Instance is not { } gm || !gm.Node.ActiveInHierarchy)
            return;
        if (GAME_MANAGER.DVX_CAR is { } car && car.Node.ActiveInHierarchy)
        {
            Finite("the car", car.Node.Position, car.Node.Rotation);
            if (car.rigid is { } body)
                Finite("the car's motion", body.Velocity, Quaternion.Identity);
            Grounded("the car", car.Node.Position);
        }
        if (!GAME_MANAGER.IN_CAR && gm.PLAYER is { ActiveInHierarchy: true } walker)
        {
            Finite("the walker", walker.Position, walker.Rotation);
            Grounded("the walker", walker.Position);
        }
        int key = Keys.PlayerMoney.Get();
        int wallet = IntKey.Truncate(GAME_MANAGER.PLAYER_MONEY);
        if (key != wallet)
            throw new PlaythroughFailure($"The wallet holds {GAME_MANAGER.PLAYER_MONEY} but its key PLAYER_MONEY says {key}.");
    }

    void Count(double seconds)
    {
        if (InMenu)
        {
            OutOfPlay += seconds;
            OutOfPlayFor += seconds;
            return;
        }
        OutOfPlayFor = 0;
        InWorld += seconds;
        if (GAME_MANAGER.IN_MISSION_NOW || GAME_MANAGER.IN_RACE_NOW)
            InMissions += seconds;
    }

    /// <summary>What the run covered, for its last line.</summary>
    public string Covered() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Minutes:0.0} min played: {InWorld / 60:0.0} in the world ({InMissions / 60:0.0} of them in missions and races), {OutOfPlay / 60:0.0} in the menu and loading"
        );

    static void Finite(string what, Vector3 position, Quaternion rotation)
    {
        if (!MathX.IsFinite(position) || !float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
            throw new PlaythroughFailure($"The pose of {what} is not finite: {position}, {rotation}.");
    }

    static void Grounded(string what, Vector3 at)
    {
        if (Terrain.At(at.X, at.Z) is not { } ground)
        {
            // A scene with land of its own must keep everyone over it.
            if (Scenes.FindAllOfType<Terrain>().Any())
                throw new PlaythroughFailure($"{what} went over the edge of the land, to {at}.");
            return;
        }
        float surface = ground.Field.SampleHeight(at.X, at.Z);
        if (at.Y < surface - FallMargin)
            throw new PlaythroughFailure($"{what} fell through the world: at {at}, the ground is at {surface:0.0}.");
    }

    /// <summary>
    /// Fails when the game has not changed for too long: the same scenes, texts and controls, and the car or the walker
    /// where it was. Before that the keys a player tries first are pressed, and every shown control is clicked: a
    /// control counts as a way out only when using it changes the game.
    /// </summary>
    public void AfterAction(Player player)
    {
        if (Changed())
            return;
        if (Time.Now - lookSince > TryOutAfter && !waysTried)
        {
            waysTried = true;
            if (TryWaysOut(player))
                return;
        }
        if (Time.Now - lookSince > FrozenSeconds)
            throw new PlaythroughFailure(
                $"The game stood still for {Time.Now - lookSince:0} s: no key ({string.Join(", ", WayOutKeys)}) and none of its "
                    + $"{MonkeyHands.Clickable().Count} shown controls changed it."
            );
    }

    /// <summary>Whether the game differs from how it looked when it last changed; if so, that becomes the new look.</summary>
    bool Changed()
    {
        int look = Look(MonkeyHands.Clickable().Count);
        var pose = Pose();
        bool moved = (pose, lastPose) switch
        {
            (null, null) => false,
            ({ } now, { } then) => Vector3.Distance(now, then) > MovedFar,
            _ => true,
        };
        if (look == lastLook && !moved)
            return false;
        lastLook = look;
        lastPose = pose;
        lookSince = Time.Now;
        waysTried = false;
        return true;
    }

    /// <summary>Each key and then each shown control in turn, until one changes the game.</summary>
    bool TryWaysOut(Player player)
    {
        foreach (var key in WayOutKeys)
        {
            player.Press(key).WaitSeconds(1);
            if (Changed())
                return true;
        }
        foreach (var control in MonkeyHands.Clickable())
        {
            player.Click(control.Center.X, control.Center.Y).WaitSeconds(1);
            if (Changed())
                return true;
        }
        return LookedRound(player);
    }

    /// <summary>Degrees the view turns between two looks of <see cref="LookedRound"/>: less than a person's width across a room.</summary>
    const float LookStep = 4;

    /// <summary>
    /// A walker is offered some uses only while he looks at them (the ward's doctor): the view is levelled and turned
    /// full circle, and the first look that changes the screen is taken with E.
    /// </summary>
    bool LookedRound(Player player)
    {
        if (GAME_MANAGER.IN_CAR || Game.Player.FP_CameraLook.Current is not { LookSensitivity: > 0 } walker || !Input.CursorLocked)
            return false;
        // The view turns by the sensitivity's degrees a pixel; to one limit of its pitch and back by the limit is level.
        float pixels = 1 / walker.LookSensitivity;
        var at = Input.PointerPosition;
        float level = at.Y + walker.PitchLimit * pixels;
        player.MoveMouse(at.X, level + walker.PitchLimit * pixels).MoveMouse(at.X, level);
        for (float turned = LookStep; turned <= 360; turned += LookStep)
        {
            player.MoveMouse(at.X + turned * pixels, level).Frames(1);
            if (Changed())
            {
                Console.Error.WriteLine($"monkey: looking round, {turned:0}° on, something was offered: E");
                player.Press(Key.E).WaitSeconds(1);
                return true;
            }
        }
        return false;
    }

    /// <summary>Where the car or the walker stands, whichever the player is.</summary>
    static Vector3? Pose()
    {
        if (GAME_MANAGER.Instance is not { } gm || !gm.Node.ActiveInHierarchy)
            return null;
        if (GAME_MANAGER.IN_CAR)
            return GAME_MANAGER.DVX_CAR is { } car && car.Node.ActiveInHierarchy ? car.Node.Position : null;
        return gm.PLAYER is { ActiveInHierarchy: true } walker ? walker.Position : null;
    }

    /// <summary>
    /// A fingerprint of what is on the screen: the scenes, the texts shown and the number of controls. The texts' figures
    /// are left out, as the clocks, the speed, the temperature, the timers and the frame counter change them by themselves
    /// over a stuck game; so is the view's pose, which drifts or sways over one.
    /// </summary>
    static int Look(int clickable)
    {
        var hash = new HashCode();
        hash.Add(clickable);
        foreach (var s in Scenes.Loaded)
            hash.Add(s.Name);
        foreach (var label in Player.ShownLabels())
            hash.Add(string.Concat(label.PlainText.Where(c => !char.IsDigit(c))));
        return hash.ToHashCode();
    }

    /// <summary>The scene, where the player is, and the wallet, for the progress lines and a failure's report.</summary>
    public string Where()
    {
        string scenes = string.Join("+", Scenes.Loaded.Select(s => s.Name));
        if (GAME_MANAGER.Instance is not { } gm)
            return scenes;
        var at = GAME_MANAGER.IN_CAR ? GAME_MANAGER.DVX_CAR?.Node.Position : gm.PLAYER?.Position;
        return $"{scenes}, {(GAME_MANAGER.IN_CAR ? "in the car" : "on foot")} at {at}, {GAME_MANAGER.PLAYER_MONEY:0} Rub";
    }
}
