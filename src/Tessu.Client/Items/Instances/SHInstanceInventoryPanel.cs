namespace Tessu.Items;

/// <summary>The instance bag as the survival-horror screen places it; it keeps the base's behaviour.</summary>
public sealed class SHInstanceInventoryPanel : InstanceInventoryPanel
{
    public override void InventorySet(int index, Item? item, bool isEquiped) => base.InventorySet(index, item, isEquiped);

    public override void EquipmentSet(int serverInventoryIndex, int equipmentSlot, ItemInstance? item, bool isEquiped) =>
        base.EquipmentSet(serverInventoryIndex, equipmentSlot, item, isEquiped);

    protected override void OnStart() => base.OnStart();
}
