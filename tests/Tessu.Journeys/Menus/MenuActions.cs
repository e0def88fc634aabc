namespace Tessu.Journeys;

public static class MenuActions
{
    extension(Game game)
    {
        /// <summary>Opens the main menu with the HUD's button and waits until it has appeared.</summary>
        public Game OpenMenu() =>
            game.Click(game.Find<MainMenuPanelReborn>().buttonOpenMenu).Until(() => MenuReborn.instance is { isMenuOpen: true } menu
                && menu.Rect.IsActive);

        public Game CloseMenu() => game.Click(MenuReborn.instance!.Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name ==
            "Close")).Until(() => !MenuReborn.instance!.Rect.IsActive);

        /// <summary>Opens the menu on its settings and one of their tabs.</summary>
        public SettingPanel OpenSettings(Func<SettingPanel, Toggle> tab)
        {
            game.OpenMenu().Click(MenuReborn.instance!.settings);
            var panel = game.WaitFor(() => SettingPanel.instance);
            game.Click(tab(panel));
            return panel;
        }

        /// <summary>The key page, which the tab bar does not offer: the page is switched on as its hidden tab would.</summary>
        public SettingPanel OpenKeyBindings()
        {
            var panel = game.OpenSettings(settings => settings.generalToggle);
            panel.keyBindingToggle.IsOn = true;
            var first = panel.keyObjectList[0].GetComponent<KeyButton>()!.primaryToggle;
            game.Until(() => game.InReach(first), what: "the key page laid out");
            return panel;
        }
    }
}
