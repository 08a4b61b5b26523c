/*
 * Drives the apps opened from the phone and the 112 operator: towing and repair, greetings, the
 * profile and its avatar, goals and the music library. The constructor builds a hub and a phone
 * for each test case, with the tutorial key set and the message count at zero. Tests of whole
 * screens then go in the order a player would, OPEN_PHONE, OPEN_APPS and the app itself, and run a
 * frame before fetching its component. Gallery, cropper and audio picker are replaced by small
 * fakes that answer at once, while rules such as ReputationWord and Goals.Percent are called
 * directly.
 */
using VezRanger.Content.Phone;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Tests.Handset;

[Collection("game")]
public sealed class PhoneAppTests : GameFixture
{
    readonly PHONE_MANAGER pm;

    public PhoneAppTests()
    {
        // Static fields outlive a test, so a phone left in use or a message count from an earlier
        // one is cleared before the new phone is built.
        GAME_MANAGER.IN_PHONE = false;
        var gm = MakeHub(() => Keys.PhoneTutorial.Set(1));
        PHONE_MANAGER.ALL_SMS = 0;
        pm = PhoneScreen.Build(Scene, gm.Node, gm.CAR_CANVAS, gm.Node.AddChild("Foot HUD"), gm.CAR_FADER).Manager;
        Time.Scale = TimeScales.Running;
        Frames(1);
    }

    /// <summary>
    /// Looked up on each use through the 112 window; the tests open that window and run a frame
    /// before they reach for it.
    /// </summary>
    _112_LOGIC Operator => pm.UI_112!.GetComponent<_112_LOGIC>()!;

    [Fact]
    public void AClubMemberShortOfMoneyIsTowedForNineTenthsAndLeftWithNothing()
    {
        Keys.PlayerClub.Set(1);
        // Money lives in the static field and in the stored key, and both have to agree before the
        // tow.
        GAME_MANAGER.PLAYER_MONEY = 5000;
        Keys.PlayerMoney.Set(5000);
        pm.OPEN_112();
        Frames(1);
        var op = Operator;
        // Prices are written after the window has opened, so the test doesn't depend on where the
        // car is. The club price is nine tenths: 9000 becomes 8100.
        op.COST_EVAC_ = 9000;
        op.COST_EVAC_SKIDKA = _112_LOGIC.Discounted(9000);
        op.SELECT_EVAC();
        // The player has 5000 and the tow costs 8100, yet it may be accepted: what there is gets
        // taken, down to 0, and the message still names 8100.
        Assert.True(op.ACCEPT_BTN.Interactable);
        op.ACCEPT();
        Frames(Time.LogicRate * 2);
        Assert.Equal(0, Keys.PlayerMoney.Get());
        // New messages go to the top of the list, so the first child is the one the tow has just
        // sent.
        var message = pm.SMS_PARENT.Children[0].GetComponent<SMS>()!.MESAGE!.Text;
        Assert.Contains("8100", message);
        Assert.Contains("Tow Truck", message);
        Assert.False(pm.UI_112!.ActiveSelf);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.5f, false)]
    public void TheEngineIsRepairedOnlyBelowHalf(float engine, bool offered)
    {
        // The limit is strict: an engine at exactly 0.5 isn't offered a repair, and the selection
        // stays 0.
        GAME_MANAGER.ENGINE_LEVEL = engine;
        pm.OPEN_112();
        Frames(1);
        Operator.SELECT_REPAIR();
        Assert.Equal(offered ? 3 : 0, Operator.SELECT_);
    }

    [Theory]
    [InlineData(6.5f, null)]
    [InlineData(7.5f, "Good morning!")]
    [InlineData(12f, null)]
    [InlineData(15f, "Good day!")]
    [InlineData(20f, "Good evening!")]
    [InlineData(23.5f, null)]
    public void TheOperatorGreetsByTheHour(float hour, string? start)
    {
        var greeting = _112_LOGIC.GreetingFor(hour)?.En;
        // Hours with no day greeting may give either nothing or \"Good night!\"; only a greeting
        // of another time of day fails.
        if (start == null)
            Assert.True(greeting == null || greeting.StartsWith("Good night!", StringComparison.Ordinal));
        else
            Assert.StartsWith(start, greeting);
    }

    /// <summary>
    /// Each lower bound belongs to the better word: 0.29 is still Criminal, 0.3 already Doubtful.
    /// </summary>
    [Theory]
    [InlineData(0.29f, "Criminal")]
    [InlineData(0.3f, "Doubtful")]
    [InlineData(0.5f, "Neutral")]
    [InlineData(0.8f, "Law-abiding")]
    public void ReputationReadsAsAWord(float rep, string word) => Assert.Equal(word, PROFILE_APP.ReputationWord(rep).En);

    [Fact]
    public void OnlyTheAvatarFileOfTheDataFolderIsOpened()
    {
        Assert.True(PROFILE_APP.IsAvatarFile(DataFolder.File("QTL_VEZ_AVATAR.png")));
        Assert.False(PROFILE_APP.IsAvatarFile("/etc/passwd"));
        // The file name is right, but the path leads to the folder above, so comparing names alone
        // would not be enough.
        Assert.False(PROFILE_APP.IsAvatarFile(DataFolder.File("../QTL_VEZ_AVATAR.png")));
        Assert.False(PROFILE_APP.IsAvatarFile(""));
    }

    sealed class PicturesFolder(string path) : IGallery
    {
        public bool IsBusy => false;

        public void PickImage(Action<string?> picked) => picked(path);
    }

    sealed class Scissors(bool cancel) : ICropper
    {
        public bool IsOpen => false;

        /// <summary>
        /// A null picture is how a cropper reports that the player gave up.
        /// </summary>
        public void Show(Texture picture, Action<Texture?> done) => done(cancel ? null : picture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAFinishedCropBecomesTheAvatar(bool cancel)
    {
        string photo = DataFolder.File("photo.png");
        // Four pixels of four bytes each make the 16 bytes; encoding them gives a real PNG for the
        // app to load.
        File.WriteAllBytes(photo, ImageFiles.EncodePng(new TextureData(2, 2, new byte[16])));
        Keys.Avatar.Set(2);
        pm.OPEN_PHONE();
        pm.OPEN_APPS();
        pm.OPEN_PROFILE_APP();
        Frames(1);
        var app = pm.PROFILE_APP_UI!.GetComponent<PROFILE_APP>()!;
        // The fakes have to be in place before GET_GALLERY_AVATAR, which is what asks for a
        // picture.
        app.Gallery = new PicturesFolder(photo);
        app.Cropper = new Scissors(cancel);
        app.CHANGE_AVATAR();
        app.GET_GALLERY_AVATAR();
        RealSeconds(1);
        app.APPLY_CHANGE_AVATAR();
        // -1 in the avatar key stands for the player's own picture. A cancelled crop must leave
        // the old choice of 2 and write no avatar file, even though Apply is called.
        Assert.Equal(cancel ? 2 : -1, Keys.Avatar.Get());
        Assert.Equal(!cancel, File.Exists(DataFolder.File(Game.Boot.DRIVER_PROFILE.AvatarFileName)));
    }

    [Fact]
    public void BrowsingFromTheOwnPictureStartsAtTheFirstAvatarAndBackToTheStoredOneLocksApply()
    {
        // From the own picture at -1, one step right lands on 1. Once 2 is the stored avatar, the
        // next step reaches it and Apply locks, as there is nothing to change. 15 is the last, and
        // going right from it doesn't wrap.
        Keys.Avatar.Set(-1);
        pm.OPEN_PHONE();
        pm.OPEN_APPS();
        pm.OPEN_PROFILE_APP();
        Frames(1);
        var app = pm.PROFILE_APP_UI!.GetComponent<PROFILE_APP>()!;
        app.CHANGE_AVATAR();
        app.AVATAR_RIGHT();
        Assert.Equal(1, app.AVATAR_INDEX);
        Assert.True(app.APPLY_AVATAR_BTN.Interactable);
        Keys.Avatar.Set(2);
        app.AVATAR_RIGHT();
        Assert.False(app.APPLY_AVATAR_BTN.Interactable);
        app.AVATAR_INDEX = 15;
        app.AVATAR_RIGHT();
        Assert.Equal(15, app.AVATAR_INDEX);
    }

    [Theory]
    [InlineData("LD_COMPLETED", 100, 2, 100f, true)]
    [InlineData("LD_COMPLETED", 150, 2, 150f, true)]
    [InlineData("ALL_MONEY", 999999, 13, 99f, false)]
    [InlineData("ALL_MONEY", 1000000, 13, 100f, true)]
    public void GoalsCountFromTheirKeys(string key, int value, int row, float percent, bool done)
    {
        // Percentages may pass 100, as 150 does. For money the fraction is dropped: 999999 of
        // 1000000 reads 99, which is not above the row's limit, so the goal isn't done.
        Prefs.Store.SetInt(key, value);
        Assert.Equal(percent, Goals.Percent(row), 3);
        Assert.Equal(done, Goals.Percent(row) > Goals.DoneAbove(row));
    }

    [Fact]
    public void TheStoryGoalIsDoneWithAllSixtyOneKeysAndNotWithSixty()
    {
        foreach (var k in Goals.StoryKeys.SkipLast(1))
            Prefs.Store.SetInt(k, 1);
        // With only the last key missing the result is 97.5, not the plain share of 60 in 61,
        // which would be about 98.4.
        Assert.Equal(97.5f, Goals.Percent(Goals.StoryRow), 3);
        Prefs.Store.SetInt(Goals.StoryKeys[^1], 1);
        Assert.Equal(100f, Goals.Percent(Goals.StoryRow));
    }

    [Fact]
    public void TheGoalsAppRecomputesFromZeroEachTimeItShows()
    {
        Prefs.Store.SetInt("ALL_MONEY", 1000000);
        pm.OPEN_PHONE();
        pm.OPEN_APPS();
        pm.OPEN_TARGETS_APP();
        Frames(1);
        var app = pm.TARGETS_APP_UI!.GetComponent<TARGETS_APP>()!;
        // The app is shown a second time because a count that carried on from the first showing
        // would read 2 instead of 1.
        pm.CLOSE_TARGETS_APP();
        pm.OPEN_TARGETS_APP();
        Frames(1);
        Assert.Equal("1 / 18", app.COMPLETED_TARGETS.Text);
        Assert.Equal(1, Prefs.Store.GetInt("MILLIONER", 0));
    }

    [Fact]
    public void AnImportKeepsTheTracksStoredBefore()
    {
        string old = DataFolder.File("old.mp3");
        File.WriteAllText(old, "");
        // The picked file lies outside the data folder under a unique name, so it can't clash with
        // another run; it is deleted at the end.
        string picked = Path.Combine(Path.GetTempPath(), $"new-{Guid.NewGuid():N}.mp3");
        File.WriteAllText(picked, "");
        // The old track is in the stored playlist before the app opens, so the import has
        // something to lose. The new one must be added after it.
        Radio.RADIO_MANAGER.TrackPlaylistKey.Set(new Radio.TrackPlaylist { tracks = [old] }.ToJson());
        pm.OPEN_PHONE();
        pm.OPEN_APPS();
        pm.OPEN_MUSIC_APP();
        Frames(1);
        var library = pm.MUSIC_APP_UI!.GetComponent<Radio.MP3_CONFIGURATION>()!;
        library.AudioPicker = answer => answer(picked);
        library.SELECT_TRACK();
        Frames(5);
        var stored = Radio.TrackPlaylist.FromJson(Radio.RADIO_MANAGER.TrackPlaylistKey.Get()).tracks;
        Assert.Equal(2, stored.Count);
        Assert.Equal(old, stored[0]);
        File.Delete(picked);
    }
}
