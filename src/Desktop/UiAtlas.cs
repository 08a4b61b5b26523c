using System.Numerics;
using Raylib_cs;

namespace VezRanger.Desktop;

/// <summary>
/// A picture of the interface on the graphics card: a texture of its own, or a place in the atlas that it shares with
/// others, and the corners of that place as texture coordinates.
/// </summary>
public readonly record struct UiPicture(uint Id, int X, int Y, int Width, int Height, int TextureWidth, int TextureHeight)
{
    public static UiPicture Whole(Texture2D t) => new(t.Id, 0, 0, t.Width, t.Height, t.Width, t.Height);

    public bool IsEmpty => Id == 0;

    public Vector2 Uv0 => new(X / (float)TextureWidth, Y / (float)TextureHeight);

    public Vector2 Uv1 => new((X + Width) / (float)TextureWidth, (Y + Height) / (float)TextureHeight);

    /// <summary>The texture coordinates of a point of the picture given as a share of its width and height.</summary>
    public Vector2 At(float u, float v) => Uv0 + new Vector2(u, v) * (Uv1 - Uv0);
}

/// <summary>
/// One texture for the interface's texts and icons, with a patch of white for its plain colour, so that the window
/// library's batch hands the device a run of boxes, texts and icons as one draw: it starts a draw at each change of
/// texture. Places are kept on shelves of a few heights and given back when a text changes or goes; a picture that
/// finds no room has a texture of its own, as every picture had before.
/// </summary>
sealed class UiAtlas
{
    public const int Size = 2048;

    /// <summary>Texels round each place that no other picture takes, so that filtering at its edge reads nothing of another.</summary>
    const int Gutter = 1;

    /// <summary>Shelves are made in heights of this step, so that pictures of near heights share them.</summary>
    const int Step = 8;

    /// <summary>The white patch's side, in the corner; its middle is sampled for plain colour.</summary>
    const int WhiteSide = 4;

    sealed class Shelf(int y, int height)
    {
        public readonly int Y = y,
            Height = height;

        // the runs of free texels along it, left to right
        public readonly List<(int X, int Width)> Free = [(0, Size)];
    }

    readonly List<Shelf> shelves = [];
    readonly Dictionary<int, Shelf> shelfAt = [];
    int nextY;
    Texture2D texture;

    /// <summary>The atlas's texture, made at its first use.</summary>
    public Texture2D Texture
    {
        get
        {
            if (texture.Id == 0)
                Make();
            return texture;
        }
    }

    /// <summary>The white patch, for the window library's shapes.</summary>
    public Rectangle White => new(1, 1, WhiteSide - 2, WhiteSide - 2);

    unsafe void Make()
    {
        var clear = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(clear, (byte)255);
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        fixed (byte* p = clear)
            Raylib.UpdateTextureRec(texture, new Rectangle(0, 0, WhiteSide, WhiteSide), p);
        // the white patch takes the first shelf's start
        var first = NewShelf(WhiteSide + Gutter)!;
        first.Free[0] = (WhiteSide + Gutter, Size - WhiteSide - Gutter);
    }

    /// <summary>Uploads a picture into a free place and says where, or gives none when no shelf has room.</summary>
    public unsafe UiPicture? Place(byte* rgba, int width, int height)
    {
        var tex = Texture;
        if (width + Gutter > Size || height + Gutter > Size)
            return null;
        int w = width + Gutter;
        int shelfHeight = (height + Gutter + Step - 1) / Step * Step;
        foreach (var shelf in shelves)
            if (shelf.Height == shelfHeight && Take(shelf, w) is int x)
                return Upload(tex, rgba, x, shelf.Y, width, height);
        if (NewShelf(shelfHeight) is { } made && Take(made, w) is int at)
            return Upload(tex, rgba, at, made.Y, width, height);
        // a taller shelf with room, rather than none
        foreach (var shelf in shelves)
            if (shelf.Height > shelfHeight && shelf.Height <= shelfHeight * 2 && Take(shelf, w) is int x)
                return Upload(tex, rgba, x, shelf.Y, width, height);
        return null;
    }

    static unsafe UiPicture Upload(Texture2D tex, byte* rgba, int x, int y, int width, int height)
    {
        Raylib.UpdateTextureRec(tex, new Rectangle(x, y, width, height), rgba);
        return new UiPicture(tex.Id, x, y, width, height, Size, Size);
    }

    Shelf? NewShelf(int height)
    {
        if (nextY + height > Size)
            return null;
        var shelf = new Shelf(nextY, height);
        nextY += height;
        shelves.Add(shelf);
        shelfAt[shelf.Y] = shelf;
        return shelf;
    }

    static int? Take(Shelf shelf, int width)
    {
        var free = shelf.Free;
        for (int i = 0; i < free.Count; i++)
        {
            var (x, w) = free[i];
            if (w < width)
                continue;
            if (w == width)
                free.RemoveAt(i);
            else
                free[i] = (x + width, w - width);
            return x;
        }
        return null;
    }

    /// <summary>Gives a picture's place back, joined to the free runs beside it; a picture of its own is unloaded.</summary>
    public void Release(UiPicture picture)
    {
        if (picture.IsEmpty)
            return;
        if (texture.Id == 0 || picture.Id != texture.Id)
        {
            Rlgl.UnloadTexture(picture.Id);
            return;
        }
        if (!shelfAt.TryGetValue(picture.Y, out var shelf))
            return;
        var free = shelf.Free;
        int x = picture.X,
            w = picture.Width + Gutter;
        int i = 0;
        while (i < free.Count && free[i].X < x)
            i++;
        // joined to the run before it and the one after it where they meet
        if (i > 0 && free[i - 1].X + free[i - 1].Width == x)
        {
            i--;
            x = free[i].X;
            w += free[i].Width;
            free.RemoveAt(i);
        }
        if (i < free.Count && x + w == free[i].X)
        {
            w += free[i].Width;
            free.RemoveAt(i);
        }
        free.Insert(i, (x, w));
    }
}
