namespace Tessu.UI;

// The action menu of the community activities on decorations; their timing tests open themselves where the menu asks.
public sealed partial class UIMainManager
{
    public UI_SelectAction UI_SelectActionCreate() => OnHud<UI_SelectAction>();
}
