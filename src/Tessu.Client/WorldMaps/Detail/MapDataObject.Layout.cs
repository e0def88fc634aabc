/*
 * Lays out a section as a header, a filter row and a column of rows. The filter row starts empty
 * and is filled by CreateFilter, while CreateObject puts rows into container. The header's toggle
 * starts hidden, and OnCreated also stops it from answering.
 */
namespace Tessu.WorldMaps;

public sealed partial class MapDataObject
{
    /// <summary>
    /// The icon is smaller than its switch, which leaves 13 units free on each side when it is
    /// centred.
    /// </summary>
    private const float FilterSize = 64;
    private const float FilterIconSize = 38;

    public Toggle toggle { get; private set; } = null!;

    public Widget container { get; private set; } = null!;

    public Label mapNameText { get; private set; } = null!;

    public Widget filterContainer { get; private set; } = null!;

    /// <summary>A switch for one kind of content, showing its icon.</summary>
    private static Toggle FilterToggle(Sprite? icon) =>
        SlotToggle(Picture(icon).Named("Icon").Size(FilterIconSize, FilterIconSize)).Size(FilterSize, FilterSize);

    protected override Widget Layout() =>
        Column(Gap.Medium,
            Row(Gap.Small, toggle = Toggle().Hidden(), Glyph(Glyphs.MapPin, 32).Colored(Theme.Accent), mapNameText = Heading().Grow())
                .Named("Header"),
            filterContainer = Row(Gap.Small).Named("Filter"),
            container = Column(Gap.Small).Named("Rows"))
        .Named(nameof(MapDataObject));
}
