/*
 * Opens both news panels; NewsPanelRebornCreate reuses the panel already held, NewsPanelCreate
 * makes another.
 */
namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public NewsPanelReborn? NewsPanelReborn { get => field.OrNull(); set; }

    public NewsPanelReborn NewsPanelRebornCreate() => NewsPanelReborn ??= OnPopup<NewsPanelReborn>();

    public NewsPanel NewsPanelCreate() => OnPopup<NewsPanel>();
}
