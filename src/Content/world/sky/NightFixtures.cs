using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Content.World.Sky;

/// <summary>
/// The world's things that follow the clock and the wind: lit advert boards, street clocks, village bonfires, wind
/// pumps, buoys and the level crossings' blinking signals. Each stands on its origin, its front towards +Z.
/// </summary>
public static partial class NightFixtures
{
    static Mesh Lazy(string name, Action<MeshBuilder> build) => MeshBuilder.Lazy(name, build);
}
