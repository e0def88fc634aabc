using Tessu.UI;

namespace Tessu.Client.Tests.UI.Popups;

public sealed class PopupPrivacyPanelTests : HubRig
{
    [Fact]
    public void Every_page_waits_for_its_own_agreement()
    {
        var panel = UIMainManager.Instance.CreatePopupPrivacyPanel();
        host.Step();
        Assert.Equal((false, false), (panel.confirmToggle.IsOn, panel.confirmButton.Interactable));

        panel.confirmToggle.IsOn = true;
        Assert.True(panel.confirmButton.Interactable);
        panel.OnConfirmButton();

        Assert.False(panel.IsDestroyed);
        Assert.Equal((false, false), (panel.confirmToggle.IsOn, panel.confirmButton.Interactable));
    }
}
