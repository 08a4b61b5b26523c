/*
 * Pages once round the model sheets, waiting at each step until the current sheet matches the
 * list's order, so that each picture is named after the sheet it shows.
 */
using VezRanger.Content.Kit.Sheets;
using VezRanger.Engine;

namespace VezRanger.Playthroughs.Kit;

/// <summary>The model sheets, paged through with the arrow keys, a picture of each page.</summary>
static class ModelSheetPlaythroughs
{
    [Playthrough("kit")]
    static void EveryModelSheetIsShown(Player player)
    {
        player
            .Arrange(
                "the model sheets from their first page",
                () =>
                {
                    ModelSheets.Register();
                    // Set before the launch, since the loop's first wait expects this sheet with
                    // no key pressed.
                    ModelSheets.Current = ModelSheets.All[0].Name;
                }
            )
            .LaunchAt(ModelSheets.SceneName)
            .WaitSeconds(0.2f);
        foreach (var sheet in ModelSheets.All)
        {
            player.WaitUntil(() => Scenes.FindOfType<SheetPager>() != null && ModelSheets.Current == sheet.Name).WaitSeconds(0.5f);
            player.Shot("sheet-" + sheet.Name).Press(Key.Right).Frames(2);
        }
        // The last press wraps round: with three sheets, the third Right leads back to the first.
        player.WaitUntil(() => ModelSheets.Current == ModelSheets.All[0].Name);
    }
}
