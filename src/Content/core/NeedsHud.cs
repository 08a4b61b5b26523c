using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// What the player feels: icons of the needs that run low at the top left, the endurance meter under them, and the
/// screen effects of a sleepy driver, a weak body and a full bladder.
/// </summary>
public static class NeedsHud
{
    public sealed record Parts(
        Node Hunger,
        Node Tired,
        Node Health,
        Node Bladder,
        Node Endurance,
        Node Sleepy,
        Node Weak,
        Node Urge,
        Node Drunk,
        Node DrunkInCockpit,
        Node DrunkMeter
    );

    public static Parts Build(Node hud)
    {
        // Effects first, so that icons and toasts lie on them.
        var sleepy = Veil(hud, "Sleepy", new(0.02f, 0.02f, 0.05f, 0.42f));
        var weak = Veil(hud, "Low health", new(0.55f, 0.02f, 0.02f, 0.08f));
        weak.AddComponent(new ScreenEffectWhileShown { Set = v => ImageEffects.LowHealth = v });
        var urge = Veil(hud, "Bladder effect", new(0.75f, 0.65f, 0.1f, 0.12f));
        var drunk = Veil(hud, "Drunk", new(0.5f, 0.35f, 0.1f, 0.12f));
        var drunkInside = Veil(hud, "Drunk in the cockpit", new(0.5f, 0.35f, 0.1f, 0.18f));

        var corner = Widgets.Box(hud, "Needs");
        var r = corner.GetComponent<UiRect>()!;
        r.Place(Anchor.TopLeft, new(0, 0), new(16, 16));
        r.AutoWidth = r.AutoHeight = true;
        corner.AddComponent<ADJUST_HUD_SCALER>();
        corner.AddComponent<LeftColumnCard>();
        corner.AddComponent(
            new Stack
            {
                Spacing = 8,
                FillCross = false,
                CrossAlign = Align.Start,
            }
        );
        var icons = Widgets.Row(corner, "Icons", 6);
        var endurance = Meter(corner);
        var drunkMeter = DrunkMeter(corner);
        return new(
            Icon(icons, "Hunger icon", Icons.Food, UiLook.Orange),
            Icon(icons, "Tired icon", Icons.Bed, UiLook.Orange),
            Icon(icons, "Health icon", Icons.Heart, new(0.9f, 0.3f, 0.25f)),
            Icon(icons, "Bladder icon", Icons.Water, new(0.95f, 0.8f, 0.25f)),
            endurance,
            sleepy,
            weak,
            urge,
            drunk,
            drunkInside,
            drunkMeter
        );
    }

    static Node Veil(Node hud, string name, Rgba color)
    {
        var n = Widgets.Box(hud, name);
        n.GetComponent<UiRect>()!.Stretch();
        n.AddComponent(new Image { Color = color, RaycastTarget = false });
        n.SetActive(false);
        return n;
    }

    static Node Icon(Node row, string name, int icon, Rgba color)
    {
        var n = Widgets.Box(row, name);
        n.GetComponent<UiRect>()!.Size = new(40, 40);
        n.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 20,
                RaycastTarget = false,
            }
        );
        var symbol = Widgets.Icon(n, icon, 24, color);
        symbol.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(24, 24));
        // A need that runs low pulses, so that it catches the eye.
        symbol.Node.AddComponent(
            new Image_falloff
            {
                IMG = symbol,
                MAXIMUM_ALPHA = 1,
                SPEED = 1.4f,
                ST = true,
            }
        );
        n.SetActive(false);
        return n;
    }

    /// <summary>The endurance bar; it follows the need every frame and blinks when the game manager asks.</summary>
    static Node Meter(Node parent)
    {
        var bar = Bar.Create(parent, "", GAME_MANAGER.ENDURANCE_LEVEL, Icons.Bed, UiLook.Good, height: 22);
        bar.Node.GetComponent<UiRect>()!.Width = 160;
        bar.Node.AddComponent(new EnduranceMeter { Bar = bar, Fade = bar.Node.AddComponent<CanvasGroup>() });
        return bar.Node;
    }

    /// <summary>What is left to sleep off; shown while drunk.</summary>
    static Node DrunkMeter(Node parent)
    {
        var bar = Bar.Create(parent, "", 0, Icons.Cup, UiLook.Orange, height: 22);
        bar.Node.GetComponent<UiRect>()!.Width = 160;
        bar.Node.AddComponent(new FollowsNeed { Bar = bar, Level = () => GAME_MANAGER.DRUNK_LEVEL });
        bar.Node.SetActive(false);
        return bar.Node;
    }

    sealed class FollowsNeed : Component
    {
        public Bar Bar = null!;
        public Func<float> Level = null!;

        protected override void OnFrame()
        {
            float level = Math.Clamp(Level(), 0, 1);
            Bar.Set(level, GAME_MANAGER.Percent(level));
        }
    }

    /// <summary>A full-screen effect of the renderer that is on exactly while its node is shown.</summary>
    sealed class ScreenEffectWhileShown : Component
    {
        public Action<float> Set = null!;

        protected override void OnEnable() => Set(1);

        protected override void OnDisable() => Set(0);
    }

    sealed class EnduranceMeter : Component
    {
        public Bar Bar = null!;
        public CanvasGroup Fade = null!;

        protected override void OnFrame()
        {
            float level = Math.Clamp(GAME_MANAGER.ENDURANCE_LEVEL, 0, 1);
            Bar.Set(level, GAME_MANAGER.Percent(level));
            Bar.Fill.Color = level < GAME_MANAGER.LowNeed ? new(0.9f, 0.3f, 0.25f) : UiLook.Good;
            var gm = GAME_MANAGER.Instance;
            // The blink dims the bar and brings it back, to catch the eye.
            Fade.Alpha = gm is { morganie: 1 } ? Math.Clamp(gm.morganie_time, 0.15f, 1) : 1;
        }
    }
}
