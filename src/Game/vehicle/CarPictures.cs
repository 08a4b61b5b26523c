using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The player's own pictures on the car (a skin, stickers): the service station copies them into the data folder, so
/// only files inside it are read, and a file that isn't a picture counts as missing.
/// </summary>
public static class CarPictures
{
    /// <summary>The stored picture as a texture, at most <paramref name="maxSide"/> pixels on its longer side; null when it can't be used.</summary>
    public static Texture? Load(string stored, int maxSide)
    {
        var path = DataFiles.Inside(stored);
        if (path == null)
            return null;
        var data = ImageFiles.Load(path, maxSide);
        return data == null ? null : new Texture("car picture " + Path.GetFileName(path), () => data) { Repeat = false };
    }
}
