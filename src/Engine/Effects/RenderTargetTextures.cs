namespace VezRanger.Engine;

/// <summary>
/// A camera's picture as a texture, for a mirror's glass, a screen in the world, a map on a panel or a sprite. The
/// renderer keeps it current each frame the camera draws; before that, and without a window, it is clear.
/// </summary>
public static class RenderTargetTextures
{
    // held as long as its target is, so that the pictures of an unloaded scene's cameras go with them
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<RenderTarget, Texture> textures = [];

    public static Texture Of(RenderTarget target)
    {
        if (!textures.TryGetValue(target, out var t))
        {
            var blank = new TextureData(target.Width, target.Height, new byte[target.Width * target.Height * 4]);
            t = new Texture("camera picture", () => blank) { Repeat = false };
            textures.Add(target, t);
        }
        return t;
    }

    /// <summary>The texture already made for a target, if any.</summary>
    public static Texture? Existing(RenderTarget target) => textures.TryGetValue(target, out var t) ? t : null;
}
