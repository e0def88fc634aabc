using Tessu.Avatars;
using Tessu.Client.Tests.Net;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Avatars;

/// <summary>The desk at work in a session: what it asks of the server, and what its preview shows.</summary>
public sealed class VanityDeskSessionTests : ConnectedHubRig
{
    private const int Self = 7;
    private const int Other = 8;

    public override void Dispose()
    {
        Player.GetAllPlayers().ToList().ForEach(player => player.Destroy());
        base.Dispose();
    }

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

    [Fact]
    public void Another_players_new_look_leaves_the_part_being_tried_on_and_the_own_new_look_replaces_it()
    {
        SampleCache.Install(Host.Device.DataFolder);
        AppearanceFile.Init();
        var self = new Player(Self, isSelf: true);
        self.Init();
        self.PlayerAvatar.SetAppearance(AppearanceType.HAIR_FRONT, 1101);
        var desk = UIMainManager.Instance.VanityDeskPanelCreate();

        // No prices; front hair with two slots, 1104 kept in the first.
        desk.RefreshInventory(new Packet(Hex("0000 0100 00 0200 0100 0000 50040000")));
        Host.RunUntil(() => desk.Slots.Count() == 3);
        var preview = desk.Rect.GetComponentsInChildren<ChangingRoom>().Single().avatar!;
        int Tried() => preview.GetAppearance().GetAppearance(AppearanceType.HAIR_FRONT);

        desk.Slots.First().toggleTessu.IsOn = true;
        Assert.Equal(1104, Tried());
        Player.onAppearanceChange.Invoke(new(Other, new NewPlayerAppearance()));
        Assert.Equal(1104, Tried());
        Player.onAppearanceChange.Invoke(new(Self, self.PlayerAvatar.GetAppearance()));
        Assert.Equal(1101, Tried());
        desk.Rect.Destroy();
        Host.Step();
    }
}
