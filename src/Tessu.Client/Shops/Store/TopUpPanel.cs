namespace Tessu.Shops;

/// <summary>
/// The store's diamond packs, one slot each from the smallest up, and what becomes of a purchase: a wait while the server credits
/// it, then a word that it went through or why it did not.
/// </summary>
public sealed class TopUpPanel : Panel
{
    public const string LockKey = "TopUpPanel";
    public const string PicturePackage = "topup_diamond";
    public static readonly string[] PictureNames = ["diamond_01", "diamond_02", "diamond_03"];

    private string loadedPackage = "";

    /// <summary>The diamonds each of the store's products holds, by product id: two packs may hold as many.</summary>
    public Dictionary<string, int> topUpSlot { get; } = [];

    public Sprite?[] slotImage { get; } = new Sprite?[3];

    public Label header { get; private set; } = null!;

    public Widget container { get; private set; } = null!;

    /// <summary>The diamonds of a product: the first run of digits in its id, or 0 when it has none.</summary>
    public static int DiamondsOf(string productId)
    {
        var digits = new string([.. productId.SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit)]);
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int count)
            ? count
            : 0;
    }

    /// <summary>The slots' order: from the fewest diamonds up, packs of equal diamonds by product id.</summary>
    public static IEnumerable<(string productId, int diamonds)> SlotOrder(IReadOnlyDictionary<string, int> slots) =>
        slots.OrderBy(slot => slot.Value).ThenBy(slot => slot.Key, StringComparer.Ordinal).Select(slot => (slot.Key, slot.Value));

    public TopupSlot CreateSlot(string productId, int diamonds) => Template.Create<TopupSlot>(container).With(slot => slot.Init(productId, diamonds));

    public void OnIAPEvent(int eventId, object[] args)
    {
        var hub = UIMainManager.Instance;
        switch (eventId)
        {
            case IAPManager.EVENT_PURCHASE_FAIL:
                hub.ConnectingPanelReborn?.Rect.Destroy();
                hub.PopupActionsPanelCreate(StoreTexts.DidNotWork, args.FirstOrDefault() as string ?? "");
                break;
            case IAPManager.EVENT_PURCHASE_WAIT:
                hub.ConnectingPanelRebornCreate();
                break;
            case IAPManager.EVENT_PURCHASE_SUCCESS:
                hub.ConnectingPanelReborn?.Rect.Destroy();
                hub.PopupActionsPanelCreate("", StoreTexts.PurchaseDone);
                break;
            case IAPManager.EVENT_PURCHASE_CANCEL:
                hub.ConnectingPanelReborn?.Rect.Destroy();
                break;
        }
    }

    public void OnCloseButton() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(
            Backdrop(OnCloseButton),
            Window(TitleIcon(Glyphs.Diamond), header = Title(StoreTexts.TopUp), CloseButton(OnCloseButton).Named("CloseTopUp"),
                    SoftText(StoreTexts.Diamonds),
                    container = Row(Gap.Large).Justify(Align.Center).Named("TopUpSlots"))
                .Width(1100));

    protected override void OnStart()
    {
        header.Says(StoreTexts.TopUp);
        foreach (string id in IAPManager.Instance?.GetAllProductIds() ?? [])
        {
            topUpSlot[id] = DiamondsOf(id);
        }

        loadedPackage = Extension.LoadResourceRootImage(PicturePackage, package =>
        {
            if (IsDestroyed)
            {
                return;
            }

            for (int i = 0; i < PictureNames.Length; i++)
            {
                slotImage[i] = package.GetBundle<Sprite>(PictureNames[i]);
            }

            foreach (var (id, diamonds) in SlotOrder(topUpSlot))
            {
                CreateSlot(id, diamonds);
            }
        });
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Extension.LockGameInput(LockKey);
        IAPManager.Instance?.AddEventListener(OnIAPEvent);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Extension.UnlockInput(LockKey);
        IAPManager.Instance?.RemoveEventListener(OnIAPEvent);
    }

    protected override void OnDestroyed()
    {
        if (loadedPackage.Length > 0)
        {
            ResourceManager.FreeMemoryByFilePath(false, loadedPackage);
        }
    }
}
