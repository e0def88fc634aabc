namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>The main menu made last; it is kept while it is closed, and its openers use it again rather than make another.</summary>
    public MenuReborn? Menu { get => field.OrNull(); private set; }

    public MenuReborn MenuCreate() => Menu = OnPopup<MenuReborn>();

    public DebugLogger CreateLogger() => Template.Create<DebugLogger>(logCanvas);

    public OnScreenDebug OnScreenDebugCreate() => Template.Create<OnScreenDebug>(logCanvas);
}
