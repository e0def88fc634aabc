namespace Tessu.UI;

/// <summary>
/// Three slots for usable items on the HUD. An item dropped from the bag stays on its slot across restarts, shows how many are
/// held, and is used by a tap or by the slot's key.
/// </summary>
public sealed class ShortcutItemPanelReborn : Template
{
    private const int SlotCount = Config.JSONConfig.PerCharacterData.MaxItemSlotCount;

    private static readonly InputType[] Keys = [InputType.SHORTCUT_1, InputType.SHORTCUT_2, InputType.SHORTCUT_3];

    public static Signal onShortCutChanges { get; } = new();

    public List<ShortcutSlot> shortcutSlotList { get; } = [];

    public bool normal_init { get; set; } = true;

    public bool use_item_on_click { get; set; } = true;

    public bool use_item_on_double_click { get; set; }

    /// <summary>Puts an item on a slot, or empties it with 0. An item already on the bar, or one that is not usable, is refused.</summary>
    public static void SetItemIdAtSlotIndex(int client_index, int item_id)
    {
        var saved = SavedIds();
        if (item_id != 0)
        {
            if (saved.Contains(item_id))
            {
                ChatManager.AddToastText(Language.GetText(ItemTexts.AlreadyOnShortcut));
                return;
            }

            if (!ItemData.TryGetItemData(item_id, out var row) || row.GetItemType() != ItemType.USABLE)
            {
                ChatManager.AddToastText(Language.GetText(ItemTexts.NotForShortcut));
                return;
            }
        }

        // An index outside the bar would throw inside the bag's drop handler; the saved list is left as it was.
        if (client_index < 0 || client_index >= SlotCount)
        {
            return;
        }

        saved[client_index] = item_id;
        Config.SaveConfigFile();
        onShortCutChanges.Invoke();
    }

    public static int GetItemIdAtSlotIndex(int client_index) => SavedIds().ElementAtOrDefault(client_index);

    public void ShortCutSlotLoad()
    {
        var saved = SavedIds();
        foreach (var (index, slot) in shortcutSlotList.Index())
        {
            int itemId = saved.ElementAtOrDefault(index);
            var item = itemId < 1 ? null : Item.CreateItem(itemId, Inventory.GetAmountOfItem(itemId));
            slot.Init(InventoryMapperSlot.CreateCustomInventory(index, index, item, InventoryMapperSlot.SlotType.SHORTCUT_SLOT));
        }
    }

    public void Init()
    {
        foreach (var slot in shortcutSlotList)
        {
            slot.dragAbleObject.Init(slot, (RectObject?)null, new DragAbleObject.DataWrapper
            {
                onBeginDrag = (_, _) => false,
                checkCanDrag = _ => false,
                onClick = _ => UseIf(slot, use_item_on_click),
                onDoubleClick = _ => UseIf(slot, use_item_on_double_click),
            });
        }
    }

    public void UseItemByKey(InputInstance input)
    {
        int index = Array.IndexOf(Keys, input.inputType);
        if (input.inputPressType == InputPressType.KEY_UP && index >= 0)
        {
            UseItemInShortcutSlot(index);
        }
    }

    public void UseItemInShortcutSlot(int shortcutSlotIndex)
    {
        int itemId = GetItemIdAtSlotIndex(shortcutSlotIndex);
        if (itemId > 0 && ItemData.TryGetItemData(itemId, out var row) && row.GetItemType() == ItemType.USABLE)
        {
            Inventory.InventoryUseItemByItemId(ItemType.USABLE, itemId);
        }
    }

    public void DisplayItemKey()
    {
        Config.Key[] keys = [Config.shortcut1, Config.shortcut2, Config.shortcut3];
        foreach (var (slot, key) in shortcutSlotList.Zip(keys))
        {
            slot.textKeyBG.Text = key.ToDisplay();
        }
    }

    protected override Widget Layout() =>
        HudPanel(Row(Gap.Medium, [.. Enumerable.Range(0, SlotCount).Select(_ => Create<ShortcutSlot>().With(shortcutSlotList.Add))]))
            .Named(nameof(ShortcutItemPanelReborn)).Pad(Gap.Medium);

    protected override void OnCreated()
    {
        Listen(Inventory.InventoryMapperManager.onInventorySetWithIndexPair, OnInventorySet);
        InputManager.instance?.AddInputListener(UseItemByKey);
        Listen(onShortCutChanges, ShortCutSlotLoad);
    }

    protected override void OnStart()
    {
        ShortCutSlotLoad();
        DisplayItemKey();
        if (normal_init)
        {
            Init();
        }
    }

    protected override void OnDestroyed()
    {
        InputManager.instance?.RemoveInputListener(UseItemByKey);
    }

    /// <summary>The saved ids, made exactly as long as the bar, whatever the settings file held.</summary>
    private static List<int> SavedIds()
    {
        var save = Config.jSONConfig.SelfSaveData;
        var ids = save.itemShortCut ??= [];
        if (ids.Count != SlotCount)
        {
            save.itemShortCut = ids = [.. ids.Concat(new int[SlotCount]).Take(SlotCount)];
        }

        return ids;
    }

    private static void UseIf(ShortcutSlot slot, bool enabled)
    {
        if (enabled && slot.item is { amount: > 0 } item)
        {
            Inventory.InventoryUseItemByItemId(ItemType.USABLE, item.itemId);
        }
    }

    private void OnInventorySet((ItemType type, InventoryMapperSlot slot) change)
    {
        if (change.type == ItemType.USABLE)
        {
            ShortCutSlotLoad();
        }
    }
}
