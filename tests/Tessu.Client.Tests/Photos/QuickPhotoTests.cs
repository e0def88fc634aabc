/*
 * Checks that saving a photo of a character that cannot load ends in a failure report and lets go
 * of the static saving flag. The same save is made twice, because a flag left set by the first
 * would keep the second from running its course.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.UI;
using Tessu.Engine.Rendering;
using Tessu.Media;

namespace Tessu.Client.Tests.Photos;

public sealed class QuickPhotoTests : HubRig
{
    [Fact]
    public void A_photo_whose_character_cannot_be_drawn_fails_and_leaves_the_camera_free_for_the_next()
    {
        TakeThread();
        var avatar = new PlayerAvatar(5, isDummy: true);
        var results = new List<(bool, string)>();
        try
        {
            // The sample rig is not in this cache, so the character's copy can never load.
            MyCameraCapture.TakePhotoAvatar.SavePhoto(avatar, (Sprite?)null, null, (saved, path) => results.Add((saved, path)));
            // The failure arrives only as the host runs, and the time limit keeps a lost callback
            // from hanging the test.
            Host.RunUntil(() => results.Count > 0, seconds: 5);
            Assert.False(MyCameraCapture.TakePhotoAvatar.isSavingPhoto);

            MyCameraCapture.TakePhotoAvatar.SavePhoto(avatar, (Sprite?)null, null, (saved, path) => results.Add((saved, path)));
            Host.RunUntil(() => results.Count > 1, seconds: 5);

            Assert.Equal([(false, ""), (false, "")], results);
            Assert.False(MyCameraCapture.TakePhotoAvatar.isSavingPhoto);
            // The report itself carries just false and an empty path; the reason is found in the
            // log, which names the rig.
            Assert.Contains(Host.Errors, error => error.Contains(PlayerAvatar.RigPath, StringComparison.Ordinal));
        }
        finally
        {
            avatar.Destroy();
        }
    }
}
