/*
 * Checks that the movement lock taken by name-change panels holds until the last open panel
 * closes. The test opens two panels, then cancels the newer and the older, stepping the host
 * before it reads the lock.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine;
using Tessu.UI;

namespace Tessu.Client.Tests.Avatars;

public sealed class IdentityPanelTests : HubRig
{
    /// <summary>
    /// The test reads the lock from InputManager.instance, so a manager must exist before a panel
    /// opens.
    /// </summary>
    public IdentityPanelTests() => SceneObject.Create<InputManager>();

    [Fact]
    public void A_name_offer_that_comes_again_keeps_the_player_in_place_until_its_panels_close()
    {
        UIMainManager.Instance.CreateChangeNamePanel(100);
        // Kept now, because ChangeNamePanel refers to the second panel once that one is created.
        var first = UIMainManager.Instance.ChangeNamePanel!;
        Host.Step(2);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        UIMainManager.Instance.CreateChangeNamePanel(200);
        var second = UIMainManager.Instance.ChangeNamePanel!;
        Host.Step(2);

        Assert.Same(second, UIMainManager.Instance.ChangeNamePanel);
        Assert.True(InputManager.instance.IsLocked(InputType.MOVEMENT));

        // The first offer stays open under the second until it is closed too.
        second.OnCancle();
        Host.Step(2);
        Assert.False(first.IsDestroyed);
        Assert.True(InputManager.instance.IsLocked(InputType.MOVEMENT));
        first.OnCancle();
        Host.Step(2);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
    }
}
