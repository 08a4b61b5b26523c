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
        // A pause taken as the car goes under stands over a veil and a window that wait for play to resume; the pause
        // gives the cursor back locked, so the settled window frees it again.
        bool paused = GAME_MANAGER.PAUSE;
        Background.Enabled = !paused;
        Window.SetActive(!paused && back_alpha >= 1f);
        if (paused)
            return;
        if (back_alpha >= 1f)
        {
            Input.CursorLocked = false;
            return;
        }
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
