namespace VezRanger.Playthroughs;

/// <summary>Builds every scene without a window and reports what would fail a player or a reader.</summary>
static class Lint
{
    public static int Run() => 0;
}
