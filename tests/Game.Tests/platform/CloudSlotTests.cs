/*
 * Sends uploads and restores through GamesServiceManager to a temporary folder that the settings
 * file names as the cloud. Upload and Restore turn its callbacks into return values. The service
 * is static, so each test signs out before it starts and after it ends.
 */
using VezRanger.Game.Platform;

namespace VezRanger.Game.Tests.Platform;

/// <summary>The cloud slot answers every request with what really happened, so no upload is called done and no restore waits for ever.</summary>
[Collection("game")]
public sealed class CloudSlotTests : GameFixture, IDisposable
{
    readonly TempFolder cloud = new();

    public CloudSlotTests() => GamesServiceManager.SignOut();

    /// <summary>
    /// The setting may also be written after Initialize: the blocked folder below is noticed
    /// without signing in again.
    /// </summary>
    void CloudAt(string folder) =>
        File.WriteAllText(
            Path.Combine(DataFolder.Path, GameSettings.FileName),
            System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["cloudFolder"] = folder })
        );

    /// <summary>
    /// The result stays null unless the callback has run before WriteSaveData returns, so a late or
    /// missing answer fails the comparison.
    /// </summary>
    static GamesStatus? Upload(byte[] data)
    {
        GamesStatus? heard = null;
        GamesServiceManager.WriteSaveData(data, s => heard = s);
        return heard;
    }

    static (GamesStatus?, byte[]?) Restore()
    {
        (GamesStatus?, byte[]?) heard = (null, null);
        GamesServiceManager.ReadSaveData("Save", (s, bytes) => heard = (s, bytes));
        return heard;
    }

    [Fact]
    public void AnUploadSucceedsAndRestoresTheSameBytes()
    {
        CloudAt(cloud.Path);
        GamesServiceManager.Initialize(debug: false);
        Assert.Equal(GamesStatus.Success, Upload([1, 2, 3]));
        var (status, bytes) = Restore();
        Assert.Equal(GamesStatus.Success, status);
        Assert.Equal([1, 2, 3], bytes);
    }

    [Fact]
    public void AFailedOpenOrWriteAnswersWithItsFailure()
    {
        // Each step uncovers the next failure: not signed in, then signed in with no folder set,
        // then a folder that can't be used.
        Assert.Equal((GamesStatus.AuthenticationError, null), Restore());
        Assert.Equal(GamesStatus.AuthenticationError, Upload([1]));
        GamesServiceManager.Initialize(debug: false);
        Assert.Equal((GamesStatus.NotConfigured, null), Restore());
        Assert.Equal(GamesStatus.NotConfigured, Upload([1]));
        // A cloud "folder" that is a file can't hold the slot.
        string blocked = cloud.File("not a folder");
        File.WriteAllText(blocked, "");
        CloudAt(blocked);
        Assert.Equal((GamesStatus.InternalError, null), Restore());
        Assert.Equal(GamesStatus.InternalError, Upload([1]));
    }

    /// <summary>
    /// xUnit disposes through the interface, which this class implements anew, so the fixture's own
    /// clean-up runs only because base.Dispose is called here.
    /// </summary>
    void IDisposable.Dispose()
    {
        GamesServiceManager.SignOut();
        cloud.Dispose();
        base.Dispose();
    }
}
