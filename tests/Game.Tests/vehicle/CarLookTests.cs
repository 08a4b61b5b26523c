/*
 * Checks what the player sees of the car. The first tests call the update methods of
 * CAR_GROUND_FX, let a frame pass so that removed nodes are gone, and then look at the tagged
 * children of the mount, the paint material or the saved keys. The picture tests write real files
 * and load them through CarPictures. The last ones build their own cars and step frames to watch
 * when mirror cameras draw and what changes between the seat and the outside view.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>The car's look from the tuning keys: fitted parts, stickers, wear and the player's own pictures.</summary>
[Collection("game")]
public sealed class CarLookTests : GameFixture
{
    readonly CAR_GROUND_FX look;
    readonly Node mount;

    public CarLookTests()
    {
        MakeHub();
        var car = Scene.CreateNode("Car");
        look = car.AddComponent<CAR_GROUND_FX>();
        mount = car.AddChild("Tuning");
        // The catalogue holds two makers, so index 1 is the first snorkel, 2 the second, and 0
        // means stock.
        look.T_SNORKEL_OBJ = new FittedPart("TUNING_SNORKEL", [() => new Node("Snorkel 1"), () => new Node("Snorkel 2")], mount);
        look.Main_car_mat = new Material("paint", Rgba.White);
    }

    /// <summary>
    /// Counts by name without running a frame, so a part just taken off may still be counted; read
    /// Placed first.
    /// </summary>
    int Fitted(string name) => mount.Children.Count(c => c.Name == name);

    /// <summary>The snorkels on the car once the frame has cleared away what was taken off.</summary>
    int Placed
    {
        // Each read moves the scene on by one frame.
        get
        {
            Frames(1);
            return mount.Children.Count(c => c.Tag == "TUNING_SNORKEL");
        }
    }

    /// <summary>
    /// Single throws on none or on several, so this also checks that exactly one sticker with the
    /// tag is left.
    /// </summary>
    Node OnlySticker(string tag)
    {
        Frames(1);
        return mount.Children.Single(c => c.Tag == tag);
    }

    [Fact]
    public void RunningTheSetUpAgainNeverDoublesAPart()
    {
        look.TUN_UPD_SNORKEL(2, START: true);
        look.TUN_UPD_SNORKEL(2, START: true);
        Assert.Equal(1, Placed);
        Assert.Equal(1, Fitted("Snorkel 2"));
    }

    /// <summary>
    /// The last number counts the snorkel fitted beforehand. Outside start, stock takes it off,
    /// giving 0; at start it stays, giving 1. With two parts in the catalogue, 7 and -3 both lie
    /// outside it and act as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0, false, 0)]
    [InlineData(7, true, 1)]
    [InlineData(7, false, 0)]
    [InlineData(-3, false, 0)]
    public void StockOrAnUnknownIndexLeavesTheStockPart(int index, bool start, int left)
    {
        look.TUN_UPD_SNORKEL(1, START: false);
        look.TUN_UPD_SNORKEL(index, start);
        // At start, stock (or an index beyond the catalogue, read as stock) leaves the car as it stands.
        Assert.Equal(left, Placed);
    }

    [Fact]
    public void AnUnknownPaintFallsBackToTheStockPaint()
    {
        var stock = new Texture("stock", () => new TextureData(1, 1, new byte[4]));
        look.STYLE_TEX = [stock, new Texture("sand", () => new TextureData(1, 1, new byte[4]))];
        // Index 9 is beyond the two paints, so the stock texture is used and the remembered index
        // becomes 0 as well.
        look.UPDATE_STYLE(9, 0);
        Assert.Same(stock, look.Main_car_mat!.Texture);
        Assert.Equal(0, look.T_CLIMB_STYLE_INDEX);
    }

    [Fact]
    public void AMissingOwnSkinResetsThePaintKeys()
    {
        look.STYLE_TEX = [new Texture("stock", () => new TextureData(1, 1, new byte[4]))];
        // The loader is a delegate, so returning null plays a missing skin without touching the
        // disk. Index -1 with type 1 asks for that skin, and both keys must fall back to 0
        // together.
        look.LoadSkin = _ => null;
        Keys.CarLook.StyleIndex.Town.Set(-1);
        Keys.CarLook.StyleType.Town.Set(1);
        look.UPDATE_STYLE(-1, 1);
        Assert.Equal(0, Keys.CarLook.StyleIndex.Town.Get());
        Assert.Equal(0, Keys.CarLook.StyleType.Town.Get());
    }

    [Fact]
    public void RustGrowsToOneAndTheKeyKeepsIt()
    {
        // 0.97 is close enough to the top for the growth to reach it; an exact 1 on both the
        // material and the key shows that it stops there.
        Keys.CarRust.Set(0.97f);
        look.UPDATE_RUST(START: true);
        look.UPDATE_RUST(START: false);
        Assert.Equal(1f, look.Main_car_mat!.GetFloat(CAR_GROUND_FX.RustAmount));
        Assert.Equal(1f, Keys.CarRust.Get());
    }

    [Fact]
    public void AScratchOnTheExpeditionLeavesTheKeyAlone()
    {
        Keys.CarScratches.Set(0.2f);
        // The flag goes up before the first update, so both calls run as on the expedition: the
        // material gets more scratched while the key stays at 0.2. It is lowered again because it
        // is static.
        GAME_MANAGER.IN_CLIMBING = true;
        look.UPDATE_SCRATCHES(START: true);
        look.UPDATE_SCRATCHES(START: false);
        GAME_MANAGER.IN_CLIMBING = false;
        Assert.True(look.Main_car_mat!.GetFloat(CAR_GROUND_FX.ScratchesAmount) > 0.2f);
        Assert.Equal(0.2f, Keys.CarScratches.Get());
    }

    [Fact]
    public void APictureThatIsGoneEmptiesItsStickerPlaceForGood()
    {
        var place = look.KapotSticker;
        place.Mount = mount;
        place.Picture = _ => new Node("Picture");
        // The key still asks for the player's own picture, but the load gives null. The place must
        // then be emptied and its key set to 0, so that later set-ups do not ask for the picture
        // again.
        look.LoadPicture = (_, _) => null;
        place.Index.Set(CAR_GROUND_FX.OwnPicture);
        look.UPDATE_KAPOT_STICKER(CAR_GROUND_FX.OwnPicture, START: true);
        Assert.Equal(0, place.Index.Get());
        Frames(1);
        Assert.DoesNotContain(mount.Children, c => c.Tag == place.Tag);
    }

    [Fact]
    public void APreviewedStickerKeepsItsOwnColours()
    {
        var place = look.LeftSticker;
        place.Mount = mount;
        place.Catalogue = [() => Sticker(), () => Sticker(), () => Sticker()];
        // Showing 3 while 2 is saved is a preview, so the saved red of 0.2 must not tint it and it
        // stays white. Once 3 is saved, the same call applies the colour.
        place.Index.Set(2);
        place.Colour[0].Set(0.2f);
        look.UPDATE_LEFT_STICKER(3, START: false);
        var shown = OnlySticker(place.Tag);
        Assert.Equal(Rgba.White, shown.GetComponent<Sprite>()!.Color);
        place.Index.Set(3);
        look.UPDATE_LEFT_STICKER(3, START: false);
        shown = OnlySticker(place.Tag);
        Assert.Equal(0.2f, shown.GetComponent<Sprite>()!.Color.R);
    }

    /// <summary>
    /// Makes a new node at each call, with the Sprite whose colour the test reads.
    /// </summary>
    static Node Sticker()
    {
        var n = new Node("Sticker");
        n.AddComponent(new Sprite());
        return n;
    }

    [Fact]
    public void OnlyPicturesInTheDataFolderAreRead()
    {
        // 16 bytes make a 2 by 2 picture at four bytes a pixel.
        var png = ImageFiles.EncodePng(new TextureData(2, 2, new byte[16]));
        string inside = DataFolder.File("own-skin.png");
        // The process id in the name keeps test runs side by side from sharing the file.
        string outside = Path.Combine(Path.GetTempPath(), $"vez-outside-{Environment.ProcessId}.png");
        File.WriteAllBytes(inside, png);
        File.WriteAllBytes(outside, png);
        try
        {
            // A bare name and a full path within the folder both load. A full path elsewhere gives
            // null though it holds the same valid picture, and so does a name that climbs out with
            // "../".
            Assert.NotNull(CarPictures.Load("own-skin.png", 512));
            Assert.NotNull(CarPictures.Load(inside, 512));
            Assert.Null(CarPictures.Load(outside, 512));
            Assert.Null(CarPictures.Load("../" + Path.GetFileName(outside), 512));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void AFileThatIsNoPictureCountsAsMissing()
    {
        string file = DataFolder.File("sticker.png");
        // The name ends in .png but the contents do not decode; the loader must answer null and
        // not throw, as callers treat null as a missing picture.
        File.WriteAllText(file, "not a picture");
        Assert.Null(CarPictures.Load(file, 512));
    }

    /// <summary>
    /// Two switches are watched: Far, which is 0 while the glass is out of sight and Reach while it
    /// is seen, and Enabled, which is on just while a picture is being taken.
    /// </summary>
    [Fact]
    public void AMirrorComingIntoSightTakesOneFreshPictureFromOutside()
    {
        GAME_MANAGER.MIRROR_LEVEL = true;
        DVX_Camera.VIEW = 0;
        var car = Scene.CreateNode("Mirrored car");
        var glass = car.AddChild("Housing").AddChild("Face");
        var renderer = glass.AddComponent<MeshRenderer>();
        var camera = car.AddChild("Mirror camera").AddComponent(new Camera { Enabled = false });
        glass.AddComponent(new CAM_CHECK { CAMMIR = camera });
        car.AddComponent(new Camera_Mirror { LEFT_MIRROR = glass, CAMERA1 = camera });
        // Dividing by Time.Scale makes the wait 1.5 s of game time, long enough for the camera to
        // be off again after the start.
        RealSeconds(1.5f / Time.Scale);
        Assert.False(camera.Enabled);
        // a glass the window has never seen draws nothing
        renderer.ReportVisibility(false);
        Assert.Equal(0f, camera.Far);

        renderer.ReportVisibility(true);
        Frames(4);
        renderer.ReportVisibility(false);
        Assert.Equal(0f, camera.Far);
        Assert.False(camera.Enabled);
        // Far changes within the visibility report itself, while Enabled follows in the next frame
        // and is off again four frames later.
        renderer.ReportVisibility(true);
        Assert.Equal(CAM_CHECK.Reach, camera.Far);
        Frames(1);
        Assert.True(camera.Enabled);
        Frames(4);
        Assert.False(camera.Enabled);
        // hidden, its camera draws nothing; shown again, it draws until the window has looked
        glass.SetActive(false);
        // Far is read with no frame in between, so hiding and showing the node must act on the
        // camera at once.
        Assert.Equal(0f, camera.Far);
        glass.SetActive(true);
        Assert.Equal(CAM_CHECK.Reach, camera.Far);
    }

    [Fact]
    public void AfterAJumpOrOnceTheCarStopsSomewhereNewTheMirrorsTakeOneFreshPicture()
    {
        GAME_MANAGER.MIRROR_LEVEL = true;
        DVX_Camera.VIEW = 0;
        var car = Scene.CreateNode("Mirrored car");
        var camera = car.AddChild("Mirror camera").AddComponent(new Camera { Enabled = false });
        car.AddComponent(new Camera_Mirror { CAMERA1 = camera });
        RealSeconds(1.5f / Time.Scale);
        Assert.False(camera.Enabled);

        bool PicturedWithin(float seconds)
        {
            // Returns at the first frame with the camera on, so a picture is still being taken on
            // true; callers run four more frames before they expect it off.
            for (float t = 0; t < seconds; t += Time.Delta)
            {
                Frames(1);
                if (camera.Enabled)
                    return true;
            }
            return false;
        }
        // Nudged, the still picture stays; moved far in one frame, it is taken again once the place stands.
        car.Position += new Vector3(0.5f, 0, 0);
        // Half a metre is too little for a new picture, and the full 1.5 s is waited out to show
        // it.
        Assert.False(PicturedWithin(1.5f));
        car.Position += new Vector3(400f, 0, 0);
        Assert.True(PicturedWithin(1.5f));
        Frames(4);
        Assert.False(camera.Enabled);
        // Driven on at 10 m/s, no picture while it rolls; stopped 20 m on, one picture shows where it stands.
        for (int i = 0; i < 40; i++)
        {
            // Each step is 10 times Time.Delta, small enough not to count as a jump, so the
            // movement itself must hold the picture back.
            car.Position += new Vector3(10f * Time.Delta, 0, 0);
            Frames(1);
            Assert.False(camera.Enabled);
        }
        Assert.True(PicturedWithin(1.5f));
        Frames(4);
        // Standing still after that picture must not bring a second one.
        Assert.False(PicturedWithin(1.5f));
    }

    [Fact]
    public void TheGlassIsAllButClearAndMatteFromTheSeatAndKeepsItsTintAndSheenOutside()
    {
        var glass = new Material("glass", new Rgba(0.1f, 0.14f, 0.18f, 0.5f)) { Gloss = 0.9f };
        Scene.CreateNode("Driven car").AddComponent(new CarViewLook { Glass = glass });
        Frames(1);
        // Entering twice must dim the glass once: the alpha is 0.5 times GlassFromInside, not
        // times its square, and the values kept for outside must not be overwritten with the
        // dimmed ones.
        CarView.Inside();
        CarView.Inside();
        Assert.Equal(0.5f * CarViewLook.GlassFromInside, glass.Color.A, 0.001f);
        Assert.Equal(0.14f, glass.Color.G, 0.001f);
        Assert.Equal(0f, glass.Gloss);
        CarView.Outside();
        Assert.Equal(0.5f, glass.Color.A, 0.001f);
        Assert.Equal(0.9f, glass.Gloss);
    }

    [Fact]
    public void FromTheSeatTheCarCameraLeavesOutWhatTheSeatCantSee()
    {
        var rig = Scene.CreateNode("Rig");
        // The mask starts without layer 3, so the last assert shows that going outside brings back
        // the camera's own mask and not a full one, even after Inside has run twice.
        var view = rig.AddChild("Camera").AddComponent(new Camera { CullingMask = LayerMask.All.Without(3) });
        rig.AddComponent(new DVX_Camera { thisCam = view });
        Scene.CreateNode("Driven car").AddComponent<CarViewLook>();
        Frames(1);
        CarView.Inside();
        CarView.Inside();
        Assert.False(view.CullingMask.Contains(CarView.OutsideOnlyLayer));
        Assert.True(view.CullingMask.Contains(0));
        CarView.Outside();
        Assert.Equal(LayerMask.All.Without(3), view.CullingMask);
    }
}
