using Tessu.Avatars;
using Tessu.Client.Tests.Net;
using Tessu.Net;
using Tessu.UI;

namespace Tessu.Client.Tests.Avatars;

/// <summary>What the desk asks of the server.</summary>
public sealed class VanityDeskWireTests : ConnectedHubRig
{
    /// <summary>
    /// Choosing a kind to buy slots of leaves the chosen slot where it is, so keeping a look stores it in that slot's own kind,
    /// the kind its confirmation names, rather than in the same number of the other kind.
    /// </summary>
    [Fact]
    public void Keeping_a_look_stores_it_in_the_kind_of_the_chosen_slot()
    {
        var desk = UIMainManager.Instance.VanityDeskPanelCreate();

        // No prices; front hair and eyes with two empty slots each.
        desk.RefreshInventory(new Packet(Hex("0000 0200 00 0200 0000 04 0200 0000")));
        Host.RunUntil(() => desk.Slots.Count() == 3 && desk.HasSelection);
        Assert.Equal((AppearanceType.HAIR_FRONT, 0), (desk.Selected!.appearanceType, desk.Selected.index));

        desk.BuySlot();
        desk.OnTypeDropDownChanged((int)AppearanceType.EYES);
        desk.Set();
        UIMainManager.Instance.GetPopupActionsPanel()!.Confirm();
        TCPSend.KeepAlive();

        var sent = new List<byte[]>();
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.KEEP_ALIVE; payload = ReadPayload())
        {
            sent.Add(payload);
        }

        // The command, the message counter, then the slot and the kind.
        Assert.Equal(Hex("0000 00"), sent.Single(payload => (TCPCommand)BitConverter.ToInt16(payload) == TCPCommand.VANITY_DESK_SET)[6..]);
        desk.Rect.Destroy();
        Host.Step();
    }
}
