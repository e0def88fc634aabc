namespace Tessu.Shops;

/// <summary>A draw paid with a ticket: the word, the ticket's picture and how many the player holds.</summary>
public sealed class GachaTicketButton : Template
{
    public Button Button { get; private set; } = null!;

    public Label DisplayType { get; private set; } = null!;

    public Label PriceText { get; private set; } = null!;

    public Image PriceImage { get; private set; } = null!;

    protected override Widget Layout() =>
        Button = Button(default, null, null).Holding(Row(Gap.Small,
                DisplayType = OneLine().Bold().Named(nameof(DisplayType)),
                PriceImage = Picture().Size(40).Named(nameof(PriceImage)),
                PriceText = OneLine().Named(nameof(PriceText)))
            .AlignItems(Align.Center));
}
