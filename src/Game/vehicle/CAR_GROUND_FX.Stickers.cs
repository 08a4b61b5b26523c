using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Vehicle;

/// <summary>One of the car's seven sticker places: its keys, the tag of its stickers, its catalogue and where it sits.</summary>
public sealed class StickerPlace(string name, string indexKey, string pathKey, string colourPrefix, string tag)
{
    public string Name { get; } = name;
    public IntKey Index { get; } = new(indexKey);
    public IntKey ClimbIndex { get; } = new("CLIMB_" + indexKey);
    public StringKey Path { get; } = new(pathKey);
    public FloatKey[] Colour { get; } =
    [new(colourPrefix + "_R"), new(colourPrefix + "_G"), new(colourPrefix + "_B"), new(colourPrefix + "_A")];
    public string Tag { get; } = tag;

    /// <summary>The catalogue's stickers, and the holder of the player's own picture (its picture is set after).</summary>
    public Func<Node>[] Catalogue { get; set; } = [];
    public Func<Texture, Node>? Picture { get; set; }
    public Node? Mount { get; set; }

    /// <summary>The index shown now.</summary>
    public int Shown { get; set; }

    public Rgba StoredColour =>
        new(Colour[0].Get(fallback: 1f), Colour[1].Get(fallback: 1f), Colour[2].Get(fallback: 1f), Colour[3].Get(fallback: 1f));
}

/// <summary>The car's stickers: catalogue stickers and the player's own pictures in seven places.</summary>
public sealed partial class CAR_GROUND_FX
{
    /// <summary>The index that asks for the player's own picture.</summary>
    public const int OwnPicture = -99;

    public readonly StickerPlace KapotSticker = new("bonnet", "KAPOT_STICKER_INDEX", "KAPOT_STICKER", "KAPOT_STICKER", "STICKER_KAPOT");
    public readonly StickerPlace LeftSticker = new("left side", "LEFT_STICKER_INDEX", "LEFT_SIDE_STICKER", "LEFT_STICKER", "STICKER_LEFT");
    public readonly StickerPlace RightSticker = new(
        "right side",
        "RIGHT_STICKER_INDEX",
        "RIGHT_SIDE_STICKER",
        "RIGHT_STICKER",
        "STICKER_RIGHT"
    );
    public readonly StickerPlace BackGlassSticker = new(
        "rear window",
        "BACK_STICKER_INDEX",
        "BACK_SIDE_STICKER",
        "BACK_STICKER",
        "BACK_GLASS"
    );
    public readonly StickerPlace FrontGlassSticker = new(
        "windscreen",
        "FRONT_STICKER_INDEX",
        "FRONT_SIDE_STICKER",
        "FRONT_STICKER",
        "FRONT_GLASS"
    );
    public readonly StickerPlace LeftGlassSticker = new(
        "left window",
        "LEFT_GLASS_STICKER_INDEX",
        "LEFTGLASS_SIDE_STICKER",
        "LEFT_GLASS_STICKER",
        "LEFT_GLASS"
    );
    public readonly StickerPlace RightGlassSticker = new(
        "right window",
        "RIGHT_GLASS_STICKER_INDEX",
        "RIGHTGLASS_SIDE_STICKER",
        "RIGHT_GLASS_STICKER",
        "RIGHT_GLASS"
    );

    public IEnumerable<StickerPlace> StickerPlaces =>
        [KapotSticker, LeftSticker, RightSticker, BackGlassSticker, FrontGlassSticker, LeftGlassSticker, RightGlassSticker];

    /// <summary>
    /// Reads a picture the player chose, at most <paramref name="maxSide"/> pixels on its longer side; null when the file is
    /// missing, outside the data folder or not a picture.
    /// </summary>
    public Func<string, int, Texture?>? LoadPicture;

    /// <summary>The largest side of a sticker picture, px.</summary>
    public const int StickerPictureSize = 512;

    /// <summary>Shows a place's sticker: <paramref name="INDEX"/> 0 none, n ≥ 1 catalogue sticker n, -99 the player's picture.</summary>
    public void UpdateSticker(StickerPlace place, int INDEX, bool START)
    {
        place.Shown = INDEX;
        if (INDEX == OwnPicture)
        {
            LoadSticker(place, place.Path.Get());
            return;
        }
        if (!START)
            RemoveStickers(place);
        else if (INDEX == 0)
            return;
        if (INDEX < 1 || INDEX > place.Catalogue.Length || place.Mount == null)
        {
            RemoveStickers(place);
            return;
        }
        RemoveStickers(place);
        var copy = Place(place, place.Catalogue[INDEX - 1]());
        // A sticker only previewed keeps its own colours; the chosen one takes the player's.
        if (INDEX == place.Index.Get())
            foreach (var s in copy.GetComponentsInChildren<Sprite>(includeInactive: true))
                s.Color = place.StoredColour;
    }

    /// <summary>Shows the player's own picture in a place; a file that is gone (or isn't a picture) empties it for good.</summary>
    public void LoadSticker(StickerPlace place, string path)
    {
        RemoveStickers(place);
        var picture = LoadPicture?.Invoke(path, StickerPictureSize);
        if (picture == null)
        {
            place.Index.Set(0);
            return;
        }
        if (place.Picture == null || place.Mount == null)
            return;
        var copy = Place(place, place.Picture(picture));
        foreach (var s in copy.GetComponentsInChildren<Sprite>(includeInactive: true))
            s.Color = place.StoredColour;
    }

    /// <summary>A preview of a picture being composed, in its own colours.</summary>
    public void CreateSticker(StickerPlace place, Texture picture)
    {
        RemoveStickers(place);
        if (place.Picture != null && place.Mount != null)
            Place(place, place.Picture(picture));
    }

    static Node Place(StickerPlace place, Node copy)
    {
        copy.Tag = place.Tag;
        copy.SetParent(place.Mount, keepWorldPose: false);
        return copy;
    }

    static void RemoveStickers(StickerPlace place)
    {
        if (place.Mount == null)
            return;
        foreach (var child in place.Mount.Children.ToList())
            if (child.Tag == place.Tag)
                child.Destroy();
    }

    public void CLEAN_STICKERS()
    {
        foreach (var p in StickerPlaces)
            RemoveStickers(p);
    }

    public void UPDATE_KAPOT_STICKER(int INDEX, bool START) => UpdateSticker(KapotSticker, INDEX, START);

    public void UPDATE_LEFT_STICKER(int INDEX, bool START) => UpdateSticker(LeftSticker, INDEX, START);

    public void UPDATE_RIGHT_STICKER(int INDEX, bool START) => UpdateSticker(RightSticker, INDEX, START);

    public void UPDATE_BACK_GLASS_STICKER(int INDEX, bool START) => UpdateSticker(BackGlassSticker, INDEX, START);

    public void UPDATE_FRONT_GLASS_STICKER(int INDEX, bool START) => UpdateSticker(FrontGlassSticker, INDEX, START);

    public void UPDATE_LEFT_GLASS_STICKER(int INDEX, bool START) => UpdateSticker(LeftGlassSticker, INDEX, START);

    public void UPDATE_RIGHT_GLASS_STICKER(int INDEX, bool START) => UpdateSticker(RightGlassSticker, INDEX, START);

    public void LOAD_KAPOT_STICKER(string PATH) => LoadSticker(KapotSticker, PATH);

    public void LOAD_LEFTSIDE_STICKER(string PATH) => LoadSticker(LeftSticker, PATH);

    public void LOAD_RIGHTSIDE_STICKER(string PATH) => LoadSticker(RightSticker, PATH);

    public void LOAD_BACKSIDE_STICKER(string PATH) => LoadSticker(BackGlassSticker, PATH);

    public void LOAD_FRONTSIDE_STICKER(string PATH) => LoadSticker(FrontGlassSticker, PATH);

    public void LOAD_LEFTGLASS_STICKER(string PATH) => LoadSticker(LeftGlassSticker, PATH);

    public void LOAD_RIGHTGLASS_STICKER(string PATH) => LoadSticker(RightGlassSticker, PATH);

    public void CREATE_KAPOT_STICKER(Texture SPR) => CreateSticker(KapotSticker, SPR);

    public void CREATE_LEFTSIDE_STICKER(Texture SPR) => CreateSticker(LeftSticker, SPR);

    public void CREATE_RIGHTSIDE_STICKER(Texture SPR) => CreateSticker(RightSticker, SPR);

    public void CREATE_GLASS_BACKSIDE_STICKER(Texture SPR) => CreateSticker(BackGlassSticker, SPR);

    public void CREATE_GLASS_FRONTSIDE_STICKER(Texture SPR) => CreateSticker(FrontGlassSticker, SPR);

    public void CREATE_GLASS_LEFTSIDE_STICKER(Texture SPR) => CreateSticker(LeftGlassSticker, SPR);

    public void CREATE_GLASS_RIGHTSIDE_STICKER(Texture SPR) => CreateSticker(RightGlassSticker, SPR);

    /// <summary>Each place from its keys at the car's start; the expedition's car has its own indices.</summary>
    void StickersAtStart()
    {
        foreach (var p in StickerPlaces)
            UpdateSticker(p, (Climbing ? p.ClimbIndex : p.Index).Get(), START: true);
    }
}
