namespace Tessu.UI;

// The encyclopedia, its picture preview and the view of what a box holds.
public sealed partial class UIMainManager
{
    public WikiPanel CreateWikiPanel() => OnPopup<WikiPanel>();

    public WikiPreviewImage CreateWikiPreviewImage(Sprite? sprite) => OnPopup<WikiPreviewImage>().With(preview => preview.Init(sprite));

    public LootViewPanel LootViewPanelCreate() => OnPopup<LootViewPanel>();

    public WikiPanelFullScreen? WikiPanelFullScreen { get => field.OrNull(); private set; }

    /// <summary>The browser of every entry; one at a time.</summary>
    public WikiPanelFullScreen CreateWikiPanelFullScreen() => WikiPanelFullScreen = Open(WikiPanelFullScreen) ?? OnPopup<WikiPanelFullScreen>();
}
