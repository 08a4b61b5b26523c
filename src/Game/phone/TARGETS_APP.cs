using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Phone;

/// <summary>
/// The goals app: eighteen long goals of the whole game, each with its completion, bar and mark, and the count of
/// goals done and the game's completion. Everything is read from the keys again each time it shows.
/// </summary>
public sealed class TARGETS_APP : Component
{
    [Required]
    public Label[] PERCENT_TXT = [];

    [Required]
    public Image[] PERCENT_LINE = [];

    [Required]
    public Node[] COMPLETED_OBJ = [];

    [Required]
    public Node[] NOTCOMPLETED_OBJ = [];

    [Required]
    public Label COMPLETED_TARGETS = null!;

    [Required]
    public Label COMPLETED_GAME = null!;

    [Required]
    public Node HELP_UI = null!;

    [Required]
    public Label HELP_TXT = null!;

    /// <summary>The rows' completions, in row order.</summary>
    public readonly float[] Percents = new float[Goals.Count];

    public int COMPLETED_TARGETS_;
    public float COMPLETED_GAME_;

    static readonly Text Completion = new("Прохождение: ", "Completion: ");
    static readonly IntKey Millionaire = new("MILLIONER");

    protected override void OnEnable() => Recompute();

    public void Recompute()
    {
        COMPLETED_TARGETS_ = 0;
        COMPLETED_GAME_ = 0;
        for (int row = 0; row < Goals.Count; row++)
        {
            float p = Goals.Percent(row);
            Percents[row] = p;
            bool done = p > Goals.DoneAbove(row);
            if (row < PERCENT_TXT.Length)
                PERCENT_TXT[row].Text = Completion + MathX.RoundToInt(p).ToString(CultureInfo.InvariantCulture) + "%";
            if (row < PERCENT_LINE.Length)
                PERCENT_LINE[row].FillAmount = MathX.Clamp01(p / 100f);
            if (row < COMPLETED_OBJ.Length)
                COMPLETED_OBJ[row].SetActive(done);
            if (row < NOTCOMPLETED_OBJ.Length)
                NOTCOMPLETED_OBJ[row].SetActive(!done);
            if (done)
            {
                COMPLETED_TARGETS_++;
                COMPLETED_GAME_ += 5.56f;
            }
            if (row == Goals.StoryRow && p == 100 && Keys.StoryLine.Get() == 0)
                Keys.StoryLine.Set(1);
            if (row == Goals.MillionaireRow && done)
            {
                if (Millionaire.Get() == 0)
                    Millionaire.Set(1);
                GamesServiceManager.ReportProgress(PhoneAchievements.Millionaire, 100);
            }
        }
        COMPLETED_TARGETS.Text = COMPLETED_TARGETS_.ToString(CultureInfo.InvariantCulture) + " / 18";
        COMPLETED_GAME.Text = MathX.RoundToInt(COMPLETED_GAME_).ToString(CultureInfo.InvariantCulture) + " %";
    }

    /// <summary>A goal's help: ids 1 to 18 write its text; any id shows the window.</summary>
    public void OPEN_HELP(int ID)
    {
        if (Goals.Help(ID) is { } help)
            HELP_TXT.Text = help;
        HELP_UI.SetActive(true);
    }

    public void CLOSE_HELP() => HELP_UI.SetActive(false);
}
