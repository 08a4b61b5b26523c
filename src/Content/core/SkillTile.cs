/*
 * Builds the clickable tile of one skill and keeps its look in step with the skill. Two factories
 * lay out the cell, share one builder for the square, symbol, badges and button, and then add the
 * title, which that builder leaves unset. Afterwards the late-frame step reads the skill's state:
 * the outline is worked out every frame, badges and colours only when the state differs from the
 * one last painted. The clicked skill sits in a static field, so a click on one tile takes the
 * ring off another.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// A skill on its tree: a rounded tile with the skill's symbol and its title. Locked skills are dim with a lock,
/// available ones ringed in orange, owned ones filled orange with a tick; it follows the skill's key while shown.
/// </summary>
public sealed class SkillTile : Component
{
    public Skill Skill = null!;
    public Image Back = null!;
    public Image Symbol = null!;
    public Label Title = null!;
    public Node LockBadge = null!;
    public Node OwnedBadge = null!;

    /// <summary>
    /// The state last painted. It starts as null, which equals no state, so the first late frame
    /// paints the tile whatever the skill begins as.
    /// </summary>
    SkillState? shown;

    static readonly Rgba LockedBack = new(1, 1, 1, 0.05f);
    static readonly Rgba LockedSymbol = new(0.66f, 0.61f, 0.54f, 0.35f);

    /// <summary>A tile with the title under it, for the tiered trees.</summary>
    public static SkillTile Tall(Node parent, Skill skill, Action select)
    {
        var cell = Widgets.Column(parent, "Skill " + skill.Key.Name, 4);
        cell.GetComponent<UiRect>()!.Width = 84;
        var holder = Widgets.Box(cell, "Tile holder");
        holder.GetComponent<UiRect>()!.Height = 62;
        holder.AddComponent(Stack.Row(0, align: Align.Center));
        var tile = Tile(holder, skill, select, 60, cell);
        // Made after the holder, so the column puts it underneath. It must be set before the first
        // late frame, which writes its colour.
        tile.Title = Caption(cell, skill, Align.Center);
        return tile;
    }

    /// <summary>A tile with the title beside it, for the hobby branches.</summary>
    public static SkillTile Wide(Node parent, Skill skill, Action select)
    {
        var cell = Widgets.Box(parent, "Skill " + skill.Key.Name);
        var r = cell.GetComponent<UiRect>()!;
        r.Size = new(176, 50);
        cell.AddComponent(Stack.Row(8, align: Align.Center));
        var tile = Tile(cell, skill, select, 46, cell);
        var caption = Caption(cell, skill, Align.Start);
        // The title takes what the row has left: 176 - 46 - 8 = 122 units.
        caption.Node.GetComponent<UiRect>()!.Flexible = 1;
        tile.Title = caption;
        return tile;
    }

    static Label Caption(Node parent, Skill skill, Align align)
    {
        var label = Widgets.Text(parent, skill.Title, 12.5f, UiLook.Beige, FontWeight.SemiBold, align, "Title");
        label.BestFit = true;
        label.MinSize = 10;
        return label;
    }

    static SkillTile Tile(Node parent, Skill skill, Action select, float size, Node cell)
    {
        var n = Widgets.Box(parent, "Tile");
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(size, size);
        var back = n.AddComponent(new Image { CornerRadius = 12, OutlineWidth = 2 });
        // The whole cell, title and all, is the button.
        var button = cell.AddComponent(new Button());
        // No state is checked here, so a locked skill can be chosen and ringed too.
        button.Clicked += () =>
        {
            chosen = skill;
            select();
        };
        var symbol = Widgets.Icon(n, SkillIcons.Of(skill), size * 0.56f);
        symbol.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(size * 0.56f, size * 0.56f));
        var lockBadge = Badge(n, Icons.Lock, new(0.25f, 0.25f, 0.27f, 1), UiLook.Beige);
        var ownedBadge = Badge(n, Icons.CheckBold, UiLook.Good, UiLook.OnOrange);
        var tile = n.AddComponent(
            new SkillTile
            {
                Skill = skill,
                Back = back,
                Symbol = symbol,
                LockBadge = lockBadge,
                OwnedBadge = ownedBadge,
            }
        );
        tile.button = button;
        return tile;
    }

    Button button = null!;

    /// <summary>The skill last clicked, ringed until another is.</summary>
    static Skill? chosen;

    static Node Badge(Node tile, int icon, Rgba back, Rgba color)
    {
        var b = Widgets.Box(tile, "Badge");
        var r = b.GetComponent<UiRect>()!;
        // The badge is placed by its own centre, 2 units in from the tile's top right corner, so
        // it hangs over the edge; it is kept out of the layout so that it can.
        r.Place(Anchor.TopRight, new(20, 20), new(-2, 2), Anchor.Center);
        r.IgnoreLayout = true;
        b.AddComponent(
            new Image
            {
                Color = back,
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
        var i = Widgets.Icon(b, icon, 13, color);
        i.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(13, 13));
        b.SetActive(false);
        return b;
    }

    protected override void OnLateFrame()
    {
        var state = Skill.State;
        // Hover and choice win over the state: an available tile under the pointer is beige, not
        // orange. Owned and locked tiles otherwise have a clear outline.
        Back.OutlineColor =
            button.IsHovered || chosen == Skill ? UiLook.BrightBeige
            : state == SkillState.Available ? UiLook.Orange
            : Rgba.Clear;
        // The outline is set above this return because hover and choice change while the state
        // stays the same.
        if (state == shown)
            return;
        shown = state;
        LockBadge.SetActive(state == SkillState.Locked);
        OwnedBadge.SetActive(state == SkillState.Owned);
        (Back.Color, Symbol.Color, Title.Color) = state switch
        {
            SkillState.Owned => (UiLook.Orange, UiLook.OnOrange, UiLook.BrightBeige),
            SkillState.Available => (UiLook.Surface, UiLook.BrightBeige, UiLook.Beige),
            _ => (LockedBack, LockedSymbol, UiLook.DimBeige),
        };
    }
}
