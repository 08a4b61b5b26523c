using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// Buttons in the kit's look: with a caption, an icon and the key that works them shown on a cap, held or clicked, and
/// the sound of a click.
/// </summary>
public static partial class Widgets
{
    /// <summary>
    /// A button that sizes itself to its caption: an optional key cap (for a key that works it while the cursor is
    /// locked), an optional icon, and the caption. It turns orange under the pointer.
    /// </summary>
    public static Button Button(
        Node parent,
        UiText caption,
        Action onClick,
        int icon = 0,
        Key key = Key.None,
        float height = UiLook.ControlHeight
    )
    {
        var n = Box(parent, "Button " + caption.Current);
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(0, height);
        r.AutoWidth = true;
        var bg = n.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = UiLook.ControlRadius });
        n.AddComponent(Stack.Row(8, new(caption.IsEmpty ? 10 : 18, 0), Align.Center));
        var b = n.AddComponent(
            new Button
            {
                Target = bg,
                Colors = UiLook.SurfaceStates,
                TextColors = UiLook.TextStates,
                Shortcut = key,
            }
        );
        if (key != Key.None)
            b.Tint(KeyCap(n, key));
        if (icon != 0)
            b.Tint(Icon(n, icon, 22));
        if (!caption.IsEmpty)
        {
            var label = Word(n, caption, UiLook.ButtonSize, weight: FontWeight.SemiBold);
            b.Tint(label);
        }
        b.Clicked += () => Sound(b, Sounds.ClickSoft);
        b.Clicked += onClick;
        return b;
    }

    /// <summary>Plays an interface sound through the control's canvas, if it has a voice.</summary>
    public static void Sound(Component control, AudioClip clip) => control.Node.GetComponentInParent<AudioSource>()?.PlayOneShot(clip);

    /// <summary>
    /// A button that works while held, by the pointer or its key: a pedal (its value ramps up and back), or a hold to
    /// start with its progress filling the button in orange.
    /// </summary>
    public static HoldButton HoldButton(
        Node parent,
        UiText caption,
        int icon = 0,
        Key key = Key.None,
        float holdTime = 0,
        float height = UiLook.ControlHeight
    )
    {
        var n = Box(parent, "Hold " + caption.Current);
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(0, height);
        r.AutoWidth = true;
        var bg = n.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = UiLook.ControlRadius });
        var fill = Box(n, "Progress");
        var fr = fill.GetComponent<UiRect>()!;
        fr.Stretch();
        fr.IgnoreLayout = true;
        var progress = fill.AddComponent(
            new Image
            {
                Color = UiLook.Orange.WithAlpha(0.55f),
                CornerRadius = UiLook.ControlRadius,
                Fill = FillMethod.Horizontal,
                FillAmount = 0,
                RaycastTarget = false,
            }
        );
        n.AddComponent(Stack.Row(8, new(18, 0), Align.Center));
        var b = n.AddComponent(
            new HoldButton
            {
                Target = bg,
                Colors = UiLook.SurfaceStates,
                TextColors = UiLook.TextStates,
                HoldTime = holdTime,
                ProgressFill = holdTime > 0 ? progress : null,
                Shortcut = key,
            }
        );
        if (key != Key.None)
            b.Tint(KeyCap(n, key));
        if (icon != 0)
            b.Tint(Icon(n, icon, 22));
        if (!caption.IsEmpty)
            b.Tint(Word(n, caption, UiLook.ButtonSize, weight: FontWeight.SemiBold));
        return b;
    }

    /// <summary>A square button with only an icon, such as a panel's close cross.</summary>
    public static Button IconButton(Node parent, int icon, Action onClick, Key key = Key.None, float size = 40)
    {
        var b = Button(parent, "", onClick, icon, key, size);
        var r = b.Node.GetComponent<UiRect>()!;
        if (key == Key.None)
        {
            r.AutoWidth = false;
            r.Width = size;
        }
        b.Node.Name = "Icon button " + icon.ToString("X", System.Globalization.CultureInfo.InvariantCulture);
        return b;
    }

    /// <summary>The name of a key as its cap shows it.</summary>
    public static string KeyName(Key key) =>
        key switch
        {
            >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Key.Escape => "Esc",
            Key.Space => "Space",
            Key.Enter => "Enter",
            Key.Tab => "Tab",
            Key.Backspace => "⌫",
            Key.LeftShift or Key.RightShift => "Shift",
            Key.LeftControl or Key.RightControl => "Ctrl",
            Key.LeftAlt or Key.RightAlt => "Alt",
            Key.Up => "↑",
            Key.Down => "↓",
            Key.Left => "←",
            Key.Right => "→",
            Key.Minus => "-",
            Key.Comma => ",",
            Key.Period => ".",
            Key.Slash => "/",
            Key.Equal => "=",
            Key.MouseLeft => LeftMouse.Current,
            Key.MouseRight => RightMouse.Current,
            _ => key.ToString(),
        };

    /// <summary>The mouse buttons' names are words of the player's language.</summary>
    static readonly Text LeftMouse = new("ЛКМ", "LMB"),
        RightMouse = new("ПКМ", "RMB");

    /// <summary>A small cap with a key's name, shown on the control that the key works; returns its text.</summary>
    public static Label KeyCap(Node parent, Key key)
    {
        var n = Box(parent, "Key " + key);
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(0, 24);
        r.AutoWidth = true;
        n.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, 0.13f),
                CornerRadius = 5,
                RaycastTarget = false,
            }
        );
        var t = Box(n, "Name");
        t.GetComponent<UiRect>()!.Stretch(8, 0, 8, 0);
        if (key is Key.MouseLeft or Key.MouseRight)
            t.AddComponent<FollowsLanguage>().Pair = key == Key.MouseLeft ? LeftMouse : RightMouse;
        return t.AddComponent(
            new Label
            {
                Text = KeyName(key),
                FontSize = 13,
                Weight = FontWeight.Bold,
                Color = UiLook.Beige,
                Align = Align.Center,
                Wrap = false,
            }
        );
    }
}
