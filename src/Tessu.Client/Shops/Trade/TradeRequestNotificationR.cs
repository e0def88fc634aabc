namespace Tessu.Shops;

/// <summary>The notice of another player's request to trade, with its answer.</summary>
public sealed class TradeRequestNotificationR : Panel
{
    private const float OutSeconds = 0.3f;

    private Label textRequestorName = null!;
    private Label text = null!;
    private bool answered;

    /// <summary>The name of whoever asked, for the notice that shows next.</summary>
    public static string requestName { get; set; } = "";

    public void OnAcceptButton() => Answer(true);

    public void OnDenyButton() => Answer(false);

    protected override Widget Layout() =>
        SolidPanel(
            Row(Glyph(Glyphs.Handshake, 48).Colored(Theme.Highlight),
                Column(Gap.Tiny, textRequestorName = Heading().Named("Requester"), text = SoftText()).Grow()),
            Row(Spacer(),
                Button(TradeTexts.NotNow, OnDenyButton).Named("DeclineTrade"),
                PrimaryButton(UITexts.Accept, OnAcceptButton, Glyphs.Handshake).Named("AcceptTrade")))
        .Width(680).Anchor(Anchor.UpperCenter, 0, -140).PopsIn();

    protected override void OnStart()
    {
        AudioManager.Instance?.PlayAudio(TradePanelR.OpenSound);
        textRequestorName.Text = requestName;
        text.Says(TradeTexts.WantsToTrade);
    }

    /// <summary>One answer each, sent at once; the notice fades out after it.</summary>
    private void Answer(bool accept)
    {
        if (answered)
        {
            return;
        }

        answered = true;
        PlayClosing();
        Rect.Destroy(OutSeconds);
        TradeManager.Instance?.SendTradeRequestResponse(accept);
    }
}
