namespace Tessu.Items;

/// <summary>A tab of a filled view: the icons made in its own container, in the order they were made.</summary>
public abstract class FilledInventoryTab(ShopItemType shopItemType) : InventoryManager.InventoryStructureBase(shopItemType)
{
    public List<LoadIconItemReborn> inventoryToggleList { get; } = [];

    public ItemFurnitureData.InteractionType interactType { get; set; }

    public override void GetItemCount(out int usedSpace, out int maxCount) => (usedSpace, maxCount) = (0, 0);

    /// <summary>Destroys the icons; the tab, its toggle and its mark of having had icons stay.</summary>
    public void Destroy()
    {
        inventoryToggleList.Where(icon => !icon.IsDestroyed).ToList().ForEach(icon => icon.SceneObject.Destroy());
        inventoryToggleList.Clear();
    }
}
