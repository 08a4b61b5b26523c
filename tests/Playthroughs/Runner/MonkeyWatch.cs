using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

/// <summary>
/// What must never happen however the game is played, checked after every logic frame: a pose that is not a
/// number, a fall through the ground or off the edge of the land, a wallet that differs from its stored key; and after every action, a screen
/// that has stood still with nothing to click for a long stretch. An exception fails the run by itself.
/// </summary>
sealed class MonkeyWatch : IFrameObserver
{
    /// <summary>How far below the ground a car or a walker may be before it has fallen through.</summary>
    const float FallMargin = 6f;

    /// <summary>Game seconds of an unchanging screen, with nothing to click, that count as frozen.</summary>
    const double FrozenSeconds = 120;

    readonly double began = Time.Now;
    int lastLook;
    double lookSince = Time.Now;

    public double Minutes => (Time.Now - began) / 60;

    public void Frame(Action runLogic)
    {
        runLogic();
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

    /// <summary>Fails when the screen has looked the same, with no control to click, for too long.</summary>
    public void AfterAction()
    {
        var clickable = MonkeyHands.Clickable();
        int look = Look(clickable.Count);
        if (look != lastLook || clickable.Count > 0)
        {
            lastLook = look;
            lookSince = Time.Now;
            return;
        }
        if (Time.Now - lookSince > FrozenSeconds)
            throw new PlaythroughFailure(
                $"The game stood still for {Time.Now - lookSince:0} s with nothing to click and no key changing the screen."
            );
    }

    /// <summary>A fingerprint of what is on the screen: the scenes, the texts shown, and the view's pose.</summary>
    static int Look(int clickable)
    {
        var hash = new HashCode();
        hash.Add(clickable);
        foreach (var s in Scenes.Loaded)
            hash.Add(s.Name);
        foreach (var label in Player.ShownLabels())
            hash.Add(label.PlainText);
        if (Camera.Main is { } cam)
        {
            var p = cam.Node.Position * 10;
            hash.Add((int)MathF.Round(p.X));
            hash.Add((int)MathF.Round(p.Y));
            hash.Add((int)MathF.Round(p.Z));
            hash.Add(cam.Node.Rotation);
        }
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
