/*
 * Shows the keys for one chest and uses the chest with the key the player picks. CreateInstance
 * comes first, then Init fills the grid with one slot per key and enables the confirm button. A
 * confirm goes through OnConfirmClick to SendUnlockChestWithKey, which hands chest and key to
 * Inventory and closes the panel. The loot button asks for the contents by chestId and leaves the
 * panel open.
 */
namespace Tessu.Items;

/// <summary>Lists the keys that open a chest, marks those the player holds, and opens the chest with the one chosen.</summary>
public sealed class LockedChestPanel : Panel
{
    private const float FadeSeconds = 1;
    private const int KeyColumns = 4;

    /// <summary>How a chest that the item tables lack is logged, before its id.</summary>
    public const string NoChest = $"{nameof(LockedChestPanel)} ERROR item_id ";

    private Button confirmButton = null!;
    private RectObject container = null!;
    private ToggleGroup toggleGroup = null!;
    private Label requirementText = null!;
    private Button showLootButton = null!;

    public enum UIPreset
    {
        NOT_REQUIRED_KEY,
        REQUIRED_KEY,
        VIEW_ONLY,
    }

    /// <summary>
    /// One slot for each key that has an item row, in the order of the list, whether the player
    /// holds the key or not.
    /// </summary>
    public List<InventorySlot> inventorySlots { get; } = [];

    public int chestId { get; private set; }

    public static LockedChestPanel CreateInstance() => UIMainManager.Instance!.CreateLockedChestPanel();

    public void Init(int itemId, List<ChestUnlockItem> itemList)
    {
        chestId = itemId;
        if (!ItemData.TryGetItemData(itemId, out _))
        {
            GameManager.DebugLogError($"{NoChest}{itemId} not exist");
            Destroy();
            return;
        }

        // A second Init starts from an empty grid, so the scene objects of the earlier slots go
        // before the list forgets them.
        inventorySlots.ForEach(slot => slot.SceneObject.Destroy());
        inventorySlots.Clear();
        foreach (var key in itemList)
        {
            if (ItemData.Get(key.itemId) is not { } row)
            {
                continue;
            }

            var slot = Template.Create<InventorySlot>(container);
            if (Inventory.FindItem<Item>(row.GetItemType(), key.itemId, out InventoryMapperSlot? held))
            {
                slot.Init(held);
            }
            else
            {
                // A key the player lacks is shown as a dummy with amount 0. Its toggle is switched
                // off so that a click cannot make it the chosen key.
                slot.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(key.itemId, 0)));
                slot.toggle.Interactable = false;
            }

            slot.toggle.Group = toggleGroup;
            inventorySlots.Add(slot);
        }

        // Init turns the button on whatever its state was, so SetViewOnly or ApplyUI with
        // VIEW_ONLY has to come after Init to last.
        confirmButton.Interactable = true;
        requirementText.Says(itemList.Count > 0 ? ItemTexts.ChestKeys : ItemTexts.ChestNoKeys);
    }

    public void OnConfirmClick()
    {
        if (toggleGroup.Active is not { } chosen)
        {
            UIMainManager.Instance?.PopupActionsPanelCreate(UITexts.Warning, ItemTexts.ChooseKey);
            return;
        }

        // A chosen slot without an index sends nothing, and the panel stays open.
        if (chosen.GetComponent<InventorySlot>()?.Index is { } key)
        {
            SendUnlockChestWithKey(key);
        }
    }

    public void SendUnlockChestWithKey(InventoryMapperSlot index)
    {
        // The chest is looked up again on confirming, because its slot is needed and it may have
        // left the bag since Init. If it is not found, nothing is sent and the panel stays open.
        if (ItemData.Get(chestId) is not { } row || !Inventory.FindItem<Item>(row.GetItemType(), chestId, out InventoryMapperSlot? chest))
        {
            return;
        }

        // The chest is the item being used; the key travels as the extra item id, or 0 if its slot
        // is empty.
        Inventory.InventoryUseItem(row.GetItemType(), chest, [index.item?.itemId ?? 0]);
        Destroy();
    }

    /// <summary>Asks what the chest may hold; the answer opens the view of it.</summary>
    public void OnShowLootButton()
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OPEN);
        LootBoxContent.GetLoot(chestId, OnLootBoxResult);
    }

    public void OnLootBoxResult(LootBoxContent lootBoxContent)
    {
        if (lootBoxContent.IsValid)
        {
            LootViewPanel.CreateInstance().Init(lootBoxContent);
        }
    }

    public void Destroy()
    {
        PlayClosing();
        Rect.Destroy(FadeSeconds);
    }

    /// <summary>
    /// Both key presets enable the button and VIEW_ONLY disables it. A new preset needs its own
    /// case here, or this throws.
    /// </summary>
    public void ApplyUI(UIPreset preset) => confirmButton.Interactable = preset switch
    {
        UIPreset.NOT_REQUIRED_KEY or UIPreset.REQUIRED_KEY => true,
        UIPreset.VIEW_ONLY => false,
        _ => throw new NotImplementedException($"{preset}"),
    };

    public void SetViewOnly() => confirmButton.Interactable = false;

    /// <summary>
    /// The key grid serves as both the parent of the slots and the home of their toggle group,
    /// which Init relies on.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.LockKey), Title(ItemTexts.LockedChest), CloseButton(Destroy),
                requirementText = SoftText(),
                SlotGrid(KeyColumns).Named("Keys").With(keys => (container, toggleGroup) = (keys.Rect, keys.Rect.AddComponent<ToggleGroup>())),
                Footer(
                    showLootButton = Button(ItemTexts.ChestShowLoot, OnShowLootButton, Glyphs.Package).Named("ShowLoot"),
                    Spacer(),
                    Button(ItemTexts.ChestClose, Destroy),
                    confirmButton = PrimaryButton(ItemTexts.ChestOpen, OnConfirmClick, Glyphs.LockOpen).Disabled())).Width(640));

    /// <summary>
    /// Keeps confirm off until Init has set the chest and its keys.
    /// </summary>
    protected override void OnCreated() => confirmButton.Interactable = false;

    protected override void OnStart() => MenuReborn.instance?.ClosePanel();
}
