using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>
/// The race club's trophy stand: the fourth cup's winner with the year, the player's name and picture, and the
/// story's decorations, set each time the stand is shown.
/// </summary>
public sealed class CHECK_FIRES : Component
{
    public Sprite? SPR_CUP;
    public Sprite? AVA;
    public Texture? GOLD_CUP;
    public Texture? SIVLER_CUP;
    public Texture? BRONZE_CUP;
    public WorldText? PLAYER_NAME;
    public WorldText? YEAR_TXT;

    /// <summary>The tag of the decorations that the story's last episode brings.</summary>
    public const string StoryTag = "KMP";

    static readonly Text Winner = new("Победитель чемпионата {0}", "Winner of the {0} Championship");

    // A custom picture is a photo, shown smaller than the drawn avatars.
    static readonly Vector3 DrawnAvatarScale = new(0.35f, 0.35f, 0.287f);
    static readonly Vector3 PhotoScale = new(0.2f, 0.2f, 0.287f);

    protected override void OnEnable() => Refresh();

    /// <summary>Redraws the stand from the stored cups and the story.</summary>
    public void Refresh()
    {
        if (!GAME_MANAGER.IN_HUNTING)
            ShowTheCup();
        bool storyDone = Keys.BorisStoryEp5.Get() == 1;
        foreach (var decoration in Scenes.FindAllByTag(StoryTag))
            decoration.SetActive(storyDone);
    }

    void ShowTheCup()
    {
        if (AVA != null)
            AVA.Node.LocalScale = Keys.Avatar.Get() < 1 ? DrawnAvatarScale : PhotoScale;
        if (CupOf(Keys.RaceClubCup4.Get()) is { } cup)
        {
            WriteTheYear();
            SetCup(cup);
            if (PLAYER_NAME != null)
                PLAYER_NAME.Text = Keys.PlayerName.Get();
            if (AVA != null)
                AVA.Texture = GAME_MANAGER.AVATAR_;
        }
        if (Keys.RaceCareerCup4.Get() == 0)
        {
            WriteTheYear();
            SetCup(GOLD_CUP);
        }
    }

    Texture? CupOf(int place) =>
        place switch
        {
            3 => BRONZE_CUP,
            2 => SIVLER_CUP,
            1 => GOLD_CUP,
            _ => null,
        };

    void SetCup(Texture? cup)
    {
        if (SPR_CUP != null)
            SPR_CUP.Texture = cup;
    }

    void WriteTheYear()
    {
        if (YEAR_TXT != null)
            YEAR_TXT.Text = Winner.Format(DateTime.UtcNow.ToLocalTime().Year);
    }
}
