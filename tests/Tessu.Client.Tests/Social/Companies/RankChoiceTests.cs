using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Net;
using Tessu.Session;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Social.Companies;

/// <summary>The rank change dialog of the company menu, over the wire.</summary>
public sealed class RankChoiceTests : ConnectedHubRig
{
    private const int Company = 7;
    private const int Member = 31;

    public RankChoiceTests()
    {
        TCPReceive.Init();
        new Player(3, true).Init();
        Player.SelfPlayer!.Status.CompanyUid = Company;
        CompanyPermission.rankPermission.Clear();
    }

    public override void Dispose()
    {
        GameScene.RemoveAllEventListener();
        Player.SelfPlayer?.Destroy();
        CompanyPermission.rankPermission.Clear();
        CompanyPermission.playerPermission.Clear();
        base.Dispose();
    }

    [Fact]
    public void Two_ranks_of_one_name_are_both_offered_and_the_one_chosen_is_the_one_sent()
    {
        var menu = Template.Create<CompanyMenuPanel>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();
        menu.CreateMemberSlot(Member, 200, "Crew", "Mali", 10);
        menu.SceneObject.GetComponentsInChildren<MemberCompanySlotR>().Single().toggle.IsOn = true;
        UIMainManager.Instance.CompanyChangeRankCreate();
        var dialog = UIMainManager.Instance.uiRebornPopUp.GetComponentsInChildren<CompanyChangeRankPanel>().Last();
        Host.Step();
        Drain();

        // Ranks 100 and 200, both called "Crew".
        Receive(TCPCommand.COMPANY_RANK_LIST_REQUEST, "0200 " + Rank("64000000") + Rank("C8000000"));

        Assert.Equal(["Crew", "Crew"], dialog.rankDropdown.Options.Select(option => option.Text));
        Assert.Equal(1, dialog.rankDropdown.Value);
        dialog.rankDropdown.Value = 0;
        dialog.OnConfirmButton();
        Assert.Equal($"{(int)TCPCommand.COMPANY_EDIT_MEMBER_RANK:X2}00 1F00000064000000", Next());
    }

    /// <summary>A rank record of the given id named "Crew", without rights, weight 1, three ignored bytes and "Zz".</summary>
    private static string Rank(string id) => $"{id} 0400 43726577 00000000000000000000 0000803F 090909 0200 5A7A";

    private static void Receive(TCPCommand command, string hex) => TCPReceive.methodReceive[command](new Packet(Hex(hex)));

    /// <summary>The command and fields of the next request, without its counter.</summary>
    private string Next()
    {
        var payload = ReadPayload();
        return $"{System.Convert.ToHexString(payload[..2])} {System.Convert.ToHexString(payload[6..])}";
    }

    /// <summary>Reads away what the dialogs asked for as they opened.</summary>
    private void Drain()
    {
        TCPSend.KeepAlive();
        while ((TCPCommand)BitConverter.ToInt16(ReadPayload()) != TCPCommand.KEEP_ALIVE)
        {
        }
    }
}
