namespace Tessu.Journeys;

public static class ItemActions
{
    /// <summary>The control of that name inside a panel, shown or not.</summary>
    public static T Named<T>(this Component panel, string name) where T : Component =>
        panel.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(control => control.SceneObject.Name == name);

    /// <summary>The control of that name inside a panel once it is there, or none while a list that makes it is still filling.</summary>
    public static T? NamedOnceThere<T>(this Component panel, string name) where T : Component =>
        panel.SceneObject.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(control => control.SceneObject.Name == name);

    extension(Game game)
    {
        /// <summary>Chooses an amount in the amount panel, the whole stack when none is given, and confirms it.</summary>
        public Game ConfirmAmount(int? amount = null)
        {
            var panel = game.WaitFor(() => UIMainManager.Instance.AmountPanel);
            if (amount is { } chosen)
            {
                panel.Amount = chosen;
            }
            else
            {
                game.Click(panel.Named<Button>("Max"));
            }

            return game.Click(panel.Named<Button>("Confirm")).Until(() => UIMainManager.Instance.AmountPanel is null);
        }
    }

    /// <summary>Opens the enhancement of the bag's weapon from the bag and chooses the material in its picker.</summary>
    public static EnhancementPanel ReadyToEnhanceTheWeapon(this Game game, int material)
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
        var chosen = game.WaitFor(() => picker.Rect.GetComponentsInChildren<InventoryToggleReborn>().FirstOrDefault(slot => slot.item?.itemId == material));
        game.Click(chosen).Click(picker.additemButton).UntilGone<ItemSelector>();
        game.UntilSeen("80 %");
        return panel;
    }
}
