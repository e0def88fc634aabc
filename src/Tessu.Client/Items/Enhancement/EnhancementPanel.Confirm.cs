namespace Tessu.Items;

// Choosing the inputs, and the request.
public sealed partial class EnhancementPanel
{
    public List<GemEffect> gemSlots { get; } = [];

    private bool startedEnhance;

    /// <summary>Checks the choice for the mode, and sends the one request it makes.</summary>
    public void Confirm()
    {
        if (itemToEnhance.Item is not ItemEquipment piece)
        {
            return;
        }

        var sent = enhanceMode switch
        {
            EnhanceMode.REMOVE_GEM => RemoveGem(),
            EnhanceMode.UPGRADE_GEM => CheckGemUpgrade(piece) && Upgrade(piece),
            _ => CheckBlueprintUpgrade(piece) && Upgrade(piece),
        };
        if (sent)
        {
            UIMainManager.Instance.SetCooldownButton(confirmButton, ConfirmCooldownSeconds);
        }
    }

    private static void Refuse(int text) => UIMainManager.Instance.PopupActionsPanelCreate(ItemTexts.DropTitle, text);

    private bool RemoveGem()
    {
        if (gemSlotIndex < 0 || gemSlotIndex >= gemSlots.Count || gemSlots[gemSlotIndex].gemType == Item.GemType.EMPTY_SLOT)
        {
            Refuse(EnhanceTexts.ChooseGemSlot);
            return false;
        }

        StartEnhanceAnimation();
        TCPSend.InventoryEquipmentGemRemove(itemToEnhance.Index, gemSlotIndex, protectorScroll.Index);
        return true;
    }

    private static bool CheckGemUpgrade(ItemEquipment piece)
    {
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

        if (GameEventSettings.GetData().anniversary_equipment_upgrade && AnniversaryEquipmentData.Get(piece.itemId) is { } row)
        {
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
        PlayState(AnimationState.Start);
    }

    private void PickItem()
    {
        // PENDING UIMainManager.ItemSelectorCreate: an item picker allowing none, filled by MiniInventory.PullFromPlayerInventory
        // with the EQUIPMENT inventory without empty slots and a "none" entry first; its confirm runs OnItemPicked
    }

    private void PickMaterial()
    {
        if (itemToEnhance.Item is null)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(ItemTexts.DropTitle, DisplayItemPanel.Loading, UITexts.Confirm, PickItem);
            return;
        }

        // PENDING UIMainManager.ItemSelectorCreate: in mode 0 an item picker, in modes 1 and 2 the gem picker
        // (UIMainManager.GemSelectorCreate), allowing none, with the materials whose row ContainUpgrade the mode's property
        // for the piece's EquipmentType and a "none" entry first; its confirm runs OnMaterialPicked
    }

    private void PickProtector()
    {
        // PENDING UIMainManager.ItemSelectorCreate: an item picker allowing none, with the materials that have the mode's
        // insurance property and a "none" entry first; its confirm runs OnProtectorPicked
    }

    /// <summary>A new piece keeps only the materials that fit its equipment type.</summary>
    public void OnItemPicked(Item? item, InventoryMapperSlot slot)
    {
        itemToEnhance.Init(slot, "");
        if (item is not null && ItemData.Get<ItemEquipmentData>(item.itemId) is { } row)
        {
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
        var remembered = gemSlotIndex;
        gemSlots.Clear();
        removeGemSlotContainer.Content.DestroyChildren();
        if (piece is null)
        {
            return;
        }

        foreach (var (index, gem) in piece.gemEffects.Index())
        {
            // PENDING GemSlot.Init: a gem slot row with its icon and description in place of this plain one
            var row = Toggle<Toggle>(gem.GetDescription()).Named($"Gem{index}");
            row.Group = gemSlotToggleGroup;
            row.Rect.SetParent(removeGemSlotContainer.Content);
            row.Changed.Add(isOn => OnGemSlotToggle(index, isOn));
            gemSlots.Add(gem);
        }

        if (remembered >= 0 && remembered < gemSlots.Count)
        {
            gemSlotToggleGroup.Toggles.FirstOrDefault(toggle => toggle.SceneObject.Name == $"Gem{remembered}")?.IsOn = true;
        }
    }

    private void OnGemSlotToggle(int index, bool isOn)
    {
        if (!isOn)
        {
            if (gemSlotToggleGroup.Active is null)
            {
                gemSlotIndex = -1;
            }

            return;
        }

        if (enhanceMode != EnhanceMode.REMOVE_GEM)
        {
            return;
        }

        gemSlotIndex = index;
        var source = ItemData.Get<ItemMaterialData>(gemSlots[index].material_source);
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
        ShowRates(gem.SuccessChance / 100f, protected_ ? 0 : gem.BreakChance / 100f);
    }

    private void ShowRates(float success, float breaking)
    {
        successRateValue.Text = $"{success} %";
        breakRateValue.Text = $"{breaking}%";
        cautionMessageText.Text = Language.Format(EnhanceTexts.GemCaution, breaking);
    }
}
