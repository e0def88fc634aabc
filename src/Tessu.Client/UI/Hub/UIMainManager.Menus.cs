namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>The main menu once it has been made; it is kept while it is closed.</summary>
    public MenuReborn? Menu { get => field.OrNull(); private set; }

    public MenuReborn MenuCreate() => Menu ??= OnPopup<MenuReborn>();

    public DebugLogger CreateLogger() => Template.Create<DebugLogger>(logCanvas);

    public OnScreenDebug OnScreenDebugCreate() => Template.Create<OnScreenDebug>(logCanvas);
}
