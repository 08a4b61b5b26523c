/*
 * Photographs the car's model sheets, one page per playthrough: each hands its page name to Sheet,
 * which launches the sheet scene on that page and names the shot after it.
 */
using VezRanger.Content.Kit.Sheets;
using VezRanger.Engine;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>How the car looks: its model sheet, and the car seen from every camera by day and night.</summary>
static class CarLookPlaythroughs
{
    [Playthrough("vehicle")]
    static void CarModelSheet(Player player) => Sheet(player, "car");

    [Playthrough("vehicle")]
    static void CockpitSheet(Player player) => Sheet(player, "car-cockpit");

    [Playthrough("vehicle")]
    static void TuningSheet(Player player) => Sheet(player, "car-tuning");

    [Playthrough("vehicle")]
    static void CabinSheet(Player player) => Sheet(player, "car-cabin");

    static void Sheet(Player player, string page)
    {
        // No expectation judges the picture; the shot just waits for a SheetPager to exist, then
        // half a second more.
        player
            .Arrange(
                "a page of the car's model sheets",
                () =>
                {
                    ModelSheets.Register();
                    // LaunchAt takes the scene's name alone, so the page is chosen here, before
                    // the launch.
                    ModelSheets.Current = page;
                }
            )
            .LaunchAt(ModelSheets.SceneName)
            .WaitUntil(() => Scenes.FindOfType<SheetPager>() != null)
            .WaitSeconds(0.5f)
            .Shot(page);
    }
}
