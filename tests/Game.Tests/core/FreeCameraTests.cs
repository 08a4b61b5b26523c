/*
 * Checks that the free camera stays on or switches itself off according to the walker's photo
 * mode. Fly prepares a walker and a camera rig, then activates the rig, which is the moment the
 * camera decides.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class FreeCameraTests : GameFixture
{
    /// <summary>The free camera over a walker whose photo mode is in the selfie, or in its normal view.</summary>
    FLY_CAM Fly(int photoMode)
    {
        var gm = MakeHub();
        var walker = Scene.CreateNode("Walker").AddComponent<FP_CameraLook>();
        gm.PLAYER = walker.Node;
        walker.PHOTO_MODE = true;
        walker.PHOTO_MODE_ = photoMode;
        var rig = Scene.CreateNode("Free camera");
        // The rig stays off until its component and head are in place, so that switching it on
        // below is what starts the flight.
        rig.SetActive(false);
        var head = rig.AddChild("Head");
        var fly = rig.AddComponent(new FLY_CAM { GM = gm, cameraHead = head });
        rig.SetActive(true);
        return fly;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void OnFootItFliesFromTheNormalViewButNotFromTheSelfie(int photoMode, bool flying)
    {
        var fly = Fly(photoMode);
        // A refused flight shows in two places: the rig is inactive again and the manager's
        // FLY_MODE is 0.
        Assert.Equal(flying, fly.Node.ActiveSelf);
        Assert.Equal(flying ? 1 : 0, fly.GM.FLY_MODE);
    }
}
