using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Content.World.Sky;

/// <summary>
/// The yards' and squares' small moving things: flags on their poles, the port's radar, the sawmill's log belt, a
/// burning barrel at the scrap yard and the towns' fountains. Each stands on its origin, its front towards +Z.
/// </summary>
public static partial class MovingFixtures
{
    static Mesh Lazy(string name, Action<MeshBuilder> build) => MeshBuilder.Lazy(name, build);

    /// <summary>A sound that the thing makes all along, heard within <paramref name="reach"/> metres.</summary>
    static void Sound(Node node, AudioClip clip, float reach, float volume) =>
        node.AddComponent(
            new AudioSource
            {
                Clip = clip,
                Loop = true,
                SpatialBlend = 1,
                MaxDistance = reach,
                Volume = volume,
            }
        );
}
