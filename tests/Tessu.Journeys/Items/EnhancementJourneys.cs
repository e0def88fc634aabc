namespace Tessu.Journeys;

public sealed class EnhancementJourneys
{
    private const int Blueprint = 300101;

    [Fact]
    public Task A_weapon_is_enhanced_with_a_blueprint_from_the_bag() => Journey.InTown(game =>
    {
        game.OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        game.Click(bag.Named<Toggle>(nameof(ItemType.EQUIPMENT)));
        var weapon = game.WaitFor(() => bag.Rect.GetComponentsInChildren<InventorySlot>()
            .FirstOrDefault(slot => slot.item is { } item && ItemData.Get<ItemEquipmentData>(item.itemId)?.equipmentType == EquipmentType.WEAPON));
        game.Click(weapon).Click(bag.Named<Button>("Enhance")).Until(() => EnhancementPanel.instance is not null);
        var panel = EnhancementPanel.instance!;

        game.Click(panel.Named<EnhancementPanel.EnhanceSource>("Scroll").button).Until(() => game.Has<ItemSelector>());
        var picker = game.Find<ItemSelector>();
        var blueprint = game.WaitFor(() => picker.Rect.GetComponentsInChildren<InventoryToggleReborn>().FirstOrDefault(slot => slot.item?.itemId == Blueprint));
        game.Click(blueprint).Click(picker.additemButton).UntilGone<ItemSelector>();
        game.UntilSeen("80 %").Screenshot("enhance");

        game.Click(panel.Named<Button>("Confirm"));
        game.Until(() => game.Server.Received(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE).Any());
        game.Until(() => panel.upgradeResult is not null).UntilSeen(panel.upgradeResult!.isSuccess ? EnhanceTexts.Succeeded : EnhanceTexts.Failed)
            .Screenshot("enhance-result");

        // A tap beside the window before the next answer comes shows nothing of the earlier outcome.
        game.Server.Override(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE, (_, _) => { });
        game.Click(panel.Named<Button>("Confirm")).Until(() => game.Server.Received(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE).Count == 2);
        game.ClickAt(new(8, 8)).Step(10);
        Assert.Null(panel.upgradeResult);
        Assert.False(game.Sees(Language.GetText(EnhanceTexts.Succeeded)) || game.Sees(Language.GetText(EnhanceTexts.Failed)));
        game.Server.Override(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE, null);
    });
}
