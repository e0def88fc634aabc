namespace Tessu.Journeys;

public sealed class EquipmentJourneys
{
    [Fact]
    public Task A_piece_from_the_bag_is_put_on_and_kept_in_a_preset() => Journey.InTown(game =>
    {
        game.OpenMenu().Click(MenuReborn.instance!.equipment).Until(() => EquipmentPanelReborn.instance is not null);
        var panel = EquipmentPanelReborn.instance!;
        game.Screenshot("equipment");

        game.Click(panel.Named<Button>($"{EquipmentType.HAT}_SLOT")).Until(() => panel.changeEquipmentPanel.isOpen);
        var hat = game.WaitFor(() => panel.changeEquipmentPanel.Rect.GetComponentsInChildren<EquipmentToggle>()
            .FirstOrDefault(entry => entry.Index?.slotType == InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY));
        var uid = hat.uid;
        game.Click(hat.toggle).Screenshot("equipment-picker").Click(panel.changeEquipmentPanel.Named<Button>("Wear"));
        game.Until(() => Player.SelfPlayer!.PlayerAvatar.GetEquipmentMain().GetItemEquipment(EquipmentType.HAT)?.uid == uid)
            .Until(() => panel.listMainEquipmentSlots.Single(slot => slot.equipmentType == EquipmentType.HAT).loadIconItemReborn.item is ItemEquipment worn
                && worn.uid == uid)
            .Screenshot("equipment-worn");

        game.Click(panel.Named<Button>("Presets")).Until(() => game.Has<EquipmentPresetPanel>());
        var presets = game.Find<EquipmentPresetPanel>();
        game.Click(presets.Named<Button>("Add")).Until(() => presets.presets.Count == 1).Screenshot("equipment-presets");
        Assert.Contains(uid, CharacterConfig.Instance.GetEquipmentPreset(presets.presets[0].presetName));
    });
}
