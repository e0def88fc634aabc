namespace Tessu.Social;

public sealed partial class MarriageCard
{
    private const float CardWidth = 960;
    private const float CardHeight = 680;
    private const float EditWidth = 520;

    public TextWithinImage textWithinImage { get; private set; } = null!;

    /// <summary>
    /// The editor's side of the window, as tall as the card: its zones scroll rather than make the window taller, so that the
    /// window leaves the notices their room above it, clear of the card.
    /// </summary>
    public Widget editPanel { get; private set; } = null!;

    /// <summary>Under a card read from a mail, which has no editor beside it.</summary>
    public Widget readFooter { get; private set; } = null!;

    public Button sendButton { get; private set; } = null!;

    public Button deleteButton { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public Button addNewZone { get; private set; } = null!;

    public Dropdown templateDropdown { get; private set; } = null!;

    public Label templateDisplayText { get; private set; } = null!;

    /// <summary>How much of the card's room its words take.</summary>
    public Slider dataLimitSlider { get; private set; } = null!;

    public ScrollView optionContainer { get; private set; } = null!;

    public ColorPicker colorPicker { get; private set; } = null!;

    public Widget colorPickerContainer { get; private set; } = null!;

    /// <summary>Behind the picker; a click on it puts the picker away.</summary>
    public Button closeColorPicker { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.EnvelopeOpen), Title(MarriageTexts.CardTitle), closeButton = CloseButton(Close),
                    Row(Gap.Large,
                        Well(textWithinImage = Template.Create(new TextWithinImage { useInputField = true, colorBlock = Theme.OnGlass }))
                            .Size(CardWidth, CardHeight),
                        editPanel = Column(Gap.Medium,
                                Labelled(templateDisplayText = OneLine(MarriageTexts.CardTemplate),
                                    templateDropdown = Dropdown().Named("TemplateChoice").Width(260)),
                                optionContainer = ScrollList().Grow(),
                                addNewZone = Button(MarriageTexts.CardAddZone, AddInputZone, Glyphs.Plus).Named("AddZone"),
                                Labelled(OneLine(MarriageTexts.CardRoom), dataLimitSlider = Bar().Named("DataLimit").Grow()),
                                Footer(sendButton = PrimaryButton(MarriageTexts.CardSend, SendMarriageCard, Glyphs.PaperPlaneTilt).Named("SendCard")))
                            .Width(EditWidth).Height(CardHeight).Grow(0)),
                    readFooter = Footer(deleteButton = DangerButton(MarriageTexts.CardDelete, ConfirmDelete, Glyphs.Trash).Named("DeleteCard")))
                .Fit(),
            closeColorPicker = Clickable(
                    Area(colorPickerContainer = Card(colorPicker = ColorPicker()).Width(420).Anchor(Anchor.MiddleRight, -140, 0)).Fill(),
                    HideColorPicker)
                .Named("ColorPickerBackdrop").Fill().Hidden());
}
