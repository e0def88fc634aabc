namespace Tessu.Core;

/// <summary>
/// The full-screen menu of the world, with a tab for each of its panels. It is made on the first open and then kept: closing only
/// switches it off, and a tab's panel lives from its first showing on.
/// </summary>
public sealed partial class MenuReborn : Tessu.UI.Panel
{
    private Routine? closing;

    public enum Panel
    {
        INVENTORY = 0,
        EQUIPMENT = 1,
        SKILL = 2,
        QUEST = 3,
        COMMUNITY = 4,
        SETTING = 5,
        TUTORIAL = 6,
        NULL = 7,
    }

    public enum MenuPanelMode
    {
        NORMAL_MODE = 0,
        INSTANCE_MODE = 1,
    }

    /// <summary>The menu made last.</summary>
    public static MenuReborn? instance { get => field.OrNull(); private set; }

    public MenuPanelMode menuPanelMode { get; private set; }

    /// <summary>True from an open until a close begins.</summary>
    public bool isMenuOpen { get; private set; }

    /// <summary>The tab shown last.</summary>
    public Panel currentPanel { get; private set; } = Panel.NULL;

    public SettingPanel? settingPanel { get => field.OrNull(); private set; }

    /// <summary>The community page, once it has been shown.</summary>
    public CommunityPanelReborn? communityPanelReborn { get => field.OrNull(); private set; }

    public InventoryPanelReborn? inventoryPanelReborn { get => field.OrNull(); private set; }

    public EquipmentPanelReborn? equipmentPanelReborn { get => field.OrNull(); private set; }

    /// <summary>The quest tab, once it has been shown.</summary>
    public QuestMenuPanel? questMenuPanelReborn { get => field.OrNull(); private set; }

    /// <summary>The tutorial book, made on the first show of its tab.</summary>
    public TutorialPanelFullscreen? tutorialPanelFullscreen { get => field.OrNull(); private set; }

    /// <summary>The skills page, once it has been shown.</summary>
    public SetSkillPanelReborn? setSkillPanelReborn { get => field.OrNull(); private set; }

    /// <summary>Opens the menu on the tab it showed last; nothing while the own player is dead or before a map is there.</summary>
    public static MenuReborn? OpenMenu()
    {
        if (IsSelfDead() || Map.Instance is null)
        {
            return null;
        }

        var menu = UIMainManager.Instance.Menu ?? UIMainManager.Instance.MenuCreate();
        menu.Show();
        return menu;
    }

    /// <summary>The minigames that are played on their own map keep to the settings and the tutorial.</summary>
    public static MenuPanelMode GetMenuPanelMode() => Map.Instance?.instanceType switch
    {
        InstanceType.FOOTBALL or InstanceType.CUTSCENE or InstanceType.WEREWOLF or InstanceType.SURVIVAL_HORROR or InstanceType.PVP
            or InstanceType.PVP_SONGKRAN or InstanceType.SURVIVAL_HORROR_2 => MenuPanelMode.INSTANCE_MODE,
        _ => MenuPanelMode.NORMAL_MODE,
    };

    public static bool CanOpenPanel(MenuPanelMode mode, Panel panel) => mode == MenuPanelMode.INSTANCE_MODE
        ? panel is Panel.TUTORIAL or Panel.SETTING
        : panel is >= Panel.INVENTORY and <= Panel.TUTORIAL;

    /// <summary>Turns a tab on; showing its panel follows from the tab.</summary>
    public void SetMenuToggle(Panel panel)
    {
        if (panel != Panel.NULL && ToggleOf(panel) is { } toggle)
        {
            toggle.IsOn = true;
        }
    }

    /// <summary>Shows or hides a tab's panel, making it on its first showing.</summary>
    public Template? CreatePanel(Panel panel, bool show)
    {
        if (panel is < Panel.INVENTORY or > Panel.TUTORIAL)
        {
            throw new NotImplementedException($"The menu has no panel {panel}.");
        }

        if (show)
        {
            currentPanel = panel;
        }

        var shown = PanelOf(panel);
        if (shown is not null)
        {
            shown.SceneObject.SetActive(show);
        }
        else if (show)
        {
            shown = MakePanel(panel);
        }

        return shown;
    }

    /// <summary>Closes the menu, trying once more when the first attempt fails.</summary>
    public void ClosePanel()
    {
        try
        {
            ActualClose();
        }
        catch (Exception exception)
        {
            ActualClose();
            GameManager.DebugLogError($"Can't Save setting = {exception}");
        }
    }

    public void ActualClose()
    {
        if (currentPanel == Panel.INVENTORY && inventoryPanelReborn?.collapseInventoryToggle is { IsOn: true } collapsed)
        {
            collapsed.IsOn = false;
            return;
        }

        Zoom.zoomable = true;
        isMenuOpen = false;
        if (Rect.IsActiveSelf && closing is null)
        {
            PlayClosing();
            closing = StartRoutine(DeactivateAfterClosing());
        }
    }

    /// <summary>Lets the world show beside a tab's panel that has folded itself up.</summary>
    public void CollapseMenu() => SetCollapsed(true);

    public void ExpandMenu() => SetCollapsed(false);

    /// <summary>Switches the menu off, which hides the tab that is open.</summary>
    public void DestroyPanel() => Rect.SetActive(false);

    public void StopDisplayDetails() => DisplayDetailsManager.StopDisplayAll();

    public void SetMenuLanguage()
    {
        foreach (var (tab, text) in TabLabels())
        {
            tab.Label.Says(text);
        }
    }

    /// <summary>
    /// Opens the menu on a tab; used by <see cref="MainMenuPanelReborn"/>. A menu that is open already only changes its tab, without
    /// the opening animation; a closed or closing one comes back as it would from the menu button.
    /// </summary>
    internal void ShowOn(Panel panel)
    {
        Show(animate: !Rect.IsActiveSelf || closing is not null);
        SetMenuToggle(panel);
    }

    protected override void OnCreated()
    {
        instance = this;
        container.Rect.DestroyChildren();
        SetMenuLanguage();
        foreach (var (panel, toggle) in TabRows())
        {
            toggle.Changed.Add(isOn => CreatePanel(panel, isOn));
        }

        // The tab bar comes with its first tab on, without having shown its panel.
        toggleGroup.SwitchAllOff(notify: false);
        toggleGroup.AllowsNoneOn = false;
        var first = GetMenuPanelMode() == MenuPanelMode.INSTANCE_MODE ? Panel.TUTORIAL : Panel.INVENTORY;
        SetMenuToggle(ToggleOf(first) is null ? Panel.SETTING : first);
    }

    protected override void OnEnabled()
    {
        menuPanelMode = GetMenuPanelMode();
        foreach (var (panel, toggle) in TabRows())
        {
            toggle.Interactable = CanOpenPanel(menuPanelMode, panel);
        }

        if (!CanOpenPanel(menuPanelMode, currentPanel))
        {
            SetMenuToggle(Panel.SETTING);
        }
    }


    protected override void OnDisabled() => StopDisplayDetails();

    private static bool IsSelfDead() => Player.SelfPlayer?.Status.IsDead() ?? false;

    private void Show(bool animate = true)
    {
        closing?.Stop();
        closing = null;
        Rect.SetAsLastSibling();
        Rect.SetActive(true);
        if (animate)
        {
            PlayOpening();
        }

        Zoom.zoomable = false;
        isMenuOpen = true;
    }

    private IEnumerator<Wait> DeactivateAfterClosing()
    {
        yield return Wait.Seconds(Appearance.Seconds);
        closing = null;
        DestroyPanel();
    }
}
