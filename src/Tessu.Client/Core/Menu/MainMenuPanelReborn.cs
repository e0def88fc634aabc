namespace Tessu.Core;

/// <summary>The HUD's button that opens the main menu.</summary>
public sealed class MainMenuPanelReborn : Template
{
    public Button buttonOpenMenu { get; private set; } = null!;

    /// <summary>Opens the menu on a tab, or on the settings when the map allows no other.</summary>
    public static void OpenMenu(MenuReborn.Panel panel)
    {
        if (Map.Instance is null)
        {
            return;
        }

        var allowed = MenuReborn.CanOpenPanel(MenuReborn.GetMenuPanelMode(), panel) ? panel : MenuReborn.Panel.SETTING;
        if (Player.SelfPlayer?.Status.IsDead() ?? false)
        {
            return;
        }

        (UIMainManager.Instance.Menu ?? UIMainManager.Instance.MenuCreate()).ShowOn(allowed);
    }

    protected override Widget Layout() => buttonOpenMenu = RoundButton(Glyphs.List, () => MenuReborn.OpenMenu()).Named("MainMenu");
}
