/*
 * Opens the privacy panel, ticks the agreement and confirms once: the button is out of reach
 * before the tick, and the confirm keeps the panel open with its tick still set.
 */
using Tessu.UI;

namespace Tessu.Client.Tests.UI.Popups;

public sealed class PopupPrivacyPanelTests : HubRig
{
    [Fact]
    public void The_agreement_given_on_the_first_page_carries_to_the_next()
    {
        var panel = UIMainManager.Instance.CreatePopupPrivacyPanel();
        host.Step();
        Assert.Equal((false, false), (panel.confirmToggle.IsOn, panel.confirmButton.Interactable));

        panel.confirmToggle.IsOn = true;
        Assert.True(panel.confirmButton.Interactable);
        panel.OnConfirmButton();

        Assert.False(panel.IsDestroyed);
        Assert.Equal((true, true), (panel.confirmToggle.IsOn, panel.confirmButton.Interactable));
    }
}
