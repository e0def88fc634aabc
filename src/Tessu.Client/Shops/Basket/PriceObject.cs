namespace Tessu.Shops;

/// <summary>A price: the currency's or the trade item's icon and the total in its colour, red when the player cannot pay it.</summary>
public sealed class PriceObject : Template
{
    private const float IconSize = 40;

    public Image displayImage { get; private set; } = null!;

    public Label displayText { get; private set; } = null!;

    /// <summary>Asks where the trade item comes from; a price without one has none.</summary>
    public Button? button { get; private set; }

    public int trade_id { get; private set; }

    public void Init(PaymentType paymentType, bool buying, int price, int amount, int tradeId)
    {
        trade_id = tradeId;
        displayText.Text = paymentType.ToRichTextWithoutIcon(price, amount, tradeId, buying);
        switch (paymentType)
        {
            case PaymentType.COIN or PaymentType.CASH:
                displayImage.Sprite = paymentType.GetIcon();
                break;
            case PaymentType.TRADE or PaymentType.FREE_TICKET:
                LoadIconItemReborn.LoadIconUsingIDSprite(tradeId, sprite =>
                {
                    if (!IsDestroyed && sprite is not null)
                    {
                        displayImage.Sprite = sprite;
                    }
                });
                break;
        }
    }

    protected override Widget Layout() =>
        Row(Gap.Small,
            button = Clickable(Row(Gap.Small,
                    displayImage = Picture().Size(IconSize),
                    displayText = OneLine().With(label => label.RichText = true).Bold()), OnClick)
                .Named("Price"));

    private void OnClick()
    {
        if (trade_id > 0)
        {
            AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
            TCPSend.HelpItemSource(trade_id);
        }
    }
}
