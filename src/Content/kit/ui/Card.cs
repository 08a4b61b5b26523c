/*
 * Builds a fixed-size shop card as a column of picture, title and price, over a background image
 * that doubles as the button's target. Create wires everything and returns the Card, whose
 * properties let callers change the parts afterwards. A nested component polls the button each
 * frame and derives the dimming and the hover outline from it, so changing whether the button is
 * interactable is enough to restyle the card.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>A shop card: a picture (a rendered model, or an icon), a title and a price; clicking it chooses it.</summary>
public sealed class Card : Component
{
    public Image Picture { get; private set; } = null!;

    public Label Title { get; private set; } = null!;

    public Label Price { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    public const float Width = 170;
    public const float Height = 220;

    public static Card Create(Node parent, UiText title, UiText price, Action onClick, Texture? picture = null, int icon = 0)
    {
        var n = Widgets.Box(parent, "Card " + title.Current);
        n.GetComponent<UiRect>()!.Size = new(Width, Height);
        // The one image here that doesn't turn RaycastTarget off, as the button works through it.
        var bg = n.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = 10 });
        n.AddComponent(new Stack { Spacing = 6, Padding = new(10) });
        var card = n.AddComponent<Card>();
        var frame = Widgets.Box(n, "Picture");
        frame.GetComponent<UiRect>()!.Height = 110;
        frame.AddComponent(
            new Image
            {
                Color = new(0, 0, 0, 0.22f),
                CornerRadius = 7,
                RaycastTarget = false,
            }
        );
        var pic = Widgets.Box(frame, "Image");
        // A texture wins over an icon when both are given.
        if (picture != null)
        {
            pic.GetComponent<UiRect>()!.Stretch(6);
            card.Picture = pic.AddComponent(
                new Image
                {
                    Texture = picture,
                    PreserveAspect = true,
                    RaycastTarget = false,
                }
            );
        }
        else
        {
            pic.GetComponent<UiRect>()!.Place(Anchor.Center, new(64, 64));
            card.Picture = pic.AddComponent(
                new Image
                {
                    Icon = icon,
                    Color = UiLook.Beige,
                    RaycastTarget = false,
                }
            );
        }
        card.Title = Widgets.Text(n, title, UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center, "Title");
        // Two lines at most: a long name shrinks rather than pushing the price off the card.
        var titleRect = card.Title.Node.GetComponent<UiRect>()!;
        titleRect.AutoHeight = false;
        // Padding takes 20 of the 220 height, the picture 110, this 44 and two gaps 12, which
        // leaves 34 for the price.
        titleRect.Height = 44;
        card.Title.BestFit = true;
        card.Title.MinSize = 11;
        card.Price = Widgets.Text(n, price, UiLook.BodySize + 1, UiLook.Orange, FontWeight.Bold, Align.Center, "Price");
        card.Price.Wrap = false;
        card.Price.BestFit = true;
        card.Button = n.AddComponent(
            new Button { Target = bg, Colors = new(UiLook.Surface, UiLook.SurfaceHover, UiLook.DeepOrange, UiLook.SurfaceDisabled) }
        );
        // Added after Button is set, because OnFrame reads it.
        n.AddComponent(new CardHover { Card = card });
        // Handlers run in the order added, so the sound is requested before onClick, which may
        // close the card.
        card.Button.Clicked += () => Widgets.Sound(card.Button, Sounds.ClickSoft);
        card.Button.Clicked += onClick;
        return card;
    }

    /// <summary>An orange outline while the pointer is on the card.</summary>
    sealed class CardHover : Component
    {
        public Card Card { get; init; } = null!;

        bool shown;

        protected override void OnFrame()
        {
            // A card that can't be bought is dimmed.
            var group = Card.Node.GetComponent<CanvasGroup>() ?? Card.Node.AddComponent<CanvasGroup>();
            // Set before the early return below, so a card dims or recovers even when its hover
            // state hasn't changed.
            group.Alpha = Card.Button.IsInteractable ? 1 : 0.45f;
            // Disabling the button under the pointer also drops the outline.
            bool hover = Card.Button.IsHovered && Card.Button.IsInteractable;
            if (hover == shown)
                return;
            // Remembers the last state so the outline is written only when it changes.
            shown = hover;
            // The cast holds because Create gives the button an Image as its target; another kind
            // of target would throw here.
            var bg = (Image)Card.Button.Target!;
            bg.OutlineWidth = hover ? 2 : 0;
            bg.OutlineColor = UiLook.Orange;
        }
    }
}
