using System.Globalization;

namespace Tessu.Core;

public static partial class Extension
{
    private const string GoldColor = "F7DB87FF";
    private const string CashColor = "AD6EE8FF";
    private const string UnaffordableColor = "F15E6EFF";

    /// <summary>An amount of money with its digits in groups of three, "1,350", as the wallets of the stalls write it.</summary>
    public static string Money(long amount) => amount.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>The currency's icon and an amount in its colour.</summary>
    public static string ToRichText(this PaymentType type, string amount) =>
        IconTag(type) + (" " + amount).InlineTextColor(AmountColor(type));

    /// <summary>The currency's icon and a sum of money in its colour.</summary>
    public static string ToRichText(this PaymentType type, long amount) => type.ToRichText(Money(amount));

    public static string ToRichTextWithOnlyIcon(this PaymentType type, int price) => $"{IconTag(type)} {price}";

    /// <summary>
    /// A total price as its plain digits, with its icon when it is money; red when the player is buying and cannot pay it.
    /// </summary>
    public static string ToRichText(this PaymentType type, int price, int amount, int tradeItemId, bool isBuying)
    {
        string total = type.ToRichTextWithoutIcon(price, amount, tradeItemId, isBuying);
        return IsMoney(type) ? $"{IconTag(type)} {total}" : total;
    }

    public static string ToRichTextWithoutIcon(this PaymentType type, int price, int amount, int tradeItemId, bool isBuying)
    {
        long? owned = null;
        string itemName = IsMoney(type) ? "" : ItemData.Get(tradeItemId)?.itemName ?? "";
        if (isBuying && IsMoney(type) && Player.SelfPlayer?.Status is { } status)
        {
            owned = type == PaymentType.COIN ? status.Gold : status.Cash;
        }
        else if (isBuying && !IsMoney(type))
        {
            owned = Inventory.GetAmountOfItem(tradeItemId);
        }

        return PriceText(type, price, amount, itemName, owned);
    }

    public static string GetMoneyText(this PlayerStatus status) =>
        $"{PaymentType.COIN.ToRichText($"{status.Gold}")} {PaymentType.CASH.ToRichText($"{status.Cash}")}";

    public static Sprite GetIcon(this PaymentType type) =>
        !IsMoney(type) ? UIResource.instance.tradeAble
        : type == PaymentType.COIN ? UIResource.instance.goldSprite
        : UIResource.instance.diamondSprite;

    /// <summary>The coloured total. <paramref name="owned"/> is what the player has to pay with, or null when nothing is paid.</summary>
    internal static string PriceText(PaymentType type, int price, int amount, string itemName, long? owned)
    {
        long total = (long)price * amount;
        string text = IsMoney(type) ? $"{total}" : $"{total} x {itemName}";
        return text.InlineTextColor(UnaffordableColor, AmountColor(type), owned < total);
    }

    private static bool IsMoney(PaymentType type) => type switch
    {
        PaymentType.COIN or PaymentType.CASH => true,
        PaymentType.TRADE or PaymentType.FREE_TICKET => false,
        _ => throw new NotImplementedException($"Payment type {type}"),
    };

    private static string IconTag(PaymentType type) =>
        IsMoney(type) ? GetSpriteText("iconA", type == PaymentType.COIN ? "GoldCoin" : "DiamondCoin") : GetSpriteText("iconC", "iconC_8");

    private static string AmountColor(PaymentType type) => type == PaymentType.COIN ? GoldColor : CashColor;
}
