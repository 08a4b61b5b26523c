namespace VezRanger.Engine;

/// <summary>Renders a model to a picture, for cards, icons and stickers; the desktop supplies the real one.</summary>
public interface IPictureMaker
{
    /// <summary>
    /// A picture of the node and its children, seen from the front-left and a little above, framed to fit, on a
    /// transparent background. It is drawn when first needed.
    /// </summary>
    Texture Picture(Node model, int size, PictureAngle angle);
}

/// <summary>Where the camera stands for a picture of a model.</summary>
public readonly record struct PictureAngle(float Yaw = 35f, float Pitch = 20f, float Zoom = 1f)
{
    public static readonly PictureAngle Default = new(35f, 20f, 1f);
}

/// <summary>The picture maker in use. Without a window it gives blank pictures of the right size.</summary>
public static class Pictures
{
    public static IPictureMaker Maker { get; set; } = new BlankPictures();

    public static Texture Of(Node model, int size = 256) => Maker.Picture(model, size, PictureAngle.Default);

    public static Texture Of(Node model, int size, PictureAngle angle) => Maker.Picture(model, size, angle);

    sealed class BlankPictures : IPictureMaker
    {
        public Texture Picture(Node model, int size, PictureAngle angle) =>
            new($"picture of {model.Name}", () => new TextureData(size, size, new byte[size * size * 4]));
    }
}
