namespace Tessu.Items;

/// <summary>
/// A small popup in which the player picks something of the own inventory for another window. Its icons only choose: a tap
/// never uses the item, and a hold shows its details at once.
/// </summary>
public class MiniInventory : Panel
{
    // Six to a line in the popup's own width, and more of the same size where it stands over a wider window.
    private const float SlotSide = 122;
    private const float ViewHeight = 360;
    private const float FadeSeconds = 0.2f;

    private Widget window = null!;

    public InventoryManagerItem inventoryManager { get; } = new();

    /// <summary>The group of the item icons: choosing one lets go of the one chosen before.</summary>
    public ToggleGroup ToggleGroup_ { get; private set; } = null!;

    public Button exitButton { get; private set; } = null!;

    public CanvasGroup canvasGroup { get; private set; } = null!;

    /// <summary>Until the first icon that holds an item has opened its type's tab.</summary>
    public bool firstItem { get; protected set; } = true;

    protected Widget Window => window;

    public virtual void Cancel() => Destroy();

    public virtual void Destroy()
    {
        (canvasGroup.Interactable, canvasGroup.BlocksInput) = (false, false);
        canvasGroup.KillTweens();
        canvasGroup.TweenAlpha(0, FadeSeconds).SetEase(Ease.OutQuad).OnComplete(() => SceneObject.Destroy());
    }

    /// <summary>An icon that holds nothing, first in its tab, so that a choice can be cleared.</summary>
    public void CreateEmptySlot(ItemType itemType)
    {
        if (inventoryManager.CreateSlot(InventoryMapperSlot.CreateDummyInventory(null), itemType) is { } icon)
        {
            icon.SceneObject.SetAsFirstSibling();
            icon.icon?.Sprite = UIResource.instance.unequipSprite;
            icon.icon?.Enabled = true;
        }
    }

    public void PullFromPlayerInventory(ItemType itemType, bool includeNull)
    {
        inventoryManager.ShowInventory(true, itemType);
        inventoryManager.PullFromPlayerInventory(itemType, includeNull);
        AddInventoryListenner();
    }

    public void PullInventoryFromPlayer(bool includeNull, bool includeKeyItem)
    {
        inventoryManager.PullFromPlayerInventory(includeNull, includeKeyItem, activeInventory: true);
        AddInventoryListenner();
    }

    public void PullInventoryFromPlayer(List<int> itemIds)
    {
        inventoryManager.PullFromPlayerInventory(itemIds);
        AddInventoryListenner();
    }

    public void PullFromPlayerInventory(ItemType itemType, Func<Item, ItemData, bool> filter)
    {
        inventoryManager.ShowInventory(true, itemType);
        inventoryManager.PullFromPlayerInventory(itemType, filter);
    }

    public void PullFromPlayerInventory(ItemType itemType, Func<Item, int, bool> filter, List<InventoryManagerItem.OccupiedItemIndexByType> occupied)
    {
        inventoryManager.ShowInventory(true, itemType);
        inventoryManager.PullFromPlayerInventory(itemType, filter, occupied);
    }

    public void PullFromPlayerInventory(ItemMaterialData.PropertyType property) =>
        inventoryManager.PullFromPlayerInventory(ItemType.MATERIAL, (_, row) => row is ItemMaterialData material && material.ContainProperty(property));

    /// <summary>Follows the inventory for as long as the popup lives; asking twice still follows it once.</summary>
    public void AddInventoryListenner()
    {
        Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Remove(OnInventorySet);
        Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Add(OnInventorySet);
    }

    protected virtual void OnCreateIconComplete(LoadIconItemReborn icon)
    {
        if (icon is InventoryToggleReborn choice)
        {
            choice.canUse = false;
            (choice.displayDetails.activeOnMouse, choice.displayDetails.DELAY) = (false, 0);
        }

        if (icon.item is { } item && firstItem && ItemData.Get(item) is { } row)
        {
            firstItem = false;
            inventoryManager.ShowInventory(true, row.GetItemType());
        }
    }

    /// <summary>The part between the list and the window's footer; a picker puts its fields there.</summary>
    protected virtual Widget? Extras() => null;

    protected virtual Widget Buttons() => Footer(BackButton(UITexts.Cancel, Cancel));

    protected override Widget Layout()
    {
        var tabs = inventoryManager.inventoryStructureList;
        var containers = tabs.Select(_ => Tiles(SlotSide, SlotSide).Named("Slots")).ToList();
        var toggles = tabs.Select(tab => Tab(tab.itemType.ToDisplayText())).ToArray();
        return Overlay(Backdrop(),
            window = Window(TitleIcon(Glyphs.Backpack), Title(ItemTexts.ChooseItem), exitButton = CloseButton(Cancel),
                Tabs(toggles).With(group => group.AllowsNoneOn = true),
                // Its own height where the popup fits what it shows; the rest of the window where it stands over a larger one.
                ScrollList([.. containers]).Prefer(height: ViewHeight).Grow().With(list => inventoryManager.inventoryScroller = list),
                Extras(),
                Buttons()).Width(860))
            .With(_ =>
            {
                foreach (var (tab, (container, toggle)) in tabs.Zip(containers.Zip(toggles)))
                {
                    (tab.container, tab.toggle) = (container.Rect, toggle);
                }
            });
    }

    protected override void OnCreated()
    {
        canvasGroup = Rect.GetOrAddComponent<CanvasGroup>();
        ToggleGroup_ = Rect.AddComponent<ToggleGroup>();
        ToggleGroup_.AllowsNoneOn = true;
        inventoryManager.toggleGroup = ToggleGroup_;
        inventoryManager.iconTemplate = container => Template.Create<InventoryToggleReborn>(container);
        inventoryManager.Init();
        inventoryManager.onCreateIconComplete = OnCreateIconComplete;
    }

    protected override void OnStart()
    {
        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, FadeSeconds);
    }

    protected override void OnDestroyed()
    {
        inventoryManager.DestroyAll();
        Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Remove(OnInventorySet);
    }

    private void OnInventorySet((ItemType type, InventoryMapperSlot slot) change)
    {
        var (type, slot) = change;

        // A slot that has just been emptied no longer says whether it held one of the listed items; its icon is rebound all the same.
        if (inventoryManager.filteredItemId.Count > 0 && slot.item is { } item && !inventoryManager.filteredItemId.Contains(item.itemId))
        {
            return;
        }

        var tab = inventoryManager.GetInventoryStructure(type, ItemData.Get(slot.item));
        tab?.inventoryToggleList.Find(icon => icon.Index?.client_index == slot.client_index)?.Init(slot);
    }
}
