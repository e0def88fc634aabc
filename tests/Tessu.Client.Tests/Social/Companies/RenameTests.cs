/*
 * Checks that an open rename dialog is handed out again, that one on its way out is replaced, and
 * that movement stays locked until the replacement closes.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Social;
using Tessu.UI;

namespace Tessu.Client.Tests.Social.Companies;

/// <summary>The rename dialog as the server's answers to the clerk's rename service reach it.</summary>
public sealed class RenameTests : HubRig
{
    [Fact]
    public void An_answer_while_the_last_dialog_fades_out_opens_a_new_one_that_holds_the_input_until_it_closes()
    {
        SceneObject.Create<InputManager>();
        var first = UIMainManager.Instance.ChangeCompanyNamePanelCreate();
        host.Step();
        Assert.Same(first, UIMainManager.Instance.ChangeCompanyNamePanelCreate());
        first.SendChangeName();

        // Sending has started the first dialog's exit, so this call must build another. The first
        // is destroyed during the run, and that must not lift the lock.
        var second = UIMainManager.Instance.ChangeCompanyNamePanelCreate();
        host.Run(1);

        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        second.OnCancelButton();
        host.Run(1);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    }
}
