using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Slides a surface's texture steadily (a running belt, flowing water), by texture units a second.</summary>
public sealed class SWA_UVScroller : Component
{
    /// <summary>Which of the object's renderers carries the surface, in their order on the object.</summary>
    public int targetMaterialSlot;
    public float speedX;
    public float speedY = 0.5f;

    Material? material;
    Vector2 offset;

    protected override void OnStart()
    {
        var renderers = Node.GetComponents<MeshRenderer>().ToList();
        if (targetMaterialSlot >= 0 && targetMaterialSlot < renderers.Count)
            material = renderers[targetMaterialSlot].Material;
    }

    protected override void OnFrame()
    {
        if (material == null)
            return;
        offset += new Vector2(speedX, speedY) * Time.Delta;
        // The offset wraps, so that a belt that runs for hours keeps its precision; our surfaces have no bump maps.
        material.TextureOffset = new Vector2(offset.X % 1f, offset.Y % 1f);
    }
}
