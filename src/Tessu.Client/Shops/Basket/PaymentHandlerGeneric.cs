namespace Tessu.Shops;

/// <summary>
/// The ways one purchase may be paid, the one chosen, and the request for it: the line's own price first, then one choice for each
/// ticket the shop takes, then the line's other prices. A drop-down of the owner's layout, when it has one, shows the choices.
/// </summary>
public abstract class PaymentHandlerGeneric<TInfo>
    where TInfo : PaymentInfoBase
{
    public const string OptionFormat = "{0} ({1})";

    public Func<int>? getBuyAmount { get; private set; }

    public ShopTicket shopTicket { get; private set; } = ShopTicket.None;

    /// <summary>Whether the control's change has been bound to the choice; it is bound once for the handler's life.</summary>
    public bool initilized { get; private set; }

    public string shopName { get; private set; } = "";

    public int npcUId { get; private set; }

    public List<PaymentOption> paymentOptions { get; } = [];

    public List<PaymentOption> paymentOptionsTicketOnly { get; } = [];

    public PaymentOption? defaultPaymentOption { get; private set; }

    public PaymentOption? currentPaymentOption { get; private set; }

    /// <summary>The choice control, set by the owner's layout; none leaves the choice to code.</summary>
    public Dropdown? ticketSelectDropddown { get; set; }

    public bool hasDisplay { get; set; } = true;

    public Signal<TInfo> onPaymentOptionChange { get; } = new();

    public abstract void DoPayment(TInfo info, bool buying);

    public abstract TInfo GetPaymentInfo(int tradeId, PaymentType paymentType);

    /// <summary>Pays with the chosen option.</summary>
    public void DoPayment(bool buying) => DoPayment(currentPaymentOption?.payment_type ?? PaymentType.COIN, buying);

    public void DoPayment(PaymentType paymentType, bool buying) => DoPayment(paymentType, buying, TradeIdFor(paymentType));

    /// <summary>The request that paying with the chosen option would send now, to be sent later as it stands.</summary>
    public TInfo GetChosenPaymentInfo()
    {
        var paymentType = currentPaymentOption?.payment_type ?? PaymentType.COIN;
        return GetPaymentInfo(TradeIdFor(paymentType), paymentType);
    }

    public void DoPayment(PaymentType paymentType, bool buying, int tradeId) => DoPayment(GetPaymentInfo(tradeId, paymentType), buying);

    public int GetAmount() => getBuyAmount?.Invoke() ?? 0;

    public TInfo GetCurrentPaymentInfo() =>
        GetPaymentInfo(currentPaymentOption?.trade_id ?? -1, currentPaymentOption?.payment_type ?? PaymentType.COIN);

    public void Init(string shopFileName, int npcUid) => (shopName, npcUId) = (shopFileName, npcUid);

    public void UpdateValue(ShopTicket ticket, Func<int> amount, PaymentOption defaultOption, IEnumerable<PaymentOption>? optional)
    {
        (shopTicket, getBuyAmount) = (ticket, amount);
        ticketSelectDropddown?.ClearOptions();
        paymentOptions.Clear();

        defaultOption.SetIndex(0);
        paymentOptions.Add(defaultOption);
        // A rule without tickets leaves the ticket choices of the last rule that had some.
        if (ticket.tickets.Length > 0)
        {
            paymentOptionsTicketOnly.Clear();
        }

        foreach (int ticketItem in ticket.tickets)
        {
            var option = new PaymentOption(PaymentType.FREE_TICKET, ticketItem, ticket.price);
            option.SetIndex(paymentOptions.Count);
            paymentOptions.Add(option);
            paymentOptionsTicketOnly.Add(option);
        }

        foreach (var option in optional ?? [])
        {
            option.SetIndex(paymentOptions.Count);
            paymentOptions.Add(option);
        }

        defaultPaymentOption = currentPaymentOption = defaultOption;
        UpdateDropdown();
    }

    /// <summary>Makes the option at that index the chosen one, as picking it in the control does.</summary>
    public void SelectOption(int index)
    {
        if (paymentOptions.Find(option => option.index == index) is not { } option)
        {
            return;
        }

        currentPaymentOption = option;
        ticketSelectDropddown?.SetValueSilently(paymentOptions.IndexOf(option));
        onPaymentOptionChange.Invoke(GetCurrentPaymentInfo());
    }

    /// <summary>
    /// Builds the control's entries once every item's icon has come; a way to pay that the game does not know fails here, with a
    /// control or without. The entries are those of the list as it stands when the last icon comes.
    /// </summary>
    private void UpdateDropdown()
    {
        int[] items = [.. paymentOptions.Where(option => !IsMoney(option.payment_type)).Select(option => option.trade_id)];
        if (items.Length == 0)
        {
            Fill([]);
        }
        else
        {
            LoadIconItemReborn.LoadIconUsingIDSprite(items, sprites => Log.Guard(() =>
                Fill(items.Zip(sprites).DistinctBy(pair => pair.First).ToDictionary(pair => pair.First, pair => pair.Second))));
        }
    }

    /// <summary>One entry for each option, with the currency's icon or the loaded icon of its item.</summary>
    private void Fill(Dictionary<int, Sprite?> itemIcons)
    {
        if (ticketSelectDropddown is { IsDestroyed: false } control)
        {
            control.SetOptions(paymentOptions.Select(option => new DropdownOption(GetFormattedItemName(option),
                IsMoney(option.payment_type) ? option.payment_type.GetIcon() : itemIcons.GetValueOrDefault(option.trade_id))));
        }

        CheckInitilizeAndSetDefaultDropdown();
    }

    /// <summary>Binds the control once, then shows the chosen option in it without raising a change.</summary>
    private void CheckInitilizeAndSetDefaultDropdown()
    {
        var control = ticketSelectDropddown is { IsDestroyed: false } live ? live : null;
        if (!initilized)
        {
            initilized = true;
            control?.Changed.Add(at => SelectOption(paymentOptions.ElementAtOrDefault(at)?.index ?? -1));
        }

        control?.SetValueSilently(currentPaymentOption is { } current ? Math.Max(0, paymentOptions.IndexOf(current)) : 0);
    }

    private int TradeIdFor(PaymentType paymentType) => paymentType switch
    {
        PaymentType.COIN or PaymentType.CASH => -1,
        PaymentType.TRADE or PaymentType.FREE_TICKET => currentPaymentOption?.trade_id ?? -1,
        _ => throw new NotImplementedException($"New paymentType {paymentType} is not implemented"),
    };

    private static string GetFormattedItemName(PaymentOption option) => IsMoney(option.payment_type)
        ? $"{option.price}"
        : string.Format(OptionFormat, Extension.GetItemName(option.trade_id), Inventory.GetAmountOfItem(option.trade_id));

    private static bool IsMoney(PaymentType type) => type switch
    {
        PaymentType.COIN or PaymentType.CASH => true,
        PaymentType.TRADE or PaymentType.FREE_TICKET => false,
        _ => throw new NotImplementedException($"{type}"),
    };
}
