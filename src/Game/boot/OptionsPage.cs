using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Boot;

/// <summary>
/// An options page: its steppers, refreshed each time the page is shown and after every step. A step clicks,
/// moves the row's value by its rule, writes the key and refreshes; in the main scene the refresh also applies.
/// </summary>
public abstract class OptionsPage : Component
{
    public AudioClip? UI_CLICK;

    /// <summary>The rows in the order the page shows and refreshes them.</summary>
    public abstract IReadOnlyList<OptionRow> Rows { get; }

    /// <summary>Shown over the page by a right step that chose a demanding value.</summary>
    public Node? PERFOMANCE_UI;

    protected override void OnEnable() => Refresh();

    public virtual void Refresh()
    {
        foreach (var row in Rows)
            row.Read();
        Apply();
        foreach (var row in Rows)
            row.Show();
    }

    /// <summary>What the page does with the values it read, before the rows show them.</summary>
    protected virtual void Apply() { }

    /// <summary>Whether a right step to this value asks for the performance notice.</summary>
    protected virtual bool Demanding(OptionRow row) => false;

    public void StepLeft(OptionRow row) => Step(row, row.StepLeft(row.Value), right: false);

    public void StepRight(OptionRow row) => Step(row, row.StepRight(row.Value), right: true);

    protected virtual void Step(OptionRow row, int value, bool right)
    {
        Click();
        row.Value = value;
        row.Write();
        if (right && Demanding(row))
            PERFOMANCE_UI?.SetActive(true);
        Refresh();
    }

    protected void Click()
    {
        if (UI_CLICK != null)
            Audio.PlayClipAtPoint(UI_CLICK, Camera.Main?.Node.Position ?? default);
    }

    public void CLOSE_NOTIFICATION() => PERFOMANCE_UI?.SetActive(false);

    public OptionRow Row(string key) => Rows.First(r => r.Key.Name == key);
}
