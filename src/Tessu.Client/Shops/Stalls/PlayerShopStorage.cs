/*
 * Fills a grid with one icon per stored slot and turns the buttons into requests to the server.
 * While the window lives it listens to the static slot event of PlayerShopPanel, so slots arrive
 * singly, in PlayerShopInventorySet. The take methods only send; the grid and both gold labels
 * change through the slot event, SetStorageGold and the player's stat listener.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>The stall's storage, opened at the banker: what came back from the stall, and the gold it earned, to take out.</summary>
public sealed class PlayerShopStorage : Panel
{
    private const int Columns = 6;

    /// <summary>
    /// Holds one icon per server index, in order of arrival. Icons of emptied slots stay in it,
    /// hidden.
    /// </summary>
    private readonly List<LoadIconItemReborn> icons = [];

    private Label header = null!;
    private Label tips = null!;
    private Label playerGold = null!;
    private Label storageGold = null!;
    private Button takeItem = null!;
    private Button takeAllItem = null!;
    private Button takeAllMoney = null!;
    private GridLayout slots = null!;
    private ToggleGroup group = null!;

    public static PlayerShopStorage? instance { get => field.OrNull(); private set; }

    public IReadOnlyList<LoadIconItemReborn> Icons => icons;

    /// <summary>The slot count comes with the slots themselves.</summary>
    public void Init(int slotCount, int gold) => SetStorageGold(gold);

    public void SetStorageGold(int gold) => storageGold.Text = $"{gold}";

    /// <summary>
    /// The first message for server index 4 adds an icon; a second one for index 4 refills that
    /// same icon.
    /// </summary>
    public void PlayerShopInventorySet(InventoryMapperSlot slot, int price, long timeStamp)
    {
        var icon = icons.Find(each => each.Index?.server_index == slot.server_index);
        if (icon is null)
        {
            icon = Template.Create<InventorySlot>(slots.Rect);
            if (icon.Selectable is Toggle toggle)
            {
                // The shared group keeps the choice to one slot, and RetrieveItem reads the choice
                // from it.
                toggle.Group = group;
            }

            icons.Add(icon);
        }

        icon.Init(slot);
        if (icon.GetComponent<DisplayDetails>() is { } details)
        {
            (details.activeOnMouse, details.DELAY, details.showPreview) = (false, 0, false);
            (details.displayItem.useCustomPrice, details.displayItem.newPrice, details.displayItem.showBuyPrice) = (true, price, true);
        }

        // A slot without an item is hidden, not removed, so a later message for its index finds
        // the icon and shows it again.
        icon.Rect.SetActive(slot.item is not null);
    }

    public void RetrieveItem()
    {
        // The active toggle is traced up to the icon that owns it. With nothing chosen, or a
        // chosen slot that has since been emptied, nothing is sent.
        if (group.Active?.SceneObject.GetComponentInParent<LoadIconItemReborn>() is { Index: { } slot, item: not null })
        {
            TCPSend.PlayerShopStorageTakeItem(slot);
        }
    }

    public void WithDrawMoney() => TCPSend.PlayerShopStorageTakeGold();

    protected override Widget Layout() =>
        Overlay(
            Backdrop(() => Rect.Destroy()),
            Window(TitleIcon(Glyphs.Warehouse), header = Title(StallTexts.StorageHeader), CloseButton(() => Rect.Destroy()).Named("CloseStorage"),
                tips = SoftText(StallTexts.StorageTips),
                ScrollList(slots = SlotGrid(Columns)).Height(460),
                Well(Row(Glyph(Glyphs.Coins).Colored(Theme.Gold), OneLine(StallTexts.Takings).Grow(),
                    storageGold = Heading("0").Colored(Theme.Gold).Named("StorageGold"))),
                Footer(
                    Glyph(Glyphs.Wallet).Colored(Theme.Gold), playerGold = OneLine().Bold().Colored(Theme.Gold),
                    Spacer(),
                    takeAllMoney = Button(StallTexts.TakeGold, WithDrawMoney, Glyphs.HandCoins).Named("TakeStallGold"),
                    takeAllItem = Button(StallTexts.TakeAllItems, () => TCPSend.PlayerShopStorageTakeAllItem(), Glyphs.Tray).Named("TakeAll"),
                    takeItem = PrimaryButton(StallTexts.TakeItem, RetrieveItem, Glyphs.ArrowFatDown).Named("TakeStored")))
            .Width(1100),
            Make<ToggleGroup>().Named("StorageChoice").With(choice => (group = choice).AllowsNoneOn = true));

    protected override void OnCreated()
    {
        // The event is static and outlives the window, so the subscription is handed over together
        // with its removal.
        instance = this;
        Listen(() => PlayerShopPanel.playerShopInventorySet += PlayerShopInventorySet, () => PlayerShopPanel.playerShopInventorySet -= PlayerShopInventorySet);
    }

    protected override void OnStart()
    {
        // Shows the current gold first, because the listener reports only later changes.
        if (Player.SelfPlayer?.Status is { } status)
        {
            playerGold.Text = $"{status.Gold}";
            status.AddStatListener(OnStatChanged);
        }
    }

    protected override void OnDestroyed()
    {
        // Cleared only if it still points here, so a newer window keeps its place.
        if (instance == this)
        {
            instance = null;
        }

        // Sent on destruction, so the backdrop and the close button both tell the server.
        TCPSend.PlayerShopStorageClose();
        Player.SelfPlayer?.Status.RemoveStatListener(OnStatChanged);
    }

    private void OnStatChanged(StatID stat, object value)
    {
        // The value comes as an object; other stats and values that are not an int are ignored.
        if (stat == StatID.GOLD && value is int gold)
        {
            playerGold.Text = gold.ToString(CultureInfo.InvariantCulture);
        }
    }
}
