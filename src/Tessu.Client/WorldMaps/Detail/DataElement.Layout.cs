/*
 * Lays out the row from top to bottom and keeps the widgets that the fills write to. The icon and
 * its name share iconRow, and extra buttons share buttonRow, so each group can be hidden as a
 * whole. Text and actions come later, from the fill methods.
 */
namespace Tessu.WorldMaps;

public sealed partial class DataElement
{
    private const float IconSize = 56;
    private const float NameIconSize = 48;
    private const float PictureHeight = 200;

    private Widget iconRow = null!;
    private Widget buttonRow = null!;

    public Button taxi_warp_button { get; private set; } = null!;

    public Widget iconDisplayContainer { get; private set; } = null!;

    public Image main_image { get; private set; } = null!;

    public Image icon_image { get; private set; } = null!;

    public Label icon_name { get; private set; } = null!;

    public Label description { get; private set; } = null!;

    /// <summary>
    /// The description needs rich text and pointer events for its links to be clickable. The travel
    /// button starts without text or action; SetTaxiDisplay supplies both.
    /// </summary>
    protected override Widget Layout() =>
        Well(
            main_image = Picture().Height(PictureHeight).With(image => image.PreservesAspect = true),
            iconRow = Row(Gap.Small, icon_image = Picture().Size(NameIconSize, NameIconSize), icon_name = Text().Bold().Grow()),
            description = SoftText().With(label => (label.RichText, label.CatchesPointer) = (true, true)).Also(out TextLinkReader _),
            taxi_warp_button = PrimaryButton("", null, Glyphs.MapPin).Named("Travel"),
            buttonRow = Row(Gap.Small).Named("Buttons"),
            iconDisplayContainer = Grid(6).Spacing(Gap.Small).Named("Icons"))
        .Spacing(Gap.Small).Named(nameof(DataElement));
}
