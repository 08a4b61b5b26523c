using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The window of a drowned car: the screen greys over in two seconds, then the window tells what happened, and its
/// button takes the player to hospital.
/// </summary>
public sealed class Water_falied_UI : Component
{
    public GAME_MANAGER? GM;

    [Required]
    public Image Background = null!;

    [Required]
    public Node Window = null!;

    public float back_alpha;

    static readonly Rgba Grey = new(0.23f, 0.23f, 0.23f, 0f);

    protected override void OnEnable()
    {
        back_alpha = 0f;
        Background.Color = Grey;
        Window.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (back_alpha >= 1f)
            return;
        back_alpha += 0.5f * Time.Delta;
        if (back_alpha > 0.98f)
        {
            back_alpha = 1f;
            Window.SetActive(true);
            Input.CursorLocked = false;
        }
        Background.Color = Grey.WithAlpha(back_alpha);
    }

    public void OK()
    {
        Node.SetActive(false);
        CAR_GROUND_FX.IN_DEEPWATER = false;
        back_alpha = 0f;
        Window.SetActive(false);
        (GM ?? GAME_MANAGER.Instance)?.ENTER_TO_HOSPITAL();
    }
}
