using Tessu.Client.Tests.UI;
using Tessu.Media;
using Tessu.UI;

namespace Tessu.Client.Tests.Media;

public sealed class CameraModeTests : HubRig
{
    [Fact]
    public void A_session_that_ends_while_the_view_is_cleared_leaves_the_next_its_names_and_notices()
    {
        var hud = UIMainManager.Instance.MainUI_PCCreate();
        host.Step();
        var plate = new SceneObject("Plate") { Tag = CameraButton.NameTextTag };
        try
        {
            hud.cameraButton.HideUI();
            Assert.False(plate.IsActive);

            // The session ends in camera mode, as when the connection is lost: the next one shows its names and notices.
            var hub = UIMainManager.Instance;
            hub.uiReborn.DestroyChildren();
            hub.ClearHideKeys();
            hub.mainUI = null;
            host.Step();
            Assert.True(CameraButton.isShowName);
            Assert.Empty(CameraButton.nameObject);
            Assert.True(plate.IsActive);
        }
        finally
        {
            plate.DestroyNow();
        }
    }
}
