/*
 * Holds the window's state and redraws it from the input boxes. A mode change goes through the
 * EnhanceMode setter to OnEnhanceModeChange, which swaps the visible parts and texts and ends in
 * Reset; Reset empties the material boxes and calls Display. Display is the common redraw that
 * picks, resets and results run through: it recomputes chances, preview, gem rows and error hints.
 * CheckQualify only shows hints, while Confirm does the refusing. The boxes and gemSlotIndex are
 * shared state, and OnInventorySet keeps the boxes bound to slots that change in the bag.
 */
namespace Tessu.Items;

/// <summary>
/// Improves one piece of equipment with a material from the bag: a blueprint adds an enhancement level, a gem fills a gem
/// slot, or a gem comes out again. It shows the material's chances and what it adds; a protector takes away the risk of
/// breaking. Confirming sends one request, whose answer the window reveals.
/// </summary>
public sealed partial class EnhancementPanel : Panel
{
    /// <summary>
    /// OnEnabled locks under this key, and OnDisabled must unlock under the same one.
    /// </summary>
    public const string InputLockKey = "Enhance";
    // Soft text, so that the hint reads on the dark box.
    private const string PlaceholderColor = "#B9B0D0";
    private const float ConfirmCooldownSeconds = 1;

    /// <summary>
    /// OnEnhanceModeChange stops before its Reset when a mode is absent here, so a new mode needs a
    /// row.
    /// </summary>
    private static readonly Dictionary<EnhanceMode, (int header, int item, int scroll, int breakLabel)> ModeTexts = new()
    {
        [EnhanceMode.UPGRADE_BLUE_PRINT] = (EnhanceTexts.Header, EnhanceTexts.ItemBox, EnhanceTexts.ScrollBox, EnhanceTexts.BreakRate),
        [EnhanceMode.UPGRADE_GEM] = (EnhanceTexts.GemHeader, EnhanceTexts.GemItemBox, EnhanceTexts.GemBox, EnhanceTexts.BreakRate),
        [EnhanceMode.REMOVE_GEM] = (EnhanceTexts.RemoveGemHeader, EnhanceTexts.RemoveGemItemBox, EnhanceTexts.GemBox, EnhanceTexts.RemoveRate),
    };

    private readonly List<SceneObject> statsListObject = [];

    /// <summary>
    /// UpgradeResult reads this to tell whether a window can reveal the own result; OnCreated
    /// stores the newest window.
    /// </summary>
    public static EnhancementPanel? instance { get => field.OrNull(); private set; }

    public EnhanceMode enhanceMode { get; private set; }

    /// <summary>Sets the mode and empties the material boxes for it; the piece stays.</summary>
    public EnhanceMode EnhanceMode
    {
        get => enhanceMode;
        set
        {
            // Stored first, because the handler reads the field to choose texts, parts and
            // placeholders.
            enhanceMode = value;
            OnEnhanceModeChange();
        }
    }

    /// <summary>
    /// A position in gemSlots, or -1 for no choice; only removal sends it.
    /// </summary>
    public int gemSlotIndex { get; private set; } = -1;

    /// <summary>
    /// Follows the piece in the first box; Display refreshes it and sets null when the box is
    /// empty.
    /// </summary>
    public ItemEquipmentData? itemEquipmentData { get; private set; }

    /// <summary>The open window, made when none is.</summary>
    public static EnhancementPanel CreateEnhancePanel() => UIMainManager.Instance.CreateEnhancePanel();

    /// <summary>Opens the window on a piece of equipment.</summary>
    public static EnhancementPanel CreateEnhancePanel(InventoryMapperSlot slot)
    {
        // An empty slot or an item without a data row gives null, which also differs from
        // EQUIPMENT and so throws below, before a window is made.
        var type = slot.item is { } item && ItemData.Get(item) is { } row ? row.GetItemType() : (ItemType?)null;
        if (type != ItemType.EQUIPMENT)
        {
            throw new NotImplementedException($"Upgrading Item Type {type}");
        }

        var panel = CreateEnhancePanel();
        panel.Init(slot);
        return panel;
    }

    public void Init(InventoryMapperSlot slot)
    {
        itemToEnhance.Init(slot, "");
        itemEquipmentData = slot.item is { } item ? ItemData.Get(item) as ItemEquipmentData : null;
        Display();
    }

    /// <summary>
    /// Removal shares the gem property, because its rates are read from the gem's source material.
    /// </summary>
    public ItemMaterialData.PropertyType GetEnhanceProperty() => enhanceMode switch
    {
        EnhanceMode.UPGRADE_BLUE_PRINT => ItemMaterialData.PropertyType.UPGRADE,
        EnhanceMode.UPGRADE_GEM or EnhanceMode.REMOVE_GEM => ItemMaterialData.PropertyType.UPGRADE_GEM,
        _ => throw new NotImplementedException(enhanceMode.ToString()),
    };

    public ItemMaterialData.PropertyType GetInsuranceEnhanceProperty() => enhanceMode switch
    {
        EnhanceMode.UPGRADE_BLUE_PRINT => ItemMaterialData.PropertyType.UPGRADE_INSURANCE,
        EnhanceMode.UPGRADE_GEM or EnhanceMode.REMOVE_GEM => ItemMaterialData.PropertyType.UPGRADE_GEM_INSURANCE,
        _ => throw new NotImplementedException(enhanceMode.ToString()),
    };

    public ItemEffect.DescriptionType GetDescriptionType() => enhanceMode switch
    {
        EnhanceMode.UPGRADE_BLUE_PRINT or EnhanceMode.REMOVE_GEM => ItemEffect.DescriptionType.NORMAL,
        EnhanceMode.UPGRADE_GEM => ItemEffect.DescriptionType.RANGE,
        _ => throw new NotImplementedException(enhanceMode.ToString()),
    };

    /// <summary>
    /// Null when the property holds no data for the mode; Display then shows no preview and 0 for
    /// both chances.
    /// </summary>
    public ItemMaterialData.ItemProperty.IBaseUpgradeData? GetUpgradeData(ItemMaterialData.ItemProperty property) =>
        enhanceMode == EnhanceMode.UPGRADE_BLUE_PRINT ? property.upgradeData : property.gemUpgradeData;

    /// <summary>Fills every part of the window from the three boxes.</summary>
    public void Display()
    {
        // An amount of 0 counts as an empty box here, and so it does for the material and the
        // protector: a stack that was used up disappears at the next redraw.
        var piece = itemToEnhance.Item is ItemEquipment { amount: > 0 } equipment ? equipment : null;
        var material = enhanceScroll.Item is ItemMaterial { amount: > 0 } scroll ? scroll : null;
        var protector = protectorScroll.Item is ItemMaterial { amount: > 0 } insurance ? insurance : null;
        if (piece is null)
        {
            itemToEnhance.Init(InventoryMapperSlot.CreateUnEquipInventory(), "");
        }

        if (material is null)
        {
            EmptyBox(enhanceScroll, ScrollPlaceholder);
        }

        if (protector is null)
        {
            EmptyBox(protectorScroll, ProtectorPlaceholder);
        }

        // Null covers an empty box, a missing data row and a material without the property of this
        // mode, and the lines below treat them alike.
        var upgrade = material is not null && ItemData.Get<ItemMaterialData>(material.itemId)?.GetProperty(GetEnhanceProperty()) is { } property
            ? GetUpgradeData(property) : null;
        statsListObject.ForEach(row => row.Destroy());
        statsListObject.Clear();
        previewUpgradedStatusPanel.Rect.SetActive(upgrade is not null);
        previewUpgradedStatusText.Text = upgrade?.GetEffectDescription(showImage: true) ?? "";
        // Chances are in hundredths of a percent: a BreakChance of 1250 shows 12.5%, and 0% once a
        // protector lies in its box.
        var breakChance = protector is null ? (upgrade?.BreakChance ?? 0) / 100f : 0;
        breakRateValue.Text = $"{breakChance}%";
        cautionMessageText.Text = Language.Format(enhanceMode == EnhanceMode.UPGRADE_BLUE_PRINT ? EnhanceTexts.Caution : EnhanceTexts.GemCaution, breakChance);
        successRateValue.Text = $"{(upgrade?.SuccessChance ?? 0) / 100f} %";

        // Must precede ShowResultBox, which takes the remaining count from this row.
        itemEquipmentData = piece is null ? null : ItemData.Get(piece) as ItemEquipmentData;
        ShowResultBox(piece);
        ShowAnniversary(piece);
        // Runs after the rates are written, because choosing the remembered row again can replace
        // them with those of the removal.
        CreateGemSlot(piece);
        CheckQualify();
        previewUpgradedStatus.Text = piece is null ? ""
            : enhanceMode == EnhanceMode.UPGRADE_BLUE_PRINT ? piece.GetStatUpgradeDescription() : piece.GetGemDescription();
    }

    /// <summary>Names what keeps the choice from working; nothing is blocked here.</summary>
    public void CheckQualify()
    {
        // Both hints are hidden first, so an error that no longer applies vanishes even when the
        // method returns early.
        itemToEnhanceErrorPanel.Rect.SetActive(false);
        enhanceScrollErrorPanel.Rect.SetActive(false);
        if (itemToEnhance.Item is not ItemEquipment piece)
        {
            return;
        }

        if (enhanceMode == EnhanceMode.UPGRADE_BLUE_PRINT && piece.GetRemainingUpgrade(EnhanceMode.UPGRADE_BLUE_PRINT) <= 0)
        {
            ShowError(itemToEnhanceErrorPanel, itemToEnhanceErrorText, EnhanceTexts.NoUpgradeLeft);
        }

        if (enhanceMode != EnhanceMode.UPGRADE_GEM)
        {
            return;
        }

        // The order decides which hint shows: with a blueprint level left and no gem slot, the
        // player is told to finish the levels first.
        if (piece.GetRemainingUpgrade(EnhanceMode.UPGRADE_BLUE_PRINT) > 0)
        {
            ShowError(itemToEnhanceErrorPanel, itemToEnhanceErrorText, EnhanceTexts.UpgradesFirst);
        }
        else if (piece.GetRemainingUpgrade(EnhanceMode.UPGRADE_GEM) < 1)
        {
            ShowError(itemToEnhanceErrorPanel, itemToEnhanceErrorText, EnhanceTexts.NoGemSlotLeft);
        }

        // A separate test, as the material has its own hint and both can show at once.
        if (enhanceScroll.Item is { } gem && ItemData.Get<ItemMaterialData>(gem.itemId) is { } row
            && !row.CanUpgrade(piece, ItemMaterialData.PropertyType.UPGRADE_GEM))
        {
            ShowError(enhanceScrollErrorPanel, enhanceScrollErrorText, EnhanceTexts.GemDoesNotFit);
        }
    }

    /// <summary>The open window's gem choice is undone after a gem came out.</summary>
    public void ResetGemSlotIndex()
    {
        gemSlotIndex = -1;
        gemSlotToggleGroup.AllowsNoneOn = true;
        // Without notification OnGemSlotToggle does not run, so the index is set by hand above.
        gemSlotToggleGroup.SwitchAllOff(notify: false);
    }

    protected override void OnCreated()
    {
        instance = this;
        EmptyBox(protectorScroll, ProtectorPlaceholder);
        EmptyBox(enhanceScroll, ScrollPlaceholder);
        enhanceResult.Init(InventoryMapperSlot.CreateUnEquipInventory(), "");
    }

    protected override void OnEnabled()
    {
        Zoom.zoomable = false;
        Extension.LockGameInput(InputLockKey);
    }

    protected override void OnDisabled()
    {
        Zoom.zoomable = true;
        Extension.UnlockInput(InputLockKey);
    }

    protected override void OnStart()
    {
        itemToEnhance.headerName.Says(EnhanceTexts.ItemBox);
        enhanceScroll.headerName.Says(EnhanceTexts.ScrollBox);
        protectorScroll.headerName.Says(EnhanceTexts.ProtectorBox);
        enhanceResult.headerName.Says(EnhanceTexts.ResultBox);
        cautionMessageText.Text = Language.Format(EnhanceTexts.Caution, 0);
        // Set silently, since the mode itself is applied once by SwitchMode at the end.
        blueprintModeToggle.SetIsOnSilently(enhanceMode == EnhanceMode.UPGRADE_BLUE_PRINT);
        gemModeToggle.SetIsOnSilently(enhanceMode == EnhanceMode.UPGRADE_GEM);
        removeGemModeToggle.SetIsOnSilently(enhanceMode == EnhanceMode.REMOVE_GEM);
        itemToEnhance.button.Clicked.Add(PickItem);
        enhanceScroll.button.Clicked.Add(PickMaterial);
        protectorScroll.button.Clicked.Add(PickProtector);
        Listen(Inventory.InventoryMapperManager.onInventorySetWithIndexPair, OnInventorySet);
        blueprintModeToggle.Changed.Add(isOn => SwitchMode(isOn, EnhanceMode.UPGRADE_BLUE_PRINT));
        gemModeToggle.Changed.Add(isOn => SwitchMode(isOn, EnhanceMode.UPGRADE_GEM));
        removeGemModeToggle.Changed.Add(isOn => SwitchMode(isOn, EnhanceMode.REMOVE_GEM));
        // Empties the material boxes and redraws, but leaves the piece, so an Init done before the
        // start survives.
        SwitchMode(true, EnhanceMode.UPGRADE_BLUE_PRINT);
    }

    protected override void OnDestroyed()
    {
        // Pending timers belong to the class and not to the window, so they would outlive it.
        StopResultTimers();
        statsListObject.Clear();
        itemEquipmentData = null;
    }

    private static void ShowError(Widget panel, Label text, int id)
    {
        panel.Rect.SetActive(true);
        text.Says(id);
    }

    private int ScrollPlaceholder => enhanceMode == EnhanceMode.UPGRADE_BLUE_PRINT ? EnhanceTexts.ScrollPlaceholder : EnhanceTexts.GemPlaceholder;

    private int ProtectorPlaceholder =>
        enhanceMode == EnhanceMode.UPGRADE_BLUE_PRINT ? EnhanceTexts.ProtectorPlaceholder : EnhanceTexts.GemProtectorPlaceholder;

    /// <summary>
    /// The hint travels as the description, which Init shows as given even though the slot is
    /// empty.
    /// </summary>
    private static void EmptyBox(EnhanceSource box, int placeholder) =>
        box.Init(InventoryMapperSlot.CreateUnEquipInventory(), $"<color={PlaceholderColor}>{Language.GetText(placeholder)}</color>");

    private void SwitchMode(bool isOn, EnhanceMode mode)
    {
        // A tab change can raise one event for the tab going off and one for the tab going on;
        // only the latter sets the mode.
        if (isOn)
        {
            EnhanceMode = mode;
        }
    }

    private void OnEnhanceModeChange()
    {
        enhanceAndGemPanel.Rect.SetActive(enhanceMode != EnhanceMode.REMOVE_GEM);
        enhanceScrollPanel.Rect.SetActive(enhanceMode != EnhanceMode.REMOVE_GEM);
        removeGemPanel.Rect.SetActive(enhanceMode == EnhanceMode.REMOVE_GEM);
        CheckQualify();
        if (!ModeTexts.TryGetValue(enhanceMode, out var texts))
        {
            return;
        }

        headerText.Says(texts.header);
        itemToEnhance.headerName.Says(texts.item);
        enhanceScroll.headerName.Says(texts.scroll);
        breakRateText.Says(texts.breakLabel);
        protectorScroll.headerName.Says(EnhanceTexts.ProtectorBox);
        enhanceResult.headerName.Says(EnhanceTexts.ResultBox);
        Reset();
    }

    private void Reset()
    {
        EmptyBox(protectorScroll, ProtectorPlaceholder);
        EmptyBox(enhanceScroll, ScrollPlaceholder);
        enhanceResult.Init(InventoryMapperSlot.CreateUnEquipInventory(), "");
        // Cleared before Display, or CreateGemSlot would choose the remembered row again.
        gemSlotIndex = -1;
        Display();
    }

    private void ShowResultBox(Item? shown)
    {
        // Before an attempt the box previews the piece itself with its remaining count;
        // DisplayResult later replaces that with the returned item. An empty piece box gives an
        // empty text.
        var description = itemEquipmentData is { } row && shown is ItemEquipment piece
            ? Language.Format(enhanceMode == EnhanceMode.UPGRADE_BLUE_PRINT ? DisplayItemPanel.UpgradesLeft : EnhanceTexts.GemSlotsLeft,
                row.GetRemainingUpgrade(piece, enhanceMode))
            : "";
        enhanceResult.Init(InventoryMapperSlot.CreateDummyInventory(shown), description);
    }

    /// <summary>The boxes follow the bag: a slot that changes is bound again, without a redisplay.</summary>
    private void OnInventorySet((ItemType type, InventoryMapperSlot slot) change)
    {
        var (type, slot) = change;
        // The type is compared along with the index, so a change at index 4 of the equipment bag
        // leaves a material bound to index 4 alone.
        if (type == ItemType.MATERIAL && slot.server_index == enhanceScroll.Index.server_index)
        {
            // Only the icon is bound, which is enough for Item and Index; the name and description
            // keep their old text.
            enhanceScroll.loadIconItem.Init(slot);
        }

        if (type == ItemType.MATERIAL && slot.server_index == protectorScroll.Index.server_index)
        {
            protectorScroll.loadIconItem.Init(slot);
        }

        if (type == ItemType.EQUIPMENT && slot.server_index == itemToEnhance.Index.server_index)
        {
            itemToEnhance.loadIconItem.Init(slot);
        }
    }
}
