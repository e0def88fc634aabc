using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.UI;

namespace Tessu.Client.Tests.Items;

/// <summary>The drop area of an instance's bag, over the wire.</summary>
public sealed class InstanceDropTests : NetworkRig
{
    public InstanceDropTests()
    {
        ConnectToPeer();
        Config.Language = "english";
        ContentRig.Cache("file/language/english", "");
        Language.ResetLanguageData();
        SampleCache.Install(Host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
    }

    public override void Dispose()
    {
        InstanceInventory.ClearInventory();
        base.Dispose();
    }

    [Fact]
    public void An_icon_dropped_on_the_area_goes_whole_and_an_empty_one_as_none()
    {
        var panel = UIMainManager.Instance.InstanceInventoryCreate();
        InstanceInventory.InventoryInit(2);
        InstanceInventory.InventorySet(0, Item.CreateItem(200002, 5), false);
        Host.Step();
        var slots = panel.Rect.GetComponentsInChildren<InstanceInventorySlot>();
        Assert.Equal(2, slots.Count);

        panel.dropSpot.OnDrop(new PointerEvent { Dragged = slots[1].dragAbleObject.SceneObject });
        panel.dropSpot.OnDrop(new PointerEvent { Dragged = slots[0].dragAbleObject.SceneObject });

        TCPSend.KeepAlive();
        var sent = new List<string>();
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.KEEP_ALIVE; payload = ReadPayload())
        {
            sent.Add($"{(TCPCommand)BitConverter.ToInt16(payload)} {System.Convert.ToHexString(payload[6..])}");
        }

        // The area asks for the drop without looking at the icon: the server turns down the empty one's none.
        Assert.Equal([$"{TCPCommand.INSTANCE_INVENTORY_DROP} 01000000", $"{TCPCommand.INSTANCE_INVENTORY_DROP} 00000500"], sent);
    }

    [Fact]
    public void A_bag_opened_again_over_the_slots_of_an_earlier_night_shows_the_empty_ones_too()
    {
        // The slots that the first night's bag was given are still there when the second night's bag is filled from them.
        InstanceInventory.InventoryInit(3);
        InstanceInventory.InventorySet(1, Item.CreateItem(200002, 5), false);
        var panel = UIMainManager.Instance.InstanceInventoryCreate();

        panel.inventory.PullFromInstanceInventory();
        Host.Step();

        Assert.Equal([null, 200002, null], panel.Rect.GetComponentsInChildren<InstanceInventorySlot>().Select(slot => slot.Index?.item?.itemId));
    }
}
