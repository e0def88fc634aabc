using Tessu.Client.Tests.UI;
using Tessu.UI;
using Tessu.Work;

namespace Tessu.Client.Tests.Farms;

/// <summary>The farm's panel and the plot states that the server reports while it is open.</summary>
public sealed class FarmPanelTests : HubRig
{
    public override void Dispose()
    {
        FarmManager.ClearData();
        base.Dispose();
    }

    [Fact]
    public void A_farm_opened_before_any_report_follows_the_reports_that_come()
    {
        var panel = UIMainManager.Instance.FarmManagePanelCreate();
        Host.Step();
        panel.Init(77, "nowhere", []);
        FarmManager.ReceiveAutoWorkUpdate(Clock.Now, 77, FarmManager.UpdatePacket.Empty(77, 0, Clock.Now));

        Assert.Same(FarmManager.GetUpdatePacket(77), panel.updatePackets);
    }
}
