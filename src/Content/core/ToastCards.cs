using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Core;

/// <summary>
/// The toast cards, one look per kind: a dark card with a coloured edge and icon, and the text wrapped to the card's
/// width so that a long Russian line grows the card instead of running off it.
/// </summary>
public static class ToastCards
{
    public const float Width = 440;

    // The card less its padding, edge, icon and gaps.
    const float TextWidth = Width - 16 - 4 - 12 - 26 - 12;

    static readonly Rgba Danger = new(0.9f, 0.3f, 0.25f);
    static readonly Rgba Message = new(0.45f, 0.7f, 0.95f);

    static (int Icon, Rgba Accent) Look(NotificationKind kind) =>
        kind switch
        {
            NotificationKind.Warning => (Icons.Alert, UiLook.Orange),
            NotificationKind.Danger => (Icons.AlertCircle, Danger),
            NotificationKind.Message => (Icons.Cellphone, Message),
            NotificationKind.CharacterMessage => (Icons.Account, Message),
            NotificationKind.Hint => (Icons.Account, UiLook.BrightBeige),
            _ => (Icons.Information, UiLook.Beige),
        };

    /// <summary>The area at the top of the screen where the toasts stack, newest on top.</summary>
    public static (Node Area, Node List) Area(Node hud)
    {
        var area = Widgets.Box(hud, "Notifications");
        var r = area.GetComponent<UiRect>()!;
        r.Place(Anchor.Top, new(Width, 0), new(0, 14));
        r.AutoHeight = true;
        area.AddComponent(new Stack { Spacing = 8 });
        return (area, area);
    }

    /// <summary>A new card of a kind, not yet placed; the game manager fills in its text.</summary>
    public static Node Card(NotificationKind kind)
    {
        var (icon, accent) = Look(kind);
        var card = new Node($"Toast {kind}") { Layer = 5 };
        var r = card.AddComponent<UiRect>();
        r.AutoHeight = true;
        card.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 10,
                OutlineWidth = 1,
                OutlineColor = UiLook.PanelEdge,
                RaycastTarget = false,
            }
        );
        card.AddComponent(Stack.Row(12, new(0, 10, 16, 10), Align.Center));

        var edge = Widgets.Box(card, "Edge");
        edge.GetComponent<UiRect>()!.Size = new(4, 34);
        edge.AddComponent(
            new Image
            {
                Color = accent,
                CornerRadius = 2,
                RaycastTarget = false,
            }
        );
        Widgets.Icon(card, icon, 26, accent);

        // The text's width is fixed, so that its lines, and the card's height, are known before it is placed.
        var words = Widgets.Column(card, "Words", spacing: 2);
        words.GetComponent<UiRect>()!.Width = TextWidth;
        var toast = new NOTIFICATION { TXT_MAIN = Widgets.Text(words, "", UiLook.BodySize - 1, UiLook.BrightBeige, name: "Text") };
        if (kind == NotificationKind.Hint)
        {
            toast.AUTHOR_TXT = Widgets.Text(words, "", UiLook.SmallSize, accent, FontWeight.SemiBold, name: "Author");
            toast.AUTHOR_TXT.Node.SetSiblingIndex(0);
        }
        card.AddComponent(toast);
        return card;
    }
}
