namespace Tessu.Shops;

/// <summary>
/// The appearance shop's window: the parts on sale by type, the colours of the part shown, and the fitting room on which every pick
/// is tried. A pick goes straight into the basket; what the player wears already is marked and not listed.
/// </summary>
public sealed partial class AppearanceShopPanelR : ShopPanel
{
    private const int ObtainedPalette = 10;

    private readonly Action<ShopAppearance> addAppearance;
    private readonly Action<AppearanceShop.ColorShopData> addColor;
    private readonly Action onAddInventoryFinish;
    private readonly Action<(bool Active, AppearanceType Type)> onTypeChange;

    public AppearanceShopPanelR()
    {
        addAppearance = AddInventoryAppearance;
        addColor = AddInventoryColor;
        onAddInventoryFinish = OnAddInventoryFinish;
        onTypeChange = change => OnAppearanceInventoryTypeChange(change.Active, change.Type);
    }

    public InventoryManagerAppearance inventoryManagerAppearance { get; } = new();

    public InventoryManagerColor inventoryManagerColor { get; } = new();

    /// <summary>The parts that stand for wearing nothing of a type.</summary>
    public List<int> unEquipAppearanceId { get; } =
        [2, 1000022, 1100019, 1200018, 2000014, 2200017, 3000012, 4000021, 5000054, 6000047, 7000033, 8000020, 9000001, 10000019, 10000021];

    public override void Init(NPCShop shop)
    {
        base.Init(shop);
        if (ShopData.GetShopData(shop.shopName, out var row))
        {
            header.Text = row!.display_name;
        }
    }

    public void AddInventoryAppearance(ShopAppearance line)
    {
        AddPromo(line);
        CreateSlot(line);
    }

    public void AddInventoryColor(AppearanceShop.ColorShopData offers)
    {
        foreach (var colour in offers.color_code)
        {
            CreateSlot(new ShopAppearanceColor(offers.appearanceColorType, offers.paymentType, colour.color_code, offers.tradeId, offers.price,
                colour.server_index));
        }
    }

    /// <summary>Places a line in the view of its kind and marks it when the player wears it already; a line that fails is logged alone.</summary>
    public void CreateSlot(ShopItem line)
    {
        try
        {
            var slot = line.shopItemType switch
            {
                ShopItemType.APPEARANCE => inventoryManagerAppearance.CreateSlot(line.server_index, line),
                ShopItemType.APPEARANCE_COLOR => inventoryManagerColor.CreateSlot(line.server_index, line),
                _ => throw new NotImplementedException($"{line.shopItemType}"),
            };
            slot.obtained?.Colored(UIResource.instance.colorPalettes[ObtainedPalette].color);
            CreateSlotAppearance(line, slot, shopBasket, _ => true);
            if (!shopItemsDic.TryAdd(line, slot))
            {
                GameManager.DebugLogError(ItemShopPanel.Duplicate);
            }

            bool worn = shopBasket.IsObtained(line, ShopBasket.newPlayerAppearance);
            if (worn)
            {
                shopBasket.AddObtained(line);
            }

            slot.SetObtained(worn);
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure);
        }
    }

    public override void OnAddInventoryFinish()
    {
        inventoryManagerColor.CheckAppearanceType(inventoryManagerAppearance);
        SortAndDisplayPromotion();
        inventoryManagerAppearance.SetInitialShopType();
        bool hair = inventoryManagerAppearance.GetShowType().Any(Extension.IsHair);
        hairToggle.SceneObject.SetActive(hair);
        hairToggle.IsOn = hair;
    }

    /// <summary>In every part's tab: the parts that stand for none first, then the promoted, then from the highest id down.</summary>
    public void SortAndDisplayPromotion()
    {
        foreach (var tab in inventoryManagerAppearance.inventoryStructureList)
        {
            var ordered = tab.inventoryToggleList
                .OrderByDescending(slot => unEquipAppearanceId.Contains(slot.shopItem.itemId))
                .ThenByDescending(slot => promotionItem.Any(line => line.itemId == slot.shopItem.itemId))
                .ThenByDescending(slot => slot.shopItem.itemId);
            foreach (var (slot, rank) in ordered.Select((slot, rank) => (slot, rank)))
            {
                slot.SceneObject.SiblingIndex = rank;
            }
        }
    }

    /// <summary>Showing a part shows its first colour type, and the list offers the others; hiding it hides them.</summary>
    public void OnAppearanceInventoryTypeChange(bool active, AppearanceType type)
    {
        var colours = Extension.GetCorespondingColorType(type);
        if (active)
        {
            inventoryManagerColor.ShowInventoryAndHideOther(colours[0]);
        }
        else
        {
            inventoryManagerColor.ShowInventory(false, colours[0]);
        }

        colorTypeDropdown.Changed.Clear();
        colorTypeDropdown.ClearOptions();
        colorTypeDropdown.SceneObject.SetActive(active);
        if (!active)
        {
            return;
        }

        colorTypeDropdown.SetOptions(colours.Select(colour => colour.ToDisplayText()));
        colorTypeDropdown.SetValueSilently(0);
        colorTypeDropdown.Changed.Add(index => inventoryManagerColor.ShowInventoryAndHideOther(colours[Math.Clamp(index, 0, colours.Length - 1)]));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        InitShopBasket(shopBasket, ShopTexts.Buy, true, ShopTexts.Buy, new(false, true));
        Listen(AppearanceShop.onAddInventoryAppearance, addAppearance);
        Listen(AppearanceShop.onAddInventoryColor, addColor);
        Listen(NPCShop.onAddInventoryFinish, onAddInventoryFinish);
        Listen(inventoryManagerAppearance.onInventoryTypeChange, onTypeChange);
        inventoryManagerAppearance.Init();
        inventoryManagerColor.Init();
        hairToggle.Changed.Add(OnHairToggle);
        foreach (var tab in inventoryManagerAppearance.inventoryStructureList.Where(tab => !Extension.IsHair(tab.appearanceType)))
        {
            tab.toggle?.Changed.Add(isOn =>
            {
                if (isOn)
                {
                    hairToggle.IsOn = false;
                }
            });
        }

        hairGroup.Rect.SetActive(false);
    }

    /// <summary>The hair row follows the toggle: on, it shows the first hair part on sale; off, it lets go of the hair part shown.</summary>
    private void OnHairToggle(bool isOn)
    {
        hairGroup.Rect.SetActive(isOn);
        if (isOn)
        {
            if (inventoryManagerAppearance.GetHairType() is { toggle: { } first })
            {
                first.IsOn = true;
            }
        }
        // Only a hair tab lets go: a part tab turning the toggle off as it opens would otherwise be shut again at once.
        else if (inventoryManagerAppearance.GetInventoryStructure(inventoryManagerAppearance.ActiveItemType) is { toggle: { IsOn: true } shown } tab
            && Extension.IsHair(tab.appearanceType))
        {
            shown.IsOn = false;
        }
    }
}
