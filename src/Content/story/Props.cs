using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Content.Story;

/// <summary>The small things that missions hand to the player.</summary>
public static class Props
{
    /// <summary>A fuel pump's nozzle in its holster, its hose looped up into the pump.</summary>
    public static Mesh Nozzle => Town.PumpNozzle.AtRest;

    /// <summary>
    /// What the look takes for the nozzle, in its frame: the pump's face round it, from the island's kerb to the pump's
    /// top, and the nozzle out before it, so that a walker who looks at the pump from beside it is offered it.
    /// </summary>
    public static readonly (Vector3 Size, Vector3 Centre) NozzleReach = (new(0.56f, 1.5f, 0.4f), new(-0.11f, 0.2f, 0.12f));
}

/// <summary>
/// The nozzle of one face of a station's pump, taken by a step of a mission: while the step lasts the pump's own nozzle
/// is away from its holster, for the mission's stands in for it or is in the walker's hand with its hose running from
/// the pump. The pump has it back when no such step lasts.
/// </summary>
public sealed class PumpNozzleTaken : Component
{
    /// <summary>The station's building, the islands whose pumps' nozzles are taken, and the faces whose nozzles they are.</summary>
    public string Station = "";

    public string[] Islands = [],
        Faces = [];

    /// <summary>In the walker's hand, rather than hanging where the pump's own hangs: the nozzle of the pump nearest the walker.</summary>
    public bool InHand;

    /// <summary>Where the hand holds the nozzle, in the hand's frame: the grip upright, the spout ahead and a little down.</summary>
    static readonly Vector3 Grip = new(0.05f, -0.08f, 0.1f);

    static readonly Quaternion GripTurn = MathX.Euler(8, -18, 0);

    static readonly Dictionary<Node, int> away = [];

    readonly List<Node> own = [];
    Node? held;
    LineRenderer? hose;

    protected override void OnEnable()
    {
        var station = Scenes.FindByName(Station);
        var nozzles = Islands.SelectMany(i => Faces.Select(f => station?.FindChild(i)?.FindChild(f))).OfType<Node>().ToArray();
        var walker = GAME_MANAGER.Instance?.PLAYER?.Position;
        own.AddRange(InHand && walker is { } at ? nozzles.OrderBy(n => Vector3.DistanceSquared(n.Position, at)).Take(1) : nozzles);
        foreach (var n in own)
        {
            away[n] = away.GetValueOrDefault(n) + 1;
            n.SetActive(false);
        }
        if (!InHand || Hand() is not { } hand)
            return;
        held = hand.AddPart("Fuel nozzle", Town.PumpNozzle.Held, localPosition: Grip);
        held.LocalRotation = GripTurn;
        hose = held.AddComponent(new LineRenderer { Width = 0.035f, Colors = Gradient.Constant(Palette.SignBlack) });
        HandSlotSays(true);
    }

    static readonly Text NozzleInHand = new("Заправочный пистолет", "Fuel nozzle");

    /// <summary>The HUD's hand slot names the nozzle while it is held, and what the walker had in hand once it is back.</summary>
    static void HandSlotSays(bool nozzle)
    {
        if (Walker() is not { } hub)
            return;
        int item = hub.CUR_ITEM;
        for (int i = 0; i < hub.HeldIcons.Length; i++)
            hub.HeldIcons[i]?.SetActive(!nozzle && i == item && i != HeldItem.EmptyHands);
        if (hub.CURRENT_ITEM != null)
            hub.CURRENT_ITEM.Text = nozzle ? NozzleInHand : HeldItem.All[item].Name;
    }

    protected override void OnLateFrame()
    {
        if (hose == null || held == null || own.Count == 0)
            return;
        var from = own[0].TransformPoint(Town.PumpNozzle.Outlet);
        var to = held.TransformPoint(Town.PumpNozzle.Butt);
        hose.SetPoints(Town.PumpNozzle.Hose(from, to, 0.4f));
    }

    protected override void OnDisable()
    {
        if (held != null)
            HandSlotSays(false);
        held?.Destroy();
        held = null;
        hose = null;
        foreach (var n in own)
            if ((away[n] -= 1) <= 0)
            {
                away.Remove(n);
                n.SetActive(true);
            }
        own.Clear();
    }

    /// <summary>The walker's right hand, where the things held are drawn.</summary>
    static Node? Hand() => Walker()?.Bob.MainCamera?.FindChild(Player.HeldModels.HandName);

    static FP_CameraLook? Walker() => GAME_MANAGER.Instance?.PLAYER?.GetComponent<FP_CameraLook>();
}
