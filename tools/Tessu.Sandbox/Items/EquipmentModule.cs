using Tessu.Avatars;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Items;

/// <summary>Puts pieces from the bag on and takes them off again, in the main or the fashion set, and shows the change to all.</summary>
public sealed class EquipmentModule : ServerModule
{
    /// <summary>Tells the wearer and everyone who sees them what a slot now holds.</summary>
    public void SendWorn(GameClient client, EquipmentType slot, bool isFashion)
    {
        var character = client.Character;
        var piece = SetOf(character, isFashion).Find(worn => SlotOf(worn) == slot);
        Module<WorldModule>().Onlookers(client).Append(client)
            .Send(TCPCommand.EQUIPMENT_SET, m => m.Int(character.Id).Int((int)slot).Bool(isFashion).Item(piece));
    }

    protected internal override void OnStart()
    {
        On<EnteredWorld>(entered => entered.Client.Character.Fashion.ForEach(piece => SendWorn(entered.Client, SlotOf(piece), isFashion: true)));
        On(TCPCommand.EQUIPMENT_EQUIP, Equip);
        On(TCPCommand.EQUIPMENT_UNEQUIP, Unequip);
    }

    private static List<OwnedItem> SetOf(Character character, bool isFashion) => isFashion ? character.Fashion : character.Outfit;

    private static EquipmentType SlotOf(OwnedItem piece) => ItemCatalogue.Get(piece.ItemId).Slot!.Value;

    /// <summary>The piece in that bag slot goes on; what was worn there takes its place in the bag.</summary>
    private void Equip(GameClient client, Packet packet)
    {
        var (index, isFashion) = (packet.ReadInt(), packet.ReadBool());
        var bag = client.Character.Bag[ItemType.EQUIPMENT];
        if (index < 0 || index >= bag.Count || bag[index] is not { } piece || ItemCatalogue.Get(piece.ItemId).Slot is not { } slot)
        {
            return;
        }

        var set = SetOf(client.Character, isFashion);
        var worn = set.Find(old => SlotOf(old) == slot);
        if (worn is not null)
        {
            set.Remove(worn);
        }

        set.Add(piece);
        bag[index] = worn;
        Module<InventoryModule>().SendSlot(client, ItemType.EQUIPMENT, index);
        SendWorn(client, slot, isFashion);
    }

    /// <summary>The worn piece goes into the first free bag slot; with none free it stays on.</summary>
    private void Unequip(GameClient client, Packet packet)
    {
        var (slot, isFashion) = ((EquipmentType)packet.ReadInt(), packet.ReadBool());
        var set = SetOf(client.Character, isFashion);
        var bag = client.Character.Bag[ItemType.EQUIPMENT];
        int free = bag.IndexOf(null);
        if (set.Find(worn => SlotOf(worn) == slot) is not { } piece || free < 0)
        {
            return;
        }

        set.Remove(piece);
        bag[free] = piece;
        Module<InventoryModule>().SendSlot(client, ItemType.EQUIPMENT, free);
        SendWorn(client, slot, isFashion);
    }
}
