/*
 * Opens windows through their UIMainManager factories and checks that nothing listens for a click
 * on their backdrops. The factories sit in one dictionary whose keys feed the theory, so a new
 * entry there is a new case.
 */
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

/// <summary>Windows that close only by their own buttons: a click beside them, such as a slip beside a half-written mail, closes nothing.</summary>
public sealed class BackdropTests : HubRig
{
    private static readonly Dictionary<string, Func<UIMainManager, Panel>> Factories = new()
    {
        ["mailbox"] = hub => hub.InboxPanelCreate(mailCount: 0, pageCount: 1),
        ["announcement"] = hub => hub.MarriageAnnouncePopupCreate(),
        ["shops"] = hub => hub.ShopSelectPanelCreate(),
        ["rings"] = hub => hub.WeddingRingShopCreate(),
        ["furniture"] = hub => hub.HouseShopPanelCreate(),
        ["bank"] = hub => hub.BankInventoryCreate(),
        ["company permissions"] = hub => hub.CompanyPermissionCreate(),
    };

    public static TheoryData<string> Names => [.. Factories.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_click_beside_the_window_closes_nothing(string name)
    {
        var panel = Factories[name](UIMainManager.Instance);
        Host.Step(2);
        var backdrops = panel.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Where(button => button.Rect.Name == "Backdrop").ToList();
        // Assert.All passes on an empty list, so a window without any "Backdrop" button has to
        // fail here first.
        Assert.NotEmpty(backdrops);
        // No click is simulated: with no listener on the button, a click has nothing to run.
        Assert.All(backdrops, backdrop => Assert.Equal(0, backdrop.Clicked.Count));
        panel.SceneObject.DestroyNow();
    }
}
