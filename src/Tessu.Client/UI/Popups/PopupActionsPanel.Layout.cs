namespace Tessu.UI;

public partial class PopupActionsPanel
{
    private static readonly float AnswerWidth = DefaultResource.GetSize(DefaultResource.UIType.AcceptButton).X;

    private static readonly Color BlackPanel = Color.Hex(0x0E0C16);

    public Label header { get; private set; } = null!;

    public Label text1 { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    public Button cancleButton { get; private set; } = null!;

    public Button bgClose { get; private set; } = null!;

    private WindowStacking stacking = null!;

    protected sealed override Widget Layout() =>
        Overlay(
            Scenery(),
            bgClose = Backdrop(BgClose),
            Window(
                    header = Heading().Named("Title").Sized(Theme.TitleSize).Centered(),
                    Body(text1 = Text().Named("Message").Aligned(Look == PopupLook.Scrolling ? TextAlign.TopLeft : TextAlign.Center)),
                    Footer(
                            cancleButton = Button("", Cancel).Named("Cancel").MinWidth(AnswerWidth).Hidden()
                                .Colored(Look == PopupLook.Inverted ? Theme.Accent : Theme.Raised),
                            confirmButton = Button("", Confirm).Named("Confirm").MinWidth(AnswerWidth)
                                .Colored(Look is PopupLook.Inverted or PopupLook.Black ? Theme.Danger : Theme.Accent))
                        .Justify(Align.Center))
                .Width(Look == PopupLook.Scrolling ? 1100 : 780).Colored(Look == PopupLook.Black ? BlackPanel : Theme.Panel)
                .Also(out stacking)

                // Stretched over a taller window beneath, the message keeps to the middle rather than leaving the bottom bare.
                .Justify(Align.Center));

    /// <summary>What stands between the header and the buttons. A derived popup adds its own widgets to the message here.</summary>
    protected virtual Widget Body(Label message) => Look == PopupLook.Scrolling
        ? Well(ScrollList(message).Grow()).Prefer(height: 600)
        : ScrollList(message.MinHeight(120));

    /// <summary>What a derived popup shows behind its backdrop.</summary>
    protected virtual Widget? Scenery() => null;
}
