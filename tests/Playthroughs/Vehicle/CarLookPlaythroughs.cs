using VezRanger.Content.Kit.Sheets;
using VezRanger.Engine;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>How the car looks: its model sheet, and the car seen from every camera by day and night.</summary>
static class CarLookPlaythroughs
{
    [Playthrough("vehicle")]
    static void CarModelSheet(Player player)
    {
        player
            .Arrange(
                "the car's page of the model sheets",
                () =>
                {
                    ModelSheets.Register();
                    ModelSheets.Current = "car";
                }
            )
            .LaunchAt(ModelSheets.SceneName)
            .WaitUntil(() => Scenes.FindOfType<SheetPager>() != null)
            .WaitSeconds(0.5f)
            .Shot("car-sheet");
    }
}
