using System.Reflection;
using System.Reflection.PortableExecutable;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Boot;

/// <summary>
/// A Release build carries the game's code compiled ahead of time: without it the launch and the world's first load
/// wait seconds on the JIT, and nothing else would say that the build had quietly stopped making it.
/// </summary>
public sealed class CompiledAheadTests
{
    [Fact]
    public void TheGamesAssembliesHoldCompiledCodeInARelease()
    {
        Assembly[] game = [typeof(Node).Assembly, typeof(GAME_MANAGER).Assembly, typeof(Content.MainScene).Assembly];
        if (game[0].GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration != "Release")
            return;
        foreach (var assembly in game)
        {
            using var image = new PEReader(File.OpenRead(assembly.Location));
            Assert.True(image.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0, $"{assembly.GetName().Name} holds only IL");
        }
    }
}
