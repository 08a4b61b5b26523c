namespace VezRanger.Game.Tests;

/// <summary>
/// The engine and the game's state are static: a test class on the fixture that is left out of the one collection
/// runs beside the others, and each sees the other's scene, keys and clock.
/// </summary>
public sealed class GameCollectionTests
{
    [Fact]
    public void EveryTestClassOnTheFixtureRunsInTheGameCollection()
    {
        var outside = typeof(GameFixture)
            .Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(GameFixture)))
            .Where(t =>
                !t.GetCustomAttributesData()
                    .Any(a => a.AttributeType == typeof(CollectionAttribute) && a.ConstructorArguments[0].Value as string == "game")
            )
            .Select(t => t.Name);
        Assert.Empty(outside);
    }
}
