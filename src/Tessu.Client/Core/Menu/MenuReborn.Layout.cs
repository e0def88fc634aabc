namespace Tessu.Core;

public sealed partial class MenuReborn
{
    private const float Width = 1640;
    private const float Height = 960;

    /// <summary>The folded window: the bag's strip and the window's padding.</summary>
    public const float CollapsedWindowWidth = InventoryPanelReborn.CollapsedWidth + (2 * Theme.WindowPadding);

    /// <summary>How much of the screen's right side the folded window covers.</summary>
    public const float CollapsedInset = CollapsedWindowWidth + Theme.ScreenMargin;

    private Button backdrop = null!;
    private ColumnLayout window = null!;
    private Widget header = null!;

    public ToggleGroup toggleGroup { get; private set; } = null!;

    /// <summary>The parent of the tabs' panels.</summary>
    public StackLayout container { get; private set; } = null!;

    public Toggle inventory { get; private set; } = null!;

    public Toggle equipment { get; private set; } = null!;

    public Toggle skills { get; private set; } = null!;

    public Toggle quest { get; private set; } = null!;

    /// <summary>The tutorial book's tab.</summary>
    public Toggle wiki { get; private set; } = null!;

    public Toggle community { get; private set; } = null!;

    public Toggle settings { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(
            backdrop = Backdrop(ClosePanel),
            window = Window(TitleIcon(Glyphs.List),
                    header = Row(
                        toggleGroup = Tabs(
                            inventory = Tab(ItemTexts.Inventory).Named("inventory"),
                            equipment = Tab(ItemTexts.EquipmentTitle).Named("equipment"),
                            skills = Tab(SkillTexts.SkillsTab).Named("skills"),
                            quest = Tab(QuestTexts.Quests).Named("quest"),
                            wiki = Tab(TutorialTexts.Book).Named("wiki"),
                            community = Tab(CommunityTexts.Community).Named("community"),
                            settings = Tab(MenuTexts.Settings).Named("settings"))).Grow().InHeader(),
                    CloseButton(ClosePanel),
                    container = Stack().Named("Container").Grow())
                .Size(Width, Height));

    private (Panel Panel, Toggle Toggle)[] TabRows() =>
        [(Panel.INVENTORY, inventory), (Panel.EQUIPMENT, equipment), (Panel.SKILL, skills), (Panel.QUEST, quest), (Panel.TUTORIAL, wiki), (Panel.COMMUNITY, community),
            (Panel.SETTING, settings)];

    private (Toggle Tab, int Text)[] TabLabels() =>
        [(inventory, ItemTexts.Inventory), (equipment, ItemTexts.EquipmentTitle), (skills, SkillTexts.SkillsTab), (quest, QuestTexts.Quests), (wiki, TutorialTexts.Book),
            (community, CommunityTexts.Community),
            (settings, MenuTexts.Settings)];

    private Toggle? ToggleOf(Panel panel) => Array.Find(TabRows(), tab => tab.Panel == panel).Toggle;

    private Template? PanelOf(Panel panel) => panel switch
    {
        Panel.INVENTORY => inventoryPanelReborn,
        Panel.EQUIPMENT => equipmentPanelReborn,
        Panel.SKILL => setSkillPanelReborn,
        Panel.QUEST => questMenuPanelReborn,
        Panel.TUTORIAL => tutorialPanelFullscreen,
        Panel.COMMUNITY => communityPanelReborn,
        Panel.SETTING => settingPanel,
        _ => null,
    };

    private Template? MakePanel(Panel panel) => panel switch
    {
        Panel.INVENTORY => inventoryPanelReborn = Create<InventoryPanelReborn>(container),
        Panel.EQUIPMENT => equipmentPanelReborn = Create<EquipmentPanelReborn>(container),
        Panel.SKILL => setSkillPanelReborn = Create<SetSkillPanelReborn>(container),
        Panel.QUEST => questMenuPanelReborn = Create<QuestMenuPanel>(container),
        Panel.TUTORIAL => tutorialPanelFullscreen = Create(new TutorialPanelFullscreen { InMenu = true }, container.Contents),
        Panel.COMMUNITY => communityPanelReborn = Create<CommunityPanelReborn>(container),
        Panel.SETTING => settingPanel = Create<SettingPanel>(container),
        _ => null,
    };

    /// <summary>
    /// Folded, the window keeps only a strip against the right edge, so that the map shows beside it. The strip stands in the
    /// band between the HUD's buttons at the top and its skills at the bottom, so that neither peeks round its ends: over the
    /// minimap and what lies beside the skills, which it covers whole.
    /// </summary>
    private void SetCollapsed(bool collapsed)
    {
        backdrop.SceneObject.SetActive(!collapsed);
        header.SceneObject.SetActive(!collapsed);
        window.Width(collapsed ? CollapsedWindowWidth : Width);
        var band = collapsed ? RightBand() : null;
        window.Height(band?.Height ?? Height);
        window.Rect.Pin(collapsed ? Anchor.MiddleRight.ToPoint() : Anchor.MiddleCenter.ToPoint(),
            new Vector2(collapsed ? -Theme.ScreenMargin : 0, band?.Middle ?? 0));
    }

    /// <summary>
    /// The room along the right edge between the HUD's upper right buttons and its skills, less a gap at either end, in the menu's
    /// units: its height and how far its middle lies above the screen's; none without those on the screen.
    /// </summary>
    private (float Height, float Middle)? RightBand()
    {
        if (UIMainManager.Instance.mainUI is not { } hud || !hud.UpperRightButtons.Rect.IsActive || !hud.skillPanelReborn.Rect.IsActive)
        {
            return null;
        }

        float top = Rect.ScreenToLocal(new Vector2(0, hud.UpperRightButtons.Rect.ScreenRect.Y)).Y - Gap.Huge;
        float bottom = Rect.ScreenToLocal(new Vector2(0, hud.skillPanelReborn.Rect.ScreenRect.Top)).Y + Gap.Huge;
        return top > bottom ? (top - bottom, ((top + bottom) / 2) - Rect.LocalRect.Center.Y) : null;
    }
}
