namespace VezRanger.Game.Platform;

/// <summary>The games service: here a local profile of achievements, best scores and the cloud slot.</summary>
public static class GamesServiceManager
{
    /// <summary>Reports an achievement's progress in per cent; the result is not awaited.</summary>
    public static void ReportProgress(string achievement, double percent) => Unbuilt.Call(Subsystem.Boot);
}
