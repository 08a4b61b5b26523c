/*
 * Draws a texture at each enabling and sets both night nodes from GAME_MANAGER.IS_NIGHT; after
 * that NIGHT_MODE and DAY_MODE switch them.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A roadside advert board: a random advert each time it shows, floodlit at night.</summary>
public sealed class BILLBOARD : Component, IDayNightObject
{
    public Node? NIGHT_;
    public Node? NIGHT_2;

    [Required]
    public MeshRenderer RENDER = null!;
    public List<Texture> TEX = [];

    protected override void OnEnable()
    {
        // The upper bound is exclusive, so the index stays valid; an empty list leaves the
        // material's texture as it is.
        if (TEX.Count > 0 && RENDER.Material != null)
            RENDER.Material.Texture = TEX[Rng.Range(0, TEX.Count)];
        NIGHT_?.SetActive(GAME_MANAGER.IS_NIGHT);
        NIGHT_2?.SetActive(GAME_MANAGER.IS_NIGHT);
    }

    public void NIGHT_MODE()
    {
        NIGHT_?.SetActive(true);
        NIGHT_2?.SetActive(true);
    }

    public void DAY_MODE()
    {
        NIGHT_?.SetActive(false);
        NIGHT_2?.SetActive(false);
    }
}
