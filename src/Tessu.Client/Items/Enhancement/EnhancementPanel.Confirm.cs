/*
 * Fills the three input boxes through pickers, lets the player choose a gem slot, and turns the
 * choice into one server request. A pick binds a slot to its box and calls Display, which calls
 * CreateGemSlot and so rebuilds the rows here. Confirm reads the boxes and gemSlotIndex, checks
 * them for the current mode, and starts the waiting animation before it sends. startedEnhance and
 * upgradeResult carry the state of that request until DisplayResult ends it.
 */
namespace Tessu.Items;

// Choosing the inputs, and the request.
public sealed partial class EnhancementPanel
{
    /// <summary>
    /// Rows stand in the order of the piece's gem effects, so a list position is also the gem slot
    /// index sent to the server.
    /// </summary>
    public List<GemSlot> gemSlots { get; } = [];

    /// <summary>
    /// True from the request until DisplayResult runs; Pulse loops on it and Reveal checks it
    /// before showing an outcome.
    /// </summary>
    private bool startedEnhance;

    /// <summary>Checks the choice for the mode, and sends the one request it makes.</summary>
    public void Confirm()
    {
        // While an answer that came is being revealed, a second press would cut the reveal off and hide what the first cost.
        if (itemToEnhance.Item is not ItemEquipment piece || (startedEnhance && upgradeResult is not null))
        {
            return;
        }

        // Each arm tells whether a request went out; && keeps Upgrade from running after a check
        // that refused with a popup.
        var sent = enhanceMode switch
        {
            EnhanceMode.REMOVE_GEM => RemoveGem(),
            EnhanceMode.UPGRADE_GEM => CheckGemUpgrade(piece) && Upgrade(piece),
            _ => CheckBlueprintUpgrade(piece) && Upgrade(piece),
        };
        if (sent)
        {
            // A refused press starts no cooldown, so the player can correct the choice and press
            // again at once.
            UIMainManager.Instance.SetCooldownButton(confirmButton, ConfirmCooldownSeconds);
        }
    }

    private static void Refuse(int text) => UIMainManager.Instance.PopupActionsPanelCreate(ItemTexts.DropTitle, text);

    private bool RemoveGem()
    {
        // The range test covers -1, which means no choice, and an index past the rows: 2 with two
        // rows is refused before the list is read.
        if (gemSlotIndex < 0 || gemSlotIndex >= gemSlots.Count || gemSlots[gemSlotIndex].GetGemType() == Item.GemType.EMPTY_SLOT)
        {
            Refuse(EnhanceTexts.ChooseGemSlot);
            return false;
        }

        // Starting first clears the old result before the request leaves, so the clearing cannot
        // wipe this request's answer.
        StartEnhanceAnimation();
        TCPSend.InventoryEquipmentGemRemove(itemToEnhance.Index, gemSlotIndex, protectorScroll.Index);
        return true;
    }

    private static bool CheckGemUpgrade(ItemEquipment piece)
    {
        // Gems wait until the blueprint levels are used up: one level left refuses the gem even
        // when a slot is free.
        if (piece.GetRemainingUpgrade(EnhanceMode.UPGRADE_BLUE_PRINT) > 0)
        {
            Refuse(EnhanceTexts.UpgradesFirst);
            return false;
        }

        if (piece.GetRemainingUpgrade(EnhanceMode.UPGRADE_GEM) < 1)
        {
            Refuse(EnhanceTexts.NoGemSlotLeft);
            return false;
        }

        return true;
    }

    private static bool CheckBlueprintUpgrade(ItemEquipment piece)
    {
        if (piece.GetRemainingUpgrade(EnhanceMode.UPGRADE_BLUE_PRINT) <= 0)
        {
            Refuse(EnhanceTexts.NoUpgradeLeft);
            return false;
        }

        if (GameEventSettings.GetData().anniversary_equipment_upgrade
            && AnniversaryEquipmentData.GetAnniversaryEquipmentData(piece.itemId) is { } row)
        {
            // The unclamped requirement is tested for being negative, which refuses just as a
            // shortage does. With 3 owned and 5 required the popup names both numbers; 5 owned and
            // 5 required pass.
            var (owned, required) = (row.GetMaterialAmount(), row.GetMaterialRequire(piece, clamp: false));
            if (required < 0 || owned < required)
            {
                UIMainManager.Instance.PopupActionsPanelCreate(
                    ItemTexts.DropTitle, Language.Format(EnhanceTexts.AnniversaryShort, owned, required));
                return false;
            }
        }

        return true;
    }

    private bool Upgrade(ItemEquipment piece)
    {
        // An empty material box ends here without a popup, unlike the checks that run before.
        if (enhanceScroll.Item is null || piece.GetRemainingUpgrade(enhanceMode) < 1)
        {
            return false;
        }

        StartEnhanceAnimation();
        TCPSend.InventoryEquipmentUpgrade(itemToEnhance.Index, enhanceScroll.Index, protectorScroll.Index);
        return true;
    }

    /// <summary>
    /// The reveal waits for the server. The last result is forgotten here, so that skipping before the answer comes cannot
    /// show an earlier outcome as this one's.
    /// </summary>
    private void StartEnhanceAnimation()
    {
        Player.SelfPlayer?.PlayerAvatar.ClearAnimationAction();
        Player.SelfPlayer?.PlayerAvatar.ClearAnimationEmote();
        (startedEnhance, upgradeResult) = (true, null);
        enhanceResultText.Text = "";
        // Comes after the flag is set, because Pulse runs only while startedEnhance is true.
        PlayState(AnimationState.Start);
    }

    private static ItemSelector Picker(ItemSelector picker, Action<ItemSelector> fill, ItemType type, Action<Item?, InventoryMapperSlot> confirm)
    {
        picker.selectNullAble = true;
        fill(picker);
        picker.CreateEmptySlot(type);
        // A pick without a slot becomes a slot of no inventory, so the handlers can bind what they
        // get without a null test.
        picker.Init((item, slot) => confirm(item, slot ?? InventoryMapperSlot.CreateUnEquipInventory()), default, default);
        return picker;
    }

    private void PickItem() => Picker(UIMainManager.Instance.ItemSelectorCreate(),
        picker => picker.PullFromPlayerInventory(ItemType.EQUIPMENT, includeNull: false), ItemType.EQUIPMENT, OnItemPicked);

    private void PickMaterial()
    {
        if (itemToEnhance.Item is not ItemEquipment piece || ItemData.Get<ItemEquipmentData>(piece.itemId) is not { } row)
        {
            // The material filter needs the equipment type, so without a piece the popup's confirm
            // button leads to the piece picker instead.
            UIMainManager.Instance.PopupActionsPanelCreate(ItemTexts.DropTitle, ItemTexts.ChooseItemFirst, UITexts.Confirm, PickItem);
            return;
        }

        var property = GetEnhanceProperty();
        var picker = enhanceMode == EnhanceMode.UPGRADE_BLUE_PRINT ? UIMainManager.Instance.ItemSelectorCreate() : UIMainManager.Instance.GemSelectorCreate();
        Picker(picker, chooser => chooser.PullFromPlayerInventory(ItemType.MATERIAL,
            (_, data) => data is ItemMaterialData material && material.ContainUpgrade(row.equipmentType, property)), ItemType.MATERIAL, OnMaterialPicked);
    }

    private void PickProtector() => Picker(UIMainManager.Instance.ItemSelectorCreate(),
        picker => picker.PullFromPlayerInventory(GetInsuranceEnhanceProperty()), ItemType.MATERIAL, OnProtectorPicked);

    /// <summary>A new piece keeps only the materials that fit its equipment type.</summary>
    public void OnItemPicked(Item? item, InventoryMapperSlot slot)
    {
        itemToEnhance.Init(slot, "");
        if (item is not null && ItemData.Get<ItemEquipmentData>(item.itemId) is { } row)
        {
            // A material with no data row gives null, which is not true, so it is removed like one
            // that does not fit.
            if (enhanceScroll.Item is { } scroll
                && ItemData.Get<ItemMaterialData>(scroll.itemId)?.ContainUpgrade(row.equipmentType, GetEnhanceProperty()) != true)
            {
                EmptyBox(enhanceScroll, ScrollPlaceholder);
            }

            if (protectorScroll.Item is { } protector
                && ItemData.Get<ItemMaterialData>(protector.itemId)?.ContainUpgrade(row.equipmentType, GetInsuranceEnhanceProperty()) != true)
            {
                EmptyBox(protectorScroll, ProtectorPlaceholder);
            }
        }

        Display();
    }

    public void OnMaterialPicked(Item? item, InventoryMapperSlot slot)
    {
        // The empty text lets the box show the item's own description; a pick of nothing gets its
        // placeholder back in Display.
        enhanceScroll.Init(slot, "");
        Display();
    }

    public void OnProtectorPicked(Item? item, InventoryMapperSlot slot)
    {
        protectorScroll.Init(slot, "");
        Display();
    }

    /// <summary>A row for each gem slot of the piece, the one chosen before chosen again.</summary>
    private void CreateGemSlot(ItemEquipment? piece)
    {
        // Copied before the rows go, since their toggle callback writes gemSlotIndex.
        var remembered = gemSlotIndex;
        gemSlots.ForEach(row => row.Rect.DestroyNow());
        gemSlots.Clear();
        if (piece is null)
        {
            return;
        }

        foreach (var (index, gem) in piece.gemEffects.Index())
        {
            var row = Create<GemSlot>(removeGemSlotContainer.Content);
            row.Init(index, gem, isOn => OnGemSlotToggle(index, isOn));
            row.toggle.Group = gemSlotToggleGroup;
            gemSlots.Add(row);
        }

        if (remembered >= 0 && remembered < gemSlots.Count)
        {
            gemSlots[remembered].TriggerGemSlot();
        }
    }

    private void OnGemSlotToggle(int index, bool isOn)
    {
        if (!isOn)
        {
            // Moving the choice to another row also switches the old row off; only when no row is
            // active is the choice really gone.
            if (gemSlotToggleGroup.Active is null)
            {
                gemSlotIndex = -1;
            }

            return;
        }

        // Display builds the rows in each mode, but a choice counts only for removal.
        if (enhanceMode != EnhanceMode.REMOVE_GEM)
        {
            return;
        }

        gemSlotIndex = index;
        var source = ItemData.Get<ItemMaterialData>(gemSlots[index].GetGemEffect().material_source);
        if (source is null)
        {
            ShowRates(0, 0);
            return;
        }

        if (source.GetProperty(GetEnhanceProperty())?.gemUpgradeData is not { } gem)
        {
            return;
        }

        GameManager.DebugLogWarning("SetcautionMessageText RemoveGem");
        var protected_ = protectorScroll.Item is ItemMaterial { amount: > 0 };
        // Chances are stored in hundredths of a percent: a SuccessChance of 2550 shows as 25.5,
        // and a protector makes a BreakChance of 1500 show as 0 instead of 15.
        ShowRates(gem.SuccessChance / 100f, protected_ ? 0 : gem.BreakChance / 100f);
    }

    private void ShowRates(float success, float breaking)
    {
        successRateValue.Text = $"{success} %";
        breakRateValue.Text = $"{breaking}%";
        cautionMessageText.Text = Language.Format(EnhanceTexts.GemCaution, breaking);
    }
}
