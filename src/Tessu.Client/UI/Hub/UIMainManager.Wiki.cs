namespace Tessu.UI;

// The encyclopedia, its picture preview and the view of what a box holds.
public sealed partial class UIMainManager
{
    public WikiPanel CreateWikiPanel() => OnPopup<WikiPanel>();

    public WikiPreviewImage CreateWikiPreviewImage(Sprite? sprite) => OnPopup<WikiPreviewImage>().With(preview => preview.Init(sprite));

    public LootViewPanel LootViewPanelCreate() => OnPopup<LootViewPanel>();
}
