namespace Tessu.Media;

/// <summary>One picture to choose in photo mode: its thumbnail, and a mark when it can be taken in 3D.</summary>
public sealed class PhotoPictureToggle : Template
{
    public const float Side = 132;

    public Toggle toggle { get; private set; } = null!;

    /// <summary>The picture it chooses; -1 for none.</summary>
    public int PictureId { get; set; } = -1;

    public Image icon { get; private set; } = null!;

    public Widget depthMark { get; private set; } = null!;

    /// <summary>The backing behind the thumbnail; clear unless the page that shows the choice colours it.</summary>
    public Image panel { get; private set; } = null!;

    /// <summary>Shown while there is no thumbnail: on the no-picture choice, or while the thumbnail loads.</summary>
    public Label noPicture { get; private set; } = null!;

    protected override Widget Layout() =>
        toggle = SlotToggle(
                panel = Box(Color.Clear).Named("Panel").Fill(),
                noPicture = Glyph(Glyphs.Prohibit, 48).Colored(Theme.SoftText).Centered().Fill(),
                icon = Picture().Named("Icon").With(image => image.PreservesAspect = true).Fill(new Edges(Gap.Small, Gap.Small)),
                depthMark = Pill(OneLine(PhotoTexts.ThreeD).Small()).Named("3DText").Anchor(Anchor.LowerRight, -6, 6).Hidden())
            .Size(Side);
}
