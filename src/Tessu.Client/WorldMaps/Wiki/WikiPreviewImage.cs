namespace Tessu.WorldMaps;

/// <summary>A picture that a text links to, shown large until a click beside it.</summary>
public sealed class WikiPreviewImage : Panel
{
    private const float PreviewWidth = 1200;
    private const float PreviewHeight = 800;

    /// <summary>The body; a click beside it closes the preview.</summary>
    public Widget detailPanel { get; private set; } = null!;

    public Image image { get; private set; } = null!;

    public void Init(Sprite? sprite) => image.Sprite = sprite ?? UIResource.instance.tessuLogo;

    public void Close()
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CLOSE);
        Rect.DestroyNow();
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(Close),
            detailPanel = Well(Row(Spacer(), CloseButton(Close)),
                    image = Picture().Size(PreviewWidth, PreviewHeight).With(picture => picture.PreservesAspect = true))
                .Named(nameof(WikiPreviewImage)));
}
